/*
 * Contract through which a machine drives its states: CheckCanEnterState may refuse, ExitState is
 * told the next state and EnterState the previous one, either null for none.
 */
namespace Rodidu.States;

public interface IState
{
    delegate void OnEnterStateDispatcher(IStateMachine stateMachine);

    delegate void OnUpdateStateDispatcher(IStateMachine stateMachine, float deltaTime);

    delegate void OnExitStateDispatcher(IStateMachine stateMachine);

    string Name { get; }

    bool CheckCanEnterState(IStateMachine stateMachine, IState? currentState);

    void EnterState(IStateMachine stateMachine, IState? previousState);

    void UpdateState(IStateMachine stateMachine, float deltaTime);

    void ExitState(IStateMachine stateMachine, IState? nextState);
}
