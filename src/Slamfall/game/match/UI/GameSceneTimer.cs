using Engine.Core;
using Rodidu.GUI.Text;

namespace Slamfall.GUI.GameScene;

/// <summary>Shows the round clock; the text is rebuilt only when the clock's text changes, so a running clock costs nothing between seconds.</summary>
public class GameSceneTimer : Behaviour
{
    private IMatchHud? _gameController;
    private RodiduText? _text;
    private string? _shown;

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
            RodiduDebug.LogError("GameSceneTimer.Start(): ERROR! Missing components!");
    }

    protected override void Update()
    {
        if (GameObject.Scene is not { IsLoaded: true }) return;
        var controller = Controller;
        var text = Text;
        if (MatchHudLookup.IsMissing(controller) || text == null)
        {
            RodiduDebug.LogError("GameSceneTimer.Update(): ERROR! Missing components!");
            return;
        }
        var clock = controller!.GetGameTimeString();
        if (string.Equals(clock, _shown, StringComparison.Ordinal)) return;
        _shown = clock;
        text.SetStringKey(clock, false);
    }
}
