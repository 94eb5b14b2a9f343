namespace Lashfrog.Engine.Audio;

/// <summary>A clip to play once, on no source of its own, asked for in frame <see cref="Frame"/>.</summary>
public readonly record struct OneShotPlay(AudioClip Clip, float Volume, float Pitch, long Frame);
