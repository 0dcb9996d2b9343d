namespace Rodidu.GameServices;

/// <summary>Calls the listeners of a start-up service one by one, so a listener that throws does not keep the answer from the others.</summary>
internal static class ServiceListeners
{
    public static void Notify(Delegate? listeners, Action<Delegate> call, Action<Exception> report)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                call(listener);
            }
            catch (Exception e)
            {
                report(e);
            }
        }
    }
}
