/*
 * Replays a level's solution script and measures, frame by frame, how far the frog stands from the
 * camera's centre as a share of the half view. Frames past `Inside` are counted and the worst is
 * remembered rather than failing at once, so the message can tell how often and where the framing
 * fails.
 */
using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Xunit.Abstractions;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>Played by its solution, each level keeps the frog away from the screen's edges while it swings.</summary>
public sealed class FramingTests(ITestOutputHelper output)
{
    /// <summary>How far from the centre the frog may stand, as a fraction of the half view (1 is the edge).</summary>
    private const float Inside = 0.7f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFrogStaysAwayFromTheScreenEdgesAlongTheSolution(int level)
    {
        Assert.True(InputScript.TryLoad(Path.Combine(ShippedGame.RepositoryRoot, "tests", "solutions", $"Level_{level}.json"),
            out var script, out var error), error);
        using var game = new ShippedGame(input: new ScriptedInput(script!));
        game.Game.LoadLevel_X(level);
        var worst = 0f;
        var worstAt = Vector2.Zero;
        var near = 0;
        var frames = 0;
        // Ends at the finish or at the frame limit; the stage check after the loop tells the two
        // apart.
        for (var i = 0; i < ShippedGame.SolutionFrameLimit && game.Game.stage != GamePlay.Stage.Finish; i++)
        {
            game.Frame();
            var frog = game.Frog;
            // Frames outside play, or with the frog dead or disappearing, are left out of both the
            // count and the worst value.
            if (game.Game.stage != GamePlay.Stage.Game || frog.state is FrogState.Die or FrogState.Disapper)
                continue;
            var view = game.Camera.theCamera!;
            var d = frog.Transform.Position - game.Camera.Transform.Position;
            // Width depends on the screen's shape, so a fixed 1280 by 720 is used. With a half
            // view of 10 by 5, a frog 6 across and 4 up gives 0.6 and 0.8; the larger, 0.8, is
            // past 0.7 and counts.
            var fx = MathF.Abs(d.X) / view.VisibleHalfWidth(0f, new Vector2(1280f, 720f));
            var fy = MathF.Abs(d.Y) / view.VisibleHalfHeight(0f);
            var f = MathF.Max(fx, fy);
            frames++;
            if (f > Inside)
                near++;
            if (f > worst)
            {
                worst = f;
                worstAt = new Vector2(frog.Transform.Position.X, frog.Transform.Position.Y);
            }
        }
        // Written before the checks, so the figures are there for a failing run too.
        output.WriteLine($"level {level}: worst {worst:0.00} at {worstAt}, {near} of {frames} frames past {Inside}");
        Assert.Equal(GamePlay.Stage.Finish, game.Game.stage);
        Assert.True(near == 0, $"the frog stood near the screen's edge in {near} of {frames} frames (worst {worst:0.00} of the half view at {worstAt})");
    }
}
