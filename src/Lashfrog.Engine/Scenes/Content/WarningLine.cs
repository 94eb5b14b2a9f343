namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// A warning a reading found, kept in order until its reading is over. A scene's own lines are logged at every
/// load of it; a template's only the first time, as a template is read once.
/// </summary>
internal sealed record WarningLine(string Text, bool EveryLoad);
