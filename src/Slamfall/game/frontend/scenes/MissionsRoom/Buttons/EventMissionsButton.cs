namespace Slamfall.GUI.MissionsScene.Buttons;

/// <summary>The entry at the top of the missions room's list that opens the event missions.</summary>
public class EventMissionsButton : CustomMissionsButton
{
}
