/*
 * Starts whole games and reads the graphics quality back both from the settings and from the
 * engine values it controls. Storage tests save the preferences and then open a second game or a
 * separate store on the same folder. Measuring tests hand the engine a fake source of frame times
 * before play, then run frames past the probe's warm-up and measured span. A choice by the player
 * and a result of the measure are told apart by graphicsChosen, by the stored key and by the log
 * line.
 */
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Storage;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Tests.Fixtures;
using Lashfrog.Game.Tests.Levels;

namespace Lashfrog.Game.Tests.Menus;

/// <summary>
/// The graphics quality: stored like the other settings, read back as a choice only when it is one, applied to
/// the engine's particle density and post effects, and chosen from the first seconds of play until the player
/// chooses.
/// </summary>
public sealed class GraphicsSettingTests
{
    /// <summary>Frame times as a window would report them, set by the test.</summary>
    private sealed class FakeFrameTimes : IFrameTimes
    {
        public float LastFrameMilliseconds { get; set; }
    }

    /// <summary>
    /// The same key is spelled out in the JSON texts of the tests below, so a change of name has to
    /// be made there too.
    /// </summary>
    private const string Key = "Setting_Graphics";

    private static IEnumerable<string> Infos(GameRig rig) =>
        rig.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    private static GameRig Started(RigSetup? setup = null) => GameRig.Started(setup ?? RigSetup.Menus);

    /// <summary>
    /// Checks the setting together with both engine values, so a quality that was stored but only
    /// partly applied fails.
    /// </summary>
    private static void AssertApplied(GameRig rig, GraphicsQuality quality)
    {
        Assert.Equal(quality, rig.Settings.graphics);
        var high = quality == GraphicsQuality.High;
        Assert.Equal(high ? 1f : Setting.LowParticleDensity, rig.Runtime.Graphics.ParticleDensity);
        Assert.Equal(high, rig.Runtime.Graphics.PostEffects);
    }

    [Fact]
    public void AChoiceIsStoredAppliedAndReadBackByTheNextGame()
    {
        using var data = new LevelDataFolder();
        var rig = Started(RigSetup.Menus with { DataDirectory = data.Path });
        AssertApplied(rig, GraphicsQuality.High);
        // High is also the value without any choice, so only this flag tells the default from a
        // player who picked High.
        Assert.False(rig.Settings.graphicsChosen);

        rig.Settings.Switch_Graphics();
        AssertApplied(rig, GraphicsQuality.Low);
        Assert.True(rig.Settings.graphicsChosen);
        // The switch changes the running game. The file in the folder is what the next reader
        // sees, so it has to be saved first.
        rig.Runtime.Preferences.Save();
        // A separate store on the same folder reads what was written to disk, not what the running
        // game holds in memory.
        Assert.Equal((int)GraphicsQuality.Low, new PreferenceStore(data.Path, new Log()).GetInt(Key));

        var next = Started(RigSetup.Menus with { DataDirectory = data.Path });
        AssertApplied(next, GraphicsQuality.Low);
        Assert.True(next.Settings.graphicsChosen);
        next.Settings.Switch_Graphics();
        AssertApplied(next, GraphicsQuality.High);
    }

    [Fact]
    public void AQualityThatIsNoChoiceIsRefused()
    {
        var rig = Started();
        rig.Settings.Set_Graphics((int)GraphicsQuality.Low);
        // Low is set first so that the refusal is visible: falling back to the default would give
        // High, while keeping the current choice gives Low.
        rig.Settings.Set_Graphics(7);
        AssertApplied(rig, GraphicsQuality.Low);
        Assert.Contains(rig.Runtime.Log.Errors, e => e.Contains("Unknown graphics quality 7"));
    }

    /// <summary>
    /// Two integers that are no quality, and a value stored under floats where an integer is
    /// expected. Each must leave a log line as well as the default.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"Setting_Graphics\": 5}}")]
    [InlineData("{\"ints\": {\"Setting_Graphics\": -1}}")]
    [InlineData("{\"floats\": {\"Setting_Graphics\": 0.5}}")]
    public void AnUnknownStoredValueReadsAsTheDefaultNotChosenWithALogLine(string store)
    {
        using var data = new LevelDataFolder();
        // Written before the game starts, because the stored quality is read during the start.
        File.WriteAllText(Path.Combine(data.Path, PreferenceStore.FileName), store);
        var rig = Started(RigSetup.Menus with { DataDirectory = data.Path });
        AssertApplied(rig, GraphicsQuality.High);
        Assert.False(rig.Settings.graphicsChosen);
        Assert.Contains(rig.Runtime.Log.Errors, e => e.Contains("stored graphics quality is not one of the choices"));
    }

    [Fact]
    public void ACorruptStoreReadsAsTheDefaultAndTheChoiceIsStoredAgain()
    {
        using var data = new LevelDataFolder();
        // The text breaks off inside the key, so it is not valid JSON and nothing can be read from
        // it.
        File.WriteAllText(Path.Combine(data.Path, PreferenceStore.FileName), "{\"ints\": {\"Setting_Graph");
        var rig = Started(RigSetup.Menus with { DataDirectory = data.Path });
        AssertApplied(rig, GraphicsQuality.High);
        Assert.False(rig.Settings.graphicsChosen);

        rig.Settings.Set_Graphics((int)GraphicsQuality.Low);
        rig.Runtime.Preferences.Save();
        Assert.Equal((int)GraphicsQuality.Low, new PreferenceStore(data.Path, new Log()).GetInt(Key));
    }

