/*
 * Opens the pause dialog against one of two opponents and lets keys reopen it. A single StageMatch
 * is kept for the behaviour's whole life, while Open replaces the dialog and creates a new
 * opponent each time. Start sets up the services and the match's Report callback before the first
 * Open, which needs the factory to exist.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs.GameScene;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>The pause menu over a paused fight: against the two-body boss, or (T) in the tutorial fight without Quit and Retry.</summary>
public sealed class PauseMenuScene : VisualTestScene
{
    public override string Name => "PauseMenu";

    public override string Description =>
        "the pause menu: portrait, the boss's line, Quit/Retry behind yes-no questions, Settings, two 'not yet' buttons; T toggles the tutorial fight, P reopens";

    public override void Build(Scene scene)
    {
        var status = DialogStage.Build("Quit and Retry ask first · Resume closes · T: tutorial fight · P: pause again");
        new GameObject(nameof(Director)).AddComponent<Director>().Status = status;
    }

    private sealed class Director : Behaviour
    {
        /// <summary>
        /// Created with the behaviour itself, so it is ready before Start assigns its callback.
        /// </summary>
        private readonly StageMatch _match = new GameObject("Match").AddComponent<StageMatch>();
        private PauseDialog? _dialog;
        private bool _tutorial;

        public Label? Status { get; set; }

        protected override void Start()
        {
            DialogStage.Services();
            _match.Report = what => { if (Status != null) Status!.Text = what + " · P: pause again · T: tutorial fight"; };
            Open();
        }

        protected override void Update()
        {
            var input = World.Current.Input;
            // T swaps the opponent and replaces the dialog even while it is open, since the
            // opponent is chosen only in Open. P works only when no dialog is open, so it cannot
            // restart the one on show.
            if (input.WasKeyPressed(Key.T))
            {
                _tutorial = !_tutorial;
                Open();
            }
            else if (input.WasKeyPressed(Key.P) && (_dialog == null || !_dialog!.IsOpen)) Open();
        }

        private void Open()
        {
            if (_dialog != null) Destroy(_dialog!.GameObject);
            var opponent = StageOpponent.Create(_tutorial ? CharacterType.TrainingDummy : CharacterType.TheZirovez);
            _dialog = Slamfall.GUI.Dialogs.SlamfallDialogFactory.Instance!.CreatePauseDialog(_match, opponent, true, 0);
        }
    }
}
