using Rodidu.Utils.Enums;

namespace Rodidu.Rewards.Enums;

/// <summary>The kinds of rewards; a saved reward names its kind by <see cref="RodiduEnum.Id"/>, so ids never change.</summary>
public class RewardTypes : RodiduEnum
{
    public static readonly RewardTypes Invalid = new(-1, "Invalid");
    public static readonly RewardTypes None = new(0, "None");
    public static readonly RewardTypes InGameCurrency = new(1, "InGameCurrency");
    public static readonly RewardTypes Experience = new(10, "Experience");
    public static readonly RewardTypes Unlockable = new(100, "Unlockable");

    public RewardTypes() : this(-1, "Invalid")
    {
    }

    public RewardTypes(int id, string name) : base(id, name)
    {
    }
}
