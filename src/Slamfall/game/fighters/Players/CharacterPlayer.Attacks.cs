/*
 * Carries out the player's own actions once the state machine has accepted them, and settles how
 * its attacks end. Entering a state starts the clip, the timers and the sound; events inside that
 * clip then come back through OnSpineEvent, which raises the hit check. The outcome arrives as a
 * hit, blocked or missed event, whose handler sets the matching state, applies the stat changes
 * and, for a hit that counts, adds to the totals and pays money. Specials and dodges return to
 * idle when their clip completes, while punches queue the idle clip in their outcome handlers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Cameras.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.Rewards;
using Rodidu.States;
using Rodidu.Utils.Random;
using Rodidu.Utils.TimeManagement.Events;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Characters.Players;

// The player's own attacks, blocks and dodges: entering their states, the outcomes of its punches and specials,
// the attack money and the timeline events of its clips.
public partial class CharacterPlayer
{
    /// <summary>
    /// A field copied from another player still holds a delegate bound to that player. Comparing
    /// its Target with this instance shows that, and a new one is made, so a finished clip never
    /// sends the wrong player to idle.
    /// </summary>
    private Action<TrackEntry>? _idleWhenDone;

    // Made once: a special or dodge clip that plays to its end returns to idle. A copied player makes its own.
    private Action<TrackEntry> IdleWhenDone =>
        ReferenceEquals(_idleWhenDone?.Target, this) ? _idleWhenDone! : _idleWhenDone = _ => PlayerStateMachine?.SetIdleState();

    public const string AttackMoneyCurrency = "fedcred";

    public override void OnEnterIdleState(IState? previousState)
    {
        AddIdleAnimation();
        // A waiting input may start the next state from inside this entry. While the exhaustion
        // still runs the buffer is left alone.
        if (_exhaustedTimeout is null || _exhaustedTimeout.IsFinished) HandleInputBuffer();
        // Leaving a block while the exhaustion runs: back to Exhausted for the time left, without its entry.
        else PlayerStateMachine!.SetExhaustedState(_exhaustedTimeout.TimeRemaining, true, false);
    }

    public override void OnEnterPunchingState(IState? previousState)
    {
        TotalPunchesThrown += 1;
        _jabTimeout?.Reset(_jabTimeoutDuration);
        // Each action holds the stamina regeneration back for its own time: 1.1 for a punch, 1.25
        // for a dodge and 1.6 for a special.
        if (UseResources) _staminaRegenTimeout?.Reset(1.1f);
        PlayPunchAnimation(PunchingPosition);
        PlayRandomGenericSound("Generic/throw_punch", 3);
        // Raised after the clip is set, with the time left to "jab", the same clip event on which
        // OnSpineEvent raises the hit check. Listeners can use that time to react before the punch
        // is decided.
        PunchStarted.Raise(this, PunchingPosition, PunchingIndex, GetTimeToEvent("jab"));
    }

    public override void OnEnterPunchHitState(IState? previousState) => PlayPunchHitSound(PunchHitIndex);

    public override void OnEnterPunchBlockState(IState? previousState) => PlayBlockedPunchAnimation(PunchBlockPosition);

    public override void OnEnterSpecialingState(IState? previousState)
    {
        // The charge is paid on entry, so a special that is then blocked or missed costs as much
        // as one that lands.
        ModifySpecialCharge(-SpecialChargeCost, this, EventPosition.defaultSpecial, SpecialingIndex, StatModifySource.Unknown);
        _specialTimeout?.Reset(_specialTimeoutDuration);
        if (UseResources) _staminaRegenTimeout?.Reset(1.6f);
        var entry = PlaySpecialAnimation();
        // No idle clip is queued for a special, so this handler is what brings the player back
        // when the clip plays out.
        if (entry is not null) entry.Complete += IdleWhenDone;
        base.OnEnterSpecialingState(previousState);
    }

    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        PlayBlockAnimation(LastBlockPosition);
        // A press during a held block enters this state again. It replays the clip but leaves
        // StartBlockTime alone, so it does not open the perfect block window anew.
        if (!Machine.Blocking.JustStartedBlock) return;
        StartBlockTime = RealTime;
        PlayGenericSound("Generic/start_block", RodiduRandom.Range(0.95f, 1.05f), RodiduRandom.Range(0.9f, 1.05f));
    }

    public override void OnExitBlockingState(IState? nextState)
    {
        base.OnExitBlockingState(nextState);
        // The end clip needs the height of the block that is ending, so it is picked before the
        // position goes back to its default.
        PlayEndBlockAnimation(LastBlockPosition);
        // From one block straight into another the position is kept, since the default would
        // overwrite the height of the block being entered.
        if (nextState is null || nextState.Name != Machine.Blocking.Name) Machine.Blocking.Position = EventPosition.defaultBlock;
    }

    /// <summary>The dodge costs nothing; its protection ends at the clip's "end_dodge" event.</summary>
    public override void OnEnterDodgingState(IState? previousState)
    {
        base.OnEnterDodgingState(previousState);
        if (UseResources) _staminaRegenTimeout?.Reset(1.25f);
        var entry = PlayDodgeAnimation(LastDodgePosition);
        if (entry is not null) entry.Complete += IdleWhenDone;
        PlayGenericSound("Generic/dodge", RodiduRandom.Range(0.95f, 1.05f), RodiduRandom.Range(0.9f, 1.05f));
        var tutorials = Tutorials;
        // The rest runs only until the first dodge is recorded: it ends the pending prompt and
        // sets the flag, so later dodges skip both.
        if (!tutorials.HasNotDodged()) return;
        _displayDodgeTutorialTimer?.FinishEarly(true);
        tutorials.SetCompletionFlag(TutorialCompletions.HasDodged);
    }

    /// <summary>
    /// AnswerHitCheck decides the opponent's attacks without asking this or the special's
    /// counterpart, so both give a constant.
    /// </summary>
    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    // ---- the outcomes of the player's own attacks ------------------------------------------------------

    public override void OnCharacterPunchHit(PunchHit gameEvent)
    {
        // A hit of type Numbers still changes the state and stats and plays its sound, but adds
        // nothing to the totals and earns no money.
        var counts = Counts(gameEvent.HitType);
        if (counts) TotalPunchesDealt += 1;
        PlayerStateMachine!.SetPunchHitState(gameEvent.Position, gameEvent.AttackIndex);
        ChangeStats(gameEvent.StatChanges, gameEvent, StatModifySource.Punch);
        // Punches on the count earn nothing: the currency could be farmed there.
        if (counts) GiveAttackMoney();
        _displayDodgeTutorialTimer?.FinishEarly(true);
        var tutorials = Tutorials;
        if (tutorials.HasNotPunched())
        {
            tutorials.SetCompletionFlag(TutorialCompletions.HasPunched);
            _displayPunchTutorialTimer?.FinishEarly(true);
        }
        AddIdleAnimation();
        PlayRandomGenericSound(gameEvent.Position == VerticalPosition.UPPER ? "Generic/punch_jab" : "Generic/punch_hook", 4);
    }

    public override void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        PlayerStateMachine!.SetPunchBlockState(gameEvent.Position, gameEvent.AttackIndex, gameEvent.PerfectBlocked);
        PlayBlockSound();
        ChangeStats(gameEvent.StatChanges, gameEvent, StatModifySource.Punch);
        AddIdleAnimation();
    }

    public override void OnCharacterPunchMissed(PunchMissed gameEvent)
    {
        PlayerStateMachine!.SetPunchMissState(gameEvent.Position, gameEvent.AttackIndex);
        // A miss applies the changes its event carries too, so missing is not necessarily free.
        ChangeStats(gameEvent.StatChanges, gameEvent, StatModifySource.Punch);
        AddIdleAnimation();
    }

    public override void OnCharacterSpecialHit(SpecialHit gameEvent)
    {
        var counts = Counts(gameEvent.HitType);
        if (counts)
        {
            TotalSpecialsDealt += 1;
            var achievements = RodiduAchievementController.Instance;
            if (gameEvent.HitType == AttackHitType.Counter) achievements.AwardAchievement("qx2_achievement_2");
            var opponent = Opponent;
            // The opponent's knock-out flags are read as they stand while this event is handled.
            // Training dummies are left out.
            if (opponent.IsAlive() && opponent.Type != CharacterType.TrainingDummy
                && (opponent.IsKnockedOut || opponent.WasInstantSlamfall || opponent.WasTechnicalSlamfall))
                achievements.AwardAchievement("qx2_achievement_3");
            // The timer is started by a dodge cancel in OnDodgeControl, so this rewards a special
            // that lands before it runs out.
            if (_dodgeCancelAchievementTimer is { IsFinished: false }) achievements.AwardAchievement("qx2_achievement_8");
        }
        PlayerStateMachine!.SetSpecialHitState(gameEvent.Position, gameEvent.AttackIndex);
        PlayGenericSound("Player/special_hit", RodiduRandom.Range(0.25f, 0.35f), RodiduRandom.Range(0.9f, 1.05f));
        // A landed special refills stamina whatever the event carried and whatever the gain factor: the rest is
        // factored as usual. The event itself stays as dispatched.
        var changes = CalculateStatChanges(gameEvent.StatChanges, gameEvent.Character, StatModifySource.Special);
        // Y is the stamina part. The changes have already been through the factors above, so
        // ignoreFactors keeps them from being applied twice and keeps the refill at the full
        // MaxStamina.
        changes.Y = MaxStamina;
        ChangeStats(changes, gameEvent.Character, gameEvent.Position, gameEvent.AttackIndex, StatModifySource.Special, ignoreFactors: true);
        if (counts) GiveAttackMoney();
        _displayDodgeTutorialTimer?.FinishEarly(true);
    }

    public override void OnCharacterSpecialBlocked(SpecialBlocked gameEvent)
    {
        PlayerStateMachine!.SetSpecialBlockState(gameEvent.Position, gameEvent.AttackIndex, gameEvent.PerfectBlocked);
        PlayBlockSound();
        // No idle is queued after a special, unlike after a punch, because the special's clip goes
        // to idle through IdleWhenDone.
        ChangeStats(gameEvent.StatChanges, gameEvent, StatModifySource.Special);
    }

    public override void OnCharacterSpecialMissed(SpecialMissed gameEvent)
    {
        PlayerStateMachine!.SetSpecialMissState(gameEvent.Position, gameEvent.AttackIndex);
        ChangeStats(gameEvent.StatChanges, gameEvent, StatModifySource.Special);
    }

    /// <summary>One reward of <see cref="AttackMoney"/> "fedcred" for a landed attack; nothing when it is 0.</summary>
    public virtual void GiveAttackMoney()
    {
        var amount = AttackMoney;
        if (amount == 0) return;
        RodiduRewardsController.Instance.GiveReward(new RodiduCurrencyReward(AttackMoneyCurrency, amount));
    }

    // ---- timeline events ---------------------------------------------------------------------------------

    public override bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        // The state machine has first claim on each clip event; when it returns true nothing below
        // runs. True means handled, and an unknown name returns false.
        if (StateMachine is { } machine && machine.SpineEventCheck(trackEntry, spineEvent)) return true;
        if (spineEvent is null) return false;
        switch (spineEvent.Name)
        {
            case "jab":
                // The hit is decided at this point of the clip, not when the control is pressed.
                PunchHitCheck.Raise(this, trackEntry, LastPunchPosition, spineEvent.Int);
                return true;
            case "special":
                SpecialHitCheck.Raise(this, trackEntry, EventPosition.defaultSpecial, spineEvent.Int);
                return true;
            case "end_dodge":
                // From here to the end of the clip the player is still dodging but can be hit.
                Machine.SetDodgingInvulnerability(false);
                return true;
            case "timescale":
                OnTimescaleEvent(spineEvent);
                return true;
            case "special_camera":
                // An integer of 1 or more zooms in to 1.1; anything else, 0 included, returns the
                // zoom to 1 a little more slowly.
                var zoomIn = spineEvent.Int >= 1;
                ZoomCamera.Raise(zoomIn ? 1.1f : 1f, zoomIn ? 0.1f : 0.15f, Engine.Tweening.Ease.OutQuad);
                return true;
        }
        // The message is built only when warnings are heard, so an unknown event otherwise makes
        // no string.
        if (RodiduDebug.WarningIsHeard)
            RodiduDebug.LogWarning(nameof(CharacterPlayer) + ".OnSpineEvent(trackEntry, spineEvent): WARNING! Unknown event fired: " + spineEvent.Name);
        return false;
    }

    // "onHit": slow motion only when the punch or special landed, and without the slow-motion sound.
    private void OnTimescaleEvent(TimelineEvent spineEvent)
    {
        var text = spineEvent.String ?? "";
        var onHit = text == "onHit";
        // The clip has already raised its hit check when such an event is meant to act, so a
        // missed or blocked attack keeps normal speed.
        if (onHit && !DidPunchHit && !DidSpecialHit) return;
        // Missing values fall back to one frame at 0.15. A float of 3 and an integer of 25 give
        // three frames at 0.25, as the integer is a percentage.
        var frames = spineEvent.Float > 0f ? (int)spineEvent.Float : 1;
        var factor = spineEvent.Int >= 1 ? spineEvent.Int / 100f : 0.15f;
        Timescale.Raise(this, frames, factor, 0, !onHit);
    }

    private void PlayBlockSound() => PlayGenericSound("Generic/block", RodiduRandom.Range(0.95f, 1.05f), RodiduRandom.Range(0.9f, 1.05f));

    /// <summary>
    /// The one rule for what goes into totals, money and achievements: neither a miss nor a hit
    /// during the count.
    /// </summary>
    private static bool Counts(AttackHitType hitType) => hitType is not (AttackHitType.Miss or AttackHitType.Numbers);

    private static TutorialController Tutorials => TutorialController.Instance;
}
