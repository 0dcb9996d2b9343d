using Engine.Skeleton;
using Rodidu.Scenes;
using Rodidu.States;
using Slamfall.Match.Events;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Players;

/// <summary>The player's fighter: its stat set, its machine (every request applied at once) with the two exhaustion states, and their hooks.</summary>
public class CharacterPlayer : ACharacter
{
    /// <summary>The scenes the player's fighter needs in every match.</summary>
    public static SceneCollection PlayerCharacterScenes = new("PlayerCharacter");

    /// <summary>Every key a player stat may have, for the developer stats scene.</summary>
    public static IReadOnlyList<string> StatKeys => PlayerStatConstants.GenericStatKeys;

    public override CharacterType Type => CharacterType.Player;

    public static List<CharacterStat> PopulateDefaultStats() => PlayerCharacterStats.PopulateDefaultStats(CharacterType.Player);

    public override ACharacterStats GetCharacterStats() => new PlayerCharacterStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new PlayerCharacterStateMachine(this);

    public override ICharacterStateData GetCharacterStateData() => new PlayerCharacterStateData(this);

    // The player's own count and round end come with its controls; the base fighter's behaviour is all it has here.
    public override void OnCountdownTick(MatchCountdownTick gameEvent) { }

    public override void OnRoundEnd(RoundEnd gameEvent) { }

    public override void SetupRestSpine(ISkeletonComponent skeleton) { }

    public override void SetRestTalkingAnimations(ISkeletonComponent skeleton) => PlayRestTalkingAnimation(skeleton);

    public override void SetRestIdleAnimations(ISkeletonComponent skeleton) => PlayRestIdleAnimation(skeleton);

    public virtual void OnEnterExhaustedState(IState? previousState) { }

    public virtual void OnExitExhaustedState(IState? nextState) { }

    public virtual AttackCheckResult OnExhaustedStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnExhaustedStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnExhaustedStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterExhaustedRecoveryState(IState? previousState) { }

    public virtual void OnExitExhaustedRecoveryState(IState? nextState) { }

    public virtual AttackCheckResult OnExhaustedRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnExhaustedRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnExhaustedRecoveryStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;
}
