/*
 * Turns each punch or special of the player into an AttackCheckResult and applies the damage,
 * dazes and animations that go with it. While two bodies fight, the checks try the back body's
 * open window, then the front body's move, and most counters end in DazeActiveDazezu, which either
 * tags the body out or dazes it in front. Once the book is active, blows go through the tentacles'
 * windows to TakeTentacleDamage, and a blow that finds no window falls back to a tentacle that is
 * already dazed. All of this reads and changes shared state: the active character, the
 * vulnerability flags, the tentacle states and the daze timers. Order matters, because taking
 * damage can itself floor a tentacle, daze the book or begin the second phase.
 */
using Rodidu.GameServices.Achievements;
using System.Numerics;
using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.CharacterOpponent;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The verdicts on the player's blows: the front body guards and counter-punches, the back body's attacks and the
/// specials can be countered, a countered front body is dazed in front or tagged out, and in the second phase only
/// the tentacles' windows and a dazed tentacle or book can be hit. Also the defence levels of the boss's own blows.
/// </summary>
public partial class CharacterZirovez
{
    // ---- the boss's own blows ------------------------------------------------------------------------------------------

    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => attackIdx switch
    {
        0 or 1 => ZirovezBasicAttackStatChange,
        2 or 3 => ZirovezCounterPunchStatChange,
        4 or 5 => ZirovezWindedBeatdownStatChange,
        6 or 7 => ZirovezTagInPunchStatChange,
        10 or 12 => ZelvranomiconSwipeStatChange,
        11 or 13 => ZelvranomiconSlamStatChange,
        _ => ZirovezBasicAttackStatChange,
    };

    /// <summary>
    /// The demands on dodging and blocking are set independently. Index 0 needs the right direction
    /// but an ordinary block will do, index 2 is the reverse, index 4 is lenient on both, and index
    /// 6 is strict on both.
    /// </summary>
    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => attackIdx switch
    {
        0 or 1 or 6 or 7 or (>= 10 and <= 13) => DodgeableLevel.DirectionDodgeable,
        _ => DodgeableLevel.Dodgeable,
    };

    /// <summary>
    /// Counter punches (2, 3), tag-in punches (6, 7) and the tentacle strikes (10 to 13) need a
    /// perfect block; an unlisted index falls back to the ordinary one.
    /// </summary>
    public override BlockableLevel GetPunchBlockability(int attackIdx = 0) => attackIdx switch
    {
        2 or 3 or 6 or 7 or (>= 10 and <= 13) => BlockableLevel.PerfectBlockable,
        _ => BlockableLevel.Blockable,
    };

    /// <summary>
    /// Indices 2 to 5 are matched in pairs, so both bodies share one set of changes per special; 0,
    /// 1 and any unlisted index take the super duper values.
    /// </summary>
    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => attackIdx switch
    {
        2 or 3 => ZirovezBookApportationSpecialStatChange,
        4 or 5 => ZirovezTentacleEruptionSpecialStatChange,
        _ => ZirovezSuperDuperSpecialStatChange,
    };

