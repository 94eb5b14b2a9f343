using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A cannon: it swallows the frog that enters, holds it still at its mouth while the player turns the barrel, and
/// on release fires it along the aim at <see cref="shootSpeed"/>, spinning, with gravity off for a moment. The frog's
/// control style drives the aim and the shot (<see cref="IFrogCannon"/>).
/// </summary>
public sealed class Cannon : TriggerZone, IFrogCannon
{
    /// <summary>The fired frog's spin, degrees per second.</summary>
    public const float ShotSpin = 1200f;

    /// <summary>Gravity stays off this long after the shot.</summary>
    public const float ShotFlow = 0.5f;

    public const float ShakeSeconds = 0.5f;
    public const float ShakeStrength = 2f;

    public ParticleEffect? effect_Out;
    public float shootSpeed = 24f;

    [NotAuthored] public GameObject? frogObj;
    [NotAuthored, Needs] public Frog? frog;
    [NotAuthored] public RigidBody? frogBody;
    [NotAuthored, Needs] public CameraF? cameraF;

    /// <summary>
    /// Set by the shot until the frog is reported leaving. The frog made static inside the zone stops touching it,
    /// so the shot that makes it dynamic again is reported as a new entry; that one is the frog on its way out.
    /// </summary>
    [NotAuthored] public bool firedFrogInside;

    /// <summary>The current aim: the frog's velocity on entry, then the player's aiming direction.</summary>
    public Vector3 direction { get; set; }

    /// <summary>Where the frog sits: the cannon's centre.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>True while the frog sits in this cannon.</summary>
    public bool HoldsFrog => frog is not null && ReferenceEquals(frog.cannon, this)
        && frog.state is FrogState.Cannon or FrogState.Cannon_Aim;

    protected override ZoneFilter Filter => ZoneFilter.FrogBody;

    protected override void OnStart()
    {
        frogObj = Find(GameNames.Frog);
        frog ??= frogObj?.GetComponent<Frog>();
        frogBody = frog?.frogBody ?? frogObj?.GetComponent<RigidBody>();
    }

    protected override void OnEnter(Collider other)
    {
        if (frog is null || other.GameObject != frog.GameObject)
            return;
        if (firedFrogInside)
            return;
        if (frog.state is FrogState.Disapper or FrogState.Die || frog.IsDying || HoldsFrog)
            return;
        GetInConnan();
    }

    protected override void OnExit(Collider other)
    {
        // Only a free frog leaving counts: the swallowed one stops touching the zone when it is made static.
        if (frog is not null && other.GameObject == frog.GameObject && !HoldsFrog)
            firedFrogInside = false;
    }

    public void GetInConnan()
    {
        if (frog is null)
            return;
        var v = frog.frogBody.Velocity;
        Aim(new Vector3(v.X, v.Y, 0f));
        frog.InToCannon(this);
    }

    public void Aim(Vector3 _dir)
    {
        cameraF?.Aim();
        if (_dir.X != 0f || _dir.Y != 0f)
            Transform.Rotation = VectorToEuler(_dir);
        direction = _dir;
    }

    /// <summary>The barrel angle that points the cannon's up axis along <paramref name="_v"/>, in degrees.</summary>
    public float VectorToEuler(Vector3 _v) => Angles.FacingAngle(_v);

    /// <summary>The unit direction a shot takes: the aim, or the barrel's up axis when there is no aim at all.</summary>
    public Vector2 ShotDirection
    {
        get
        {
            var d = new Vector2(direction.X, direction.Y);
            return d == Vector2.Zero ? Transform.Up : Vector2.Normalize(d);
        }
    }

    public void Shoot()
    {
        if (frog is null)
            return;
        effect_Out?.Play();
        var body = frog.frogBody;
        var shot = ShotDirection * shootSpeed;
        body.BodyType = RigidBodyType.Dynamic;
        body.Velocity = shot;
        body.AngularVelocity = ShotSpin;
        frog.Idle();
        firedFrogInside = true;
        frog.buff_Flow?.GetBuff(ShotFlow);
        cameraF?.Shake(ShakeSeconds, ShakeStrength);
    }
}
