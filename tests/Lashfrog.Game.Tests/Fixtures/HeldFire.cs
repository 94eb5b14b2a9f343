using Lashfrog.Engine.Input;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>Input whose action button a test holds and lets go.</summary>
public sealed class HeldFire : IInputSource
{
    public bool Fire { get; set; }

    public void Fill(long frame, InputFrame into) => into.Fire = Fire;
}
