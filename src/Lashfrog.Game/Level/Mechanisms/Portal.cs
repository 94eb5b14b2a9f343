using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A portal: the frog, or a loose body, moving into it is put at the partner <see cref="other_Protai"/> at once,
/// keeping its velocity, spin and rotation, and a particle stream runs along the line between the two. Two portals
/// that name each other are a pair; one that names any other object is one-way. Only a body moving towards the
/// centre passes, so one that arrives at a partner's centre stays there until it leaves and comes back.
/// </summary>
public sealed class Portal : TriggerZone
{
    /// <summary>The frog's body (reported once, not again for its sensor) and loose bodies.</summary>
    private static readonly ZoneFilter FrogAndLoose = ZoneFilter.FrogBody.OrOnLayers(LayerMask.Of(GameLayers.Loose));

    public GameObject? other_Protai;
    public ParticleEffect? effect;
    public ParticleEffect? effect_2;

    [NotAuthored, Needs] public Frog? frog;

    protected override ZoneFilter Filter => FrogAndLoose;

    /// <summary>Whether a body at <paramref name="q"/> moving with <paramref name="v"/> heads for the portal's centre <paramref name="p"/>.</summary>
    public static bool MovesTowards(Vector2 p, Vector2 q, Vector2 v) => (p.X - q.X) * v.X + (p.Y - q.Y) * v.Y > 0f;

    protected override void OnEnter(Collider other)
    {
        if (other_Protai is null)
            return;
        var obj = other.GameObject;
        var p = Position2;
        var target = other_Protai.Transform.Position;
        if (obj.Layer == GameLayers.Loose && other.AttachedBody is { } body)
        {
            if (MovesTowards(p, obj.Transform.Position.ToVector2(), body.Velocity))
            {
                body.Position = target.ToVector2();
                obj.Transform.Position = new Vector3(target.X, target.Y, obj.Transform.Position.Z);
                PlayEffect();
            }
        }
        if (obj.Layer == GameLayers.Frog && frog is not null && obj == frog.GameObject)
        {
            var frogBody = frog.frogBody;
            if (MovesTowards(p, frogBody.Position, frogBody.Velocity))
            {
                frog.ResetTongue();
                frogBody.Position = target.ToVector2();
                frog.Transform.Position = new Vector3(target.X, target.Y, frog.Transform.Position.Z);
                PlayEffect();
            }
        }
    }

    private Vector2 Position2 => Transform.Position.ToVector2();

    private void PlayEffect()
    {
        if (other_Protai is null)
            return;
        var a = Transform.Position;
        var b = other_Protai.Transform.Position;
        var d = Vector2.Distance(a.ToVector2(), b.ToVector2());
        var parentAt = GameObject.Parent?.Transform.Position ?? Vector3.Zero;
        var mid = (a + b) * 0.5f - parentAt;
        ShapeStream(effect, d, mid);
        ShapeStream(effect_2, d, mid);
        SetAngle();
        effect?.Play();
    }

    private static void ShapeStream(ParticleEffect? stream, float d, Vector3 mid)
    {
        if (stream is null)
            return;
        stream.radius = d * 0.5f;
        stream.shapePosition = new Vector3(mid.X, mid.Y, 0f);
        stream.radiusSpeed = d * 5f;
    }

    /// <summary>The unit vector from this portal to its partner.</summary>
    private Vector2 Along => other_Protai is null
        ? Vector2.UnitX
        : VectorMath.SafeNormalize(other_Protai.Transform.Position.ToVector2() - Position2);

    /// <summary>The stream's rotation: the angle of the line to the partner, negative while the partner is not above.</summary>
    public float StreamAngle()
    {
        if (other_Protai is null)
            return 0f;
        var a = MathF.Acos(Math.Clamp(Along.X, -1f, 1f)) * Angles.DegreesPerRadian;
        return Transform.Position.Y - other_Protai.Transform.Position.Y >= 0f ? -a : a;
    }

    private void SetAngle()
    {
        var rotation = new Vector3(0f, 0f, StreamAngle());
        if (effect is not null)
            effect.shapeRotation = rotation;
        if (effect_2 is not null)
            effect_2.shapeRotation = rotation;
    }
}
