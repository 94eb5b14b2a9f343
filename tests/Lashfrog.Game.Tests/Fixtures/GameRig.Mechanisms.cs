using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>Level mechanisms a test places in the rig's world: tracks, their movers, walls and loose boxes.</summary>
public sealed partial class GameRig
{
    /// <summary>A marker frog and nothing else, built and stepped at <paramref name="frameTime"/>: for mechanisms on their own.</summary>
    public static GameRig Bare(float frameTime = Dt) =>
        new GameRig(RigSetup.Follow with { Camera = false, FrameTime = frameTime, FrogAt = new Vector3(0f, 900f, 0f) }).Build();

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames && !done(); i++)
            Frame();
        return done();
    }

    /// <summary>A track at <paramref name="at"/> with the given control points (offsets from it).</summary>
    public Track Track(Vector2 at, IEnumerable<Vector2> points, MoveMode mode, EndPointMode end = EndPointMode.Stay,
        float speed = 4f, float stayTime = 0.5f)
    {
        var obj = Runtime.CreateObject("Track");
        obj.Transform.Position = new Vector3(at, 0f);
        var shape = obj.AddComponent<SplineShape>();
        foreach (var p in points)
            shape.AddPoint(new Vector3(p, 0f));
        var track = obj.AddComponent<Track>();
        track.moveMode = mode;
        track.endPointMode = end;
        track.speed = speed;
        track.stayTime = stayTime;
        return track;
    }

    /// <summary>A kinematic platform made as a child of <paramref name="track"/>, standing on point <paramref name="startAt"/>.</summary>
    public MovingMode Mover(Track track, int startAt = 0, int firstTarget = 0, Vector2? size = null, float friction = 0.4f)
    {
        Runtime.BeginBatch();
        var obj = Runtime.CreateObject("Platform", track.GameObject);
        obj.Transform.Position = track.WorldPoint(startAt);
        var body = obj.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? new Vector2(3f, 0.5f);
        box.Friction = friction;
        var mover = obj.AddComponent<MovingMode>();
        mover.firstTragetIndex = firstTarget;
        Runtime.EndBatch();
        return mover;
    }

    /// <summary>A body with a box collider centred at <paramref name="centre"/>.</summary>
    public RigidBody Box(string name, Vector2 centre, Vector2 size, RigidBodyType type = RigidBodyType.Dynamic, int layer = 0)
    {
        var obj = Runtime.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(centre, 0f);
        var body = obj.AddComponent<RigidBody>();
        body.BodyType = type;
        obj.AddComponent<BoxCollider>().Size = size;
        return body;
    }
}
