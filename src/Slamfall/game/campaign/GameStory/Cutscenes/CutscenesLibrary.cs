/*
 * Keeps two flags, unlocked and displayed, per story scene in three dictionaries, one for each
 * kind of scene. The typed methods build the key for their kind and hand it, with the matching
 * dictionary, to the generic getters and setters, which hold the shared logic. A setter changes
 * one flag in memory and then writes all three dictionaries to storage. Initialize fills the
 * dictionaries from storage, so it has to succeed before the flags are read or set; a setter
 * called earlier would save over stored progress with nearly empty maps.
 */
using Rodidu.Storage;
using Rodidu.Utils.Singleton;
using Slamfall.Match.States;

namespace Slamfall.GameStory.Cutscenes;

/// <summary>
/// Remembers, for each story scene (pre-fight dialogue, news scene, knock-out scene), whether the player reached it
/// and whether it has played, so each plays once. Every change is saved at once in the file "progression".
/// </summary>
public class CutscenesLibrary : RodiduSingletonPersistent<CutscenesLibrary>, IResettableController
{
    public const string CutscenesFileName = "progression";

    /// <summary>
    /// Together with CutscenesFileName this names the stored entry. Save and load both read it at
    /// call time, so changing it after a load sends later saves to a different entry and leaves the
    /// old one untouched.
    /// </summary>
    public string CutscenesDataKey { get; set; } = "cutscenes_displayed";

    /// <summary>
    /// The setter is private, but the dictionary itself can be changed by callers. An entry written
    /// straight into it reaches storage only with the next SaveCutsceneData. Loading and resetting
    /// put a new dictionary here, so a reference kept from before goes stale.
    /// </summary>
    public Dictionary<PreFightCutsceneKey, CutsceneData> PreFightCutscenes { get; private set; } = new();

    public Dictionary<NewsCutsceneKey, CutsceneData> NewsCutscenes { get; private set; } = new();

    public Dictionary<QXCutsceneKey, CutsceneData> QXCutscenes { get; private set; } = new();

    public virtual int ResetPriority => 0;

    public override bool Initialize()
    {
        // When the base class reports false, the load is skipped and the maps stay as they are, so
        // flags already in memory are not replaced.
        if (!base.Initialize()) return false;
        LoadCutsceneData();
        return true;
    }

    /// <summary>Forgets every flag and reads the save again, which the reset has already emptied.</summary>
    public virtual void OnResetGame()
    {
        // The maps are emptied before Reinitialize, so a save made from here on cannot write the
        // old flags back to storage.
        PreFightCutscenes = new();
        NewsCutscenes = new();
        QXCutscenes = new();
        Reinitialize();
    }

    // ---- the work shared by every kind ----------------------------------------------------------------------------

    public virtual bool TryGetCutsceneData<TKey>(Dictionary<TKey, CutsceneData> map, TKey key, out CutsceneData data) where TKey : notnull =>
        map.TryGetValue(key, out data);

    /// <summary>
    /// False both for a key with no entry and for an entry whose flag is off; the TryGet methods
    /// tell the two apart. It reads the map directly, so overriding TryGetCutsceneData does not
    /// change its answer.
    /// </summary>
    public virtual bool GetCutsceneUnlocked<TKey>(Dictionary<TKey, CutsceneData> map, TKey key) where TKey : notnull =>
        map.TryGetValue(key, out var data) && data.unlocked;

    public virtual bool GetCutsceneDisplayed<TKey>(Dictionary<TKey, CutsceneData> map, TKey key) where TKey : notnull =>
        map.TryGetValue(key, out var data) && data.displayed;

    /// <summary>
    /// Saves even when the flag already had the given value, so each call costs a full write of the
    /// three maps.
    /// </summary>
    public virtual void SetCutsceneUnlocked<TKey>(Dictionary<TKey, CutsceneData> map, TKey key, bool unlocked = true) where TKey : notnull
    {
        // For a missing key, TryGetValue leaves data at its default, both flags false, so the
        // first set needs no separate case.
        map.TryGetValue(key, out var data);
        data.unlocked = unlocked;
        // CutsceneData is a struct, so data is a copy; without storing it back, the change would
        // be lost and the save would write the old flags.
        map[key] = data;
        SaveCutsceneData();
    }

    /// <summary>
    /// Touches only the displayed flag. An entry with unlocked true and displayed false becomes
    /// true and true, while a key with no entry becomes unlocked false and displayed true: showing
    /// a scene does not unlock it.
    /// </summary>
    public virtual void SetCutsceneDisplayed<TKey>(Dictionary<TKey, CutsceneData> map, TKey key, bool displayed = true) where TKey : notnull
    {
        map.TryGetValue(key, out var data);
        data.displayed = displayed;
        map[key] = data;
        SaveCutsceneData();
    }

