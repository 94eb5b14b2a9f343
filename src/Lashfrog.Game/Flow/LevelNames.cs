using System.Globalization;
using Lashfrog.Engine.Scenes;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Flow;

/// <summary>How level scenes are named and found in the built-scene list.</summary>
public static class LevelNames
{
    public static string Of(int level) => GameNames.LevelPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Whether a built scene has this name: the file name of its path without folders and extension, compared
    /// ignoring case, in build order.
    /// </summary>
    public static bool SceneExists(IReadOnlyList<string> buildPaths, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        foreach (var path in buildPaths)
            if (string.Equals(SceneManager.NameOfPath(path), name, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>Whether a scene name is a level's: "Level_" followed by a decimal number and nothing else.</summary>
    public static bool IsLevel(string? name)
    {
        if (name is null || !name.StartsWith(GameNames.LevelPrefix, StringComparison.OrdinalIgnoreCase))
            return false;
        var digits = name.AsSpan(GameNames.LevelPrefix.Length);
        if (digits.IsEmpty)
            return false;
        foreach (var c in digits)
            if (!char.IsAsciiDigit(c))
                return false;
        return true;
    }

    /// <summary>The level number: the decimal text after the last "_" of the name.</summary>
    public static bool TryNumber(string name, out int level)
    {
        var underscore = name.LastIndexOf('_');
        var digits = underscore < 0 ? "" : name[(underscore + 1)..];
        return int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level);
    }
}
