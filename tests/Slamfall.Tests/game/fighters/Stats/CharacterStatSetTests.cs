/*
 * Checks that each row of the stat tables reaches the matching property of a fighter's stat set,
 * and how changes made on the shared controller get there. The two theories take their expected
 * text from the tables through Rows, read the property by name and compare it in Describe's
 * format. The other tests change controller stats before or after Build, because a built set holds
 * copies and sees later changes only when built again.
 */
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Fighters.Stats;

public sealed class CharacterStatSetTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly CharacterStatsController _stats = CharacterStatsController.Instance;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Test data is gathered from static members, without an instance of this class, so the rows
    /// rest on the static tables alone.
    /// </summary>
    public static TheoryData<string, string> OpponentRows => Rows(ACharacterStats.StatTable, OpponentCharacterStats.OpponentStatTable);

    public static TheoryData<string, string> PlayerRows => Rows(ACharacterStats.StatTable, PlayerCharacterStats.PlayerStatTable);

    [Theory]
    [MemberData(nameof(OpponentRows))]
    public void Every_opponent_stat_lands_on_its_property_with_its_default(string key, string expected)
    {
        var opponent = TestOpponent.Create();
        opponent.Build();

        Assert.Equal(expected, Describe(ReadProperty(opponent.Stats!, key)));
    }

    [Theory]
    [MemberData(nameof(PlayerRows))]
    public void Every_player_stat_lands_on_its_property_with_its_default(string key, string expected)
    {
        var player = TestPlayer.Create();
        player.Build();

        var stat = ReadProperty(player.Stats!, key);
        // The player's limit is forced to 255 whatever default the table row gives, so the
        // expected text is replaced for this key.
        if (key == "MaxKnockdowns") expected = "Player MaxKnockdowns 255 0 True";
        Assert.Equal(expected, Describe(stat));
    }

    [Fact]
    public void The_players_knockdown_limit_is_forced_after_modifiers_whose_bonus_and_factor_still_count()
    {
        _stats.GetCharacterStat(CharacterType.Player, "MaxKnockdowns", 5f, 0f, 1f, 0);
        _stats.TrySetCharacterStatBase(CharacterType.Player, "MaxKnockdowns", 3f);
        _stats.AddCharacterStat(CharacterType.Player, "MaxKnockdowns", 40f, 1f, 2f);

        var player = TestPlayer.Create();
        player.Build();

        // Forcing replaces the base, so the 3 and the added 40 are gone, while bonus 1 and factor
        // 2 still apply: (255 + 1) * 2 = 512. The controller's default keeps its base of 3.
        Assert.Equal((255f + 1f) * 2f, player.Stats!.MaxKnockdownsStat!.ValueF);
        Assert.Equal(3f, _stats.GetDefaultStat(CharacterType.Player, "MaxKnockdowns")!.Base);
    }

    [Fact]
    public void A_built_set_keeps_its_copies_when_the_controller_changes_later()
    {
        var opponent = TestOpponent.Create();
        opponent.Build();

        // The 50 is a bonus on top of the base of 100; the finished set stays at 100 and the next
        // Build gives 150.
        _stats.AddCharacterStat(opponent.Type, "MaxHealth", 0f, 50f);

        Assert.Equal(100f, opponent.Stats!.MaxHealthStat!.ValueF);
        opponent.Build();
        Assert.Equal(150f, opponent.Stats!.MaxHealthStat!.ValueF);
    }

    [Fact]
    public void A_stats_class_of_its_own_is_populated_through_its_own_method_and_a_stat_named_like_the_property_binds_too()
    {
        var opponent = RenamedStatsOpponent.Create();

        var stats = Assert.IsType<RenamedStats>(opponent.GetCharacterStats());

        // "MaxHealthStat" comes after "MaxHealth" in the list, so it wins the property.
        Assert.Equal(42f, stats.MaxHealthStat!.ValueF);
        Assert.Equal(3f, stats.MaxKnockdownsTQXStat!.ValueF);
    }

    /// <summary>
    /// The property name is the table key plus "Stat". A key without such a property throws here
    /// and so fails its row.
    /// </summary>
    private static CharacterStat ReadProperty(object set, string key) =>
        (CharacterStat)set.GetType().GetProperty(key + "Stat")!.GetValue(set)!;

    /// <summary>
    /// The text must keep the same fields and order as the expected string put together in Rows.
    /// </summary>
    private static string Describe(CharacterStat stat) => $"{stat.CharacterType} {stat.Name} {stat.ValueF} {stat.MaxDecimals} {stat.BiggerIsBetter}";

    private static TheoryData<string, string> Rows(params IReadOnlyList<CharacterStatDefinition>[] tables)
    {
        var data = new TheoryData<string, string>();
        // The second table decides the fighter type by reference, so callers pass the shared table
        // first and the specific one second. The opponent type must match the one TestOpponent
        // has.
        var type = tables[1] == PlayerCharacterStats.PlayerStatTable ? CharacterType.Player : CharacterType.HarderBasicBrawler;
        foreach (var table in tables)
            foreach (var row in table)
                data.Add(row.Key, $"{type} {row.Key} {row.Default} {row.MaxDecimals} {row.BiggerIsBetter}");
        return data;
    }

    private sealed class RenamedStats : OpponentCharacterStats
    {
        public RenamedStats(Slamfall.Characters.ACharacter opponent) : base(opponent) { }

        /// <summary>
        /// Static methods cannot be overridden, so this hides the base one and calls it for the
        /// usual stats. The 42 seen in the test shows that this version fills the set.
        /// </summary>
        public static new List<CharacterStat> PopulateDefaultStats(CharacterType type)
        {
            var stats = OpponentCharacterStats.PopulateDefaultStats(type);
            stats.Add(new CharacterStat(type, "MaxHealthStat", 42f));
            return stats;
        }
    }

    private sealed class RenamedStatsOpponent : Slamfall.Characters.Opponents.CharacterOpponent
    {
    // Only its stats are looked at.
    public override void Attack() { }

        public override CharacterType Type => CharacterType.Zelvra;

        public static RenamedStatsOpponent Create() => FighterObject.Make("Renamed").AddComponent<RenamedStatsOpponent>();

        public override ACharacterStats GetCharacterStats() => new RenamedStats(this);
    }
}
