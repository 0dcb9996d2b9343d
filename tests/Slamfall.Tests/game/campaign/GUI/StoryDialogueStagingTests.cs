/*
 * Checks where the portraits stand, how they are coloured and which name plates show as the
 * speaker changes, and how the blurred veil behind them is drawn and released. Speaker() and
 * Dialogue() build small scripts, and PlayTo() starts one and taps to a chosen line, leaving it
 * settled. From there the tests tap, run the rig for a fixed time and compare positions with the
 * view's own end positions and offsets. Timing matters throughout, because a tap during typing
 * completes the line instead of moving on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Story;
using Side = Slamfall.GameStory.Dialogue.StoryDialogueCharacter.CharacterSide;

namespace Slamfall.Tests.Game.Campaign.GUI;

public sealed class StoryDialogueStagingTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so a change to the wording of the logged warning breaks the
    /// count below.
    /// </summary>
    private const string NoFrontWarning = "StoryDialogueView.SetActiveCharacter(StoryDialogueCharacter): WARNING! No active portrait was found!";

    private readonly DialogueRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static StoryDialogueCharacter Speaker(string id, Side side, bool visible = true)
    {
        var speaker = new StoryDialogueCharacter { CharacterId = id, CharacterNameString = DialogueRig.Text(id.ToUpperInvariant()), Side = side };
        speaker.SetInitiallyVisible(visible);
        return speaker;
    }

    private static StoryDialogue Dialogue(List<StoryDialogueCharacter> speakers, params string[][] lines) =>
        StoryDialogue.BuildStoryDialogue(speakers, lines.Select((ids, i) => StoryDialogueEntry.BuildStoryDialogueEntry(
            new StoryDialogueEntry.StoryDialogueEntryData { CharacterIds = [.. ids], DialogueString = DialogueRig.Text("Line " + i) }, 0, i)).ToList());

    /// <summary>Plays into the first line and taps through to the line at <paramref name="index"/>, each settled.</summary>
    private StoryDialogueView PlayTo(StoryDialogue dialogue, int index)
    {
        var view = _rig.Story(dialogue);
        view.PlayDialogue();
        // Typing starts about 1.3 s in, so 3.2 s leaves some 1.9 s for the short first line to
        // finish. If it were still typing, the next tap would merely complete it.
        _rig.Run(3.2f);
        for (var i = 0; i < index; i++)
        {
            _rig.Tap();
            // Longer than the 1.5 s that a later line takes at the least to type, so the next tap
            // finds the line whole.
            _rig.Run(1.7f);
        }
        return view;
    }

    private static Vector2 At(Component c) => ((RectTransform)c.Transform).AnchoredPosition;

    /// <summary>
    /// The plate is the label's parent, and its own active flag is read, so the state of the view
    /// above it plays no part.
    /// </summary>
    private static bool PlateShown(StoryDialogueView view, bool right) => (right ? view.RightNameLabel : view.LeftNameLabel)!.Transform.Parent!.GameObject.ActiveSelf;

    [Fact]
    public void Alternating_sides_raise_and_whiten_the_speaker_grey_and_lower_the_other_and_name_the_speaker()
    {
        var view = PlayTo(Dialogue([Speaker("hero", Side.Left), Speaker("rival", Side.Right)], ["rival"], ["hero"], ["rival"]), 0);
        // Taken after the first line has settled, so warnings logged on the way in do not count
        // towards the two expected from the changes.
        var warnings = _rig.Warnings.Count(w => w == NoFrontWarning);

        for (var line = 0; line < 3; line++)
        {
            var rightTalks = line % 2 == 0;
            var (talker, silent) = rightTalks ? (view.RightPortraits[0], view.LeftPortraits[0]) : (view.LeftPortraits[0], view.RightPortraits[0]);
            Assert.Equal(StoryDialogueView.ActiveColor, talker.GetColor());
            Assert.Equal(StoryDialogueView.InactiveColor, silent.GetColor());
            var (talking, quiet) = rightTalks ? (view.RightPortraitTransform!, view.LeftPortraitTransform!) : (view.LeftPortraitTransform!, view.RightPortraitTransform!);
            var (talkingEnd, quietEnd) = rightTalks ? (view.RightPortraitPositions.End, view.LeftPortraitPositions.End) : (view.LeftPortraitPositions.End, view.RightPortraitPositions.End);
            // The active offset moves the whole side's transform, not the single portrait: the
            // talking side rests at its end position plus the offset, the quiet one exactly at its
            // end position.
            Assert.Equal(talkingEnd + view.PortraitActiveOffset, talking.AnchoredPosition);
            Assert.Equal(quietEnd, quiet.AnchoredPosition);
            Assert.True(PlateShown(view, rightTalks));
            Assert.False(PlateShown(view, !rightTalks));
            Assert.Equal(rightTalks ? "RIVAL" : "HERO", (rightTalks ? view.RightNameLabel : view.LeftNameLabel)!.BuiltText);
            // Leaves before a third tap, which would close the dialogue; the loop therefore makes
            // two speaker changes.
            if (line == 2) break;
            _rig.Tap();
            _rig.Run(1.7f);
        }
        // Each change finds no one else in front on a single-portrait side.
        Assert.Equal(warnings + 2, _rig.Warnings.Count(w => w == NoFrontWarning));
    }

    [Fact]
    public void The_one_behind_who_starts_talking_changes_places_with_the_front_one_and_ends_on_top()
    {
        var view = PlayTo(Dialogue([Speaker("coach", Side.Left), Speaker("hero", Side.Left), Speaker("rival", Side.Right)], ["coach"], ["hero"]), 0);
        var (coach, hero) = (view.LeftPortraits[0], view.LeftPortraits[1]);
        // Position 0 is the front place and 1 the one behind it. The list order stays as built, so
        // the indexes have to be read from the portraits.
        Assert.Equal((0, 1), (coach.PositionIndex, hero.PositionIndex));
        var (front, back) = (At(coach), At(hero));
        // One place back is one PortraitLeftOffset away from the front.
        Assert.Equal(view.PortraitLeftOffset, back - front);

        _rig.Tap();
        // Half a second is enough for the swap, even though the new line is still typing.
        _rig.Run(0.5f);

        Assert.Equal((1, 0), (coach.PositionIndex, hero.PositionIndex));
        Assert.Equal(front, At(hero));
        Assert.Equal(back, At(coach));
        // Later siblings are drawn over earlier ones, so the higher index puts the new speaker on
        // top.
        Assert.True(hero.Transform.SiblingIndex > coach.Transform.SiblingIndex);
        Assert.Equal(StoryDialogueView.ActiveColor, hero.GetColor());
        Assert.Equal(StoryDialogueView.InactiveColor, coach.GetColor());
    }

    [Fact]
    public void A_speaker_not_yet_shown_enters_black_from_off_stage_and_the_others_step_back()
    {
        // The rival opens, so the hidden coach has no reason to appear until the second line names
        // him.
        var view = PlayTo(Dialogue([Speaker("hero", Side.Left), Speaker("coach", Side.Left, visible: false), Speaker("rival", Side.Right)], ["rival"], ["coach"]), 0);
        var (hero, coach) = (view.LeftPortraits[0], view.LeftPortraits[1]);
        Assert.False(coach.IsVisible);

        _rig.Tap();
        // Looks just after the tap, while the newcomer is still at the start of his way in; half a
        // second later he has already arrived.
        _rig.Host.Step(DialogueRig.Frame);
        Assert.True(coach.IsVisible);
        Assert.True(At(coach).X < -1000f);
        var entering = coach.GetColor();
        // The fade towards the active colour may already have begun, so the test asks for a dark
        // red channel rather than pure black.
        Assert.True(entering.R < 0.5f, "the newcomer starts black");

        _rig.Run(0.5f);
        var end = view.LeftPortraitPositions.End;
        Assert.Equal(end, At(coach));
        Assert.Equal(StoryDialogueView.ActiveColor, coach.GetColor());
        // The hero is still first in the list but now holds position 1, so he stands one offset
        // behind the end position.
        Assert.Equal((1, 0), (hero.PositionIndex, coach.PositionIndex));
        Assert.Equal(end + view.PortraitLeftOffset, At(hero));
        Assert.Equal(StoryDialogueView.InactiveColor, hero.GetColor());
    }

    [Fact]
    public void A_line_spoken_by_both_sides_raises_both_and_shows_both_name_plates()
    {
        // The rival speaks alone first, so the second line has to raise the left side while
        // keeping the right one up.
        var view = PlayTo(Dialogue([Speaker("hero", Side.Left), Speaker("rival", Side.Right)], ["rival"], ["hero", "rival"]), 1);

        Assert.Equal(StoryDialogueView.PortraitsSide.Both, view.ActivePortraitsSide);
        Assert.Equal(view.LeftPortraitPositions.End + view.PortraitActiveOffset, view.LeftPortraitTransform!.AnchoredPosition);
        Assert.Equal(view.RightPortraitPositions.End + view.PortraitActiveOffset, view.RightPortraitTransform!.AnchoredPosition);
        Assert.True(PlateShown(view, false));
        Assert.True(PlateShown(view, true));
    }

    [Fact]
    public void Closing_sends_the_right_stack_off_to_the_right_and_the_left_one_to_the_left()
    {
        var view = PlayTo(Dialogue([Speaker("hero", Side.Left), Speaker("rival", Side.Right)], ["rival"]), 0);
        // The only line is already whole, so this tap closes the dialogue, and 0.8 s later both
        // stacks are more than 1000 units out.
        _rig.Tap();
        _rig.Run(0.8f);

        Assert.True(view.RightPortraitTransform!.AnchoredPosition.X > 1000f);
        Assert.True(view.LeftPortraitTransform!.AnchoredPosition.X < -1000f);
    }

    [Fact]
    public void The_veil_shows_the_blurred_screen_under_its_tint_and_only_its_tint_while_no_blurred_screen_is_published()
    {
        var view = PlayTo(Dialogue([Speaker("hero", Side.Left)], ["hero"]), 0);
        var blur = Rodidu.GUI.Effects.RodiduBlurBuffer.Instance;
        Assert.Equal((16, 32), (blur.Downsample, blur.Iterations));
        var screen = blur.BlurTexture!;
        // The buffer is the 1920 by 1080 screen divided by 16: 120 wide, and 67.5 cut down to 67
        // high.
        Assert.Equal((120, 67), (screen.Width, screen.Height));
        var tint = view.BgVeil!.Color;

        var frame = _rig.Host.LastFrame.Commands.ToArray();
        // FindIndex gives -1 when no mesh draws the blurred texture, hence the check before the
        // index is used.
        var copy = Array.FindIndex(frame, c => c.Kind == DrawCommandKind.Mesh && c.Texture == screen);
        Assert.True(copy >= 0, "the blurred screen is drawn");
        Assert.Equal([new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)], _rig.Host.LastFrame.UVsOf(frame[copy]).ToArray());
        // The fourth corner has the texture coordinate (1, 0) and lies at (1920, 1080), which
        // fixes both the full-screen size and which way up the copy is drawn.
        Assert.Equal(new Vector2(1920f, 1080f), _rig.Host.LastFrame.PointsOf(frame[copy])[3]);
        // The tint has to be the very next command, so that it is painted over the blurred copy
        // and not under it.
        Assert.Equal(DrawCommandKind.Rectangle, frame[copy + 1].Kind);
        Assert.Equal(tint, frame[copy + 1].Color);

        // Without a GPU's blur (a buffer switched off publishes plain black) the veil is its tint alone.
        blur.Enabled = false;
        _rig.Host.Step(DialogueRig.Frame);
        frame = _rig.Host.LastFrame.Commands.ToArray();
        Assert.DoesNotContain(frame, c => c.Kind == DrawCommandKind.Mesh && c.Texture is RenderTexture);
        Assert.Contains(frame, c => c.Kind == DrawCommandKind.Rectangle && c.Color == tint);

        // Switched on again before closing, so that the release is checked on a working buffer.
        blur.Enabled = true;
        _rig.Tap();
        _rig.Run(1.2f);
        Assert.False(view.BgVeil.GameObject.ActiveSelf);
        // Closing the view must set the downsampling back to 0 and clear the buffer exactly once.
        Assert.Equal(0, blur.Downsample);
        Assert.Equal(1, blur.ClearCount);
    }
}
