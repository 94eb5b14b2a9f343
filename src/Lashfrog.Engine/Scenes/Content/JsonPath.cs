namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// The JSON path that errors quote ("$.objects[2].components[0].fields.speed"). A path is a link to its parent,
/// written out only when an error quotes it: a level names tens of thousands of values, and few are wrong.
/// </summary>
internal sealed class JsonPath
{
    public static readonly JsonPath Root = new(null, "$", -1);

    private readonly JsonPath? _parent;
    private readonly string? _name;
    private readonly int _index;
    private string? _text;

    private JsonPath(JsonPath? parent, string? name, int index)
    {
        _parent = parent;
        _name = name;
        _index = index;
        if (parent is null)
            _text = name;
    }

    public static JsonPath Property(JsonPath parent, string name) => new(parent, name, -1);

    public static JsonPath Index(JsonPath parent, int index) => new(parent, null, index);

    public override string ToString() => _text ??= Write();

    private string Write()
    {
        var parent = _parent!.ToString();
        if (_name is null)
            return $"{parent}[{_index}]";
        return IsPlain(_name) ? $"{parent}.{_name}" : $"{parent}['{_name.Replace("'", "\\'")}']";
    }

    private static bool IsPlain(string name)
    {
        if (name.Length == 0 || char.IsDigit(name[0]))
            return false;
        foreach (var c in name)
            if (!char.IsLetterOrDigit(c) && c != '_')
                return false;
        return true;
    }
}
