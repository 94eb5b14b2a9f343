using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A track: the control points of the spline shape on its object (offsets from the track's position) and the
/// travel rules handed to every mover on it. Movers run straight from point to point; the shape's tangents
/// only change how the track is drawn, and the track's rotation and scale do not turn the path.
/// </summary>
public sealed class Track : Component
{
    public const string RectangleMessage = "方形轨道";
    public const string CircleMessage = "圆形轨道";

    /// <summary>The full turn the polygon builder divides, as the game has always written it.</summary>
    public const float FullTurn = 6.283f;

    public bool displayTrcak;
    public MoveMode moveMode = MoveMode.BackAndForth;
    public EndPointMode endPointMode = EndPointMode.Stay;
    public float speed = 2f;
    public float stayTime = 1f;
    public Vector2 size_Rectangle = new(4f, 2f);

    /// <summary>A tuning slot; the rectangle builder does not read it.</summary>
    public int startPoint_Rectangle;

    public float radius = 2f;

    /// <summary>Angle of the polygon's first point, radians; 0 puts it straight above the centre.</summary>
    public float startPoint_Circle;

    public int n_Polygon = 6;

    [NotAuthored] public SplineShape? renderer;
    [NotAuthored] public SplineShape? shapeController;

    protected override void OnStart()
    {
        renderer = GetComponent<SplineShape>();
        if (renderer is not null)
            renderer.Enabled = displayTrcak;
        shapeController = renderer;
        if (shapeController is not null)
            shapeController.closed = moveMode == MoveMode.Loop;
        else
            Log.Error($"Track on '{GameObject.Path}' has no SplineShape: its movers have no points to run");
    }

    /// <summary>The shape movers of this track read: the spline shape on the track's object.</summary>
    public SplineShape? Shape => shapeController ?? GetComponent<SplineShape>();

    /// <summary>The world position of control point <paramref name="index"/>: the point plus the track's position.</summary>
    public Vector3 WorldPoint(int index) => Transform.Position + Shape!.GetPosition(index);

    /// <summary>Rebuilds the points as a rectangle of <see cref="size_Rectangle"/>, anticlockwise from the top-right corner.</summary>
    public void DrawRectangle()
    {
        Log.Info(RectangleMessage);
        var shape = FindShape();
        if (shape is null)
            return;
        shape.Clear();
        var w = size_Rectangle.X;
        var h = size_Rectangle.Y;
        shape.InsertPoint(0, new Vector3(w / 2f, h / 2f, 0f));
        shape.InsertPoint(1, new Vector3(-w / 2f, h / 2f, 0f));
        shape.InsertPoint(2, new Vector3(-w / 2f, -h / 2f, 0f));
        shape.InsertPoint(3, new Vector3(w / 2f, -h / 2f, 0f));
    }

    /// <summary>Rebuilds the points as a regular polygon of <see cref="n_Polygon"/> corners, clockwise, smooth.</summary>
    public void DrawCircle()
    {
        Log.Info(CircleMessage);
        var shape = FindShape();
        if (shape is null)
            return;
        shape.Clear();
        // Point 0 always goes in, so one corner or fewer gives a single point.
        var k = 0;
        do
        {
            var a = startPoint_Circle + k * FullTurn / Math.Max(1, n_Polygon);
            shape.InsertPoint(k, new Vector3(radius * MathF.Sin(a), radius * MathF.Cos(a), 0f));
            shape.SetTangentMode(k, SplineTangentMode.Continuous);
            k++;
        }
        while (k < n_Polygon);
    }

    private SplineShape? FindShape()
    {
        shapeController = GetComponent<SplineShape>();
        if (shapeController is null)
            Log.Error($"Track on '{GameObject.Path}' has no SplineShape to build");
        return shapeController;
    }
}
