using Rodidu.Utils.Singleton;
using Slamfall.GameStory;

namespace Slamfall.Characters.Challenges;

/// <summary>The persistent owner of the opponents' challenges; here, the look-ups of them.</summary>
public class CharacterChallengeController : RodiduSingletonPersistent<CharacterChallengeController>
{
    public const string ChallengeDataKey = "character_challenges_demo";

    /// <summary>Each opponent's challenges: prestige level 0 ids 0 to 4, then level 1 ids 0 to 4.</summary>
    public Dictionary<CharacterType, List<CharacterChallenge>> CharacterChallenges { get; } = new();

    /// <summary>The challenge with that id at that level, or none after an error line.</summary>
    public virtual CharacterChallenge? GetCharacterChallenge(CharacterType character, int challengeId, int prestigeLevel)
    {
        if (!TryGetChallenges(character, out var challenges))
        {
            RodiduDebug.LogError(string.Format("CharacterChallengeController.GetCharacterChallenge(character, challengeId), No Challenges for {0} found!", character));
            return null;
        }
        foreach (var challenge in challenges)
        {
            if (challenge.ChallengeID == challengeId && challenge.PrestigeLevel == prestigeLevel) return challenge;
        }
        RodiduDebug.LogError(string.Format("CharacterChallengeController.GetCharacterChallenge(character, challengeId), No Challenges with ID {0} found for {1} @{2}!",
            challengeId, character, prestigeLevel));
        return null;
    }

    /// <summary>A new list of the opponent's challenges at that level, in the controller's order; empty after an error line when it has none.</summary>
    public virtual List<CharacterChallenge> GetCharacterChallenges(CharacterType character, int prestigeLevel)
    {
        var result = new List<CharacterChallenge>();
        if (!TryGetChallenges(character, out var challenges))
        {
            RodiduDebug.LogError(string.Format("CharacterChallengeController.GetCharacterChallenges, No Challenges for {0} found!", character));
            return result;
        }
        foreach (var challenge in challenges)
        {
            if (challenge.PrestigeLevel == prestigeLevel) result.Add(challenge);
        }
        return result;
    }

    private bool TryGetChallenges(CharacterType character, out List<CharacterChallenge> challenges) =>
        CharacterChallenges.TryGetValue(character, out challenges!) && challenges.Count > 0;
}
