using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;

namespace Lashfrog.Engine.Tests.Particles;

/// <summary>An effect on its own object in a fresh runtime, set up before it is created (as a scene load does).</summary>
internal static class ParticleFixture
{
    public const float Dt = 1f / 60;

    public static ParticleEffect Make(Runtime rt, Action<ParticleEffect> setUp, string name = "effect")
    {
        rt.BeginBatch();
        var effect = rt.CreateObject(name).AddComponent<ParticleEffect>();
        setUp(effect);
        rt.EndBatch();
        return effect;
    }

    public static void Run(Runtime rt, float seconds)
    {
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++)
            rt.Frame(Dt);
    }
}
