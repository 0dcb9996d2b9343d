using System.Diagnostics;
using System.Globalization;
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.GUI.MatchSelectScene.Buttons;
using Slamfall.Match;
using Slamfall.Match.Missions;
using Slamfall.GUI.Wardrobe;
using Slamfall.Match.States;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Scenes;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.Tests.Support.Bot;
using Slamfall.GUI.Tutorials;
using Slamfall.Utils.Tutorials;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Frontend.Scenes.Road;

/// <summary>The player's whole road from empty saves to the reset after the last boss, checking the saves after every step.</summary>
public sealed class PlayerRoadTests : IDisposable
{
    private static readonly CharacterType[] Campaign = ProgressionController.GetCampaignCharacters().ToArray();

    // The error lines the game writes on purpose: its trace lines (they say "HERE" or "Here!"), each reward given, the
    // sea monster's combo and opener traces and the news screen's transition line, all at error level as written.
    private static readonly string[] ExpectedErrors =
    [
        "HERE", "Here!", "): Giving out reward ", "ComboAttacksThrown: ", "Follow-up Detected!", "End Tangle Detected!", "TENTACLE MASOCHISM",
        "KrazelvraBackgroundController.StartRollingStorm(): ", "CharacterKrazelvra.OnEnterOpenerState(previousState): ",
        "CharacterKrazelvra.FinalDesperationSpecialCheck(", "NewsController.OnSceneTransitionEnding(SceneTransitionEnding): gameEvent: ",
        "ScrollToGrid(): ERROR! Target not found in content.",
    ];

    private const string LessonGloves = "gloves_bubble";
    private const int Attempts = 3;

