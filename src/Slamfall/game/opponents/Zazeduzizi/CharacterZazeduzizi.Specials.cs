using Engine.Core;
using Engine.Skeleton;
using Rodidu.Cameras.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Her specials and what starts them. Every dodge strikes back: with the garter toss in low rage (or when forced),
// otherwise with a cake slid in and smashed, which ends in a jab combo from the other side. Her taunt heals her; a
// countered taunt is instant rage: a bouquet, the cake smash and a combo.
public partial class CharacterZazeduzizi
{
    public const float PLAYER_CAKE_PUNCH_COUNTER_DAMAGE = 5f;
    public const float PLAYER_CAKE_SPECIAL_COUNTER_DAMAGE = 15f;
    public const float PLAYER_GARTER_PUNCH_COUNTER_DAMAGE = 12f;
    public const float PLAYER_GARTER_SPECIAL_COUNTER_DAMAGE = 25f;
    public const float PLAYER_TAUNT_PUNCH_COUNTER_DAMAGE = 4f;
    public const float PLAYER_TAUNT_SPECIAL_COUNTER_DAMAGE = 12f;

    public const string GarterInstantKnockdownAchievement = "qx2_achievement_11";
    public const int CakeSpecialCounterChallenge = 3;
    public const int FirstAttackTauntCounterChallenge = 4;

    // ---- dodging and the strike back ------------------------------------------------------------------------------

    public override void OnEnterDodgingState(IState? previousState)
    {
        base.OnEnterDodgingState(previousState);
        var dodge = PlayDodgeAnimation(LastDodgePosition.horizontalPosition);
        if (dodge is null) StateMachine!.SetIdleState();
        else dodge.Complete += ToIdleWhenDone;
    }

    public override void OnExitDodgingState(IState? nextState)
    {
        base.OnExitDodgingState(nextState);
        _forceGarterTossOnDodge = false;
    }

    public override bool OnDodgingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        base.OnDodgingStateSpineEventCheck(trackEntry, spineEvent) || HandleDodgeTriggerSpineEvent(trackEntry, spineEvent);

