using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Bench;

/// <summary>A contact listener that only counts, so the benchmark pays for delivering reports.</summary>
public sealed class ContactCounter : Component
{
    public int Count;

    protected internal override void OnCollisionStay(Collision collision) => Count++;

    protected internal override void OnTriggerStay(Collider other) => Count++;
}
