using Engine.Core;
using Rodidu.Inputs;
using Slamfall.GUI.Dialogs;
using Slamfall.Inputs;
using Slamfall.Inputs.Touch;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>The control remap: gamepad and keyboard columns, each with its reset question; the focus starts on the keyboard.</summary>
public sealed class ControlRemapScene : VisualTestScene
{
    public override string Name => "ControlRemap";

    public override string Description =>
        "the control remap: gamepad bindings left, keyboard right; Enter rebinds the focused key, Escape cancels a capture, Reset asks first";

    public override void Build(Scene scene)
    {
        DialogStage.Build("arrows move · Enter: rebind · Escape: cancel, then close · Reset asks first");
        new GameObject(nameof(Director)).AddComponent<Director>();
    }

    private sealed class Director : Behaviour
    {
        protected override void Start()
        {
            DialogStage.Services();
            RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;
            // The match input loads the saved bindings first, so the rows show them.
            var input = new GameObject("MatchInput");
            input.AddComponent<SlamfallControlsHandler>();
            input.AddComponent<ControllerInputManager>();
            SlamfallDialogFactory.Instance!.CreateControlRemapDialog(true, 1);
        }
    }
}
