using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The fly's state machine. At creation it binds each of its states to itself and files it under its class; at
/// start it enters the idle state. Two states of one class are an error: the set-up stops there and the states
/// after it stay unbound.
/// </summary>
public sealed class FlyFly_StateMachine : StateMatche
{
    [NotAuthored] public ClipPlayer? animator;

    /// <summary>The machine's states; every machine gets its own, so two flies never share (and rebind) one.</summary>
    [NotAuthored] public List<FlyFlyState> states = [new Idle_FFState(), new Move_FFState()];

    protected override void OnCreate()
    {
        animator = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        stateTable = new Dictionary<Type, IState>(states.Count);
        foreach (var s in states)
        {
            var type = s.GetType();
            if (stateTable.ContainsKey(type))
            {
                Log.Error(GameObject.Name + " 的状态表里已经有：" + type.Name);
                return;
            }
            s.Initialize(animator, this);
            stateTable.Add(type, s);
        }
    }

    protected override void OnStart()
    {
        if (stateTable.TryGetValue(typeof(Idle_FFState), out var idle))
            SwitchOn(idle);
        else
            Log.Error(GameObject.Name + " 的状态表里没有：" + nameof(Idle_FFState));
    }
}
