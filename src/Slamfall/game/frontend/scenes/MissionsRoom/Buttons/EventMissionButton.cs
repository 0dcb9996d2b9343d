/*
 * Binds a pooled list entry to an event mission: SetMissionModifier stores the mission and its
 * name key, and the room reads Modifier back when the entry is pressed. Fading, the arrow and
 * right moves go through the shared MissionsListEntry helpers.
 */
using Engine.UI;
using Rodidu.Utils.Properties;
using Slamfall.GUI.TitleScene.Buttons;
using Slamfall.Match.Missions;

namespace Slamfall.GUI.MissionsScene.Buttons;

/// <summary>One event mission in the missions room's right-hand list.</summary>
public class EventMissionButton : TitleSceneButton
{
    private Image? _activeCarrot;

    public EventMissionModifier? Modifier { get; private set; }

    public bool IsActiveType { get; private set; }

    public Image? ActiveCarrot => SetProperty.FindChildSetIfNull(this, ref _activeCarrot, MissionsListEntry.ActiveCarrotPath);

    public override float Alpha
    {
        get => MissionsListEntry.GetAlpha(this);
        set => MissionsListEntry.SetAlpha(this, value);
    }

    public virtual void SetMissionModifier(EventMissionModifier? mission)
    {
        // A null mission is logged and changes nothing, so the entry keeps the text and mission it
        // had before.
        if (mission is null)
        {
            RodiduDebug.LogError(nameof(EventMissionButton) + ".SetMissionModifier(mission): ERROR: mission is null!");
            return;
        }
        SetStringKey(mission.GetStringKey());
        Modifier = mission;
    }

    /// <summary>
    /// The room also reads this flag back from the first entry to tell where focus should go when
    /// the lists change.
    /// </summary>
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
