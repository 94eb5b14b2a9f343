using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Goals;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>Pieces of level a test places in the rig's world.</summary>
public sealed partial class GameRig
{
    /// <summary>A fixed block (a collider with no body) centred at <paramref name="centre"/>.</summary>
    public GameObject Block(string name, Vector2 centre, Vector2 size, int layer = GameLayers.Default)
    {
        var block = Runtime.CreateObject(name);
        block.Layer = layer;
        block.Transform.Position = new Vector3(centre, 0f);
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>A small floating ball body.</summary>
    public RigidBody Body(string name, Vector2 at, int layer, string tag = "Untagged")
    {
        var obj = Runtime.CreateObject(name);
        obj.Layer = layer;
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(at, 0f);
        var body = obj.AddComponent<RigidBody>();
        body.GravityScale = 0f;
        obj.AddComponent<CircleCollider>().Radius = 0.1f;
        return body;
    }

    /// <summary>The level's camera scope: a box of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public GameObject AddScope(Vector2 centre, Vector2 size)
    {
        var scope = Runtime.CreateObject(GameNames.CameraScope);
        scope.Transform.Position = new Vector3(centre, 0f);
        scope.Transform.LocalScale = new Vector3(size, 1f);
        scope.AddComponent<SpriteRenderer>();
        return scope;
    }

    /// <summary>An end gate with a round trigger and its disappearing effect.</summary>
    public EndPoint Gate(Vector2 at, float radius, float gravitation)
    {
        var obj = Runtime.CreateObject(GameNames.EndPoint);
        obj.Transform.Position = new Vector3(at, 0f);
        var trigger = obj.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var gate = obj.AddComponent<EndPoint>();
        gate.gravitation = gravitation;
        gate.effect_Disappear = Runtime.CreateObject("Disappear").AddComponent<ParticleEffect>();
        return gate;
    }

    /// <summary>A checkpoint under <paramref name="parent"/> with a 1 x 2 trigger, a sprite and an effect.</summary>
    public CheckPoint CheckPoint(GameObject parent, string name, Vector2 at)
    {
        var obj = Runtime.CreateObject(name, parent);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<ParticleEffect>();
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector2(1f, 2f);
        box.IsTrigger = true;
        return obj.AddComponent<CheckPoint>();
    }
}
