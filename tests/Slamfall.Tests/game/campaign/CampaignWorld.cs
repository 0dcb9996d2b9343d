using Engine.Core;
using Engine.Hosting;
using Rodidu.Analytics;
using Rodidu.Debug.Constants;
using Rodidu.GameServices.Achievements;
using Slamfall.Scenes.States;
using Rodidu.Storage;

namespace Slamfall.Tests.Game.Campaign;

/// <summary>Achievement awards kept in order for the test to read.</summary>
public sealed class RecordingAchievements : RodiduAchievementController
{
    public List<string> Awarded { get; } = new();

    public override void AwardAchievement(string achievementKey)
    {
        Awarded.Add(achievementKey);
        base.AwardAchievement(achievementKey);
    }
}

/// <summary>The analytics hub with the category events of the game kept as "action label".</summary>
public sealed class RecordingGameAnalytics : RodiduAnalyticsController
{
    public List<string> GameEvents { get; } = new();

    public override void SendEvent(AnalyticsCategories category, string action, string label)
    {
        if (category == AnalyticsCategories.Game) GameEvents.Add(action + " " + label);
        base.SendEvent(category, action, label);
    }
}

/// <summary>
/// A headless game on a data folder of its own, with achievements and game analytics recorded. <see cref="Restart"/>
/// ends this run and starts the next one on the same folder, as quitting and launching the game again would.
/// </summary>
public sealed class CampaignWorld : IDisposable
{
    private readonly bool _ownsFolder;

    public CampaignWorld() : this(Path.Combine(Path.GetTempPath(), "campaign-" + Guid.NewGuid().ToString("N")), true)
    {
    }

    private CampaignWorld(string dataPath, bool ownsFolder)
    {
        DataPath = dataPath;
        _ownsFolder = ownsFolder;
        Host = new HeadlessHost(new EngineOptions { DataPath = dataPath });
        DebugConstants.ForcePrintDebugLogs = true;
        Log = new LogCapture();
        // The recorders first, before anything reports; then the game's scene-flow controller, as the launch makes it.
        Analytics = new GameObject("Analytics").AddComponent<RecordingGameAnalytics>();
        Achievements = new GameObject("Achievements").AddComponent<RecordingAchievements>();
        new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
    }

    public string DataPath { get; }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public RecordingGameAnalytics Analytics { get; }

    public RecordingAchievements Achievements { get; }

    public IEnumerable<string> Errors => Log.Messages(LogKind.Error);

    public IEnumerable<string> Warnings => Log.Messages(LogKind.Warning);

    /// <summary>Ends this run and starts another on the same saves; the new world owns the folder from then on.</summary>
    public CampaignWorld Restart()
    {
        RodiduStorageController.Instance.SaveStorages();
        return Relaunch();
    }

    /// <summary>Ends this run as a kill would, writing nothing more, and starts another on the same saves.</summary>
    public CampaignWorld Relaunch()
    {
        Log.Dispose();
        Host.Dispose();
        return new CampaignWorld(DataPath, _ownsFolder);
    }

    /// <summary>Empties the save files of the player's progress, as the game reset does before it calls the controllers.</summary>
    public static void EmptyProgressFiles()
    {
        foreach (var file in new[] { "progression", "tutorials", "equips", "rewards", "missions", "unlocks" }) RodiduStorageController.Instance.Clear(file);
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        if (_ownsFolder && Directory.Exists(DataPath)) Directory.Delete(DataPath, true);
    }
}
