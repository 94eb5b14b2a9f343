using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// A polyline drawn as a ribbon: width and colour run from the start to the end along its length. Points are in
/// world space, or in the object's local space when <see cref="useWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> positions = new();

    public bool useWorldSpace = true;

    public float startWidth = 0.1f;

    public float endWidth = 0.1f;

    public Gradient colorGradient = new(Color4.White, Color4.White);

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    /// <summary>An optional picture along the ribbon.</summary>
    public Sprite? texture;

    public LineTextureMode textureMode = LineTextureMode.Stretch;

    /// <summary>Texture offset change per second of game time, in texture repeats.</summary>
    public Vector2 textureScroll;

    /// <summary>A named look the backend knows ("beam"); empty draws the plain ribbon.</summary>
    public string shader = "";

    public MaterialParameters materialParameters = new();

    /// <summary>Makes room for <paramref name="count"/> points now, so a line first drawn in play (an aim line) makes nothing then.</summary>
    public void Reserve(int count)
    {
        if (positions.Capacity < count)
            positions.Capacity = count;
    }

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (positions.Count > value)
                positions.RemoveRange(value, positions.Count - value);
            else
            {
                if (positions.Capacity < value)
                    positions.Capacity = value;
                while (positions.Count < value)
                    positions.Add(Vector3.Zero);
            }
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        for (var i = 0; i < points.Length; i++)
            positions[i] = points[i];
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index) =>
        useWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    /// <summary>Width at a fraction 0..1 of the line's length.</summary>
    public float WidthAt(float t) => VectorMath.Lerp(startWidth, endWidth, VectorMath.Clamp01(t));

    /// <summary>Colour at a fraction 0..1 of the line's length, tint included.</summary>
    public Color4 ColorAt(float t) => colorGradient.Evaluate(VectorMath.Clamp01(t)) * color;

    public Color4 StartColor
    {
        get => colorGradient.Evaluate(0f);
        set => colorGradient = new Gradient(value, EndColor);
    }

    public Color4 EndColor
    {
        get => colorGradient.Evaluate(1f);
        set => colorGradient = new Gradient(StartColor, value);
    }
}
