/*
 * Numbers the gamepad's stick and trigger axes from zero; reordering members changes their values.
 */
namespace Engine.Input;

public enum GamepadAxis
{
    LeftX = 0,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
