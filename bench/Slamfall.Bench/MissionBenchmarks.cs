using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Slamfall.Match.Missions;

namespace Slamfall.Bench;

/// <summary>What the launch pays to make the period's missions from the shipped pool, and a fight pays to lay a mission on and take it off again.</summary>
[MemoryDiagnoser]
public class MissionBenchmarks
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "bench-missions-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;
    private MissionModifiersController? _missions;
    private EventMissionModifier? _monthly;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { DataPath = _dataPath });
        _missions = MissionModifiersController.Instance;
        _monthly = _missions.CurrentMonthlyMissions[0];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, true);
    }

    /// <summary>The daily, weekly, monthly, holiday and personal missions, as a start makes them.</summary>
    [Benchmark]
    public int GenerateLaunchMissions()
    {
        var m = _missions!;
        return m.GenerateEventMissions(EventMissionType.Daily).Count + m.GenerateEventMissions(EventMissionType.Weekly).Count
            + m.GenerateEventMissions(EventMissionType.Monthly).Count + m.GenerateHolidayEventMissions().Count + m.GeneratePersonalEventMissions().Count;
    }

    /// <summary>A monthly mission (the largest modifier set) applied before a fight and taken off at its end.</summary>
    [Benchmark]
    public int ApplyAndClearMonthlyMission()
    {
        _missions!.ApplyEventMission(_monthly!);
        _missions.ClearAllModifiers();
        return _missions.ActiveEventMissions.Count;
    }
}
