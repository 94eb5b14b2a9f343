using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// --record: writes the live input of each frame in the input-script format. The script's pointer is a world
/// point, so the mouse is turned into one through the main camera (at z = 0) before it is written.
/// </summary>
internal sealed class InputRecorder
{
    private readonly InputScriptWriter _writer = new();
    private readonly InputFrame _scratch = new();

    public void Record(Runtime runtime)
    {
        runtime.Input.Current.CopyTo(_scratch);
        if (_scratch.PointerWorld is null && _scratch.PointerScreen is { } screen && Camera.FindMain(runtime) is { } camera)
        {
            var world = camera.ScreenToWorld(screen, 0f);
            _scratch.PointerWorld = new System.Numerics.Vector2(world.X, world.Y);
        }
        _writer.Record(_scratch);
    }

    public bool TrySave(string path, out string error)
    {
        try
        {
            _writer.Save(path);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

    public int StepCount => _writer.StepCount;
}
