namespace Lashfrog.Engine.Input;

/// <summary>
/// Scripted input: steps played in order, each holding its state for a number of frames. The JSON form is
/// <c>{ "steps": [ { "frames": 30, "stick": [0.6, 0.8], "fire": true, "pointer": [12.5, 3], "keys": ["K"],
/// "press": "Canvas/Home/TapToGo" } ] }</c>; every field but <c>frames</c> is optional.
/// </summary>
public sealed class InputScript
{
    public InputScript(IReadOnlyList<InputScriptStep> steps)
    {
        Steps = steps;
        foreach (var s in steps)
        {
            if (s.Frames < 1)
                throw new ArgumentException("Every step lasts at least one frame.", nameof(steps));
            TotalFrames += s.Frames;
        }
    }

    public IReadOnlyList<InputScriptStep> Steps { get; }

    public long TotalFrames { get; }

    /// <summary>
    /// Reads a script. On failure <paramref name="error"/> names <paramref name="source"/>, the JSON path and
    /// the reason.
    /// </summary>
    public static bool TryParse(string json, string source, out InputScript? script, out string error) =>
        InputScriptReader.TryRead(json, source, out script, out error);

    /// <summary>Reads a script file; a missing or unreadable file is reported like a broken one.</summary>
    public static bool TryLoad(string path, out InputScript? script, out string error)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            script = null;
            error = e is FileNotFoundException or DirectoryNotFoundException
                ? $"{path}: the file does not exist"
                : $"{path}: cannot be read: {e.Message}";
            return false;
        }
        return TryParse(json, path, out script, out error);
    }

    /// <summary>The JSON form, one step per line.</summary>
    public string ToJson() => InputScriptFormatter.Format(this);
}
