using Engine.Testing;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.GUI.Wardrobe;
using Slamfall.Match.States;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Scenes;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.GUI.Tutorials;
using Slamfall.Utils.Tutorials;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Frontend.Scenes.Road;

/// <summary>The player's whole road from empty saves, as far as the game goes, checking the saves after every step.</summary>
public sealed class PlayerRoadTests(ITestOutputHelper output) : IDisposable
{
    // The campaign after the tutorial, in its order, up to the bosses: the first boss's knock-out ending does not yet
    // lead back to the board, and the last boss is still being built, so the road stops before them.
    private static readonly CharacterType[] Campaign =
    [
        CharacterType.VodaZivore, CharacterType.Zelvra, CharacterType.Dazudevo, CharacterType.VizIdaz, CharacterType.DereverUda,
        CharacterType.Zazeduzizi,
    ];

    private const string LessonGloves = "gloves_bubble";
    private const int Attempts = 3;

    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    [OwnShard]
    public void From_empty_saves_the_bot_plays_the_tutorial_the_campaign_the_shop_and_the_wardrobe_through_the_screens()
    {
        var road = new PlayerRoad(_world, output);
        _world.Game.Start();
        _world.Settle();
        Assert.Equal("GameSceneState", TitleWorld.Screen);
        Assert.Equal(new RoadSaves(0, 0, 0, 0, 0, new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0)), RoadSaves.Now());

        road.FightUntil(static _ => ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0).IsBeaten(), 300f);
        road.Note("tutorial won: " + RoadSaves.Now());
        Assert.Equal(3, ProgressionController.Instance.GetCharacterMatchGrade(CharacterType.TrainingDummy, 0));

        // Winning the tutorial leads straight into the first campaign fight, with no results folder.
        var first = true;
        foreach (var opponent in Campaign)
        {
            if (!FightCampaign(road, opponent, first)) return;
            first = false;
            if (opponent == CharacterType.VodaZivore) ShopAndWardrobeLessons(road);
            if (opponent == CharacterType.Zelvra) RestartAndBackToTheBoard(road);
        }

        Assert.Equal(new CharacterTypeWithPrestige(CharacterType.TheZirovez, 0), RoadSaves.Now().Targeted);
        road.Note("skipped: the bosses, the promotion, prestige 1, the time trial and the reset");
    }

    /// <summary>Fights one campaign opponent (from the board unless it follows the tutorial) until it is beaten; false when the road stops here.</summary>
    private bool FightCampaign(PlayerRoad road, CharacterType opponent, bool afterTutorial)
    {
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var before = RoadSaves.Now();
            if (!afterTutorial || attempt > 1)
            {
                Assert.True(road.ReachScreen("MatchSelectSceneState", 30f), "not on the board: " + TitleWorld.Screen);
                Assert.Equal(new CharacterTypeWithPrestige(opponent, 0), before.Targeted);
                road.StartFromBoard(opponent);
            }

            var fight = road.FightToResults();
            Assert.Equal(opponent, fight.Opponent);
            Assert.True(road.ReachScreen("MatchSelectSceneState", 60f), "the way out of the " + opponent + " fight ended on " + TitleWorld.Screen + " under " + TitleWorld.Top);
            var after = RoadSaves.Now();
            road.Note(opponent + " attempt " + attempt + ": " + after);
            var won = ProgressionController.Instance.GetCharacterCompletion(opponent, 0).IsBeaten();
            if (fight.OpponentKnockedOut) Assert.True(won);
            if (fight.PlayerKnockedOut) Assert.False(won);
            if (won)
            {
                Assert.Equal(MatchEndResult.FirstVictory, fight.Shown);
                Assert.True(after.Fedcred > before.Fedcred && after.Experience > before.Experience, before + " -> " + after);
                Assert.True(after.Level >= before.Level && after.Stars >= before.Stars, before + " -> " + after);
                Assert.NotEqual(new CharacterTypeWithPrestige(opponent, 0), after.Targeted);
                return true;
            }

            Assert.Equal(attempt == 1 ? MatchEndResult.FirstLoss : MatchEndResult.RepeatedLoss, fight.Shown);
            Assert.Equal((before.Fedcred, before.Experience), (after.Fedcred, after.Experience));
        }

        Assert.Fail("the bot lost " + Attempts + " times to " + opponent);
        return false;
    }

    private static TutorialCompletions Lesson => TutorialPromptController.GetInstanceAllowNull()?.StayOnFlag ?? TutorialCompletions.None;

    /// <summary>Back on the board after the first win: the shop's lesson sells the gloves the wardrobe's lesson then puts on.</summary>
    private void ShopAndWardrobeLessons(PlayerRoad road)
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
        Assert.True(road.ReachScreen("WardrobeSceneState", 10f, tap: false), "the wardrobe button led to " + TitleWorld.Screen);
        var wardrobe = WardrobeController.GetInstance()!;
        _world.Click(wardrobe.CustomizerTypeButtons.First(static t => t.EquippableType == PlayerEquippableType.Gloves));
        _world.Run(0.5f);
        _world.Click(wardrobe.CustomizerButtons.First(static b => b.GameObject.ActiveSelf && b.Equippable!.EquippableId == LessonGloves));
        _world.Run(0.5f);
        Assert.True(PlayerEquipsController.Instance.IsEquipped(Gloves));
        Assert.False(TutorialController.Instance.HasNotEquippedWardrobeItemTutorial());
        road.Note("bought and wearing " + LessonGloves + ": " + RoadSaves.Now());

        _world.Press(Engine.Input.Key.Escape);
        Assert.True(road.ReachScreen("MatchSelectSceneState", 10f, tap: false), "the wardrobe's back led to " + TitleWorld.Screen);
        Assert.Equal(TutorialCompletions.None, Lesson);
    }

    private static PlayerEquippable Gloves => PlayerEquipsController.Instance.GetEquippableForId(LessonGloves)!;

    /// <summary>The program quits and starts again on the title with every save as it was; the campaign button leads back to the board.</summary>
    private void RestartAndBackToTheBoard(PlayerRoad road)
    {
        var saves = RoadSaves.Now();
        _world.Restart();
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        Assert.Equal(saves, RoadSaves.Now());
        Assert.True(PlayerEquipsController.Instance.IsEquipped(Gloves));
        // After the second win the coach points at the missions room; its event mission is not played here yet.
        _world.Run(3f);
        if (TitleWorld.Title.Prompts?.StayOnFlag == TutorialCompletions.HasStartedMission)
        {
            _world.Click(TitleWorld.Title.MissionsButton);
            Assert.True(road.ReachScreen("MissionsRoomSceneState", 10f, tap: false), "the missions button led to " + TitleWorld.Screen);
            road.Note("skipped: the event mission");
            _world.Press(Engine.Input.Key.Escape);
            Assert.True(road.ReachScreen("TitleSceneState", 10f, tap: false), "the missions room's back led to " + TitleWorld.Screen);
            _world.Run(1f);
        }
        _world.Click(TitleWorld.Title.CampaignButton);
        Assert.True(road.ReachScreen("MatchSelectSceneState", 10f, tap: false), "the campaign button led to " + TitleWorld.Screen);
    }
}
