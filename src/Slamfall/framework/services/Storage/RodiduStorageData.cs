using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Utils.Extensions;

namespace Rodidu.Storage;

/// <summary>
/// One save file: ordered entries (text key to JSON value) held in memory and written whole, with a checksum entry,
/// to the name plus ".sav" in the data folder. A file whose checksum is missing, malformed or wrong is kept beside
/// it as name plus ".sav.bad" and replaced by an empty one. Values convert culture-free, so a file reads the same on
/// every device.
/// </summary>
public class RodiduStorageData
{
    public const string DefaultFileName = "storage";
    public const string DefaultChecksumKey = "__checksum__";
    public const string FileExtension = ".sav";
    public const string DamagedFileSuffix = ".bad";
    public const string SaveFileInvalidError = "save_file_invalid";

    private JsonObject _storage = new();
    private readonly bool _autoSave;
    private readonly string _fileName;
    private string _filePath = "";
    private readonly string _checksumKey;

    public RodiduStorageData() : this(DefaultFileName)
    {
    }

    public RodiduStorageData(string fileName) : this(fileName, autoSave: true, DefaultChecksumKey)
    {
    }

    /// <summary>A file as the storage controller's list of default files configures it.</summary>
    public RodiduStorageData(string fileName, bool autoSave, string checksumKey)
    {
        _fileName = fileName;
        _autoSave = autoSave;
        _checksumKey = checksumKey;
    }

    public string FileName => _fileName;

    public bool AutoSave => _autoSave;

    public string ChecksumKey => _checksumKey;

    public string FilePath
    {
        get
        {
            if (string.IsNullOrWhiteSpace(_filePath)) _filePath = BuildFilePath(_fileName);
            return _filePath;
        }
    }

    public static string BuildFilePath(string fileName) => Application.PersistentDataPath + "/" + fileName + FileExtension;

    public virtual bool Initialize()
    {
        LoadStorage();
        return true;
    }

    public virtual bool HasKey(string key) => _storage.ContainsKey(key);

    /// <summary>The entry read as <typeparamref name="T"/> through the shared serializer; a stored string read as text loses its quotes.</summary>
    public virtual T? GetObject<T>(string key, T? defaultValue = default)
    {
        if (!_storage.TryGetPropertyValue(key, out var node)) return defaultValue;
        if (typeof(T) == typeof(string) && StoredValueConverter.KindOf(node) == JsonValueKind.String)
            return (T)(object)node!.GetValue<string>();
        return RodiduSystemExtensions.FromJsonString(RodiduSystemExtensions.ToJsonString(node), defaultValue);
    }

    public virtual DateTime GetDateTime(string key, DateTime defaultValue = default) => Read(key, defaultValue, StoredValueConverter.ToDate);

