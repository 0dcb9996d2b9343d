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
}
