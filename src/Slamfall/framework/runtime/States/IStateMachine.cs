namespace Rodidu.States;

/// <summary>Marks a state machine.</summary>
public interface IStateMachine
{
}