    /// <summary>
    /// Covers all three pairs of specials, 0 to 5; an index outside that range needs no particular
    /// direction.
    /// </summary>
    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) =>
        attackIdx is >= 0 and <= 5 ? DodgeableLevel.DirectionDodgeable : DodgeableLevel.Dodgeable;

    // ---- the checks of the states the boss does not route itself ------------------------------------------------------

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        // The book has no guard: here a blow either meets a dazed tentacle or misses, and never
        // reaches Block.
        if (IsZelvranomiconActive) return DazedTentaclePunchCheck(gameEvent);
        // Tested before the back body's window, so an invulnerable boss cannot be countered from
        // behind either.
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // Comes before the guard, because a blow that counters the back body must not also be
        // shown as blocked by the front one.
        if (BackAttackCounterCheck(gameEvent.Position)) return AttackCheckResult.CounterHit;
        Block(OpponentLastAttackPosition);
        return AttackCheckResult.Blocked;
    }

    /// <summary>
    /// Follows the order of BasePunchCheck, but a special that finds no open window provokes a
    /// counter punch instead of a plain guard.
    /// </summary>
    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (IsZelvranomiconActive) return DazedTentacleSpecialCheck(gameEvent);
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (BackAttackCounterCheck(gameEvent.Position))
        {
            // In these checks challenge 3 belongs to specials that counter one of the boss's
            // specials; a punch that counters the same back attack does not complete it.
            CompleteChallenge(3);
            return AttackCheckResult.CounterHit;
        }
        // The boss answers on the horizontally inverted position, and the special itself still
        // counts as blocked.
        CounterPunch(gameEvent.Position.InvertHorizontal());
        return AttackCheckResult.Blocked;
    }

    /// <summary>A blow on the back body's side while its attack's window is open counters it.</summary>
    public bool BackAttackCounterCheck(EventPosition position)
    {
        // The back body is whichever one is not active, so with Dazezu in front the blow must land
        // on Rarari's side. A closed window or the wrong side returns before anything is changed.
        if (!IsBackVulnerable || position.horizontalPosition != SideOf(IsDazezuActive ? ActiveCharacter.Rarari : ActiveCharacter.Dazezu)) return false;
        // Captured before a countered animation is played, so the achievement test further down
        // compares what was on the portal track when the blow landed.
        var layer = position.horizontalPosition == HorizontalPosition.LEFT ? GetCurrentAnimationName(InactivePortalTrackIndex) : "";
        var back = GetCurrentAnimationName(InactiveTrackIndex);
        // The clip on the back track tells which attack is being countered. With any other clip
        // the method returns false and leaves the flags as they were, so the caller treats the
        // blow as an ordinary one.
        if (ZirovezClips.IsSpecialPair(back, InactiveAnimationNamePrefix, ZirovezClips.BackBookAttack)) PlayBackBookApportationSpecialCounteredAnimation();
        else if (ZirovezClips.IsSpecialPair(back, InactiveAnimationNamePrefix, ZirovezClips.BackEruption)) PlayInactiveBackTentacleEruptionDissipateAnimation();
        else return false;
        AddBackIdleAnimation();
        VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
        // Both flags of the back body drop together, so the window does not outlast the attack
        // that opened it.
        BackVulnerable = BackTell = false;
        if (layer == LastProjectileLayer) RodiduAchievementController.Instance.AwardAchievement(LastProjectileCounterAchievement);
        return true;
    }

    /// <summary>A blow on the front body's own side sends its book back.</summary>
    public bool ActiveApportationCounterCheck(EventPosition position)
    {
        // SpecialingPunchCheck turns this false into a miss. SpecialingSpecialCheck passes
        // ActiveSide itself and therefore passes this test from either side.
        if (position.horizontalPosition != ActiveSide) return false;
        var layer = position.horizontalPosition == HorizontalPosition.LEFT ? GetCurrentAnimationName(ActivePortalTrackIndex) : "";
        PlayBookApportationSpecialCounteredAnimation();
        VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
        if (layer == LastProjectileLayer) RodiduAchievementController.Instance.AwardAchievement(LastProjectileCounterAchievement);
        return true;
    }

    // ---- while the boss attacks ----------------------------------------------------------------------------------------

    public virtual AttackCheckResult AttackingPunchCheck(PunchHitCheck gameEvent)
    {
        // Invulnerability does not shield a dazed tentacle: in the book's phase the blow is still
        // offered to the dazed tentacle check, which looks at the tentacle states and not at this
        // one.
        if (InvulnerableCheck()) return IsZelvranomiconActive ? DazedTentaclePunchCheck(gameEvent) : AttackCheckResult.Miss;
        // The result is dropped on purpose of the flow below: a back counter is an extra, and the
        // front body's own attack is still countered by the same blow.
        BackAttackCounterCheck(gameEvent.Position);
        switch (PunchingIndex)
        {
            case DazezuTagInPunchIndex or RarariTagInPunchIndex:
                SayCounterPunchedDialogue();
                return DazeActiveDazezu(gameEvent, DEFAULT_PLAYER_TAG_IN_COUNTER_JAB_DAMAGE, FOREGROUNDED_MID_DAZE_TIMER, gameEvent.AttackSource, true);
            // Both strikes and their follow-ups lie within this range, so one handler serves the
            // whole tentacle combo.
            case >= ZelvranomiconSwipeIndex and <= ZelvranomiconSlamFollowupIndex:
                return TentaclePunchCounter(gameEvent);
            default:
                SayCounterPunchedDialogue();
                return DazeActiveDazezu(gameEvent, DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, FOREGROUNDED_SHORT_DAZE_TIMER, gameEvent.AttackSource, true);
        }
    }

    /// <summary>
    /// Counters a tentacle strike with a punch, then decides how the combo goes on: a taunt after
    /// the last strike, the other tentacle's follow-up, or nothing when that strike is already
    /// under way.
    /// </summary>
    private AttackCheckResult TentaclePunchCounter(PunchHitCheck gameEvent)
    {
        var side = gameEvent.Position.horizontalPosition;
        // A punch must land on the side of a vulnerable tentacle that is neither down nor
        // recovering. Past this line the side is therefore LEFT or RIGHT, which the calls below
        // rely on.
        if (!IsValidTentacleCounter(side)) return DazedTentaclePunchCheck(gameEvent);
        // The player's bonus is written onto the event that was passed in, not returned with the
        // verdict.
        gameEvent.StatChanges = PrestigeLevel > 0 ? Prestige1ZelvranomiconTentaclePunchCounterPlayerBonusStatChange : ZelvranomiconTentaclePunchCounterPlayerBonusStatChange;
        SayCounterPunchedDialogue();
        var state = TakeTentacleDamage(DEFAULT_PLAYER_TENTACLE_SWIPE_COUNTER_JAB_DAMAGE, gameEvent);
        // Asked after the damage, because the blow may have floored the second tentacle and so
        // dazed the book; the countered and idle animations would then replace its dazed ones.
        if (!IsDazed)
        {
            PlayZelvranomiconBackBookCounteredAnimation(side);
            AddZelvranomiconBackIdleAnimation();
        }
        // A floored tentacle is skipped because HandleTentacleKnockdown has already played its
        // fall and called EndPunchComboCheck for the other one.
        if (state != ZelvranomiconTentacleState.KnockedDown)
        {
            var swipe = PunchingIndex is ZelvranomiconSwipeIndex or ZelvranomiconSwipeFollowupIndex;
            var countered = PlayZelvranomiconSlamCounteredAnimation(side);
            // The combo runs while strikes are left and both tentacles are active. With a count of
            // 3 and 2 thrown, 2 < 3 holds and 2 + 1 reaches 3, so this counter ends the combo in a
            // taunt; with 1 thrown, 1 + 1 is 2 and the combo is still in its middle.
            var comboRuns = ComboAttacksThrown < ActiveComboAttacksCount && BothTentaclesActive;
            if (comboRuns && ComboAttacksThrown + 1 >= ActiveComboAttacksCount)
            {
                AddZelvranomiconTentacleIdleAnimation(side);
                WhenComplete(countered, () =>
                {
                    // Checked when the animation completes and not when it is started, since the
                    // player may have gone down or the taunt begun in the meantime.
                    if (!IsOpponentKnockedDown && !IsTaunting) StateMachine?.SetTauntingState();
                });
            }
            // Mid-combo the other tentacle's strike, once its follow-up has begun it, carries the combo on. A strike
            // countered before its follow-up is still the boss's current one and has nothing behind it: left alone,
            // the boss would stand in it until the round ends, so that combo goes on from here as in every other case.
            else if (!comboRuns || PunchingPosition.horizontalPosition == side)
                EndPunchComboCheck(swipe ? ZelvranomiconSlamFollowupIndex : ZelvranomiconSwipeFollowupIndex, gameEvent.Position, countered);
        }
        // A knockdown has already cleared these flags; this call closes the window of a tentacle
        // that stayed up, so one opening does not yield a second counter.
        ResetTentacleVulnerabilities(side);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>
    /// Differs from the punch version in testing the tentacle windows up front, before the back
    /// body or the punching index is looked at.
    /// </summary>
    public virtual AttackCheckResult AttackingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck() || (IsZelvranomiconActive && !IsValidTentacleSpecialCounter(gameEvent.Position.horizontalPosition)))
            return IsZelvranomiconActive ? DazedTentacleSpecialCheck(gameEvent) : AttackCheckResult.Miss;
        // The back counter only adds the challenge here; the front body's attack is still resolved
        // by the switch.
        if (BackAttackCounterCheck(gameEvent.Position)) CompleteChallenge(3);
        switch (PunchingIndex)
        {
            case DazezuTagInPunchIndex or RarariTagInPunchIndex:
                SayCounterPunchedDialogue();
                // The special bonus lengthens the daze a body serves in front. A body that is
                // tagged out gets the fixed background time instead.
                return DazeActiveDazezu(gameEvent, DEFAULT_PLAYER_TAG_IN_COUNTER_SPECIAL_DAMAGE, FOREGROUNDED_MID_DAZE_TIMER + FOREGROUNDED_SPECIAL_BONUS_DAZE_TIMER,
                    gameEvent.AttackSource, true);
            case >= ZelvranomiconSwipeIndex and <= ZelvranomiconSlamFollowupIndex:
                return TentacleSpecialCounter(gameEvent);
            default:
                SayCounterPunchedDialogue();
                return DazeActiveDazezu(gameEvent, DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE, FOREGROUNDED_SHORT_DAZE_TIMER + FOREGROUNDED_SPECIAL_BONUS_DAZE_TIMER,
                    gameEvent.AttackSource, true);
        }
    }

    /// <summary>
    /// Counters a tentacle strike with a special, which picks its tentacle by open window and not
    /// by the side of the blow.
    /// </summary>
    private AttackCheckResult TentacleSpecialCounter(SpecialHitCheck gameEvent)
    {
        HorizontalPosition side;
        // The left tentacle is tried first, so with both windows open it takes the special even
        // when the blow came from the right.
        if (IsValidDazezuTentacleSpecialCounter(HorizontalPosition.LEFT)) side = HorizontalPosition.LEFT;
        else if (IsValidRarariTentacleSpecialCounter(HorizontalPosition.RIGHT)) side = HorizontalPosition.RIGHT;
        else return DazedTentacleSpecialCheck(gameEvent);
        SayLine(side == HorizontalPosition.LEFT ? "dazezu_attack_specialed" : "rarari_attack_specialed");
        // The position is rebuilt from the chosen side because TakeTentacleDamage selects the
        // tentacle by it. Specialed as the source also gives a floored tentacle the longer
        // knockdown time.
        var state = TakeTentacleDamage(DEFAULT_PLAYER_TENTACLE_SWIPE_COUNTER_SPECIAL_DAMAGE, gameEvent.Character, new EventPosition(side), gameEvent.AttackIndex,
            StatModifySource.Specialed);
        if (!IsDazed)
        {
            // The book reacts on the side the blow came from, while the tentacle calls use the
            // side that was chosen above.
            PlayZelvranomiconBackBookCounteredAnimation(gameEvent.Position.horizontalPosition);
            AddZelvranomiconBackIdleAnimation();
        }
        // Only a tentacle still standing is dazed and sent on to the combo check; a knockdown has
        // done its own share of both inside the damage call.
        if (state != ZelvranomiconTentacleState.KnockedDown)
        {
            DazeZelvranomiconTentacle(new EventPosition(side), FOREGROUNDED_LONG_DAZE_TIMER);
            // The strikes alternate: after a swipe the slam follows up, and after a slam the
            // swipe.
            var swipe = PunchingIndex is ZelvranomiconSwipeIndex or ZelvranomiconSwipeFollowupIndex;
            var dazed = PlayZelvranomiconSlamCounteredToDazedAnimation(side);
            AddZelvranomiconTentacleDazedAnimation(side);
            // With neither tentacle active nobody can carry the combo on, so the boss goes to idle
            // instead of waiting for a follow-up.
            if (!AnyTentacleActive) StateMachine?.SetIdleState(setAnimation: true, withOnExiting: true, withOnEntering: false);
            else EndPunchComboCheck(swipe ? ZelvranomiconSlamFollowupIndex : ZelvranomiconSwipeFollowupIndex, gameEvent.Position, dazed);
        }
        ResetTentacleVulnerabilities(gameEvent.Position.horizontalPosition);
        return AttackCheckResult.CounterHit;
    }

    // ---- while the boss throws a special --------------------------------------------------------------------------------

    public virtual AttackCheckResult SpecialingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // As with the boss's punches, countering the back body neither ends the check nor changes
        // its verdict.
        BackAttackCounterCheck(gameEvent.Position);
        switch (SpecialingIndex)
        {
            case ZiroveZuperSpecialIndex or RarariSuperSpecialIndex:
                SayCounterPunchedDialogue();
                return DazeActiveDazezu(gameEvent, DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE, FOREGROUNDED_MID_DAZE_TIMER, gameEvent.AttackSource, true);
            case DazezuBookApportationSpecialIndex or RarariBookApportationSpecialIndex:
                // The thrown book must be struck on the front body's own side. A blow from
                // elsewhere misses and the special runs on.
                if (!ActiveApportationCounterCheck(gameEvent.Position)) return AttackCheckResult.Miss;
                SpecialCountered("book_apportation_punched", CurrentTrackEntry);
                return AttackCheckResult.CounterHit;
            case DazezuTentacleEruptionSpecialIndex or RarariTentacleEruptionSpecialIndex:
                // The sides are reversed compared with the book throw: here a punch on the front
                // body's side misses and any other position breaks the eruption.
                if (gameEvent.Position.horizontalPosition == ActiveSide) return AttackCheckResult.Miss;
                SayLine("tentacle_eruption_punched");
                // Passing the front body's dissipating animation makes the boss return to idle
                // when that one completes, whatever the back body is still playing.
                SpecialCountered(null, PlayEruptionDissipates());
                return AttackCheckResult.CounterHit;
            default:
                return AttackCheckResult.Miss;
        }
    }

    public virtual AttackCheckResult SpecialingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (BackAttackCounterCheck(gameEvent.Position)) CompleteChallenge(3);
        switch (SpecialingIndex)
        {
            case ZiroveZuperSpecialIndex or RarariSuperSpecialIndex:
                SayLine("super_duper_specialed");
                // The regular counter damage is handed in as the value to fall back on, and X of
                // the result, the front body's share, is used.
                return DazeActiveDazezu(gameEvent, GetSpecialDamageForInstantKD(new Vector3(DEFAULT_PLAYER_SPECIAL_COUNTER_SPECIAL_DAMAGE, 0f, 0f)).X,
                    FOREGROUNDED_LONG_DAZE_TIMER, gameEvent.AttackSource, true);
            case DazezuBookApportationSpecialIndex or RarariBookApportationSpecialIndex:
                // Sending the front body's book back with a special completes the challenge by
                // itself, with no back counter needed.
                CompleteChallenge(3);
                // Given the active side in place of the blow's own, so a special counters the
                // thrown book from either side.
                ActiveApportationCounterCheck(new EventPosition(ActiveSide));
                SpecialCountered("book_apportation_specialed", CurrentTrackEntry);
                return AttackCheckResult.CounterHit;
            case DazezuTentacleEruptionSpecialIndex or RarariTentacleEruptionSpecialIndex:
                SayLine("tentacle_eruption_specialed");
                return TentacleEruptionSpecialCounter(gameEvent);
            default:
                return AttackCheckResult.Miss;
        }
    }

    /// <summary>The special is spent: its index cleared, its line said, idle once <paramref name="entry"/> completes.</summary>
    private void SpecialCountered(string? line, TrackEntry? entry)
    {
        if (StateMachine is { } machine) machine.Specialing.AttackIndex = 0;
        if (line is not null) SayLine(line);
        WhenComplete(entry, ToIdleUnlessIdle);
    }

    /// <summary>
    /// Both bodies take part in the eruption, so both dissipate; the front body's entry is returned
    /// for the caller to wait on.
    /// </summary>
    private TrackEntry? PlayEruptionDissipates()
    {
        var front = PlayTentacleEruptionDissipateAnimation();
        PlayInactiveBackTentacleEruptionDissipateAnimation();
        AddBackIdleAnimation();
        return front;
    }

    /// <summary>
    /// A special through the eruption hits both bodies with their one-blow damage. When that damage already begins
    /// the second phase, the book stays in front and the phase is not begun again; the bodies' eruption falls play.
    /// </summary>
    public AttackCheckResult TentacleEruptionSpecialCounter(IAttackEvent gameEvent)
    {
        // X is dealt to the body in front and Y to the one behind it.
        var damage = GetSpecialDamageForInstantKD(Vector3.Zero);
        if (DoesAllowInstantKnockdowns) RodiduAchievementController.Instance.AwardAchievement(EruptionInstantKnockdownAchievement);
        // Kept because the damage below can change who is active, both by a knockdown and by
        // beginning the book's phase.
        var remembered = ActiveCharacter;
        TakeDamage(damage.X, gameEvent);
        var result = ActiveKnockdownResult;
        // If X floors the front body, Y goes through TakeDamage as well; if it stays up, Y takes
        // the inactive route. Any other result deals no second blow.
        if (result == KnockdownCheckResult.Knockdown)
        {
            TakeDamage(damage.Y, gameEvent);
            // The former front body is put back unless the book has taken over, since restoring it
            // then would push the book out of the active place.
            if (!IsZelvranomiconActive) ActiveCharacter = remembered;
        }
        else if (result == KnockdownCheckResult.Standing) TakeInactiveDamage(damage.Y, gameEvent);
        if (IsZelvranomiconActive)
        {
            // Begun inside the damage: only the eruption falls are left to show.
            PlayEruptionFallsOf(remembered);
            return AttackCheckResult.CounterHit;
        }
        // Reached when the damage did not begin the phase by itself. If the check does not begin
        // it now either, the eruption dissipates and the boss goes back to idle.
        if (StartPhaseTwoCheck(gameEvent, fromEruptionCounter: true)) BeginZelvranomiconPhase(gameEvent);
        else SpecialCountered(null, PlayEruptionDissipates());
        return AttackCheckResult.CounterHit;
    }

    /// <summary>
    /// Takes the remembered front body as an argument because the book is active by now, so the
    /// current character no longer tells who fell in front. Each body falls once and then loops
    /// lying down on its own track.
    /// </summary>
    private void PlayEruptionFallsOf(ActiveCharacter front)
    {
        var (frontPrefix, frontTrack, backPrefix, backTrack) = front == ActiveCharacter.Rarari
            ? (ZirovezClips.Rarari, RarariTrackIndex, ZirovezClips.Dazezu, DazezuTrackIndex)
            : (ZirovezClips.Dazezu, DazezuTrackIndex, ZirovezClips.Rarari, RarariTrackIndex);
        SetAnimationIgnoreSpeed(JoinedNames.Join(frontPrefix, "falling_erupted"), false, frontTrack);
        AddAnimationIgnoreSpeed(JoinedNames.Join(frontPrefix, "back_down"), true, frontTrack);
        SetAnimationIgnoreSpeed(JoinedNames.Join(backPrefix, "back_falling_erupted"), false, backTrack);
        AddAnimationIgnoreSpeed(JoinedNames.Join(backPrefix, "back_down"), true, backTrack);
    }

    // ---- dazes ------------------------------------------------------------------------------------------------------

    /// <summary>With a fit partner the countered front body is tagged out and dazed behind; otherwise it is dazed in front.</summary>
    public AttackCheckResult DazeActiveDazezu(IAttackEvent gameEvent, float damage, float dazeDuration, StatModifySource source, bool wasCounter)
    {
        // In the book's phase no body stands in front to be dazed, so the blow misses without
        // dealing damage.
        if (IsZelvranomiconActive) return AttackCheckResult.Miss;
        // The partner is fit when neither its daze nor its knockdown timer runs. With Dazezu in
        // front, Rarari's two timers are the ones that count.
        var partnerFit = IsDazezuActive
            ? !IsRunning(_rarariDazedTimer) && !IsRunning(_rarariKnockdownTimer)
            : !IsRunning(_dazezuDazedTimer) && !IsRunning(_dazezuKnockdownTimer);
        if (partnerFit)
        {
            // Must come before the tag-in, because it picks the timer and the dazed layer by who
            // is active, and that is still the countered body. After the swap the same body is the
            // inactive one, so the inactive damage reaches it. The dazeDuration argument is not
            // used on this path.
            StartInactiveDaze(gameEvent.Position);
            TagInOtherDazezu();
            TakeInactiveDamage(damage, gameEvent);
        }
        else
        {
            PlayDazedDamagedAnimation(gameEvent.Position);
            StateMachine?.SetDazedState(dazeDuration);
            TakeDamage(damage, gameEvent);
        }
        // The flag changes the reported verdict and nothing else; daze and damage are the same
        // either way.
        return wasCounter ? AttackCheckResult.CounterHit : AttackCheckResult.Hit;
    }

    public void StartInactiveDaze(EventPosition position)
    {
        // The boss's running timeouts end silently before the tag-out animation, so that they do
        // not act on the body that steps in; a taunt is left alone.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        PlayTagOutToBackDazedAnimation();
        AddBackDazedAnimation();
        var timer = IsDazezuActive ? _dazezuDazedTimer : _rarariDazedTimer;
        if (timer is not null)
        {
            // Released before the restart, since a timer left paused would not count the daze
            // down.
            timer.IsPaused = false;
            timer.Reset(BACKGROUNDED_DAZE_TIMER);
        }
        SetAnimation(ActiveDazedLayerAnimationName, true, ActiveDazedLayerAnimationTrackIndex);
    }

    /// <summary>
    /// Serves both phases: the dazed book and a body dazed in front take different animations and
    /// damage, but share the call to TakeDamage.
    /// </summary>
    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        float damage;
        if (IsZelvranomiconActive)
        {
            PlayZelvranomiconDamagedAnimation(OpponentLastAttackPosition);
            AddZelvranomiconDazedAnimation();
            damage = ZELVRANOMICON_DAZED_PLAYER_JAB_DAMAGE;
        }
        else
        {
            // The back body may still be attacking while the front one is dazed, so one blow can
            // counter the former and hurt the latter.
            BackAttackCounterCheck(gameEvent.Position);
            PlayDazedDamagedAnimation(gameEvent.Position);
            AddDazedAnimation();
            damage = DEFAULT_PLAYER_JAB_DAMAGE;
        }
        // For the book this is the direct route to its health, without the floor of 1 that
        // TakeProtectedDamage keeps for the share passed on from a tentacle.
        TakeDamage(damage, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// A special on the dazed book or body. The book's daze grows by 1.75 s; a body dazed in front gets no bonus, so
    /// its daze keeps the length its counter promised and the fight stays readable.
    /// </summary>
    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        float damage;
        if (IsZelvranomiconActive)
        {
            // The bonus is added to the time left, so repeated specials add up: with 2 s left the
            // daze becomes 3.75 s. A daze that has already finished is not revived.
            if (DazedTimeout is { IsFinished: false } daze) daze.Reset(daze.TimeRemaining + TENTACLE_SPECIAL_BONUS_DAZE_TIMER);
            PlayZelvranomiconSpecialedAnimation(gameEvent.Position);
            AddZelvranomiconDazedAnimation();
            damage = ZELVRANOMICON_DAZED_PLAYER_SPECIAL_DAMAGE;
        }
        else
        {
            if (BackAttackCounterCheck(gameEvent.Position)) CompleteChallenge(3);
            PlayDazedSpecialedAnimation(gameEvent.Position);
            AddDazedAnimation();
            damage = DEFAULT_PLAYER_SPECIAL_DAMAGE;
        }
        TakeDamage(damage, gameEvent);
        return AttackCheckResult.Hit;
    }

    // ---- the book's phase -----------------------------------------------------------------------------------------------

    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent)
    {
        var side = gameEvent.Position.horizontalPosition;
        // Outside the taunt's window, or on the wrong side, the punch may still hit a tentacle
        // that is dazed from before.
        if (InvulnerableCheck() || !IsValidTentacleCounter(side)) return DazedTentaclePunchCheck(gameEvent);
        StopGenericSound(BookTauntSoundPath);
        SayCounterPunchedDialogue();
        // Read before the damage, because a knockdown clears the tell flag. During the tell the
        // punch can floor a full tentacle: with 120 maximum health, take factors of 0.8 and deal
        // factors of 1.5, 120 / 0.8 / 1.5 gives 100, which the same factors turn back into 120.
        var tell = side == HorizontalPosition.LEFT ? DazezuTentacleTell : RarariTentacleTell;
        var damage = tell ? GetPunchDamageForInstantZelvranomiconTentacleKD(new Vector3(DEFAULT_PLAYER_TENTACLE_TAUNT_COUNTER_JAB_DAMAGE, 0f, 0f)).X
            : DEFAULT_PLAYER_TENTACLE_TAUNT_COUNTER_JAB_DAMAGE;
        var state = TakeTentacleDamage(damage, gameEvent);
        TauntCountered(side, state, TENTACLE_DAZE_TIMER);
        ResetTentacleVulnerabilities(side);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck() || !IsValidTentacleSpecialCounter(gameEvent.Position.horizontalPosition)) return DazedTentacleSpecialCheck(gameEvent);
        StopGenericSound(BookTauntSoundPath);
        var left = IsValidDazezuTentacleSpecialCounter(HorizontalPosition.LEFT);
        var side = left ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT;
        SayLine(left ? "dazezu_taunt_specialed" : "rarari_taunt_specialed");
        // A special needs no tell for this; it is enough that instant knockdowns are allowed.
        var damage = DoesAllowInstantKnockdowns
            ? GetPunchDamageForInstantZelvranomiconTentacleKD(new Vector3(DEFAULT_PLAYER_TENTACLE_TAUNT_COUNTER_SPECIAL_DAMAGE, 0f, 0f)).X
            : DEFAULT_PLAYER_TENTACLE_TAUNT_COUNTER_SPECIAL_DAMAGE;
        var state = TakeTentacleDamage(damage, gameEvent.Character, new EventPosition(side), gameEvent.AttackIndex, StatModifySource.Specialed);
        TauntCountered(gameEvent.Position.horizontalPosition, state, FOREGROUNDED_LONG_DAZE_TIMER, tentacleSide: side);
        ResetTentacleVulnerabilities(gameEvent.Position.horizontalPosition);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// Takes two sides because a special may strike the tentacle opposite to where it landed: the
    /// book reacts on bookSide, and the daze goes to tentacleSide, or to bookSide when none is
    /// given.
    /// </summary>
    private void TauntCountered(HorizontalPosition bookSide, ZelvranomiconTentacleState state, float dazeDuration, HorizontalPosition? tentacleSide = null)
    {
        var side = tentacleSide ?? bookSide;
        // If the blow floored the last tentacle the book is dazed by now, and returning to idle
        // after this animation would cut that daze short.
        if (!IsDazed)
        {
            var countered = PlayZelvranomiconBackBookCounteredAnimation(bookSide);
            WhenComplete(countered, ToIdleUnlessIdle);
        }
        // Dazing a fallen tentacle would overwrite its KnockedDown state, and TentacleGetBackUp
        // refuses to raise a tentacle in any other state.
        if (state == ZelvranomiconTentacleState.KnockedDown) return;
        DazeZelvranomiconTentacle(new EventPosition(side), dazeDuration);
        PlayZelvranomiconTentacleTauntCounteredToDazedAnimation(side);
        AddZelvranomiconTentacleDazedAnimation(side);
    }

    /// <summary>The dazed tentacle a blow meets: the one on its side, else either dazed one; NEUTRAL for none.</summary>
    public HorizontalPosition DazedTentacleAttackCheck(EventPosition position)
    {
        // After the round or with the boss down, NEUTRAL makes both callers report a miss.
        if (RoundEnded || IsKnockedDown) return HorizontalPosition.NEUTRAL;
        var side = position.horizontalPosition;
        // The blow's own side wins if its tentacle is dazed. Otherwise the side is ignored: a blow
        // on the right with just the left tentacle dazed returns LEFT.
        if (side is HorizontalPosition.LEFT or HorizontalPosition.RIGHT && TentacleState(side) == ZelvranomiconTentacleState.Dazed) return side;
        if (DazezuTentacleState == ZelvranomiconTentacleState.Dazed) return HorizontalPosition.LEFT;
        if (RarariTentacleState == ZelvranomiconTentacleState.Dazed) return HorizontalPosition.RIGHT;
        return HorizontalPosition.NEUTRAL;
    }

    public virtual AttackCheckResult DazedTentaclePunchCheck(PunchHitCheck gameEvent)
    {
        var side = DazedTentacleAttackCheck(gameEvent.Position);
        if (side == HorizontalPosition.NEUTRAL) return AttackCheckResult.Miss;
        PlayZelvranomiconTentacleDazedPunchedAnimation(side, gameEvent.Position);
        AddZelvranomiconTentacleDazedAnimation(side);
        // The position is rebuilt because the blow may have come from the other side, and
        // TakeTentacleDamage would then hurt the wrong tentacle. It comes after the dazed
        // animations so that a knockdown can replace them with the fall.
        TakeTentacleDamage(TENTACLE_DAZED_PLAYER_JAB_DAMAGE, gameEvent.Character, new EventPosition(side), gameEvent.AttackIndex, StatModifySource.Punched);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult DazedTentacleSpecialCheck(SpecialHitCheck gameEvent)
    {
        var side = DazedTentacleAttackCheck(gameEvent.Position);
        if (side == HorizontalPosition.NEUTRAL) return AttackCheckResult.Miss;
        var timer = side == HorizontalPosition.LEFT ? _dazezuDazedTimer : _rarariDazedTimer;
        // Extended before the damage is dealt; if that floors the tentacle, the knockdown ends
        // this timer early and the added time is dropped.
        if (timer is { IsFinished: false }) timer.Reset(timer.TimeRemaining + TENTACLE_SPECIAL_BONUS_DAZE_TIMER);
        PlayZelvranomiconTentacleDazedSpecialedAnimation(side, gameEvent.Position);
        AddZelvranomiconTentacleDazedAnimation(side);
        TakeTentacleDamage(TENTACLE_DAZED_PLAYER_SPECIAL_DAMAGE, gameEvent.Character, new EventPosition(side), gameEvent.AttackIndex, StatModifySource.Specialed);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// The punch version: the blow has to be on the same side as the vulnerable tentacle, which the
    /// two methods below enforce.
    /// </summary>
    public bool IsValidTentacleCounter(HorizontalPosition position) => IsValidDazezuTentacleCounter(position) || IsValidRarariTentacleCounter(position);

    public bool IsValidDazezuTentacleCounter(HorizontalPosition position) => position == HorizontalPosition.LEFT && IsValidDazezuTentacleSpecialCounter(position);

    public bool IsValidRarariTentacleCounter(HorizontalPosition position) => position == HorizontalPosition.RIGHT && IsValidRarariTentacleSpecialCounter(position);

    /// <summary>
    /// The special version: the position is passed along but neither method tests it, so one open
    /// window on either side is enough.
    /// </summary>
    public bool IsValidTentacleSpecialCounter(HorizontalPosition position) =>
        IsValidDazezuTentacleSpecialCounter(position) || IsValidRarariTentacleSpecialCounter(position);

    /// <summary>
    /// Dazed is not excluded, so a dazed tentacle whose window is open can still be countered; one
    /// that lies down or is rising cannot.
    /// </summary>
    public bool IsValidDazezuTentacleSpecialCounter(HorizontalPosition position) =>
        DazezuTentacleState is not (ZelvranomiconTentacleState.KnockedDown or ZelvranomiconTentacleState.Recovering) && IsDazezuTentacleVulnerable;

    public bool IsValidRarariTentacleSpecialCounter(HorizontalPosition position) =>
        RarariTentacleState is not (ZelvranomiconTentacleState.KnockedDown or ZelvranomiconTentacleState.Recovering) && IsRarariTentacleVulnerable;

    /// <summary>
    /// Everything except LEFT clears the right tentacle, NEUTRAL included, in line with how
    /// TakeTentacleDamage chooses its side.
    /// </summary>
    public void ResetTentacleVulnerabilities(HorizontalPosition position)
    {
        if (position == HorizontalPosition.LEFT) DazezuTentacleVulnerable = DazezuTentacleTell = false;
        else RarariTentacleVulnerable = RarariTentacleTell = false;
    }

    private bool BothTentaclesActive => DazezuTentacleState == ZelvranomiconTentacleState.Active && RarariTentacleState == ZelvranomiconTentacleState.Active;

    /// <summary>
    /// Dazed, fallen and recovering tentacles all count as inactive; when this turns false, the
    /// callers send the boss to idle.
    /// </summary>
    private bool AnyTentacleActive => DazezuTentacleState == ZelvranomiconTentacleState.Active || RarariTentacleState == ZelvranomiconTentacleState.Active;

    /// <summary>
    /// Completion is recorded per character type and prestige level, so the same id counts
    /// separately at each level.
    /// </summary>
    private void CompleteChallenge(int id) => CharacterChallengeController.Instance.SetChallengeCompleted(Type, id, PrestigeLevel);
}
