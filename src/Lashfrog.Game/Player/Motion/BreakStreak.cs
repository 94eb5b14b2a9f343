using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Player.Motion;

/// <summary>
/// Break mode and its streak: fast enough, the frog smashes what it hits (<see cref="BreakModeRule"/>), and a
/// streak effect trails it in world space, turned along its flight.
/// </summary>
public sealed class BreakStreak
{
    /// <summary>Fast enough to smash things.</summary>
    public bool Active { get; set; }

    public ParticleEffect? Effect { get; private set; }

    /// <summary>Takes the streak effect out of the frog's hierarchy, so the frog's turns and mirroring do not drag it.</summary>
    public void Bind(ParticleEffect? effect)
    {
        Effect = effect;
        effect?.Transform.SetParent(null);
    }

    /// <summary>One physics step at <paramref name="velocity"/>, the frog at <paramref name="at"/>.</summary>
    public void Step(Vector2 velocity, Vector3 at, float breakSpeed)
    {
        var step = BreakModeRule.Next(Active, velocity.Length(), breakSpeed);
        Active = step.BreakMode;
        if (Effect is null)
            return;
        if (step.DeactivateEffect)
            Effect.GameObject.SetActive(false);
        if (step.StopEffect)
            Effect.Stop();
        Effect.Transform.Position = at;
        if (velocity != Vector2.Zero)
            Effect.Transform.Rotation = Angles.FacingAngle(VectorMath.SafeNormalize(velocity));
        if (step.PlayEffect)
        {
            Effect.GameObject.SetActive(true);
            if (!Effect.IsPlaying)
                Effect.Play();
        }
    }
}
