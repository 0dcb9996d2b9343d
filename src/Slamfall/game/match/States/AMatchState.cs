using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>
/// Base of the match phases. A phase holds no behaviour: entering and leaving it report to analytics and then call
/// the controller's hook named after it.
/// </summary>
public abstract class AMatchState : AState
{
    protected AMatchState(IMatchStateHooks controller) => Controller = controller;

    public IMatchStateHooks Controller { get; }

    public override AnalyticsLogLevel LogLevel => AnalyticsLogLevel.Verbose;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        OnEnter(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        OnExit(nextState);
    }

    protected abstract void OnEnter(IState? previousState);

    protected abstract void OnExit(IState? nextState);
}
