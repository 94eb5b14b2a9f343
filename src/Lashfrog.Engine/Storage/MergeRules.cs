namespace Lashfrog.Engine.Storage;

/// <summary>
/// The merge rule of each key: exact keys, and numbered families (a key followed by a number in decimal, as
/// per-level entries are). Keys with no rule take <see cref="PreferenceMerge.Latest"/>.
/// </summary>
internal sealed class MergeRules
{
    private readonly Dictionary<string, PreferenceMerge> _exact = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, PreferenceMerge Rule)> _numbered = new();

    public void SetExact(string key, PreferenceMerge rule) => _exact[key] = rule;

    public void SetNumbered(string prefix, PreferenceMerge rule)
    {
        _numbered.RemoveAll(entry => entry.Prefix == prefix);
        _numbered.Add((prefix, rule));
    }

    public PreferenceMerge RuleOf(string key)
    {
        if (_exact.TryGetValue(key, out var rule))
            return rule;
        var best = -1;
        var found = PreferenceMerge.Latest;
        foreach (var (prefix, numberedRule) in _numbered)
        {
            if (prefix.Length > best && key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && AllDigits(key, prefix.Length))
            {
                best = prefix.Length;
                found = numberedRule;
            }
        }
        return found;
    }

    public static int Merge(PreferenceMerge rule, int theirs, int mine) => rule switch
    {
        PreferenceMerge.Higher => Math.Max(theirs, mine),
        PreferenceMerge.Lower => Math.Min(theirs, mine),
        _ => mine,
    };

    /// <summary>A NaN never beats a number: it is what a damaged value reads as.</summary>
    public static float Merge(PreferenceMerge rule, float theirs, float mine)
    {
        if (rule == PreferenceMerge.Latest || float.IsNaN(theirs))
            return mine;
        if (float.IsNaN(mine))
            return theirs;
        return rule == PreferenceMerge.Higher ? Math.Max(theirs, mine) : Math.Min(theirs, mine);
    }

    private static bool AllDigits(string key, int start)
    {
        for (var i = start; i < key.Length; i++)
            if (key[i] is < '0' or > '9')
                return false;
        return true;
    }
}
