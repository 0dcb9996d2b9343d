/*
 * Holds one world's outside services, each in a nullable field filled on demand. PlatformServices
 * finds the set for World.Current on every access and forwards to it, so the same static property
 * can give different instances in different worlds. A getter builds its default only while the
 * field is null, then returns that instance until a setter replaces it.
 */
using Engine.Services.Cloud;
using Engine.Services.GameAnalytics;
using Engine.Services.Haptics;
using Engine.Services.Leaderboards;
using Engine.Services.NativeGames;
using Engine.Services.Online;
using Engine.Services.Social;
using Engine.Services.Store;

namespace Engine.Services;

/// <summary>One world's services; each is made on first use as its desktop stand-in unless a test set another.</summary>
internal sealed class ServiceSet
{
    /// <summary>
    /// Null means not made yet; assigning null makes the next read build a new default.
    /// </summary>
    private ICloudPlatform? _cloud;
    private IAppEventsClient? _appEvents;
    private IGameAnalyticsClient? _gameAnalytics;
    private IOnlineServices? _online;
    private IPlayerService? _players;
    private ILeaderboardService? _leaderboards;
    private INativeGameServices? _nativeGames;
    private IReviewPrompt? _reviewPrompt;
    private IDesktopStore? _store;
    private IHapticsPlugin? _haptics;

    public ICloudPlatform Cloud { get => _cloud ??= new DesktopCloudPlatform(); set => _cloud = value; }
    /// <summary>
    /// DesktopAppEvents creates its AnalyticsFile when constructed, so a double set before the
    /// first read avoids both.
    /// </summary>
    public IAppEventsClient AppEvents { get => _appEvents ??= new DesktopAppEvents(); set => _appEvents = value; }
    public IGameAnalyticsClient GameAnalytics { get => _gameAnalytics ??= new DesktopGameAnalytics(); set => _gameAnalytics = value; }
    public IOnlineServices Online { get => _online ??= new DesktopOnlineServices(); set => _online = value; }
    public IPlayerService Players { get => _players ??= new DesktopPlayerService(); set => _players = value; }
    public ILeaderboardService Leaderboards { get => _leaderboards ??= new DesktopLeaderboards(); set => _leaderboards = value; }
    public INativeGameServices NativeGames { get => _nativeGames ??= new DesktopNativeGameServices(); set => _nativeGames = value; }
    public IReviewPrompt ReviewPrompt { get => _reviewPrompt ??= new DesktopReviewPrompt(); set => _reviewPrompt = value; }
    /// <summary>
    /// DesktopStore keeps no state: IsAchievementAwarded stays true even after ClearAchievement.
    /// </summary>
    public IDesktopStore Store { get => _store ??= new DesktopStore(); set => _store = value; }
    public IHapticsPlugin Haptics { get => _haptics ??= new NullHapticsPlugin(); set => _haptics = value; }
}
