/*
 * Tests the state machine's transitions, its ticking and the equality of states. Stance states
 * write each enter, exit and update to a journal shared by the test, so one list shows both which
 * hooks ran and in what order. Tests clear the journal after setup when only later events matter.
 * The machine is driven by the host's frames, so stepping the world is what produces updates.
 */
using System.Globalization;
using Engine.Core;
using Rodidu.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.States;

public sealed class StateMachineTests : IDisposable
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Initialisers run in this order, so the world exists before the owner is created.
    /// </summary>
    private readonly OwnerBehaviour _owner = OwnerBehaviour.Create();
    private readonly List<string> _journal = new();

    public void Dispose() => _world.Dispose();

    private sealed class Machine : AStateMachine
    {
        public Machine(Behaviour owner) : base(owner) { }

        public Machine(Behaviour owner, IState startingState, bool withOnEntering) : base(owner, startingState, withOnEntering) { }
    }

    private sealed class Stance : AState
    {
        private readonly List<string> _journal;

        public Stance(string name, List<string> journal, bool willEnter = true)
        {
            Name = name;
            _journal = journal;
            WillEnter = willEnter;
            // The invariant culture keeps the decimal point, so the journal reads "Guard update
            // 0.25" on every machine.
            OnUpdateState = (_, dt) => journal.Add(name + " update " + dt.ToString(CultureInfo.InvariantCulture));
        }

        public bool WillEnter { get; }

        /// <summary>
        /// The machine asks this before a switch; a false answer makes SetState return false.
        /// </summary>
        public override bool CheckCanEnterState(IStateMachine stateMachine, IState? currentState) => WillEnter;

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            _journal.Add($"enter {Name} from {previousState?.Name ?? "none"}");
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            _journal.Add($"exit {Name} to {nextState?.Name ?? "none"}");
        }
    }

    [Fact]
    public void A_state_that_refuses_entry_leaves_the_machine_untouched()
    {
        var guard = new Stance("Guard", _journal);
        var machine = new Machine(_owner, guard, withOnEntering: true);
        // The starting state has just written its enter line; clearing it lets the later check
        // prove that the refused switch ran no hook, not even Guard's exit.
        _journal.Clear();

        Assert.False(machine.SetState(new Stance("Dazed", _journal, willEnter: false)));

        Assert.Same(guard, machine.CurrentState);
        Assert.Equal("Guard", machine.CurrentStateName);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Switching_to_no_state_runs_the_exit_hook_and_leaves_no_name()
    {
        var machine = new Machine(_owner, new Stance("Guard", _journal), withOnEntering: true);

        Assert.True(machine.SetState(null));

        Assert.Equal(new[] { "enter Guard from none", "exit Guard to none" }, _journal);
        Assert.Null(machine.CurrentState);
        // After a switch to null the name is null, whereas a machine built without a starting
        // state reports "NoState".
        Assert.Null(machine.CurrentStateName);
    }

    [Fact]
    public void Set_if_different_compares_state_objects_not_names()
    {
        var guard = new Stance("Guard", _journal);
        var machine = new Machine(_owner, guard, withOnEntering: false);
        // With withOnEntering false the starting state is set but its enter hook does not run.
        Assert.Empty(_journal);

        Assert.False(machine.SetStateIfDifferent(guard));
        var twin = new Stance("Guard", _journal);
        // The two states are equal by name, yet the switch still happens, because
        // SetStateIfDifferent compares references. Replacing that with == would ignore the twin.
        Assert.True(guard == twin);
        Assert.True(machine.SetStateIfDifferent(twin));

        Assert.Equal(new[] { "exit Guard to Guard", "enter Guard from Guard" }, _journal);
        Assert.Same(twin, machine.CurrentState);
    }

    [Fact]
    public void The_machine_ticks_its_state_every_frame_from_construction_until_paused()
    {
        var machine = new Machine(_owner);
        Assert.Equal("NoState", machine.CurrentStateName);
        machine.SetState(new Stance("Guard", _journal));
        // Removes the enter line, so that only updates are counted from here on.
        _journal.Clear();

        _world.Host.Step(0.25f);
        machine.IsPaused = true;
        // Two paused frames add nothing; the single journal line is from the step before the
        // pause.
        _world.Host.RunFrames(2);
        Assert.Equal(new[] { "Guard update 0.25" }, _journal);

        machine.SetPaused(false);
        // No frame was stepped after resuming, so SetPaused(false) itself runs one update at once.
        Assert.Equal(2, _journal.Count);
    }

    [Fact]
    public void States_are_equal_by_name_and_null_only_equals_null()
    {
        var guard = new Stance("Guard", _journal);
        AState? none = null;

        // Both operand orders are checked, since a null on the left must not throw.
        Assert.False(guard == none);
        Assert.False(none == guard);
        Assert.True(none == null);
        Assert.Equal(guard.GetHashCode(), new Stance("Guard", _journal).GetHashCode());
        Assert.NotEqual<AState>(guard, new Stance("Block", _journal));
    }
}