    /// <summary>
    /// The dodge's "trigger": high on the dodge's side, the garter toss in low rage or when forced, else the cake. A
    /// trigger while it cannot strike (a fighter down, the round over, her dazed) is taken and does nothing.
    /// </summary>
    public virtual bool HandleDodgeTriggerSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (!IsTrigger(spineEvent)) return false;
        if (!CanAct(trackEntry)) return true;
        var position = new EventPosition(VerticalPosition.UPPER, LastDodgePosition.horizontalPosition);
        if (IsLowRage() || _forceGarterTossOnDodge)
        {
            GarterTossAttack(position, true);
            return true;
        }
        PlayCakeSlideInAnimation(position.horizontalPosition);
        CakeSmashAttack(position, false);
        return true;
    }

    // ---- the special states ----------------------------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        base.OnEnterSpecialingState(previousState);
    }

    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent);

    public override bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        base.OnSpecialingStateSpineEventCheck(trackEntry, spineEvent) || HandleDamagedTriggerSpineEvent(trackEntry, spineEvent);

    /// <summary>A "trigger" during a special: a dodge away from her last hurt.</summary>
    public virtual bool HandleDamagedTriggerSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (!IsTrigger(spineEvent)) return false;
        if (!CanAct(trackEntry)) return true;
        StateMachine!.SetDodgingState(LastDamagedPosition.InvertHorizontal());
        return true;
    }

    /// <summary>Her special landed: the camera shakes; a landed garter toss costs 20 rage and, when it ends, the round-start choice.</summary>
    public override void OnEnterSpecialHitState(IState? previousState)
    {
        base.OnEnterSpecialHitState(previousState);
        ShakeCamera.Raise(0.4f, 25f, 40, 90f, fadeOut: false);
        if (SpecialHitIndex == GarterSpecialIndex) AfterGarterToss(landed: true);
    }

    public override void OnEnterSpecialBlockState(IState? previousState)
    {
        base.OnEnterSpecialBlockState(previousState);
        if (SpecialBlockIndex == GarterSpecialIndex) AfterGarterToss(landed: true);
    }

    /// <summary>A missed garter toss: 10 rage more and idle with the short follow-up delay.</summary>
    public override void OnEnterSpecialMissState(IState? previousState)
    {
        base.OnEnterSpecialMissState(previousState);
        if (SpecialMissIndex == GarterSpecialIndex) AfterGarterToss(landed: false);
    }

    // ---- the three specials ------------------------------------------------------------------------------------------

    /// <summary>The garter: out of a dodge or not, wound up and thrown at the position's side as special 2.</summary>
    public virtual TrackEntry? GarterTossAttack(EventPosition position, bool fromDodge)
    {
        var side = position.horizontalPosition;
        var toss = fromDodge ? PlayGarterTossFromDodgeAnimation(side) : PlayGarterTossAnimation(side);
        StateMachine!.SetSpecialingState(position, GarterSpecialIndex);
        return toss;
    }

    /// <summary>
    /// The cake: its wind-up set or queued, the smash and the recovery queued. The wind-up is special 0 (every blow
    /// misses), the smash special 1 (unblockable); the recovery ends in 50 rage less and a combo from the other side.
    /// </summary>
    public virtual TrackEntry? CakeSmashAttack(EventPosition position, bool addAnimation)
    {
        var side = position.horizontalPosition;
        var smash = addAnimation ? AddCakeSmashAnimation(side) : PlayCakeSmashAnimation(side);
        var recover = AddCakeSmashResetAnimation(side);
        var machine = StateMachine!;
        if (!IsSpecialing) machine.SetSpecialingState(position, RageSpecialIndex);
        if (smash is not null) smash.Start += CakeSmashes.For(position);
        if (recover is not null) recover.Complete += CakeRecovered.For(side);
        return smash;
    }

    /// <summary>Instant rage: the bouquet (special 0) and, queued behind it, the cake smash.</summary>
    public virtual TrackEntry? InstantRageAttack(EventPosition position)
    {
        var bouquet = PlayInstantRageAnimation(position.horizontalPosition);
        if (bouquet is not null) bouquet.Complete += CakeSmashes.For(position);
        StateMachine!.SetSpecialingState(position, RageSpecialIndex);
        CakeSmashAttack(position, true);
        return bouquet;
    }

    // ---- the player's blows during her specials ---------------------------------------------------------------------

    /// <summary>By her special: only the cake smash at its position and the garter toss on its side can be countered with a punch.</summary>
    public virtual AttackCheckResult SpecialingPunchCheck(PunchHitCheck gameEvent)
    {
        var position = gameEvent.Position;
        switch (SpecialingIndex)
        {
            case CakeSpecialIndex:
                if (InvulnerableCheck() || position != LastSpecialPosition) return AttackCheckResult.Miss;
                SayDialogue(CakeSmashCounterPunchedLine);
                PlayCakeCounteredAnimation(OpponentLastAttackPosition);
                Daze(gameEvent, willDazeAgain: true, SHORT_DAZE_TIMER, CakeSmashCounterRageAmount, PLAYER_CAKE_PUNCH_COUNTER_DAMAGE);
                return AttackCheckResult.CounterHit;
            case GarterSpecialIndex:
                if (InvulnerableCheck() || position != LastSpecialPosition.horizontalPosition) return AttackCheckResult.Miss;
                SayCounterPunchedDialogue();
                HurtThenDodge(gameEvent, forceGarter: false, GarterTossCounterRageAmount, PLAYER_GARTER_PUNCH_COUNTER_DAMAGE);
                return AttackCheckResult.CounterHit;
            default:
                return AttackCheckResult.Miss;
        }
    }

    /// <summary>A special into the cake smash dazes her (challenge 3); into the garter toss it knocks her down at once where allowed.</summary>
    public virtual AttackCheckResult SpecialingSpecialCheck(SpecialHitCheck gameEvent)
    {
        switch (SpecialingIndex)
        {
            case CakeSpecialIndex:
                if (InvulnerableCheck()) return AttackCheckResult.Miss;
                CharacterChallengeController.Instance.SetChallengeCompleted(Type, CakeSpecialCounterChallenge, PrestigeLevel);
                SayDialogue(CakeSmashCounterSpecialedLine);
                PlayCakeCounteredSpecialAnimation(OpponentLastAttackPosition);
                Daze(gameEvent, willDazeAgain: true, MEDIUM_DAZE_TIMER, CakeSmashSpecialCounterRageAmount, PLAYER_CAKE_SPECIAL_COUNTER_DAMAGE);
                return AttackCheckResult.CounterHit;
            case GarterSpecialIndex:
                if (InvulnerableCheck()) return AttackCheckResult.Miss;
                PlayDamagedSpecialAnimation(gameEvent.Position.horizontalPosition);
                var damage = PLAYER_GARTER_SPECIAL_COUNTER_DAMAGE;
                if (DoesAllowInstantKnockdowns)
                {
                    // Her last knock-down this way is a knock-out at once.
                    if (TotalKnockdowns + 1 >= MaxKnockdowns) StateMachine!.WasInstantSlamfall = true;
                    damage = GetDamageForInstantKD(true);
                    SayDialogue(GarterTossInstantKnockdownLine);
                    RodiduAchievementController.Instance.AwardAchievement(GarterInstantKnockdownAchievement);
                }
                else SayDialogue(GarterTossCounterSpecialedLine);
                Daze(gameEvent, willDazeAgain: false, MEDIUM_DAZE_TIMER, GarterTossSpecialCounterRageAmount, damage);
                return AttackCheckResult.CounterHit;
            default:
                return AttackCheckResult.Miss;
        }
    }

    // ---- the taunt -----------------------------------------------------------------------------------------------------

    /// <summary>The base's taunt (its line, the next in 5 s), the healing taunt, then a jab combo.</summary>
    public override void OnEnterTauntingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        var taunt = PlayTauntAnimation();
        if (taunt is null) Attack();
        else taunt.Complete += _attackAfterTaunt ??= _ => Attack();
    }

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent);

    public override bool OnTauntingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => HandleTauntHealSpineEvent(trackEntry, spineEvent);

    /// <summary>Each "heal" of the taunt: 2 rage less and her heal through the fighters' factors; none (the event taken) while either fighter is down or she is dazed.</summary>
    public virtual bool HandleTauntHealSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (spineEvent is null || spineEvent.Name != "heal") return false;
        if (!CanAct(trackEntry)) return true;
        ModifyRage(TauntHealRageAmount);
        ChangeStats(GetHealStatChanges(), this, EventPosition.neutral, -1, StatModifySource.Healing);
        return true;
    }

    /// <summary>A punch into her taunt: hurt, then instant rage high on the other side (challenge 4 for the player's first attack).</summary>
    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var rage = CounterTaunt(gameEvent.Position);
        StateMachine!.SetSpecialingState(rage, RageSpecialIndex);
        TakeDamage(PLAYER_TAUNT_PUNCH_COUNTER_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>The same for a special, which leaves her in the taunt until the instant rage begins.</summary>
    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        CounterTaunt(gameEvent.Position);
        TakeDamage(PLAYER_TAUNT_SPECIAL_COUNTER_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    // ---- helpers ---------------------------------------------------------------------------------------------------------

    // The countered taunt's reaction; when it ends, 100 rage and the instant rage at the returned position.
    private EventPosition CounterTaunt(EventPosition blow)
    {
        var player = Opponent;
        if (player.IsAlive() && player.TotalPunchesThrown + player.TotalSpecialsThrown == 1)
            CharacterChallengeController.Instance.SetChallengeCompleted(Type, FirstAttackTauntCounterChallenge, PrestigeLevel);
        var rage = blow.Invert().Set(VerticalPosition.UPPER);
        var reaction = PlayDamagedTauntAnimation(rage.horizontalPosition);
        if (reaction is null) Boil(rage);
        else reaction.Complete += (_boil ??= new(at => _ => Boil(at))).For(rage);
        return rage;
    }

    private void Boil(EventPosition rage)
    {
        ModifyRage(InstantRageAmount);
        InstantRageAttack(rage);
    }

    private static bool IsTrigger(TimelineEvent? spineEvent) => spineEvent is not null && spineEvent.Name == "trigger";

    // Her timeline events act while their track entry exists, neither fighter is down, the round runs and she is not dazed.
    private bool CanAct(TrackEntry? trackEntry) => trackEntry is not null && !OpponentInvulnerableCheck();

    // After the garter toss's body animation: the rage change and what comes next, the round-start choice when it
    // landed (hit or blocked), idle with the short follow-up delay when it missed.
    private void AfterGarterToss(bool landed)
    {
        var current = CurrentTrackEntry;
        if (current is null) GarterTossEnded(landed);
        else if (landed) current.Complete += _garterLanded ??= _ => GarterTossEnded(true);
        else current.Complete += _garterMissed ??= _ => GarterTossEnded(false);
    }

    private void GarterTossEnded(bool landed)
    {
        ModifyRage(landed ? GarterTossHitRageAmount : GarterTossMissRageAmount);
        if (landed) RoundStartCheck();
        else StateMachine?.SetIdleState(setAnimation: false);
    }

    // The lines she says in a fight: their keys made once.
    private static readonly DynamicString CakeSmashCounterPunchedLine = new("cake_smash_counter_punched");
    private static readonly DynamicString CakeSmashCounterSpecialedLine = new("cake_smash_counter_specialed");
    private static readonly DynamicString GarterTossInstantKnockdownLine = new("garter_toss_instant_kd");
    private static readonly DynamicString GarterTossCounterSpecialedLine = new("garter_toss_counter_specialed");

    // Clip handlers made once (for each position they need): her fight adds one at nearly every dodge and special.
    private Action<TrackEntry>? _attackAfterTaunt;
    private Action<TrackEntry>? _garterLanded;
    private Action<TrackEntry>? _garterMissed;
    private PositionHandlers? _cakeSmashes;
    private PositionHandlers? _cakeRecovered;
    private PositionHandlers? _boil;

    // The smash (or the bouquet before it) makes the cake the special at its position.
    private PositionHandlers CakeSmashes => _cakeSmashes ??= new(at => _ => StateMachine?.SetSpecialingState(at, CakeSpecialIndex));

    // The recovery: 50 rage less and a combo from the other side.
    private PositionHandlers CakeRecovered => _cakeRecovered ??= new(at => _ =>
    {
        ModifyRage(CakeSmashFinishRageAmount);
        Attack(at.horizontalPosition == HorizontalPosition.RIGHT ? EventPosition.upperLeft : EventPosition.upperRight);
    });
}
