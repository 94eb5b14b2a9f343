using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A speed pad: any dynamic body that enters it leaves at exactly <see cref="speed"/> along the pad's right
/// axis, whatever it came in with. The frog's body also punches the camera against the launch, and a body
/// that carries the flow buff floats for <see cref="flowTime"/> seconds.
/// </summary>
public sealed class Accelerator : TriggerZone
{
    /// <summary>The camera punch against the launch, in world units; the tuning slot <see cref="a_CameraBounce"/> is not read.</summary>
    public const float CameraPunch = 1.5f;

    [NotAuthored] public GameObject? frog;
    [NotAuthored] public RigidBody? frogBody;
    [NotAuthored] public Frog? frogFrog;
    public float speed = 20f;
    public float flowTime = 0.5f;
    public ParticleEffect? effeect;
    [NotAuthored, Needs] public CameraF? cameraF;
    public float a_CameraBounce = 1.5f;

    protected override void OnStart()
    {
        frog = Find(GameNames.Frog);
        frogBody = frog?.GetComponent<RigidBody>();
        frogFrog = frog?.GetComponent<Frog>();
    }

    // Any dynamic body is launched; what it is decides only the camera punch and the buff.
    protected override ZoneFilter Filter => ZoneFilter.Anything;

    /// <summary>The launch direction: the pad's local x axis turned by its rotation (its scale is ignored).</summary>
    public Vector2 LaunchDirection => Transform.Right;

    protected override void OnEnter(Collider other)
    {
        var obj = other.GameObject;
        var body = obj.GetComponent<RigidBody>();
        if (body is null || body.BodyType != RigidBodyType.Dynamic)
            return;
        var r = LaunchDirection;
        body.Velocity = r * speed;
        effeect?.Play();
        if (obj.Name == GameNames.Frog)
            cameraF?.Bounce(new Vector3(r * -CameraPunch, 0f), 0.5f, 1);
        obj.GetComponent<Buff_Flow>()?.GetBuff(flowTime);
    }
}
