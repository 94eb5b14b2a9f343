namespace Lashfrog.Game.Player;

/// <summary>The control style's per-frame operation, bound once at start (and again at birth).</summary>
public delegate void FrogControl();
