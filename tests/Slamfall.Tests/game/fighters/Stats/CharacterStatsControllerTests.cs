/*
 * Exercises the stat store behind CharacterStatsController.Instance, which keeps a list for each
 * fighter type and key: the default first, then the modifiers laid on it. Most tests ask with
 * GetCharacterStat first, because that stores the default a modifier needs, then add or remove
 * modifiers and read ValueF, which works out as (Base + bonuses) * factor. Modifiers under
 * CharacterType.Opponents form a separate layer that GetCharacterStat counts in for opponents and
 * TryGetCharacterStat leaves out. The controller is a shared singleton, so the tests rely on the
 * GameWorld around each of them to start without stored stats for their keys.
 */
using Engine.Core;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Fighters.Stats;

public sealed class CharacterStatsControllerTests : IDisposable
{
    private const string Key = "MaxHealth";
    // An opponent type without a class of its own: nothing populates its defaults behind the test's back.
    private const CharacterType Opponent = CharacterType.HarderBasicBrawler;

    /// <summary>
    /// xUnit creates the class anew for each test, and field initialisers run from top to bottom,
    /// so a fresh world exists before the controller is read.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly CharacterStatsController _stats = CharacterStatsController.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_first_ask_stores_the_default_and_hands_out_a_copy_that_changes_nothing()
    {
        var first = _stats.GetCharacterStat(Opponent, Key, 100f);
        first.Base = 1f;
        first.Bonus = 50f;

        Assert.Equal(100f, _stats.GetDefaultStat(Opponent, Key)!.Base);
        // The asked default of 7 counts only while nothing is stored; the stored 100 wins,
        // untouched by the changes to the first copy.
        Assert.Equal(100f, _stats.GetCharacterStat(Opponent, Key, 7f).ValueF);
        Assert.NotSame(_stats.GetDefaultStat(Opponent, Key), _stats.GetCharacterStat(Opponent, Key));
    }

    [Fact]
    public void A_mission_modifier_changes_the_effective_value_until_it_is_taken_off()
    {
        // Has to come first: a modifier for a key without a stored default is dropped.
        _stats.GetCharacterStat(Opponent, Key, 100f);

        _stats.AddCharacterStat(Opponent, Key, 0f, 20f, 1.5f);
        // (100 + 20) * 1.5 = 180. The bonus goes on before the factor; the other order would give
        // 170.
        Assert.Equal(180f, _stats.GetCharacterStat(Opponent, Key).ValueF);

        // Taken off by equivalence: a rebuilt stat within 0.001 of the one laid on.
        _stats.RemoveCharacterStat(Opponent, Key, 0f, 20.0005f, 1.5f);
        Assert.Equal(100f, _stats.GetCharacterStat(Opponent, Key).ValueF);
        Assert.Single(_stats.GetCharacterStatMap(Opponent)[Key]);
    }

    [Fact]
    public void Removing_takes_off_one_equivalent_modifier_and_never_the_default()
    {
        _stats.GetCharacterStat(Opponent, Key, 0f);
        _stats.AddCharacterStat(Opponent, Key, 0f, 5f);
        _stats.AddCharacterStat(Opponent, Key, 0f, 5f);

        // Equivalent to the default (Base 0, Bonus 0, Factor 1): nothing is taken off.
        _stats.RemoveCharacterStat(Opponent, Key);
        // Two equal modifiers are on the list and one call takes off just one of them, so a bonus
        // of 5 remains.
        _stats.RemoveCharacterStat(Opponent, Key, 0f, 5f);

        var list = _stats.GetCharacterStatMap(Opponent)[Key];
        Assert.Equal(2, list.Count);
        // Index 0 is the place of the default, told apart here by its bonus of 0.
        Assert.Equal(0f, list[0].Bonus);
        Assert.Equal(5f, _stats.GetCharacterStat(Opponent, Key).ValueF);
        Assert.Contains(_world.Lines(LogKind.Error), m => m.Contains("No stat map for HarderBasicBrawler"));
    }

    [Fact]
    public void In_a_time_trial_the_player_ignores_modifiers_and_opponents_keep_theirs()
    {
        foreach (var type in new[] { CharacterType.Player, Opponent })
        {
            _stats.GetCharacterStat(type, Key, 100f);
            _stats.AddCharacterStat(type, Key, 0f, 10f);
        }
        // Level -1 is what makes this a time trial. It is set after both modifiers were laid on,
        // so the test covers modifiers that are already there when the trial begins.
        ProgressionController.Instance.GameProgression.SetCurrentPrestigeLevel(-1);

        Assert.Equal(100f, _stats.GetCharacterStat(CharacterType.Player, Key).ValueF);
        Assert.Equal(110f, _stats.GetCharacterStat(Opponent, Key).ValueF);
    }

    [Fact]
    public void The_opponents_layer_reaches_every_opponent_but_not_the_player_and_holds_no_default()
    {
        _stats.GetCharacterStat(Opponent, Key, 100f);
        _stats.GetCharacterStat(CharacterType.Player, Key, 100f);
        // Unlike a fighter's own key, the opponents layer takes modifiers although no default is
        // stored under it.
        _stats.AddCharacterStat(CharacterType.Opponents, Key, 0f, 0f, 2f);
        _stats.AddCharacterStat(CharacterType.Opponents, Key, 0f, 10f);

        // (100 + 10) * 2 = 220, although the factor was laid on before the bonus: the order of
        // adding does not matter.
        Assert.Equal(220f, _stats.GetCharacterStat(Opponent, Key).ValueF);
        // Zelvra is asked for only now, after the layer was laid on, and still gets it.
        Assert.Equal(220f, _stats.GetCharacterStat(CharacterType.Zelvra, Key, 100f).ValueF);
        Assert.Equal(100f, _stats.GetCharacterStat(CharacterType.Player, Key).ValueF);

        // The generic type itself: its own modifiers on the asked default, never the layer twice, nothing stored.
        Assert.Equal(220f, _stats.GetCharacterStat(CharacterType.Opponents, Key, 100f).ValueF);
        Assert.Equal(2, _stats.GetCharacterStatMap(CharacterType.Opponents)[Key].Count);
        Assert.Null(_stats.GetDefaultStat(CharacterType.Opponents, Key, 100f));
        Assert.False(_stats.TrySetCharacterStatBase(CharacterType.Opponents, Key, 5f));

        _stats.RemoveCharacterStat(CharacterType.Opponents, Key, 0f, 0f, 2f);
        // Without the factor only the bonus of the layer is left: 100 + 10 = 110.
        Assert.Equal(110f, _stats.GetCharacterStat(Opponent, Key).ValueF);
    }

