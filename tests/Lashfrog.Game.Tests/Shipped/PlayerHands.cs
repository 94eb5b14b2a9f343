using System.Numerics;
using Lashfrog.Engine.Input;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>
/// A player's hands on the devices, set by a test between frames: the action button, the stick, a world
/// pointer, held keys and a UI press; <see cref="Use"/> reports a device as used on the next frame.
/// </summary>
internal sealed class PlayerHands : IInputSource
{
    public bool Fire;
    public bool AltFire { get; set; }
    public Vector2 Stick;
    public Vector2? PointerWorld;
    public readonly HashSet<Key> Keys = new();
    public string? Press;
    private InputDevice _used;

    public void Use(InputDevice device) => _used = device;

    public void Fill(long frame, InputFrame into)
    {
        into.Fire = Fire;
        into.AltFire = AltFire;
        into.Stick = Stick;
        into.PointerWorld = PointerWorld;
        foreach (var key in Keys)
            into.Keys[(int)key] = true;
        into.Press = Press;
        Press = null;
        into.Device = _used;
        _used = InputDevice.None;
    }
}
