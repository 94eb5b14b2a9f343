namespace Lashfrog.Game.Player.Control;

/// <summary>The action button "Fire1" as the control styles read it this frame.</summary>
public readonly record struct FrogButtons(bool Held, bool Pressed, bool Released);
