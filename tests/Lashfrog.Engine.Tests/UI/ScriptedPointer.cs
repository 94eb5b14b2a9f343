using System.Numerics;
using Lashfrog.Engine.Input;

namespace Lashfrog.Engine.Tests.UI;

/// <summary>An input source whose next frame a test writes: pointer, keys, fire and a scripted press.</summary>
internal sealed class ScriptedPointer : IInputSource
{
    public readonly InputFrame Next = new();

    public void Fill(long frame, InputFrame into)
    {
        Next.CopyTo(into);
        Next.Press = null;
    }

    public void Pointer(Vector2? at, bool down)
    {
        Next.PointerScreen = at;
        Next.PointerDown = down;
    }

    public void Key(Key key, bool down) => Next.Keys[(int)key] = down;
}
