namespace Slamfall.Characters.Stats;

/// <summary>Binds stats to one property of a stat set: a stat named like the property, or like it without "Stat", lands there.</summary>
public readonly record struct StatBinding(string PropertyName, Action<ACharacterStats, CharacterStat> Assign);
