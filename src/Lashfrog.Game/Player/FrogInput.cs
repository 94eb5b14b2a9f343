using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Player;

/// <summary>Marks the frog's input object; the frog reads its input itself, so this does nothing.</summary>
public sealed class FrogInput : Component
{
}
