/*
 * Drives the MissionModifiersController singleton through choosing a fight, ending it and
 * resetting the match, and checks what that does to fighter stats, currency, achievements and
 * mission completion. A test picks a fight with ApplyEventMission or ApplyCustomModifiers, ends it
 * with WinMatchCheck, then reads the outcome through Effective, Fedcred and the lists recorded by
 * the CampaignWorld. The controllers are shared singletons, so the world has to exist before they
 * are fetched and is disposed after the test. Mission and On build the input around modifiers made
 * by MissionFixtures.
 */
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Stats;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.Match.States;
using Slamfall.PlayerLevel;
using static Slamfall.Tests.Game.Campaign.Match.Missions.MissionFixtures;

namespace Slamfall.Tests.Game.Campaign.Match.Missions;

public sealed class MissionModifiersControllerTests : IDisposable
{
    private const string Health = "MaxHealth";
    private const CharacterType Boss = CharacterType.Krazelvra;

    /// <summary>
    /// Field initialisers run in textual order, so the world stands before the two Instance calls
    /// below. It is not readonly because Restart hands back a new world, and Dispose must release
    /// that one.
    /// </summary>
    private CampaignWorld _world = new();
    private readonly CharacterStatsController _stats = CharacterStatsController.Instance;
    private readonly MissionModifiersController _missions = MissionModifiersController.Instance;

    public MissionModifiersControllerTests() => _missions.GenericMissionModifiers = Pool();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a mission against the boss at prestige 0 that pays in fedcred; the id is what
    /// completion is looked up by later, so missions that must count separately need different ids.
    /// </summary>
    private static EventMissionModifier Mission(string id, EventMissionType type = EventMissionType.Daily, long pay = 100,
        params SetMissionModifier[] modifiers) =>
        new(id, new DateTime(2026, 3, 18), type, new CharacterTypeWithPrestige(Boss, 0), modifiers.ToList(), [new RodiduCurrencyReward("fedcred", pay)], false);

    /// <summary>
    /// Pins a modifier to one fighter, where the bare SetMissionModifier objects elsewhere in this
    /// class leave Character unset.
    /// </summary>
    private static SetMissionModifier On(CharacterType fighter, MissionModifier modifier, int level) =>
        new(modifier, level) { Character = new CharacterTypeWithPrestige(fighter, 0) };

    /// <summary>
    /// Passes 100 as the base value, so expected results read as (100 + bonuses) x factor.
    /// </summary>
    private float Effective(CharacterType fighter) => _stats.GetCharacterStat(fighter, Health, 100f).ValueF;

    private long Fedcred => RodiduRewardsController.Instance.GetCurrency("fedcred");

    [Fact]
    public void Stat_changes_of_a_list_merge_per_fighter_and_stat_and_a_level_zero_modifier_changes_nothing()
    {
        var zelvra = new CharacterTypeWithPrestige(CharacterType.Zelvra, 1);
        // One usable step addressed to Zelvra alone, followed by a step with an empty stat key and
        // a null step, which must be passed over without losing the first.
        var pinned = new MissionModifier(AnyOpponent, "Pinned", [new([Step(Health, 7f, 0f, zelvra), Step("", 1f), null!])]);

        var stats = MissionModifiersController.GetModifierStats(
        [
            new SetMissionModifier(Levelled("A", 3, Health, 10f, 0.1f), 2),
            new SetMissionModifier(Levelled("B", 1, Health, 5f, 0.05f), 1),
            new SetMissionModifier(Levelled("C", 2, "DamageDealFactor", 3f, 0.5f), 0),
            new SetMissionModifier(pinned, 1),
            new SetMissionModifier(),
            new SetMissionModifier(new MissionModifier(AnyOpponent, "NoLevels", new()), 1),
        ]);

        // A at level 2 gives 20 and 0.2, B at level 1 gives 5 and 0.05, and the merge adds them to
        // 25 and 1.25. C at level 0 still yields an entry, but a neutral one of bonus 0 and factor
        // 1. Zelvra's 7 stays apart from the opponents' sum. Factors are rounded because float
        // sums are inexact.
        Assert.Equal(
            [("DamageDealFactor", CharacterType.Opponents, 0f, 1f), (Health, CharacterType.Opponents, 25f, 1.25f), (Health, CharacterType.Zelvra, 7f, 1f)],
            stats.Select(s => (s.Name, s.CharacterType, s.Bonus, MathF.Round(s.Factor, 4))));
        // Four inputs are unusable: the empty key, the null step, the set without a modifier and
        // the modifier without levels.
        Assert.Equal(4, _world.Warnings.Count(w => w.Contains("MissionModifiersController.GetModifierStats()")));
    }

