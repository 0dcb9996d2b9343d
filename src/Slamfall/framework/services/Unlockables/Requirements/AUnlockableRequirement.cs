namespace Rodidu.Unlockables.Requirements;

/// <summary>One condition of an unlock. It may be inverted, and it may ask its owner to stay hidden while it is not met.</summary>
public abstract class AUnlockableRequirement
{
    protected AUnlockableRequirement() : this(false, false)
    {
    }

    protected AUnlockableRequirement(bool invertLogic) : this(invertLogic, false)
    {
    }

    protected AUnlockableRequirement(bool invertLogic, bool hideIfNotMet)
    {
        InvertLogic = invertLogic;
        HideIfNotMet = hideIfNotMet;
    }

    public virtual bool InvertLogic { get; protected set; }

    public bool HideIfNotMet { get; protected set; }

    public virtual bool IsMet => MeetsRequirement() ^ InvertLogic;

    /// <summary>A new requirement of the same kind with the same settings.</summary>
    public abstract AUnlockableRequirement Clone();

    public virtual bool MeetsRequirement() => true;
}
