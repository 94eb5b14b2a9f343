using System.Text;
using Lashfrog.Engine.Core;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// F1's overlay: the designer's guides (the grid), the physics debug view, the frame time and the keys in a
/// corner. Off by default, so players see only the game. A failed reload (F5) shows its reason whether the
/// overlay is on or not. The text is formatted into kept buffers, so drawing it allocates nothing.
/// </summary>
internal sealed class DebugOverlay
{
    private readonly char[] _chars = new char[128];
    private readonly byte[] _bytes = new byte[256];
    private static readonly byte[] KeysLine = Encode("F1 overlay   F5 reload the level from its file");
    private readonly PhysicsDebugView _physics = new();
    private readonly GuideView _guides = new();
    private byte[][] _message = [];
    private string? _messageText;
    private float _smoothedMs;

    /// <summary>Switched by F1: the physics shapes and the frame time.</summary>
    public bool Expanded { get; set; }

    public void Draw(Runtime runtime, int width, int height, int drawnRenderers)
    {
        var ms = runtime.Time.UnscaledDeltaTime * 1000f;
        _smoothedMs = _smoothedMs <= 0f ? ms : _smoothedMs + (ms - _smoothedMs) * 0.1f;
        if (Expanded)
        {
            _guides.Draw(runtime, width, height);
            _physics.Draw(runtime, width, height);
            var length = Format(_smoothedMs, drawnRenderers);
            DrawLine(length, 8, height - 22, 16);
            DrawBytes(KeysLine, 8, height - 42, 16, new Color(255, 255, 255, 220));
        }
        DrawMessage(width);
    }

    /// <summary>
    /// A message across the top of the screen (a failed reload: the file, the JSON path and the reason), until
    /// it is set to null. Lines are encoded once, when the message changes.
    /// </summary>
    public void ShowMessage(string? text)
    {
        if (text == _messageText)
            return;
        _messageText = text;
        _message = text is null ? [] : text.Split('\n').Select(Encode).ToArray();
    }

    public string? Message => _messageText;

    private void DrawMessage(int width)
    {
        if (_message.Length == 0)
            return;
        const int size = 18;
        const int lineHeight = 24;
        Raylib.DrawRectangle(0, 0, width, 12 + lineHeight * _message.Length, new Color(90, 10, 10, 225));
        for (var i = 0; i < _message.Length; i++)
            DrawBytes(_message[i], 12, 8 + lineHeight * i, size, i == 0 ? new Color(255, 220, 120, 255) : new Color(255, 255, 255, 255));
    }

    private static byte[] Encode(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes;
    }

    private static void DrawBytes(byte[] zeroEnded, int x, int y, int size, Color color)
    {
        unsafe
        {
            fixed (byte* p = zeroEnded)
            {
                Raylib.DrawText((sbyte*)p, x + 1, y + 1, size, new Color(0, 0, 0, 160));
                Raylib.DrawText((sbyte*)p, x, y, size, color);
            }
        }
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
