/*
 * Opens the player details card over known stats and experience, then checks its rows, its
 * expanding and collapsing, and its closing. The constructor prepares the player's stats and two
 * level steps before a card is made; Open creates the card and waits until its arrival animation
 * is done. Tests move the card by dispatching navigation events or calling its methods, and run
 * the time a slide needs before reading the wallet's position.
 */
using System.Numerics;
using Rodidu.Inputs.Events;
using Rodidu.Rewards.Events;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Match.Prestige;
using Slamfall.PlayerLevel;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class PlayerDetailsDialogTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();

    public PlayerDetailsDialogTests()
    {
        // The returned stats are dropped: the calls are made so that the player has these stats,
        // and the 100 given here is looked for in the quick rows.
        CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, "MaxHealth", 100f);
        CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, "MaxStamina", 50f);
        PlayerLevelController.Instance.LevelThresholds = [new PlayerLevelThreshold(100, new PlayerLevelStatsConfig()), new PlayerLevelThreshold(200, new PlayerLevelStatsConfig())];
    }

    public void Dispose() => _w.Dispose();

    private PlayerDetailsDialog Open()
    {
        var dialog = _w.Factory.CreatePlayerDetailsDialog(true, 0)!;
        _w.Run(0.6f);
        Assert.True(dialog.AnimationIsDone);
        return dialog;
    }

    private static void Move(float y) => new NavigationMoved(null, new Vector2(0f, y)).Dispatch();

    [Fact]
    public void The_card_shows_level_plus_one_the_experience_within_the_level_and_every_detailed_row_in_place()
    {
        // A threshold is the size of its own step, not a running total. Of 130 experience the
        // first 100 complete the first level, leaving 30 of the next step's 200, which the card
        // shows as level 2.
        new CurrencyEarned("exp", 130).Dispatch();
        var dialog = Open();

        Assert.Equal("LEVEL 2", dialog.LevelCountLabel!.BuiltText);
        Assert.Equal(30f / 200f, dialog.ExpProgressBar!.Value, 3);
        Assert.StartsWith("30/200", dialog.ExpCountLabel!.BuiltText, StringComparison.Ordinal);
        var quick = dialog.QuickValueLabels.Where(static r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(quick.Count, dialog.QuickValueLabels.Count);
        Assert.Contains(quick, static r => r.BuiltText.Contains("100", StringComparison.Ordinal));
        // Every detailed key keeps its row; the spacers (and any stat the player lacks) stay empty.
        Assert.Equal(29, dialog.DetailedValueLabels.Count(static r => r.GameObject.ActiveSelf));
        Assert.Equal("", dialog.DetailedValueLabels[2].BuiltText);
        Assert.NotEqual("", dialog.DetailedValueLabels[0].BuiltText);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void The_stats_are_read_without_prestige_and_the_level_in_force_before_is_in_force_after(int prestige)
    {
        // The level lives in a shared controller, so a card that opened without putting it back
        // would change the prestige for whatever reads it next. The levels -1, 0 and 1 must
        // survive alike.
        PrestigeController.Instance.SetPrestigeLevel(prestige);
        Open();
        Assert.Equal(prestige, PrestigeController.Instance.CurrentPrestigeLevel);
    }

    [Fact]
    public void A_move_of_half_down_expands_once_until_the_stick_centres_and_half_up_collapses()
    {
        var dialog = Open();
        var wallet = dialog.WalletTransform!;
        Assert.Equal(dialog.CollapsedPosition, wallet.AnchoredPosition);
        Assert.True(dialog.ExpandedPosition.Y < dialog.CollapsedPosition.Y);

        // Exactly half is enough to count as a move, and the slide it starts is over within the
        // 0.4 s run here.
        Move(-0.5f);
        _w.Run(0.4f);
        Assert.True(dialog.IsExpanded);
        Assert.Equal(dialog.ExpandedPosition, wallet.AnchoredPosition);
        Assert.Equal((-90f, true), (dialog.ExpandCollapseButton!.Transform.LocalRotation, dialog.ExpandCollapseButton.Toggled));

        // Held up before the stick returns to the centre: ignored.
        Move(0.9f);
        _w.Run(0.4f);
        Assert.True(dialog.IsExpanded);
        // The return to 0 makes the next push count, so the half push up now collapses a card that
        // ignored 0.9 a moment before.
        Move(0f);
        Move(0.5f);
        _w.Run(0.4f);
        Assert.False(dialog.IsExpanded);
        Assert.Equal(dialog.CollapsedPosition, wallet.AnchoredPosition);
        Assert.Equal((90f, false), (dialog.ExpandCollapseButton.Transform.LocalRotation, dialog.ExpandCollapseButton.Toggled));

        // The context button toggles too; expanding twice ends expanded.
        new NavigationContext(null).Dispatch();
        dialog.ExpandDetails();
        _w.Run(0.4f);
        Assert.Equal(dialog.ExpandedPosition, wallet.AnchoredPosition);
    }

    [Fact]
    public void Closing_while_expanded_collapses_the_card_before_it_slides_away()
    {
        var dialog = Open();
        dialog.ExpandDetails();
        _w.Run(0.4f);

        dialog.CloseDialog();
        // Collapsing starts at once, so the flag is already false after 0.05 s; by 0.37 s the
        // wallet is back in its collapsed place, and 0.4 s later the dialog is gone.
        _w.Run(0.05f);
        Assert.False(dialog.IsExpanded);
        _w.Run(0.32f);
        Assert.Equal(dialog.CollapsedPosition, dialog.WalletTransform!.AnchoredPosition);
        _w.Run(0.4f);
        Assert.Null(GameDialogsWorld.Top);
    }

    [Theory]
    [InlineData("9")]
    [InlineData("10")]
    [InlineData("100")]
    public void The_level_stays_on_one_line(string level)
    {
        var label = Open().LevelCountLabel!;
        // Swapping the value in the label tests wide numbers without earning levels. The line
        // count is checked too, since a wrapped label could still hold the same text.
        label.SetStringSwaps(new[] { Rodidu.Utils.Strings.DynamicStringSwap.SwapStrings("{value}", level) });
        _w.Run(0.1f);
        Assert.Equal("LEVEL " + level, label.BuiltText);
        Assert.Equal(1, label.TextInfo!.LineCount);
    }
}
