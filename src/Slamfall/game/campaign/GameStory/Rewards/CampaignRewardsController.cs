using System.Globalization;
using Rodidu.Rewards;
using Rodidu.Utils.Singleton;
using Slamfall.Data;
using Slamfall.Match.States;

namespace Slamfall.GameStory.Rewards;

/// <summary>
/// Pays a defeated opponent's fight reward: the first row of the table for the fight and the match result gives its
/// "fedcred" and "exp" through the rewards controller. The table is the data file "campaign_rewards".
/// </summary>
public class CampaignRewardsController : RodiduSingletonPersistent<CampaignRewardsController>
{
    public const string RewardsTableName = "campaign_rewards";
    public const string CurrencyType = "fedcred";
    public const string ExperienceType = "exp";

    /// <summary>One row of the table: the fight, the results it pays for and the amounts.</summary>
    public struct CampaignRewardData
    {
        public CharacterTypeWithPrestige character;
        public MatchEndResult[]? matchResults;
        public CampaignRewardConfig? rewardConfig;

        public readonly bool IsValid => character != default && matchResults is { Length: > 0 } && rewardConfig is not null;

        public readonly long CurrencyReward => rewardConfig?.CurrencyReward ?? 0;

        public readonly long ExperienceReward => rewardConfig?.ExperienceReward ?? 0;
    }

    public List<CampaignRewardData> AllCampaignRewards { get; set; } = new();

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        // The launch hands the table over before waking; a controller made any other way reads it itself.
        if (AllCampaignRewards.Count == 0) AllCampaignRewards = LoadRewardsTable();
        return true;
    }

    /// <summary>The rows of the shipped table; rows that pay nothing or name no fight are logged and skipped.</summary>
    public static List<CampaignRewardData> LoadRewardsTable() =>
        GameDataTable.ReadRows<CampaignRewardData>(GameDataTable.LoadRoot(RewardsTableName), RewardsTableName, "rows",
            static row => row.IsValid ? null : "a row needs a fight, at least one match result and a reward");

    public virtual bool TryAwardCampaignRewardsForCharacter(CharacterTypeWithPrestige character, MatchEndResult matchResult) =>
        TryAwardCampaignRewardsForCharacter(character.Character, character.PrestigeLevel, matchResult);

    /// <summary>Pays the fight's row for the result; false, paying nothing, when there is no valid row.</summary>
    public virtual bool TryAwardCampaignRewardsForCharacter(CharacterType character, int prestigeLevel, MatchEndResult matchResult)
    {
        var row = GetCampaignRewardForCharacter(character, prestigeLevel, matchResult);
        if (!row.IsValid) return false;
        var rewards = RodiduRewardsController.Instance;
        // An amount of 0 is credited (nothing changes) but never shown in the reveal.
        AReward currency = new RodiduCurrencyReward(CurrencyType, row.CurrencyReward);
        AReward experience = new RodiduExperienceReward(ExperienceType, row.ExperienceReward);
        rewards.GiveReward(currency, row.CurrencyReward != 0, false);
        rewards.GiveReward(experience, row.ExperienceReward != 0, false);
        rewards.SaveGivenRewards();
        return true;
    }

    public virtual CampaignRewardData GetCampaignRewardForCharacter(CharacterTypeWithPrestige character, MatchEndResult matchResult) =>
        GetCampaignRewardForCharacter(character.Character, character.PrestigeLevel, matchResult);

    /// <summary>The first row of the fight that lists the result; the empty row after a warning when there is none.</summary>
    public virtual CampaignRewardData GetCampaignRewardForCharacter(CharacterType character, int prestigeLevel, MatchEndResult matchResult)
    {
        if (AllCampaignRewards.Count == 0)
        {
            RodiduDebug.LogWarning(nameof(CampaignRewardsController) + ".GetCampaignRewardForCharacter(CharacterType, int, MatchEndResult): WARNING! No Campaign Rewards found!");
            return default;
        }
        foreach (var row in AllCampaignRewards)
        {
            if (row.character.Character == character && row.character.PrestigeLevel == prestigeLevel && row.matchResults is not null
                && Array.IndexOf(row.matchResults, matchResult) >= 0)
                return row;
        }
        RodiduDebug.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "CampaignRewardsController.GetCampaignRewardForCharacter(CharacterType, int, MatchEndResult): WARNING! No Campaign Rewards found for '{0}' @ Prestige {1} for result '{2}'!",
            character, prestigeLevel, matchResult));
        return default;
    }
}
