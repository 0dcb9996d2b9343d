namespace Slamfall.Characters.Stats;

/// <summary>One row of a stat set's table: the key, the value a missing default starts from, its rounding and which way is better.</summary>
public readonly record struct CharacterStatDefinition(string Key, float Default, sbyte MaxDecimals = -1, bool BiggerIsBetter = true);
