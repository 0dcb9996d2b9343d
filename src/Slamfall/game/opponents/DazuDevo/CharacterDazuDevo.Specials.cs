/*
 * Runs his two specials and decides what the player's blows do to him meanwhile. BicepCurlSpecial
 * and CleanPressSpecial queue their animations up front and enter the specialing state; handlers
 * on the queued entries later switch sides, move the set index on or return him to idle. Blows
 * checked in the specialing, hit, block and miss states all meet in SpecialingPunchCheck and
 * SpecialingSpecialCheck, which split curl from press. For the press they share a set index, a
 * counter and a countered flag, which start cleared at each lift and which the daze, fall and
 * combo code also uses.
 */
using Engine.Skeleton;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.GameStory;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// His two specials. The bicep curl, when guarded: two curling blows, one per side, and a pose that restores his
// bravado. The clean press: a barbell lift in six phases and a throw; each phase is countered at its height (or in
// its tell), and three counted phases in a row, broken at the right moment, floor his lift: a heavy daze for a
// punch, an instant knock-down for a special.
public partial class CharacterDazuDevo
{
    /// <summary>
    /// Daze lengths. For the clean press, COUNTER goes with the broken lift and PUNISH with a blow
    /// during the throw; a blow in another phase causes no daze.
    /// </summary>
    public const float BICEP_CURL_COUNTER_PUNCH_DAZE_TIMER = 2.55f;
    public const float BICEP_CURL_COUNTER_SPECIAL_DAZE_TIMER = 3.45f;
    public const float CLEAN_PRESS_COUNTER_PUNCH_DAZE_TIMER = 3.65f;
    public const float CLEAN_PRESS_PUNISH_PUNCH_DAZE_TIMER = 2.95f;
    public const float CLEAN_PRESS_COUNTER_SPECIAL_DAZE_TIMER = 4.75f;
    public const float CLEAN_PRESS_PUNISH_SPECIAL_DAZE_TIMER = 3.45f;

    /// <summary>
    /// Damage he takes. The names do not pair with the timers above: CLEAN_PRESS_COUNTER is the
    /// damage of a blow that neither breaks the lift nor meets the throw, while the broken lift
    /// uses CLEAN_PRESS_END_COUNTER. A punch into the throw uses END_PUNISH, a special PUNISH.
    /// </summary>
    public const float PLAYER_BICEP_CURL_COUNTER_PUNCH_DAMAGE = 7f;
    public const float PLAYER_BICEP_CURL_COUNTER_SPECIAL_DAMAGE = 16f;
    public const float PLAYER_CLEAN_PRESS_COUNTER_PUNCH_DAMAGE = 2f;
    public const float PLAYER_CLEAN_PRESS_END_COUNTER_PUNCH_DAMAGE = 15f;
    public const float PLAYER_CLEAN_PRESS_END_PUNISH_PUNCH_DAMAGE = 9.5f;
    public const float PLAYER_CLEAN_PRESS_COUNTER_SPECIAL_DAMAGE = 5.5f;
    public const float PLAYER_CLEAN_PRESS_PUNISH_SPECIAL_DAMAGE = 4f;
    public const float PLAYER_CLEAN_PRESS_END_COUNTER_SPECIAL_DAMAGE = 27.5f;

    public const int BicepCurlSpecialChallenge = 3;
    public const int CleanPressKnockoutChallenge = 4;
    public const string CleanPressBrokenAchievement = "qx2_achievement_11";
    public const string CleanPressCounterPunchedLine = "cleanpress_counter_punched";
    public const string CleanPressCounterSpecialedLine = "cleanpress_counter_specialed";

    private static readonly DynamicString CleanPressCounterPunched = new(CleanPressCounterPunchedLine);
    private static readonly DynamicString CleanPressCounterSpecialed = new(CleanPressCounterSpecialedLine);

