using Engine.Core;
using Rodidu.Analytics;

namespace Slamfall.Tests.Framework.Strings;

/// <summary>The analytics hub with every category and tutorial report kept, each with the hub's switch at that moment.</summary>
public sealed class RecordedAnalytics : RodiduAnalyticsController
{
    public List<Report> Reports { get; } = new();

    /// <summary>Becomes the hub's instance; install it before anything reports.</summary>
    public static RecordedAnalytics Install() => new GameObject("Analytics").AddComponent<RecordedAnalytics>();

    public IEnumerable<Report> Of(AnalyticsCategories category) => Reports.Where(r => r.Category == category);

    /// <summary>The actions of the "Application" reports, in order.</summary>
    public IEnumerable<string> ApplicationActions => Of(AnalyticsCategories.Application).Select(r => r.Action);

    public Report Last(string action) => Reports.Last(r => r.Action == action);

    public override void SendEvent(AnalyticsCategories category, string action, string label)
    {
        Reports.Add(new Report(category, action, label, null, AnalyticsEnabled));
        base.SendEvent(category, action, label);
    }

    public override void SendEvent(AnalyticsCategories category, string action, double value)
    {
        Reports.Add(new Report(category, action, null, value, AnalyticsEnabled));
        base.SendEvent(category, action, value);
    }

    public override void SendTutorialEvent(string action, string label, long value)
    {
        Reports.Add(new Report(AnalyticsCategories.Tutorials, action, label, value, AnalyticsEnabled));
        base.SendTutorialEvent(action, label, value);
    }

    public sealed record Report(AnalyticsCategories Category, string Action, string? Label, double? Value, bool HubEnabled);
}
