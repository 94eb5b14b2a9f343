using Lashfrog.Engine.Logging;

namespace Lashfrog.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers and floats. Ints and floats are kept apart: reading a key as
/// the other kind gives the fallback. Every change is written to disk at once, atomically, so a crash
/// leaves either the old store or the new one. A corrupt file is set aside and play goes on with an empty
/// store; a folder that cannot be written is reported once and play goes on in memory.
/// <para>
/// Several games may share one folder: each write takes an exclusive lock, reads what is on disk, merges this
/// game's changes into it by each key's <see cref="PreferenceMerge"/> rule, writes the result and takes it
/// as its own. <see cref="Update"/> runs several changes as one read-merge-write.
/// </para>
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";
    public const string LockFileName = "prefs.lock";
    public const string InUseFileName = "prefs.inuse";

    /// <summary>How long a write waits for another game's write to end before it keeps its change in memory.</summary>
    public static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly MergeRules _rules = new();
    private readonly Log _log;

    // This game's changes that are not on disk yet.
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);
    private bool _deletedAll;

    private readonly string? _lockPath;
    private FileStream? _inUse;
    private FileStream? _updateLock;
    private bool _inUpdate;
    private bool _lockWaitReported;

    /// <summary>Opens the store in <paramref name="directory"/>; null keeps it in memory only.</summary>
    public PreferenceStore(string? directory, Log log)
    {
        _log = log;
        if (directory is null)
            return;
        var fullDirectory = Path.GetFullPath(directory);
        FilePath = Path.Combine(fullDirectory, FileName);
        _lockPath = Path.Combine(fullDirectory, LockFileName);
        IsPersistent = true;
        ClaimDirectory(fullDirectory);
        Load();
    }

    /// <summary>The store's file, or null when it lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>False when the store lives in memory only, from the start or since a failed write.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>How many times this store has replaced its file.</summary>
    public long DiskWrites { get; private set; }

    /// <summary>Times a save went to the disk (read, merge, and write when anything changed), written or not.</summary>
    public long SaveCount { get; private set; }

    /// <summary>True when another game held the same folder when this store opened.</summary>
    public bool SharedWithAnotherGame { get; private set; }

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

    /// <summary>The rule by which a change to <paramref name="key"/> meets another game's value.</summary>
    public void SetMergeRule(string key, PreferenceMerge rule) => _rules.SetExact(key, rule);

    /// <summary>The rule of every key that is <paramref name="keyPrefix"/> followed by a number in decimal.</summary>
    public void SetNumberedMergeRule(string keyPrefix, PreferenceMerge rule) => _rules.SetNumbered(keyPrefix, rule);

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    /// <summary>True when <paramref name="key"/> holds an int (false for a float or no entry).</summary>
    public bool HasInt(string key) => _ints.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => _floats.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _floats.Remove(key);
        _ints[key] = value;
        Changed(key);
    }

    public void SetFloat(string key, float value)
    {
        // Bitwise comparison, so NaN and -0 count as the values they are.
        if (_floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return;
        _ints.Remove(key);
        _floats[key] = value;
        Changed(key);
    }

    public void DeleteKey(string key)
    {
        if (!(_ints.Remove(key) | _floats.Remove(key)))
            return;
        _changed.Remove(key);
        _deleted.Add(key);
        Write(useRules: true);
    }

    public void DeleteAll()
    {
        if (_ints.Count == 0 && _floats.Count == 0)
            return;
        _ints.Clear();
        _floats.Clear();
        _changed.Clear();
        _deleted.Clear();
        _deletedAll = true;
        Write(useRules: true);
    }

    /// <summary>
    /// Runs <paramref name="change"/> as one read-merge-write: the store is read afresh under the lock, the
    /// change reads and writes it, and everything it changed goes to disk in one atomic write, as it stands
    /// (the change has applied its own rules to the fresh values). A nested call joins the outer one.
    /// </summary>
    public void Update(Action change)
    {
        if (_inUpdate || !IsPersistent)
        {
            change();
            return;
        }
        try
        {
            _updateLock = StoreLock.Acquire(_lockPath!, LockTimeout);
            if (_updateLock is null)
                ReportLockWait();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _updateLock = null; // The write at the end meets the same fault and reports it.
        }
        _inUpdate = true;
        try
        {
            if (_updateLock is not null)
                Write(useRules: true);
            change();
        }
        finally
        {
            _inUpdate = false;
            // Without the lock the fresh read did not happen: the change meets the disk by the rules.
            Write(useRules: _updateLock is null);
            _updateLock?.Dispose();
            _updateLock = null;
        }
    }

    /// <summary>Writes any change not yet on disk (one that waited too long for another game's lock).</summary>
    public void Save() => Write(useRules: true);

    /// <summary>Lets go of the folder, so another game opening it is not told it is shared.</summary>
    public void Dispose()
    {
        _inUse?.Dispose();
        _inUse = null;
    }

    private void Changed(string key)
    {
        _deleted.Remove(key);
        _changed.Add(key);
        if (!_inUpdate)
            Write(useRules: true);
    }

    private bool HasPendingChanges => _deletedAll || _deleted.Count > 0 || _changed.Count > 0;

    private void ClearPendingChanges()
    {
        _deletedAll = false;
        _deleted.Clear();
        _changed.Clear();
    }

    /// <summary>Marks the folder as in use for this store's life; a second game finds the mark taken.</summary>
    private void ClaimDirectory(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // The first write reports the folder.
        }
        try
        {
            _inUse = StoreLock.TryOpen(Path.Combine(directory, InUseFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // A read-only folder: the first write reports it.
        }
        if (_inUse is not null)
            return;
        SharedWithAnotherGame = true;
        _log.Info($"Preferences: another game is using '{directory}'; both keep their records, merged on every write.");
    }

    private void Load()
    {
        FileStream? held = null;
        try
        {
            held = StoreLock.Acquire(_lockPath!, LockTimeout);
            if (held is null)
                ReportLockWait();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder where no lock can be made can still be read; the first write reports it.
        }
        using var _ = held;
        // Reading needs no lock (the file is only ever replaced whole); setting a corrupt one aside does.
        ReadDisk(_ints, _floats, mayFix: held is not null);
    }

    /// <summary>
    /// Reads the file into the maps: a missing file is an empty store, a corrupt one is set aside (when
    /// <paramref name="mayFix"/>) and read as empty. False when it cannot be read at all: the store then lives
    /// in memory, never writing over a file that may hold the player's progress.
    /// </summary>
    private bool ReadDisk(Dictionary<string, int> ints, Dictionary<string, float> floats, bool mayFix)
    {
        var path = FilePath!;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return true;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences: cannot read '{path}' ({e.Message}); preferences are kept in memory only.");
            IsPersistent = false;
            return false;
        }

        if (PreferenceFile.TryParse(bytes, ints, floats, out var reason))
            return true;
        ints.Clear();
        floats.Clear();
        if (mayFix)
            SetAside(path, reason);
        else
            _log.Error($"Preferences: '{path}' is corrupt ({reason}); starting with empty preferences.");
        return true;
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

    /// <summary>
    /// The read-merge-write: under the lock, reads the disk, lays this game's changes over it (by the keys'
    /// rules when <paramref name="useRules"/>), writes the result when anything changed and takes it as the
    /// store's state, so this game also sees what others wrote.
    /// </summary>
    private void Write(bool useRules)
    {
        if (!IsPersistent)
        {
            ClearPendingChanges();
            return;
        }
        if (_inUpdate && _updateLock is null)
            return; // An update without the lock writes once, at its end.
        SaveCount++;
        var path = FilePath!;
        FileStream? held = _updateLock;
        try
        {
            held ??= StoreLock.Acquire(_lockPath!, LockTimeout);
            if (held is null)
            {
                ReportLockWait();
                return; // The change stays pending and goes with the next write.
            }
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var floats = new Dictionary<string, float>(StringComparer.Ordinal);
            if (!ReadDisk(ints, floats, mayFix: true))
            {
                ClearPendingChanges();
                return;
            }
            if (HasPendingChanges)
            {
                LayChangesOver(ints, floats, useRules);
                PreferenceFile.RemoveLeftoverTempFiles(path);
                PreferenceFile.WriteAtomically(path, PreferenceFile.Serialize(ints, floats));
                DiskWrites++;
                ClearPendingChanges();
            }
            Adopt(ints, floats);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            IsPersistent = false;
            ClearPendingChanges();
            _log.Error($"Preferences: cannot write '{path}' ({e.Message}); preferences are kept in memory only.");
        }
        finally
        {
            if (held != _updateLock)
                held?.Dispose();
        }
    }

    private void LayChangesOver(Dictionary<string, int> ints, Dictionary<string, float> floats, bool useRules)
    {
        if (_deletedAll)
        {
            ints.Clear();
            floats.Clear();
        }
        foreach (var key in _deleted)
        {
            ints.Remove(key);
            floats.Remove(key);
        }
        foreach (var key in _changed)
        {
            var rule = useRules ? _rules.RuleOf(key) : PreferenceMerge.Latest;
            if (_ints.TryGetValue(key, out var mine))
            {
                floats.Remove(key);
                ints[key] = ints.TryGetValue(key, out var theirs) ? MergeRules.Merge(rule, theirs, mine) : mine;
            }
            else if (_floats.TryGetValue(key, out var mineFloat))
            {
                ints.Remove(key);
                floats[key] = floats.TryGetValue(key, out var theirs) ? MergeRules.Merge(rule, theirs, mineFloat) : mineFloat;
            }
        }
    }

    private void Adopt(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        _ints.Clear();
        foreach (var (key, value) in ints)
            _ints[key] = value;
        _floats.Clear();
        foreach (var (key, value) in floats)
            _floats[key] = value;
    }

    private void ReportLockWait()
    {
        if (_lockWaitReported)
            return;
        _lockWaitReported = true;
        _log.Error($"Preferences: another game held '{_lockPath}' for over {LockTimeout.TotalSeconds:0} s; " +
                   "changes are kept and written with the next one.");
    }
}
