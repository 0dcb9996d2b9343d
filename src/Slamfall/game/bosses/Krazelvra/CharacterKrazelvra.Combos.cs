/*
 * Picks the boss's next move and drives her tentacle combos. Attack either starts the boat special
 * or asks StartCombo for a side and a combo state; entering that state runs EnterCombo, which
 * plays one attack and raises PunchStarted. A "follow_up" event in the clip then brings
 * HandleComboFollowup, which sets the combo state again with the attack from NextComboAttack,
 * until AttacksThrown reaches the combo's count. Hit, miss and block states hand control back
 * through ReturnToCombo, and the last clip's Complete leads to Idle or Taunting. Position, attack
 * index and counters live in the two combo states of the state machine, while
 * _lastTentaclePosition is shared with the counter logic.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.States;
using Rodidu.Utils;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.States;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.States.CharacterKrazelvraStates;

namespace Slamfall.Characters.Opponents;

// The attack choice and her two tentacle combos: a slam combo led by a high tentacle, a swipe combo led by a low one,
// each attack chained to the next by its "follow_up", and what she tells the player's defence about each attack.
public partial class CharacterKrazelvra
{
    // ---- what the player's defence asks ----------------------------------------------------------------------------

    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => attackIdx switch
    {
        TentacleSlamAttackIndex or TentacleSecondarySlamAttackIndex => TentacleSlamAttackStatChange,
        TentacleSwipeAttackIndex => TentacleSwipeAttackStatChange,
        TentaclePunchAttackIndex => TentaclePunchAttackStatChange,
        _ => BasicAttackStatChange,
    };

    /// <summary>
    /// The index is ignored, so the slam, swipe, punch and any other attack get the same answer.
    /// </summary>
    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    /// <summary>The swipe takes a perfect block (none at all from prestige 1); every other blow any block (a perfect one from prestige 1).</summary>
    public override BlockableLevel GetPunchBlockability(int attackIdx = 0)
    {
        var swipe = attackIdx == TentacleSwipeAttackIndex;
        if (PrestigeLevel <= 0) return swipe ? BlockableLevel.PerfectBlockable : BlockableLevel.Blockable;
        return swipe ? BlockableLevel.Unblockable : BlockableLevel.PerfectBlockable;
    }

    // ---- the choice ---------------------------------------------------------------------------------------------------

    /// <summary>A boat barrage when she is hurt, has a boat left, its cool-down is over and the round has time; else a slam combo, likelier the healthier she is.</summary>
    public override void Attack()
    {
        // The boat is tested before any combo roll, so whenever its conditions hold she throws it
        // and no random choice between combos takes place.
        if (CanThrowBoat())
        {
            StateMachine?.SetSpecialingState(EventPosition.upper.RandomHorizontal(), BoatBarrageSpecialIndex);
            return;
        }
        // The chance is in percent. At or below the low-health mark it is zero or negative, which
        // leaves the swipe combo as her attack.
        if (RodiduRandom.RandomChance(SlamComboChance())) SlamComboAttack();
        else SwipeComboAttack();
    }

    public bool CanThrowBoat()
    {
        // A timer that was never created counts as finished, so the first barrage needs no wait.
        // The minimum round time shrinks as her animations speed up, since the barrage plays
        // faster: at speed factor 2 half the time is enough. The 0.01 floor keeps a zero or
        // negative factor from dividing by zero or turning the limit negative.
        return IsLowHealth(BoatBarrageHealthFactor) && BoatsAvailable > _boatsThrown && (_boatBarrageTimer is null || _boatBarrageTimer.IsFinished)
               && RoundTimeLeft > MinimumBoatBarrageMatchTime / Math.Max(AnimationSpeedFactor, 0.01f);
    }

    /// <summary>The round clock's seconds left; a whole round outside a game scene.</summary>
    public float RoundTimeLeft
    {
        get
        {
            var controller = MatchController;
            return controller.IsNull() ? Slamfall.Match.Constants.MatchConstants.DefaultRoundTime : controller.MatchTime;
        }
    }

    /// <summary>Percent: certain at full health, none at a tenth of it or below (not clamped).</summary>
    public float SlamComboChance()
    {
        var low = LowHealthFactor * MaxHealth;
        // Maps health from the low mark to the maximum onto 0 to 1. With a maximum of 100 and a
        // low mark of 10, health 55 gives 45 / 90 = 0.5, and health 5 gives a value slightly below
        // 0.
        var t = (Health - low) / (MaxHealth - low);
        return 100f * RodiduMath.QuadraticEaseOut(t);
    }

    public void SlamComboAttack() => StartCombo(isSwipe: false);

    public void SwipeComboAttack() => StartCombo(isSwipe: true);

    /// <summary>
    /// Chooses only the opening attack: the height comes from the kind of combo and the side from
    /// an even roll. The later attacks are derived from this position by NextComboAttack, so the
    /// side picked here fixes the path of the whole combo.
    /// </summary>
    private void StartCombo(bool isSwipe)
    {
        ResetAttackFlags();
        var height = isSwipe ? VerticalPosition.LOWER : VerticalPosition.UPPER;
        var position = new EventPosition(height, RodiduRandom.RandomChance(50f) ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT);
        // A dazed tentacle does not lead: its mirror does, dazed or not.
        if (GetCurrentAnimationName(GetTentacleTrackIndex(position)).Contains("dazed", StringComparison.Ordinal)) position = position.InvertHorizontal();
        if (isSwipe) StateMachine?.SetSwipeComboState(position, TentacleSwipeAttackIndex);
        else StateMachine?.SetSlamComboState(position, TentacleSlamAttackIndex);
    }

    // ---- the combo states ----------------------------------------------------------------------------------------------

    public virtual void OnEnterSlamComboState(IState? previousState) => EnterCombo(StateMachine!.TentacleSlamCombo, SlamComboCount, false);

    public virtual void OnEnterSwipeComboState(IState? previousState) => EnterCombo(StateMachine!.TentacleSwipeCombo, SwipeComboCount, true);

    public virtual void OnExitSlamComboState(IState? nextState) => OnExitPunchingState(nextState);

    public virtual void OnExitSwipeComboState(IState? nextState) => OnExitPunchingState(nextState);

    /// <summary>
    /// Runs for each attack that is thrown, not once per combo. The order matters: the throw is
    /// counted before it is compared with count, and the clip is playing before its track is asked
    /// for the time of the jab.
    /// </summary>
    private void EnterCombo(TentacleComboState combo, int count, bool isSwipe)
    {
        var what = isSwipe ? "Swipe" : "Slam";
        if (RodiduDebug.ErrorIsHeard)
            RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".OnEnter" + what + "ComboState(previousState): " + what + "ComboAttacksThrown: {0}    "
                                               + what + "ComboCount: {1}    " + what + "ComboAttacksHit: {2}", combo.AttacksThrown, count, combo.AttacksHit));
        var side = combo.Position.horizontalPosition;
        // Only the entry that finds the counter at 0 plays the body telegraph and queues the idle
        // behind it. Chained attacks skip both, so her body is not restarted with each tentacle.
        if (combo.AttacksThrown++ == 0)
        {
            if (isSwipe) PlayZelvraSwipeTelegraphAnimation(side);
            else PlayZelvraPunchTelegraphAnimation(side);
            AddIdleAnimation();
        }
        // The counter already includes this attack. With a count of 3, the first two entries leave
        // the field alone and the third stores its corner. The counter, self-hit and tangle checks
        // compare against this corner to recognise the combo's last attack.
        if (combo.AttacksThrown >= count) _lastTentaclePosition = combo.Position;
        // Stored on the tentacle as well as in the combo, because the counter checks look at each
        // tentacle's own index. It also replaces the -1 that an earlier counter leaves there.
        SetTentacleAttackIndex(combo.Position, combo.AttackIndex);
        var attack = combo.AttackIndex switch
        {
            TentacleSwipeAttackIndex => PlayTentacleSwipeAnimation(combo.Position),
            TentaclePunchAttackIndex => PlayTentaclePunchAnimation(combo.Position),
            _ => PlayTentacleSlamAnimation(combo.Position),
        };
        // Does nothing before the last attack. On the last one it ties the end of the combo to the
        // clip just started.
        ComboEndCheck(combo, count, attack);
        var track = GetTentacleTrackIndex(combo.Position);
        if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".OnEnter" + what + "ComboState({0}): Here!", track));
        PlayRandomGenericSound("Generic/windup_punch", 3, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
        // Raised last because the listeners are given the time until the "jab*" event, which is
        // looked up on the track the attack clip was just put on.
        PunchStarted.Raise(this, combo.Position, combo.AttackIndex, GetTimeToEventMatching("jab*", track));
    }

    /// <summary>
    /// Lets the counter code end the combo on a different clip, such as the countered one, under
    /// the same rule as the normal ending.
    /// </summary>
    public bool SlamComboEndCheck(TrackEntry? track) => ComboEndCheck(StateMachine!.TentacleSlamCombo, SlamComboCount, track);

    public bool SwipeComboEndCheck(TrackEntry? track) => ComboEndCheck(StateMachine!.TentacleSwipeCombo, SwipeComboCount, track);

    // Made once each: a combo's last attack is no garbage.
    private Action<TrackEntry>? _slamComboDone;
    private Action<TrackEntry>? _swipeComboDone;

    /// <summary>Once every attack of the combo is out: Taunting when all of them hit, else Idle, when <paramref name="track"/> completes.</summary>
    private bool ComboEndCheck(TentacleComboState combo, int count, TrackEntry? track)
    {
        if (combo.AttacksThrown < count) return false;
        // The delegate is chosen by comparing the combo with the swipe state, and is created on
        // first use. It reads the counters when the clip completes and not now, so a hit scored by
        // this last attack still counts. With a null track nothing is subscribed, yet the answer
        // is still true.
        if (track is not null)
            track.Complete += combo == StateMachine!.TentacleSwipeCombo
                ? _swipeComboDone ??= _ => ComboDone(StateMachine!.TentacleSwipeCombo, SwipeComboCount)
                : _slamComboDone ??= _ => ComboDone(StateMachine!.TentacleSlamCombo, SlamComboCount);
        return true;
    }

    private void ComboDone(TentacleComboState combo, int count)
    {
        // Taunting needs as many hits as the combo has attacks: with a count of 4, three hits and
        // one block lead to Idle. Idle is entered without setting an animation, since EnterCombo
        // queued one behind the telegraph.
        if (combo.AttacksHit < count) StateMachine?.SetIdleState(setAnimation: false);
        else StateMachine?.SetTauntingState();
    }

    public virtual bool HandleSlamComboFollowupSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleComboFollowup(StateMachine!.TentacleSlamCombo, SlamComboCount, false, trackEntry, spineEvent);

    public virtual bool HandleSwipeComboFollowupSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".HandleSwipeComboFollowupSpineEvent(trackEntry, spineEvent): Here!");
        return HandleComboFollowup(StateMachine!.TentacleSwipeCombo, SwipeComboCount, true, trackEntry, spineEvent);
    }

    /// <summary>
    /// The result tells the caller whether the event was recognised, not whether a new attack
    /// started. The tests run from general to specific: an exchange that does not count, then the
    /// self-hit events, which are not follow-ups, then foreign events, then a combo that is already
    /// complete.
    /// </summary>
    private bool HandleComboFollowup(TentacleComboState combo, int count, bool isSwipe, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        // A follow-up that has nothing to follow (the combo's last attack, or an exchange that does not count) is known and ignored.
        var isFollowUp = spineEvent is not null && spineEvent.Name == Krazelvra.KrazelvraClips.FollowUpEvent;
        if (trackEntry is null || spineEvent is null || OpponentInvulnerableCheck()) return isFollowUp;
        if (HandleTentacleMasochismSpineEvent(trackEntry, spineEvent)) return true;
        if (!isFollowUp) return false;
        if (combo.AttacksThrown >= count) return true;
        if (RodiduDebug.ErrorIsHeard)
            RodiduDebug.LogError(nameof(CharacterKrazelvra) + (isSwipe ? ".HandleSwipeFollowupSpineEvent" : ".HandlePunchFollowupSpineEvent")
                                 + "(trackEntry, spineEvent): Follow-up Detected!");
        // The next attack is worked out from the position and index still held by the combo, so
        // this must happen before the state is set again with the new pair.
        var (next, index) = NextComboAttack(isSwipe, combo.Position, combo.AttackIndex);
        if (isSwipe) StateMachine!.SetSwipeComboStateInstant(next, index);
        else StateMachine!.SetSlamComboStateInstant(next, index);
        return true;
    }

    /// <summary>The tentacle and attack that follow in a combo.</summary>
    public static (EventPosition Position, int AttackIndex) NextComboAttack(bool isSwipe, EventPosition position, int attackIndex)
    {
        // From the upper left the slam combo goes slam upper left, punch lower right, slam upper
        // right, punch lower left, then upper left again. Any index other than the slam leads back
        // to a slam, so the two attacks alternate.
        if (!isSwipe)
            return attackIndex == TentacleSlamAttackIndex ? (position.Invert(), TentaclePunchAttackIndex) : (position.InvertVertical(), TentacleSlamAttackIndex);
        // From the lower left the swipe combo goes swipe lower left, slam upper left, punch lower
        // right, secondary slam upper right, and back to the lower left swipe. The secondary slam
        // needs its own index because the first slam leads to a punch and the second, through the
        // default case, to a swipe.
        return attackIndex switch
        {
            TentacleSwipeAttackIndex => (position.InvertVertical(), TentacleSlamAttackIndex),
            TentaclePunchAttackIndex => (position.InvertVertical(), TentacleSecondarySlamAttackIndex),
            TentacleSlamAttackIndex => (position.Invert(), TentaclePunchAttackIndex),
            _ => (position.Invert(), TentacleSwipeAttackIndex),
        };
    }

    // ---- the results of a tentacle attack: straight back into the combo --------------------------------------------------

    public override void OnEnterPunchHitState(IState? previousState)
    {
        var machine = StateMachine!;
        if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".OnEnterPunchHitState({0}): HERE! SwipeComboAttacksHit: {1}    SlamComboAttacksHit: {2}",
            previousState?.Name, machine.TentacleSwipeCombo.AttacksHit, machine.TentacleSlamCombo.AttacksHit));
        var combo = ComboOf(previousState);
        // The hit is counted before the combo resumes, because ComboDone compares this number with
        // the combo's count. Misses and blocks resume without counting.
        combo.AttacksHit++;
        ReturnToCombo(combo);
    }

    public override void OnEnterPunchMissState(IState? previousState)
    {
        var missed = StateMachine!.PunchMiss.Position;
        // A tangle ends the combo, so it is tested first and the combo is resumed only when there
        // is none.
        if (IsTentacleTangle(missed)) StateMachine.SetTentacleTangleState(missed.horizontalPosition);
        else ReturnToCombo(ComboOf(previousState));
        base.OnEnterPunchMissState(previousState);
    }

    public override void OnEnterPunchBlockState(IState? previousState)
    {
        ReturnToCombo(ComboOf(previousState));
        base.OnEnterPunchBlockState(previousState);
    }

    /// <summary>
    /// Anything that is not the swipe combo, null included, is taken as the slam combo.
    /// </summary>
    private TentacleComboState ComboOf(IState? previousState) =>
        previousState is not null && previousState.Equals(StateMachine!.TentacleSwipeCombo) ? StateMachine.TentacleSwipeCombo : StateMachine!.TentacleSlamCombo;

    /// <summary>
    /// Puts back the same position and attack index, so the attack that just landed or failed is
    /// still the current one when its "follow_up" event arrives and the next attack is derived from
    /// it.
    /// </summary>
    private void ReturnToCombo(TentacleComboState combo)
    {
        if (combo is TentacleSwipeComboState) StateMachine!.SetSwipeComboStateInstant(combo.Position, combo.AttackIndex, false, false);
        else StateMachine!.SetSlamComboStateInstant(combo.Position, combo.AttackIndex, false, false);
    }

    // ---- the combo counters, read by tests and the console ------------------------------------------------------------------

    public int SlamComboAttacksThrown { get => StateMachine!.TentacleSlamCombo.AttacksThrown; set => StateMachine!.TentacleSlamCombo.AttacksThrown = value; }

    /// <summary>
    /// These properties keep no copy: they read and write the combo states directly, so a value set
    /// here steers a running combo. Raising the thrown counter to the combo's count, for instance,
    /// makes the next follow-up be ignored.
    /// </summary>
    public int SlamComboAttacksHit { get => StateMachine!.TentacleSlamCombo.AttacksHit; set => StateMachine!.TentacleSlamCombo.AttacksHit = value; }

    public int SlamComboAttacksCountered { get => StateMachine!.TentacleSlamCombo.AttacksCountered; set => StateMachine!.TentacleSlamCombo.AttacksCountered = value; }

    public int SwipeComboAttacksThrown { get => StateMachine!.TentacleSwipeCombo.AttacksThrown; set => StateMachine!.TentacleSwipeCombo.AttacksThrown = value; }

    public int SwipeComboAttacksHit { get => StateMachine!.TentacleSwipeCombo.AttacksHit; set => StateMachine!.TentacleSwipeCombo.AttacksHit = value; }

    public int SwipeComboAttacksCountered { get => StateMachine!.TentacleSwipeCombo.AttacksCountered; set => StateMachine!.TentacleSwipeCombo.AttacksCountered = value; }

    public int SlamComboIndex { get => StateMachine!.TentacleSlamCombo.AttackIndex; set => StateMachine!.TentacleSlamCombo.AttackIndex = value; }

    public EventPosition SlamComboPosition { get => StateMachine!.TentacleSlamCombo.Position; set => StateMachine!.TentacleSlamCombo.Position = value; }

    public int SwipeComboIndex { get => StateMachine!.TentacleSwipeCombo.AttackIndex; set => StateMachine!.TentacleSwipeCombo.AttackIndex = value; }

    public EventPosition SwipeComboPosition { get => StateMachine!.TentacleSwipeCombo.Position; set => StateMachine!.TentacleSwipeCombo.Position = value; }
}
