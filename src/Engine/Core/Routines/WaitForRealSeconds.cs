namespace Engine.Core;

/// <summary>Routine wait of real seconds, ignoring the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
