namespace Rodidu.Rewards;

/// <summary>Something the game hands to the player.</summary>
public interface IReward
{
    /// <summary>The localised text that announces the reward as earned.</summary>
    string ToEarnedString();
}
