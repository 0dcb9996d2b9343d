using Rodidu.GUI.Text;

namespace Slamfall.GUI.GameScene;

/// <summary>Shows the round clock; the text is rebuilt only when the clock's text changes, so a running clock costs nothing between seconds.</summary>
public class GameSceneTimer : MatchHudText
{
    private string? _shown;

    protected override void Show(IMatchHud controller, RodiduText text)
    {
        var clock = controller.GetGameTimeString();
        if (string.Equals(clock, _shown, StringComparison.Ordinal)) return;
        _shown = clock;
        text.SetStringKey(clock, false);
    }
}