    [Fact]
    public void A_modifier_for_a_key_without_default_is_dropped_with_one_warning()
    {
        // Six calls run into the missing default, yet a single warning may appear, so the report
        // must not be repeated for each call.
        for (var i = 0; i < 3; i++)
        {
            _stats.AddCharacterStat(CharacterType.Player, "PunchMoney", 0f, 5f);
            _stats.RemoveCharacterStat(CharacterType.Player, "PunchMoney", 0f, 5f);
        }

        Assert.Single(_world.Lines(LogKind.Warning), m => m.Contains("PunchMoney"));
        Assert.Empty(_world.Lines(LogKind.Error));
        Assert.False(_stats.TryGetCharacterStat(CharacterType.Player, "PunchMoney", out _));
    }

    [Fact]
    public void Setting_a_part_of_a_missing_default_creates_it_with_neutral_other_parts()
    {
        Assert.True(_stats.TrySetCharacterStatFactor(Opponent, "DazedDurationFactor", 3f));

        var stored = _stats.GetDefaultStat(Opponent, "DazedDurationFactor")!;
        Assert.Equal((0f, 0f, 3f), (stored.Base, stored.Bonus, stored.Factor));
        // GetDefaultStat hands out the stored object itself, not a copy as GetCharacterStat does,
        // so a change made to it reaches the store.
        Assert.Same(stored, _stats.GetDefaultStat(Opponent, "DazedDurationFactor"));
    }

    [Fact]
    public void Asking_without_creating_finds_only_stored_stats_and_skips_the_opponents_layer()
    {
        // Has to stay ahead of the GetCharacterStat call below, which stores the default and would
        // turn this answer into true.
        Assert.False(_stats.TryGetCharacterStat(Opponent, Key, out var missing));
        Assert.Null(missing);

        _stats.GetCharacterStat(Opponent, Key, 100f);
        _stats.AddCharacterStat(Opponent, Key, 0f, 1f);
        _stats.AddCharacterStat(CharacterType.Opponents, Key, 0f, 50f);

        Assert.True(_stats.TryGetCharacterStat(Opponent, Key, out var found));
        // 100 + 1 = 101; with the 50 of the opponents layer it would be 151.
        Assert.Equal(101f, found!.ValueF);
    }

    [Fact]
    public void Mapping_overrides_replace_the_default_and_the_last_entry_wins()
    {
        _stats.GetCharacterStat(Opponent, Key, 100f);
        _stats.AddCharacterStat(Opponent, Key, 0f, 1f);

        _stats.ApplyStatMappingOverrides(
        [
            new StatKvp { character = Opponent, stat = new CharacterStat(Opponent, Key, 150f) },
            new StatKvp { character = Opponent, stat = new CharacterStat(Opponent, Key, 200f) },
            new StatKvp { character = Opponent, stat = new CharacterStat(Opponent, "MaxRounds", 3f) },
        ]);

        // The entries are applied in list order, so 200 replaces 150, and the modifier laid on
        // earlier stays: 200 + 1 = 201.
        Assert.Equal(201f, _stats.GetCharacterStat(Opponent, Key).ValueF);
        // This key had no default before; the override stored 3, so the asked 5 is not used.
        Assert.Equal(3f, _stats.GetCharacterStat(Opponent, "MaxRounds", 5f).ValueF);
    }

    [Fact]
    public void Populating_calls_each_roster_class_by_name_and_reports_a_class_without_the_method()
    {
        // TestOpponent supplies defaults for Zelvra, while string is a type that lacks the static
        // method looked up by name.
        var roster = new Dictionary<CharacterType, Type>
        {
            [CharacterType.Zelvra] = typeof(TestOpponent),
            [CharacterType.IntroRhythmFight] = typeof(string),
        };

        CharacterStatsController.PopulateDefaultStats(roster, forcePopulate: true);

        Assert.Equal(3f, _stats.GetDefaultStat(CharacterType.Zelvra, "MaxKnockdownsTQX")!.Base);
        // The player is not in the roster, yet its defaults are there after populating.
        Assert.Equal(100f, _stats.GetDefaultStat(CharacterType.Player, "MaxStamina")!.Base);
        Assert.False(_stats.TryGetCharacterStat(CharacterType.IntroRhythmFight, Key, out _));
        // The class without the method is reported as an error and does not stop the run with an
        // exception.
        Assert.Contains(_world.Lines(LogKind.Error), m => m.Contains("Type String has no static"));

        // Populated once: without forcing, a later default change is not overwritten and nothing is asked again.
        _stats.TrySetCharacterStatBase(CharacterType.Zelvra, "MaxKnockdownsTQX", 9f);
        CharacterStatsController.PopulateDefaultStats(roster, forcePopulate: false);
        Assert.Equal(9f, _stats.GetDefaultStat(CharacterType.Zelvra, "MaxKnockdownsTQX")!.Base);
    }
}
