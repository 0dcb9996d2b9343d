namespace Rodidu.Rewards;

/// <summary>The saved part of the rewards: the ids of rewards given once, and the wallet (currency key to amount).</summary>
public class RewardSaveData
{
    public List<string> GivenRewardIds { get; set; } = new();

    public Dictionary<string, long> EarnedCurrency { get; set; } = new();
}
