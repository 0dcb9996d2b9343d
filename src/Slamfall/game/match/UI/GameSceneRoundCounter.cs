using System.Globalization;
using Engine.Core;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;

namespace Slamfall.GUI.GameScene;

/// <summary>Shows the current round through its text's key (holding "{count}"), rewritten only when the round changes.</summary>
public class GameSceneRoundCounter : Behaviour
{
    /// <summary>The counter's text as the game scene sets it up.</summary>
    public const string RoundCounterStringKey = "round_counter";

    private IMatchHud? _gameController;
    private RodiduText? _text;
    private int _lastRoundCount;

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
            RodiduDebug.LogError("GameSceneRoundCounter.Start(): ERROR! Missing components!");
    }

    protected override void Update()
    {
        if (GameObject.Scene is not { IsLoaded: true }) return;
        var controller = Controller;
        var text = Text;
        if (MatchHudLookup.IsMissing(controller) || text == null)
        {
            RodiduDebug.LogError("GameSceneRoundCounter.Update(): ERROR! Missing components!");
            return;
        }
        var round = controller!.RoundCount;
        if (round == _lastRoundCount) return;
        _lastRoundCount = round;
        text.ReplaceStringSwaps(new[] { new DynamicStringSwap("{count}", round.ToString(CultureInfo.InvariantCulture), false) });
    }
}
