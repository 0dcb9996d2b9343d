/*
 * Shows the promotion dialog for rank 0 or 1, starting with 1. Start calls the services first
 * because Promote uses the dialog factory without a null check, and the digit keys then call
 * Promote again with their own rank.
 */
using Engine.Core;
using Engine.Input;
using Slamfall.GUI.Dialogs;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>The promotion certificate for the champion's rank; 0 and 1 show the two ranks.</summary>
public sealed class PrestigePromotionScene : VisualTestScene
{
    public override string Name => "PrestigePromotion";

    public override string Description => "the promotion certificate: the rank's medal, its name, subtitle and quip; 0 / 1 choose the rank; Escape or Okay closes";

    public override void Build(Scene scene)
    {
        DialogStage.Build("0 / 1: the rank · Okay or Escape closes");
        new GameObject(nameof(Director)).AddComponent<Director>();
    }

    private sealed class Director : Behaviour
    {
        private PrestigePromotionDialog? _dialog;

        protected override void Start()
        {
            DialogStage.Services();
            Promote(1);
        }

        protected override void Update()
        {
            var input = World.Current.Input;
            // If both digits go down in one frame, 0 wins.
            if (input.WasKeyPressed(Key.Digit0)) Promote(0);
            else if (input.WasKeyPressed(Key.Digit1)) Promote(1);
        }

        private void Promote(int level)
        {
            // Destroys the dialog from the last call, open or already closed, so only the newest
            // remains.
            if (_dialog != null) Destroy(_dialog!.GameObject);
            _dialog = SlamfallDialogFactory.Instance!.CreatePrestigePromotionDialog(level, null, true, 0);
        }
    }
}
