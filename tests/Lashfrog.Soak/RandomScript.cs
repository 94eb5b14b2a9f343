using System.Numerics;
using Lashfrog.Engine.Input;

namespace Lashfrog.Soak;

/// <summary>
/// Random input as an input script: charging and lashing the tongue in random directions, letting go, braking,
/// pointing, the game's keys and now and then a click somewhere on the screen (which may open the pause menu,
/// or leave the level). The same seed gives the same script.
/// </summary>
public static class RandomScript
{
    private static readonly Key[] GameKeys = [Key.K, Key.R, Key.Space, Key.Escape, Key.P, Key.F1];

    public static InputScript Make(Random random, long frames)
    {
        var steps = new List<InputScriptStep>();
        long total = 0;
        while (total < frames)
        {
            var step = NextStep(random);
            var length = (int)Math.Min(step.Frames, frames - total);
            steps.Add(step with { Frames = length });
            total += length;
        }
        return new InputScript(steps);
    }

    private static InputScriptStep NextStep(Random random)
    {
        var roll = random.NextDouble();
        if (roll < 0.45)
            return new InputScriptStep { Frames = random.Next(8, 60), Stick = Upward(random), Fire = true };
        if (roll < 0.75)
            return new InputScriptStep { Frames = random.Next(4, 90), Stick = random.NextDouble() < 0.5 ? Upward(random) : Vector2.Zero };
        if (roll < 0.85)
        {
            var pointer = new Vector2(random.NextSingle() * 260f - 30f, random.NextSingle() * 90f - 30f);
            return new InputScriptStep { Frames = random.Next(4, 60), Pointer = pointer, Fire = random.NextDouble() < 0.5 };
        }
        if (roll < 0.90)
            return new InputScriptStep { Frames = random.Next(2, 12), AltFire = true };
        if (roll < 0.96)
            return new InputScriptStep { Frames = random.Next(1, 6), Keys = [GameKeys[random.Next(GameKeys.Length)]] };
        var screen = new Vector2(random.NextSingle() * 1280f, random.NextSingle() * 720f);
        return new InputScriptStep { Frames = random.Next(2, 8), PointerScreen = screen, PointerDown = true };
    }

    /// <summary>A direction of unit length, above the horizon more often than not.</summary>
    private static Vector2 Upward(Random random)
    {
        var degrees = random.NextDouble() < 0.85 ? 15 + random.NextDouble() * 150 : random.NextDouble() * 360;
        var radians = degrees * Math.PI / 180;
        return new Vector2((float)Math.Cos(radians), (float)Math.Sin(radians));
    }
}
