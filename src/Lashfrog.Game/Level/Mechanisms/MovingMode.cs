using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A mover. Under a <see cref="Track"/> it runs from control point to control point by the track's rules,
/// re-aiming its velocity at the end of every frame (a track mover). With no parent it moves in a straight line
/// and turns back on hitting anything that does not give way (a free mover). Nothing holds riders on: bodies
/// standing on it ride through contacts and friction.
/// </summary>
public sealed class MovingMode : Component
{
    public const string OutOfRangeMessage = "超出节点数组范围啦！";
    public const string LoopBackwardMessage = "移动模式错误，froward只有BackAndForth模式下可用";

    /// <summary>The step the arrival test was written for: the distance covered in one 0.02 s physics step.</summary>
    public const float ArrivalStep = 0.02f;

    [NotAuthored] public SplineShape? trackShape;

    /// <summary>A free mover's velocity is <see cref="speed"/> times this (not normalised).</summary>
    public Vector2 diretion = Vector2.UnitX;

    public float speed = 2f;
    [NotAuthored] public bool isForward = true;
    [NotAuthored] public Track? track;
    [NotAuthored] public List<Vector3>? spline;
    [NotAuthored] public MoveMode moveMode;
    [NotAuthored] public EndPointMode endPointMode;
    [NotAuthored] public bool hasTrack;
    [NotAuthored] public float stayTime;

    /// <summary>The first point headed for when the mover starts as a child of a track.</summary>
    public int firstTragetIndex;

    [NotAuthored] public RigidBody? rigidbody;

    private Sequence? _travel;
    private TravelRoutine? _routine;

    // The far-end pause, kept so a mover running back and forth for ever allocates nothing per lap.
    private WaitSeconds? _stay;

    /// <summary>The point being headed for, or paused at.</summary>
    public int TargetIndex { get; private set; }

    /// <summary>What the mover is doing on its track.</summary>
    public TravelState State { get; private set; } = TravelState.Idle;

    /// <summary>Raised on every arrival at a point, with its index (for tests and the editor's trace).</summary>
    public event Action<int>? Arrived;

    protected override void OnCreate() => Settle();

    /// <summary>
    /// Makes what a travel on <paramref name="t"/> will need (its routine, its sequence, the far-end pause), so a
    /// pooled clone's first ride makes nothing.
    /// </summary>
    public void PrepareTravel(Track t)
    {
        _routine ??= new TravelRoutine(this);
        _travel ??= MakeSequence(_routine);
        if (_stay is null || _stay.Seconds != t.stayTime)
            _stay = Wait.Seconds(t.stayTime);
    }

    /// <summary>Free or on its parent track, as the mover is made (and as a pooled clone is used again).</summary>
    private void Settle()
    {
        rigidbody = GetComponent<RigidBody>();
        var parent = GameObject.Parent;
        if (parent is null)
        {
            hasTrack = false;
            if (rigidbody is not null)
            {
                // A kinematic free mover must hear of the static walls it is to turn back at.
                rigidbody.FullKinematicContacts = true;
                rigidbody.Velocity = speed * diretion;
            }
            return;
        }
        var parentTrack = parent.GetComponent<Track>();
        if (parentTrack is null)
            return;
        hasTrack = true;
        GetInTrack(parentTrack);
    }

    /// <summary>Makes this a track mover of <paramref name="t"/> (its parent), heading first for <see cref="firstTragetIndex"/>.</summary>
    public void GetInTrack(Track t)
    {
        TakeShape(t);
        CopyRules(t);
        StartTravel(firstTragetIndex);
    }

    /// <summary>Puts this mover on <paramref name="t"/> from outside: under the track, kinematic, heading for <paramref name="index"/>.</summary>
    public void GetInTrack(Track t, int index)
    {
        track = t;
        Transform.SetParent(t.Transform, keepWorldPose: true);
        TakeShape(t);
        rigidbody ??= GetComponent<RigidBody>();
        if (rigidbody is not null)
            rigidbody.BodyType = RigidBodyType.Kinematic;
        hasTrack = true;
        CopyRules(t);
        StartTravel(index);
    }

    /// <summary>A clone used again by its spawner is off every track until it is handed one.</summary>
    protected override void OnReuse()
    {
        // The sequence is kept: the next travel runs in it again.
        StopSequence(_travel);
        track = null;
        trackShape = null;
        spline = null;
        hasTrack = false;
        isForward = true;
        TargetIndex = 0;
        State = TravelState.Idle;
        Settle();
    }

    private void TakeShape(Track t)
    {
        track = t;
        trackShape = GameObject.Parent?.GetComponent<SplineShape>() ?? t.Shape;
        spline = trackShape?.points;
        isForward = true;
    }

    private void CopyRules(Track t)
    {
        moveMode = t.moveMode;
        endPointMode = t.endPointMode;
        speed = t.speed;
        stayTime = t.stayTime;
        // Made with the rules, so the first pause at a far end makes nothing.
        if (_stay is null || _stay.Seconds != stayTime)
            _stay = Wait.Seconds(stayTime);
    }

    private void StartTravel(int index)
    {
        // The old run ends before the routine is wound back for the new one.
        StopSequence(_travel);
        _routine ??= new TravelRoutine(this);
        _routine.Begin(index);
        _travel = RestartSequence(_travel, _routine);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (hasTrack || rigidbody is null)
            return;
        // Anything that does not give way turns a free mover back; a push from a dynamic body is undone.
        if (collision.BodyType != RigidBodyType.Dynamic)
            diretion = -diretion;
        rigidbody.Velocity = speed * diretion;
    }

