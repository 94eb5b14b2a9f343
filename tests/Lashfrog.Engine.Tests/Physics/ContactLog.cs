/*
 * Turns contact hooks into text and tuples that tests can count, order and compare. Each hook
 * appends one entry to Events in the form Kind:Name@step, and a collision enter also stores its
 * contact details and then runs an optional callback.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

/// <summary>Records every contact hook its object receives, with the fixed step it came in.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public readonly List<(string Kind, Vector2 Normal, Vector2 RelativeVelocity, int Points, string Other)> Collisions = new();
    public Action<Collision>? OnEnterCollision;

    private long StepNo => Time.FixedStepCount;

    /// <summary>
    /// The colon ends the match, so only the full kind counts: Count("Trigger") finds nothing.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter:{other.Name}@{StepNo}");

    protected internal override void OnTriggerStay(Collider other) => Events.Add($"TriggerStay:{other.Name}@{StepNo}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"TriggerExit:{other.Name}@{StepNo}");

    protected internal override void OnCollisionEnter(Collision c)
    {
        Events.Add($"CollisionEnter:{c.GameObject.Name}@{StepNo}");
        Collisions.Add(("Enter", c.Normal, c.RelativeVelocity, c.ContactCount, c.GameObject.Name));
        // The callback comes last, so the entry is kept even if it throws.
        OnEnterCollision?.Invoke(c);
    }

    protected internal override void OnCollisionStay(Collision c) => Events.Add($"CollisionStay:{c.GameObject.Name}@{StepNo}");

    protected internal override void OnCollisionExit(Collision c) => Events.Add($"CollisionExit:{c.GameObject.Name}@{StepNo}");
}
