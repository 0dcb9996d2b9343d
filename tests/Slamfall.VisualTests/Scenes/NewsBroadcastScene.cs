/*
 * Plays one news broadcast on a stretched canvas. Build only makes the canvas and an opener
 * component; the opener's Start brings up the controllers, preloads the sounds, looks up the
 * dialogue for a first victory over VodaZivore at prestige 0, then builds, initializes and plays
 * the view, in that order.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Audio;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.NewsScene;
using Slamfall.Match.States;
using Slamfall.Scenes.States;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The news broadcast after a first win over VodaZivore, as the news scene will play it.</summary>
public sealed class NewsBroadcastScene : VisualTestScene
{
    public override string Name => "NewsBroadcast";

    public override string Description => "the news anchor and the renegade report VodaZivore's first defeat; any key, click or pad button skips or goes on";

    public override void Build(Scene scene)
    {
        var canvasObject = UIObject.Create("NewsCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>();
        // Canvas is assigned after AddComponent returns, so only Start or later code may rely on
        // it.
        new GameObject(nameof(BroadcastOpener)).AddComponent<BroadcastOpener>().Canvas = canvasObject.Transform;
    }

    private sealed class BroadcastOpener : Behaviour
    {
        public Transform? Canvas { get; set; }

        protected override void Start()
        {
            // Added before SceneStateController.Instance is first read on the next line; keep that
            // order.
            new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
            _ = SceneStateController.Instance;
            _ = RodiduStorageController.Instance;
            _ = RodiduSettingsController.Instance;
            _ = RodiduControlsManager.Instance;
            GameSounds.Preload(AudioController.Instance);
            var broadcast = NewsDialogueController.Instance.GetNewsDialogueForCharacter(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), MatchEndResult.FirstVictory);
            // With no canvas or no matching dialogue nothing is built, and the scene stays an
            // empty canvas.
            if (Canvas == null || broadcast is null) return;
            var view = NewsDialogueViewBuilder.Build(Canvas);
            view.Initialize(broadcast);
            view.PlayDialogue(null);
        }
    }
}
