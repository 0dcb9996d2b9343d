/*
 * Checks the course of a story dialogue over time: when taps count, how a line types, what pausing
 * holds still, which talking sounds play and how the view closes. Duel() writes a script of
 * alternating speakers, Play() starts it on the rig, and the tests advance the clock in fixed
 * steps and tap in between. The count of plinks tells whether a tap was accepted. The waits rest
 * on the view's timing: a 0.5 s lock after enabling, typing from about 1.3 s, and 0.15 s between
 * taps.
 */
using Engine.Core;
using Engine.Input;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Story;

namespace Slamfall.Tests.Game.Campaign.GUI;

public sealed class StoryDialogueViewTests : IDisposable
{
    private readonly DialogueRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A left "hero" and a right "rival" taking turns, each line with its own speaker's talking sound.</summary>
    internal static StoryDialogue Duel(params string[] lines)
    {
        var hero = new StoryDialogueCharacter { CharacterId = "hero", CharacterNameString = DialogueRig.Text("Hero"), Side = StoryDialogueCharacter.CharacterSide.Left };
        // No side is given here, so the rival stands on the right because that is the property's
        // default.
        var rival = new StoryDialogueCharacter { CharacterId = "rival", CharacterNameString = DialogueRig.Text("Rival") };
        var entries = new List<StoryDialogueEntry>();
        for (var i = 0; i < lines.Length; i++)
        {
            // Even lines belong to the rival, so he speaks first although the hero comes first in
            // the speaker list.
            var speaker = i % 2 == 0 ? "rival" : "hero";
            var entry = StoryDialogueEntry.BuildStoryDialogueEntry(new StoryDialogueEntry.StoryDialogueEntryData
            {
                CharacterIds = [speaker],
                DialogueString = DialogueRig.Text(lines[i]),
            }, 0, i);
            entry.AddTalkingSounds(speaker, "Dialogue/coach_talk");
            entries.Add(entry);
        }
        return StoryDialogue.BuildStoryDialogue([hero, rival], entries);
    }

    private StoryDialogueView Play(StoryDialogue dialogue, Action? onComplete = null)
    {
        var view = _rig.Story(dialogue);
        view.PlayDialogue(onComplete);
        return view;
    }

