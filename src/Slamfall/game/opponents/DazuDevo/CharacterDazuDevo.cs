using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Scenes;
using Rodidu.States;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The gym show-off of the third fight, who teaches the directional counter. Everything he does turns on his
/// bravado meter, shown as up to ten thought bubbles: high, he stands open, shrugs off blows (they even feed him)
/// and throws his four-punch combo (eight from prestige 2, which also opens each round with the clean press); low,
/// he stands guarded, blocks everything and answers with his bicep curl. Counters and blows in his weak moments
/// drain the meter, his successes fill it. This part: identity, tuning, set-up, the round start and the idle.
/// </summary>
public partial class CharacterDazuDevo : CharacterOpponent<CharacterDazuDevoStateMachine, CharacterDazuDevoStats>
{
    public static readonly CharacterType OpponentType = CharacterType.Dazudevo;
    public static readonly string CharacterAssetDirectory = "6_DazuDevo";
    public static readonly string CharacterAssetPrefix = "dazudevo_";
    public static readonly SceneCollection OpponentCharacterScenes = new(DazuDevoSceneBuilder.SceneName);
    public static readonly SceneCollection OpponentRestScenes = new("6_DazuDevoRestScene");
    public static readonly List<string> StatKeys = [.. CharacterDazuDevoStats.DazuDevoStatConstants.GenericStatKeys];

    /// <summary>The meter each thought bubble needs (at no knock-down; they drop with his threshold).</summary>
    public static readonly int[] BravadoBubbleThresholds = [600, 700, 800, 900, 1000, 1050, 1100, 1150, 1200, 1300];

    public const int DefaultTrackIndex = 0;
    public const int HeadTrackIndex = 1;
    public const int BlockedLayerTrackIndex = 2;
    public const int DazedLayerTrackIndex = 3;
    public const int BravadoBubbleLayerTrackBaseIndex = 4;
    public const int BravadoBubbleLayerTrackCount = 10;

    public const string DefaultHeadBaseAnimationName = DazuDevoClips.HeadIdle;

    public const int DefaultPunchIndex = 0;
    public const int HammerPunchIndex = 1;
    public const int BicepCurlSpecialIndex = 0;
    public const int CleanPressSpecialIndex = 1;

    public const float DEFAULT_ATTACK_DELAY = 1.3f;
    public const float OPEN_ATTACK_DELAY = 3.2f;
    public const float END_BLOCK_TIMER = 0.45f;
    public const float HUM_SFX_INTERVAL_TIMER = 20f;

    public const int HumSfxCount = 7;
    public const int ScaredHumSfxCount = 5;

    // What his blows cost the player (health, stamina, special charge).
    public Vector3 DefaultAttackStatChange = new(-18f, 0f, 0f);
    public Vector3 HammerAttackStatChange = new(-30f, 0f, 0f);
    public Vector3 BicepCurlSpecialStatChange = new(-22f, 0f, 0f);
    public Vector3 CleanPressSpecialStatChange = new(-60f, 0f, 0f);

    private int _bravadoValue;
    private int _attackLoopIndex;
    private int _highestActiveBubble = -1;
    private RodiduTimer? _endBlockTimer;
    private RodiduTimer? _humIntervalTimer;

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public override int DefaultGetUpTime => 3;

    public override int DazedLayerAnimationTrackIndex => DazedLayerTrackIndex;

    /// <summary>The head animation the head layer returns to after a one-off.</summary>
    public virtual string CurrentHeadBaseAnimationName { get; set; } = DefaultHeadBaseAnimationName;

    public int BravadoValue => _bravadoValue;

    public int AttackLoopIndex => _attackLoopIndex;

    public int HighestActiveBubble => _highestActiveBubble;

    public RodiduTimer? EndBlockTimer => _endBlockTimer;

    public RodiduTimer? HumIntervalTimer => _humIntervalTimer;

    public virtual CharacterStat? MaxBravadoStat { get => Stats?.MaxBravado; set => SetDazuDevoStat(s => s.MaxBravado = value); }

    public virtual CharacterStat? StartingBravadoStat { get => Stats?.StartingBravado; set => SetDazuDevoStat(s => s.StartingBravado = value); }

    public virtual CharacterStat? BravadoGainFactorStat { get => Stats?.BravadoGainFactor; set => SetDazuDevoStat(s => s.BravadoGainFactor = value); }

    public virtual CharacterStat? BravadoLossFactorStat { get => Stats?.BravadoLossFactor; set => SetDazuDevoStat(s => s.BravadoLossFactor = value); }

    public override ACharacterStats GetCharacterStats() => new CharacterDazuDevoStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterDazuDevoStateMachine(this);

    /// <summary>His defaults are registered for his own type whatever the roster asks.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.Dazudevo) =>
        CharacterDazuDevoStats.PopulateDefaultStats(CharacterType.Dazudevo);

    // ---- set-up ----------------------------------------------------------------------------------------------------

