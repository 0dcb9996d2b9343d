/*
 * Holds the tuning values and the fight state that the guard, cat command and floor code share.
 * Initialize puts the guard counts, the daze follow-up and the never-dazed flag back to their
 * start values; ResetStacks then sets the counts anew at each round start and each entry to idle.
 * Punches run those counts down, while countered cats raise a separate streak that sets the
 * smack's damage. Clip handlers are cached in fields and move the state machine on when a clip
 * completes. The opponent's dazes are watched through the whole fight to settle a challenge at his
 * defeat.
 */
using Engine.Skeleton;
using Rodidu.Scenes;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Characters.Events;
using Slamfall.Match.Events;
using Slamfall.Match.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// VizIdaz, the stage magician and his cats. His guard cannot be worn down: punches on one side count towards a
/// cat special, punches that switch sides towards a block, and both counts shrink as he gets hurt. His one timed
/// attack is a four-punch combo; his specials are cats (swung, thrown, four commanded from his hat) and a litter
/// box, his answer to any special thrown at his guard. He is hurt through counters, punched-back cats and dazes.
/// This part: identity, constants, fields and life cycle.
/// </summary>
public partial class CharacterVizIdaz : CharacterOpponent<CharacterVizIdazStateMachine, CharacterVizIdazStats>
{
    /// <summary>
    /// Picked by GetDamageThreshold from total damage taken, and used by ResetStacks to choose both
    /// guard counts. Below prestige 1 a total of 124 is Low, 125 is Med and 190 is High.
    /// </summary>
    public enum DamageThreshold
    {
        Low = 0,
        Med = 1,
        High = 2,
    }

    /// <summary>What follows the current daze.</summary>
    public enum EndDazedWithState
    {
        Idle = 0,
        SwingCat = 1,
        ThrowCat = 2,
        CommandCats = 3,
    }

    public static readonly CharacterType OpponentType = CharacterType.VizIdaz;
    public static readonly SceneCollection OpponentCharacterScenes = new("7_VizIdaz");
    public static readonly SceneCollection OpponentRestScenes = new("7_VizIdazRestScene");
    public static readonly string CharacterAssetDirectory = "7_VizIdaz";
    public static readonly string CharacterAssetPrefix = "cat_lady_";
    public static readonly IReadOnlyList<string> StatKeys = CharacterVizIdazStats.VizIdazStatConstants.GenericStatKeys;

    /// <summary>
    /// Both limits are inclusive, and the high one is tested first, so each Med value must stay
    /// below its High partner or Med could not be reached.
    /// </summary>
    public const float MedDamageThreshold = 125f;
    public const float HighDamageThreshold = 190f;
    public const float Prestige1MedDamageThreshold = 45f;
    public const float Prestige1HighDamageThreshold = 90f;

    /// <summary>
    /// A punch lowers one count before either is tested against zero. With 2 the second switch of
    /// side is blocked, with 1 the first, and with 0 any punch is blocked at once, whichever count
    /// it lowered.
    /// </summary>
    public const int LowDamageStacksUntilBlock = 2;
    public const int MedDamageStacksUntilBlock = 1;
    public const int HighDamageStacksUntilBlock = 0;
    /// <summary>
    /// Tested only after the block count, so a block wins when both have run out. From 3, the third
    /// punch that repeats the side of the one before draws the cat.
    /// </summary>
    public const int LowDamageStacksUntilRetaliate = 3;
    public const int MedDamageStacksUntilRetaliate = 2;
    public const int HighDamageStacksUntilRetaliate = 1;

    public const int PunchComboCount = 4;
    /// <summary>
    /// A smack that finds the cat index at 4 or more ends the command; below that he goes back to
    /// his hold pose for the next cat.
    /// </summary>
    public const int CommandCatCount = 4;

    public const int DefaultPunchIndex = 0;
    public const int SwingCatSpecialIndex = 0;
    public const int ThrowCatSpecialIndex = 1;
    public const int ThrowCatLitterSpecialIndex = 2;
    public const int CommandCatsSpecialIndex = 3;

    public const int DazedEffectTrackIndex = 1;
    /// <summary>
    /// The track of the first commanded cat. The cat index is added to it, so indices 0 to 3 use
    /// tracks 2 to 5, and a change in the cat count moves the last track used.
    /// </summary>
    public const int CommandCatSpecialTrackIndex = 2;
    public const int DazedLayerTrackIndex = 3;

    public const float SHORT_DAZE_TIMER = 2.0f;
    public const float MEDIUM_DAZE_TIMER = 3.0f;
    public const float LONG_DAZE_TIMER = 5.0f;

