/*
 * Decides what the player's punches and specials do to him in each state. An On...HitCheck
 * override picks the check for the state, and the check tests invulnerability or the counter
 * window where it has one. A blow that lands then moves his bravado, starts a reaction, often sets
 * his next state, deals damage and answers with the result. The order matters: bravado moves
 * first, so a stance read later sees the new value, and damage comes last, when reaction and state
 * are in place. Blows that daze him anew mostly end in DazeWith, and guarded ones in BlockBlow.
 */
using Rodidu.Utils.Strings;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// The player's blows outside his specials, by his state. Open, his idle shrugs blows off and they feed his
// bravado; guarded, he blocks. During and after his punches only counters in a window land, at the punch's side
// (and height, for his low punch); in a daze, its recovery or a taunt the blows land and drain his bravado.
public partial class CharacterDazuDevo
{
    /// <summary>
    /// The amounts the checks hand to TakeDamage. Striking him in his open idle pays least, 0.5 for
    /// a punch and 2.5 for a special; a special during his punch pays most, 16.
    /// </summary>
    public const float PLAYER_OPEN_IDLE_PUNCH_DAMAGE = 0.5f;
    public const float PLAYER_OPEN_IDLE_SPECIAL_DAMAGE = 2.5f;
    /// <summary>
    /// Paid while his punch is under way, by the Punching checks. The RETALIATE pair below is paid
    /// once the punch is over, by the PunchPose checks.
    /// </summary>
    public const float PLAYER_BASIC_ATTACK_COUNTER_PUNCH_DAMAGE = 6f;
    public const float PLAYER_BASIC_ATTACK_COUNTER_SPECIAL_DAMAGE = 16f;
    public const float PLAYER_BASIC_ATTACK_RETALIATE_PUNCH_DAMAGE = 4.5f;
    public const float PLAYER_BASIC_ATTACK_RETALIATE_SPECIAL_DAMAGE = 12.5f;
    public const float PLAYER_DAZED_PUNCH_DAMAGE = 2.5f;
    public const float PLAYER_DAZED_SPECIAL_DAMAGE = 6.5f;
    public const float PLAYER_DAZED_RECOVERY_COUNTER_PUNCH_DAMAGE = 4f;
    public const float PLAYER_DAZED_RECOVERY_COUNTER_SPECIAL_DAMAGE = 9.5f;
    public const float PLAYER_TAUNT_COUNTER_PUNCH_DAMAGE = 7f;
    public const float PLAYER_TAUNT_COUNTER_SPECIAL_DAMAGE = 15.5f;

    /// <summary>
    /// Seconds he stays dazed, given to SetDazedState.
    /// </summary>
    public const float BASIC_ATTACK_COUNTER_SPECIAL_DAZE_TIMER = 3.45f;
    /// <summary>
    /// Used for a punch after his own punch, and only at prestige 0; a punch that counters him
    /// during his punch does not daze him.
    /// </summary>
    public const float BASIC_ATTACK_COUNTER_PUNCH_DAZE_TIMER = 2.65f;
    public const float BASIC_ATTACK_PUNISH_SPECIAL_DAZE_TIMER = 2.95f;
    public const float DAZED_RECOVERY_COUNTER_SPECIAL_DAZE_TIMER = 3.65f;
    public const float TAUNT_COUNTER_PUNCH_DAZE_TIMER = 2.15f;
    public const float TAUNT_COUNTER_SPECIAL_DAZE_TIMER = 2.95f;

    /// <summary>The open window after a counter: just long enough to stop his attack timer.</summary>
    public const float CounterOpenDuration = 0.01f;

    public const string GuardedPunchedLine = "guarded_punched";
    public const string OpenPunchedLine = "open_punched";

    // The lines' keys made once: he may say one at every blow.
    private static readonly DynamicString GuardedPunched = new(GuardedPunchedLine);
    /// <summary>
    /// Said for specials as well as punches against his open idle.
    /// </summary>
    private static readonly DynamicString OpenPunched = new(OpenPunchedLine);

    // ---- routing by state ------------------------------------------------------------------------------------------

    public override AttackCheckResult OnIdleStatePunchHitCheck(PunchHitCheck gameEvent) =>
        IsHighBravado() ? OpenIdlePunchCheck(gameEvent) : BasePunchCheck(gameEvent);

