using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Debug;
using Rodidu.Utils.Extensions;

namespace Rodidu.Storage;

/// <summary>
/// One save file: ordered entries (text key to JSON value) held in memory and written whole, with a checksum entry,
/// to the name plus ".sav" in the data folder. A file whose checksum is missing, malformed or wrong is copied beside
/// it as name plus ".sav.bad" (the three newest copies kept) and replaced by an empty one; a file that cannot be read
/// at all, or whose copy fails, is left untouched and never written in this run. Keys and values are held in the
/// one form the file stores, so what is hashed is what is written. Values convert culture-free, so a file reads the
/// same on every device.
/// </summary>
public class RodiduStorageData
{
    public const string DefaultFileName = "storage";
    public const string DefaultChecksumKey = "__checksum__";
    public const string FileExtension = ".sav";
    public const string DamagedFileSuffix = AtomicFileWriter.DamagedSuffix;
    public const string SaveFileInvalidError = "save_file_invalid";
    /// <summary>Damaged copies kept: name.sav.bad, then name.sav.bad.1, name.sav.bad.2 from newest to oldest.</summary>
    public const int DamagedCopiesKept = 3;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private JsonObject _storage = new();
    private readonly bool _autoSave;
    private readonly string _fileName;
    private string _filePath = "";
    private readonly string _checksumKey;
    private readonly string _checksumMemberStart;
    // Set when the file on disk must not be replaced in this run: it could not be read, or its damaged copy failed.
    private bool _writeBlocked;
    private HashSet<string>? _misplacedReported;
    private int _savesDeferred;
    private bool _changedWhileDeferred;
    private bool _unsaved = true;
    private SaveStep? _step;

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
        _checksumMemberStart = RodiduSystemExtensions.ToJsonString(checksumKey) + ":\"";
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

    /// <summary>A save file's name is letters, digits, '_' and '-' only, so it can never name a path outside the data folder.</summary>
    public static bool IsValidFileName(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return false;
        foreach (var c in fileName)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-') return false;
        return true;
    }

    /// <summary>
    /// Holds back the writes of auto-save until the returned scope ends, which then writes the file once if anything
    /// changed; scopes nest. Without auto-save it changes nothing.
    /// </summary>
    public IDisposable DeferSaves()
    {
        _savesDeferred++;
        return new SaveDeferral(this);
    }

    public virtual bool Initialize()
    {
        LoadStorage();
        return true;
    }

    public virtual bool HasKey(string key) => _storage.ContainsKey(StoredKey(key));

    /// <summary>The entry read as <typeparamref name="T"/> through the shared serializer; a stored string read as text loses its quotes.</summary>
    public virtual T? GetObject<T>(string key, T? defaultValue = default)
    {
        if (!_storage.TryGetPropertyValue(StoredKey(key), out var node)) return defaultValue;
        if (typeof(T) == typeof(string) && StoredValueConverter.KindOf(node) == JsonValueKind.String)
            return (T)(object)node!.GetValue<string>();
        var readable = StoredCollections.EmptyWhereMisplaced(node, typeof(T), RodiduSystemExtensions.JsonSerializer, out var place);
        // Said once per entry and run: some entries are read at every frame.
        if (place is not null && (_misplacedReported ??= new HashSet<string>(StringComparer.Ordinal)).Add(key))
            AtRisk("RodiduStorageData.GetObject(): ERROR! Save file '" + _fileName + "' entry '" + key + "' holds null or another kind of value at "
                + place + " where a list or dictionary belongs; it reads as empty.");
        // The whole entry misplaced: the caller's default is its empty value.
        if (place == StoredCollections.WholeValue) return defaultValue;
        return RodiduSystemExtensions.FromJsonString(RodiduSystemExtensions.ToJsonString(readable), defaultValue);
    }

    public virtual DateTime GetDateTime(string key, DateTime defaultValue = default) => Read(key, defaultValue, StoredValueConverter.ToDate);

