/*
 * Checks how a fighter plays, queues and times its clips, using a tiny skeleton parsed from JSON
 * whose durations and event times are known. Tests set or queue clips on the duel's attacker, then
 * either ask it about the coming entries or move it by hand with ManualUpdate. Expected values
 * follow from the clip table, so a change of a duration or event time there changes the numbers in
 * the tests. A new duel is made for each test case and disposed after it.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Events;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Characters;

public sealed class CharacterAnimationTests : IDisposable
{
    /// <summary>
    /// Times are in seconds at speed 1. The windup has no event, so it serves both as a delay
    /// before a queued clip and as the case where nothing is found.
    /// </summary>
    private static readonly string Clips = """
        { "bones": [ { "name": "root" } ],
          "clips": { "idle": { "duration": 1, "loop": true }, "windup": { "duration": 0.6 },
                     "jab": { "duration": 0.3, "events": [ { "name": "jab_hit", "time": 0.1 } ] },
                     "late": { "duration": 0.5, "events": [ { "name": "jab_late", "time": 0.3 } ] },
                     "special": { "duration": 0.4, "events": [ { "name": "special_hit", "time": 0.12 } ] } } }
        """;

    private readonly Duel _duel = new(SkeletonDataLoader.Parse(Clips, "clips"));

    public void Dispose() => _duel.Dispose();

    private ScriptedFighter Fighter => _duel.Attacker;

    /// <summary>
    /// The wait is clip time divided by the speed. The late event at 0.3 with speed 1.5 gives 0.2;
    /// the windup's 0.6 plus the jab's 0.1 gives 0.7, or 0.35 at speed 2. With no matching event
    /// the answer is -1.
    /// </summary>
    [Theory]
    [InlineData("late", null, 1.5f, 0.2f)]
    [InlineData("windup", "jab", 1f, 0.7f)]
    [InlineData("windup", "jab", 2f, 0.35f)]
    [InlineData("windup", null, 1f, -1f)]
    public void The_time_to_an_event_counts_real_seconds_across_the_current_and_queued_entries(string current, string? queued, float speed, float expected)
    {
        Fighter.SetAnimation(current);
        if (queued is not null) Fighter.AddAnimation(queued);
        Fighter.Skeleton!.AnimationState!.TimeScale = speed;

        Assert.Equal(expected, Fighter.GetTimeToEventMatching("jab*"), 0.001f);
    }

    [Fact]
    public void The_speed_an_entry_gets_is_fixed_when_it_is_set_or_queued()
    {
        Fighter.AnimationSpeedFactorStat!.Base = 2f;
        // Assigning the stat to itself runs the property's setter after its Base was changed; the
        // skeleton's time scale is expected to be 2 from here on.
        Fighter.AnimationSpeedFactorStat = Fighter.AnimationSpeedFactorStat;
        Fighter.PunchWindupSpeedFactorStat!.Base = 1.5f;

        var real = Fighter.SetAnimationIgnoreSpeed("windup");
        var queued = Fighter.AddPunchWindupAnimation("jab", false, 0, 0.4f)!;
        // Changed only after the jab was queued, so the queued entry must still carry 1.5.
        Fighter.PunchWindupSpeedFactorStat.Base = 3f;

        Assert.Equal(2f, Fighter.Skeleton!.AnimationState!.TimeScale);
        // An entry's speed multiplies with the skeleton's, so 0.5 against 2 plays the clip at its
        // real speed.
        Assert.Equal(0.5f, real!.TimeScale);
        Assert.Equal(1.5f, queued.TimeScale);
        Assert.Equal(0.4f, queued.Delay);
    }

    [Fact]
    public void The_names_of_the_current_and_queued_clips_read_as_a_chain()
    {
        var entry = Fighter.SetAnimation("windup");
        Fighter.AddAnimation("jab");

        Assert.Equal("windup -> jab", Slamfall.Characters.ACharacter.GetCurrentAndQueuedAnimationNames(entry));
        Assert.Equal("null", Slamfall.Characters.ACharacter.GetCurrentAndQueuedAnimationNames(null));
        Assert.Equal("windup", Fighter.CurrentAnimationName);
        // This fighter is added without the duel's setup and has no clip playing, which must give
        // a text and not an exception.
        var bare = new GameObject("Bare").AddComponent<ScriptedFighter>();
        Assert.Equal("<None>", bare.GetAllCurrentAnimationNames());
    }

    [Theory]
    [InlineData("jab", 0.1f)]
    [InlineData("windup", 0f)]
    public void A_punch_announces_the_time_to_its_hit_event_or_zero_without_one(string clip, float expected)
    {
        // Stays null if no punch is announced, and reading its value then fails the test. A clip
        // without a hit event is announced as 0, unlike the -1 of the direct query.
        float? announced = null;
        PunchStarted.AddListener(e => announced = e.TimeToEvent, 20);
        Fighter.SetAnimation(clip);

        Fighter.StateMachine!.SetPunchingStateInstant(EventPosition.upper, 0);

        Assert.Equal(expected, announced!.Value, 0.001f);
        Assert.Equal(1, Fighter.TotalPunchesThrown);
    }

    [Fact]
    public void An_event_no_state_handles_is_reported_once_and_play_goes_on()
    {
        Fighter.StateMachine!.SetIdleState();
        _duel.Tick();
        Fighter.SetAnimation("jab");

        // The first update passes the event at 0.1, the second runs beyond the clip's end at 0.3.
        // One warning in total shows that neither throws nor repeats the report.
        Fighter.ManualUpdate(0.2f);
        Fighter.ManualUpdate(0.2f);

        Assert.Single(_duel.World.Lines(LogKind.Warning), m => m.Contains("Unknown event fired: jab_hit"));
    }

    [Fact]
    public void The_manual_update_reports_each_entry_about_to_start_before_moving_and_does_nothing_while_paused()
    {
        Fighter.SetAnimation("windup");
        Fighter.AddAnimation("jab");

        Fighter.SetPaused(true);
        // While paused the 0.3 seconds are dropped, not saved up: the track time stays 0 and no
        // start is reported.
        Fighter.ManualUpdate(0.3f);
        Assert.Empty(Fighter.Starts);
        Assert.Equal(0f, Fighter.CurrentTrackEntry!.TrackTime);
        Fighter.SetPaused(false);

        // Unpaused time adds up to 0.1, 0.4 and 0.7. The windup lasts 0.6, so only the last update
        // reaches the jab.
        Fighter.ManualUpdate(0.1f);
        Fighter.ManualUpdate(0.3f);
        Assert.Equal(["windup"], Fighter.Starts);
        Fighter.ManualUpdate(0.3f);
        Assert.Equal(["windup", "jab"], Fighter.Starts);
        Assert.Equal("jab", Fighter.CurrentAnimationName);
    }
}
