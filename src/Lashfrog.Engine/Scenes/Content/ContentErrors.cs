namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// The errors found while reading content files. Each line names the file, the JSON path and the reason, so a
/// designer can go straight to the mistake. Reading goes on after an error to report as many as it can.
/// </summary>
internal sealed class ContentErrors
{
    public const int MaxLines = 20;

    private readonly List<string> _lines = new();

    public int Count { get; private set; }

    public bool Any => Count > 0;

    public void Add(string file, string jsonPath, string reason) => AddLine($"{file}: {jsonPath}: {reason}");

    public void AddLine(string line)
    {
        Count++;
        if (_lines.Count < MaxLines)
            _lines.Add(line);
    }

    public IReadOnlyList<string> Lines => _lines;

    public override string ToString()
    {
        var text = string.Join("\n", _lines);
        return Count > _lines.Count ? $"{text}\n(and {Count - _lines.Count} more errors)" : text;
    }
}
