/*
 * Holds what the player wears and turns each change of it into stat modifiers, saved ids and a new
 * look. Equip and Unequip share one path: matching items leave the worn list through RemoveWhere,
 * which takes their modifiers off, then the list is sorted, optionally saved, and
 * PlayerCustomizationController reads it back to rebuild the customizers. Initialize must find a
 * catalogue before it lays the saved ids over the defaults, because ids are turned into items by
 * looking them up there. The unlock records live in a separate dictionary under their own key and
 * are loaded on first need through Records.
 */
using Rodidu.Storage;
using Rodidu.Unlockables.Constants;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Stats;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.PlayerCustomization;

/// <summary>
/// The wardrobe: the catalogue, the default items, the equipped set (one item per type, sorted by type) and one
/// unlock record per item, kept in the save file "equips". Equipping lays the item's stat modifiers on the player and
/// re-dresses every player skeleton through the skin controller. Setting a record's state during play does not write
/// the records (<see cref="Initialize"/> does, and so does a record added at its first read): a purchase persists
/// through its requirements' own flags.
/// </summary>
public class PlayerEquipsController : RodiduSingletonPersistent<PlayerEquipsController>, IResettableController
{
    public const string EquipsFileName = "equips";

    private List<PlayerEquippable> _currentEquippables = new();
    /// <summary>
    /// Null until LoadEquippableData runs; reads outside Initialize go through Records, which loads
    /// it when needed.
    /// </summary>
    private Dictionary<string, PlayerEquippableData>? _equippableData;

    /// <summary>Items equipped before the saved set is laid over them.</summary>
    public List<PlayerEquippable> DefaultEquippables { get; set; } = new();

    /// <summary>The catalogue in listing order; the shipped one is read when nothing was set before initialisation.</summary>
    public List<PlayerEquippable> AllPlayerEquippables { get; set; } = new();

    /// <summary>The data table the catalogue is read from when none was set.</summary>
    public string CatalogueTableName { get; set; } = PlayerEquippableCatalogue.TableName;

    /// <summary>
    /// Shares one save file with EquippableDataKey, so the two must differ. Change either before
    /// Initialize, which reads both entries and then writes them back.
    /// </summary>
    public string CurrentEquippablesKey { get; set; } = "current_equippables_demo";

    public string EquippableDataKey { get; set; } = "equippables_data_demo";

    /// <summary>
    /// A fresh copy on each read, so a caller may loop over it while equipping or unequipping, and
    /// editing it does not change what is worn.
    /// </summary>
    public List<PlayerEquippable> CurrentEquippables => new(_currentEquippables);

    public bool HasCharacterEquipped => _currentEquippables.Exists(e => e.Type == PlayerEquippableType.Character);

