namespace Engine.Services.Social;

/// <summary>An app event received by <see cref="RecordingAppEvents"/>; the parameters in the order given.</summary>
public sealed record AppEventRecord(string Name, float? ValueToSum, IReadOnlyList<KeyValuePair<string, object>> Parameters)
{
    public object? this[string parameter] => Parameters.FirstOrDefault(p => p.Key == parameter).Value;
}
