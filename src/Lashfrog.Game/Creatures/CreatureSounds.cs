namespace Lashfrog.Game.Creatures;

/// <summary>Named sounds of the creatures, in the audio manager's table.</summary>
public static class CreatureSounds
{
    /// <summary>The boss wakes: a low roar as it grows.</summary>
    public const string BossRoar = "Boss_Roar";

    /// <summary>The boss lands from its birth.</summary>
    public const string BossStomp = "Boss_Stomp";

    /// <summary>The boss runs into the die zone.</summary>
    public const string BossCrash = "Boss_Crash";

    /// <summary>The boss shrinks back into the small walker.</summary>
    public const string BossWhimper = "Boss_Whimper";

    public static readonly string[] All = [BossRoar, BossStomp, BossCrash, BossWhimper];
}
