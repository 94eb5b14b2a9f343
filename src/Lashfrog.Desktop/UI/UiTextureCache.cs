using Lashfrog.Desktop.Rendering;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.UI;

/// <summary>
/// Textures of UI pictures. An SVG is rasterised at the height it is drawn at (rounded up to a step, so a
/// resize does not rasterise every frame); a PNG is loaded as it is. A file that cannot be loaded is reported
/// once with its reason and drawn as a plain rectangle.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    private const int MaxPixels = 2048;
    private const int HeightStep = 64;

    private readonly Runtime _runtime;
    private readonly Dictionary<(string Path, int Height), Texture2D?> _textures = new();
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);

    public UiTextureCache(Runtime runtime) => _runtime = runtime;

    public bool TryGet(Sprite sprite, float pixelHeight, out Texture2D texture)
    {
        texture = default;
        if (_broken.Contains(sprite.Path))
            return false;
        var svg = sprite.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
        var height = svg ? Math.Clamp(((int)MathF.Ceiling(pixelHeight / HeightStep) + 1) * HeightStep, HeightStep, MaxPixels) : 0;
        var key = (sprite.Path, height);
        if (!_textures.TryGetValue(key, out var cached))
        {
            cached = Load(sprite.Path, svg, height);
            _textures[key] = cached;
        }
        if (cached is not { } t)
            return false;
        texture = t;
        return true;
    }

    private Texture2D? Load(string path, bool svg, int height)
    {
        if (!_runtime.Content.TryResolve(path, out var file, out var error))
            return Broken(path, error);
        if (!File.Exists(file))
            return Broken(path, "the file does not exist");
        if (!svg && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return Broken(path, "only SVG and PNG pictures are read");
        return svg ? LoadSvg(path, file, height) : LoadPng(path, file);
    }

    private Texture2D? LoadPng(string path, string file) =>
        TextureUpload.TryLoadPng(file, repeat: false, out var texture, out var error) ? texture : Broken(path, error);

    private Texture2D? LoadSvg(string path, string file, int height)
    {
        if (!SvgRasterizer.TryRasterizeToHeight(file, height, MaxPixels, out var pixels, out var error))
            return Broken(path, error);
        return TextureUpload.TryUpload(pixels, repeat: false, out var texture, out error) ? texture : Broken(path, error);
    }

    private Texture2D? Broken(string path, string reason)
    {
        if (_broken.Add(path))
            _runtime.Log.Error($"UI picture '{path}' could not be loaded: {reason}");
        return null;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture)
                Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