    [Fact]
    public void An_event_mission_changes_the_addressed_opponent_and_the_match_reset_leaves_only_prestige_and_level_stats()
    {
        // Registers these two fighters' health before any modifier exists, while the boss is first
        // read after prestige is on; both orders must give the same arithmetic.
        Effective(CharacterType.Player);
        Effective(CharacterType.Zelvra);
        var prestige = PrestigeController.Instance;
        prestige.PrestigeRankConfigs = [new CharacterPrestigeConfig
        {
            Character = Boss,
            PrestigeLevelConfigs = [new CharacterPrestigeConfigLevel { Character = Boss, CharacterModifiers = [new StatModifierData(Health, 50f, 0f)] }],
        }];
        // The rank map is built from the configs assigned just above, so it has to be set up again
        // before a level is chosen.
        prestige.SetupPrestigeRankMap();
        prestige.SetPrestigeLevel(1);
        var level = PlayerLevelController.Instance;
        level.LevelThresholds = [new PlayerLevelThreshold(100, new PlayerLevelStatsConfig { StatModifiers = [new StatModifierData(Health, 5f, 0f)] })];
        level.InfiniteLevelStatsConfig = null;
        level.InfiniteLevelThresholdRoundToNearest = 500;
        // 100 experience meets the single threshold exactly and lifts the player to level 1, worth
        // 5 health.
        new CurrencyEarned("exp", 100).Dispatch();
        Assert.Equal((150f, 105f), (Effective(Boss), Effective(CharacterType.Player)));

        // Level 2 at 0.5 per level makes the factor 2, applied after the prestige bonus: (100 +
        // 50) x 2 = 300.
        _missions.ApplyEventMission(Mission("m", modifiers: On(Boss, Levelled("Tough", 2, Health, 0f, 0.5f), 2)));
        Assert.Equal((300f, 100f), (Effective(Boss), Effective(CharacterType.Zelvra)));

        _missions.ResetAllModifiers();

        Assert.Equal((150f, 105f), (Effective(Boss), Effective(CharacterType.Player)));
        // Two entries remain for each fighter: the base value plus one prestige or level change. A
        // leftover mission entry would make it three.
        Assert.Equal(2, _stats.GetCharacterStatMap(Boss)[Health].Count);
        Assert.Equal(2, _stats.GetCharacterStatMap(CharacterType.Player)[Health].Count);
        Assert.Empty(_missions.ActiveCustomModifiers);
        Assert.Empty(_missions.ActiveEventMissions);
        Assert.Single(_missions.PrestigeModifiers);
        Assert.Single(_missions.PlayerLevelModifiers);
    }

