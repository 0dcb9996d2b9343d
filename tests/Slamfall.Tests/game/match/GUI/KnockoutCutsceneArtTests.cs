/*
 * Checks the real cutscene art in two ways. The first test loads the data for each opponent prefix
 * and looks for the clips, events, slots and skin a cutscene relies on, without playing anything.
 * The second lets a bot fight a whole match and watches each frame, through a callback on the
 * harness, that the cutscene appears with the HUD out of the way and leads on to the results.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.GUI;
using Slamfall.GameStory;
using Slamfall.GUI.GameScene;
using Slamfall.Tests.Support;
using Slamfall.Tests.Support.Bot;

namespace Slamfall.Tests.Game.Match.GUI;

/// <summary>Every opponent's knock-out cutscene: its art has each name the opponents ask for, and a real knock-out plays it to the results.</summary>
public sealed class KnockoutCutsceneArtTests
{
    public static TheoryData<string> Prefixes => new() { "tutorial_", "scam_caller_", "zelvra_", "dazudevo_", "cat_lady_", "florida_man_", "zazeduzizi_", "the_zirovez_", "krazelvra_" };

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Each_opponents_cutscene_seats_both_portraits_and_has_every_form(string prefix)
    {
        using var world = new GameWorld(printLogs: false);
        // Capturing starts before the art is loaded, so an error logged while it is being built
        // fails the test.
        using var log = new LogCapture();
        var data = KnockoutCutsceneArt.ForPrefix(prefix);

        Assert.NotNull(data);
        Assert.Empty(log.Messages(LogKind.Error));
        // Three sides times three forms make nine clips, such as animation, animation_1 and
        // player_animation_2. Each needs both events, as a cutscene without advance_okay would
        // have nothing to hand the match on with.
        foreach (var side in new[] { "animation", "player_animation", "animation_alligator" })
            foreach (var form in new[] { "", "_1", "_2" })
            {
                var clip = data.FindAnimation(side + form);
                Assert.NotNull(clip);
                Assert.Contains(clip.Events, e => e.Name == "qx_text");
                Assert.Contains(clip.Events, e => e.Name == "advance_okay");
            }
        // The opponent's parts under their prefix, the player's under their own names (so the wardrobe dresses them).
        var portrait = SkeletonDataCache.Get(CharacterPortraitSkeletons.ForPrefix(prefix));
        Assert.NotNull(portrait);
        Assert.All(portrait.Slots, slot => Assert.NotNull(data.FindSlot(KnockoutCutsceneArt.OpponentPrefix + slot.Name)));
        Assert.NotNull(data.FindSlot("skin_head"));
        Assert.Contains(data.Skins, s => s.Name == "hair/mohawk");
    }

    [Theory]
    [InlineData(CharacterType.VodaZivore, 0)]
    [InlineData(CharacterType.DereverUda, 1)]
    public void A_knockout_plays_the_opponents_cutscene_and_goes_on_to_the_results(CharacterType opponent, int prestige)
    {
        using var match = BotMatch.Open(opponent, prestige, BotSkill.Good);
        // The overlay is hidden until a cutscene plays, so the search has to include inactive
        // objects.
        var overlay = EngineObject.FindFirst<CutsceneOverlayView>(true)!;
        var shown = false;
        var hudThrough = new HashSet<string>();
        var hud = EngineObject.FindAll<SlideGUIHandler>(true);
        match.Harness.EveryFrame += () =>
        {
            var playing = overlay.GameObject.ActiveSelf && overlay.CutsceneSkeleton!.Valid;
            // Latches: one frame with the cutscene up is enough, and later frames cannot reset it.
            shown |= playing;
            if (!playing) return;
            // Pieces are recorded by name in a set, so one that stays visible for many frames is
            // reported once. Asserting after the run, not in the callback, lets a failure list
            // every offender together.
            foreach (var piece in hud)
                if (piece.GameObject.ActiveInHierarchy && !piece.IsSlidOut) hudThrough.Add(piece.GameObject.Name);
            if (match.Harness.Controller!.CountdownText is { } call && call.GameObject.ActiveInHierarchy) hudThrough.Add("the centre call");
        };

        // The 900 limit ends a match that never reaches its results; the message then shows the
        // last twelve states, which tell where it got stuck.
        Assert.True(match.RunUntil(() => match.Harness.Results != null, 900f), string.Join(" > ", match.Harness.States.TakeLast(12)));

        Assert.Contains("CharacterCutsceneState", match.Harness.States);
        Assert.True(shown);
        // The shade lets the ring show through, never the HUD.
        Assert.Empty(hudThrough);
        Assert.DoesNotContain(match.Harness.Errors, l => l.Contains("AnimationState", StringComparison.Ordinal));
    }
}
