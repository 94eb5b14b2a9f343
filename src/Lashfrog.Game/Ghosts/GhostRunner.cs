using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Ghosts;

/// <summary>
/// The best run's ghost: records the frog of the run in play, and replays the level's best run beside it as a
/// translucent frog, both on the run timer's clock, so the ghost waits for the first press as the frog does. The
/// game controller drives it; the best runs live in the data folder beside the preference store (in memory when
/// the store has no folder). One per game, persistent, on the object "Ghost".
/// </summary>
[Service]
public sealed class GhostRunner : Component
{
    [NotAuthored, Needs] public Frog? frog;

    /// <summary>The ghost's body; found on this object when not set.</summary>
    public SpriteRenderer? look;

    /// <summary>The ghost's tongue; found on this object when not set.</summary>
    public GhostTongue? tongue;

    private readonly List<GhostFrame> _recording = new(GhostRun.SampleRate * 120);
    private readonly Dictionary<(int Level, bool Assisted), GhostRun> _kept = new();
    private (int Level, bool Assisted) _racedKey;
    private bool _loaded;

    // A level whose best run was found missing at its load: not looked for again until the next load.
    private (int Level, bool Assisted)? _preparedMiss;

    /// <summary>The best run raced in this run, or null (none yet, hidden, or a stored one that was ignored).</summary>
    public GhostRun? Raced { get; private set; }

    /// <summary>The frames of the run in play so far.</summary>
    public IReadOnlyList<GhostFrame> Recording => _recording;

    /// <summary>The ghost is drawn now.</summary>
    public bool Shown { get; private set; }

    /// <summary>Where the ghost stands now (its last replayed frame).</summary>
    public GhostFrame Now { get; private set; }

    protected override void OnCreate() => Runtime.MarkPersistent(GameObject);

    protected override void OnStart()
    {
        look ??= GetComponent<SpriteRenderer>();
        tongue ??= GetComponent<GhostTongue>();
        Hide();
    }

    /// <summary>The data folder the best runs are kept in, beside the preference store; null in memory.</summary>
    public string? DataDirectory => Runtime.Preferences.FilePath is { } store ? Path.GetDirectoryName(store) : null;

    /// <summary>
    /// A new run of <paramref name="level"/> begins (a level load or a restart): the recording starts over and the
    /// level's best run of the same kind (assisted or not) is raced; it is read from disk once per level and kind.
    /// </summary>
    public void BeginRun(int level, bool assisted)
    {
        _recording.Clear();
        var key = (level, assisted);
        if (!_loaded || _racedKey != key)
        {
            _racedKey = key;
            _loaded = true;
            Raced = Load(level, assisted);
        }
        Hide();
    }

    /// <summary>
    /// The level has just loaded: its best run of the kind in force is read now, in the load's frame, so the run's
    /// start in play finds it kept and reads nothing from disk.
    /// </summary>
    public void Prepare(int level, bool assisted)
    {
        _preparedMiss = null;
        if (Load(level, assisted) is null)
            _preparedMiss = (level, assisted);
    }

    /// <summary>The run in play changed kind (an assist switched on): it races the assisted best run from now on.</summary>
    public void SwitchKind(int level, bool assisted)
    {
        if (_racedKey == (level, assisted))
            return;
        _racedKey = (level, assisted);
        Raced = Load(level, assisted);
    }

    private GhostRun? Load(int level, bool assisted)
    {
        if (_kept.TryGetValue((level, assisted), out var kept))
            return kept;
        if (_preparedMiss == (level, assisted))
            return null;
        if (DataDirectory is not { } dir)
            return null;
        var run = GhostFile.TryRead(GhostFile.PathOf(dir, level, assisted), level, assisted, Log);
        if (run is not null)
            _kept[(level, assisted)] = run;
        return run;
    }

    /// <summary>Records the frog for every frame due by <paramref name="runTime"/> on the run timer.</summary>
    public void Record(float runTime)
    {
        if (frog is null || !(runTime >= 0f))
            return;
        var due = Math.Min(GhostFile.MaxFrames, (int)(runTime * GhostRun.SampleRate) + 1);
        if (_recording.Count >= due)
            return;
        var pose = Capture(frog);
        while (_recording.Count < due)
            _recording.Add(pose);
    }

    private static GhostFrame Capture(Frog f)
    {
        var p = f.Transform.Position;
        var tipShown = f.apex_Sprite is { Enabled: true } && f.theApex is { ActiveInHierarchy: true };
        var tip = tipShown ? new Vector2(f.theApex.Transform.Position.X, f.theApex.Transform.Position.Y) : GhostFrame.NoTip;
        return new GhostFrame(new Vector2(p.X, p.Y), f.Transform.Rotation, tip);
    }

    /// <summary>Shows the raced run at <paramref name="runTime"/>; hidden when not wanted, when there is none, or once it is over.</summary>
    public void Replay(float runTime, bool wanted)
    {
        if (!wanted || Raced is null || !Raced.TryAt(runTime, out var frame))
        {
            Hide();
            return;
        }
        Now = frame;
        Transform.Position = new Vector3(frame.Position, Transform.Position.Z);
        Transform.Rotation = frame.Rotation;
        SetShown(true);
    }

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        Shown = shown;
        if (look is not null && look.Enabled != shown)
            look.Enabled = shown;
        if (tongue is not null && tongue.Enabled != shown)
            tongue.Enabled = shown;
    }

    /// <summary>Forgets every best run, in memory and on disk (the store was erased).</summary>
    public void ForgetAll()
    {
        _kept.Clear();
        _preparedMiss = null;
        _loaded = false;
        Raced = null;
        Hide();
        if (DataDirectory is not { } dir)
            return;
        var folder = Path.Combine(dir, GhostFile.FolderName);
        try
        {
            if (Directory.Exists(folder))
                foreach (var file in Directory.GetFiles(folder, "*.ghost"))
                    File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ghost: cannot remove the best runs in {folder}: {e.Message}");
        }
    }

    /// <summary>
    /// The run just finished is the new best of its level and kind: kept as the ghost of the next runs and written
    /// to the data folder. A run with no frames (never pressed) has nothing to replay and is not kept.
    /// </summary>
    public void SaveBest(int level, bool assisted, float time)
    {
        if (_recording.Count == 0)
            return;
        var run = new GhostRun(level, assisted, time, _recording.ToArray());
        _kept[(level, assisted)] = run;
        if (_racedKey == (level, assisted))
            Raced = run;
        if (DataDirectory is { } dir)
            GhostFile.TryWriteBest(GhostFile.PathOf(dir, level, assisted), run, Log);
    }
}
