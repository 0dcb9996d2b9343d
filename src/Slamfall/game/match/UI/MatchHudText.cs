using Engine.Core;
using Rodidu.GUI.Text;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// A HUD text fed by the match every frame once its scene is loaded; a missing match or text is logged (at start and
/// on each frame it is missing) and nothing is shown.
/// </summary>
public abstract class MatchHudText : Behaviour
{
    private IMatchHud? _gameController;
    private RodiduText? _text;

    public IMatchHud? Controller
    {
        get => MatchHudLookup.Resolve(ref _gameController);
        set => _gameController = value;
    }

    public RodiduText? Text
    {
        get
        {
            if (_text == null && !IsDestroyed) _text = GetComponent<RodiduText>();
            return _text;
        }
    }

    protected override void Start()
    {
        if (MatchHudLookup.IsMissing(Controller) || Text == null)
            RodiduDebug.LogError(GetType().Name + ".Start(): ERROR! Missing components!");
    }

    protected override void Update()
    {
        if (GameObject.Scene is not { IsLoaded: true }) return;
        var controller = Controller;
        var text = Text;
        if (MatchHudLookup.IsMissing(controller) || text == null)
        {
            RodiduDebug.LogError(GetType().Name + ".Update(): ERROR! Missing components!");
            return;
        }
        Show(controller!, text);
    }

    /// <summary>Brings the text up to date with the match; called each frame, so it rewrites only on a change.</summary>
    protected abstract void Show(IMatchHud controller, RodiduText text);
}