    [Fact]
    public void Picking_another_fight_takes_the_first_ones_stats_off_and_never_pays_it()
    {
        Effective(Boss);
        var first = Mission("first", pay: 1000, modifiers: On(Boss, Levelled("Tough", 1, Health, 50f), 1));
        _missions.ApplyEventMission(first);
        // Choosing a custom fight must drop the mission's 50 before adding its own 10; stacking
        // would give 160 instead of 110.
        _missions.ApplyCustomModifiers([On(Boss, Levelled("Soft", 1, Health, 10f), 1)], true);
        Assert.Equal(110f, Effective(Boss));

        var second = Mission("second", pay: 30, modifiers: On(Boss, Levelled("Tougher", 1, Health, 20f), 1));
        _missions.ApplyEventMission(second);
        // The win settles just the fight chosen last, so 30 is paid, the 1000 of the first mission
        // is not, and the replaced custom fight brings no achievement.
        _missions.WinMatchCheck(MatchEndResult.FirstVictory);

        Assert.Equal(120f, Effective(Boss));
        Assert.Equal([second], _missions.ActiveEventMissions);
        Assert.Equal(30, Fedcred);
        Assert.False(_missions.IsEventMissionCompleted("first"));
        Assert.DoesNotContain(MissionModifiersController.CustomFightAchievement, _world.Achievements.Awarded);
    }

    [Fact]
    public void A_loss_does_nothing_and_a_won_custom_fight_without_a_mission_only_earns_its_achievement()
    {
        _missions.ApplyCustomModifiers([new SetMissionModifier(Levelled("A", 1), 1)], true);

        _missions.WinMatchCheck(MatchEndResult.FirstLoss);
        _missions.WinMatchCheck(MatchEndResult.QuitEarly);
        Assert.Empty(_world.Achievements.Awarded);

        // A repeated victory is enough for the achievement, and with no event mission active
        // nothing is recorded as completed.
        _missions.WinMatchCheck(MatchEndResult.RepeatedVictory);
        Assert.Equal([MissionModifiersController.CustomFightAchievement], _world.Achievements.Awarded);
        Assert.Empty(_missions.CompletedMissions);
    }

    [Fact]
    public void A_mission_pays_once_the_fifth_daily_win_earns_the_achievement_and_a_restart_settles_new_wins()
    {
        // The fifth mission is a PersonalDaily, to show that this type counts towards the daily
        // achievement too.
        var missions = Enumerable.Range(0, 5).Select(i => Mission("d" + i, i == 4 ? EventMissionType.PersonalDaily : EventMissionType.Daily)).ToList();
        // A weekly win comes first, so five missions are won by the end of the loop while only
        // four are daily; the achievement must still be missing then.
        _missions.ApplyEventMission(Mission("w", EventMissionType.Weekly));
        _missions.WinMatchCheck(MatchEndResult.FirstVictory);
        for (var i = 0; i < 4; i++)
        {
            _missions.ApplyEventMission(missions[i]);
            _missions.WinMatchCheck(MatchEndResult.FirstVictory);
        }
        Assert.DoesNotContain(MissionModifiersController.DailyMissionsAchievement, _world.Achievements.Awarded);

        _missions.ApplyEventMission(missions[4]);
        _missions.WinMatchCheck(MatchEndResult.FirstVictory);
        // Replays a mission already won: the total stays at 600, which is the weekly plus five
        // dailies at 100 each.
        _missions.ApplyEventMission(missions[0]);
        _missions.WinMatchCheck(MatchEndResult.RepeatedVictory);

        Assert.Contains(MissionModifiersController.DailyMissionsAchievement, _world.Achievements.Awarded);
        Assert.Equal(600, Fedcred);
        Assert.Equal(EventMissionCompletion.NewlyBeaten, _missions.EventMissionCompletion("d4"));
        // The invalid fighter acts as a wildcard. The count is 4, not 5, because here
        // PersonalDaily is kept apart from Daily. Below, adding an id narrows the count to one
        // mission, and another prestige of the same boss matches none.
        Assert.Equal(4, _missions.GetEventMissionCompletedCount(EventMissionType.Daily, CharacterTypeWithPrestige.invalid));
        Assert.Equal(1, _missions.GetEventMissionCompletedCount(EventMissionType.Daily, new CharacterTypeWithPrestige(Boss, 0), "d3"));
        Assert.Equal(0, _missions.GetEventMissionCompletedCount(EventMissionType.Daily, new CharacterTypeWithPrestige(Boss, 1)));

        // The restart turns NewlyBeaten into Beaten. Instance is fetched anew afterwards, since
        // the field still points at the controller from before.
        _world = _world.Restart();
        Assert.Equal(EventMissionCompletion.Beaten, MissionModifiersController.Instance.EventMissionCompletion("d4"));
        Assert.Equal(EventMissionCompletion.None, MissionModifiersController.Instance.EventMissionCompletion("unknown"));
    }

