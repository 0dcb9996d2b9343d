/*
 * Checks the news broadcast view: which talking clip it picks, how the clip's events drive the
 * typing, the speaker's name, the ticker, the studio screen, taps, and one shipped broadcast from
 * start to end. Most tests make a small set with Broadcast, wrap their text with Line and start
 * the view with Play, then step the rig's host and read the view and the recorded sounds. Nothing
 * moves unless frames are stepped, so the waits are worked out from the event times in the set and
 * from the tap lock at the start.
 */
using System.Numerics;
using System.Globalization;
using Engine.Skeleton;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.NewsScene;
using Slamfall.Match.States;

namespace Slamfall.Tests.Game.Campaign.GUI;

public sealed class NewsDialogueViewTests : IDisposable
{
    private readonly DialogueRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A set with a plain and a short talking clip: the box shows at 0.05 s and the typing starts at 0.1 s for
    /// <paramref name="typing"/> seconds; the clip lasts 4 s. <paramref name="prelude"/> events come first, at 0.08 s.
    /// </summary>
    private static SkeletonData Broadcast(float typing = 1f, string prelude = "", string secondTalking = "")
    {
        // Doubled braces come out as single JSON braces. The invariant culture keeps 0.5 from
        // turning into 0,5 on some machines, which would break the JSON. The optional events bring
        // their own leading comma, so leaving them out still gives a valid list.
        string Clip(string name) => string.Format(CultureInfo.InvariantCulture,
            "\"{0}\": {{\"duration\": 4, \"events\": [{{\"name\": \"show_dialog_box\", \"time\": 0.05}}{1}, {{\"name\": \"anchor_talking\", \"time\": 0.1, \"float\": {2}}}{3}]}}",
            name, prelude.Length == 0 ? "" : ", {\"name\": \"" + prelude + "\", \"time\": 0.08}", typing,
            secondTalking.Length == 0 ? "" : ", {\"name\": \"anchor_talking\", \"time\": 0.2, \"float\": " + secondTalking + "}");
        // Both talking clips get the same events, so a test's timing does not depend on the length
        // of its text.
        var json = "{\"bones\": [{\"name\": \"root\"}], \"clips\": {" + Clip("talk") + ", " + Clip("talk_short") + ", \"idle\": {\"duration\": 1}}}";
        return SkeletonDataLoader.Parse(json, "test_broadcast")!;
    }

    private static StoryDialogueEntry Line(string text, params string[] ids)
    {
        var line = StoryDialogueEntry.BuildStoryDialogueEntry(new StoryDialogueEntry.StoryDialogueEntryData
        {
            CharacterIds = [.. ids],
            DialogueString = DialogueRig.Text(text),
        }, 0, 0);
        // Only the plain clip is named here; for a short text the view goes over to talk_short by
        // itself.
        line.AddTalkingAnimation("anchor", "talk", false, 0, false);
        line.AddIdleAnimation("anchor", "idle");
        // A prefix: the sounds that are played have a further "_" and ending after it.
        line.AddTalkingSounds("anchor", "Dialogue/anchor_talk");
        return line;
    }

    private NewsDialogueView Play(SkeletonData broadcast, params StoryDialogueEntry[] lines) => Play(broadcast, NewsDialogue.BuildNewsDialogue([.. lines]));

    /// <summary>
    /// Initialize has to come before PlayDialogue, since it hands over the lines to play. With no
    /// broadcast given the view still plays, which the shipped broadcast test relies on.
    /// </summary>
    private NewsDialogueView Play(SkeletonData? broadcast, NewsDialogue dialogue, Action? onComplete = null)
    {
        var view = NewsDialogueViewBuilder.Build(_rig.Canvas, broadcast);
        view.Initialize(dialogue);
        view.PlayDialogue(onComplete);
        return view;
    }

    /// <summary>
    /// Track 0 holds the clip being played; with nothing on it this throws, which fails the test
    /// too.
    /// </summary>
    private static string Current(NewsDialogueView view) => view.NewsSkeleton!.AnimationState!.GetCurrent(0)!.AnimationName;

    [Fact]
    public void The_studio_screen_shows_the_fighter_of_the_reported_fight_and_stays_blank_without_one()
    {
        var rows = DialogueTables.LoadNewsDialogues();
        var fight = rows.First(r => r.character == new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0)).dialogue!;

        var picture = Play(null, fight).ScreenPicture!;
        Assert.True(picture.Enabled);
        Assert.Equal("Images/Characters/Portraits/scam_caller_portrait", picture.Sprite!.Name);

