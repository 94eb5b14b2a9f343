using System.Collections;
using Lashfrog.Engine.Core;

namespace Lashfrog.Bench;

/// <summary>Runs a sequence that waits one frame at a time for ever, toggling a flag.</summary>
public sealed class Blinker : Component
{
    public bool lit;

    protected internal override void OnStart() => StartSequence(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            lit = !lit;
            yield return null;
        }
    }
}
