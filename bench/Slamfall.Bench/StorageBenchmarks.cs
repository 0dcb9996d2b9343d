using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Rodidu.Storage;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;

namespace Slamfall.Bench;

/// <summary>
/// What one change of a saved value costs: every change rewrites its whole file at once. The two raw writes of a
/// text as long as that file's split the cost into the file system's flush to disk and everything else. The challenge
/// records, set again as every report of a feat sets them, cost the write only when one of them changed.
/// </summary>
[MemoryDiagnoser]
public class StorageBenchmarks
{
    private HeadlessHost? _host;
    private RodiduStorageData _file = new();
    private string _fileText = "";
    private string _rawPath = "";
    private int _value;
    private readonly List<CharacterChallengeData> _records = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _file = new RodiduStorageData("bench", autoSave: false, RodiduStorageData.DefaultChecksumKey);
        for (var i = 0; i < 100; i++)
        {
            switch (i % 5)
            {
                case 0: _file.SetInt("entry_" + i, i * 1000); break;
                case 1: _file.SetFloat("entry_" + i, i * 0.25f); break;
                case 2: _file.SetBool("entry_" + i, i % 4 == 0); break;
                case 3: _file.SetString("entry_" + i, "text value " + i); break;
                default: _file.SetObject("entry_" + i, new Dictionary<string, long> { ["fedcred"] = i, ["exp"] = i * 2 }); break;
            }
        }
        for (var i = 0; i < 80; i++) _records.Add(new CharacterChallengeData(CharacterType.Zelvra, i % 5, i / 40, i % 3 == 0 ? ChallengeCompletion.Completed : ChallengeCompletion.Incomplete));
        _file.SetObject("records", _records);
        _file.SaveStorage();
        _file = new RodiduStorageData("bench");
        _file.Initialize();
        _fileText = File.ReadAllText(_file.FilePath);
        _rawPath = Path.Combine(_host.DataPath, "raw.txt");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void SetIntOn100EntryFile() => _file.SetInt("entry_0", ++_value);

    /// <summary>Sixteen changes in one deferral, as the settings make at launch: one write instead of sixteen.</summary>
    [Benchmark]
    public void SixteenSetIntsInOneDeferral()
    {
        using (_file.DeferSaves())
        {
            for (var i = 0; i < 16; i++) _file.SetInt("entry_0", ++_value);
        }
    }

    /// <summary>The 80 challenge records set again unchanged: nothing to write.</summary>
    [Benchmark]
    public void SetUnchangedChallengeRecords() => _file.SetObject("records", _records);

    /// <summary>The same with one record changed: the file is written.</summary>
    [Benchmark]
    public void SetChallengeRecordsWithOneChanged()
    {
        _records[1].Completion = _records[1].Completion == ChallengeCompletion.Completed ? ChallengeCompletion.NewlyCompleted : ChallengeCompletion.Completed;
        _file.SetObject("records", _records);
    }

    /// <summary>The in-memory half of a save: the whole file serialised and hashed once.</summary>
    [Benchmark]
    public void ChecksumOf100EntryFile() => _file.CreateChecksum();

    [Benchmark]
    public void WriteFileTextWithDiskFlush() => WriteRaw(flushToDisk: true);

    [Benchmark]
    public void WriteFileTextWithoutDiskFlush() => WriteRaw(flushToDisk: false);

    private void WriteRaw(bool flushToDisk)
    {
        using var stream = new FileStream(_rawPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(Encoding.UTF8.GetBytes(_fileText));
        stream.Flush(flushToDisk);
    }
}
