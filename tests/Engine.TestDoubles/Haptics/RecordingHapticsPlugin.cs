namespace Engine.Services.Haptics;

/// <summary>Test double of the haptics plug-in: keeps every call, the patterns as played (intensities clamped).</summary>
public sealed class RecordingHapticsPlugin : HapticsPlugin
{
    public bool Available { get; set; } = true;

    /// <summary>"ImpactOccurred(n)", "NotificationOccurred(n)", "SelectionOccurred" and "CustomHapticPattern", in call order.</summary>
    public List<string> Calls { get; } = new();

    public List<float[]> Patterns { get; } = new();

    public override bool HasHaptics() => Available;

    public override bool HasBuiltInHaptics() => Available;

    public override void ImpactOccurred(int style) => Calls.Add($"{nameof(ImpactOccurred)}({style})");

    public override void NotificationOccurred(int type) => Calls.Add($"{nameof(NotificationOccurred)}({type})");

    public override void SelectionOccurred() => Calls.Add(nameof(SelectionOccurred));

    protected override void PlayPattern(float[] pattern)
    {
        Calls.Add(nameof(CustomHapticPattern));
        Patterns.Add([.. pattern]);
    }
}
