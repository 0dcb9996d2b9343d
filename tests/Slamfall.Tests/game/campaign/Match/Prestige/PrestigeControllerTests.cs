/*
 * Checks how PrestigeController turns the chosen level into health changes on two bosses: -1 is
 * the time trial, 0 the plain fight and 1 the prestige fight. The constructor assigns the configs,
 * builds both maps from them and registers a base health of 100; each test then switches level and
 * reads the result through Health2, the warnings or the modifier lists. The applied sets live in
 * MissionModifiersController and the current level is stored in the game progression, so those
 * singletons are inspected too.
 */
using Rodidu.Stats;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;

namespace Slamfall.Tests.Game.Campaign.Match.Prestige;

public sealed class PrestigeControllerTests : IDisposable
{
    private const string Health = "MaxHealth";

    // The two bosses are the fighters of the roster that exist today; each variant changes their health differently.
    private const CharacterType Boss = CharacterType.Krazelvra;
    private const CharacterType OtherBoss = CharacterType.TheZirovez;

    private readonly CampaignWorld _world = new();
    private readonly CharacterStatsController _stats = CharacterStatsController.Instance;
    private readonly PrestigeController _prestige = PrestigeController.Instance;

    public PrestigeControllerTests()
    {
        // Boss gets two separate changes, worth (100 + 50) x 1.5 = 225 together, and OtherBoss
        // gets +10. The differing totals reveal a set applied to the wrong fighter.
        _prestige.PrestigeRankConfigs =
        [
            Config(Boss, Boss, new StatModifierData(Health, 50f, 0f), new StatModifierData(Health, 0f, 0.5f)),
            Config(OtherBoss, OtherBoss, new StatModifierData(Health, 10f, 0f)),
        ];
        // OtherBoss is left out on purpose, so that the tests can observe an opponent without a
        // time trial.
        _prestige.TimeTrialConfigs = [new CharacterPrestigeConfigLevel { Character = Boss, CharacterModifiers = [new StatModifierData(Health, -20f, 0f)] }];
        _prestige.SetupPrestigeRankMap();
        _prestige.SetupTimeTrialMap();
        // Registers the base values. Health2 reads without supplying one, so it relies on these
        // two calls.
        _stats.GetCharacterStat(Boss, Health, 100f);
        _stats.GetCharacterStat(OtherBoss, Health, 100f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Takes the character twice because the outer config and its level each name one; passing
    /// different values produces the mismatch tested below.
    /// </summary>
    private static CharacterPrestigeConfig Config(CharacterType type, CharacterType levelType, params StatModifierData[] changes) => new()
    {
        Character = type,
        PrestigeLevelConfigs = [new CharacterPrestigeConfigLevel { Character = levelType, CharacterModifiers = changes }],
    };

    private (float, float) Health2 => (_stats.GetCharacterStat(Boss, Health).ValueF, _stats.GetCharacterStat(OtherBoss, Health).ValueF);

    [Theory]
    [InlineData(5, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    [InlineData(-3, -1)]
    public void A_level_is_clamped_to_the_time_trial_up_to_prestige_and_saved(int asked, int current)
    {
        // Requests are limited to the range -1 to 1, so 5 becomes 1 and -3 becomes -1, and the
        // limited value is what gets saved.
        _prestige.SetPrestigeLevel(asked);

        Assert.Equal(current, _prestige.CurrentPrestigeLevel);
        Assert.Equal(current == -1, _prestige.IsTimeTrialActive);
        Assert.Equal(current, ProgressionController.Instance.GameProgression.CurrentPrestigeLevel);
    }

    [Fact]
    public void Switching_levels_swaps_the_modifier_sets_of_every_opponent_and_never_stacks_them()
    {
        // Just the boss has a time trial set: 100 - 20 = 80, while the other stays at 100.
        _prestige.SetPrestigeLevel(-1);
        Assert.Equal((80f, 100f), Health2);

        // The -20 has to go before the prestige set arrives; if it stayed, the result would be
        // (100 + 50 - 20) x 1.5 = 195.
        _prestige.SetPrestigeLevel(1);
        Assert.Equal((225f, 110f), Health2);
        // Resetting reapplies the set of the current level, so the totals must not move.
        _prestige.ResetPrestigeLevelModifiers();
        Assert.Equal((225f, 110f), Health2);
        // An id is made of the character, the variant, the level and the position of the change in
        // its config. Sorting keeps the check independent of the order of application.
        Assert.Equal(["krazelvra_prestige_1_0", "krazelvra_prestige_1_1", "the_zirovez_prestige_1_0"],
            MissionModifiersController.Instance.PrestigeModifiers.Select(m => m.ModifierId).Order());

        _prestige.SetPrestigeLevel(0);
        Assert.Equal((100f, 100f), Health2);
        Assert.Empty(MissionModifiersController.Instance.PrestigeModifiers);
        // The single remaining entry is the base value.
        Assert.Single(_stats.GetCharacterStatMap(Boss)[Health]);
    }

    [Fact]
    public void An_opponent_without_a_time_trial_set_is_warned_of_at_every_switch_and_keeps_its_stats()
    {
        // Counts from the lines already logged, so just the switches below are measured: two go to
        // -1 and one to 0, hence two more warnings.
        var before = _world.Warnings.Count(w => w.Contains("No time trial config found for TheZirovez"));

        _prestige.SetPrestigeLevel(-1);
        _prestige.SetPrestigeLevel(0);
        _prestige.SetPrestigeLevel(-1);

        Assert.Equal(before + 2, _world.Warnings.Count(w => w.Contains("SetPrestigeLevel(prestigeLevel): WARNING! No time trial config found for TheZirovez")));
        Assert.Equal(100f, Health2.Item2);
        // Building the map in the constructor logs its own, differently worded warning.
        Assert.Contains(_world.Warnings, w => w.Contains("SetupTimeTrialMap(): WARNING! No time trial config map found for TheZirovez"));
    }

    [Fact]
    public void The_variant_lists_for_display_are_copies_and_other_levels_list_nothing()
    {
        Assert.Equal(["krazelvra_time_trial_0"], _prestige.GetPrestigeModifiersForCharacter(Boss, -1).Select(m => m.ModifierId));
        Assert.Empty(_prestige.GetPrestigeModifiersForCharacter(Boss, 0));
        Assert.Equal(2, _prestige.GetPrestigeModifiersForCharacter(new CharacterTypeWithPrestige(Boss, 1)).Count);
        Assert.Empty(_prestige.GetPrestigeModifiersForCharacter(Boss, 2));
        // A known level still lists nothing when the opponent has no set for it.
        Assert.Empty(_prestige.GetPrestigeModifiersForCharacter(OtherBoss, -1));

        // Clearing the returned list must leave the controller's own set at two modifiers.
        _prestige.GetPrestigeModifiersForCharacter(Boss, 1).Clear();
        Assert.Equal(2, _prestige.GetPrestigeModifiersForCharacter(Boss, 1).Count);
    }

    [Fact]
    public void A_faulty_configuration_gives_its_opponent_an_empty_set_with_a_warning()
    {
        _prestige.PrestigeRankConfigs =
        [
            Config(Boss, CharacterType.Zelvra, new StatModifierData(Health, 50f, 0f)),
            new CharacterPrestigeConfig { Character = OtherBoss, PrestigeLevelConfigs = [] },
        ];
        _prestige.SetupPrestigeRankMap();
        _prestige.SetPrestigeLevel(1);

        Assert.Equal((100f, 100f), Health2);
        Assert.Contains(_world.Warnings, w => w.Contains("Krazelvra's CharacterPrestigeConfig has one or more CharacterType mismatch"));
        Assert.Contains(_world.Warnings, w => w.Contains("TheZirovez's CharacterPrestigeConfig is missing one or more Config Levels"));
    }

    [Fact]
    public void The_highest_level_is_read_and_written_through_the_progression()
    {
        // Separate from the current level, which is limited to 1: the value 2 is kept as given.
        _prestige.PrestigeLevel = 2;

        Assert.Equal(2, ProgressionController.Instance.PrestigeLevel);
        Assert.Equal(2, _prestige.PrestigeLevel);
    }
}
