using Engine.Skeleton;
using Rodidu.Cameras.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// The brawl's gator: the retaliation and its counters with the gator's bite and meal, the gator swing, the taunt
// after it, and his gloating.
public partial class CharacterDereverUda
{
    // ---- the retaliation and the gator's bite --------------------------------------------------------------------

    public override void OnEnterDazedRetaliationState(IState? previousState)
    {
        base.OnEnterDazedRetaliationState(previousState);
        var settle = PlayDazedBlowoutAnimation();
        if (settle is not null) settle.Complete += ToIdleWhenDone;
    }

    public override AttackCheckResult OnDazedRetaliationStatePunchHitCheck(PunchHitCheck gameEvent) => DazedRetaliationPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnDazedRetaliationStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        DazedRetaliationSpecialCheck(gameEvent, EXTRA_LONG_DAZE_TIMER);

    /// <summary>
    /// A punch in the retaliation's tell: he strikes straight back, or, with the drunk gator up, the gator bites him
    /// (and eats him when the bite finishes him). The vulnerable window blocks everything.
    /// </summary>
    public virtual AttackCheckResult DazedRetaliationPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        if (InVulnerableState) return AttackCheckResult.Blocked;
        if (!IsGatorDrunk() || _gatorIsSunk)
        {
            CounterRetaliate();
            SayCounterPunchedDialogue();
            TakeDamage(DEFAULT_PLAYER_COUNTER_PUNCH_TELEGRAPH_DAMAGE, gameEvent);
            return AttackCheckResult.CounterHit;
        }
        SetEmptyAnimation(GatorAnimationTrack);
        _gatorIsSunk = true;
        var bite = PlayPunchCounteredGatorBiteAnimation(new EventPosition(_gatorSide));
        // One bite at a time: the gator is sunk until its cooldown has run.
        _biteDazeDuration = dazeDuration;
        if (bite is not null)
            bite.Complete += _afterBite ??= _ =>
            {
                StateMachine?.SetDazedState(_biteDazeDuration);
                ResetGatorCooldown();
            };
        if (Health <= -CalculateDamage(DEFAULT_PLAYER_COUNTER_PUNCH_DAMAGE, gameEvent))
        {
            _gatorEatPosition = _gatorSide;
            FinishGatorCooldown();
            SetEmptyAnimation(GatorAnimationTrack);
        }
        else SayDialogue(DazeRetaliateCounterPunchedLine);
        TakeDamage(DEFAULT_PLAYER_COUNTER_PUNCH_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    private float _biteDazeDuration;
    private Action<TrackEntry>? _afterBite;

    /// <summary>A special in the retaliation's tell: with the drunk gator up the gator eats him at once; otherwise he strikes straight back.</summary>
    public virtual AttackCheckResult DazedRetaliationSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        if (InVulnerableState) return AttackCheckResult.Blocked;
        var machine = StateMachine!;
        if (IsGatorDrunk() && !_gatorIsSunk && DoesAllowInstantKnockdowns)
        {
            if (TotalKnockdowns + 1 >= MaxKnockdowns) machine.WasInstantSlamfall = true;
            _gatorIsSunk = true;
            _gatorEatPosition = _gatorSide;
            FinishGatorCooldown();
            SetEmptyAnimation(GatorAnimationTrack);
            TakeDamage(GetDamageForInstantKD(true), gameEvent);
            RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_11");
            return AttackCheckResult.CounterHit;
        }
        CounterRetaliate();
        SayCounterPunchedDialogue();
        TakeDamage(PLAYER_SPECIAL_COUNTER_PUNCH_TELEGRAPH_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    // Countered out of a retaliation, he throws the harder one at once.
    private void CounterRetaliate()
    {
        StateMachine!.DazedRetaliation.AttackIndex = DazedBeerCanRetaliateIndex;
        var strike = PlayDazedRetaliateCounterRetaliate();
        if (strike is not null) strike.Complete += ToIdleWhenDone;
    }

    /// <summary>Perfect-blocking the harder retaliation completes his challenge 2.</summary>
    public override void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        base.OnCharacterPunchBlocked(gameEvent);
        if (IsDazeRetaliating && DazedRetaliationIndex == DazedBeerCanRetaliateIndex && gameEvent.PerfectBlocked)
            CharacterChallengeController.Instance.SetChallengeCompleted(Type, 2, PrestigeLevel);
    }

    // ---- the gator swing and the taunt after it ------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        _gatorIsSunk = true;
        var swing = PlayGatorSwingAnimation(_gatorSide);
        _hasSwungGator = true;
        base.OnEnterSpecialingState(previousState);
        if (swing is null) return;
        swing.Complete += _afterSwing ??= _ =>
        {
            ResetGatorCooldown();
            StateMachine?.SetTauntingState();
        };
    }

    public override void OnExitSpecialingState(IState? nextState)
    {
        base.OnExitSpecialingState(nextState);
        StateMachine?.InvertLastSpecialPosition();
    }

    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        AttackingSpecialCheck(gameEvent, LONG_DAZE_TIMER + SPECIAL_BONUS_DAZED_TIMEOUT);

    public override bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => HandleHideGatorSpineEvent(trackEntry, spineEvent);

    /// <summary>"hide_gator": the gator leaves its pool for his hands. Never handled here, so the swing's events go on.</summary>
    public virtual bool HandleHideGatorSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (trackEntry is null || spineEvent is null || OpponentInvulnerableCheck()) return false;
        if (spineEvent.Name == "hide_gator") SetEmptyAnimation(GatorAnimationTrack);
        return false;
    }

    public override void OnEnterSpecialHitState(IState? previousState)
    {
        base.OnEnterSpecialHitState(previousState);
        SayDialogue(SpecialDeliveryLine, playSound: true, playMatchingSfx: true);
        ShakeCamera.Raise(0.4f, 25f, 40, 90f, fadeOut: false);
        _opponentDidDodgeEachGatorSwing = false;
    }

    public override void OnEnterSpecialMissState(IState? previousState)
    {
        base.OnEnterSpecialMissState(previousState);
        AfterBodyClip(ToIdleWhenDone);
    }

    public override AttackCheckResult OnSpecialHitStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialBlockStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    /// <summary>After every swing he taunts; then he idles.</summary>
    public override void OnEnterTauntingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        var taunt = PlayTauntAnimation();
        if (taunt is not null) taunt.Complete += ToIdleWhenDone;
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
    }

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        PlayPunchCounteredAnimation(OpponentLastAttackPosition);
        StateMachine!.SetDazedState(dazeDuration);
        SayCounterPunchedDialogue();
        TakeDamage(DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>A special catches him mid-taunt, window or not.</summary>
    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayDialogue(TauntCounterSpecialedLine);
        PlayDazedSpecialedAnimation();
        StateMachine!.SetDazedState(dazeDuration);
        SayCounterPunchedDialogue();
        TakeDamage(DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>The player is down: he taunts (no gloat line, no taunt sound here) and gloats in the clip of his phase.</summary>
    public override void OnEnterGloatingState(IState? previousState)
    {
        Taunt();
        PlayGloatAnimation();
    }
}
