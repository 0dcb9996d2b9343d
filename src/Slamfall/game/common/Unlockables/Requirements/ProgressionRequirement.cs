/*
 * Asks ProgressionController for a fight's completion at one prestige level on each check and
 * looks for it among the accepted states; inversion and hiding are only passed to the base class.
 */
using Rodidu.Unlockables.Requirements;
using Slamfall.GameStory;
using Slamfall.GameStory.Constants;

namespace Slamfall.Unlockables.Requirements;

/// <summary>Met when a fight's campaign state is one of <see cref="CompletionStates"/> (by default: beaten); no states is always met.</summary>
public class ProgressionRequirement : AUnlockableRequirement
{
    public ProgressionRequirement() : this(CharacterType.Invalid)
    {
    }

    public ProgressionRequirement(CharacterType character, ProgressionCompletion[]? completionStates = null, int prestigeLevel = 0,
        bool invertLogic = false, bool hideIfNotMet = false) : base(invertLogic, hideIfNotMet)
    {
        Character = character;
        // Null means the default states, copied into an array of this instance's own; an empty
        // array is kept and makes the requirement always met.
        CompletionStates = completionStates ?? [.. ProgressionConstants.DefaultProgressionCompleted];
        PrestigeLevel = prestigeLevel;
    }

    public CharacterType Character { get; protected set; }

    public ProgressionCompletion[]? CompletionStates { get; protected set; }

    public int PrestigeLevel { get; protected set; }

    public override AUnlockableRequirement Clone() =>
        new ProgressionRequirement(Character, CompletionStates is null ? null : [.. CompletionStates], PrestigeLevel, InvertLogic, HideIfNotMet);

    /// <summary>
    /// The order matters: the null and empty tests come first, so IndexOf gets a real array and the
    /// controller is asked only when there are states to compare.
    /// </summary>
    public override bool MeetsRequirement() =>
        CompletionStates is null || CompletionStates.Length == 0
        || Array.IndexOf(CompletionStates, ProgressionController.Instance.GetCharacterCompletion(Character, PrestigeLevel)) >= 0;
}
