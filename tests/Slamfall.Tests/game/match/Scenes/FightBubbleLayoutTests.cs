using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Speech;
using Slamfall.GUI.Status;
using Slamfall.GUI.Tutorials;
using Slamfall.Match.Scenes;
using Slamfall.Tests.Game.Common.Portraits;
using Slamfall.Tests.Support.Bot;

namespace Slamfall.Tests.Game.Match.Scenes;

/// <summary>
/// A real match with the coach's lessons, the bot fighting: on every frame each speech bubble of the opponent that
/// shows stands clear of every HUD piece that shows, of its other bubbles, of the coach and his bubble, and of the
/// opponent's thought bubbles.
/// </summary>
public sealed class FightBubbleLayoutTests
{
    private const float ShowsFrom = 0.02f;
    private const float RimRoom = 10f;

    private static bool Shows(Component? piece) => piece != null && piece.GameObject.ActiveInHierarchy && CanvasGroup.CombinedAlpha(piece.GameObject) > ShowsFrom;

    // Every piece of the HUD that shows this frame, with where it stands.
    private static List<(string Name, Rect Rect)> Hud(TutorialPromptController? coach)
    {
        var pieces = new List<(string, Rect)>();
        void Add(string name, Component? piece, Rect? rect = null)
        {
            if (Shows(piece)) pieces.Add((name, rect ?? HudRects.Of(piece!)));
        }
        void Text(string name, RodiduText? label)
        {
            if (Shows(label)) pieces.Add((name, HudRects.TextOf(label!)));
        }
        foreach (var bar in EngineObject.FindAll<CharacterHealthBar>(true))
        {
            Add(bar.GameObject.Name, bar);
            Add(bar.GameObject.Name + " pips", bar.PipBounds);
            Text(bar.GameObject.Name + " danger", bar.DangerText);
            Text(bar.GameObject.Name + " name", bar.Transform.Find("Name")?.GetComponent<RodiduText>());
        }
        string[] named = ["RoundBadge", "ClockBadge", GameSceneHudPieces.PauseButtonName, GameSceneHudPieces.ExhaustionBannerName];
        foreach (var piece in EngineObject.FindAll<SlideGUIHandler>(true).Concat<Behaviour>(EngineObject.FindAll<ExhaustedGUIHandler>(true)))
            if (named.Contains(piece.GameObject.Name)) Add(piece.GameObject.Name, piece);
        var stamina = EngineObject.FindFirst<PlayerStaminaBar>(true)!;
        Add("stamina bar", stamina);
        Text("winded", stamina.WindedText);
        Text("low stamina", stamina.LowStaminaText!.GetComponent<RodiduText>());
        var special = EngineObject.FindFirst<PlayerSpecialBar>(true)!;
        Add("special bar", special);
        Text("special ready", special.MaxSpecialText!.GetComponent<RodiduText>());
        var count = EngineObject.FindFirst<GameSceneCountdownLabel>(true)!.GetComponent<RodiduText>()!;
        // The count and the calls ("TRAINING DONE!") fly in from far larger, fading in: where they rest counts.
        if (count.Color.A >= 0.99f && count.Text!.Text.Length > 0) Text("count \"" + count.Text.Text + "\"", count);
        Add("get-up game", EngineObject.FindFirst<PlayerGetUpMinigame>(true));
        if (coach != null && coach.Enabled && coach.TutorialSpeakerSkeleton is { } speaker)
            Add("coach", speaker, HudRects.Intersection(HudRects.Of(speaker), HudRects.Of(speaker.Transform.Parent!)));
        if (coach != null && coach.PromptBubble is { } bubble) Add("coach's bubble", bubble, HudRects.WithTail(bubble));
        return pieces;
    }

