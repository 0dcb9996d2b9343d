using Engine.Core;
using Engine.Skeleton;
using Rodidu.Events;
using Rodidu.Scenes;
using Rodidu.States;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Players;

/// <summary>
/// The player's fighter, seen from behind: it turns the match controls into its states, keeps one refused input
/// for a moment, throws punches and specials, blocks and dodges, spends and regains stamina and special charge, and
/// answers the opponent's attacks itself. This part: identity, wiring, timers and the life-cycle overrides.
/// </summary>
public partial class CharacterPlayer : ACharacter
{
    public const CharacterType OpponentType = CharacterType.Player;
    public const string CharacterAssetDirectory = "Player/";
    public const string CharacterAssetPrefix = "player_";

    public const float JAB_TIMEOUT = 0.3f;
    public const float DODGE_CANCEL_TIMEOUT = 0.3f;
    public const float DODGE_TIMEOUT = 0.45f;
    public const float SPECIAL_TIMEOUT = 0.8f;
    public const float DAMAGE_TIMEOUT = 0.334f;
    public const float STAMINA_REGEN_TIMEOUT = 0.8f;
    public const float STAMINA_REGEN_AMOUNT = 70f;
    public const float LOW_STAMINA_AMOUNT = 15f;

    /// <summary>How long a refused input waits for the player to be free again (real seconds).</summary>
    public const float INPUT_BUFFER_MAX_AGE = 0.25f;

    /// <summary>The scenes the player's fighter needs in every match.</summary>
    public static readonly SceneCollection PlayerCharacterScenes = new("PlayerCharacter");

    /// <summary>The rest scene's figure of the player with the coach.</summary>
    public static readonly SceneCollection PlayerRestScenes = new("PlayerRestScene");

    // Set in the editor; the dodge and damage durations are kept for it but the fixed timeouts rule.
    public float _jabTimeoutDuration = JAB_TIMEOUT;
    public float _dodgeTimeoutDuration = DODGE_TIMEOUT;
    public float _specialTimeoutDuration = SPECIAL_TIMEOUT;
    public float _damageTimeoutDuration = DAMAGE_TIMEOUT;
    public float _dodgeCancelAchievementTimeoutDuration = 0.65f;

    private PlayerCharacterStateMachine? _characterStateMachine;
    private PlayerCharacterStats? _characterStats;

    private RodiduTimer? _jabTimeout;
    private RodiduTimer? _specialTimeout;
    private RodiduTimer? _damageTimeout;
    private RodiduTimer? _staminaRegenTimeout;
    private RodiduTimer? _exhaustedTimeout;
    private RodiduTimer? _displayPunchTutorialTimer;
    private RodiduTimer? _displayDodgeTutorialTimer;
    private RodiduTimer? _displayBlockTutorialTimer;
    private RodiduTimer? _displayDirectionalDodgeTutorialTimer;
    private RodiduTimer? _displayDirectionalCounterPunchTutorialTimer;
    private RodiduTimer? _dodgeCancelAchievementTimer;

    private GameObject? _particleController;
    private float _opacity = 1f;
    private SkeletonRenderTexture? _renderTexture;

    /// <summary>Every key a player stat may have, for the developer stats scene.</summary>
    public static IReadOnlyList<string> StatKeys => PlayerStatConstants.GenericStatKeys;

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => CharacterAssetDirectory;

    public override SceneCollection CharacterScenes => PlayerCharacterScenes;

    public override SceneCollection RestScenes => PlayerRestScenes;

    public override ACharacterStateMachine? StateMachine
    {
        get => base.StateMachine;
        set
        {
            base.StateMachine = value;
            _characterStateMachine = value as PlayerCharacterStateMachine;
        }
    }

    public override ACharacterStats? Stats
    {
        get => base.Stats;
        set
        {
            base.Stats = value;
            _characterStats = value as PlayerCharacterStats;
        }
    }

    /// <summary>The machine seen as the player's.</summary>
    public PlayerCharacterStateMachine? PlayerStateMachine => _characterStateMachine ??= base.StateMachine as PlayerCharacterStateMachine;

