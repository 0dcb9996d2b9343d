/*
 * Gives the unlock tests an item with a settable state and a list of requirements, in which null
 * entries are kept as passed.
 */
using Rodidu.Unlockables.Constants;
using Rodidu.Unlockables.Requirements;

namespace Slamfall.Tests.Framework.Unlockables;

/// <summary>An item behind requirements, as a wardrobe or shop item is.</summary>
public sealed class ShopItem(string name, params AUnlockableRequirement?[] requirements) : IUnlockable
{
    public UnlockState UnlockState { get; set; } = UnlockState.Locked;

    public bool IsUnlockable { get; set; } = true;

    public List<AUnlockableRequirement?>? Requirements { get; } = [.. requirements];

    /// <summary>
    /// Members that the interface itself implements, such as Unlock, can be called only through the
    /// interface type.
    /// </summary>
    public IUnlockable AsUnlockable => this;

    public override string ToString() => name;
}
