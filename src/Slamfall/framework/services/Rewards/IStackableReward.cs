namespace Rodidu.Rewards;

/// <summary>A reward that merges with like rewards, so a list shows one line per currency.</summary>
public interface IStackableReward
{
    IStackableReward Clone();

    /// <summary>Merges <paramref name="other"/> into this reward when the two stack; true when it did.</summary>
    bool TryStack(IStackableReward? other);

    bool TryStack(IReward? other) => TryStack(other as IStackableReward);

    /// <summary>
    /// A copy of this reward with every reward of <paramref name="rewards"/> that stacks with it merged in; the merged
    /// ones are taken out of the list when asked. True when anything was merged.
    /// </summary>
    bool TryStackAll(out IStackableReward stackedReward, ref List<IStackableReward> rewards, bool removeStackedRewards = true)
    {
        stackedReward = Clone();
        var merged = false;
        List<IStackableReward>? stacked = null;
        foreach (var reward in rewards)
        {
            if (reward is null || !stackedReward.TryStack(reward)) continue;
            merged = true;
            if (removeStackedRewards) (stacked ??= new List<IStackableReward>()).Add(reward);
        }
        if (stacked is not null)
        {
            foreach (var reward in stacked) rewards.Remove(reward);
        }
        return merged;
    }
}
