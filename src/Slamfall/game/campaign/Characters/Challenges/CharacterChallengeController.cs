using System.Globalization;
using Rodidu.GameServices.Achievements;
using Rodidu.Rewards;
using Rodidu.Storage;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Challenges.Constants;
using Slamfall.GameServices.Stats;
using Slamfall.GameStory;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Challenges;

/// <summary>
/// The opponents' challenges: five per campaign opponent at prestige levels 0 and 1, with their texts, rewards and
/// achievements. Opponents report feats here; each challenge pays once, and the states are saved in "progression".
/// </summary>
public class CharacterChallengeController : RodiduSingletonPersistent<CharacterChallengeController>, IResettableController
{
    public const string ChallengesFileName = "progression";
    public const string ChallengeDataKey = "character_challenges_demo";
    public const string CurrencyType = "fedcred";
    public const string ExperienceType = "exp";

    // Each campaign opponent's base rewards: level 0 pays them, higher levels a multiple.
    private static readonly (CharacterType Opponent, long Currency, long Experience, string AllChallengesAchievement)[] Opponents =
    [
        (CharacterType.VodaZivore, 5000, 75, "qx2_achievement_39"),
        (CharacterType.Zelvra, 6500, 100, "qx2_achievement_40"),
        (CharacterType.Dazudevo, 7500, 150, "qx2_achievement_41"),
        (CharacterType.VizIdaz, 9000, 175, "qx2_achievement_42"),
        (CharacterType.DereverUda, 12500, 250, "qx2_achievement_43"),
        (CharacterType.Zazeduzizi, 15000, 350, "qx2_achievement_44"),
        (CharacterType.TheZirovez, 20000, 500, "qx2_achievement_45"),
        (CharacterType.Krazelvra, 25000, 750, "qx2_achievement_46"),
    ];

    private static readonly float[] PrestigeMultipliers = [1f, 9f, 16f, 20f, 25f];

    // The prestige challenges that ask for another feat than their level-0 twins, and so have texts of their own.
    private static readonly (CharacterType Opponent, int ChallengeId)[] PrestigeTexts = [(CharacterType.VodaZivore, 4), (CharacterType.Zelvra, 4)];

    /// <summary>Every challenge text key the controller builds, for the check of the shipped string tables.</summary>
    public static readonly string[] ChallengeStringKeys = CollectChallengeStringKeys();

    /// <summary>Each opponent's challenges: prestige level 0 ids 0 to 4, then level 1 ids 0 to 4.</summary>
    public Dictionary<CharacterType, List<CharacterChallenge>> CharacterChallenges { get; private set; } = new();

    private readonly List<CharacterChallengeData> _savedRecords = new();

    public virtual int ResetPriority => 1;

    public int CompletedChallenges
    {
        get
        {
            var count = 0;
            foreach (var challenges in CharacterChallenges.Values)
            {
                foreach (var challenge in challenges)
                {
                    if (challenge.IsCompleted) count++;
                }
            }
            return count;
        }
    }

    public int TotalChallenges
    {
        get
        {
            var count = 0;
            foreach (var challenges in CharacterChallenges.Values) count += challenges.Count;
            return count;
        }
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        BuildChallenges();
        LoadChallengeData();
        return true;
    }

    /// <summary>Every challenge back to incomplete: the map is built again and the emptied save read.</summary>
    public virtual void OnResetGame()
    {
        CharacterChallenges = new();
        Reinitialize();
    }

    /// <summary>The factor of a prestige level's challenge rewards.</summary>
    public static float ChallengeRewardsPrestigeMultiplier(int prestigeLevel) =>
        prestigeLevel >= 0 && prestigeLevel < PrestigeMultipliers.Length ? PrestigeMultipliers[prestigeLevel] : 1.5f * prestigeLevel * prestigeLevel;

