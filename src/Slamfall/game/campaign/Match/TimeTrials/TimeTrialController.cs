using Rodidu.GameServices.Achievements;
using Rodidu.Storage;
using Rodidu.Utils.Singleton;
using Slamfall.Data;
using Slamfall.GameStory;
using Slamfall.Utils.Extensions;

namespace Slamfall.Match;

/// <summary>
/// Keeps the designers' par times (data file "time_trial_par_times") and the player's best time-trial times per
/// opponent, in match-clock seconds and in real seconds; awards the par achievements. The best times live in their
/// own save file, which the game reset leaves alone.
/// </summary>
public class TimeTrialController : RodiduSingletonPersistent<TimeTrialController>
{
    public const string TimeTrialsFileName = "timetrials";
    public const string ParTimesTableName = "time_trial_par_times";
    public const string BeatParAchievement = "qx2_achievement_17";
    public const string BeatEveryParAchievement = "qx2_achievement_18";

    public class TimeTrialEntry
    {
        public CharacterType Character { get; set; }

        public float Seconds { get; set; }
    }

    public class TimeTrialSaveData
    {
        public List<TimeTrialEntry> BestRealTimes { get; set; } = new();

        public List<TimeTrialEntry> BestClockTimes { get; set; } = new();
    }

    private TimeTrialSaveData _timeTrialsData = new();

    public string TimeTrialsSaveKey { get; set; } = "time_trial_times";

    public List<TimeTrialEntry> TimeTrialClockParTimes { get; set; } = new();

    public List<TimeTrialEntry> TimeTrialRealParTimes { get; set; } = new();

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        // The launch hands the tables over before waking; a controller made any other way reads them itself.
        if (TimeTrialClockParTimes.Count == 0 && TimeTrialRealParTimes.Count == 0) LoadParTimes();
        LoadTimeTrials();
        return true;
    }

    /// <summary>Reads both par-time tables from the shipped data.</summary>
    public void LoadParTimes()
    {
        var root = GameDataTable.LoadRoot(ParTimesTableName);
        TimeTrialClockParTimes = ReadParTimes(root, "clockParTimes");
        TimeTrialRealParTimes = ReadParTimes(root, "realParTimes");
    }

    public float GetClockParTimeForCharacter(CharacterType character) => FindSeconds(TimeTrialClockParTimes, character);

    public float GetRealParTimeForCharacter(CharacterType character) => FindSeconds(TimeTrialRealParTimes, character);

    public float GetBestClockTimeForCharacter(CharacterType character) => FindSeconds(_timeTrialsData.BestClockTimes, character);

    public float GetBestRealTimeForCharacter(CharacterType character) => FindSeconds(_timeTrialsData.BestRealTimes, character);

    /// <summary>Records a won time trial's clock time, awards the par achievements it earns and saves.</summary>
    public void SetClockTimeForCharacter(CharacterType character, float seconds)
    {
        Record(_timeTrialsData.BestClockTimes, character, seconds);
        if (seconds <= GetClockParTimeForCharacter(character))
        {
            var achievements = RodiduAchievementController.Instance;
            achievements.AwardAchievement(BeatParAchievement);
            if (CheckAllClockTimeTrialsBelowPar()) achievements.AwardAchievement(BeatEveryParAchievement);
        }
        SaveTimeTrials();
    }

    /// <summary>Records a won time trial's real time and saves.</summary>
    public void SetRealTimeForCharacter(CharacterType character, float seconds)
    {
        Record(_timeTrialsData.BestRealTimes, character, seconds);
        SaveTimeTrials();
    }

    /// <summary>Every opponent with a clock par has a best clock time at or under it.</summary>
    public virtual bool CheckAllClockTimeTrialsBelowPar()
    {
        foreach (var par in TimeTrialClockParTimes)
        {
            var best = GetBestClockTimeForCharacter(par.Character);
            if (best == 0 || best > par.Seconds) return false;
        }
        return true;
    }

    public virtual void SaveTimeTrials() => RodiduStorageController.Instance.SetObject(TimeTrialsFileName, TimeTrialsSaveKey, _timeTrialsData);

    public virtual void LoadTimeTrials()
    {
        var loaded = RodiduStorageController.Instance.GetObject(TimeTrialsFileName, TimeTrialsSaveKey, new TimeTrialSaveData()) ?? new TimeTrialSaveData();
        loaded.BestClockTimes ??= new();
        loaded.BestRealTimes ??= new();
        loaded.BestClockTimes.RemoveAll(static e => e is null);
        loaded.BestRealTimes.RemoveAll(static e => e is null);
        _timeTrialsData = loaded;
    }

    private static void Record(List<TimeTrialEntry> bestTimes, CharacterType character, float seconds)
    {
        var entry = Find(bestTimes, character);
        if (entry is null) bestTimes.Add(new TimeTrialEntry { Character = character, Seconds = seconds });
        else if (seconds <= entry.Seconds) entry.Seconds = seconds;
    }

    private static float FindSeconds(List<TimeTrialEntry> entries, CharacterType character) => Find(entries, character)?.Seconds ?? 0f;

    private static TimeTrialEntry? Find(List<TimeTrialEntry> entries, CharacterType character)
    {
        foreach (var entry in entries)
        {
            if (entry.Character == character) return entry;
        }
        return null;
    }

    private static List<TimeTrialEntry> ReadParTimes(System.Text.Json.JsonElement? root, string member) =>
        GameDataTable.ReadRows<TimeTrialEntry>(root, ParTimesTableName, member, static entry =>
            entry.Character.IsGeneric() ? "a par time needs an opponent" : float.IsFinite(entry.Seconds) && entry.Seconds > 0 ? null : "a par time must be above 0 seconds");
}
