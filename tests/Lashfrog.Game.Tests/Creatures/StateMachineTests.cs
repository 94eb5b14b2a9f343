/*
 * Checks how FlyFly_StateMachine fills its table, enters its first state, switches, passes on
 * updates and reports errors. Each test gives state objects to the Machine helper, which builds a
 * rig around one fly object and returns both rig and machine. The table can be checked straight
 * after that, while tests that need a first state run one frame before they switch. Journaled
 * states append to a list owned by the test, so the order and number of calls can be compared.
 */
using Lashfrog.Engine.UI;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Creatures;

public sealed class StateMachineTests
{
    /// <summary>A state that writes every call into a shared journal.</summary>
    private class Journaled(List<string> journal, string name) : FlyFlyState
    {
        /// <summary>
        /// The overrides do not call the base, so an entry in the journal is the only thing these
        /// states do.
        /// </summary>
        public override void Enter() => journal.Add(name + ".Enter");
        public override void Exit() => journal.Add(name + ".Exit");
        public override void LogicUpdate() => journal.Add(name + ".Logic");
        public override void PhysicUpdate() => journal.Add(name + ".Physic");
    }

    /// <summary>
    /// The table is keyed by class, so two journaled states in one machine need two classes.
    /// </summary>
    private sealed class Calm(List<string> journal) : Journaled(journal, "Calm");

    private sealed class Busy(List<string> journal) : Journaled(journal, "Busy");

    private static (GameRig Rig, FlyFly_StateMachine Machine) Machine(params FlyFlyState[] states)
    {
        FlyFly_StateMachine? machine = null;
        var rig = new GameRig(RigSetup.Follow with { Camera = false, FrameTime = 0.02f, Populate = r =>
        {
            // Populate runs inside Build's batch, which lets the states and the child clip player
            // be in place before the machine sets itself up. Build invokes the callback before it
            // returns, so the captured machine is set by then.
            var obj = r.Runtime.CreateObject("Fly");
            machine = obj.AddComponent<FlyFly_StateMachine>();
            machine.states = [.. states];
            var clips = r.Runtime.CreateObject("Looks", obj).AddComponent<ClipPlayer>();
            clips.clips.Add(new UiClip { name = Idle_FFState.IdleClip, loop = true });
        } }).Build();
        return (rig, machine!);
    }

    /// <summary>
    /// No frame runs before the assertions: the table and the bindings are complete once Build
    /// returns.
    /// </summary>
    [Fact]
    public void The_table_holds_each_state_under_its_class_bound_to_the_machine_and_its_animation_player()
    {
        var journal = new List<string>();
        var idle = new Idle_FFState();
        var calm = new Calm(journal);
        var (rig, machine) = Machine(idle, calm);

        Assert.Same(idle, machine.stateTable[typeof(Idle_FFState)]);
        Assert.Same(calm, machine.stateTable[typeof(Calm)]);
        Assert.Same(machine, calm.stateMachine);
        Assert.NotNull(machine.animator);
        Assert.Same(machine.animator, idle.animator);
        rig.Frame();
    }

    /// <summary>
    /// Idle is listed second, so entering it shows that the start goes by class and not by list
    /// order.
    /// </summary>
    [Fact]
    public void Start_enters_the_idle_state_without_leaving_anything_and_plays_its_clip()
    {
        var journal = new List<string>();
        var (rig, machine) = Machine(new Calm(journal), new Idle_FFState());
        rig.Frame();

        Assert.IsType<Idle_FFState>(machine.state);
        Assert.Equal(Idle_FFState.IdleClip, machine.animator!.CurrentClip);
        Assert.DoesNotContain(journal, e => e.EndsWith(".Exit"));
    }

    /// <summary>
    /// Idle is left first but keeps no journal, so the list begins with Calm.Enter.
    /// </summary>
    [Fact]
    public void SwitchState_by_class_exits_the_old_state_then_enters_the_new_one_once_each()
    {
        var journal = new List<string>();
        var (rig, machine) = Machine(new Idle_FFState(), new Calm(journal), new Busy(journal));
        rig.Frame();

        machine.SwitchState(typeof(Calm));
        machine.SwitchState(typeof(Busy));

        Assert.Equal(["Calm.Enter", "Calm.Exit", "Busy.Enter"], journal);
        Assert.IsType<Busy>(machine.state);
    }

