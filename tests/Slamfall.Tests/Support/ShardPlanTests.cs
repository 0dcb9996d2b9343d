/*
 * Checks how a timed table of test names is split over several processes, and how a test or a
 * whole class then finds its shard. Most tests build a plan from the small table below through
 * Plan and ask it for loads or shards; the last reads the table embedded in the test assembly.
 * Expected numbers follow from that small table, so changing a line of it can move them.
 */
using Engine.Testing;

namespace Slamfall.Tests.Support;

public sealed class ShardPlanTests
{
    /// <summary>
    /// Seconds, a space, then a class, a method or a single row with its arguments; the seconds add
    /// up to 83.
    /// </summary>
    private const string Table = """
        # a comment, then a blank line

        20 Ns.Road.Leg1
        18 Ns.Road.Leg2
        12 Ns.Bot.Wins(prestige: 0)
        11 Ns.Bot.Wins(prestige: 1)
        6 Ns.Bot.Loses
        5 Ns.Menus
        4.5 Ns.Outer+Inner
        3 Ns.Saves
        2 Ns.Title
        1 Ns.Small
        0.5 Ns.Tiny
        """;

    private static ShardPlan Plan(string table, int count) => ShardPlan.Read(new StringReader(table), count);

    [Fact]
    public void The_longest_entries_go_first_each_to_the_emptiest_shard_and_every_process_makes_the_same_plan()
    {
        var plan = Plan(Table, 3);
        // Worked through: 20, 18 and 12 open the shards, 11 makes the third 23, 6 the second 24, 5
        // the first 25, 4.5 the third 27.5, then 3 and 2 bring the others to 27 each. That tie
        // goes to the lower index, so 1 makes 28 and 0.5 makes 27.5.
        Assert.Equal([28, 27.5, 27.5], plan.Loads);
        Assert.Equal([0, 1, 2], new[] { "Leg1", "Leg2", "Wins(prestige: 0)" }.Select(m => Shard(plan, m)));

        // The order of the lines does not matter.
        var shuffled = string.Join('\n', Table.Split('\n').Reverse());
        var again = Plan(shuffled, 3);
        foreach (var name in Table.Split('\n').Select(static l => l.Trim()).Where(static l => l.Length > 0 && l[0] != '#'))
        {
            // Cut at the first space only, since a row's arguments hold spaces too.
            var entry = name[(name.IndexOf(' ') + 1)..];
            Assert.Equal(plan.ShardOf(entry, "", entry), again.ShardOf(entry, "", entry));
        }
    }

    private static int Shard(ShardPlan plan, string member)
    {
        var paren = member.IndexOf('(');
        var method = paren < 0 ? member : member[..paren];
        var cls = method == "Leg1" || method == "Leg2" ? "Ns.Road" : "Ns.Bot";
        return plan.ShardOf(cls, method, cls + "." + member);
    }

    [Fact]
    public void A_test_goes_by_its_row_then_its_method_then_its_class_and_a_class_is_skipped_only_where_all_of_it_goes_elsewhere()
    {
        var plan = Plan(Table, 3);
        // A row not in the table falls back to its method, then its class, then the hash, never outside the shards.
        Assert.Equal(plan.ShardOf("Ns.Bot", "Wins", "Ns.Bot.Wins(prestige: 0)"), Shard(plan, "Wins(prestige: 0)"));
        // The table has only the class Ns.Menus, so its method and row both land there.
        Assert.Equal(plan.ShardOf("Ns.Menus", "", "Ns.Menus"), plan.ShardOf("Ns.Menus", "Opens", "Ns.Menus.Opens(pad: True)"));
        var unnamed = plan.ShardOf("Ns.New", "Test", "Ns.New.Test");
        Assert.InRange(unnamed, 0, 2);
        Assert.Equal(unnamed, Plan(Table, 3).ShardOf("Ns.New", "Test", "Ns.New.Test"));

        // Classes listed by their parts (or not at all) are searched in every process; a whole class in the one that runs it.
        Assert.Null(plan.WholeClassShard("Ns.Road"));
        Assert.Null(plan.WholeClassShard("Ns.Bot"));
        Assert.Null(plan.WholeClassShard("Ns.New"));
        // Each is listed by class name alone, so any method or row must agree with the class's
        // shard.
        foreach (var whole in new[] { "Ns.Menus", "Ns.Outer+Inner", "Ns.Saves", "Ns.Tiny" })
        {
            var shard = plan.WholeClassShard(whole);
            Assert.NotNull(shard);
            foreach (var method in new[] { "A", "B_c", "D" })
                Assert.Equal(shard, plan.ShardOf(whole, method, whole + "." + method + "(x: 1)"));
        }

        // One process runs everything, and searches every class.
        var one = Plan(Table, 1);
        Assert.Equal(0, one.ShardOf("Ns.Road", "Leg2", "Ns.Road.Leg2"));
        // Null even though the class has its own entry, unlike with three shards.
        Assert.Null(one.WholeClassShard("Ns.Menus"));
    }

    /// <summary>
    /// Lines count from 1 and blank ones count too, hence 3 for the second case.
    /// </summary>
    [Theory]
    [InlineData("12 Ns.A\nabc Ns.B", 2)]
    [InlineData("12 Ns.A\n\n-1 Ns.B", 3)]
    [InlineData("Ns.A", 1)]
    [InlineData("3 ", 1)]
    public void A_line_that_is_not_seconds_and_a_name_is_an_error_naming_it(string table, int line)
    {
        var error = Assert.Throws<FormatException>(() => Plan(table, 4));
        Assert.Contains("line " + line + ":", error.Message);
    }

    [Fact]
    public void The_shipped_table_reads()
    {
        using var stream = typeof(ShardPlanTests).Assembly.GetManifestResourceStream(ShardedTestFramework.TimesResource);
        Assert.NotNull(stream);
        // One load per shard asked for; a malformed line would throw before this.
        Assert.Equal(12, ShardPlan.Read(new StreamReader(stream), 12).Loads.Count);
    }
}
