using Slamfall.GameStory.Cutscenes;
using Slamfall.Match.Missions;
using Slamfall.Storage.Settings;

namespace Slamfall.GameStory.Dialogue;

/// <summary>
/// When a fight's pre-fight dialogue is due: the cutscenes setting is on, the fight is not a time trial, no event
/// mission or custom modifier is active, its dialogue has not been shown before and the fight has one. Starting it marks it shown, so the next attempt at the
/// fight goes straight to the match.
/// </summary>
public static class PreFightDialogue
{
    public static bool IsDue(CharacterTypeWithPrestige fight, out StoryDialogue? dialogue)
    {
        dialogue = null;
        if (fight.PrestigeLevel < 0) return false;
        var settings = SlamfallSettingsController.TypedInstance;
        if (settings != null && !settings.CutscenesEnabled) return false;
        var missions = MissionModifiersController.GetInstanceAllowNull();
        if (missions != null && (missions.ActiveEventMissions.Count > 0 || missions.ActiveCustomModifiers.Count > 0)) return false;
        if (CutscenesLibrary.Instance.GetPreFightCutsceneDisplayed(fight)) return false;
        return StoryDialogueController.Instance.TryGetStoryDialogueForCharacter(fight, out dialogue);
    }

    public static void MarkDisplayed(CharacterTypeWithPrestige fight) => CutscenesLibrary.Instance.SetPreFightCutsceneDisplayed(fight, true);
}
