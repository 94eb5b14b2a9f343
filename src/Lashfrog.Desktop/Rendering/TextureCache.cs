using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Scenes;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Textures of sprites by content path, loaded on first use: SVG rasterised at the view's pixels per world unit
/// (capped), PNG as it is. A file that cannot be loaded is reported once and stays marked broken, so callers
/// draw a placeholder. After a scene load, textures the new frame no longer draws are unloaded, except those
/// a persistent object has used.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int MaxTextureSize = 2048;

    /// <summary>Rasters are made this much finer than the view needs, so scaled-up objects stay crisp.</summary>
    public const float Supersample = 2f;

    private readonly Runtime _runtime;
    // Repeating textures are kept apart: wrapping an edge-to-edge picture bleeds its far edge into a thin line.
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> _repeating = new(StringComparer.Ordinal);
    private readonly List<string> _sweep = new();
    private long _sweepAfterFrame = -1;

    public TextureCache(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Pixels per world unit of the main view at z = 0; set by the renderer each frame.</summary>
    public float PixelsPerUnit { get; set; } = 64f;

    /// <summary>The texture of <paramref name="sprite"/>; false when it is broken (draw a placeholder).</summary>
    public bool TryGet(Sprite sprite, GameObject user, out Texture2D texture, bool repeat = false)
    {
        var entries = repeat ? _repeating : _entries;
        if (!entries.TryGetValue(sprite.Path, out var entry))
        {
            entry = Load(sprite, repeat);
            entries[sprite.Path] = entry;
        }
        entry.LastUsedFrame = _runtime.Time.FrameCount;
        if (user.IsPersistent)
            entry.Persistent = true;
        texture = entry.Texture;
        return entry.Valid;
    }

    /// <summary>Called after each drawn frame: unloads what the first frame after a scene load did not use.</summary>
    public void EndFrame()
    {
        if (_sweepAfterFrame < 0 || _runtime.Time.FrameCount <= _sweepAfterFrame)
            return;
        _sweepAfterFrame = -1;
        var unloaded = Sweep(_entries) + Sweep(_repeating);
        if (unloaded > 0)
            _runtime.Log.Info($"Textures unloaded after the scene change: {unloaded}");
    }

    private int Sweep(Dictionary<string, Entry> entries)
    {
        var frame = _runtime.Time.FrameCount;
        _sweep.Clear();
        foreach (var (path, e) in entries)
            if (e.Valid && !e.Persistent && e.LastUsedFrame < frame)
                _sweep.Add(path);
        foreach (var path in _sweep)
        {
            Raylib.UnloadTexture(entries[path].Texture);
            entries.Remove(path);
        }
        var count = _sweep.Count;
        _sweep.Clear();
        return count;
    }

    public void Dispose()
    {
        _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        foreach (var e in _entries.Values.Concat(_repeating.Values))
            if (e.Valid)
                Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
        _repeating.Clear();
    }

    private void OnSceneLoaded(Scene scene) => _sweepAfterFrame = _runtime.Time.FrameCount;

    private Entry Load(Sprite sprite, bool repeat)
    {
        if (!_runtime.Content.TryResolve(sprite.Path, out var file, out var error))
            return Broken(sprite.Path, error);
        if (!File.Exists(file))
            return Broken(sprite.Path, "the file does not exist");
        var extension = Path.GetExtension(file).ToLowerInvariant();
        return extension switch
        {
            ".svg" => LoadSvg(sprite, file, repeat),
            ".png" => LoadPng(sprite, file, repeat),
            _ => Broken(sprite.Path, $"'{extension}' is not a picture format the game reads (SVG or PNG)"),
        };
    }

    private Entry LoadSvg(Sprite sprite, string file, bool repeat)
    {
        var ppu = Math.Clamp(PixelsPerUnit * Supersample, 4f, 1024f);
        if (!SvgRasterizer.TryRasterize(file, MaxTextureSize, ppu, MathF.Max(sprite.WorldSize.Y, 0.01f), out var pixels, out var error))
            return Broken(sprite.Path, error);
        return TextureUpload.TryUpload(pixels, repeat, out var texture, out error) ? Loaded(texture) : Broken(sprite.Path, error);
    }

    private Entry LoadPng(Sprite sprite, string file, bool repeat) =>
        TextureUpload.TryLoadPng(file, repeat, out var texture, out var error) ? Loaded(texture) : Broken(sprite.Path, error);

    private static Entry Loaded(Texture2D texture) => new() { Texture = texture, Valid = true };

    private Entry Broken(string path, string reason)
    {
        _runtime.Log.Error($"Sprite '{path}' could not be loaded: {reason}. It is drawn as a magenta outline.");
        return new Entry { Valid = false };
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Valid;
        public bool Persistent;
        public long LastUsedFrame;
    }
}
