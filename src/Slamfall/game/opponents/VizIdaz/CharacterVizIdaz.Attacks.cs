/*
 * Runs his attacks as a loop between the state machine and the clips: entering a state plays a
 * clip, and the clip's Complete handler asks for the next state. Attack starts a combo, which ends
 * in idle unless the player counters it. A punch or special that counters his punches, or a
 * special that counters his cat throw, sets _endDazeWithState and then enters the daze; EndDaze
 * reads that field when the daze is over to choose the special that follows. The hit checks return
 * Miss, Hit or CounterHit, and leave his state alone on a Miss.
 */
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Cameras.Events;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// His attacks: the four-punch combo and its counters, the cat specials with the counters of the cat throw, the
// daze that a counter leads to, and the follow-up special picked when the daze began.
public partial class CharacterVizIdaz
{
    /// <summary>The attack timer ran out: a combo of four punches, all on one side picked at random.</summary>
    public override void Attack()
    {
        // Reset here and not on entering the state, because the state is entered again for every
        // punch of the combo.
        _punchesThrown = 0;
        var side = RodiduRandom.RandomChance(50f) ? EventPosition.left : EventPosition.right;
        StateMachine?.SetPunchingState(side, DefaultPunchIndex);
    }

    public override void OnEnterPunchingState(IState? previousState)
    {
        var machine = StateMachine!;
        // True for the second punch onwards, which come from a punch state; the first comes from
        // elsewhere and plays the start clip.
        var follow = machine.IsStatePunchState(previousState);
        var throwEntry = follow ? PlayPunchLoopAnimation(LastPunchPosition) : PlayStartPunchesAnimation(LastPunchPosition);
        base.OnEnterPunchingState(previousState);
        // The delegate is made once and kept in _punchThrown, so later punches hook the same one.
        if (throwEntry is not null) throwEntry.Complete += _punchThrown ??= OnPunchThrown;
    }

    private void OnPunchThrown(TrackEntry entry)
    {
        _punchesThrown++;
        // With a combo of four, counts 1 to 3 enter the punching state again on the same side; at
        // 4 the end clip plays and leads to idle.
        if (_punchesThrown < PunchComboCount)
        {
            StateMachine?.SetPunchingState(LastPunchPosition, DefaultPunchIndex);
            return;
        }
        var end = PlayEndPunchesAnimation(LastPunchPosition);
        // Without an end clip there is no Complete to wait for, so he goes idle at once instead of
        // staying in the punch state.
        if (end is not null) end.Complete += ToIdleWhenDone;
        else StateMachine?.SetIdleState();
    }

