/*
 * Holds the boss's three bodies behind the interface of a single fighter. The state machine stores
 * which body is in front and each body's health, and the selectors turn that into a track, a name
 * prefix, a stat or a health bar, so inherited code that asks for Health or a factor gets the
 * front body's. The Inactive members give the same for the body behind. Initialize makes the
 * timers and resets the fight, while the scene hands over the health bars through SetHealthBars.
 * Before a state machine exists, the selectors answer as if Dazezu were in front.
 */
using Engine.Tweening;
using Rodidu.Utils.Extensions;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Status;
using Rodidu.Scenes;
using Rodidu.Storage;
using Rodidu.Utils.Random;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI;
using Slamfall.GUI.Status;
using Slamfall.Match.Scenes;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The campaign's first boss: one opponent drawn as three bodies on one skeleton. Dazezu (left) and Rarari (right)
/// fight as a tag team: one stands in front and is the fighter (its health, stats and state), the other waits
/// behind with its own health, daze and knock-down timers, attacks from behind and tags in when the front one
/// falls. When both lie down at once the Zelvranomicon, their book, rises and fights on with two tentacles in their
/// slots; the boss is knocked out only when the book falls. This part: the bodies, their values and the set-up.
/// </summary>
public partial class CharacterZirovez : CharacterOpponent<CharacterZirovezStateMachine, CharacterZirovezStats>
{
    /// <summary>
    /// One such result is kept for the body in front and one for the body behind. Both start at
    /// Standing, and the gloat hook lets the body behind join in only while its result is Standing.
    /// </summary>
    public enum KnockdownCheckResult
    {
        Standing = 0,
        Knockdown = 1,
        StartPhaseTwo = 2,
        EndPhaseTwo = 3,
    }

    /// <summary>
    /// The state decides what a tentacle may do: an idle is given to an Active one, a gloat to an
    /// Active or Recovering one, and a missed strike can hit it in any state but KnockedDown.
    /// </summary>
    public enum ZelvranomiconTentacleState
    {
        Active = 0,
        Dazed = 1,
        KnockedDown = 2,
        Recovering = 3,
    }

    /// <summary>
    /// This key is written to the player's storage, so a changed string would no longer find a flag
    /// that has been saved.
    /// </summary>
    public const string SeenSecondPhaseKey = "the_zirovez_has_entered_phase_two";
    public const string SkeletonName = "thezirovez";
    public const string RestSkeletonName = "thezirovez_rest";

    public static readonly CharacterType OpponentType = CharacterType.TheZirovez;
    public static readonly SceneCollection OpponentCharacterScenes = new("10_TheZirovez");
    public static readonly SceneCollection OpponentRestScenes = new("10_TheZirovezRestScene");
    public static readonly string CharacterAssetDirectory = "10_TheZirovez";
    public static readonly string CharacterAssetPrefix = "the_zirovez_";

    /// <summary>The prefix of the book's texts, the boss's second phase.</summary>
    public static readonly string ZelvranomiconAssetPrefix = "zelvranomicon_";

    /// <summary>
    /// The spread copies the generic keys into a list of its own, so adding to this list leaves the
    /// constants' collection as it was.
    /// </summary>
    public static readonly List<string> StatKeys = [.. CharacterZirovezStats.ZirovezStatConstants.GenericStatKeys];

    public static readonly int BookApportationAnimationCount = 7;

    /// <summary>The rest figure's clips: no swing layer, the book's transition instead.</summary>
    public static new readonly IReadOnlyList<string> RestFigureClips = ZirovezClips.RestClips;

    // ---- tracks, one per body and effect ----
    public const int ZelvranomiconPortalTrackIndex = 0;
    /// <summary>
    /// The tracks run in threes of portal, buff and body: 0 to 2 for the book, 3 to 5 for Dazezu, 6
    /// to 8 for Rarari. Then come the brawlers' apportation tracks and the three dazed layers. The
    /// numbers must stay distinct, since an animation played on a track takes the place of the one
    /// already there, and a body's layers have to run side by side.
    /// </summary>
    public const int ZelvranomiconBuffTrackIndex = 1;
    public const int ZelvranomiconTrackIndex = 2;
    public const int DazezuPortalTrackIndex = 3;
    public const int DazezuBuffTrackIndex = 4;
    public const int DazezuTrackIndex = 5;
    public const int RarariPortalTrackIndex = 6;
    public const int RarariBuffTrackIndex = 7;
    public const int RarariTrackIndex = 8;
    public const int DazezuApportationTrackIndex = 9;
    public const int RarariApportationTrackIndex = 10;
    public const int ZelvranomiconDazedLayerTrackIndex = 11;
    public const int DazezuDazedLayerTrackIndex = 12;
    public const int RarariDazedLayerTrackIndex = 13;

    /// <summary>
    /// The names begin with the same prefixes as ActiveAnimationNamePrefix gives, H_, G_ and K_B_,
    /// and each belongs to the dazed layer track of the same body.
    /// </summary>
    public const string DazezuDazedLayerAnimationName = "H_layer_dazed";
    public const string RarariDazedLayerAnimationName = "G_layer_dazed";
    public const string ZelvranomiconDazedLayerAnimationName = "K_B_layer_dazed";

