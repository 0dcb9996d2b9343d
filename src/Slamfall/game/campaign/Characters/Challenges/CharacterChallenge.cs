using System.Globalization;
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
        var name = character.ToSnakeString();
        DescriptionKey = string.Format(CultureInfo.InvariantCulture, "{0}_challenge_desc_{1}", name, challengeId);
        CompletionKey = string.Format(CultureInfo.InvariantCulture, "{0}_challenge_comp_{1}", name, challengeId);
    }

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
}
