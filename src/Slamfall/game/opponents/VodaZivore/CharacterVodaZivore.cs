/*
 * Runs one fighting opponent by turning state changes into clips, camera zooms, timers and
 * counters. When the attack timer runs out, Attack moves the state machine to punching, specialing
 * or taunting; the OnEnter handler for that state plays its clip, and the end of a clip or of an
 * open window leads back to idle, where the timer is set again. Three counters carry memory
 * between attacks: the jab and barrage counts decide what Attack picks, and the hit count decides
 * how soon a block is answered. ResetCounters starts that pattern over at a round start, taunt,
 * daze, opening, fall or gloat.
 */
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Cameras.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.Scenes;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The first opponent of the campaign, a phone scammer: it jabs left or right, blocks idle punches after a couple,
/// taunts after a run of jabs, and from prestige 1 throws combos once hurt and a barrage special. It teaches the loop:
/// block or dodge, punish the opening after a miss or a perfect block, counter the taunt, hit it while dazed.
/// </summary>
public partial class CharacterVodaZivore : CharacterOpponent<CharacterVodaZivoreStateMachine, CharacterVodaZivoreStats>
{
    public static readonly CharacterType OpponentType = CharacterType.VodaZivore;
    public static readonly string CharacterAssetDirectory = "1_VodaZivore";
    public static readonly string CharacterAssetPrefix = "scam_caller_";
    public static readonly SceneCollection OpponentCharacterScenes = new("1_VodaZivore");
    public static readonly SceneCollection OpponentRestScenes = new("1_VodaZivoreRestScene");
    public static readonly List<string> StatKeys = VodaZivoreStatConstants.GenericStatKeys;

    public const int HITS_BEFORE_BLOCK = 2;
    public const int JABS_BEFORE_TAUNT = 2;
    /// <summary>
    /// From prestige 1 this is the threshold for the taunt as well as the barrage, because
    /// GetHitsBeforeTaunt returns it for both choices.
    /// </summary>
    public const int JABS_BEFORE_SPECIAL = 9;
    public const int P1_BARRAGES_BEFORE_TAUNT = 1;
    public const int P2_BARRAGES_BEFORE_TAUNT = 2;
    public const float DEFAULT_DAZE_TIMER = 2.925f;
    /// <summary>
    /// Attack delays are multiplied by IdleDurationFactor where they are used, so these are the
    /// values for a factor of 1.
    /// </summary>
    public const float DEFAULT_ATTACK_DELAY = 0.9f;
    public const float STARTING_ATTACK_DELAY = 3.0f;
    public const float DEFAULT_COUNTER_ATTACK_DELAY = 0.5f;
    public const float DEFAULT_OPEN_TIME = 1.5f;
    public const float DEFAULT_PLAYER_JAB_DAMAGE = 4f;
    public const float DAZED_PLAYER_JAB_DAMAGE = 3f;
    public const float DEFAULT_PLAYER_SPECIAL_DAMAGE = 15f;
    public const float DAZED_PLAYER_SPECIAL_DAMAGE = 25f;
    public const float DEFAULT_PUNCH_DAMAGE = 22f;
    public const float COMBO_PUNCH_DAMAGE = 15f;
    public const float BARRAGE_SPECIAL_DAMAGE = 26f;
    /// <summary>
    /// Punch indices travel with the punching state into the hit, block and miss handlers, which
    /// compare against this one to tell a single jab from a combo blow.
    /// </summary>
    public const int DefaultPunchIndex = 0;
    public const int Prestige1ComboPunchIndex = 1;
    /// <summary>
    /// Special indices are numbered apart from punch indices: this 0 goes to SetSpecialingState and
    /// does not clash with DefaultPunchIndex.
    /// </summary>
    public const int Prestige1BarrageSpecialIndex = 0;

    // The flurry after which a block is answered quickly.
    private const int LongFlurry = 5;

