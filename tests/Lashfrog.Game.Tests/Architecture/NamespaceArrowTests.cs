namespace Lashfrog.Game.Tests.Architecture;

/// <summary>
/// The game's namespaces use only those below them: Common, Audio, Cameras, Player, Menus, Ghosts, Flow, then the
/// level's goals and mechanisms, creatures and authoring on top. A lower one that must reach up declares an
/// interface or event that the upper one fills.
/// </summary>
public sealed class NamespaceArrowTests
{
    private static readonly string[][] Tiers =
    [
        ["Common"],
        ["Audio"],
        ["Cameras"],
        ["Player"],
        ["Menus"],
        ["Ghosts"],
        ["Flow"],
        ["Level.Goals", "Level.Mechanisms", "Creatures", "Authoring"],
    ];

    [Fact]
    public void NoGameNamespaceUsesOneAboveIt()
    {
        var upward = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(GameAssembly).Assembly.GetTypes())
        {
            if (type.IsNested || Area(type) is not { } from)
                continue;
            foreach (var used in TypeReferences.Of(type))
            {
                if (used.Assembly != typeof(GameAssembly).Assembly || Area(used) is not { } to)
                    continue;
                if (Tier(to) > Tier(from))
                    upward.Add($"{type.FullName} ({from}) uses {used.FullName} ({to})");
            }
        }
        Assert.True(upward.Count == 0, "Arrows pointing up:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void EveryGameNamespaceHasATier()
    {
        var unplaced = typeof(GameAssembly).Assembly.GetTypes()
            .Where(t => !t.IsNested && Area(t) is { } a && Tier(a) < 0)
            .Select(t => t.FullName)
            .ToList();
        Assert.True(unplaced.Count == 0, "Namespaces outside the tiers (place them in Tiers here and in docs/architecture.md): " + string.Join(", ", unplaced));
    }

    [Fact]
    public void TheReaderSeesAnArrowThatPointsUp()
    {
        // The check itself: Flow's controller uses the menus' settings, a real downward arrow it must report.
        var used = TypeReferences.Of(typeof(Lashfrog.Game.Flow.GamePlay));
        Assert.Contains(typeof(Lashfrog.Game.Menus.Setting), used);
        Assert.Contains(typeof(Lashfrog.Game.Cameras.CameraF), used);
    }

    /// <summary>The namespace below Lashfrog.Game that a type belongs to ("Player" for Player.Tongue); null for the root.</summary>
    private static string? Area(Type type)
    {
        const string root = "Lashfrog.Game.";
        var ns = type.Namespace;
        if (ns is null || !ns.StartsWith(root, StringComparison.Ordinal))
            return null;
        var parts = ns[root.Length..].Split('.');
        return parts[0] == "Level" && parts.Length > 1 ? "Level." + parts[1] : parts[0];
    }

    private static int Tier(string area)
    {
        for (var i = 0; i < Tiers.Length; i++)
            if (Tiers[i].Contains(area))
                return i;
        return -1;
    }
}
