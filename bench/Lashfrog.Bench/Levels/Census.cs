/*
 * Takes a snapshot of a session's physics by walking its simulated colliders and bodies; it steps
 * nothing, so the session must have been played far enough beforehand.
 */
using Lashfrog.Engine.Physics;

namespace Lashfrog.Bench.Levels;

/// <summary>What the physics of a level holds once it plays: the counts the trigger cost depends on.</summary>
public static class Census
{
    public static string Of(LevelSession session)
    {
        var physics = session.Runtime.Physics;
        int sensors = 0, staticSensors = 0, fixtures = 0;
        // Fixtures are counted apart from colliders because one collider can hold several.
        foreach (var c in physics.SimulatedColliders)
            foreach (var f in c.Fixtures)
            {
                fixtures++;
                if (!f.IsSensor)
                    continue;
                sensors++;
                // The type is asked of the Aether body that carries the fixture, so the static
                // triggers are a subset of the sensors.
                if (f.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static)
                    staticSensors++;
            }
        int dynamicBodies = 0, kinematic = 0;
        // A static body adds to neither count.
        foreach (var b in physics.SimulatedBodies)
        {
            if (b.BodyType == RigidBodyType.Dynamic)
                dynamicBodies++;
            if (b.BodyType == RigidBodyType.Kinematic)
                kinematic++;
        }
        return $"Level {session.Level}: {physics.ColliderCount} colliders, {fixtures} fixtures, {sensors} trigger fixtures ({staticSensors} static), " +
            $"{physics.BodyCount} bodies ({dynamicBodies} dynamic, {kinematic} kinematic), {physics.Native.ContactCount} Aether contacts";
    }
}
