/*
 * Drives the level-select menu through a GameRig and checks what a player would see: the page on
 * show, the page-turn controls and the state of single level buttons. Records go into the
 * preferences before the rig is built, and two frames then run before a test looks at anything.
 * Tests either call the menu's methods directly, which turns a page at once, or start the game's
 * page sequences, which play a cut animation and take time.
 */
using Lashfrog.Engine.UI;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Menus;

public sealed class LevelSelectTests
{
    /// <summary>
    /// Builds a running menu from a page count and stored records. An unlocked value of 0 leaves
    /// the UnlockLevel key unwritten, which is how a test asks for a fresh store.
    /// </summary>
    private static GameRig Started(int pages = 3, int unlocked = 0, Action<GameRig>? store = null)
    {
        // A stored unlock beyond the last level is damage and reads as 1: a game with more levels than pages
        // is how an unlocked level beyond the pages comes about.
        var rig = new GameRig(RigSetup.Menus with { Pages = pages, MaxLevel = Math.Max(RigSetup.Menus.MaxLevel, unlocked) });
        if (unlocked > 0)
            rig.Runtime.Preferences.SetInt("UnlockLevel", unlocked);
        // Runs after UnlockLevel is written, so a test can overwrite that too, and before Build,
        // so the records are already there when the menu starts up.
        store?.Invoke(rig);
        rig.Build();
        rig.Frame(2);
        return rig;
    }

    /// <summary>
    /// Levels count from 1 and pages hold ten, hence the minus one: level 10 is area 0, slot 9, and
    /// level 11 is area 1, slot 0. A level past the last area throws instead of returning null.
    /// </summary>
    private static LevelButton Button(GameRig rig, int level) => rig.Select.areas[(level - 1) / 10].levelButtons[(level - 1) % 10];

    /// <summary>
    /// The expected page is (unlocked - 1) / 10, held to the last page: 25 gives 2, while 31 would
    /// give 3 and is cut back to 2. A fresh store opens on page 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(25, 2)]
    [InlineData(30, 2)]
    [InlineData(31, 2)]
    [InlineData(999, 2)]
    public void TheLevelSelectOpensOnThePageOfTheHighestUnlockedLevelWithinThePages(int unlocked, int page)
    {
        var rig = Started(unlocked: unlocked);
        Assert.Equal(page, rig.Select.pageID);
        Assert.Equal(3, rig.Select.maxPage);
        // Collects the index of each active page object, so comparing with a one-item list also
        // proves that the other pages are hidden.
        Assert.Equal([page], rig.Select.areasObj.Select((o, i) => (o, i)).Where(p => p.o.ActiveSelf).Select(p => p.i));
    }

    /// <summary>
    /// With three pages, level 1 opens the first page, 15 the middle one and 21 the last, which
    /// covers both ends and the case between. A single page has nowhere to turn, so both controls
    /// are off.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false, true)]
    [InlineData(3, 15, true, true)]
    [InlineData(3, 21, true, false)]
    [InlineData(1, 1, false, false)]
    public void ThePageTurnControlsShowOnlyWhereThereIsAPageToTurnTo(int pages, int unlocked, bool last, bool next)
    {
        var rig = Started(pages, unlocked);
        Assert.Equal(last, rig.Select.button_LastPage!.ActiveSelf);
        Assert.Equal(next, rig.Select.button_NextPage!.ActiveSelf);
    }

    [Fact]
    public void ButtonsShowLockedNumberTimeAndStarFromTheRecords()
    {
        // Unlocking up to 12 gives three kinds of button to compare: level 2 is open with a time
        // and a star, level 3 is open without either, and level 13 is still locked.
        var rig = Started(unlocked: 12, store: r =>
        {
            r.Runtime.Preferences.SetFloat("LevelTime2", 65.5f);
            r.Runtime.Preferences.SetInt("LevelStar2", 1);
        });
        var two = Button(rig, 2);
        Assert.Equal(LevelType.Common, two.type);
        Assert.False(two.locked!.ActiveSelf);
        Assert.True(two.button!.ActiveSelf);
        Assert.True(two.timer!.ActiveSelf);
        Assert.Equal("1:05.50", two.timerText!.text);
        Assert.True(two.star!.ActiveSelf);
        Assert.Equal("2", two.numTextPro!.text);

        var three = Button(rig, 3);
        Assert.True(three.button!.ActiveSelf);
        Assert.False(three.timer!.ActiveSelf);
        Assert.False(three.star!.ActiveSelf);

        var thirteen = Button(rig, 13);
        Assert.True(thirteen.locked!.ActiveSelf);
        Assert.False(thirteen.button!.ActiveSelf);
        Assert.Equal("--", thirteen.timerText!.text);
        // A locked level keeps its star object switched on and its time text at the dashes, unlike
        // the open level 3, whose star is off.
        Assert.True(thirteen.star!.ActiveSelf);
    }