    /// <summary>
    /// This delay and the starting one are multiplied by IdleDurationFactor when the attack timer
    /// is set; the counter-attack delay after a block is used as it stands.
    /// </summary>
    public const float DEFAULT_ATTACK_DELAY = 2.0f;
    public const float STARTING_ATTACK_DELAY = 1.0f;
    public const float DEFAULT_COUNTER_ATTACK_DELAY = 0.5f;

    public const float DEFAULT_PLAYER_JAB_DAMAGE = 4.5f;
    public const float DEFAULT_PLAYER_COUNTER_JAB_DAMAGE = 7.5f;
    public const float DEFAULT_PLAYER_SPECIAL_DAMAGE = 12.5f;
    /// <summary>
    /// Taken at once only when a special lands in the start or end of the cat command. In the
    /// middle part the cat's smack does the damage instead.
    /// </summary>
    public const float DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE = 18.0f;
    public const float CAT_THROW_CAT_SMACK_DAMAGE = 20.0f;

    public const float CAT_COMMAND_CAT_SMACK_DAMAGE_1 = 2.5f;
    public const float CAT_COMMAND_CAT_SMACK_DAMAGE_2 = 5.0f;
    public const float CAT_COMMAND_CAT_SMACK_DAMAGE_3 = 10.0f;
    public const float CAT_COMMAND_CAT_SMACK_SPECIAL_DAMAGE_1 = 7.5f;
    public const float CAT_COMMAND_CAT_SMACK_SPECIAL_DAMAGE_2 = 15.0f;
    public const float CAT_COMMAND_CAT_SMACK_SPECIAL_DAMAGE_3 = 30.0f;
    /// <summary>
    /// A share of MaxHealth, not a fixed amount, used from the fourth counter on: with 200 health
    /// it takes 100.
    /// </summary>
    public const float CAT_COMMAND_CAT_SMACK_DAMAGE_FINAL_FACTOR = 0.5f;

    /// <summary>
    /// Negative from here on, where the amounts passed to his own TakeDamage are positive; keep the
    /// sign when tuning.
    /// </summary>
    public const float DEFAULT_PUNCH_DAMAGE = -13.5f;
    public const float DEFAULT_SPECIAL_DAMAGE = -18.0f;
    public const float CAT_THROW_SPECIAL_DAMAGE = -22.0f;
    public const float LITTER_THROW_SPECIAL_DAMAGE = -0.0f;
    public const float LITTER_THROW_SPECIAL_STAMINA_DAMAGE = -90.0f;
    public const float CAT_COMMAND_SPECIAL_DAMAGE = -11.5f;

    /// <summary>The loop of the cats brawling around him while he is dazed, under his sound prefix.</summary>
    public const string DazedLoopSound = "cat_ball_of_violence_loop";

    /// <summary>The achievement of felling him with his own fourth cat, countered with a special.</summary>
    public const string CatSmackKnockoutAchievement = "qx2_achievement_11";

    // The lines he says in a fight: their keys made once.
    private static readonly DynamicString CatThrowCounterPunchedLine = new("cat_throw_counter_punched");
    private static readonly DynamicString CatThrowCounterSpecialedLine = new("cat_throw_counter_specialed");
    private static readonly DynamicString SpecialTelegraphLine = new("special_telegraph");
    private static readonly DynamicString SpecialDeliveryLine = new("special_delivery");
    private static readonly DynamicString CatCommandCounterSpecialedLine = new("cat_command_counter_specialed");

    /// <summary>
    /// Decides which guard count a punch lowers. ResetStacks leaves it alone, so the side of the
    /// last punch still matters after a return to idle; only Initialize sets it back to neutral.
    /// </summary>
    private EventPosition _lastPlayerPunchPosition = EventPosition.neutral;
    /// <summary>
    /// Must be set before the daze it belongs to begins, as the cat command does with Idle just
    /// ahead of SetDazedState.
    /// </summary>
    private EndDazedWithState _endDazeWithState = EndDazedWithState.Idle;
    private int _punchesThrown;
    /// <summary>
    /// Back to zero on entering the main command state, so counters made during the start do not
    /// add to its streak. Each counter copies it to the command state, where the smack reads it.
    /// </summary>
    private int _commandCatsCountered;
    private int _stacksUntilBlock = LowDamageStacksUntilBlock;
    private int _stacksUntilRetaliate = LowDamageStacksUntilRetaliate;
    private bool _dazedSfxIsPlaying;
    /// <summary>
    /// Cleared by the first daze of his opponent and set again only by Initialize, so one daze in
    /// any round loses the challenge.
    /// </summary>
    private bool _opponentNeverDazed = true;

