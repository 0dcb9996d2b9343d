namespace Engine.Input;

/// <summary>Gamepad buttons by position (face buttons: south, east, west, north).</summary>
public enum GamepadButton
{
    FaceSouth = 0,
    FaceEast,
    FaceWest,
    FaceNorth,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
