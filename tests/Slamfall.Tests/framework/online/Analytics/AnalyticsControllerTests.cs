/*
 * Checks that waking the analytics hub again neither repeats its search for adapters nor changes
 * the list it found.
 */
using Engine.Core;
using Rodidu.Analytics;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Analytics;

public sealed class AnalyticsControllerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_hub_looks_for_its_adapters_once_however_often_it_is_woken()
    {
        var hub = RodiduAnalyticsController.Instance;
        var adapters = hub.AnalyticsAdapters.ToArray();

        hub.Wake();
        hub.Wake();

        // One search line has to cover the first access to the hub and both later Wake calls.
        Assert.Single(_world.Lines(LogKind.Log), l => l == "RodiduAnalyticsController.StartAnalytics Checking for Analytics Adapters...");
        Assert.Equal(adapters, hub.AnalyticsAdapters);
    }
}
