/*
 * Checks how TimeTrialController keeps the best clock time and real time per opponent, compares
 * clock times with par, and reports achievements to the CampaignWorld. Most tests start with
 * Trials, which replaces the par table on the singleton, then record times and read back the best.
 * The restart test leaves the table alone, and the last test reads it as shipped.
 */
using Slamfall.GameStory;
using Slamfall.Match;
using Entry = Slamfall.Match.TimeTrialController.TimeTrialEntry;

namespace Slamfall.Tests.Game.Campaign.Match;

public sealed class TimeTrialTests : IDisposable
{
    private CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Replaces the whole clock table, so calling it without arguments means no opponent has a par.
    /// </summary>
    private static TimeTrialController Trials(params (CharacterType Type, float Par)[] clockPars)
    {
        var trials = TimeTrialController.Instance;
        trials.TimeTrialClockParTimes = clockPars.Select(p => new Entry { Character = p.Type, Seconds = p.Par }).ToList();
        return trials;
    }

    [Fact]
    public void The_best_time_is_kept_per_measure_and_a_slower_time_leaves_it()
    {
        var trials = Trials();

        // Lower is better: 101 after 95.5 changes nothing, and 90 then replaces it. The real time
        // is stored separately and an unrecorded one reads as 0.
        trials.SetClockTimeForCharacter(CharacterType.VizIdaz, 95.5f);
        trials.SetClockTimeForCharacter(CharacterType.VizIdaz, 101f);
        Assert.Equal(95.5f, trials.GetBestClockTimeForCharacter(CharacterType.VizIdaz));
        trials.SetClockTimeForCharacter(CharacterType.VizIdaz, 90f);
        trials.SetRealTimeForCharacter(CharacterType.VizIdaz, 48.25f);

        Assert.Equal(90f, trials.GetBestClockTimeForCharacter(CharacterType.VizIdaz));
        Assert.Equal(48.25f, trials.GetBestRealTimeForCharacter(CharacterType.VizIdaz));
        Assert.Equal(0f, trials.GetBestRealTimeForCharacter(CharacterType.Zelvra));
        Assert.Empty(_world.Achievements.Awarded);
    }

    [Fact]
    public void A_time_at_par_earns_the_par_achievement_and_every_par_beaten_earns_the_second()
    {
        var trials = Trials((CharacterType.VodaZivore, 100f), (CharacterType.Zelvra, 150f));

        // Even a one-second run earns nothing when the opponent has no par in the table.
        trials.SetClockTimeForCharacter(CharacterType.Dazudevo, 1f);
        Assert.Empty(_world.Achievements.Awarded);

        // Equal to par is good enough. The check for all opponents stays false because Zelvra has
        // no time yet, so the 0 of a missing time must not pass as a fast one.
        trials.SetClockTimeForCharacter(CharacterType.VodaZivore, 100f);
        Assert.Equal(["qx2_achievement_17"], _world.Achievements.Awarded);
        Assert.False(trials.CheckAllClockTimeTrialsBelowPar());

        trials.SetClockTimeForCharacter(CharacterType.Zelvra, 149f);
        // The first achievement is awarded again for the second opponent and the world records
        // each award, hence the duplicate ahead of the final one.
        Assert.Equal(["qx2_achievement_17", "qx2_achievement_17", "qx2_achievement_18"], _world.Achievements.Awarded);
        Assert.True(trials.CheckAllClockTimeTrialsBelowPar());
        // With an empty table there is no par left to miss, so the answer is true.
        Assert.True(Trials().CheckAllClockTimeTrialsBelowPar());
    }

    [Fact]
    public void Best_times_survive_a_restart_and_a_game_reset()
    {
        TimeTrialController.Instance.SetClockTimeForCharacter(CharacterType.Krazelvra, 612.5f);
        TimeTrialController.Instance.SetRealTimeForCharacter(CharacterType.Krazelvra, 301f);

        // Emptying comes before the restart, so the new controllers load from emptied progress
        // files; best times have to be stored elsewhere to survive.
        CampaignWorld.EmptyProgressFiles();
        _world = _world.Restart();

        Assert.Equal(612.5f, TimeTrialController.Instance.GetBestClockTimeForCharacter(CharacterType.Krazelvra));
        Assert.Equal(301f, TimeTrialController.Instance.GetBestRealTimeForCharacter(CharacterType.Krazelvra));
    }

    [Fact]
    public void The_shipped_par_table_gives_every_campaign_opponent_both_pars()
    {
        var trials = TimeTrialController.Instance;

        foreach (var type in ProgressionController.GetCampaignCharacters())
        {
            Assert.True(trials.GetClockParTimeForCharacter(type) > 0, type.ToString());
            Assert.True(trials.GetRealParTimeForCharacter(type) > 0, type.ToString());
            // Real par must be strictly shorter than clock par for each campaign opponent.
            Assert.True(trials.GetRealParTimeForCharacter(type) < trials.GetClockParTimeForCharacter(type), type.ToString());
        }
        // An opponent missing from the table reads as 0, which is why the loop demands values
        // above 0.
        Assert.Equal(0f, trials.GetClockParTimeForCharacter(CharacterType.TrainingDummy));
    }
}
