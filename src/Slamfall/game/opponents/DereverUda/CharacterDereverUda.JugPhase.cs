/*
 * Runs his fight while _isJugPhase is true, when he guards behind a jug and a countered centre
 * slam feeds the gator. Attack starts a taunt or a side slam through StateMachine; the OnEnter
 * handlers play the clips, and the clips' Complete callbacks lead on to the next state, in the end
 * back to the jug guard with a fresh attack timer. The hit checks may change state, wear
 * _jugHitPoints or raise _gatorDrinksTaken. A special that leaves the jug no points, or a gator
 * that gets drunk, ends the phase through EndJugPhase, and BrawlAttack takes over. DazedHit,
 * OpenHit and InWindow serve the brawl's checks too.
 */
using Engine.Core;
using Engine.Skeleton;
using Rodidu.States;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Opponents;

// The jug phase: the guard behind the jug, the jug taunt, the side and centre slams, the dazes and openings after
// them, and the gator drinking from the jug until it is drunk.
public partial class CharacterDereverUda
{
    /// <summary>His attack: a jug slam to a random side, or a taunt first once his health is low (from 80 % at prestige 1).</summary>
    public override void Attack()
    {
        if (_isJugPhase)
        {
            // Both branches lead to a side slam, since the jug taunt slams when its clip
            // completes. The centre slam is not picked here: it comes out of the recovery from a
            // jug-phase daze.
            if (IsLowHealth(PrestigeLevel <= 0 ? 0.5f : 0.8f)) StateMachine?.SetJugTauntingState();
            else SlamToRandomSide();
            return;
        }
        BrawlAttack();
    }

    /// <summary>
    /// The position has a side but no height. That side is what later tells this slam from the
    /// centre slam, whose position is neutral.
    /// </summary>
    private void SlamToRandomSide() =>
        StateMachine?.SetJugSlamState(new EventPosition(RodiduRandom.RandomChance(50f) ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT), JugSlamIndex);

    /// <summary>
    /// Pairs the state with the timer because OnEnterJugIdleState sets no attack timer of its own.
    /// The delay is scaled by IdleDurationFactor: a delay of 2 with a factor of 0.5 gives 1.
    /// </summary>
    private void RequestJugIdle(bool switchGatorSides, float attackDelay)
    {
        StateMachine?.SetJugIdleState(switchGatorSides);
        ResetAttackTimer(attackDelay * IdleDurationFactor);
    }

    public override void OnEnterMatchStartingState(IState? previousState)
    {
        var start = PlayStartFightAnimation();
        if (start is not null) start.Complete += ToJugIdle;
    }

    // ---- the jug guard ---------------------------------------------------------------------------------------

    public virtual void OnEnterJugIdleState(IState? previousState)
    {
        AddJugIdleAnimation();
        if (StateMachine is not { } machine || !machine.JugIdle.ShouldGatorSwitchSides) return;
        // The gator sinks on its present side first; the change of side waits for that clip, so
        // _gatorSide must still hold the old side here.
        var sink = PlayGatorSinkAnimation(_gatorSide);
        if (sink is not null) sink.Complete += GatorSwitchesSides;
    }

    public virtual void OnExitJugIdleState(IState? nextState) { }

    public virtual AttackCheckResult OnJugIdleStatePunchHitCheck(PunchHitCheck gameEvent) => BaseJugPunchCheck(gameEvent);

    public virtual AttackCheckResult OnJugIdleStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseJugSpecialCheck(gameEvent);