    /// <summary>The set index of the throw that ends the clean press.</summary>
    public const int CleanPressThrowSetIndex = 5;

    /// <summary>
    /// Stays 0 from the beginning of the lift until a phase handler moves it on; blows at 0 miss.
    /// </summary>
    private int _cleanPressSetIndex;
    /// <summary>
    /// Counted blows in the current unbroken run; a tell can let one phase add more than one.
    /// </summary>
    private int _cleanPressCounterCount;
    /// <summary>
    /// Set once the current phase has been counted. It outlives the daze on purpose:
    /// OnEnterDazedRecoveryState reads it to choose between idle and another clean press, then
    /// clears it.
    /// </summary>
    private bool _cleanPressWasCountered;
    /// <summary>
    /// Tells OnEnterFallingDownState to play the clean press's own fall; cleared when he gets up or
    /// the attack loop is reset.
    /// </summary>
    private bool _cleanPressInstantKD;

    public int CleanPressSetIndex => _cleanPressSetIndex;

    public int CleanPressCounterCount => _cleanPressCounterCount;

    /// <summary>
    /// The stored flag for the phase now playing, not to be confused with
    /// CleanPressWasCountered(position), which judges a single punch and changes nothing.
    /// </summary>
    public bool CleanPressCountered => _cleanPressWasCountered;

    public bool CleanPressInstantKD => _cleanPressInstantKD;

    /// <summary>
    /// Any other special index is handled as the bicep curl by the two checks below.
    /// </summary>
    private bool IsCleanPress => SpecialingIndex == CleanPressSpecialIndex;

    // ---- the bicep curl ----------------------------------------------------------------------------------------------

    /// <summary>A curl on a random side (three throws of it from prestige 2), the switch curl to the other side, the pose.</summary>
    public virtual void BicepCurlSpecial()
    {
        var first = RodiduRandom.RandomChance(50f) ? EventPosition.upperRight : EventPosition.upperLeft;
        var second = first.InvertHorizontal();
        PlayStartBicepCurlAnimation(first.horizontalPosition);
        var switchThrow = PlayNextBicepCurlAnimation(second.horizontalPosition);
        // The second side becomes the specialing position only when its own animation starts;
        // until then the state set at the end of this method keeps the first side.
        WhenStarted(switchThrow, CurlSwitches.For(second));
        var pose = PlayBicepCurlPoseAnimation(second.horizontalPosition);
        // The bravado is paid when the pose starts, not when the curl is launched, so a curl
        // broken off earlier earns none. The handler captures only this object, so one cached
        // delegate serves every curl.
        WhenStarted(pose, _curlPosed ??= _ =>
        {
            ModifyBravado(BicepCurlEndBravadoAmount);
            StateMachine?.SetTauntingState();
        });
        WhenComplete(pose, ToIdleWhenDone);
        StateMachine?.SetSpecialingState(first, BicepCurlSpecialIndex);
    }

    private PositionHandlers? _curlSwitches;
    private Action<TrackEntry>? _curlPosed;

    /// <summary>
    /// Each handler must remember its position, so they are built per position instead of sharing
    /// one delegate as the pose does.
    /// </summary>
    private PositionHandlers CurlSwitches => _curlSwitches ??= new(at => _ => StateMachine?.SetSpecialingState(at, BicepCurlSpecialIndex));

    // ---- the clean press -------------------------------------------------------------------------------------------

