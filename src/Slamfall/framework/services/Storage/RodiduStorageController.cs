using Engine.Core;
using Rodidu.Utils.Singleton;

namespace Rodidu.Storage;

/// <summary>
/// The one persistence service: owns the save files by name, loads the configured default files when it first
/// initialises and any other file the first time it is asked for it, and reads and writes entries by
/// (file name, key). The forms without a file name use the file "storage". A file with auto-save writes itself at
/// every change.
/// </summary>
public class RodiduStorageController : RodiduSingletonPersistent<RodiduStorageController>
{
    public const string DefaultFileName = RodiduStorageData.DefaultFileName;

    /// <summary>The game's save files, loaded in this order when the controller first initialises.</summary>
    public static readonly IReadOnlyList<string> GameSaveFileNames =
    [
        DefaultFileName, "settings", "rewards", "tutorials", "unlocks", "progression", "missions", "timetrials", "equips", "controls", "leaderboards",
    ];

    private List<RodiduStorageData> _defaultSaveFiles = GameSaveFileNames.Select(static name => new RodiduStorageData(name)).ToList();
    private Dictionary<string, RodiduStorageData> _storageDatas = new();

    private readonly SaveStep _step = new();

    // Files whose load is under way, each with whether a nested request was already reported.
    private readonly Dictionary<string, bool> _loadingFiles = new();

    /// <summary>The files loaded at initialisation, in order; configured with the component before it wakes.</summary>
    public List<RodiduStorageData> DefaultSaveFiles
    {
        get => _defaultSaveFiles;
        set => _defaultSaveFiles = value;
    }

