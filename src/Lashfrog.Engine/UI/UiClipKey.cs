using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.UI;

/// <summary>One key of a clip track: a time and the value the track's property has then.</summary>
public sealed class UiClipKey
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float time;

    public Vector2 position;

    public Vector2 scale = Vector2.One;

    public Color4 color = Color4.White;

    public float alpha = 1f;

    /// <summary>The shape of the move from the previous key into this one.</summary>
    public UiEase ease = UiEase.Linear;
}