    /// <summary>The lift into its six phases and the throw; each phase's start moves the set index on.</summary>
    public virtual void CleanPressSpecial()
    {
        // The side matters only for the throw and the specialing state; the lift phases take none.
        var side = RodiduRandom.RandomChance(50f) ? EventPosition.upperLeft : EventPosition.upperRight;
        // Cleared before any phase handler is attached, so a run from an earlier press cannot
        // carry over into this one.
        _cleanPressWasCountered = false;
        _cleanPressSetIndex = 0;
        _cleanPressCounterCount = 0;
        PlayDazedToCleanPressAnimation();
        var phases = DazuDevoClips.DeadliftPhases;
        // The handler gets the value phases[i], not the loop counter. That value is the set index
        // and also indexes the handler array, so it must lie between 0 and 5.
        for (var i = 0; i < phases.Length; i++) WhenStarted(AddSpecialWindupBodyLayer(DazuDevoClips.DeadliftPartOf(phases[i])), CleanPressPhaseStarted(phases[i]));
        var throwWindup = AddCleanPressEndAnimation(side.horizontalPosition);
        WhenStarted(throwWindup, CleanPressPhaseStarted(CleanPressThrowSetIndex));
        // The returned entry is only the windup; the one queued behind it has to finish before he
        // goes idle.
        WhenComplete(throwWindup?.Next, ToIdleWhenDone);
        StateMachine?.SetSpecialingState(side, CleanPressSpecialIndex);
    }

    // One handler per set index, made the first time a press reaches it.
    private readonly Action<TrackEntry>?[] _cleanPressPhaseStarted = new Action<TrackEntry>?[CleanPressThrowSetIndex + 1];

    private Action<TrackEntry> CleanPressPhaseStarted(int setIndex) =>
        _cleanPressPhaseStarted[setIndex] ??= _ => OnCleanPressPhase(setIndex);

    /// <summary>A new phase: the counter only keeps growing while every phase was countered.</summary>
    private void OnCleanPressPhase(int setIndex)
    {
        // Judges the phase that is ending, so it must run before the flag is cleared. Counted
        // blows in phases 1 and 2 give 2; with none in phase 3, the start of phase 4 sets the
        // counter back to 0.
        if (!_cleanPressWasCountered) _cleanPressCounterCount = 0;
        _cleanPressWasCountered = false;
        _cleanPressSetIndex = setIndex;
    }

    /// <summary>Whether a punch at this height counts as a counter in the phase now playing.</summary>
    public virtual bool CleanPressWasCountered(EventPosition position)
    {
        // The tell widens what counts in phases 1 and 2, where otherwise only a high or a low
        // punch does. Phase 4 is the reverse: any height outside the tell, only a high punch
        // inside it. Phase 3 takes everything, and the throw needs a tell or a vulnerable moment.
        var tell = InTellState;
        return _cleanPressSetIndex switch
        {
            1 => tell || position.Equals(VerticalPosition.UPPER),
            2 => tell || position.Equals(VerticalPosition.LOWER),
            3 => true,
            4 => !tell || position.Equals(VerticalPosition.UPPER),
            5 => tell || InVulnerableState,
            _ => false,
        };
    }