    /// <summary>
    /// A fresh fight: the meter at its starting value, no combo, no bubbles, the start-of-match animation, the
    /// player's colours on his slots (he copies the player's style), and the directional-counter lesson cleared
    /// until his first fight is won.
    /// </summary>
    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        RodiduTimer.CreateTimer(ref _endBlockTimer, this, EndBlock);
        RodiduTimer.CreateTimer(ref _humIntervalTimer, this);
        _bravadoValue = StartingBravadoStat is { } start ? start.ValueI : 0;
        _attackLoopIndex = 0;
        _cleanPressSetIndex = 0;
        _cleanPressCounterCount = 0;
        _cleanPressWasCountered = false;
        _cleanPressInstantKD = false;
        _highestActiveBubble = -1;
        CurrentHeadBaseAnimationName = DefaultHeadBaseAnimationName;
        base.StateMachine?.SetMatchStartingState(withOnExiting: false, withOnEntering: true);
        WearPlayerColours();
        if (ProgressionController.TryGet(out var progression) && !IsBeaten(progression.GetCharacterCompletion(CharacterType.Dazudevo, 0)))
        {
            var tutorials = TutorialController.Instance;
            tutorials.ClearCompletionFlag(TutorialCompletions.HasDirectionalCounterPunched);
            tutorials.SetCompletionFlagDisplayCount(TutorialCompletions.HasDirectionalCounterPunched, 0);
        }
        return true;
    }

    public override void SetEnabled(bool enabled)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(CharacterDazuDevo) + ".SetPaused(enabled): IsStopped = " + IsStopped + " enabled = " + enabled + " this.enabled = " + Enabled);
        base.SetEnabled(enabled);
        if (_endBlockTimer is { } endBlock) endBlock.IsPaused = !enabled;
        if (_humIntervalTimer is { } hum) hum.IsPaused = !enabled;
    }

    // ---- match start, rounds and the idle ----------------------------------------------------------------------------

    public override void OnEnterMatchStartingState(IState? previousState)
    {
        var start = PlayStartFightAnimation();
        if (!IsHighBravado()) AddIdleToGuardedAnimation();
        WhenComplete(start, ToIdle);
    }

    public override void OnRoundStart(RoundStart gameEvent)
    {
        base.OnRoundStart(gameEvent);
        ResetAttackLoop(isRoundStart: true, clearCleanPressCounter: true);
        _humIntervalTimer?.FinishEarly(silently: true);
        ResetAttackTimer(IdleAttackDelay * IdleDurationFactor);
    }

    public override void OnEnterRoundStartingState(IState? previousState)
    {
        ModifyBravado(RoundStartBravadoAmount);
        SetAnimation(DazuDevoClips.BravadoBase, true, BravadoBubbleLayerTrackBaseIndex);
        base.OnEnterRoundStartingState(previousState);
    }

    public override void OnRoundEnd(RoundEnd gameEvent)
    {
        base.OnRoundEnd(gameEvent);
        _highestActiveBubble = -1;
    }

    /// <summary>His stance's idle; the next attack on its timer; now and then a hum, cocky or nervous by the stance.</summary>
    public override void OnEnterIdleState(IState? previousState)
    {
        base.OnEnterIdleState(previousState);
        ResetAttackTimer(IdleAttackDelay * IdleDurationFactor);
        if (_humIntervalTimer is not { IsFinished: true } hum) return;
        if (IsHighBravado()) PlayRandomSound("humming", HumSfxCount);
        else PlayRandomSound("humming_scared", ScaredHumSfxCount);
        hum.Reset(HUM_SFX_INTERVAL_TIMER);
        hum.IsPaused = false;
    }

    /// <summary>Open: the clean press when a round asked for it, else the combo; guarded: the bicep curl.</summary>
    public override void Attack()
    {
        if (!IsHighBravado()) BicepCurlSpecial();
        else if (_attackLoopIndex < 0) CleanPressSpecial();
        else BasicAttackLoop();
    }

    private float IdleAttackDelay => IsHighBravado() ? OPEN_ATTACK_DELAY : DEFAULT_ATTACK_DELAY;

    /// <summary>Finishes the attack, open and daze timers, silently.</summary>
    protected void CancelTimers() => FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);

    // Clip handlers made once: his fight adds one at nearly every punch, block and hit.
    private Action<TrackEntry>? _toIdle;
    private Action<TrackEntry>? _comboEndCheck;
    private Action<TrackEntry>? _attack;

    private Action<TrackEntry> ToIdle => _toIdle ??= _ => StateMachine?.SetIdleState(setAnimation: false);

    private Action<TrackEntry> ComboEndCheck => _comboEndCheck ??= _ => AttackComboEndCheck();

    private Action<TrackEntry> AttackNext => _attack ??= _ => Attack();

    private static bool IsBeaten(ProgressionCompletion completion) => completion is ProgressionCompletion.NewlyBeaten or ProgressionCompletion.Beaten;

    private void WearPlayerColours()
    {
        if (!PlayerCustomizationController.TryGet(out var customization)) return;
        PlayerCustomizerExtensions.SetSlotColors(Skeleton, customization.GetEquippedCustomizers());
    }

    private void SetDazuDevoStat(Action<CharacterDazuDevoStats> store)
    {
        if (Stats is { } stats) store(stats);
    }
}
