using Rodidu.Events;

namespace Rodidu.Scenes.Events;

/// <summary>Raised once when the launch stops waiting for its start-up services (all reported, timed out, or offline).</summary>
public class LaunchPreloadersFinished : AGameEvent<LaunchPreloadersFinished>
{
    public LaunchPreloadersFinished() => Name = "LaunchPreloadersFinished";
}
