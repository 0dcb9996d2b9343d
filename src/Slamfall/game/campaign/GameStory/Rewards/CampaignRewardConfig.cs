namespace Slamfall.GameStory.Rewards;

/// <summary>One size of fight reward, shared by the rows that pay it.</summary>
public class CampaignRewardConfig
{
    /// <summary>Amount of "fedcred".</summary>
    public long CurrencyReward { get; set; }

    /// <summary>Amount of "exp".</summary>
    public long ExperienceReward { get; set; }
}
