/*
 * Follows the tutorial lessons: which are learnt, how often each was shown, and which prompts come
 * of it. The Display and TryDisplay methods of TutorialController raise TutorialEvents, which a
 * listener collects in _prompts, while the analytics reports record the same showings. Learnt
 * lessons are stored in the data folder but display counts live only in the running controller, so
 * some tests replace _world over the same folder to act as a restart. A prompt's texts form a
 * queue that dismissals shorten.
 */
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Tests.Framework.Strings;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;
using static Slamfall.Utils.Tutorials.TutorialCompletions;

namespace Slamfall.Tests.Game.Tutorials;

public sealed class TutorialProgressTests : IDisposable
{
    private readonly DataFolder _data = new();
    private readonly List<TutorialEvent> _prompts = new();
    /// <summary>
    /// Not readonly, because restart tests dispose it and build another over the same data folder.
    /// </summary>
    private LocalizedWorld _world;

    public TutorialProgressTests()
    {
        _world = new LocalizedWorld(shippedTables: true, dataPath: _data.Path);
        TutorialEvent.AddListener(_prompts.Add);
    }

    public void Dispose()
    {
        // The world goes first, as it still uses the folder that is removed after it.
        _world.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so after a restart it gives the new world's controller and not the
    /// disposed one.
    /// </summary>
    private static TutorialController Tutorials => TutorialController.Instance;

    private static RodiduSettingsController Settings => RodiduSettingsController.Instance;

    /// <summary>
    /// A lazy query: each read sees the prompts raised so far. Labels works the same way over the
    /// analytics reports.
    /// </summary>
    private IEnumerable<TutorialPromptType> Types => _prompts.Select(p => p.PromptType);

    private IEnumerable<string?> Labels => _world.Analytics.Of(Rodidu.Analytics.AnalyticsCategories.Tutorials).Select(r => r.Label);

    /// <summary>
    /// Adds to the lessons already learnt and takes none away, unlike assigning a whole state.
    /// </summary>
    private static void Learnt(TutorialCompletions lessons) => Tutorials.SetCompletionFlag(lessons);

    /// <summary>
    /// Attribute arguments can't be delegates, so the theory below names its display method by this
    /// enum and picks it in a switch.
    /// </summary>
    public enum Lesson
    {
        Punch,
        PunchStayingOn,
        Dodge,
        Special,
        Block,
    }

    /// <summary>
    /// The prompts harden at different speeds: a Normal punch prompt from the second showing, dodge
    /// and special from the third, block from the first. A punch prompt left at its default type
    /// stays on however often it is shown.
    /// </summary>
    [Theory]
    [InlineData(Lesson.Punch, new[] { TutorialPromptType.Normal, TutorialPromptType.HardStop, TutorialPromptType.HardStop })]
    [InlineData(Lesson.PunchStayingOn, new[] { TutorialPromptType.StayOn, TutorialPromptType.StayOn, TutorialPromptType.StayOn })]
    [InlineData(Lesson.Dodge, new[] { TutorialPromptType.Normal, TutorialPromptType.Normal, TutorialPromptType.HardStop })]
    [InlineData(Lesson.Special, new[] { TutorialPromptType.Normal, TutorialPromptType.Normal, TutorialPromptType.HardStop })]
    [InlineData(Lesson.Block, new[] { TutorialPromptType.HardStop, TutorialPromptType.HardStop, TutorialPromptType.HardStop })]
    public void Repeated_prompts_harden_as_the_run_goes_on(Lesson lesson, TutorialPromptType[] expected)
    {
        // Dodging waits for punching, so without this its row would raise no prompt at all.
        Learnt(HasPunched);
        for (var i = 0; i < 3; i++)
        {
            switch (lesson)
            {
                case Lesson.Punch: Tutorials.DisplayPunchTutorial(TutorialPromptType.Normal); break;
                case Lesson.PunchStayingOn: Tutorials.DisplayPunchTutorial(); break;
                case Lesson.Dodge: Tutorials.DisplayDodgeTutorial(); break;
                case Lesson.Special: Tutorials.DisplaySpecialTutorial(); break;
                case Lesson.Block: Tutorials.DisplayBlockTutorial(); break;
            }
        }

        Assert.Equal(expected, Types);
        // The reported value is the running count of showings for the lesson.
        Assert.Equal(new long[] { 1, 2, 3 }, _world.Analytics.Of(Rodidu.Analytics.AnalyticsCategories.Tutorials).Select(r => (long)r.Value!));
    }

    [Fact]
    public void A_last_text_dismissal_is_made_once_per_lesson_and_controller()
    {
        var punched = TutorialDismissedEvent.OfLastText(HasPunched);

        // Callers get one shared event for each lesson, so they must not alter it.
        Assert.Same(punched, TutorialDismissedEvent.OfLastText(HasPunched));
        Assert.NotSame(punched, TutorialDismissedEvent.OfLastText(HasDodged));
        Assert.Equal((Tutorials, HasPunched), (punched.Controller, punched.TutorialFlag));
        // Indices count from the back, so 0 means the last text.
        Assert.Equal(new[] { 0 }, punched.DismissIndices);

        _world.Dispose();
        _world = new LocalizedWorld(shippedTables: true, dataPath: _data.Path);
        // After the restart the event must carry the new controller; one kept from the old world
        // would point at a disposed object.
        Assert.Same(Tutorials, TutorialDismissedEvent.OfLastText(HasPunched).Controller);
    }

    [Fact]
    public void Each_prompt_reports_its_lesson_and_how_it_was_shown()
    {
        Tutorials.DisplayPunchTutorial(TutorialPromptType.Normal);
        Tutorials.DisplayPunchTutorial(TutorialPromptType.Normal);

        // The label shows the type that was actually used, so the second one reads HardStop
        // although Normal was asked for.
        Assert.Equal(new[] { "HasPunched (Normal)", "HasPunched (HardStop)" }, Labels);
        Assert.Equal(new[] { "tutorial_punch_text" }, _prompts[0].TutorialKeys);
        Assert.Same(Tutorials, _prompts[0].Controller);
    }

    [Fact]
    public void With_tutorials_switched_off_no_prompt_is_raised_and_every_check_passes()
    {
        Learnt(HasPunched);
        Settings.SetTutorialsEnabled(false);
        // Reports made during the set-up are dropped, so Labels covers only the calls below.
        _world.Analytics.Reports.Clear();

        Tutorials.DisplayPunchTutorial();
        Tutorials.DisplayBlockTutorial();
        Tutorials.DisplayStartMissionTutorial();

        Assert.Empty(_prompts);
        Assert.Empty(Labels);
        // A suppressed prompt isn't counted either, so switching tutorials back on starts from
        // where the count stood.
        Assert.Equal(0, Tutorials.GetCompletionFlagDisplayCount(HasBlocked));
        // With tutorials off this passes although dodging was never learnt. Passing
        // checkIfEnabled: false gives the real state, and the HasNot checks below report the real
        // state too.
        Assert.True(Tutorials.CheckCompletionFlags(HasDodged));
        Assert.False(Tutorials.CheckCompletionFlags(HasDodged, checkIfEnabled: false));
        Assert.True(Tutorials.HasNotDodged());
        Assert.False(Tutorials.HasNotPunched());
    }

    [Fact]
    public void Lessons_that_build_on_an_earlier_one_wait_for_it()
    {
        // Nothing has been learnt yet, so all of these calls stay silent.
        Tutorials.DisplayDodgeTutorial();
        Tutorials.DisplayDodgeReminderTutorial();
        Tutorials.DisplayDirectionalCounterPunchHardTutorial(EventPosition.upperLeft);
        Tutorials.DisplayLowStaminaTutorial();
        Tutorials.DisplayDirectionalDodgeHardTutorial(HorizontalPosition.LEFT);
        Assert.Empty(_prompts);

        Learnt(HasPunched | HasDodged);
        // The lessons needed are now there, but on Easy both calls still raise nothing.
        Settings.SetDifficulty(DifficultySetting.Easy);
        Tutorials.DisplayLowStaminaTutorial();
        Tutorials.DisplayDirectionalDodgeHardTutorial(HorizontalPosition.LEFT);
        Assert.Empty(_prompts);

        Settings.SetDifficulty(DifficultySetting.Hard);
        Tutorials.DisplayDirectionalDodgeHardTutorial(HorizontalPosition.LEFT);
        Tutorials.DisplayDirectionalCounterPunchHardTutorial(EventPosition.upperLeft);
        // The order follows the two calls on Hard, and confirms that none of the earlier calls
        // left a prompt waiting.
        Assert.Equal(new[] { HasDirectionalDodged, HasDirectionalCounterPunched }, _prompts.Select(p => p.TutorialFlag));
        // A side alone becomes a position with neutral height. The exact comparison matters, since
        // == would accept upperLeft here as well.
        Assert.True(_prompts[0].RequiredDirection.ExactlyEquals(EventPosition.left));
        Assert.True(_prompts[1].RequiredDirection.ExactlyEquals(EventPosition.upperLeft));
    }

    [Fact]
    public void The_room_lessons_show_their_pages_mirrored_as_hard_stops()
    {
        Tutorials.DisplayStartMissionTutorial();
        Tutorials.DisplayBuyShopItemTutorial();
        Tutorials.DisplayEquipWardrobeItemTutorial();

        Assert.All(_prompts, p => Assert.True(p.Flipped && p.PromptType == TutorialPromptType.HardStop));
        Assert.Equal(new[] { 2, 3, 2 }, _prompts.Select(p => p.TutorialKeys!.Count));
        // TutorialKey is the text at the front of the queue, here the first of three pages.
        Assert.Equal("tutorial_buy_shop_item_text_0", _prompts[1].TutorialKey);
    }

    [Fact]
    public void The_third_perfect_block_prompt_marks_the_lesson_learnt_and_is_the_last()
    {
        // Without this, the first call would only teach blocking and one of the prompts would be
        // missing.
        Learnt(HasBlocked);

        // Calls one to three each raise a prompt, and the third also marks the lesson learnt, so
        // the fourth finds nothing left to teach.
        for (var i = 0; i < 4; i++) Tutorials.TryDisplayPerfectBlock(true);

        Assert.Equal(3, _prompts.Count);
        Assert.False(Tutorials.HasNotPerfectBlocked());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_block_of_any_kind_teaches_blocking_without_a_prompt(bool perfect)
    {
        Tutorials.TryDisplayPerfectBlock(perfect);

        Assert.Empty(_prompts);
        // Even a perfect block earns only HasBlocked at first; the perfect-block lesson starts
        // with later blocks.
        Assert.Equal(HasBlocked, Tutorials.CompletionState);
    }

    [Theory]
    [InlineData(Slamfall.Characters.Opponents.CharacterOpponent.DodgeableLevel.Dodgeable, false)]
    [InlineData(Slamfall.Characters.Opponents.CharacterOpponent.DodgeableLevel.DirectionDodgeable, true)]
    [InlineData(Slamfall.Characters.Opponents.CharacterOpponent.DodgeableLevel.Undodgeable, false)]
    public void Only_a_direction_dodgeable_attack_asks_for_the_dodge_reminder(Slamfall.Characters.Opponents.CharacterOpponent.DodgeableLevel level, bool reminds)
    {
        Learnt(HasPunched | HasDodged);

        Tutorials.TryDisplayDodgeReminder(level);

        Assert.Equal(reminds ? 1 : 0, _prompts.Count(p => p.TutorialKey == "tutorial_dodge_reminder_text"));
        // The reminder takes HasDodged away again, so the player has to prove the dodge once more.
        // The other levels leave the lessons untouched.
        Assert.Equal(reminds ? HasPunched : HasPunched | HasDodged, Tutorials.CompletionState);
    }

    [Fact]
    public void An_attack_only_a_side_dodge_escapes_unlearns_dodging_and_reminds_until_the_directional_lesson_was_shown_four_times()
    {
        Learnt(HasPunched | HasDodged);

        Tutorials.TryDisplayDirectionDodgeReminder();
        Assert.Equal(HasPunched, Tutorials.CompletionState);
        Assert.Equal("HasDodgedReminder (Normal)", Assert.Single(Labels));
        Assert.Equal("tutorial_dodge_reminder_text", _prompts[0].TutorialKey);

        // The reminder above cleared dodging, so it is learnt again before the directional lesson
        // can be shown.
        Learnt(HasDodged);
        // Six tries give four prompts, as the directional lesson stops after its fourth showing.
        // From then on the reminder neither appears nor clears HasDodged, which is why only the
        // first one is found below.
        for (var i = 0; i < 6; i++) Tutorials.TryDisplayDirectionalDodgeTutorial();
        Tutorials.TryDisplayDirectionDodgeReminder();

        Assert.Equal(4, _prompts.Count(p => p.TutorialFlag == HasDirectionalDodged));
        Assert.Single(_prompts, p => p.TutorialKey == "tutorial_dodge_reminder_text");
        Assert.Equal(HasPunched | HasDodged, Tutorials.CompletionState);
    }

    [Fact]
    public void Finished_lessons_survive_a_restart_while_the_display_counts_start_again()
    {
        Tutorials.SetCompletionFlag(HasPunched | HasDodged | HasDirectionalCounterPunched);
        Tutorials.ClearCompletionFlag(HasDodged);
        // Raises the block count to 1, so the 0 after the restart shows that the count was lost
        // and not merely never set.
        Tutorials.DisplayBlockTutorial();

        _world.Dispose();
        _world = new LocalizedWorld(shippedTables: true, dataPath: _data.Path);

        Assert.Equal(HasPunched | HasDirectionalCounterPunched, Tutorials.CompletionState);
        Assert.Equal(0, Tutorials.GetCompletionFlagDisplayCount(HasBlocked));
        // Reads the stored value itself, to show that the cleared flag was saved as well as the
        // set ones.
        Assert.Equal(HasPunched | HasDirectionalCounterPunched,
            RodiduStorageController.Instance.GetEnum(TutorialController.TutorialsFileName, TutorialController.TutorialStateKey, None));
    }

    [Fact]
    public void The_game_reset_starts_the_lessons_over_from_the_emptied_file()
    {
        Learnt(HasPunched | HasBlocked);
        Tutorials.DisplayBlockTutorial();

        // The file is emptied before the reset, because the controller takes its lessons from
        // there; the old ones would otherwise still be there to load.
        RodiduStorageController.Instance.Clear(TutorialController.TutorialsFileName);
        Tutorials.OnResetGame();

        Assert.Equal(None, Tutorials.CompletionState);
        Assert.Equal(0, Tutorials.GetCompletionFlagDisplayCount(HasBlocked));
        Assert.Equal(0, Tutorials.ResetPriority);
    }

    [Fact]
    public void Display_counts_belong_to_exact_flag_values()
    {
        Tutorials.SetDisplayCountHelper(HasPunched, 2);
        // Without a number the helper adds one to the count: 2 + 1 = 3.
        Tutorials.SetDisplayCountHelper(HasPunched);

        Assert.Equal(3, Tutorials.GetCompletionFlagDisplayCount(HasPunched));
        // The combined flags have a count of their own and don't inherit the 3 from HasPunched.
        // Showing a lesson doesn't teach it either, so the check on the next line fails.
        Assert.Equal(0, Tutorials.GetCompletionFlagDisplayCount(HasPunched | HasDodged));
        Assert.False(Tutorials.CheckCompletionFlags(HasPunched | HasDodged));
    }

    [Fact]
    public void Easy_difficulty_gives_the_casual_text_suffix()
    {
        Settings.SetDifficulty(DifficultySetting.Easy);

        // The difficulty is set first, so that reinitializing picks the suffix for it.
        Tutorials.Reinitialize();

        Assert.Equal("_casual", Tutorials.StringSuffix);
    }

    /// <summary>
    /// Of a, b and c, index 0 is c, 1 is b and 2 is a. So 1 and 2 in either order leave c, and 0
    /// leaves a and b. A null or empty list removes every text, while an index past the front
    /// removes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { "c" })]
    [InlineData(new[] { 2, 1 }, new[] { "c" })]
    [InlineData(new[] { 0 }, new[] { "a", "b" })]
    [InlineData(new int[0], new string[0])]
    [InlineData(null, new string[0])]
    [InlineData(new[] { 5 }, new[] { "a", "b", "c" })]
    public void Dismissal_indices_count_texts_from_the_back(int[]? indices, string[] left)
    {
        var prompt = new TutorialEvent(Tutorials, ["a", "b", "c"], HasPunched);

        prompt.DequeueIndices(indices);

        Assert.Equal(left, prompt.TutorialKeys);
    }

    [Fact]
    public void A_prompt_is_finished_once_its_last_text_was_taken()
    {
        var prompt = new TutorialEvent("tutorial_punch_text", HasPunched);

        // With dequeue: false the call only looks, and one text is still waiting. The default call
        // takes that text first and then finds the queue empty, so asking is itself a step
        // forward.
        Assert.False(prompt.IsFinished(dequeue: false));
        Assert.True(prompt.IsFinished());
        Assert.Null(prompt.TutorialKey);
        Assert.Equal(new[] { 0 }, new TutorialDismissedEvent(HasPunched).DismissIndices);
        // An event made without arguments has an empty key and not a null one, unlike a prompt
        // whose texts were all taken.
        Assert.Equal(("", None, -1f), (new TutorialEvent().TutorialKey, new TutorialEvent().TutorialFlag, new TutorialEvent().ForcedTime));
    }
}
