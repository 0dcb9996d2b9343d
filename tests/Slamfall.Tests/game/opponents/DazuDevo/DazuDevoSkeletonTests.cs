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

    private static Animation Clip(string name) => DazuDevoSkeleton.Data.FindAnimation(name) ?? throw new Xunit.Sdk.XunitException($"no clip '{name}'");

    private static IEnumerable<string> Events(string name) => Clip(name).Events.Select(e => e.Name);

    [Fact]
    public void The_skeleton_loads_cleanly_and_has_every_clip_his_code_can_play()
    {
        using var log = new LogCapture();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", "dazudevo.json"));
        Assert.NotNull(SkeletonDataLoader.Parse(text, "dazudevo"));
        Assert.Empty(log.Messages(LogKind.Error));

        var missing = DazuDevoClips.All().Distinct().Where(n => DazuDevoSkeleton.Data.FindAnimation(n) is null).ToList();
        Assert.Empty(missing);
        // The head events name head clips that exist too.
        var headNames = DazuDevoSkeleton.Data.Animations.SelectMany(a => a.Events)
            .Where(e => e.Name is "play_head_layer" or "set_head_anim" && !string.IsNullOrEmpty(e.String)).Select(e => e.String!).Distinct().ToList();
        Assert.NotEmpty(headNames);
        Assert.All(headNames, n => Assert.NotNull(DazuDevoSkeleton.Data.FindAnimation(n)));
        Assert.All(DazuDevoSkeleton.Data.Animations.SelectMany(a => a.Events),
            e => Assert.True(HandledEvents.Contains(e.Name) || e.Name.StartsWith("dialogue", StringComparison.Ordinal), $"unhandled event {e.Name}"));
    }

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
                foreach (var t in DazuDevoClips.BicepCurlThrows(side, prestige)) data.Add(t, ["special", "vulnerable_on"]);
            }
            data.Add(DazuDevoClips.BicepCurlSwitchBase(side) + "_windup", ["tell_on", "tell_off"]);
            data.Add(DazuDevoClips.BicepCurlSwitchBase(side) + "_throw", ["special"]);
            data.Add(DazuDevoClips.DeadliftThrowBase(side) + "_windup", ["tell_on", "tell_off"]);
            data.Add(DazuDevoClips.DeadliftThrowBase(side) + "_throw", ["special", "vulnerable_on"]);
            data.Add(DazuDevoClips.FallDown(side), ["mat_impact"]);
        }
        foreach (var part in new[] { 1, 2, 3, 4 }) data.Add(DazuDevoClips.DeadliftPart + part, ["tell_on", "tell_off", "vulnerable_on", "vulnerable_off"]);
        data.Add(DazuDevoClips.DeadliftInstantKnockdown, ["mat_impact"]);
        data.Add(DazuDevoClips.KnockedSpecialFall, ["mat_impact"]);
        return data;
    }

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
            float At(string n) => events.First(e => e.Name == n).Time;
            Assert.True(At("tell_on") < At("tell_off") && At("tell_off") <= At("vulnerable_on") && At("vulnerable_on") < At("vulnerable_off"));
        }
    }

    [Fact]
    public void The_bubbles_and_the_loops_are_on_the_right_tracks_and_loop()
    {
        string[] loops = [DazuDevoClips.Idle, DazuDevoClips.IdleGuarded, DazuDevoClips.Dazed, DazuDevoClips.DazedLayer, DazuDevoClips.HeadIdle,
            DazuDevoClips.BravadoBase, DazuDevoClips.KnockedDownIdle(HorizontalPosition.LEFT), DazuDevoClips.BubbleOnIdle(9), DazuDevoClips.BubbleOffIdle(0)];
        Assert.All(loops, n => Assert.True(Clip(n).Loop, n + " does not loop"));
        Assert.False(Clip(DazuDevoClips.BubbleOnAppear(3)).Loop);
    }
}
