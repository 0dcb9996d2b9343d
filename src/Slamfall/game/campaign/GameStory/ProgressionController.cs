using System.Globalization;
using Engine.Core;
using Rodidu.Scenes;
using Rodidu.Storage;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory.Constants;
using Slamfall.Unlockables.Requirements;

namespace Slamfall.GameStory;

/// <summary>
/// The campaign's persistent owner of the fight records and the prestige levels: it makes one record per fight,
/// unlocks fights as others are beaten, picks the next fight, raises the prestige level when the last boss falls,
/// and knows which opponent class plays which fighter. It is the only writer of the records.
/// </summary>
public partial class ProgressionController : RodiduSingletonPersistent<ProgressionController>, IResettableController
{
    public const CharacterType FirstCharacterType = CharacterType.VodaZivore;

    public const CharacterType LastCharacterType = CharacterType.Krazelvra;

    public const string HasCompletedVRTQKey = "has_completed_vrtq";

    /// <summary>The game scene's own scene, loaded first for every fight.</summary>
    public const string GameSceneName = "GameScene";

    /// <summary>Legacy saves bigger than this are not read.</summary>
    public const long MaxLegacySaveBytes = 10L * 1024 * 1024;

    /// <summary>A legacy save with at least this many completed challenges counts as a finished game.</summary>
    public const int LegacyCompletedChallengeCount = 90;

    // The campaign order: each fighter with the one whose level-0 fight unlocks it.
    private static readonly (CharacterType Fighter, CharacterType Predecessor)[] UnlockChain =
    [
        (CharacterType.TrainingDummy, CharacterType.Invalid),
        (CharacterType.VodaZivore, CharacterType.Krazelvra),
        (CharacterType.Zelvra, CharacterType.VodaZivore),
        (CharacterType.Dazudevo, CharacterType.Zelvra),
        (CharacterType.VizIdaz, CharacterType.Dazudevo),
        (CharacterType.DereverUda, CharacterType.VizIdaz),
        (CharacterType.Zazeduzizi, CharacterType.DereverUda),
        (CharacterType.TheZirovez, CharacterType.Zazeduzizi),
        (CharacterType.Krazelvra, CharacterType.TheZirovez),
    ];

    private static readonly CharacterType[] CampaignCharacters =
    [
        CharacterType.VodaZivore, CharacterType.Zelvra, CharacterType.Dazudevo, CharacterType.VizIdaz,
        CharacterType.DereverUda, CharacterType.Zazeduzizi, CharacterType.TheZirovez, CharacterType.Krazelvra,
    ];


    public GameProgression GameProgression { get; } = new();

    /// <summary>The next fight to offer.</summary>
    public CharacterTypeWithPrestige TargettedCharacter { get; private set; } = CharacterTypeWithPrestige.invalid;

    /// <summary>Beating the last boss raised the prestige level; the reveal sequence shows it and clears this.</summary>
    public bool NeedsToShowPrestigeLevelUp { get; private set; }

    public virtual int ResetPriority => 1;

    /// <summary>The highest prestige level reached.</summary>
    public int PrestigeLevel => GameProgression.PrestigeLevel;

    public int CurrentPrestigeLevel => GameProgression.CurrentPrestigeLevel;

    /// <summary>The highest prestige level there are fights at for the player: the rank, whatever level was played last.</summary>
    public int PlayablePrestigeLevel => Math.Min(PrestigeLevel, GameProgression.MaxPlayablePrestigeLevel);

    public List<CharacterProgression> CharacterProgression => GameProgression.CharacterProgression;

    /// <summary>The player's fighter class.</summary>
    public static Type PlayerCharacterClass => typeof(CharacterPlayer);

    internal static void ResetStatics() => LegacySaveFilePaths.Clear();

    /// <summary>
    /// Save files of the maker's earlier game to import the finished-game flag from. The desktop reads none unless
    /// its configuration names them; the files are only read.
    /// </summary>
    public static List<string> LegacySaveFilePaths { get; } = new();

    /// <summary>The player finished the maker's earlier game (imported from its save).</summary>
    public static bool HasCompletedVRTQ
    {
        get => RodiduStorageController.Instance.GetBool(RodiduStorageData.DefaultFileName, HasCompletedVRTQKey);
        set => RodiduStorageController.Instance.SetBool(RodiduStorageData.DefaultFileName, HasCompletedVRTQKey, value);
    }

    /// <summary>A copy of the roster: each opponent class by the fighter type it names.</summary>
    public static Dictionary<CharacterType, Type> AllCharacterTypes => new(OpponentRoster.Classes);

