namespace Engine.Services.Social;

/// <summary>
/// App events on the desktop: what would be sent goes to "analytics/app_events.jsonl" in the data folder. The
/// desktop never hides the game, so the visibility listener is never called.
/// </summary>
public sealed class DesktopAppEvents : AppEventsClient
{
    private readonly AnalyticsFile _file = new("app_events.jsonl");

    internal string FilePath => _file.FullPath;

    public override void ActivateApp() => _file.Append(writer => writer.WriteString("kind", "activate_app"));

    public override void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        _file.Append(writer =>
        {
            writer.WriteString("kind", "app_event");
            writer.WriteString("event", name);
            if (valueToSum is { } sum)
            {
                writer.WritePropertyName("value_to_sum");
                JsonValues.Write(writer, sum);
            }
            JsonValues.WriteObject(writer, "parameters", parameters);
        });
}
