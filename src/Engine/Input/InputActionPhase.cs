/*
 * Names the phases of an action; Disabled is zero, the enum's default.
 */
namespace Engine.Input;

public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
