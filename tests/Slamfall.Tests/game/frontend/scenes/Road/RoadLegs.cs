using System.Runtime.CompilerServices;
using System.Text;
using Slamfall.GameStory;

namespace Slamfall.Tests.Game.Frontend.Scenes.Road;

/// <summary>
/// The saves each leg of the road leaves, kept beside this file as the next leg's start. Running the road with
/// SLAMFALL_ROAD_LEGS=write keeps them anew; otherwise a leg's end is checked against them.
/// </summary>
internal static class RoadLegs
{
    public const string LessonsDone = "01-lessons-done";
    public const string Halfway = "02-halfway";
    public const string ToTheBosses = "03-to-the-bosses";
    public const string FirstBossDown = "04-first-boss-down";
    public const string Promoted = "05-promoted";
    public const string PrestigeStarted = "06-prestige-started";
    public const string PrestigeHalfway = "07-prestige-halfway";
    public const string PrestigeFiveWon = "08-prestige-five-won";
    public const string PrestigeToTheBosses = "09-prestige-to-the-bosses";
    public const string PrestigeFirstBossDown = "10-prestige-first-boss-down";
    public const string PrestigeDone = "11-prestige-done";

    private const string SummaryFile = "summary.txt";

    private static bool Writing => Environment.GetEnvironmentVariable("SLAMFALL_ROAD_LEGS") == "write";

    private static string Folder(string leg, [CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Legs", leg);

    /// <summary>
    /// What the next leg starts from: the prestige, the targeted fight and which fights are open or won. The wallet,
    /// level and grades depend on how the bot's fights went, so the legs check them fight by fight instead.
    /// </summary>
    public static string Summary()
    {
        var saves = RoadSaves.Now();
        var text = new StringBuilder("prestige ").Append(saves.Prestige).Append(", target ").Append(saves.Targeted).Append('\n');
        var progression = ProgressionController.Instance;
        foreach (var fighter in ProgressionController.GetCampaignCharacters())
            foreach (var prestige in new[] { -1, 0, 1 })
                text.Append(fighter).Append('_').Append(prestige).Append(' ').Append(Settled(progression.GetCharacterCompletion(fighter, prestige))).Append('\n');
        return text.ToString();
    }

    // A start of the program settles the news of a fight: newly beaten or unlocked is then beaten or unlocked.
    private static ProgressionCompletion Settled(ProgressionCompletion completion) => completion switch
    {
        ProgressionCompletion.NewlyBeaten => ProgressionCompletion.Beaten,
        ProgressionCompletion.NewlyUnlocked => ProgressionCompletion.Unlocked,
        _ => completion,
    };

    public static string Summary(string leg) => File.ReadAllText(Path.Combine(Folder(leg), SummaryFile)).ReplaceLineEndings("\n");

    /// <summary>The leg's end: kept as the next leg's start, or checked against what is kept.</summary>
    public static void Keep(string leg, string dataPath)
    {
        var folder = Folder(leg);
        if (!Writing)
        {
            Assert.True(File.Exists(Path.Combine(folder, SummaryFile)), "no saves kept for " + leg + ": run the road with SLAMFALL_ROAD_LEGS=write");
            Assert.Equal(Summary(leg), Summary());
            return;
        }
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        foreach (var save in Directory.GetFiles(dataPath, "*.sav")) File.Copy(save, Path.Combine(folder, Path.GetFileName(save)));
        File.WriteAllText(Path.Combine(folder, SummaryFile), Summary());
    }

    /// <summary>Puts the leg's saves into a fresh data folder.</summary>
    public static void Restore(string leg, string dataPath)
    {
        Directory.CreateDirectory(dataPath);
        foreach (var save in Directory.GetFiles(Folder(leg), "*.sav")) File.Copy(save, Path.Combine(dataPath, Path.GetFileName(save)));
    }
}
