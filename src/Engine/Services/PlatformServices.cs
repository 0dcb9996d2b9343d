using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Services.Cloud;
using Engine.Services.GameAnalytics;
using Engine.Services.Haptics;
using Engine.Services.Leaderboards;
using Engine.Services.NativeGames;
using Engine.Services.Online;
using Engine.Services.Social;
using Engine.Services.Store;

namespace Engine.Services;

/// <summary>
/// The outside services the game calls, as local stand-ins: each is its desktop default until a test sets a
/// recording double. They belong to the running world, so every host starts with fresh defaults and a double set
/// in one test never reaches the next.
/// </summary>
public static class PlatformServices
{
    private static readonly ConditionalWeakTable<World, ServiceSet> s_sets = new();

    private static ServiceSet Set => s_sets.GetValue(World.Current, static _ => new ServiceSet());

    public static ICloudPlatform Cloud { get => Set.Cloud; set => Set.Cloud = value; }

    public static IAppEventsClient AppEvents { get => Set.AppEvents; set => Set.AppEvents = value; }

    public static IGameAnalyticsClient GameAnalytics { get => Set.GameAnalytics; set => Set.GameAnalytics = value; }

    public static IOnlineServices Online { get => Set.Online; set => Set.Online = value; }

    public static IPlayerService Players { get => Set.Players; set => Set.Players = value; }

    public static ILeaderboardService Leaderboards { get => Set.Leaderboards; set => Set.Leaderboards = value; }

    public static INativeGameServices NativeGames { get => Set.NativeGames; set => Set.NativeGames = value; }

    public static IReviewPrompt ReviewPrompt { get => Set.ReviewPrompt; set => Set.ReviewPrompt = value; }

    public static IDesktopStore Store { get => Set.Store; set => Set.Store = value; }

    public static IHapticsPlugin Haptics { get => Set.Haptics; set => Set.Haptics = value; }
}
