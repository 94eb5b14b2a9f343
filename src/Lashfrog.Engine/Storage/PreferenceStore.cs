using Lashfrog.Engine.Logging;

namespace Lashfrog.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers and floats. Ints and floats are kept apart: reading a key as
/// the other kind gives the fallback. Every change is written to disk at once, atomically, so a crash
/// leaves either the old store or the new one. A corrupt file is set aside and play goes on with an empty
/// store; a folder that cannot be written is reported once and play goes on in memory.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;

    /// <summary>Opens the store in <paramref name="directory"/>; null keeps it in memory only.</summary>
    public PreferenceStore(string? directory, Log log)
    {
        _log = log;
        if (directory is null)
            return;
        FilePath = Path.Combine(Path.GetFullPath(directory), FileName);
        IsPersistent = true;
        Load();
    }

    /// <summary>The store's file, or null when it lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>False when the store lives in memory only, from the start or since a failed write.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The per-user data folder: $XDG_DATA_HOME/lashfrog, else ~/.local/share/lashfrog.</summary>
    public static string DefaultDirectory() =>
        DefaultDirectory(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultDirectory(Func<string, string?> environment, string home)
    {
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "lashfrog");
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => _floats.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _floats.Remove(key);
        _ints[key] = value;
        Changed();
    }

    public void SetFloat(string key, float value)
    {
        // Bitwise comparison, so NaN and -0 count as the values they are.
        if (_floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return;
        _ints.Remove(key);
        _floats[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _floats.Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        if (_ints.Count == 0 && _floats.Count == 0)
            return;
        _ints.Clear();
        _floats.Clear();
        Changed();
    }

    /// <summary>Writes any change not yet on disk; every change is already written at once, so this is rarely needed.</summary>
    public void Save()
    {
        if (_dirty)
            Write();
    }

    private void Changed()
    {
        _dirty = true;
        Write();
    }

    private void Load()
    {
        var path = FilePath!;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a store that could not be read: it may hold the player's progress.
            _log.Error($"Preferences: cannot read '{path}' ({e.Message}); preferences are kept in memory only.");
            IsPersistent = false;
            return;
        }

        if (PreferenceFile.TryParse(bytes, _ints, _floats, out var reason))
            return;
        _ints.Clear();
        _floats.Clear();
        SetAside(path, reason);
    }

    private void SetAside(string path, string reason)
    {
        var aside = PreferenceFile.CorruptFileName(path, DateTime.UtcNow);
        try
        {
            File.Move(path, aside);
            _log.Error($"Preferences: '{path}' is corrupt ({reason}); set aside as '{aside}', starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The corrupt file stays where it is, untouched, and nothing is written over it.
            IsPersistent = false;
            _log.Error($"Preferences: '{path}' is corrupt ({reason}) and could not be set aside ({e.Message}); " +
                       "starting with empty preferences kept in memory only.");
        }
    }

    private void Write()
    {
        if (!IsPersistent)
            return;
        var path = FilePath!;
        try
        {
            PreferenceFile.WriteAtomically(path, PreferenceFile.Serialize(_ints, _floats));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            IsPersistent = false;
            _log.Error($"Preferences: cannot write '{path}' ({e.Message}); preferences are kept in memory only.");
        }
    }
}