    // ---- pre-fight ------------------------------------------------------------------------------------------------

    public bool TryGetPreFightCutsceneData(CharacterType character, int prestigeLevel, out CutsceneData data) =>
        TryGetCutsceneData(PreFightCutscenes, new PreFightCutsceneKey(character, prestigeLevel), out data);

    public bool GetPreFightCutsceneUnlocked(CharacterTypeWithPrestige character) => GetCutsceneUnlocked(PreFightCutscenes, new PreFightCutsceneKey(character));

    /// <summary>
    /// Packs the pair into one value and calls the other overload, so both forms end in the same
    /// key and lookup.
    /// </summary>
    public bool GetPreFightCutsceneUnlocked(CharacterType character, int prestigeLevel) =>
        GetPreFightCutsceneUnlocked(new CharacterTypeWithPrestige(character, prestigeLevel));

    /// <summary>
    /// Leaving out the last argument sets the flag; passing false clears it but keeps the entry in
    /// the map.
    /// </summary>
    public void SetPreFightCutsceneUnlocked(CharacterTypeWithPrestige character, bool unlocked = true) =>
        SetCutsceneUnlocked(PreFightCutscenes, new PreFightCutsceneKey(character), unlocked);

    public void SetPreFightCutsceneUnlocked(CharacterType character, int prestigeLevel, bool unlocked = true) =>
        SetPreFightCutsceneUnlocked(new CharacterTypeWithPrestige(character, prestigeLevel), unlocked);

    public bool GetPreFightCutsceneDisplayed(CharacterTypeWithPrestige character) => GetCutsceneDisplayed(PreFightCutscenes, new PreFightCutsceneKey(character));

