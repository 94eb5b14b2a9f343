using Lashfrog.Engine.Core;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player;

/// <summary>Marks the frog's input object; the frog reads its input itself, so this does nothing.</summary>
public sealed class FrogInput : Component
{
}
