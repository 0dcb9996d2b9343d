/*
 * Turns plus and minus presses into levels in the list of chosen modifiers and redraws the details
 * from that list. A press edits the list, then UpdateModifierLevel drops incompatible choices,
 * sizes the pips, recomputes the stats and refreshes the checkmarks. The stats come from
 * GetModifiedStats, which sums the steps of the prestige modifiers and the chosen ones, and
 * LayOutValues fits them into the grid. Picking a prestige level swaps the prestige modifiers
 * first and then runs the same refresh. The lists, the displayed modifier and the displayed
 * opponent are shared with the rest of the controller, which sets them before calling in here.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Extensions;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.MissionsScene.Buttons;
using Slamfall.GUI.Status;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;

namespace Slamfall.Scenes;

/// <summary>The custom fight's editor: modifier levels with their pips, the stat preview grid and the prestige drop-down.</summary>
public partial class MissionsRoomController
{
    public const string PipNamePrefix = "Pip";
    public const float DimmedLabelAlpha = 0.3334f;
    public const float DimmedPipAlpha = 0.4f;
    public const float ValueCellHeight = 35f;
    public const int TwoColumnsFrom = 5;
    public const int StretchedCellsFrom = 23;

    private PrestigeSelectorOptions? _prestigeOptions;

    private PrestigeSelectorOptions PrestigeOptions => _prestigeOptions ??= new PrestigeSelectorOptions(OnPrestigeLevelPressed);

    /// <summary>Refreshes the buttons, pips, label and preview of the displayed modifier's level.</summary>
    public virtual void UpdateModifierLevel()
    {
        var modifier = _displayedModifier;
        if (modifier is null || modifier.MaxLevel == 0) return;
        var levels = modifier.MaxLevel;
        var chosen = FindChosen(modifier);
        // A modifier missing from the chosen list counts as level 0, and a stored level above the
        // maximum is shown as the maximum.
        var level = chosen is null ? 0 : Math.Min((int)chosen.Level, levels);
        if (MinusButton.IsAlive()) MinusButton.Interactable = level > 0;
        if (PlusButton.IsAlive()) PlusButton.Interactable = level < levels;
        // Runs after both Interactable values are set, because the links depend on which of the
        // two buttons is clickable.
        LinkLevelButtons();
        // A modifier at level 1 or more pushes its incompatible ones out of the chosen list. This
        // comes before the stats and checkmarks below, so both already leave the removed ones out.
        if (level > 0)
            foreach (var id in modifier.IncompatibleModifierIds)
                _setMissionModifiers.RemoveAll(s => s.Modifier is { } m && string.Equals(m.ModifierId, id, StringComparison.Ordinal));
        SizePips(levels, level);
        if (ModifierLabel.IsAlive()) ModifierLabel.Alpha = level == 0 ? DimmedLabelAlpha : 1f;
        _displayedStats = GetDisplayedStats();
        if (ModifierLabel.IsAlive()) ModifierLabel.DisplayMissionModifierStepStat(chosen ?? new SetMissionModifier(modifier), _displayedStats);
        DisplayModifiedStatValues(_displayedStats);
        // The whole list is refreshed, not just the displayed entry, because the removal above may
        // have cleared the checkmark of another one.
        foreach (var entry in _modifierButtons)
        {
            var set = entry.Modifier is null ? null : FindChosen(entry.Modifier);
            entry.SetActiveModifier(set is not null && set.Level > 0);
        }
    }

    public virtual void OnPlusPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button) || _displayedModifier is null) return;
        var chosen = FindChosen(_displayedModifier);
        if (chosen is null)
        {
            // The first press adds the modifier at level 0 and the line after the block raises it
            // to 1.
            chosen = new SetMissionModifier(_displayedModifier, 0);
            _setMissionModifiers.Add(chosen);
        }
        // The sum is an int, so it is capped at the maximum before the cast back to ushort.
        chosen.Level = (ushort)Math.Min(chosen.Level + 1, chosen.MaxLevel);
        UpdateModifierLevel();
        KeepFocus(button);
    }

    public virtual void OnMinusPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button) || _displayedModifier is null) return;
        var chosen = FindChosen(_displayedModifier);
        if (chosen is null) return;
        if (chosen.Level > 0) chosen.Level--;
        // An entry that falls to level 0 leaves the list, since OnFightPressed takes an empty list
        // to mean that nothing is chosen.
        if (chosen.Level == 0) _setMissionModifiers.Remove(chosen);
        UpdateModifierLevel();
        KeepFocus(button);
    }

    /// <summary>The preview: the displayed modifiers, and the modifier on display at level 0 when it is not chosen.</summary>
    public List<CharacterStat> GetDisplayedStats()
    {
        // The property builds a new list, so the placeholder added below does not become a chosen
        // modifier.
        var set = DisplayedMissionModifiers;
        var modifier = _displayedModifier;
        if (modifier is not null && modifier.MaxLevel > 0 && !set.Exists(s => s.Modifier == modifier && s.Level > 0))
            set.Add(new SetMissionModifier(modifier, 0));
        return GetModifiedStats(set);
    }

    /// <summary>Copies of every stat the modifiers touch, their changes summed; the displayed modifier's stats come last.</summary>
    public List<CharacterStat> GetModifiedStats(List<SetMissionModifier>? setModifiers)
    {
        var result = new List<CharacterStat>();
        // Compares by reference, so a stat is marked by being this very object and not by having
        // equal values.
        var marked = new HashSet<CharacterStat>(ReferenceEqualityComparer.Instance);
        if (setModifiers is null) return result;
        var stats = CharacterStatsController.Instance;
        foreach (var set in setModifiers)
        {
            var modifier = set?.Modifier;
            if (set is null || modifier is null || modifier.MaxLevel == 0)
            {
                RodiduDebug.LogWarning(string.Format("MissionsRoomController.GetModifiedStats(): Warning: '{0}' has no modifier levels!", set));
                continue;
            }
            // Level n reads step list n - 1. With three levels, level 2 reads index 1 and level 5
            // is capped to index 2; level 0 borrows index 0 to learn which stats to list.
            var index = set.Level == 0 ? 0 : Math.Min(set.Level, modifier.MaxLevel) - 1;
            var steps = modifier.Steps[index];
            if (steps is null || steps.Count == 0)
            {
                RodiduDebug.LogWarning(string.Format("MissionsRoomController.GetModifiedStats(): Warning: '{0}' has no steps at level {1}!", modifier, set.Level));
                continue;
            }
            var isDisplayed = _displayedModifier is not null && modifier == _displayedModifier;
            for (var i = 0; i < steps.Count; i++)
            {
                var step = steps[i];
                if (step is null || string.IsNullOrEmpty(step.statKey))
                {
                    RodiduDebug.LogWarning(string.Format("MissionsRoomController.GetModifiedStats(): Warning: a step of '{0}' has no stat key!", modifier));
                    continue;
                }
                var fighter = GetStepCharacterType(modifier, step);
                // When the fighter has no such stat, an opponent may still get one through
                // GetCharacterStat, provided a generic opponents' stat of that key exists. The
                // player has no such fallback, and a stat still missing is logged and skipped.
                if (!stats.TryGetCharacterStat(fighter, step.statKey!, out var found) || found is null)
                {
                    found = stats.GetGenericOpponentsStat(step.statKey!) is not null && fighter != CharacterType.Player ? stats.GetCharacterStat(fighter, step.statKey!) : null;
                }
                if (found is null)
                {
                    RodiduDebug.LogWarning(string.Format("MissionsRoomController.GetModifiedStats(): Warning: no '{1}' stat for '{0}'!", fighter, step.statKey));
                    continue;
                }
                // At level 0 the stat is listed with no change, so the player sees what the
                // modifier would touch.
                var bonus = set.Level == 0 ? 0f : step.bonusValue;
                var factor = set.Level == 0 ? 0f : step.factorValue;
                // One entry is kept per fighter and stat name, so modifiers that touch the same
                // stat add up in it.
                var stat = result.Find(s => s.CharacterType == fighter && string.Equals(s.Name, step.statKey, StringComparison.Ordinal));
                if (stat is null)
                {
                    // The fighter is set explicitly because the search above matches on it, and a
                    // stat found through the fallback must be found again by the next step.
                    stat = new CharacterStat(found) { CharacterType = fighter };
                    result.Add(stat);
                }
                // Bonuses and factors are summed separately: steps of +2 and +3 add 5 to the
                // bonus, and factors of 0.1 and 0.2 add 0.3 to the factor.
                stat.Bonus += bonus;
                stat.Factor += factor;
                // A stat first added by another modifier is marked too once the displayed one
                // touches it, so it moves to the end.
                if (isDisplayed) marked.Add(stat);
            }
        }
        var ordered = result.Where(s => !marked.Contains(s)).OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        ordered.AddRange(result.Where(marked.Contains).OrderBy(s => s.Name, StringComparer.Ordinal));
        return ordered;
    }

    /// <summary>The fighter a step changes: its own key, or the modifier's fighter when the step's key is generic.</summary>
    public static CharacterType GetStepCharacterType(MissionModifier modifier, MissionModifierStep step) =>
        step.character.IsGeneric() ? modifier.Character.Character : step.character.Character;

    /// <summary>One label per stat, in one column up to four stats and two from five; 23 or more stretch to the height.</summary>
    public virtual void DisplayModifiedStatValues(List<CharacterStat>? stats)
    {
        // Null hides the labels but leaves the stored stats as they were.
        if (stats is null)
        {
            foreach (var label in ValueLabels) SetVisible(label, false);
            return;
        }
        _displayedStats = stats;
        if (ValueLabels.Count > 0)
        {
            // The first label is the template for new ones, so with no labels at all nothing is
            // drawn.
            var template = ValueLabels[0];
            ValueLabels = ValueLabels.EnsurePoolCapacity(template, template.Transform.Parent, stats.Count);
        }
        for (var i = 0; i < stats.Count && i < ValueLabels.Count; i++)
            ValueLabels[i].DisplayStatWithName(stats[i], false, stats[i].CharacterType == CharacterType.Player);
        LayOutValues(ValuesGrid, stats.Count);
    }

    /// <summary>The grid's columns and cell heights for <paramref name="count"/> stat values; the cells keep the grid's own width.</summary>
    public static void LayOutValues(GridLayoutGroup? grid, int count)
    {
        if (grid.IsNull()) return;
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = count < TwoColumnsFrom ? 1 : 2;
        var columns = grid.ConstraintCount;
        var height = ValueCellHeight;
        if (count >= StretchedCellsFrom)
        {
            // Rounds up to whole rows: 23 values in 2 columns give (23 + 1) / 2 = 12 rows, with 11
            // gaps between them.
            var rows = (count + columns - 1) / columns;
            var space = ((RectTransform)grid.Transform).Rect.Height - (grid.Padding.Top + grid.Padding.Bottom) - grid.Spacing.Y * (rows - 1);
            // The floor of 1 keeps the cell height positive when padding and gaps use up the grid.
            height = Math.Max(1f, space / rows);
        }
        grid.CellSize = new System.Numerics.Vector2(grid.CellSize.X, height);
    }

    // ---- prestige -------------------------------------------------------------------------------------------------

    public virtual void SetupPrestigeButtons(int level) =>
        PrestigeOptions.Setup(PrestigeDropdown, PrestigeDropdownSelectorTemplate, _displayedCharacter.Character, level);

    public void OnPrestigeLevelPressed(int prestigeLevel)
    {
        // The exit level follows the pick, so leaving the room hands this level to the prestige
        // controller.
        _prestigeLevel = _prestigeLevelOnExit = prestigeLevel;
        var dropdown = PrestigeDropdown;
        if (dropdown.IsAlive())
        {
            dropdown.SetStringKey(PrestigeSelectorOptions.LevelKey(prestigeLevel));
            var options = dropdown.OrderedButtons;
            // The options sit one place after their level: level 0 lights option 1, and a level of
            // -1 lights option 0.
            for (var i = 0; i < options.Count; i++) options[i].Toggled = i == prestigeLevel + 1;
        }
        // Must come before UpdateModifierLevel, whose preview reads these prestige modifiers.
        _setPrestigeModifiers = PrestigeController.Instance.GetPrestigeModifiersForCharacter(_displayedCharacter.Character, prestigeLevel);
        UpdateModifierLevel();
        UpdateFightInteractable();
    }

    private SetMissionModifier? FindChosen(MissionModifier modifier) => _setMissionModifiers.Find(s => s.Modifier == modifier);

    private void LinkLevelButtons()
    {
        var minus = MinusButton;
        var plus = PlusButton;
        if (minus.IsNull() || plus.IsNull()) return;
        // A neighbour that cannot be clicked is skipped by taking over its own link, so at the top
        // level a move right from minus goes where plus would lead.
        minus.SelectOnRight = plus.Clickable ? plus : plus.SelectOnRight;
        plus.SelectOnLeft = minus.Clickable ? minus : minus.SelectOnLeft;
        // Uses the link set just above: with plus at its maximum this is minus, and with neither
        // clickable it is whatever lies left of minus.
        var leftOfDetails = plus.Clickable ? (Selectable)plus : plus.SelectOnLeft;
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.SelectOnLeft = leftOfDetails;
        if (FightButton.IsAlive()) FightButton.SelectOnLeft = leftOfDetails;
    }

    private void SizePips(int levels, int level)
    {
        if (ModifierLevelPips.Count == 0) return;
        var template = ModifierLevelPips[0];
        // Pip i is lit while i is below the level: at level 2 of 3, pips 0 and 1 are on and pip 2
        // is off. At level 0 the pips are dimmed as well.
        ModifierLevelPips = ModifierLevelPips.EnsurePoolCapacity(template, template.Transform.Parent, levels, (pip, i) =>
        {
            pip.Name = PipNamePrefix + i.ToString(CultureInfo.InvariantCulture);
            pip.Toggled = i < level;
            if (pip.Image.IsAlive()) pip.Image.Color = pip.Image.Color.WithAlpha(level == 0 ? DimmedPipAlpha : 1f);
        });
    }

    private void KeepFocus(RodiduButton? button)
    {
        // Matters when the press itself took the button to its limit; it is then selected again a
        // frame later, so keys or a pad keep their place.
        if (button.IsAlive() && !button.Clickable && NeedsNavigation) SelectLater(button);
    }
}