    public virtual ChallengeCompletion GetChallengeCompletion(CharacterType character, int challengeId, int prestigeLevel)
    {
        if (!TryGetChallenges(character, out var challenges))
        {
            RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture, "CharacterChallengeController.GetChallengeCompletion({0}, {1}, {2}): ERROR: No Challenges for {0} found!",
                character, challengeId, prestigeLevel));
            return ChallengeCompletion.Locked;
        }
        return Find(challenges, challengeId, prestigeLevel)?.Completion ?? ChallengeCompletion.Locked;
    }

    /// <summary>An opponent reports a feat: the challenge completes (once) and the states are saved.</summary>
    public virtual bool SetChallengeCompleted(CharacterType character, int challengeId, int prestigeLevel)
    {
        if (!TryGetChallenges(character, out var challenges))
        {
            RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture, "CharacterChallengeController.SetChallengeCompleted({0}, {1}, {2}): ERROR: No Challenges for {0} found!",
                character, challengeId, prestigeLevel));
            return false;
        }
        var challenge = Find(challenges, challengeId, prestigeLevel);
        if (challenge is null) return false;
        challenge.SetCompleted();
        SaveChallengeData();
        return true;
    }

    public virtual bool SetChallengeCompletion(CharacterType character, int challengeId, int prestigeLevel, ChallengeCompletion completion)
    {
        if (!TryGetChallenges(character, out var challenges))
        {
            RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture, "CharacterChallengeController.SetChallengeCompletion({0}, {1}, {2}): ERROR: No Challenges for {3} found!",
                character, challengeId, completion, character));
            return false;
        }
        var challenge = Find(challenges, challengeId, prestigeLevel);
        if (challenge is null) return false;
        challenge.SetCompletion(completion);
        SaveChallengeData();
        return true;
    }

    /// <summary>The challenge with that id at that level, or none after an error line.</summary>
    public virtual CharacterChallenge? GetCharacterChallenge(CharacterType character, int challengeId, int prestigeLevel)
    {
        if (!TryGetChallenges(character, out var challenges))
        {
            RodiduDebug.LogError(string.Format("CharacterChallengeController.GetCharacterChallenge(character, challengeId), No Challenges for {0} found!", character));
            return null;
        }
        var challenge = Find(challenges, challengeId, prestigeLevel);
        if (challenge is null)
            RodiduDebug.LogError(string.Format("CharacterChallengeController.GetCharacterChallenge(character, challengeId), No Challenges with ID {0} found for {1} @{2}!",
                challengeId, character, prestigeLevel));
        return challenge;
    }

    /// <summary>A new list of the opponent's challenges at that level, in the controller's order; empty after an error line when it has none.</summary>
    public virtual List<CharacterChallenge> GetCharacterChallenges(CharacterType character, int prestigeLevel) =>
        Collect(character, c => c.PrestigeLevel == prestigeLevel, "CharacterChallengeController.GetCharacterChallenges, No Challenges for {0} found!");

    /// <summary>The opponent's challenges of both levels in exactly that state.</summary>
    public virtual List<CharacterChallenge> GetCharacterChallengesWithCompletion(CharacterType character, ChallengeCompletion completion) =>
        Collect(character, c => c.Completion == completion, "CharacterChallengeController.GetCharacterChallengesWithCompletion, No Challenges for {0} found!");

    private List<CharacterChallenge> Collect(CharacterType character, Predicate<CharacterChallenge> accepts, string missingFormat)
    {
        var result = new List<CharacterChallenge>();
        if (!TryGetChallenges(character, out var challenges))
        {
            RodiduDebug.LogError(string.Format(missingFormat, character));
            return result;
        }
        foreach (var challenge in challenges)
        {
            if (accepts(challenge)) result.Add(challenge);
        }
        return result;
    }

    /// <summary>The challenges completed but not yet shown; the reveal shows each and settles it.</summary>
    public virtual List<CharacterChallenge> GetCharacterChallengesToDisplay(CharacterType character) =>
        GetCharacterChallengesWithCompletion(character, ChallengeCompletion.NewlyCompleted);

    /// <summary>
    /// The highest count tier reached (10, 40, 120 completed challenges), then the opponent's all-challenges
    /// achievement when every challenge of the looked-at levels (both for a negative level) is completed.
    /// </summary>
    public void CheckForChallengeCountAchievements(CharacterType character, int prestigeLevel = -1)
    {
        var achievements = RodiduAchievementController.Instance;
        var completed = CompletedChallenges;
        if (completed >= 120) achievements.AwardAchievement("qx2_achievement_38");
        else if (completed >= 40) achievements.AwardAchievement("qx2_achievement_37");
        else if (completed >= 10) achievements.AwardAchievement("qx2_achievement_36");
        if (!CharacterChallenges.TryGetValue(character, out var challenges)) return;
        foreach (var challenge in challenges)
        {
            if ((prestigeLevel < 0 || challenge.PrestigeLevel == prestigeLevel) && !challenge.IsCompleted) return;
        }
        foreach (var (opponent, _, _, achievement) in Opponents)
        {
            if (opponent == character) achievements.AwardAchievement(achievement);
        }
    }

    /// <summary>Five challenges at levels 0 and 1 for every campaign opponent, then the extra keys and achievements.</summary>
    public virtual void BuildChallenges()
    {
        foreach (var (opponent, currency, experience, _) in Opponents)
            BuildCharacterChallenges(opponent, CharacterChallengesConstants.DefaultChallengesPerCharacter, 1, currency, experience);
        foreach (var level in new[] { 0, 1 })
        {
            SetAchievement(CharacterType.VodaZivore, 4, level, "qx2_achievement_24");
            SetAchievement(CharacterType.Zelvra, 3, level, "qx2_achievement_25");
            SetAchievement(CharacterType.VizIdaz, 4, level, "qx2_achievement_27");
        }
        foreach (var (opponent, challengeId) in PrestigeTexts) SetPrestigeKeys(opponent, challengeId);
    }

    /// <summary>Builds and stores an opponent's challenges for levels 0 to <paramref name="prestigeCount"/>, each paying its level's multiple of the bases.</summary>
    public List<CharacterChallenge> BuildCharacterChallenges(CharacterType character, int challengeCount, int prestigeCount, long baseCurrencyReward, long baseExpReward)
    {
        var list = new List<CharacterChallenge>();
        for (var level = 0; level <= prestigeCount; level++)
        {
            var multiplier = ChallengeRewardsPrestigeMultiplier(level);
            for (var id = 0; id < challengeCount; id++)
            {
                var challenge = new CharacterChallenge(character, id, level);
                if (baseCurrencyReward > 0) challenge.ChallengeRewards.Add(new RodiduCurrencyReward(CurrencyType, (long)MathF.Floor(multiplier * baseCurrencyReward)));
                if (baseExpReward > 0) challenge.ChallengeRewards.Add(new RodiduExperienceReward(ExperienceType, (long)MathF.Floor(multiplier * baseExpReward)));
                list.Add(challenge);
            }
        }
        CharacterChallenges[character] = list;
        return list;
    }

    /// <summary>Reports the completed count to the lifetime statistics, then writes every challenge's state.</summary>
    public virtual void SaveChallengeData()
    {
        SlamfallStats.Instance.SetTotalChallengesCompleted(CompletedChallenges, true);
        // One list for every save: the store copies the records as it takes them, and keeps no reference.
        var data = _savedRecords;
        data.Clear();
        foreach (var challenges in CharacterChallenges.Values)
        {
            foreach (var challenge in challenges) data.Add(challenge.ChallengeData);
        }
        RodiduStorageController.Instance.SetObject(ChallengesFileName, ChallengeDataKey, data);
        data.Clear();
    }

    /// <summary>Applies the saved states; a completion not yet shown settles to completed.</summary>
    public virtual void LoadChallengeData()
    {
        var saved = RodiduStorageController.Instance.GetObject(ChallengesFileName, ChallengeDataKey, new List<CharacterChallengeData>()) ?? new List<CharacterChallengeData>();
        foreach (var record in saved)
        {
            if (record is null) continue;
            if (!TryGetChallenges(record.Character, out var challenges))
            {
                RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture, "CharacterChallengeController.LoadChallengeData(): ERROR: No Challenges for {0} found!", record.Character));
                continue;
            }
            var challenge = Find(challenges, record.ChallengeID, record.PrestigeLevel);
            if (challenge is null) continue;
            challenge.Completion = record.Completion == ChallengeCompletion.NewlyCompleted ? ChallengeCompletion.Completed : record.Completion;
        }
    }

    private void SetAchievement(CharacterType character, int challengeId, int prestigeLevel, string achievement)
    {
        var challenge = Find(CharacterChallenges[character], challengeId, prestigeLevel);
        if (challenge is not null) challenge.AchievementKey = achievement;
    }

    private void SetPrestigeKeys(CharacterType character, int challengeId)
    {
        var challenge = Find(CharacterChallenges[character], challengeId, 1);
        if (challenge is null) return;
        challenge.DescriptionKey = CharacterChallenge.MakeDescriptionKey(PrestigeTextName(character), challengeId);
        challenge.CompletionKey = CharacterChallenge.MakeCompletionKey(PrestigeTextName(character), challengeId);
    }

    private static string PrestigeTextName(CharacterType character) => character.ToSnakeString() + "_1";

    private static string[] CollectChallengeStringKeys()
    {
        var keys = new List<string>();
        foreach (var (opponent, _, _, _) in Opponents)
        {
            for (var id = 0; id < CharacterChallengesConstants.DefaultChallengesPerCharacter; id++)
            {
                keys.Add(CharacterChallenge.MakeDescriptionKey(opponent.ToSnakeString(), id));
                keys.Add(CharacterChallenge.MakeCompletionKey(opponent.ToSnakeString(), id));
            }
        }
        foreach (var (opponent, id) in PrestigeTexts)
        {
            keys.Add(CharacterChallenge.MakeDescriptionKey(PrestigeTextName(opponent), id));
            keys.Add(CharacterChallenge.MakeCompletionKey(PrestigeTextName(opponent), id));
        }
        return [.. keys];
    }

    private static CharacterChallenge? Find(List<CharacterChallenge> challenges, int challengeId, int prestigeLevel)
    {
        foreach (var challenge in challenges)
        {
            if (challenge.ChallengeID == challengeId && challenge.PrestigeLevel == prestigeLevel) return challenge;
        }
        return null;
    }

    private bool TryGetChallenges(CharacterType character, out List<CharacterChallenge> challenges) =>
        CharacterChallenges.TryGetValue(character, out challenges!) && challenges.Count > 0;
}
