using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>Zones of the mechanism kit placed in the rig's world.</summary>
public sealed partial class GameRig
{
    /// <summary>A zone of type <typeparamref name="T"/> on a round trigger of <paramref name="radius"/> at <paramref name="at"/>.</summary>
    public T Zone<T>(Vector2 at, float radius) where T : TriggerZone, new()
    {
        var obj = Runtime.CreateObject(typeof(T).Name);
        obj.Transform.Position = new Vector3(at, 0f);
        var trigger = obj.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        return obj.AddComponent<T>();
    }
}
