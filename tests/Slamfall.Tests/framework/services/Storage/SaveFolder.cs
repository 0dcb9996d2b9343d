using System.Text.Json.Nodes;
using Engine.Core;
using Rodidu.Storage;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>
/// A fresh game world (its own data folder, the framework's statics reset by the new host) whose analytics reports are
/// recorded, with helpers to read and write the save files in that folder.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder(bool printLogs = true)
    {
        World = new GameWorld(printLogs);
        Analytics = RecordingAnalyticsHub.Install();
        World.Log.Clear();
    }

    public GameWorld World { get; }

    public RecordingAnalyticsHub Analytics { get; }

    public string PathOf(string fileName) => RodiduStorageData.BuildFilePath(fileName);

    public string DamagedPathOf(string fileName) => PathOf(fileName) + RodiduStorageData.DamagedFileSuffix;

    public string Text(string fileName) => File.ReadAllText(PathOf(fileName));

    public void Write(string fileName, string text) => File.WriteAllText(PathOf(fileName), text);

    /// <summary>A file object loaded from disk, as the storage controller makes one.</summary>
    public RodiduStorageData Load(string fileName, bool autoSave = true)
    {
        var data = new RodiduStorageData(fileName, autoSave, RodiduStorageData.DefaultChecksumKey);
        data.Initialize();
        return data;
    }

    /// <summary>Writes a valid save holding <paramref name="entries"/> (a JSON object's text) through the real save code.</summary>
    public void WriteSave(string fileName, string entries)
    {
        var data = new RodiduStorageData(fileName, autoSave: false, RodiduStorageData.DefaultChecksumKey);
        foreach (var (key, value) in JsonNode.Parse(entries)!.AsObject()) data.SetObject(key, value);
        data.SaveStorage();
    }

    public IEnumerable<string> Errors => World.Lines(LogKind.Error);

    /// <summary>The details of every "save_file_invalid" report, in order.</summary>
    public IEnumerable<string> ErrorDetails() => Analytics.ErrorDetails(RodiduStorageData.SaveFileInvalidError);

    public void Dispose() => World.Dispose();
}
