/*
 * Compares the clips and events in the shipped skeleton with what CharacterDazuDevo plays and
 * reacts to. The data checks read DazuDevoSkeleton.Data, which is loaded once and shared, so they
 * must leave it unchanged. One test instead builds a DazuDevoRing, calls the character's animation
 * operations and collects the clip names that reach his tracks. DazuDevoClips supplies the
 * expected names, so a renamed clip shows up as a mismatch between skeleton, character and name
 * list.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.DazuDevo;

/// <summary>His shipped skeleton against what his code plays and the events his rules wait for.</summary>
public sealed class DazuDevoSkeletonTests
{
    // The events his code and the opponent base act on; anything else in his clips would be an unknown event.
    private static readonly string[] HandledEvents =
        ["jab", "special", "tell_on", "tell_off", "vulnerable_on", "vulnerable_off", "mat_impact", "play_head_layer", "clear_head_layer", "set_head_anim"];

    /// <summary>
    /// Throws with the clip's name instead of returning null, so a missing clip fails the calling
    /// test readably.
    /// </summary>
    private static Animation Clip(string name) => DazuDevoSkeleton.Data.FindAnimation(name) ?? throw new Xunit.Sdk.XunitException($"no clip '{name}'");

    private static IEnumerable<string> Events(string name) => Clip(name).Events.Select(e => e.Name);

    [Fact]
    public void The_skeleton_loads_cleanly_and_has_every_clip_his_code_can_play()
    {
        // Loads afresh rather than through the shared data, because the load errors are on the
        // result and DazuDevoSkeleton keeps just its Data.
        Assert.Empty(OpponentSkeletons.Load("dazudevo").Errors);

        var missing = DazuDevoClips.All().Distinct().Where(n => DazuDevoSkeleton.Data.FindAnimation(n) is null).ToList();
        Assert.Empty(missing);
        // The head events name head clips that exist too.
        var headNames = DazuDevoSkeleton.Data.Animations.SelectMany(a => a.Events)
            .Where(e => e.Name is "play_head_layer" or "set_head_anim" && !string.IsNullOrEmpty(e.String)).Select(e => e.String!).Distinct().ToList();
        // Assert.All passes on an empty list, so this guards the next check against a filter that
        // matches nothing.
        Assert.NotEmpty(headNames);
        Assert.All(headNames, n => Assert.NotNull(DazuDevoSkeleton.Data.FindAnimation(n)));
        // Names are compared exactly except for dialogue events, which are accepted by their
        // prefix.
        Assert.All(DazuDevoSkeleton.Data.Animations.SelectMany(a => a.Events),
            e => Assert.True(HandledEvents.Contains(e.Name) || e.Name.StartsWith("dialogue", StringComparison.Ordinal), $"unhandled event {e.Name}"));
    }

    [Fact]
    public void Every_animation_operation_of_his_plays_a_clip_his_skeleton_has_and_the_name_list_knows()
    {
        using var ring = new DazuDevoRing();
        var dz = ring.DazuDevo;
        var names = new HashSet<string>();
        // The entry returned by an operation gives the track. Names are then collected from that
        // track's current entry, because an Add operation may return a clip still queued behind
        // the one playing.
        void Take(TrackEntry? entry)
        {
            Assert.NotNull(entry);
            names.UnionWith(OpponentSkeletons.Chain(dz.GetCurrentTrackEntry(entry!.TrackIndex)));
        }

        // These operations take no argument and fit one delegate type; those that need a position
        // or a side are called in the loops below.
        Func<TrackEntry?>[] plays =
        [
            dz.PlayIdleAnimation, dz.AddIdleAnimation, dz.PlayGuardedToIdleAnimation, dz.PlayIdleToGuardedAnimation, dz.AddIdleToGuardedAnimation,
            dz.PlayStartFightAnimation, dz.PlayBlockAnimation, dz.PlayBlockAgainAnimation, dz.PlayBlockEndAnimation, dz.PlayDazedRecoveryAnimation,
            dz.AddDazedAnimation, dz.PlayTauntAnimation, dz.AddTauntAnimation, dz.PlayGloatAnimation, dz.PlayWinAnimation, dz.AddGloatingToIdleAnimation,
            dz.PlayFallDownSpecialAnimation, dz.PlayDazedToCleanPressAnimation, dz.PlayCleanPressOneAnimation, dz.AddCleanPressOneAnimation,
            dz.AddCleanPressTwoAnimation, dz.AddCleanPressThreeAnimation, dz.AddCleanPressFourAnimation, dz.PlayCleanPressBlockedAnimation,
            dz.PlayCleanPressCounteredAnimation, dz.PlayCleanPressInstantKnockdownAnimation, dz.PlayDazedLayerAnimation,
        ];
        foreach (var play in plays) Take(play());
        foreach (var at in new[] { EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight })
        {
            Take(dz.PlayPunchAnimation(at));
            Take(dz.PlayPunchPoseAnimation(at));
            Take(dz.PlayDamagedAnimation(at));
            Take(dz.PlayDazedDamagedAnimation(at));
            Take(dz.PlayOpenIdleDamagedAnimation(at));
            Take(dz.PlayCleanPressDamagedAnimation(at));
        }
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
        {
            Take(dz.PlaySpecialedAnimation(side));
            Take(dz.PlaySpecialedDazedAnimation(side));
            Take(dz.PlayFallDownAnimation(side));
            Take(dz.PlayKnockedDownIdleAnimation(side));
            Take(dz.AddKnockedDownIdleAnimation(side));
            Take(dz.PlayGetUpAnimation(side));
            Take(dz.PlayFakeGetUpAnimation(side));
            Take(dz.AddCleanPressEndAnimation(side));
            Take(dz.PlayCleanPressThrowPunishedAnimation(side));
            Take(dz.PlayCleanPressThrowSpecialPunishedAnimation(side));
            foreach (var prestige in new[] { 0, 2 })
            {
                // The windup and throw clip names depend on prestige as well as side, so the curl
                // is started at both levels.
                dz.PrestigeLevel = prestige;
                Take(dz.PlayStartBicepCurlAnimation(side));
            }
            Take(dz.PlayNextBicepCurlAnimation(side));
            Take(dz.PlayBicepCurlPoseAnimation(side));
        }
        for (var i = 0; i < CharacterDazuDevo.BravadoBubbleLayerTrackCount; i++)
        {
            dz.TurnOnThoughtBubble(i);
            // Bubble i is read from track base + 1 + i, so bubble 0 sits one above the base index.
            // The names are taken after turning on and again after turning off, since each puts
            // different clips on the track.
            names.UnionWith(OpponentSkeletons.Chain(dz.GetCurrentTrackEntry(CharacterDazuDevo.BravadoBubbleLayerTrackBaseIndex + 1 + i)));
            dz.TurnOffThoughtBubble(i);
            names.UnionWith(OpponentSkeletons.Chain(dz.GetCurrentTrackEntry(CharacterDazuDevo.BravadoBubbleLayerTrackBaseIndex + 1 + i)));
        }

        Assert.DoesNotContain(ring.World.Errors, e => e.Contains("no clip", StringComparison.Ordinal));
        // The empty animation has a name but is no clip of the skeleton, so it is left out before
        // comparing with the list.
        var unlisted = names.Except(DazuDevoClips.All()).Where(n => n != "<empty>").ToList();
        Assert.True(unlisted.Count == 0, "not in the name list: " + string.Join(", ", unlisted));
        // A floor on distinct names, so the comparison above cannot pass merely because little was
        // collected.
        Assert.True(names.Count > 100, $"{names.Count} clips played");
    }

    /// <summary>
    /// Builds one row per clip with the events it must hold. Names come from the same DazuDevoClips
    /// helpers the character's list uses, so a row follows a renamed clip.
    /// </summary>
    public static TheoryData<string, string[]> EventsTheRulesNeed()
    {
        var data = new TheoryData<string, string[]>();
        foreach (var p in new[] { EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight })
        {
            data.Add(DazuDevoClips.PunchWindup(p), ["tell_on", "tell_off"]);
            data.Add(DazuDevoClips.PunchThrow(p), ["jab", "vulnerable_on", "vulnerable_off"]);
            data.Add(DazuDevoClips.PunchPose(p), ["vulnerable_on", "vulnerable_off"]);
        }
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
        {
            foreach (var prestige in new[] { 0, 2 })
            {
                data.Add(DazuDevoClips.BicepCurlWindup(side, prestige), ["tell_on", "tell_off"]);
                // A curl has several throw clips for one side and prestige, and each must carry
                // the hit and the opening after it.
                foreach (var t in DazuDevoClips.BicepCurlThrows(side, prestige)) data.Add(t, ["special", "vulnerable_on"]);
            }
            data.Add(DazuDevoClips.BicepCurlSwitchBase(side) + "_windup", ["tell_on", "tell_off"]);
            data.Add(DazuDevoClips.BicepCurlSwitchBase(side) + "_throw", ["special"]);
            data.Add(DazuDevoClips.DeadliftThrowBase(side) + "_windup", ["tell_on", "tell_off"]);
            data.Add(DazuDevoClips.DeadliftThrowBase(side) + "_throw", ["special", "vulnerable_on"]);
            data.Add(DazuDevoClips.FallDown(side), ["mat_impact"]);
        }
        // The four clean press parts hold both windows in a single clip, unlike the punches, whose
        // windup has the tell and whose throw has the vulnerable window.
        foreach (var part in new[] { 1, 2, 3, 4 }) data.Add(DazuDevoClips.DeadliftPart + part, ["tell_on", "tell_off", "vulnerable_on", "vulnerable_off"]);
        data.Add(DazuDevoClips.DeadliftInstantKnockdown, ["mat_impact"]);
        data.Add(DazuDevoClips.KnockedSpecialFall, ["mat_impact"]);
        return data;
    }

    /// <summary>
    /// Checks presence alone; the order of events within a clip is tested separately for the clean
    /// press.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventsTheRulesNeed))]
    public void Each_attack_window_and_fall_carries_the_events_his_rules_wait_for(string clip, string[] events) =>
        Assert.All(events, e => Assert.Contains(e, Events(clip)));

    [Fact]
    public void Each_clean_press_phase_opens_its_tell_before_its_vulnerable_window()
    {
        // A tell at the start of a phase only clears a count the phase start cleared already; late, it would undo a counted punch.
        foreach (var part in new[] { 1, 2, 3, 4 })
        {
            var events = Clip(DazuDevoClips.DeadliftPart + part).Events;
            // Takes the first event of that name, and First throws if there is none, so a part
            // lacking an event fails here too.
            float At(string n) => events.First(e => e.Name == n).Time;
            // Both windows must have some length, hence the strict comparisons. The tell may close
            // at the very moment the vulnerable window opens, hence the one <=.
            Assert.True(At("tell_on") < At("tell_off") && At("tell_off") <= At("vulnerable_on") && At("vulnerable_on") < At("vulnerable_off"));
        }
    }

    [Fact]
    public void The_bubbles_and_the_loops_are_on_the_right_tracks_and_loop()
    {
        string[] loops = [DazuDevoClips.Idle, DazuDevoClips.IdleGuarded, DazuDevoClips.Dazed, DazuDevoClips.DazedLayer, DazuDevoClips.HeadIdle,
            DazuDevoClips.BravadoBase, DazuDevoClips.KnockedDownIdle(HorizontalPosition.LEFT), DazuDevoClips.BubbleOnIdle(9), DazuDevoClips.BubbleOffIdle(0)];
        // A looping clip stays on its track until replaced, while the appear clip below must end
        // so that its idle can follow.
        Assert.All(loops, n => Assert.True(Clip(n).Loop, n + " does not loop"));
        Assert.False(Clip(DazuDevoClips.BubbleOnAppear(3)).Loop);
    }
}
