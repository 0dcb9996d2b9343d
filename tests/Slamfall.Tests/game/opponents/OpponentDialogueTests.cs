/*
 * Checks how a RingBoxer picks its lines and hands them to speech bubbles, with texts the tests
 * can compare exactly. xUnit builds a new instance for each test, so the constructor gives each
 * one its own string table, boxer and match, and Dispose closes the world afterwards. Tests on
 * keys ask the boxer directly; tests on bubbles first build a localized canvas, put bubbles in the
 * boxer's SpeechBubbles and then make it speak. The order of that list matters, since a line takes
 * the first free bubble.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.GUI.Speech;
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
        // Three rest lines and two tips are the counts that the bag and round tests rely on. There
        // is no "knocked_down" entry, which the missing-line test needs.
        _world.WriteTable("strings",
            ("rest_winning_0", "Is that all you've got?"), ("rest_winning_1", "I've had tougher breakfasts."), ("rest_winning_2", "Go home, champ."),
            ("tip_0", "Watch the glove that glows."), ("tip_1", "Hit back while it is open."), ("gloat", "Stay down!"));
        _world.StartStrings();
        _boxer = RingBoxer.Create();
        // With start false, RingMatch.Start returns early: the fighters are not released and no
        // MatchStart goes out, so frames can run without a fight. The boxer still gets the match
        // as its GameController.
        _match = RingMatch.Create(RingPlayer.Create(), _boxer, start: false);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Rest_lines_come_without_repeats_and_the_last_of_a_fresh_bag_only_when_it_is_alone()
    {
        for (var bag = 0; bag < 20; bag++)
        {
            // Three draws empty one bag. The first two may come in either order, so they are
            // sorted before comparing, while rest_winning_2 has to be third in all 20 bags.
            var firstTwo = new[] { _boxer.GetRestMessageKey()!.StringKey, _boxer.GetRestMessageKey()!.StringKey };
            Assert.Equal(["rest_winning_0", "rest_winning_1"], firstTwo.Order());
            Assert.Equal("rest_winning_2", _boxer.GetRestMessageKey()!.StringKey);
        }
    }

    /// <summary>
    /// The two tips alternate and wrap: round 3 is back at tip_0, as is round 5.
    /// </summary>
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
    public void A_line_goes_to_the_first_free_bubble_is_dropped_when_every_bubble_is_busy_and_a_reset_hides_them()
    {
        var canvas = LocalizedCanvas();
        var busy = Bubble(canvas, "Busy");
        var free = Bubble(canvas, "Free");
        _boxer.SpeechBubbles.AddRange([busy, free]);
        // Occupied directly, not through the boxer, so the first bubble in the list is already
        // taken when the gloat arrives.
        busy.ShowString(new DynamicString("tip_0"));

        _boxer.SayGloatDialogue(playSound: false);
        _boxer.SayKnockedDownDialogue(playSound: false);

        Assert.Equal("Stay down!", free.Text!.BuiltText);
        Assert.Equal("Watch the glove that glows.", busy.Text!.BuiltText);

        _boxer.SetPaused(true);
        Assert.True(busy.IsPaused && free.IsPaused);
        _boxer.SetPaused(false);
        // Half a second at 60 frames a second, to show that the line outlasts a pause and its
        // release.
        _world.Host.RunFrames(30);
        Assert.True(free.Visible);
        _boxer.ResetState();
        Assert.False(busy.Visible || free.Visible);
    }

    [Fact]
    public void A_line_already_up_is_not_shown_again_in_a_second_bubble()
    {
        var canvas = LocalizedCanvas();
        var first = Bubble(canvas, "First");
        var second = Bubble(canvas, "Second");
        _boxer.SpeechBubbles.AddRange([first, second]);

        _boxer.SayGloatDialogue(playSound: false);
        _world.Host.RunFrames(5);
        _boxer.SayGloatDialogue(playSound: false);
        _world.Host.RunFrames(5);

        Assert.Equal("Stay down!", first.Text!.BuiltText);
        // The second bubble must not even have begun a show, which Visible alone would not tell.
        Assert.True(second.IsAnimationDone);
        Assert.False(second.Visible);
        // Another line still takes the free bubble.
        _boxer.SayDialogue("tip_1", playSound: false);
        Assert.Equal("Hit back while it is open.", second.Text!.BuiltText);
    }

    [Fact]
    public void A_bubble_shows_a_copy_of_its_own_so_a_line_said_again_is_unchanged()
    {
        var canvas = LocalizedCanvas();
        var bubble = Bubble(canvas, "Free");
        _boxer.SpeechBubbles.Add(bubble);
        // The text of tip_1 has no {x}, so the swap changes nothing on screen; it is there to show
        // that the swaps are copied too, not just the key.
        var said = new DynamicString("tip_1", [DynamicStringSwap.SwapStrings("{x}", "y")]);

        _boxer.SayDialogue(said, playSound: false);
        var shown = bubble.Text!.String;
        // Both the key and the swap of the bubble's string are altered; if either were shared with
        // the caller's line, the checks on it below would fail.
        bubble.Text.SetStringKey("scribbled", false);
        shown.StringSwaps![0].WithStringKey = "z";

        Assert.NotSame(said, shown);
        Assert.Equal("tip_1", said.StringKey);
        Assert.Equal("y", said.StringSwaps![0].WithStringKey);
        // The show ends (at most 11 s and its fades): the bubble is free for the next line.
        _world.Host.RunFrames(60 * 13);
        _boxer.SayGloatDialogue(playSound: false);
        // The bubble keeps one string object and overwrites it for each line, so the swaps of the
        // previous line must be cleared as well.
        Assert.Same(shown, bubble.Text.String);
        Assert.Equal("Stay down!", bubble.Text.BuiltText);
        Assert.Null(shown.StringSwaps);
    }

    [Fact]
    public void A_line_the_table_lacks_is_never_shown_as_its_key()
    {
        var canvas = LocalizedCanvas();
        var bubble = Bubble(canvas, "Free");
        _boxer.SpeechBubbles.Add(bubble);

        _boxer.SayKnockedDownDialogue(playSound: false);
        _world.Host.RunFrames(5);

        Assert.False(bubble.Visible);
        Assert.Contains(_world.Warnings, w => w.Contains("\"knocked_down\"", StringComparison.Ordinal));
        // The missing line must not leave the bubble occupied: the next line still gets it.
        _boxer.SayGloatDialogue(playSound: false);
        Assert.Equal("Stay down!", bubble.Text!.BuiltText);
    }

    private static GameObject LocalizedCanvas()
    {
        new GameObject("Localization").AddComponent<RodiduLocalizationController>();
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    private static SpeechBubble Bubble(GameObject canvas, string name)
    {
        // SpeechBubble goes on last, when its image, group, layout and named text child are
        // already in place.
        var bubble = UIObject.CreateAt(name, canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 200f));
        bubble.AddComponent<Image>();
        bubble.AddComponent<CanvasGroup>();
        bubble.AddComponent<HorizontalLayoutGroup>();
        UIObject.CreateStretched(SpeechBubble.TextChildName, bubble.Transform).AddComponent<RodiduText>();
        return bubble.AddComponent<SpeechBubble>();
    }
}
