/*
 * Drives the stats debug scene through simulated mouse, keys and typed text, then reads the
 * outcome from the controller's rows and fields and from the live stats in
 * CharacterStatsController. The constructor builds a fresh world per test and loads the scene; the
 * small helpers find rows and turn a click or an edit into host frames. Most tests begin by
 * clicking the player's row, since that fills the list of stat rows, and a stat row must be
 * clicked before its base, factor and bonus can be typed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using EngineKey = Engine.Input.Key;
using Engine.UI;
using Rodidu.Utils.Extensions;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Slamfall.GUI.WardrobeScene.Buttons;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Devtools.StatsScene;

public sealed class DebugStatsControllerTests : IDisposable
{
    private const string MaxHealth = CharacterStatConstants.StatNames.MaxHealth;

    private readonly GameWorld _world = new();
    private readonly SlamfallSceneStateController _scenes;
    private readonly DebugStatsController _controller;

    public DebugStatsControllerTests()
    {
        // The state controller is created before the scene is loaded, and the scenes are
        // registered before one is loaded by name. A frame then runs before the scene's controller
        // is looked up.
        _scenes = new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DebugStatsController.SceneName);
        Step();
        _controller = DebugStatsController.GetInstance()!;
    }

    public void Dispose() => _world.Dispose();

    private void Step() => _world.Host.Step();

    /// <summary>
    /// Press and release go into separate frames, so the UI sees the button go down and come up
    /// over the same point. Two frames pass per click.
    /// </summary>
    private void Click(Selectable target)
    {
        var point = target.RectTransform!.Rect.Center;
        _world.Host.SetMouse(point, leftDown: true);
        Step();
        _world.Host.SetMouse(point, leftDown: false);
        Step();
    }

    private void ReplaceText(InputField field, string text)
    {
        Click(field);
        // The count is taken once from the length at the start, giving one Backspace per character
        // the field held, however the text shrinks meanwhile. An empty field gets none.
        for (var i = field.Text.Length; i > 0; i--) _world.Host.TapKey(EngineKey.Backspace);
        _world.Host.Input.TypedText.Append(text);
        // Typed text is only queued until a frame runs, so without this step a caller would read
        // the stat before the edit arrives.
        Step();
    }

    private DebugStatsCharacterButton PlayerRow => _controller.CharacterTypeButtons[0];

    /// <summary>
    /// Rows that are not in use stay in the controller's list as inactive objects, so the filter is
    /// needed. The list is rebuilt on every read; keep a copy when comparing across an action.
    /// </summary>
    private List<DebugStatsButton> VisibleStatRows => _controller.CharacterStatButtons.Where(b => b.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Single throws when no visible row, or more than one, carries the name, so the fighter must
    /// have been chosen first.
    /// </summary>
    private DebugStatsButton StatRow(string statName) => VisibleStatRows.Single(b => b.Stat!.Name == statName);

    private static string? LabelKey(ADebugStatsRowButton row) => row.Text!.String.StringKey;

    /// <summary>
    /// Looks the stat up anew at each call and fails the test if the player has none by that name,
    /// which makes the null-forgiving return sound.
    /// </summary>
    private static CharacterStat LiveStat(string statName)
    {
        Assert.True(CharacterStatsController.Instance.TryGetCharacterStat(CharacterType.Player, statName, out var stat));
        return stat!;
    }

    [Fact]
    public void The_player_is_the_first_fighter_and_its_stats_are_listed_in_key_order_with_their_names()
    {
        Assert.Equal(CharacterType.Player, PlayerRow.Character);
        Assert.Equal("player_name", LabelKey(PlayerRow));

        Click(PlayerRow);

        // Keys the player has no stat for are left out, in unchanged order, because the scene
        // lists only stats that exist. The check for a non-empty list keeps two empty lists from
        // passing as equal.
        var expected = PlayerStatConstants.GenericStatKeys.Where(k => CharacterStatsController.Instance.TryGetCharacterStat(CharacterType.Player, k, out _)).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, VisibleStatRows.Select(b => b.Stat!.Name));
        Assert.Equal(expected.Select(k => "stat_" + k.ToSnakeCase()), VisibleStatRows.Select(LabelKey));
        Assert.True(PlayerRow.IsActiveType);
        Assert.True(PlayerRow.ActiveCarrot!.Enabled);
        // Choosing a fighter only lists its stats; none is displayed until a stat row is chosen.
        Assert.Null(_controller.DisplayedStat);
    }

    [Fact]
    public void The_first_stat_row_leads_only_back_to_the_fighter_and_the_others_lead_right_to_the_base_field()
    {
        Click(PlayerRow);
        var rows = VisibleStatRows;

        Assert.Null(rows[0].SelectOnUp);
        Assert.Null(rows[0].SelectOnRight);
        Assert.Same(PlayerRow, rows[0].SelectOnLeft);
        Assert.Same(rows[0], PlayerRow.SelectOnRight);
        // No stat is chosen yet, so the way left from the base field leads to the first row.
        // Choosing a stat moves this link to the chosen row.
        Assert.Same(rows[0], _controller.BaseInputField!.SelectOnLeft);
        // The first row is left out because it has no link to the right. The index 1 below also
        // requires at least two visible rows.
        Assert.All(rows.Skip(1), row => Assert.Same(_controller.BaseInputField, row.SelectOnRight));
        Assert.All(rows.Skip(1), row => Assert.Same(PlayerRow, row.SelectOnLeft));
        Assert.Same(rows[1], rows[0].SelectOnDown);
        Assert.Same(rows[0], rows[1].SelectOnUp);
    }

    [Fact]
    public void Moving_right_with_the_keys_chooses_the_fighter_then_the_stat()
    {
        PlayerRow.Select();
        // This one key press both chooses the fighter and moves the selection to its first stat
        // row; that is why Down then lands on the second row and the next Right chooses that stat.
        _world.Host.TapKey(EngineKey.Right);
        Assert.True(PlayerRow.IsActiveType);
        _world.Host.TapKey(EngineKey.Down);
        _world.Host.TapKey(EngineKey.Right);

        var second = VisibleStatRows[1];
        Assert.Same(CharacterStatsController.Instance.GetDefaultStat(CharacterType.Player, second.Stat!.Name), _controller.DisplayedStat);
        Assert.Same(second, _controller.BaseInputField!.SelectOnLeft);
    }

    [Fact]
    public void Choosing_the_fighter_again_reuses_its_rows()
    {
        Click(PlayerRow);
        // Copied before the second click, because comparing the controller's list with itself
        // would match even if its rows had been replaced.
        var rows = _controller.CharacterStatButtons.ToList();

        Click(PlayerRow);

        Assert.Equal(rows, _controller.CharacterStatButtons);
    }

    [Fact]
    public void A_fighter_class_without_stat_keys_only_logs_its_error()
    {
        Click(PlayerRow);
        var shown = VisibleStatRows.Count;
        // A roster class that declares no stat keys (a boss still without stats of its own).
        var boss = _controller.CharacterTypeButtons.FirstOrDefault(b =>
            Slamfall.Characters.Opponents.OpponentRoster.Classes.TryGetValue(b.Character, out var type) && type.GetField("StatKeys") is null);
        // When every fighter on the roster declares its keys there is no case to try, and the test
        // ends here as passed.
        if (boss is null) return;

        Click(boss);

        Assert.Contains(_world.Lines(LogKind.Error), l => l.Contains("ERROR: No static field called \"StatKeys\" found for", StringComparison.Ordinal));
        // The failed choice leaves the player's rows on screen, so the count is the one taken
        // before the click.
        Assert.Equal(shown, VisibleStatRows.Count);
    }

    [Fact]
    public void Typing_a_base_edits_the_fighter_types_live_default_that_the_next_fight_reads()
    {
        Click(PlayerRow);
        Click(StatRow(MaxHealth));
        // The field shows the base with at most four decimals and a point as separator, whatever
        // the culture of the machine.
        Assert.Equal(LiveStat(MaxHealth).Base.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture), _controller.BaseInputField!.Text);

        ReplaceText(_controller.BaseInputField, "250");
        ReplaceText(_controller.FactorInputField!, "1.5");
        // The word is not a number, so the bonus is expected to read 0 while the two numeric edits
        // before it take effect.
        ReplaceText(_controller.BonusInputField!, "ten");

        var live = LiveStat(MaxHealth);
        Assert.Equal(250f, live.Base);
        Assert.Equal(1.5f, live.Factor);
        Assert.Equal(0f, live.Bonus);
        // The label's text is built from swaps, so the shown value is looked for among them, and
        // it must match the stat after all three edits.
        Assert.Contains(_controller.ValueLabel!.String.StringSwaps!, s => s.WithStringKey == live.ToShortString());
    }

    [Fact]
    public void A_factor_stat_takes_a_typed_base_unchanged()
    {
        const string name = CharacterStatConstants.StatNames.HealthTakeFactor;
        Click(PlayerRow);
        Click(StatRow(name));

        // The factor is stored exactly as typed: 2 stays 2 and is not rescaled on the way.
        ReplaceText(_controller.BaseInputField!, "2");

        Assert.Equal(2f, LiveStat(name).Base);
    }

    [Fact]
    public void Choosing_the_fighter_again_hides_the_card_so_nothing_more_is_edited()
    {
        Click(PlayerRow);
        Click(StatRow(MaxHealth));
        var before = LiveStat(MaxHealth).Base;

        Click(PlayerRow);
        // Typed with no click on a field first: if the base field had kept the focus after being
        // hidden, the 9 would reach the stat and the comparison with the earlier base would fail.
        _world.Host.Input.TypedText.Append("9");
        Step();

        Assert.Null(_controller.DisplayedStat);
        Assert.False(_controller.BaseInputField!.GameObject.ActiveSelf);
        Assert.False(_controller.DetailsBackground!.GameObject.ActiveSelf);
        Assert.Equal(before, LiveStat(MaxHealth).Base);
    }

    [Fact]
    public void Back_returns_to_the_remembered_screen_or_the_title()
    {
        // The flow refuses a screen whose scenes the game does not have yet; this stands in for the title's.
        SceneManager.Register("TitleScene20250709", _ => { });
        Click(_controller.BackButton!);

        // The scene was loaded directly, so no earlier screen is remembered and the title is
        // expected. The change takes more than the click's frames, hence the wait of up to 3
        // seconds.
        Assert.True(_world.Host.RunUntil(() => _scenes.StateMachine!.CurrentState is TitleSceneState, 3f));
    }
}
