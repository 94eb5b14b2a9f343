/*
 * Picks a fixed line of text by control style; the last arm takes any value not listed, so an
 * unknown style does not throw, but a newly added style needs its own arm to be described.
 */
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Menus;

/// <summary>The settings card's one line on what each control style does.</summary>
public static class ControlStyleTexts
{
    public static string Describe(FrogControlStyle style) => style switch
    {
        FrogControlStyle.Classical => "lash without an aim line; keep holding on a hit to pull, release to let go",
        FrogControlStyle.Simplified => "aim line; hold to hang on, steer the stick while hanging to re-aim",
        FrogControlStyle.NewClassical => "aim line; the tongue hangs as a rope: press again to pull, release to let go",
        FrogControlStyle.Dash => "no tongue: charge and release to dash the way you aim",
        _ => "",
    };
}