    /// <summary>A punch into the jug is blocked and wears the jug; it never breaks it and never hurts him.</summary>
    public virtual AttackCheckResult BaseJugPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // Called in the jug blocking state as well, so a second punch enters that state again from
        // itself. OnEnterJugBlockingState recognises the second punch by this.
        StateMachine?.SetJugBlockingState(gameEvent.Position);
        var player = gameEvent.Character;
        // The points may fall to zero or below here without any effect yet, as only the special
        // check tests them. With 10 points left and 4 lost per punch they go 6, 2, -2; the jug
        // still stands, and the next special shatters it.
        _jugHitPoints -= JUG_BLOCK_DAMAGE_TAKEN * DealFactor(player, punch: true) * StatValue(JugDamageTakeFactor, 1f) * StatValue(JugPunchDamageTakeFactor, 1f);
        return AttackCheckResult.Blocked;
    }

    /// <summary>A special into the jug always hurts him; it wears the jug, and shatters it once its points are gone.</summary>
    public virtual AttackCheckResult BaseJugSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var player = gameEvent.Character;
        // The wear is taken before the test, so the special that uses up the last points is itself
        // the one that shatters the jug.
        _jugHitPoints -= JUG_SPECIAL_DAMAGE_TAKEN * DealFactor(player, punch: false) * StatValue(JugDamageTakeFactor, 1f) * StatValue(JugSpecialDamageTakeFactor, 1f);
        if (_jugHitPoints <= 0f)
        {
            SayDialogue(JugShatteredLine);
            var shatter = PlayIdleSpecialHitShatterJugAnimation();
            PlayGatorSinkAnimation(_gatorSide);
            if (shatter is not null)
                shatter.Complete += _afterShatter ??= _ =>
                {
                    // The phase has to end before idle is requested: OnEnterIdleState sends him
                    // back behind the jug while _isJugPhase is true.
                    EndJugPhase();
                    ResetGatorCooldown();
                    StateMachine?.SetIdleState();
                };
        }
        else
        {
            var specialed = PlayIdleSpecialHitAnimation();
            if (specialed is not null)
                specialed.Complete += _afterJugSpecialed ??= _ =>
                {
                    // The state changes only when the clip completes, and the timer is set with
                    // it, here without IdleDurationFactor, unlike in RequestJugIdle.
                    StateMachine?.SetJugIdleState(false);
                    ResetAttackTimer(DEFAULT_COUNTER_ATTACK_DELAY);
                };
        }
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        TakeDamage(PLAYER_SPECIAL_JUG_IDLE_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual void OnEnterJugBlockingState(IState? previousState)
    {
        // Calling through base passes over this class's own OnEnterBlockingState, which would play
        // the brawl's block and idle clips and set the brawl's timer.
        base.OnEnterBlockingState(previousState);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        // True when he was already blocking behind the jug, so a third or fourth punch in a row
        // counts as a second one too.
        var secondPunch = previousState is not null && previousState.Name == States.CharacterDereverUdaStates.JugBlocking;
        var block = PlayJugBlockAnimation();
        if (block is null) return;
        block.Complete += secondPunch
            ? _afterSecondJugBlock ??= _ => AfterJugBlock(true)
            : _afterFirstJugBlock ??= _ => AfterJugBlock(false);
    }

    /// <summary>
    /// There is one kept callback for each outcome. A single one made with ??= would hold on to the
    /// secondPunch value of the first block and repeat it for every later block.
    /// </summary>
    private Action<TrackEntry>? _afterFirstJugBlock;
    private Action<TrackEntry>? _afterSecondJugBlock;

    /// <summary>
    /// After a lone punch he returns to the guard and waits out the normal delay. After a further
    /// punch no timer is involved: with MaxHealth 100 he taunts at 50 or more, then slams, and at
    /// 49 he slams straight away.
    /// </summary>
    private void AfterJugBlock(bool secondPunch)
    {
        if (!secondPunch)
        {
            RequestJugIdle(false, JUG_PHASE_ATTACK_DELAY);
            return;
        }
        // A punch came in while he blocked: he strikes back at once.
        if (Health >= 0.5f * MaxHealth) StateMachine?.SetJugTauntingState();
        else SlamToRandomSide();
    }

    public virtual void OnExitJugBlockingState(IState? nextState) { }

    public virtual AttackCheckResult OnJugBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BaseJugPunchCheck(gameEvent);

    public virtual AttackCheckResult OnJugBlockingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseJugSpecialCheck(gameEvent);

    // ---- the jug taunt ------------------------------------------------------------------------------------------

    public virtual void OnEnterJugTauntingState(IState? previousState)
    {
        var taunt = PlayJugTauntAnimation();
        // The end of the clip, not the attack timer, brings the slam. The callback uses nothing
        // but this object, so it is made once and reused.
        if (taunt is not null) taunt.Complete += _slamAfterTaunt ??= _ => SlamToRandomSide();
    }

    public virtual void OnExitJugTauntingState(IState? nextState) { }

    public virtual AttackCheckResult OnJugTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => JugTauntPunchCheck(gameEvent, TAUNT_JUG_DAZE_TIMER);

    public virtual AttackCheckResult OnJugTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => JugTauntSpecialCheck(gameEvent, TAUNT_JUG_LONG_DAZE_TIMER);

    public virtual AttackCheckResult JugTauntPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        SayDialogue(JugTauntCounterPunchedLine);
        // The reaction starts before the daze is set, because OnEnterDazedState adds the looping
        // daze clip, which has to come after it.
        PlayJugTauntCounteredAnimation();
        StateMachine?.SetDazedState(dazeDuration);
        TakeDamage(DEFAULT_PLAYER_COUNTER_TAUNT_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>A special counters his jug taunt window or not.</summary>
    public virtual AttackCheckResult JugTauntSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayDialogue(JugTauntCounterSpecialedLine);
        PlayJugTauntCounteredAnimation();
        StateMachine?.SetDazedState(dazeDuration);
        TakeDamage(PLAYER_SPECIAL_COUNTER_TAUNT_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    // ---- the slams -----------------------------------------------------------------------------------------------

    /// <summary>A side slam plays the mirrored side's clip; a centre slam has no side. Back to the jug guard when it ends.</summary>
    public virtual void OnEnterJugSlamState(IState? previousState)
    {
        var machine = StateMachine!;
        var position = LastPunchPosition;
        // A neutral side marks the centre slam. Otherwise the side is flipped for the clip: a slam
        // stored as LEFT plays the RIGHT clip.
        var slam = position.ExactlyEquals(HorizontalPosition.NEUTRAL)
            ? PlayJugCenterSlamAnimation()
            : PlayJugSlamAnimation(position.horizontalPosition.Invert());
        if (slam is not null) slam.Complete += _backToJug ??= _ => RequestJugIdle(false, JUG_PHASE_ATTACK_DELAY);
        // The common punching entry announces the slam with its own direction and index.
        if (machine.CurrentState is IAttackState attack and IPositionalState positional)
        {
            // The slam is its own state, so its position and index are copied into the Punching
            // state before the base entry below runs; otherwise Punching would still hold the
            // values of an earlier attack.
            machine.Punching.Position = positional.Position;
            machine.Punching.AttackIndex = attack.AttackIndex;
        }
        // Through base, this passes over the brawl's OnEnterPunchingState, which would play a
        // punch clip and chain the second punch of a pair.
        base.OnEnterPunchingState(previousState);
    }

    public virtual void OnExitJugSlamState(IState? nextState) { }

    public virtual AttackCheckResult OnJugSlamStatePunchHitCheck(PunchHitCheck gameEvent) => JugSmashPunchCheck(gameEvent, DEFAULT_JUG_DAZE_TIMER);

    public virtual AttackCheckResult OnJugSlamStateSpecialHitCheck(SpecialHitCheck gameEvent) => JugSmashSpecialCheck(gameEvent, LONG_JUG_DAZE_TIMER);

    public virtual AttackCheckResult JugSmashPunchCheck(PunchHitCheck gameEvent, float dazeDuration) =>
        JugSmashCheck(gameEvent, dazeDuration, special: false);

    public virtual AttackCheckResult JugSmashSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration) =>
        JugSmashCheck(gameEvent, dazeDuration, special: true);

    // A side slam countered in its tell dazes him, in its vulnerable window opens him; a countered centre slam loses the jug to the gator.
    private AttackCheckResult JugSmashCheck(IAttackEvent gameEvent, float dazeDuration, bool special)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        var machine = StateMachine!;
        if (!LastPunchPosition.ExactlyEquals(HorizontalPosition.NEUTRAL))
        {
            // This is the side the player struck from, and it only selects the clip. It is not
            // compared with the slam's side, so a blow from either side counters, unlike in
            // AttackingPunchCheck.
            var side = OpponentLastAttackPosition.horizontalPosition;
            // InWindow has passed by now, so the else branch means the vulnerable window. If both
            // windows were open at once, the tell would win.
            if (InTellState)
            {
                SayDialogue(special ? "jug_smash_counter_specialed" : "jug_smash_counter_punched");
                PlayJugSlamCounteredAnimation(side);
                machine.SetDazedState(dazeDuration);
                TakeDamage(special ? PLAYER_SPECIAL_COUNTER_JUG_SLAM_DAMAGE : DEFAULT_PLAYER_COUNTER_JUG_SLAM_DAMAGE, gameEvent);
            }
            else
            {
                SayCounterPunchedDialogue();
                PlayJugTelegraphCounteredAnimation(side);
                machine.SetOpenState(dazeDuration);
                TakeDamage(special ? PLAYER_SPECIAL_COUNTER_JUG_TELEGRAPH_DAMAGE : DEFAULT_PLAYER_COUNTER_JUG_TELEGRAPH_DAMAGE, gameEvent);
            }
            return AttackCheckResult.CounterHit;
        }
        SayDialogue(special ? "jug_smash_counter_specialed_to_gator" : "jug_smash_counter_punched_to_gator");
        // The drink is counted before the drunk test, so that this very counter can be the one
        // that makes the gator drunk. The daze duration plays no part in this branch.
        _gatorDrinksTaken++;
        if (IsGatorDrunk()) PlayJugCenterSlamCounteredNoJugAnimation(_gatorSide);
        else
        {
            PlayJugCenterSlamCounteredAnimation(_gatorSide);
            AddJugWindedAnimation(_gatorSide);
        }
        // The clips above are started first because the drinking state, for a drunk gator, waits
        // on whatever clip is then on his body's track.
        machine.SetGatorDrinkingState(_gatorDrinksTaken);
        TakeDamage(special ? PLAYER_SPECIAL_COUNTER_CENTER_SLAM_DAMAGE : DEFAULT_PLAYER_COUNTER_CENTER_SLAM_DAMAGE, gameEvent);
        // The knock-down takes the last drink back: the gator is not drunk after it.
        if (IsHealthZero && IsGatorDrunk()) _gatorDrinksTaken--;
        return AttackCheckResult.CounterHit;
    }

    // ---- the gator drinks -----------------------------------------------------------------------------------------

    public virtual void OnEnterGatorDrinkingState(IState? previousState)
    {
        if (IsGatorDrunk())
        {
            // As with the shattered jug, the phase ends before the way back to idle, since idle in
            // the jug phase would lead behind the jug again.
            EndJugPhase();
            ResetGatorCooldown();
            PlayGatorDrunkCatchAnimation(_gatorSide);
            // Waits for his own clip, the counter reaction begun in JugSmashCheck, and not for the
            // gator's catch. Without a clip on his track he goes on at once.
            AfterBodyClip(ToIdleWhenDone);
            return;
        }
        PlayGatorCatchAnimation(_gatorSide);
        var drink = AddGatorDrinkingAnimation(_gatorSide, false);
        if (drink is null) return;
        // A gator that is not yet drunk drinks to the end of this clip; only then does he go to
        // fetch the jug.
        drink.Complete += _afterDrink ??= _ =>
        {
            AddGatorDrinkingAnimation(_gatorSide, true);
            StateMachine?.SetTakeJugBackState();
        };
    }

    public virtual void OnExitGatorDrinkingState(IState? nextState) { }

    /// <summary>
    /// Shares the brawl's counter check, so a punch lands only inside a window and at a matching
    /// position, and then gives the short daze. A special in this state misses.
    /// </summary>
    public virtual AttackCheckResult OnGatorDrinkingStatePunchHitCheck(PunchHitCheck gameEvent) => OnPunchingStatePunchHitCheck(gameEvent);

    public virtual AttackCheckResult OnGatorDrinkingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual void OnEnterTakeJugBackState(IState? previousState)
    {
        PlayTakeJugBackAnimation(_gatorSide);
        var settle = AddTakeJugToIdleAnimation(_gatorSide);
        // The wait is for the second clip, the settling one. No change of side is asked for,
        // because the "take_jug" event already sends the gator across.
        if (settle is not null) settle.Complete += _afterJugTakenBack ??= _ => RequestJugIdle(false, STARTING_ATTACK_DELAY);
    }

    public virtual void OnExitTakeJugBackState(IState? nextState) { }

    public virtual AttackCheckResult OnTakeJugBackStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnTakeJugBackStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnTakeJugBackStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        HandleTakeJugBackSpineEvent(trackEntry, spineEvent, EventPosition.neutral, 0);

    /// <summary>"take_jug": he has the jug again, the gator lets go and then changes sides. Never handled here, so the event goes on.</summary>
    public virtual bool HandleTakeJugBackSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent, EventPosition position, int attackIndex)
    {
        if (trackEntry is null || spineEvent is null || OpponentInvulnerableCheck()) return false;
        if (spineEvent.Name != "take_jug") return false;
        // Plays on the side the gator still holds; the sides change when this clip completes. The
        // position and index arguments are not read.
        var letGo = PlayGatorLoseJugAnimation(_gatorSide);
        if (letGo is not null) letGo.Complete += GatorSwitchesSides;
        return false;
    }

    // ---- dazes and openings in the jug phase -------------------------------------------------------------------

    public virtual AttackCheckResult JugDazedPunchCheck(PunchHitCheck gameEvent) =>
        DazedHit(gameEvent, static (self, blow) => self.PlayJugDazeDamagedAnimation(blow.Position), static self => self.AddJugDazedAnimation(),
            DEFAULT_PLAYER_JUG_DAZED_DAMAGE);

    /// <summary>
    /// Differs from the punch only in its damage. Blows in a daze leave _jugHitPoints alone.
    /// </summary>
    public virtual AttackCheckResult JugDazedSpecialCheck(SpecialHitCheck gameEvent) =>
        DazedHit(gameEvent, static (self, blow) => self.PlayJugDazeDamagedAnimation(blow.Position), static self => self.AddJugDazedAnimation(),
            PLAYER_SPECIAL_JUG_DAZED_DAMAGE);

    public virtual AttackCheckResult JugOpenPunchCheck(PunchHitCheck gameEvent) =>
        OpenHit(gameEvent, static (self, blow) => self.PlayJugOpenDamagedAnimation(blow.Position), jug: true, DEFAULT_PLAYER_JUG_OPEN_DAMAGE);

    /// <summary>
    /// Shows the same reaction as a special into the guarded jug, but takes no points from the jug.
    /// </summary>
    public virtual AttackCheckResult JugOpenSpecialCheck(SpecialHitCheck gameEvent) =>
        OpenHit(gameEvent, static (self, _) => self.PlayIdleSpecialHitAnimation(), jug: true, PLAYER_SPECIAL_JUG_OPEN_DAMAGE);

    // A blow while dazed: its reaction, back to the daze loop, the damage.
    // The reactions are static: a blow makes no delegate.
    private AttackCheckResult DazedHit(IAttackEvent gameEvent, Func<CharacterDereverUda, IAttackEvent, TrackEntry?> react, Func<CharacterDereverUda, TrackEntry?> loop,
        float damage)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // The reaction comes before the loop so that he falls back into the daze after it. No
        // state or timer is set here, so a blow by itself neither ends the daze nor extends it.
        react(this, gameEvent);
        loop(this);
        TakeDamage(damage, gameEvent);
        return AttackCheckResult.Hit;
    }

    // A blow while open: back to the guard of his phase (behind the jug, the gator changing sides), the damage, the next attack soon.
    private AttackCheckResult OpenHit(IAttackEvent gameEvent, Func<CharacterDereverUda, IAttackEvent, TrackEntry?> react, bool jug, float damage)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // One blow ends the opening. The state is set before the reaction because entering it adds
        // the idle loop; the loop is then added again below to follow the reaction.
        if (jug) StateMachine?.SetJugIdleState(true);
        else StateMachine?.SetIdleState();
        react(this, gameEvent);
        if (jug) AddJugIdleAnimation();
        else AddIdleAnimation();
        TakeDamage(damage, gameEvent);
        // In the jug phase this is needed because OnEnterJugIdleState sets no timer.
        ResetAttackTimer((jug ? JUG_PHASE_ATTACK_DELAY : DEFAULT_ATTACK_DELAY) * IdleDurationFactor);
        return AttackCheckResult.Hit;
    }

    // His recovery from a jug-phase daze: a blow inside its window only makes him bring the jug down the middle at
    // once (blocked); outside a window it misses.
    public virtual AttackCheckResult JugDazedRecoveryPunchCheck(PunchHitCheck gameEvent, float dazeDuration) => JugDazedRecoveryCheck();

    public virtual AttackCheckResult JugDazedRecoverySpecialCheck(SpecialHitCheck gameEvent, float dazeDuration) => JugDazedRecoveryCheck();

    private AttackCheckResult JugDazedRecoveryCheck()
    {
        // The window is tested as in the other checks, but no damage follows: the blow costs him
        // no health.
        if (RoundEnded || !InWindow) return AttackCheckResult.Miss;
        // The neutral position makes OnEnterJugSlamState play the centre clip, and makes a counter
        // to it take the gator branch of JugSmashCheck. Left alone, he slams down the middle
        // anyway when the blowout clip completes.
        StateMachine?.SetJugSlamState(EventPosition.neutral, JugCenterSlamIndex);
        return AttackCheckResult.Blocked;
    }

    /// <summary>
    /// The two moments when a blow can counter him. Checks that tell them apart test this first and
    /// then ask which of the two is open.
    /// </summary>
    private bool InWindow => InVulnerableState || InTellState;

    /// <summary>
    /// Multiplies the player's general factor by the one for the kind of blow: 1.5 in general and 2
    /// for punches makes a punch count 3 times. Without a player the factor is 1, so the wear keeps
    /// its base value.
    /// </summary>
    private static float DealFactor(ACharacter? player, bool punch) =>
        player.IsNull() ? 1f : player.DamageDealFactor * (punch ? player.PunchDamageDealFactor : player.SpecialDamageDealFactor);
}
