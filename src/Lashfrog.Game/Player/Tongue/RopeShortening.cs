namespace Lashfrog.Game.Player.Tongue;

/// <summary>The NewClassical rope: it takes up slack as the frog swings closer to the tip and never pays it out.</summary>
public static class RopeShortening
{
    /// <summary>A little slack over the measured distance, so the springs do not yank the frog at once.</summary>
    public const float Slack = 1.02f;

    /// <summary>The new rope length for a frog at <paramref name="distance"/> from the tip; never longer than <paramref name="current"/>.</summary>
    public static float Shorten(float current, float distance)
    {
        var d = distance * Slack;
        return d < current ? d : current;
    }
}
