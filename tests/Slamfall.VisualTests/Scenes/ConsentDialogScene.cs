using Engine.Core;
using Engine.UI;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.Transitions;
using Slamfall.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The analytics consent question over a half-drawn transition veil, as the launch shows it.</summary>
public sealed class ConsentDialogScene : VisualTestScene
{
    public override string Name => "ConsentDialog";

    public override string Description => "the consent dialog above the transition veil; Left/Right, Enter and the mouse answer it";

    public override void Build(Scene scene)
    {
        // The splash stays visible behind the veil, so the dialog is seen "over" something.
        var canvas = UIObject.Create("SplashCanvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 100;
        UIObject.CreateStretched("SplashScreen", canvas.Transform).AddComponent<SplashArt>();
        TransitionSceneBuilder.Build(scene);
        new GameObject(nameof(ConsentDialogOpener)).AddComponent<ConsentDialogOpener>();
    }

    private sealed class ConsentDialogOpener : Behaviour
    {
        protected override void Start()
        {
            // The settings pick the language, so the dialog's texts come from the string table.
            _ = SceneStateController.Instance;
            _ = RodiduStorageController.Instance;
            _ = RodiduSettingsController.Instance;
            var veil = SceneTransitionController.Instance.TransitionVeil;
            if (veil != null)
            {
                veil.Enabled = true;
                veil.Color = Engine.Core.Color.Black.WithAlpha(0.6f);
            }
            RodiduDialogController.Instance.SortingOrderOffset = TransitionSceneBuilder.SortingOrder;
            RodiduDialogFactory.Instance.DisplayAnalyticsConfirmation();
        }
    }
}
