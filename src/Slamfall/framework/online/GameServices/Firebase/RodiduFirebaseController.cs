using Engine.Core;
using Engine.Services;
using Engine.Services.Cloud;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.TimeManagement;

namespace Rodidu.GameServices.Firebase;

/// <summary>
/// Starts the cloud platform's SDK once and tells its listeners whether it is usable. It checks by itself when it
/// wakes online, otherwise when a 60-second countdown finds the network back; a listener that asks starts the
/// check at once, online or not. Listeners stay registered and hear every later attempt; each finished attempt is
/// reported to the launch.
/// </summary>
public class RodiduFirebaseController : RodiduSingletonPersistent<RodiduFirebaseController>, IGamePreloader
{
    public delegate void InitializationListener(bool wasSuccess);

    public const float CheckForConnectionSeconds = 60f;

    private static InitializationListener? _listeners;

    private bool _firebaseInitialized;
    private bool _isInitializing;
    private RodiduTimer? _checkForConnectionTimer;

    internal static void ResetStatics()
    {
        _listeners = null;
        FirebaseInstance = null;
    }

    public static event InitializationListener Listeners
    {
        add => _listeners += value;
        remove => _listeners -= value;
    }

    /// <summary>The SDK's default application object once the dependency check passed; none means the SDK is not usable.</summary>
    public static CloudApp? FirebaseInstance { get; set; }

    public bool HasInternetConnection => Application.InternetReachability != NetworkReachability.NotReachable;

    public bool FirebaseInitialized => _firebaseInitialized;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var timer = RodiduTimer.CreateTimer(ref _checkForConnectionTimer, this, OnCheckForConnection);
        if (HasInternetConnection) InitializeFirebase(null);
        else timer.Reset(CheckForConnectionSeconds);
        return true;
    }

    /// <summary>Asks for the SDK; <paramref name="listener"/> hears this and every later attempt (at once when the SDK is already usable).</summary>
    public void InitializeFirebase(InitializationListener? listener)
    {
        if (listener is not null)
        {
            _listeners += listener;
            if (_firebaseInitialized)
            {
                listener(true);
                return;
            }
        }
        else if (_firebaseInitialized)
        {
            return;
        }
        // The running attempt answers every listener.
        if (_isInitializing) return;
        _isInitializing = true;
        Task<DependencyStatus> check;
        try
        {
            check = PlatformServices.Cloud.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            RodiduDebug.LogError("RodiduFirebaseController.InitializeFirebase(): ERROR! The dependency check could not start: " + e.Message);
            AfterFirebaseInitialization(false);
            return;
        }
        _ = AwaitDependencyCheck(check);
    }

    public void AfterFirebaseInitialization(bool wasSuccess)
    {
        if (wasSuccess) _checkForConnectionTimer?.FinishEarly(silently: true);
        _firebaseInitialized = wasSuccess;
        _isInitializing = false;
        ServiceListeners.Notify(_listeners, listener => ((InitializationListener)listener)(wasSuccess), static e =>
            RodiduDebug.LogError("RodiduFirebaseController.AfterFirebaseInitialization(): ERROR! Exception Caught: " + e.Message + "\n" + e.StackTrace));
        IGamePreloader.NotifyGamePreloaderFinished(this);
    }

    public virtual void OnCheckForConnection()
    {
        if (_firebaseInitialized)
        {
            _checkForConnectionTimer?.FinishEarly(silently: true);
        }
        else if (!HasInternetConnection)
        {
            _checkForConnectionTimer?.Reset(CheckForConnectionSeconds);
        }
        else
        {
            _isInitializing = false;
            InitializeFirebase(null);
        }
    }

    // The check's task ends on the main thread, and so does this continuation.
    private async Task AwaitDependencyCheck(Task<DependencyStatus> check)
    {
        DependencyStatus status;
        try
        {
            status = await check;
        }
        catch (Exception e)
        {
            RodiduDebug.LogError("RodiduFirebaseController.InitializeFirebase(): ERROR! The dependency check failed: " + e.Message);
            status = DependencyStatus.Unavailable;
        }
        if (status != DependencyStatus.Available)
        {
            AfterFirebaseInitialization(false);
            return;
        }
        FirebaseInstance = PlatformServices.Cloud.DefaultApp;
        AfterFirebaseInitialization(FirebaseInstance is not null);
    }
}
