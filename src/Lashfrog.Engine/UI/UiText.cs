using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.UI;

/// <summary>A text label of the UI, drawn with the game's font (Latin and CJK mixed), outlined if asked.</summary>
public sealed class UiText : Component
{
    public string text = "";

    /// <summary>Line height in canvas units.</summary>
    public float fontSize = 48f;

    public Color4 color = Color4.White;

    public Color4 outlineColor = Color4.Clear;

    /// <summary>Outline thickness in canvas units.</summary>
    public float outlineWidth;

    public Color4 shadowColor = Color4.Clear;

    public Vector2 shadowOffset = new(0f, -4f);

    public UiTextAlignment alignment = UiTextAlignment.Center;

    /// <summary>Extra space between letters in canvas units.</summary>
    public float letterSpacing;

    /// <summary>Shrinks the text to fit its rectangle's width rather than overflow.</summary>
    public bool shrinkToFit = true;

    /// <summary>The game's name for the text, as the game's code reads it.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }
}
