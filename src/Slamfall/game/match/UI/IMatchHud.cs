namespace Slamfall.GUI.GameScene;

/// <summary>What the centre label, the round counter and the clock read of the game-scene controller.</summary>
public interface IMatchHud
{
    int RoundCount { get; }

    /// <summary>The round clock as the HUD shows it (<see cref="MatchClockText"/>).</summary>
    string GetGameTimeString();

    /// <summary>The white full-screen flash of the fight call and the decision.</summary>
    void PlayOverlayFlash();
}
