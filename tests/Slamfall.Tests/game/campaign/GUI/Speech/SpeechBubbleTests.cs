/*
 * Checks the speech bubble: how long it fades, types and holds, when a new line may replace the
 * old one, how prompts are worded, and how it bobs and flips; the blinking tap image is tested
 * along with it. The constructor writes a small string table, starts the strings and puts the
 * bubble together by hand. A test then calls one of the show methods, steps frames with Run and
 * reads the alpha, the text or the callbacks.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.GUI.Speech;
using Slamfall.Tests.Framework.Strings;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Tests.Game.Campaign.GUI.Speech;

public sealed class SpeechBubbleTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly LocalizedWorld _world = new();
    private readonly SpeechBubble _bubble;

    public SpeechBubbleTests()
    {
        // Written before the strings are started, so the table is there to be loaded. Tests show
        // these entries by key: "hello" comes out as "Hello!", 6 characters.
        _world.WriteTable("strings", ("block_prompt", "Block{vert_space}{vert}{side_space}{side}!"), ("upper", "HIGH"), ("lower", "LOW"),
            ("left", "LEFT"), ("right", "RIGHT"), ("hello", "Hello!"), ("arrrr", "Arrrr!"));
        _world.StartStrings();
        new GameObject("Localization").AddComponent<RodiduLocalizationController>();
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        var bubble = UIObject.CreateAt("Bubble", canvas.Transform, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(600f, 200f));
        bubble.AddComponent<Image>();
        bubble.AddComponent<CanvasGroup>();
        bubble.AddComponent<HorizontalLayoutGroup>();
        // The bubble's parts come first and SpeechBubble last, so they exist when it is added. The
        // text child has to carry this name.
        UIObject.CreateStretched(SpeechBubble.TextChildName, bubble.Transform).AddComponent<RodiduText>();
        _bubble = bubble.AddComponent<SpeechBubble>();
    }

    public void Dispose() => _world.Dispose();

    private void Run(float seconds)
    {
        // The half frame of margin keeps rounding in the sum from adding a frame: 0.1 s is 6
        // frames, as the loop runs at about 0.083 and stops at about 0.1.
        for (var t = 0f; t < seconds - Frame / 2f; t += Frame) _world.Host.Step(Frame);
    }

    private static DynamicString Literal(int length) => new(new string('x', length), false, (DynamicStringSwap[]?)null);

    private float Alpha => _bubble.CanvasGroup!.Alpha;

    /// <summary>
    /// Typing takes 20 × 0.032 = 0.64 s, 100 × 0.032 = 3.2 s and 300 × 0.032 = 9.6 s. The first and
    /// last show times are the limits of 3 and 11 s.
    /// </summary>
    [Theory]
    [InlineData(20, 3f, 0.64f)]
    [InlineData(100, 5f, 3.2f)]
    [InlineData(300, 11f, 9.6f)]
    public void The_show_time_grows_with_the_text_within_3_to_11_s_and_typing_takes_32_ms_a_character(int length, float shown, float typing)
    {
        Assert.Equal(shown, _bubble.GetShowTime(new string('x', length)), 4);
        Assert.Equal(shown - SpeechBubble.FadeInTime, _bubble.GetShowStringTime(Literal(length)), 4);
        var typed = false;
        // A time of -1 makes the bubble work out the show time from the text.
        _bubble.ShowString(Literal(length), -1f, 0f, () => typed = true);

        Run(typing - 0.05f);
        Assert.False(typed);
        Run(0.1f);
        Assert.True(typed);
        Assert.True(_bubble.Visible);
        // The typing time and 0.05 s have gone by, so this run ends 0.05 s after the show time and
        // both fades.
        Run(shown - typing + SpeechBubble.FadeInTime + SpeechBubble.FadeOutTime);
        Assert.Equal(0f, Alpha, 3);
    }

    [Fact]
    public void A_fully_shown_bubble_is_never_interrupted_but_one_still_fading_in_starts_over()
    {
        var calls = new List<string>();
        _bubble.ShowString("hello", 5f, 0f, () => calls.Add("first"));
        Run(0.1f);
        Assert.False(_bubble.Visible);
        // The bubble is still fading in, so this show replaces the first one, whose callback is
        // dropped with it.
        _bubble.ShowString("hello", 5f, 0f, () => calls.Add("second"));
        Run(0.1f);
        Assert.True(Alpha < 1f, "the restarted show fades in from 0 again");

        Run(1.8f);
        Assert.True(_bubble.Visible);
        // For a fully shown bubble -1 means that it would refuse the string. The third show is
        // indeed ignored, callback and all.
        Assert.Equal(-1f, _bubble.GetShowStringTime("hello"));
        _bubble.ShowString("hello", 5f, 0f, () => calls.Add("third"));
        Run(2f);

        Assert.Equal(["second"], calls);
    }

    /// <summary>
    /// A direction word and the space before it come and go together: LOWER with NEUTRAL fills only
    /// the vertical pair and gives "Block LOW!", without a second space.
    /// </summary>
    public static TheoryData<EventPosition, string> Directions => new()
    {
        { new EventPosition(VerticalPosition.UPPER, HorizontalPosition.LEFT), "Block HIGH LEFT!" },
        { new EventPosition(VerticalPosition.LOWER, HorizontalPosition.NEUTRAL), "Block LOW!" },
        { EventPosition.neutral, "Block!" },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_prompt_that_stays_names_its_direction_with_literal_spaces_and_never_fades_by_itself(EventPosition direction, string expected)
    {
        var prompt = new TutorialEvent(TutorialController.Instance, ["block_prompt"], TutorialCompletions.HasBlocked, TutorialPromptType.StayOn, direction);
        // Here -1 means that the prompt has no end. The 20 s below exceed the longest show time of
        // 11 s, so a time worked out from the text would have run out.
        Assert.Equal(-1f, _bubble.GetShowTutorialTime(prompt));

        _bubble.ShowTutorialPrompt(prompt, 0f);
        Run(20f);

        Assert.Equal(expected, _bubble.Text!.BuiltText);
        Assert.True(_bubble.Visible);
        // The spaces have to be passed as literal text; looked up as string keys, they would leave
        // warnings like these.
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("\" \"", StringComparison.Ordinal) || w.Contains("''", StringComparison.Ordinal));
    }

    [Fact]
    public void In_fun_mode_a_prompt_that_stays_shows_the_pirate_text()
    {
        // Switched on before the prompt is shown; the "arrrr" entry then takes the place of the
        // prompt's own string.
        Slamfall.Match.Missions.MissionModifiersController.Instance.EnableFunMode();
        _bubble.ShowTutorialPrompt(new TutorialEvent(TutorialController.Instance, ["block_prompt"], TutorialCompletions.HasBlocked, TutorialPromptType.HardStop), 0f);

        Assert.Equal("Arrrr!", _bubble.Text!.BuiltText);
    }

    [Fact]
    public void Hiding_in_the_middle_of_a_show_discards_it_and_fades_out_after_0_3_s()
    {
        _bubble.ShowString("hello", 5f);
        Run(1f);
        _bubble.HideBubble();
        // Read before another frame runs: the alpha is already 0. The later readings go past the 5
        // s of the show, so a show that was not discarded would be caught coming back.
        var (wound, gone) = (Alpha, 0f);
        Run(0.55f);
        gone = Alpha;
        Run(6f);

        Assert.Equal(0f, wound, 3);
        Assert.Equal(0f, gone, 3);
        Assert.Equal(0f, Alpha, 3);
    }

    [Fact]
    public void Finishing_the_typing_shows_every_character_and_reports_the_typing_done_once()
    {
        var calls = 0;
        _bubble.ShowString(Literal(200), -1f, 0f, () => calls++);
        Run(1f);
        Assert.False(_bubble.IsAnimationDone);

        _bubble.FinishTypewriterAnimation();
        // 200 characters would take 6.4 s to type, so a typewriter still running in the background
        // would call back a second time within this wait.
        Run(8f);

        Assert.True(_bubble.IsAnimationDone);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Line_after_line_the_bubble_fades_in_types_holds_and_fades_out_as_the_first_time_without_garbage()
    {
        // Logs off, as in the shipped game: printed lines are built on purpose.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = false;
        // One string for all lines, since a new one for each would itself count as garbage.
        var line = new DynamicString("hello");
        // A line that starts over while the last one still fades in, and one shown to its end.
        void Line(bool restarted)
        {
            _bubble.ShowLine(line, "hello");
            if (restarted)
            {
                Run(0.1f);
                Assert.False(_bubble.Visible);
                _bubble.ShowLine(line, "hello");
            }
            // "Hello!" needs 6 × 32 = 192 ms, so the typing is over by now. The next wait brings
            // the line to the shortest show time, when it must still be visible.
            Run(0.3f);
            Assert.True(_bubble.Visible && _bubble.IsAnimationDone);
            Run(SpeechBubble.MinShowTime - 0.3f);
            Assert.True(_bubble.Visible);
            Run(SpeechBubble.FadeOutTime + 0.3f);
            // No rounding assertion here: it boxes its values.
            Assert.True(Alpha < 0.001f);
        }
        // Goes through both kinds of line first, so that one-time work such as compiling methods
        // and filling caches is not counted below.
        for (var i = 0; i < 6; i++) Line(i % 2 == 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Line(i % 2 == 0);

        // The test's own loop must not allocate either. Line is only called and never turned into
        // a delegate, so what it captures costs nothing on the heap.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Each line restarted the bob from wherever it had got to, so over a fight the bubble crept down the screen; a
    // bubble put in a new place in the middle of a bob (the coach's) bobs from there.
    [Fact]
    public void The_bob_stays_within_its_height_of_the_bubble_s_place_however_often_a_line_restarts_it()
    {
        _bubble.FloatDownDelta = new System.Numerics.Vector2(0f, 6f);
        var rect = (RectTransform)_bubble.Transform;
        foreach (var place in new[] { rect.AnchoredPosition, rect.AnchoredPosition + new System.Numerics.Vector2(30f, 80f) })
        {
            _bubble.PlaceAt(place);
            var (low, high) = (float.MaxValue, float.MinValue);
            // The last line bobs through a few whole loops.
            for (var line = 0; line < 40; line++)
            {
                _bubble.ShowString("hello", 1f);
                // The times run from 1.3 to 3.52 s, so the restarts catch the bob at different
                // points of its way.
                for (var t = 0f; t < (line == 39 ? 20f : 1.3f + 0.37f * (line % 7)); t += Frame)
                {
                    _world.Host.Step(Frame);
                    var y = rect.AnchoredPosition.Y - place.Y;
                    (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
                    Assert.Equal(place.X, rect.AnchoredPosition.X, 3);
                }
            }
            // The bob runs from the place to 6 units above it. A drift from restart to restart
            // would push the low or high mark out of range, and the lower limit of 5 proves that
            // it moves at all.
            Assert.InRange(low, -0.01f, 0.01f);
            Assert.InRange(high, 5f, 6.01f);
        }
    }

    [Theory]
    [InlineData(true, -1f, TextAnchor.MiddleLeft)]
    [InlineData(false, 1f, TextAnchor.MiddleRight)]
    public void A_flipped_bubble_mirrors_its_background_and_text_and_aligns_them_to_the_other_side(bool flipped, float x, TextAnchor alignment)
    {
        // Set the other way first, so the call under test makes a real change and the false case
        // proves that a flip can be undone.
        _bubble.SetFlipped(!flipped);
        _bubble.SetFlipped(flipped);

        Assert.Equal(x, _bubble.BgImage!.Transform.LocalScale.X);
        // The text is a child of the mirrored background, so its own -1 cancels the parent's and
        // the letters read the right way round.
        Assert.Equal(x, _bubble.Text!.LocalScale.X);
        Assert.Equal(alignment, _bubble.LayoutGroup!.ChildAlignment);
    }

    [Fact]
    public void The_tap_glove_fades_in_again_and_blinks_from_the_start_after_being_hidden()
    {
        var glove = UIObject.Create("Glove");
        var image = glove.AddComponent<Image>();
        var tap = glove.AddComponent<TapToContinueImage>();
        tap.PlayFadeInAnimation(0.5f);
        // The fade takes 0.5 s, so this is 0.2 s into the blinking.
        Run(0.7f);
        Assert.True(image.Color.A < 1f, "blinking");

        tap.HideImmediate();
        Assert.False(glove.ActiveSelf);
        // Has to switch the object back on and start from 0: after 0.25 s the alpha is about
        // halfway, and at 0.55 s the fade has just ended, close enough to 1 for one decimal.
        tap.PlayFadeInAnimation(0.5f);
        Run(0.25f);
        Assert.InRange(image.Color.A, 0.2f, 0.8f);
        Run(0.3f);
        Assert.Equal(1f, image.Color.A, 1);
    }
}
