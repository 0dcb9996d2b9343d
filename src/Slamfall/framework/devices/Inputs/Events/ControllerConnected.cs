/*
 * Carries a controller count and a last-used flag to listeners of the connect notice; both are
 * copied as given, so the raiser must work them out first.
 */
using Rodidu.Events;

namespace Rodidu.Inputs.Events;

/// <summary>A device was added or came back.</summary>
public sealed class ControllerConnected : AGameEvent<ControllerConnected>
{
    public ControllerConnected(int controllerCount, bool wasLastUsedController)
    {
        Name = "ControllerConnected";
        ControllerCount = controllerCount;
        WasLastUsedController = wasLastUsedController;
    }

    public int ControllerCount { get; }
    public bool WasLastUsedController { get; }
}