    /// <summary>
    /// The travel along the track, written out as a routine the mover keeps, so starting it again (a pooled
    /// clone sent out once more) makes nothing. Each resume does what one pass of the travel loop does.
    /// </summary>
    private sealed class TravelRoutine(MovingMode mover) : IEnumerator
    {
        private enum Resume
        {
            Begin,
            Loop,
            AfterPause,
            Ended,
        }

        private Resume _resume = Resume.Ended;
        private int _start;
        private Vector2 _aimed;
        private int _arrivalsWithoutMoving;

        // Kept over the far-end pause: the point to go on to and the count of points when it was chosen.
        private int? _nextIndex;
        private int _pointCount;

        public object? Current { get; private set; }

        public void Begin(int index)
        {
            _start = index;
            _resume = Resume.Begin;
            Current = null;
        }

        public void Reset() => Begin(_start);

        public bool MoveNext()
        {
            switch (_resume)
            {
                case Resume.Ended:
                    return false;
                case Resume.Begin:
                    mover.TargetIndex = _start;
                    mover.State = TravelState.Travelling;
                    _aimed = Vector2.Zero;
                    _arrivalsWithoutMoving = 0;
                    break;
                case Resume.AfterPause:
                    mover.State = TravelState.Travelling;
                    if (GoOn())
                        return true;
                    if (_resume == Resume.Ended)
                        return false;
                    break;
            }
            _resume = Resume.Loop;
            while (true)
            {
                var n = mover.spline?.Count ?? 0;
                if (mover.TargetIndex < 0 || mover.TargetIndex >= n)
                {
                    mover.Log.Error(OutOfRangeMessage);
                    return End();
                }
                var target = mover.track!.Transform.Position + mover.spline![mover.TargetIndex];
                var position = mover.Transform.Position;
                if (mover.HasArrived(position, target, _aimed))
                {
                    mover.Arrived?.Invoke(mover.TargetIndex);
                    _aimed = Vector2.Zero;
                    var next = mover.ArrivalRule(mover.TargetIndex, n);
                    _nextIndex = next.Index;
                    _pointCount = n;
                    if (next.Pause)
                    {
                        mover.State = TravelState.Pausing;
                        if (mover._stay is null || mover._stay.Seconds != mover.stayTime)
                            mover._stay = Wait.Seconds(mover.stayTime);
                        Current = mover._stay;
                        _resume = Resume.AfterPause;
                        return true;
                    }
                    if (GoOn())
                        return true;
                    if (_resume == Resume.Ended)
                        return false;
                    continue;
                }
                _arrivalsWithoutMoving = 0;
                var toTarget = new Vector2(target.X - position.X, target.Y - position.Y);
                _aimed = VectorMath.SafeNormalize(toTarget);
                if (mover.rigidbody is not null)
                    mover.rigidbody.Velocity = _aimed * mover.speed;
                Current = Wait.EndOfFrame;
                return true;
            }
        }

        /// <summary>After an arrival (and its pause): heads for the next point; true when the travel waits a frame first.</summary>
        private bool GoOn()
        {
            if (_nextIndex is not int i)
            {
                End();
                return false;
            }
            mover.TargetIndex = i;
            _resume = Resume.Loop;
            // Points that lie on top of each other would be passed for ever within one frame.
            if (++_arrivalsWithoutMoving > _pointCount)
            {
                _arrivalsWithoutMoving = 0;
                Current = Wait.EndOfFrame;
                return true;
            }
            return false;
        }

        private bool End()
        {
            mover.State = TravelState.Finished;
            _resume = Resume.Ended;
            return false;
        }
    }

    /// <summary>
    /// Arrived when the point is nearer than the travel until the next re-aim (whole physics steps, at least
    /// one), or when the mover has already gone past it along the line it was aimed on. A test against one
    /// 0.02 s step alone is stepped over at low frame rates, and the mover would then circle the point for ever.
    /// </summary>
    private bool HasArrived(Vector3 position, Vector3 target, Vector2 aimed)
    {
        var d = Vector3.Distance(position, target);
        if (d < speed * ArrivalReach(Time.StepLength, Time.DeltaTime))
            return true;
        if (aimed == Vector2.Zero || speed <= 0f)
            return false;
        return Vector2.Dot(aimed, new Vector2(target.X - position.X, target.Y - position.Y)) <= 0f;
    }

    /// <summary>The time a mover travels before its next re-aim: the frame's physics steps, at least one 0.02 s step.</summary>
    public static float ArrivalReach(float fixedStep, float frameTime)
    {
        var step = MathF.Max(fixedStep, GameTimeFloor);
        var steps = MathF.Max(1f, MathF.Ceiling(frameTime / step - 1e-4f));
        return MathF.Max(ArrivalStep, steps * step);
    }

    private const float GameTimeFloor = 0.0001f;

    /// <summary>What to do on arriving at point <paramref name="i"/> of <paramref name="n"/>.</summary>
    private (int? Index, bool Pause) ArrivalRule(int i, int n)
    {
        if (isForward)
        {
            if (i < n - 1)
                return (i + 1, false);
            switch (moveMode)
            {
                case MoveMode.Loop:
                    return (0, false);
                case MoveMode.BackAndForth:
                    isForward = false;
                    if (rigidbody is not null)
                        rigidbody.Velocity = Vector2.Zero;
                    return (i - 1, true);
                default:
                    if (endPointMode == EndPointMode.Distroy)
                        Destroy(GameObject);
                    else if (rigidbody is not null)
                        rigidbody.Velocity = Vector2.Zero;
                    return (null, false);
            }
        }
        if (i >= 1)
            return (i - 1, false);
        if (moveMode == MoveMode.Loop)
        {
            Log.Error(LoopBackwardMessage);
            return (null, false);
        }
        isForward = true;
        return (1, false);
    }
}
