namespace Engine.Core;

/// <summary>Routine wait of game time (scaled by the global time scale). Holds no state, so one can be reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