    // ---- attack indices: even below 10 Dazezu's, odd Rarari's, 10 to 13 the book's ----
    public const int DazezuPunchIndex = 0;
    public const int RarariPunchIndex = 1;
    public const int DazezuCounterPunchIndex = 2;
    public const int RarariCounterPunchIndex = 3;
    public const int DazezuWindedBeatdownIndex = 4;
    public const int RarariWindedBeatdownIndex = 5;
    public const int DazezuTagInPunchIndex = 6;
    public const int RarariTagInPunchIndex = 7;
    /// <summary>
    /// These four must stay consecutive, because the punching hook recognises the book's strikes by
    /// the range from 10 to 13.
    /// </summary>
    public const int ZelvranomiconSwipeIndex = 10;
    public const int ZelvranomiconSlamIndex = 11;
    public const int ZelvranomiconSwipeFollowupIndex = 12;
    public const int ZelvranomiconSlamFollowupIndex = 13;
    /// <summary>
    /// Specials are numbered from 0 again, apart from the punches: 2 is Dazezu's counter punch as a
    /// punch index but his book apportation as a special index. An index can be read only together
    /// with the kind of attack.
    /// </summary>
    public const int ZiroveZuperSpecialIndex = 0;
    public const int RarariSuperSpecialIndex = 1;
    public const int DazezuBookApportationSpecialIndex = 2;
    public const int RarariBookApportationSpecialIndex = 3;
    public const int DazezuTentacleEruptionSpecialIndex = 4;
    public const int RarariTentacleEruptionSpecialIndex = 5;

    // ---- tuning ----
    public const float BACKGROUNDED_DAZE_TIMER = 6f;
    public const float FOREGROUNDED_SHORT_DAZE_TIMER = 1.25f;
    public const float FOREGROUNDED_MID_DAZE_TIMER = 2.75f;
    public const float FOREGROUNDED_LONG_DAZE_TIMER = 4f;
    public const float FOREGROUNDED_SPECIAL_BONUS_DAZE_TIMER = 1f;
    public const float TENTACLE_DAZE_TIMER = 2.25f;
    public const float TENTACLE_FRIENDLY_FIRE_DAZE_TIMER = 3.25f;
    public const float TENTACLE_SPECIAL_BONUS_DAZE_TIMER = 1.75f;
    public const float ZELVRANOMICON_DAZE_TIMER = 4f;
    public const float ZELVRANOMICON_MAX_BONUS_DAZE_TIMER = 3f;
    public const float TENTACLE_KNOCKDOWN_TIMER = 4f;
    public const float TENTACLE_LONG_KNOCKDOWN_TIMER = 8.5f;
    /// <summary>
    /// Compared with the partner's remaining daze when a brawler recovers; a remainder equal to the
    /// threshold still counts as close.
    /// </summary>
    public const float CLOSE_TO_RECOVERY_TIMER_THRESHOLD = 0.35f;
    /// <summary>
    /// Multiplied by IdleDurationFactor each time a brawler goes idle: a factor of 0.8 gives a
    /// delay of 1.
    /// </summary>
    public const float DEFAULT_ATTACK_DELAY = 1.25f;
    public const float ZELVRANOMICON_ATTACK_DELAY = 1f;
    public const float SHORT_ATTACK_DELAY = 1f;
    public const float STARTING_ATTACK_DELAY = 0.5f;
    /// <summary>
    /// Used as it stands after a block, without the IdleDurationFactor that scales the idle delays.
    /// </summary>
    public const float DEFAULT_COUNTER_ATTACK_DELAY = 0.5f;
    /// <summary>
    /// Also scaled by IdleDurationFactor. It replaces the book's ordinary idle delay, which is the
    /// bare factor, for the one idle that follows a daze recovery.
    /// </summary>
    public const float ZELVRANOMICON_DAZED_RECOVERY_ATTACK_DELAY = 2f;
    public const float DEFAULT_PLAYER_JAB_DAMAGE = 3.75f;
    public const float DEFAULT_PLAYER_COUNTER_JAB_DAMAGE = 8f;
    public const float DEFAULT_PLAYER_TAG_IN_COUNTER_JAB_DAMAGE = 10f;
    public const float DEFAULT_PLAYER_SPECIAL_DAMAGE = 15f;
    public const float DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE = 22f;
    public const float DEFAULT_PLAYER_TAG_IN_COUNTER_SPECIAL_DAMAGE = 35f;
    public const float DEFAULT_PLAYER_SPECIAL_COUNTER_SPECIAL_DAMAGE = 45f;
    public const float ZELVRANOMICON_DAZED_PLAYER_JAB_DAMAGE = 2.5f;
    public const float ZELVRANOMICON_DAZED_PLAYER_SPECIAL_DAMAGE = 22.5f;
    public const float TENTACLE_DAZED_PLAYER_JAB_DAMAGE = 4.5f;
    public const float TENTACLE_DAZED_PLAYER_SPECIAL_DAMAGE = 13.5f;
    public const float DEFAULT_PLAYER_TENTACLE_SLAM_COUNTER_JAB_DAMAGE = 10f;
    public const float DEFAULT_PLAYER_TENTACLE_SWIPE_COUNTER_JAB_DAMAGE = 10f;
    public const float DEFAULT_PLAYER_TENTACLE_SLAM_COUNTER_SPECIAL_DAMAGE = 35f;
    public const float DEFAULT_PLAYER_TENTACLE_SWIPE_COUNTER_SPECIAL_DAMAGE = 35f;
    public const float DEFAULT_PLAYER_TENTACLE_TAUNT_COUNTER_JAB_DAMAGE = 25f;
    public const float DEFAULT_PLAYER_TENTACLE_TAUNT_COUNTER_SPECIAL_DAMAGE = 65f;
    public const float PLAYER_BOOK_APPORTATION_COUNTER_DAMAGE = 50f;
    public const float TENTACLE_FRIENDLY_FIRE_DAMAGE = 20f;
    public const float ZELVRANOMICON_TENTACLE_DAMAGE_HEALTH_TAKE_FACTOR = 0.1f;
    public const float ZELVRANOMICON_TENTACLE_DAMAGE_HEALTH_TAKE_MIN_HEALTH_FACTOR = 0.1f;
    public const float ZELVRANOMICON_TENTACLE_HEALTH_RECOVERY_FACTOR = 0.75f;
    public const float ZELVRANOMICON_ROUND_HEAL_AMOUNT = 20f;
    public const float PRAYER_BOOST_DAMAGE_DEAL_FACTOR_BONUS = 0.1f;
    public const float PRAYER_BOOST_DAMAGE_DEAL_FACTOR_MAX_BONUS = 1f;
    public const float PRAYER_BOOST_DAMAGE_TAKE_FACTOR_BONUS = 0.05f;
    public const float PRAYER_BOOST_DAMAGE_TAKE_FACTOR_MAX_BONUS = 0.5f;

