/*
 * Keeps an item locked whatever the player does: MeetsRequirement is constantly false, so the base
 * class's IsMet simply equals InvertLogic.
 */
namespace Rodidu.Unlockables.Requirements;

/// <summary>Never met; inverted, always met.</summary>
public class AlwaysLockedRequirement : AUnlockableRequirement
{
    public AlwaysLockedRequirement()
    {
    }

    public AlwaysLockedRequirement(bool invertLogic, bool hideIfNotMet = false) : base(invertLogic, hideIfNotMet)
    {
    }

    public override AUnlockableRequirement Clone() => new AlwaysLockedRequirement(InvertLogic, HideIfNotMet);

    public override bool MeetsRequirement() => false;
}
