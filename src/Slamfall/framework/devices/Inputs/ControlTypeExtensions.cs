namespace Rodidu.Inputs;

public static class ControlTypeExtensions
{
    /// <summary>Whether the control type moves a UI focus: keyboard, TV remote and the controllers.</summary>
    public static bool ControlTypeNeedsNavigation(this ControlType type) =>
        type is ControlType.Keyboard or ControlType.TVRemote || type.IsControllerType();

    public static bool IsControllerType(this ControlType type) => type is >= ControlType.GenericController and <= ControlType.SwitchController;
}
