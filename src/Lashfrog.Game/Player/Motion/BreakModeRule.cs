namespace Lashfrog.Game.Player.Motion;

/// <summary>What one physics step of break mode decides from the frog's speed.</summary>
public readonly record struct BreakModeStep(bool BreakMode, bool DeactivateEffect, bool StopEffect, bool PlayEffect);

/// <summary>
/// Break mode with hysteresis: it starts above <c>breakSpeed</c>, ends below 0.7 of it and keeps its value in
/// between; the streak effect's object is switched off only below 0.3 of it.
/// </summary>
public static class BreakModeRule
{
    public const float EndFactor = 0.7f;
    public const float EffectOffFactor = 0.3f;

    public static BreakModeStep Next(bool breakMode, float speed, float breakSpeed)
    {
        var deactivate = speed < EffectOffFactor * breakSpeed;
        var stop = speed < EndFactor * breakSpeed;
        if (deactivate || stop)
            breakMode = false;
        var play = speed > breakSpeed;
        if (play)
            breakMode = true;
        return new BreakModeStep(breakMode, deactivate, stop, play);
    }
}
