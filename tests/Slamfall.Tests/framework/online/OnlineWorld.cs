using System.Globalization;
using Engine.Core;
using Engine.Services;
using Engine.Services.Cloud;
using Engine.Services.GameAnalytics;
using Engine.Services.NativeGames;
using Engine.Services.Online;
using Engine.Services.Social;
using Rodidu.Analytics;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Online;

/// <summary>
/// A game world whose outside services are the recording doubles, installed before anything asks for them. The
/// device is offline unless the test says otherwise. <see cref="Describe(CloudEventRecord)"/> and its siblings
/// write what a service received as one line, "name(key=value,...)".
/// </summary>
public sealed class OnlineWorld : IDisposable
{
    public OnlineWorld(bool online = false)
    {
        World = new GameWorld();
        PlatformServices.Cloud = Cloud;
        PlatformServices.AppEvents = AppEvents;
        PlatformServices.GameAnalytics = GameAnalytics;
        PlatformServices.Online = Online;
        PlatformServices.Players = Players;
        PlatformServices.NativeGames = NativeGames;
        IsOnline = online;
    }

    public GameWorld World { get; }

    public RecordingCloudPlatform Cloud { get; } = new();
    public RecordingAppEvents AppEvents { get; } = new();
    public RecordingGameAnalytics GameAnalytics { get; } = new();
    public RecordingOnlineServices Online { get; } = new();
    public RecordingPlayerService Players { get; } = new();
    public RecordingNativeGameServices NativeGames { get; } = new();

    /// <summary>Whether the device reports network reachability.</summary>
    public bool IsOnline
    {
        get => Application.InternetReachability != NetworkReachability.NotReachable;
        set => Application.InternetReachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    /// <summary>Starts the hub (and so its adapters) with the player's analytics switch as given.</summary>
    public RodiduAnalyticsController StartAnalytics(bool enabled = true)
    {
        var hub = RodiduAnalyticsController.Instance;
        hub.AnalyticsEnabled = enabled;
        return hub;
    }

    public T Adapter<T>() where T : RodiduAnalyticsAdapter => RodiduAnalyticsController.Instance.AnalyticsAdapters.OfType<T>().Single();

    /// <summary>Enough frames for every stand-in to answer and a tenth of a second of real time to pass.</summary>
    public void Settle() => World.Host.RunFrames(12);

    public void Step(float seconds = 1f / 60f) => World.Host.Step(seconds);

    public IEnumerable<string> Lines(LogKind kind) => World.Lines(kind);

    public IEnumerable<string> AllLines => World.Log.Entries.Select(e => e.Message);

    public static string Describe(CloudEventRecord e) => e.Name + Fields(e.Parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));

    public static string Describe(AppEventRecord e) => e.Name + Fields(e.Parameters.Select(p => KeyValuePair.Create(p.Key, (object?)p.Value)));

    public static string Describe(GameAnalyticsEvent e) => e switch
    {
        ProgressionEvent p => $"progression {p.Status} {p.Progression}",
        ResourceEvent r => $"resource {r.Flow} {r.Currency} {Text(r.Amount)} {r.ItemType} {r.ItemId}",
        ErrorEvent x => $"error {x.Severity} {x.Message}",
        AdEvent a => $"ad {a.Action} {a.Type}",
        _ => e.GetType().Name,
    } + Fields(e.Fields.Select(f => KeyValuePair.Create(f.Key, (object?)f.Value)));

    public void Dispose() => World.Dispose();

    private static string Fields(IEnumerable<KeyValuePair<string, object?>> fields) =>
        "(" + string.Join(",", fields.Select(f => f.Key + "=" + Text(f.Value))) + ")";

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
