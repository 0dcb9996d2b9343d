using Rodidu.Utils.Singleton;

namespace Rodidu.Inputs;

/// <summary>
/// Knows which kind of device the player used last. So far it only answers whether that device navigates a UI
/// focus; on the desktop the game begins with the mouse.
/// </summary>
public class RodiduControlsManager : RodiduSingletonPersistent<RodiduControlsManager>
{
    public ControlType LastUsedControlType { get; set; } = ControlType.Mouse;

    public bool CurrentControlTypeNeedsNavigation() => LastUsedControlType.ControlTypeNeedsNavigation();

    /// <summary>The string-table key suffix of the last used control type.</summary>
    public string ControllerTypeSuffix => GetControllerTypeSuffix(LastUsedControlType);

    /// <summary>The key suffix that localised texts try for <paramref name="type"/>; Automatic means the last used type.</summary>
    public string GetControllerTypeSuffix(ControlType type)
    {
        if (type == ControlType.Automatic) type = LastUsedControlType;
        return type switch
        {
            ControlType.Keyboard or ControlType.Mouse => "_kb",
            ControlType.GenericController or ControlType.XboxController => "_controller",
            ControlType.PSController => "_ps_controller",
            ControlType.TVRemote => "_tv_remote",
            _ => "",
        };
    }
}
