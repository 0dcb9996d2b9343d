using Engine.Core;
using Rodidu.Analytics;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>The analytics hub with the reports that save files and services send kept for the test to read.</summary>
public sealed class RecordingAnalyticsHub : RodiduAnalyticsController
{
    public List<(string Error, string Detail)> Errors { get; } = new();

    /// <summary>Actions of the category events "Application".</summary>
    public List<string> ApplicationActions { get; } = new();

    /// <summary>Becomes the hub's instance; install it before anything reports.</summary>
    public static RecordingAnalyticsHub Install() => new GameObject("Analytics").AddComponent<RecordingAnalyticsHub>();

    /// <summary>Called at every recorded report, as a service that reads the game's state while reporting would.</summary>
    public Action? Reported { get; set; }

    public IEnumerable<string> ErrorDetails(string error) => Errors.Where(e => e.Error == error).Select(e => e.Detail);

    public override void SendErrorEvent(string error, string stacktrace)
    {
        Errors.Add((error, stacktrace));
        Reported?.Invoke();
        base.SendErrorEvent(error, stacktrace);
    }

    public override void SendEvent(AnalyticsCategories category, string action)
    {
        if (category == AnalyticsCategories.Application) ApplicationActions.Add(action);
        Reported?.Invoke();
        base.SendEvent(category, action);
    }
}
