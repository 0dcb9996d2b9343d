using Engine.Audio;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Debug.Constants;
using Rodidu.GameServices.Firebase;
using Rodidu.GUI;
using Rodidu.GUI.Buttons;
using Rodidu.Inputs;
using Rodidu.Inputs.Rebinding;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.Story;
using Slamfall.Inputs;
using Slamfall.Match.Missions;
using Slamfall.PlayerCustomization;
using Slamfall.Scenes;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall;

/// <summary>
/// Every static that holds game state, in one list: each is reset whenever a host makes another world current or ends
/// its own, so a new world (a test's <c>HeadlessHost</c> above all) starts as a fresh process would, whatever ran
/// before it. A static that refers to a world's objects or keeps what a player did belongs here. Caches of what is
/// the same in every world (made clips, read files, sprites drawn once) do not.
/// </summary>
public static class WorldStatics
{
    private static readonly Action[] s_resets =
    [
        // The engine's clip registrations: the game makes its own at launch, in each world.
        AudioResources.Clear,
        // Framework
        DebugConstants.ResetStatics,
        SceneTransitionController.ResetStatics,
        RodiduButton.ResetStatics,
        RodiduDropdown.ResetStatics,
        FpsCounter.ResetStatics,
        RodiduFirebaseController.ResetStatics,
        RodiduGDPRController.ResetStatics,
        RegionServiceAddress.ResetStatics,
        EventSystemHandler.ResetStatics,
        RodiduInputRebinder.ResetStatics,
        // Game
        MissionClock.ResetStatics,
        ProgressionController.ResetStatics,
        SlamfallControlsHandler.ResetStatics,
        CharacterStatsController.ResetStatics,
        ACharacterStats.ResetStatics,
        CharacterOpponent.ResetStatics,
        PlayerCustomizationController.ResetCache,
        MissionsRoomController.ResetStatics,
        StoryDialoguePortrait.ResetStatics,
        TutorialDismissedEvent.ResetStatics,
        // Singleton instances and event listeners, per closed generic type.
        GameStatics.ResetAll,
    ];

    // Hooked by the game's start-up registrations, before any code of this assembly runs, so no game static can be used
    // before the reset is tied to the world.
    internal static void HookToWorld() => World.CurrentChanged += Reset;

    /// <summary>Resets every static of the list, in its order.</summary>
    public static void Reset()
    {
        foreach (var reset in s_resets) reset();
    }
}