    [Fact]
    public void MultiplesOfTenAreBossButtonsWithTheirNumberLeftAlone()
    {
        var rig = Started();
        foreach (var level in new[] { 10, 20, 30 })
        {
            var b = Button(rig, level);
            Assert.Equal(LevelType.Boss, b.type);
            Assert.Equal(level, b.id);
            // A boss button has no number component assigned, so the menu has nothing to write to
            // and the question mark in its Number child must survive.
            Assert.Null(b.number);
            Assert.Equal("?", b.button!.FindChild("Number")!.GetComponent<UiText>()!.text);
        }
        Assert.Equal("19", Button(rig, 19).numTextPro!.text);
    }

    [Fact]
    public void AnUnlockedLevelWithoutAStarRecordIsReportedAndKeepsItsMarker()
    {
        var rig = new GameRig(RigSetup.Menus);
        rig.Build();
        rig.Frame(2);
        // Cleared so that the count below covers just the one refresh and not messages from
        // start-up.
        rig.Runtime.Log.Clear();
        // Raised in memory on the running game, so level 2 becomes open while no star record was
        // stored for it.
        rig.Game.unlockedLevel = 2;
        rig.Select.Update_Buttons();
        Assert.Equal(1, rig.Runtime.Log.Count("没有本关的星星记录!"));
        Assert.True(Button(rig, 2).button!.ActiveSelf);
        Assert.True(Button(rig, 2).star!.ActiveSelf);
    }

    [Fact]
    public void APageTurnPressedAgainDuringItsTransitionTurnsOnePageOnly()
    {
        var rig = Started(unlocked: 1);
        rig.Game.TapToGo();
        rig.Seconds(1.5f);
        // The second and third requests arrive half a second into the first turn and must be
        // dropped, not queued: one second later the page is 1, not 2 or 3.
        rig.Game.StartSequence(rig.Game.ShowNextPage());
        rig.Seconds(0.5f);
        rig.Game.StartSequence(rig.Game.ShowNextPage());
        rig.Game.StartSequence(rig.Game.ShowNextPage());
        rig.Seconds(1f);
        Assert.Equal(1, rig.Select.pageID);
        Assert.Equal("Left_Out", rig.BlackCut.CurrentClip);

        rig.Game.StartSequence(rig.Game.ShowNextPage());
        rig.Seconds(1.4f);
        Assert.Equal(2, rig.Select.pageID);
        // Already on the last of three pages, so this request must leave the page at 2.
        rig.Game.StartSequence(rig.Game.ShowNextPage());
        rig.Seconds(1.4f);
        Assert.Equal(2, rig.Select.pageID);
        Assert.False(rig.Select.button_NextPage!.ActiveSelf);

        rig.Game.StartSequence(rig.Game.ShowLastPage());
        // No frame runs between the start and this check, so the closing clip has to begin within
        // the call itself. Turning back closes with Left_In and opens with Right_Out; turning
        // forward ends on Left_Out.
        Assert.Equal("Left_In", rig.BlackCut.CurrentClip);
        rig.Seconds(1.4f);
        Assert.Equal(1, rig.Select.pageID);
        Assert.Equal("Right_Out", rig.BlackCut.CurrentClip);
        Assert.Equal([false, true, false], rig.Select.areasObj.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void TurningPastTheEndsKeepsThePageInRange()
    {
        var rig = Started(pages: 2);
        // LastPage steps back to the previous page; it does not jump to the final one. From page 0
        // it must stay at 0, and two forward steps over two pages must stop at 1.
        rig.Select.LastPage();
        Assert.Equal(0, rig.Select.pageID);
        rig.Select.NextPage();
        rig.Select.NextPage();
        Assert.Equal(1, rig.Select.pageID);
    }

    [Fact]
    public void ThePageOnShowSurvivesLeavingAndReenteringTheLevelSelect()
    {
        var rig = Started(unlocked: 1);
        // The highest unlocked level lies on page 0, so finding page 1 after coming back shows
        // that the page was kept and not worked out again from the unlock.
        rig.Select.NextPage();
        rig.Game.BackToHome();
        rig.Game.TapToGo();
        rig.Seconds(1.5f);
        Assert.Equal(1, rig.Select.pageID);
        Assert.True(rig.Select.areasObj[1].ActiveSelf);
    }

    [Fact]
    public void AFinishThatUnlocksTheNextLevelRefreshesItsButtonBeforeTheFinishScreen()
    {
        var rig = Started();
        rig.PlayLevel(1);
        Assert.False(Button(rig, 2).button!.ActiveSelf);
        // The buttons are read straight after this call with no frame between, so Finish itself
        // must store the result and refresh the menu.
        rig.Game.Finish();
        Assert.True(Button(rig, 2).button!.ActiveSelf);
        Assert.True(Button(rig, 1).timer!.ActiveSelf);
    }
}
