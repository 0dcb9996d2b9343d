/*
 * Selects which controls an InputDevice builds; the member names double as layout names.
 */
namespace Engine.Input;

public enum InputDeviceKind
{
    Keyboard,
    Mouse,
    Gamepad,
    Touchscreen,
}
