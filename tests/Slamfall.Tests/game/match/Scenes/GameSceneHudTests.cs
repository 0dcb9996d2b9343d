using System.Numerics;
using Engine.Core;
using Engine.UI;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Status;
using Slamfall.Match.Scenes;
using Slamfall.Tests.Game.Match.Controller;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Match.Scenes;

/// <summary>The HUD of the real game scene around knock-downs: what slides away, what stays, and the pips that count.</summary>
public sealed class GameSceneHudTests
{
    private static MatchHarness Fight(float attackDelay)
    {
        var match = TestRing.Start(TestRing.Rules(rounds: 3, knockdowns: 5, technical: 3), attackDelay);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        return match;
    }

    private static SlideGUIHandler Piece(string name)
    {
        var piece = EngineObject.FindAll<SlideGUIHandler>(true).FirstOrDefault(s => s.GameObject.Name == name);
        Assert.NotNull(piece);
        return piece;
    }

    private static bool Out(SlideGUIHandler piece) =>
        Vector2.Distance(piece.RectTransform!.AnchoredPosition, new Vector2(piece.StartingPosition.X, piece.StartingPosition.Y) + piece.SlideVector) < 1f;

    private static bool Home(SlideGUIHandler piece) =>
        Vector2.Distance(piece.RectTransform!.AnchoredPosition, new Vector2(piece.StartingPosition.X, piece.StartingPosition.Y)) < 1f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_knockdown_slides_the_hud_away_and_the_player_keeps_their_bars_only_while_the_opponent_is_down(bool playerDown)
    {
        using var match = Fight(playerDown ? 0.3f : 0.8f);
        string[] top = ["PlayerHealthBar", "OpponentHealthBar", "RoundBadge", "ClockBadge", GameSceneHudPieces.PauseButtonName];
        string[] player = ["StaminaBar", "SpecialBar"];
        Assert.All(top.Concat(player), name => Assert.True(Home(Piece(name)), name));

        Assert.True(playerDown ? match.RunUntil(() => match.Controller!.IsCountdown, 60f) : match.BrawlUntil(() => match.Controller!.IsCountdown, 60f));
        match.Run(1.2f);

        Assert.All(top, name => Assert.True(Out(Piece(name)), name));
        Assert.All(player, name => Assert.Equal(playerDown, Out(Piece(name))));
        // Back on its feet (the player through the minigame), the fight and the HUD come back.
        var bot = new PlayerBot(match.Player!, match.Opponent!, BotSkill.Idle);
        Assert.True(match.PlayUntil(bot, () => match.Controller!.IsFighting, 15f), string.Join(" > ", match.States));
        Assert.True(match.RunUntil(() => top.Concat(player).All(name => Home(Piece(name))), 1.5f));
    }

    [Fact]
    public void Knockdown_pips_stand_in_a_row_and_light_one_by_one()
    {
        using var match = Fight(0.8f);
        var bar = EngineObject.FindAll<CharacterHealthBar>(true).Single(b => b.GameObject.Name == "OpponentHealthBar");
        Canvas.ForceUpdateCanvases();
        var centres = bar.Pips.Select(p => ((RectTransform)p.Transform).Rect.Center.X).ToArray();
        Assert.Equal(3, centres.Length);
        Assert.True(centres[0] + 30f < centres[1] && centres[1] + 30f < centres[2], string.Join(", ", centres));

        Assert.True(match.BrawlUntil(() => match.Controller!.IsCountdown, 60f));
        Assert.Equal([true, false, false], bar.Pips.Select(p => p.Toggled));
    }

    [Theory]
    [InlineData(Slamfall.GameStory.CharacterType.VodaZivore)]
    [InlineData(Slamfall.GameStory.CharacterType.TheZirovez)]
    public void The_pause_button_and_the_health_bars_never_meet(Slamfall.GameStory.CharacterType opponent)
    {
        using var match = new MatchHarness(opponent);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f));

        var pause = Piece(GameSceneHudPieces.PauseButtonName).RectTransform!.Rect;
        var bars = EngineObject.FindAll<CharacterHealthBar>(true).Where(b => b.GameObject.ActiveInHierarchy).ToList();
        Assert.True(bars.Count >= 2);
        Assert.All(bars, bar => Assert.False(((RectTransform)bar.Transform).Rect.Overlaps(pause), bar.GameObject.Name + " meets the pause button"));
    }

    [Theory]
    [InlineData(Slamfall.GameStory.CharacterType.Krazelvra, "Krazelvra")]
    [InlineData(Slamfall.GameStory.CharacterType.TheZirovez, "Dazezu")]
    public void A_boss_bar_carries_the_boss_name_over_its_inner_start(Slamfall.GameStory.CharacterType opponent, string name)
    {
        using var match = new MatchHarness(opponent);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f));
        Canvas.ForceUpdateCanvases();

        var label = EngineObject.FindAll<Rodidu.GUI.Text.RodiduText>(true).SingleOrDefault(t => t.GameObject.ActiveInHierarchy && t.BuiltText == name);
        Assert.NotNull(label);
        var bar = EngineObject.FindAll<CharacterHealthBar>(true).Where(b => b.GameObject.ActiveInHierarchy)
            .OrderBy(b => ((RectTransform)b.Transform).Rect.Y).First(b => ((RectTransform)b.Transform).Rect.Center.X > 960f);
        var text = ((RectTransform)label.Transform).Rect;
        var barRect = ((RectTransform)bar.Transform).Rect;
        Assert.True(barRect.Contains(text.Center), $"{text} off {barRect}");
    }
}
