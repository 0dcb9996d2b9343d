using Engine.Core;
using Rodidu.Utils.Updater;

namespace Rodidu.States;

/// <summary>
/// Base of every state machine: one current state, ticked every frame by the machine's own update pump on its owner
/// from construction on (the pump's first call comes inside the constructor), unless paused.
/// </summary>
public abstract class AStateMachine : IStateMachine
{
    public string? CurrentStateName = "NoState";

    private readonly CoroutineUpdater _updater;
    private IState? _currentState;
    private bool _paused;

    protected AStateMachine(Behaviour owner)
    {
        _updater = new CoroutineUpdater(owner);
        _updater.Listeners += Update;
        ApplyPaused();
    }

    protected AStateMachine(Behaviour owner, IState? startingState, bool withOnEntering = false) : this(owner)
    {
        if (withOnEntering) SetState(startingState, true, true);
        else MakeCurrent(startingState);
    }

    public virtual IState? CurrentState => _currentState;

    public virtual bool IsPaused
    {
        get => _paused;
        set
        {
            _paused = value;
            ApplyPaused();
        }
    }

    public virtual void SetPaused(bool paused) => IsPaused = paused;

    /// <summary>Leaves the current state and enters <paramref name="state"/> (null: no state); refused when the state will not be entered.</summary>
    public virtual bool SetState(IState? state, bool withOnExiting = true, bool withOnEntering = true)
    {
        if (state is not null && !state.CheckCanEnterState(this, _currentState)) return false;
        if (withOnExiting) _currentState?.ExitState(this, state);
        var previous = _currentState;
        MakeCurrent(state);
        if (withOnEntering) state?.EnterState(this, previous);
        return true;
    }

    /// <summary>As <see cref="SetState"/>, but false when <paramref name="state"/> is the current state object itself (an equal name does not count).</summary>
    public virtual bool SetStateIfDifferent(IState? state, bool withOnExiting = true, bool withOnEntering = true) =>
        !ReferenceEquals(state, _currentState) && SetState(state, withOnExiting, withOnEntering);

    public virtual void Update(float deltaTime) => _currentState?.UpdateState(this, deltaTime);

    private void MakeCurrent(IState? state)
    {
        _currentState = state;
        CurrentStateName = state?.Name;
    }

    private void ApplyPaused()
    {
        if (_paused) _updater.Stop();
        else _updater.Start();
    }
}