    public virtual T GetEnum<T>(string key, T defaultValue = default) where T : struct, Enum
    {
        if (!_storage.TryGetPropertyValue(StoredKey(key), out var node)) return defaultValue;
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

    /// <summary>
    /// Replaces the entry, or adds it at the end, then writes the file when auto-save is on. The checksum key is refused.
    /// A value the entry already holds changes nothing and writes nothing, unless the file may still lack it (see
    /// <see cref="HasUnsavedChanges"/>); then it is written, as any change.
    /// </summary>
    public virtual void SetObject(string key, object? value)
    {
        key = StoredKey(key);
        if (key == _checksumKey)
        {
            RodiduDebug.LogWarning("RodiduStorageData.SetObject(): WARNING! '" + key + "' is the checksum key of save file '" + _fileName
                + "' and cannot be set; the value is not kept.", LogLevel.Forced, LogLevel.Default);
            return;
        }
        if (_storage.TryGetPropertyValue(key, out var current) && StoredJson.WritesAs(value, current))
        {
            if (_unsaved) Changed();
            return;
        }
        // A value no file can hold would fail every later write of the whole file: it is refused here.
        if (!StoredJson.TryFromValue(value, out var node, out var reason))
        {
            AtRisk("RodiduStorageData.SetObject(): ERROR! The value of '" + key + "' in save file '" + _fileName + "' cannot be saved ("
                + reason + "); it is not kept.");
            return;
        }
        _storage[key] = node;
        Changed();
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
        var removed = _storage.Remove(StoredKey(key));
        Changed();
        return removed;
    }

    public virtual void Clear()
    {
        _storage.Clear();
        Changed();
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

    /// <summary>True when the last write of this file did not reach the disk (failed, or refused for a file left alone).</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>
    /// Whether the disk may lack what memory holds: true until a write of this run reaches the disk, and from any change
    /// until the next write that does.
    /// </summary>
    public bool HasUnsavedChanges => _unsaved;

    /// <summary>
    /// Writes the whole file, whether or not anything changed since the last write. The text, checksum last, is made
    /// first and then replaces the file in one step, so a failure or a kill leaves the previous file; a failure is
    /// logged and the entries stay changed in memory. A file that must be left alone in this run (see
    /// <see cref="LoadStorage"/>) is not written. While a step of several files is open (see
    /// <see cref="RodiduStorageController.BeginStep"/>), the write is the step's, made with the others when it ends.
    /// </summary>
    public virtual void SaveStorage()
    {
        if (_step != null && _step.Holds(this)) return;
        Write();
    }

    /// <summary>Whether this file is not written in this run (see <see cref="LoadStorage"/>), or has a name no file may have.</summary>
    internal bool IsWriteBlocked => _writeBlocked || !IsValidFileName(_fileName);

    /// <summary>The step this file's writes are handed to while one is open; set by the storage controller that owns the file.</summary>
    internal SaveStep? Step
    {
        set => _step = value;
    }

    /// <summary>The exact text <see cref="SaveStorage"/> writes, checksum last; false, with the reason, when the entries cannot be written.</summary>
    internal bool TryMakeText(out string text, out string reason)
    {
        text = "";
        reason = "";
        _storage.Remove(_checksumKey);
        // The entries are serialised once: the checksum is the hash of this very text, and the file is this text with the checksum member added.
        string entries;
        try
        {
            entries = RodiduSystemExtensions.ToJsonString(_storage);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
        text = string.Concat(entries.AsSpan(0, entries.Length - 1), entries.Length > 2 ? "," : "", _checksumMemberStart,
            entries.GetStableHashCode().ToString(CultureInfo.InvariantCulture) + "\"}");
        return true;
    }

    /// <summary>The failures of a file write that leave the old file in place (and are reported, never thrown on).</summary>
    internal static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    internal static byte[] Utf8Bytes(string text) => Utf8.GetBytes(text);

    /// <summary>What a write that reached the disk, or one that did not, leaves behind.</summary>
    internal void MarkWritten(bool written)
    {
        LastSaveFailed = !written;
        if (written) _unsaved = false;
    }

    private void Write()
    {
        LastSaveFailed = true;
        if (IsWriteBlocked) return;
        if (!TryMakeText(out var text, out var reason))
        {
            AtRisk("RodiduStorageData.SaveStorage(): ERROR! Save file '" + _fileName + "' could not be written: " + reason);
            return;
        }
        try
        {
            AtomicFileWriter.Replace(FilePath, text);
            MarkWritten(true);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            AtRisk("RodiduStorageData.SaveStorage(): ERROR! Failed to write save file '" + _fileName + "' to " + FilePath + ": " + e.Message);
        }
    }

    /// <summary>
    /// True when the file is missing (a first start) or passes its checksum. False when it was reset, and when it was
    /// left alone: a file that cannot be read is not damaged, so it is kept as it is, the run plays with the defaults
    /// and nothing is written over it; so is a damaged file whose copy could not be made.
    /// </summary>
    public virtual bool LoadStorage()
    {
        var path = FilePath;
        if (!IsValidFileName(_fileName))
        {
            _writeBlocked = true;
            AtRisk("RodiduStorageData.LoadStorage(): ERROR! '" + _fileName + "' is not a save file name (letters, digits, '_' and '-' only); nothing is read or written.");
            return false;
        }
        if (!AtomicFileWriter.RemoveStale(path))
            RodiduDebug.LogWarning("RodiduStorageData.LoadStorage(): WARNING! A left-over temporary file of save file '" + _fileName + "' could not be removed.");
        if (!GuardedFileReader.AnythingAt(path))
        {
            RodiduDebug.Log("RodiduStorageData.LoadStorage(): Save file not found in " + path + ", likely this is a first open.");
            RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "no_save_file_detected");
            return true;
        }
        if (!GuardedFileReader.TryRead(path, GuardedFileReader.SaveFileLimit, out var bytes, out var reason, Path.GetDirectoryName(path)))
        {
            _storage = new JsonObject();
            _writeBlocked = true;
            AtRisk("RodiduStorageData.LoadStorage(): ERROR! Save file '" + _fileName + "' at " + path + " cannot be read (" + reason
                + "); it is left untouched, this run plays with defaults and saves nothing over it.");
            return false;
        }
        // A rename would replace a read-only file all the same: it is left as it is, said once.
        if (GuardedFileReader.IsReadOnly(path))
        {
            _writeBlocked = true;
            AtRisk("RodiduStorageData.LoadStorage(): ERROR! Save file '" + _fileName + "' at " + path
                + " is read-only; it is left untouched and this run saves nothing over it.");
        }
        // A file can parse and still hold text that cannot be read back (an escaped half of a surrogate pair): damaged.
        var root = RodiduSystemExtensions.FromJsonString<JsonElement?>(GuardedFileReader.Decode(bytes), null);
        _storage = RodiduSystemExtensions.ConvertValue(root, new JsonObject(), static element => StoredJson.ToEntries((JsonElement?)element));
        RodiduDebug.Log("Save file found at " + path + ".");
        if (!IsChecksumValid())
        {
            _storage = new JsonObject();
            if (_writeBlocked) return false;
            if (!KeepDamagedFile(path, bytes))
            {
                _writeBlocked = true;
                AtRisk("RodiduStorageData.LoadStorage(): ERROR! Save file '" + _fileName + "' failed checksum and could not be copied aside;"
                    + " it is not reset but left untouched, and this run plays with defaults and saves nothing over it.");
                return false;
            }
            AtRisk("RodiduStorageData.LoadStorage(): ERROR! Save file '" + _fileName + "' failed checksum! Resetting save file...");
            SaveStorage();
            return false;
        }
        RodiduDebug.Log("Save file passed checksum.");
        _storage.Remove(_checksumKey);
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "save_file_validated");
        return true;
    }

    private long HashOfEntries() => RodiduSystemExtensions.ToJsonString(_storage).GetStableHashCode();

    // Keys are held as the file stores them: UTF-8 turns a lone surrogate into U+FFFD, so the key is hashed as written.
    private static string StoredKey(string key) => HasSurrogate(key) ? Utf8.GetString(Utf8.GetBytes(key)) : key;

    // A plain loop: the span's range search allocates at every call on this runtime, and every read and write asks.
    private static bool HasSurrogate(string key)
    {
        foreach (var c in key)
            if (char.IsSurrogate(c)) return true;
        return false;
    }

    private void Changed()
    {
        _unsaved = true;
        if (!_autoSave) return;
        if (_savesDeferred > 0) _changedWhileDeferred = true;
        else SaveStorage();
    }

    private void EndDeferral()
    {
        if (--_savesDeferred > 0 || !_changedWhileDeferred) return;
        _changedWhileDeferred = false;
        SaveStorage();
    }

    // Progress is at risk: the line reaches the engine log whatever the print level, with the file's name and the reason, never its contents.
    private static void AtRisk(string error) => RodiduDebug.ForceLogError(error);

    private bool Invalid(string error, string reason)
    {
        AtRisk(error);
        RodiduAnalyticsController.Instance.SendErrorEvent(SaveFileInvalidError, _fileName + reason);
        return false;
    }

    // The player's data is never thrown away unseen: the damaged bytes stay beside the new file for support to
    // recover, written whole through a temporary file, the older copies moved down one place just before.
    private bool KeepDamagedFile(string path, byte[] bytes)
    {
        var damagedPath = path + DamagedFileSuffix;
        try
        {
            AtomicFileWriter.KeepDamaged(path, bytes, DamagedCopiesKept);
            RodiduDebug.Log("RodiduStorageData.LoadStorage(): Damaged save file '" + _fileName + "' kept at " + damagedPath + ".");
            return true;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            AtRisk("RodiduStorageData.LoadStorage(): ERROR! Could not keep damaged save file '" + _fileName + "' at " + damagedPath + ": " + e.Message);
            return false;
        }
    }

    private T Read<T>(string key, T defaultValue, Func<JsonNode?, T> convert) =>
        _storage.TryGetPropertyValue(StoredKey(key), out var node)
            ? RodiduSystemExtensions.ConvertValue(node, defaultValue, value => convert((JsonNode?)value))
            : defaultValue;

    private T ReadNumber<T>(string key, T defaultValue) where T : INumber<T> => Read(key, defaultValue, StoredValueConverter.ToNumber<T>);

    private sealed class SaveDeferral(RodiduStorageData data) : IDisposable
    {
        private RodiduStorageData? _data = data;

        public void Dispose()
        {
            _data?.EndDeferral();
            _data = null;
        }
    }
}
