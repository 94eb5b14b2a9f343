using System.Numerics;

namespace Lashfrog.Engine.Input;

/// <summary>
/// One step of an input script: what is held for <see cref="Frames"/> frames. <see cref="Press"/> clicks its UI
/// control on the step's first frame only.
/// </summary>
public sealed record InputScriptStep
{
    public required int Frames { get; init; }

    public Vector2 Stick { get; init; }

    public bool Fire { get; init; }

    public bool AltFire { get; init; }

    /// <summary>The pointer as a world point.</summary>
    public Vector2? Pointer { get; init; }

    /// <summary>The pointer in window pixels (UI drags); <see cref="PointerDown"/> holds its button.</summary>
    public Vector2? PointerScreen { get; init; }

    public bool PointerDown { get; init; }

    public IReadOnlyList<Key> Keys { get; init; } = [];

    public string? Press { get; init; }

    /// <summary>Writes this step's state into a cleared frame.</summary>
    public void Apply(InputFrame into, bool firstFrame)
    {
        into.Stick = Stick;
        into.Fire = Fire;
        into.AltFire = AltFire;
        into.PointerWorld = Pointer;
        into.PointerScreen = PointerScreen;
        into.PointerDown = PointerDown;
        for (var i = 0; i < Keys.Count; i++)
            into.Keys[(int)Keys[i]] = true;
        if (firstFrame)
            into.Press = Press;
        // A script aims as a player would: a held stick is the keys, a pointer that comes in is the mouse moving.
        if (Stick != Vector2.Zero)
            into.Device = InputDevice.Keyboard;
        else if (firstFrame && (Pointer is not null || PointerScreen is not null))
            into.Device = InputDevice.Mouse;
    }

    /// <summary>True when both steps hold the same state (frame counts and presses aside).</summary>
    public bool HoldsSameAs(InputScriptStep other) =>
        Stick == other.Stick && Fire == other.Fire && AltFire == other.AltFire && Pointer == other.Pointer
        && PointerScreen == other.PointerScreen && PointerDown == other.PointerDown && Keys.SequenceEqual(other.Keys);

    public bool Equals(InputScriptStep? other) =>
        other is not null && Frames == other.Frames && Press == other.Press && HoldsSameAs(other);

    public override int GetHashCode() => HashCode.Combine(Frames, Stick, Fire, Pointer, Press);
}
