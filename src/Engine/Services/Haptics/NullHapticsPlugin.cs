namespace Engine.Services.Haptics;

/// <summary>The desktop's haptics: no vibration motor, so every call does nothing.</summary>
public sealed class NullHapticsPlugin : HapticsPlugin
{
    public override bool HasHaptics() => false;

    public override bool HasBuiltInHaptics() => false;

    public override void ImpactOccurred(int style)
    {
    }

    public override void NotificationOccurred(int type)
    {
    }

    public override void SelectionOccurred()
    {
    }

    protected override void PlayPattern(float[] pattern)
    {
    }
}
