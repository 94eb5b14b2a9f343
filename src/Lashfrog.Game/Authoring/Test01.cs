using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Game.Authoring;

/// <summary>
/// A test lift: while Space is held, <see cref="rig"/> rises <see cref="LiftPerFrame"/> world units a frame,
/// by setting its position. What rests on it is woken at each step up, so a sleeping frog on top rides up
/// instead of being left floating while the body passes through it.
/// </summary>
public sealed class Test01 : Component
{
    public const float LiftPerFrame = 0.1f;

    // Only the body is read; the rest are the designer's notes.
    public Color4 color = Color4.White;
    public Vector3 pos1;
    public Vector3 pos2;
    public Vector3 pos3;
    public RigidBody? rig;

    protected override void OnFrame()
    {
        if (rig is null || !Input.GetKey(Key.Space))
            return;
        rig.Position += new Vector2(0f, LiftPerFrame);
        rig.WakeTouching();
    }
}