    /// <summary>
    /// The punching, hit, miss and block states all share one check, so a counter does not depend
    /// on how his punch turned out. A punch earns the short daze.
    /// </summary>
    public override AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchBlockStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    /// <summary>
    /// The same four states, but a special earns the medium daze timer.
    /// </summary>
    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent, MEDIUM_DAZE_TIMER);

    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent, MEDIUM_DAZE_TIMER);

    public override AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent, MEDIUM_DAZE_TIMER);

    public override AttackCheckResult OnPunchBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent, MEDIUM_DAZE_TIMER);

    /// <summary>A punch inside a window of his punch, on the side he punches from, counters it and dazes him.</summary>
    public virtual AttackCheckResult PunchingPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        // The sides must match: if he last punched from the left, a player's punch from the right
        // is a Miss even inside the window.
        if (InvulnerableCheck() || OpponentLastAttackPosition != LastPunchPosition.horizontalPosition) return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        // Must come before SetDazedState: entering the daze only queues its clips, and they are to
        // follow this one.
        PlayCounteredPunchAnimation(OpponentLastAttackPosition.InvertHorizontal());
        // Chosen before TakeDamage, so the damage of this very hit does not count towards the
        // follow-up.
        _endDazeWithState = CheckForThrowOrSwingState();
        StateMachine!.SetDazedState(dazeDuration);
        TakeDamage(DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>A special inside a window of his punch counters it from either side.</summary>
    public virtual AttackCheckResult PunchingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayCounteredPunchAnimation(OpponentLastAttackPosition.InvertHorizontal());
        _endDazeWithState = CheckForThrowOrSwingState();
        StateMachine!.SetDazedState(dazeDuration);
        SayCounterPunchedDialogue();
        TakeDamage(DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    // ---- retaliation and follow-ups ------------------------------------------------------------------------------

    /// <summary>The retaliation: gloating over a fallen player, else a cat thrown (hurt) or swung (fresh).</summary>
    public virtual void CheckForThrowOrSwing()
    {
        var machine = StateMachine!;
        if (IsOpponentKnockedDown)
        {
            machine.SetGloatingState();
            return;
        }
        // Aims at the side opposite his last hit, while CheckForCommandOrSwing uses the same side
        // as that hit. Only a Low threshold gives the swing; the others give the throw.
        machine.SetSpecialingState(LastDamagedPosition.InvertHorizontal(),
            GetDamageThreshold() == DamageThreshold.Low ? SwingCatSpecialIndex : ThrowCatSpecialIndex);
    }

    /// <summary>After a cat throw below prestige 1: gloating over a fallen player, else the cat command (badly hurt) or a swing.</summary>
    public virtual void CheckForCommandOrSwing()
    {
        var machine = StateMachine!;
        if (IsOpponentKnockedDown)
        {
            machine.SetGloatingState();
            return;
        }
        machine.SetSpecialingState(LastDamagedPosition,
            GetDamageThreshold() == DamageThreshold.High ? CommandCatsSpecialIndex : SwingCatSpecialIndex);
    }

    /// <summary>
    /// The threshold rule of CheckForThrowOrSwing, but returned as a value to be kept until the
    /// daze ends instead of acted on now.
    /// </summary>
    public virtual EndDazedWithState CheckForThrowOrSwingState() =>
        GetDamageThreshold() == DamageThreshold.Low ? EndDazedWithState.SwingCat : EndDazedWithState.ThrowCat;

    public virtual EndDazedWithState CheckForCommandOrSwingState() =>
        GetDamageThreshold() == DamageThreshold.High ? EndDazedWithState.CommandCats : EndDazedWithState.SwingCat;

    // ---- the cat specials -----------------------------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        // Ends an open or dazed timeout still running, so it cannot expire in the middle of the
        // special. A taunt is left to run.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        var machine = StateMachine!;
        var side = SpecialingPosition;
        switch (SpecialingIndex)
        {
            case ThrowCatSpecialIndex:
            {
                var thrown = PlayThrowCatSpecialAnimation(side);
                if (thrown is not null) thrown.Complete += AfterCatThrow;
                break;
            }
            case ThrowCatLitterSpecialIndex:
            {
                var litter = PlayThrowCatLitterSpecialAnimation(side);
                if (litter is not null) litter.Complete += ToIdleWhenDone;
                break;
            }
            case CommandCatsSpecialIndex:
                // The command plays no clip here; it hands over to a state of its own, which takes
                // the cats from there.
                machine.SetStartCommandCatsState(side);
                break;
            // The swing, and also any index without a case above.
            default:
            {
                var swing = PlaySwingCatSpecialAnimation(side);
                if (swing is not null) swing.Complete += ToIdleWhenDone;
                break;
            }
        }
        base.OnEnterSpecialingState(previousState);
    }

    /// <summary>
    /// One handler serves both the throw clip and the punched-back clip, so the fight goes on the
    /// same way from either.
    /// </summary>
    private Action<TrackEntry> AfterCatThrow => _afterCatThrow ??= _ => FollowCatThrow();

    // What follows a cat throw, thrown or punched back: below prestige 1 the command or a swing, else always the command.
    private void FollowCatThrow()
    {
        if (PrestigeLevel <= 0) CheckForCommandOrSwing();
        else StateMachine?.SetSpecialingState(SpecialingPosition.InvertHorizontal(), CommandCatsSpecialIndex);
    }

    public override void OnEnterSpecialHitState(IState? previousState)
    {
        base.OnEnterSpecialHitState(previousState);
        ShakeCamera.Raise(0.4f, 25f, 40, 90f, fadeOut: false);
    }

    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent, MEDIUM_DAZE_TIMER);

    /// <summary>
    /// The side is inverted because only a punch from the side opposite the throw can send the cat
    /// back, so this is the side the damage came from.
    /// </summary>
    public override bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleThrowCatSpecialSpineEvent(trackEntry, spineEvent, SpecialingPosition.InvertHorizontal(), SpecialingIndex);

    /// <summary>A punch on the far side of his cat throw, inside a window, knocks the cat back at him.</summary>
    public virtual AttackCheckResult SpecialingPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || OpponentLastAttackPosition == LastSpecialPosition.horizontalPosition || SpecialingIndex != ThrowCatSpecialIndex)
            return AttackCheckResult.Miss;
        SayDialogue(CatThrowCounterPunchedLine, randomChance: 50f);
        // No daze and no damage yet: he stays in this special while the clip plays, and the hurt
        // comes with the clip's "cat_smack" event.
        var countered = PlayCounteredThrowAnimation(LastSpecialPosition);
        // Kept for HandleThrowCatSpecialSpineEvent, which has no hit event to tell it who punched
        // and passes this character to TakeDamage.
        StateMachine!.SpecialThrowCounterCharacter = gameEvent.Character;
        if (countered is not null) countered.Complete += AfterCatThrow;
        return AttackCheckResult.CounterHit;
    }

    /// <summary>A special inside a window of a cat special: the cat throw is countered and dazes him; the others shrug it off.</summary>
    public virtual AttackCheckResult SpecialingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // Answers CounterHit without a clip, a daze or damage, so his special carries on.
        if (SpecialingIndex != ThrowCatSpecialIndex) return AttackCheckResult.CounterHit;
        SayDialogue(CatThrowCounterSpecialedLine);
        PlaySpecialCounteredThrowAnimation(LastSpecialPosition);
        // From prestige 1 the command always follows; below it, a High threshold gives the command
        // and anything else the swing. Set before the daze and the damage, as in the punch
        // counters.
        _endDazeWithState = PrestigeLevel >= 1 ? EndDazedWithState.CommandCats : CheckForCommandOrSwingState();
        StateMachine!.SetDazedState(dazeDuration);
        TakeDamage(DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE, gameEvent);
        CharacterChallengeController.Instance.SetChallengeCompleted(Type, 3, PrestigeLevel);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>The punched-back cat hits him ("cat_smack"); every other event goes on to the common handling.</summary>
    public virtual bool HandleThrowCatSpecialSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent, EventPosition attackPosition, int attackIndex)
    {
        // Returns true only when the smack is dealt with here. A missing entry or event, another
        // event name or an invulnerable opponent gives false and no damage.
        if (trackEntry is null || spineEvent is null || spineEvent.Name != VizIdazClips.CatSmackEvent || OpponentInvulnerableCheck()) return false;
        SayCounterPunchedDialogue();
        TakeDamage(CAT_THROW_CAT_SMACK_DAMAGE, StateMachine!.SpecialThrowCounterCharacter, attackPosition, attackIndex, StatModifySource.Punched);
        return true;
    }

    public override void OnCharacterSpecialHit(SpecialHit gameEvent)
    {
        // A special hit during the cat command sets the count of countered cats back to zero, and
        // the base handling is left out. A block or a miss skips the base too, but keeps the
        // count.
        if (IsCommandState) _commandCatsCountered = 0;
        else base.OnCharacterSpecialHit(gameEvent);
    }

    public override void OnCharacterSpecialBlocked(SpecialBlocked gameEvent)
    {
        if (!IsCommandState) base.OnCharacterSpecialBlocked(gameEvent);
    }

    public override void OnCharacterSpecialMissed(SpecialMissed gameEvent)
    {
        if (!IsCommandState) base.OnCharacterSpecialMissed(gameEvent);
    }

    // ---- the daze ------------------------------------------------------------------------------------------------------

    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        // Looked at after the base call: if he is not dazed by then, no clip, sound or zoom
        // follows.
        if (!IsDazed) return;
        // finishDazed is false here, unlike on entering a special, or the daze that has just begun
        // would be ended too.
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: false);
        // Compares names, and only with the Punching state; a daze entered from any other state,
        // such as the cat throw, takes the clip for the command.
        var fromCounter = previousState is not null && previousState.Name == StateMachine!.Punching.Name;
        var enter = AddEnterDazedAnimation(fromCounter);
        // The sound and the effect wait for the queued clip to start, so they do not run over the
        // countered clip still playing.
        if (enter is not null)
            enter.Start += _dazeStarted ??= _ =>
            {
                StartDazedLoopSound();
                PlayDazedEffectAnimation();
            };
        ZoomCamera.Raise(1.1f, 0.15f, Ease.OutQuad);
    }

    public override void OnExitDazedState(IState? nextState)
    {
        base.OnExitDazedState(nextState);
        // Stops the sound only if it was started; clearing the flag lets the next daze start it
        // again.
        if (!_dazedSfxIsPlaying) return;
        _dazedSfxIsPlaying = false;
        StopSound(DazedLoopSound);
    }

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedSpecialCheck(gameEvent);

    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // A hit can land before the queued daze clip has started the sound; if it is already
        // playing, this call does nothing.
        StartDazedLoopSound();
        PlayDazeDamagedPunchAnimation(OpponentLastAttackPosition);
        // The hit clip replaces the daze loop, so the loop is queued again behind it.
        AddDazedAnimation();
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        StartDazedLoopSound();
        // Takes the side from the event itself, where the punch check uses
        // OpponentLastAttackPosition.
        PlayDazeDamagedSpecialAnimation(gameEvent.Position);
        AddDazedAnimation();
        TakeDamage(DEFAULT_PLAYER_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public override void OnEnterDazedRecoveryState(IState? previousState) => EndDaze();

    public override void OnEnterDazedRetaliationState(IState? previousState) => EndDaze();

    // Out of the daze into the follow-up picked when it began.
    private void EndDaze()
    {
        // The swing is a case apart because its clip joins recovery and attack; the other
        // follow-ups wait until the plain recovery clip is over.
        var machine = StateMachine!;
        if (_endDazeWithState == EndDazedWithState.SwingCat)
        {
            var side = PunchingPosition;
            // Entering this special plays the plain swing, so the recovery swing is set after this
            // call to take its place. Both use the one side read above.
            machine.SetSpecialingState(side, SwingCatSpecialIndex);
            var blowout = PlayDazedBlowoutWithSwingAnimation(side);
            if (blowout is not null) blowout.Complete += ToIdleWhenDone;
            return;
        }
        var recovery = PlayDazedBlowoutAnimation();
        // Without a recovery clip the follow-up starts at once, so he cannot be left waiting for a
        // Complete that never comes.
        if (recovery is not null) recovery.Complete += _followDaze ??= _ => FollowDaze();
        else FollowDaze();
    }

    private void FollowDaze()
    {
        // This can run from a clip's Complete, well after EndDaze, so the state machine is read
        // again and may be null.
        var next = StateMachine;
        if (next is null) return;
        // SwingCat was dealt with in EndDaze, so whatever is neither the throw nor the command
        // ends in idle.
        switch (_endDazeWithState)
        {
            case EndDazedWithState.ThrowCat: next.SetSpecialingState(PunchingPosition, ThrowCatSpecialIndex); break;
            case EndDazedWithState.CommandCats: next.SetSpecialingState(PunchingPosition, CommandCatsSpecialIndex); break;
            default: next.SetIdleState(); break;
        }
    }

    private void StartDazedLoopSound()
    {
        // Called when the daze clip starts and on hits during the daze; the flag keeps these calls
        // from stacking the loop.
        if (_dazedSfxIsPlaying) return;
        _dazedSfxIsPlaying = true;
        PlaySound(DazedLoopSound, 1f, 1f, 0f, false);
    }
}
