using System.Reflection;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Scenes;
using Lashfrog.Engine.UI;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// The textures of every picture the window draws, the world's and the UI's, by content path, loaded on first
/// use. A world SVG is rasterised at the view's pixels per world unit (capped), a UI SVG at the height it is
/// drawn at (rounded up to a step, so a resize does not rasterise every frame); a PNG is loaded as it is, once
/// for both. A file that cannot be loaded is reported once and stays marked broken, so callers draw a
/// placeholder. After a scene load, textures the new frame no longer draws are unloaded, except those a
/// persistent object has used. When a scene has loaded, the pictures of all its sprites, shown or not yet, those
/// its components keep to swap in, and its UI's pictures at their layout's height are rasterised at once at the new
/// view's scale, so none is rasterised in the middle of play.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int MaxTextureSize = 2048;

    /// <summary>Rasters are made this much finer than the view needs, so scaled-up objects stay crisp.</summary>
    public const float Supersample = 2f;

    /// <summary>UI rasters come in heights of this many pixels.</summary>
    public const int UiHeightStep = 64;

    private readonly Runtime _runtime;
    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);
    private readonly List<Key> _sweep = new();
    private readonly List<Renderer> _sceneRenderers = new();
    private readonly List<Component> _sceneComponents = new();
    private readonly List<UiImage> _sceneImages = new();

    /// <summary>While a scene's pictures are prepared: the world height each is rasterised for, the largest any renderer shows.</summary>
    private readonly Dictionary<Key, float> _shownHeights = new();

    /// <summary>Rasters made ahead on worker threads while a scene's pictures are prepared, waiting for their upload.</summary>
    private readonly Dictionary<Key, RgbaPixels> _rastered = new();

    /// <summary>The public Sprite fields of each component type, found once.</summary>
    private readonly Dictionary<Type, FieldInfo[]> _heldSpriteFields = new();
    private long _sweepAfterFrame = -1;

    public TextureCache(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Pixels per world unit of the main view at z = 0; set by the world renderer each frame.</summary>
    public float PixelsPerUnit { get; set; } = 64f;

    /// <summary>
    /// The texture of a world picture; false when it is broken (draw a placeholder). Repeating textures are kept
    /// apart: wrapping an edge-to-edge picture bleeds its far edge into a thin line.
    /// </summary>
    public bool TryGet(Sprite sprite, GameObject user, out Texture2D texture, bool repeat = false) =>
        TryGet(new Key(sprite.Path, repeat, 0), sprite, user, ui: false, out texture, out _);

    /// <summary>As <see cref="TryGet(Sprite, GameObject, out Texture2D, bool)"/>, and whether the picture has no transparent pixel.</summary>
    public bool TryGet(Sprite sprite, GameObject user, out Texture2D texture, out bool opaque, bool repeat = false) =>
        TryGet(new Key(sprite.Path, repeat, 0), sprite, user, ui: false, out texture, out opaque);

    /// <summary>True when the picture is loaded, valid and has no transparent pixel; never loads it.</summary>
    public bool IsLoadedOpaque(Sprite sprite, bool repeat) =>
        _entries.TryGetValue(new Key(sprite.Path, repeat, 0), out var entry) && entry.Valid && entry.Opaque;

    /// <summary>The texture of a UI picture drawn <paramref name="pixelHeight"/> pixels high; false when it is broken.</summary>
    public bool TryGetForUi(Sprite sprite, float pixelHeight, GameObject user, out Texture2D texture) =>
        TryGet(UiKey(sprite, pixelHeight), sprite, user, ui: true, out texture, out _);

    private static Key UiKey(Sprite sprite, float pixelHeight)
    {
        var height = IsSvg(sprite.Path)
            ? Math.Clamp(((int)MathF.Ceiling(pixelHeight / UiHeightStep) + 1) * UiHeightStep, UiHeightStep, MaxTextureSize)
            : 0;
        return new Key(sprite.Path, false, height);
    }

    /// <summary>Called after each drawn frame: unloads what the first frame after a scene load did not use.</summary>
    public void EndFrame()
    {
        if (_sweepAfterFrame < 0 || _runtime.Time.FrameCount <= _sweepAfterFrame)
            return;
        var load = _sweepAfterFrame;
        _sweepAfterFrame = -1;
        var frame = _runtime.Time.FrameCount;
        _sweep.Clear();
        foreach (var (key, e) in _entries)
            if (e.Valid && !e.Persistent && e.LastUsedFrame < frame && e.PreparedForLoad != load)
                _sweep.Add(key);
        foreach (var key in _sweep)
        {
            Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
        if (_sweep.Count > 0)
            _runtime.Log.Info($"Textures unloaded after the scene change: {_sweep.Count}");
        _sweep.Clear();
    }

    public void Dispose()
    {
        _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        foreach (var e in _entries.Values)
            if (e.Valid)
                Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }

    private bool TryGet(Key key, Sprite sprite, GameObject user, bool ui, out Texture2D texture, out bool opaque)
    {
        texture = default;
        opaque = false;
        if (!_entries.TryGetValue(key, out var entry))
        {
            if (_broken.Contains(key.Path))
                return false;
            entry = Load(key, sprite, ui);
            _entries[key] = entry;
        }
        entry.LastUsedFrame = _runtime.Time.FrameCount;
        if (user.IsPersistent)
            entry.Persistent = true;
        texture = entry.Texture;
        opaque = entry.Opaque;
        return entry.Valid;
    }

    /// <summary>The renderers, shown or not, when the last scene loaded: as many as a frame may draw.</summary>
    public int SceneRendererCount { get; private set; }

    private void OnSceneLoaded(Scene scene)
    {
        _sweepAfterFrame = _runtime.Time.FrameCount;
        PrepareSceneSprites();
    }

    /// <summary>
    /// Rasterises every picture the loaded scenes' renderers hold, at the scale the main camera will show them: a
    /// picture far behind the play plane shows smaller, so it is made at the largest size any of its renderers
    /// needs at its depth rather than at the play plane's scale.
    /// </summary>
    private void PrepareSceneSprites()
    {
        var main = Camera.FindMain(_runtime);
        if (main is not null && Raylib.IsWindowReady())
            PixelsPerUnit = main.PixelsPerUnit(0f, Raylib.GetScreenHeight());
        _sceneRenderers.Clear();
        _runtime.FindAllComponents(_sceneRenderers);
        SceneRendererCount = _sceneRenderers.Count;
        CollectShownHeights(_sceneRenderers, main, _shownHeights);
        RasteriseAhead();
        var made = 0;
        foreach (var renderer in _sceneRenderers)
        {
            if (WorldPicture(renderer) is not { } picture)
                continue;
            var (sprite, repeat) = picture;
            var key = new Key(sprite.Path, repeat, 0);
            if (!_entries.ContainsKey(key) && !_broken.Contains(key.Path))
                made++;
            TryGet(key, sprite, renderer.GameObject, ui: false, out _, out _);
            if (_entries.TryGetValue(key, out var entry))
                entry.PreparedForLoad = _sweepAfterFrame;
        }
        _sceneRenderers.Clear();
        _shownHeights.Clear();
        _rastered.Clear();
        made += PrepareHeldSprites();
        made += PrepareUiPictures();
        if (made > 0)
            _runtime.Log.Info($"Sprites rasterised for the scene: {made}");
    }

    /// <summary>
    /// The pictures components keep to swap in later (the frog's open mouth): drawn by a plain sprite renderer,
    /// so made now as it would make them, not in the frame they first show.
    /// </summary>
    private int PrepareHeldSprites()
    {
        _sceneComponents.Clear();
        _runtime.FindAllComponents(_sceneComponents);
        var made = 0;
        foreach (var component in _sceneComponents)
        {
            // Renderers are prepared above with their drawers' wrapping, UI pictures below at their height.
            if (component is Renderer or UiImage)
                continue;
            foreach (var field in SpriteFields(component.GetType()))
            {
                if (field.GetValue(component) is not Sprite sprite)
                    continue;
                var key = new Key(sprite.Path, false, 0);
                if (!_entries.ContainsKey(key) && !_broken.Contains(key.Path))
                    made++;
                TryGet(key, sprite, component.GameObject, ui: false, out _, out _);
                if (_entries.TryGetValue(key, out var entry))
                    entry.PreparedForLoad = _sweepAfterFrame;
            }
        }
        _sceneComponents.Clear();
        return made;
    }

    /// <summary>The UI's pictures, shown or not yet, at the height their layout gives them (a screen's icons come with it).</summary>
    private int PrepareUiPictures()
    {
        if (!Raylib.IsWindowReady())
            return 0;
        var screen = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _sceneImages.Clear();
        _runtime.FindAllComponents(_sceneImages);
        var made = 0;
        foreach (var image in _sceneImages)
        {
            if (image.sprite is not { } sprite || !UiLayout.TryPlace(image.GameObject, screen, out var placement))
                continue;
            var key = UiKey(sprite, placement.ScreenRect(screen).Height);
            if (!_entries.ContainsKey(key) && !_broken.Contains(key.Path))
                made++;
            TryGet(key, sprite, image.GameObject, ui: true, out _, out _);
            if (_entries.TryGetValue(key, out var entry))
                entry.PreparedForLoad = _sweepAfterFrame;
        }
        _sceneImages.Clear();
        return made;
    }

    /// <summary>
    /// Rasterises the scene's new SVG pictures on all cores at once; only the upload to the graphics card has to
    /// happen on this thread. A picture that fails here is left to the plain load, which reports why.
    /// </summary>
    private void RasteriseAhead()
    {
        var work = new List<(Key Key, string File, float Height)>();
        foreach (var (key, height) in _shownHeights)
            if (!_entries.ContainsKey(key) && !_broken.Contains(key.Path) && IsSvg(key.Path)
                && _runtime.Content.TryResolve(key.Path, out var file, out _) && File.Exists(file))
                work.Add((key, file, height));
        if (work.Count < 2)
            return;
        var results = new RgbaPixels?[work.Count];
        var pixelsPerUnit = Math.Clamp(PixelsPerUnit * Supersample, 4f, 1024f);
        Parallel.For(0, work.Count, i =>
        {
            try
            {
                if (SvgRasterizer.TryRasterize(work[i].File, MaxTextureSize, pixelsPerUnit, work[i].Height, out var pixels, out _))
                    results[i] = pixels;
            }
            catch (Exception)
            {
                // Left to the plain load on this thread, which reports it with the file's name.
            }
        });
        for (var i = 0; i < work.Count; i++)
            if (results[i] is { } pixels)
                _rastered[work[i].Key] = pixels;
    }

    /// <summary>The picture a renderer draws in the world, with the wrapping its drawer asks for; null when it draws none.</summary>
    private static (Sprite Sprite, bool Repeat)? WorldPicture(Renderer renderer)
    {
        var (sprite, repeat) = renderer switch
        {
            SpriteRenderer s => (s.sprite, s.drawMode == SpriteDrawMode.Tiled),
            SplineShape shape => (shape.fillSprite, true),
            LineRenderer line => (line.texture, line.textureMode == LineTextureMode.Tile || line.textureScroll != System.Numerics.Vector2.Zero),
            IParticleView particles => (particles.ParticleSprite, false),
            _ => (null, false),
        };
        return sprite is null ? null : (sprite, repeat);
    }

    /// <summary>
    /// For each world picture the renderers draw, the world height to rasterise it for: the largest at which any of
    /// them shows it, a renderer behind the play plane counting smaller by its depth.
    /// </summary>
    internal static void CollectShownHeights(IReadOnlyList<Renderer> renderers, Camera? main, Dictionary<Key, float> heights)
    {
        heights.Clear();
        foreach (var renderer in renderers)
        {
            if (WorldPicture(renderer) is not { } picture)
                continue;
            var (sprite, repeat) = picture;
            var key = new Key(sprite.Path, repeat, 0);
            var height = MathF.Max(sprite.WorldSize.Y, 0.01f) * DepthScale(main, renderer.Transform.Position.Z);
            if (!heights.TryGetValue(key, out var kept) || height > kept)
                heights[key] = height;
        }
    }

    /// <summary>How much larger than at the play plane a picture at depth <paramref name="z"/> shows (below 1 behind it).</summary>
    private static float DepthScale(Camera? main, float z) =>
        main is null || main.orthographic ? 1f : main.DistanceTo(0f) / main.DistanceTo(z);

    private FieldInfo[] SpriteFields(Type type)
    {
        if (!_heldSpriteFields.TryGetValue(type, out var fields))
        {
            fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => f.FieldType == typeof(Sprite)).ToArray();
            _heldSpriteFields[type] = fields;
        }
        return fields;
    }

    private Entry Load(Key key, Sprite sprite, bool ui)
    {
        if (!_runtime.Content.TryResolve(key.Path, out var file, out var error))
            return Broken(key.Path, error, ui);
        if (!File.Exists(file))
            return Broken(key.Path, "the file does not exist", ui);
        var extension = Path.GetExtension(file).ToLowerInvariant();
        return extension switch
        {
            ".svg" => LoadSvg(key, sprite, file, ui),
            ".png" => TextureUpload.TryLoadPng(file, key.Repeat, out var png, out var opaque, out error) ? Loaded(png, opaque) : Broken(key.Path, error, ui),
            _ => Broken(key.Path, $"'{extension}' is not a picture format the game reads (SVG or PNG)", ui),
        };
    }

    private Entry LoadSvg(Key key, Sprite sprite, string file, bool ui)
    {
        if (!_rastered.Remove(key, out var pixels) && !TryRasterise(key, sprite, file, out pixels, out var error))
            return Broken(key.Path, error, ui);
        return TextureUpload.TryUpload(pixels, key.Repeat, out var texture, out error) ? Loaded(texture, pixels.IsOpaque) : Broken(key.Path, error, ui);
    }

    /// <summary>A UI picture at its key's height; a world picture at the height it shows, from the scene's renderers or its own size.</summary>
    private bool TryRasterise(Key key, Sprite sprite, string file, out RgbaPixels pixels, out string error) =>
        key.Height > 0
            ? SvgRasterizer.TryRasterizeToHeight(file, key.Height, MaxTextureSize, out pixels, out error)
            : SvgRasterizer.TryRasterize(file, MaxTextureSize, Math.Clamp(PixelsPerUnit * Supersample, 4f, 1024f),
                _shownHeights.TryGetValue(key, out var shown) ? shown : MathF.Max(sprite.WorldSize.Y, 0.01f), out pixels, out error);

    private static Entry Loaded(Texture2D texture, bool opaque) => new() { Texture = texture, Valid = true, Opaque = opaque };

    private Entry Broken(string path, string reason, bool ui)
    {
        _broken.Add(path);
        _runtime.Log.Error(ui
            ? $"UI picture '{path}' could not be loaded: {reason}"
            : $"Sprite '{path}' could not be loaded: {reason}. It is drawn as a magenta outline.");
        return new Entry { Valid = false };
    }

    private static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>A texture's identity: the file, whether it wraps, and for a UI SVG its raster height (0 otherwise).</summary>
    internal readonly record struct Key(string Path, bool Repeat, int Height);

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Valid;

        /// <summary>No pixel of the picture is transparent.</summary>
        public bool Opaque;

        public bool Persistent;
        public long LastUsedFrame;

        /// <summary>The scene load this picture was made ready for; the sweep after that load keeps it.</summary>
        public long PreparedForLoad = -1;
    }
}
