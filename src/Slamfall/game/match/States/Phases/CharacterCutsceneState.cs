using Rodidu.States;
using Slamfall.GameStory.Dialogue;

namespace Slamfall.Match.States;

/// <summary>Match phase: the knock-out cutscene plays.</summary>
public class CharacterCutsceneState : AMatchState
{
    public CharacterCutsceneState(IMatchStateHooks controller) : base(controller) => Name = nameof(CharacterCutsceneState);

    /// <summary>The cutscene's animation cues, in play order.</summary>
    public List<StoryDialogueEntry.AnimationData> Animations { get; set; } = new();

    public MatchEndResult MatchResult { get; set; } = MatchEndResult.Unknown;

    /// <summary>The fighter knocked out is the player.</summary>
    public bool IsPlayer { get; set; }

    protected override void OnEnter(IState? previousState) => Controller.OnEnterCharacterCutsceneState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitCharacterCutsceneState(nextState);
}
