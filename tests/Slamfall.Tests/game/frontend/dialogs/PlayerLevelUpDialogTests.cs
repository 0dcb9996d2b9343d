/*
 * Follows the level-up card as it replays experience just earned, from the level and bar before
 * the match to those after it. LevelUp credits both amounts first and then opens the card with the
 * earned part, so the card has to work back to its starting point. The tests run the clock by the
 * card's own timing, 0.45 s to arrive and about 2 s per level segment, and read the displayed
 * values between segments. _done counts the callback that marks the end of the count.
 */
using Rodidu.Rewards.Events;
using Rodidu.Stats;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.PlayerLevel;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class PlayerLevelUpDialogTests : IDisposable
{
    private const string Health = "MaxHealth";
    private const string Stamina = "MaxStamina";

    private readonly GameDialogsWorld _w = new();
    private int _done;

    public PlayerLevelUpDialogTests()
    {
        CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, Health, 100f);
        CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, Stamina, 50f);
        // The steps are sizes per level: level 0 needs 100, level 1 needs 200, level 2 needs 400.
        // The health bonuses add up as levels are completed and stamina has none, which is why its
        // row gets no arrow.
        PlayerLevelController.Instance.LevelThresholds = [Row(100, 10f), Row(200, 20f), Row(400, 40f)];
    }

    public void Dispose() => _w.Dispose();

    private static PlayerLevelThreshold Row(long experience, float health) =>
        new(experience, new PlayerLevelStatsConfig { StatModifiers = [new StatModifierData(Health, health, 0f)] });

    /// <summary>
    /// Order matters: both amounts are in the controller before the card exists. With 50 and 400
    /// the player already holds 450, and the card must start from 450 - 400 = 50.
    /// </summary>
    private PlayerLevelUpDialog LevelUp(long before, long earned)
    {
        new CurrencyEarned("exp", before).Dispatch();
        new CurrencyEarned("exp", earned).Dispatch();
        return _w.Factory.CreatePlayerLevelUpDialog(earned, () => _done++, true, 1)!;
    }

    private static PlayerStatLevelUpLabel RowOf(PlayerLevelUpDialog dialog, string header) =>
        (PlayerStatLevelUpLabel?)dialog.QuickValueLabels.FirstOrDefault(r => r.GameObject.ActiveSelf && r.BuiltText.StartsWith(header, StringComparison.Ordinal))
        ?? throw new InvalidOperationException(string.Join(" | ", dialog.QuickValueLabels.Select(static r => r.BuiltText)));

    // "NIVEAU 1" ran into the arrow to the next level.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void The_level_keeps_on_one_line_clear_of_the_arrow_to_the_next(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        Rodidu.Utils.Strings.Localization.RodiduLocalizationController.Instance.SetLanguage(language);
        var dialog = LevelUp(50, 400);
        _w.Run(0.45f + 2.1f);
        Assert.True(dialog.NextLevelLayout!.GameObject.ActiveSelf);

        var label = dialog.LevelCountLabel!;
        LabelFit.OneLineInside(label, label.RectTransform!.Rect, margin: 0f);
        var arrow = ((Engine.UI.RectTransform)dialog.NextLevelLayout.Transform.Find("img_next_arrow")!).Rect;
        var text = LabelFit.Drawn(label);
        // The letters' ink outline reaches past their bounds.
        Assert.True(text.XMax + label.OutlineWidth + 8f <= arrow.X, "\"" + label.BuiltText + "\" " + text + " meets the arrow " + arrow);
    }

    [Fact]
    public void Experience_worth_several_levels_counts_level_by_level_each_segment_taking_two_seconds()
    {
        var dialog = LevelUp(50, 400);
        // The 400 earned split into 50 to finish level 0, 200 for level 1 and 150 of the 400 in
        // level 2. That makes three segments of two seconds after 0.45 s, so the count ends at
        // about 6.45 s. Levels here start at 0 and the label prints one more.
        Assert.Equal((0, 50L, 100L), (dialog.DisplayedPlayerLevel, dialog.DisplayedPlayerExperience, dialog.DisplayedLevelThreshold));
        Assert.False(dialog.NextLevelLayout!.GameObject.ActiveSelf);
        Assert.Equal("LEVEL 1", dialog.LevelCountLabel!.BuiltText);

        _w.Run(0.45f + 2.1f);
        Assert.Equal(1, dialog.DisplayedPlayerLevel);
        Assert.True(dialog.NextLevelLayout.GameObject.ActiveSelf);
        Assert.Equal("2", dialog.NextLevelCountLabel!.BuiltText);

        _w.Run(2f);
        Assert.Equal(2, dialog.DisplayedPlayerLevel);
        Assert.Equal("3", dialog.NextLevelCountLabel.BuiltText);
        Assert.Equal(0, _done);

        _w.Run(2.1f);
        Assert.Equal(1, _done);
        Assert.Equal((2, 150L, 400L), (dialog.DisplayedPlayerLevel, dialog.DisplayedPlayerExperience, dialog.DisplayedLevelThreshold));
        Assert.Equal(150f / 400f, dialog.ExpProgressBar!.Value, 3);
        Assert.False(dialog.IsProgressSoundPlaying);
        Assert.Equal(1, _w.Sounds.Played.Count(static s => s == "UI/level_up_progress"));
    }

    [Fact]
    public void The_rows_show_the_stats_before_the_match_and_an_arrow_to_the_value_at_the_level_shown_only_where_a_level_changed_it()
    {
        var dialog = LevelUp(50, 400);
        Assert.False(RowOf(dialog, "Max health").Arrow!.GameObject.ActiveSelf);
        Assert.EndsWith("100", RowOf(dialog, "Max health").BuiltText, StringComparison.Ordinal);

        _w.Run(0.45f + 2.1f);
        var health = RowOf(dialog, "Max health");
        Assert.True(health.Arrow!.GameObject.ActiveSelf);
        Assert.Equal("110", health.NewStatLabel!.BuiltText);
        Assert.False(RowOf(dialog, "Max stamina").Arrow!.GameObject.ActiveSelf);

        _w.Run(2f);
        // 100 + 10 + 20 = 130: the new value gathers the bonuses of both completed levels, while
        // the row's own text keeps the 100 from before the match.
        Assert.Equal("130", RowOf(dialog, "Max health").NewStatLabel!.BuiltText);
        Assert.EndsWith("100", RowOf(dialog, "Max health").BuiltText, StringComparison.Ordinal);
    }

    [Fact]
    public void Experience_ending_exactly_on_a_step_completes_that_level_and_stops_at_once_in_the_next()
    {
        var dialog = LevelUp(50, 50);

        // 50 + 50 fills the step of 100 exactly. One segment is run and the empty one after it
        // must end at once, as 2.75 s would not hold a second full segment.
        _w.Run(0.45f + 2.3f);

        Assert.Equal(1, _done);
        Assert.Equal((1, 0L, 200L), (dialog.DisplayedPlayerLevel, dialog.DisplayedPlayerExperience, dialog.DisplayedLevelThreshold));
        Assert.Equal(0f, dialog.ExpProgressBar!.Value);
    }

    [Fact]
    public void Nothing_earned_is_done_as_soon_as_the_card_is_in_with_the_bar_unchanged_and_the_back_button_does_nothing()
    {
        var dialog = LevelUp(60, 0);
        // The first 0.3 s end before the card has arrived and the next 0.3 s pass that point, so
        // the callback falls between the two checks. Back is pressed between them and must leave
        // the card open.
        _w.Run(0.3f);
        Assert.Equal(0, _done);
        _w.Back();

        _w.Run(0.3f);

        Assert.Equal(1, _done);
        Assert.True(dialog.IsOpen);
        Assert.Equal(0.6f, dialog.ExpProgressBar!.Value, 3);
    }

    [Theory]
    [InlineData(96, 1_000_000_000L)]
    [InlineData(99, 1_000L)]
    public void The_count_stops_at_the_top_level_however_much_experience_is_left(int levelBefore, long earned)
    {
        var levels = PlayerLevelController.Instance;
        // Steps past the table of 400 x n, so the top level is in reach.
        levels.InfiniteLevelThresholdFactor = 1f;
        levels.InfiniteLevelThresholdExponent = 1f;
        levels.InfiniteLevelThresholdRoundToNearest = 1;
        var top = PlayerLevelConstants.MaxPlayerLevel;
        // At the top the experience before the match already runs past its step, as the card then shows it.
        var before = levelBefore < top ? levels.NextLevelThresholdCumulative(levelBefore - 1) : levels.NextLevelThresholdCumulative(top - 1) + 3 * levels.NextLevelThreshold(top);
        var dialog = LevelUp(before, earned);
        Assert.Equal(levelBefore, dialog.DisplayedPlayerLevel);

        // Allows 2.1 s for each level still to climb and for two segments more: three levels below
        // the top that is 5 x 2.1 = 10.5 s. The callback count shows that the leftover experience
        // does not keep the count going.
        _w.Run(0.45f + 2.1f * (top - levelBefore + 2));

        Assert.Equal(1, _done);
        Assert.Equal(top, dialog.DisplayedPlayerLevel);
        // The main label keeps the level from before the match; the climb shows in the next-level
        // label, which ends at the top.
        Assert.Equal("LEVEL " + (levelBefore + 1), dialog.LevelCountLabel!.BuiltText);
        if (levelBefore < top) Assert.Equal((top + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.NextLevelCountLabel!.BuiltText);
        else Assert.False(dialog.NextLevelLayout!.GameObject.ActiveSelf);
        Assert.Equal(levels.NextLevelThreshold(top), dialog.DisplayedLevelThreshold);
        Assert.Equal(1f, dialog.ExpProgressBar!.Value, 3);
        Assert.False(dialog.IsProgressSoundPlaying);
    }
}
