using Rodidu.Scenes;
using Rodidu.Storage;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Opponents;

/// <summary>The two-body boss: its static identity and the stored flag of its second phase.</summary>
public class CharacterZirovez : CharacterOpponent<Characters.States.CharacterOpponentStateMachine, OpponentCharacterStats>
{
    public override CharacterType Type => OpponentType;

    /// <summary>The boss's roster entry for the stat model: the opponent defaults, until the boss has stats of its own.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) => OpponentCharacterStats.PopulateDefaultStats(type);

    public const string SeenSecondPhaseKey = "the_zirovez_has_entered_phase_two";

    public static CharacterType OpponentType = CharacterType.TheZirovez;

    public static SceneCollection OpponentCharacterScenes = new(CharacterType.TheZirovez.GetDirectoryName());

    public static string CharacterAssetPrefix = CharacterType.TheZirovez.ToAssetPrefix();

    public static string CharacterAssetDirectory = CharacterType.TheZirovez.GetDirectoryName();

    /// <summary>The prefix of the book's texts, the boss's second phase.</summary>
    public static string ZelvranomiconAssetPrefix = "zelvranomicon_";

    /// <summary>The campaign screens speak of the book once the player has met it.</summary>
    public static string CharacterInfoPrefix => HasSeenZelvranomicon ? ZelvranomiconAssetPrefix : CharacterAssetPrefix;

    /// <summary>The campaign screens' photo: the book's once the player has met it, else the two bodies'.</summary>
    public static Engine.UI.Sprite? CharacterPhoto =>
        Slamfall.GUI.CharacterPhotoSprites.Load(Slamfall.GUI.CharacterPhotoSprites.PathFor(HasSeenZelvranomicon ? ZelvranomiconAssetPrefix : CharacterAssetPrefix));

    /// <summary>The player has reached the boss's second phase; cleared by the game reset.</summary>
    public static bool HasSeenZelvranomicon
    {
        get => RodiduStorageController.Instance.GetBool(RodiduStorageData.DefaultFileName, SeenSecondPhaseKey);
        set => RodiduStorageController.Instance.SetBool(RodiduStorageData.DefaultFileName, SeenSecondPhaseKey, value);
    }

    // The boss's own fight comes with its behaviour; until then it never starts an attack of its own.
    public override void Attack() { }
}
