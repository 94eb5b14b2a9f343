namespace Lashfrog.Game.Creatures;

/// <summary>The fly at rest: entering plays the "Idle" clip.</summary>
public class Idle_FFState : FlyFlyState
{
    public const string IdleClip = "Idle";

    public override void Enter() => animator?.Play(IdleClip);

    public override void LogicUpdate()
    {
    }

    public override void PhysicUpdate()
    {
    }
}
