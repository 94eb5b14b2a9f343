namespace Lashfrog.LevelBuilder.Tests.Drift;

/// <summary>Where two versions of a file first part, said so a reader can find it.</summary>
public static class FirstDifference
{
    /// <summary>Null when the texts are equal (line endings aside); else the first differing line of each.</summary>
    public static string? OfText(string committed, string built)
    {
        var a = committed.Replace("\r\n", "\n").Split('\n');
        var b = built.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : null;
            var y = i < b.Length ? b[i] : null;
            if (x != y)
                return $"first at line {i + 1}:\n  committed: {x?.Trim() ?? "(end of file)"}\n  built:     {y?.Trim() ?? "(end of file)"}";
        }
        return null;
    }

    /// <summary>Null when the bytes are equal; else the first differing byte offset.</summary>
    public static string? OfBytes(byte[] committed, byte[] built)
    {
        var n = Math.Min(committed.Length, built.Length);
        for (var i = 0; i < n; i++)
            if (committed[i] != built[i])
                return $"first at byte {i} (committed 0x{committed[i]:X2}, built 0x{built[i]:X2})";
        return committed.Length == built.Length ? null
            : $"first at byte {n}: the committed file has {committed.Length} bytes, the built one {built.Length}";
    }
}
