namespace Slamfall.PlayerLevel;

/// <summary>Levels count from 0 and show as level + 1, so the top level 99 shows as 100.</summary>
public static class PlayerLevelConstants
{
    public const int PlayerLevelForAchievement = 20;
    public const int MaxPlayerLevel = 99;
}
