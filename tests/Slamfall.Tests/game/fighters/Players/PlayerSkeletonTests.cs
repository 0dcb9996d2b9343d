/*
 * Compares the player's animation data with the code that plays it, both ways: a clip the code
 * asks for must exist, and a clip in the data must be asked for. The first test gathers the track
 * entries the play methods return, the second feeds the timeline events of the clips straight into
 * the player's event handler, and the third watches which tracks of a separate rest figure change.
 * The tests share nothing but the ring: xUnit builds the class anew for each test, so each gets a
 * fresh world that Dispose tears down.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Players;

/// <summary>The player's skeleton files hold every clip the player's code can ask for, and the player handles every event they carry.</summary>
public sealed class PlayerSkeletonTests : IDisposable
{
    /// <summary>
    /// The first test makes eight calls for each of these nine positions, 72 in all. Positions may
    /// share a clip, because repeated names are dropped before the comparison.
    /// </summary>
    private static readonly EventPosition[] s_positions =
    [
        EventPosition.neutral, EventPosition.upper, EventPosition.lower, EventPosition.left, EventPosition.right,
        EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight,
    ];

    private readonly PlayerRing _ring = PlayerRing.Open();

    public void Dispose() => _ring.Dispose();

    [Fact]
    public void Every_clip_the_player_can_ask_for_is_in_its_skeleton()
    {
        var player = _ring.Fighter;
        // Results are kept with a label instead of being asserted one at a time, so a single
        // failure names all the calls that got no clip.
        var asked = new List<(string Call, TrackEntry? Entry)>();
        foreach (var p in s_positions)
        {
            asked.Add(($"punch {p}", player.PlayPunchAnimation(p)));
            asked.Add(($"blocked punch {p}", player.PlayBlockedPunchAnimation(p)));
            asked.Add(($"block {p}", player.PlayBlockAnimation(p)));
            asked.Add(($"end block {p}", player.PlayEndBlockAnimation(p)));
            asked.Add(($"dodge {p}", player.PlayDodgeAnimation(p)));
            asked.Add(($"damaged {p}", player.PlayDamagedAnimation(p)));
            asked.Add(($"block damaged {p}", player.PlayBlockDamagedAnimation(p, false)));
            asked.Add(($"block perfect {p}", player.PlayBlockDamagedAnimation(p, true)));
        }
        asked.Add(("special", player.PlaySpecialAnimation()));
        asked.Add(("shield break", player.PlayBlockBrokenLayerAnimation()));
        asked.Add(("knocked down", player.PlayKnockedDownAnimation()));
        // The sea monster's slap knocks the player out with falls of its own.
        foreach (var side in new[] { EventPosition.left, EventPosition.right })
            asked.Add(("sea monster's slap " + side, player.SetAnimation(Slamfall.Characters.Opponents.CharacterKrazelvra.SlapKnockdownClip(side))));
        var win = player.PlayWinAnimation();
        asked.Add(("win", win));
        // The win idle has no call of its own here: it is the entry queued behind the win, so it
        // is read from Next before the idle below is set.
        asked.Add(("win idle", win?.Next));
        asked.Add(("idle", player.PlayIdleAnimation()));
        asked.Add(("queued idle", player.AddIdleAnimation()));
        // Takes the whole bar away so that the next idle request yields the exhausted clip. It has
        // to follow the ordinary idle requests, which need a player with stamina left.
        player.ModifyStamina(-player.MaxStamina, player, EventPosition.neutral, -1, StatModifySource.Punch);
        asked.Add(("exhausted", player.PlayIdleAnimation()));

        // A null entry means the clip was not found. This check must precede the name list, which
        // dereferences each entry.
        Assert.Empty(asked.Where(a => a.Entry is null).Select(a => a.Call));
        // And the file holds nothing the code never plays.
        var names = asked.Select(a => a.Entry!.AnimationName).Distinct().Order(StringComparer.Ordinal);
        // Both sides are sorted ordinally because the sequences are compared item by item. An
        // unused clip added to the data fails here just as a missing one does.
        Assert.Equal(player.Skeleton!.SkeletonData!.Animations.Select(a => a.Name).Order(StringComparer.Ordinal), names);
        Assert.Empty(_ring.World.Lines(LogKind.Error));
    }

    [Fact]
    public void The_player_handles_every_event_of_its_clips_and_the_clips_carry_each_it_needs()
    {
        var player = _ring.Fighter;
        var data = player.Skeleton!.SkeletonData!;
        var handled = new SortedSet<string>();
        foreach (var clip in data.Animations)
        {
            // The clip is set only to obtain a real track entry to hand over with its events. No
            // frame is stepped, so the events reach the handler from the loop and not from
            // playback.
            var entry = player.Skeleton.AnimationState!.SetAnimation(0, clip, false);
            foreach (var e in clip.Events)
            {
                Assert.True(player.OnSpineEvent(entry, e), $"{clip.Name}: {e.Name}");
                handled.Add(e.Name);
            }
        }

        // The set must match exactly: an event name new to the data fails here even if the player
        // handles it, and so does one that no clip carries any more.
        Assert.Equal(["end_dodge", "jab", "special", "special_camera", "timescale"], handled);
        // Hits land inside their clips, where the punch and special locks are still on.
        Assert.All(data.Animations.Where(a => a.Name.StartsWith("jab_", StringComparison.Ordinal) && !a.Name.Contains("blocked")),
            a => Assert.InRange(Assert.Single(a.Events, e => e.Name == "jab").Time, 0.05f, 0.3f));
        Assert.InRange(Assert.Single(data.FindAnimation("special")!.Events, e => e.Name == "special").Time, 0.2f, 0.8f);
        Assert.All(new[] { "dodge_l", "dodge_r" }, n => Assert.Single(data.FindAnimation(n)!.Events, e => e.Name == "end_dodge"));
    }

    [Fact]
    public void The_rest_figure_plays_the_player_and_the_coach_on_their_own_tracks()
    {
        var figure = new GameObject("Rest").AddComponent<SkeletonAnimation>();
        figure.SkeletonDataName = "player_rest";
        var player = _ring.Fighter;

        // The player only supplies the methods; the clips go onto the figure passed in, which has
        // its own skeleton and animation state.
        player.SetupRestSpine(figure);
        var state = figure.AnimationState!;
        Assert.Equal(["player_idle", "coach_idle", "coach_layer_floating"],
            new[] { 0, 1, 2 }.Select(t => state.GetCurrent(t)?.AnimationName));
        // Talking swaps the coach's clip on track 1, blending over 0.2 seconds, and the idle call
        // further down puts coach_idle back on that same track.
        player.SetRestTalkingAnimations(figure);
        Assert.Equal(("coach_talking", 0.2f), (state.GetCurrent(1)!.AnimationName, state.GetCurrent(1)!.MixDuration));
        player.SetRestIdleAnimations(figure);
        Assert.Equal("coach_idle", state.GetCurrent(1)!.AnimationName);
        Assert.Empty(_ring.World.Lines(LogKind.Error));
    }
}
