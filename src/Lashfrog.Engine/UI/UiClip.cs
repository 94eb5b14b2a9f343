namespace Lashfrog.Engine.UI;

/// <summary>A named clip: tracks of keyed values played together by a <see cref="ClipPlayer"/>.</summary>
public sealed class UiClip
{
    public string name = "";

    /// <summary>Plays in real time, so it runs while the game is paused.</summary>
    public bool unscaledTime;

    public bool loop;

    public List<UiClipTrack> tracks = new();

    /// <summary>The time of the last key of any track.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var t in tracks)
                length = MathF.Max(length, t.Length);
            return length;
        }
    }
}
