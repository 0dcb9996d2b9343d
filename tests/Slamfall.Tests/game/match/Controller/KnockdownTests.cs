using Engine.Core;
using Rodidu.GUI.Text;
using Slamfall.Characters.Events;
using Slamfall.GUI.GameScene;
using Slamfall.Inputs.Events;
using Slamfall.Match.Events;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>The count over a fallen fighter: its pace for each side, a label that cannot show it, and punches at the numbers.</summary>
public sealed class KnockdownTests
{
    // No technical knock-outs and no counting out before the fifth fall: every fall is a count and a get-up.
    private static MatchHarness Fight(float attackDelay = 0.8f)
    {
        var match = TestRing.Start(TestRing.Rules(rounds: 3, knockdowns: 5, technical: 0), attackDelay);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        return match;
    }

    private static bool DownToTheCount(MatchHarness match, bool playerDown) =>
        playerDown
            ? match.RunUntil(() => match.Controller!.IsCountdown, 60f)
            : match.BrawlUntil(() => match.Controller!.IsCountdown, 60f);

    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 1f)]
    public void The_count_ticks_at_the_fallen_sides_pace_three_quarters_of_a_step_after_each_number(bool playerDown, float step)
    {
        using var match = Fight(playerDown ? 0.3f : 0.8f);
        var frames = 0;
        var ticks = new List<(byte Number, int Frame)>();
        match.EveryFrame = () => frames++;
        MatchCountdownTick.AddListener(e => ticks.Add((e.CountdownTime, frames)));

        Assert.True(DownToTheCount(match, playerDown));
        var start = frames;
        match.Run(3.5f * step + 0.5f);

        var expected = new[] { 1, 2, 3 }.Select(n => (n * step + 0.75f * step) * 60f).ToArray();
        Assert.True(ticks.Count >= 3, string.Join(", ", ticks));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i + 1, ticks[i].Number);
            Assert.InRange(ticks[i].Frame - start, expected[i] - 2f, expected[i] + 2f);
        }
    }

    [Fact]
    public void When_the_label_cannot_show_a_number_the_controller_ticks_it_itself_and_the_count_goes_on()
    {
        using var match = Fight();
        var label = match.Controller!.CountdownText!;
        EngineObject.DestroyImmediate(label.GetComponent<RodiduText>());
        Assert.False(label.PlayCountdownAnimation(1, 0.75f));
        var ticks = new List<byte>();
        MatchCountdownTick.AddListener(e => ticks.Add(e.CountdownTime));

        Assert.True(DownToTheCount(match, playerDown: false));
        Assert.True(match.RunUntilEntered("CharacterGotUpState", 10f));

        // The boxer gets up at its own number (4 after a first fall).
        Assert.Equal([1, 2, 3, 4], ticks);
    }

    [Theory]
    [InlineData(true, 1, "qx2_achievement_10")]
    [InlineData(false, 0, null)]
    public void Punching_the_count_numbers_counts_high_blows_only_and_charges_a_healthy_player(bool high, int punched, string? achievement)
    {
        using var match = Fight();
        Assert.True(DownToTheCount(match, playerDown: false));
        var player = match.Player!;
        // The events are reused once dispatched: what is read is copied at dispatch.
        var numberHits = new List<System.Numerics.Vector3>();
        var misses = 0;
        PunchHit.AddListener(e => { if (e.HitType == AttackHitType.Numbers) numberHits.Add(e.StatChanges); });
        PunchMissed.AddListener(_ => misses++);
        // Right as the first number comes up, while the label shows it.
        Assert.True(match.RunUntil(() => match.Controller!.CountdownTime == 1, 2f));
        new ControlPunch(high ? EventPosition.upperLeft : EventPosition.lowerLeft).Dispatch();
        match.Run(0.6f);

        Assert.Equal(punched, match.Controller!.NumbersPunched);
        Assert.Equal(punched, numberHits.Count);
        if (punched == 1) Assert.Equal(Slamfall.Scenes.GameController.NumberPunchCharge, numberHits[0]);
        else Assert.True(misses >= 1);
        if (achievement is not null) Assert.Contains(achievement, match.Achievements.Awarded);
        Assert.Equal(player.MaxHealth, player.Health);
    }
}
