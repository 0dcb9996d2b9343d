namespace Engine.Services.GameAnalytics;

/// <summary>The answers of the device's advertising-tracking authorisation, for a listener the game-analytics client may be given.</summary>
public interface ITrackingAuthorizationListener
{
    void TrackingNotDetermined();

    void TrackingRestricted();

    void TrackingDenied();

    void TrackingAuthorized();
}
