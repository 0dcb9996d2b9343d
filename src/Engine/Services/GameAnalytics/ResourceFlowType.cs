namespace Engine.Services.GameAnalytics;

public enum ResourceFlowType
{
    Undefined = 0,
    /// <summary>Currency earned.</summary>
    Source = 1,
    /// <summary>Currency spent.</summary>
    Sink = 2,
}
