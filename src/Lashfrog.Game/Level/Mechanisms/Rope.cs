using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.UI;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A decorative rope that trails the pointer: a chain of points moved by verlet integration and held together by
/// distance constraints, not by physics bodies, its first point pinned to the pointer in the plane of play and the
/// rest hanging under a light gravity; a line is drawn through the points every frame. It touches nothing.
/// With a <see cref="LineRenderer"/> the line is drawn in the world; with a <see cref="UiLine"/> instead (a rope on a
/// menu), over the menu's canvas, the points seen through the main camera.
/// </summary>
public sealed class Rope : Component
{
    /// <summary>Relaxation passes per physics step.</summary>
    public const int ConstraintPasses = 50;

    /// <summary>The rope's own gravity, added once per step times the step length.</summary>
    public static readonly Vector2 Gravity = new(0f, -1.5f);

    [NotAuthored] public LineRenderer? lineRenderer;
    [NotAuthored] public UiLine? uiLine;
    [NotAuthored] public List<RopeSegment> ropeSegments = new();
    public float ropeSegLen = 0.25f;
    public int segmentLength = 35;
    public float lineWidth = 0.1f;

    private Camera? _camera;
    private Vector2 _pin;
    private Vector3[] _line = [];
    private Vector2[] _screenLine = [];

    protected override void OnStart()
    {
        lineRenderer = GetComponent<LineRenderer>();
        uiLine = lineRenderer is null ? GetComponent<UiLine>() : null;
        var p = PointerOrPin();
        ropeSegments.Clear();
        for (var i = 0; i < segmentLength; i++)
        {
            ropeSegments.Add(new RopeSegment(p));
            p.Y -= ropeSegLen;
        }
        _line = new Vector3[Math.Max(segmentLength, 0)];
        _screenLine = uiLine is null ? [] : new Vector2[Math.Max(segmentLength, 0)];
    }

    protected override void OnPhysicsStep() => Simulate();

    protected override void OnFrame() => DrawRope();

    public void Simulate()
    {
        var fall = Gravity * Time.StepLength;
        for (var i = 1; i < ropeSegments.Count; i++)
        {
            var s = ropeSegments[i];
            var v = s.posNow - s.posOld;
            s.posOld = s.posNow;
            s.posNow += v + fall;
            ropeSegments[i] = s;
        }
        for (var pass = 0; pass < ConstraintPasses; pass++)
            ApplyConstraint();
    }

    /// <summary>One relaxation pass: pin the first point, then pull each neighbouring pair to the rest distance in order.</summary>
    public void ApplyConstraint()
    {
        if (ropeSegments.Count == 0)
            return;
        var first = ropeSegments[0];
        first.posNow = PointerOrPin();
        ropeSegments[0] = first;
        for (var i = 0; i < ropeSegments.Count - 1; i++)
        {
            var a = ropeSegments[i];
            var b = ropeSegments[i + 1];
            var d = a.posNow - b.posNow;
            var dist = d.Length();
            var error = MathF.Abs(dist - ropeSegLen);
            var c = Vector2.Zero;
            if (dist > ropeSegLen)
                c = Vector2.Normalize(a.posNow - b.posNow);
            else if (dist < ropeSegLen && dist > 0f)
                c = Vector2.Normalize(b.posNow - a.posNow);
            var change = c * error;
            if (i == 0)
                b.posNow += change;
            else
            {
                a.posNow -= change * 0.5f;
                b.posNow += change * 0.5f;
                ropeSegments[i] = a;
            }
            ropeSegments[i + 1] = b;
        }
    }

    public void DrawRope()
    {
        if (uiLine is not null)
        {
            DrawOnScreen(uiLine);
            return;
        }
        if (lineRenderer is null)
            return;
        lineRenderer.startWidth = lineWidth;
        lineRenderer.endWidth = lineWidth;
        var count = Math.Min(_line.Length, ropeSegments.Count);
        for (var i = 0; i < count; i++)
            _line[i] = new Vector3(ropeSegments[i].posNow, 0f);
        lineRenderer.SetPositions(_line.AsSpan(0, count));
    }

    private void DrawOnScreen(UiLine line)
    {
        if (!MainCamera(out var camera))
            return;
        var count = Math.Min(_screenLine.Length, ropeSegments.Count);
        for (var i = 0; i < count; i++)
            _screenLine[i] = camera.WorldToScreen(new Vector3(ropeSegments[i].posNow, 0f));
        line.width = lineWidth * camera.PixelsPerUnit(0f, camera.ScreenSize.Y);
        line.SetPoints(_screenLine.AsSpan(0, count));
    }

    private bool MainCamera(out Camera camera)
    {
        if (_camera is null || _camera.IsDestroyed || !_camera.IsActiveAndEnabled)
            _camera = Camera.FindMain(Runtime);
        camera = _camera!;
        return _camera is not null;
    }

    /// <summary>The pointer in the plane of play; where there is none (no mouse yet, no camera) the last pin stays.</summary>
    private Vector2 PointerOrPin()
    {
        if (Input.PointerWorldOverride is { } scripted)
            return _pin = scripted;
        if (Input.PointerScreen is { } screen && MainCamera(out var camera))
        {
            var w = camera.ScreenToWorld(screen, 0f);
            return _pin = new Vector2(w.X, w.Y);
        }
        if (ropeSegments.Count == 0)
            _pin = new Vector2(Transform.Position.X, Transform.Position.Y);
        return _pin;
    }
}
