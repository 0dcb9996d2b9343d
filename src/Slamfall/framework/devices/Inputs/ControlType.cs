namespace Rodidu.Inputs;

/// <summary>The kind of device the player used last.</summary>
public enum ControlType
{
    Invalid = 0,
    Automatic = 1,
    Touch = 2,
    Keyboard = 3,
    Mouse = 4,
    GenericController = 10,
    XboxController = 11,
    PSController = 12,
    SwitchController = 13,
    TVRemote = 20,
}
