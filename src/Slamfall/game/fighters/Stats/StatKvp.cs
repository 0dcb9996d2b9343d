using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>A stat override as a scene builder sets it: the stat (named by its key) for one fighter type. The key field is only a label.</summary>
public sealed class StatKvp
{
    public string statKey = "";
    public CharacterType character = CharacterType.Invalid;
    public CharacterStat? stat;
}
