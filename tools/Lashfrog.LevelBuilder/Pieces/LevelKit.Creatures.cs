using Lashfrog.Engine.Physics;
using Lashfrog.Game.Creatures;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>A fly hovering at <paramref name="pos"/> on a silk thread from a knot 3 units above it: a hold that bobs.</summary>
    public static SceneObject Fly(string name, V2 pos) => Placed(name, "templates/creatures/fly.json", pos);

    /// <summary>A wasp hovering at <paramref name="pos"/>: it stings, and the tongue slips off it.</summary>
    public static SceneObject Wasp(string name, V2 pos) => Placed(name, "templates/creatures/wasp.json", pos);

    /// <summary>
    /// A walker pacing the ground it stands on at <paramref name="pos"/> (its middle, half a unit above the ground),
    /// setting off to the left when <paramref name="left"/>; a spiny one hurts and is slippery.
    /// </summary>
    public static SceneObject Walker(string name, V2 pos, bool left = false, bool spiky = false, double? speed = null)
    {
        var walker = Placed(name, spiky ? "templates/creatures/walker_spiky.json" : "templates/creatures/walker.json", pos);
        if (left)
            walker.Scaled((-1, 1, 1));
        if (speed is { } s)
            walker.Override(ComponentData.Of<Wawa>().Set(nameof(Wawa.defaultSpeed), s));
        return walker;
    }

    /// <summary>
    /// The chase boss on ground at height <paramref name="groundY"/>, its small guy at <paramref name="smallX"/>; the frog
    /// entering any of the birth zones (x from, x to) wakes it, and it crashes where its body reaches <paramref name="dieX"/>.
    /// </summary>
    public static SceneObject Boss(V2 smallAt, double groundY, IEnumerable<(double From, double To)> birthZones, double dieX,
        double minSpeed, double maxSpeed, double a, double b)
    {
        var rootY = groundY - 1.32;
        var zones = birthZones.Select((z, i) => Zone($"Birth_{i + 1}", ((z.From + z.To) / 2 - smallAt.X, 7), (z.To - z.From, 14),
            ComponentData.Of<BigWawa_Birth>()));
        var die = Zone("Die", (dieX + 1 - smallAt.X, 6), (2, 12), ComponentData.Of<BigWawa_Die>());
        return new SceneObject("Boss", "templates/creatures/boss.json").At((smallAt.X, rootY, 0.2))
            .Override(ComponentData.Of<BigWawa>()
                .Set(nameof(BigWawa.minSpeed), minSpeed)
                .Set(nameof(BigWawa.MaxSpeed), maxSpeed)
                .Set(nameof(BigWawa.dis_Speed_a), a)
                .Set(nameof(BigWawa.dis_Speed_b), b))
            .Holding([.. zones, die]);
    }

    private static SceneObject Zone(string name, V2 local, V2 size, ComponentData zone) =>
        new SceneObject(name).At(local).With(
            ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.IsTrigger), true).Set(nameof(BoxCollider.Size), size.Rounded),
            zone);
}
