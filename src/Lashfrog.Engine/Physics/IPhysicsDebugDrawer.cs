using System.Numerics;

namespace Lashfrog.Engine.Physics;

/// <summary>Receives the world's shapes in world units from <see cref="PhysicsWorld.DrawDebug"/>; spans are only valid during the call.</summary>
public interface IPhysicsDebugDrawer
{
    void DrawPolygon(ReadOnlySpan<Vector2> points, PhysicsDebugStyle style);

    void DrawCircle(Vector2 centre, float radius, PhysicsDebugStyle style);

    void DrawSegment(Vector2 from, Vector2 to, PhysicsDebugStyle style);
}
