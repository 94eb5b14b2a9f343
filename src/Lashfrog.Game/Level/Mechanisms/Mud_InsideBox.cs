using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// The inner box of a mud pool: every physics step a dynamic body inside it is stopped dead, so it moves on
/// only by what acts within a step (gravity, buoyancy, the tongue's pull). Kinematic and static bodies pass.
/// </summary>
public sealed class Mud_InsideBox : TriggerZone
{
    protected override ZoneFilter Filter => ZoneFilter.Anything;

    protected override void OnStay(Collider other)
    {
        var body = other.AttachedBody;
        if (body is not null && body.BodyType == RigidBodyType.Dynamic)
            body.Velocity = Vector2.Zero;
    }
}