    /// <summary>The stat set seen as the player's.</summary>
    public PlayerCharacterStats? PlayerStats => _characterStats ??= base.Stats as PlayerCharacterStats;

    /// <summary>The effects child ("ParticleController"), looked up once.</summary>
    public GameObject? ParticleController
    {
        get
        {
            if (_particleController != null) return _particleController;
            var child = Transform.Find("ParticleController");
            if (child.IsAlive()) _particleController = child.GameObject;
            return _particleController;
        }
    }

    /// <summary>The whole figure's opacity, carried by the render texture's tint.</summary>
    public float Opacity
    {
        get => _opacity;
        set
        {
            _opacity = value;
            if (_renderTexture.IsAlive()) _renderTexture.Color = _renderTexture.Color.WithAlpha(value);
        }
    }

    public bool PunchDone => _jabTimeout is null || _jabTimeout.IsFinished;

    public bool SpecialDone => _specialTimeout is null || _specialTimeout.IsFinished;

    public bool DamageDone => _damageTimeout is null || _damageTimeout.IsFinished;

    public virtual float StartBlockTime { get => Machine.StartBlockTime; set => Machine.StartBlockTime = value; }

    public static List<CharacterStat> PopulateDefaultStats() => PlayerCharacterStats.PopulateDefaultStats(CharacterType.Player);

    public override ACharacterStats GetCharacterStats() => new PlayerCharacterStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new PlayerCharacterStateMachine(this);

    public override ICharacterStateData GetCharacterStateData() => new PlayerCharacterStateData(this);

    protected override void Awake()
    {
        _renderTexture = GetComponent<SkeletonRenderTexture>();
        if (_renderTexture.IsNull())
        {
            RodiduDebug.LogError("CharacterPlayer: Missing components!", this);
            Destroy(GameObject);
            return;
        }
        _renderTexture.Renderer = Skeleton;
        base.Awake();
    }

    public override void SetEventListeners()
    {
        base.SetEventListeners();
        ControlGetBackUp.RemoveListener(OnGetBackUpControl, 0);
        ControlGetBackUp.AddListener(OnGetBackUpControl);
    }

    public override void ClearEventListeners()
    {
        base.ClearEventListeners();
        ControlGetBackUp.RemoveListener(OnGetBackUpControl, 0);
    }

