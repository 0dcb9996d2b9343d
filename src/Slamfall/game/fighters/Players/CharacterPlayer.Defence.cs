/*
 * Decides what each of the opponent's attacks does to the player, and takes the player through
 * falling, the count, getting up or being knocked out. AnswerHitCheck tests in a fixed order
 * whether the attack is void, dodged or blocked, and otherwise lets it land; it applies the stat
 * changes itself and raises the outcome event with zero changes. A fall leads to the mat when its
 * clip completes, and from there to a count or a knock-out. The opponent's attack starts also
 * schedule lesson prompts, whose timers end in the timeout methods, where the conditions are
 * checked again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Cameras.Events;
using Rodidu.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Inputs.Events;
using Slamfall.Match.Events;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Characters.Players;

// The player's defence: its own answer to the opponent's hit checks (dodged, blocked, perfectly blocked, guard broken
// or landed), the damage reactions, the fall, the count, the get-up and the knock-out, and the coach's lessons that
// the opponent's attacks prompt.
public partial class CharacterPlayer
{
    private Action<TrackEntry>? _downWhenFallen;

    // Made once: the fall's clip ends on the mat, unless the player has left the fall. A copied player makes its own.
    private Action<TrackEntry> DownWhenFallen =>
        ReferenceEquals(_downWhenFallen?.Target, this) ? _downWhenFallen! : _downWhenFallen = _ =>
        {
            if (StateMachine is { } machine && machine.CurrentStateName == machine.FallingDown.Name) machine.SetKnockedDownState();
        };

    /// <summary>
    /// Distance and times of the get-up move: a wait of 0.55 and a rise of 1.5, so Idle follows
    /// about 2.05 after the player starts getting up.
    /// </summary>
    public const float GetUpDrop = 550f;
    public const float GetUpDelay = 0.55f;
    public const float GetUpRise = 1.5f;
    public const float PunchTutorialInterval = 4.5f;

    // ---- answering the opponent's attacks -----------------------------------------------------------------

    public override void OnOpponentPunchHitCheck(PunchHitCheck gameEvent) => AnswerHitCheck(gameEvent, gameEvent.AttackIndex, special: false);

    public override void OnOpponentSpecialHitCheck(SpecialHitCheck gameEvent) => AnswerHitCheck(gameEvent, gameEvent.AttackIndex, special: true);

    /// <summary>The opponent's direct change; a loss pauses the regeneration and, unless it is a drain, locks the controls with a damaged reaction.</summary>
    public override void OnStatsChangedByOpponent(ChangeOpponentStats gameEvent)
    {
        // Worked out here only to choose the reaction; the base receives the event itself, with
        // its changes as they came. A drain that takes stamina therefore restarts the regeneration
        // pause but plays no damaged clip and locks nothing.
        var c = CalculateStatChanges(gameEvent.StatChanges, gameEvent.Character, gameEvent.Source);
        if (c.Y < 0f) RestartStaminaRegenPause();
        if ((c.X < 0f || c.Y < 0f || c.Z < 0f) && gameEvent.Source != StatModifySource.Draining) ReactToDamage(gameEvent.Position);
        base.OnStatsChangedByOpponent(gameEvent);
    }

    /// <summary>The hit lock is over: back to Idle unless down.</summary>
    public virtual void OnDamagedEnded()
    {
        if (StateMachine is not null && !IsKnockedDown) PlayerStateMachine!.SetIdleState();
    }

    public override void OnOpponentPunchStarted(PunchStarted gameEvent)
    {
        base.OnOpponentPunchStarted(gameEvent);
        // Only a CharacterOpponent can tell how its attacks may be blocked or dodged, so other
        // characters prompt no lesson.
        if (gameEvent.Character is CharacterOpponent opponent)
            ScheduleLessons(opponent, opponent.GetPunchBlockability(gameEvent.AttackIndex), opponent.GetPunchDodgeability(gameEvent.AttackIndex), gameEvent.TimeToEvent);
    }

    public override void OnOpponentSpecialStarted(SpecialStarted gameEvent)
    {
        base.OnOpponentSpecialStarted(gameEvent);
        if (gameEvent.Character is CharacterOpponent opponent)
            ScheduleLessons(opponent, opponent.GetSpecialBlockability(gameEvent.AttackIndex), opponent.GetSpecialDodgeability(gameEvent.AttackIndex),
                gameEvent.TimeToEvent);
    }

    /// <summary>
    /// Left empty, as is the special's, because AnswerHitCheck raises these events itself and
    /// applies the damage there; acting on them would count the attack twice.
    /// </summary>
    public override void OnOpponentPunchHit(PunchHit gameEvent) { }

    public override void OnOpponentSpecialHit(SpecialHit gameEvent) { }

    /// <summary>Less health back for each knock-down of the match, never below a tenth.</summary>
    public override float GetAdjustedMaxHealth(int knockdowns) => Math.Max(MaxHealth * (1f - 0.2f * knockdowns), 0.1f * MaxHealth);

    // ---- falling, the count, getting up and the knock-out ------------------------------------------------------

    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        var fall = Machine.FallingDown;
        // Copied out of the state because the cutscene call below is deferred, and by the time it
        // runs the state may describe something else.
        var (character, position, index, source) = (fall.AttackingCharacter, fall.AttackPosition, fall.AttackIndex, fall.AttackSource);
        var opponent = Opponent;
        if (opponent.IsAlive() && (IsKnockedOut || WasInstantSlamfall || WasTechnicalSlamfall))
            this.Invoke(() => opponent.TryPlayOpponentSlamfallCutscene(character, position, index, source), 0f);
        // The opponent may bring its own knock-down clip for this attack. Without an opponent, or
        // when that gives no entry, the player's own fall is used. The entry matters because its
        // completion is what moves the player on to the mat.
        var entry = opponent.IsNull() ? null : PlayAllAnimations(opponent.GetOpponentKnockdownAnimation(character, position, index, source));
        entry ??= PlayKnockedDownAnimation();
        if (entry is not null)
            entry.Complete += DownWhenFallen;
        ModifyStamina(MaxStamina, this, EventPosition.neutral, -1, StatModifySource.Reset);
        var tutorials = TutorialController.Instance;
        if (tutorials.HasNotGotUp()) tutorials.DisplayGetUpTutorial();
    }

    /// <summary>Down for the count, or out at once by the round's limit (never with a limit of 0) or an instant knock-out.</summary>
    public override void OnEnterKnockedDownState(IState? previousState)
    {
        var machine = Machine;
        // The round's limit is tested before the match's total, so reaching both at once ends as a
        // technical knock-out. With a limit of 3, the third fall of a round ends the match even
        // when the total would still allow a count.
        if ((MaxKnockdownsTQX > 0 && RoundKnockdowns >= MaxKnockdownsTQX) || WasTechnicalSlamfall)
        {
            if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(CharacterPlayer) + ".Knockdown TQX " + CurrentStateName + " " + RoundKnockdowns + " / " + MaxKnockdownsTQX);
            // Set before the state changes, because entering KnockedOut at once sends an event
            // that carries this flag.
            machine.WasTechnicalSlamfall = true;
            machine.SetKnockedOutState();
        }
        else if (TotalKnockdowns < MaxKnockdowns && !WasInstantSlamfall) KnockedDown.Raise(this);
        else
        {
            if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(CharacterPlayer) + ".Knockdown Slamfall " + CurrentStateName + " " + TotalKnockdowns + " / " + MaxKnockdowns);
            machine.SetKnockedOutState();
        }
    }

    /// <summary>Counted out at ten, once: a later tick while already out changes nothing.</summary>
    public override void OnCountdownTick(MatchCountdownTick gameEvent)
    {
        // Ticks below ten leave the player time to rise, and IsKnockedOut keeps a later tick from
        // entering the state and announcing the knock-out again.
        if (StateMachine is null || !IsKnockedDown || IsKnockedOut || gameEvent.CountdownTime < 10) return;
        Machine.SetKnockedOutState();
    }

    /// <summary>The get-up minigame lets the player rise; heard while disabled, acted on only while down and not out.</summary>
    public virtual void OnGetBackUpControl(ControlGetBackUp gameEvent)
    {
        if (StateMachine is null || !IsKnockedDown || IsKnockedOut) return;
        var achievements = RodiduAchievementController.Instance;
        if (TotalKnockdowns >= 4) achievements.AwardAchievement("qx2_achievement_13");
        // At ten OnCountdownTick knocks the player out, so a count of nine here means rising at
        // the last moment. Both achievements are judged before the state changes.
        if (GameController.IsAlive() && GameController.CountdownTime >= 9) achievements.AwardAchievement("qx2_achievement_14");
        Machine.SetGettingUpState();
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(CharacterPlayer) + ".GetBackUp here");
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasGotUp);
        // With a MaxHealth of 100, the second knock-down gives 100 * (1 - 0.4) = 60. The fifth
        // would give 0, so the floor of a tenth makes it 10.
        ModifyHealth(GetAdjustedMaxHealth(TotalKnockdowns), this, EventPosition.neutral, -1, StatModifySource.Reset);
        ModifyStamina(MaxStamina, this, EventPosition.neutral, -1, StatModifySource.Reset);
        PlayIdleAnimation();
        // The player drops out of view (screen y grows downwards) and rises back into it.
        var start = Transform.Position;
        Transform.Position = start with { Y = start.Y + GetUpDrop };
        var risen = 0f;
        // Each step moves the player by the difference from the last value, not to an absolute
        // place, so other movement during the rise is kept. Values of 100 and then 250 move it up
        // by 100 and then 150, and the steps add up to the whole drop.
        var rise = Tweens.To(() => risen, value =>
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = local with { Y = local.Y - (value - risen) };
            risen = value;
        }, GetUpDrop, GetUpRise);
        // Idle comes only after the rise. Until then IsGettingUp makes CanHandleControl refuse the
        // controls, and refused inputs wait in the buffer.
        Tweens.Sequence().AppendInterval(GetUpDelay).Append(rise).AppendCallback(() => StateMachine?.SetIdleState()).SetTarget(this);
    }

    /// <summary>Out by the count, the round's limit or at once: always announced here.</summary>
    public override void OnEnterKnockedOutState(IState? previousState) => new KnockedOut(this, WasTechnicalSlamfall).Dispatch();

    // ---- the decision ------------------------------------------------------------------------------------------

    private void AnswerHitCheck<T>(AHitCheckEvent<T> check, int index, bool special) where T : AHitCheckEvent<T>
    {
        var controller = GameController;
        // Outside the fight, or with the player already down, the attack is reported as a miss
        // rather than dropped, so the opponent still gets an outcome for it.
        if (controller.IsNull() || !controller.IsFighting || IsKnockedDown)
        {
            DispatchMissed(check, special);
            return;
        }
        var opponent = check.Character as CharacterOpponent;
        // Without an opponent the attack counts as plainly blockable and dodgeable, and the stat
        // changes further down are zero.
        var b = opponent.IsNull() ? BlockableLevel.Blockable : special ? opponent.GetSpecialBlockability(index) : opponent.GetPunchBlockability(index);
        var d = opponent.IsNull() ? DodgeableLevel.Dodgeable : special ? opponent.GetSpecialDodgeability(index) : opponent.GetPunchDodgeability(index);
        var side = check.Position.horizontalPosition;
        var sideMatches = LastDodgePosition == side;
        var tutorials = TutorialController.Instance;

        // An undodgeable attack passes through any dodge. A direction-dodgeable one is avoided
        // only when the dodge side matches the attack's: with an attack marked LEFT, a dodge to
        // LEFT is a miss, while one to RIGHT goes on to the tests below.
        if (IsInvulnerable && d != DodgeableLevel.Undodgeable && (d == DodgeableLevel.Dodgeable || sideMatches))
        {
            _displayDodgeTutorialTimer?.FinishEarly(true);
            _displayDirectionalDodgeTutorialTimer?.FinishEarly(true);
            DispatchMissed(check, special);
            // A correct dodge completes the lesson only if its prompt has been shown before, so a
            // lucky first dodge does not skip it.
            if (d == DodgeableLevel.DirectionDodgeable && tutorials.GetCompletionFlagDisplayCount(TutorialCompletions.HasDirectionalDodged) >= 1)
                tutorials.SetCompletionFlag(TutorialCompletions.HasDirectionalDodged);
            return;
        }
        // A dodge to the wrong side may bring up the lesson, but it does not return: the attack
        // still goes on to land.
        if (d == DodgeableLevel.DirectionDodgeable && IsInvulnerable && !sideMatches && side != HorizontalPosition.NEUTRAL)
            tutorials.TryDisplayDirectionalDodgeTutorial();

        var directional = b is BlockableLevel.DirectionBlockable or BlockableLevel.DirectionalPerfectBlockable;
        // A directional attack needs the block at its own height. At the wrong height this whole
        // branch is skipped, so the attack lands without the guard-break effect.
        if (IsBlocking && (!directional || check.Position.verticalPosition == LastBlockPosition))
        {
            var window = opponent.IsNull() ? DefaultPerfectBlockMaxTime
                : special ? opponent.GetSpecialPerfectBlockMaxTime(index) : opponent.GetPunchPerfectBlockMaxTime(index);
            // Both times are real time, so slow motion does not widen the window, and its end is
            // included. With a window of 0.2, an attack 0.15 after the block started is perfect
            // and one after 0.25 is not.
            var perfect = RealTime - StartBlockTime <= window;
            var onlyPerfectHolds = b is BlockableLevel.PerfectBlockable or BlockableLevel.DirectionalPerfectBlockable;
            var achievements = RodiduAchievementController.Instance;
            // An unblockable attack breaks even a perfect block, while the perfect-only kinds
            // break just a late one. There is no return here: control falls through to the landing
            // code below.
            if (b == BlockableLevel.Unblockable || (!perfect && onlyPerfectHolds))
            {
                // The guard breaks and the attack lands.
                if (b == BlockableLevel.Unblockable) achievements.AwardAchievement("qx2_achievement_7");
                PlayBlockBrokenLayerAnimation();
            }
            else
            {
                if (perfect && IsExhausted) achievements.AwardAchievement("qx2_achievement_5");
                if (perfect && onlyPerfectHolds) achievements.AwardAchievement("qx2_achievement_6");
                _displayBlockTutorialTimer?.FinishEarly(true);
                PlayBlockDamagedAnimation(check.Position, perfect);
                var blocked = opponent.IsNull() ? Vector3.Zero
                    : special ? opponent.GetSpecialBlockedStatChanges(perfect, index) : opponent.GetPunchBlockedStatChanges(perfect, index);
                // The changes for a held block are applied here, which is why the blocked events
                // below carry zero.
                ChangeStats(blocked, check.Character, check.Position, index, special ? StatModifySource.Specialed : StatModifySource.Punched);
                // The cast goes through object because the generic check cannot be cast directly
                // to the concrete type. The special flag must agree with the check's real type, or
                // the cast throws.
                if (special) SpecialBlocked.Raise((SpecialHitCheck)(object)check, LastBlockPosition, perfect, Vector3.Zero);
                else PunchBlocked.Raise((PunchHitCheck)(object)check, LastBlockPosition, perfect, Vector3.Zero);
                PlayGenericSound(perfect ? "Generic/perfect_block" : "Generic/block", RodiduRandom.Range(0.95f, 1.05f), RodiduRandom.Range(0.9f, 1.05f));
                tutorials.TryDisplayPerfectBlock(perfect);
                return;
            }
        }

        if (!IsDodging && !IsBlocking && d == DodgeableLevel.DirectionDodgeable) tutorials.TryDisplayDirectionDodgeReminder();
        // Restarts the hit lock, during which new controls are refused and buffered.
        _damageTimeout?.Reset(DAMAGE_TIMEOUT);
        PlayDamagedAnimation(side);
        AddIdleAnimation();
        if (RodiduTimescaler.TryGet(out var timescaler)) timescaler.ClearTimescales();
        // The damaged clip may have cut off a special whose own event would have brought the
        // camera back from 1.1, so the zoom is restored here.
        ZoomCamera.Raise(1f, 0.15f, Ease.OutQuad);
        // The hit is announced before the stats change, so listeners hear of it ahead of anything
        // the loss sets off. It carries zero because ChangeStats below does the work.
        if (special) SpecialHit.Raise((SpecialHitCheck)(object)check, AttackHitType.Normal, Vector3.Zero);
        else PunchHit.Raise((PunchHitCheck)(object)check, AttackHitType.Normal, Vector3.Zero);
        var landed = opponent.IsNull() ? Vector3.Zero : special ? opponent.GetSpecialStatChanges(index) : opponent.GetPunchStatChanges(index);
        ChangeStats(landed, check.Character, check.Position, index, special ? StatModifySource.Specialed : StatModifySource.Punched);
    }

    private static void DispatchMissed<T>(AHitCheckEvent<T> check, bool special) where T : AHitCheckEvent<T>
    {
        if (special) SpecialMissed.Raise((SpecialHitCheck)(object)check, Vector3.Zero);
        else PunchMissed.Raise((PunchHitCheck)(object)check, Vector3.Zero);
    }

    /// <summary>
    /// The reaction to a direct stat loss: the same lock and clips as a landed hit, but no hit
    /// event, camera reset or end to slow motion.
    /// </summary>
    private void ReactToDamage(EventPosition position)
    {
        _damageTimeout?.Reset(DAMAGE_TIMEOUT);
        PlayDamagedAnimation(position.horizontalPosition);
        AddIdleAnimation();
    }

    private void RestartStaminaRegenPause()
    {
        // Takes the longer of the timer's current duration and the standard pause, so damage never
        // shortens a longer pause, such as the one a special set.
        if (_staminaRegenTimeout is { } timer) timer.Reset(Math.Max(timer.Duration, STAMINA_REGEN_TIMEOUT));
    }

    // ---- lessons -------------------------------------------------------------------------------------------------

    private void ScheduleLessons(CharacterOpponent opponent, BlockableLevel b, DodgeableLevel d, float timeToEvent)
    {
        var tutorials = TutorialController.GetInstanceAllowNull();
        if (tutorials.IsNull() || StateMachine is null) return;
        // Prompts are only worth showing to a player who could act on them, against an opponent
        // who is still up.
        var free = !IsDodging && !IsBlocking && !IsSpecialing && !opponent.IsKnockedDown && !IsKnockedDown;
        if (!free) return;
        // The prompt is due 0.3 before the attack is decided: with 1.0 to go it waits 0.7. With
        // 0.2 to go the lead is negative, and StartLesson ignores it.
        var lead = timeToEvent - 0.3f;
        // At most one lesson is chosen for each attack, the first whose conditions hold. Dodging
        // comes after the first landed punch and some lost health. Blocking is taught while
        // exhausted, when a dodge would be refused but a block still works.
        if (!tutorials.HasNotPunched() && tutorials.HasNotDodged() && Health < MaxHealth && !IsExhausted)
        {
            // The first two showings come at once, as the attack starts; later ones wait for the
            // timed moment.
            if (tutorials.GetCompletionFlagDisplayCount(TutorialCompletions.HasDodged) < 2) tutorials.DisplayDodgeTutorial();
            else StartLesson(_displayDodgeTutorialTimer, lead);
        }
        else if (!tutorials.HasNotPunched() && tutorials.HasNotBlocked() && IsExhausted && b == BlockableLevel.Blockable && !IsPunching)
            StartLesson(_displayBlockTutorialTimer, lead);
        else if (!tutorials.HasNotDodged() && tutorials.HasNotDirectionalDodged()
                 && tutorials.GetCompletionFlagDisplayCount(TutorialCompletions.HasDirectionalDodged) >= 4
                 && d == DodgeableLevel.DirectionDodgeable && !IsExhausted)
            StartLesson(_displayDirectionalDodgeTutorialTimer, lead);
        else if (!tutorials.HasNotPunched() && !tutorials.HasNotDodged() && !tutorials.HasNotDirectionalDodged()
                 && tutorials.HasNotDirectionalCounterPunched() && !IsExhausted)
            StartLesson(_displayDirectionalCounterPunchTutorialTimer, opponent.GetTimeToEvent("vulnerable_on") - 0.0667f);
    }

    private static void StartLesson(RodiduTimer? timer, float seconds)
    {
        // A lead of zero or less leaves the timer as it was, so a lesson already waiting is not
        // cancelled.
        if (timer is not null && seconds > 0f) timer.Reset(seconds);
    }

    private void StartPunchTutorialTimer()
    {
        // Starts the repeating prompt. DisplayPunchTutorialTimeout restarts the timer each time
        // until a punch has landed.
        if (TutorialController.Instance.HasNotPunched()) _displayPunchTutorialTimer?.Reset(PunchTutorialInterval);
    }

    public virtual void DisplayPunchTutorialTimeout()
    {
        var tutorials = TutorialController.Instance;
        // Returning before the restart is what ends the repetition once the lesson is learnt.
        if (!tutorials.HasNotPunched()) return;
        if (!IsKnockedDown && !IsExhausted && !IsDodging && !IsBlocking && !IsPunching && DamageDone) tutorials.DisplayPunchTutorial(TutorialPromptType.StayOn);
        // Restarted even when the prompt was held back, so a busy moment only delays it to the
        // next interval.
        _displayPunchTutorialTimer?.Reset(PunchTutorialInterval);
    }

    public virtual void DisplayDodgeTutorialTimeout()
    {
        var tutorials = TutorialController.Instance;
        // Checked again because the player may have dodged, been hit or become exhausted since the
        // timer was started.
        if (tutorials.HasNotDodged() && DamageDone && !IsExhausted) tutorials.DisplayDodgeTutorial();
    }

    public virtual void DisplayBlockTutorialTimeout()
    {
        var tutorials = TutorialController.Instance;
        // Exhaustion does not matter here, unlike for the dodge, since blocking needs no stamina.
        if (tutorials.HasNotBlocked() && DamageDone) tutorials.DisplayBlockTutorial();
    }

    public virtual void DisplayDirectionalDodgeTutorialTimeout()
    {
        var tutorials = TutorialController.Instance;
        var opponent = Opponent;
        // The side comes from the opponent's last punch at the time the timer ends, so the
        // opponent must still exist.
        if (tutorials.HasNotDirectionalDodged() && DamageDone && !IsExhausted && opponent.IsAlive())
            tutorials.DisplayDirectionalDodgeHardTutorial(opponent.LastPunchPosition.horizontalPosition);
    }

    public virtual void DisplayDirectionalCounterPunchTutorialTimeout()
    {
        var tutorials = TutorialController.Instance;
        // Blocking does not hold this prompt back, but any other action, a hit lock or exhaustion
        // drops it until another attack schedules it.
        if (tutorials.HasNotDirectionalCounterPunched() && !IsKnockedDown && !IsExhausted && !IsDodging && !IsPunching && !IsSpecialing && DamageDone)
            tutorials.DisplayDirectionalCounterPunchHardTutorial(OpponentLastAttackPosition);
    }
}
