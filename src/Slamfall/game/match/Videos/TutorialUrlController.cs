using System.Collections;
using Engine.Core;
using Engine.Web;
using Rodidu.Debug;
using Rodidu.Scenes.Events;
using Rodidu.Utils.Singleton;
using Slamfall.GameServices.RemoteConfig;
using Slamfall.GameStory;

namespace Slamfall.Match;

/// <summary>
/// The tutorial video address of every fight (opponent and prestige level 0 or 1), from remote configuration, and
/// a downloaded copy of each video in the data folder's "videos" folder, so that later plays come from the file. An
/// entry holds the remote address, or "file://" and the copy's path once the copy exists. Downloads run one per fight
/// at a time, polled once per frame on the main thread.
/// </summary>
public class TutorialUrlController : RodiduSingletonPersistent<TutorialUrlController>, IResettableController
{
    private const string LogPrefix = "TutorialUrlController.CacheVideoIfNeeded(): ";

    private bool _cacheVideos = true;
    private readonly Dictionary<CharacterTypeWithPrestige, string?> _videoUrls = new();
    // The remote address each "file://" entry was downloaded from, so that losing the copy restores it.
    private readonly Dictionary<CharacterTypeWithPrestige, string> _remoteUrls = new();
    private readonly Dictionary<CharacterTypeWithPrestige, FileDownload> _downloads = new();

    /// <summary>Whether asking for an address may start a download.</summary>
    public bool CacheVideos
    {
        get => _cacheVideos;
        set => _cacheVideos = value;
    }

    public virtual int ResetPriority => 0;

    /// <summary>The copies' folder, inside the current data folder.</summary>
    public TutorialVideoCache Cache => new(Application.PersistentDataPath);

    /// <summary>Whether a download of the fight's video is running.</summary>
    public bool IsDownloading(CharacterTypeWithPrestige fight) => _downloads.ContainsKey(fight);

    public virtual void OnResetGame()
    {
        _videoUrls.Clear();
        _remoteUrls.Clear();
        SetupVideoUrls();
    }

    /// <summary>Whether the fight has a video; a blank entry asks remote configuration again without storing the answer.</summary>
    public bool HasTutorialUrl(CharacterTypeWithPrestige fight)
    {
        if (!_videoUrls.TryGetValue(fight, out var address)) return false;
        if (string.IsNullOrWhiteSpace(address)) address = RemoteUrl(fight);
        return !string.IsNullOrWhiteSpace(address);
    }

    /// <summary>
    /// The fight's address, none for a fight without an entry. With <paramref name="canCacheVideo"/> and
    /// <see cref="CacheVideos"/> a missing copy starts downloading; the answer changes only for later calls.
    /// </summary>
    public string? GetTutorialUrl(CharacterTypeWithPrestige fight, bool canCacheVideo = true)
    {
        if (!_videoUrls.TryGetValue(fight, out var address)) return null;
        if (string.IsNullOrWhiteSpace(address)) address = RemoteUrl(fight);
        else if (TutorialVideoCache.IsFileAddress(address) && !(Cache.Holds(TutorialVideoCache.LocalPath(address)) && File.Exists(TutorialVideoCache.LocalPath(address))))
            address = FallBackToRemote(fight);
        if (canCacheVideo && _cacheVideos && !TutorialVideoCache.IsFileAddress(address)) CacheVideoIfNeeded(fight, address);
        return address;
    }

    /// <summary>Deletes the fight's copy, ends a download of it, and points the entry back at the remote address.</summary>
    public void RemoveCachedVideo(CharacterTypeWithPrestige fight)
    {
        var address = GetTutorialUrl(fight, false);
        if (fight.IsGeneric() || string.IsNullOrWhiteSpace(address)) return;
        var remote = RemoteFormOf(fight, address);
        if (_downloads.TryGetValue(fight, out var download)) download.Dispose();
        try
        {
            Cache.Delete(remote);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RodiduDebug.LogWarning("TutorialUrlController.RemoveCachedVideo(): could not delete the video of " + fight + ": " + e.Message);
        }
        _videoUrls[fight] = remote;
        _remoteUrls.Remove(fight);
    }

    /// <summary>Fills the entries for prestige levels 0 and 1 of the roster, using copies already downloaded.</summary>
    public void SetupVideoUrls()
    {
        for (var level = 0; level <= 1; level++)
        {
            foreach (var type in ProgressionController.AllCharacterTypes.Keys)
            {
                var fight = new CharacterTypeWithPrestige(type, level);
                var address = RemoteUrl(fight);
                _videoUrls[fight] = address;
                _remoteUrls.Remove(fight);
                SetCachedVideo(fight, address);
            }
        }
    }

