using Rodidu.Scenes;
using Rodidu.Storage;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Opponents;

/// <summary>The sea-monster boss: its static identity and the stored flag of its first sighting.</summary>
public class CharacterKrazelvra : CharacterOpponent
{
    public override CharacterType Type => OpponentType;

    /// <summary>The boss's roster entry for the stat model: the opponent defaults, until the boss has stats of its own.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) => OpponentCharacterStats.PopulateDefaultStats(type);

    public const string SeenKey = "krazelvra_has_been_seen";

    public static CharacterType OpponentType = CharacterType.Krazelvra;

    public static SceneCollection OpponentCharacterScenes = new(CharacterType.Krazelvra.GetDirectoryName());

    public static string CharacterAssetPrefix = CharacterType.Krazelvra.ToAssetPrefix();

    public static string CharacterAssetDirectory = CharacterType.Krazelvra.GetDirectoryName();

    public static string UnknownMonsterAssetPrefix = CharacterType.Krazelvra.ToAssetPrefix() + "unknown_";

    /// <summary>The campaign screens leave the monster unnamed until the player has met it.</summary>
    public static string CharacterInfoPrefix => HasSeenKrazelvra ? CharacterAssetPrefix : UnknownMonsterAssetPrefix;

    /// <summary>The player has met the boss; cleared by the game reset.</summary>
    public static bool HasSeenKrazelvra
    {
        get => RodiduStorageController.Instance.GetBool(RodiduStorageData.DefaultFileName, SeenKey);
        set => RodiduStorageController.Instance.SetBool(RodiduStorageData.DefaultFileName, SeenKey, value);
    }

    // The boss's own fight comes with its behaviour; until then it never starts an attack of its own.
    public override void Attack() { }
}
