/*
 * Drives the reveal dialog, which shows gathered items one after another and then runs a finish
 * callback, using key presses and simulated seconds. Reveal forces a chosen list of items open and
 * runs 0.12 s so that the first item is up, while other tests go through GetItemsToDisplay or the
 * factory's normal creator. The level-up and promotion dialogs are reached through the reveal and
 * must sit one priority above it. The waits are tuned to the lengths of the animations, so a
 * change to those lengths moves the moments these tests look at.
 */
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Rodidu.Rewards;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.PlayerLevel;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class UnlockDialogTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();
    private int _finished;

    /// <summary>
    /// Fixes the thresholds so that the 100 experience given in the level-up tests lands exactly on
    /// the first row, while the 30 given elsewhere stays below it.
    /// </summary>
    public UnlockDialogTests() => PlayerLevelController.Instance.LevelThresholds = [Row(100), Row(200), Row(400)];

    public void Dispose() => _w.Dispose();

    private static PlayerLevelThreshold Row(long experience) => new(experience, new PlayerLevelStatsConfig());

    /// <summary>
    /// With labelIsKey off the text is shown as it stands, so a test can compare the label with the
    /// very word it passed in.
    /// </summary>
    private static UnlockDialogDisplayItem Line(string text) => new(new RodiduCurrencyReward("gems", 1)) { labelStringKey = text, labelIsKey = false };

    private UnlockDialog Reveal(params UnlockDialogDisplayItem[] items)
    {
        var dialog = _w.Factory.ForceCreateUnlockDialog([.. items], () => _finished++, true, 0)!;
        _w.Run(0.12f);
        return dialog;
    }

    private static string Label(UnlockDialog dialog) => dialog.ChallengeLabel!.BuiltText;

    private void Press() => _w.Press(Key.Space);

    [Fact]
    public void A_match_with_nothing_new_opens_nothing_and_the_callback_runs_at_once()
    {
        var dialog = _w.Factory.CreateUnlockDialog(CharacterType.TrainingDummy, () => _finished++, true, 0);

        Assert.Null(dialog);
        Assert.Equal(1, _finished);
        Assert.Null(GameDialogsWorld.Top);
        // The callback is optional: with null there is nothing to run, and the answer is still
        // null.
        Assert.Null(_w.Factory.CreateUnlockDialog(CharacterType.TrainingDummy, null, true, 0));
    }

    [Fact]
    public void Everything_gathered_is_marked_displayed_at_once_so_it_is_never_revealed_twice()
    {
        RodiduRewardsController.Instance.GiveReward(new RodiduCurrencyReward("fedcred", 50));
        RodiduRewardsController.Instance.GiveReward(new RodiduExperienceReward(30));
        RodiduRewardsController.Instance.GiveReward(new RodiduCurrencyReward("gems", 2));

        // Gathering is also what marks the items as displayed, so this first call is the reason
        // the last one comes back empty.
        var first = UnlockDialog.GetItemsToDisplay(CharacterType.TrainingDummy);

        Assert.Equal(3, first.Count);
        Assert.Equal(50, Assert.Single(first.OfType<PlayerCurrencyDisplayItem>()).currencyEarned);
        Assert.Equal(30, Assert.Single(first.OfType<PlayerExperienceDisplayItem>()).experienceEarned);
        // The exact type is compared because the currency and experience items share this list,
        // and a plain type test would match subclasses too. The gems come as the plain item, the
        // fedcred as a currency item.
        Assert.Contains("2", Assert.Single(first, static i => i.GetType() == typeof(UnlockDialogDisplayItem)).labelStringKey, StringComparison.Ordinal);
        Assert.Empty(UnlockDialog.GetItemsToDisplay(CharacterType.TrainingDummy));
    }

    [Fact]
    public void A_press_during_the_shrink_is_ignored_and_a_press_after_the_impact_starts_the_next_item_at_once()
    {
        var dialog = Reveal(Line("first"), Line("second"), Line("third"));
        Assert.Equal("first", Label(dialog));

        _w.Run(0.1f);
        // About 0.22 s into the item, counting the 0.12 s from Reveal, it is still shrinking into
        // place and the press must be lost, not saved for later.
        Press();
        Assert.Equal("first", Label(dialog));

        _w.Run(0.4f);
        // The copies are collected before the press, since afterwards they could no longer be
        // found under the label.
        var copies = dialog.ChallengeLabel!.Transform.Children.Where(static c => c.GameObject.Name.Contains("(impact)", StringComparison.Ordinal))
            .Select(static c => c.GameObject).ToList();
        Assert.NotEmpty(copies);
        Press();

        Assert.Equal("second", Label(dialog));
        Assert.All(copies, static c => Assert.True(c == null, "the cut item's impact copies are gone at once"));
        // Items leave the list as they are shown: of three, the first two are gone and only the
        // third waits.
        Assert.Single(dialog.DisplayItems);
    }

    [Fact]
    public void A_release_never_advances_and_an_item_left_alone_gives_way_by_itself()
    {
        var dialog = Reveal(Line("first"), Line("second"));
        _w.Run(0.5f);

        GameDialogsWorld.Release();
        Assert.Equal("first", Label(dialog));

        // The first item has now been up for about 3.2 s (0.12 + 0.5 + 2.6) without a press,
        // enough for it to give way by itself.
        _w.Run(2.6f);
        Assert.Equal("second", Label(dialog));
        // The second item is the last one, so when its time is up the dialog closes and the
        // callback runs once.
        _w.Run(3f);
        Assert.False(dialog.IsOpen);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void The_back_button_neither_closes_nor_skips_the_sequence()
    {
        var dialog = Reveal(Line("first"), Line("second"));
        _w.Run(0.5f);

        new Rodidu.Inputs.Events.BackButtonPressed(null, false).Dispatch();

        Assert.True(dialog.IsOpen);
        Assert.Equal("first", Label(dialog));
    }

    [Fact]
    public void Experience_hands_over_to_the_level_up_which_closes_by_itself_and_the_sequence_goes_on_after_it()
    {
        RodiduRewardsController.Instance.GiveReward(new RodiduExperienceReward(100));
        var dialog = Reveal(UnlockDialog.GetItemsToDisplay(CharacterType.TrainingDummy)[0], Line("after"));
        var levelUp = dialog.LevelUpDialog!;
        Assert.Equal(dialog.Priority + 1, levelUp.Priority);

        _w.Run(0.2f);
        // Falls within the 0.45 s slide-in, when the level-up does not yet accept a press.
        Press();
        Assert.Same(levelUp, dialog.LevelUpDialog);

        // 0.45 s of slide-in, 2 s of counting, 1.5 s before the close, 0.35 s before the next item.
        _w.Run(3.6f);
        // About 3.92 s have passed (0.12 + 0.2 + 3.6), just short of the 3.95 s that the slide-in,
        // the counting and the wait before the close add up to.
        Assert.True(levelUp.IsOpen);
        _w.Run(0.4f);
        Assert.False(levelUp.IsOpen);
        Assert.NotEqual("after", Label(dialog));
        _w.Run(0.45f);
        Assert.Equal("after", Label(dialog));
    }

    [Fact]
    public void A_press_that_closes_the_level_up_drops_its_late_close_and_continue_so_the_next_item_comes_once()
    {
        RodiduRewardsController.Instance.GiveReward(new RodiduExperienceReward(100));
        var dialog = Reveal(UnlockDialog.GetItemsToDisplay(CharacterType.TrainingDummy)[0], Line("after"), Line("last"));
        var levelUp = dialog.LevelUpDialog!;
        // At about 2.92 s the counting has ended (0.45 + 2 s) but the close by itself is still to
        // come, so the press is what closes the level-up.
        _w.Run(2.8f);

        Press();
        Assert.False(levelUp.IsOpen);
        _w.Run(0.4f);
        Assert.Equal("after", Label(dialog));

        // Where the late continue would have fallen, and past it.
        _w.Run(1.6f);
        Assert.Equal("after", Label(dialog));
        // Had the late continue still run, "last" would have been taken from the list as well and
        // the list would be empty.
        Assert.Single(dialog.DisplayItems);
    }

    [Fact]
    public void A_rank_reached_ends_the_sequence_with_the_promotion_above_it_whose_close_closes_the_reveal()
    {
        // Completing the last character is what raises the flag for the promotion, and it must be
        // up before the sequence ends.
        ProgressionController.Instance.SetCharacterCompleted(ProgressionController.LastCharacterType, 0, 1);
        Assert.True(ProgressionController.Instance.NeedsToShowPrestigeLevelUp);
        var dialog = Reveal(Line("only"));
        _w.Run(0.5f);
        // The promotion waits until the items are through; the press on the only item brings it
        // up.
        Assert.Null(dialog.PromotionDialog);

        Press();
        var promotion = dialog.PromotionDialog!;
        Assert.True(promotion != null, string.Join("\n", _w.Errors));
        Assert.Equal(dialog.Priority + 1, promotion.Priority);
        Assert.False(dialog.Enabled);
        // Showing the promotion uses up the flag, so the same rank is not announced again.
        Assert.False(ProgressionController.Instance.NeedsToShowPrestigeLevelUp);
        Assert.Equal("prestige_level_1", promotion.PrestigeLevelName!.String.StringKey);

        _w.Run(0.3f);
        // Back closes the promotion, although the reveal alone ignores it, and that close takes
        // the reveal with it and runs the callback once.
        _w.Back();
        Assert.False(promotion.IsOpen);
        Assert.False(dialog.IsOpen);
        Assert.Equal(1, _finished);
    }

    [Theory]
    [InlineData(CharacterType.Krazelvra, 0, "???", true)]
    [InlineData(CharacterType.Krazelvra, 1, "Krazelvra", false)]
    [InlineData(CharacterType.Krazelvra, -1, "Krazelvra", false)]
    [InlineData(CharacterType.TheZirovez, 0, "The Zirovez", false)]
    public void The_sea_monster_unlocked_at_level_0_is_a_nameless_dark_silhouette(CharacterType type, int prestige, string name, bool silhouette)
    {
        var item = new UnlockDialogDisplayItem(new CharacterTypeWithPrestige(type, prestige));
        var dialog = Reveal(item);

        Assert.Contains(name, Label(dialog), StringComparison.Ordinal);
        var image = dialog.ItemImages[0];
        Assert.True(image.GameObject.ActiveSelf);
        Assert.Equal(silhouette ? new Color(0.1f, 0.1f, 0.1f, 1f) : Color.White, image.Color);
        Assert.Equal(silhouette ? 0f : 1f, item.itemImages[0].contrast);
    }

    [Fact]
    public void The_pictures_materials_go_back_when_the_reveal_is_destroyed_and_a_later_use_makes_a_new_one()
    {
        var item = new UnlockDialogDisplayItem(new CharacterTypeWithPrestige(CharacterType.TheZirovez, 0));
        var dialog = Reveal(item);
        // CurrentMaterial only reports the material in use, so it can be null later, while reading
        // ContrastMat makes a new one when there is none.
        var material = item.itemImages[0].CurrentMaterial;
        Assert.NotNull(material);

        // Destroyed at once and without closing first, so the material must be released by the
        // destruction itself.
        EngineObject.DestroyImmediate(dialog.GameObject);

        Assert.True(material!.IsReleased);
        Assert.Null(item.itemImages[0].CurrentMaterial);
        var again = item.itemImages[0].ContrastMat;
        Assert.NotNull(again);
        Assert.False(again!.IsReleased);
        Assert.Equal(1f, again.GetFloat(Shader.PropertyToID("_Contrast")));
    }
}
