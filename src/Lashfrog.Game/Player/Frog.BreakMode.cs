using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Motion;

namespace Lashfrog.Game.Player;

/// <summary>Break mode (fast enough to smash things) and what a collision does to the frog.</summary>
public sealed partial class Frog
{
    private readonly BreakStreak _breakStreak = new();

    /// <summary>Break mode and its streak effect.</summary>
    public BreakStreak BreakStreak => _breakStreak;

    public bool breakMode { get => _breakStreak.Active; set => _breakStreak.Active = value; }

    protected override void OnPhysicsStep() => _breakStreak.Step(frogBody.Velocity, Transform.Position, breakSpeed);

    protected override void OnCollisionEnter(Collision collision)
    {
        var m = collision.RelativeVelocity.Length();
        if (BounceRule.IsHard(m))
        {
            Play(FrogSounds.Bounce, BounceRule.Volume(m));
            Play(FrogSounds.Cry, BounceRule.Volume(m));
            if (collision.ContactCount > 0)
            {
                var contact = collision.GetContact(0);
                if (bounceEffect is not null)
                {
                    // The normal's components are Euler angles about x and y, which tilt nothing in the plane;
                    // about z the effect turns to 0.
                    bounceEffect.Transform.Rotation = 0f;
                    bounceEffect.Transform.Position = new Vector3(contact.Point, 0f);
                    bounceEffect.Play();
                }
            }
            var v = VectorMath.SafeNormalize(frogBody.Velocity) * 0.05f;
            cameraF?.Bounce(new Vector3(v, 0f));
        }
        if (breakMode)
        {
            var components = collision.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IBreakModeTarget target && !components[i].IsDestroyed)
                    target.GetHit();
        }
    }
}