    /// <summary>A tell window opening during the press may be counted once more.</summary>
    public virtual bool HandleCleanPressSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        // Clearing the flag also reopens the run: a phase counted before its tell needs another
        // counted blow afterwards, or the next phase start zeroes the counter. Counted once in
        // phase 1, then before and inside the tell of phase 2, the counter goes 1, 2, 3 and the
        // lift can break there.
        if (spineEvent is { Name: "tell_on" } && trackEntry is not null && !OpponentInvulnerableCheck()) _cleanPressWasCountered = false;
        return false;
    }

    // The break comes at the end of the third counted phase in a row: in the tell of phase 2 or outside the tell of phase 3.
    private bool IsBreakingMoment => _cleanPressCounterCount == 3
        && ((InTellState && _cleanPressSetIndex == 2) || (!InTellState && _cleanPressSetIndex == 3));

    /// <summary>
    /// Repeated blows in one phase add nothing while the flag is set. The callers still test
    /// IsBreakingMoment afterwards, so a counter already at 3 can break the lift without growing.
    /// </summary>
    private void CountPhase()
    {
        if (_cleanPressWasCountered) return;
        _cleanPressWasCountered = true;
        _cleanPressCounterCount++;
    }

    // ---- the special states -----------------------------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        CancelTimers();
        base.OnEnterSpecialingState(previousState);
    }

    public override void OnExitSpecialingState(IState? nextState)
    {
        base.OnExitSpecialingState(nextState);
        // Done after the base hook, which therefore still sees the position as it was during the
        // special.
        base.StateMachine!.LastSpecialPosition = LastSpecialPosition.Invert();
    }

    public override bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        // The clean press only watches the event; whether it was handled is the base's answer
        // alone.
        var handled = base.OnSpecialingStateSpineEventCheck(trackEntry, spineEvent);
        HandleCleanPressSpineEvent(trackEntry, spineEvent);
        return handled;
    }

    /// <summary>
    /// Runs the base's punch-miss entry in place of its special-miss entry.
    /// </summary>
    public override void OnEnterSpecialMissState(IState? previousState) => base.OnEnterPunchMissState(previousState);

    /// <summary>
    /// The hit, block and miss states use the same two checks as the special itself, so the rules
    /// do not change once his blow has resolved.
    /// </summary>
    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent);

    public override AttackCheckResult OnSpecialHitStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent);

    public override AttackCheckResult OnSpecialBlockStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent);

    public override AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent);

    // ---- the player's blows during a special ----------------------------------------------------------------------------

    public virtual AttackCheckResult SpecialingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (!IsCleanPress)
        {
            SayCounterPunchedDialogue();
            ModifyBravado(BicepCurlCounteredBravadoAmount);
            // Played ahead of the daze, because entering the dazed state adds the dazed animation
            // after it.
            PlayDazedDamagedAnimation(gameEvent.Position);
            return DazeWith(BICEP_CURL_COUNTER_PUNCH_DAZE_TIMER, PLAYER_BICEP_CURL_COUNTER_PUNCH_DAMAGE, gameEvent, AttackCheckResult.CounterHit);
        }
        if (_cleanPressSetIndex == 0) return AttackCheckResult.Miss;
        var position = gameEvent.Position;
        // A blocked punch leaves counter and flag alone; the run ends only if the phase passes
        // without a counted blow.
        if (!CleanPressWasCountered(position))
        {
            PlayCleanPressBlockedAnimation();
            return AttackCheckResult.Blocked;
        }
        // Counted before the test below so that this punch is included: with phases 1 and 2
        // counted, a punch in phase 3 makes 3 and breaks the lift if he is outside the tell.
        CountPhase();
        float damage;
        AttackCheckResult result;
        // A low punch at the breaking moment still counts, but gets only the ordinary phase damage
        // of 2.
        if (IsBreakingMoment && position.Equals(VerticalPosition.UPPER))
        {
            SayDialogue(CleanPressCounterPunched);
            ModifyBravado(CleanPressCounterPunchedBravadoAmount);
            PlayCleanPressCounteredAnimation();
            StateMachine?.SetDazedState(CLEAN_PRESS_COUNTER_PUNCH_DAZE_TIMER);
            (damage, result) = (PLAYER_CLEAN_PRESS_END_COUNTER_PUNCH_DAMAGE, AttackCheckResult.CounterHit);
        }
        else
        {
            SayCounterPunchedDialogue();
            if (_cleanPressSetIndex == CleanPressThrowSetIndex)
            {
                ModifyBravado(CleanPressPunishPunchedBravadoAmount);
                PlayCleanPressThrowPunishedAnimation(position.horizontalPosition);
                StateMachine?.SetDazedState(CLEAN_PRESS_PUNISH_PUNCH_DAZE_TIMER);
                (damage, result) = (PLAYER_CLEAN_PRESS_END_PUNISH_PUNCH_DAMAGE, AttackCheckResult.CounterHit);
            }
            else
            {
                ModifyBravado(CleanPressDamagedBravadoAmount);
                PlayCleanPressDamagedAnimation(position);
                (damage, result) = (PLAYER_CLEAN_PRESS_COUNTER_PUNCH_DAMAGE, AttackCheckResult.Hit);
            }
        }
        // The daze is left out because a branch above may just have started it.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        TakeDamage(damage, gameEvent);
        return result;
    }

    /// <summary>
    /// Unlike a punch, a special has no height or tell test in the clean press: from index 1 on it
    /// counts the phase and returns CounterHit, even when it only does the ordinary phase damage.
    /// </summary>
    public virtual AttackCheckResult SpecialingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (!IsCleanPress)
        {
            if (InvulnerableCheck()) return AttackCheckResult.Miss;
            CharacterChallengeController.Instance.SetChallengeCompleted(CharacterType.Dazudevo, BicepCurlSpecialChallenge, PrestigeLevel);
            SayCounterPunchedDialogue();
            ModifyBravado(BicepCurlCounteredBravadoAmount);
            PlaySpecialedDazedAnimation(gameEvent.Position.horizontalPosition);
            return DazeWith(BICEP_CURL_COUNTER_SPECIAL_DAZE_TIMER, PLAYER_BICEP_CURL_COUNTER_SPECIAL_DAMAGE, gameEvent, AttackCheckResult.CounterHit);
        }
        if (_cleanPressSetIndex == 0) return AttackCheckResult.Miss;
        CountPhase();
        float damage;
        if (IsBreakingMoment)
        {
            SayDialogue(CleanPressCounterSpecialed);
            ModifyBravado(CleanPressCounterSpecialedBravadoAmount);
            // Comes before SetDazedState, so whatever the new daze starts is left running.
            CancelTimers();
            if (DoesAllowInstantKnockdowns)
            {
                // The knock-down about to happen is not in the totals yet, hence the + 1: with a
                // limit of 3 and 2 already scored, this one ends the match. Only then is the
                // challenge completed; the achievement below goes to any instant knock-down.
                if (TotalKnockdowns + 1 >= MaxKnockdowns || RoundKnockdowns + 1 >= MaxKnockdownsTQX)
                {
                    StateMachine!.WasInstantSlamfall = true;
                    CharacterChallengeController.Instance.SetChallengeCompleted(CharacterType.Dazudevo, CleanPressKnockoutChallenge, PrestigeLevel);
                }
                damage = GetDamageForInstantKD(true);
                // Must be set before TakeDamage, since the fall reads it to pick its animation. No
                // daze is entered on this path; entering one would clear it through
                // ResetAttackLoop.
                _cleanPressInstantKD = true;
                RodiduAchievementController.Instance.AwardAchievement(CleanPressBrokenAchievement);
            }
            else
            {
                PlayCleanPressCounteredAnimation();
                StateMachine?.SetDazedState(CLEAN_PRESS_COUNTER_SPECIAL_DAZE_TIMER);
                damage = PLAYER_CLEAN_PRESS_END_COUNTER_SPECIAL_DAMAGE;
            }
        }
        else
        {
            SayCounterPunchedDialogue();
            if (_cleanPressSetIndex == CleanPressThrowSetIndex)
            {
                ModifyBravado(CleanPressPunishSpecialedBravadoAmount);
                PlayCleanPressThrowSpecialPunishedAnimation(gameEvent.Position.horizontalPosition);
                StateMachine?.SetDazedState(CLEAN_PRESS_PUNISH_SPECIAL_DAZE_TIMER);
                damage = PLAYER_CLEAN_PRESS_PUNISH_SPECIAL_DAMAGE;
            }
            else
            {
                ModifyBravado(CleanPressDamagedBravadoAmount);
                PlayCleanPressDamagedAnimation(gameEvent.Position);
                damage = PLAYER_CLEAN_PRESS_COUNTER_SPECIAL_DAMAGE;
            }
            FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        }
        TakeDamage(damage, gameEvent);
        return AttackCheckResult.CounterHit;
    }
}