        // A dialogue built from lines alone belongs to no fight, so the picture is switched off.
        Assert.False(Play(null, NewsDialogue.BuildNewsDialogue([Line("Nothing happened.")])).ScreenPicture!.Enabled);
    }

    [Fact]
    public void Nothing_of_the_set_shows_beside_the_dialogue_box_and_the_screen_s_picture_leaves_its_bars_clear()
    {
        // No clip is applied to this skeleton, so the test judges the set at rest and not in the
        // middle of a movement.
        var set = new Skeleton(SkeletonDataCache.Get(NewsDialogueViewBuilder.BroadcastSkeletonName)!);
        var box = Bounds(set, "box");
        const float corner = 34f;
        // The desk and the two speakers reach down behind the box: within its straight sides, none of them peeks out.
        foreach (var part in new[] { "desk", "desk_top", "anchor_torso", "renegade_coat", "renegade_hand" })
        {
            var r = Bounds(set, part);
            // A part that ends below the box's lower edge is skipped. The others must stay 34
            // units inside both sides, where the box's corners would no longer hide them.
            if (r.YMax > box.Y) Assert.True(r.X >= box.X + corner && r.XMax <= box.XMax - corner, part + " " + r + " shows beside the box " + box);
        }
        var view = NewsDialogueViewBuilder.Build(_rig.Canvas);
        var frame = (Engine.UI.RectTransform)view.ScreenPicture!.Transform;
        // The anchored position is taken as the picture's centre: 100 wide at x 20 would run from
        // -30 to 70. Comparing it with the set's shapes works only while canvas and set share
        // origin and scale.
        var picture = new Engine.Core.Rect(frame.AnchoredPosition.X - frame.SizeDelta.X / 2f, frame.AnchoredPosition.Y - frame.SizeDelta.Y / 2f, frame.SizeDelta.X, frame.SizeDelta.Y);
        var screen = Bounds(set, "screen");
        Assert.True(picture.X > screen.X && picture.XMax < screen.XMax && picture.Y > screen.Y && picture.YMax < screen.YMax, picture + " is off the screen " + screen);
        foreach (var bar in new[] { "screen_stripe_1", "screen_stripe_2", "screen_ring" })
            Assert.False(picture.Overlaps(Bounds(set, bar)), bar + " lies under the picture");
    }

    // A slot's shape in set space, around its outline.
    private static Engine.Core.Rect Bounds(Skeleton set, string slot)
    {
        var s = set.FindSlot(slot)!;
        // Fails the test if the slot holds no shape and otherwise returns it with its type.
        var shape = Assert.IsAssignableFrom<ShapeAttachment>(s.Attachment);
        var points = shape.Points.ToArray().Select(p => s.Bone.LocalToWorld(p)).ToList();
        // The outline is centred on the edge, so half of its width lies outside the points: a
        // width of 10 adds 5 on each side.
        var half = shape.OutlineWidth / 2f;
        return Engine.Core.Rect.FromMinMax(new Vector2(points.Min(p => p.X) - half, points.Min(p => p.Y) - half), new Vector2(points.Max(p => p.X) + half, points.Max(p => p.Y) + half));
    }

    [Theory]
    [InlineData(80, "talk_short")]
    [InlineData(81, "talk")]
    public void Texts_of_up_to_80_characters_play_the_short_talking_clip(int length, string clip)
    {
        var view = Play(Broadcast(), Line(new string('a', length)));

        // Read before any frame is stepped, so the clip must be chosen as soon as the line starts.
        Assert.Equal(clip, Current(view));
    }

    [Theory]
    [InlineData(new string[0], "your news anchor reports.")]
    [InlineData(new[] { "renegade", "anchor" }, "Rita Scoop reports.")]
    public void The_anchor_placeholder_names_the_first_speaker_or_the_generic_anchor(string[] ids, string expected)
    {
        var view = Play(Broadcast(), Line("{anchor} reports.", ids));

        Assert.Equal(expected, view.DialogueLabel!.BuiltText);
        // The name plate shows the same name in capitals: "your news anchor reports." leaves "YOUR
        // NEWS ANCHOR". With several speakers the order of the ids decides, not the anchor's
        // presence.
        Assert.Equal(expected.Replace(" reports.", "").ToUpperInvariant(), view.SpeakerLabel!.Text!.Text);
    }

    [Fact]
    public void The_headlines_run_left_through_the_ticker_and_come_back_in_from_its_right_edge()
    {
        var view = Play(Broadcast(), Line("Hello."));
        var ticker = view.GetComponentInChildren<NewsTicker>()!;
        var label = ticker.Label!;
        _rig.Run(0.5f);
        Assert.StartsWith("Sandbag sales", label.Text);
        var rect = label.RectTransform!;
        Assert.Equal(label.PreferredWidth, rect.Rect.Width, 1f);
        var before = rect.AnchoredPosition.X;
        _rig.Run(1f);
        // One second at Speed units a second; the last argument is the tolerance, here and above.
        Assert.Equal(before - ticker.Speed, rect.AnchoredPosition.X, 5f);

        // Leaves one unit of the headlines to run out, so the wrap comes within the next 0.1 s and
        // the test need not wait for the whole text. The tolerance below covers what is scrolled
        // after the wrap.
        rect.AnchoredPosition = new Vector2(-label.PreferredWidth + 1f, 0f);
        _rig.Run(0.1f);
        Assert.Equal(ticker.Band!.Size.X, rect.AnchoredPosition.X, 20f);
    }

    [Theory]
    [InlineData(25f, 10f)]
    [InlineData(-3f, 0f)]
    [InlineData(2f, 2f)]
    public void The_talking_event_types_for_its_value_kept_within_0_to_10_s(float value, float seconds)
    {
        var view = Play(Broadcast(value), Line("Breaking news!"));
        // Stops 0.05 s before the expected end, and the next run goes 0.1 s past it. For a value
        // of 2 that is 2.1175 s, still typing, and 2.2675 s, done.
        _rig.Run(0.1f + 0.0675f + seconds - 0.05f);
        Assert.True(view.TextIsAnimating);

        _rig.Run(0.15f);
        Assert.True(view.TextIsDone);
        Assert.Contains(_rig.Sounds.Played, s => s.StartsWith("Dialogue/anchor_talk_", StringComparison.Ordinal));
    }

    [Fact]
    public void An_ignore_event_skips_the_next_talking_event_only()
    {
        // The ignore event at 0.08 s drops the talking event at 0.1 s; the one at 0.2 s then ends
        // by about 0.8 s. If both were dropped, nothing would type the text.
        var view = Play(Broadcast(5f, "ignore_next_talking_event", secondTalking: "0.5"), Line("Only the second counts."));
        _rig.Run(1.05f); // the first event would type for 5 s, the second types for 0.5 s

        Assert.True(view.TextIsDone);
    }

    [Fact]
    public void A_tap_before_the_talking_event_ends_the_line_at_once_with_the_idle_clip_and_the_whole_text()
    {
        var view = Play(Broadcast(), Line("Early tap."), Line("Next."));
        // The talking event came at 0.1 s and types for 1 s, so the tap lands about halfway
        // through the typing.
        _rig.Run(0.6f); // past the tap lock; the clip plays on
        var sound = _rig.Sounds.Played.Count;
        _rig.Tap();

        Assert.True(view.TextIsDone);
        Assert.Equal("idle", Current(view));
        Assert.Equal(1f, view.DialogueLabel!.Alpha);
        Assert.All(DialogueRig.Alphas(view.DialogueLabel), a => Assert.Equal(255, a));
        Assert.Equal(1, view.CurrentDialogueIndex);
        Assert.Equal(sound + 1, _rig.Sounds.Played.Count); // only the tap's plink
    }

    [Fact]
    public void After_the_last_line_the_first_tap_calls_back_once_and_later_taps_do_nothing()
    {
        var calls = 0;
        var view = Play(Broadcast(0.5f), NewsDialogue.BuildNewsDialogue([Line("One.")]), () => calls++);
        _rig.Run(1f);
        Assert.True(view.TextIsDone);

        // This tap closes the broadcast. The press 0.3 s later finds the dialogue done and must
        // neither call back nor plink.
        _rig.Tap();
        _rig.Run(0.3f);
        _rig.Tap();

        Assert.Equal(1, calls);
        Assert.True(view.DialogueIsDone);
        Assert.Equal(1, _rig.Plinks);
    }

    [Fact]
    public void Without_a_dialogue_the_view_stays_unset_ignores_taps_and_shows_nothing()
    {
        var view = NewsDialogueViewBuilder.Build(_rig.Canvas, Broadcast());

        Assert.False(view.Initialize(null));
        view.PlayDialogue(null);
        // Longer than the tap lock, so the missing plink comes from the missing dialogue and not
        // from the lock.
        _rig.Run(0.7f);
        _rig.Tap();

        Assert.Contains("NewsDialogueView.Initialize(NewsDialogue): ERROR! NewsDialogue cannot be null!", _rig.Errors);
        Assert.Equal(0, _rig.Plinks);
        Assert.False(view.TextIsAnimating);
    }

    [Fact]
    public void A_shipped_broadcast_plays_headless_to_its_end()
    {
        var broadcast = NewsDialogueController.Instance.GetNewsDialogueForCharacter(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), MatchEndResult.FirstVictory);
        Assert.NotNull(broadcast);
        var done = false;
        var view = Play(null, broadcast!, () => done = true);

        var texts = new List<string>();
        for (var line = 0; line < broadcast!.DialogueEntries.Count; line++)
        {
            // RunUntil gives up after 8 s and returns false, so a line that hangs is named in the
            // failure.
            Assert.True(_rig.Host.RunUntil(() => view.TextIsDone, 8f, DialogueRig.Frame), "line " + line + " finished typing");
            // Read before the tap, which moves on to the next line; the tap after the last line
            // sets done.
            texts.Add(view.DialogueLabel!.BuiltText);
            _rig.Run(0.2f);
            _rig.Tap();
        }

        Assert.True(done);
        Assert.StartsWith("This is Brock Headline.", texts[0]);
        // A brace left in a text would be a placeholder that was not filled in.
        Assert.DoesNotContain(texts, t => t.Contains('{'));
        // Joined into one string, so a failure prints the errors themselves.
        Assert.Equal("", string.Join("\n", _rig.Errors));
    }
}
