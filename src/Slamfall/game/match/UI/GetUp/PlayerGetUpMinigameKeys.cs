namespace Slamfall.GUI.GameScene;

/// <summary>The string-table keys the get-up minigame shows.</summary>
public static class PlayerGetUpMinigameKeys
{
    public const string Punch = "get_up_punch";
    public const string TooSoon = "too_soon";
    public const string TooLate = "too_late";
}