    // DazuDevo's thought bubbles that stand in his arch, where they show on the screen, while he stands.
    private static IEnumerable<(string Name, Rect Rect)> ThoughtBubbles(CharacterOpponent opponent)
    {
        if (opponent is not CharacterDazuDevo dazuDevo || dazuDevo.GetComponent<SkeletonAnimation>() is not { Skeleton: { } skeleton } body) yield break;
        if (MathF.Abs(skeleton.FindBone("bubbles")!.WorldRotation) > 45f) yield break;
        var camera = Engine.Rendering.Camera.Main;
        var (scale, offset) = camera == null ? (1f, Vector2.Zero) : camera.View;
        foreach (var slot in skeleton.Slots)
        {
            if (!slot.Name.StartsWith("bubble", StringComparison.Ordinal) || slot.Attachment is not ShapeAttachment shape || slot.Color.A <= ShowsFrom) continue;
            var index = slot.Name[6] - '0';
            if (dazuDevo.GetCurrentTrackEntry(CharacterDazuDevo.BravadoBubbleLayerTrackBaseIndex + 1 + index)?.Animation.Name != DazuDevoClips.BubbleOnIdle(index)) continue;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var p in shape.Points)
            {
                var screen = body.SkeletonToWorld(slot.Bone.LocalToWorld(p)) * scale + offset;
                (min, max) = (Vector2.Min(min, screen), Vector2.Max(max, screen));
            }
            yield return ("thought " + slot.Name, Rect.FromMinMax(min, max));
        }
    }

    // DazuDevo's bubbles stood over his thought bubbles; a line that restarted a bubble's bob crept it down the screen.
    // A middling player, whose fight goes the distance with knock-downs both ways, and one who only gets up, with
    // the coach's get-up lesson up as the opponent gloats; at both window sizes.
    public static TheoryData<CharacterType, int, int, bool> OpponentsAtBothSizes()
    {
        var cases = new TheoryData<CharacterType, int, int, bool>();
        foreach (var opponent in CharacterLookTests.Opponents)
            foreach (var (width, height) in new[] { (1920, 1080), (1280, 720) })
                foreach (var idle in new[] { false, true })
                    // The dummy never hits back: an idle player sees no line.
                    if (!idle || opponent != CharacterType.TrainingDummy) cases.Add(opponent, width, height, idle);
        return cases;
    }

    [Theory]
    [MemberData(nameof(OpponentsAtBothSizes))]
    public void Every_bubble_that_shows_stands_clear_of_the_hud_the_coach_the_other_bubbles_and_the_thought_bubbles(CharacterType opponent, int width, int height,
        bool idle)
    {
        using var match = BotMatch.Open(opponent, 0, idle ? BotSkill.Idle : new BotSkill(ReactionDelay: 0.3f, MistakeChance: 0.5f), coachLessons: true);
        match.Harness.Host.SetScreenSize(width, height);
        var coach = TutorialPromptController.GetInstanceAllowNull();
        // His whole arch of thought bubbles, as a cocky start gives it.
        if (match.Opponent is CharacterDazuDevo dazuDevo) dazuDevo.ModifyBravado(1500);
        var meetings = new List<string>();
        var (lines, showing, withCoach) = (0, new HashSet<SpeechBubble>(), 0);
        match.RunUntil(() =>
        {
            if (match.Harness.Opponent == null) return true;
            var bubbles = match.Opponent.SpeechBubbles.Where(Shows).ToList();
            showing.IntersectWith(bubbles);
            lines += bubbles.Count(showing.Add);
            if (bubbles.Count == 0) return match.Harness.Results != null;
            var others = Hud(coach).Concat(ThoughtBubbles(match.Opponent)).ToList();
            if (others.Any(static o => o.Name == "coach's bubble")) withCoach++;
            foreach (var bubble in bubbles)
            {
                // Its whole line inside its paper, within the rim.
                var (box, text) = (HudRects.Of(bubble), HudRects.TextOf(bubble.Text!));
                if (text.Width <= 0f || text.X < box.X + RimRoom || text.XMax > box.XMax - RimRoom || text.Y < box.Y + RimRoom || text.YMax > box.YMax - RimRoom)
                    meetings.Add($"{bubble.GameObject.Name}'s line \"{bubble.Text!.BuiltText}\" {text} is not inside its box {box}");
                var rect = HudRects.WithTail(bubble);
                if (rect.X < 0f || rect.Y < 0f || rect.XMax > Engine.Hosting.ReferenceResolution.Width || rect.YMax > Engine.Hosting.ReferenceResolution.Height)
                    meetings.Add($"{bubble.GameObject.Name} {rect} leaves the screen");
                var otherBubbles = bubbles.Where(b => b != bubble).Select(b => (b.GameObject.Name, HudRects.WithTail(b)));
                foreach (var (name, other) in others.Concat(otherBubbles))
                    if (HudRects.Meet(rect, other)) meetings.Add($"{bubble.GameObject.Name} {rect} meets the {name} {other} in {match.Harness.StateName}");
            }
            return match.Harness.Results != null || meetings.Count > 0;
        }, 300f);

        Assert.True(meetings.Count == 0, string.Join("\n", meetings));
        Assert.True(!idle || withCoach > 0, "the coach's bubble never showed with a line of the opponent");
        Assert.True(lines > 0, lines + " lines shown in " + match.Seconds + " s, to " + string.Join(" > ", match.Harness.States.TakeLast(5)));
    }
}
