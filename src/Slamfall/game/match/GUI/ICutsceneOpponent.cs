using Engine.Skeleton;
using Slamfall.Characters.States;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.States;

namespace Slamfall.GUI.GameScene;

/// <summary>What the knock-out overlay needs of the opponent: its cutscene for a result and side, and its state machine.</summary>
public interface ICutsceneOpponent
{
    ACharacterStateMachine? StateMachine { get; }

    /// <summary>The cutscene's skeleton data this opponent brings to the overlay; none for an opponent without a cutscene.</summary>
    SkeletonData? CutsceneSkeletonData { get; }

    /// <summary>Whether the skeleton has every animation this opponent would play for that result and fallen side.</summary>
    bool ShouldPlayCutsceneAnimation(SkeletonAnimation skeleton, MatchEndResult matchResult, bool isPlayer);

    /// <summary>Plays the cutscene's animations on the skeleton when it has them all; false when it cannot.</summary>
    bool SetCutsceneAnimation(SkeletonAnimation skeleton, List<StoryDialogueEntry.AnimationData>? animations, MatchEndResult matchResult, bool isPlayer);
}