    public Dictionary<string, RodiduStorageData> StorageDatas
    {
        get => _storageDatas;
        set => _storageDatas = value;
    }

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (!first) return false;
        // A step the last run cut off is finished or undone before any save is read.
        SaveJournal.Recover(Application.PersistentDataPath);
        LoadStorages();
        return true;
    }

    public virtual bool HasKey(string key) => HasKey(DefaultFileName, key);

    /// <summary>False for a file not loaded in this run; this call does not load it.</summary>
    public virtual bool HasKey(string fileName, string key) => GetStorageData(fileName, false)?.HasKey(key) ?? false;

    public virtual T? GetObject<T>(string key, T? defaultValue = default, bool createStorageIfNeeded = true) =>
        GetObject(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual T? GetObject<T>(string fileName, string key, T? defaultValue = default, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetObject(key, defaultValue));

    public virtual DateTime GetDateTime(string key, DateTime defaultValue = default, bool createStorageIfNeeded = true) =>
        GetDateTime(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual DateTime GetDateTime(string fileName, string key, DateTime defaultValue = default, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetDateTime(key, defaultValue));

    public virtual T GetEnum<T>(string key, T defaultValue = default, bool createStorageIfNeeded = true) where T : struct, Enum =>
        GetEnum(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual T GetEnum<T>(string fileName, string key, T defaultValue = default, bool createStorageIfNeeded = true) where T : struct, Enum =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetEnum(key, defaultValue));

    public virtual string GetString(string key, string defaultValue = "", bool createStorageIfNeeded = true) =>
        GetString(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual string GetString(string fileName, string key, string defaultValue = "", bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetString(key, defaultValue));

    public virtual byte GetByte(string key, byte defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetByte(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual byte GetByte(string fileName, string key, byte defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetByte(key, defaultValue));

    public virtual ushort GetUshort(string key, ushort defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetUshort(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual ushort GetUshort(string fileName, string key, ushort defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetUshort(key, defaultValue));

    public virtual uint GetUint(string key, uint defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetUint(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual uint GetUint(string fileName, string key, uint defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetUint(key, defaultValue));

    public virtual ulong GetUlong(string key, ulong defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetUlong(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual ulong GetUlong(string fileName, string key, ulong defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetUlong(key, defaultValue));

    public virtual sbyte GetSbyte(string key, sbyte defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetSbyte(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual sbyte GetSbyte(string fileName, string key, sbyte defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetSbyte(key, defaultValue));

    public virtual short GetShort(string key, short defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetShort(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual short GetShort(string fileName, string key, short defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetShort(key, defaultValue));

    public virtual int GetInt(string key, int defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetInt(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual int GetInt(string fileName, string key, int defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetInt(key, defaultValue));

    public virtual long GetLong(string key, long defaultValue = 0, bool createStorageIfNeeded = true) =>
        GetLong(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual long GetLong(string fileName, string key, long defaultValue = 0, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetLong(key, defaultValue));

    public virtual float GetFloat(string key, float defaultValue = 0f, bool createStorageIfNeeded = true) =>
        GetFloat(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual float GetFloat(string fileName, string key, float defaultValue = 0f, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetFloat(key, defaultValue));

    public virtual double GetDouble(string key, double defaultValue = 0d, bool createStorageIfNeeded = true) =>
        GetDouble(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual double GetDouble(string fileName, string key, double defaultValue = 0d, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetDouble(key, defaultValue));

    public virtual bool GetBool(string key, bool defaultValue = false, bool createStorageIfNeeded = true) =>
        GetBool(DefaultFileName, key, defaultValue, createStorageIfNeeded);

    public virtual bool GetBool(string fileName, string key, bool defaultValue = false, bool createStorageIfNeeded = true) =>
        Read(GetStorageData(fileName, createStorageIfNeeded), defaultValue, data => data.GetBool(key, defaultValue));

    public virtual void SetObject(string key, object? value, bool createStorageIfNeeded = true) =>
        SetObject(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetObject(string fileName, string key, object? value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetObject(key, value);

    public virtual void SetDateTime(string key, DateTime value, bool createStorageIfNeeded = true) =>
        SetDateTime(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetDateTime(string fileName, string key, DateTime value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetDateTime(key, value);

    public virtual void SetEnum(string key, Enum value, bool createStorageIfNeeded = true) =>
        SetEnum(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetEnum(string fileName, string key, Enum value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetEnum(key, value);

    public virtual void SetString(string key, string? value, bool createStorageIfNeeded = true) =>
        SetString(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetString(string fileName, string key, string? value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetString(key, value);

    public virtual void SetByte(string key, byte value, bool createStorageIfNeeded = true) =>
        SetByte(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetByte(string fileName, string key, byte value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetByte(key, value);

    public virtual void SetUshort(string key, ushort value, bool createStorageIfNeeded = true) =>
        SetUshort(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetUshort(string fileName, string key, ushort value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetUshort(key, value);

    public virtual void SetUint(string key, uint value, bool createStorageIfNeeded = true) =>
        SetUint(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetUint(string fileName, string key, uint value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetUint(key, value);

    public virtual void SetUlong(string key, ulong value, bool createStorageIfNeeded = true) =>
        SetUlong(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetUlong(string fileName, string key, ulong value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetUlong(key, value);

    public virtual void SetSbyte(string key, sbyte value, bool createStorageIfNeeded = true) =>
        SetSbyte(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetSbyte(string fileName, string key, sbyte value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetSbyte(key, value);

    public virtual void SetShort(string key, short value, bool createStorageIfNeeded = true) =>
        SetShort(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetShort(string fileName, string key, short value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetShort(key, value);

    public virtual void SetInt(string key, int value, bool createStorageIfNeeded = true) =>
        SetInt(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetInt(string fileName, string key, int value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetInt(key, value);

    public virtual void SetLong(string key, long value, bool createStorageIfNeeded = true) =>
        SetLong(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetLong(string fileName, string key, long value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetLong(key, value);

    public virtual void SetFloat(string key, float value, bool createStorageIfNeeded = true) =>
        SetFloat(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetFloat(string fileName, string key, float value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetFloat(key, value);

    public virtual void SetDouble(string key, double value, bool createStorageIfNeeded = true) =>
        SetDouble(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetDouble(string fileName, string key, double value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetDouble(key, value);

    public virtual void SetBool(string key, bool value, bool createStorageIfNeeded = true) =>
        SetBool(DefaultFileName, key, value, createStorageIfNeeded);

    public virtual void SetBool(string fileName, string key, bool value, bool createStorageIfNeeded = true) =>
        GetStorageData(fileName, createStorageIfNeeded)?.SetBool(key, value);
    /// <summary>False for a file not loaded in this run; this call does not load it.</summary>
    public virtual bool RemoveKey(string fileName, string key) => GetStorageData(fileName, false)?.Remove(key) ?? false;

    /// <summary>Empties a loaded file; a file not loaded in this run stays as it is on disk.</summary>
    public virtual void Clear(string fileName) => GetStorageData(fileName, false)?.Clear();

    public virtual void ClearAll()
    {
        foreach (var data in _storageDatas.Values) data.Clear();
    }

    /// <summary>Holds back the file's writes until the scope ends, then writes it once if it changed (see <see cref="RodiduStorageData.DeferSaves"/>).</summary>
    public virtual IDisposable DeferSaves(string fileName) => GetStorageData(fileName, true)?.DeferSaves() ?? NoDeferral.Instance;

    /// <summary>
    /// Opens a step that changes several files: their writes are held until the outermost step ends, then written
    /// whole or not at all (see <see cref="SaveStep"/>). A change outside any step writes its file at once.
    /// </summary>
    public SaveStep.Scope BeginStep(string name) => _step.Begin(name);

    /// <summary>The steps of this run: how many were refused.</summary>
    public SaveStep Steps => _step;

    /// <summary>
    /// The name of a file among these (or bound to them by a refused step) that no step may write in this run, so a
    /// step of them would be refused before anything changes; null when none. The files are loaded if they were not.
    /// </summary>
    public string? BlockedFileAmong(params string[] fileNames)
    {
        var files = new List<RodiduStorageData>(fileNames.Length);
        foreach (var name in fileNames)
        {
            var data = GetStorageData(name, true);
            if (data == null) return name;
            files.Add(data);
        }
        return _step.BlockedFileAmong(files)?.FileName;
    }

    public virtual void SaveStorages()
    {
        foreach (var data in _storageDatas.Values) data.SaveStorage();
    }

    /// <summary>
    /// The loaded file of that name; with <paramref name="createStorageIfNeeded"/>, a missing one is made and loaded from
    /// disk first. Null for a file asked for from inside its own load.
    /// </summary>
    public virtual RodiduStorageData? GetStorageData(string fileName, bool createStorageIfNeeded)
    {
        if (_storageDatas.TryGetValue(fileName, out var data)) return data;
        if (!createStorageIfNeeded) return null;
        // The name becomes a path: one that could leave the data folder (or name no file) is refused, nothing is written.
        if (!RodiduStorageData.IsValidFileName(fileName))
        {
            RodiduDebug.ForceLogError("RodiduStorageController.GetStorageData(): ERROR! '" + fileName
                + "' is not a save file name (letters, digits, '_' and '-' only); nothing is read or written.");
            return null;
        }
        if (_loadingFiles.TryGetValue(fileName, out var reported))
        {
            ReportNestedRequest(fileName, reported);
            return null;
        }
        // A default file asked for before its turn in the initial load (from inside another file's load) is loaded now, as configured.
        data = ConfiguredFile(fileName) ?? new RodiduStorageData(fileName);
        Register(data);
        return data;
    }

    // A loop, not a lambda: a lambda over the name would make every call of the caller allocate its closure.
    private RodiduStorageData? ConfiguredFile(string fileName)
    {
        foreach (var file in _defaultSaveFiles)
            if (file.FileName == fileName) return file;
        return null;
    }

    public virtual void LoadStorages()
    {
        foreach (var data in _defaultSaveFiles)
        {
            if (_storageDatas.TryGetValue(data.FileName, out var loaded) && ReferenceEquals(loaded, data)) continue;
            Register(data);
        }
    }

    // A load reports to analytics, which may read a setting, a setting is an entry of a save file, and so the file
    // being loaded can be asked for from inside its own load: that request gets no file (the caller's default, a change
    // left alone) instead of loading the file again and again.
    private void Register(RodiduStorageData data)
    {
        var fileName = data.FileName;
        var outermost = _loadingFiles.TryAdd(fileName, false);
        data.Step = _step;
        try
        {
            data.Initialize();
        }
        finally
        {
            if (outermost) _loadingFiles.Remove(fileName);
        }
        if (_storageDatas.TryAdd(fileName, data)) return;
        RodiduDebug.LogWarning("RodiduStorageController.LoadStorage(): WARNING! Attempting to load second RodiduStorageData with fileName '" + data.FileName + "'!");
    }

    // Reported once per load: the report itself may reach analytics, which may ask for the file again.
    private void ReportNestedRequest(string fileName, bool reported)
    {
        if (reported) return;
        _loadingFiles[fileName] = true;
        RodiduDebug.LogWarning("RodiduStorageController.GetStorageData(): WARNING! Save file '" + fileName
            + "' was asked for while it loads; the caller's default is used and a change is not kept.");
    }

    private static T Read<T>(RodiduStorageData? data, T defaultValue, Func<RodiduStorageData, T> read) =>
        data == null ? defaultValue : read(data);

    private sealed class NoDeferral : IDisposable
    {
        public static readonly NoDeferral Instance = new();

        public void Dispose()
        {
        }
    }
}
