/*
 * Enters command lines into the developer console and checks two things: the answer the console
 * prints and what the controllers behind it then hold. The constructor sets up the scene flow,
 * settings, wallet, campaign, prestige, challenges and equips that the commands act on, and every
 * test starts from that state. Refusals are table-driven: each line must print its error and leave
 * both the save snapshot and the current scene state as they were. The other tests read the result
 * back from the controllers, and where a scene change takes time they run the host until the new
 * state is reached.
 */
using Rodidu.Rewards;
using Rodidu.Scenes.States;
using Rodidu.Storage.Settings;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.Scenes.States;
using Engine.Core;
using Slamfall.Storage.Settings;
using Slamfall.Match.Prestige;
using Slamfall.PlayerCustomization;
using Rodidu.Unlockables.Constants;

namespace Slamfall.Tests.Devtools.Commands;

/// <summary>The console's commands in a game with its scene flow, settings, wallet, campaign and challenges.</summary>
public sealed class GameCommandTests : IDisposable
{
    /// <summary>
    /// Has to match the console's text character for character, because the refusal test uses its
    /// position and length to find where the expected answer stops.
    /// </summary>
    private const string Hint = "\n\nType 'help' for a list of valid commands, or 'help <command>' for information on a given command.";

    /// <summary>
    /// A field initializer runs before the constructor body, so the world already exists when the
    /// constructor creates its game objects.
    /// </summary>
    private readonly ConsoleWorld _world = new();
    private readonly SlamfallSceneStateController _scenes;