    /// <summary>Plays level 1 with every frame reported at <paramref name="milliseconds"/>, long enough for the probe to decide.</summary>
    private static void PlayAt(GameRig rig, FakeFrameTimes times, float milliseconds)
    {
        times.LastFrameMilliseconds = milliseconds;
        rig.PlayLevel(1);
        // The five extra frames go past the end of the measured span, so the decision has been
        // made when this returns.
        rig.Frame(QualityProbe.WarmUpFrames + QualityProbe.MeasuredFrames + 5);
    }

    /// <summary>
    /// 33 ms and 21 ms are about 30 and 48 frames a second and give Low, 16.7 ms is about 60 and
    /// gives High. The limit therefore lies somewhere between 16.7 and 21 ms.
    /// </summary>
    [Theory]
    [InlineData(33f, GraphicsQuality.Low)]
    [InlineData(21f, GraphicsQuality.Low)]
    [InlineData(16.7f, GraphicsQuality.High)]
    [InlineData(6f, GraphicsQuality.High)]
    public void UnchosenTheFirstSecondsOfPlayChooseAndSaySo(float milliseconds, GraphicsQuality chosen)
    {
        var rig = Started();
        var times = new FakeFrameTimes();
        rig.Runtime.Graphics.FrameTimes = times;
        PlayAt(rig, times, milliseconds);
        AssertApplied(rig, chosen);
        Assert.Contains(Infos(rig), e => e.Contains($"Graphics quality {chosen}") && e.Contains("first seconds of play"));
        // The measure is no choice of the player's: nothing is stored, and it decides once.
        Assert.False(rig.Runtime.Preferences.HasKey(Key));
        // The frames now say the opposite of what was chosen, and a second full span must not
        // change the result.
        times.LastFrameMilliseconds = chosen == GraphicsQuality.Low ? 5f : 50f;
        rig.Frame(QualityProbe.WarmUpFrames + QualityProbe.MeasuredFrames + 5);
        AssertApplied(rig, chosen);
    }

    /// <summary>
    /// One slow and one fast row, so both outcomes of the measure are checked for allocations.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(8f)]
    public void TheFramesThatMeasureAndChooseMakeNothing(float milliseconds)
    {
        var rig = Started();
        var times = new FakeFrameTimes { LastFrameMilliseconds = milliseconds };
        rig.Runtime.Graphics.FrameTimes = times;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < QualityProbe.WarmUpFrames + QualityProbe.MeasuredFrames + 5; i++)
            rig.Settings.MeasurePlayFrame();
        // Read before the log is searched, since the query allocates. The line announcing the
        // choice was written inside the counted span, so it may not allocate either.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains(Infos(rig), e => e.Contains("first seconds of play"));
        Assert.Equal(0, made);
    }

    [Fact]
    public void TheMeasureWaitsForPlayAndForItsWholeSpan()
    {
        var rig = Started();
        var times = new FakeFrameTimes { LastFrameMilliseconds = 40f };
        rig.Runtime.Graphics.FrameTimes = times;
        // Slow frames on the home screen are not play.
        rig.Frame(QualityProbe.WarmUpFrames + QualityProbe.MeasuredFrames + 5);
        AssertApplied(rig, GraphicsQuality.High);
        rig.PlayLevel(1);
        // Ten frames short of the full span, so nothing may be decided yet. If the home screen's
        // frames had counted, the quality would already be Low.
        rig.Frame(QualityProbe.WarmUpFrames + QualityProbe.MeasuredFrames - 10);
        AssertApplied(rig, GraphicsQuality.High);
        // Twenty more frames pass the end of the span by ten.
        rig.Frame(20);
        AssertApplied(rig, GraphicsQuality.Low);
    }

    [Theory]
    [InlineData(GraphicsQuality.High)]
    [InlineData(GraphicsQuality.Low)]
    public void ThePlayersChoiceIsNeverOverridden(GraphicsQuality choice)
    {
        using var data = new LevelDataFolder();
        var first = Started(RigSetup.Menus with { DataDirectory = data.Path });
        first.Settings.Set_Graphics((int)choice);
        first.Runtime.Preferences.Save();

        // Made in an earlier game, against frames that say the opposite.
        var rig = Started(RigSetup.Menus with { DataDirectory = data.Path });
        var times = new FakeFrameTimes();
        rig.Runtime.Graphics.FrameTimes = times;
        // The frame times argue against the stored choice: 40 ms would give Low where High was
        // chosen, and 5 ms High where Low was chosen.
        PlayAt(rig, times, choice == GraphicsQuality.High ? 40f : 5f);
        AssertApplied(rig, choice);
        Assert.DoesNotContain(Infos(rig), e => e.Contains("first seconds of play"));
    }

    [Fact]
    public void AChoiceMadeWhileTheMeasureRunsIsKept()
    {
        var rig = Started();
        var times = new FakeFrameTimes { LastFrameMilliseconds = 40f };
        rig.Runtime.Graphics.FrameTimes = times;
        rig.PlayLevel(1);
        // Stops after the warm-up and 20 measured frames, in the middle of the measure.
        rig.Frame(QualityProbe.WarmUpFrames + 20);
        // High is already in force, so this call changes no visible value. Only the fact that the
        // player chose can keep the 40 ms frames from turning it to Low.
        rig.Settings.Set_Graphics((int)GraphicsQuality.High);
        rig.Frame(QualityProbe.MeasuredFrames + 5);
        AssertApplied(rig, GraphicsQuality.High);
    }

    [Fact]
    public void WithoutAFrameTimeSourceNothingIsMeasured()
    {
        // No frame time source is set in this test, so the full span of play passes without a
        // figure and the default stays without a log line.
        var rig = Started();
        rig.PlayLevel(1);
        rig.Frame(QualityProbe.WarmUpFrames + QualityProbe.MeasuredFrames + 5);
        AssertApplied(rig, GraphicsQuality.High);
        Assert.DoesNotContain(Infos(rig), e => e.Contains("first seconds of play"));
    }
}