    public override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        var listeners = ControlListeners;
        listeners.Controls.RemoveAll();
        listeners.Controls.AddAll();
        ControlBlock.RemoveListener(listeners.DisabledBlock, 0);
    }

    public override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        var listeners = ControlListeners;
        listeners.Controls.RemoveAll();
        ControlBlock.RemoveListener(listeners.DisabledBlock, 0);
        ControlBlock.AddListener(listeners.DisabledBlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ControlBlock.RemoveListener(OnDisabledBlockControl, 0);
        RemoveControlListeners();
    }

    public override bool Initialize()
    {
        _characterStats = null;
        _characterStateMachine = null;
        base.Initialize();
        CreateTimers();
        PlayerStateMachine!.SetIdleState(true, true, true, true);
        PlayIdleAnimation();
        if (ParticleController.IsAlive()) ParticleController.SetActive(true);
        StartPunchTutorialTimer();
        return true;
    }

    /// <summary>Back to the start of a match; the bars hear the fresh stamina and charge.</summary>
    public override void ResetState()
    {
        base.ResetState();
        new StaminaChanged(this, Stamina, Stamina, StatModifySource.Reset).Dispatch();
        SpecialChargeChanged.Raise(this, SpecialCharge, SpecialCharge, StatModifySource.Reset, true);
    }

    public override void ManualUpdate(float deltaTime)
    {
        base.ManualUpdate(deltaTime);
        if (!IsPaused) RegenerateStamina(deltaTime);
    }

    public override void SetupSpine()
    {
        base.SetupSpine();
        if (_renderTexture.IsAlive())
        {
            _renderTexture.Renderer = Skeleton;
            _renderTexture.Color = _renderTexture.Color.WithAlpha(Opacity);
        }
    }

    /// <summary>Unlike the base, a player that is getting up is enabled again on unpausing even while stopped.</summary>
    public override void SetPaused(bool paused, bool forceSet = false)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(CharacterPlayer) + ".SetPaused: IsPaused = " + Flag(IsPaused) + " paused = " + Flag(paused) + " enabled = " + Flag(Enabled));
        if (!forceSet && IsPaused == paused) return;
        IsPaused = paused;
        if (IsGettingUp || paused || !IsStopped) SetEnabled(!paused);
    }

    public override void SetEnabled(bool enabled)
    {
        base.SetEnabled(enabled);
        PauseControlTimers(!enabled);
    }

    // The exhaustion and lesson timers are not paused with the player.
    private void PauseControlTimers(bool paused)
    {
        if (_jabTimeout is not null) _jabTimeout.IsPaused = paused;
        if (_damageTimeout is not null) _damageTimeout.IsPaused = paused;
        if (_specialTimeout is not null) _specialTimeout.IsPaused = paused;
        if (_staminaRegenTimeout is not null) _staminaRegenTimeout.IsPaused = paused;
    }

    // The count and the end of a round or match change nothing for the player beyond the base.
    public override void OnRoundEnd(RoundEnd gameEvent) { }

    public override void OnMatchEnd(MatchEnd gameEvent) { }

    private void CreateTimers()
    {
        RodiduTimer.CreateTimer(ref _jabTimeout, this, HandleInputBuffer);
        RodiduTimer.CreateTimer(ref _specialTimeout, this, HandleInputBuffer);
        RodiduTimer.CreateTimer(ref _damageTimeout, this, OnDamagedEnded);
        RodiduTimer.CreateTimer(ref _staminaRegenTimeout, this);
        RodiduTimer.CreateTimer(ref _exhaustedTimeout, this, OnExhaustedTimeout);
        RodiduTimer.CreateTimer(ref _displayPunchTutorialTimer, this, DisplayPunchTutorialTimeout);
        RodiduTimer.CreateTimer(ref _displayDodgeTutorialTimer, this, DisplayDodgeTutorialTimeout);
        RodiduTimer.CreateTimer(ref _displayBlockTutorialTimer, this, DisplayBlockTutorialTimeout);
        RodiduTimer.CreateTimer(ref _displayDirectionalDodgeTutorialTimer, this, DisplayDirectionalDodgeTutorialTimeout);
        RodiduTimer.CreateTimer(ref _displayDirectionalCounterPunchTutorialTimer, this, DisplayDirectionalCounterPunchTutorialTimeout);
        RodiduTimer.CreateTimer(ref _dodgeCancelAchievementTimer, this);
        // A fresh initialisation while disabled keeps the timers paused with the player.
        PauseControlTimers(!Enabled);
    }

    private void RemoveControlListeners() => ControlListeners.Controls.RemoveAll();

    // The control listeners, made once: the player is enabled and disabled around every count.
    private PlayerControlListeners? _controlListeners;

    private PlayerControlListeners ControlListeners =>
        _controlListeners is { } listeners && ReferenceEquals(listeners.Controls.Owner, this) ? listeners : _controlListeners = new PlayerControlListeners(this);

    private sealed class PlayerControlListeners(CharacterPlayer player)
    {
        public readonly GameEventListenerSet Controls = new GameEventListenerSet(player)
            .On<ControlPunch>(player.OnPunchControl)
            .On<ControlSpecial>(player.OnSpecialControl)
            .On<ControlDodge>(player.OnDodgeControlCancelSwapCombo)
            .On<ControlBlock>(player.OnBlockControl);

        public readonly ControlBlock.Dispatcher DisabledBlock = player.OnDisabledBlockControl;
    }

    private ACharacterStateMachine Machine =>
        StateMachine ?? throw new InvalidOperationException("CharacterPlayer: the per-match values are read before the fighter initialised.");

    private static string Flag(bool value) => value ? "True" : "False";
}
