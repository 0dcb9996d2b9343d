using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Cameras.Events;
using Rodidu.Scenes;
using Rodidu.States;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Match.States;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The second opponent of the campaign, a seer who sees punches coming: she attacks in a fixed loop (three jabs
/// and a special; from prestige 1 two jabs, harder once hurt, and a special followed by a centre attack), blocks
/// every punch outside her tell and vulnerable windows, is dazed by a counter on her attack's side, may strike back
/// when a daze ends, and taunts after her specials. Her fight teaches dodging and countering.
/// </summary>
public partial class CharacterZelvra : CharacterOpponent<CharacterZelvraStateMachine, CharacterZelvraStats>
{
    public static readonly CharacterType OpponentType = CharacterType.Zelvra;
    public static readonly SceneCollection OpponentCharacterScenes = new("3_Zelvra");
    public static readonly SceneCollection OpponentRestScenes = new("3_ZelvraRestScene");
    public static readonly string CharacterAssetDirectory = "3_Zelvra";
    public static readonly string CharacterAssetPrefix = "zelvra_";
    public static readonly List<string> StatKeys = CharacterZelvraStats.ZelvraStatConstants.GenericStatKeys;

    public const int DefaultPunchIndex = 0;
    public const int FollowupPunchIndex = 1;
    public const int DazedFollowupPunchIndex = 2;
    public const int Prestige1SurpriseAttackIndex = 3;
    public const int Prestige1CenterAttackIndex = 4;
    public const int DefaultSpecialIndex = 0;

    public const float STARTING_ATTACK_DELAY = 0.5f;
    public const float DEFAULT_ATTACK_DELAY = 2.0f;
    public const float SHORT_DAZE_TIMER = 2.0f;
    public const float LONG_DAZE_TIMER = 3.0f;
    public const float SPECIAL_BONUS_DAZED_TIMEOUT = 4.0f;
    public const float DEFAULT_PLAYER_JAB_DAMAGE = 3.75f;
    public const float DEFAULT_PLAYER_COUNTER_JAB_DAMAGE = 15f;
    public const float DEFAULT_PLAYER_SPECIAL_DAMAGE = 15f;
    public const float DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE = 20f;

    /// <summary>Below this share of her health her prestige jabs become surprise jabs.</summary>
    private const float SurpriseHealthShare = 0.8f;

    public Vector3 DefaultAttackStatChange = new(-10f, 0f, 0f);
    public Vector3 Prestige1SurpriseAttackStatChange = new(-20f, 0f, 0f);
    public Vector3 Prestige1CenterAttackStatChange = new(-25f, 0f, 0f);
    public Vector3 DefaultSpecialStatChange = new(-25f, 0f, 0f);

    private int _attackLoopIndex;
    private bool _didStaggerCounter;
    private bool _opponentDidCounterEveryHit = true;

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public int AttackLoopIndex => _attackLoopIndex;

    public bool DidStaggerCounter => _didStaggerCounter;

    public bool OpponentDidCounterEveryHit => _opponentDidCounterEveryHit;

    /// <summary>Recovering from a daze, or striking back out of one.</summary>
    public override bool IsRecovering => IsDazeRecovering || (base.StateMachine is { } m && m.IsDazeRetaliating);

    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.Zelvra) =>
        CharacterZelvraStats.PopulateDefaultStats(CharacterType.Zelvra);

    public override ACharacterStats GetCharacterStats() => new CharacterZelvraStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterZelvraStateMachine(this);

    // ---- set-up, match and round start -----------------------------------------------------------------------------

    /// <summary>A fresh fight; until her first fight is beaten the dodge lessons show again.</summary>
    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        _didStaggerCounter = false;
        _attackLoopIndex = 0;
        _opponentDidCounterEveryHit = true;
        PlayStartFightAnimation();
        AddIdleAnimation();
        if (ProgressionController.TryGet(out var campaign) && campaign.GetCharacterCompletion(CharacterType.Zelvra, 0) is not (ProgressionCompletion.NewlyBeaten or ProgressionCompletion.Beaten))
        {
            var tutorials = TutorialController.Instance;
            tutorials.ClearCompletionFlag(TutorialCompletions.HasDodged | TutorialCompletions.HasDirectionalDodged);
            tutorials.SetCompletionFlagDisplayCount(TutorialCompletions.HasDodged, 0);
            tutorials.SetCompletionFlagDisplayCount(TutorialCompletions.HasDirectionalDodged, 0);
        }
        return true;
    }

    public override void OnEnterMatchStartingState(IState? previousState)
    {
        var open = PlayStartFightAnimation();
        if (open != null) open.Complete += ToIdleWhenDone;
        else StateMachine?.SetIdleState();
    }

    public override void OnRoundStart(RoundStart gameEvent)
    {
        base.OnRoundStart(gameEvent);
        ResetAttackLoop(isRoundStart: true);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        AddIdleAnimation();
        ResetAttackTimer(STARTING_ATTACK_DELAY * IdleDurationFactor);
    }

    public override void OnEnterIdleState(IState? previousState)
    {
        base.OnEnterIdleState(previousState);
        _didStaggerCounter = false;
        ResetAttackTimer(DEFAULT_ATTACK_DELAY * IdleDurationFactor);
        PlayIdleAnimation();
    }

    /// <summary>The loop's start: 0, or from prestige 2 at a round start 2, so every round opens with her special.</summary>
    public void ResetAttackLoop(bool isRoundStart = false) => _attackLoopIndex = isRoundStart && PrestigeLevel >= 2 ? 2 : 0;

    /// <summary>The player's exhaustion starting or ending makes her next attack the special.</summary>
    public override void OnOpponentDazedChanged(DazedStateChanged gameEvent)
    {
        base.OnOpponentDazedChanged(gameEvent);
        _attackLoopIndex = 3;
    }

    // ---- the attack loop ---------------------------------------------------------------------------------------------

    /// <summary>
    /// The next attack of the loop: jab left, right, left and then the special (prestige 0 and the time trial);
    /// from prestige 1 jab left and right (surprise jabs once she is below 80 % health), then the special.
    /// </summary>
    public override void Attack()
    {
        var machine = StateMachine;
        if (machine is null) return;
        var i = _attackLoopIndex++;
        var side = i == 1 ? EventPosition.right : EventPosition.left;
        var jabs = PrestigeLevel <= 0 ? 3 : 2;
        if (i >= jabs)
        {
            machine.SetSpecialingState(RandomSide(), DefaultSpecialIndex);
            return;
        }
        var index = PrestigeLevel >= 1 && IsLowHealth(SurpriseHealthShare) ? Prestige1SurpriseAttackIndex : DefaultPunchIndex;
        machine.SetPunchingState(side, index);
    }

    // ---- her punches -----------------------------------------------------------------------------------------------------

    public override void OnEnterPunchingState(IState? previousState)
    {
        var machine = StateMachine!;
        var side = Side(PunchingPosition);
        TrackEntry? end;
        if (previousState is DazedRetaliationState) end = PlayDazedFollowUpAnimation(side);
        else
            switch (PunchingIndex)
            {
                case FollowupPunchIndex:
                    end = PlayPunchFollowUpAnimation(Side(LastPunchPosition.Invert()));
                    break;
                case Prestige1SurpriseAttackIndex:
                    PlayPrestige1SurprisePunchAnimation(side);
                    var toJab = AddPrestige1SurprisePunchEndAnimation(side, out end);
                    if (toJab != null) toJab.Complete += SurpriseJabs.For(PunchingPosition);
                    break;
                case Prestige1CenterAttackIndex:
                    PlayPrestige1CenterPunchAnimation(side);
                    var centreEnd = AddPrestige1CenterPunchEndAnimation(side);
                    if (centreEnd != null) centreEnd.Complete += _toTaunt ??= _ => StateMachine?.SetTauntingState();
                    end = null;
                    break;
                default:
                    end = PlayPunchAnimation(side);
                    break;
            }
        if (end != null) end.Complete += ToIdleWhenDone;
        base.OnEnterPunchingState(previousState);
    }

    public override void OnExitPunchingState(IState? nextState)
    {
        base.OnExitPunchingState(nextState);
        StateMachine?.InvertLastPunchPosition();
    }

    public override void OnEnterPunchHitState(IState? previousState)
    {
        base.OnEnterPunchHitState(previousState);
        _opponentDidCounterEveryHit = false;
    }

    public override void OnEnterPunchBlockState(IState? previousState)
    {
        base.OnEnterPunchBlockState(previousState);
        _opponentDidCounterEveryHit = false;
        if (PunchBlockIndex is Prestige1SurpriseAttackIndex or Prestige1CenterAttackIndex) return;
        IdleAfter(PlayPunchBlockedAnimation(Side(LastPunchPosition.Invert())));
    }

    /// <summary>A dodged jab ends in its dodged reaction, except an unhurt seer's first jab when she is hurt: it goes on into its follow-up.</summary>
    public override void OnEnterPunchMissState(IState? previousState)
    {
        base.OnEnterPunchMissState(previousState);
        _opponentDidCounterEveryHit = false;
        if (PunchMissIndex is Prestige1SurpriseAttackIndex or Prestige1CenterAttackIndex) return;
        var current = CurrentAnimationName;
        if (IsUnhealthy && !current.EndsWith("_followup_l_throw", StringComparison.Ordinal) && !current.EndsWith("_followup_r_throw", StringComparison.Ordinal))
            return;
        IdleAfter(PlayPunchDodgedAnimation(Side(LastPunchPosition.Invert())));
    }

    /// <summary>
    /// A "followup" event chains the next punch at once: after her jab when she is hurt or from prestige 1, and out
    /// of a daze retaliation. It never reports the event as handled.
    /// </summary>
    public virtual bool HandleFollowupSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent, EventPosition attackPosition, int attackIndex)
    {
        if (trackEntry is null || spineEvent is null || OpponentInvulnerableCheck() || spineEvent.Name != FollowupEvent) return false;
        if (IsUnhealthy || (base.StateMachine is { } m && m.IsDazeRetaliating) || PrestigeLevel > 0)
            StateMachine?.SetPunchingStateInstant(attackPosition, attackIndex);
        return false;
    }

    public override bool OnPunchHitStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleFollowupSpineEvent(trackEntry, spineEvent, LastPunchPosition, FollowupPunchIndex);

    public override bool OnPunchBlockStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleFollowupSpineEvent(trackEntry, spineEvent, LastPunchPosition, FollowupPunchIndex);

    public override bool OnPunchMissStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleFollowupSpineEvent(trackEntry, spineEvent, LastPunchPosition, FollowupPunchIndex);

    public override bool OnSpecialMissStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleFollowupSpineEvent(trackEntry, spineEvent, LastPunchPosition, FollowupPunchIndex);

    public override bool OnDazedRetaliationStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleFollowupSpineEvent(trackEntry, spineEvent, DazedRetaliationPosition, DazedRetaliationIndex);

    /// <summary>Her "followup" events are hers whether or not they chain a punch; the others go the opponent's way.</summary>
    public override bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (spineEvent is null || spineEvent.Name != FollowupEvent) return base.OnSpineEvent(trackEntry, spineEvent);
        base.StateMachine?.SpineEventCheck(trackEntry, spineEvent);
        return true;
    }

    // ---- her special and centre attack -----------------------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        SayDialogue(SpecialTelegraphLine, playSound: true, playMatchingSfx: true);
        var throwEntry = PlaySpecialAttackAnimation(Side(SpecialingPosition));
        _attackLoopIndex = 0;
        if (throwEntry != null) throwEntry.Complete += _afterSpecialThrow ??= _ => AfterSpecialThrow();
        base.OnEnterSpecialingState(previousState);
    }

    /// <summary>A taunt at prestige 0; above, the centre attack on a random side.</summary>
    private void AfterSpecialThrow()
    {
        if (StateMachine is not { } machine) return;
        if (PrestigeLevel <= 0) machine.SetTauntingState();
        else machine.SetPunchingState(RandomSide(), Prestige1CenterAttackIndex);
    }

    public override void OnExitSpecialingState(IState? nextState)
    {
        base.OnExitSpecialingState(nextState);
        StateMachine?.InvertLastSpecialPosition();
    }

    public override void OnEnterSpecialHitState(IState? previousState)
    {
        base.OnEnterSpecialHitState(previousState);
        SayDialogue(SpecialDeliveryLine, playSound: true, playMatchingSfx: true);
        ShakeCamera.Raise(0.4f, 25f, 40, 90f, fadeOut: false);
        _opponentDidCounterEveryHit = false;
    }

    public override void OnEnterSpecialBlockState(IState? previousState)
    {
        base.OnEnterSpecialBlockState(previousState);
        _opponentDidCounterEveryHit = false;
    }

    /// <summary>At prestige 0 a dodged special ends in its dodged reaction and idle, with no taunt; above, the centre attack still follows.</summary>
    public override void OnEnterSpecialMissState(IState? previousState)
    {
        base.OnEnterSpecialMissState(previousState);
        _opponentDidCounterEveryHit = false;
        if (PrestigeLevel <= 0) IdleAfter(PlaySpecialMissedAnimation(Side(SpecialMissPosition)));
    }

    // ---- taunts and gloating -------------------------------------------------------------------------------------------------

    public override void OnEnterTauntingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        IdleAfter(PlayTauntAnimation());
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        _attackLoopIndex = 0;
    }

    /// <summary>The player is down: she taunts (the taunt hook, which only postpones her next taunt line) and celebrates.</summary>
    public override void OnEnterGloatingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        _attackLoopIndex = 0;
        PlayGloatAnimation();
    }

    /// <summary>No taunt line while she attacks, recovers or is dazed.</summary>
    public override void SayTauntDialogue(bool playSound = true, bool playMatchingSfx = false)
    {
        if (IsPunching || IsSpecialing || IsRecovering || IsDazed) return;
        base.SayTauntDialogue(playSound, playMatchingSfx);
    }

    public override void OnOpponentGotBackUp(GotBackUp gameEvent)
    {
        base.OnOpponentGotBackUp(gameEvent);
        PlayTauntAnimation();
        AddIdleAnimation();
    }

    // ---- defeat ----------------------------------------------------------------------------------------------------------------

    /// <summary>The campaign's handling, then her challenges (few blows; every attack countered, or no damage above prestige 0) and the dodge and block lessons.</summary>
    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        base.OnCharacterDefeated(opponent, matchResult);
        if (opponent.TotalPunchesDealt + opponent.TotalSpecialsDealt < 50) CompleteChallenge(2);
        if ((PrestigeLevel == 0 && _opponentDidCounterEveryHit) || (PrestigeLevel >= 1 && opponent.TotalDamageTaken == 0f)) CompleteChallenge(4);
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasDodged | TutorialCompletions.HasDirectionalDodged | TutorialCompletions.HasBlocked);
    }

    // ---- helpers -----------------------------------------------------------------------------------------------------------------

    private const string FollowupEvent = "followup";

    // Her own lines, made once (a bubble shows a copy of its own).
    private static readonly DynamicString SpecialTelegraphLine = new("special_telegraph");
    private static readonly DynamicString SpecialDeliveryLine = new("special_delivery");
    private static readonly DynamicString TauntCounterPunchedLine = new("taunt_counter_punched");
    private static readonly DynamicString TauntCounterSpecialedLine = new("taunt_counter_specialed");

    private void CompleteChallenge(int index) => CharacterChallengeController.Instance.SetChallengeCompleted(Type, index, PrestigeLevel);

    // Handlers made once and added again to every clip they follow, so a blow makes no delegate.
    private Action<TrackEntry>? _toTaunt;
    private PositionHandlers? _surpriseJabs;
    private Action<TrackEntry>? _afterSpecialThrow;

    // The turn into the plain jab, for the side the surprise jab came from.
    private PositionHandlers SurpriseJabs =>
        _surpriseJabs ??= new(at => _ => StateMachine?.SetPunchingState(at, DefaultPunchIndex, withOnExiting: true, withOnEntering: false));

    private static EventPosition RandomSide() => RodiduRandom.RandomChance(50f) ? EventPosition.left : EventPosition.right;

    private static void Zoom(float zoom) => ZoomCamera.Raise(zoom, 0.15f, Ease.OutQuad);

    /// <summary>"l" for a left position, "r" otherwise.</summary>
    public static string Side(EventPosition position) => position.horizontalPosition == HorizontalPosition.LEFT ? "l" : "r";
}
