/*
 * Shows the match results dialog with preset figures for a win or a loss. Build hands the stage's
 * status label to the behaviour, whose Start must call the services before the first Show, because
 * Show uses the dialog factory unchecked. The V and D keys call Show again, which destroys the
 * earlier dialog and sets up new fighters, a new match and a new dialog.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Match.States;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>The results folder sliding up and stamping its rows in: a victory (V) or a defeat (D).</summary>
public sealed class MatchResultsScene : VisualTestScene
{
    public override string Name => "MatchResults";

    public override string Description =>
        "the case-closed folder slides up, rows stamp in one by one, the grade stamp slams; V: a victory, D: a defeat (Continue hidden, Retry focused)";

    public override void Build(Scene scene)
    {
        var status = DialogStage.Build("V: victory · D: defeat · Continue and Retry hand the match back");
        new GameObject(nameof(Director)).AddComponent<Director>().Status = status;
    }

    private sealed class Director : Behaviour
    {
        private MatchResultsDialog? _dialog;

        public Label? Status { get; set; }

        protected override void Start()
        {
            DialogStage.Services();
            Show(MatchEndResult.FirstVictory);
        }

        protected override void Update()
        {
            var input = World.Current.Input;
            // V is tested first, so it wins if both keys go down in one frame.
            if (input.WasKeyPressed(Key.V)) Show(MatchEndResult.FirstVictory);
            else if (input.WasKeyPressed(Key.D)) Show(MatchEndResult.FirstLoss);
        }

        private void Show(MatchEndResult result)
        {
            // Removes the previous dialog so that two never overlap; the first call finds none.
            if (_dialog != null) Destroy(_dialog!.GameObject);
            var victory = result.IsVictory();
            var opponent = StageOpponent.Create(CharacterType.TheZirovez);
            var player = StageOpponent.Create(CharacterType.Player, "Player");
            // The grade sits on the opponent, whose CalculateMatchGrade returns it. This flag
            // picks the other figures too: a loss gives grade 0, 350 damage to the player and a
            // match time of 0.
            opponent.Grade = victory ? 3 : 0;
            opponent.TotalDamageTaken = victory ? 412.5f : 188f;
            player.TotalDamageTaken = victory ? 96f : 350f;
            player.TotalPunchesDealt = victory ? 58 : 21;
            opponent.TotalPunchesDealt = victory ? 14 : 40;
            player.TotalSpecialsDealt = victory ? 3 : 0;
            opponent.TotalSpecialsDealt = 2;
            var match = new GameObject("Match").AddComponent<StageMatch>();
            match.Player = player;
            match.Opponent = opponent;
            match.RoundCount = victory ? 2 : 3;
            match.MatchTime = victory ? 74f : 0f;
            match.TotalMatchTime = victory ? 331f : 612f;
            // The report replaces the hint, so the keys are repeated after it.
            match.Report = what => { if (Status != null) Status!.Text = what + " · V: victory · D: defeat"; };
            _dialog = Slamfall.GUI.Dialogs.SlamfallDialogFactory.Instance!.CreateMatchResultsDialog(match, result, true, 0);
        }
    }
}