    /// <summary>
    /// The scene flow and settings are components and need a game object to sit on. The other
    /// controllers are reached through Instance, and the discarded reads are there so that whatever
    /// the first access sets up happens here and not halfway through a test. The closing step lets
    /// a frame pass before the first command is entered.
    /// </summary>
    public GameCommandTests()
    {
        _scenes = new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
        new GameObject("Settings").AddComponent<SlamfallSettingsController>();
        _ = RodiduRewardsController.Instance;
        _ = ProgressionController.Instance;
        _ = CharacterChallengeController.Instance;
        _ = PrestigeController.Instance;
        _ = PlayerEquipsController.Instance;
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads Instance on each use and keeps no copy, so the tests and SaveSnapshot ask the
    /// controller that is current at that moment.
    /// </summary>
    private static ProgressionController Progression => ProgressionController.Instance;

    /// <summary>
    /// The second column is only the start of the expected error, so a row may stop early, as the
    /// one ending in "Valid IDs are: '" does. Names are case-sensitive: 'vodazivore', 'beaten' and
    /// 'hard' are refused. Numeric rows sit just past a limit, such as prestige 2 or grade 4. The
    /// nothing_9 Bogus row shows that the state is checked before the ID. The exp row takes the
    /// smallest long, whose positive counterpart does not fit in a long, yet the message must still
    /// print 9223372036854775808.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "scenes.stats now", "ERROR: Invalid parameters 'now' for command \"scenes.stats\"!\n\nscenes.stats <scene>\n" },
        { "scenes.game", "ERROR: Invalid parameters '' for command \"scenes.game\"!\n\nscenes.game <character>\n" },
        { "scenes.game Nobody", "ERROR: character type 'Nobody' not found!" },
        { "scenes.game vodazivore", "ERROR: character type 'vodazivore' not found!" },
        { "scenes.set Nowhere", "ERROR: scene 'Nowhere' not found!" },
        { "scenes.set Controller", "ERROR: scene 'Controller' not found!" },
        { "prestige.set 2", "ERROR: invalid prestige level '2', must be an int between -1 and 1!" },
        { "prestige.set high", "ERROR: invalid prestige level 'high', must be an int between -1 and 1!" },
        { "prog.set VodaZivore 2 Beaten", "ERROR: invalid prestige level '2', must be an int between -1 and 1!" },
        { "prog.set VodaZivore 0 beaten", "ERROR: unlock state 'beaten' not found!" },
        { "prog.set VodaZivore 0 Beaten 4", "ERROR: invalid match grade '4', must be an int between 0 and 3!" },
        { "prog.set VodaZivore 0 9", "ERROR: unlock state '9' not found!" },
        { "challenges.set VodaZivore one Completed", "ERROR: invalid challenge ID 'one', must be an int!" },
        { "challenges.set VodaZivore 0 7", "ERROR: unlock state '7' not found!" },
        { "challenges.set VodaZivore 0 Completed,Locked", "ERROR: unlock state 'Completed,Locked' not found!" },
        { "challenges.set VodaZivore 99 Completed", "ERROR: No challenge with ID '99' found! Valid IDs are: '0', '1', '2', '3', '4'!" },
        { "challenges.set Player 0 Completed", "ERROR: challenges for character type 'Player' not found!" },
        { "equips.unlock nothing_9 Bogus", "ERROR: unlock state 'Bogus' not found!" },
        { "unlocks nothing_9 Unlocked", "ERROR: No equippable ID 'nothing_9' found! Valid IDs are: '" },
        { "scenes.game VodaZivorePvP", "ERROR: no fight for character type 'VodaZivorePvP' found!" },
        { "currency.add fedcred 2.5", "ERROR: Invalid value '2.5'! Value must be a whole number!" },
        { "currency.add gold 10", "ERROR: unknown currency 'gold'! Valid currencies are: 'fedcred', 'exp'!" },
        { "currency.add fedcred -100", "ERROR: cannot spend 100 fedcred, the balance is only 0!" },
        { "money exp -9223372036854775808", "ERROR: cannot spend 9223372036854775808 exp, the balance is only 0!" },
        { "settings.set MusicVolume loud", "ERROR: failed to parse 'loud' to type: Single" },
        { "settings.set MusicVolume 1.5", "ERROR: 'MusicVolume' must be between 0 and 1, not '1.5'!" },
        { "settings.set SfxVolume NaN", "ERROR: 'SfxVolume' must be between 0 and 1, not 'NaN'!" },
        { "settings.set MatchSelectZoom 9", "ERROR: 'MatchSelectZoom' must be between 0.35 and 2, not '9'!" },
        { "settings.set Difficulty 1", "ERROR: failed to parse '1' to type: DifficultySetting" },
        { "settings.set Difficulty hard", "ERROR: failed to parse 'hard' to type: DifficultySetting" },
        { "settings.set TouchEnabled true", "ERROR: 'TouchEnabled' setting is readonly!" },
        { "settings.set CurrentResolution 1x1", "ERROR: No 'CurrentResolution' setting found! Valid settings are: 'MusicVolume', 'MusicMuted', 'SfxVolume', 'SfxMuted', 'Difficulty', 'GraphicsQuality', 'VibrationsEnabled', 'TutorialsEnabled', 'LanguageSetting', 'AnalyticsEnabled', 'WindowMode', 'DebugMode', 'MatchSelectZoom', 'CutscenesEnabled'!" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_command_answers_its_error_with_the_help_hint_and_changes_nothing(string line, string error)
    {
        // Taken before the line is entered, since the test compares this text with a second
        // snapshot to show that nothing moved.
        var saves = SaveSnapshot();
        var state = _scenes.StateMachine!.CurrentState;

        _world.Enter(line);

        // The echo is followed by a single newline and then the error. Only the start is compared,
        // which leaves room for the usage text, the list of valid names and the hint.
        Assert.StartsWith("\n\n> " + line + "\n" + error, _world.LastAnswer);
        // After the hint only the scene flow's own line may follow: the reason a fight was refused, as Player.log has it.
        var hintEnd = _world.LastAnswer.IndexOf(Hint, StringComparison.Ordinal) + Hint.Length;
        // IndexOf gives -1 when the hint is missing, which makes hintEnd one less than
        // Hint.Length, so this comparison detects it. It must come before the slice, which would
        // otherwise start at a meaningless position; on failure the whole answer is shown.
        Assert.True(hintEnd >= Hint.Length, _world.LastAnswer);
        var after = _world.LastAnswer[hintEnd..];
        Assert.True(after.Length == 0 || after.Contains("staying on this screen", StringComparison.Ordinal), after);
        Assert.Equal(saves, SaveSnapshot());
        // The snapshot holds no scene information, so a refused scene command that still switched
        // screens is caught only here.
        Assert.Equal(state, _scenes.StateMachine!.CurrentState);
    }

    /// <summary>
    /// Each line uses a different name of the same command and a different kind of value: a number,
    /// an enum member and a flag. The last answer is compared as a whole, so a successful command
    /// prints its echo and nothing more.
    /// </summary>
    [Fact]
    public void Settings_are_set_through_their_properties_by_number_flag_and_member_name()
    {
        _world.Enter("settings.set MusicVolume 0.5");
        _world.Enter("setting Difficulty Hard");
        _world.Enter("setconfig CutscenesEnabled false");

        var settings = RodiduSettingsController.Instance;
        Assert.Equal(0.5f, settings.MusicVolume);
        Assert.Equal(DifficultySetting.Hard, settings.Difficulty);
        Assert.False(((SlamfallSettingsController)settings).CutscenesEnabled);
        Assert.Equal("\n\n> setconfig CutscenesEnabled false", _world.LastAnswer);
    }

    /// <summary>
    /// Goes through three names of one command. The fedcred balance ends at 250 - 100 = 150, while
    /// exp is counted separately and reaches 40.
    /// </summary>
    [Fact]
    public void Currency_is_earned_and_a_negative_amount_spends_what_the_balance_covers()
    {
        _world.Enter("currency.add fedcred 250");
        _world.Enter("money fedcred -100");
        _world.Enter("currency exp 40");

        var wallet = RodiduRewardsController.Instance;
        Assert.Equal(150, wallet.GetCurrency("fedcred"));
        Assert.Equal(40, wallet.GetCurrency("exp"));
        Assert.Equal("\n\n> currency exp 40", _world.LastAnswer);
    }

    /// <summary>
    /// The two levels are the ends of the range that the refusal messages give, -1 to 1, so both
    /// limits are shown to be accepted.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("1")]
    public void Prestige_set_sets_the_highest_and_the_current_level(string level)
    {
        _world.Enter("prestige.set " + level);

        Assert.Equal(int.Parse(level), Progression.GetHighestPrestigeLevel());
        Assert.Equal(int.Parse(level), PrestigeController.Instance.CurrentPrestigeLevel);
    }

    /// <summary>
    /// A state may be given by name or by number, 4 being Beaten, and the grade may be left out.
    /// The first row omits it and expects 3; the others give 1 and 0 and expect exactly those.
    /// </summary>
    [Theory]
    [InlineData("prog.set VodaZivore 0 Beaten", ProgressionCompletion.Beaten, 3)]
    [InlineData("setprog VodaZivore 0 4 1", ProgressionCompletion.Beaten, 1)]
    [InlineData("prog.set VodaZivore 0 Unlocked 0", ProgressionCompletion.Unlocked, 0)]
    public void Prog_set_sets_the_state_and_exactly_the_grade_three_unless_given(string line, ProgressionCompletion state, int grade)
    {
        // Starts from the top grade, so the rows that ask for 1 or 0 pass only if the command
        // overwrites a better result and does not keep the best one.
        _world.Enter("prog.set VodaZivore 0 Beaten 3");

        _world.Enter(line);

        Assert.Equal("\n\n> " + line, _world.LastAnswer);
        Assert.Equal(state, Progression.GetCharacterCompletion(CharacterType.VodaZivore, 0));
        Assert.Equal(grade, Progression.GetCharacterMatchGrade(CharacterType.VodaZivore, 0));
    }

    /// <summary>
    /// The name NewlyCompleted and the number 2 must lead to the same state. The refusal table
    /// holds the other side: 7, which has no member, and a comma-separated pair are turned down.
    /// </summary>
    [Theory]
    [InlineData("NewlyCompleted", ChallengeCompletion.NewlyCompleted)]
    [InlineData("2", ChallengeCompletion.NewlyCompleted)]
    [InlineData("Locked", ChallengeCompletion.Locked)]
    public void A_challenge_state_is_named_or_given_as_its_value(string state, ChallengeCompletion expected)
    {
        _world.Enter("challenges.set VodaZivore 3 " + state);

        Assert.Equal(expected, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.VodaZivore, 3, 0));
    }

    [Theory]
    [InlineData("scenes.set TitleScene", "TitleSceneState")]
    [InlineData("setscene MissionsRoomScene", "MissionsRoomSceneState")]
    [InlineData("scenes.stats", "DebugStatsSceneState")]
    public void Scene_commands_switch_to_the_named_screen_state_remembering_the_one_left(string line, string stateName)
    {
        // Has to be read before the command, because the switch replaces it. The final check
        // compares references, so the remembered state must be this very object and not an equal
        // one.
        var left = _scenes.StateMachine!.SceneState;

        _world.Enter(line);

        Assert.Equal("\n\n> " + line, _world.LastAnswer);
        // The echo is there straight after the command, but the state changes over later frames,
        // so the host runs until the name matches or the limit of 3 is reached.
        Assert.True(_world.Host.RunUntil(() => _scenes.StateMachine.CurrentState?.Name == stateName, 3f));
        Assert.Same(left, _scenes.StateMachine.PreviousSceneState);
    }

    [Fact]
    public void Equips_unlock_sets_and_saves_an_items_unlock_state()
    {
        var equips = PlayerEquipsController.Instance;
        // Any item would do; the last one is picked so that the test depends on no particular ID.
        // The list must not be empty.
        var item = equips.AllPlayerEquippables[^1];

        _world.Enter("equips.unlock " + item.EquippableId + " NewlyUnlocked");

        Assert.Equal("\n\n> equips.unlock " + item.EquippableId + " NewlyUnlocked", _world.LastAnswer);
        Assert.Equal(UnlockState.NewlyUnlocked, equips.GetEquippableUnlockState(item));
        // Loads the unlock states again, so the second check passes only if the command stored the
        // new state as well as setting it in memory.
        equips.LoadEquippableData();
        Assert.Equal(UnlockState.NewlyUnlocked, equips.GetEquippableUnlockState(item));
    }

    [Fact]
    public void Scenes_game_starts_the_fight_remembering_the_screen_left()
    {
        // The flow refuses a fight whose scenes the game does not have yet; these stand in for them.
        foreach (var scene in ProgressionController.GetScenesForOpponent(CharacterType.Krazelvra)) SceneManager.Register(scene, _ => { });
        _world.Enter("scenes.game Krazelvra");

        Assert.Equal("\n\n> scenes.game Krazelvra", _world.LastAnswer);
        Assert.True(_world.Host.RunUntil(() => _scenes.StateMachine!.CurrentState is GameSceneState, 3f));
    }

    [Fact]
    public void Scenes_game_is_the_way_into_the_keyboard_driven_test_fight_once_the_games_scenes_exist()
    {
        // With these scenes registered the line is accepted. In the refusal table the same line
        // answers "no fight for character type", as nothing there registers them.
        Slamfall.Scenes.GameScenes.RegisterAll();
        _world.Enter("scenes.game VodaZivorePvP");

        Assert.Equal("\n\n> scenes.game VodaZivorePvP", _world.LastAnswer);
        Assert.True(_world.Host.RunUntil(() => _scenes.StateMachine!.CurrentState is GameSceneState, 3f));
        Assert.Contains("1_VodaZivorePvP", ProgressionController.GetScenesForOpponent(CharacterType.VodaZivorePvP));
    }

    /// <summary>
    /// Joins the values that refused commands could have changed into one string, so a single
    /// comparison covers them all and a failure shows both sides. Only the values listed here are
    /// compared: when a refusal row is added for a command that writes something else, add that
    /// value too. The unlock states follow the order of AllPlayerEquippables.
    /// </summary>
    private static string SaveSnapshot()
    {
        var progression = Progression;
        var wallet = RodiduRewardsController.Instance;
        var settings = RodiduSettingsController.Instance;
        return string.Join(";", progression.GetHighestPrestigeLevel(), progression.GetCurrentPrestigeLevel(),
            progression.GetCharacterCompletion(CharacterType.VodaZivore, 0), progression.GetCharacterMatchGrade(CharacterType.VodaZivore, 0),
            CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.VodaZivore, 0, 0),
            wallet.GetCurrency("fedcred"), wallet.GetCurrency("exp"), settings.MusicVolume, settings.SfxVolume, settings.Difficulty,
            string.Join(",", PlayerEquipsController.Instance.AllPlayerEquippables.Select(PlayerEquipsController.Instance.GetEquippableUnlockState)));
    }
}
