namespace Lashfrog.LevelBuilder.Levels;

/// <summary>The levels that ship, in order; the builder writes a scene for each.</summary>
public static class LevelCatalogue
{
    public static IReadOnlyList<LevelSource> All { get; } =
        [new Level1(), new Level2(), new Level3(), new Level4(), new Level5(), new Level6(), new Level7(), new Level8(), new Level9(),
        new Level10(), new Level11(), new Level12(), new Level13(), new Level14(), new Level15(),
        new Level16(), new Level17(), new Level18(), new Level19(), new Level20()];
}
