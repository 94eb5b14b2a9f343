using System.Numerics;
using System.Reflection;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// The post effects: while a <see cref="PostEffect"/> is active the world is drawn into a render texture,
/// which is then drawn to the screen through one shader that applies both looks by their strengths.
/// </summary>
internal sealed class PostEffectPass : IDisposable
{
    private const string ShaderResource = "Lashfrog.Desktop.Rendering.Shaders.post_effects.fs";

    // Room for a level's effects, so the first one found grows nothing.
    private readonly List<PostEffect> _effects = new(8);
    private readonly Shader _shader;
    private readonly bool _ready;
    private readonly int _slowLoc, _hurtLoc, _timeLoc, _resolutionLoc;
    private RenderTexture2D _target;
    private int _width, _height;
    private float _slow, _hurt;

    public PostEffectPass(Log log)
    {
        var source = ReadShaderSource();
        _shader = Raylib.LoadShaderFromMemory(null, source);
        _ready = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_ready)
        {
            log.Error("The post-effect shader did not compile; slow motion and hurt looks are off.");
            return;
        }
        _slowLoc = Raylib.GetShaderLocation(_shader, "slowAmount");
        _hurtLoc = Raylib.GetShaderLocation(_shader, "hurtAmount");
        _timeLoc = Raylib.GetShaderLocation(_shader, "time");
        _resolutionLoc = Raylib.GetShaderLocation(_shader, "resolution");
    }

    /// <summary>Reads the active effects; true when this frame needs the pass.</summary>
    public bool Prepare(Runtime runtime)
    {
        _slow = 0f;
        _hurt = 0f;
        if (!_ready || !runtime.Graphics.PostEffects)
            return false;
        _effects.Clear();
        runtime.FindComponents(_effects);
        foreach (var e in _effects)
        {
            if (!e.Enabled)
                continue;
            var amount = Math.Clamp(e.intensity, 0f, 1f);
            if (e.kind == PostEffectKind.SlowMotion)
                _slow = MathF.Max(_slow, amount);
            else
                _hurt = MathF.Max(_hurt, amount);
        }
        return _slow > 0f || _hurt > 0f;
    }

    /// <summary>
    /// Makes the render texture for the window's size before any effect needs it, and sets the shader's values and
    /// draws through it once, so the first slow motion of a level does not pay for them in the middle of play.
    /// </summary>
    public void Prewarm(int width, int height)
    {
        if (!_ready || !EnsureTarget(width, height))
            return;
        SetValues(0f);
        Raylib.BeginTextureMode(_target);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawRectangle(0, 0, 1, 1, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        // One see-through pixel of the capture on the screen: the draw Present makes, made once now.
        DrawTarget(1, 1, Color.Blank);
    }

    public void BeginCapture(int width, int height)
    {
        EnsureTarget(width, height);
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>A render texture of the window's size; true when it was made just now.</summary>
    private bool EnsureTarget(int width, int height)
    {
        if (width == _width && height == _height && _target.Id != 0)
            return false;
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _width = width;
        _height = height;
        return true;
    }

    /// <summary>Ends the capture and draws it to the screen through the shader.</summary>
    public void Present(float realTime)
    {
        Raylib.EndTextureMode();
        SetValues(realTime);
        Raylib.BeginShaderMode(_shader);
        DrawTarget(_width, _height, Color.White);
        Raylib.EndShaderMode();
    }

    // Render textures come out upside down: a negative source height turns them back.
    private void DrawTarget(int width, int height, Color tint) =>
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, tint);

    private void SetValues(float realTime)
    {
        Raylib.SetShaderValue(_shader, _slowLoc, _slow, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _hurtLoc, _hurt, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _timeLoc, realTime, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _resolutionLoc, new Vector2(_width, _height), ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        if (_ready)
            Raylib.UnloadShader(_shader);
    }

    private static string ReadShaderSource()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ShaderResource)
            ?? throw new InvalidOperationException($"The shader {ShaderResource} is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
