using System.Globalization;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;

namespace Slamfall.GUI.GameScene;

/// <summary>Shows the current round through its text's key (holding "{count}"), rewritten only when the round changes.</summary>
public class GameSceneRoundCounter : MatchHudText
{
    /// <summary>The counter's text as the game scene sets it up.</summary>
    public const string RoundCounterStringKey = "round_counter";

    private int _lastRoundCount;

    protected override void Show(IMatchHud controller, RodiduText text)
    {
        var round = controller.RoundCount;
        if (round == _lastRoundCount) return;
        _lastRoundCount = round;
        text.ReplaceStringSwaps(new[] { new DynamicStringSwap("{count}", round.ToString(CultureInfo.InvariantCulture), false) });
    }
}
