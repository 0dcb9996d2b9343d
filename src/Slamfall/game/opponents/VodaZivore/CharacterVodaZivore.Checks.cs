/*
 * Decides what a blow by the player does to this opponent and what its own attacks cost. A punch
 * enters through OnCharacterPunchHitCheck, the state machine picks the handler, and the handler
 * passes it to one of the check methods; specials have handlers of the same kind. A check chooses
 * the reaction clip, may change state, applies damage and returns the result. The tell and
 * vulnerable windows and the clip now playing steer the choice, and _hitBeforeBlockCounter carries
 * the count of idle punches from one blow to the next.
 */
using System.Numerics;
using Engine.Core;
using Rodidu.GameServices.Achievements;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// The player's blows: its guard after two idle hits, counters in its tells and during a combo's side, the open and
// dazed windows, and the special into a tell that knocks it out at once. Its own attacks' values are here too.
public partial class CharacterVodaZivore
{
    // ---- what its attacks do ---------------------------------------------------------------------------------------

    public override Vector3 GetPunchStatChanges(int attackIdx = 0) =>
        new(attackIdx == Prestige1ComboPunchIndex ? -COMBO_PUNCH_DAMAGE : -DEFAULT_PUNCH_DAMAGE, 0f, 0f);

    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) =>
        attackIdx == Prestige1ComboPunchIndex ? DodgeableLevel.DirectionDodgeable : DodgeableLevel.Dodgeable;

    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => new(-BARRAGE_SPECIAL_DAMAGE, 0f, 0f);

    public override BlockableLevel GetSpecialBlockability(int attackIdx = 0) => BlockableLevel.PerfectBlockable;

    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    // ---- the player's punches ------------------------------------------------------------------------------------------

    /// <summary>Inside its combo's throw or on its heels after one punch of it.</summary>
    private bool InCombo => PunchingIndex == Prestige1ComboPunchIndex
                            && (CurrentAnimationName.EndsWith("_cross", StringComparison.Ordinal) || CurrentAnimationName.EndsWith("_jab", StringComparison.Ordinal));

    /// <summary>
    /// A punch in an ordinary state: during its combo only a punch on the combo's side counters; a tell counters, a
    /// vulnerable window opens it up; otherwise the first idle punches land and the rest meet its guard.
    /// </summary>
    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        // Read first, because InCombo looks at the clip now playing and a reaction clip started
        // below would change the answer.
        var combo = InCombo;
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var position = gameEvent.Position;
        // Comes before the tell and vulnerable tests, so during the combo neither window matters:
        // after a left punch a left blow counters and a right blow misses.
        if (combo) return SameSide(position, LastPunchPosition) ? TauntingPunchCheck(gameEvent) : AttackCheckResult.Miss;
        if (InTellState) return TauntingPunchCheck(gameEvent);
        if (InVulnerableState) return OpenPunchCheck(gameEvent);
        // Here before is the count without this punch. With a limit of 2, the first two punches
        // see 0 and 1 and land, and the third sees 2 and is blocked. The blocked punch is counted
        // too, and PlayBlockAnimation reads the same counter for its grin.
        var before = _hitBeforeBlockCounter++;
        if (before >= GetHitsBeforeBlock())
        {
            Block(position);
            return AttackCheckResult.Blocked;
        }
        ArmCounterAfter(PlayDamagedAnimation(position));
        AddIdleAnimation();
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// A punch into its guard: at prestige 0 and below the same side is blocked again; above, only a punch that
    /// changes both height and side breaks it. A broken guard dazes it.
    /// </summary>
    public virtual AttackCheckResult BlockingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var position = gameEvent.Position;
        // With the guard at upper left, prestige 0 holds against both left punches and breaks on
        // either right one; prestige 1 holds against all but lower right, whose inversion is upper
        // left.
        var holds = PrestigeLevel <= 0 ? SameSide(position, LastBlockPosition) : position.Invert() != LastBlockPosition;
        if (holds)
        {
            Block(position);
            return AttackCheckResult.Blocked;
        }
        // The clip is chosen first, because DamagedClip looks at the tell, vulnerable and open
        // flags, which a state change may alter.
        PlayDamagedAnimation(position);
        StateMachine!.SetDazedState(DEFAULT_DAZE_TIMER);
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// Needs no InvulnerableCheck of its own: both called checks make it, and the remaining answer
    /// is a miss anyway.
    /// </summary>
    public virtual AttackCheckResult SpecialingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InTellState) return TauntingPunchCheck(gameEvent);
        if (InVulnerableState) return OpenPunchCheck(gameEvent);
        return AttackCheckResult.Miss;
    }

    /// <summary>A counter: it reels, dazed.</summary>
    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // Taken before SetDazedState, since IsPunching and IsSpecialing must describe the attack
        // that the blow interrupts. A punch into a taunt gives a plain Hit.
        var result = IsPunching || IsSpecialing ? AttackCheckResult.CounterHit : AttackCheckResult.Hit;
        SayCounterPunchedDialogue();
        PlayGenericSound("Player/special_hit", 0.3f);
        PlayTauntDamagedAnimation(Side(gameEvent.Position));
        StateMachine!.SetDazedState(DEFAULT_DAZE_TIMER);
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return result;
    }

    /// <summary>
    /// Makes no SetDazedState call, so the blow itself does not ask for a new daze time; the
    /// staggered loop is queued to go on after the reaction.
    /// </summary>
    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        ResetCounters();
        PlayStaggeredDamagedAnimation(Side(gameEvent.Position));
        AddStaggeredIdleAnimation();
        TakeDamage(DAZED_PLAYER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>Caught open: back to idle with its reaction, and a quick strike back once it has shaken the blow off.</summary>
    public virtual AttackCheckResult OpenPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        StateMachine!.SetIdleState(setAnimation: true, withOnExiting: true, withOnEntering: false);
        ResetCounters();
        ArmCounterAfter(PlayDamagedAnimation(gameEvent.Position));
        AddIdleAnimation();
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult OnCharacterPunchHitCheck(PunchHitCheck gameEvent) => StateMachine!.PunchHitCheck(gameEvent);

    public override AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BlockingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent);

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnOpenStatePunchHitCheck(PunchHitCheck gameEvent) => OpenPunchCheck(gameEvent);

    // ---- the player's specials --------------------------------------------------------------------------------------------

    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        ArmCounterAfter(PlayDamagedSpecialAnimation());
        AddIdleAnimation();
        TakeDamage(DEFAULT_PLAYER_SPECIAL_DAMAGE, gameEvent);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// The player's special meets its attack. Into a tell (or its combo) it is the decisive counter: knocked out at
    /// once where instant knock-outs are allowed, else knocked down at once (out only on its last knock-down).
    /// </summary>
    public virtual AttackCheckResult PunchingSpecialCheck(SpecialHitCheck gameEvent)
    {
        var combo = InCombo;
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        // In a tell or the combo, either permission leads to InstantCounter, which tells the two
        // apart; with neither, the special dazes like one in the vulnerable window.
        if (InTellState || combo)
        {
            if (DoesAllowInstantSlamfalls || DoesAllowInstantKnockdowns) InstantCounter(gameEvent);
            else Daze(gameEvent);
        }
        else if (InVulnerableState) Daze(gameEvent);
        else
        {
            PlayDamagedSpecialAnimation();
            AddIdleAnimation();
            TakeDamage(DEFAULT_PLAYER_SPECIAL_DAMAGE, gameEvent);
        }
        // Here finishDazed is false so that a daze just set by Daze is left running.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>
    /// No window is needed here: unless it is invulnerable, a special that meets its own special
    /// dazes it whatever the moment.
    /// </summary>
    public virtual AttackCheckResult SpecialingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        Daze(gameEvent);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        if (PrestigeLevel == 2) CompleteChallenge(4);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// Also serves the open state through OnOpenStateSpecialHitCheck, so challenge 2 and the taunt
    /// line come from there as well.
    /// </summary>
    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayDialogue("taunt_counter_specialed", playSound: true, playMatchingSfx: false);
        Daze(gameEvent);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        CompleteChallenge(2);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// Already dazed, so there is no new SetDazedState call; finishDazed stays false so the present
    /// daze is not cut short.
    /// </summary>
    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        ResetCounters();
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        PlayDamagedSpecialToDazedAnimation();
        AddStaggeredIdleAnimation();
        TakeDamage(DAZED_PLAYER_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    /// <summary>
    /// The punch-hit state follows the punching rules, so a special there can still be the decisive
    /// counter.
    /// </summary>
    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent);

    public override AttackCheckResult OnOpenStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedSpecialCheck(gameEvent);

    // ---- helpers ------------------------------------------------------------------------------------------------------------

    private void InstantCounter(SpecialHitCheck gameEvent)
    {
        var achievements = RodiduAchievementController.Instance;
        if (DoesAllowInstantSlamfalls)
        {
            // The flag is set before TakeDamage at the end, so it stands when the damage is
            // handled.
            StateMachine!.WasInstantSlamfall = true;
            achievements.AwardAchievement("qx2_achievement_12");
        }
        else
        {
            // The 1 is the knock-down this blow is about to cause. With a limit of 3, two earlier
            // ones give 2 + 1 >= 3 and the flag is set; one earlier gives 2 and it is not.
            if (TotalKnockdowns + 1 >= MaxKnockdowns) StateMachine!.WasInstantSlamfall = true;
            achievements.AwardAchievement("qx2_achievement_11");
        }
        var player = Opponent;
        // Judges the blows the player has dealt, not those taken: both totals must still be zero.
        var untouched = player.IsAlive() && player.TotalPunchesDealt == 0 && player.TotalSpecialsDealt == 0;
        if ((PrestigeLevel == 0 && DoesAllowInstantSlamfalls) || (PrestigeLevel == 1 && DoesAllowInstantKnockdowns && untouched)) CompleteChallenge(4);
        TakeDamage(GetDamageForInstantKD(true), gameEvent);
    }

    private void Daze(SpecialHitCheck gameEvent)
    {
        PlayDamagedSpecialToDazedAnimation();
        // The daze is set before the damage, so a knock-down from TakeDamage comes after it and is
        // not replaced by the daze.
        StateMachine!.SetDazedState(DEFAULT_DAZE_TIMER);
        TakeDamage(DAZED_PLAYER_SPECIAL_DAMAGE, gameEvent);
    }

    /// <summary>
    /// Made at the first blow that needs it and then reused, so later reactions add no new
    /// delegate.
    /// </summary>
    private Action<Engine.Skeleton.TrackEntry>? _counterOnComplete;

    private void ArmCounterAfter(Engine.Skeleton.TrackEntry? reaction)
    {
        // A null reaction arms nothing. Otherwise the attack timer is reset when the clip
        // completes, not at the blow, so the delay counts from the end of the reaction.
        if (reaction != null) reaction.Complete += _counterOnComplete ??= _ => ResetAttackTimer(DEFAULT_COUNTER_ATTACK_DELAY);
    }
}
