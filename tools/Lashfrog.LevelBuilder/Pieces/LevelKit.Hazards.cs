using System.Text.Json.Nodes;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>A door from <paramref name="pos"/> along its up axis for <paramref name="height"/>; turned by <paramref name="rotation"/>.</summary>
    public static SceneObject DoorAt(string name, V2 pos, double height, double rotation = 0)
    {
        var door = Placed(name, "templates/level/door.json", pos, 0.05)
            .Override(ComponentData.Of<Door>().Set(nameof(Door.height), height));
        if (rotation != 0)
            door.Rotated(rotation);
        return door;
    }

    /// <summary>A switch at <paramref name="pos"/> that opens the door named <paramref name="door"/>.</summary>
    public static SceneObject SwitchFor(string name, V2 pos, string door, double rotation = 0)
    {
        var sw = Placed(name, "templates/level/switch.json", pos, 0.05)
            .Override(ComponentData.Of<Button>().Set(nameof(Button.door), new Ref(door)));
        if (rotation != 0)
            sw.Rotated(rotation);
        return sw;
    }

    /// <summary>A breakable stone block of <paramref name="size"/> centred on <paramref name="pos"/>, with <paramref name="hp"/> hit points.</summary>
    public static SceneObject Block(string name, V2 pos, V2 size, int hp = 1) =>
        Placed(name, "templates/level/breakable.json", pos, 0.05)
            .Override(ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.Size), size.Rounded))
            .Override(ComponentData.Of<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.sprite), new SpriteData("sprites/mechanisms/block.svg", (Math.Min(size.X, size.Y), Math.Min(size.X, size.Y))))
                .Set(nameof(SpriteRenderer.drawMode), SpriteDrawMode.Tiled)
                .Set(nameof(SpriteRenderer.size), new V2(size.X + 0.06, size.Y + 0.06).Rounded))
            .Override(ComponentData.Of<BreakableCracks>().Set(nameof(BreakableCracks.size), size.Rounded))
            .Override(ComponentData.Of<Breakable>().Set(nameof(Breakable.maxHp), hp))
            .Override(ComponentData.Of<ParticleEffect>()
                .Set(nameof(ParticleEffect.boxSize), new V3(size.X, size.Y, 0))
                .Set(nameof(ParticleEffect.bursts), new JsonArray(new JsonObject
                    { ["time"] = 0, ["count"] = (int)Math.Clamp(size.X * size.Y * 5, 12, 60) })), path: "Burst");

    /// <summary>A strip of spikes <paramref name="length"/> long standing on <paramref name="pos"/>, pointing along its up axis.</summary>
    public static SceneObject Spikes(string name, V2 pos, double length, double rotation = 0)
    {
        var s = Placed(name, "templates/level/spikes.json", pos, 0.05)
            .Override(ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.Size), new V2(length - 0.1, 0.7)))
            .Override(ComponentData.Of<SpriteRenderer>().Set(nameof(SpriteRenderer.size), new V2(length, 1)));
        if (rotation != 0)
            s.Rotated(rotation);
        return s;
    }

    /// <summary>A laser emitter at <paramref name="pos"/> firing along <paramref name="rotation"/> degrees (0: to the right).</summary>
    public static SceneObject LaserAt(string name, V2 pos, double rotation) =>
        Placed(name, "templates/level/laser.json", pos, -0.05).Rotated(rotation);

    /// <summary>A fireball hanging at <paramref name="pos"/>, burning until something solid touches it.</summary>
    public static SceneObject Fireball(string name, V2 pos) => Placed(name, "templates/level/fireball.json", pos, -0.05);

    /// <summary>A spout that throws a fireball along <paramref name="direction"/> every <paramref name="gap"/> seconds.</summary>
    public static SceneObject FireSpout(string name, V2 pos, V2 direction, double speed, double gap, double rotation) =>
        Placed(name, "templates/level/spawner.json", pos, 0.1).Rotated(rotation)
            .Override(ComponentData.Of<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.sprite), new SpriteData("sprites/mechanisms/fire_spout.svg", (1.6, 1.6), (0.5, 0.5))))
            .Override(ComponentData.Of<Spawn>()
                .Set(nameof(Spawn.spawnObject), new TemplateRef("templates/level/fireball.json"))
                .Set(nameof(Spawn.timeGap), gap)
                .Set(nameof(Spawn.speed), speed)
                .Set(nameof(Spawn.direction), new V3(direction.X, direction.Y, 0))
                .Set(nameof(Spawn.lifeTime), 12));

    /// <summary>A boulder resting at <paramref name="pos"/>.</summary>
    public static SceneObject Boulder(string name, V2 pos) => Placed(name, "templates/level/boulder.json", pos);

    /// <summary>A spiked bar turning about <paramref name="pos"/> at <paramref name="speed"/> degrees a second.</summary>
    public static SceneObject Spinner(string name, V2 pos, double speed) =>
        Placed(name, "templates/level/spinner.json", pos).Override(ComponentData.Of<Rotate>().Set(nameof(Rotate.rotateSpeed), speed));

    /// <summary>A bush standing on <paramref name="pos"/>.</summary>
    public static SceneObject BushAt(string name, V2 pos) => Placed(name, "templates/level/bush.json", pos, -0.2);

    /// <summary>A pool of dark water over a pit, splashing what falls in.</summary>
    public static SceneObject Pool(string name, V2 centre, V2 size) =>
        Placed(name, "templates/level/splash_pool.json", centre, -0.1)
            .Override(ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.Size), size.Rounded))
            .Override(ComponentData.Of<SpriteRenderer>().Set(nameof(SpriteRenderer.size), size.Rounded));
}

/// <summary>A template a component field clones, by its content path.</summary>
public sealed record TemplateRef(string Path) : ISceneValue
{
    public JsonNode ToJson() => new JsonObject { ["template"] = Path };
}
