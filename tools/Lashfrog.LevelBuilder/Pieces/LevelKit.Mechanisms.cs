using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    private const string RailColour = "#5b4a3a";

    /// <summary>
    /// A track through world points (stored as offsets from the first), drawn as a rail, with its movers as
    /// children placed in world coordinates. A looping track's rail is drawn closed.
    /// </summary>
    public static SceneObject TrackPath(string name, IReadOnlyList<V2> points, MoveMode mode, double speed,
        double stayTime = 0.8, EndPointMode end = EndPointMode.Stay, bool drawn = true, params IEnumerable<SceneObject> movers)
    {
        var origin = points[0];
        var local = points.Select(p => new V3(Num.R(p.X - origin.X), Num.R(p.Y - origin.Y), 0)).ToList();
        var track = new SceneObject(name).At((origin.X, origin.Y, 0.3)).With(
            ComponentData.Of<SplineShape>()
                .Set(nameof(SplineShape.points), local)
                .Set(nameof(SplineShape.closed), mode == MoveMode.Loop)
                .Set(nameof(SplineShape.filled), false)
                .Set(nameof(SplineShape.edgeColor), RailColour)
                .Set(nameof(SplineShape.edgeWidth), 0.12)
                .Set(nameof(SplineShape.sortingOrder), 1),
            ComponentData.Of<Track>()
                .Set(nameof(Track.displayTrcak), drawn)
                .Set(nameof(Track.moveMode), mode)
                .Set(nameof(Track.endPointMode), end)
                .Set(nameof(Track.speed), speed)
                .Set(nameof(Track.stayTime), stayTime));
        var stops = points.Select((p, i) => new SceneObject($"Stop_{i + 1}").At((p.X - origin.X, p.Y - origin.Y, 0.05))
            .With(Sprite("sprites/mechanisms/rail_stop.svg", (0.4, 0.4), 2)));
        return track.Holding([.. stops.Where(_ => drawn), .. movers.Select(m => m)]);
    }

    /// <summary>A moving platform for a track, at <paramref name="pos"/> relative to the track's first point.</summary>
    public static SceneObject Platform(string name, V2 pos, int firstTarget = 0) =>
        new SceneObject(name, "templates/level/platform.json").At((pos.X, pos.Y, 0))
            .Override(ComponentData.Of<MovingMode>().Set(nameof(MovingMode.firstTragetIndex), firstTarget));

    /// <summary>A chute that drops crates every <paramref name="gap"/> seconds, onto <paramref name="track"/> when given.</summary>
    public static SceneObject Spawner(string name, V2 pos, double gap, string? track = null, int trackStart = 0, double lifeTime = 24)
    {
        var spawn = ComponentData.Of<Spawn>()
            .Set(nameof(Spawn.timeGap), gap)
            .Set(nameof(Spawn.lifeTime), lifeTime);
        if (track is not null)
            spawn.Set(nameof(Spawn.track), new Ref(track)).Set(nameof(Spawn.track_StartPoint), trackStart);
        return Placed(name, "templates/level/spawner.json", pos, 0.1).Override(spawn);
    }

    /// <summary>The level's wind, blowing over the whole view wherever the camera goes.</summary>
    public static SceneObject WindOverView(Wind.WindDirection direction, double force) =>
        Placed("Wind", "templates/level/wind.json", (0, 0))
            .Override(ComponentData.Of<Wind>().Set(nameof(Wind.direction), direction).Set(nameof(Wind.force), force));

    /// <summary>A gravity well of <paramref name="radius"/> pulling the frog to its core with <paramref name="force"/>.</summary>
    public static SceneObject GravityWell(string name, V2 pos, double radius, double force) =>
        Placed(name, "templates/level/gravity_well.json", pos)
            .Override(ComponentData.Of<CircleCollider>().Set(nameof(CircleCollider.Radius), radius))
            .Override(ComponentData.Of<Gravity>().Set(nameof(Gravity.force), force))
            .Override(ComponentData.Of<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.sprite), new SpriteData("sprites/mechanisms/well_field.svg", (radius * 2, radius * 2))), path: "Field")
            .Override(ComponentData.Of<Lashfrog.Engine.Particles.ParticleEffect>()
                .Set(nameof(Lashfrog.Engine.Particles.ParticleEffect.radius), Num.R(radius * 0.96))
                .Set(nameof(Lashfrog.Engine.Particles.ParticleEffect.startLifetime), Num.R(radius * 0.3)), path: "Inflow");

    /// <summary>
    /// A speed pad turned <paramref name="rotation"/> degrees (0 launches to the right); <paramref name="zone"/> sizes its
    /// trigger, along the launch and across it.
    /// </summary>
    public static SceneObject SpeedPad(string name, V2 pos, double rotation, double speed, double flowTime = 0.6, V2? zone = null)
    {
        var pad = Placed(name, "templates/level/accelerator.json", pos).Rotated(rotation)
            .Override(ComponentData.Of<Accelerator>().Set(nameof(Accelerator.speed), speed).Set(nameof(Accelerator.flowTime), flowTime));
        if (zone is { } size)
            pad.Override(ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.Size), size.Rounded));
        return pad;
    }

    /// <summary>A bounce board <paramref name="width"/> long turned <paramref name="rotation"/> degrees, kicking with <paramref name="force"/>.</summary>
    public static SceneObject Bouncer(string name, V2 pos, double rotation, double force, double width = 3) =>
        Placed(name, "templates/level/bounce_board.json", pos).Rotated(rotation)
            .Override(ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.Size), new V2(width, 0.4)))
            .Override(ComponentData.Of<BounceBoard>().Set(nameof(BounceBoard.force), force))
            .Override(ComponentData.Of<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.sprite), new SpriteData("sprites/mechanisms/bounce_board.svg", (Num.R(width + 0.1), 0.62), (0.5, 0.66))));

    /// <summary>A mud pool of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static SceneObject MudPool(string name, V2 centre, V2 size, double thickness = 0.5) =>
        Placed(name, "templates/level/mud.json", centre, 0.05)
            .Override(ComponentData.Of<Mud>().Set(nameof(Mud.size), size.Rounded).Set(nameof(Mud.thickness), thickness))
            .Override(ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.Size), size.Rounded))
            .Override(ComponentData.Of<SpriteRenderer>().Set(nameof(SpriteRenderer.size), size.Rounded))
            .Override(ComponentData.Of<Lashfrog.Engine.Particles.ParticleEffect>()
                .Set(nameof(Lashfrog.Engine.Particles.ParticleEffect.radius), Num.R(size.X * 0.45))
                .Set(nameof(Lashfrog.Engine.Particles.ParticleEffect.shapePosition), new V3(0, Num.R(size.Y * 0.5 - 0.2), 0))
                .Set(nameof(Lashfrog.Engine.Particles.ParticleEffect.rateOverTime), Num.R(size.X * 0.8)), path: "Bubbles");

    /// <summary>A fountain standing on <paramref name="basePos"/>: a column of <paramref name="width"/> by <paramref name="height"/> that lifts with <paramref name="lift"/>.</summary>
    public static SceneObject FountainAt(string name, V2 basePos, double width, double height, double lift) =>
        Placed(name, "templates/level/fountain.json", basePos)
            .Override(ComponentData.Of<BoxCollider>()
                .Set(nameof(BoxCollider.Size), new V2(width, height).Rounded)
                .Set(nameof(BoxCollider.Offset), new V2(0, Num.R(height * 0.5))))
            .Override(ComponentData.Of<AreaEffector>().Set(nameof(AreaEffector.ForceMagnitude), lift))
            .Override(ComponentData.Of<Fountain>().Set(nameof(Fountain.width), width).Set(nameof(Fountain.height), height))
            .Override(ComponentData.Of<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.sprite), new SpriteData("sprites/mechanisms/water_column.svg", new V2(width, height).Rounded, (0.5, 0))), path: "Column")
            .Override(ComponentData.Of<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.sprite), new SpriteData("sprites/mechanisms/fountain_base.svg", (Num.R(width + 0.8), 1.0), (0.5, 0.6))), path: "Base");
}