    // What the tutorial pays, the first time and again after the reset.
    private static readonly RoadSaves AfterTutorial = new(1000, 50, 0, 0, 0, new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0));

    private readonly TitleWorld _world = new();
    private readonly PlayerRoad _road;
    private readonly Stopwatch _leg = Stopwatch.StartNew();

    public PlayerRoadTests(ITestOutputHelper output) => _road = new PlayerRoad(_world, output);

    public void Dispose()
    {
        _road.Dispose();
        _world.Dispose();
    }

    // The road runs in legs, each a test of its own: a leg starts the program over the saves the leg before it left
    // (kept beside this file) and ends by checking that it leaves the saves the next leg starts from.

    [Fact]
    public void Leg1_from_empty_saves_the_tutorial_the_lessons_and_a_restart_lead_to_an_event_mission()
    {
        _world.Game.Start();
        _world.Settle();
        Assert.Equal("GameSceneState", TitleWorld.Screen);
        Assert.Equal(new RoadSaves(0, 0, 0, 0, 0, new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0)), RoadSaves.Now());
        PlayTutorial();

        // Winning the tutorial leads straight into the first campaign fight, with no results folder.
        FightCampaign(CharacterType.VodaZivore, 0, afterTutorial: true);
        ShopAndWardrobeLessons();
        FightCampaign(CharacterType.Zelvra, 0);
        RestartAndTheEventMission();
        EndLeg(RoadLegs.LessonsDone);
    }

    /// <summary>The campaign's plain fights, a few a leg: <paramref name="count"/> of them from the <paramref name="first"/>.</summary>
    [Theory]
    [InlineData(RoadLegs.LessonsDone, 0, 2, 2, RoadLegs.Halfway)]
    [InlineData(RoadLegs.Halfway, 0, 4, 2, RoadLegs.ToTheBosses)]
    [InlineData(RoadLegs.Promoted, 1, 0, 2, RoadLegs.PrestigeStarted)]
    [InlineData(RoadLegs.PrestigeStarted, 1, 2, 2, RoadLegs.PrestigeHalfway)]
    [InlineData(RoadLegs.PrestigeHalfway, 1, 4, 1, RoadLegs.PrestigeFiveWon)]
    [InlineData(RoadLegs.PrestigeFiveWon, 1, 5, 1, RoadLegs.PrestigeToTheBosses)]
    public void Leg_of_campaign_fights(string from, int prestige, int first, int count, string to)
    {
        StartLeg(from);
        foreach (var opponent in Campaign.Skip(first).Take(count)) FightCampaign(opponent, prestige);
        EndLeg(to);
    }

    [Theory]
    [InlineData(RoadLegs.ToTheBosses, 0, RoadLegs.FirstBossDown)]
    [InlineData(RoadLegs.PrestigeToTheBosses, 1, RoadLegs.PrestigeFirstBossDown)]
    public void Leg_the_first_boss_falls_and_his_book_stays_on_the_board(string from, int prestige, string to)
    {
        StartLeg(from);
        FightCampaign(CharacterType.TheZirovez, prestige);
        Assert.StartsWith(CharacterZirovez.ZelvranomiconAssetPrefix, Photo(CharacterType.TheZirovez).Text!.String.StringKey);
        EndLeg(to);
    }

    /// <summary>The last boss completes the campaign at its prestige and promotes the player: to the next prestige's first fight, or past the top rank to nothing.</summary>
    [Theory]
    [InlineData(RoadLegs.FirstBossDown, 0, RoadLegs.Promoted)]
    [InlineData(RoadLegs.PrestigeFirstBossDown, 1, RoadLegs.PrestigeDone)]
    public void Leg_the_last_boss_falls_and_promotes_the_player(string from, int prestige, string to)
    {
        StartLeg(from);
        FightCampaign(CharacterType.Krazelvra, prestige);
        Assert.True(Campaign.All(c => ProgressionController.Instance.GetCharacterCompletion(c, prestige).IsBeaten()));
        Assert.Contains(typeof(PrestigePromotionDialog), _road.DialogsSeen);
        var next = prestige == 0 ? new CharacterTypeWithPrestige(CharacterType.VodaZivore, 1) : CharacterTypeWithPrestige.invalid;
        Assert.Equal((prestige + 1, next), (RoadSaves.Now().Prestige, RoadSaves.Now().Targeted));
        EndLeg(to);
    }

    [Fact]
    public void Leg_last_a_time_trial_then_the_settings_reset_brings_back_the_tutorial_fight_with_nothing_but_the_records_kept()
    {
        StartLeg(RoadLegs.PrestigeDone);
        TimeTrial(CharacterType.VodaZivore);
        ResetGame();
        Leg("the reset");
        AssertCleanLog();
    }

    [Fact]
    public void A_knock_out_by_the_first_boss_is_retried_and_the_new_match_runs_on_undisturbed_by_the_old_one()
    {
        StartLeg(RoadLegs.ToTheBosses);
        _road.Skill = BotSkill.JabMasher;
        _road.StartFromBoard(CharacterType.TheZirovez);
        var lost = _road.FightToResults();
        Assert.True(lost.PlayerKnockedOut, lost.ToString());
        Assert.True(_road.Retried);

        // The new match starts; nothing of the old one's count or cutscene ends it.
        var game = _road.FightUntil(static g => g.MatchTime < 170f, 120f);
        _world.Run(10f);
        Assert.Null(TitleWorld.Top);
        Assert.Equal("GameSceneState", TitleWorld.Screen);
        Assert.InRange(game.MatchTime, 1f, 165f);
        Assert.False(game.Player!.IsKnockedOut || game.Opponent!.IsKnockedOut);
        Assert.Equal(new CharacterTypeWithPrestige(CharacterType.TheZirovez, 0), RoadSaves.Now().Targeted);
        AssertCleanLog();
    }

    /// <summary>The program starts over the leg's saves, on the title; its campaign button leads to the board.</summary>
    private void StartLeg(string leg)
    {
        RoadLegs.Restore(leg, _world.Game.DataPath);
        var saves = RoadLegs.Summary(leg);
        _world.Game.Start();
        _world.Settle();
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        Assert.Equal(saves, RoadLegs.Summary());
        _world.Run(1f);
        _world.Click(TitleWorld.Title.CampaignButton);
        Assert.True(_road.ReachScreen("MatchSelectSceneState", 10f, tap: false), "the campaign button led to " + TitleWorld.Screen);
    }

    /// <summary>The leg's log holds no error but the game's own, and it left the saves the next leg starts from.</summary>
    private void EndLeg(string leg)
    {
        Leg(leg);
        AssertCleanLog();
        RoadLegs.Keep(leg, _world.Game.DataPath);
    }

    private void Leg(string name)
    {
        _road.Note("leg done: " + name + " in " + _leg.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s: " + RoadSaves.Now());
        _leg.Restart();
    }

    /// <summary>The tutorial fight, won with full marks, pays as it always does.</summary>
    private void PlayTutorial()
    {
        _road.FightUntil(static _ => ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0).IsBeaten(), 300f);
        _road.Note("tutorial won: " + RoadSaves.Now());
        Assert.Equal(3, ProgressionController.Instance.GetCharacterMatchGrade(CharacterType.TrainingDummy, 0));
        Assert.Equal(AfterTutorial, RoadSaves.Now());
    }

    private static CrazyBoardPhotoButton Photo(CharacterType opponent) => MatchSelectController.GetInstance()!.CharacterButtons.Single(p => p.Character == opponent);

    /// <summary>Every error line of the road is one the game writes on purpose, and nothing was thrown.</summary>
    private void AssertCleanLog()
    {
        var unexpected = _road.Errors.Where(static e => !e.StartsWith("Error: ", StringComparison.Ordinal) || !ExpectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal)))
            .Distinct().ToList();
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected));
    }

    /// <summary>
    /// Fights one campaign opponent (from the board unless it follows the tutorial) until it is beaten, checking each
    /// result: a loss pays only the challenges done in it and is retried from its results folder.
    /// </summary>
    private void FightCampaign(CharacterType opponent, int prestige, bool afterTutorial = false)
    {
        var key = new CharacterTypeWithPrestige(opponent, prestige);
        if (!afterTutorial)
        {
            ReachBoard();
            Assert.Equal(key, RoadSaves.Now().Targeted);
            _road.StartFromBoard(opponent);
        }
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var before = RoadSaves.Now();
            var fight = _road.FightToResults();
            Assert.Equal(opponent, fight.Opponent);
            if (_road.Retried)
            {
                _road.Note(key + " lost, attempt " + attempt + ": " + RoadSaves.Now());
                Assert.False(fight.OpponentKnockedOut);
                Assert.False(ProgressionController.Instance.GetCharacterCompletion(key).IsBeaten());
                Assert.Equal(attempt == 1 ? MatchEndResult.FirstLoss : MatchEndResult.RepeatedLoss, fight.Shown);
                // A lost fight pays nothing; only the challenges done in it pay, as they are done.
                var lost = RoadSaves.Now();
                if (lost.Stars == before.Stars) Assert.Equal(before, lost);
                else Assert.True(lost.Fedcred > before.Fedcred && lost.Targeted == key, before + " -> " + lost);
                continue;
            }

            ReachBoard();
            var after = RoadSaves.Now();
            _road.Note(key + " won, attempt " + attempt + ": " + after);
            Assert.False(fight.PlayerKnockedOut);
            Assert.True(ProgressionController.Instance.GetCharacterCompletion(key).IsBeaten());
            Assert.Equal(MatchEndResult.FirstVictory, fight.Shown);
            Assert.True(after.Fedcred > before.Fedcred && after.Experience > before.Experience, before + " -> " + after);
            Assert.True(after.Level >= before.Level && after.Stars > before.Stars, before + " -> " + after);
            Assert.NotEqual(key, after.Targeted);
            return;
        }

        Assert.Fail("the bot lost " + Attempts + " times to " + key);
    }

    private void ReachBoard() =>
        Assert.True(_road.ReachScreen("MatchSelectSceneState", 60f), "not on the board: " + TitleWorld.Screen + " under " + TitleWorld.Top);

    private static TutorialCompletions Lesson => TutorialPromptController.GetInstanceAllowNull()?.StayOnFlag ?? TutorialCompletions.None;

    /// <summary>Back on the board after the first win: the shop's lesson sells the gloves the wardrobe's lesson then puts on.</summary>
    private void ShopAndWardrobeLessons()
    {
        var saves = RoadSaves.Now();
        var board = MatchSelectController.GetInstance()!;
        // The coach's pages type themselves out a frame after the board settles.
        _world.Run(3f);
        Assert.Equal(TutorialCompletions.HasBoughtShopItem, Lesson);
        _world.Click(board.ShopButton);
        _world.Run(1f);
        var shop = Assert.IsType<ShopDialog>(TitleWorld.Top);
        var gloves = shop.TutorialShopCard!.Item!;
        Assert.Equal(LessonGloves, gloves.Equippable!.EquippableId);
        _world.Run(3f);
        _world.Click(shop.TutorialShopCard);
        _world.Run(1f);
        _world.Click(Assert.IsType<ShopPurchaseDialog>(TitleWorld.Top).ConfirmButton);
        _world.Run(0.5f);
        Assert.Equal(saves.Fedcred - gloves.Cost, RoadSaves.Now().Fedcred);
        Assert.False(TutorialController.Instance.HasNotBoughtShopItemTutorial());
        _world.Click(shop.CloseButton);
        _world.Run(1f);
        Assert.Null(TitleWorld.Top);

        _world.Run(3f);
        Assert.Equal(TutorialCompletions.HasEquippedItemFromWardrobe, Lesson);
        _world.Click(board.WardrobeButton);
        Assert.True(_road.ReachScreen("WardrobeSceneState", 10f, tap: false), "the wardrobe button led to " + TitleWorld.Screen);
        var wardrobe = WardrobeController.GetInstance()!;
        _world.Click(wardrobe.CustomizerTypeButtons.First(static t => t.EquippableType == PlayerEquippableType.Gloves));
        _world.Run(0.5f);
        _world.Click(wardrobe.CustomizerButtons.First(static b => b.GameObject.ActiveSelf && b.Equippable!.EquippableId == LessonGloves));
        _world.Run(0.5f);
        Assert.True(PlayerEquipsController.Instance.IsEquipped(Gloves));
        Assert.False(TutorialController.Instance.HasNotEquippedWardrobeItemTutorial());
        _road.Note("bought and wearing " + LessonGloves + ": " + RoadSaves.Now());

        _world.Press(Key.Escape);
        Assert.True(_road.ReachScreen("MatchSelectSceneState", 10f, tap: false), "the wardrobe's back led to " + TitleWorld.Screen);
        Assert.Equal(TutorialCompletions.None, Lesson);
    }

    private static PlayerEquippable Gloves => PlayerEquipsController.Instance.GetEquippableForId(LessonGloves)!;

    /// <summary>
    /// The program quits and starts again on the title with every save as it was; the coach points at the missions room,
    /// where the bot wins the lightest event mission of the day; back on the title the campaign button leads to the board.
    /// </summary>
    private void RestartAndTheEventMission()
    {
        var saves = RoadSaves.Now();
        _world.Restart();
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        Assert.Equal(saves, RoadSaves.Now());
        Assert.True(PlayerEquipsController.Instance.IsEquipped(Gloves));
        _world.Run(3f);
        Assert.Equal(TutorialCompletions.HasStartedMission, TitleWorld.Title.Prompts?.StayOnFlag);
        _world.Click(TitleWorld.Title.MissionsButton);
        Assert.True(_road.ReachScreen("MissionsRoomSceneState", 10f, tap: false), "the missions button led to " + TitleWorld.Screen);
        var room = MissionsRoomController.GetInstance()!;
        foreach (var b in room.MissionButtons) _road.Note("mission " + b.Modifier!.MissionId + " " + b.Modifier.Character + " " + b.Modifier.SetModifiers.Count);
        // The day's lightest mission among the fights already won: the others' Fight stays shut.
        var entry = room.MissionButtons.Where(static b => ProgressionController.Instance.GetCharacterCompletion(b.Modifier!.Character).IsBeaten())
            .MinBy(static b => b.Modifier!.SetModifiers.Count)!;
        var mission = entry.Modifier!;
        _world.Click(entry);
        Assert.Same(mission, room.DisplayedEventMission);
        _road.Note("room: fight " + room.FightButton!.Interactable + " top " + TitleWorld.Top + " lesson " + Lesson + " missions " + room.MissionButtons.Count + " entry " + entry.GameObject.ActiveInHierarchy);
        _world.Click(room.FightButton);
        _world.Run(1f);
        _road.Note("after fight: " + TitleWorld.Screen + " top " + TitleWorld.Top + " lesson " + Lesson);
        Assert.False(TutorialController.Instance.HasNotStartedMissionTutorial());

        var fight = _road.FightToResults();
        for (var attempt = 2; _road.Retried && attempt <= Attempts; attempt++) fight = _road.FightToResults();
        Assert.Equal(mission.Character.Character, fight.Opponent);
        Assert.True(fight.OpponentKnockedOut, "the bot lost the event mission");
        Assert.True(_road.ReachScreen("MissionsRoomSceneState", 60f), "the way out of the event mission ended on " + TitleWorld.Screen + " under " + TitleWorld.Top);
        var after = RoadSaves.Now();
        _road.Note("event mission " + mission.MissionId + ": " + after);
        Assert.True(MissionModifiersController.Instance.IsEventMissionCompleted(mission.MissionId));
        Assert.Empty(MissionModifiersController.Instance.ActiveEventMissions);
        Assert.Equal(saves.Targeted, after.Targeted);
        Assert.True(after.Fedcred > saves.Fedcred || after.Experience > saves.Experience, saves + " -> " + after);

        _world.Press(Key.Escape);
        Assert.True(_road.ReachScreen("TitleSceneState", 10f, tap: false), "the missions room's back led to " + TitleWorld.Screen);
        _world.Run(1f);
        _world.Click(TitleWorld.Title.CampaignButton);
        Assert.True(_road.ReachScreen("MatchSelectSceneState", 10f, tap: false), "the campaign button led to " + TitleWorld.Screen);
    }

    /// <summary>From the board, the fight menu's time trial against a beaten opponent: a win keeps its times.</summary>
    private void TimeTrial(CharacterType opponent)
    {
        var trials = TimeTrialController.Instance;
        var before = RoadSaves.Now();
        ReachBoard();
        _road.StartFromBoard(opponent, timeTrial: true);
        var fight = _road.FightToResults();
        for (var attempt = 2; _road.Retried && attempt <= Attempts; attempt++) fight = _road.FightToResults();
        Assert.Equal(opponent, fight.Opponent);
        Assert.True(fight.OpponentKnockedOut, "the bot lost the time trial against " + opponent);
        ReachBoard();
        _road.Note("time trial " + opponent + ": " + RoadSaves.Now() + " clock " + trials.GetBestClockTimeForCharacter(opponent)
            + " real " + trials.GetBestRealTimeForCharacter(opponent));
        Assert.Equal(before.Targeted, RoadSaves.Now().Targeted);
        Assert.Equal(MatchEndResult.FirstVictory, fight.Shown);
        // The match clock runs faster than real time; the real time counts the intros and the end as well as the fight.
        Assert.InRange(trials.GetBestClockTimeForCharacter(opponent), 1f, 3f * 180f);
        Assert.InRange(trials.GetBestRealTimeForCharacter(opponent), fight.Seconds, float.MaxValue);
    }

    /// <summary>
    /// From the title, the settings' reset: the tutorial fight again, with nothing left of the campaign, the wallet, the
    /// level or the wardrobe; the time-trial records stay. The tutorial pays as it did the first time.
    /// </summary>
    private void ResetGame()
    {
        var trials = TimeTrialController.Instance;
        var clock = trials.GetBestClockTimeForCharacter(CharacterType.VodaZivore);
        _world.Press(Key.Escape);
        Assert.True(_road.ReachScreen("TitleSceneState", 10f, tap: false), "the board's back led to " + TitleWorld.Screen);
        _world.Run(1f);
        _world.Click(TitleWorld.Title.SettingsButton);
        _world.Run(1f);
        var settings = Assert.IsType<SettingsDialog>(TitleWorld.Top);
        _world.Click(settings.ResetGameButton);
        _world.Run(1f);
        _world.Click(Assert.IsType<RodiduConfirmationDialog>(TitleWorld.Top).ConfirmButton);
        Assert.True(_road.ReachScreen("GameSceneState", 30f, tap: false), "the reset led to " + TitleWorld.Screen);
        Assert.Null(TitleWorld.Top);

        Assert.Equal(new RoadSaves(0, 0, 0, 0, 0, new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0)), RoadSaves.Now());
        Assert.False(PlayerEquipsController.Instance.IsEquipped(Gloves));
        Assert.False(CharacterZirovez.HasSeenZelvranomicon);
        Assert.True(TutorialController.Instance.HasNotBoughtShopItemTutorial());
        Assert.Equal(clock, trials.GetBestClockTimeForCharacter(CharacterType.VodaZivore));
        foreach (var opponent in Campaign) Assert.False(ProgressionController.Instance.GetCharacterCompletion(opponent, 0).IsBeaten(), opponent + " still beaten");

        PlayTutorial();
        Assert.True(_road.ReachScreen("GameSceneState", 30f, tap: false));
    }
}
