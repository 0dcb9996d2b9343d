using System.Globalization;
using Engine.Core;
using Rodidu.GUI.Buttons;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.GameStory;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The prestige drop-down's three options for one opponent: the time trial (once its normal fight is beaten), then
/// prestige 0 and 1 (each once reached and not locked for the opponent). Pressing an option hands its level on and
/// closes the drop-down.
/// </summary>
public sealed class PrestigeSelectorOptions
{
    public const int OptionCount = 3;

    private readonly HashSet<RodiduDropdownSelectorButton> _wired = new();
    private readonly Action<int> _onLevelPressed;
    private RodiduDropdown? _dropdown;

    public PrestigeSelectorOptions(Action<int> onLevelPressed) => _onLevelPressed = onLevelPressed;

    private static ProgressionController Progression => ProgressionController.Instance;

    /// <summary>The text key of a level's name ("prestige_level_-1" is the time trial).</summary>
    public static string LevelKey(int level) => "prestige_level_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills <paramref name="dropdown"/> from <paramref name="template"/> for <paramref name="type"/>, with <paramref name="level"/> toggled and shown.</summary>
    public void Setup(RodiduDropdown? dropdown, RodiduDropdownSelectorButton? template, CharacterType type, int level)
    {
        if (dropdown.IsNull() || template.IsNull()) return;
        _dropdown = dropdown;
        template.GameObject.SetActive(false);
        var content = dropdown.ContentTransform;
        dropdown.EnsurePoolCapacity(template, content == null ? dropdown.Transform : content!, OptionCount, null);
        var options = dropdown.OrderedButtons;
        for (var i = 0; i < OptionCount && i < options.Count; i++) SetupOption(options[i], type, i - 1);
        if (level + 1 >= 0 && level + 1 < options.Count) options[level + 1].Toggled = true;
        dropdown.SetStringKey(LevelKey(level));
    }

    /// <summary>One option: its name and whether <paramref name="type"/> can be fought at <paramref name="prestigeLevel"/>.</summary>
    public void SetupOption(RodiduDropdownSelectorButton? option, CharacterType type, int prestigeLevel)
    {
        if (option.IsNull()) return;
        option.GameObject.SetActive(true);
        if (prestigeLevel < 0)
        {
            option.SetStringKey("time_trial");
            option.Interactable = Progression.GetCharacterCompletion(type, 0).IsBeaten();
        }
        else
        {
            option.SetString(new DynamicString("prestige_selector_header",
            [
                DynamicStringSwap.SwapStrings("{value}", prestigeLevel.ToString(CultureInfo.InvariantCulture)),
                new DynamicStringSwap("{rank}", LevelKey(prestigeLevel)),
            ]));
            option.Interactable = Progression.PrestigeLevel >= prestigeLevel && Progression.GetCharacterCompletion(type, prestigeLevel) != ProgressionCompletion.Locked;
        }
        option.Toggled = false;
        if (_wired.Add(option)) option.AddClickListener(() => OnOptionPressed(option));
    }

    private void OnOptionPressed(RodiduDropdownSelectorButton option)
    {
        var dropdown = _dropdown;
        if (option.IsButtonUntappable() || dropdown.IsNull()) return;
        var index = dropdown.OrderedButtons.IndexOf(option);
        if (index < 0) return;
        _onLevelPressed(index - 1);
        dropdown.Toggled = false;
    }
}
