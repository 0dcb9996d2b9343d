using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Properties;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Extensions;

namespace Slamfall.GUI.Dialogs;

/// <summary>A stat row of the level-up: the value shown, and beside it a green arrow and the new value when they differ.</summary>
public class PlayerStatLevelUpLabel : RodiduText
{
    private RodiduText? _newStatLabel;
    private Image? _arrow;

    public RodiduText MainStatLabel => this;
    public RodiduText? NewStatLabel => SetProperty.FindChildSetIfNull(this, ref _newStatLabel, "layout_next_level/lvl_next_level_count");
    public Image? Arrow => SetProperty.FindChildSetIfNull(this, ref _arrow, "layout_next_level/img_green_arrow");

    public virtual void UpdateStatLabel(CharacterStat displayedStat, CharacterStat? newStatValue)
    {
        this.DisplayStatWithName(displayedStat, false, false);
        var arrow = Arrow;
        var label = NewStatLabel;
        if (arrow.IsNull() || label.IsNull()) return;
        var changed = newStatValue is not null && !FloatComparison.Approximately(newStatValue.ValueF, displayedStat.ValueF);
        arrow.GameObject.SetActive(changed);
        label.GameObject.SetActive(changed);
        if (changed) label.DisplayStat(newStatValue, false);
    }
}
