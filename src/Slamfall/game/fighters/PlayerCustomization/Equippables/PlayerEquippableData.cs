/*
 * Pairs an item's id with its unlock state; PlayerEquippable.BuildData fills it according to
 * whether the requirements are met.
 */
using Rodidu.Unlockables.Constants;

namespace Slamfall.PlayerCustomization.Equippables;

/// <summary>The saved unlock record of one item.</summary>
public class PlayerEquippableData
{
    public PlayerEquippableData(string equippableId, UnlockState unlockState)
    {
        EquippableId = equippableId;
        UnlockState = unlockState;
    }

    public string EquippableId { get; set; }

    public UnlockState UnlockState { get; set; }
}
