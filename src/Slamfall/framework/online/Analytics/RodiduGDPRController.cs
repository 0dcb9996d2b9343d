using Engine.Core;
using Engine.Web;
using Rodidu.GameServices;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;

namespace Rodidu.Analytics;

/// <summary>
/// Decides whether the player lives where analytics consent must be asked. The region is found once per run: the
/// stored one under the current consent version, else one web lookup, else none. It is recorded with the consent
/// version in the save file "storage", and every listener hears whether the consent dialog is needed.
/// </summary>
public class RodiduGDPRController : Singleton<RodiduGDPRController>, IGamePreloader
{
    public delegate void InitializationListener(bool isGDPRCovered);

    public const string CurrentGdprVersion = "nov_2025";
    public const string GdprVersionKey = "gdpr_version";
    public const string PlayerRegionKey = "player_region";
    public static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(5);

    private static InitializationListener? _listeners;

    private readonly List<string?> _gdprRegions;
    private bool _initialized;
    private bool _isInitializing;
    private bool _versionWasCurrent;

    internal static void ResetStatics() => _listeners = null;

    public RodiduGDPRController() => _gdprRegions =
    [
        "AT", "BE", "BG", "CH", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GB", "GR", "HR", "HU", "IE", "IS", "IT", "LI",
        "LT", "LU", "LV", "MT", "NL", "NO", "PL", "PT", "RO", "SE", "SI", "SK", "Unknown", "", null,
    ];

    public static event InitializationListener Listeners
    {
        add => _listeners += value;
        remove => _listeners -= value;
    }

    /// <summary>The region search of this run has finished.</summary>
    public bool IsInitialized => _initialized;

    /// <summary>The player's region asks for consent; a region never found counts as one that does.</summary>
    public bool IsGDPRApplicable => _gdprRegions.Contains(PlayerRegionCode);

    /// <summary>
    /// The consent dialog is needed: the region asks for consent and the player has not answered under the current
    /// consent version (a new version, or no answer stored at all, asks again).
    /// </summary>
    public bool IsGDPRCovered => IsGDPRApplicable && (!_versionWasCurrent || !HasAnsweredConsent);

    public bool HasInternetConnection => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>The consent version recorded with the region; blank values are ignored.</summary>
    public string? GdprVersion
    {
        get => Storage.GetString(RodiduStorageController.DefaultFileName, GdprVersionKey, "");
        set => Record("gdpr_version_changed", GdprVersionKey, value);
    }

    /// <summary>The player's region code as last found; blank values are ignored, so a failed search keeps the one stored.</summary>
    public string? PlayerRegionCode
    {
        get => Storage.GetString(RodiduStorageController.DefaultFileName, PlayerRegionKey, "");
        set => Record("user_region_detected", PlayerRegionKey, value);
    }

    private static RodiduStorageController Storage => RodiduStorageController.Instance;

    private static bool HasAnsweredConsent
    {
        get
        {
            var settings = RodiduSettingsController.GetInstanceAllowNull();
            return settings != null && settings.AnalyticsEnabled != AnalyticsSetting.Unset;
        }
    }

    public override bool Initialize()
    {
        if (_initialized || _isInitializing) return false;
        FindPlayerRegion(null);
        _isInitializing = true;
        return true;
    }

    /// <summary>Starts the region search if it has not run, and registers <paramref name="listener"/> (answered at once once the search has ended).</summary>
    public void FindPlayerRegion(InitializationListener? listener)
    {
        if (listener is not null)
        {
            _listeners += listener;
            if (_initialized)
            {
                Answer(listener);
                return;
            }
        }
        else if (_initialized)
        {
            return;
        }
        // The running search answers every registered listener when it ends.
        if (_isInitializing) return;
        _isInitializing = true;
        try
        {
            _versionWasCurrent = GdprVersion == CurrentGdprVersion;
            var storedRegion = PlayerRegionCode;
            if (_versionWasCurrent && !storedRegion.IsNullOrWhiteSpace()) AfterPlayerRegionFound(storedRegion);
            else if (HasInternetConnection) GeoLookupAsync();
            else AfterPlayerRegionFound(null);
        }
        catch (Exception e)
        {
            RodiduDebug.ForceLogError("RodiduGDPRController.FindPlayerRegion(listener): ERROR! Find Player Region Web Service failed! Error: "
                + e.Message + "\n\nStack Trace: " + e.StackTrace);
            AfterPlayerRegionFound(null);
        }
    }

    public void AfterPlayerRegionFound(string? foundRegion)
    {
        GdprVersion = CurrentGdprVersion;
        PlayerRegionCode = foundRegion;
        _initialized = true;
        _isInitializing = false;
        Answer(_listeners);
        IGamePreloader.NotifyGamePreloaderFinished(this);
    }

    /// <summary>Starts the web lookup and returns at once; the lookup ends in <see cref="AfterPlayerRegionFound"/>.</summary>
    public void GeoLookupAsync() => _ = LookUpRegion();

    /// <summary>
    /// The answer as a region code: trimmed and upper-cased, two ASCII letters or nothing. Anything else (a captive
    /// portal's page, an error text) must not pass for a region, or it would be stored and skip consent for good.
    /// </summary>
    public static string? ReadRegionCode(string? answer)
    {
        var code = answer?.Trim().ToUpperInvariant();
        return code is { Length: 2 } && char.IsAsciiLetterUpper(code[0]) && char.IsAsciiLetterUpper(code[1]) ? code : null;
    }

    // Continues on the main thread: the request's outcome arrives there at the start of a frame.
    private async Task LookUpRegion()
    {
        string? region = null;
        try
        {
            var address = RegionServiceAddress.Resolve();
            if (address is null)
            {
                RodiduDebug.Log("RodiduGDPRController.GeoLookupAsync(): no region service host is configured; the region stays unknown.");
            }
            else
            {
                using var request = BuildLookup(address);
                await request.SendAsync();
                region = request.Result == WebRequestResult.Success ? ReadRegionCode(request.Text) : null;
                if (request.Result != WebRequestResult.Success || region is null)
                    RodiduDebug.ForceLogError(string.Format("RodiduGDPRController.GeoLookupAsync(): ERROR! Find Player Region Web Service failed! Result: {0}",
                        request.Result == WebRequestResult.Success ? "InvalidRegionCode" : request.Result.ToString()));
            }
        }
        catch (Exception e)
        {
            region = null;
            RodiduDebug.ForceLogError("RodiduGDPRController.GeoLookupAsync(): ERROR! Find Player Region Web Service failed: " + e.Message);
        }
        AfterPlayerRegionFound(region);
    }

    private static WebRequest BuildLookup(Uri address)
    {
        var request = WebRequest.Get(address.AbsoluteUri);
        request.Timeout = LookupTimeout;
        request.SetRequestHeader("Cache-Control", "no-cache, no-store, must-revalidate");
        request.SetRequestHeader("Pragma", "no-cache");
        request.SetRequestHeader("Expires", "0");
        request.SetRequestHeader("Content-Type", "multipart/form-data; boundary=unique-consistent-string");
        return request;
    }

    private void Answer(Delegate? listeners)
    {
        var covered = IsGDPRCovered;
        ServiceListeners.Notify(listeners, listener => ((InitializationListener)listener)(covered), static e =>
            RodiduDebug.ForceLogError("RodiduGDPRController.AfterPlayerRegionFound(): ERROR! Exception Caught: " + e.Message + "\n\nStack Trace: " + e.StackTrace));
    }

    private static void Record(string action, string key, string? value)
    {
        if (value.IsNullOrWhiteSpace()) return;
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, action, value!);
        Storage.SetString(key, value);
    }
}