    /// <summary>
    /// Logic runs once a frame, so 3 frames give exactly 3 entries. Physics steps are counted
    /// separately, so only a lower bound of 3 is asserted.
    /// </summary>
    [Fact]
    public void The_current_state_alone_gets_the_frame_and_physics_updates()
    {
        var journal = new List<string>();
        var (rig, machine) = Machine(new Idle_FFState(), new Calm(journal));
        rig.Frame();
        machine.SwitchState(typeof(Calm));
        journal.Clear();

        rig.Frame(3);

        Assert.Equal(3, journal.Count(e => e == "Calm.Logic"));
        Assert.True(journal.Count(e => e == "Calm.Physic") >= 3, string.Join(",", journal));
        Assert.All(journal, e => Assert.StartsWith("Calm.", e));
    }

    /// <summary>
    /// Busy is never given to the machine. The empty journal shows that the lookup comes before the
    /// exit: a failed switch must not leave Calm half left.
    /// </summary>
    [Fact]
    public void A_class_missing_from_the_table_is_reported_and_the_current_state_stays_unexited()
    {
        var journal = new List<string>();
        var (rig, machine) = Machine(new Idle_FFState(), new Calm(journal));
        rig.Frame();
        machine.SwitchState(typeof(Calm));
        journal.Clear();

        machine.SwitchState(typeof(Busy));

        Assert.Empty(journal);
        Assert.IsType<Calm>(machine.state);
        Assert.Contains(rig.Runtime.Log.Errors, e => e.Contains(nameof(Busy)));
    }

    /// <summary>
    /// Without an idle state the start only logs an error and the current state stays null. The
    /// cast on null picks the overload that takes a state object, and the lack of a Calm.Exit shows
    /// that null is refused before anything is exited.
    /// </summary>
    [Fact]
    public void A_switch_before_any_state_is_current_enters_without_exiting_and_a_null_state_is_refused()
    {
        var journal = new List<string>();
        var calm = new Calm(journal);
        var (rig, machine) = Machine(calm);
        rig.Frame();
        Assert.Null(machine.state);
        Assert.Contains(rig.Runtime.Log.Errors, e => e.Contains(nameof(Idle_FFState)));

        machine.SwitchState(calm);
        machine.SwitchState((IState?)null);

        Assert.Equal(["Calm.Enter"], journal);
        Assert.Same(calm, machine.state);
    }

    /// <summary>
    /// Order matters here: Busy comes after the duplicate, so its missing entry and null machine
    /// prove that the set-up stopped at the second Calm. The first Calm keeps its place in the
    /// table.
    /// </summary>
    [Fact]
    public void A_second_state_of_one_class_stops_the_set_up_there_leaving_the_rest_unbound()
    {
        var journal = new List<string>();
        var first = new Calm(journal);
        var again = new Calm(journal);
        var after = new Busy(journal);
        var (rig, machine) = Machine(new Idle_FFState(), first, again, after);

        Assert.Same(first, machine.stateTable[typeof(Calm)]);
        Assert.False(machine.stateTable.ContainsKey(typeof(Busy)));
        Assert.Null(after.stateMachine);
        Assert.Contains(rig.Runtime.Log.Errors, e => e.Contains(nameof(Calm)));
    }

    /// <summary>
    /// A state holds one machine reference, so the later set-up overwrites the earlier one, even
    /// across two rigs.
    /// </summary>
    [Fact]
    public void A_state_bound_to_a_second_machine_belongs_to_that_one()
    {
        var shared = new Move_FFState();
        var (_, one) = Machine(new Idle_FFState(), shared);
        var (_, two) = Machine(new Idle_FFState(), shared);

        Assert.Same(two, shared.stateMachine);
        Assert.NotSame(one, shared.stateMachine);
    }
}
