using Engine.UI;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Properties;
using Slamfall.GUI.TitleScene.Buttons;
using Slamfall.Match.Missions;

namespace Slamfall.GUI.MissionsScene.Buttons;

/// <summary>One mission modifier in the custom-fight list (or, without a modifier, the clear-all entry above them).</summary>
public class MissionModifierButton : TitleSceneButton
{
    public const string StringKeyPrefix = "mission_modifier_";

    private Image? _activeCarrot;
    private Image? _activeCheckmark;

    public MissionModifier? Modifier { get; private set; }

    public bool IsActiveType { get; private set; }

    public bool IsActiveModifier { get; private set; }

    public Image? ActiveCarrot => SetProperty.FindChildSetIfNull(this, ref _activeCarrot, MissionsListEntry.ActiveCarrotPath);

    public Image? ActiveCheckmark => SetProperty.FindChildSetIfNull(this, ref _activeCheckmark, MissionsListEntry.ActiveCheckmarkPath);

    public override float Alpha
    {
        get => MissionsListEntry.GetAlpha(this);
        set => MissionsListEntry.SetAlpha(this, value);
    }

    /// <summary>"mission_modifier_" + the modifier's id in snake case: its name key, the stem of its other texts.</summary>
    public static string StringKeyOf(MissionModifier modifier) => StringKeyPrefix + modifier.ModifierId.ToSnakeCase();

    public virtual void SetMissionModifier(MissionModifier? modifier)
    {
        if (modifier is null)
        {
            RodiduDebug.LogError(nameof(MissionModifierButton) + ".SetMissionModifier(modifier): ERROR: modifier is null!");
            return;
        }
        SetStringKey(StringKeyOf(modifier));
        Modifier = modifier;
    }

    /// <summary>The checkmark: on for a modifier chosen at a level above 0.</summary>
    public virtual void SetActiveModifier(bool active)
    {
        IsActiveModifier = active;
        MissionsListEntry.Show(ActiveCheckmark, active);
    }

    public virtual void SetActiveType(bool active)
    {
        IsActiveType = active;
        MissionsListEntry.Show(ActiveCarrot, active);
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (MissionsListEntry.DropMove(this, eventData)) return;
        base.OnMove(eventData);
    }
}
