using System.Text.Json;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.UI;
using Raylib_cs;

namespace Lashfrog.Desktop.UI;

/// <summary>
/// The game's font: a rounded Latin face and a CJK face merged into one atlas, so a single string can mix
/// "Level 3" and "关卡". Raylib needs the codepoints up front: the atlas holds ASCII, Latin-1, common CJK
/// punctuation and every character of the content's strings, and is rebuilt when a string needs more.
/// Built on first use, after the window exists.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string LatinFontPath = "fonts/Comfortaa-Bold.ttf";
    public const string CjkFontPath = "fonts/WenQuanYiMicroHei.ttf";

    /// <summary>Glyph height in the atlas; larger text is drawn scaled up from it, smaller with mipmaps.</summary>
    public const int BaseSize = 64;

    private const int Padding = 4;
    private const int MaxCachedLayouts = 1024;
    private const string Punctuation = "，。！？：；、“”‘’（）《》【】…—·～★☆♪←→↑↓✓×";

    private readonly Runtime _runtime;
    private readonly SortedSet<int> _codepoints = new();
    private readonly Dictionary<int, float> _advances = new();
    private readonly Dictionary<string, TextLayout> _layouts = new(MaxCachedLayouts, StringComparer.Ordinal);
    private readonly HashSet<string> _checked = new(MaxCachedLayouts + 2, StringComparer.Ordinal);

    // The layouts of the strings drawn lately, in slots made at start-up and used again in turn: a new string (a
    // running timer's) is laid out in the oldest slot's buffers, not in new ones.
    private readonly TextLayout[] _slots = new TextLayout[MaxCachedLayouts];
    private readonly string?[] _slotTexts = new string?[MaxCachedLayouts];
    private int _nextSlot;
    private Font _font;
    private bool _built;
    private bool _owned;
    private bool _dirty = true;
    private bool _contentScanned;

    public FontLibrary(Runtime runtime)
    {
        _runtime = runtime;
        for (var c = 32; c < 127; c++)
            _codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            _codepoints.Add(c);
        foreach (var c in Punctuation)
            _codepoints.Add(c);
        for (var i = 0; i < _slots.Length; i++)
            _slots[i] = new TextLayout();
    }

    /// <summary>The merged font (Raylib's default font if the files could not be loaded, which is logged).</summary>
    public Font Font
    {
        get
        {
            if (_dirty)
                Rebuild();
            return _font;
        }
    }

    /// <summary>True once the merged atlas loaded from the font files.</summary>
    public bool IsMerged => _owned;

    public int GlyphCount => Font.GlyphCount;

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas (rebuilt on the next use if not).</summary>
    public void Require(string text)
    {
        if (string.IsNullOrEmpty(text) || _checked.Contains(text))
            return;
        if (_checked.Count > MaxCachedLayouts)
            _checked.Clear();
        _checked.Add(text);
        AddCodepoints(text);
    }

    public bool HasGlyph(int codepoint) => _advances.ContainsKey(codepoint);

    /// <summary>The string split into lines with widths at <see cref="BaseSize"/>; cached per string.</summary>
    internal TextLayout Layout(string text)
    {
        Require(text);
        if (_dirty)
            Rebuild();
        if (_layouts.TryGetValue(text, out var layout))
            return layout;
        var slot = _nextSlot;
        _nextSlot = (slot + 1) % _slots.Length;
        if (_slotTexts[slot] is { } old)
            _layouts.Remove(old);
        layout = _slots[slot];
        BuildLayout(text, layout);
        _slotTexts[slot] = text;
        _layouts[text] = layout;
        return layout;
    }

    public void Dispose()
    {
        Unload();
        _built = false;
    }

    private void AddCodepoints(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp >= 32 && _codepoints.Add(cp))
                _dirty = true;
        }
    }

    /// <summary>The codepoint at <paramref name="i"/>; a surrogate pair moves <paramref name="i"/> on to its second half.</summary>
    private static int NextCodepoint(string text, ref int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[++i])
            : text[i];

    private void BuildLayout(string text, TextLayout layout)
    {
        layout.Clear();
        var start = 0;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                layout.AddLine(start, layout.CodepointCount - start, width);
                start = layout.CodepointCount;
                width = 0f;
                continue;
            }
            layout.AddCodepoint(cp);
            width += _advances.TryGetValue(cp, out var a) ? a : _advances.GetValueOrDefault('?', BaseSize * 0.5f);
        }
        layout.AddLine(start, layout.CodepointCount - start, width);
    }

    private void Rebuild()
    {
        _dirty = false;
        if (!_contentScanned)
        {
            _contentScanned = true;
            ScanContent();
            ScanLiveText();
            _dirty = false;
        }
        if (!Raylib.IsWindowReady())
        {
            _dirty = true;
            return;
        }
        // Draws already queued may still use the old atlas.
        Rlgl.DrawRenderBatchActive();
        Unload();
        _layouts.Clear();
        Array.Clear(_slotTexts);
        _nextSlot = 0;
        if (!TryBuild(out var font, out var error))
        {
            _runtime.Log.Error($"Fonts '{LatinFontPath}' and '{CjkFontPath}' could not be loaded: {error}. Text uses the built-in font, without CJK.");
            _font = Raylib.GetFontDefault();
            _owned = false;
        }
        else
        {
            _font = font;
            _owned = true;
        }
        _built = true;
        ReadAdvances();
    }

    private unsafe bool TryBuild(out Font font, out string error)
    {
        font = default;
        if (!TryReadFont(LatinFontPath, out var latinData, out error) || !TryReadFont(CjkFontPath, out var cjkData, out error))
            return false;
        var latin = new List<int>();
        var cjk = new List<int>();
        foreach (var cp in _codepoints)
            (cp <= 0x024F ? latin : cjk).Add(cp);

        var latinGlyphs = LoadGlyphs(latinData, latin);
        var cjkGlyphs = cjk.Count == 0 ? null : LoadGlyphs(cjkData, cjk);
        if (latinGlyphs == null || (cjk.Count > 0 && cjkGlyphs == null))
        {
            if (latinGlyphs != null) Raylib.UnloadFontData(latinGlyphs, latin.Count);
            if (cjkGlyphs != null) Raylib.UnloadFontData(cjkGlyphs, cjk.Count);
            error = latinGlyphs == null ? $"'{LatinFontPath}' is not a font Raylib can read" : $"'{CjkFontPath}' is not a font Raylib can read";
            return false;
        }

        var total = latin.Count + cjk.Count;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(total * sizeof(GlyphInfo)));
        Buffer.MemoryCopy(latinGlyphs, glyphs, (long)total * sizeof(GlyphInfo), (long)latin.Count * sizeof(GlyphInfo));
        if (cjkGlyphs != null)
            Buffer.MemoryCopy(cjkGlyphs, glyphs + latin.Count, (long)cjk.Count * sizeof(GlyphInfo), (long)cjk.Count * sizeof(GlyphInfo));
        // The glyph images now belong to the merged array; free only the old arrays.
        Raylib.MemFree(latinGlyphs);
        if (cjkGlyphs != null)
            Raylib.MemFree(cjkGlyphs);

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, total, BaseSize, Padding, 0);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (texture.Id == 0 || recs == null)
        {
            Raylib.UnloadFontData(glyphs, total);
            if (recs != null)
                Raylib.MemFree(recs);
            error = "the graphics driver refused the font atlas";
            return false;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = total,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        error = "";
        return true;
    }

    private static unsafe GlyphInfo* LoadGlyphs(byte[] data, List<int> codepoints)
    {
        var cps = codepoints.ToArray();
        fixed (byte* d = data)
        fixed (int* c = cps)
            return Raylib.LoadFontData(d, data.Length, BaseSize, c, cps.Length, FontType.Default);
    }

    private bool TryReadFont(string path, out byte[] data, out string error)
    {
        data = [];
        if (!_runtime.Content.TryResolve(path, out var file, out error))
            return false;
        try
        {
            data = File.ReadAllBytes(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"'{path}' cannot be read: {e.Message}";
            return false;
        }
    }

    private unsafe void ReadAdvances()
    {
        _advances.Clear();
        var f = _font;
        for (var i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            _advances[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : f.Recs[i].Width;
        }
    }

    private void Unload()
    {
        if (_built && _owned)
            Raylib.UnloadFont(_font);
        _owned = false;
        _built = false;
    }

    /// <summary>Every string in the content's JSON files: UI and world texts authored in scenes and templates.</summary>
    private void ScanContent()
    {
        if (_runtime.Content.Root is not { } root || !Directory.Exists(root))
            return;
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            // Through the content root, so a linked folder leading outside content/ is not read.
            var relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!_runtime.Content.TryReadText(relative, out var text, out _))
                continue;
            try
            {
                using var doc = JsonDocument.Parse(text);
                AddStrings(doc.RootElement);
            }
            catch (JsonException)
            {
                // The scene loader reports broken files; here they only contribute no characters.
            }
        }
    }

    private void AddStrings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                AddCodepoints(e.GetString() ?? "");
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    AddStrings(item);
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    AddStrings(p.Value);
                break;
        }
    }

    private void ScanLiveText()
    {
        var texts = new List<UiText>();
        _runtime.FindComponents(texts);
        foreach (var t in texts)
            AddCodepoints(t.text);
        var labels = new List<WorldText>();
        _runtime.FindComponents(labels);
        foreach (var l in labels)
            AddCodepoints(l.text);
    }
}
