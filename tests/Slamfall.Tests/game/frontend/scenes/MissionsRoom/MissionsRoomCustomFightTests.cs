/*
 * Exercises the missions room's custom fights in the running game. The room tests start with
 * OpenRoom, which sets the progress and goes in from the title; they then click buttons, or call
 * the controller's handlers directly, and read the result back from the live controller. Room
 * finds nothing to work on until that has happened, and Settle has to run after a step that
 * changes scene. The two countdown tests at the end need no room and check MissionTimeFormat on
 * plain time spans.
 */
using Engine.Input;
using Engine.UI;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.Transitions;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.MissionsScene.Buttons;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.Scenes;
using Slamfall.Tests.Frontend.Scenes.Title;

namespace Slamfall.Tests.Frontend.Scenes.MissionsRoom;

/// <summary>The missions room's custom fights: modifier levels, the stat preview, the prestige choice and the walk back.</summary>
public sealed class MissionsRoomCustomFightTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up again at each use rather than kept, so it follows the scene now loaded. The result
    /// is taken as non-null, so use it while the missions room is open.
    /// </summary>
    private static MissionsRoomController Room => MissionsRoomController.GetInstance()!;

    /// <summary>
    /// Waits for both the transition and the scene state machine, up to a limit of 15. The outcome
    /// of RunUntil is dropped here, so a wait that runs out shows in the screen assertion after the
    /// call.
    /// </summary>
    private void Settle() => _world.Host.RunUntil(() => !SceneTransitionController.IsSceneTransitioning
        && !Slamfall.Scenes.States.SlamfallSceneStateController.TypedInstance!.TypedStateMachine!.IsSwitchingScenes, 15f);

    /// <summary>VodaZivore and Zelvra beaten at prestige 0, VodaZivore also at 1; the room opened from the title.</summary>
    private void OpenRoom()
    {
        _world.StartOnTitle(progress: static () =>
        {
            var progression = ProgressionController.Instance;
            progression.SetCharacterCompletion(CharacterType.VodaZivore, ProgressionCompletion.Beaten, 0, 1);
            progression.SetCharacterCompletion(CharacterType.Zelvra, ProgressionCompletion.Beaten, 0, 1);
            progression.SetCharacterCompletion(CharacterType.VodaZivore, ProgressionCompletion.Beaten, 1, 1);
            progression.SetHighestPrestigeLevel(1);
            // These lessons count as done so that no tutorial coach holds the screen and the
            // clicks reach the room's own buttons.
            Slamfall.Utils.Tutorials.TutorialController.Instance.SetCompletionFlag(Slamfall.Utils.Tutorials.TutorialCompletions.HasStartedMission
                | Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem | Slamfall.Utils.Tutorials.TutorialCompletions.HasEquippedItemFromWardrobe);
        });
        _world.Click(TitleWorld.Title.MissionsButton);
        Settle();
        Assert.Equal("MissionsRoomSceneState", TitleWorld.Screen);
    }

    /// <summary>
    /// Presses the entry through the controller's handler and checks that it became the displayed
    /// modifier. It needs an opponent whose modifiers are listed: inactive entries are skipped, and
    /// First throws when none matches.
    /// </summary>
    private MissionModifierButton ShowModifier(string id)
    {
        // Entries below the list's fold are pressed as a submit would.
        var entry = Room.ModifierButtons.First(b => b.GameObject.ActiveSelf && b.Modifier!.ModifierId == id);
        Room.OnMissionModifierPressed(entry);
        _world.Host.RunFrames(2);
        Assert.Equal(id, Room.DisplayedModifier!.ModifierId);
        return entry;
    }

    private CustomMissionsButton Opponent(CharacterType type) => Room.CharacterButtons.First(b => b.Character == type);


    [Fact]
    public void A_highlighted_long_mission_name_stays_in_its_entry_and_a_locked_missions_rewards_and_clipboard_show_whole()
    {
        // Shows the longest name highlighted and measures it, then looks for a locked mission to
        // measure the veil and the clipboard.
        OpenRoom();
        Room.OnEventMissionsPressed(Room.EventMissionsButton);
        _world.Run(0.5f);
        // The name with the most characters is taken as the one likeliest to run out of its entry.
        var entry = Room.MissionButtons.Where(b => b.GameObject.ActiveSelf).MaxBy(b => b.Text!.BuiltText.Length)!;
        entry.SetSelectedButton(true);
        Room.OnEventMissionPressed(entry);
        _world.Run(1f);

        // The text's rectangle comes from its mesh, so the mesh is rebuilt before measuring;
        // otherwise an older layout could be read.
        entry.Text!.Text!.ForceMeshUpdate();
        var text = Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(entry.Text.Text);
        var box = entry.RectTransform!.Rect;
        // The width check keeps an empty text from passing, since a rectangle of no width would
        // fit in any box.
        Assert.True(text.Width > 0f && text.XMax <= box.XMax, entry.Text.BuiltText + ": text " + text + " in entry " + box);

        var veil = Room.LockedDetailsBackground!;
        foreach (var mission in Room.MissionButtons.Where(b => b.GameObject.ActiveSelf))
        {
            // The veil is looked at before the press, so the mission already shown counts too. If
            // the list ends without a locked one, the assertion after the loop reports it.
            if (veil.GameObject.ActiveSelf) break;
            Room.OnEventMissionPressed(mission);
            _world.Run(0.2f);
        }
        Assert.True(veil.GameObject.ActiveSelf, "no event mission is locked here");
        Room.RewardsLabel!.Text!.ForceMeshUpdate();
        var rewards = Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(Room.RewardsLabel.Text);
        Assert.False(((Engine.UI.RectTransform)veil.Transform).Rect.Overlaps(rewards), "the veil covers the rewards " + rewards);
        var details = Room.DetailsBackground!;
        // The shadow is a sibling of the clipboard, found by the clipboard's own name plus a
        // suffix; renaming either object breaks this lookup.
        var shadow = (Engine.UI.RectTransform)details.Transform.Parent!.Find(details.GameObject.Name + "_shadow")!;
        var screen = ((Engine.UI.RectTransform)details.Transform.Parent!).Rect;
        Assert.True(shadow.Rect.XMax < screen.XMax && ((Engine.UI.RectTransform)details.Transform).Rect.XMax < screen.XMax, "the clipboard runs off the screen");
    }

    [Fact]
    public void Locked_opponents_are_redacted_and_their_modifiers_stay_hidden()
    {
        OpenRoom();
        Assert.Equal("scam_caller_name", Opponent(CharacterType.VodaZivore).Text!.String.StringKey);
        Assert.Equal(CustomMissionsButton.RedactedStringKey, Opponent(CharacterType.Krazelvra).Text!.String.StringKey);
        Assert.NotEqual(CustomMissionsButton.RedactedStringKey, CustomMissionsButton.NameKey(CharacterType.TrainingDummy, 1));

        // OpenRoom records nothing for Dazudevo, so this opponent is locked. The click still picks
        // it: the veil comes up, no modifier is listed and the fight cannot start.
        _world.Click(Opponent(CharacterType.Dazudevo));
        Assert.True(Room.LockedDetailsBackground!.GameObject.ActiveSelf);
        Assert.DoesNotContain(Room.ModifierButtons, b => b.GameObject.ActiveSelf);
        Assert.False(Room.FightButton!.Interactable);
    }

    [Fact]
    public void Plus_and_minus_walk_a_modifiers_levels_drop_incompatible_ones_and_the_preview_sums_them()
    {
        OpenRoom();
        _world.Click(Opponent(CharacterType.VodaZivore));
        Assert.True(Room.ClearAllModifiersButton!.GameObject.ActiveSelf);
        Assert.False(Room.FightButton!.Interactable && Room.SetMissionModifiers.Count > 0);

        // At level 0 the modifier's stats are listed unchanged, its label and pips dimmed.
        var tired = ShowModifier("TiredLegs");
        Assert.False(Room.MinusButton!.Interactable);
        Assert.True(Room.PlusButton!.Interactable);
        Assert.Equal(MissionsRoomController.DimmedLabelAlpha, Room.ModifierLabel!.Alpha, 3);
        // One pip stands for one level: TiredLegs shows two, and after two clicks on plus the
        // level is 2 and plus is disabled.
        Assert.Equal(2, Room.ModifierLevelPips.Count(p => p.GameObject.ActiveSelf));
        var use = Assert.Single(Room.DisplayedStats!, s => s.Name == "StaminaUseFactor");
        Assert.Equal(1f, use.Factor, 3);

        _world.Click(Room.PlusButton);
        _world.Click(Room.PlusButton);
        // Single also proves that the second click raised the existing entry instead of adding
        // another one for the same modifier.
        Assert.Equal(2, Room.SetMissionModifiers.Single().Level);
        Assert.False(Room.PlusButton.Interactable);
        Assert.True(Room.ModifierLevelPips.Take(2).All(p => p.Toggled));
        Assert.True(tired.IsActiveModifier);
        Assert.Equal(1.5f, Room.DisplayedStats!.Single(s => s.Name == "StaminaUseFactor").Factor, 3);

        // Half stamina cannot stand with tired legs: raising it drops them.
        ShowModifier("HalfStamina");
        _world.Click(Room.PlusButton);
        Assert.Equal(["HalfStamina"], Room.SetMissionModifiers.Select(s => s.ModifierId));
        Assert.False(tired.IsActiveModifier);

        // Two modifiers on one stat add up; the displayed modifier's stats come last.
        ShowModifier("ToughOpponent");
        _world.Click(Room.PlusButton);
        ShowModifier("ChampionsMode");
        _world.Click(Room.PlusButton);
        // Single fails if the two modifiers left a row each, so this also checks that they were
        // merged. The character is part of the match because a stat belongs to one fighter.
        var health = Room.DisplayedStats!.Single(s => s.Name == "MaxHealth" && s.CharacterType == CharacterType.VodaZivore);
        // The bonuses are added to the base of 1: 1 + 0.25 + 1 = 2.25. Multiplying the two factors
        // would give 1.25 * 2 = 2.5 and fail.
        Assert.Equal(1f + 0.25f + 1f, health.Factor, 3);
        var names = Room.DisplayedStats!.Select(s => s.Name).ToList();
        Assert.Equal("PunchWindupSpeedFactor", names[^1]);
        Assert.True(Room.FightButton.Interactable);

        // Minus down to 0 takes the modifier off the list again.
        ShowModifier("ToughOpponent");
        // ToughOpponent was raised once, so a single click brings it back to 0.
        _world.Click(Room.MinusButton);
        Assert.DoesNotContain(Room.SetMissionModifiers, s => s.ModifierId == "ToughOpponent");
        Assert.Equal(MissionsRoomController.DimmedPipAlpha, Room.ModifierLevelPips[0].Image!.Color.A, 3);

        // Clear-all shows the opponent again with nothing chosen.
        _world.Click(Room.ClearAllModifiersButton);
        Assert.Empty(Room.SetMissionModifiers);
        Assert.Null(Room.DisplayedModifier);
    }

    /// <summary>
    /// A negative cell height in a case means the expected height is worked out from the grid
    /// itself instead of being a fixed number.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 35f)]
    [InlineData(5, 2, 35f)]
    [InlineData(23, 2, -1f)]
    public void The_values_grid_takes_one_column_up_to_four_stats_two_from_five_and_stretches_from_23(int count, int columns, float cellHeight)
    {
        OpenRoom();
        var stats = Enumerable.Range(0, count).Select(i => new CharacterStat(CharacterType.VodaZivore, "MaxHealth", 100f + i)).ToList();
        Room.DisplayModifiedStatValues(stats);
        var grid = Room.ValuesGrid!;
        Assert.Equal(columns, grid.ConstraintCount);
        Assert.Equal(count, Room.ValueLabels.Count(l => l.GameObject.ActiveSelf));
        // Two columns need count / 2 rows plus one for an odd stat, with one gap fewer than rows.
        // For 23 stats that is 11 + 1 = 12 rows and 11 gaps, so the grid's height less 11 spacings
        // is shared by 12 cells.
        var expected = cellHeight > 0 ? cellHeight : (((RectTransform)grid.Transform).Rect.Height - grid.Spacing.Y * (count / 2 + count % 2 - 1)) / (count / 2 + count % 2);
        Assert.Equal(expected, grid.CellSize.Y, 1);
        // The cells keep the scene's width whatever the columns, and two of them still fit side by side.
        Assert.Equal(MissionsRoomSceneBuilder.ValueCellWidth, grid.CellSize.X, 1);
        Assert.True(grid.CellSize.X * 2f + grid.Spacing.X <= ((RectTransform)grid.Transform).Size.X + 0.01f, "two cells of " + grid.CellSize.X + " in " + ((RectTransform)grid.Transform).Size.X);
    }

    [Fact]
    public void The_prestige_options_open_only_what_is_reached_and_choosing_one_sets_the_fight_and_its_level()
    {
        OpenRoom();
        _world.Click(Opponent(CharacterType.Zelvra));
        var options = Room.PrestigeDropdown!.OrderedButtons;
        // The first option is the time trial, open here because Zelvra is beaten at prestige 0.
        Assert.True(options[0].Interactable);
        Assert.True(options[1].Interactable);
        // Not beaten at prestige 0: no time trial.
        _world.Click(Opponent(CharacterType.Dazudevo));
        Assert.False(options[0].Interactable);
        Assert.False(Room.PrestigeDropdown.Interactable);

        _world.Click(Opponent(CharacterType.VodaZivore));
        // VodaZivore also has a completion at prestige 1, which is what the third option needs.
        Assert.True(options[2].Interactable);
        // The handler takes the prestige level, not a position among the options: -1 is a valid
        // value, and the label's key ends in the same number.
        Room.OnPrestigeLevelPressed(1);
        Assert.Equal("prestige_level_1", Room.PrestigeDropdown.Text!.String.StringKey);
        Assert.True(Room.FightButton!.Interactable);
        Room.OnPrestigeLevelPressed(-1);
        Assert.Equal("prestige_level_-1", Room.PrestigeDropdown.Text!.String.StringKey);

        // Back at 1 with a modifier chosen: the fight runs at prestige 1 with it.
        Room.OnPrestigeLevelPressed(1);
        ShowModifier("HeavyHitter");
        _world.Click(Room.PlusButton);
        _world.Click(Room.FightButton);
        Settle();
        Assert.Equal("GameSceneState", TitleWorld.Screen);
        // The room's choices are read from the prestige and modifier controllers, because the
        // fight runs in another scene and has to receive them through these.
        Assert.Equal(1, PrestigeController.Instance.CurrentPrestigeLevel);
        Assert.Contains(MissionModifiersController.Instance.ActiveCustomModifiers, s => s.ModifierId == "HeavyHitter" && s.Level == 1);
    }

    [Fact]
    public void With_keys_back_walks_from_the_level_buttons_to_the_list_to_the_opponent_then_leaves()
    {
        OpenRoom();
        // The keyboard is put in use again between the steps because the walk checked here is the
        // one for keys, where back depends on what holds the focus.
        TitleWorld.UseKeyboard();
        _world.Click(Opponent(CharacterType.VodaZivore));
        TitleWorld.UseKeyboard();
        ShowModifier("GlassJaw");
        TitleWorld.UseKeyboard();
        // Focus on a level button is the deepest point of the walk; the three backs then go to the
        // list, to the opponent and out of the room.
        Room.MinusButton!.SetSelectedButton(true);
        _world.Host.RunFrames(2);

        Back();
        // Back lands on the first entry of the list, though GlassJaw is the modifier on display.
        Assert.Same(Room.ModifierButtons[0].GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Back();
        Assert.Same(Opponent(CharacterType.VodaZivore).GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Back();
        Settle();
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
    }

    private void Back()
    {
        TitleWorld.UseKeyboard();
        _world.Press(Key.Escape);
    }

    /// <summary>
    /// The cases sit around whole days: 77 hours hold three, 47.9 still one, 24 exactly one and
    /// 23.99 none. A time already past, at -5 hours, takes the short format as well.
    /// </summary>
    [Theory]
    [InlineData(3 * 24 + 5, MissionTimeFormat.LongerKey)]
    [InlineData(47.9, MissionTimeFormat.LongKey)]
    [InlineData(24, MissionTimeFormat.LongKey)]
    [InlineData(23.99, MissionTimeFormat.ShortKey)]
    [InlineData(-5, MissionTimeFormat.ShortKey)]
    public void The_countdown_format_follows_the_whole_days_left(double hours, string key) =>
        Assert.Equal(key, MissionTimeFormat.KeyFor(TimeSpan.FromHours(hours)));

    [Fact]
    public void A_countdown_writes_its_fields_and_a_time_run_out_reads_zero()
    {
        // A single letter writes the bare number and a doubled one pads to two digits, so 3 hours
        // read "3" and 4 minutes "04".
        Assert.Equal("2 days 3 h, 04:05", MissionTimeFormat.Write(new TimeSpan(2, 3, 4, 5), "{d} days {h} h, {mm}:{ss}"));
        // Three minutes past the end is written as zero in all fields, with no minus sign reaching
        // the player.
        Assert.Equal("00:00:00", MissionTimeFormat.Write(TimeSpan.FromMinutes(-3), "{hh}:{mm}:{ss}"));
    }
}
