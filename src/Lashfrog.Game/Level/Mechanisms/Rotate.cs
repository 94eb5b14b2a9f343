using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>Turns its object about z at <see cref="rotateSpeed"/> degrees a second, one physics step at a time.</summary>
public sealed class Rotate : Component
{
    public float rotateSpeed = 90f;

    protected override void OnPhysicsStep()
    {
        Transform.Rotation += rotateSpeed * Time.StepLength;
    }
}
