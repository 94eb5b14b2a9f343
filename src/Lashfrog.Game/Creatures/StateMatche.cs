using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// A small state machine: the current state and a table of states keyed by their class, which a derived machine
/// fills. The frame update and the physics step go to the current state. A switch to a state the table does not
/// hold, or to none, is reported and changes nothing: the current state stays, neither left nor entered again.
/// </summary>
public class StateMatche : Component
{
    /// <summary>The current state; empty until the first switch.</summary>
    [NotAuthored] public IState? state;

    [NotAuthored] public Dictionary<Type, IState> stateTable = new();

    /// <summary>Makes <paramref name="newState"/> current and enters it, leaving nothing (the first switch).</summary>
    protected void SwitchOn(IState? newState)
    {
        if (newState is null)
        {
            Log.Error(GameObject.Name + " 的状态机：没有可以切换的状态");
            return;
        }
        state = newState;
        newState.Enter();
    }

    /// <summary>Leaves the current state, if any, then makes <paramref name="newState"/> current and enters it.</summary>
    public void SwitchState(IState? newState)
    {
        if (newState is null)
        {
            Log.Error(GameObject.Name + " 的状态机：没有可以切换的状态");
            return;
        }
        state?.Exit();
        SwitchOn(newState);
    }

    /// <summary>Switches to the table's state of class <paramref name="newStateType"/>.</summary>
    public void SwitchState(Type newStateType)
    {
        if (!stateTable.TryGetValue(newStateType, out var found))
        {
            Log.Error(GameObject.Name + " 的状态表里没有：" + newStateType.Name);
            return;
        }
        SwitchState(found);
    }

    protected override void OnFrame() => state?.LogicUpdate();

    protected override void OnPhysicsStep() => state?.PhysicUpdate();
}
