/*
 * Runs the sea monster's fight at match level: its tuning values and track layout, start and
 * restart, frame update, pause, music and rewards. Initialize resets the fight and then, depending
 * on HasOpenerAnimation, either leaves the stage to the opener or starts the storm and the wait
 * for the round itself. ManualUpdate steps the sea and the scream, while the match events clear
 * the attack flags at round start, settle the tentacles after a rest and silence the sea at the
 * end. The flag _playerNeverWinded spans the whole fight: Initialize sets it, the player's first
 * daze clears it, and OnCharacterDefeated reads it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Rodidu.Cameras;
using Rodidu.GameServices.Achievements;
using Rodidu.Scenes;
using Rodidu.Storage;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.Backgrounds;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.Events;
using Slamfall.Match.Events;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.GameStory.Rewards;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The last opponent of the campaign: a sea monster rising from a stormy sea in front of the player's raft. Her body
/// is the fighter; her four tentacles (two high, two low) are tracks of her one skeleton with a small record each, and
/// her punches are tentacle combos: countered tentacles are dazed, knot together or slam each other. Chip damage never
/// knocks her down: only the special counter after a dodged desperation slap does. This part: identity, values, the
/// match life cycle.
/// </summary>
public partial class CharacterKrazelvra : CharacterOpponent<CharacterKrazelvraStateMachine, CharacterKrazelvraStats>
{
    public const float TENTACLE_TANGLE_TIMER = 4.2f;
    public const float BOAT_BARRAGE_TIMER = 15.5f;
    public const float DEFAULT_ATTACK_DELAY = 0.7f;
    public const float STARTING_ATTACK_DELAY = 1.25f;
    public const float FOLLOWUP_ATTACK_DELAY = 0.3f;
    public const float TENTACLE_MASOCHISM_SELF_DAMAGE = 4f;
    public const float PLAYER_TENTACLE_COUNTER_PUNCHED_DAMAGE = 0.75f;
    public const float PLAYER_TENTACLE_COUNTER_SPECIALED_DAMAGE = 2.5f;
    public const float PLAYER_TENTACLE_TANGLE_PUNCHED_DAMAGE = 1.5f;
    public const float PLAYER_TENTACLE_TANGLE_SPECIALED_DAMAGE = 5f;
    public const float PLAYER_TENTACLE_DAZED_PUNCHED_DAMAGE = 0.5f;
    public const float PLAYER_TENTACLE_DAZED_SPECIALED_DAMAGE = 1f;
    public const float PLAYER_SIREN_SCREAM_COUNTER_PUNCHED_DAMAGE = 6f;
    public const float PLAYER_SIREN_SCREAM_COUNTER_SPECIALED_DAMAGE = 10f;
    public const float PLAYER_FINAL_DESPERATION_PUNCHED_DAMAGE = 5f;
    public const float PLAYER_FINAL_DESPERATION_SPECIALED_DAMAGE = 12.5f;
    public const float KRAZELVRA_DAMAGE_PROTECTED_HEALTH_FACTOR = 0.01f;
    public const float BoatBarrageTentacleEmergeDelay = 0.85f;
    public const float GetBackUpTentacleEmergeDelay = 0.65f;
    public const float LowHealthFactor = 0.1f;
    public const float SirenScreamHealHealthFactor = 0.05f;
    public const float BoatBarrageHealthFactor = 0.5f;
    public const float MinimumBoatBarrageMatchTime = 20f;
    public const float CameraZoomLevel = 0.7f;

    /// <summary>The scream's drain is given per frame of the match's 60 frames a second, and scaled by each frame's time.</summary>
    public const float ScreamDrainFramesPerSecond = 60f;

    public const int WaveLayerTrackIndex = 0;
    public const int KrazelvraTrackIndex = 1;
    /// <summary>
    /// A tentacle's record takes its track number from GetTentacleTrackIndex when it is made and
    /// keeps it, so these four must stay distinct for the tentacles to animate independently.
    /// </summary>
    public const int TentacleBLTrackIndex = 2;
    public const int TentacleBRTrackIndex = 3;
    public const int TentacleTLTrackIndex = 4;
    public const int TentacleTRTrackIndex = 5;
    /// <summary>
    /// The paired moves have no tracks of their own: the tangles use the lower tentacles' tracks, 2
    /// and 3, and the masochism moves the upper ones, 4 and 5. Starting one therefore takes over
    /// from whatever that tentacle was playing.
    /// </summary>
    public const int TentacleTangleLTrackIndex = TentacleBLTrackIndex;
    public const int TentacleTangleRTrackIndex = TentacleBRTrackIndex;
    public const int TentacleMasochismLTrackIndex = TentacleTLTrackIndex;
    public const int TentacleMasochismRTrackIndex = TentacleTRTrackIndex;
    public const int TentacleTangleDamageTrackIndex = 6;

    /// <summary>
    /// The rest scene is numbered separately from the fight: 2 is the lower-left tentacle there but
    /// the fish here, so the two sets must not be mixed.
    /// </summary>
    public const int RestBackgroundTrackLayerIndex = 1;
    public const int RestFishTrackLayerIndex = 2;
    public const int RestHairTrackLayerIndex = 3;
    public const int RestHornsTrackLayerIndex = 4;
    public const int RestScarfTrackLayerIndex = 5;

    public const int TentacleSlamAttackIndex = 0;
    public const int TentacleSwipeAttackIndex = 1;
    public const int TentaclePunchAttackIndex = 2;
    public const int TentacleSecondarySlamAttackIndex = 3;

    public const int ZelvraSlapSpecialIndex = 0;
    public const int ZelvraScreamSpecialIndex = 1;
    public const int BoatBarrageSpecialIndex = 2;
    public const int FinalDesperationSpecialIndex = 3;
    public const int FinalDesperationDodgedSpecialIndex = 4;
    public const int FinalDesperationTimeoutSpecialIndex = 5;

    /// <summary>
    /// These numbers tell the challenge controller which challenge to complete, so renumbering them
    /// would credit a different one.
    /// </summary>
    public const int KnockoutChallenge = 0;
    public const int RoundWithoutKnockdownChallenge = 1;
    public const int TentacleMasochismChallenge = 2;
    public const int NeverWindedChallenge = 3;
    public const int NoDamageChallenge = 4;
    public const string BoatBarrageAchievement = "qx2_achievement_32";
    /// <summary>
    /// Indexed by prestige level, so the order matters: level 0 awards the first entry and level 1
    /// the second.
    /// </summary>
    public static readonly string[] PrestigeAchievements = ["qx2_achievement_33", "qx2_achievement_34", "qx2_achievement_35"];

    /// <summary>
    /// The flag is saved under this key; with another key, players who have already met her would
    /// count as new again.
    /// </summary>
    public const string SeenKey = "krazelvra_has_been_seen";

    public const string BubblesSound = "bubbles";
    public const string BigSplashSound = "big_splash";
    public const string MidSplashSound = "mid_splash";

    public static readonly CharacterType OpponentType = CharacterType.Krazelvra;
    public static readonly SceneCollection OpponentCharacterScenes = new(CharacterType.Krazelvra.GetDirectoryName());
    public static readonly SceneCollection OpponentRestScenes = new(CharacterType.Krazelvra.GetDirectoryName() + "RestScene");
    public static readonly string CharacterAssetDirectory = CharacterType.Krazelvra.GetDirectoryName();
    public static readonly string CharacterAssetPrefix = CharacterType.Krazelvra.ToAssetPrefix();
    public static readonly string UnknownMonsterAssetPrefix = CharacterType.Krazelvra.ToAssetPrefix() + "unknown_";
    public static readonly List<string> StatKeys = CharacterKrazelvraStats.KrazelvraStatConstants.GenericStatKeys;

    /// <summary>The campaign screens leave the monster unnamed until the player has met it.</summary>
    public static string CharacterInfoPrefix => HasSeenKrazelvra ? CharacterAssetPrefix : UnknownMonsterAssetPrefix;

    /// <summary>The campaign screens' photo: the monster's own once the player has met it, else the locked photo.</summary>
    public static Engine.UI.Sprite? CharacterPhoto =>
        Slamfall.GUI.CharacterPhotoSprites.Load(HasSeenKrazelvra ? Slamfall.GUI.CharacterPhotoSprites.PathFor(CharacterAssetPrefix) : Slamfall.GUI.CharacterPhotoSprites.LockedPhotoPath);

    /// <summary>The player has met the boss; cleared by the game reset.</summary>
    public static bool HasSeenKrazelvra
    {
        // Read from storage at each call and not kept in a field, so a change to the stored value
        // shows in the name and photo the next time they are asked for.
        get => RodiduStorageController.Instance.GetBool(RodiduStorageData.DefaultFileName, SeenKey);
        set => RodiduStorageController.Instance.SetBool(RodiduStorageData.DefaultFileName, SeenKey, value);
    }

    /// <summary>
    /// SetCameraDefaults reads this at each call, so a changed value reaches the camera with the
    /// next call and not before.
    /// </summary>
    public Vector2 CameraOffset = new(0f, 150f);
    public Vector3 RetreatHealStatChange = new(35f, 0f, 0f);
    public Vector3 BasicAttackStatChange = new(-5f, 0f, 0f);
    public Vector3 TentacleSlamAttackStatChange = new(-22.5f, 0f, 0f);
    public Vector3 TentacleSwipeAttackStatChange = new(-12.5f, 0f, 0f);
    public Vector3 TentaclePunchAttackStatChange = new(-7.5f, 0f, 0f);
    public Vector3 SpecialAttackStatChange = new(-15f, 0f, 0f);
    public Vector3 BitchSlapSpecialStatChange = new(-35f, 0f, 0f);
    public Vector3 ScreamSpecialDrainStatChange = new(0f, -5.5f, 0f);
    public Vector3 ScreamSpecialFinishStatChange = new(-25f, -1f, 0f);
    public Vector3 BoatBarrageSpecialStatChange = new(-75f, 0f, 0f);
    public Vector3 FinalDesperationSlapStatChange = new(-105f, 0f, 0f);
    public Vector3 FinalDesperationRefillStatChangeFactor = new(0f, 1f, 1f);

    /// <summary>Set when the opener starts and never cleared: the opener plays once per boss object (a scene may preset it).</summary>
    public bool _playedOpenerAnimation;

    private KrazelvraBackgroundController? _bgController;
    /// <summary>
    /// Null until the first Initialize, so code that can run earlier, such as SetEnabled, has to
    /// test for it.
    /// </summary>
    private RodiduTimer? _tentacleTangleTimer;
    private RodiduTimer? _boatBarrageTimer;
    /// <summary>
    /// Neutral means that no tentacle has attacked since the last ResetAttackFlags.
    /// </summary>
    private EventPosition _lastTentaclePosition = EventPosition.neutral;
    /// <summary>
    /// Filled by GetTentacleState and not emptied by Initialize, so a restart goes on with the same
    /// record objects.
    /// </summary>
    private readonly List<CharacterKrazelvraTentacleState> _tentacleStates = new(4);
    private int _boatsThrown;
    private bool _isScreaming;
    private bool _gloatFromDesperation;
    /// <summary>
    /// IsOpenerRunning is just a null test on this field, so it has to go back to null when the
    /// opener ends; otherwise the opener would count as running and SetPaused would go on driving
    /// it.
    /// </summary>
    private Sequence? _openerSequence;
    private bool _playerNeverWinded = true;

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public override int DialogueSfxCount => 14;

    public override int LongDialogueSfxCount => 13;

    public override int TauntSfxCount => 0;

    public override int DefaultGetUpTime => 3;

    public override int DefaultAnimationTrackIndex => KrazelvraTrackIndex;

    /// <summary>
    /// Initialize and GetMusicType both branch on this. Once the played flag is set, a restart
    /// skips the opener and gets the intro music from the start.
    /// </summary>
    public override bool HasOpenerAnimation => !_playedOpenerAnimation;

    public RodiduTimer? TentacleTangleTimer => _tentacleTangleTimer;

    public RodiduTimer? BoatBarrageTimer => _boatBarrageTimer;

    /// <summary>The storm sea of her scene, found once.</summary>
    public KrazelvraBackgroundController? BgController
    {
        get
        {
            // The liveness test also catches a sea destroyed with its scene, which leads to a new
            // search. A failed search is not remembered, so the next access looks again and can
            // pick up a sea that arrives late.
            if (_bgController.IsAlive()) return _bgController;
            _bgController = EngineObject.FindFirst<KrazelvraBackgroundController>(true);
            // A sea that came into the scene after her first initialisation learns her sound prefix now.
            if (_bgController.IsAlive()) _bgController.Initialize(this);
            return _bgController;
        }
    }

    /// <summary>
    /// Without stats the getter gives null and the setter drops the value without an error; the two
    /// stats below behave the same way.
    /// </summary>
    public CharacterStat? SlamComboAttacksCountStat { get => Stats?.SlamComboAttacksCount; set { if (Stats is { } s) s.SlamComboAttacksCount = value; } }

    public CharacterStat? SwipeComboAttacksCountStat { get => Stats?.SwipeComboAttacksCount; set { if (Stats is { } s) s.SwipeComboAttacksCount = value; } }

    public CharacterStat? BoatsAvailableCountStat { get => Stats?.BoatsAvailableCount; set { if (Stats is { } s) s.BoatsAvailableCount = value; } }

    /// <summary>
    /// The cast cuts off the fraction, so a stat of 2.9 still means a combo of 2.
    /// </summary>
    public int SlamComboCount => (int)StatValue(SlamComboAttacksCountStat, 2f);

    public int SwipeComboCount => (int)StatValue(SwipeComboAttacksCountStat, 2f);

    /// <summary>
    /// Only whole boats count, so a stat of 1.75 gives 1; the result stays a float.
    /// </summary>
    public float BoatsAvailable => MathF.Floor(StatValue(BoatsAvailableCountStat, 1f));

    public int BoatsThrown => _boatsThrown;

    public bool IsScreaming => _isScreaming;

    public bool PlayerNeverWinded => _playerNeverWinded;

    public bool GloatFromDesperation => _gloatFromDesperation;

    public EventPosition LastTentaclePosition => _lastTentaclePosition;

    public bool IsOpenerRunning => _openerSequence is not null;

    /// <summary>The game-scene controller of her match, when she fights in one.</summary>
    public Slamfall.Scenes.GameController? MatchController => GameController as Slamfall.Scenes.GameController;

    /// <summary>The stat model's defaults for her, whatever type it asks about.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.Krazelvra) =>
        CharacterKrazelvraStats.PopulateDefaultStats(CharacterType.Krazelvra);

    public override ACharacterStats GetCharacterStats() => new CharacterKrazelvraStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterKrazelvraStateMachine(this);

    // ---- listeners ---------------------------------------------------------------------------------------------

    public override void SetEventListeners()
    {
        // Each listener added here needs its matching removal in ClearEventListeners, or the event
        // would go on calling a boss that has left the match.
        base.SetEventListeners();
        MatchOpening.AddListener(OnMatchOpening, 0);
        MatchEnding.AddListener(OnMatchEnding, 0);
    }

    public override void ClearEventListeners()
    {
        MatchOpening.RemoveListener(OnMatchOpening, 0);
        MatchEnding.RemoveListener(OnMatchEnding, 0);
        base.ClearEventListeners();
    }

    // ---- initialisation, frame and pause -----------------------------------------------------------------------

    /// <summary>
    /// A fresh fight (also at every restart): her timers, the storm sea, the camera, the counters; with the opener
    /// still to come the HUD waits off screen, otherwise the storm rolls at once and she waits for the round.
    /// </summary>
    public override bool Initialize()
    {
        // Both are dropped before the base initialises, so that a restart does not carry the last
        // fight's state or stats along. If the base then fails, the method stops with none of her
        // own setup done.
        StateMachine = null;
        Stats = null;
        if (!base.Initialize()) return false;
        // The tangle timer calls EndTentacleTangle when it runs out. The boat timer gets no
        // callback, so code that depends on it has to look at the timer itself.
        RodiduTimer.CreateTimer(ref _tentacleTangleTimer, this, EndTentacleTangle);
        RodiduTimer.CreateTimer(ref _boatBarrageTimer, this);
        _boatBarrageTimer!.Reset(0f);
        var background = BgController;
        // Runs for a cached sea as well, because the getter initialises only one it has just
        // found; after a restart this call is what prepares the sea again. A missing sea is logged
        // and does not stop the fight.
        if (background == null) RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".Initialize(): ERROR! No storm sea in the scene; the fight goes on without it.");
        else background.Initialize(this);
        // Stores the defaults without moving the camera; only the branch without an opener jumps
        // there, further down.
        SetCameraDefaults(false);
        _boatsThrown = 0;
        // Looks up each corner, so the four records exist from here on and the Any queries and
        // clearing methods cover them all.
        ResetAttackFlags();
        _playerNeverWinded = true;
        // With the opener pending, the storm, the camera jump, the round-starting state and the
        // seen flag are left undone here, because the opener comes before them.
        if (HasOpenerAnimation) new SlideGUI(true, false, false).Dispatch();
        else
        {
            if (background != null) background.PlayRollingStorm();
            new SlideGUI(false, false, false).Dispatch();
            SetCameraDefaults(true);
            // Needs the state machine of this fight, so it has to come after the base
            // initialisation.
            StateMachine?.SetRoundStartingState();
            HasSeenKrazelvra = true;
        }
        PlayWaveLayerAnimation();
        // The bubbles may still be sounding from the fight before a restart.
        StopSound(BubblesSound);
        return true;
    }

    /// <summary>Her zoom and offset become the camera's defaults; with <paramref name="jump"/> the camera goes there at once.</summary>
    private void SetCameraDefaults(bool jump)
    {
        // A scene without a camera is accepted, and the method then does nothing. Zoom and offset
        // are stored before the jump, because the jump goes to the stored defaults.
        var camera = RodiduCamera.GetInstanceAllowNull();
        if (camera.IsNull()) return;
        camera.SetDefaultCameraZoom(CameraZoomLevel);
        camera.SetCameraOffset(CameraOffset);
        if (jump) camera.SetToCameraDefaults();
    }

    public override void ManualUpdate(float deltaTime)
    {
        base.ManualUpdate(deltaTime);
        // The base is updated even while paused, but the sea and the scream stand still, so a
        // pause costs the player no scream drain.
        if (IsPaused) return;
        var background = BgController;
        if (background != null) background.ManualUpdate(deltaTime);
        SirenScreamStep(deltaTime);
    }

    public override void SetPaused(bool paused, bool forceSet = false)
    {
        base.SetPaused(paused, forceSet);
        var background = BgController;
        if (background != null) background.SetPaused(paused, forceSet);
        // The opener is a tween sequence of its own and is not stepped in ManualUpdate, so it has
        // to be paused and resumed explicitly to stay in step with the fight.
        if (_openerSequence is { } opener)
        {
            if (paused) opener.Pause();
            else opener.Play();
        }
    }

    /// <summary>Her two timers freeze with her, as the base's do.</summary>
    public override void SetEnabled(bool enabled)
    {
        base.SetEnabled(enabled);
        if (_tentacleTangleTimer is { } tangle) tangle.IsPaused = !enabled;
        if (_boatBarrageTimer is { } boats) boats.IsPaused = !enabled;
    }

    // ---- music and the pre-fight dialogue ---------------------------------------------------------------------------

    public override MusicType GetMusicType()
    {
        var round = RoundCount;
        // Round 1 has its own case although it is odd: silence while the opener is still to come,
        // else the intro version. From then on the versions alternate, with evens in round 2 and
        // odds in round 3.
        if (round <= 1) return HasOpenerAnimation ? MusicType.None : MusicType.KrazelvraFightMusicGenericIntro;
        return round % 2 == 0 ? MusicType.KrazelvraFightMusicGenericEvens : MusicType.KrazelvraFightMusicGenericOdds;
    }

    public override void BeforePreFightDialogue()
    {
        base.BeforePreFightDialogue();
        // Silences the music for the dialogue; AfterPreFightDialogue starts it again.
        MusicController.Instance.StopMusic();
    }

    public override void AfterPreFightDialogue()
    {
        base.AfterPreFightDialogue();
        StartFightMusic();
    }

    private static void StartFightMusic()
    {
        // Asks for the intro track directly and not through GetMusicType, which answers None while
        // the opener is still to come. The fade comes second, since it works on the music just
        // started.
        var music = MusicController.Instance;
        music.PlayMusic(MusicType.KrazelvraFightMusicGenericIntro, 0f);
        music.FadeMusicTo(1f, 0.75f);
    }

    /// <summary>A decision always goes to her: the player has to knock her out.</summary>
    public override DecisionResult CheckForDecisionWin(ACharacter opponent) => DecisionResult.CharacterWon;

    // ---- match events --------------------------------------------------------------------------------------------

    public override void OnRoundStart(RoundStart gameEvent)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".OnRoundStart(gameEvent): HERE!");
        // The base handler is not called here, so whatever her round start needs has to be done in
        // this method. The flags are cleared first, so that no combo, daze or scream from the last
        // round reaches the new one.
        ResetAttackFlags();
        FinishTimeoutsEarly(true, true, true, true);
        // Only the state changes; the tracks keep the clips they are playing.
        StateMachine?.SetIdleState(setAnimation: false);
        // The first attack of a round uses the longer starting delay in place of the default 0.7:
        // a factor of 1 gives 1.25 and a factor of 2 gives 2.5.
        ResetAttackTimer(IdleDurationFactor * STARTING_ATTACK_DELAY);
    }

    public override void OnRoundEnd(RoundEnd gameEvent)
    {
        base.OnRoundEnd(gameEvent);
        var player = Opponent;
        // Asks for a total of exactly zero at the moment the round ends; without a live player
        // nothing is awarded.
        if (player.IsAlive() && player.TotalKnockdowns == 0)
            CharacterChallengeController.Instance.SetChallengeCompleted(Type, RoundWithoutKnockdownChallenge, PrestigeLevel);
    }

    public override void OnRestEnding(MatchRestEnding gameEvent)
    {
        base.OnRestEnding(gameEvent);
        // A tangle cut off by the end of the round must not run out during the next one, so its
        // timer is ended here.
        _tentacleTangleTimer?.FinishEarly(silently: true);
        PlayWaveLayerAnimation();
        // Played and not queued, so each idle replaces at once whatever clip its track still holds
        // from before the rest.
        foreach (var corner in KrazelvraClips.Corners) PlayTentacleIdleAnimation(corner);
    }

    public virtual void OnMatchEnding(MatchEnding gameEvent)
    {
        // The sea's sounds are run by the background controller, so they are stopped through it;
        // the cutscene handler below does the same.
        var background = BgController;
        if (background != null) background.StopSounds();
    }

    public override void OnMatchSlamfallCutscene(MatchSlamfallCutscene gameEvent)
    {
        base.OnMatchSlamfallCutscene(gameEvent);
        var background = BgController;
        if (background != null) background.StopSounds();
    }

    public override void OnOpponentDazedChanged(DazedStateChanged gameEvent)
    {
        base.OnOpponentDazedChanged(gameEvent);
        // Only the start of a daze counts. The flag is not restored when the daze ends or a new
        // round begins, so a single daze costs the challenge until the next Initialize.
        if (gameEvent.Enabled) _playerNeverWinded = false;
    }

    /// <summary>Her defeat: the campaign's rewards and missions, her challenges, the achievement of the prestige level and the fight's grade.</summary>
    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        CampaignRewardsController.Instance.TryAwardCampaignRewardsForCharacter(Type, PrestigeLevel, matchResult);
        MissionModifiersController.Instance.WinMatchCheck(matchResult);
        var challenges = CharacterChallengeController.Instance;
        // The three challenges are tested independently, so one win can complete several, each for
        // the current prestige level. The knockout is tested separately because a defeat alone
        // does not earn it.
        if (IsKnockedOut) challenges.SetChallengeCompleted(Type, KnockoutChallenge, PrestigeLevel);
        if (_playerNeverWinded) challenges.SetChallengeCompleted(Type, NeverWindedChallenge, PrestigeLevel);
        // Damage is summed over the whole match, so a single hit that cost health rules this out,
        // even if the player healed afterwards.
        if (opponent.TotalDamageTaken <= 0f) challenges.SetChallengeCompleted(Type, NoDamageChallenge, PrestigeLevel);
        // Prestige levels stop at 1 today, so the level-2 achievement stays out of reach.
        if (PrestigeLevel >= 0 && PrestigeLevel < PrestigeAchievements.Length)
            RodiduAchievementController.Instance.AwardAchievement(PrestigeAchievements[PrestigeLevel]);
        // Progress is stored under the type combined with its prestige, unlike the calls above,
        // which pass the plain type and the level separately. The grade is worked out from the
        // opponent's side of the match.
        ProgressionController.Instance.SetCharacterCompleted(TypeWithPrestige, CalculateMatchGrade(opponent));
    }
}
