/// <summary>A start-up service that the launch waits for until it reports that it is ready.</summary>
public interface IGamePreloader
{
    /// <summary>
    /// Counts one report with the launch controller of the current scene. No launch controller exists yet, so
    /// every report is dropped, as it is whenever none exists.
    /// </summary>
    static void NotifyGamePreloaderFinished(IGamePreloader preloader)
    {
    }
}
