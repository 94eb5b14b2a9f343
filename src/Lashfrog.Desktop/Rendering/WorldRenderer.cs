using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Draws the world: every camera in depth order, each clearing to its background (if it does) and drawing the
/// renderers on its layers in sorting order, each by the drawer its type has in the drawer table. Lists are kept between frames, so a steady frame allocates nothing.
/// The last sprite drawn opaque over the whole screen (a level's sky) hides all before it: the clear, earlier
/// cameras and the renderers below it are left out, so a software renderer fills the screen once less. An opaque
/// band across the screen (a hill layer's base) hides its rows: sprites before it are cut to the rows still seen.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<List<DrawItem>> _items = new();
    private readonly BlendSwitch _blend = new();
    private readonly SpriteDrawer _sprites;
    private readonly TextureCache _textures;
    private readonly TextDrawer _texts = new();
    private readonly ParticleDrawer _particles;
    private readonly DrawerTable _drawers = new();

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        var ribbon = new RibbonBuilder();
        _particles = new ParticleDrawer(textures);
        // The engine's renderers; anything else draws itself as a PaintedRenderer.
        _sprites = new SpriteDrawer(textures, _blend);
        _drawers.Register<SpriteRenderer>(_sprites);
        _drawers.Register<LineRenderer>(new LineDrawer(textures, ribbon));
        _drawers.Register<TrailRenderer>(new TrailDrawer(ribbon));
        _drawers.Register<SplineShape>(new ShapeDrawer(textures, ribbon, _blend));
        _drawers.Register<WorldText>(_texts);
        _drawers.Register<IParticleView>(_particles);
        _drawers.Register<PaintedRenderer>(new PaintedDrawer(textures, ribbon));
    }

    public void Dispose() => _particles.Dispose();

    /// <summary>What drawing makes on first use, made before play needs it (see <see cref="ParticleDrawer.Prewarm"/>).</summary>
    public void Prewarm() => _particles.Prewarm();

    public TextDrawer Texts => _texts;

    /// <summary>Renderers drawn by the last frame, over all cameras.</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        var screen = new Vector2(width, height);
        _cameras.Clear();
        runtime.FindComponents(_cameras);
        for (var i = _cameras.Count - 1; i >= 0; i--)
            if (!_cameras[i].Enabled)
                _cameras.RemoveAt(i);
        SortByDepth(_cameras);
        if (_cameras.Count == 0)
        {
            Raylib.ClearBackground(Color.Black);
            LastDrawCount = 0;
            return;
        }
        var main = Camera.FindMain(runtime) ?? _cameras[0];
        main.ScreenSize = screen;
        _textures.PixelsPerUnit = main.PixelsPerUnit(0f, height);

        // Room for every renderer of the scene as soon as it loads, so one switched on in play grows no list.
        var room = _textures.SceneRendererCount;
        _renderers.EnsureCapacity(room);
        _renderers.Clear();
        runtime.FindComponents(_renderers);
        Rlgl.DisableBackfaceCulling();
        while (_items.Count < _cameras.Count)
            _items.Add(new List<DrawItem>(room));
        for (var c = 0; c < _cameras.Count; c++)
            _items[c].EnsureCapacity(room);
        // From the top camera down, the first opaque cover found is where drawing starts.
        int firstCamera = 0, firstItem = -1;
        var hidden = HiddenRows.None;
        for (var c = _cameras.Count - 1; c >= 0 && firstItem < 0; c--)
        {
            var camera = _cameras[c];
            camera.ScreenSize = screen;
            Collect(camera, _items[c]);
            firstItem = FindCover(_items[c], new ViewContext(camera, screen, runtime.Time.Time), ref hidden);
            if (firstItem >= 0)
                firstCamera = c;
        }
        for (var c = 0; c < firstCamera; c++)
            _items[c].Clear();
        var drawn = 0;
        for (var c = firstCamera; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            var items = _items[c];
            var from = 0;
            if (c == firstCamera && firstItem >= 0)
                from = firstItem;
            else if (camera.clearBackground)
            {
                if (c == 0)
                    Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
                else
                    Raylib.DrawRectangle(0, 0, width, height, camera.backgroundColor.ToRaylib());
            }
            var view = new ViewContext(camera, screen, runtime.Time.Time);
            for (var i = from; i < items.Count; i++)
                DrawOne(items[i], view);
            drawn += items.Count - from;
        }
        _blend.Blended();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        LastDrawCount = drawn;
    }

    /// <summary>
    /// The index of the last sprite that covers the screen opaquely (alone or with the opaque bands after it), or
    /// -1; each item after it is given the rows the opaque bands after it paint over. <paramref name="hidden"/>
    /// comes in as what later cameras hide and goes out as what this one hides from the cameras before it.
    /// </summary>
    private int FindCover(List<DrawItem> items, in ViewContext view, ref HiddenRows hidden)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i] = items[i] with { Hidden = hidden };
            if (items[i].Renderer is not SpriteRenderer sprite)
                continue;
            if (_sprites.CoversScreen(sprite, view))
                return i;
            hidden = _sprites.HiddenUnder(sprite, view, hidden);
            if (hidden.CoversAll(view.Screen))
                return i;
        }
        return -1;
    }

    private void Collect(Camera camera, List<DrawItem> items)
    {
        items.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsVisible || !camera.cullingMask.Contains(r.GameObject.Layer))
                continue;
            var z = r.Transform.Position.Z;
            if (!camera.IsInFront(z))
                continue;
            items.Add(new DrawItem(r, r.sortingOrder, z, i));
        }
        items.Sort(DrawItem.Compare);
    }

    private void DrawOne(in DrawItem item, in ViewContext view)
    {
        // Only sprites know whether their picture is opaque; everything else blends.
        var drawer = _drawers.For(item.Renderer);
        if (ReferenceEquals(drawer, _sprites))
        {
            _sprites.Draw((SpriteRenderer)item.Renderer, view, item.Hidden);
            return;
        }
        _blend.Blended();
        drawer?.Draw(item.Renderer, view);
    }

    private static void SortByDepth(List<Camera> cameras)
    {
        // Insertion sort: a handful of cameras, stable, and no comparer to allocate.
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].depth > c.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }
}
