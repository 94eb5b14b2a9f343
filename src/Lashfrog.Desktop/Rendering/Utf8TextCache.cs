using System.Text;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings drawn each frame, so steady frames pass Raylib the same bytes
/// instead of encoding (and allocating) again. Forgets everything once it holds too many.
/// </summary>
internal sealed class Utf8TextCache
{
    private const int MaxEntries = 512;

    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (_bytes.TryGetValue(text, out var bytes))
            return bytes;
        if (_bytes.Count >= MaxEntries)
            _bytes.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        _bytes[text] = bytes;
        return bytes;
    }
}