    /// <summary>
    /// The meter is read at the moment of the blow, so the same idle state can shrug off one blow
    /// and block the next.
    /// </summary>
    public override AttackCheckResult OnIdleStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        IsHighBravado() ? OpenIdleSpecialCheck(gameEvent) : BaseSpecialCheck(gameEvent);

    public override AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BlockingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    /// <summary>
    /// Whether his punch hit, missed or was blocked makes no difference to the answer: these states
    /// share one pair of checks, and the window flags decide.
    /// </summary>
    public override AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => PunchPosePunchCheck(gameEvent);

    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchPoseSpecialCheck(gameEvent);

    public override AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => PunchPosePunchCheck(gameEvent);

    public override AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchPoseSpecialCheck(gameEvent);

    public override AttackCheckResult OnPunchBlockStatePunchHitCheck(PunchHitCheck gameEvent) => PunchPosePunchCheck(gameEvent);

    public override AttackCheckResult OnPunchBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchPoseSpecialCheck(gameEvent);

    /// <summary>
    /// The open states use the same pair, so a blow that follows a counter which opened him is
    /// judged by the window flags too.
    /// </summary>
    public override AttackCheckResult OnOpenStatePunchHitCheck(PunchHitCheck gameEvent) => PunchPosePunchCheck(gameEvent);

    public override AttackCheckResult OnOpenStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchPoseSpecialCheck(gameEvent);

    public override AttackCheckResult OnOpenRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => PunchPosePunchCheck(gameEvent);

    public override AttackCheckResult OnOpenRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchPoseSpecialCheck(gameEvent);

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedSpecialCheck(gameEvent);