    // Clip handlers made once: his fight adds one at nearly every punch, block and cat.
    private Action<TrackEntry>? _toEndCommand;
    private Action<TrackEntry>? _punchThrown;
    private Action<TrackEntry>? _afterCatThrow;
    private Action<TrackEntry>? _dazeStarted;
    private Action<TrackEntry>? _followDaze;
    private Action<TrackEntry>? _resumeAttackTimer;
    private Action<TrackEntry>? _afterBlock;
    private Action<TrackEntry>? _commandStarted;
    private Action<TrackEntry>? _afterCommand;

    /// <summary>
    /// Looks up StateMachine when the clip completes, not when the handler is made, so the cached
    /// delegate still reaches the right machine after Initialize has dropped the old one.
    /// </summary>
    private Action<TrackEntry> ToEndCommand => _toEndCommand ??= _ => StateMachine?.SetEndCommandCatsState();

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public override int DefaultGetUpTime => 5;

    /// <summary>
    /// Null in spite of the non-nullable type, so code that reads it has to cope with having no
    /// clip name.
    /// </summary>
    public override string DazedLayerAnimationName => null!;

    public override int DazedLayerAnimationTrackIndex => DazedLayerTrackIndex;

    public virtual bool IsCommandState => StateMachine is { } machine && machine.IsCommandState;

    public virtual EventPosition StartCommandPosition => StateMachine is { } machine ? machine.StartCommandCats.Position : EventPosition.neutral;

    /// <summary>
    /// Reads the CommandCats state whether or not it is the current one, which lets the fall still
    /// ask for the side after the command has been left.
    /// </summary>
    public virtual EventPosition CommandPosition => StateMachine is { } machine ? machine.CommandCats.Position : EventPosition.neutral;

    // Read by tests and the developer console.
    public int StacksUntilBlock => _stacksUntilBlock;

    public int StacksUntilRetaliate => _stacksUntilRetaliate;

    public EndDazedWithState EndDazeWith => _endDazeWithState;

    public int CommandCatsCountered => _commandCatsCountered;

    public bool OpponentNeverDazed => _opponentNeverDazed;

    public bool DazedSfxIsPlaying => _dazedSfxIsPlaying;

    /// <summary>The stat model's defaults for him, whatever type it asks about.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.VizIdaz) =>
        CharacterVizIdazStats.PopulateDefaultStats(CharacterType.VizIdaz);

    public override ACharacterStats GetCharacterStats() => new CharacterVizIdazStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterVizIdazStateMachine(this);

    public override void SetEventListeners()
    {
        base.SetEventListeners();
        MatchStarting.AddListener(OnMatchStarting, 0);
    }

    public override void ClearEventListeners()
    {
        // Has to name the same handler and the same 0 as the AddListener call, so change the two
        // together.
        MatchStarting.RemoveListener(OnMatchStarting, 0);
        base.ClearEventListeners();
    }

    public virtual void OnMatchStarting(MatchStarting gameEvent) { }

    public override bool Initialize()
    {
        // Dropped before the base set-up runs, so nothing from an earlier fight is carried into
        // it. If the base fails, the method returns false with the fields below untouched.
        StateMachine = null;
        Stats = null;
        if (!base.Initialize()) return false;
        _endDazeWithState = EndDazedWithState.Idle;
        _punchesThrown = 0;
        // Low values whatever the prestige; ResetStacks puts in the proper ones, which from
        // prestige 1 are those for high damage.
        _stacksUntilBlock = LowDamageStacksUntilBlock;
        _stacksUntilRetaliate = LowDamageStacksUntilRetaliate;
        _lastPlayerPunchPosition = EventPosition.neutral;
        _opponentNeverDazed = true;
        PlayIdleAnimation();
        return true;
    }

    public override void OnOpponentDazedChanged(DazedStateChanged gameEvent)
    {
        base.OnOpponentDazedChanged(gameEvent);
        // Only the start of a daze counts; the event that ends one leaves the flag as it is.
        if (gameEvent.Enabled) _opponentNeverDazed = false;
    }

    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        base.OnCharacterDefeated(opponent, matchResult);
        if (_opponentNeverDazed) Challenges.CharacterChallengeController.Instance.SetChallengeCompleted(Type, 2, PrestigeLevel);
    }
}