    /// <summary>The fight's remote address; none for generic fights, unknown keys or configuration not ready.</summary>
    protected virtual string? ReadRemoteUrl(CharacterTypeWithPrestige fight)
    {
        var config = SlamfallFirebaseRemoteConfig.Instance;
        return config == null ? null : config.GetTutorialVideoUrl(fight);
    }

    // Remote configuration is outside input: only an https address is ever downloaded or played, never a local path
    // or another scheme. A refused address counts as none and is named once in the log.
    private readonly HashSet<string> _refusedAddresses = new(StringComparer.Ordinal);

    private string? RemoteUrl(CharacterTypeWithPrestige fight)
    {
        var address = ReadRemoteUrl(fight);
        if (string.IsNullOrWhiteSpace(address) || IsAllowedRemoteAddress(address)) return address;
        if (_refusedAddresses.Add(address))
            RodiduDebug.LogWarning("TutorialUrlController: WARNING! The tutorial video address '" + address + "' of " + fight
                + " is not an https address; the fight has no video.", LogLevel.Forced, LogLevel.Default);
        return null;
    }

    /// <summary>Whether a remote address may be downloaded: an https address with a host.</summary>
    protected virtual bool IsAllowedRemoteAddress(string address) => TutorialVideoCache.IsRemoteAddress(address);

    protected override void SetEventListeners()
    {
        // Woken more than once, the controller must still listen only once.
        LaunchPreloadersFinished.RemoveListener(OnLaunchPreloadersFinished, 0);
        LaunchPreloadersFinished.AddListener(OnLaunchPreloadersFinished);
    }

    protected override void ClearEventListeners() => LaunchPreloadersFinished.RemoveListener(OnLaunchPreloadersFinished, 0);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var download in _downloads.Values) download.Dispose();
        _downloads.Clear();
    }

    private void OnLaunchPreloadersFinished(LaunchPreloadersFinished gameEvent) => SetupVideoUrls();

    private void SetCachedVideo(CharacterTypeWithPrestige fight, string? address)
    {
        if (fight.IsGeneric() || string.IsNullOrWhiteSpace(address)) return;
        var path = Cache.PathFor(address);
        if (File.Exists(path)) UseCopy(fight, address, path);
    }

    private void CacheVideoIfNeeded(CharacterTypeWithPrestige fight, string? address)
    {
        if (fight.IsGeneric() || string.IsNullOrWhiteSpace(address)) return;
        var path = Cache.PathFor(address);
        if (File.Exists(path))
        {
            UseCopy(fight, address, path);
            return;
        }
        if (_downloads.ContainsKey(fight)) return;
        if (Application.InternetReachability == NetworkReachability.NotReachable) return;
        RodiduDebug.Log(LogPrefix + "Downloading and caching video...");
        var download = new FileDownload(address, path);
        _downloads[fight] = download;
        download.Start();
        StartRoutine(AwaitDownload(fight, address, download));
    }

    private IEnumerator AwaitDownload(CharacterTypeWithPrestige fight, string address, FileDownload download)
    {
        while (!download.IsDone) yield return null;
        if (_downloads.TryGetValue(fight, out var current) && current == download) _downloads.Remove(fight);
        download.Dispose();
        if (download.Result == WebRequestResult.Success)
        {
            RodiduDebug.Log(LogPrefix + "Video downloaded!");
            // A copy removed the moment it landed stays removed: the entry keeps the remote address.
            if (File.Exists(download.DestinationPath)) UseCopy(fight, address, download.DestinationPath);
        }
        else
        {
            RodiduDebug.LogWarning(LogPrefix + "Video failed to download. " + download.Error);
        }
    }

    private void UseCopy(CharacterTypeWithPrestige fight, string remote, string path)
    {
        _videoUrls[fight] = TutorialVideoCache.FileAddress(path);
        _remoteUrls[fight] = remote;
    }

    private string? FallBackToRemote(CharacterTypeWithPrestige fight)
    {
        var remote = _remoteUrls.TryGetValue(fight, out var known) ? known : RemoteUrl(fight);
        _videoUrls[fight] = remote;
        _remoteUrls.Remove(fight);
        return remote;
    }

    private string RemoteFormOf(CharacterTypeWithPrestige fight, string address)
    {
        if (!TutorialVideoCache.IsFileAddress(address)) return address;
        return _remoteUrls.TryGetValue(fight, out var remote) ? remote : RemoteUrl(fight) ?? address;
    }
}
