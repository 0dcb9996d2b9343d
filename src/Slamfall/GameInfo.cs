namespace Slamfall;

/// <summary>The game's name and version, as the engine and the window show them.</summary>
public static class GameInfo
{
    public const string ProductName = "Slamfall";
    public const string Version = "0.1.0";
}