    private static bool TryGetRosterClass(CharacterType character, out Type? opponentClass) =>
        OpponentRoster.Classes.TryGetValue(character, out opponentClass);

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        _ = OpponentRoster.Classes;
        if (CharacterProgression.Count == 0) SetupFighterProgressions();
        LoadStoryProgression();
        SetupTargettedFighter();
        LoadLegacySaveData();
        return true;
    }

    /// <summary>Back to a fresh game: the bosses' flags cleared, the records made again and the emptied save read.</summary>
    public virtual void OnResetGame()
    {
        CharacterZirovez.HasSeenZelvranomicon = false;
        CharacterKrazelvra.HasSeenKrazelvra = false;
        CharacterProgression.Clear();
        SetupFighterProgressions();
        LoadStoryProgression();
        SetupTargettedFighter();
    }

    // ---- prestige -------------------------------------------------------------------------------------------------

    public int GetHighestPrestigeLevel() => GameProgression.PrestigeLevel;

    public int GetCurrentPrestigeLevel() => GameProgression.CurrentPrestigeLevel;

    public void SetHighestPrestigeLevel(int prestigeLevel)
    {
        GameProgression.SetHighestPrestigeLevel(prestigeLevel);
        SaveStoryProgression();
    }

    public void SetCurrentPrestigeLevel(int prestigeLevel)
    {
        GameProgression.SetCurrentPrestigeLevel(prestigeLevel);
        SaveStoryProgression();
    }

    public virtual void SetPrestigeLevelUpDisplayed() => NeedsToShowPrestigeLevelUp = false;

    // ---- records --------------------------------------------------------------------------------------------------

    public virtual bool SetCharacterCompleted(CharacterTypeWithPrestige character, int matchGrade) =>
        SetCharacterCompleted(character.Character, character.PrestigeLevel, matchGrade);

    /// <summary>
    /// A fight was won: the last boss raises the prestige level, then the record, the unlocks and the save. A fight
    /// the campaign has no record of (such as the two-player test opponent) records nothing and answers false.
    /// </summary>
    public virtual bool SetCharacterCompleted(CharacterType character, int prestigeLevel, int matchGrade)
    {
        if (GetProgressionInfo(character, prestigeLevel) is null) return false;
        // A promotion, the record and what it unlocks are saved together.
        using var step = RodiduStorageController.Instance.BeginStep("fight won");
        if (character == LastCharacterType && prestigeLevel <= GameProgression.MaxPlayablePrestigeLevel && prestigeLevel == PrestigeLevel)
        {
            var highest = prestigeLevel + 1;
            GameProgression.SetHighestPrestigeLevel(highest);
            // The highest level may reach 2 (the top rank's badge); there are no fights above level 1 to play.
            GameProgression.SetCurrentPrestigeLevel(PlayablePrestigeLevel);
            NeedsToShowPrestigeLevelUp = true;
        }
        GameProgression.SetCharacterCompleted(character, prestigeLevel, matchGrade);
        CheckForUnlockedCharacters();
        SaveStoryProgression();
        return true;
    }

    public bool SetCharacterCompletion(CharacterType character, ProgressionCompletion completion, int matchGrade, bool forceMatchGrade = false) =>
        SetCharacterCompletion(character, completion, CurrentPrestigeLevel, matchGrade, forceMatchGrade);

    /// <summary>Sets a campaign fight's state and grade; a fight without a record records nothing and answers false.</summary>
    public bool SetCharacterCompletion(CharacterType character, ProgressionCompletion completion, int prestigeLevel, int matchGrade, bool forceMatchGrade = false)
    {
        if (GetProgressionInfo(character, prestigeLevel) is null) return false;
        GameProgression.SetCharacterCompletion(character, completion, prestigeLevel, matchGrade, forceMatchGrade);
        CheckForUnlockedCharacters();
        SaveStoryProgression();
        return true;
    }

    public virtual void SetCharacterUnlockDisplayed(CharacterType character) => SetCharacterUnlockDisplayed(character, CurrentPrestigeLevel);

    public virtual void SetCharacterUnlockDisplayed(CharacterTypeWithPrestige character) =>
        SetCharacterUnlockDisplayed(character.Character, character.PrestigeLevel);

    public virtual void SetCharacterUnlockDisplayed(CharacterType character, int prestigeLevel) =>
        GameProgression.SetCharacterUnlockDisplayed(character, prestigeLevel);

    public virtual void SetCharacterUnlockBeaten(CharacterType character) => SetCharacterUnlockBeaten(character, CurrentPrestigeLevel);

    public virtual void SetCharacterUnlockBeaten(CharacterType character, int prestigeLevel) =>
        GameProgression.SetCharacterUnlockBeaten(character, prestigeLevel);

    public void SetCharacterAttempts(CharacterType character, long attempts) => SetCharacterAttempts(character, CurrentPrestigeLevel, attempts);

    /// <summary>Stores the count of a campaign fight; a fight without a record (such as a test opponent) records nothing.</summary>
    public void SetCharacterAttempts(CharacterType character, int prestigeLevel, long attempts)
    {
        if (GetProgressionInfo(character, prestigeLevel) is null) return;
        GameProgression.SetCharacterAttempts(character, prestigeLevel, attempts);
        CheckForUnlockedCharacters();
        SaveStoryProgression();
    }

    public long GetCharacterAttempts(CharacterType character) => GetCharacterAttempts(character, CurrentPrestigeLevel);

    public long GetCharacterAttempts(CharacterType character, int prestigeLevel) => GameProgression.GetCharacterAttempts(character, prestigeLevel);

    public ProgressionCompletion GetCharacterCompletion(CharacterType character) => GetCharacterCompletion(character, CurrentPrestigeLevel);

    public ProgressionCompletion GetCharacterCompletion(CharacterTypeWithPrestige character) =>
        GetCharacterCompletion(character.Character, character.PrestigeLevel);

    public ProgressionCompletion GetCharacterCompletion(CharacterType character, int prestigeLevel) =>
        GameProgression.GetCharacterCompletion(character, prestigeLevel);

    public int GetCharacterMatchGrade(CharacterType character) => GetCharacterMatchGrade(character, CurrentPrestigeLevel);

    public int GetCharacterMatchGrade(CharacterType character, int prestigeLevel) => GameProgression.GetCharacterMatchGrade(character, prestigeLevel);

    public virtual CharacterProgression? GetProgressionInfo(CharacterTypeWithPrestige character) =>
        GetProgressionInfo(character.Character, character.PrestigeLevel);

    public virtual CharacterProgression? GetProgressionInfo(CharacterType character, int prestigeLevel) =>
        GameProgression.GetProgressionInfo(character, prestigeLevel);

    public virtual void SaveStoryProgression() => GameProgression.SaveProgression();

    public virtual void LoadStoryProgression() => GameProgression.LoadProgression();

    // ---- unlocks --------------------------------------------------------------------------------------------------

    /// <summary>
    /// One pass in record order: every locked fight whose requirements hold becomes newly unlocked (a fight unlocked in
    /// this pass is not beaten, so nothing cascades); then the target is the first newly unlocked campaign fight, else
    /// the first playable one.
    /// </summary>
    public void CheckForUnlockedCharacters()
    {
        foreach (var record in CharacterProgression)
        {
            if (record.Completion == ProgressionCompletion.Locked && record.MeetsRequirements()) record.Completion = ProgressionCompletion.NewlyUnlocked;
        }
        TargettedCharacter = CharacterTypeWithPrestige.invalid;
        if (TryFindTarget(static r => r.IsNewlyUnlocked, out var target) || TryFindTarget(static r => r.IsNewlyUnlocked || r.Completion == ProgressionCompletion.Unlocked, out target))
            TargettedCharacter = target;
    }

    /// <summary>The first playable campaign fight becomes the target; without one the target stays.</summary>
    public virtual void SetupTargettedFighter()
    {
        if (TryFindTarget(static r => r.IsNewlyUnlocked || r.Completion == ProgressionCompletion.Unlocked, out var target)) TargettedCharacter = target;
    }

    private bool TryFindTarget(Func<CharacterProgression, bool> accepts, out CharacterTypeWithPrestige target)
    {
        foreach (var record in CharacterProgression)
        {
            if (record.Character == CharacterType.TrainingDummy || record.PrestigeLevel == -1 || !accepts(record)) continue;
            target = new CharacterTypeWithPrestige(record.Character, record.PrestigeLevel);
            return true;
        }
        target = CharacterTypeWithPrestige.invalid;
        return false;
    }

    // ---- lists ----------------------------------------------------------------------------------------------------

    public List<CharacterType> GetUnlockedCharacters() => CollectTypes(static r => r.IsUnlocked);

    public List<CharacterType> GetBeatenCharacters() => CollectTypes(static r => r.IsBeaten);

    public virtual List<CharacterType> GetBeatenCharactersToDisplay() => GetBeatenCharacters();

    /// <summary>The fights unlocked but not yet shown, time trials included, the training dummy never.</summary>
    public virtual List<CharacterTypeWithPrestige> GetUnlockedCharactersToDisplay()
    {
        var result = new List<CharacterTypeWithPrestige>();
        foreach (var record in CharacterProgression)
        {
            if (record.IsNewlyUnlocked && record.Character != CharacterType.TrainingDummy)
                result.Add(new CharacterTypeWithPrestige(record.Character, record.PrestigeLevel));
        }
        return result;
    }

    public static List<CharacterType> GetCampaignCharacters() => new(CampaignCharacters);

    private List<CharacterType> CollectTypes(Func<CharacterProgression, bool> accepts)
    {
        var result = new List<CharacterType>();
        foreach (var record in CharacterProgression)
        {
            if (accepts(record)) result.Add(record.Character);
        }
        return result;
    }

    // ---- set-up ---------------------------------------------------------------------------------------------------

    /// <summary>Three records per fighter of the campaign chain, for levels -1, 0 and 1, each with its unlock requirement.</summary>
    public virtual void SetupFighterProgressions()
    {
        foreach (var (fighter, predecessor) in UnlockChain) SetupProgressions(fighter, predecessor);
    }

    public virtual void SetupProgressions(CharacterType fighter, CharacterType predecessor)
    {
        SetupProgression(fighter, -1, ProgressionCompletion.Locked, new ProgressionRequirement(fighter, prestigeLevel: 0));
        if (fighter is CharacterType.TrainingDummy or FirstCharacterType) SetupProgression(fighter, 0, ProgressionCompletion.Unlocked, null);
        else SetupProgression(fighter, 0, ProgressionCompletion.Locked, new ProgressionRequirement(predecessor, prestigeLevel: 0));
        var prestigeRequirement = fighter == FirstCharacterType
            ? new ProgressionRequirement(LastCharacterType, prestigeLevel: 0)
            : new ProgressionRequirement(predecessor, prestigeLevel: 1);
        SetupProgression(fighter, 1, ProgressionCompletion.Locked, prestigeRequirement);
    }

    public virtual CharacterProgression SetupProgression(CharacterType fighter, int prestigeLevel, ProgressionCompletion completion, ProgressionRequirement? requirement)
    {
        var record = ProgressionConstants.AllFightsUnlocked
            ? new CharacterProgression(fighter, ProgressionCompletion.Unlocked, prestigeLevel)
            : new CharacterProgression(fighter, completion, prestigeLevel, 0, 0, requirement is null ? null : [requirement]);
        CharacterProgression.Add(record);
        return record;
    }

    // ---- roster and assets ----------------------------------------------------------------------------------------

    /// <summary>The opponent class of a type, the player's class for <see cref="CharacterType.Player"/>; none after an error line.</summary>
    public static Type? GetClassForCharacter(CharacterType character)
    {
        Type? found = null;
        if (character == CharacterType.Player) found = PlayerCharacterClass;
        else if (character is not (CharacterType.Unused or CharacterType.Invalid)) TryGetRosterClass(character, out found);
        if (found is null)
            RodiduDebug.LogError(string.Format("ProgressionController.GetClassForCharacter({0}): Cannot get class for {1}, returning null!", character, character));
        return found;
    }

    public static CharacterType GetCharacterForClass(Type? characterClass)
    {
        if (characterClass is not null)
        {
            if (characterClass == PlayerCharacterClass) return CharacterType.Player;
            foreach (var (type, opponentClass) in OpponentRoster.Classes)
            {
                if (opponentClass == characterClass) return type;
            }
        }
        RodiduDebug.LogError(string.Format("ProgressionController.GetCharacterForClass({0}): Cannot get class for {1}, returning CharacterType.Invalid!",
            characterClass, characterClass));
        return CharacterType.Invalid;
    }

    /// <summary>
    /// The scenes of a fight: the game scene, the player's scenes, then the opponent's. When a class or a scene list is
    /// missing the list is empty after an error line, so no other fight's scenes are loaded in its place.
    /// </summary>
    public static SceneCollection GetScenesForOpponent(CharacterType character)
    {
        var scenes = new SceneCollection(GameSceneName);
        if (CharacterPlayer.PlayerCharacterScenes is not { } playerScenes) return NoScenes(character, PlayerCharacterClass, "PlayerCharacterScenes");
        AppendAll(scenes, playerScenes);
        if (character == CharacterType.Player) return scenes;
        var opponentClass = GetClassForCharacter(character);
        if (!TryReadStatic<SceneCollection>(opponentClass, "OpponentCharacterScenes", out var opponentScenes))
            return NoScenes(character, opponentClass, "OpponentCharacterScenes");
        AppendAll(scenes, opponentScenes);
        return scenes;
    }

    public static string GetAssetPrefixForCharacter(CharacterType character)
    {
        if (TryReadStatic<string>(FindClassQuietly(character), "CharacterAssetPrefix", out var prefix)) return prefix;
        RodiduDebug.LogError(string.Format("ProgressionController.GetAssetPrefixForCharacter({0}): Cannot get asset prefix for '{1}', returning empty string!",
            character, character));
        return "";
    }

    /// <summary>The prefix of the opponent's texts: its own info prefix when it declares one, else its asset prefix.</summary>
    public static string GetInfoPrefixForCharacter(CharacterType character)
    {
        var opponentClass = FindClassQuietly(character);
        if (opponentClass is not null && Rodidu.Utils.Reflection.RodiduReflection.TryGetPropertyValue<string>(opponentClass, "CharacterInfoPrefix", out var info)
            && info is not null)
            return info;
        return GetAssetPrefixForCharacter(character);
    }

    public static string GetResourceDirectoryForCharacter(CharacterType character)
    {
        if (TryReadStatic<string>(FindClassQuietly(character), "CharacterAssetDirectory", out var directory)) return directory;
        RodiduDebug.LogError(string.Format(
            "ProgressionController.GetResourceDirectoryForCharacter({0}): Cannot get resource directory for '{1}', returning empty string!", character, character));
        return "";
    }

    private static Type? FindClassQuietly(CharacterType character)
    {
        if (character == CharacterType.Player) return PlayerCharacterClass;
        return TryGetRosterClass(character, out var found) ? found : null;
    }

    private static SceneCollection NoScenes(CharacterType character, Type? characterClass, string member)
    {
        RodiduDebug.LogError(string.Format("ProgressionController.GetScenesForOpponent({0}): ERROR! No {1} found for {0} (class {2}); the fight has no scenes!",
            character, member, characterClass?.Name ?? "none"));
        return new SceneCollection();
    }

    private static void AppendAll(SceneCollection scenes, SceneCollection more)
    {
        foreach (var scene in more) scenes.Add(scene);
    }

    private static bool TryReadStatic<T>(Type? owner, string member, out T value) where T : class
    {
        value = null!;
        if (owner is null || !Rodidu.Utils.Reflection.RodiduReflection.TryGetFieldValue<T>(owner, member, out var read) || read is null) return false;
        value = read;
        return true;
    }

    // ---- legacy import --------------------------------------------------------------------------------------------

    /// <summary>The configured save files of the earlier game; none unless the configuration names them.</summary>
    public static List<string> GetSavePathsForVRTQ() => new(LegacySaveFilePaths);

    /// <summary>Reads the first configured legacy save that parses; nothing is read when none is configured.</summary>
    public virtual void LoadLegacySaveData()
    {
        foreach (var path in GetSavePathsForVRTQ())
        {
            if (ParseLegacySaveFile(path)) return;
        }
    }

    /// <summary>Counts the completed challenges of a legacy save; false for a missing, oversized or unreadable file (a FIFO, a device).</summary>
    public virtual bool ParseLegacySaveFile(string path)
    {
        if (!GuardedFileReader.AnythingAt(path)) return false;
        if (!GuardedFileReader.TryRead(path, MaxLegacySaveBytes, out var bytes, out var reason))
        {
            RodiduDebug.LogWarning("ProgressionController.LoadLegacySaveData(): WARNING! Could not read " + path + ": " + reason);
            return false;
        }
        var count = LegacyChallengePattern().Count(GuardedFileReader.Decode(bytes));
        RodiduDebug.Log(string.Format(CultureInfo.InvariantCulture, "ProgressionController.LoadLegacySaveData(): Found {0} completed challenges in old save.", count));
        if (count >= LegacyCompletedChallengeCount) HasCompletedVRTQ = true;
        RodiduDebug.Log(string.Format(CultureInfo.InvariantCulture, "ProgressionController.LoadLegacySaveData(): HasCompletedVRTQ: {0}", HasCompletedVRTQ));
        return true;
    }

    [System.Text.RegularExpressions.GeneratedRegex("character_challenge_[0-9]+_[0-9]+\\s*\":\\s*true")]
    private static partial System.Text.RegularExpressions.Regex LegacyChallengePattern();
}
