using Lashfrog.Desktop.Rendering;
using Lashfrog.Desktop.UI;
using Lashfrog.Engine.Core;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// One frame's drawing, called by the runtime after the late-frame hooks: the world (through the post effect
/// when one is active), then the UI, then the debug overlay; a requested screenshot is taken last.
/// </summary>
internal sealed class FrameRenderer : IFrameRenderer, IDisposable
{
    private readonly TextureCache _textures;
    private readonly WorldRenderer _world;
    private readonly PostEffectPass _post;
    private readonly UiRenderer _ui;

    public FrameRenderer(Runtime runtime, UiRenderer ui, FontLibrary fonts, TextureCache textures)
    {
        _ui = ui;
        _textures = textures;
        _world = new WorldRenderer(_textures);
        _world.Texts.FontSource = () => fonts.Font;
        _world.Texts.RequireGlyphs = fonts.Require;
        _post = new PostEffectPass(runtime.Log);
    }

    public DebugOverlay Overlay { get; } = new();

    public WorldRenderer World => _world;

    /// <summary>Set for the frame whose picture should be saved; cleared once written.</summary>
    public string? ScreenshotPath { get; set; }

    public void Render(Runtime runtime)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        _post.Prewarm(width, height);
        _world.Prewarm();
        var post = _post.Prepare(runtime);
        if (post)
            _post.BeginCapture(width, height);
        _world.Draw(runtime, width, height);
        if (post)
            _post.Present(runtime.Time.UnscaledTime);
        _ui.Draw(runtime, width, height);
        Overlay.Draw(runtime, width, height, _world.LastDrawCount + _ui.LastDrawCount);
        _textures.EndFrame();

        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            if (ScreenCapture.TrySave(path, out var error))
                runtime.Log.Info($"Screenshot saved: {path}");
            else
                runtime.Log.Error($"Screenshot '{path}' was not saved: {error}");
        }
    }

    public void Dispose()
    {
        _post.Dispose();
        _world.Dispose();
    }
}
