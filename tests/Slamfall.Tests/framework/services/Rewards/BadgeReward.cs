using Rodidu.Rewards;
using Rodidu.Rewards.Enums;

namespace Slamfall.Tests.Framework.Rewards;

/// <summary>A reward that does not stack, as the display queue may hold besides currencies.</summary>
public sealed class BadgeReward(string id) : AReward
{
    public override string? RewardId => id;

    public override RewardTypes Type => RewardTypes.Unlockable;

    public override string GetStringKey() => "badge_" + id;

    public override string ToHeaderString() => id;

    public override string ToEarnedString() => id;

    public override void GiveReward(RodiduRewardsController rewardsController)
    {
    }

    public override AReward Clone() => new BadgeReward(id);
}
