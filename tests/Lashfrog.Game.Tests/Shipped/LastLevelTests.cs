/*
 * Checks both places where the game's levels run out: the finish screen of the last level and the
 * last page of the level select. The first test plays the level by its solution script and presses
 * Next, expecting the panel and no change of scene, level or stage. The second reads the page data
 * and turns to the last page directly.
 */
using Lashfrog.Engine.Input;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>
/// The last level the game offers, played to its end: the finish screen's Next shows the coming-soon panel instead of
/// loading anything, and the level select ends with that level on its last page.
/// </summary>
public sealed class LastLevelTests
{
    /// <summary>
    /// Both tests compare this with the game's own limits, `alphaMaxLevel` and `maxLevel`, and a
    /// solution script for this level must exist.
    /// </summary>
    private const int LastLevel = 20;

    [Fact]
    public void FinishingTheLastLevelThenNextShowsComingSoonAndLoadsNothing()
    {
        using var game = new ShippedGame(input: new ScriptedInput(ShippedGame.Solution(LastLevel)));
        Assert.Equal(LastLevel, game.Game.alphaMaxLevel);

        game.Game.LoadLevel_X(LastLevel);
        Assert.True(game.FrameUntil(() => game.Game.stage == GamePlay.Stage.Finish, 60 * 60),
            $"level {LastLevel} was not finished: the frog is at {game.Frog.Transform.Position} in state {game.Frog.state}");
        Assert.Equal(0, game.Game.deathCount);
        Assert.True(game.FrameUntil(() => game.ShownScreens().Contains("Finish"), 3 * 60), "the finish screen did not show");

        var comingSoon = game.Object("Canvas/Finish/Card/ComingSoon");
        Assert.False(comingSoon.ActiveSelf);
        var loads = game.SceneLoads;
        // The second press checks that Next with the panel already open neither hides it nor
        // starts a load; the two seconds after each press give a late load time to show.
        for (var press = 1; press <= 2; press++)
        {
            game.Click("Canvas/Finish/Card/Next");
            game.Seconds(2f);
            Assert.True(comingSoon.ActiveSelf, $"press {press} of Next did not show the coming-soon panel");
            Assert.Equal(loads, game.SceneLoads);
            Assert.Equal(LastLevel, game.Game.currentLevel);
            Assert.Equal(GameNames.LevelPrefix + LastLevel, game.Runtime.Scenes.ActiveSceneName);
            Assert.Equal(GamePlay.Stage.Finish, game.Game.stage);
        }
        // Catches an attempt to load level 21 that failed with a logged error and so left the
        // scene as it was.
        Assert.DoesNotContain(game.Runtime.Log.Errors, e => e.Contains("Level_" + (LastLevel + 1)));
    }

    [Fact]
    public void TheLevelSelectEndsWithTheLastLevelOnItsLastPage()
    {
        using var game = new ShippedGame();
        Assert.True(game.FrameUntil(() => game.ShownScreens().Contains("Home"), 10 * 60), "the home screen did not show");
        var select = game.Runtime.FindComponent<MainUIF>()!;

        // Ten levels to a page, rounded up: 20 gives 29 / 10 = 2 pages, and 21 would give 3.
        Assert.Equal((LastLevel + 9) / 10, select.maxPage);
        var lastPage = select.areas[^1];
        Assert.Equal(LastLevel, lastPage.levelButtons[^1].id);
        Assert.Equal(LevelType.Boss, lastPage.levelButtons[^1].type);
        Assert.Equal(LastLevel, game.Game.maxLevel);

        // Pages count from zero, so the last of 2 is page 1. Setting the field is not a page turn,
        // so the button is refreshed by hand.
        select.pageID = select.maxPage - 1;
        select.Update_PageButton();
        Assert.False(select.HasNextPage);
        Assert.False(select.button_NextPage!.ActiveSelf, "the last page still offers a next page");
    }
}
