using System.Numerics;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// A run of screen rows, from <see cref="Top"/> down to <see cref="Bottom"/> (pixels, y down), that something
/// drawn later paints over. An opaque upright quad as wide as the screen (the base of a hill layer) hides the rows
/// it spans from everything drawn before it, so those quads can be cut to the rows still seen, and a quad wholly
/// in hidden rows need not be drawn at all. One run is kept: bands that meet or overlap join, and of two apart
/// the taller stays.
/// </summary>
internal readonly record struct HiddenRows(float Top, float Bottom)
{
    /// <summary>
    /// A band is taken to hide this many pixels less at each edge, so the quads cut round it always reach a
    /// little under it and no pixel at a seam is left to what lies further back.
    /// </summary>
    public const float Seam = 1f;

    /// <summary>Corners this close (pixels) in x or y count as one line: the quad stands upright.</summary>
    private const float Upright = 0.01f;

    public static readonly HiddenRows None = new(0f, 0f);

    public bool IsEmpty => Top >= Bottom;

    public float Height => IsEmpty ? 0f : Bottom - Top;

    /// <summary>Every row of the screen is hidden: nothing drawn before shows.</summary>
    public bool CoversAll(Vector2 screen) => Top <= 0f && Bottom >= screen.Y;

    /// <summary>
    /// The rows hidden once an opaque quad is laid over what these rows were hidden from: an upright quad spanning
    /// the screen's width adds its rows; any other quad changes nothing.
    /// </summary>
    public HiddenRows With(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Vector2 screen)
    {
        if (!IsUpright(bl, br, tr, tl))
            return this;
        var left = MathF.Min(bl.X, br.X);
        var right = MathF.Max(bl.X, br.X);
        if (left > 0f || right < screen.X)
            return this;
        // A band from the screen's edge hides out to that edge, seam or not.
        var top = MathF.Min(bl.Y, tl.Y);
        var bottom = MathF.Max(bl.Y, tl.Y);
        var band = new HiddenRows(top <= 0f ? 0f : top + Seam, bottom >= screen.Y ? screen.Y : bottom - Seam);
        if (band.IsEmpty)
            return this;
        if (IsEmpty)
            return band;
        if (band.Top <= Bottom && band.Bottom >= Top)
            return new HiddenRows(MathF.Min(Top, band.Top), MathF.Max(Bottom, band.Bottom));
        return band.Height > Height ? band : this;
    }

    /// <summary>
    /// The parts of an upright quad left in seen rows: the part above these rows and the part below, each with
    /// its texture rows moved with its cut edges, so the pixels it keeps are the ones it drew whole. Returns how
    /// many parts are left (0, 1 or 2), in <paramref name="parts"/>; a quad that is not upright is left whole.
    /// </summary>
    public int Cut(in UprightQuad quad, Span<UprightQuad> parts)
    {
        if (IsEmpty || !quad.IsUpright || quad.Lower <= Top || quad.Upper >= Bottom)
        {
            parts[0] = quad;
            return 1;
        }
        var count = 0;
        if (quad.Upper < Top)
            parts[count++] = quad.Between(quad.Upper, MathF.Min(quad.Lower, Top));
        if (quad.Lower > Bottom)
            parts[count++] = quad.Between(MathF.Max(quad.Upper, Bottom), quad.Lower);
        return count;
    }

    /// <summary>Edges along the screen's axes: bl-br and tl-tr level, bl-tl and br-tr plumb.</summary>
    internal static bool IsUpright(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) =>
        MathF.Abs(bl.Y - br.Y) < Upright && MathF.Abs(tl.Y - tr.Y) < Upright
        && MathF.Abs(bl.X - tl.X) < Upright && MathF.Abs(br.X - tr.X) < Upright;
}

/// <summary>
/// A sprite's screen quad with the texture row at its bl-br edge (<see cref="VBottom"/>) and at its tl-tr edge
/// (<see cref="VTop"/>); either edge may be the upper one (a mirrored sprite).
/// </summary>
internal readonly record struct UprightQuad(Vector2 Bl, Vector2 Br, Vector2 Tr, Vector2 Tl, float VBottom, float VTop)
{
    public bool IsUpright => HiddenRows.IsUpright(Bl, Br, Tr, Tl);

    public float Upper => MathF.Min(Bl.Y, Tl.Y);

    public float Lower => MathF.Max(Bl.Y, Tl.Y);

    /// <summary>The part of the quad between two rows; the texture runs linearly down it, so each cut edge takes the v at its new row.</summary>
    public UprightQuad Between(float upper, float lower)
    {
        var bottomIsLower = Bl.Y >= Tl.Y;
        var yBottom = bottomIsLower ? lower : upper;
        var yTop = bottomIsLower ? upper : lower;
        var span = Tl.Y - Bl.Y;
        var perPixel = span == 0f ? 0f : (VTop - VBottom) / span;
        return new UprightQuad(
            Bl with { Y = yBottom }, Br with { Y = yBottom }, Tr with { Y = yTop }, Tl with { Y = yTop },
            VBottom + (yBottom - Bl.Y) * perPixel, VBottom + (yTop - Bl.Y) * perPixel);
    }
}
