/*
 * Holds which fight, which challenge and which completion states count, and looks up the current
 * state in CharacterChallengeController on each check, so no result is cached. The constructors
 * all end in the one taking a CharacterTypeWithPrestige, which fills in the default states.
 * MeetsRequirement gives the plain answer; InvertLogic and HideIfNotMet are only handed to the
 * base class.
 */
using Rodidu.Unlockables.Requirements;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Challenges.Constants;
using Slamfall.GameStory;

namespace Slamfall.Unlockables.Requirements;

/// <summary>
/// Met when an opponent's challenge is in one of <see cref="CompletionStates"/>; with <see cref="ChallengeID"/> -1,
/// when any challenge of the fight is. No states, or a generic fighter type, is always met.
/// </summary>
public class CharacterChallengeRequirement : AUnlockableRequirement
{
    public CharacterChallengeRequirement() : this(CharacterTypeWithPrestige.invalid)
    {
    }

    public CharacterChallengeRequirement(CharacterTypeWithPrestige character, int challengeId = -1, bool invertLogic = false, bool hideIfNotMet = false,
        ChallengeCompletion[]? completionStates = null) : base(invertLogic, hideIfNotMet)
    {
        Character = character.Character;
        ChallengeID = challengeId;
        PrestigeLevel = character.PrestigeLevel;
        // Null selects the defaults, copied so that this instance does not share the constant's
        // collection; a given array is kept as it is, so the caller still shares it.
        CompletionStates = completionStates ?? [.. CharacterChallengesConstants.DefaultChallengeCompleted];
    }

    public CharacterChallengeRequirement(CharacterType character, int challengeId = -1, bool invertLogic = false, bool hideIfNotMet = false,
        ChallengeCompletion[]? completionStates = null) : this(new CharacterTypeWithPrestige(character, 0), challengeId, invertLogic, hideIfNotMet, completionStates)
    {
    }

    public CharacterType Character { get; protected set; }

    /// <summary>The challenge number; -1 stands for every challenge of the fight.</summary>
    public int ChallengeID { get; protected set; }

    public int PrestigeLevel { get; protected set; }

    public ChallengeCompletion[]? CompletionStates { get; protected set; }

    /// <summary>
    /// The states are copied into a new array, so changing one requirement's list leaves the
    /// other's alone.
    /// </summary>
    public override AUnlockableRequirement Clone() => new CharacterChallengeRequirement(new CharacterTypeWithPrestige(Character, PrestigeLevel), ChallengeID,
        InvertLogic, HideIfNotMet, CompletionStates is null ? null : [.. CompletionStates]);

    public override bool MeetsRequirement()
    {
        // This and the generic-fighter case are settled before the challenge controller is needed.
        if (CompletionStates is null || CompletionStates.Length == 0) return true;
        if (new CharacterTypeWithPrestige(Character, PrestigeLevel).IsGeneric()) return true;
        var controller = CharacterChallengeController.Instance;
        // Any negative number selects the whole fight; otherwise the single challenge is wrapped
        // in an array so that one loop serves both.
        IEnumerable<CharacterChallenge?> challenges = ChallengeID < 0
            ? controller.GetCharacterChallenges(Character, PrestigeLevel)
            : new[] { controller.GetCharacterChallenge(Character, ChallengeID, PrestigeLevel) };
        foreach (var challenge in challenges)
        {
            // A null entry ends the check as unmet, without looking at later ones.
            if (challenge is null) return false;
            if (Array.IndexOf(CompletionStates, challenge.Completion) >= 0) return true;
        }
        return false;
    }
}