    [Fact]
    public void Taps_count_only_once_the_first_line_types_and_one_shows_the_whole_line()
    {
        var view = Play(Duel("Hello there, contender!", "Hi."));
        _rig.Run(0.2f);
        _rig.Tap(); // the 0.5 s lock after enabling
        _rig.Run(0.6f);
        _rig.Tap(); // lock over, but the box is still rising and the line has not begun to type
        Assert.Equal(0, _rig.Plinks);
        // The index stays at -1 until the first line is reached, so neither early tap has moved
        // the dialogue.
        Assert.Equal(-1, view.CurrentDialogueIndex);

        _rig.Run(0.5f); // typing from 1.3 s
        Assert.True(view.TextIsAnimating);
        // The sound played has a suffix after the name given to the entry, so the test looks for
        // the name with its underscore, not for one exact sound.
        Assert.Contains("Dialogue/coach_talk_", string.Join(" ", _rig.Sounds.Played));
        // The whole text is laid out from the start and typed by raising the alpha of its
        // characters, so an alpha below 255 means a part is not typed yet.
        Assert.Contains(DialogueRig.Alphas(view.DialogueLabel!), a => a < 255);
        _rig.Tap();

        Assert.Equal(1, _rig.Plinks);
        Assert.True(view.TextIsDone);
        Assert.Equal(1, view.CurrentDialogueIndex);
        Assert.All(DialogueRig.Alphas(view.DialogueLabel!), a => Assert.Equal(255, a));
        // Completing the line by tap also cuts off its talking sound, once.
        Assert.Single(_rig.Sounds.Stopped);
        Assert.True(view.TapToContinueInset!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_sooner_than_0_15_s_after_the_last_one_is_ignored_and_a_later_one_types_the_next_line()
    {
        var view = Play(Duel("One two three four five six seven eight nine ten eleven", "Next!", "Last."));
        _rig.Run(1.4f);
        _rig.Tap(); // shows line 0 whole
        _rig.Tap(); // 2 frames later: ignored
        Assert.Equal(1, _rig.Plinks);
        Assert.True(view.TextIsDone);

        // 0.2 s is past the 0.15 s gap, and as the line is whole this tap moves on instead of
        // completing it.
        _rig.Run(0.2f);
        _rig.Tap();
        Assert.Equal(2, _rig.Plinks);
        Assert.True(view.TextIsAnimating);
        Assert.Equal("Next!", view.DialogueLabel!.BuiltText);
        _rig.Run(1.6f); // the faster typewriter takes at least 1.5 s
        Assert.True(view.TextIsDone);
        Assert.Equal(2, view.CurrentDialogueIndex);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter, which C# does not allow with
    /// a less accessible type.
    /// </summary>
    public enum Input
    {
        PadTrigger,
        PauseKey,
        TouchRelease,
    }

    [Theory]
    [InlineData(Input.PadTrigger)]
    [InlineData(Input.PauseKey)]
    [InlineData(Input.TouchRelease)]
    public void Triggers_the_pause_key_and_releases_never_move_the_dialogue_on(Input input)
    {
        var view = Play(Duel("A rather long first line so that it is still typing.", "Second."));
        // The finger goes down before the run, during the opening lock, and is held, so that the
        // release is the one touch event while the line types.
        if (input == Input.TouchRelease) _rig.Host.SetTouch(0, new System.Numerics.Vector2(900f, 500f), true);
        _rig.Run(1.4f);
        switch (input)
        {
            case Input.PadTrigger:
                _rig.TapPad(GamepadButton.RightTrigger);
                _rig.TapPad(GamepadButton.LeftTrigger);
                break;
            case Input.PauseKey:
                _rig.Tap(Key.Escape);
                break;
            case Input.TouchRelease:
                _rig.Host.SetTouch(0, new System.Numerics.Vector2(900f, 500f), false);
                _rig.Run(0.1f);
                break;
        }
        Assert.Equal(0, _rig.Plinks);
        // Had the input counted as a tap, the line would now be whole.
        Assert.True(view.TextIsAnimating);
    }

    [Fact]
    public void After_the_last_line_a_tap_closes_the_gloves_call_back_at_impact_and_the_view_ends()
    {
        // The callback captures the clock variable, not its value, so it records the time reached
        // when it fires. A call before the loops would record 0 and fail the empty check.
        var calls = new List<float>();
        var clock = 0f;
        var view = Play(Duel("Only line."), () => calls.Add(clock));
        _rig.Run(3.5f);
        Assert.True(view.TextIsDone);
        _rig.Tap();
        Assert.True(view.DialogueIsDone);
        Assert.Equal(1, _rig.Plinks);

        // Stepped by hand because Run would not advance the clock. It is raised after each step,
        // so a call is stamped with the time before its frame.
        for (clock = 0f; clock < 0.45f; clock += DialogueRig.Frame) _rig.Host.Step(DialogueRig.Frame);
        Assert.Empty(calls);
        _rig.Tap(); // ignored: the dialogue is done
        Assert.Equal(1, _rig.Plinks);
        for (; clock < 1.3f; clock += DialogueRig.Frame) _rig.Host.Step(DialogueRig.Frame);

        Assert.Single(calls);
        // The frames spent inside the taps are not on this clock, so the range leaves some room.
        Assert.InRange(calls[0], 0.45f, 0.55f);
        Assert.Contains("UI/transition_punch", _rig.Sounds.Played);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.False(view.Enabled);
        // With one line, index 1 means past the end.
        Assert.Equal(1, view.CurrentDialogueIndex);
    }

    [Fact]
    public void Pausing_freezes_the_box_the_portraits_and_the_typing_where_they_are()
    {
        var view = Play(Duel("Frozen in the middle of a sentence, waiting for the match to come back."));
        _rig.Run(0.8f); // the box is rising
        view.Paused = true;
        var box = (Engine.UI.RectTransform)view.DialogueBox!.Transform;
        // Taken in the middle of the rise, so any movement during the pause would show as a
        // difference.
        var (position, alpha) = (box.AnchoredPosition, view.DialogueBox.Alpha);
        _rig.Run(1f);
        Assert.Equal(position, box.AnchoredPosition);
        Assert.Equal(alpha, view.DialogueBox.Alpha);
        _rig.Tap();
        Assert.Equal(0, _rig.Plinks);

        view.Paused = false;
        // 0.8 s and 0.9 s of unpaused time make 1.7 s, past the 1.3 s at which typing starts.
        _rig.Run(0.9f); // typing now
        view.Paused = true;
        var typed = DialogueRig.Alphas(view.DialogueLabel!);
        _rig.Run(1f);
        Assert.Equal(typed, DialogueRig.Alphas(view.DialogueLabel!));
        Assert.True(view.TextIsAnimating);

        view.Paused = false;
        _rig.Run(2f);
        Assert.True(view.TextIsDone);
    }

    [Fact]
    public void A_line_whose_sounds_belong_to_nobody_speaking_plays_none_and_says_so_once()
    {
        var dialogue = Duel("First.", "Second.", "Third.");
        // Replaces the sounds that Duel() added, so the lines keep their speakers but their sounds
        // name someone else.
        foreach (var entry in dialogue.DialogueEntries) entry.TalkingSounds = [new StoryDialogueEntry.AudioData { characterId = "nobody", soundName = "Dialogue/coach_talk", variants = 5 }];
        var view = Play(dialogue);
        // Three lines need two taps to move on and one to close. The fourth allows for the first
        // tap, at 2 s, merely completing a line that is still typing.
        for (var i = 0; i < 4; i++)
        {
            _rig.Run(2f);
            _rig.Tap();
        }

        Assert.DoesNotContain(_rig.Sounds.Played, s => s.StartsWith("Dialogue/", StringComparison.Ordinal) || s.Length == 0);
        // Three lines lack a sound, yet one warning is expected for the whole dialogue.
        Assert.Single(_rig.Warnings, w => w.Contains("names no talking sound", StringComparison.Ordinal));
        Assert.True(view.DialogueIsDone);
    }
}
