using Engine.Core;
using Slamfall.GameStory;
using Slamfall.GUI.GameScene;
using Slamfall.Inputs.Events;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support.Match;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>A player knocked down in a real match against the scam caller climbs back up through the HUD's get-up minigame.</summary>
public sealed class GetUpMatchTests(ITestOutputHelper output)
{
    [Fact]
    public void A_knocked_down_player_gets_up_through_five_timed_taps_in_a_window_that_narrows_with_each_knockdown()
    {
        using var match = new MatchHarness(CharacterType.VodaZivore);
        Assert.True(match.Started);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var player = match.Player!;
        // It stands still and takes the blows; on the floor it plays the minigame.
        var bot = new PlayerBot(player, match.Opponent!, BotSkill.Idle);
        var game = EngineObject.FindFirst<PlayerGetUpMinigame>(true)!;
        var getUps = 0;
        ControlGetBackUp.AddListener(_ => getUps++);

        (float Sweep, float Window)[] byKnockdown = [(0.85f, 0.5f), (0.85f, 1f / 6f)];
        for (var k = 1; k <= byKnockdown.Length; k++)
        {
            // The minigame rises once the fall has landed.
            Assert.True(match.PlayUntil(bot, () => game.GameObject.ActiveSelf, 180f), "never knocked down");
            Assert.True(player.IsKnockedDown);
            Assert.Equal(k, player.TotalKnockdowns);
            var (sweep, window) = byKnockdown[k - 1];
            Assert.Equal(sweep, game.passDuration, 3);
            Assert.Equal(window * game.HitWindowBG!.Width, game.HitWindowStencil!.Width, 1);
            var before = bot.Controls.Count;

            Assert.True(match.PlayUntil(bot, () => match.Controller!.IsFighting, 12f), string.Join(" > ", match.States));
            var taps = bot.Controls.Skip(before).ToList();
            foreach (var tap in taps) output.WriteLine(tap);
            Assert.False(player.IsKnockedOut);
            Assert.Equal(k, getUps);
            Assert.Equal(5, taps.Count);
            Assert.All(taps, t => Assert.Contains(" tap ", t));
            // One tap a sweep, each at the window's middle: the taps are a sweep apart.
            var times = taps.Select(t => float.Parse(t[..t.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture)).ToList();
            Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, sweep - 0.05f, sweep + 0.05f));
        }
        Assert.Empty(match.MissingClips);
    }
}
