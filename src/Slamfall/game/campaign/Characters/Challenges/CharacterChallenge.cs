using System.Globalization;
using Rodidu.Analytics;
using Rodidu.GameServices.Achievements;
using Rodidu.Rewards;
using Slamfall.GameStory;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Challenges;

/// <summary>One opponent's challenge at one prestige level: its state, its texts, its rewards and its achievement.</summary>
public class CharacterChallenge
{
    public CharacterChallenge(CharacterType character, int challengeId, int prestigeLevel, ChallengeCompletion completion = ChallengeCompletion.Incomplete)
    {
        ChallengeData = new CharacterChallengeData(character, challengeId, prestigeLevel, completion);
        DescriptionKey = MakeDescriptionKey(character.ToSnakeString(), challengeId);
        CompletionKey = MakeCompletionKey(character.ToSnakeString(), challengeId);
    }

    /// <summary>The string key of a challenge's description; <paramref name="textName"/> is the fighter's text name, with a level part where one is needed.</summary>
    public static string MakeDescriptionKey(string textName, int challengeId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_challenge_desc_{1}", textName, challengeId);

    public static string MakeCompletionKey(string textName, int challengeId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_challenge_comp_{1}", textName, challengeId);

    public CharacterChallengeData ChallengeData { get; set; }

    public string DescriptionKey { get; set; }

    public string CompletionKey { get; set; }

    public List<AReward> ChallengeRewards { get; set; } = new();

    public string AchievementKey { get; set; } = "";

    public CharacterType Character
    {
        get => ChallengeData.Character;
        set => ChallengeData.Character = value;
    }

    public int ChallengeID
    {
        get => ChallengeData.ChallengeID;
        set => ChallengeData.ChallengeID = value;
    }

    public int PrestigeLevel
    {
        get => ChallengeData.PrestigeLevel;
        set => ChallengeData.PrestigeLevel = value;
    }

    public ChallengeCompletion Completion
    {
        get => ChallengeData.Completion;
        set => ChallengeData.Completion = value;
    }

    public bool NeedsDisplayed => Completion == ChallengeCompletion.NewlyCompleted;

    public bool IsCompleted => Completion is ChallengeCompletion.NewlyCompleted or ChallengeCompletion.Completed;

    public bool IsUnlocked => Completion != ChallengeCompletion.Locked;

    /// <summary>
    /// Sets the state. A completed state reports the feat, awards the challenge's achievement and checks the count
    /// achievements; the rewards are paid only when the challenge becomes completed now. Unlocks are checked after.
    /// </summary>
    public void SetCompletion(ChallengeCompletion completion)
    {
        var completedNow = completion is ChallengeCompletion.NewlyCompleted or ChallengeCompletion.Completed;
        var giveReward = completedNow && !IsCompleted;
        // A normal event: logged at the ordinary level.
        RodiduDebug.Log(string.Format(CultureInfo.InvariantCulture, "CharacterChallenge.SetCompletion({0}): Challenge for {1} with ID: {2} Give Reward: {3}",
            completion, Character, ChallengeID, giveReward));
        Completion = completion;
        if (completedNow)
        {
            RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Game, "completed_challenge",
                string.Format(CultureInfo.InvariantCulture, "{0}_{1}", Character, ChallengeID));
            if (!string.IsNullOrWhiteSpace(AchievementKey)) RodiduAchievementController.Instance.AwardAchievement(AchievementKey);
            CharacterChallengeController.Instance.CheckForChallengeCountAchievements(Character);
            if (giveReward && ChallengeRewards.Count > 0)
            {
                foreach (var reward in ChallengeRewards) RodiduRewardsController.Instance.GiveReward(reward, true, true);
            }
        }
        ProgressionController.Instance.CheckForUnlockedCharacters();
    }

    /// <summary>Completes the challenge unless it is completed already.</summary>
    public void SetCompleted()
    {
        if (!IsCompleted) SetCompletion(ChallengeCompletion.NewlyCompleted);
    }

    /// <summary>The completion has been shown; nothing is saved, a load settles the state anyway.</summary>
    public void SetDisplayed()
    {
        if (Completion == ChallengeCompletion.NewlyCompleted) Completion = ChallengeCompletion.Completed;
    }
}
