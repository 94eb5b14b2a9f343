/*
 * Builds a small world in code for testing goals, without loading a scene. The constructor makes
 * the controller, set to level 1, and a weightless frog body. Gate, Body and CheckPoint then add
 * objects to the same Runtime, and time moves on only when Steps runs frames. Whatever is placed
 * before a call to Steps is therefore present from its first frame.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Goals;

namespace Lashfrog.Game.Tests.Goals;

/// <summary>A runtime with a bare controller, a frog body and helpers to place goals; stepped at 0.02 s.</summary>
internal sealed class GoalRig
{
    public const float Step = 0.02f;

    public GoalRig()
    {
        Runtime = new Runtime();
        var gp = Runtime.CreateObject(GameNames.GamePlay);
        Game = gp.AddComponent<GamePlay>();
        Game.currentLevel = 1;
        FrogObject = Runtime.CreateObject(GameNames.Frog);
        FrogObject.Tag = GameTags.Frog;
        FrogObject.Layer = GameLayers.Frog;
        FrogBody = FrogObject.AddComponent<RigidBody>();
        // With gravity off, the frog does not drift down by itself, so its movement can be put
        // down to what the test sets or to a goal.
        FrogBody.GravityScale = 0f;
        var collider = FrogObject.AddComponent<CircleCollider>();
        collider.Radius = 0.3f;
    }

    public Runtime Runtime { get; }

    public GamePlay Game { get; }

    public GameObject FrogObject { get; }

    public RigidBody FrogBody { get; }

    public void Steps(int n)
    {
        // Fifty steps make one second of game time; zero or a negative count runs no frame.
        for (var i = 0; i < n; i++)
            Runtime.Frame(Step);
    }

    public EndPoint Gate(Vector2 at, float radius, float gravitation)
    {
        var obj = Runtime.CreateObject(GameNames.EndPoint);
        obj.Transform.Position = new Vector3(at, 0f);
        var trigger = obj.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var gate = obj.AddComponent<EndPoint>();
        gate.gravitation = gravitation;
        // The effect sits on an object of its own, not under the gate.
        gate.effect_Disappear = Runtime.CreateObject("Disappear").AddComponent<ParticleEffect>();
        return gate;
    }

    public RigidBody Body(string name, Vector2 at, int layer, string tag = "Untagged")
    {
        var obj = Runtime.CreateObject(name);
        obj.Layer = layer;
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(at, 0f);
        var body = obj.AddComponent<RigidBody>();
        // Weightless like the frog, so a gate's pull is not mixed with a fall.
        body.GravityScale = 0f;
        obj.AddComponent<CircleCollider>().Radius = 0.1f;
        return body;
    }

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
