using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// A fly that hovers about the point where it was placed. Every <see cref="aiInterval"/> seconds its body, the
/// <see cref="blade"/>, gets one push: a constant lift plus, inside <see cref="radius"/> of the start, a brake
/// against its motion, or outside it a pull back that grows with the distance. Its speed is capped every physics
/// step, and a thread is drawn from it to <see cref="lineAnchor"/>. Its layer (a hold or an obstacle) is the
/// template's.
/// </summary>
public sealed class FlyFly : Component
{
    /// <summary>The brake on the blade's velocity inside the calm zone, per unit of speed.</summary>
    public const float Brake = -80f;

    public enum FlyFlyState
    {
        Idle = 0,
        Eaten = 1,
        Scared = 2,
        Shocked = 3,
        Died = 4,
    }

    [NotAuthored] public FlyFlyState state = FlyFlyState.Idle;
    public float aiInterval = 0.4f;
    public float baseForce = 30f;
    public float moveForce = 12f;
    public float maxSpeed = 4f;
    public ParticleEffect? flyEffect;
    public RigidBody? blade;
    public LineRenderer? bladeLine;
    public Transform? lineAnchor;
    [NotAuthored] public Vector3 startPos;
    [NotAuthored] public Vector2 force;
    public float radius = 5f;

    /// <summary>The game time of the last push, for the wings' beat.</summary>
    [NotAuthored] public float lastPushTime = float.NegativeInfinity;

    protected override void OnStart()
    {
        startPos = Transform.Position;
        state = FlyFlyState.Idle;
        if (blade is null)
            Log.Error(GameObject.Name + " 没有blade");
        StartSequence(FlyFlyAI());
    }

    // The wait between pushes, kept so a fly hovering for a whole level allocates nothing per push.
    private WaitSeconds? _pause;

    private WaitSeconds Pause()
    {
        if (_pause is null || _pause.Seconds != aiInterval)
            _pause = Wait.Seconds(aiInterval);
        return _pause;
    }

    private IEnumerator FlyFlyAI()
    {
        while (true)
        {
            if (state == FlyFlyState.Idle)
            {
                SetForce();
                Wing(force);
            }
            else
            {
                Log.Info("可能是死了");
            }
            // A zero interval would push on every frame rather than never wait.
            yield return aiInterval > 0f ? Pause() : null;
        }
    }

    private void SetForce()
    {
        if (blade is null)
            return;
        var p = blade.Position;
        var d = Vector3.Distance(new Vector3(p, 0f), startPos);
        var lift = new Vector2(0f, baseForce);
        force = d < radius
            ? lift + blade.Velocity * Brake
            : lift + (new Vector2(startPos.X, startPos.Y) - blade.Transform.Position.ToVector2()) * moveForce;
    }

    private void Wing(Vector2 f)
    {
        if (blade is null)
            return;
        blade.AddForce(f, ForceSpace.Relative);
        lastPushTime = Time.Time;
        flyEffect?.Play();
    }

    protected override void OnFrame() => DrawLine();

    private void DrawLine()
    {
        if (bladeLine is null || blade is null || lineAnchor is null)
            return;
        if (bladeLine.PositionCount != 2)
            bladeLine.PositionCount = 2;
        bladeLine.SetPosition(0, new Vector3(blade.Position, 0f));
        bladeLine.SetPosition(1, lineAnchor.Position);
    }

    protected override void OnPhysicsStep() => SpeedControl();

    private void SpeedControl()
    {
        if (blade is null)
            return;
        var v = blade.Velocity;
        if (v.LengthSquared() > maxSpeed * maxSpeed)
            blade.Velocity = Vector2.Normalize(v) * maxSpeed;
    }
}
