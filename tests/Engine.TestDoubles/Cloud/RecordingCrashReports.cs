namespace Engine.Services.Cloud;

/// <summary>Test double of crash reports: keeps every value the switch was set to.</summary>
public sealed class RecordingCrashReports : ICrashReports
{
    private bool _enabled = true;

    public List<bool> CollectionSwitches { get; } = new();

    public bool IsCollectionEnabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            CollectionSwitches.Add(value);
        }
    }
}
