using System.Diagnostics.CodeAnalysis;
using Engine.Services;
using Engine.Services.Cloud;
using Rodidu.Debug;
using Rodidu.GameServices.Firebase;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;

namespace Rodidu.GameServices.RemoteConfig;

/// <summary>
/// Typed remote configuration with in-code defaults. Once the cloud SDK has answered it hands the SDK the default
/// table, fetches the remote values without the SDK's cache and activates them; the launch hears of it when the
/// activated values are ready. Every getter falls back to its caller's default while the configuration is not
/// available or knows nothing of the key.
/// </summary>
public class RodiduFirebaseRemoteConfig : RodiduSingletonPersistent<RodiduFirebaseRemoteConfig>, IGamePreloader
{
    /// <summary>Remote values may be read; when off, every getter answers its caller's default.</summary>
    public bool RemoteConfigEnabled { get; set; } = true;

    /// <summary>The cloud SDK's start has answered with success.</summary>
    public bool RemoteConfigReady { get; private set; }

    /// <summary>Remote values can be read now (the platform always gives a remote-configuration object).</summary>
    public bool RemoteConfigAvailable => RemoteConfigEnabled && RemoteConfigReady;

    // The SDK's default remote configuration, asked for on every use.
    private static IRemoteConfig SdkRemoteConfig => PlatformServices.Cloud.RemoteConfig;

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (first) InitializeFirebase();
        return first;
    }

    public void InitializeFirebase()
    {
        RodiduDebug.Log("RodiduFirebaseRemoteConfig.InitializeFirebase(): Attempting Firebase SDK initialization...");
        try
        {
            RodiduFirebaseController.Instance.InitializeFirebase(AfterFirebaseInitialization);
        }
        catch (Exception e)
        {
            RodiduDebug.LogError(string.Format("RodiduFirebaseRemoteConfig.InitializeFirebase(): ERROR: Failed to initialize Firebase!\n\n{0}\n\n{1}", e, e.StackTrace));
            AfterFirebaseInitialization(false);
        }
    }

    /// <summary>The SDK's answer: whatever it is, the defaults are handed over and a fetch follows.</summary>
    public void AfterFirebaseInitialization(bool wasSuccess)
    {
        RemoteConfigReady = wasSuccess;
        try
        {
            SetRemoteConfigDefaults();
        }
        catch (Exception e)
        {
            RodiduDebug.LogError(string.Format("RodiduFirebaseRemoteConfig.InitializeFirebase(): ERROR: Failed to enable Firebase Remote Config!\n\n{0}\n\n{1}", e, e.StackTrace));
        }
    }

    public virtual T GetEnum<T>(string key, T defaultValue = default) where T : struct, Enum =>
        GetWhole(key, defaultValue, static v => (T)Enum.ToObject(typeof(T), v));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public virtual string? GetString(string key, string? defaultValue = "") => TryGetValue(key, out var value) ? value.StringValue : defaultValue;

    public virtual byte GetByte(string key, byte defaultValue = 0) => GetWhole(key, defaultValue, static v => Convert.ToByte(v));

    public virtual ushort GetUshort(string key, ushort defaultValue = 0) => GetWhole(key, defaultValue, static v => Convert.ToUInt16(v));

    public virtual uint GetUint(string key, uint defaultValue = 0) => GetWhole(key, defaultValue, static v => Convert.ToUInt32(v));

    public virtual ulong GetUlong(string key, ulong defaultValue = 0) => GetWhole(key, defaultValue, static v => Convert.ToUInt64(v));

    public virtual sbyte GetSbyte(string key, sbyte defaultValue = 0) => GetWhole(key, defaultValue, static v => Convert.ToSByte(v));

    public virtual short GetShort(string key, short defaultValue = 0) => GetWhole(key, defaultValue, static v => Convert.ToInt16(v));

    public virtual int GetInt(string key, int defaultValue = 0) => GetWhole(key, defaultValue, static v => Convert.ToInt32(v));

    public virtual long GetLong(string key, long defaultValue = 0) => GetWhole(key, defaultValue, static v => v);

    public virtual float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, defaultValue, static (ConfigValue v, out float f) =>
        {
            f = v.TryGetDouble(out var real) ? (float)real : float.NaN;
            return float.IsFinite(f);
        }, "a number");

    public virtual double GetDouble(string key, double defaultValue = 0d) =>
        Read(key, defaultValue, static (ConfigValue v, out double d) => v.TryGetDouble(out d), "a number");

    public virtual bool GetBool(string key, bool defaultValue = false) =>
        Read(key, defaultValue, static (ConfigValue v, out bool b) => v.TryGetBoolean(out b), "true or false");

    /// <summary>The in-code defaults handed to the SDK; the framework has none.</summary>
    public virtual IReadOnlyDictionary<string, object> GetDefaultValues() => new Dictionary<string, object>();

    private void SetRemoteConfigDefaults() => ContinueWhenEnded(SdkRemoteConfig.SetDefaultsAsync(GetDefaultValues()), FetchRemoteConfig);

    private void FetchRemoteConfig()
    {
        if (RodiduFirebaseController.FirebaseInstance is null)
        {
            RodiduDebug.LogError("Do not use Firebase until it is properly initialized by calling InitializeFirebase.");
            return;
        }
        RodiduDebug.Log("Fetching data...");
        // A zero expiry always fetches afresh instead of answering from the SDK's cache.
        ContinueWhenEnded(SdkRemoteConfig.FetchAsync(TimeSpan.Zero), ActivateRetrievedRemoteConfigValues);
    }

    private void ActivateRetrievedRemoteConfigValues()
    {
        var info = SdkRemoteConfig.Info;
        if (info.LastFetchStatus != LastFetchStatus.Success) return;
        ContinueWhenEnded(SdkRemoteConfig.ActivateAsync(), () =>
        {
            RodiduDebug.Log(string.Format("Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
            IGamePreloader.NotifyGamePreloaderFinished(this);
        });
    }

    private bool TryGetValue(string key, out ConfigValue value)
    {
        value = default;
        if (!RemoteConfigAvailable) return false;
        value = SdkRemoteConfig.GetValue(key);
        return value.Source != ValueSource.None;
    }

    private T GetWhole<T>(string key, T defaultValue, Func<long, T> narrow) =>
        Read(key, defaultValue, (ConfigValue v, out T result) =>
        {
            result = defaultValue;
            if (!v.TryGetLong(out var whole)) return false;
            try
            {
                result = narrow(whole);
                return true;
            }
            catch (OverflowException)
            {
                return false;
            }
        }, "a whole number in range");

    private delegate bool ValueReader<T>(ConfigValue value, out T result);

    // A value that does not read as the kind asked for (not a number, "NaN", too large, an object) gives the caller's
    // default, with one warning per key in the run.
    private T Read<T>(string key, T defaultValue, ValueReader<T> read, string kind)
    {
        if (!TryGetValue(key, out var value)) return defaultValue;
        if (read(value, out var result)) return result;
        WarnUnreadable(key, value.StringValue, kind, defaultValue);
        return defaultValue;
    }

    private readonly HashSet<string> _unreadableKeys = new(StringComparer.Ordinal);

    /// <summary>Says once per key in the run that its value is not usable and the default stands instead.</summary>
    protected void WarnUnreadable(string key, string text, string kind, object? defaultValue)
    {
        if (!_unreadableKeys.Add(key)) return;
        RodiduDebug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "RodiduFirebaseRemoteConfig: WARNING! The value \"{0}\" of \"{1}\" is not {2}; the default {3} is used.", text, key, kind, defaultValue),
            LogLevel.Forced, LogLevel.Default);
    }

    // Each step of the chain starts when the SDK's previous task has ended, however it ended, on the main thread.
    private static async void ContinueWhenEnded(Task task, Action next)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            RodiduDebug.Log("RodiduFirebaseRemoteConfig: a remote configuration task ended with " + e.Message);
        }
        next();
    }
}
