using Lashfrog.Engine.Storage;

namespace Lashfrog.Game.Player.Control;

/// <summary>
/// The control style the player chose on the settings panel, kept in the preference store under an authored key.
/// A stored number that names no style (an old or damaged store) is ignored, and an unknown choice is refused.
/// </summary>
public static class ControlStylePreference
{
    /// <summary>The stored style, or <paramref name="fallback"/> without a key, an entry or a known style.</summary>
    public static FrogControlStyle Read(PreferenceStore store, string? key, FrogControlStyle fallback)
    {
        if (string.IsNullOrEmpty(key) || !store.HasKey(key))
            return fallback;
        var chosen = (FrogControlStyle)store.GetInt(key);
        return Enum.IsDefined(chosen) ? chosen : fallback;
    }

    /// <summary>Stores <paramref name="style"/> when it names a style; false (and nothing written) otherwise.</summary>
    public static bool TryWrite(PreferenceStore store, string key, int style)
    {
        if (!Enum.IsDefined((FrogControlStyle)style))
            return false;
        store.SetInt(key, style);
        return true;
    }
}