    public const string SecondPhaseAchievement = "qx2_achievement_30";
    public const string LastProjectileCounterAchievement = "qx2_achievement_31";
    public const string EruptionInstantKnockdownAchievement = "qx2_achievement_11";
    public const string LastProjectileLayer = "H_book_attack_projectile_layer_4";
    public const string BookTauntSound = "zirovez_K_taunt";

    private static string BookTauntSoundPath => InAssetDirectory(CharacterAssetDirectory, BookTauntSound);

    // What the boss's blows cost the player (health, stamina, special charge).
    public readonly Vector3 ZirovezBasicAttackStatChange = new(-12f, 0f, 0f);
    /// <summary>
    /// Each of these vectors changes health alone, and the negative sign makes it a loss: -30 takes
    /// 30 health before any factor is applied.
    /// </summary>
    public readonly Vector3 ZirovezCounterPunchStatChange = new(-30f, 0f, 0f);
    public readonly Vector3 ZirovezWindedBeatdownStatChange = new(-7f, 0f, 0f);
    public readonly Vector3 ZirovezTagInPunchStatChange = new(-27.5f, 0f, 0f);
    public readonly Vector3 ZirovezSuperDuperSpecialStatChange = new(-40f, 0f, 0f);
    public readonly Vector3 ZirovezBookApportationSpecialStatChange = new(-20f, 0f, 0f);
    public readonly Vector3 ZirovezTentacleEruptionSpecialStatChange = new(-65f, 0f, 0f);
    public readonly Vector3 ZelvranomiconSwipeStatChange = new(-40f, 0f, 0f);
    public readonly Vector3 ZelvranomiconSlamStatChange = new(-55f, 0f, 0f);
    /// <summary>
    /// The two bonus vectors work the other way round from the costs above: a positive third
    /// component gives the player special charge, 15 here and 5 in the prestige variant.
    /// </summary>
    public readonly Vector3 ZelvranomiconTentaclePunchCounterPlayerBonusStatChange = new(0f, 0f, 15f);
    public readonly Vector3 Prestige1ZelvranomiconTentaclePunchCounterPlayerBonusStatChange = new(0f, 0f, 5f);

    /// <summary>
    /// Six timers, three for each brawler, null until Initialize makes them. In the second phase
    /// the Dazezu and Rarari daze and knock-down timers serve the left and right tentacle, so one
    /// set covers both phases.
    /// </summary>
    private RodiduTimer? _dazezuDazedRecoveryTimer;
    private RodiduTimer? _dazezuDazedTimer;
    private RodiduTimer? _dazezuKnockdownTimer;
    private RodiduTimer? _rarariDazedRecoveryTimer;
    private RodiduTimer? _rarariDazedTimer;
    private RodiduTimer? _rarariKnockdownTimer;

    /// <summary>
    /// Null until SetHealthBars hands them over. OwnsHealthBar compares against these references to
    /// decide which bar follows a change of health.
    /// </summary>
    private CharacterHealthBar? _dazezuHealthBar;
    private CharacterHealthBar? _rarariHealthBar;
    private CharacterHealthBar? _zelvranomiconHealthBar;

    // ---- what the campaign reads --------------------------------------------------------------------------------------

    /// <summary>The player has reached the boss's second phase; cleared by the game reset.</summary>
    public static bool HasSeenZelvranomicon
    {
        // Read from storage at each call and not cached, so the info prefix and the photo change
        // as soon as the flag is written or cleared.
        get => RodiduStorageController.Instance.GetBool(RodiduStorageData.DefaultFileName, SeenSecondPhaseKey);
        set => RodiduStorageController.Instance.SetBool(RodiduStorageData.DefaultFileName, SeenSecondPhaseKey, value);
    }

    /// <summary>The campaign screens speak of the book once the player has met it.</summary>
    public static string CharacterInfoPrefix => HasSeenZelvranomicon ? ZelvranomiconAssetPrefix : CharacterAssetPrefix;

