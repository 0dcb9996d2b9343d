using Engine.Core;
using Rodidu.GUI.Dialogs;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Match;
using Slamfall.Match.States;
using Slamfall.Scenes;

namespace Slamfall.Tests.Support.Match;

/// <summary>
/// The game's dialog factory with small stand-ins for the match's dialogs: a pause menu that resumes the match when
/// it closes, a results dialog that remembers what it was shown, and an unlock dialog that has nothing to show.
/// </summary>
public sealed class MatchDialogs : SlamfallDialogFactory
{
    public int PauseDialogsMade { get; private set; }

    public int ResultsDialogsMade { get; private set; }

    /// <summary>The fighter types whose unlock dialog was asked for, in order.</summary>
    public List<CharacterType> UnlockDialogs { get; } = new();

    public PauseMenu? Pause { get; private set; }

    /// <summary>Makes the game's own pause, results and reveal dialogs instead of the stand-ins.</summary>
    public bool UseGameDialogs { get; set; }

    public ResultsDialog? Results { get; private set; }

    /// <summary>The factory has no results dialog to make, as before that dialog existed.</summary>
    public bool WithoutResultsDialog { get; set; }

    public override RodiduDialog? CreatePauseDialog(GameController gameController, CharacterOpponent? opponent, bool open = true, int priority = 0)
    {
        if (UseGameDialogs) return base.CreatePauseDialog(gameController, opponent, open, priority);
        PauseDialogsMade++;
        Pause = new GameObject("PauseDialog").AddComponent<PauseMenu>();
        Pause.Match = gameController;
        Pause.GameObject.SetActive(false);
        if (open) Pause.OpenDialog(priority);
        return Pause;
    }

    public override RodiduDialog? CreateMatchResultsDialog(GameController gameController, MatchEndResult matchResult, bool open = true, int priority = 0)
    {
        if (UseGameDialogs) return base.CreateMatchResultsDialog(gameController, matchResult, open, priority);
        ResultsDialogsMade++;
        if (WithoutResultsDialog) return null;
        Results = new GameObject("MatchResultsDialog").AddComponent<ResultsDialog>();
        Results.DestroyOnClose = false;
        Results.Setup(gameController, matchResult);
        if (open) Results.OpenDialog(priority);
        return Results;
    }

    public override RodiduDialog? CreateUnlockDialog(CharacterType characterType, Action? onFinished = null, bool open = true, int priority = 0)
    {
        UnlockDialogs.Add(characterType);
        if (UseGameDialogs) return base.CreateUnlockDialog(characterType, onFinished, open, priority);
        onFinished?.Invoke();
        return null;
    }

    /// <summary>Closing resumes the match; quit and retry close it first, as the game's pause menu does.</summary>
    public sealed class PauseMenu : RodiduDialog
    {
        public GameController? Match { get; set; }

        public override void CloseDialog()
        {
            base.CloseDialog();
            if (Match != null) Match!.OnUnpause();
        }

        public void Quit()
        {
            CloseDialog();
            Match!.OnQuit();
        }

        public void Retry()
        {
            CloseDialog();
            Match!.OnRestart();
        }
    }

    /// <summary>Shows a result; continue and retry close it and hand that result back to the controller.</summary>
    public sealed class ResultsDialog : RodiduDialog, IMatchResultsDialog
    {
        public GameController? Match { get; private set; }

        public List<MatchEndResult> Shown { get; } = new();

        public MatchEndResult Result => Shown[^1];

        public void Setup(GameController gameController, MatchEndResult matchResult)
        {
            Match = gameController;
            Shown.Add(matchResult);
        }

        public void Continue()
        {
            CloseDialog();
            Match!.OnQuit(Result);
        }

        public void Retry()
        {
            CloseDialog();
            Match!.OnRestart(Result);
        }
    }
}
