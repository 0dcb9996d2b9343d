/*
 * Gives a state its default behaviour: a machine's SetState asks CheckCanEnterState, then calls
 * ExitState on the old state and EnterState on the new one, while its pump calls UpdateState.
 * Entering and leaving report to analytics before running their callback.
 */
using Rodidu.Analytics;

namespace Rodidu.States;

/// <summary>
/// Base of every state: a name, optional enter/update/exit callbacks, and analytics of entering and leaving when
/// <see cref="LogLevel"/> asks for them. States are equal when their names are (ordinal).
/// </summary>
public abstract class AState : IState
{
    public IState.OnEnterStateDispatcher? OnEnterState;
    public IState.OnUpdateStateDispatcher? OnUpdateState;
    public IState.OnExitStateDispatcher? OnExitState;

    public virtual AnalyticsLogLevel LogLevel => AnalyticsLogLevel.Error;

    public virtual string Name { get; protected set; } = "GenericState";

    /// <summary>
    /// False makes SetState return before the current state is left, so nothing changes.
    /// </summary>
    public virtual bool CheckCanEnterState(IStateMachine stateMachine, IState? currentState) => true;

    public virtual void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        TrySendAnalytics("enter_state");
        OnEnterState?.Invoke(stateMachine);
    }

    public virtual void UpdateState(IStateMachine stateMachine, float deltaTime) => OnUpdateState?.Invoke(stateMachine, deltaTime);

    public virtual void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        TrySendAnalytics("exit_state");
        OnExitState?.Invoke(stateMachine);
    }

    public virtual void TrySendAnalytics(string action)
    {
        // Error (1) & Info (4) is 0, so the default level sends nothing; Verbose (7) contains Info
        // and sends.
        if ((LogLevel & AnalyticsLogLevel.Info) != 0)
            RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.States, action, Name);
    }

    public override bool Equals(object? obj) => obj is IState other && string.Equals(Name, other.Name, StringComparison.Ordinal);

    /// <summary>
    /// Follows Name, as Equals does, so renaming a state while it is a hash key makes it
    /// unfindable.
    /// </summary>
    public override int GetHashCode() => Name?.GetHashCode() ?? 0;

    public static bool operator ==(AState? left, AState? right)
    {
        // Covers two nulls, which count as equal.
        if (ReferenceEquals(left, right)) return true;
        return left is not null && left.Equals(right);
    }

    public static bool operator !=(AState? left, AState? right) => !(left == right);
}
