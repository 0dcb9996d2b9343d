namespace Rodidu.Unlockables.Constants;

/// <summary>An item's unlock state; <see cref="Invalid"/> and <see cref="Locked"/> count as locked.</summary>
public enum UnlockState
{
    Invalid = -1,
    Locked = 0,
    NewlyUnlocked = 1,
    Unlocked = 2,
}
