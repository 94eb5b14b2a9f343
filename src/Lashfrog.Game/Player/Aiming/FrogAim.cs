using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Player.Aiming;

/// <summary>
/// The frog's aim: the direction read from the pointer or a stick, the aim ray cast along it and the aim line
/// drawn to where the ray ends.
/// </summary>
public sealed class FrogAim
{
    /// <summary>The aiming direction: at most unit length with the pointer, the stick's own vector with a stick.</summary>
    public Vector3 Direction { get; set; }

    /// <summary>From the frog to the pointer, in the plane (z = 0).</summary>
    public Vector3 PointerOffset { get; set; }

    /// <summary>The pointer's last world point.</summary>
    public Vector3 PointerWorld { get; set; }

    /// <summary>The stick's last non-zero push.</summary>
    public Vector3 StickVector { get; set; }

    /// <summary>The last aim ray's hit; no hit when nothing lay within reach or there was no direction.</summary>
    public RayHit Hit { get; set; }

    /// <summary>The aim line from the frog to where the aim ends; null when the frog has none.</summary>
    public LineRenderer? Line { get; private set; }

    public bool HasDirection => Direction != Vector3.Zero;

    public void Bind(LineRenderer? line)
    {
        Line = line;
        // Its two points are made now, not at the first aim of a level.
        line?.Reserve(2);
    }

    /// <summary>Towards the pointer, at most unit length: zero when the pointer is on the frog.</summary>
    public void FollowPointer(Vector3 pointer, Vector3 frogAt)
    {
        PointerWorld = pointer;
        var offset = pointer - frogAt;
        offset.Z = 0f;
        PointerOffset = offset;
        Direction = offset.Length() > 1f ? VectorMath.SafeNormalize(offset) : offset;
    }

    /// <summary>The stick's push; a centred stick keeps the last aim.</summary>
    public void FollowStick(Vector2 axes)
    {
        if (axes == Vector2.Zero)
            return;
        StickVector = new Vector3(axes, 0f);
        Direction = StickVector;
    }

    /// <summary>No direction: the next tap brakes instead of charging.</summary>
    public void Clear() => Direction = Vector3.Zero;

    /// <summary>Casts the aim ray from <paramref name="origin"/> along <paramref name="along"/>; no direction casts no ray.</summary>
    public RayHit Cast(PhysicsWorld physics, Vector2 origin, Vector3 along, float length, LayerMask mask)
    {
        var in2D = new Vector2(along.X, along.Y);
        Hit = in2D == Vector2.Zero ? default : physics.RayCast(origin, in2D, length, mask);
        return Hit;
    }

    /// <summary>The aim line from <paramref name="from"/> to <paramref name="to"/>, shown.</summary>
    public void DrawLine(Vector3 from, Vector3 to)
    {
        if (Line is not null)
        {
            if (Line.PositionCount != 2)
                Line.PositionCount = 2;
            Line.SetPosition(0, from);
            Line.SetPosition(1, to);
        }
        ShowLine(true);
    }

    public void ShowLine(bool shown)
    {
        if (Line is not null)
            Line.Enabled = shown;
    }
}
