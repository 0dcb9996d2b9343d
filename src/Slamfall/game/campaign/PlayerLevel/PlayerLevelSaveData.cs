namespace Slamfall.PlayerLevel;

/// <summary>The saved player level.</summary>
public class PlayerLevelSaveData
{
    public int PlayerLevel { get; set; }
}
