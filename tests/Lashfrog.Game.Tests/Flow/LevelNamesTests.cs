/*
 * Covers the rules that link scene files, level names and level numbers in LevelNames. SceneExists
 * looks a name up among built scene paths, TryNumber reads the number off a name, IsLevel judges
 * the whole name, and Of builds a name from a number.
 */
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Tests.Flow;

public sealed class LevelNamesTests
{
    /// <summary>
    /// Level_12 lies in a subfolder, so finding it shows that the folder of a built path does not
    /// count.
    /// </summary>
    private static readonly string[] Built = ["scenes/Boot.json", "scenes/Level_1.json", "scenes/levels/Level_12.json", "scenes/Level_3.json"];

    /// <summary>
    /// Folder and extension are dropped from the built path but not from the name asked for, so
    /// "Level_1.json" and "levels/Level_12" are not found. Null and empty names give false rather
    /// than an exception.
    /// </summary>
    [Theory]
    [InlineData("Level_1", true)]
    [InlineData("level_3", true)]
    [InlineData("LEVEL_12", true)]
    [InlineData("Level_4", false)]
    [InlineData("Level_1.json", false)]
    [InlineData("levels/Level_12", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AlevelIsFoundByItsFileNameIgnoringCase(string? name, bool exists) =>
        Assert.Equal(exists, LevelNames.SceneExists(Built, name));

    [Theory]
    [InlineData("Level_12", 12)]
    [InlineData("level_3", 3)]
    [InlineData("Old_Level_7", 7)]
    public void TheLevelNumberIsTheTextAfterTheLastUnderscore(string name, int number)
    {
        Assert.True(LevelNames.TryNumber(name, out var n));
        Assert.Equal(number, n);
    }

    [Theory]
    [InlineData("Boot")]
    [InlineData("Level_")]
    [InlineData("Level_x")]
    public void NamesWithoutANumberAreNotLevels(string name) => Assert.False(LevelNames.TryNumber(name, out _));

    /// <summary>
    /// Stricter than TryNumber: "Old_Level_7" yields 7 there but is no level here, because the name
    /// must begin with the level prefix, in any case, and go on with digits alone.
    /// </summary>
    [Theory]
    [InlineData("Level_1", true)]
    [InlineData("level_12", true)]
    [InlineData("Playground", false)]
    [InlineData("Demo", false)]
    [InlineData("Level_", false)]
    [InlineData("Level_-1", false)]
    [InlineData("Level_2b", false)]
    [InlineData("Old_Level_7", false)]
    [InlineData(null, false)]
    public void OnlyLevelPrefixAndANumberNamesALevel(string? name, bool isLevel) =>
        Assert.Equal(isLevel, LevelNames.IsLevel(name));

    [Fact]
    public void LevelSceneNamesHaveNoLeadingZeros() => Assert.Equal("Level_12", LevelNames.Of(12));
}