    public virtual int ResetPriority => 0;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        if (AllPlayerEquippables.Count == 0) LoadCatalogue();
        // Not saved here: writing the defaults now would overwrite the saved ids before
        // LoadCurrentEquippables reads them.
        foreach (var item in DefaultEquippables) Equip(item, false);
        LoadEquippableData();
        LoadCurrentEquippables();
        var records = _equippableData!;
        // Saved records win; only catalogue items without one get a record built, so items added
        // to the catalogue later join an existing save.
        foreach (var item in AllPlayerEquippables)
            if (!records.ContainsKey(item.EquippableId)) records[item.EquippableId] = item.BuildData();
        SaveEquippableData();
        // Writes the merged set of defaults and saved items. A saved id that the catalogue no
        // longer knows was skipped on loading, so it drops out of the save here.
        SaveCurrentEquippables();
        return true;
    }

    public virtual void OnResetGame()
    {
        // Loops over the copy, since Unequip removes from the live list and would break its
        // enumeration. Each pass saves the shrinking list, so the stored ids end up empty and the
        // old outfit cannot be loaded again by Reinitialize.
        foreach (var item in CurrentEquippables) Unequip(item, true);
        _currentEquippables = new List<PlayerEquippable>();
        Reinitialize();
    }

    public void Equip(PlayerEquippable? equippable, bool save = true)
    {
        if (equippable is null)
        {
            RodiduDebug.LogError(nameof(PlayerEquipsController) + ".Equip(PlayerEquippable, bool): ERROR! No item to equip!");
            return;
        }
        // Takes off the worn item of this type together with its modifiers before the new one goes
        // on. Equipping an item already worn therefore removes and re-adds its modifiers once
        // instead of stacking them.
        RemoveEquippableTypeFromList(ref _currentEquippables, equippable.Type, true);
        _currentEquippables.Add(equippable);
        SortCurrentEquippables();
        if (save) SaveCurrentEquippables();
        OnEquippableEquipped(equippable);
        // Comes last because SetEquippables reads CurrentEquippables back from this controller;
        // the list must already hold the new item.
        PlayerCustomizationController.Instance.SetEquippables();
    }

    public void Unequip(PlayerEquippable? equippable, bool save = true)
    {
        // Matches by id, so another instance of the worn item works too. With null nothing is
        // removed, yet the sort, save and re-dress still run.
        if (equippable is not null) RemoveEquippableFromList(ref _currentEquippables, equippable, true);
        AfterUnequip(save);
    }

    public void UnequipType(PlayerEquippableType equippableType, bool save = true)
    {
        RemoveEquippableTypeFromList(ref _currentEquippables, equippableType, true);
        AfterUnequip(save);
    }

    public bool IsEquipped(PlayerEquippable? equippable) => equippable is not null && GetEquippedEquippableForId(equippable.EquippableId) is not null;

    /// <summary>The item's recorded state; an item without a record gets one from its requirements, saved at once.</summary>
    public UnlockState GetEquippableUnlockState(PlayerEquippable equippable)
    {
        var records = Records();
        if (records.TryGetValue(equippable.EquippableId, out var record)) return record.UnlockState;
        record = equippable.BuildData();
        records[equippable.EquippableId] = record;
        SaveEquippableData();
        return record.UnlockState;
    }

    /// <summary>
    /// Changes the record in memory only; it reaches the save with the next SaveEquippableData
    /// call.
    /// </summary>
    public void SetEquippableUnlockState(PlayerEquippable equippable, UnlockState unlockState)
    {
        var records = Records();
        if (records.TryGetValue(equippable.EquippableId, out var record)) record.UnlockState = unlockState;
        else
        {
            record = equippable.BuildData();
            record.UnlockState = unlockState;
            records[equippable.EquippableId] = record;
        }
    }

    public List<PlayerEquippable> GetNewlyUnlockedEquippables() => AllPlayerEquippables.FindAll(e => e.NewlyUnlocked);

    public List<PlayerEquippable> GetEquippablesForId(string? equippableId) => AllPlayerEquippables.FindAll(e => SameId(e, equippableId));

    public PlayerEquippable? GetEquippableForId(string? equippableId) => AllPlayerEquippables.Find(e => SameId(e, equippableId));

    public List<PlayerEquippable> GetEquippablesForType(PlayerEquippableType type) => AllPlayerEquippables.FindAll(e => e.Type == type);

    public List<PlayerEquippable> GetEquippedEquippablesForId(string? equippableId) => _currentEquippables.FindAll(e => SameId(e, equippableId));

    public PlayerEquippable? GetEquippedEquippableForId(string? equippableId) => _currentEquippables.Find(e => SameId(e, equippableId));

    public List<PlayerEquippable> GetEquippedEquippablesForType(PlayerEquippableType type) => _currentEquippables.FindAll(e => e.Type == type);

    public PlayerEquippable? GetEquippedEquippableForType(PlayerEquippableType type) => _currentEquippables.Find(e => e.Type == type);

    /// <summary>The items of the type a player may see: never a force-hidden one, a display-hidden one only once unlocked.</summary>
    public List<PlayerEquippable> GetDisplayedEquippablesForType(PlayerEquippableType type) =>
        AllPlayerEquippables.FindAll(e => e.Type == type && !e.ForceHidden && !(e.DisplayHidden && !e.Unlocked));

    /// <summary>
    /// Returns a sorted copy and leaves the argument alone. The order is that of the enum's values,
    /// and List.Sort is not stable, so items of equal type may change places.
    /// </summary>
    public static List<PlayerEquippable> SortEquippablesList(List<PlayerEquippable> equippables)
    {
        var sorted = new List<PlayerEquippable>(equippables);
        sorted.Sort(static (a, b) => a.Type.CompareTo(b.Type));
        return sorted;
    }

    /// <summary>
    /// Puts a new list in the field, so a reference taken to the earlier list no longer follows
    /// what is worn.
    /// </summary>
    public void SortCurrentEquippables() => _currentEquippables = SortEquippablesList(_currentEquippables);

    /// <summary>
    /// Edits the given list in place. Pass withUnequip as true only for items whose modifiers are
    /// on the player, since removal takes them off the real stats; use false for a preview list.
    /// The items to set are not checked against each other, so two of one type would both be added.
    /// </summary>
    public void SetEquippablesInList(ref List<PlayerEquippable> equippables, List<PlayerEquippable> equippablesToSet, bool withUnequip)
    {
        foreach (var item in equippablesToSet) RemoveWhere(equippables, e => e.Type == item.Type, withUnequip);
        equippables.AddRange(equippablesToSet);
    }

    public void SetEquippableInList(ref List<PlayerEquippable> equippables, PlayerEquippable equippableToSet, bool withUnequip) =>
        SetEquippablesInList(ref equippables, [equippableToSet], withUnequip);

    /// <summary>
    /// The two lists must be different objects, because removing from the list being enumerated
    /// throws.
    /// </summary>
    public void RemoveEquippablesFromList(ref List<PlayerEquippable> equippables, List<PlayerEquippable> equippablesToRemove, bool withUnequip)
    {
        foreach (var item in equippablesToRemove) RemoveWhere(equippables, e => SameId(e, item.EquippableId), withUnequip);
    }

    public void RemoveEquippableFromList(ref List<PlayerEquippable> equippables, PlayerEquippable equippableToRemove, bool withUnequip) =>
        RemoveEquippablesFromList(ref equippables, [equippableToRemove], withUnequip);

    public void RemoveEquippableTypesFromList(ref List<PlayerEquippable> equippables, List<PlayerEquippableType> typesToRemove, bool withUnequip)
    {
        foreach (var type in typesToRemove) RemoveWhere(equippables, e => e.Type == type, withUnequip);
    }

    public void RemoveEquippableTypeFromList(ref List<PlayerEquippable> equippables, PlayerEquippableType typeToRemove, bool withUnequip) =>
        RemoveEquippableTypesFromList(ref equippables, [typeToRemove], withUnequip);

    /// <summary>
    /// Touches only the list and, when asked, the modifiers of the items it replaces. Unlike Equip
    /// it does not add the new item's modifiers, sort, save or re-dress.
    /// </summary>
    public void SetOnCurrentEquippables(PlayerEquippable equippable, bool withUnequip = true) => SetEquippableInList(ref _currentEquippables, equippable, withUnequip);

    public void RemoveFromCurrentEquippables(PlayerEquippable equippable, bool withUnequip = true) =>
        RemoveEquippableFromList(ref _currentEquippables, equippable, withUnequip);

    public void RemoveTypeFromCurrentEquippables(PlayerEquippableType type, bool withUnequip = true) =>
        RemoveEquippableTypeFromList(ref _currentEquippables, type, withUnequip);

    /// <summary>
    /// Adds the modifiers on every call without checking what is worn, so each call needs one
    /// matching OnEquippableUnequipped.
    /// </summary>
    public void OnEquippableEquipped(PlayerEquippable equippable)
    {
        var stats = CharacterStatsController.Instance;
        foreach (var modifier in equippable.EquippedStatModifiers) stats.AddCharacterStat(modifier);
    }

    public void OnEquippableUnequipped(PlayerEquippable equippable)
    {
        var stats = CharacterStatsController.Instance;
        foreach (var modifier in equippable.EquippedStatModifiers) stats.RemoveCharacterStat(modifier);
    }

    public virtual void SaveEquippableData() => RodiduStorageController.Instance.SetObject(EquipsFileName, EquippableDataKey, Records());

    public virtual void LoadEquippableData() =>
        _equippableData = RodiduStorageController.Instance.GetObject(EquipsFileName, EquippableDataKey, new Dictionary<string, PlayerEquippableData>())
            ?? new Dictionary<string, PlayerEquippableData>();

    /// <summary>
    /// Stores ids only, in worn order; the items themselves come from the catalogue on loading.
    /// </summary>
    public virtual void SaveCurrentEquippables() =>
        RodiduStorageController.Instance.SetObject(EquipsFileName, CurrentEquippablesKey, _currentEquippables.ConvertAll(e => e.EquippableId));

    public virtual void LoadCurrentEquippables()
    {
        var ids = RodiduStorageController.Instance.GetObject(EquipsFileName, CurrentEquippablesKey, new List<string>()) ?? new List<string>();
        // Each saved item replaces the default of its type, and a type with no saved item keeps
        // its default: defaults hat A and shoes B with saved hat C give C and B.
        foreach (var id in ids)
        {
            var item = GetEquippableForId(id);
            if (item is not null) Equip(item, false);
        }
    }

    /// <summary>Reads the shipped catalogue and its defaults.</summary>
    protected virtual void LoadCatalogue()
    {
        // Replaces both lists, so defaults set beforehand last only if the catalogue was set as
        // well.
        var catalogue = PlayerEquippableCatalogue.Load(CatalogueTableName);
        AllPlayerEquippables = catalogue.All;
        DefaultEquippables = catalogue.Defaults;
    }

    private void AfterUnequip(bool save)
    {
        SortCurrentEquippables();
        if (save) SaveCurrentEquippables();
        PlayerCustomizationController.Instance.SetEquippables();
    }

    // Asked before the launch initialised the wardrobe, the records come from the save first: a table made up empty
    // here would overwrite the saved unlocks at the first write.
    private Dictionary<string, PlayerEquippableData> Records()
    {
        if (_equippableData is null) LoadEquippableData();
        return _equippableData!;
    }

    private void RemoveWhere(List<PlayerEquippable> equippables, Predicate<PlayerEquippable> match, bool withUnequip)
    {
        for (var i = 0; i < equippables.Count; i++)
        {
            if (!match(equippables[i])) continue;
            var removed = equippables[i];
            // Steps back so that the next item is not skipped: removing index 0 of [A, B] sets i
            // to -1, the loop raises it to 0, and B is tested next. The item is out of the list
            // before its modifiers come off.
            equippables.RemoveAt(i--);
            if (withUnequip) OnEquippableUnequipped(removed);
        }
    }

    /// <summary>
    /// Ordinal, so ids are case-sensitive; a null id matches only an item whose own id is null.
    /// </summary>
    private static bool SameId(PlayerEquippable item, string? id) => string.Equals(item.EquippableId, id, StringComparison.Ordinal);
}