    public virtual T GetEnum<T>(string key, T defaultValue = default) where T : struct, Enum
    {
        if (!_storage.TryGetPropertyValue(key, out var node)) return defaultValue;
        var kind = StoredValueConverter.KindOf(node);
        if (kind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.String
            && StoredValueConverter.TryToNumberedMember<T>(node, out var numbered))
            return numbered;
        if (kind == JsonValueKind.String)
            return RodiduSystemExtensions.ConvertValue(node!.GetValue<string>(), defaultValue, static text => StoredValueConverter.ToMember<T>((string)text!));
        var typeName = typeof(T).FullName;
        RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture,
            "RodiduStorageData.GetEnum<{0}>(string, {1}): ERROR! Failed to convert Enum value '{2}' to Enum type '{3}'.",
            typeName, typeName, node?.ToJsonString() ?? "", typeName));
        return default;
    }

    public virtual string GetString(string key, string defaultValue = "") => Read(key, defaultValue, StoredValueConverter.ToText);

    public virtual byte GetByte(string key, byte defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual ushort GetUshort(string key, ushort defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual uint GetUint(string key, uint defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual ulong GetUlong(string key, ulong defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual sbyte GetSbyte(string key, sbyte defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual short GetShort(string key, short defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual int GetInt(string key, int defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual long GetLong(string key, long defaultValue = 0) => ReadNumber(key, defaultValue);

    public virtual float GetFloat(string key, float defaultValue = 0f) => ReadNumber(key, defaultValue);

    public virtual double GetDouble(string key, double defaultValue = 0d) => ReadNumber(key, defaultValue);

    public virtual bool GetBool(string key, bool defaultValue = false) => Read(key, defaultValue, StoredValueConverter.ToBool);

    /// <summary>Replaces the entry, or adds it at the end, then writes the file when auto-save is on.</summary>
    public virtual void SetObject(string key, object? value)
    {
        _storage[key] = StoredJson.FromValue(value);
        if (_autoSave) SaveStorage();
    }

    public virtual void SetDateTime(string key, DateTime value) => SetObject(key, value);

    public virtual void SetEnum(string key, Enum value) => SetObject(key, value);

    public virtual void SetString(string key, string? value) => SetObject(key, value);

    public virtual void SetByte(string key, byte value) => SetObject(key, value);

    public virtual void SetUshort(string key, ushort value) => SetObject(key, value);

    public virtual void SetUint(string key, uint value) => SetObject(key, value);

    public virtual void SetUlong(string key, ulong value) => SetObject(key, value);

    public virtual void SetSbyte(string key, sbyte value) => SetObject(key, value);

    public virtual void SetShort(string key, short value) => SetObject(key, value);

    public virtual void SetInt(string key, int value) => SetObject(key, value);

    public virtual void SetLong(string key, long value) => SetObject(key, value);

    public virtual void SetFloat(string key, float value) => SetObject(key, value);

    public virtual void SetDouble(string key, double value) => SetObject(key, value);

    public virtual void SetBool(string key, bool value) => SetObject(key, value);

    /// <summary>Removes the entry; the file is rewritten with auto-save also when the key was absent.</summary>
    public virtual bool Remove(string key)
    {
        var removed = _storage.Remove(key);
        if (_autoSave) SaveStorage();
        return removed;
    }

    public virtual void Clear()
    {
        _storage.Clear();
        if (_autoSave) SaveStorage();
    }

    /// <summary>Adds the checksum entry: the stable hash of the compact JSON text of every other entry, in order, as decimal text.</summary>
    public virtual void CreateChecksum()
    {
        _storage.Remove(_checksumKey);
        _storage[_checksumKey] = JsonValue.Create(HashOfEntries().ToString(CultureInfo.InvariantCulture));
    }

    public virtual bool IsChecksumValid()
    {
        if (!_storage.TryGetPropertyValue(_checksumKey, out var stored))
            return Invalid("RodiduStorageData.IsChecksumValid(): ERROR! No checksum found!", "_-_no_checksum");
        var checkHash = StoredValueConverter.KindOf(stored) == JsonValueKind.Null
            ? 0L
            : RodiduSystemExtensions.ConvertValue<long?>(stored, null, static node => StoredValueConverter.ToNumber<long>((JsonNode?)node));
        if (checkHash is null)
            return Invalid("RodiduStorageData.IsChecksumValid(): ERROR! Invalid checksum format!", "_-_invalid_checksum_format");
        _storage.Remove(_checksumKey);
        var hash = HashOfEntries();
        if (hash == checkHash) return true;
        return Invalid(string.Format(CultureInfo.InvariantCulture,
            "RodiduStorageData.IsChecksumValid(): ERROR! Checksums not equal! checkHash: {0} vs calculated hash: {1}", checkHash, hash), "_-_bad_checksum");
    }

    /// <summary>
    /// Writes the whole file. The text, checksum included, is made first and then replaces the file in one step, so a
    /// failure or a kill leaves the previous file; a failure is logged and the entries stay changed in memory.
    /// </summary>
    public virtual void SaveStorage()
    {
        string text;
        try
        {
            CreateChecksum();
            text = RodiduSystemExtensions.ToJsonString(_storage);
        }
        finally
        {
            _storage.Remove(_checksumKey);
        }
        try
        {
            SaveFileWriter.Replace(FilePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            RodiduDebug.LogError("RodiduStorageData.SaveStorage(): ERROR! Failed to write save file '" + _fileName + "' to " + FilePath + ": " + e.Message);
        }
    }

    /// <summary>True when the file is missing (a first start) or passes its checksum; false when it was reset.</summary>
    public virtual bool LoadStorage()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            RodiduDebug.Log("RodiduStorageData.LoadStorage(): Save file not found in " + path + ", likely this is a first open.");
            RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "no_save_file_detected");
            return true;
        }
        // A file can parse and still hold text that cannot be read back (an escaped half of a surrogate pair): unreadable.
        var root = RodiduSystemExtensions.FromJsonFile<JsonElement?>(path, null);
        _storage = RodiduSystemExtensions.ConvertValue(root, new JsonObject(), static element => StoredJson.ToEntries((JsonElement?)element));
        RodiduDebug.Log("Save file found at " + path + ".");
        if (!IsChecksumValid())
        {
            RodiduDebug.LogError("RodiduStorageData.LoadStorage(): ERROR! Save file '" + _fileName + "' failed checksum! Resetting save file...");
            KeepDamagedFile(path);
            _storage = new JsonObject();
            SaveStorage();
            return false;
        }
        RodiduDebug.Log("Save file passed checksum.");
        _storage.Remove(_checksumKey);
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "save_file_validated");
        return true;
    }

    private long HashOfEntries() => RodiduSystemExtensions.ToJsonString(_storage).GetStableHashCode();

    private bool Invalid(string error, string reason)
    {
        RodiduDebug.LogError(error);
        RodiduAnalyticsController.Instance.SendErrorEvent(SaveFileInvalidError, _fileName + reason);
        return false;
    }

    // The player's data is never thrown away unseen: the damaged text stays beside the new file for support to recover.
    private void KeepDamagedFile(string path)
    {
        var damagedPath = path + DamagedFileSuffix;
        try
        {
            File.Copy(path, damagedPath, overwrite: true);
            RodiduDebug.Log("RodiduStorageData.LoadStorage(): Damaged save file '" + _fileName + "' kept at " + damagedPath + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RodiduDebug.LogError("RodiduStorageData.LoadStorage(): ERROR! Could not keep damaged save file '" + _fileName + "' at " + damagedPath + ": " + e.Message);
        }
    }

    private T Read<T>(string key, T defaultValue, Func<JsonNode?, T> convert) =>
        _storage.TryGetPropertyValue(key, out var node)
            ? RodiduSystemExtensions.ConvertValue(node, defaultValue, value => convert((JsonNode?)value))
            : defaultValue;

    private T ReadNumber<T>(string key, T defaultValue) where T : INumber<T> => Read(key, defaultValue, StoredValueConverter.ToNumber<T>);
}
