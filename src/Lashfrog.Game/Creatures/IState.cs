namespace Lashfrog.Game.Creatures;

/// <summary>One state of a <see cref="StateMatche"/>: entered and left once per switch, updated while current.</summary>
public interface IState
{
    void Enter();

    void Exit();

    /// <summary>Every rendered frame while current.</summary>
    void LogicUpdate();

    /// <summary>Every physics step while current.</summary>
    void PhysicUpdate();
}
