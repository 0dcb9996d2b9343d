using Engine.Core;
using Rodidu.Scenes;

/// <summary>A start-up service that the launch waits for until it reports that it is ready.</summary>
public interface IGamePreloader
{
    /// <summary>
    /// Counts one report with the launch controller of the current scene; without one (none is built for this) the
    /// report is dropped.
    /// </summary>
    static void NotifyGamePreloaderFinished(IGamePreloader preloader)
    {
        var launch = RodiduLaunchSceneController.GetInstanceAllowNull();
        if (launch.IsAlive()) launch.GamePreloaderFinished(preloader);
    }
}
