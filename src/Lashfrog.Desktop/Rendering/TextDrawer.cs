using System.Numerics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>Draws world text at its object's position, sized in world units and turned with the object.</summary>
internal sealed class TextDrawer : IRendererDrawer
{
    private readonly Utf8TextCache _utf8 = new();

    /// <summary>The font for world text; the UI's font library replaces Raylib's built-in one when there is one.</summary>
    public Func<Font> FontSource { get; set; } = Raylib.GetFontDefault;

    /// <summary>Asks the font for the glyphs of a string before it is drawn (a merged atlas grows on demand).</summary>
    public Action<string>? RequireGlyphs { get; set; }

    void IRendererDrawer.Draw(Renderer renderer, in ViewContext view) => Draw((WorldText)renderer, view);

    public void Draw(WorldText label, in ViewContext view)
    {
        if (string.IsNullOrEmpty(label.text))
            return;
        var t = label.Transform;
        var position = t.Position;
        var scale = MathF.Abs(t.LossyScale.Y);
        var pixels = label.fontSize * scale * view.Camera.PixelsPerUnit(position.Z, view.Screen.Y);
        if (pixels < 1f)
            return;
        RequireGlyphs?.Invoke(label.text);
        var font = FontSource();
        var spacing = pixels * 0.05f;
        var bytes = _utf8.Get(label.text);
        unsafe
        {
            fixed (byte* p = bytes)
            {
                var size = Raylib.MeasureTextEx(font, (sbyte*)p, pixels, spacing);
                var alignX = label.alignment switch
                {
                    TextAlignment.Left => 0f,
                    TextAlignment.Right => 1f,
                    _ => 0.5f,
                };
                var origin = new Vector2(size.X * alignX, size.Y * 0.5f);
                var at = view.Camera.WorldToScreen(position, view.Screen);
                var turn = view.Camera.Transform.Rotation - t.Rotation;
                Raylib.DrawTextPro(font, (sbyte*)p, at, origin, turn, pixels, spacing, label.color.ToRaylib());
            }
        }
    }
}
