using Lashfrog.Engine.UI;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The base of the fly's states: plain data objects, bound to one machine at a time (binding to a second one
/// rebinds). The four operations do nothing here.
/// </summary>
public class FlyFlyState : IState
{
    /// <summary>The fly's animation player, bound by the machine.</summary>
    public ClipPlayer? animator;

    /// <summary>The machine that owns the state, bound by the machine.</summary>
    public FlyFly_StateMachine? stateMachine;

    public void Initialize(ClipPlayer? _animator, FlyFly_StateMachine _stateMachine)
    {
        animator = _animator;
        stateMachine = _stateMachine;
    }

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void LogicUpdate()
    {
    }

    public virtual void PhysicUpdate()
    {
    }
}