    [Fact]
    public void The_rewards_of_the_missions_just_won_stack_per_currency_and_showing_them_settles_the_missions()
    {
        // With no mission active this call must be harmless.
        _missions.SetActiveMissionsRewardsDisplayed();
        _missions.ApplyEventMission(Mission("a", pay: 40));
        _missions.WinMatchCheck(MatchEndResult.FirstVictory);
        Assert.Equal([40L], _missions.GetActiveMissionRewards().Select(r => ((RodiduCurrencyReward)r).Amount));

        // Marks the rewards as shown, which moves the mission from NewlyBeaten to Beaten and
        // empties the reward list, so they are not presented twice.
        _missions.SetActiveMissionsRewardsDisplayed();

        Assert.Equal(EventMissionCompletion.Beaten, _missions.EventMissionCompletion("a"));
        Assert.Empty(_missions.GetActiveMissionRewards());
    }

    [Theory]
    [InlineData(new string[0], 0, true)]
    [InlineData(new[] { "A", "B" }, 3, true)]
    [InlineData(new[] { "A", "B" }, 2, false)]
    [InlineData(new[] { "A", "Missing" }, 3, false)]
    public void A_custom_first_fight_is_maxed_out_when_every_listed_modifier_is_at_its_top(string[] ids, int levelOfB, bool maxed)
    {
        // An empty list counts as maxed out. Otherwise each listed id must be in the fight at its
        // top level: B tops out at 3, so level 2 fails, and so does an id that was not applied.
        _missions.VodaZivoreMaxedModifierIds = ids.ToList();

        _missions.ApplyCustomModifiers([new SetMissionModifier(Levelled("A", 2), 2), new SetMissionModifier(Levelled("B", 3), levelOfB)], true);

        Assert.Equal(maxed, _missions.IsVodaZivoreMaxedOut);
    }

    [Fact]
    public void Player_level_changes_without_a_stat_key_are_skipped_with_a_warning()
    {
        // The second key is a single space, so blank keys are rejected as well as empty ones.
        var sets = _missions.GetSetModifiers([new StatModifierData(Health, 1f, 0f), new StatModifierData(" ", 1f, 0f)]);

        Assert.Equal(["player_prestige"], sets.Select(s => s.ModifierId));
        Assert.Contains(_world.Warnings, w => w.Contains("statModifier.statKey is empty/null"));
    }

    [Fact]
    public void The_opponents_pool_joins_every_single_opponent_and_a_later_duplicate_replaces_the_first()
    {
        var zelvra = new CharacterTypeWithPrestige(CharacterType.Zelvra, 0);
        _missions.GenericMissionModifiers = [Levelled("Shared", 1), Levelled("Own", 1, owner: zelvra), Levelled("Shared", 3)];

        // The survivor has 3 levels, which shows that the later "Shared" won over the earlier one
        // with 1.
        Assert.Equal(3, _missions.GetModifiersList(AnyOpponent).Single().MaxLevel);
        Assert.Equal(["Own", "Shared"], _missions.GetModifiersList(zelvra).Select(m => m.ModifierId));
        Assert.Empty(_missions.GetModifiersList(new CharacterTypeWithPrestige(CharacterType.Player, 0)));
        // Asking twice for the same fighter and id returns one shared object, even though the pool
        // does not hold it.
        Assert.Same(_missions.GetMissionModifier(zelvra, "New", []), _missions.GetMissionModifier(zelvra, "New", []));
    }
}
