using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player;

/// <summary>Break mode (fast enough to smash things) and what a collision does to the frog.</summary>
public sealed partial class Frog
{
    protected override void OnPhysicsStep()
    {
        var v = frogBody.Velocity;
        var step = BreakModeRule.Next(breakMode, v.Length(), breakSpeed);
        breakMode = step.BreakMode;
        if (breakEffect is null)
            return;
        if (step.DeactivateEffect)
            breakEffect.GameObject.SetActive(false);
        if (step.StopEffect)
            breakEffect.Stop();
        breakEffect.Transform.Position = Transform.Position;
        if (v != Vector2.Zero)
            breakEffect.Transform.Rotation = Angles.FacingAngle(VectorMath.SafeNormalize(v));
        if (step.PlayEffect)
        {
            breakEffect.GameObject.SetActive(true);
            if (!breakEffect.IsPlaying)
                breakEffect.Play();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var m = collision.RelativeVelocity.Length();
        if (BounceRule.IsHard(m))
        {
            Play(FrogSounds.Bounce, BounceRule.Volume(m));
            Play(FrogSounds.Cry, BounceRule.Volume(m));
            if (collision.ContactCount > 0)
            {
                var contact = collision.GetContact(0);
                if (bounceEffect is not null)
                {
                    // The normal's components are Euler angles about x and y, which tilt nothing in the plane;
                    // about z the effect turns to 0.
                    bounceEffect.Transform.Rotation = 0f;
                    bounceEffect.Transform.Position = new Vector3(contact.Point, 0f);
                    bounceEffect.Play();
                }
            }
            var v = VectorMath.SafeNormalize(frogBody.Velocity) * 0.05f;
            cameraF?.Bounce(new Vector3(v, 0f));
        }
        if (breakMode)
        {
            var components = collision.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IBreakModeTarget target && !components[i].IsDestroyed)
                    target.GetHit();
        }
    }
}
