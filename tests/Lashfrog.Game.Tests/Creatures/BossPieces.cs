/*
 * Puts together a complete boss from code, so that tests can choose its zones and know its tuning.
 * Build lays the floor and the star first, then the boss's root with its two bodies, zones and
 * effects as children, and adds BigWawa last, when the parts it refers to exist. The root stands
 * at x = 0, so a child's local x is also its world x.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Creatures;

namespace Lashfrog.Game.Tests.Creatures;

/// <summary>
/// A boss built as a level would have it: the object "Boss" with its small guy and its big guy ("BigWawa") at
/// ground level, a birth zone and a die zone as children, its six effects; a floor under it and the level's star.
/// </summary>
internal static class BossPieces
{
    /// <summary>The ground's height above the boss's object.</summary>
    public const float Ground = 1.32f;

    public static BigWawa Build(Runtime rt, float birthX = 6f, float dieX = 60f, bool withFloor = true)
    {
        if (withFloor)
        {
            var floor = rt.CreateObject("Floor");
            // The floor's top is at y = 0 and it runs from x = -100 to 200, so a chase with a
            // farther die zone must finish before its edge.
            floor.Transform.Position = new Vector3(50f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector2(300f, 1f);
        }
        // Nothing here assigns boss.star, yet tests find it set: the boss gets the star by itself,
        // from the level.
        rt.CreateObject(GameNames.Star).Transform.Position = new Vector3(dieX, 4f, 0f);

        var root = rt.CreateObject("Boss");
        // Sinking the root by Ground puts a child at local height Ground exactly on the floor's
        // top. The small guy, 0.48 higher with a radius of 0.45, starts just clear of it.
        root.Transform.Position = new Vector3(0f, -Ground, 0f);

        var small = rt.CreateObject("SmallWawa", root);
        small.Transform.LocalPosition = new Vector3(0f, Ground + 0.48f, 0f);
        small.AddComponent<SpriteRenderer>();
        var smallBody = small.AddComponent<RigidBody>();
        smallBody.FreezeRotation = true;
        small.AddComponent<CircleCollider>().Radius = 0.45f;
        var walker = small.AddComponent<Wawa>();
        walker.defaultSpeed = 1.5f;
        walker.ray_Down_Extent = 0.9f;

        var big = rt.CreateObject(GameNames.BigWawa, root);
        big.Transform.LocalPosition = small.Transform.LocalPosition;
        big.Layer = GameLayers.Slippery;
        big.AddComponent<SpriteRenderer>();
        // A kinematic body is not pulled by gravity or pushed by contacts, so the big guy moves by
        // the velocity it is given.
        big.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        var collider = big.AddComponent<CircleCollider>();
        collider.Radius = 0.46f;
        collider.Offset = new Vector2(0f, 0.264f);
        big.AddComponent<Bite>();

        // In world terms this zone covers y from 0 to 6 and birthX plus or minus 1; the die zone
        // covers y from -2 to 8, and its near side is at dieX - 1.
        Zone<BigWawa_Birth>(rt, root, "Birth", new Vector2(birthX, Ground + 3f), new Vector2(2f, 6f));
        Zone<BigWawa_Die>(rt, root, "Die", new Vector2(dieX, Ground + 3f), new Vector2(2f, 10f));

        var boss = root.AddComponent<BigWawa>();
        boss.smallGuy = small;
        boss.bigGuy = big;
        boss.minSpeed = 4f;
        boss.MaxSpeed = 20f;
        boss.dis_Speed_a = 0.5f;
        boss.dis_Speed_b = 2f;
        boss.effect_Birth_1 = Effect(rt, root, "Birth_1");
        boss.effect_Birth_2 = Effect(rt, root, "Birth_2");
        boss.effect_Move = Effect(rt, root, "Move");
        boss.effect_Small = Effect(rt, root, "Small");
        boss.effect_Inpact = Effect(rt, root, "Inpact");
        boss.effect_Die = Effect(rt, root, "Die_Effect");
        return boss;
    }

    private static void Zone<T>(Runtime rt, GameObject root, string name, Vector2 local, Vector2 size) where T : Component, new()
    {
        var zone = rt.CreateObject(name, root);
        zone.Transform.LocalPosition = new Vector3(local, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        zone.AddComponent<T>();
    }

    private static ParticleEffect Effect(Runtime rt, GameObject root, string name)
    {
        var fx = rt.CreateObject(name, root).AddComponent<ParticleEffect>();
        // With no play on awake, IsPlaying in a test means that the boss started the effect, and
        // looping keeps it from ending by itself.
        fx.playOnAwake = false;
        fx.looping = true;
        return fx;
    }
}
