/*
 * Hands listeners the count and last-used flag unchecked, so whether the count still includes the
 * lost device is decided by the code that raises it.
 */
using Rodidu.Events;

namespace Rodidu.Inputs.Events;

/// <summary>A device went away.</summary>
public sealed class ControllerDisconnected : AGameEvent<ControllerDisconnected>
{
    public ControllerDisconnected(int controllerCount, bool wasLastUsedController)
    {
        Name = "ControllerDisconnected";
        ControllerCount = controllerCount;
        WasLastUsedController = wasLastUsedController;
    }

    public int ControllerCount { get; }
    public bool WasLastUsedController { get; }
}
