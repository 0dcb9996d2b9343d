namespace Slamfall.Characters.States;

/// <summary>A fighter's standing by damage dealt against damage taken.</summary>
public enum CharacterMatchStatus
{
    Neutral = 0,
    Losing = 1,
    Winning = 2,
}
