using System.Numerics;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>A death is seen at once where it happened, even out of view, with its sound and a short shake; the rebirth is framed as a level start.</summary>
public sealed class ReadableDeathTests
{
    [Fact]
    public void AFallIntoAPitSplashesWhereTheFrogLeftTheView()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        game.Frame(60);
        var frog = game.Frog;
        var sounds = new List<string>();
        frog.SoundRequested += (name, _) => sounds.Add(name);
        // Over the first pit, far below the view: the level's bounds take it.
        frog.frogBody.Position = new Vector2(7f, -60f);
        Assert.True(game.FrameUntil(() => frog.IsDying, 30), "the frog below the level did not die");

        var camera = game.Camera;
        var view = camera.theCamera!;
        var centre = camera.Transform.Position;
        var halfHeight = view.VisibleHalfHeight(0f);
        var halfWidth = view.VisibleHalfWidth(0f, view.ScreenSize);
        Assert.NotEmpty(frog.deathEffect);
        foreach (var effect in frog.deathEffect)
        {
            Assert.True(effect.IsPlaying, $"{effect.GameObject.Name} did not play");
            var at = effect.Transform.Position;
            Assert.InRange(at.X, centre.X - halfWidth, centre.X + halfWidth);
            Assert.InRange(at.Y, centre.Y - halfHeight, centre.Y - halfHeight + 2f * Frog.DeathMarkMargin);
            Assert.Equal(7f, at.X, 0.01f);
        }
        Assert.Contains(FrogSounds.Cry, sounds);
        game.Frame(3);
        Assert.NotEqual(Vector3.Zero, camera.shake_offsets);
    }

    [Fact]
    public void ADeathInViewSplashesAtTheFrog()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        var frog = game.Frog;
        var at = frog.Transform.Position;
        game.StartDeath();
        game.Frame();
        foreach (var effect in frog.deathEffect)
        {
            Assert.True(effect.IsPlaying);
            Assert.True(Vector3.Distance(at, effect.Transform.Position) < 0.3f, $"the splash is at {effect.Transform.Position}, the frog died at {at}");
        }
    }

    [Fact]
    public void TheRebirthIsFramedAsTheLevelStart()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        game.Frame(60);
        var framedAtStart = game.Camera.Transform.Position;
        var framingAtStart = framedAtStart - game.Frog.Transform.Position;
        // Up the far side of the first pit, where the camera looks from elsewhere, then down into it.
        game.Frog.frogBody.Position = new Vector2(30f, 12f);
        game.Frame(40);
        game.Frog.frogBody.Position = new Vector2(28f, -60f);
        Assert.True(game.FrameUntil(() => game.Game.deathCount == 1, 3 * 60));
        game.Frame();
        // Still being born, before the frog moves: the camera already frames it as at the start.
        Assert.Equal(FrogState.Die, game.Frog.state);
        AssertNear(framingAtStart, game.Camera.Transform.Position - game.Frog.Transform.Position, 0.05f);
        Assert.True(game.FrameUntil(() => game.Frog.state == FrogState.Idle, 3 * 60));
        game.Frame(60);
        AssertNear(framedAtStart, game.Camera.Transform.Position, 0.3f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < within,
            $"expected {expected}, was {actual}");
}
