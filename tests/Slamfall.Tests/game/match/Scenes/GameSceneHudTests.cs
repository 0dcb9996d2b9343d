/*
 * Plays whole matches and measures where the HUD stands, either by how far a piece has slid or by
 * rectangles that must not overlap. Fight starts a ring with set rules, and FightAgainst opens a
 * match with a chosen opponent; both return once the round is being fought, and the caller
 * disposes the match. The other helpers search the live scene for pieces by type or name, so they
 * need a running match. Rectangles come from HudRects, and a position holds only for the moment it
 * is read, so tests run the match on before measuring anything that moves.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.GameStory;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Speech;
using Slamfall.GUI.Status;
using Slamfall.GUI.Tutorials;
using Slamfall.Match.Scenes;
using Slamfall.Utils.Tutorials;
using Slamfall.Tests.Game.Match.Controller;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Match.Scenes;

/// <summary>The HUD of the real game scene around knock-downs: what slides away, what stays, and the pips that count.</summary>
public sealed class GameSceneHudTests
{
    /// <summary>
    /// The attack delay picks who is likely to go down: the knock-down test passes 0.3 to get the
    /// player floored and 0.8 to get the opponent floored.
    /// </summary>
    private static MatchHarness Fight(float attackDelay)
    {
        var match = TestRing.Start(TestRing.Rules(rounds: 3, knockdowns: 5, technical: 3), attackDelay);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        return match;
    }

    // The real scenes of a fight against that opponent, the round fought.
    private static MatchHarness FightAgainst(CharacterType opponent, bool coachLessons = false)
    {
        var match = new MatchHarness(opponent, coachLessons: coachLessons);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f));
        return match;
    }

    /// <summary>
    /// Fails the test when no sliding piece has that name, so callers can use the result without a
    /// check.
    /// </summary>
    private static SlideGUIHandler Piece(string name)
    {
        var piece = EngineObject.FindAll<SlideGUIHandler>(true).FirstOrDefault(s => s.GameObject.Name == name);
        Assert.NotNull(piece);
        return piece;
    }

    /// <summary>
    /// A piece is out when it stands within one unit of its starting position plus its slide
    /// vector. Midway through a slide it is neither out nor home, so a check must wait for the
    /// slide to end.
    /// </summary>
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

        // To floor the player the match simply runs on; to floor the opponent the harness has to
        // brawl. Both stop at the first countdown.
        Assert.True(playerDown ? match.RunUntil(() => match.Controller!.IsCountdown, 60f) : match.BrawlUntil(() => match.Controller!.IsCountdown, 60f));
        // Gives the slides time to finish before positions are compared.
        match.Run(1.2f);

        Assert.All(top, name => Assert.True(Out(Piece(name)), name));
        // With the player down, the stamina and special bars must be out too; with the opponent
        // down, the same check demands that they are not.
        Assert.All(player, name => Assert.Equal(playerDown, Out(Piece(name))));
        // Back on its feet (the player through the minigame), the fight and the HUD come back.
        var bot = new PlayerBot(match.Player!, match.Opponent!, BotSkill.Idle);
        Assert.True(match.PlayUntil(bot, () => match.Controller!.IsFighting, 15f), string.Join(" > ", match.States));
        // The fight resumes before the pieces are back, so they get up to 1.5 s to reach home.
        Assert.True(match.RunUntil(() => top.Concat(player).All(name => Home(Piece(name))), 1.5f));
    }

    [Fact]
    public void Knockdown_pips_stand_in_a_row_and_light_one_by_one()
    {
        using var match = Fight(0.8f);
        var bar = EngineObject.FindAll<CharacterHealthBar>(true).Single(b => b.GameObject.Name == "OpponentHealthBar");
        // Brings the layout up to date before the pips' rectangles are read.
        Canvas.ForceUpdateCanvases();
        var centres = bar.Pips.Select(p => ((RectTransform)p.Transform).Rect.Center.X).ToArray();
        // Three pips are expected although Fight allows five knockdowns, so the row does not
        // follow that number.
        Assert.Equal(3, centres.Length);
        // Each centre must lie more than 30 units right of the one before, which proves both the
        // order and the gap.
        Assert.True(centres[0] + 30f < centres[1] && centres[1] + 30f < centres[2], string.Join(", ", centres));

        Assert.True(match.BrawlUntil(() => match.Controller!.IsCountdown, 60f));
        // After one knock-down only the leftmost pip is lit.
        Assert.Equal([true, false, false], bar.Pips.Select(p => p.Toggled));
    }

    [Theory]
    [InlineData(Slamfall.GameStory.CharacterType.VodaZivore)]
    [InlineData(Slamfall.GameStory.CharacterType.TheZirovez)]
    public void The_pause_button_and_the_health_bars_never_meet(Slamfall.GameStory.CharacterType opponent)
    {
        using var match = FightAgainst(opponent);

        var pause = Piece(GameSceneHudPieces.PauseButtonName).RectTransform!.Rect;
        var bars = EngineObject.FindAll<CharacterHealthBar>(true).Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.True(bars.Count >= 2);
        Assert.All(bars, bar => Assert.False(((RectTransform)bar.Transform).Rect.Overlaps(pause), bar.GameObject.Name + " meets the pause button"));
    }

    // In the two-body boss's fight the first bar's "DANGER!" stood on the second bar's name, the second's on the
    // bodies' bubbles.
    [Theory]
    [InlineData(CharacterType.VodaZivore)]
    [InlineData(CharacterType.TheZirovez)]
    public void A_danger_label_meets_no_other_bar_no_name_and_no_speech_bubble(CharacterType opponent)
    {
        using var match = FightAgainst(opponent);
        var bars = EngineObject.FindAll<CharacterHealthBar>(true).Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Every bar in danger at once: each label as it shows.
        foreach (var bar in bars) bar.DangerText!.GameObject.SetActive(true);
        // Lets the labels just switched on go through some frames before they are measured.
        match.Run(0.2f);
        // A bar without a "Name" child is skipped here and not treated as a failure.
        var names = bars.Select(b => b.Transform.Find("Name")).Where(n => n != null).Select(n => ("name", TextOf(n!.GetComponent<RodiduText>()!))).ToList();
        var bubbles = match.Opponent!.SpeechBubbles.Select(b => ("bubble", WithTail(b)));
        foreach (var bar in bars)
        {
            var danger = TextOf(bar.DangerText!);
            // A label without width would meet nothing and pass unnoticed.
            Assert.True(danger.Width > 0f);
            // The label's own bar is left out, but its own name stays in, since the names of all
            // bars are added.
            var others = bars.Where(b => b != bar).Select(b => (b.GameObject.Name, RectOf(b))).Concat(names).Concat(bubbles);
            AssertClear(bar.GameObject.Name + "'s danger", danger, others.Append(("pause button", RectOf(Piece(GameSceneHudPieces.PauseButtonName)))));
        }
        // Confirms that the loop covered the expected bars: three against TheZirovez, two against
        // VodaZivore.
        Assert.Equal(opponent == CharacterType.TheZirovez ? 3 : 2, bars.Count);
    }

    // The tutorial's phone, grown, stood over the pause button and its finger over the special bar and its label.
    [Fact]
    public void The_tutorial_s_hints_meet_neither_the_pause_button_nor_the_special_bar_and_its_label()
    {
        using var match = FightAgainst(CharacterType.TrainingDummy);
        var bag = (Slamfall.Characters.Opponents.CharacterTutorial)match.Opponent!;
        var special = EngineObject.FindFirst<PlayerSpecialBar>(true)!;
        (string, Rect)[] hud =
        [
            ("pause button", RectOf(Piece(GameSceneHudPieces.PauseButtonName))), ("special bar", RectOf(special)),
            ("special ready", RectOf(special.MaxSpecialText!.Transform)),
        ];
        // Both hints are switched on by hand, so the test does not depend on which input device
        // the game would show them for.
        foreach (var hint in new[] { bag.PhoneControlsSkeleton!, bag.ControllerControlsSkeleton! })
        {
            hint.GameObject.SetActive(true);
            // Every clip through, the hint's outline as far as it reaches (the world is drawn 1:1 while the camera rests).
            foreach (var clip in hint.SkeletonData!.Animations)
            {
                hint.AnimationState!.SetAnimation(0, clip.Name, false);
                // The box starts inside out, so the first point drawn sets both corners and later
                // points can only widen it.
                var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                for (var t = 0f; t <= clip.Duration; t += 0.05f)
                {
                    // Moves the hint alone by 0.05 s while the match stands still. It comes before
                    // the draw, so the first sample is at 0.05 s, and a clip of one second gives
                    // about 21 samples.
                    hint.UpdateSkeleton(0.05f);
                    var frame = new Engine.Rendering.DrawList();
                    hint.Draw(frame);
                    foreach (var p in frame.Points) (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
                }
                // The box spans the whole clip, so it is at least as large as the hint in any
                // sampled frame, and a hint that passes is clear in all of them.
                AssertClear(hint.GameObject.Name + " " + clip.Name, Rect.FromMinMax(min, max), hud);
            }
        }
    }

    // The left bubble stood over the end of the round badge, the right one touched the pause button.
    [Theory]
    [InlineData(CharacterType.VodaZivore)]
    [InlineData(CharacterType.TheZirovez)]
    public void The_opponent_s_bubbles_meet_neither_the_badges_nor_the_pause_button_nor_each_other(CharacterType opponent)
    {
        using var match = FightAgainst(opponent);
        var bubbles = match.Opponent!.SpeechBubbles.Select(WithTail).ToList();
        // The code below relies on the order: the right bubble is first, the left one second.
        Assert.Equal(2, bubbles.Count);
        (string, Rect)[] top = [("round badge", RectOf(Piece("RoundBadge"))), ("clock", RectOf(Piece("ClockBadge"))),
            ("pause button", RectOf(Piece(GameSceneHudPieces.PauseButtonName))), ("other bubble", bubbles[1])];
        AssertClear("the right bubble", bubbles[0], top);
        // The last entry of the list is the left bubble itself, which would meet itself, so the
        // slice drops it. The pair was already compared in the line above.
        AssertClear("the left bubble", bubbles[1], top[..3]);
    }

    private static Rect TextOf(RodiduText label) => HudRects.TextOf(label);

    private static Rect RectOf(Transform piece) => HudRects.Of(piece);

    private static Rect RectOf(Component piece) => HudRects.Of(piece);

    private static Rect Intersection(Rect a, Rect b) => HudRects.Intersection(a, b);

    private static Rect WithTail(SpeechBubble bubble) => HudRects.WithTail(bubble);

    // Where the player's bars, their labels (shown or not: any may show with the coach), the round badge and the
    // danger label stand.
    private static List<(string Name, Rect Rect)> PlayerHud()
    {
        var stamina = EngineObject.FindFirst<PlayerStaminaBar>(true)!;
        var special = EngineObject.FindFirst<PlayerSpecialBar>(true)!;
        // Single throws unless exactly one bar has this name, so a missing or doubled player bar
        // fails the test.
        var health = EngineObject.FindAll<CharacterHealthBar>(true).Single(b => b.GameObject.Name == "PlayerHealthBar");
        return
        [
            ("stamina bar", RectOf(stamina)), ("winded", RectOf(stamina.WindedText!)), ("low stamina", RectOf(stamina.LowStaminaText!.Transform)),
            ("special bar", RectOf(special)), ("special ready", RectOf(special.MaxSpecialText!.Transform)),
            ("round badge", RectOf(Piece("RoundBadge"))), ("danger", RectOf(health.DangerText!)),
        ];
    }

    private static void AssertClear(string what, Rect rect, IEnumerable<(string Name, Rect Rect)> pieces) => HudRects.AssertClear(what, rect, pieces);

    // In a campaign fight the coach stood over the stamina bar and its label ("...NDED!" was all that showed of it),
    // and his bubble over the count's numbers.
    [Fact]
    public void The_coach_and_his_bubble_stand_clear_of_the_bars_their_labels_the_opponent_s_bubbles_the_count_and_the_get_up_game()
    {
        using var match = FightAgainst(CharacterType.VodaZivore, coachLessons: true);
        var coach = TutorialPromptController.GetInstanceAllowNull()!;
        // StayOnFlag tells which lesson the coach is on; the punch lesson is the first layout
        // measured.
        Assert.True(match.RunUntil(() => coach.StayOnFlag == TutorialCompletions.HasPunched, 30f));
        // Lets the coach and his bubble come to rest, as the rectangles taken below are used to
        // the end of the test.
        match.Run(1.5f);
        var speaker = coach.TutorialSpeakerSkeleton!;
        // The coach is drawn as far as his stage reaches.
        var figure = Intersection(RectOf(speaker), RectOf(speaker.Transform.Parent!));
        // A coach cropped to nothing would pass each overlap check, so a real height is required
        // first.
        Assert.True(figure.Height > 300f, "the coach shows: " + figure);
        var bubble = WithTail(coach.PromptBubble!);
        var hud = PlayerHud();
        var opponentBubbles = match.Opponent!.SpeechBubbles.Select(b => ("opponent's bubble", WithTail(b))).ToList();
        Assert.Equal(2, opponentBubbles.Count);
        AssertClear("the coach", figure, hud.Append(("coach's bubble", bubble)));
        AssertClear("the coach's bubble", bubble, hud.Concat(opponentBubbles));

        // Nothing plays for the player here, so the opponent's attacks bring the knock-down that
        // starts the get-up lesson.
        Assert.True(match.RunUntil(() => coach.StayOnFlag == TutorialCompletions.HasGotUp, 90f), "the get-up lesson came: " + coach.StayOnFlag);
        var count = EngineObject.FindFirst<GameSceneCountdownLabel>(true)!.GetComponent<RodiduText>()!;
        // The same label also shows words, so the wait ends only when its text parses as a number.
        Assert.True(match.RunUntil(() => count.GameObject.ActiveInHierarchy && int.TryParse(count.Text!.Text, out _), 10f));
        // Every number where it rests (it flies in from far larger, fading in), to the count-out.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var numbers = new HashSet<string>();
        // The callback does the measuring as the match runs. Frames where the label is hidden,
        // still fading in or showing a word add nothing, and the run ends once the coach leaves
        // the get-up lesson or after 15 s.
        match.RunUntil(() =>
        {
            if (!count.GameObject.ActiveInHierarchy || count.Color.A < 0.99f || !int.TryParse(count.Text!.Text, out _))
                return coach.StayOnFlag != TutorialCompletions.HasGotUp;
            // The set keeps each number once, however many frames it shows for, so its size tells
            // how far the count went.
            numbers.Add(count.Text.Text);
            var shown = TextOf(count);
            (min, max) = (Vector2.Min(min, shown.Position), Vector2.Max(max, new Vector2(shown.XMax, shown.YMax)));
            return coach.StayOnFlag != TutorialCompletions.HasGotUp;
        }, 15f);
        // At least eight different numbers must have been measured; with fewer, the joined box
        // below could be too small to prove anything.
        Assert.True(numbers.Count >= 8, string.Join(" ", numbers));
        var number = Rect.FromMinMax(min, max);
        var panel = RectOf(EngineObject.FindFirst<PlayerGetUpMinigame>(true)!);
        // The bubble is measured again because the coach has moved on to another lesson since the
        // first reading.
        bubble = WithTail(coach.PromptBubble!);
        AssertClear("the coach's bubble", bubble, [("count", number), ("get-up game", panel), .. opponentBubbles]);
        AssertClear("the coach", figure, [("get-up game", panel)]);
        // The opponent's bubbles keep their earlier rectangles and are compared with the box that
        // joins all the numbers seen.
        Assert.All(opponentBubbles, b => AssertClear("the opponent's bubble", b.Item2, [("count", number)]));
    }
}
