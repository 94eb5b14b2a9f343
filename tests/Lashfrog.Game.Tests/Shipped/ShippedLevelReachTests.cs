using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>
/// Every level that ships (each Level_N in content/scenes/build.json) can be reached in the shipped game: finishing the
/// level before it unlocks it, the finish screen's Next leads to it, and the level select offers its button.
/// </summary>
public sealed class ShippedLevelReachTests
{
    private const int StartUpFrames = 10 * 60;

    public static TheoryData<int> ShippedLevels() => new(Shipped.BuildList.Levels());

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_is_unlocked_by_the_one_before_and_offered_by_next_and_the_level_select(int level)
    {
        using var game = new ShippedGame();
        Assert.True(game.FrameUntil(() => game.ShownScreens().Contains("Home"), StartUpFrames), "the home screen did not show");

        if (level > 1)
        {
            // A player who has come as far as the level before, and finishes it.
            game.Game.unlockedLevel = level - 1;
            game.PlayLevel(level - 1);
            game.Game.Finish();
            Assert.True(game.FrameUntil(() => game.ShownScreens().Contains("Finish"), 3 * 60), "the finish screen did not show");
            Assert.True(game.Game.unlockedLevel >= level,
                $"finishing level {level - 1} leaves level {level} locked: the boot scene's maxLevel is {game.Game.maxLevel}");

            game.Click("Canvas/Finish/Card/Next");
            Assert.True(InLevel(game, level, 6 * 60),
                $"Next after level {level - 1} does not lead to level {level}: the boot scene's alphaMaxLevel is {game.Game.alphaMaxLevel}" +
                (game.Object("Canvas/Finish/Card/ComingSoon").ActiveSelf ? ", and the coming-soon panel shows" : ""));
            game.Game.BackToHome();
            Assert.True(game.FrameUntil(() => game.ShownScreens().Contains("Home"), 5 * 60), "Home did not show again");
        }

        game.Click("Canvas/Home/TapToGo");
        Assert.True(game.FrameUntil(() => game.ShownScreens().Contains("Main"), 5 * 60), "the level select did not show");
        // The level select opens on the page it has on record; a level on a later page is a turn of the page away.
        var select = game.Runtime.FindComponent<Lashfrog.Game.Menus.MainUIF>()!;
        for (var turns = 0; turns < 3 && select.pageID < (level - 1) / 10; turns++)
        {
            var before = select.pageID;
            game.Click("Canvas/Main/NextPage");
            Assert.True(game.FrameUntil(() => select.pageID > before, 3 * 60), "the next page did not show");
            game.Frame(60);
        }
        var button = $"Canvas/Main/Board/Pages/Area_{(level - 1) / 10 + 1}/Levels/{(level - 1) % 10 + 1}/Button";
        Assert.True(game.Object(button).ActiveInHierarchy, $"the level select shows level {level} locked ({button})");
        game.Click(button);
        Assert.True(InLevel(game, level, 6 * 60), $"the level select's button for level {level} does not load it");
    }

    private static bool InLevel(ShippedGame game, int level, int maxFrames) =>
        game.FrameUntil(() => game.Runtime.Scenes.ActiveSceneName == GameNames.LevelPrefix + level
            && game.Game.stage == GamePlay.Stage.Game, maxFrames);
}
