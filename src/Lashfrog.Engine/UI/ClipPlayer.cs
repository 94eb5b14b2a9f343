using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>
/// Plays named clips on the UI under it: keyed moves of anchored positions and scales, colour changes and
/// alpha fades, in scaled or real time. Playing a clip restarts it; a finished clip leaves its last values.
/// </summary>
public sealed class ClipPlayer : Component
{
    public List<UiClip> clips = new();

    /// <summary>A clip played when the player starts; empty for none.</summary>
    public string playOnStart = "";

    private readonly List<UiImage> _images = new();
    private readonly List<UiText> _texts = new();
    private UiClip? _current;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing, or the last one played.</summary>
    public string? CurrentClip => _current?.name;

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; private set; }

    public bool IsPlayingClip(string name) => IsPlaying && _current?.name == name;

    protected internal override void OnStart()
    {
        if (!string.IsNullOrEmpty(playOnStart))
            Play(playOnStart);
    }

    /// <summary>Starts the clip from its beginning; an unknown name logs an error and changes nothing.</summary>
    public void Play(string name)
    {
        var clip = FindClip(name);
        if (clip is null)
        {
            Log.Error($"ClipPlayer on '{GameObject.Path}' has no clip '{name}'");
            return;
        }
        _current = clip;
        ClipTime = 0f;
        IsPlaying = true;
        Apply(clip, 0f);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Puts the UI where clip <paramref name="name"/> has it at <paramref name="time"/> seconds, without playing.</summary>
    public bool Sample(string name, float time)
    {
        var clip = FindClip(name);
        if (clip is null)
            return false;
        Apply(clip, time);
        return true;
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || _current is null)
            return;
        ClipTime += _current.unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var length = _current.Length;
        if (ClipTime >= length)
        {
            if (_current.loop && length > 0f)
                ClipTime %= length;
            else
            {
                ClipTime = length;
                IsPlaying = false;
            }
        }
        Apply(_current, ClipTime);
    }

    private UiClip? FindClip(string name)
    {
        foreach (var c in clips)
            if (c.name == name)
                return c;
        return null;
    }

    private void Apply(UiClip clip, float time)
    {
        foreach (var track in clip.tracks)
        {
            if (!track.TrySegment(time, out var from, out var to, out var t))
                continue;
            var target = track.target ?? GameObject;
            if (target.IsDestroyed)
                continue;
            switch (track.property)
            {
                case UiClipProperty.AnchoredPosition:
                    if (target.GetComponent<RectTransform>() is { } rt)
                        rt.anchoredPosition = UiClipTrack.Lerp(from.position, to.position, t);
                    break;
                case UiClipProperty.Scale:
                {
                    var s = UiClipTrack.Lerp(from.scale, to.scale, t);
                    target.Transform.LocalScale = new Vector3(s.X, s.Y, 1f);
                    break;
                }
                case UiClipProperty.Color:
                {
                    var c = UiClipTrack.Lerp(from.color, to.color, t);
                    if (target.GetComponent<UiImage>() is { } image)
                        image.color = c;
                    else if (target.GetComponent<UiText>() is { } text)
                        text.color = c;
                    break;
                }
                case UiClipProperty.Alpha:
                    SetAlpha(target, from.alpha + (to.alpha - from.alpha) * t);
                    break;
            }
        }
    }

    private void SetAlpha(GameObject target, float alpha)
    {
        _images.Clear();
        _texts.Clear();
        target.GetComponentsInChildren(_images, includeInactive: true);
        target.GetComponentsInChildren(_texts, includeInactive: true);
        foreach (var i in _images)
            i.color = i.color.WithAlpha(alpha);
        foreach (var x in _texts)
            x.color = x.color.WithAlpha(alpha);
    }
}
