using System.Text;
using Lashfrog.Engine.Core;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// F1's overlay: the physics debug view and the frame time in a corner. Off by default, so players see only
/// the game. The text is formatted into kept buffers, so drawing it allocates nothing.
/// </summary>
internal sealed class DebugOverlay
{
    private readonly char[] _chars = new char[128];
    private readonly byte[] _bytes = new byte[256];
    private readonly PhysicsDebugView _physics = new();
    private float _smoothedMs;

    /// <summary>Switched by F1: the physics shapes and the frame time.</summary>
    public bool Expanded { get; set; }

    public void Draw(Runtime runtime, int width, int height, int drawnRenderers)
    {
        var ms = runtime.Time.UnscaledDeltaTime * 1000f;
        _smoothedMs = _smoothedMs <= 0f ? ms : _smoothedMs + (ms - _smoothedMs) * 0.1f;
        if (!Expanded)
            return;
        _physics.Draw(runtime, width, height);
        var length = Format(_smoothedMs, drawnRenderers);
        DrawLine(length, 8, height - 22, 16);
    }

    private int Format(float ms, int drawn)
    {
        var span = _chars.AsSpan();
        var n = 0;
        n += Append(span[n..], "frame ");
        ms.TryFormat(span[n..], out var w, "0.0", System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        n += Append(span[n..], " ms  ");
        var fps = ms > 0f ? 1000f / ms : 0f;
        fps.TryFormat(span[n..], out w, "0", System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        n += Append(span[n..], " fps  ");
        drawn.TryFormat(span[n..], out w, default, System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        n += Append(span[n..], " drawn");
        return n;
    }

    private static int Append(Span<char> into, string text)
    {
        text.AsSpan().CopyTo(into);
        return text.Length;
    }

    private void DrawLine(int charCount, int x, int y, int size)
    {
        var count = Encoding.UTF8.GetBytes(_chars.AsSpan(0, charCount), _bytes);
        _bytes[count] = 0;
        unsafe
        {
            fixed (byte* p = _bytes)
            {
                Raylib.DrawText((sbyte*)p, x + 1, y + 1, size, new Color(0, 0, 0, 160));
                Raylib.DrawText((sbyte*)p, x, y, size, new Color(255, 255, 255, 220));
            }
        }
    }
}
