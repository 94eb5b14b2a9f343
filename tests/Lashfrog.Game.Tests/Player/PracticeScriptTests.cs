/*
 * Plays whole input scripts through the runtime and judges them by where the frog went and which
 * states it passed through. Play loads a script, starts the first scene and switches to
 * Playground; each test then steps frames until the input has finished. The expected positions
 * rest on the scene's layout and the scripts as well as on the physics, so changing any of these
 * can move them.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>
/// The practice scene played headless from the start-up scene with the input scripts in tests/practice, as
/// <c>--scene Playground --script ...</c> plays them.
/// </summary>
public sealed class PracticeScriptTests
{
    private static (Runtime Runtime, ScriptedInput Input) Play(string scriptName)
    {
        // The scripts are found from the parent of the content folder, under tests/practice.
        var folder = Path.Combine(Path.GetDirectoryName(GameRig.ContentFolder)!, "tests", "practice");
        Assert.True(InputScript.TryLoad(Path.Combine(folder, scriptName), out var script, out var error), error);
        var input = new ScriptedInput(script!);
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = GameRig.ContentFolder,
            InputSource = input,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        runtime.Scenes.LoadFirstScene();
        // The frog comes from the first scene and is kept through the change to Playground, so
        // that scene has to be loaded and run first.
        runtime.Frame(GameRig.Dt);
        runtime.Scenes.LoadScene("Playground");
        return (runtime, input);
    }

    [Fact]
    public void TheSwingScriptSwingsPullsLetsGoAndLandsOnTheLedge()
    {
        var (runtime, input) = Play("Playground_Swing.json");
        var frog = Lashfrog.Game.Player.Frog.TheFrog(runtime)!;
        var states = new HashSet<FrogState>();
        var highest = float.MinValue;
        while (!input.IsFinished)
        {
            runtime.Frame(GameRig.Dt);
            states.Add(frog.state);
            highest = MathF.Max(highest, frog.frogBody.Position.Y);
        }
        // Only the visit to each state is checked, not the order, and further states are allowed.
        // States are sampled once a frame, so one entered and left within a single frame would be
        // missed.
        Assert.Superset(new HashSet<FrogState> { FrogState.Charge, FrogState.Hold, FrogState.Pull, FrogState.Idle }, states);
        Assert.True(highest > 5f, $"the frog never got above {highest}");
        Assert.Equal(FrogState.Idle, frog.state);
        // At rest on the ledge (x 16..20, top 3.3) or right at its corner.
        var at = frog.frogBody.Position;
        Assert.InRange(at.X, 15f, 20.5f);
        Assert.InRange(at.Y, 3.5f, 4f);
        Assert.True(frog.frogBody.Velocity.Length() < 0.1f);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void TheBoundsScriptLeavesTheLevelDiesOnceAndIsBornAgainAtTheStart()
    {
        var (runtime, input) = Play("Playground_Bounds.json");
        var frog = Lashfrog.Game.Player.Frog.TheFrog(runtime)!;
        var gamePlay = runtime.Find(GameNames.GamePlay)!.GetComponent<GamePlay>()!;
        var farthest = 0f;
        while (!input.IsFinished)
        {
            runtime.Frame(GameRig.Dt);
            // The largest x is kept along the way, because by the end the frog is back at the
            // start.
            farthest = MathF.Max(farthest, frog.frogBody.Position.X);
        }
        Assert.True(farthest > 40f, $"the frog only got to x {farthest}");
        // The frog's own count and the controller's must agree: one death handed over, one death
        // counted.
        Assert.Equal(1, frog.DeathHandovers);
        Assert.Equal(1, gamePlay.deathCount);
        Assert.Equal(FrogState.Idle, frog.state);
        var start = runtime.Find(GameNames.StartPoint)!.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), frog.frogBody.Position) < 2.5f, $"frog at {frog.frogBody.Position}");
        // The practice scene itself was reloaded, not a level it is not, and its new objects were set up.
        Assert.Empty(runtime.Log.Errors);
        Assert.Equal("Playground", runtime.Scenes.ActiveSceneName);
        // The reload makes a new start point. A controller still holding the old one would fail
        // here.
        Assert.Same(runtime.Find(GameNames.StartPoint), gamePlay.startPoint);
        Assert.False(gamePlay.startPoint!.IsDestroyed);
    }
}
