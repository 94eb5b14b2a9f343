using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;

namespace Lashfrog.Game.Authoring;

/// <summary>A study of the key events: it asks whether Space went down this frame and does nothing with the answer.</summary>
public sealed class Study_Event : Component
{
    protected override void OnFrame() => _ = Input.GetKeyDown(Key.Space);
}
