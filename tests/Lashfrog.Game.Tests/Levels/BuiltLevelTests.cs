using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Authoring;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Level.Goals;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Tests.Shipped;

namespace Lashfrog.Game.Tests.Levels;

/// <summary>
/// Every level in content/scenes/build.json, found by its name (Level_N), has what a level needs, so a broken
/// one cannot ship: it loads without a set-up error; its start point, flags, end gate and its one star lie
/// inside the bounds that its camera scope gives the frog; it keeps no aid that takes a play key (the height
/// line's R, the test lift's Space); and it has a solution to be played with.
/// </summary>
public sealed class BuiltLevelTests
{
    public static TheoryData<int> BuiltLevels() => new(Shipped.BuildList.Levels());

    [Fact]
    public void TheBuildListHasLevels() => Assert.NotEmpty(BuiltLevels());

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void ABuiltLevelHasWhatALevelNeeds(int level)
    {
        using var game = new ShippedGame();
        game.PlayLevel(level);
        var runtime = game.Runtime;
        var name = GameNames.LevelPrefix + level;

        Assert.DoesNotContain(runtime.Log.Errors, e => e.Contains(name) || e.Contains("缺失"));

        var camera = game.Camera;
        Assert.True(camera.haveCameraScope, $"{name} has no \"{GameNames.CameraScope}\"");
        var scope = runtime.Find(GameNames.CameraScope)!.Transform.LocalScale;
        Assert.True(MathF.Abs(scope.X) > 0f && MathF.Abs(scope.Y) > 0f, $"{name}: the camera scope is flat ({scope})");
        var bounds = FrogScopeBox.AroundCameraScope(camera.min_X, camera.max_X, camera.min_Y, camera.max_Y);
        void Inside(GameObject thing)
        {
            var p = thing.Transform.Position;
            Assert.True(p.X > bounds.MinX && p.X < bounds.MaxX && p.Y > bounds.MinY && p.Y < bounds.MaxY,
                $"{name}: {thing.Path} at ({p.X}, {p.Y}) is outside the frog's bounds x {bounds.MinX}..{bounds.MaxX}, y {bounds.MinY}..{bounds.MaxY}");
        }

        Inside(runtime.Find(GameNames.StartPoint)!);

        var flags = new List<CheckPoint>();
        runtime.Find(GameNames.CheckPoints)!.GetComponentsInChildren(flags);
        Assert.True(flags.Count > 0, $"{name} has no checkpoint under \"{GameNames.CheckPoints}\"");
        foreach (var flag in flags)
            Inside(flag.GameObject);

        var gates = new List<EndPoint>();
        runtime.FindAllComponents(gates);
        Assert.True(gates.Count == 1, $"{name} has {gates.Count} end gates");
        Assert.Equal(GameNames.EndPoint, gates[0].GameObject.Name);
        Inside(gates[0].GameObject);

        // A boss keeps the star hidden until it is beaten; it is the level's one star all the same.
        var stars = new List<Star>();
        runtime.FindAllComponents(stars);
        Assert.True(stars.Count == 1, $"{name} has {stars.Count} stars; a level has one");
        Inside(stars[0].GameObject);
        if (runtime.FindComponent<BigWawa>() is { } boss)
            Assert.Same(stars[0].GameObject, boss.star);

        var keyTakers = new List<Component>();
        runtime.FindAllComponents(keyTakers);
        Assert.DoesNotContain(keyTakers, c => c is TopLine or Test01);

        var solution = Path.Combine(ShippedGame.RepositoryRoot, "tests", "solutions", name + ".json");
        Assert.True(File.Exists(solution), $"{name} has no solution in tests/solutions");
    }
}
