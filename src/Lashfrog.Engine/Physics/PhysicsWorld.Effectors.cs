/*
 * Keeps the registered effectors and lets each one act, once per step, on the bodies touching its
 * object's colliders. Step runs ApplyEffectors after the body inputs and before the world moves,
 * so the pairs it reads from the contact tracker are those left by the step before. The Registered
 * flag on the effector mirrors its place in the list, which makes a second add or remove do
 * nothing.
 */
namespace Lashfrog.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Effector> _effectors = new();
    private int _effectorMark;

    internal void AddEffector(Effector effector)
    {
        if (effector.Registered)
            return;
        effector.Registered = true;
        _effectors.Add(effector);
    }

    internal void RemoveEffector(Effector effector)
    {
        if (!effector.Registered)
            return;
        effector.Registered = false;
        _effectors.Remove(effector);
    }

    /// <summary>Each effector acts once on every dynamic body that overlapped one of its colliders last step.</summary>
    private void ApplyEffectors(float dt)
    {
        if (_effectors.Count == 0)
            return;
        var pairs = _contacts.Active;
        for (var e = 0; e < _effectors.Count; e++)
        {
            var effector = _effectors[e];
            var owner = effector.GameObject;
            // A body with two colliders in reach appears in two pairs; the first stores this mark
            // and the second is skipped. The next effector draws a new number, so it can still act
            // on that body.
            var mark = ++_effectorMark;
            for (var i = 0; i < pairs.Count; i++)
            {
                var pair = pairs[i];
                Collider other, own;
                if (pair.A.GameObject == owner && pair.B.GameObject != owner)
                    (own, other) = (pair.A, pair.B);
                else if (pair.B.GameObject == owner && pair.A.GameObject != owner)
                    (own, other) = (pair.B, pair.A);
                else
                    continue;
                // The pairs date from the last step, so a collider may have been unregistered
                // since.
                if (!own.Registered)
                    continue;
                var body = other.Attached;
                if (body is null || body.Native is null || body.BodyType != RigidBodyType.Dynamic || body.EffectorMark == mark)
                    continue;
                if (!other.Registered || !effector.Accepts(other))
                    continue;
                body.EffectorMark = mark;
                effector.Apply(body, dt);
            }
        }
    }
}
