using Engine.Core;
using Slamfall.GUI.GameScene;

namespace Slamfall.Tests.Game.Match.UI;

/// <summary>The game controller as the HUD sees it: a round, a clock and a count of the flashes asked for.</summary>
public sealed class HudMatch : Behaviour, IMatchHud
{
    public int RoundCount { get; set; } = 1;

    public float MatchTime { get; set; } = 180f;

    public int Flashes { get; private set; }

    public static HudMatch Create() => new GameObject("GameController").AddComponent<HudMatch>();

    public string GetGameTimeString() => MatchClockText.Format(MatchTime);

    public void PlayOverlayFlash() => Flashes++;
}
