using Rodidu.GUI.Dialogs;
using Rodidu.Utils.Singleton;
using Slamfall.Match.Events;

namespace Slamfall.Scenes;

/// <summary>
/// The game scene's controller, as far as the match controls need it so far: the pause button closes the match's
/// pause dialog when it is on top and otherwise asks the match to pause with its menu.
/// </summary>
public class GameController : RodiduSingleton<GameController>
{
    /// <summary>The match's pause menu while it exists.</summary>
    public RodiduDialog? PauseDialog { get; set; }

    public virtual void OnControllerPausePressed()
    {
        var dialogs = RodiduDialogController.GetInstanceAllowNull();
        var pauseOnTop = PauseDialog != null && dialogs != null && dialogs!.TopDialog == PauseDialog;
        new PauseMatch(!pauseOnTop).Dispatch();
    }
}
