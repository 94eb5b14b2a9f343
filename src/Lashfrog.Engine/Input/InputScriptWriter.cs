using System.Numerics;

namespace Lashfrog.Engine.Input;

/// <summary>
/// Records live input as an <see cref="InputScript"/>: runs of identical frames become one step. Axes and
/// points are rounded to hundredths so a resting stick or a still mouse does not split every frame.
/// </summary>
public sealed class InputScriptWriter
{
    private const float StepsPerUnit = 100f;

    private readonly List<InputScriptStep> _steps = new();
    private readonly List<Key> _keys = new();

    public int StepCount => _steps.Count;

    public long FrameCount { get; private set; }

    /// <summary>Adds one frame of input.</summary>
    public void Record(InputFrame frame)
    {
        _keys.Clear();
        for (var k = 1; k < InputFrame.KeyCount; k++)
            if (frame.Keys[k])
                _keys.Add((Key)k);
        var held = new InputScriptStep
        {
            Frames = 1,
            Stick = Round(frame.Stick),
            Fire = frame.Fire,
            AltFire = frame.AltFire,
            Pointer = frame.PointerWorld is { } w ? Round(w) : null,
            PointerScreen = frame.PointerScreen is { } s ? Round(s) : null,
            PointerDown = frame.PointerDown,
            Keys = _keys.Count == 0 ? [] : _keys.ToArray(),
            Press = frame.Press,
        };
        FrameCount++;
        // A press belongs to a step's first frame, so a frame with one always opens a step.
        if (_steps.Count > 0 && held.Press is null && _steps[^1].HoldsSameAs(held))
        {
            _steps[^1] = _steps[^1] with { Frames = _steps[^1].Frames + 1 };
            return;
        }
        _steps.Add(held);
    }

    public InputScript ToScript() => new(_steps.ToArray());

    public string ToJson() => ToScript().ToJson();

    /// <summary>Writes the script through a temporary file, so an interrupted save leaves the old one whole.</summary>
    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var temp = full + ".tmp";
        File.WriteAllText(temp, ToJson());
        File.Move(temp, full, overwrite: true);
    }

    // Dividing the rounded count keeps 0.6 as 0.6 in the file; adding 0 turns -0 into 0.
    private static Vector2 Round(Vector2 v) =>
        new(MathF.Round(v.X * StepsPerUnit) / StepsPerUnit + 0f, MathF.Round(v.Y * StepsPerUnit) / StepsPerUnit + 0f);
}
