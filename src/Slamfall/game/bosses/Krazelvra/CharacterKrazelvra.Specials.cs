/*
 * Drives Krazelvra's special attacks and how they end. Entering the specialing state plays the
 * animations for SpecialingIndex, and callbacks on those animations choose the next state, so the
 * flow depends on track entries starting and completing. The scream is governed by _isScreaming:
 * an animation event sets it, SirenScreamStep drains the player while it is set, and a counter or
 * a winded player clears it. A special counter that leaves her low on health leads into the
 * desperation slap, and the special-miss state then decides between an opening for the player and
 * an immediate punishment. Hit, block and miss entries also bring back the tentacles that the boat
 * barrage submerged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Characters.Players;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;
using static Slamfall.Characters.ACharacter;
using C = Slamfall.Characters.Opponents.Krazelvra.KrazelvraClips;

namespace Slamfall.Characters.Opponents;

// Her six specials: the slap, the siren scream that drains the player, the boat barrage, the final desperation slap
// and its two punishments, with the player's counters on the scream and on the dodged desperation slap.
public partial class CharacterKrazelvra
{
    // ---- what the player's defence asks ----------------------------------------------------------------------------

    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => attackIdx switch
    {
        ZelvraSlapSpecialIndex => BitchSlapSpecialStatChange,
        ZelvraScreamSpecialIndex => ScreamSpecialFinishStatChange,
        BoatBarrageSpecialIndex => BoatBarrageSpecialStatChange,
        FinalDesperationSpecialIndex => FinalDesperationSlapStatChange,
        FinalDesperationDodgedSpecialIndex or FinalDesperationTimeoutSpecialIndex => InstantKnockoutDamage(),
        _ => SpecialAttackStatChange,
    };

    /// <summary>
    /// The slap is the only special that can be blocked, and only at the perfect level; every other
    /// index, known or not, is unblockable.
    /// </summary>
    public override BlockableLevel GetSpecialBlockability(int attackIdx = 0) =>
        attackIdx == ZelvraSlapSpecialIndex ? BlockableLevel.PerfectBlockable : BlockableLevel.Unblockable;

    /// <summary>
    /// The slap and the boat barrage fall through to the default, where the direction of the dodge
    /// matters. The two desperation punishments cannot be dodged, as they answer a dodge or a
    /// missed chance that has already happened.
    /// </summary>
    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => attackIdx switch
    {
        ZelvraScreamSpecialIndex or FinalDesperationDodgedSpecialIndex or FinalDesperationTimeoutSpecialIndex => DodgeableLevel.Undodgeable,
        FinalDesperationSpecialIndex => DodgeableLevel.Dodgeable,
        _ => DodgeableLevel.DirectionDodgeable,
    };

    /// <summary>Shares of the opponent's maxima: health, stamina and special charge for the player, health alone for any other fighter.</summary>
    public Vector3 GetMaxCharacterStats(Vector3 factor)
    {
        var opponent = Opponent;
        // With no opponent there are no maxima to take a share of, so the result is a zero change.
        if (opponent.IsNull()) return Vector3.Zero;
        var player = opponent as CharacterPlayer;
        // Each factor multiplies its own maximum: a health factor of 0.5 on a maximum of 200 gives
        // 50 percent, or 100. When the cast to CharacterPlayer yields null, the stamina and charge
        // parts are zero.
        return player.IsAlive()
            ? new Vector3(factor.X * player.MaxHealth, factor.Y * player.MaxStamina, factor.Z * player.MaxSpecialCharge)
            : new Vector3(factor.X * opponent.MaxHealth, 0f, 0f);
    }

    // The raw damage that, after every factor, takes the player's whole health.
    private Vector3 InstantKnockoutDamage()
    {
        var opponent = Opponent;
        // The computed damage is negated because stat changes are added, so a loss has to be
        // negative. The desperation slap's own change is passed in as the basis of the
        // calculation.
        return opponent.IsNull() ? Vector3.Zero : -opponent.GetSourceDamageForInstantKD(FinalDesperationSlapStatChange, StatModifySource.Special);
    }

    // ---- entering a special -----------------------------------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        var machine = StateMachine!;
        var side = SpecialingPosition.horizontalPosition;
        // FinalDesperationSpecialIndex has no case: its slap is queued by SirenScreamSpecialCheck,
        // which also attaches what follows. That index, like any other without a case, only
        // reaches the base call at the end.
        switch (SpecialingIndex)
        {
            case ZelvraSlapSpecialIndex:
            {
                ResetAttackFlags();
                // Coming straight out of the tangle recovery needs a different slap animation that
                // starts from the tangled pose; the ending is the same for both.
                var fromTangle = previousState is not null && previousState.Equals(machine.TentacleTangleRecovery);
                var slap = fromTangle ? PlayZelvraSlapSpecialFromTangledAnimation(side) : PlayZelvraSlapSpecialAnimation(side);
                // The way on to taunting hangs on this entry's completion. If no entry is
                // returned, nothing here moves her out of the state.
                if (slap is not null)
                    slap.Complete += _ =>
                    {
                        ForegroundTentacles();
                        StateMachine?.SetTauntingState();
                    };
                break;
            }
            case ZelvraScreamSpecialIndex:
            {
                ResetAttackFlags();
                // Each tentacle gets its scream first and the return to idle queued behind it, so
                // the order of the two calls matters.
                foreach (var t in _tentacleStates)
                {
                    PlayTentacleScreamAnimation(t.Position);
                    AddTentacleScreamToIdleAnimation(t.Position);
                }
                PlayZelvraScreamSpecialAnimation(side);
                var toIdle = AddZelvraIdleFromScreamAnimation(side);
                if (toIdle is not null)
                {
                    // Start fires when the queued entry takes over from the scream, so the
                    // tentacles return to the foreground only once the scream animation is over,
                    // not when this line runs.
                    toIdle.Start += _ => SetTentaclesBackgroundState(TentacleBackgroundState.Foreground);
                    toIdle.Complete += ToIdleWhenDone;
                }
                break;
            }
            case BoatBarrageSpecialIndex:
            {
                _boatBarrageTimer?.Reset(BOAT_BARRAGE_TIMER);
                ResetAttackFlags();
                // The tentacles go down with her here and are brought back by the special hit,
                // block or miss entry, whichever the barrage ends in.
                SubmergeTentacles();
                var dive = PlayZelvraSubmergeAnimation();
                // The boat waits for the dive's real playing time plus 0.3 seconds: a dive lasting
                // 1.2 seconds gives a delay of 1.5.
                var boat = AddBoatBarrageSpecialAnimation(side, GetRealTimeTrackDuration(dive) + 0.3f);
                if (boat is not null)
                {
                    // Counted when the boat animation starts, not when it is queued, so a barrage
                    // interrupted during the dive adds nothing.
                    boat.Start += _ => _boatsThrown++;
                    boat.Complete += ToIdleWhenDone;
                }
                break;
            }
            case FinalDesperationDodgedSpecialIndex:
                ResetAttackFlags();
                // The punishments are requested with the side opposite the slap, so inverting
                // again gives the slap's own side: a slap on the left is passed on as right and
                // played as left.
                PlayZelvraFinalDesperationDodgePunishAnimation(side.Invert());
                AddIdleAnimation();
                break;
            case FinalDesperationTimeoutSpecialIndex:
                ResetAttackFlags();
                PlayZelvraFinalDesperationTimeoutPunishAnimation(side.Invert());
                AddIdleAnimation();
                // The player's chance to counter is over at this point, so the counter tutorial
                // that the dodge may have opened is dismissed.
                new TutorialDismissedEvent(TutorialCompletions.HasKrazelvraDesperationCountered, null).Dispatch();
                break;
        }
        base.OnEnterSpecialingState(previousState);
    }

    /// <summary>
    /// Only the scream has its own counters; a punch during any other special gets the ordinary
    /// base check.
    /// </summary>
    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) =>
        SpecialingIndex == ZelvraScreamSpecialIndex ? SirenScreamPunchCheck(gameEvent) : BasePunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        SpecialingIndex == ZelvraScreamSpecialIndex ? SirenScreamSpecialCheck(gameEvent) : BaseSpecialCheck(gameEvent);

    public override bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleSirenScreamSpineEvent(trackEntry, spineEvent);

    // ---- the siren scream --------------------------------------------------------------------------------------------------

    public virtual bool HandleSirenScreamSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".HandleSirenScreamSpineEvent(trackEntry, spineEvent): Here!");
        // True means the event was handled. While the opponent is invulnerable the scream event is
        // ignored and the flag stays down, so that scream drains nothing.
        if (trackEntry is null || OpponentInvulnerableCheck() || spineEvent?.Name != C.SirenScreamEvent) return false;
        _isScreaming = true;
        return true;
    }

    /// <summary>
    /// While she screams the player's stamina drains, by the frame's share of 60 frames a second, until the player is
    /// winded: then the scream lands.
    /// </summary>
    public virtual void SirenScreamStep(float deltaTime)
    {
        if (!_isScreaming) return;
        if (IsOpponentDazed)
        {
            // Cleared before the hit check is sent, so the next step returns at once and the
            // scream lands a single time.
            _isScreaming = false;
            new SpecialHitCheck(this, GetCurrentTrackEntry(KrazelvraTrackIndex), EventPosition.right, ZelvraScreamSpecialIndex).Dispatch();
            return;
        }
        // The drain is set per frame at 60 frames a second and scaled by elapsed time. A 1/60
        // second step applies it once and a 1/30 second step twice, so the loss per second does
        // not depend on the frame rate.
        var drain = ScreamSpecialDrainStatChange * (deltaTime * ScreamDrainFramesPerSecond);
        new ChangeOpponentStats(this, EventPosition.right, ZelvraScreamSpecialIndex, drain, StatModifySource.Draining).Dispatch();
    }

    /// <summary>A punch stops the scream: healing retreat when she is nearly beaten, else the slap from the other side.</summary>
    public virtual AttackCheckResult SirenScreamPunchCheck(PunchHitCheck gameEvent)
    {
        // A miss leaves _isScreaming as it was, so the drain carries on.
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        _isScreaming = false;
        var punched = PlayZelvraScreamPunchedAnimation(gameEvent.Position);
        // Kept in a local before the state changes below, so that the delayed callback and the
        // queued slap use the side of the scream itself.
        var lastSide = LastSpecialPosition.horizontalPosition;
        // Tested before the punch's damage is taken at the end of the method, so this punch cannot
        // itself push her under the threshold. The special counter does it the other way round.
        if (IsLowHealth(SirenScreamHealHealthFactor))
        {
            SayLine("wrong_scream_counter_punched");
            if (punched is not null) punched.Complete += _ => StateMachine?.SetHealingRetreatState(lastSide);
        }
        else
        {
            SayLine("scream_counter_punched");
            // The state changes at once, while the slap animation is only queued behind the
            // punched reaction. The tentacles are therefore sent to their background idle here,
            // and the slap's completion brings them forward.
            StateMachine!.SetSpecialingStateInstant(LastSpecialPosition.InvertHorizontal(), ZelvraSlapSpecialIndex, true, false);
            ResetAttackFlags();
            foreach (var t in _tentacleStates)
            {
                PlayTentacleScreamToBackgroundIdleAnimation(t.Position);
                AddTentacleBackgroundIdleAnimation(t.Position);
            }
            var slap = AddZelvraSlapFromScreamPunchedAnimation(lastSide);
            if (slap is not null)
                slap.Complete += _ =>
                {
                    ForegroundTentacles();
                    StateMachine?.SetTauntingState();
                };
        }
        TakeProtectedDamage(PLAYER_SIREN_SCREAM_COUNTER_PUNCHED_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>A special stops the scream: when it leaves her nearly beaten, the desperation slap follows; else back to idle.</summary>
    public virtual AttackCheckResult SirenScreamSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        _isScreaming = false;
        foreach (var t in _tentacleStates)
        {
            PlayTentacleScreamToBackgroundIdleAnimation(t.Position);
            AddTentacleBackgroundIdleAnimation(t.Position);
        }
        PlayZelvraScreamSpecialedAnimation(gameEvent.Position);
        // Damage comes before the health test, so the special's own damage can bring her under the
        // threshold and trigger the desperation slap.
        TakeProtectedDamage(PLAYER_SIREN_SCREAM_COUNTER_SPECIALED_DAMAGE, gameEvent);
        if (IsLowHealth(SirenScreamHealHealthFactor))
        {
            SayLine("scream_counter_specialed");
            StateMachine!.SetSpecialingStateInstant(SpecialingPosition, FinalDesperationSpecialIndex, true, false);
            ResetAttackFlags();
            var slap = AddZelvraDesperationFromScreamSpecialedAnimation();
            // Worked out now and held for the callback, since SpecialingPosition may have changed
            // by the time the slap completes.
            var timeout = SpecialingPosition.InvertHorizontal();
            // If the slap animation runs to its end, the timeout punishment follows on the
            // opposite side.
            if (slap is not null) slap.Complete += _ => StateMachine?.SetSpecialingState(timeout, FinalDesperationTimeoutSpecialIndex);
        }
        else
        {
            var toIdle = AddZelvraIdleFromScreamSpecialedAnimation(SpecialingPosition.horizontalPosition);
            if (toIdle is not null)
            {
                // As with the uncountered scream, the tentacles come forward when the queued idle
                // transition begins, and its completion returns her to idle.
                toIdle.Start += _ => ForegroundTentacles();
                toIdle.Complete += ToIdleWhenDone;
            }
        }
        return AttackCheckResult.CounterHit;
    }

    // ---- the final desperation slap ----------------------------------------------------------------------------------------------

    public override void OnEnterSpecialHitState(IState? previousState)
    {
        var index = SpecialHitIndex;
        // The delay follows her animation speed: a factor of 2 halves it. The floor of 0.01
        // prevents a division by zero and limits the wait to 100 times the base delay.
        if (index == BoatBarrageSpecialIndex) EmergeTentacles(BoatBarrageTentacleEmergeDelay / Math.Max(AnimationSpeedFactor, 0.01f));
        else if (IsAttackIndexFinalDesperation(index)) ResetAttackTimer(STARTING_ATTACK_DELAY);
        base.OnEnterSpecialHitState(previousState);
    }

    public override void OnEnterSpecialBlockState(IState? previousState)
    {
        // A blocked barrage has to raise the tentacles too; the index comes from the block state
        // itself.
        if (StateMachine!.SpecialBlock.AttackIndex == BoatBarrageSpecialIndex) EmergeTentacles(BoatBarrageTentacleEmergeDelay / Math.Max(AnimationSpeedFactor, 0.01f));
        base.OnEnterSpecialBlockState(previousState);
    }

    /// <summary>A dodge away from the desperation slap refills the player and opens her up; any other dodge is punished.</summary>
    public override void OnEnterSpecialMissState(IState? previousState)
    {
        var index = SpecialMissIndex;
        if (index == BoatBarrageSpecialIndex) EmergeTentacles(BoatBarrageTentacleEmergeDelay / Math.Max(AnimationSpeedFactor, 0.01f));
        else if (index == FinalDesperationSpecialIndex)
        {
            var slapSide = SpecialingPosition.horizontalPosition;
            var across = SpecialingPosition.InvertHorizontal();
            // The player must have dodged to a side other than the slap's. For a slap on the left,
            // a dodge to the right refills the player and opens her up, while a dodge to the left
            // goes straight to the punishment that takes all health.
            if (OpponentLastDodgePosition.horizontalPosition != slapSide)
            {
                // The refill is a share of the player's maxima, and ignoreFactors asks for it to
                // be applied without the usual modifiers.
                new ChangeOpponentStats(this, EventPosition.neutral, FinalDesperationSpecialIndex, GetMaxCharacterStats(FinalDesperationRefillStatChangeFactor),
                    StatModifySource.Healing, ignoreFactors: true).Dispatch();
                var dodged = PlayZelvraFinalDesperationDodgedAnimation(LastSpecialPosition.horizontalPosition);
                // The length of the dodged animation is the player's time to counter. If it
                // completes, the timeout punishment begins.
                if (dodged is not null) dodged.Complete += _ => StateMachine?.SetSpecialingState(across, FinalDesperationTimeoutSpecialIndex);
                var tutorials = TutorialController.Instance;
                if (tutorials.HasNotKrazelvraDesperationCounterTutorial()) tutorials.DisplayKrazelvraDesperationCounterTutorial();
            }
            else StateMachine!.SetSpecialingState(across, FinalDesperationDodgedSpecialIndex);
        }
        base.OnEnterSpecialMissState(previousState);
    }

    /// <summary>
    /// The counter is open only while the missed special is the desperation slap itself; after any
    /// other miss a punch gets the base check.
    /// </summary>
    public override AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) =>
        SpecialMissIndex == FinalDesperationSpecialIndex ? FinalDesperationPunchCheck(gameEvent) : BasePunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        SpecialMissIndex == FinalDesperationSpecialIndex ? FinalDesperationSpecialCheck(gameEvent) : BaseSpecialCheck(gameEvent);

    /// <summary>A punch on the slap's side after the dodge: she reels and retreats to heal.</summary>
    public virtual AttackCheckResult FinalDesperationPunchCheck(PunchHitCheck gameEvent)
    {
        // The punch must come on the side of her last special; one on the other side misses and
        // leaves the chance open. The special counter below has no such side condition.
        if (InvulnerableCheck() || gameEvent.Position.horizontalPosition != LastSpecialPosition) return AttackCheckResult.Miss;
        SayLine("wrong_desperation_counter_punched");
        var punched = PlayZelvraFinalDesperationPunchedAnimation(gameEvent.Position);
        var side = LastSpecialPosition.horizontalPosition;
        if (punched is not null) punched.Complete += _ => StateMachine?.SetHealingRetreatState(side);
        TakeProtectedDamage(PLAYER_FINAL_DESPERATION_PUNCHED_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>The special after the dodge: full, unprotected damage, which knocks her out when it empties her health.</summary>
    public virtual AttackCheckResult FinalDesperationSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".FinalDesperationSpecialCheck({0}): gameEvent.Position: {1}    LastSpecialPosition: {2}",
            gameEvent, gameEvent.Position, LastSpecialPosition));
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayLine("desperation_counter_punched");
        // Applied first, because the test that follows asks whether this damage has emptied her
        // health.
        TakeDamage(PLAYER_FINAL_DESPERATION_SPECIALED_DAMAGE, gameEvent);
        if (IsLowHealth(0f))
        {
            RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".FinalDesperationSpecialCheck(gameEvent): Handle QX Here!");
            // Set before Knockdown, and counting the knockdown about to happen: with a maximum of
            // 3 and 2 already taken, 2 + 1 reaches the limit and the flag is true; with 1 taken it
            // is false.
            StateMachine!.WasInstantSlamfall = TotalKnockdowns + 1 >= MaxKnockdowns;
            Knockdown(gameEvent);
        }
        else
        {
            // If she survives, the result is the same as for a punch: she reels, then retreats to
            // heal once the animation completes.
            var punched = PlayZelvraFinalDesperationPunchedAnimation(gameEvent.Position);
            var side = LastSpecialPosition.horizontalPosition;
            if (punched is not null) punched.Complete += _ => StateMachine?.SetHealingRetreatState(side);
        }
        return AttackCheckResult.CounterHit;
    }

    /// <summary>Her boat barrage landed while the exchange counts: its achievement.</summary>
    public override void OnCharacterSpecialHit(SpecialHit gameEvent)
    {
        base.OnCharacterSpecialHit(gameEvent);
        // The award is requested on every barrage hit that counts; no earlier award is checked
        // here.
        if (!OpponentInvulnerableCheck() && gameEvent.AttackIndex == BoatBarrageSpecialIndex)
            RodiduAchievementController.Instance.AwardAchievement(BoatBarrageAchievement);
    }
}
