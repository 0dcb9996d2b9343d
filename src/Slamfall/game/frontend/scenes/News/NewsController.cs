using Engine.Core;
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.Transitions;
using Slamfall.GUI.NewsScene;

namespace Slamfall.Scenes;

/// <summary>
/// The news screen's root: it hands the news dialogue of the switch that led here to the broadcast view, starts it as
/// the transition's in animation begins (once), and when the last line has been tapped through goes back to the
/// remembered screen (the title when none is). The view takes the taps; the back button does nothing here.
/// </summary>
public class NewsController : SlamfallSceneController<NewsController>
{
    public const string SceneName = "NewsScene";
    public const string DialogueViewPath = "NewsGUI/NewsDialogueView";

    public static readonly MusicType SceneMusicType = MusicType.NewsMusic;

    private NewsDialogueView? _dialogueView;
    private bool _initialized;
    private bool _dialogueStarted;

    public static SceneCollection SceneCollection => new(SceneName);

    public NewsDialogueView? DialogueView
    {
        get
        {
            if (_dialogueView == null)
            {
                var child = Transform.Find(DialogueViewPath);
                _dialogueView = child.IsNull() ? null : child.GameObject.GetComponent<NewsDialogueView>();
            }
            return _dialogueView;
        }
    }

    public bool DialogueStarted => _dialogueStarted;

    public override bool Initialize()
    {
        RodiduDebug.LogError("NewsController.Initialize(): HERE!");
        if (_initialized) return false;
        var view = DialogueView;
        if (view.IsNull())
        {
            RodiduDebug.LogError("NewsController.Initialize(): ERROR! No NewsDialogueView child found!");
            return false;
        }
        _initialized = true;
        ActiveScenes = SceneCollection;
        var flow = SceneStates;
        view.Initialize(flow.IsNull() ? null : flow.TypedStateMachine?.NewsScene?.Dialogue);
        return true;
    }

    public override SceneCollection GetActiveScenes() => SceneCollection;

    public override void OnSceneTransitionEnding(SceneTransitionEnding gameEvent)
    {
        RodiduDebug.LogError(string.Format("NewsController.OnSceneTransitionEnding(SceneTransitionEnding): gameEvent: {0}", gameEvent));
        base.OnSceneTransitionEnding(gameEvent);
        var view = DialogueView;
        if (!_initialized || _dialogueStarted || view.IsNull()) return;
        _dialogueStarted = true;
        view.PlayDialogue(OnDialogueComplete);
        view.Enabled = true;
    }

    // The news screen has no back button: only the view's taps move the broadcast on.
    protected override void SetDisableableEventListeners()
    {
    }

    protected override void ClearDisableableEventListeners()
    {
    }

    private void OnDialogueComplete()
    {
        var flow = SceneStates;
        if (flow.IsAlive()) flow.SwitchToPreviousScene(TransitionType.FadeOut, TransitionType.WipeInLeft);
    }
}