    private int _hitBeforeBlockCounter;
    /// <summary>
    /// Counts jabs that landed or met an ordinary block. A miss or a perfect block adds nothing,
    /// and taking damage sets it back to zero.
    /// </summary>
    private int _jabBeforeTauntCounter;
    /// <summary>
    /// Survives the barrage itself and damage taken, unlike the jab count, so Attack can tell that
    /// the next full run of jabs should end in a taunt.
    /// </summary>
    private int _barragesBeforeTauntCounter;

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public int HitBeforeBlockCounter => _hitBeforeBlockCounter;

    public int JabBeforeTauntCounter => _jabBeforeTauntCounter;

    public int BarragesBeforeTauntCounter => _barragesBeforeTauntCounter;

    /// <summary>Punching while it throws, and after a miss or a block, but not once its punch has landed.</summary>
    public override bool IsPunching => StateMachine is { } m && m.CurrentStateName is { } name
        && (name == m.Punching.Name || name == m.PunchMiss.Name || name == m.PunchBlock.Name);

    /// <summary>Open through its open window and the recovery after it.</summary>
    public override bool IsOpen => StateMachine is { } m && (m.IsOpen || m.IsOpenRecovering);

    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.VodaZivore) =>
        CharacterVodaZivoreStats.PopulateDefaultStats(CharacterType.VodaZivore);

    public override ACharacterStats GetCharacterStats() => new CharacterVodaZivoreStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterVodaZivoreStateMachine(this);

    public override bool Initialize()
    {
        base.Initialize();
        _hitBeforeBlockCounter = 0;
        // Starting at 9 from prestige 2 matches what GetHitsBeforeTaunt asks for, so the first
        // Attack skips the jabs unless damage clears the count first.
        _jabBeforeTauntCounter = PrestigeLevel >= 2 ? JABS_BEFORE_SPECIAL : 0;
        _barragesBeforeTauntCounter = 0;
        PlayStartFightAnimation();
        AddIdleAnimation();
        return true;
    }

    /// <summary>
    /// Prestige 0 allows 2 hits before the guard; from prestige 1 the allowance is 0.
    /// </summary>
    public int GetHitsBeforeBlock() => PrestigeLevel <= 0 ? HITS_BEFORE_BLOCK : 0;

    public int GetHitsBeforeTaunt() => PrestigeLevel <= 0 ? JABS_BEFORE_TAUNT : JABS_BEFORE_SPECIAL;

    public int GetBarragesBeforeTaunt() => PrestigeLevel <= 1 ? P1_BARRAGES_BEFORE_TAUNT : P2_BARRAGES_BEFORE_TAUNT;

    /// <summary>All three counters to zero; at a round start from prestige 2 the jab count is full, so the round opens with a barrage or a taunt.</summary>
    public void ResetCounters(bool isRoundStart = false)
    {
        _hitBeforeBlockCounter = 0;
        // A reset in the middle of a round empties the count at every prestige. From prestige 2, a
        // round start gives 9 jabs and 0 barrages, which makes Attack pick a barrage, while a
        // reset after a taunt gives 0 and calls for nine counted jabs first.
        _jabBeforeTauntCounter = isRoundStart && PrestigeLevel >= 2 ? JABS_BEFORE_SPECIAL : 0;
        _barragesBeforeTauntCounter = 0;
    }

    /// <summary>
    /// Damage breaks the run of jabs, so a player who keeps landing blows holds off the barrage and
    /// the taunt. The barrage count is left as it is.
    /// </summary>
    public override void OnCharacterDamaged() => _jabBeforeTauntCounter = 0;

    // ---- the attack loop -------------------------------------------------------------------------------------

    public override void OnRoundStart(RoundStart gameEvent)
    {
        base.OnRoundStart(gameEvent);
        ResetCounters(isRoundStart: true);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        AddIdleAnimation();
        // The timer is set after the resets and early finishes so that the longer opening delay is
        // the one that stands: 3.0 s at a factor of 1, against 0.9 s for an ordinary return to
        // idle.
        ResetAttackTimer(STARTING_ATTACK_DELAY * IdleDurationFactor);
    }

    public override void OnEnterMatchStartingState(IState? previousState)
    {
        var intro = PlayStartFightAnimation();
        // Without a clip there is no Complete event to wait for, so the move to idle has to be
        // made here or the opponent would stay in the starting state.
        if (intro != null) intro.Complete += ToIdleWhenDone;
        else StateMachine?.SetIdleState();
    }

    public override void OnEnterIdleState(IState? previousState)
    {
        // Every return to idle arms the next attack, so a handler that fails to lead back here
        // would stop the attack loop.
        ResetAttackTimer(DEFAULT_ATTACK_DELAY * IdleDurationFactor);
        AddIdleAnimation();
    }

    /// <summary>Jabs until it has connected enough, then (from prestige 1) its barrages, then a taunt.</summary>
    public override void Attack()
    {
        var side = RodiduRandom.RandomChance(50f) ? EventPosition.right : EventPosition.left;
        var machine = StateMachine;
        if (machine is null) return;
        // At prestige 0, two counted jabs make 2 < 2 false and the third attack is a taunt. At
        // prestige 1, nine counted jabs bring a barrage, which empties the jab count; nine more
        // find the barrage count at 1, no longer below 1, and bring the taunt. The combo replaces
        // the jab only from prestige 1 and once health is below its maximum.
        if (_jabBeforeTauntCounter < GetHitsBeforeTaunt())
            machine.SetPunchingState(side, PrestigeLevel >= 1 && Health < MaxHealth ? Prestige1ComboPunchIndex : DefaultPunchIndex);
        else if (PrestigeLevel >= 1 && _barragesBeforeTauntCounter < GetBarragesBeforeTaunt()) Prestige1BarrageSpecial();
        else machine.SetTauntingState();
    }

    public void Prestige1BarrageSpecial()
    {
        // Draws its own side, independent of the one drawn in Attack. The counters change in
        // OnEnterSpecialingState, so they follow the state and not this call.
        var side = RodiduRandom.RandomChance(50f) ? EventPosition.right : EventPosition.left;
        StateMachine?.SetSpecialingState(side, Prestige1BarrageSpecialIndex);
    }

    // ---- its punches --------------------------------------------------------------------------------------------

    public override void OnEnterPunchingState(IState? previousState)
    {
        var side = Side(PunchingPosition);
        if (PunchingIndex == Prestige1ComboPunchIndex)
        {
            // The combo goes back to idle from its own clip's end, because its separate blows can
            // hit, be blocked or miss while the clip is still running. The callback is kept in a
            // field, so later combos subscribe the same delegate.
            var end = PrestigeLevel < 2 ? PlayPrestige1ComboPunchAnimation(side) : PlayPrestige2ComboPunchAnimation(side);
            if (end != null)
                end.Complete += _comboEnded ??= _ =>
                {
                    _hitBeforeBlockCounter = 0;
                    StateMachine?.SetIdleState();
                    Zoom(1f);
                };
        }
        else
        {
            var end = PlayPunchAnimation(side);
            // Only the hit count is cleared here. A single jab gets back to idle through the hit,
            // block or miss handler instead.
            if (end != null) end.Complete += _punchEnded ??= _ => _hitBeforeBlockCounter = 0;
        }
        Zoom(1.125f);
        base.OnEnterPunchingState(previousState);
    }

    public override void OnEnterPunchHitState(IState? previousState)
    {
        base.OnEnterPunchHitState(previousState);
        // A combo blow must not schedule idle or reset the zoom here, or the combo would be cut
        // short after its first hit; its end callback does both.
        if (PunchHitIndex == DefaultPunchIndex)
        {
            IdleAfter(AddOpenToIdleAnimation(Side(PunchHitPosition)));
            Zoom(1f);
        }
        _jabBeforeTauntCounter++;
    }

    public override void OnEnterPunchBlockState(IState? previousState)
    {
        base.OnEnterPunchBlockState(previousState);
        // A blocked combo blow counts towards the next barrage or taunt but gives the player no
        // opening, even when the block was perfect.
        if (PunchBlockIndex != DefaultPunchIndex)
        {
            _jabBeforeTauntCounter++;
            return;
        }
        if (StateMachine!.PunchBlock.PerfectBlocked)
        {
            PlayPunchToOpenAnimation(Side(PunchBlockPosition));
            // A perfect block adds no jab; entering the open state then clears the counters, so
            // the player also wins a fresh start of the pattern.
            StateMachine.SetOpenState(DEFAULT_OPEN_TIME);
        }
        else
        {
            IdleAfter(AddOpenToIdleAnimation(Side(PunchBlockPosition)));
            // An ordinary block counts like a hit, so blocking does not put off the barrage or the
            // taunt.
            _jabBeforeTauntCounter++;
        }
        Zoom(1f);
    }

    public override void OnEnterPunchMissState(IState? previousState)
    {
        base.OnEnterPunchMissState(previousState);
        // A missed combo blow neither counts nor opens the opponent, and the combo plays on. A
        // missed single jab gives the player 1.5 s, and the open state's handler brings the zoom
        // back.
        if (PunchMissIndex != DefaultPunchIndex) return;
        PlayPunchToOpenAnimation(Side(PunchMissPosition));
        StateMachine!.SetOpenState(DEFAULT_OPEN_TIME);
    }

    // ---- its barrage ----------------------------------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        SayDialogue("special_telegraph", playSound: true, playMatchingSfx: true);
        // Clearing the jab count while raising the barrage count makes a new run of jabs necessary
        // before Attack chooses between another barrage and the taunt.
        _jabBeforeTauntCounter = 0;
        _barragesBeforeTauntCounter++;
        IdleAfter(PlayPrestige1BarrageSpecialAnimation(Side(SpecialingPosition)));
        Zoom(1f);
        base.OnEnterSpecialingState(previousState);
    }

    public override void OnEnterSpecialHitState(IState? previousState)
    {
        base.OnEnterSpecialHitState(previousState);
        SayDialogue("special_delivery", playSound: true, playMatchingSfx: true);
        ShakeCamera.Raise(0.4f, 25f, 40, 90f, fadeOut: false);
    }

    // ---- its taunt and its guard ------------------------------------------------------------------------------------

    public override void OnEnterTauntingState(IState? previousState)
    {
        PlayTauntAnimation();
        // The return clip is queued behind the taunt and idle waits for that second clip, so the
        // taunt plays out in full unless it is interrupted.
        IdleAfter(AddTauntToIdleAnimation());
        ResetCounters();
        SayDialogue("taunt_telegraph", playSound: true, playMatchingSfx: false);
        Zoom(1.1f);
    }

    public override void OnExitTauntingState(IState? nextState)
    {
        // Done on exit so that a taunt broken off by a blow also restores the zoom and arms the
        // next taunt delay.
        Zoom(1f);
        ResetTaunt(GetTauntDelay());
    }

    /// <summary>Raises its guard where the player aimed; after a long flurry it strikes back soon.</summary>
    public void Block(EventPosition position)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        // The comparison is strict: a count of 5 leaves the timer alone, and 6 sets it to 0.5 s at
        // a factor of 1.
        if (_hitBeforeBlockCounter > LongFlurry) ResetAttackTimer(DEFAULT_COUNTER_ATTACK_DELAY * IdleDurationFactor);
        StateMachine?.SetBlockingState(position);
    }

    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        IdleAfter(PlayBlockAnimation(LastBlockPosition));
    }

    // ---- dazed, open and recovering -----------------------------------------------------------------------------------

    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        // The base handler may already have moved the machine on, in which case the daze clip,
        // reset and zoom must not be applied to the new state.
        if (!IsDazed) return;
        ResetCounters();
        AddStaggeredIdleAnimation();
        Zoom(1.1f);
    }

    public override void OnEnterDazedRecoveryState(IState? previousState)
    {
        IdleAfter(PlayStaggeredRecoverAnimation());
        Zoom(1f);
    }

    public override void OnEnterOpenState(IState? previousState)
    {
        base.OnEnterOpenState(previousState);
        if (!IsOpen) return;
        ResetCounters();
        // The idle clip takes the side of the last punch, so the pose matches the arm that was
        // thrown.
        AddOpenIdleAnimation(Side(LastPunchPosition));
        Zoom(1f);
    }

    public override void OnEnterOpenRecoveryState(IState? previousState)
    {
        var toIdle = PlayOpenToIdleAnimation(Side(LastPunchPosition));
        AddIdleAnimation();
        // Idle waits for the recovery clip, not for the looping idle clip queued behind it.
        IdleAfter(toIdle);
    }

    // ---- down and up --------------------------------------------------------------------------------------------------

    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        if (MissionModifiersController.Instance.IsVodaZivoreMaxedOut) RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_23");
        // Once up again, it has to build its jabs from zero, even at prestige 2, since this is not
        // a round start.
        ResetCounters();
        var fall = PlayFallDownAnimation();
        if (fall != null) fall.Complete += DownWhenFallen;
        else StateMachine?.SetKnockedDownState();
    }

    public override void OnEnterKnockedDownState(IState? previousState)
    {
        base.OnEnterKnockedDownState(previousState);
        PlayKnockedDownIdleAnimation();
    }

    public override void OnEnterKnockedOutState(IState? previousState)
    {
        base.OnEnterKnockedOutState(previousState);
        PlayKnockedDownIdleAnimation();
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        var up = PlayGetUpAnimation();
        if (up != null) up.Complete += GetBackUpWhenDone;
        else GetBackUp(null);
    }

    /// <summary>Up at 4 after the first knock-down and 7 after the second: three counts later for each, never past 9.</summary>
    public override int GetGetUpTime(int knockdowns)
    {
        var earliest = DefaultGetUpTime;
        // With an earliest count of 4, knock-downs 1, 2 and 3 give 4, 7 and 9: the third reaches 4
        // + 6 = 10 and is cut to 9. Zero knock-downs count as one. Math.Clamp throws when its
        // minimum is above its maximum, so DefaultGetUpTime must not exceed 9.
        return Math.Clamp(earliest + Math.Min(Math.Max(knockdowns - 1, 0) * 3, 6), earliest, 9);
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        HasDoneGetUpFakeOut = true;
        var fake = PlayFakeGetUpAnimation();
        if (fake != null) fake.Complete += FakeGetBackUpWhenDone;
        else OnFakeGetBackUp();
    }

    // ---- the player on the floor and the end of the match ----------------------------------------------------------------

    public override void OnEnterGloatingState(IState? previousState)
    {
        base.OnEnterGloatingState(previousState);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        ResetCounters();
        PlayGloatAnimation();
    }

    public override void OnOpponentGettingBackUp(GettingBackUp gameEvent)
    {
        base.OnOpponentGettingBackUp(gameEvent);
        AddGloatingToIdleAnimation();
        AddIdleAnimation();
    }

    /// <summary>The campaign's handling, then the no-defence challenge and the punch lesson done.</summary>
    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        base.OnCharacterDefeated(opponent, matchResult);
        // Both totals must be zero, so a single block or dodge during the match loses the
        // challenge. It is recorded for the current prestige level only.
        if (opponent.TotalBlocksDone == 0 && opponent.TotalDodgesDone == 0) CompleteChallenge(3);
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasPunched);
    }

    // ---- helpers --------------------------------------------------------------------------------------------------------

    private void CompleteChallenge(int index) => CharacterChallengeController.Instance.SetChallengeCompleted(Type, index, PrestigeLevel);

    // Made once: the ends of his combo and of his punches.
    private Action<TrackEntry>? _comboEnded;
    private Action<TrackEntry>? _punchEnded;


    /// <summary>
    /// The zoom holds until the next call, so a handler that zooms in relies on a later one to go
    /// back to 1.
    /// </summary>
    private static void Zoom(float zoom) => ZoomCamera.Raise(zoom, 0.15f, Ease.OutQuad);

    /// <summary>"l" for a left position, "r" otherwise.</summary>
    public static string Side(EventPosition position) => position.horizontalPosition == HorizontalPosition.LEFT ? "l" : "r";

    /// <summary>
    /// Neutral matches either side, so only left against right is a mismatch.
    /// </summary>
    private static bool SameSide(EventPosition a, EventPosition b) =>
        a.horizontalPosition == HorizontalPosition.NEUTRAL || b.horizontalPosition == HorizontalPosition.NEUTRAL || a.horizontalPosition == b.horizontalPosition;
}
