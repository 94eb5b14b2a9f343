using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

/// <summary>Switches, doors and blocks as a level would hold them, placed in a rig's world.</summary>
internal static class HazardPieces
{
    /// <summary>
    /// A door with its bases and halves at <paramref name="at"/>, its up axis turned by <paramref name="rotation"/>
    /// degrees. With a thickness of 2.9 its collider is 1 thick.
    /// </summary>
    public static Door Door(this GameRig rig, Vector2 at, float rotation = 0f, float height = 10f, float width = 7.5f)
    {
        var rt = rig.Runtime;
        var obj = rt.CreateObject("Door");
        obj.Transform.Position = new Vector3(at, 0f);
        obj.Transform.Rotation = rotation;
        obj.AddComponent<BoxCollider>();
        var door = obj.AddComponent<Door>();
        door.height = height;
        door.width = width;
        door.door_Base_0 = rt.CreateObject("Base_0", obj);
        door.door_Base_1 = rt.CreateObject("Base_1", obj);
        door.door_Joint_0 = Half(rt, door.door_Base_0, "Joint_0");
        door.door_Joint_1 = Half(rt, door.door_Base_1, "Joint_1");
        return door;
    }

    private static GameObject Half(Runtime rt, GameObject parent, string name)
    {
        var half = rt.CreateObject(name, parent);
        half.AddComponent<SpriteRenderer>().drawMode = SpriteDrawMode.Tiled;
        return half;
    }

    /// <summary>A switch block wired to <paramref name="door"/>, with its two looks.</summary>
    public static Button Switch(this GameRig rig, Vector2 at, Door? door, Vector2? size = null)
    {
        var obj = rig.Block("Switch", at, size ?? new Vector2(1f, 2f));
        var button = obj.AddComponent<Button>();
        button.door = door;
        button.button_On = rig.Runtime.CreateObject("On", obj);
        button.button_On.SetActive(false);
        button.button_Off = rig.Runtime.CreateObject("Off", obj);
        return button;
    }

    /// <summary>A breakable block with a sprite and a break effect.</summary>
    public static Breakable Breakable(this GameRig rig, Vector2 at, Vector2 size, float maxHp)
    {
        var obj = rig.Block("Block", at, size);
        obj.AddComponent<SpriteRenderer>();
        var block = obj.AddComponent<Breakable>();
        block.maxHp = maxHp;
        block.breakEffect = rig.Runtime.CreateObject("Burst", obj).AddComponent<Engine.Particles.ParticleEffect>();
        block.breakEffect.playOnAwake = false;
        return block;
    }

    /// <summary>Sends the frog at <paramref name="velocity"/> with no gravity, as if flung.</summary>
    public static void Fling(this GameRig rig, Vector2 velocity)
    {
        rig.Frog.frogBody.GravityScale = 0f;
        rig.Frog.gravityScale = 0f;
        rig.Frog.frogBody.Velocity = velocity;
    }
}
