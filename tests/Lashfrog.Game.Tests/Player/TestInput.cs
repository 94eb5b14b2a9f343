using System.Numerics;
using Lashfrog.Engine.Input;

namespace Lashfrog.Game.Tests.Player;

/// <summary>Input a test sets between frames: the action button, the right button, the stick, a world pointer.</summary>
internal sealed class TestInput : IInputSource
{
    public bool Fire;
    public bool AltFire { get; set; }
    public Vector2 Stick;
    public Vector2? PointerWorld { get; set; }

    public void Fill(long frame, InputFrame into)
    {
        into.Fire = Fire;
        into.AltFire = AltFire;
        into.Stick = Stick;
        into.PointerWorld = PointerWorld;
    }
}
