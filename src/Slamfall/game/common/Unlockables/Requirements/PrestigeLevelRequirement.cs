/*
 * Compares a stored threshold with the level PrestigeController reports at the moment of the
 * check, so the answer can change between calls.
 */
using Rodidu.Unlockables.Requirements;
using Slamfall.Match.Prestige;

namespace Slamfall.Unlockables.Requirements;

/// <summary>Met once the player's prestige level has reached <see cref="PrestigeLevel"/>.</summary>
public class PrestigeLevelRequirement : AUnlockableRequirement
{
    public PrestigeLevelRequirement() : this(0)
    {
    }

    public PrestigeLevelRequirement(int prestigeLevel, bool invertLogic = false, bool hideIfNotMet = false) : base(invertLogic, hideIfNotMet) =>
        PrestigeLevel = prestigeLevel;

    public int PrestigeLevel { get; protected set; }

    public override AUnlockableRequirement Clone() => new PrestigeLevelRequirement(PrestigeLevel, InvertLogic, HideIfNotMet);

    /// <summary>
    /// Reaching the level exactly is enough: a threshold of 3 is met at 3 and 4, not at 2.
    /// </summary>
    public override bool MeetsRequirement() => PrestigeController.Instance.PrestigeLevel >= PrestigeLevel;
}
