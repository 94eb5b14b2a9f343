using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>
    /// Two portals that send the frog (and loose things) to each other, tinted <paramref name="tint"/>, with the stream
    /// they draw between them on every teleport.
    /// </summary>
    public static SceneObject PortalPair(string name, V2 a, V2 b, string tint = "#8c6bffe6") =>
        new SceneObject(name).At((0, 0, 0.1)).Holding(
            PortalTo("A", a, $"{name}/B", name, tint, 0.6),
            PortalTo("B", b, $"{name}/A", name, tint, -0.6),
            Stream(tint));

    /// <summary>A one-way portal at <paramref name="at"/> that puts what enters it at <paramref name="exit"/>, where a faint ring shows the way out.</summary>
    public static SceneObject OneWayPortal(string name, V2 at, V2 exit, string tint = "#ff9a4de6") =>
        new SceneObject(name).At((0, 0, 0.1)).Holding(
            PortalTo("In", at, $"{name}/Out", name, tint, 0.8),
            new SceneObject("Out").At((exit.X, exit.Y, 0.05)).With(
                Sprite("sprites/mechanisms/portal_ring.svg", (1.6, 1.6), 2, "#ffffff70"),
                ComponentData.Of<PortalSwirl>()
                    .Set(nameof(PortalSwirl.radius), 0.7)
                    .Set(nameof(PortalSwirl.turnSpeed), -0.4)
                    .Set(nameof(PortalSwirl.rim), "#ffc89a80")
                    .Set(nameof(PortalSwirl.sortingOrder), 3)),
            Stream(tint));

    private static SceneObject PortalTo(string name, V2 at, string partner, string pair, string tint, double turn) =>
        new SceneObject(name, "templates/level/portal.json").At((at.X, at.Y, 0))
            .Override(ComponentData.Of<Portal>()
                .Set(nameof(Portal.other_Protai), new Ref(partner))
                .Set(nameof(Portal.effect), new Ref($"{pair}/Stream"))
                .Set(nameof(Portal.effect_2), new Ref($"{pair}/Stream/Sparkle")))
            .Override(ComponentData.Of<PortalSwirl>().Set(nameof(PortalSwirl.rim), tint).Set(nameof(PortalSwirl.turnSpeed), turn))
            .Override(ComponentData.Of<SpriteRenderer>().Set(nameof(SpriteRenderer.color), tint), path: "Glow");

    /// <summary>The pair's stream: a line of glow that the portal lays from itself to its partner, with sparks around it.</summary>
    private static SceneObject Stream(string tint) =>
        new SceneObject("Stream").At((0, 0)).With(StreamEffect(tint, 240, 0.45, 0.4, 9)).Holding(
            new SceneObject("Sparkle").At((0, 0)).With(StreamEffect("#ffffffff", 120, 0.18, 1.5, 10)));

    private static ComponentData StreamEffect(string color, double rate, double size, double speed, int order) =>
        ComponentData.Of<ParticleEffect>()
            .Set(nameof(ParticleEffect.looping), false)
            .Set(nameof(ParticleEffect.duration), 0.25)
            .Set(nameof(ParticleEffect.playOnAwake), false)
            .Set(nameof(ParticleEffect.rateOverTime), rate)
            .Set(nameof(ParticleEffect.startLifetime), 0.7)
            .Set(nameof(ParticleEffect.startLifetimeSpread), 0.2)
            .Set(nameof(ParticleEffect.startSpeed), speed)
            .Set(nameof(ParticleEffect.startSize), size)
            .Set(nameof(ParticleEffect.startColor), color)
            .Set(nameof(ParticleEffect.shapeType), ParticleShapeType.Line)
            .Set(nameof(ParticleEffect.radius), 1)
            .Set(nameof(ParticleEffect.simulationSpace), ParticleSimulationSpace.World)
            .Set(nameof(ParticleEffect.blend), ParticleBlend.Additive)
            .Set(nameof(ParticleEffect.endSizeMultiplier), 0.1)
            .Set(nameof(ParticleEffect.sprite), new SpriteData("sprites/goal/glow.svg", (1, 1)))
            .Set(nameof(ParticleEffect.sortingOrder), order);

    /// <summary>
    /// A cannon on a fixed base, its barrel first turned <paramref name="rotation"/> degrees (0 points up), firing
    /// at <paramref name="speed"/>.
    /// </summary>
    public static IEnumerable<SceneObject> CannonAt(string name, V2 pos, double rotation, double speed = 24)
    {
        yield return Deco(name + "_Base", (pos.X, pos.Y - 0.9), "sprites/mechanisms/cannon_base.svg", (2.2, 1.54), 7, pivot: (0.5, 0.1), z: 0.05);
        yield return Placed(name, "templates/level/cannon.json", pos).Rotated(rotation)
            .Override(ComponentData.Of<Cannon>().Set(nameof(Cannon.shootSpeed), speed));
    }

    /// <summary>
    /// Foliage the frog passes behind: leaves through <paramref name="outline"/> (world points) drawn over the frog,
    /// that fade while it is inside and fill in again when it leaves.
    /// </summary>
    public static SceneObject Foliage(string name, V2[] outline, string tint = "#FFFFFF")
    {
        double sx = 0, sy = 0;
        foreach (var p in outline)
        {
            sx += p.X;
            sy += p.Y;
        }
        var centre = new V2(sx / outline.Length, sy / outline.Length).Rounded;
        var local = outline.Select(p => new V2(Num.R(p.X - centre.X), Num.R(p.Y - centre.Y))).ToList();
        return new SceneObject(name).At((centre.X, centre.Y, -0.2)).With(
            ComponentData.Of<PolygonCollider>().Set(nameof(PolygonCollider.Points), local).Set(nameof(PolygonCollider.IsTrigger), true),
            ComponentData.Of<Hide>()).Holding(
            new SceneObject("Leaves").At((0, 0)).With(
                ComponentData.Of<SplineShape>()
                    .Set(nameof(SplineShape.points), local.Select(p => new V3(p.X, p.Y, 0)))
                    .Set(nameof(SplineShape.closed), true)
                    .Set(nameof(SplineShape.filled), true)
                    .Set(nameof(SplineShape.defaultTangentMode), SplineTangentMode.Continuous)
                    .Set(nameof(SplineShape.fillSprite), new SpriteData("sprites/mechanisms/foliage.svg", (2.4, 2.4)))
                    .Set(nameof(SplineShape.fillColor), tint)
                    .Set(nameof(SplineShape.edgeColor), "#1d5220")
                    .Set(nameof(SplineShape.edgeWidth), 0.18)
                    .Set(nameof(SplineShape.sortingOrder), 14)));
    }

    /// <summary>A vine of <paramref name="sections"/> hinged sections of 0.6 hanging from <paramref name="top"/>; the tongue sticks to it and it swings.</summary>
    public static SceneObject SwingVine(string name, V2 top, int sections) =>
        Placed(name, "templates/level/vine.json", top, 0.05)
            .Override(ComponentData.Of<Lashfrog.Game.Level.Mechanisms.Vine>().Set(nameof(Lashfrog.Game.Level.Mechanisms.Vine.length), sections));
}
