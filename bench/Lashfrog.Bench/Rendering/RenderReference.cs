using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Lashfrog.Bench.Rendering;

/// <summary>
/// What the renderer can do on this machine, as a yardstick for the game's window figures: a bare Raylib program
/// with the game's window settings (1280×720, resizable, high-DPI, no vsync as with --uncapped) that draws a
/// level's worth of plain pictures: 300 alpha-blended sprites of 64 to 128 px and 1,000 small particles; or
/// only clears (mode "clear"); or adds one full-screen pass through a render texture (mode "post").
/// Frame time is measured as the game's --profile measures it: from before BeginDrawing to after EndDrawing.
/// </summary>
public static class RenderReference
{
    public const int Width = 1280;
    public const int Height = 720;
    private const int Sprites = 300;
    private const int Particles = 1000;
    private const int WarmUpFrames = 60;

    public static int Run(string mode, int frames, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "Lashfrog render reference");
        if (!Raylib.IsWindowReady())
        {
            output.WriteLine("no window: run under a display (xvfb-run)");
            return 3;
        }
        var textures = MakeTextures();
        var particle = MakeDisc(8);
        var target = Raylib.LoadRenderTexture(Width, Height);
        var random = new Random(1);
        var sprites = Enumerable.Range(0, Sprites).Select(_ => new Vector4(random.Next(Width), random.Next(Height), 64 + random.Next(65), random.Next(textures.Length))).ToArray();
        var dots = Enumerable.Range(0, Particles).Select(_ => new Vector2(random.Next(Width), random.Next(Height))).ToArray();
        var times = new List<double>(frames);
        for (var frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            if (mode == "post")
            {
                Raylib.BeginTextureMode(target);
                DrawScene(mode, textures, particle, sprites, dots, frame);
                Raylib.EndTextureMode();
                Raylib.BeginDrawing();
                Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
            }
            else
            {
                Raylib.BeginDrawing();
                DrawScene(mode, textures, particle, sprites, dots, frame);
            }
            Raylib.EndDrawing();
            if (frame >= WarmUpFrames)
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Raylib.UnloadRenderTexture(target);
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(particle);
        Raylib.CloseWindow();
        times.Sort();
        var median = times[times.Count / 2];
        var p99 = times[Math.Clamp((int)Math.Ceiling(0.99 * times.Count) - 1, 0, times.Count - 1)];
        output.WriteLine($"{{\"reference\":\"{mode}\",\"frames\":{times.Count},\"msPerFrame\":{{\"median\":{median:F3},\"p99\":{p99:F3}}},\"fps\":{1000 / median:F0}}}");
        return 0;
    }

    private static void DrawScene(string mode, Texture2D[] textures, Texture2D particle, Vector4[] sprites, Vector2[] dots, int frame)
    {
        Raylib.ClearBackground(new Color(40, 60, 80, 255));
        if (mode == "clear")
            return;
        foreach (var s in sprites)
        {
            var texture = textures[(int)s.W];
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            var x = (s.X + frame) % (Width + 128) - 64;
            Raylib.DrawTexturePro(texture, source, new Rectangle(x, s.Y, s.Z, s.Z), new Vector2(s.Z / 2, s.Z / 2), 0f, Color.White);
        }
        var source8 = new Rectangle(0, 0, particle.Width, particle.Height);
        foreach (var d in dots)
            Raylib.DrawTexturePro(particle, source8, new Rectangle(d.X, (d.Y + frame * 2) % Height, 6, 6), new Vector2(3, 3), 0f, new Color(255, 255, 255, 180));
    }

    /// <summary>Four soft-edged pictures, 128 px, drawn at 64 to 128 px as the game's sprites are.</summary>
    private static Texture2D[] MakeTextures()
    {
        var colors = new[] { new Color(90, 160, 70, 255), new Color(120, 90, 60, 255), new Color(200, 200, 220, 255), new Color(60, 120, 200, 255) };
        return colors.Select(c =>
        {
            var image = Raylib.GenImageGradientRadial(128, 128, 0.6f, c, new Color(c.R, c.G, c.B, (byte)0));
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            return texture;
        }).ToArray();
    }

    private static Texture2D MakeDisc(int size)
    {
        var image = Raylib.GenImageGradientRadial(size, size, 0.5f, Color.White, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
