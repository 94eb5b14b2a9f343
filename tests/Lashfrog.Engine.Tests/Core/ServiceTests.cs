/*
 * Checks how components find shared services: fields marked Needs are filled before a component's
 * first OnStart, by class or by interface, and Services.Get answers the same question directly.
 * The nested components are the cast: a real service, a lookalike, and two consumers that differ
 * in whether their need is required. Nothing is filled until a Frame call runs the starts, so the
 * tests create objects first, run a frame and then look at the fields.
 */
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core;

public sealed class ServiceTests
{
    public interface IScoreboard
    {
        int Score { get; }
    }

    [Service]
    public sealed class Scoreboard : Component, IScoreboard
    {
        public int score;

        public int Score => score;
    }

    /// <summary>Implements the interface but is no service: never offered.</summary>
    public sealed class FakeScoreboard : Component, IScoreboard
    {
        public int Score => -1;
    }

    public sealed class Player : Component
    {
        [Needs] public Scoreboard? board;
        /// <summary>
        /// Private and typed by interface: the filling must reach it as well as the public field.
        /// </summary>
        [Needs] private IScoreboard? _byContract = null;
        /// <summary>
        /// int.MinValue means that no board was there at the start, so it cannot be confused with a
        /// score of 0.
        /// </summary>
        [NotAuthored] public int seenAtStart = int.MinValue;

        public IScoreboard? ByContract => _byContract;

        protected internal override void OnStart() => seenAtStart = board?.Score ?? int.MinValue;
    }

    public sealed class Picky : Component
    {
        [Needs(Required = true)] public Scoreboard? board;
    }

    [Fact]
    public void NeedsAreFilledBeforeTheFirstStartByClassAndByInterface()
    {
        var rt = new Runtime();
        // Created first, so it would be picked for the interface if being a service did not
        // matter.
        rt.CreateObject("Fake").AddComponent<FakeScoreboard>();
        var player = rt.CreateObject("Player").AddComponent<Player>();
        var board = rt.CreateObject("Board").AddComponent<Scoreboard>();
        board.score = 7;

        rt.Frame(1f / 60f);

        Assert.Same(board, player.board);
        Assert.Same(board, player.ByContract);
        Assert.Equal(7, player.seenAtStart);
        Assert.Empty(rt.Log.Errors);
    }

    [Fact]
    public void AFieldSetBeforeStartIsKept()
    {
        var rt = new Runtime();
        rt.CreateObject("Board").AddComponent<Scoreboard>();
        var own = rt.CreateObject("Own").AddComponent<Scoreboard>();
        var player = rt.CreateObject("Player").AddComponent<Player>();
        // Points at the second board, while a lookup would give the first; only a field still null
        // may be filled.
        player.board = own;

        rt.Frame(1f / 60f);

        Assert.Same(own, player.board);
    }

    [Fact]
    public void TheFirstLiveServiceAnswersAndADestroyedOneNoLonger()
    {
        var rt = new Runtime();
        var first = rt.CreateObject("First").AddComponent<Scoreboard>();
        var second = rt.CreateObject("Second").AddComponent<Scoreboard>();
        Assert.Same(first, rt.Services.Get<Scoreboard>());

        // The frame that follows lets the destruction take effect before the late player looks for
        // a board.
        rt.Destroy(first.GameObject);
        rt.Frame(1f / 60f);
        var late = rt.CreateObject("Late").AddComponent<Player>();
        rt.Frame(1f / 60f);

        Assert.Same(second, rt.Services.Get<IScoreboard>());
        Assert.Same(second, late.board);
    }

    [Fact]
    public void AMissingServiceLeavesTheFieldNullAndIsReportedOnlyWhenRequired()
    {
        var rt = new Runtime();
        var player = rt.CreateObject("Player").AddComponent<Player>();
        rt.CreateObject("Picky").AddComponent<Picky>();

        rt.Frame(1f / 60f);

        Assert.Null(player.board);
        // Exactly one error: the two unmet needs of Player are optional and must stay silent.
        var error = Assert.Single(rt.Log.Errors);
        Assert.Contains("Picky on 'Picky' needs a Scoreboard (board), and none is running.", error);
    }
}
