using Engine.Services;
using Engine.Services.Cloud;
using Rodidu.GameServices.Firebase;

namespace Rodidu.Analytics.Adapters;

/// <summary>
/// Passes every event, category events included, to the cloud platform's analytics under its generic name; the
/// generic names and parameter keys are the platform's standard ones (<see cref="CloudEventNames"/>,
/// <see cref="CloudParameterNames"/>). The platform's start is left to <see cref="RodiduFirebaseController"/>,
/// whose every answer sets the readiness anew. The platform's analytics and crash-report collection follow the
/// player's analytics choice: off until the service is up and the player agreed, and off again when the player
/// declines.
/// </summary>
public class RodiduFirebaseAnalyticsAdapter : RodiduCollectingAnalyticsAdapter
{
    public RodiduFirebaseAnalyticsAdapter(RodiduAnalyticsController controller) : base(controller)
    {
    }

    public override string AdapterName => "FirebaseAnalytics";

    public override bool SendGenericEvents => true;

    private static ICloudPlatform Platform => PlatformServices.Cloud;

    public override void Initialize(Action<RodiduAnalyticsAdapter, bool>? afterInitialization) => InitializeFirebase(afterInitialization);

    public override void SendEvent(RodiduAnalyticsEvent analyticsEvent)
    {
        if (!AnalyticsAvailable)
        {
            CacheAnalyticsEvent(analyticsEvent);
            return;
        }
        AnalyticsAdapterCalls.Send(this, "Event", analyticsEvent,
            () => Platform.Analytics.LogEvent(analyticsEvent.Name, BuildParameters(analyticsEvent.Parameters)));
    }

    public override void SetUserProperty(string propertyKey, string propertyValue) =>
        AnalyticsAdapterCalls.Guard(this, "Set User Property!", () => Platform.Analytics.SetUserProperty(propertyKey, propertyValue));

    public void InitializeFirebase(Action<RodiduAnalyticsAdapter, bool>? afterInitialization)
    {
        RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] Waiting for the Firebase SDK to initialize...");
        var asked = AnalyticsAdapterCalls.Guard(this, "initialize the Firebase SDK!", () =>
        {
            Platform.Analytics.SetAnalyticsCollectionEnabled(false);
            Platform.CrashReports.IsCollectionEnabled = false;
            RodiduFirebaseController.Instance.InitializeFirebase(wasSuccess => AfterFirebaseInitialization(wasSuccess, afterInitialization));
        });
        if (!asked) AfterFirebaseInitialization(false, afterInitialization);
    }

    /// <summary>One answer of the platform's start; the start service may answer again after a later attempt.</summary>
    public void AfterFirebaseInitialization(bool wasSuccess, Action<RodiduAnalyticsAdapter, bool>? afterInitialization)
    {
        TakeStartAnswer(wasSuccess);
        if (wasSuccess)
        {
            RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] Firebase SDK initialized successfully!");
            SendCachedAnalyticsEvents();
        }
        afterInitialization?.Invoke(this, wasSuccess);
    }

    /// <summary>The platform's parameters of <paramref name="parameters"/> in order, leaving out those without a value kind.</summary>
    public static AnalyticsParameter[] BuildParameters(RodiduAnalyticsParameter?[]? parameters)
    {
        if (parameters is null) return [];
        var built = new List<AnalyticsParameter>(parameters.Length);
        foreach (var parameter in parameters)
            if (BuildParameter(parameter) is { } platformParameter) built.Add(platformParameter);
        return [.. built];
    }

    public static AnalyticsParameter? BuildParameter(RodiduAnalyticsParameter? parameter) => parameter?.Type switch
    {
        RodiduAnalyticsParameter.ValueType.Double => new AnalyticsParameter(parameter.Name, parameter.DoubleValue!.Value),
        RodiduAnalyticsParameter.ValueType.Long => new AnalyticsParameter(parameter.Name, parameter.LongValue!.Value),
        RodiduAnalyticsParameter.ValueType.String => new AnalyticsParameter(parameter.Name, parameter.StringValue),
        _ => null,
    };

    protected override void SetCollection(bool enabled) => AnalyticsAdapterCalls.Guard(this, "enable Analytics Collection!", () =>
    {
        Platform.Analytics.SetAnalyticsCollectionEnabled(enabled);
        Platform.CrashReports.IsCollectionEnabled = enabled;
    });
}
