using Rodidu.Utils.Singleton;
using Slamfall.Characters.Opponents;

namespace Slamfall.GameStory;

/// <summary>The campaign's persistent owner of the fight records and the prestige levels; here, the questions asked of it.</summary>
public class ProgressionController : RodiduSingletonPersistent<ProgressionController>
{
    public GameProgression GameProgression { get; } = new();

    /// <summary>A copy of the roster: each opponent class by the fighter type it names.</summary>
    public static Dictionary<CharacterType, Type> AllCharacterTypes => new(OpponentRoster.Classes);

    /// <summary>The highest prestige level reached.</summary>
    public int PrestigeLevel => GameProgression.PrestigeLevel;

    public int CurrentPrestigeLevel => GameProgression.CurrentPrestigeLevel;

    public List<CharacterProgression> CharacterProgression => GameProgression.CharacterProgression;

    public int GetHighestPrestigeLevel() => GameProgression.PrestigeLevel;

    public int GetCurrentPrestigeLevel() => GameProgression.CurrentPrestigeLevel;

    public ProgressionCompletion GetCharacterCompletion(CharacterType character) => GetCharacterCompletion(character, CurrentPrestigeLevel);

    public ProgressionCompletion GetCharacterCompletion(CharacterTypeWithPrestige character) =>
        GetCharacterCompletion(character.Character, character.PrestigeLevel);

    public ProgressionCompletion GetCharacterCompletion(CharacterType character, int prestigeLevel) =>
        GameProgression.GetCharacterCompletion(character, prestigeLevel);

    public virtual CharacterProgression? GetProgressionInfo(CharacterTypeWithPrestige character) =>
        GetProgressionInfo(character.Character, character.PrestigeLevel);

    public virtual CharacterProgression? GetProgressionInfo(CharacterType character, int prestigeLevel) =>
        GameProgression.GetProgressionInfo(character, prestigeLevel);
}
