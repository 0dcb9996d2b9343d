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

    public IEnumerable<string> ErrorDetails(string error) => Errors.Where(e => e.Error == error).Select(e => e.Detail);

    public override void SendErrorEvent(string error, string stacktrace)
    {
        Errors.Add((error, stacktrace));
        base.SendErrorEvent(error, stacktrace);
    }

    public override void SendEvent(AnalyticsCategories category, string action)
    {
        if (category == AnalyticsCategories.Application) ApplicationActions.Add(action);
        base.SendEvent(category, action);
    }
}
