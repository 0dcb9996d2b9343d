/*
 * Loads the real game tables through the controllers and checks that they are consistent with each
 * other and with the stats the fighters have. No test replaces any configuration, so a failure
 * points at the data or at its reading. The CampaignWorld collects log lines, which lets each of
 * the first two tests finish by confirming that loading raised no complaint.
 */
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.PlayerLevel;

namespace Slamfall.Tests.Game.Campaign;

/// <summary>The shipped mission, prestige, time-trial and player-level tables read whole and hold what the game expects.</summary>
public sealed class ShippedMissionDataTests : IDisposable
{
    private readonly CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Joins the opponent and player keys, so a mistyped stat name is caught, but a player stat
    /// used on an opponent is not.
    /// </summary>
    private static readonly HashSet<string> KnownStats = OpponentStatConstants.GenericStatKeys.Concat(PlayerStatConstants.GenericStatKeys).ToHashSet();

    [Fact]
    public void The_modifier_pool_and_holidays_read_without_a_fault_and_name_only_stats_the_fighters_have()
    {
        var missions = MissionModifiersController.Instance;
        var pool = missions.GenericMissionModifiers;

        Assert.Contains(pool, m => m.ModifierId == MissionModifiersController.NoSlamfallsModifierId);
        Assert.Contains(pool, m => m.ModifierId == MissionModifiersController.ChampionsModeModifierId);
        // Ids must be unique because a later duplicate replaces the earlier modifier for the same
        // fighter.
        Assert.Equal(pool.Count, pool.Select(m => m.ModifierId).Distinct().Count());
        Assert.All(pool.SelectMany(m => m.Steps).SelectMany(l => l.modifiedStats), s => Assert.Contains(s.statKey!, KnownStats));
        // An id absent from the pool could not be part of a fight, and the maxed-out check needs
        // each listed one.
        Assert.All(missions.VodaZivoreMaxedModifierIds, id => Assert.Contains(pool, m => m.ModifierId == id));
        Assert.Equal(4, missions.HolidayData.Count);
        Assert.All(ProgressionController.GetCampaignCharacters(), t => Assert.NotEmpty(missions.GetModifiersList(new CharacterTypeWithPrestige(t, 0))));
        // Checked last, after the pool, the holidays and each opponent's list have been read, so
        // warnings from those reads are included.
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("GameDataTable"));
        Assert.DoesNotContain(_world.Errors, w => w.Contains("GameDataTable") || w.Contains("No Mission Modifiers"));
    }

    [Fact]
    public void Every_campaign_opponent_has_a_prestige_and_a_time_trial_set_of_known_stats()
    {
        var prestige = PrestigeController.Instance;

        foreach (var type in ProgressionController.GetCampaignCharacters())
        {
            var prestigeSet = prestige.GetPrestigeModifiersForCharacter(type, 1);
            var timeTrialSet = prestige.GetPrestigeModifiersForCharacter(type, -1);
            Assert.NotEmpty(prestigeSet);
            Assert.NotEmpty(timeTrialSet);
            // Reads the first step of each modifier, where its stat changes sit, and requires each
            // change to address the opponent it is listed for.
            Assert.All(prestigeSet.Concat(timeTrialSet).SelectMany(s => s.Modifier!.Steps[0].modifiedStats), s =>
            {
                Assert.Contains(s.statKey!, KnownStats);
                Assert.Equal(type, s.character.Character);
            });
        }
        // A missing or mismatched config gives an empty set plus a warning during setup, so the
        // log is checked as well as the lists.
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("PrestigeController.Setup"));
    }

    [Fact]
    public void The_level_table_climbs_and_a_first_campaign_reaches_a_level_every_couple_of_fights()
    {
        var level = PlayerLevelController.Instance;
        var table = level.LevelThresholds;

        Assert.True(table.Count >= 10);
        // Pairs each row with the next one; equal neighbours are allowed, a drop is not.
        Assert.All(table.Zip(table.Skip(1)), p => Assert.True(p.First.ExperienceThreshold <= p.Second.ExperienceThreshold));
        // A first campaign's nine fights and eight knock-out challenges pay 4,125 experience.
        Assert.InRange(level.GetLevelFromTotalExperience(4125), 4, 8);
        // Rows are indexed from level 0, so asking for table.Count gives the first step calculated
        // by formula, which must not be cheaper than the last row.
        Assert.True(level.NextLevelThreshold(table.Count) >= table[^1].ExperienceThreshold);
        Assert.All(Enumerable.Range(0, PlayerLevelConstants.MaxPlayerLevel), l => Assert.True(level.NextLevelThreshold(l) > 0));
        // A row without a config has a null list, which counts as having no bonuses.
        Assert.All(table.SelectMany(r => r.StatModifiersList ?? []), s => Assert.Contains(s.statKey!, KnownStats));
    }
}
