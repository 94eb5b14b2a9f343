using System.Numerics;
using Lashfrog.Engine.Input;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>Input a test sets between frames: the action button, the right button, the stick, a world or screen pointer.</summary>
public sealed class RigInput : IInputSource
{
    public bool Fire { get; set; }
    public bool AltFire { get; set; }
    public Vector2 Stick { get; set; }
    public Vector2? PointerWorld { get; set; }

    /// <summary>The pointer in window pixels, as a mouse gives it.</summary>
    public Vector2? PointerScreen { get; set; }

    /// <summary>Keyboard keys held down.</summary>
    public HashSet<Key> Keys { get; } = new();

    public void Fill(long frame, InputFrame into)
    {
        into.Fire = Fire;
        into.AltFire = AltFire;
        into.Stick = Stick;
        into.PointerWorld = PointerWorld;
        into.PointerScreen = PointerScreen;
        foreach (var key in Keys)
            into.Keys[(int)key] = true;
    }
}
