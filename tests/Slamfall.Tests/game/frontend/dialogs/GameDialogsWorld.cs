using Engine.Core;
using Engine.Input;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.GUI.Dialogs;
using Slamfall.Match;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Game.Campaign;

namespace Slamfall.Tests.Frontend.Dialogs;

/// <summary>
/// A headless game with the dialog controller, the game's dialog factory and its templates, the shipped strings,
/// the controls and a sound channel that keeps what was played; the clock runs at 60 frames a second.
/// </summary>
internal sealed class GameDialogsWorld : IDisposable
{
    private readonly CampaignWorld _campaign;

    public GameDialogsWorld() : this(new CampaignWorld())
    {
    }

    private GameDialogsWorld(CampaignWorld campaign)
    {
        _campaign = campaign;
        Sounds = new GameObject("Sounds").AddComponent<RecordingSoundController>();
        _ = StringLoader.Instance;
        _ = RodiduControlsManager.Instance;
        _ = RodiduDialogController.Instance;
        Factory = new GameObject("Factory").AddComponent<SlamfallDialogFactory>();
        Host.Step();
    }

    public Engine.Hosting.HeadlessHost Host => _campaign.Host;
    public CampaignWorld Campaign => _campaign;
    public RecordingSoundController Sounds { get; }
    public SlamfallDialogFactory Factory { get; }
    public IEnumerable<string> Errors => _campaign.Errors;
    public IEnumerable<string> Warnings => _campaign.Warnings;

    public static RodiduDialog? Top => RodiduDialogController.Instance.TopDialog;

    public static RodiduConfirmationDialog? Question => Top as RodiduConfirmationDialog;

    public static string? MessageKey(RodiduConfirmationDialog? dialog) => dialog == null ? null : dialog!.Message!.String.StringKey;

    public void Run(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A click of the mouse at the button's centre.</summary>
    public void Click(RodiduButton? button)
    {
        var centre = button!.RectTransform!.Rect.Center;
        Host.SetMouse(centre, leftDown: true);
        Host.Step();
        Host.SetMouse(centre, leftDown: false);
        Host.Step();
    }

    public void Back() => Host.TapKey(Key.Escape);

    public void Press(Key key) => Host.TapKey(key);

    /// <summary>The player last used the keyboard, so dialogs move the focus.</summary>
    public static void UseKeyboard() => RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;

    public static void Release() => new AnyInputGiven(null, didRelease: true).Dispatch();

    /// <summary>Ends this run as a kill would and starts another on the same saves; the new world owns the folder from then on.</summary>
    public GameDialogsWorld Relaunch() => new(_campaign.Relaunch());

    public void Dispose() => _campaign.Dispose();
}

/// <summary>The match the pause and results dialogs sit over: its numbers set by the test, its ways out recorded.</summary>
internal sealed class MatchDouble : Behaviour, IGameSceneController
{
    public List<string> Calls { get; } = new();
    public ACharacter? Player { get; set; }
    public ACharacter? Opponent { get; set; }
    public int RoundCount { get; set; } = 1;
    public bool IsEnding { get; set; }
    public float MatchTime { get; set; } = 180f;
    public float TotalMatchTime { get; set; }

    public static MatchDouble Create(ACharacter? player = null, ACharacter? opponent = null)
    {
        var match = new GameObject("Match").AddComponent<MatchDouble>();
        match.Player = player;
        match.Opponent = opponent;
        return match;
    }

    public void OnQuit() => Calls.Add("quit");
    public void OnQuit(MatchEndResult matchResult) => Calls.Add("quit " + matchResult);
    public void OnRestart() => Calls.Add("restart");
    public void OnRestart(MatchEndResult matchResult) => Calls.Add("restart " + matchResult);
    public void OnUnpause() => Calls.Add("unpause");
}
