using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>What the pointer is over: the element hit, the control that answers for it (if any), its rectangle.</summary>
public readonly record struct UiHit(GameObject Element, Component? Control, UiRect ScreenRect);
