/*
 * Checks the prestige promotion card: the texts and inset picture chosen by rank, and the ways to
 * dismiss it by back key, close badge or confirm key. Promote opens the card with a callback that
 * raises _finished, so a count of 1 shows that the reveal was released once.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.Inputs;
using Slamfall.GUI.Dialogs;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class PrestigePromotionDialogTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();
    private int _finished;

    public void Dispose() => _w.Dispose();

    private PrestigePromotionDialog Promote(int level) => _w.Factory.CreatePrestigePromotionDialog(level, () => _finished++, true, 1)!;

    [Theory]
    [InlineData(1, "1")]
    [InlineData(10, "10")]
    public void The_rank_fills_the_name_subtitle_and_quip_keys_in_plain_decimal(int level, string digits)
    {
        var dialog = Promote(level);

        Assert.Equal(["prestige_level_" + digits, "prestige_award_subtitle_" + digits, "prestige_award_quip_" + digits],
            new[] { dialog.PrestigeLevelName, dialog.PrestigeLevelSubtitle, dialog.PrestigeLevelQuip }.Select(static l => l!.String.StringKey));
        // Of the two ranks tried, rank 1 has an inset picture and rank 10 has none.
        Assert.Equal(level == 1, dialog.PrestigeLevelInset!.Sprite != null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_button_and_the_close_badge_both_let_the_reveal_finish(bool back)
    {
        var dialog = Promote(1);
        _w.Run(0.2f);

        if (back) _w.Back();
        else _w.Click(dialog.CloseButton);

        Assert.Equal(1, _finished);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void The_close_badge_takes_the_focus_only_a_frame_after_opening()
    {
        GameDialogsWorld.UseKeyboard();
        var dialog = Promote(1);
        // No time has run yet, so the badge must not be selected; 0.1 s later it is.
        Assert.False(Rodidu.GUI.Buttons.RodiduButtonExtensions.IsSelected(dialog.CloseButton));

        _w.Run(0.1f);

        Assert.True(Rodidu.GUI.Buttons.RodiduButtonExtensions.IsSelected(dialog.CloseButton));
    }

    [Fact]
    public void A_confirm_key_brings_a_lost_focus_back_to_the_close_badge_and_presses_it()
    {
        GameDialogsWorld.UseKeyboard();
        var dialog = Promote(1);
        _w.Run(0.1f);
        // With nothing selected, one Enter has to do both: return the selection to the badge and
        // press it.
        EventSystemHandler.System!.SetSelectedGameObject(null);

        _w.Press(Key.Enter);

        Assert.Equal(1, _finished);
        Assert.False(dialog.IsOpen);
    }
}
