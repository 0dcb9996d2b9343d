/*
 * Lets a second person drive an opponent from the keyboard in place of the timed attack loop. On
 * each update, ManualUpdate reads the keys when the fighter is free, and HandleKeys starts the
 * lock-out and then the state change for the first pressed row; the OnEnter handlers play the
 * clips and lead back to idle. Blows from the player go through the state machine, whose per-state
 * callbacks forward to the check methods here. Those return a miss or a block, or pass through
 * Punched or Specialed, which play the reaction and take the health.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Cameras.Events;
using Rodidu.Scenes;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Match.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.Experimental;

/// <summary>
/// A test variant of the scam caller that a second person plays from the keyboard: 7 and 9 jab left and right, 8 and
/// 0 block high and low, plus taunts. It reacts to the player's blows with the scam caller's clips under simpler
/// rules: no counters, no combo, no special, and it never dazes or opens up on its own.
/// </summary>
public class CharacterVodaZivorePvp : CharacterOpponent<CharacterOpponentStateMachine, CharacterVodaZivoreStats>
{
    public static readonly CharacterType OpponentType = CharacterType.VodaZivorePvP;
    public static readonly string CharacterAssetDirectory = CharacterVodaZivore.CharacterAssetDirectory;
    public static readonly string CharacterAssetPrefix = CharacterVodaZivore.CharacterAssetPrefix;
    public static readonly SceneCollection OpponentCharacterScenes = new("1_VodaZivorePvP");
    public static readonly SceneCollection OpponentRestScenes = new("1_VodaZivoreRestScenePvP");
    public static readonly List<string> StatKeys = VodaZivoreStatConstants.GenericStatKeys;

    /// <summary>
    /// Punched and Specialed apply these flat amounts in whichever state a blow lands, counter hits
    /// included.
    /// </summary>
    public const float DEFAULT_PLAYER_JAB_DAMAGE = 4f;
    public const float DEFAULT_PLAYER_SPECIAL_DAMAGE = 15f;

    /// <summary>The lock-out between two keyed actions.</summary>
    public const float ActionLockout = 0.3f;

    /// <summary>Its punches run this much faster than the scam caller's.</summary>
    public const float PunchSpeedUp = 1.4f;

    // Each row: the keys (keypad or main row) and the action they start; the first pressed row wins.
    private static readonly (Key Keypad, Key Main, Action<CharacterVodaZivorePvp> Act)[] Controls =
    [
        (Key.Keypad7, Key.Digit7, o => o.StateMachine!.SetPunchingState(EventPosition.left, 0)),
        (Key.Keypad9, Key.Digit9, o => o.StateMachine!.SetPunchingState(EventPosition.right, 0)),
        (Key.Keypad0, Key.Digit0, o => o.StateMachine!.SetBlockingState(EventPosition.lower)),
        (Key.Keypad8, Key.Digit8, o => o.StateMachine!.SetBlockingState(EventPosition.upper)),
        (Key.KeypadPlus, Key.Equals, o => o.StateMachine!.SetTauntingState()),
    ];

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public override bool IsOpen => StateMachine is { } m && (m.IsOpen || m.IsOpenRecovering);

    /// <summary>
    /// The rows are built for the PvP type whatever type is passed in, which keeps this fighter's
    /// stats apart from the campaign opponent's.
    /// </summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.VodaZivorePvP) =>
        CharacterVodaZivoreStats.PopulateDefaultStats(CharacterType.VodaZivorePvP);

    public override ACharacterStats GetCharacterStats() => new CharacterVodaZivoreStats(this);

    public override bool Initialize()
    {
        base.Initialize();
        StateMachine?.SetMatchStartingState();
        // A taunt timeout is left running, while open and daze timeouts are ended before play
        // begins.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        // Multiplies the factor already there, so 1 becomes 1.4. Running this again on the same
        // stats would compound to 1.96, so it belongs once per set of stats. A missing stat is
        // skipped.
        if (PunchThrowSpeedFactorStat is { } thrown) thrown.Factor *= PunchSpeedUp;
        if (PunchWindupSpeedFactorStat is { } windup) windup.Factor *= PunchSpeedUp;
        return true;
    }

    /// <summary>One keyed action when free and the last one is 0.3 s old; then the fighter's own update.</summary>
    public override void ManualUpdate(float deltaTime)
    {
        // A pause skips the base update as well as the keys, so nothing that the base update
        // drives moves on meanwhile.
        if (IsPaused) return;
        // The pattern also fails when AttackTimeout is null, so no key is taken until a timer
        // exists and has finished.
        if (Enabled && !OpponentInvulnerableCheck() && AttackTimeout is { IsFinished: true }) HandleKeys(World.Current.Input);
        base.ManualUpdate(deltaTime);
    }

    /// <summary>Starts the action of the first pressed row of keys; true when one started.</summary>
    public bool HandleKeys(InputState input)
    {
        foreach (var (keypad, main, act) in Controls)
        {
            // Rows are tried in table order: with 7 and 9 pressed in the same frame, the left jab
            // starts and the 9 is dropped.
            if (!input.WasKeyPressed(keypad) && !input.WasKeyPressed(main)) continue;
            // The lock-out is set before the action runs, so a timer that the action sets for
            // itself comes later and is not overwritten.
            ResetAttackTimer(ActionLockout);
            act(this);
            return true;
        }
        return false;
    }

    /// <summary>The lock-out ran out: the second player acts, not the timer.</summary>
    public override void Attack() { }

    /// <summary>
    /// Only the state changes here: this fighter keeps no counters to reset, and it needs no
    /// opening delay because it attacks on a key press.
    /// </summary>
    public override void OnRoundStart(RoundStart gameEvent) => StateMachine?.SetRoundStartingState();

    /// <summary>
    /// There is no run of jabs to break, so damage has no effect on what it does next.
    /// </summary>
    public override void OnCharacterDamaged() { }

    // ---- what its punch does -------------------------------------------------------------------------------------------

    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => new(-CharacterVodaZivore.DEFAULT_PUNCH_DAMAGE, 0f, 0f);

    // ---- its states ------------------------------------------------------------------------------------------------------

    public override void OnEnterMatchStartingState(IState? previousState) => PlayIdleAnimation();

    public override void OnEnterPunchingState(IState? previousState)
    {
        var side = CharacterVodaZivore.Side(LastPunchPosition);
        SetPunchWindupAnimation("jab_windup_" + side);
        // The throw is queued behind the windup, and idle follows the end of the throw clip, so
        // the way back does not depend on whether the jab connects.
        IdleAfter(AddPunchThrowAnimation("jab_" + side));
        base.OnEnterPunchingState(previousState);
    }

    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        var position = LastBlockPosition;
        // Any height other than UPPER uses the low clip, and any side other than left uses "r": an
        // upper guard with no left side gives block_high_r_happy.
        IdleAfter(SetAnimation("block_" + (position.verticalPosition == VerticalPosition.UPPER ? "high_" : "low_")
                               + CharacterVodaZivore.Side(position) + "_happy"));
    }

    public override void OnEnterTauntingState(IState? previousState)
    {
        SetAnimation("taunt");
        IdleAfter(AddAnimation("taunt_to_idle"));
        SayDialogue("taunt_telegraph", playSound: true, playMatchingSfx: true);
        // The zoom is undone in OnExitTauntingState, not when the clip ends, so an interrupted
        // taunt restores it too.
        ZoomCamera.Raise(1.1f, 0.15f, Ease.OutQuad);
    }

    public override void OnExitTauntingState(IState? nextState)
    {
        // Spoken on leaving the state, so the line comes whether the taunt ran to its end or was
        // broken off.
        SayDialogue("taunt_delivery", playSound: true, playMatchingSfx: true);
        ZoomCamera.Raise(1f, 0.15f, Ease.OutQuad);
        ResetTaunt(GetTauntDelay());
    }

    /// <summary>
    /// Left empty, as is the open recovery below: neither plays a clip nor schedules a return to
    /// idle.
    /// </summary>
    public override void OnEnterDazedRecoveryState(IState? previousState) { }

    public override void OnEnterOpenRecoveryState(IState? previousState) { }

    public override void OnEnterGloatingState(IState? previousState)
    {
        base.OnEnterGloatingState(previousState);
        SetAnimation("win");
        AddAnimation("win_loop", true);
    }

    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        var fall = SetAnimation("knocked_down_fall");
        // A null entry would never report completion, so the knocked-down state is entered at once
        // and the fight cannot hang in the fall.
        if (fall != null) fall.Complete += DownWhenFallen;
        else StateMachine?.SetKnockedDownState();
    }

    public override void OnEnterKnockedDownState(IState? previousState)
    {
        base.OnEnterKnockedDownState(previousState);
        SetAnimation("knocked_down_idle", true);
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        var up = SetAnimation("knocked_down_recover");
        // GetBackUp serves both as the callback and as the direct call, where null stands for
        // having no clip.
        if (up != null) up.Complete += GetBackUp;
        else GetBackUp(null);
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        HasDoneGetUpFakeOut = true;
        var fake = SetAnimation("knocked_down_recover_false");
        if (fake != null) fake.Complete += OnFakeGetBackUp;
        else OnFakeGetBackUp();
    }

    public override void OnOpponentGettingBackUp(GettingBackUp gameEvent)
    {
        base.OnOpponentGettingBackUp(gameEvent);
        // Queued, not set, so the winning pose leads out through win_idle before the idle clip.
        AddAnimation("win_idle");
        AddIdleAnimation();
    }

    // ---- the player's blows -------------------------------------------------------------------------------------------------

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent) => InvulnerableCheck() ? AttackCheckResult.Miss : Punched(gameEvent, AttackCheckResult.Hit);

    /// <summary>Blocked when the punch comes at its guard's height; any other height lands.</summary>
    public virtual AttackCheckResult BlockingPunchCheck(PunchHitCheck gameEvent)
    {
        // Invulnerability is tested before the guard, so such a punch reports a miss and never a
        // block.
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        // Both positions are rebuilt from their height alone, so the side plays no part. An upper
        // guard stops an upper punch from left or right without damage, while a lower punch lands
        // for 4.
        if (new EventPosition(gameEvent.Position.verticalPosition) == new EventPosition(LastBlockPosition.verticalPosition)) return AttackCheckResult.Blocked;
        return Punched(gameEvent, AttackCheckResult.Hit);
    }

    /// <summary>
    /// Damage is the same 4 as for a plain hit; only the reported result differs.
    /// </summary>
    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent) =>
        InvulnerableCheck() ? AttackCheckResult.Miss : Punched(gameEvent, AttackCheckResult.CounterHit);

    /// <summary>
    /// Punches against a dazed or open fighter report a miss and do no damage.
    /// </summary>
    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OpenPunchCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    /// <summary>
    /// The machine answers for its current state, and the state callbacks below send the question
    /// on to the matching check.
    /// </summary>
    public virtual AttackCheckResult OnCharacterPunchHitCheck(PunchHitCheck gameEvent) => StateMachine!.PunchHitCheck(gameEvent);

    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent) =>
        InvulnerableCheck() ? AttackCheckResult.Miss : Specialed(gameEvent, AttackCheckResult.Hit);

    public virtual AttackCheckResult PunchingSpecialCheck(SpecialHitCheck gameEvent) =>
        InvulnerableCheck() ? AttackCheckResult.Miss : Specialed(gameEvent, AttackCheckResult.CounterHit);

    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public override AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BlockingPunchCheck(gameEvent);

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnOpenStatePunchHitCheck(PunchHitCheck gameEvent) => OpenPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    /// <summary>
    /// The counter window outlasts the throw: a special that arrives after the jab has landed still
    /// counts as a counter hit.
    /// </summary>
    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent);

    /// <summary>
    /// An open fighter takes a special as a counter hit for 15, although punches in the same state
    /// miss.
    /// </summary>
    public override AttackCheckResult OnOpenStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedSpecialCheck(gameEvent);

    private AttackCheckResult Punched(PunchHitCheck gameEvent, AttackCheckResult result)
    {
        // The reaction clip is set before the damage is taken. If that damage starts a fall, the
        // fall clip is then set last and is not replaced by the reaction.
        SetAnimation(CharacterVodaZivore.DamagedClip(this, gameEvent.Position));
        AddIdleAnimation();
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return result;
    }

    private AttackCheckResult Specialed(SpecialHitCheck gameEvent, AttackCheckResult result)
    {
        // One clip serves every special, whatever its position. It comes before the damage for the
        // same reason as in Punched.
        SetAnimation("punched_r_special");
        AddIdleAnimation();
        TakeDamage(DEFAULT_PLAYER_SPECIAL_DAMAGE, gameEvent);
        return result;
    }
}