    /// <summary>The campaign screens' photo: the book's once the player has met it, else the two bodies'.</summary>
    public static Sprite? CharacterPhoto => CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor(CharacterInfoPrefix));

    /// <summary>The boss's defaults are registered for its own type whatever the roster asks.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.TheZirovez) =>
        CharacterZirovezStats.PopulateDefaultStats(CharacterType.TheZirovez);

    // ---- identity --------------------------------------------------------------------------------------------------------

    public override CharacterType Type => OpponentType;

    /// <summary>
    /// Follows the body in front, so the texts change to the book's as soon as it rises, unlike
    /// SfxPrefix, which stays the same in both phases.
    /// </summary>
    public override string AssetPrefix => IsZelvranomiconActive ? ZelvranomiconAssetPrefix : CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    /// <summary>
    /// The damaged variant of the rest animations stands for the second phase, not for a low health
    /// value.
    /// </summary>
    public override string RestTalkingAnimation => IsZelvranomiconActive ? "talking_damaged" : "talking_healthy";

    public override string RestIdleAnimation => IsZelvranomiconActive ? "idle_damaged" : "idle_healthy";

    /// <summary>Each body's voice: its sound prefix and its numbers of short and long lines (Dazezu, Rarari, the book).</summary>
    public static readonly (string Prefix, int Short, int Long)[] Voices = [("H_", 10, 10), ("G_", 10, 10), ("K_", 5, 0)];

    /// <summary>
    /// ActiveBody is used as an index, so the order of Voices must match its numbering: 0 Dazezu, 1
    /// Rarari, 2 the book.
    /// </summary>
    public override int DialogueSfxCount => Voices[ActiveBody].Short;

    public override int LongDialogueSfxCount => Voices[ActiveBody].Long;

    public override int TauntSfxCount => 0;

    public override int DefaultGetUpTime => 5;

    public override int MaxKnockdowns => -1;

    public override int MaxKnockdownsTQX => -1;

    /// <summary>
    /// Adds the body in front to the state's name, so that a base name of Idle reads Idle [Rarari].
    /// A null base name joins as empty text and leaves just the bracketed part.
    /// </summary>
    public override string? CurrentStateName => base.CurrentStateName + " [" + ActiveCharacter + "]";

    /// <summary>
    /// Inherited code that plays on the default track thereby reaches the body in front, with no
    /// knowledge that there are three.
    /// </summary>
    public override int DefaultAnimationTrackIndex => ActiveTrackIndex;

    public override string DazedLayerAnimationName => ActiveDazedLayerAnimationName;

    public override int DazedLayerAnimationTrackIndex => ActiveDazedLayerAnimationTrackIndex;

    /// <summary>
    /// This factory and the two after it build a new object at each call and tie it to this boss;
    /// none of them keeps the result.
    /// </summary>
    public override ACharacterStats GetCharacterStats() => new CharacterZirovezStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterZirovezStateMachine(this);

    public override ICharacterStateData GetCharacterStateData() => new CharacterZirovezStateData(this);

    // ---- the bodies ---------------------------------------------------------------------------------------------------------

    public ActiveCharacter ActiveCharacter
    {
        // The machine owns the value. Until it exists the boss reads as Dazezu, which matches the
        // fallback of GetActiveValue.
        get => StateMachine is { } machine ? machine.ActiveCharacter : ActiveCharacter.Dazezu;
        set
        {
            // A write without a state machine is dropped silently, so the front body can be chosen
            // only once the machine is there.
            if (StateMachine is { } machine) machine.ActiveCharacter = value;
        }
    }

    /// <summary>
    /// Defined by exclusion, so any value other than Rarari or the book counts as Dazezu and
    /// exactly one of the three tests holds.
    /// </summary>
    public bool IsDazezuActive => ActiveCharacter is not (ActiveCharacter.Rarari or ActiveCharacter.Zelvranomicon);

    public bool IsRarariActive => ActiveCharacter == ActiveCharacter.Rarari;

    public bool IsZelvranomiconActive => ActiveCharacter == ActiveCharacter.Zelvranomicon;

    /// <summary>
    /// Each body's health lives in the state machine and goes on existing while another body is in
    /// front. Without a machine it reads 0 and writes are dropped. Setting it here addresses this
    /// body whoever is in front, whereas Health goes to the front body.
    /// </summary>
    public float DazezuHealth { get => StateMachine?.DazezuHealth ?? 0f; set { if (StateMachine is { } m) m.DazezuHealth = value; } }

    public float RarariHealth { get => StateMachine?.RarariHealth ?? 0f; set { if (StateMachine is { } m) m.RarariHealth = value; } }

    public float ZelvranomiconHealth { get => StateMachine?.ZelvranomiconHealth ?? 0f; set { if (StateMachine is { } m) m.ZelvranomiconHealth = value; } }

    /// <summary>
    /// Raised as a brawler recovers from a daze and cleared once its counterattack is requested, or
    /// by its recovery timer. Its partner reads it to decide whether the two erupt together.
    /// </summary>
    public bool DazezuIsRecovering { get => StateMachine?.DazezuIsRecoverying ?? false; set { if (StateMachine is { } m) m.DazezuIsRecoverying = value; } }

    public bool RarariIsRecovering { get => StateMachine?.RarariIsRecoverying ?? false; set { if (StateMachine is { } m) m.RarariIsRecoverying = value; } }

    /// <summary>
    /// Unlike the health, these flags and counters are kept on the character itself, so they can be
    /// used without a state machine. Initialize clears them for a fresh fight.
    /// </summary>
    public bool DazezuIsKnockedDown { get; set; }

    public bool RarariIsKnockedDown { get; set; }

    public int DazezuTotalKnockdowns { get; set; }

    public int RarariTotalKnockdowns { get; set; }

    /// <summary>
    /// The blows thrown in the running combo. A brawler's punch raises it on entering the state, a
    /// tentacle's strike when its animation starts. ResetAttackFlags sets it back to 0, which makes
    /// the next brawler punch begin with a windup.
    /// </summary>
    public int ComboAttacksThrown { get; set; }

    /// <summary>
    /// The windows of the body behind, kept apart from the front body's vulnerability states so
    /// that both bodies can be open independently.
    /// </summary>
    public bool BackVulnerable { get; set; }

    public bool BackTell { get; set; }

    /// <summary>
    /// A blow can find the back body open in either window, so callers that need not tell them
    /// apart ask here.
    /// </summary>
    public bool IsBackVulnerable => BackVulnerable || BackTell;

    /// <summary>
    /// Each tentacle has its own pair of windows, since in the second phase one may be open while
    /// the other is not.
    /// </summary>
    public bool DazezuTentacleVulnerable { get; set; }

    public bool RarariTentacleVulnerable { get; set; }

    public bool DazezuTentacleTell { get; set; }

    public bool RarariTentacleTell { get; set; }

    public bool IsDazezuTentacleVulnerable => DazezuTentacleVulnerable || DazezuTentacleTell;

    public bool IsRarariTentacleVulnerable => RarariTentacleVulnerable || RarariTentacleTell;

    /// <summary>
    /// Set by Initialize and cleared by the book's first idle, which starts the portal layers then.
    /// Setting it again would make the next idle start them once more.
    /// </summary>
    public bool PortalTracksNotStarted { get; set; }

    public KnockdownCheckResult ActiveKnockdownResult { get; set; }

    public KnockdownCheckResult InactiveKnockdownResult { get; set; }

    /// <summary>
    /// Dazezu's slot is the left tentacle and Rarari's the right. Initialize sets both to Active,
    /// long before the book appears.
    /// </summary>
    public ZelvranomiconTentacleState DazezuTentacleState { get; set; }

    public ZelvranomiconTentacleState RarariTentacleState { get; set; }

    /// <summary>
    /// These give other code the timers to read without letting it replace them; they are null
    /// before Initialize.
    /// </summary>
    public RodiduTimer? DazezuDazedTimer => _dazezuDazedTimer;

    public RodiduTimer? RarariDazedTimer => _rarariDazedTimer;

    public RodiduTimer? DazezuDazedRecoveryTimer => _dazezuDazedRecoveryTimer;

    public RodiduTimer? RarariDazedRecoveryTimer => _rarariDazedRecoveryTimer;

    public RodiduTimer? DazezuKnockdownTimer => _dazezuKnockdownTimer;

    public RodiduTimer? RarariKnockdownTimer => _rarariKnockdownTimer;

    /// <summary>The daze that runs for the body in front: the base's while the book is active, else the body's own.</summary>
    public RodiduTimer? ActiveDazedTimer => IsZelvranomiconActive ? DazedTimeout : IsDazezuActive ? _dazezuDazedTimer : _rarariDazedTimer;

    public CharacterHealthBar? DazezuHealthBar => _dazezuHealthBar;

    public CharacterHealthBar? RarariHealthBar => _rarariHealthBar;

    public CharacterHealthBar? ZelvranomiconHealthBar => _zelvranomiconHealthBar;

    // ---- selectors -------------------------------------------------------------------------------------------------------

    public T GetActiveValue<T>(T dazezuValue, T rarariValue, T zelvranomiconValue) =>
        StateMachine is { } machine ? machine.GetActiveValue(dazezuValue, rarariValue, zelvranomiconValue) : dazezuValue;

    /// <summary>
    /// Without a state machine the answer is Rarari's value, the counterpart of GetActiveValue's
    /// fallback to Dazezu, so the two still name different bodies.
    /// </summary>
    public T GetInactiveValue<T>(T dazezuValue, T rarariValue, T zelvranomiconValue) =>
        StateMachine is { } machine ? machine.GetInactiveValue(dazezuValue, rarariValue, zelvranomiconValue) : rarariValue;

    /// <summary>0 Dazezu, 1 Rarari, 2 the book.</summary>
    public int ActiveBody => GetActiveValue(0, 1, 2);

    public int InactiveBody => GetInactiveValue(0, 1, 2);

    /// <summary>
    /// The book's animations use K_B_, while its voice in Voices uses K_; the two prefixes are not
    /// interchangeable.
    /// </summary>
    public string ActiveAnimationNamePrefix => GetActiveValue("H_", "G_", "K_B_");

    public string InactiveAnimationNamePrefix => GetInactiveValue("H_", "G_", "K_B_");

    public int ActiveTrackIndex => GetActiveValue(DazezuTrackIndex, RarariTrackIndex, ZelvranomiconTrackIndex);

    public int InactiveTrackIndex => GetInactiveValue(DazezuTrackIndex, RarariTrackIndex, ZelvranomiconTrackIndex);

    public int ActivePortalTrackIndex => GetActiveValue(DazezuPortalTrackIndex, RarariPortalTrackIndex, ZelvranomiconPortalTrackIndex);

    public int InactivePortalTrackIndex => GetInactiveValue(DazezuPortalTrackIndex, RarariPortalTrackIndex, ZelvranomiconPortalTrackIndex);

    /// <summary>
    /// The book has no apportation track, so its slot holds a plain 0, which is also the number of
    /// its portal track. The result is meaningful while a brawler is in front.
    /// </summary>
    public int ActiveApportationTrackIndex => GetActiveValue(DazezuApportationTrackIndex, RarariApportationTrackIndex, 0);

    public int InactiveApportationTrackIndex => GetInactiveValue(DazezuApportationTrackIndex, RarariApportationTrackIndex, 0);

    public int ActiveBuffTrackIndex => GetActiveValue(DazezuBuffTrackIndex, RarariBuffTrackIndex, ZelvranomiconBuffTrackIndex);

    public int InactiveBuffTrackIndex => GetInactiveValue(DazezuBuffTrackIndex, RarariBuffTrackIndex, ZelvranomiconBuffTrackIndex);

    /// <summary>
    /// The name and the track of the dazed layer come from separate selectors, so both must be read
    /// while the same body is in front.
    /// </summary>
    public string ActiveDazedLayerAnimationName =>
        GetActiveValue(DazezuDazedLayerAnimationName, RarariDazedLayerAnimationName, ZelvranomiconDazedLayerAnimationName);

    public string InactiveDazedLayerAnimationName =>
        GetInactiveValue(DazezuDazedLayerAnimationName, RarariDazedLayerAnimationName, ZelvranomiconDazedLayerAnimationName);

    public int ActiveDazedLayerAnimationTrackIndex =>
        GetActiveValue(DazezuDazedLayerTrackIndex, RarariDazedLayerTrackIndex, ZelvranomiconDazedLayerTrackIndex);

    public int InactiveDazedLayerAnimationTrackIndex =>
        GetInactiveValue(DazezuDazedLayerTrackIndex, RarariDazedLayerTrackIndex, ZelvranomiconDazedLayerTrackIndex);

    public string ActiveDialogueSfxPrefix => Voices[ActiveBody].Prefix;

    // ---- fighter values that follow the body in front ------------------------------------------------------------------------

    public override float Health
    {
        // Inherited damage and healing code works on this one property, and the selector leads it
        // to the front body's own health.
        get => GetActiveValue(DazezuHealth, RarariHealth, ZelvranomiconHealth);
        set
        {
            // The setter mirrors the getter body by body, so a change never reaches the health of
            // a body that is not in front. The body is looked up at each write, so switch bodies
            // before setting health meant for the new one.
            switch (ActiveBody)
            {
                case 0: DazezuHealth = value; break;
                case 1: RarariHealth = value; break;
                default: ZelvranomiconHealth = value; break;
            }
        }
    }

    /// <summary>
    /// Replaces the base value instead of scaling it, since each body has a maximum of its own; 100
    /// stands in until the stats exist.
    /// </summary>
    public override float MaxHealth => BodyValue(ActiveBody, ZirovezBodyStat.MaxHealth, 100f);

    /// <summary>
    /// This and the overrides after it multiply the fighter's shared factor by the front body's
    /// own: a shared 1.2 and a body value of 0.5 give 0.6. Before the stats exist the body value is
    /// 1, which leaves the shared factor unchanged.
    /// </summary>
    public override float HealthTakeFactor => base.HealthTakeFactor * BodyValue(ActiveBody, ZirovezBodyStat.HealthTakeFactor);

    public override float HealthGainFactor => base.HealthGainFactor * BodyValue(ActiveBody, ZirovezBodyStat.HealthGainFactor);

    public override float DamageDealFactor => base.DamageDealFactor * BodyValue(ActiveBody, ZirovezBodyStat.DamageDealFactor);

    public override float PunchDamageDealFactor => base.PunchDamageDealFactor * BodyValue(ActiveBody, ZirovezBodyStat.PunchDamageDealFactor);

    public override float PunchDamageTakeFactor => base.PunchDamageTakeFactor * BodyValue(ActiveBody, ZirovezBodyStat.PunchDamageTakeFactor);

    public override float SpecialDamageDealFactor => base.SpecialDamageDealFactor * BodyValue(ActiveBody, ZirovezBodyStat.SpecialDamageDealFactor);

    public override float SpecialDamageTakeFactor => base.SpecialDamageTakeFactor * BodyValue(ActiveBody, ZirovezBodyStat.SpecialDamageTakeFactor);

    public override float AnimationSpeedFactor => base.AnimationSpeedFactor * BodyValue(ActiveBody, ZirovezBodyStat.AnimationSpeedFactor);

    public override float PunchThrowSpeedFactor => base.PunchThrowSpeedFactor * BodyValue(ActiveBody, ZirovezBodyStat.PunchThrowSpeedFactor);

    public override float PunchWindupSpeedFactor => base.PunchWindupSpeedFactor * BodyValue(ActiveBody, ZirovezBodyStat.PunchWindupSpeedFactor);

    public override float SpecialThrowSpeedFactor => base.SpecialThrowSpeedFactor * BodyValue(ActiveBody, ZirovezBodyStat.SpecialThrowSpeedFactor);

    public override float SpecialWindupSpeedFactor => base.SpecialWindupSpeedFactor * BodyValue(ActiveBody, ZirovezBodyStat.SpecialWindupSpeedFactor);

    public override float IdleDurationFactor => base.IdleDurationFactor * BodyValue(ActiveBody, ZirovezBodyStat.IdleDurationFactor);

    public override float OpenDurationFactor => base.OpenDurationFactor * BodyValue(ActiveBody, ZirovezBodyStat.OpenDurationFactor);

    public override float DazedDurationFactor => base.DazedDurationFactor * BodyValue(ActiveBody, ZirovezBodyStat.DazedDurationFactor);

    /// <summary>
    /// The Inactive factors start from the base property, not from the override above, which
    /// already contains the front body's share. With a shared 1, a front body at 0.5 and a back
    /// body at 2, the right answer is 2; building on the override would give 1.
    /// </summary>
    public float InactiveHealthTakeFactor => base.HealthTakeFactor * BodyValue(InactiveBody, ZirovezBodyStat.HealthTakeFactor);

    public float InactiveHealthGainFactor => base.HealthGainFactor * BodyValue(InactiveBody, ZirovezBodyStat.HealthGainFactor);

    public float InactiveDamageDealFactor => base.DamageDealFactor * BodyValue(InactiveBody, ZirovezBodyStat.DamageDealFactor);

    public float InactivePunchDamageDealFactor => base.PunchDamageDealFactor * BodyValue(InactiveBody, ZirovezBodyStat.PunchDamageDealFactor);

    public float InactivePunchDamageTakeFactor => base.PunchDamageTakeFactor * BodyValue(InactiveBody, ZirovezBodyStat.PunchDamageTakeFactor);

    public float InactiveSpecialDamageDealFactor => base.SpecialDamageDealFactor * BodyValue(InactiveBody, ZirovezBodyStat.SpecialDamageDealFactor);

    public float InactiveSpecialDamageTakeFactor => base.SpecialDamageTakeFactor * BodyValue(InactiveBody, ZirovezBodyStat.SpecialDamageTakeFactor);

    public float InactiveAnimationSpeedFactor => base.AnimationSpeedFactor * BodyValue(InactiveBody, ZirovezBodyStat.AnimationSpeedFactor);

    public float InactivePunchThrowSpeedFactor => base.PunchThrowSpeedFactor * BodyValue(InactiveBody, ZirovezBodyStat.PunchThrowSpeedFactor);

    public float InactivePunchWindupSpeedFactor => base.PunchWindupSpeedFactor * BodyValue(InactiveBody, ZirovezBodyStat.PunchWindupSpeedFactor);

    public float InactiveSpecialThrowSpeedFactor => base.SpecialThrowSpeedFactor * BodyValue(InactiveBody, ZirovezBodyStat.SpecialThrowSpeedFactor);

    public float InactiveSpecialWindupSpeedFactor => base.SpecialWindupSpeedFactor * BodyValue(InactiveBody, ZirovezBodyStat.SpecialWindupSpeedFactor);

    public float InactiveIdleDurationFactor => base.IdleDurationFactor * BodyValue(InactiveBody, ZirovezBodyStat.IdleDurationFactor);

    public float InactiveOpenDurationFactor => base.OpenDurationFactor * BodyValue(InactiveBody, ZirovezBodyStat.OpenDurationFactor);

    public float InactiveDazedDurationFactor => base.DazedDurationFactor * BodyValue(InactiveBody, ZirovezBodyStat.DazedDurationFactor);

    /// <summary>
    /// The shared stat is asked first and the front body's own is the fallback, so the visibility
    /// can change when another body comes to the front.
    /// </summary>
    public override VulnerabilityVisibility VulnerabilityStatesVisibility => HiddenVisibility(VulnerabilityStatesHidden, ZirovezBodyStat.VulnerabilityStatesHidden);

    public override VulnerabilityVisibility VulnerableStateVisibility => HiddenVisibility(VulnerableStateHidden, ZirovezBodyStat.VulnerableStateHidden);

    public override VulnerabilityVisibility TellStateVisibility => HiddenVisibility(TellStateHidden, ZirovezBodyStat.TellStateHidden);

    /// <summary>
    /// The cast cuts off any fraction, so a stat of 2.9 still means 2 blows; 2 is also the value
    /// before the stats exist.
    /// </summary>
    public int ActiveComboAttacksCount => (int)BodyValue(ActiveBody, ZirovezBodyStat.ComboAttacksCount, 2f);

    /// <summary>
    /// The same count for the body behind, with the same cut and the same fallback.
    /// </summary>
    public int InactiveComboAttacksCount => (int)BodyValue(InactiveBody, ZirovezBodyStat.ComboAttacksCount, 2f);

    /// <summary>The value of a body's own stat; <paramref name="fallback"/> before the stats exist.</summary>
    public float BodyValue(int body, ZirovezBodyStat stat, float fallback = 1f) => StatValue(Stats?.GetBodyStat(body, stat), fallback);

    // ---- the three health bars -----------------------------------------------------------------------------------------

    /// <summary>A bar redraws for this boss only when it is the bar of the body whose health changed.</summary>
    public override bool OwnsHealthBar(CharacterHealthBar bar) =>
        base.OwnsHealthBar(bar) && bar == GetActiveValue(_dazezuHealthBar, _rarariHealthBar, _zelvranomiconHealthBar);

    /// <summary>Hands the boss its bars (its scene builds them) and shows them as a match starts.</summary>
    public void SetHealthBars(CharacterHealthBar? dazezu, CharacterHealthBar? rarari, CharacterHealthBar? zelvranomicon)
    {
        // The fields are stored before the bars are tied to the boss and reset, because both
        // OwnsHealthBar and ResetHealthBars work from the fields and not from the arguments.
        _dazezuHealthBar = dazezu;
        _rarariHealthBar = rarari;
        _zelvranomiconHealthBar = zelvranomicon;
        // A missing or destroyed bar is skipped, so the boss can be set up with fewer than three.
        foreach (var bar in new[] { dazezu, rarari, zelvranomicon })
            if (bar.IsAlive()) bar.Character = this;
        ResetHealthBars();
    }

    /// <summary>The match's own opponent bar gives way to the boss's three.</summary>
    public override Slamfall.Match.IMatchController? GameController
    {
        get => base.GameController;
        set
        {
            // The base stores the controller first; the hiding is then repeated at each
            // assignment, so a new match's shared bar gives way too.
            base.GameController = value;
            HideSharedOpponentBar();
        }
    }

    /// <summary>
    /// Switches off the HUD's opponent bar unless it is one of the boss's three. Before
    /// SetHealthBars the three are null, so the shared bar is hidden in any case; if it is then
    /// handed in as one of the three, ResetHealthBar sets its visibility anew. Without a HUD or a
    /// live bar nothing happens.
    /// </summary>
    public void HideSharedOpponentBar()
    {
        var hud = FindFirst<GameSceneHud>(true);
        var shared = hud.IsNull() ? null : hud.OpponentHealth;
        if (shared.IsAlive() && shared != _dazezuHealthBar && shared != _rarariHealthBar && shared != _zelvranomiconHealthBar) shared.GameObject.SetActive(false);
    }

    /// <summary>
    /// Puts a bar straight to a value and a visibility, with no animation; a null bar is ignored.
    /// </summary>
    public void ResetHealthBar(RodiduStatusBar? bar, float value, bool isVisible)
    {
        if (bar.IsNull()) return;
        // Running tweens are ended first, since one left over from the last fight would go on
        // moving the bar after it has been set.
        Tweens.Kill(bar!);
        bar.GameObject.SetActive(isVisible);
        var group = bar.GameObject.GetComponent<CanvasGroup>();
        // The canvas group is optional. Where there is one, its alpha must be set along with the
        // active flag, or a bar faded out earlier would be switched on yet stay invisible.
        if (group != null)
        {
            Tweens.Kill(group!);
            group.Alpha = isVisible ? 1f : 0f;
        }
        bar.ForceSet(value);
    }

    /// <summary>
    /// Sets each bar from that body's starting health factor, or to 1 while the stat is missing.
    /// The book's bar is prepared as well but stays hidden, because its phase has not begun.
    /// </summary>
    private void ResetHealthBars()
    {
        ResetHealthBar(_dazezuHealthBar, StatValue(DazezuStartingHealthFactorStat, 1f), true);
        ResetHealthBar(_rarariHealthBar, StatValue(RarariStartingHealthFactorStat, 1f), true);
        ResetHealthBar(_zelvranomiconHealthBar, StatValue(ZelvranomiconStartingHealthFactorStat, 1f), false);
    }

    // ---- speech -------------------------------------------------------------------------------------------------------------

    /// <summary>The body in front speaks with its own voice; between rounds the brawlers' long lines, mostly Dazezu's.</summary>
    public override (string, int) PlayDialogueSound(bool isRestScene = false)
    {
        // In a fight the speaker and the number of lines both follow the body in front, so the
        // drawn number fits that voice.
        if (!isRestScene) return PlayRandomSound(JoinedNames.Join(ActiveDialogueSfxPrefix, "dialogue_short"), DialogueSfxCount);
        if (IsZelvranomiconActive) return PlayRandomSound(JoinedNames.Join(Voices[2].Prefix, "dialogue_long"), LongDialogueSfxCount);
        // Between rounds the speaker is drawn afresh for each line, 70 to 30 in Dazezu's favour,
        // whoever stood in front; the count must therefore come from the drawn voice and not from
        // LongDialogueSfxCount.
        var brawler = Voices[RodiduRandom.RandomChance(70f) ? 0 : 1];
        return PlayRandomSound(JoinedNames.Join(brawler.Prefix, "dialogue_long"), brawler.Long);
    }

    // ---- set-up ----------------------------------------------------------------------------------------------------------

    /// <summary>
    /// A fresh fight: every body fit and at full health, Dazezu in front until the match start draws who opens, the
    /// body timers made, both bodies' round-start animations, and the brawlers' bars shown with the book's hidden.
    /// </summary>
    public override bool Initialize()
    {
        // If the base set-up fails nothing of the boss's own is touched, so the timers may still
        // be null afterwards.
        if (!base.Initialize()) return false;
        // Each timer is bound to what must happen when it runs out: the recovery timers clear a
        // flag, the daze timers end the daze, and the knock-down timers stand the body up again.
        RodiduTimer.CreateTimer(ref _dazezuDazedRecoveryTimer, this, () => DazezuIsRecovering = false);
        RodiduTimer.CreateTimer(ref _dazezuDazedTimer, this, EndDazezuDaze);
        RodiduTimer.CreateTimer(ref _dazezuKnockdownTimer, this, DazezuGetBackUp);
        RodiduTimer.CreateTimer(ref _rarariDazedRecoveryTimer, this, () => RarariIsRecovering = false);
        RodiduTimer.CreateTimer(ref _rarariDazedTimer, this, EndRarariDaze);
        RodiduTimer.CreateTimer(ref _rarariKnockdownTimer, this, RarariGetBackUp);
        // Done after the timers exist and silently, so that a timer still running from an earlier
        // fight cannot end a daze or raise a body in the new one.
        foreach (var timer in BodyTimers) timer?.FinishEarly(silently: true);
        DazezuIsKnockedDown = RarariIsKnockedDown = false;
        DazezuIsRecovering = RarariIsRecovering = false;
        ResetAttackFlags(true);
        DazezuTotalKnockdowns = RarariTotalKnockdowns = 0;
        // Lets the book's first idle of this fight start its portal layers again.
        PortalTracksNotStarted = true;
        ActiveKnockdownResult = InactiveKnockdownResult = KnockdownCheckResult.Standing;
        DazezuTentacleState = RarariTentacleState = ZelvranomiconTentacleState.Active;
        // The old animations are cleared before the round-start ones are played; the other way
        // round, the clearing would remove the new ones.
        if (Skeleton != null) SetEmptyAnimations();
        PlayRoundStartAnimations();
        ResetHealthBars();
        return true;
    }

    /// <summary>
    /// Pauses and resumes the six body timers along with the boss; otherwise a daze or knock-down
    /// would run out while the boss is disabled. Timers not yet made are skipped.
    /// </summary>
    public override void SetEnabled(bool enabled)
    {
        base.SetEnabled(enabled);
        foreach (var timer in BodyTimers)
            if (timer is { } t)
                t.IsPaused = !enabled;
    }

    /// <summary>Ends the combo; with <paramref name="resetVulnerabilities"/> also every back and tentacle window.</summary>
    public void ResetAttackFlags(bool resetVulnerabilities)
    {
        // The count is reset in both modes. With false the method stops after it, so a combo can
        // end while the back body or a tentacle stays open to a blow. The front body's own windows
        // are not touched here in either mode.
        ComboAttacksThrown = 0;
        if (!resetVulnerabilities) return;
        BackVulnerable = BackTell = false;
        DazezuTentacleVulnerable = RarariTentacleVulnerable = false;
        DazezuTentacleTell = RarariTentacleTell = false;
    }

    /// <summary>
    /// The list is built from the fields at each read, so it must be read after CreateTimer has
    /// filled them; before that its entries are null, which is why its users check each one.
    /// </summary>
    private IEnumerable<RodiduTimer?> BodyTimers =>
        [_dazezuDazedRecoveryTimer, _dazezuDazedTimer, _dazezuKnockdownTimer, _rarariDazedRecoveryTimer, _rarariDazedTimer, _rarariKnockdownTimer];

    /// <summary>
    /// Picks the visibility from two stats: a shared value other than 0 wins, and otherwise the
    /// front body's own decides. A shared 2 gives 2 whatever the body says, while a shared 0 with a
    /// body value of 1 gives 1. A missing stat counts as 0 in both places.
    /// </summary>
    private VulnerabilityVisibility HiddenVisibility(CharacterStat? shared, ZirovezBodyStat bodyStat)
    {
        var hidden = shared is null ? 0 : shared.ValueI;
        if (hidden == 0) hidden = (int)BodyValue(ActiveBody, bodyStat, 0f);
        return VulnerabilityStateExtensions.ToVulnerabilityVisibility(hidden);
    }

    /// <summary>
    /// Runs the given write only when the stats exist; before that the change is dropped and not
    /// kept for later.
    /// </summary>
    private void SetZirovezStat(Action<CharacterZirovezStats> store)
    {
        if (Stats is { } stats) store(stats);
    }
}
