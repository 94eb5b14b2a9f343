/*
 * Finds by reflection which step, frame and contact hooks a component type overrides, as bit
 * flags. Component.Attach asks HookSets.For and keeps the answer, and HookedComponents reads it to
 * pick the lists a component joins. The answer is cached by type, so later components of that type
 * need no reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lashfrog.Engine.Core;

/// <summary>Which hooks a component type overrides, so the loop only visits components that do work.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    Trigger = 8,
    Collision = 16,
}

internal static class HookSets
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet For(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookSet Compute(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) set |= HookSet.PhysicsStep;
        if (Overrides(type, nameof(Component.OnFrame))) set |= HookSet.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) set |= HookSet.LateFrame;
        if (Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerStay))
            || Overrides(type, nameof(Component.OnTriggerExit)))
            set |= HookSet.Trigger;
        if (Overrides(type, nameof(Component.OnCollisionEnter)) || Overrides(type, nameof(Component.OnCollisionStay))
            || Overrides(type, nameof(Component.OnCollisionExit)))
            set |= HookSet.Collision;
        return set;
    }

    /// <summary>
    /// A hook left alone is declared by Component, like its base definition; one overridden in the
    /// type, or in a class between, is declared by that class, so the two differ.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