    /// <summary>
    /// Also reached after a special against his open idle, since that check puts him in this state.
    /// </summary>
    public override AttackCheckResult OnDazedRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => DazedRecoveryPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedRecoverySpecialCheck(gameEvent);

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, 0f);

    // ---- the checks --------------------------------------------------------------------------------------------------

    /// <summary>Guarded: he blocks whatever reaches him.</summary>
    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent) =>
        InvulnerableCheck() ? AttackCheckResult.Miss : BlockingPunchCheck(gameEvent);

    /// <summary>
    /// Invulnerable here means a miss, while the PunchPose checks turn the same case into a block.
    /// </summary>
    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent) =>
        InvulnerableCheck() ? AttackCheckResult.Miss : BlockingSpecialCheck(gameEvent);

    /// <summary>
    /// Punch and special blocks are separate virtual methods, so a subclass can change one without
    /// the other.
    /// </summary>
    public virtual AttackCheckResult BlockingPunchCheck(PunchHitCheck gameEvent) => BlockBlow();

    public virtual AttackCheckResult BlockingSpecialCheck(SpecialHitCheck gameEvent) => BlockBlow();

    /// <summary>Open: the blow bounces off his head and only swells his ego.</summary>
    public virtual AttackCheckResult OpenIdlePunchCheck(PunchHitCheck gameEvent)
    {
        // A gain, so his gain factor applies: with a factor of 1 and room below his maximum, a
        // meter of 600 becomes 610 and he stays open.
        ModifyBravado(OpenPunchedBravadoAmount);
        // Only the head reacts. This check sets no state and cancels no timer, so the blow does
        // not hold up his next attack; the special below does both.
        PlayOpenIdleDamagedAnimation(gameEvent.Position);
        SayDialogue(OpenPunched, randomChance: 12.5f);
        TakeDamage(PLAYER_OPEN_IDLE_PUNCH_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult OpenIdleSpecialCheck(SpecialHitCheck gameEvent)
    {
        ModifyBravado(OpenSpecialedBravadoAmount);
        // Pending timers go first; otherwise an attack already scheduled could start in the middle
        // of the reaction.
        CancelTimers();
        // Until the reaction ends he is judged as recovering from a daze: a punch then deals 4 and
        // drains 25 bravado, where the open idle would take 0.5 and gain 10. The state's entering
        // step is left out, so the reaction and the way back to idle are supplied here.
        StateMachine?.SetDazedRecoveryState(withOnExiting: true, withOnEntering: false);
        WhenComplete(PlaySpecialedAnimation(gameEvent.Position.horizontalPosition), ToIdleWhenDone);
        SayDialogue(OpenPunched, randomChance: 12.5f);
        TakeDamage(PLAYER_OPEN_IDLE_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>A counter during his punch: on the punch's side, and low against his low punch.</summary>
    public virtual AttackCheckResult PunchingPunchCheck(PunchHitCheck gameEvent)
    {
        var his = LastPunchPosition;
        var blow = gameEvent.Position;
        // The side must match his punch, and height counts only when he punches low. Against a low
        // punch, a low blow on the same side counters and a high one misses; against a higher
        // punch, either height on that side counters. A miss leaves before any line, bravado or
        // damage.
        if (InvulnerableCheck() || !blow.Equals(his.horizontalPosition)
            || (his.ExactlyEquals(VerticalPosition.LOWER) && !blow.Equals(VerticalPosition.LOWER)))
            return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        ModifyBravado(BasicAttackCounterPunchBravadoAmount);
        // His combo is taken up again only when the reaction has played out.
        WhenComplete(PlayDamagedAnimation(blow), ComboEndCheck);
        StateMachine?.SetOpenState(CounterOpenDuration);
        TakeDamage(PLAYER_BASIC_ATTACK_COUNTER_PUNCH_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    public virtual AttackCheckResult PunchingSpecialCheck(SpecialHitCheck gameEvent)
    {
        // No side or height test here: a special counters his punch from either side.
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        ModifyBravado(BasicAttackCounterSpecialBravadoAmount);
        PlaySpecialedDazedAnimation(gameEvent.Position.horizontalPosition);
        return DazeWith(BASIC_ATTACK_COUNTER_SPECIAL_DAZE_TIMER,
            PLAYER_BASIC_ATTACK_COUNTER_SPECIAL_DAMAGE, gameEvent, AttackCheckResult.CounterHit);
    }

    /// <summary>After his punch: a blow in a window counters him (a daze at prestige 0), otherwise he blocks.</summary>
    public virtual AttackCheckResult PunchPosePunchCheck(PunchHitCheck gameEvent)
    {
        // Two similar names with opposite effects: InvulnerableCheck() protects him, while
        // InVulnerableState opens him to a counter. One of the two window flags is enough, but
        // invulnerability overrides both, and without a window the blow is blocked.
        if (InvulnerableCheck() || !(InVulnerableState || InTellState)) return BlockingPunchCheck(gameEvent);
        SayCounterPunchedDialogue();
        ModifyBravado(AttackPoseCounterPunchBravadoAmount);
        AttackCheckResult result;
        // At prestige 0 a well-timed punch earns a daze of 2.65 seconds and CounterHit. From
        // prestige 1 he only flinches, goes on to his combo check and the answer is Hit; the
        // damage is 4.5 either way.
        if (PrestigeLevel <= 0)
        {
            PlayDazedDamagedAnimation(gameEvent.Position);
            StateMachine?.SetDazedState(BASIC_ATTACK_COUNTER_PUNCH_DAZE_TIMER);
            // The same steps as DazeWith, written out because the damage call below serves both
            // branches. finishDazed stays false so that the daze just set is kept.
            FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
            result = AttackCheckResult.CounterHit;
        }
        else
        {
            WhenComplete(PlayDamagedAnimation(gameEvent.Position), ComboEndCheck);
            StateMachine?.SetOpenState(CounterOpenDuration);
            result = AttackCheckResult.Hit;
        }
        TakeDamage(PLAYER_BASIC_ATTACK_RETALIATE_PUNCH_DAMAGE, gameEvent);
        return result;
    }

    public virtual AttackCheckResult PunchPoseSpecialCheck(SpecialHitCheck gameEvent)
    {
        // The same window as for the punch, but a special dazes him at every prestige level.
        if (InvulnerableCheck() || !(InVulnerableState || InTellState)) return BlockingSpecialCheck(gameEvent);
        SayCounterPunchedDialogue();
        ModifyBravado(AttackPoseCounterSpecialBravadoAmount);
        PlaySpecialedDazedAnimation(gameEvent.Position.horizontalPosition);
        return DazeWith(BASIC_ATTACK_PUNISH_SPECIAL_DAZE_TIMER,
            PLAYER_BASIC_ATTACK_RETALIATE_SPECIAL_DAMAGE, gameEvent, AttackCheckResult.Hit);
    }

    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // The daze is not set again, so hitting him does not lengthen it. Before his loss factor,
        // five punches drain 75 bravado and deal 12.5, while one special drains the same 75 and
        // deals 6.5.
        ModifyBravado(DazedPunchedBravadoAmount);
        PlayDazedDamagedAnimation(gameEvent.Position);
        // Returns him to the daze loop after the flinch; the state has not changed, so nothing
        // else here would restart it.
        AddDazedAnimation();
        TakeDamage(PLAYER_DAZED_PUNCH_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent)
    {
        ModifyBravado(DazedSpecialedBravadoAmount);
        PlaySpecialedDazedAnimation(gameEvent.Position.horizontalPosition);
        AddDazedAnimation();
        TakeDamage(PLAYER_DAZED_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult DazedRecoveryPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        ModifyBravado(DazedRecoveryCounterPunchBravadoAmount);
        // Kept because the completion hook belongs to this reaction and not to the idle queued
        // behind it.
        var damaged = PlayDamagedAnimation(gameEvent.Position);
        // Chosen after the drain, so it shows the new stance: with no knock-downs and a loss
        // factor of 1, a meter of 610 falls to 585, below the 600 he needs, and the guarded idle
        // is queued.
        AddIdleAnimation();
        WhenComplete(damaged, ToIdle);
        StateMachine?.SetOpenState(CounterOpenDuration);
        TakeDamage(PLAYER_DAZED_RECOVERY_COUNTER_PUNCH_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult DazedRecoverySpecialCheck(SpecialHitCheck gameEvent)
    {
        ModifyBravado(DazedRecoveryCounterSpecialBravadoAmount);
        // A special here puts him back into a daze, at 3.65 seconds the longest of these, where a
        // punch sends him to idle.
        PlaySpecialedDazedAnimation(gameEvent.Position.horizontalPosition);
        return DazeWith(DAZED_RECOVERY_COUNTER_SPECIAL_DAZE_TIMER,
            PLAYER_DAZED_RECOVERY_COUNTER_SPECIAL_DAMAGE, gameEvent, AttackCheckResult.Hit);
    }

    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        ModifyBravado(TauntCounterPunchBravadoAmount);
        // Even a punch gets the heavy special reaction, chosen by side alone, because it dazes
        // him; the height of the blow is ignored.
        PlaySpecialedDazedAnimation(gameEvent.Position.horizontalPosition);
        return DazeWith(TAUNT_COUNTER_PUNCH_DAZE_TIMER,
            PLAYER_TAUNT_COUNTER_PUNCH_DAMAGE, gameEvent, AttackCheckResult.Hit);
    }

    /// <summary>The daze duration given is not used: a taunt countered by a special always dazes for the same time.</summary>
    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        // Drains 90 where a punch drains 35, and the daze lasts 2.95 seconds instead of 2.15.
        ModifyBravado(TauntCounterSpecialBravadoAmount);
        PlaySpecialedDazedAnimation(gameEvent.Position.horizontalPosition);
        return DazeWith(TAUNT_COUNTER_SPECIAL_DAZE_TIMER,
            PLAYER_TAUNT_COUNTER_SPECIAL_DAMAGE, gameEvent, AttackCheckResult.Hit);
    }

    // ---- helpers -------------------------------------------------------------------------------------------------------

    private AttackCheckResult BlockBlow()
    {
        // A blocked blow calls neither ModifyBravado nor TakeDamage here, so striking his guard
        // does not wear the meter down.
        SayDialogue(GuardedPunched, randomChance: 12.5f);
        Block();
        return AttackCheckResult.Blocked;
    }

    /// <summary>The reaction is already playing: dazed for the time given, no attack or open window, the damage taken.</summary>
    private AttackCheckResult DazeWith(float dazeSeconds, float damage, IAttackEvent gameEvent, AttackCheckResult result)
    {
        // Callers move the bravado and start the reaction before coming here; this method plays no
        // animation of its own.
        StateMachine?.SetDazedState(dazeSeconds);
        // Ends a running open window early but spares the daze set just above, which finishDazed:
        // true would cut short.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        // Comes last, so whatever the damage sets off finds him already dazed.
        TakeDamage(damage, gameEvent);
        return result;
    }
}
