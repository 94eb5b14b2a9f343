using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object. A point is laid whenever the object has moved
/// <see cref="minVertexDistance"/> from the last one; points older than <see cref="time"/> seconds of game time
/// fade off the end. Width and colour run from the head (0) to the oldest point (1). The points live in a ring
/// buffer made once, so recording never allocates.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Seconds a point lives.</summary>
    public float time = 0.5f;

    public float startWidth = 0.3f;

    public float endWidth;

    public Gradient colorGradient = new(Color4.White, Color4.White.WithAlpha(0f));

    public float minVertexDistance = 0.1f;

    /// <summary>Lays new points; when false the trail only ages away.</summary>
    public bool emitting = true;

    /// <summary>Most points kept; the oldest is dropped beyond it.</summary>
    public int capacity = 128;

    private TrailPoint[] _ring = [];
    private int _head;
    private int _count;

    /// <summary>Recorded points still alive, not counting the live head at the object's position.</summary>
    public int PointCount => _count;

    /// <summary>Point <paramref name="index"/>, 0 the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        return _ring[(_head - _count + index + _ring.Length) % _ring.Length];
    }

    /// <summary>The head of the ribbon: where the object is now.</summary>
    public Vector3 HeadPosition => Transform.Position;

    public void Clear() => _count = 0;

    /// <summary>Lays a point now (the object teleported, or a test).</summary>
    public void AddPosition(Vector3 position)
    {
        EnsureRing();
        _ring[_head] = new TrailPoint(position, Time.Time);
        _head = (_head + 1) % _ring.Length;
        if (_count < _ring.Length)
            _count++;
    }

    /// <summary>Width at a fraction from the head (0) to the tail (1).</summary>
    public float WidthAt(float t) => VectorMath.Lerp(startWidth, endWidth, VectorMath.Clamp01(t));

    public Color4 ColorAt(float t) => colorGradient.Evaluate(VectorMath.Clamp01(t)) * color;

    /// <summary>Drops the points older than <see cref="time"/>.</summary>
    public void Expire()
    {
        var now = Time.Time;
        while (_count > 0 && now - GetPoint(0).Time > time)
            _count--;
    }

    protected internal override void OnCreate() => EnsureRing();

    protected internal override void OnEnable()
    {
        // Coming back after a hide (a rebirth elsewhere) must not draw a streak from the old place.
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        Expire();
        if (!emitting)
            return;
        var p = Transform.Position;
        if (_count == 0 || Vector3.Distance(GetPoint(_count - 1).Position, p) >= minVertexDistance)
            AddPosition(p);
    }

    private void EnsureRing()
    {
        var size = Math.Max(2, capacity);
        if (_ring.Length == size)
            return;
        _ring = new TrailPoint[size];
        _head = 0;
        _count = 0;
    }
}