    public bool GetPreFightCutsceneDisplayed(CharacterType character, int prestigeLevel) =>
        GetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(character, prestigeLevel));

    public void SetPreFightCutsceneDisplayed(CharacterTypeWithPrestige character, bool displayed = true) =>
        SetCutsceneDisplayed(PreFightCutscenes, new PreFightCutsceneKey(character), displayed);

    public void SetPreFightCutsceneDisplayed(CharacterType character, int prestigeLevel, bool displayed = true) =>
        SetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(character, prestigeLevel), displayed);

    // ---- news -----------------------------------------------------------------------------------------------------

    public bool TryGetNewsCutsceneData(CharacterType character, int prestigeLevel, MatchEndResult[]? matchResults, out CutsceneData data) =>
        TryGetCutsceneData(NewsCutscenes, new NewsCutsceneKey(character, prestigeLevel, matchResults), out data);

    /// <summary>
    /// The results array goes into the key as given, null included, so reading a flag takes the
    /// results as well as the fight.
    /// </summary>
    public bool GetNewsCutsceneUnlocked(CharacterTypeWithPrestige character, MatchEndResult[]? matchResults) =>
        GetCutsceneUnlocked(NewsCutscenes, new NewsCutsceneKey(character, matchResults));

    public bool GetNewsCutsceneUnlocked(CharacterType character, int prestigeLevel, MatchEndResult[]? matchResults) =>
        GetNewsCutsceneUnlocked(new CharacterTypeWithPrestige(character, prestigeLevel), matchResults);

    public void SetNewsCutsceneUnlocked(CharacterTypeWithPrestige character, MatchEndResult[]? matchResults, bool unlocked = true) =>
        SetCutsceneUnlocked(NewsCutscenes, new NewsCutsceneKey(character, matchResults), unlocked);

    public void SetNewsCutsceneUnlocked(CharacterType character, int prestigeLevel, MatchEndResult[]? matchResults, bool unlocked = true) =>
        SetNewsCutsceneUnlocked(new CharacterTypeWithPrestige(character, prestigeLevel), matchResults, unlocked);

    public bool GetNewsCutsceneDisplayed(CharacterTypeWithPrestige character, MatchEndResult[]? matchResults) =>
        GetCutsceneDisplayed(NewsCutscenes, new NewsCutsceneKey(character, matchResults));

    public bool GetNewsCutsceneDisplayed(CharacterType character, int prestigeLevel, MatchEndResult[]? matchResults) =>
        GetNewsCutsceneDisplayed(new CharacterTypeWithPrestige(character, prestigeLevel), matchResults);

    public void SetNewsCutsceneDisplayed(CharacterTypeWithPrestige character, MatchEndResult[]? matchResults, bool displayed = true) =>
        SetCutsceneDisplayed(NewsCutscenes, new NewsCutsceneKey(character, matchResults), displayed);

    public void SetNewsCutsceneDisplayed(CharacterType character, int prestigeLevel, MatchEndResult[]? matchResults, bool displayed = true) =>
        SetNewsCutsceneDisplayed(new CharacterTypeWithPrestige(character, prestigeLevel), matchResults, displayed);

    // ---- knock-out ------------------------------------------------------------------------------------------------

    public bool TryGetQXCutsceneData(CharacterType character, int prestigeLevel, MatchEndResult matchResult, bool wasPlayer, out CutsceneData data) =>
        TryGetCutsceneData(QXCutscenes, new QXCutsceneKey(character, prestigeLevel, matchResult, wasPlayer), out data);

    /// <summary>
    /// The result and wasPlayer go into the key with the fight, so a caller has to pass the same
    /// values here as when the flag was set.
    /// </summary>
    public bool GetQXCutsceneUnlocked(CharacterTypeWithPrestige character, MatchEndResult matchResult, bool wasPlayer) =>
        GetCutsceneUnlocked(QXCutscenes, new QXCutsceneKey(character, matchResult, wasPlayer));

    public bool GetQXCutsceneUnlocked(CharacterType character, int prestigeLevel, MatchEndResult matchResult, bool wasPlayer) =>
        GetQXCutsceneUnlocked(new CharacterTypeWithPrestige(character, prestigeLevel), matchResult, wasPlayer);

    public void SetQXCutsceneUnlocked(CharacterTypeWithPrestige character, MatchEndResult matchResult, bool wasPlayer, bool unlocked = true) =>
        SetCutsceneUnlocked(QXCutscenes, new QXCutsceneKey(character, matchResult, wasPlayer), unlocked);

    public void SetQXCutsceneUnlocked(CharacterType character, int prestigeLevel, MatchEndResult matchResult, bool wasPlayer, bool unlocked = true) =>
        SetQXCutsceneUnlocked(new CharacterTypeWithPrestige(character, prestigeLevel), matchResult, wasPlayer, unlocked);

    public bool GetQXCutsceneDisplayed(CharacterTypeWithPrestige character, MatchEndResult matchResult, bool wasPlayer) =>
        GetCutsceneDisplayed(QXCutscenes, new QXCutsceneKey(character, matchResult, wasPlayer));

    public bool GetQXCutsceneDisplayed(CharacterType character, int prestigeLevel, MatchEndResult matchResult, bool wasPlayer) =>
        GetQXCutsceneDisplayed(new CharacterTypeWithPrestige(character, prestigeLevel), matchResult, wasPlayer);

    public void SetQXCutsceneDisplayed(CharacterTypeWithPrestige character, MatchEndResult matchResult, bool wasPlayer, bool displayed = true) =>
        SetCutsceneDisplayed(QXCutscenes, new QXCutsceneKey(character, matchResult, wasPlayer), displayed);

    public void SetQXCutsceneDisplayed(CharacterType character, int prestigeLevel, MatchEndResult matchResult, bool wasPlayer, bool displayed = true) =>
        SetQXCutsceneDisplayed(new CharacterTypeWithPrestige(character, prestigeLevel), matchResult, wasPlayer, displayed);

    // ---- save -----------------------------------------------------------------------------------------------------

    public virtual void SaveCutsceneData()
    {
        // Each map is copied into a list of pairs, so a key made of several parts is stored as a
        // value of its own and not as a dictionary key. ToMap turns the lists back into maps.
        var data = new CutscenesSaveData
        {
            preFightCutscenes = [.. PreFightCutscenes],
            newsCutscenes = [.. NewsCutscenes],
            qxCutscenes = [.. QXCutscenes],
        };
        // The three kinds share one stored object, so it must be built from all of them; leaving
        // one out would drop that kind's flags at the next load.
        RodiduStorageController.Instance.SetObject(CutscenesFileName, CutscenesDataKey, data);
    }

    /// <summary>Rebuilds the maps from the save; a later saved entry with an equal key wins.</summary>
    public virtual void LoadCutsceneData()
    {
        // The third argument is the fallback for a missing entry, and the ?? covers a null result,
        // so the lines below can read the fields without a null check.
        var data = RodiduStorageController.Instance.GetObject(CutscenesFileName, CutscenesDataKey, new CutscenesSaveData()) ?? new CutscenesSaveData();
        PreFightCutscenes = ToMap(data.preFightCutscenes);
        NewsCutscenes = ToMap(data.newsCutscenes);
        QXCutscenes = ToMap(data.qxCutscenes);
    }

    private static Dictionary<TKey, CutsceneData> ToMap<TKey>(List<KeyValuePair<TKey, CutsceneData>>? entries) where TKey : notnull
    {
        var map = new Dictionary<TKey, CutsceneData>();
        // A null list gives an empty map, so one missing kind does not stop the other two from
        // loading.
        if (entries is null) return map;
        // Assigning through the indexer accepts repeated keys, where Add would throw and break off
        // the load. If a key is listed first with displayed false and then with displayed true,
        // the map ends with true.
        foreach (var (key, value) in entries) map[key] = value;
        return map;
    }
}
