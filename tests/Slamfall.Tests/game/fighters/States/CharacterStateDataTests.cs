/*
 * Checks the vulnerability flag arithmetic, the stat-to-visibility mapping, the match standing and
 * the values a new state machine starts with. The first two theories call static helpers and need
 * no machine. The others build one from the shared test fighter, change damage, positions or flags
 * on it, and read the outcome from the machine, its StateData or both. Damage totals drive both
 * the standing and the unhealthy flag, so the order of assignments and reads matters there.
 */
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.Tests.Support;
using Slamfall.Utils;
using static Slamfall.Characters.States.VulnerabilityStates;

namespace Slamfall.Tests.Game.Fighters.States;

public sealed class CharacterStateDataTests : IDisposable
{
    /// <summary>
    /// Field initializers run in declaration order, so the world exists before the fighter is
    /// created in it.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly TestOpponent _fighter = TestOpponent.Create();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Plain and hidden forms of a kind exclude each other when set singly, and clearing either
    /// form clears both: HiddenVulnerable | Tell with Vulnerable cleared leaves Tell. A value
    /// carrying both hidden forms swaps only the vulnerable pair, so Tell stays beside HiddenTell.
    /// None changes nothing in either direction.
    /// </summary>
    [Theory]
    [InlineData(None, Vulnerable, true, Vulnerable)]
    [InlineData(Vulnerable, HiddenVulnerable, true, HiddenVulnerable)]
    [InlineData(Tell, Vulnerable, true, Vulnerable | Tell)]
    [InlineData(Vulnerable | Tell, HiddenTell, true, Vulnerable | HiddenTell)]
    [InlineData(Vulnerable | Tell, HiddenVulnerable | HiddenTell, true, Tell | HiddenVulnerable | HiddenTell)]
    [InlineData(HiddenTell, Tell, true, Tell)]
    [InlineData(Vulnerable, Invulnerable, true, Vulnerable | Invulnerable)]
    [InlineData(HiddenVulnerable | Tell, Vulnerable, false, Tell)]
    [InlineData(Vulnerable | HiddenTell, Tell, false, Vulnerable)]
    [InlineData(Invulnerable | Vulnerable, Invulnerable, false, Vulnerable)]
    [InlineData(Vulnerable | Tell, None, true, Vulnerable | Tell)]
    [InlineData(Vulnerable | Tell, None, false, Vulnerable | Tell)]
    public void A_vulnerable_kind_replaces_the_other_and_clearing_one_clears_both(VulnerabilityStates flags, VulnerabilityStates value, bool set,
        VulnerabilityStates expected)
    {
        // The extension method and the static interface method must agree on every row.
        Assert.Equal(expected, flags.SetFlag(value, set));
        Assert.Equal(expected, ICharacterStateData.SetFlag(flags, value, set));
    }

    [Theory]
    [InlineData(-5, VulnerabilityVisibility.Hidden)]
    [InlineData(0, VulnerabilityVisibility.None)]
    [InlineData(7, VulnerabilityVisibility.Visible)]
    public void A_visibility_stat_reads_negative_as_hidden_and_positive_as_visible(int value, VulnerabilityVisibility expected) =>
        Assert.Equal(expected, VulnerabilityStateExtensions.ToVulnerabilityVisibility(value));

    /// <summary>
    /// The gap between the two totals counts, not their size, and it must exceed 100: exactly 100
    /// is still Neutral, while 20 against 120.5 is a gap of 100.5 and Losing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, CharacterMatchStatus.Neutral)]
    [InlineData(100f, 0f, CharacterMatchStatus.Neutral)]
    [InlineData(0f, 100f, CharacterMatchStatus.Neutral)]
    [InlineData(100.5f, 0f, CharacterMatchStatus.Winning)]
    [InlineData(20f, 120.5f, CharacterMatchStatus.Losing)]
    public void The_standing_turns_only_past_a_full_health_bar_of_difference(float opponentDamage, float ownDamage, CharacterMatchStatus expected)
    {
        var machine = _fighter.Build();
        machine.OpponentTotalDamageTaken = opponentDamage;
        machine.TotalDamageTaken = ownDamage;

        Assert.Equal(expected, machine.Status);
        Assert.Equal(expected, machine.StateData.Status);
    }

    [Fact]
    public void Unhealthy_latches_once_reached_without_winning()
    {
        var machine = _fighter.Build();
        machine.TotalDamageTaken = 150f;
        machine.OpponentTotalDamageTaken = 100f;

        // This read matters: 150 against 100 is Neutral, so the flag turns on here and survives
        // the later lead of 250. The second machine passes through 150 against 0 without being
        // read and ends healthy, so assigning damage alone does not latch it.
        Assert.True(machine.IsUnhealthy);

        machine.OpponentTotalDamageTaken = 400f;
        Assert.Equal(CharacterMatchStatus.Winning, machine.Status);
        Assert.True(machine.IsUnhealthy);

        var winner = _fighter.Build();
        winner.TotalDamageTaken = 150f;
        winner.OpponentTotalDamageTaken = 400f;
        Assert.False(winner.IsUnhealthy);
        Assert.False(winner.StateData.IsUnhealthy);
    }

    [Fact]
    public void Fresh_data_starts_from_the_fighters_stats_and_neutral_directions()
    {
        // The base has to be changed before Build, which takes the stats over; half of the default
        // 100 health gives the 50 below.
        CharacterStatsController.Instance.TrySetCharacterStatBase(_fighter.Type, "StartingHealthFactor", 0.5f);
        var data = _fighter.Build().StateData;

        Assert.Equal(50f, data.Health);
        Assert.Equal(4, data.GetUpCountdownTime);
        Assert.True(data.SetIdleAnimation);
        Assert.Equal(VulnerabilityStates.None, data.Vulnerability);
        Assert.True(EventPosition.neutral.ExactlyEquals(data.LastBlockPosition));
    }

    [Fact]
    public void Inverting_a_direction_mirrors_both_axes_and_stores_it()
    {
        var machine = _fighter.Build();
        machine.LastBlockPosition = EventPosition.upperLeft;

        // The inverted position is both returned and stored. Neutral is its own mirror, so the
        // untouched dodge position stays neutral.
        Assert.True(EventPosition.lowerRight.ExactlyEquals(machine.InvertLastBlockPosition()));
        Assert.True(EventPosition.lowerRight.ExactlyEquals(machine.LastBlockPosition));
        Assert.True(EventPosition.neutral.ExactlyEquals(machine.InvertLastDodgePosition()));
    }

    [Fact]
    public void The_vulnerable_and_tell_windows_read_either_kind()
    {
        var machine = _fighter.Build();

        machine.ModifyVulnerability(HiddenVulnerable, true);
        Assert.Equal((true, false), (machine.InVulnerableState, machine.InTellState));

        // ModifyVulnerability returns the complete flags after the change, not just the part that
        // was set.
        Assert.Equal(HiddenVulnerable | HiddenTell, machine.ModifyVulnerability(HiddenTell, true));
        Assert.Equal((true, true), (machine.InVulnerableState, machine.InTellState));
        Assert.False(machine.IsInvulnerable);

        machine.ModifyVulnerability(Invulnerable, true);
        Assert.True(machine.IsInvulnerable);
    }
}
