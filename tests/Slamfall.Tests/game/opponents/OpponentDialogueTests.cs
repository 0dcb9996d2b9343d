using Rodidu.Utils.Strings;
using Slamfall.Characters.Opponents;
using Slamfall.Tests.Framework.Strings;

namespace Slamfall.Tests.Game.Opponents;

/// <summary>The opponent's rest lines, tips and speech bubbles on a string table of the test's own.</summary>
public sealed class OpponentDialogueTests : IDisposable
{
    private readonly LocalizedWorld _world = new();
    private readonly RingBoxer _boxer;
    private readonly RingMatch _match;

    public OpponentDialogueTests()
    {
        _world.WriteTable("strings",
            ("rest_winning_0", "Is that all you've got?"), ("rest_winning_1", "I've had tougher breakfasts."), ("rest_winning_2", "Go home, champ."),
            ("tip_0", "Watch the glove that glows."), ("tip_1", "Hit back while it is open."), ("gloat", "Stay down!"));
        _world.StartStrings();
        _boxer = RingBoxer.Create();
        _match = RingMatch.Create(RingPlayer.Create(), _boxer, start: false);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Rest_lines_come_without_repeats_and_the_last_of_a_fresh_bag_only_when_it_is_alone()
    {
        for (var bag = 0; bag < 20; bag++)
        {
            var firstTwo = new[] { _boxer.GetRestMessageKey()!.StringKey, _boxer.GetRestMessageKey()!.StringKey };
            Assert.Equal(["rest_winning_0", "rest_winning_1"], firstTwo.Order());
            Assert.Equal("rest_winning_2", _boxer.GetRestMessageKey()!.StringKey);
        }
    }

    [Theory]
    [InlineData(1, "tip_0")]
    [InlineData(2, "tip_1")]
    [InlineData(3, "tip_0")]
    [InlineData(4, "tip_1")]
    [InlineData(5, "tip_0")]
    public void The_tip_follows_the_round(int round, string key)
    {
        _match.RoundCount = round;
        Assert.Equal(key, _boxer.GetTipMessageKey().StringKey);
    }

    [Fact]
    public void A_line_goes_to_the_first_free_bubble_and_is_dropped_when_every_bubble_is_busy()
    {
        var busy = new Bubble { IsInUse = true };
        var free = new Bubble();
        _boxer.SpeechBubbles.AddRange([busy, free]);

        _boxer.SayGloatDialogue(playSound: false);
        free.IsInUse = true;
        _boxer.SayGloatDialogue(playSound: false);

        Assert.Empty(busy.Shown);
        Assert.Equal(["gloat"], free.Shown);

        _boxer.SetPaused(true);
        _boxer.ResetState();
        Assert.True(busy.IsPaused && free.IsPaused);
        Assert.True(busy.Disabled && free.Disabled);
    }

    private sealed class Bubble : IOpponentSpeechBubble
    {
        public readonly List<string> Shown = new();

        public bool IsInUse { get; set; }

        public bool IsPaused { get; set; }

        public bool Disabled { get; private set; }

        public void ShowString(DynamicString text) => Shown.Add(text.StringKey);

        public void Disable() => Disabled = true;
    }
}
