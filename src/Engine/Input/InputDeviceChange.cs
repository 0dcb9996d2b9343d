/*
 * Says what InputSystem.DeviceChange reports: a returning pad is Reconnected, a differently named
 * one in its slot is Removed, then Added.
 */
namespace Engine.Input;

public enum InputDeviceChange
{
    Added,
    Removed,
    Disconnected,
    Reconnected,
}
