/*
 * Compares the opponent's code with the clips of his loaded skeleton in both directions.
 * EveryRequest calls his animation methods with the positions, sides and flags that may alter
 * their choice, and collects the track entries they give; one test then holds that list against
 * the clip names in the data. Another test feeds the events of the clips to his event handler and
 * checks which events the attack clips carry. The tests share the ring built for the test
 * instance, and the requests change his flags as they go, so their order matters.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.DereverUda;

/// <summary>His skeleton holds every clip his code can ask for, on the tracks it asks for them, with the events it waits for; and he knows every event his clips carry.</summary>
public sealed class DereverUdaSkeletonTests : IDisposable
{
    /// <summary>
    /// The positions handed to the methods that take an EventPosition, neutral included. A clip
    /// chosen only for a position left out here would show up as one the code never asks for.
    /// </summary>
    private static readonly EventPosition[] s_positions =
    [
        EventPosition.neutral, EventPosition.upper, EventPosition.lower, EventPosition.left, EventPosition.right,
        EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight,
    ];

    private static readonly HorizontalPosition[] s_sides = [HorizontalPosition.NEUTRAL, HorizontalPosition.LEFT, HorizontalPosition.RIGHT];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the flags changed by one
    /// test do not reach the next.
    /// </summary>
    private readonly DereverUdaRing _ring = new();

    public void Dispose() => _ring.Dispose();

    /// <summary>
    /// Prestige -1 and 0 must leave the skin unset, which the null expectation checks through the
    /// missing skin name; prestige 1 must set the named one. The test builds its own ring because
    /// the prestige is given to the ring's constructor, and the shared one uses 0.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, null)]
    [InlineData(1, CharacterDereverUda.PrestigeSkinName)]
    public void From_prestige_1_he_wears_his_eye_patch(int prestige, string? skin)
    {
        using var ring = new DereverUdaRing(prestige);
        var body = ring.Du.Skeleton!.Skeleton!;
        Assert.Equal(skin, body.Skin?.Name);
    }

    /// <summary>
    /// Gathers one row per clip: the call that led to it, the entry and the track it was expected
    /// on. A null entry is kept rather than skipped, so the calling test can name the request that
    /// found no clip. Since the methods run on one live character, flags set for one group of calls
    /// stay set for the groups below unless they are put back.
    /// </summary>
    private List<(string Call, TrackEntry? Entry, int Track)> EveryRequest()
    {
        var du = _ring.Du;
        var asked = new List<(string, TrackEntry?, int)>();
        // Plays first and looks at the track afterwards, because the current entry only tells of
        // this request once it has been made. If the returned entry is queued behind others, the
        // loop walks from the current entry up to it and records those in between, stopping before
        // the returned one, which is already in the list.
        void Ask(string call, Func<TrackEntry?> play, int track = 0)
        {
            var entry = play();
            asked.Add((call, entry, track));
            // A windup-and-throw row answers the throw; the windup is the track's current entry.
            if (entry is not null && du.GetCurrentTrackEntry(track) is { } current && !ReferenceEquals(current, entry))
                for (var e = current; e is not null && !ReferenceEquals(e, entry); e = e.Next) asked.Add((call + " (queued before)", e, track));
        }

        Ask("jug idle", du.PlayJugIdleAnimation);
        Ask("start fight", du.PlayStartFightAnimation);
        Ask("jug taunt", du.PlayJugTauntAnimation);
        Ask("centre slam", du.PlayJugCenterSlamAnimation);
        Ask("jug block", du.PlayJugBlockAnimation);
        Ask("idle specialed", du.PlayIdleSpecialHitAnimation);
        Ask("shatter with the jug", du.PlayIdleSpecialHitShatterJugAnimation);
        Ask("taunt countered", du.PlayJugTauntCounteredAnimation);
        Ask("blowout", du.PlayJugDazedBlowoutAnimation);
        Ask("open to idle", du.PlayJugOpenToIdleAnimation);
        Ask("jug shatter", du.PlayShatterJugAnimation, CharacterDereverUda.JugAnimationTrack);
        Ask("retaliate", du.PlayDazedRetaliateCounterRetaliate);
        Ask("worried", du.PlayWorriedToIdleAnimation);
        Ask("brawl block", du.PlayBlockAnimation);
        Ask("stagger specialed", du.PlayDazedSpecialedAnimation);
        Ask("open specialed", du.PlayOpenSpecialedAnimation);
        Ask("open recover", du.PlayOpenToIdleAnimation);
        Ask("dazed blowout", du.PlayDazedBlowoutAnimation);
        Ask("brawl taunt", du.PlayTauntAnimation);
        // The Add methods queue behind what is already playing, so the walk in Ask may record
        // earlier clips a second time. That does no harm, as the names are made distinct before
        // they are compared.
        Ask("queued jug idle", du.AddJugIdleAnimation);
        Ask("queued jug daze", du.AddJugDazedAnimation);
        Ask("queued jug open", du.AddJugOpenAnimation);
        Ask("queued daze", du.AddDazedAnimation);
        Ask("queued open", du.AddOpenAnimation);
        Ask("daze layer", du.PlayDazedLayerAnimation, CharacterDereverUda.DazedLayerTrackIndex);
        foreach (var p in s_positions)
        {
            Ask($"jug daze hit {p}", () => du.PlayJugDazeDamagedAnimation(p));
            Ask($"jug open hit {p}", () => du.PlayJugOpenDamagedAnimation(p));
            Ask($"punch {p}", () => du.PlayPunchAnimation(p));
            Ask($"punch countered {p}", () => du.PlayPunchCounteredAnimation(p));
            Ask($"punch telegraph countered {p}", () => du.PlayPunchTelegraphCounteredAnimation(p));
            Ask($"bite {p}", () => du.PlayPunchCounteredGatorBiteAnimation(p));
            Ask($"daze hit {p}", () => du.PlayDazedDamagedAnimation(p));
            Ask($"open hit {p}", () => du.PlayOpenDamagedAnimation(p));
        }
        foreach (var s in s_sides)
        {
            Ask($"slam {s}", () => du.PlayJugSlamAnimation(s));
            Ask($"slam countered {s}", () => du.PlayJugSlamCounteredAnimation(s));
            Ask($"telegraph countered {s}", () => du.PlayJugTelegraphCounteredAnimation(s));
            Ask($"lose jug {s}", () => du.PlayJugCenterSlamCounteredAnimation(s));
            Ask($"lose jug to brawl {s}", () => du.PlayJugCenterSlamCounteredNoJugAnimation(s));
            Ask($"take jug {s}", () => du.PlayTakeJugBackAnimation(s));
            Ask($"winded {s}", () => du.AddJugWindedAnimation(s));
            Ask($"take to idle {s}", () => du.AddTakeJugToIdleAnimation(s));
            Ask($"swing {s}", () => du.PlayGatorSwingAnimation(s));
            Ask($"gator appear {s}", () => du.PlayGatorAppearAnimation(s), CharacterDereverUda.GatorAnimationTrack);
            Ask($"gator sink {s}", () => du.PlayGatorSinkAnimation(s), CharacterDereverUda.GatorAnimationTrack);
            Ask($"gator catch {s}", () => du.PlayGatorCatchAnimation(s), CharacterDereverUda.GatorAnimationTrack);
            Ask($"gator drunk catch {s}", () => du.PlayGatorDrunkCatchAnimation(s), CharacterDereverUda.GatorAnimationTrack);
            Ask($"gator lets go {s}", () => du.PlayGatorLoseJugAnimation(s), CharacterDereverUda.GatorAnimationTrack);
            Ask($"gator drinks {s}", () => du.AddGatorDrinkingAnimation(s, false), CharacterDereverUda.GatorAnimationTrack);
            // The count is set before the request, so an idle clip that depends on the number of
            // drinks is met at 0, 1 and 2.
            foreach (var drinks in new[] { 0, 1, 2 })
            {
                du.GatorDrinksTaken = drinks;
                Ask($"gator idle {s} after {drinks}", () => du.AddGatorIdleAnimation(s), CharacterDereverUda.GatorAnimationTrack);
            }
            // Back to zero, so that the next side starts from the same count as the first one did.
            du.GatorDrinksTaken = 0;
        }
        // The order leaves the jug phase off after the loop, so the idle, rest and fall requests
        // further down are made as in the brawl.
        foreach (var phase in new[] { true, false })
        {
            du.IsJugPhase = phase;
            Ask($"gloat in the jug phase {phase}", du.PlayGloatAnimation);
        }
        foreach (var worried in new[] { false, true })
        {
            du.IsWorried = worried;
            Ask($"idle worried {worried}", du.PlayIdleAnimation);
            Ask($"queued idle worried {worried}", du.AddIdleAnimation);
        }
        // The results of these two rest methods are not used, so the clips are read from the
        // tracks afterwards. Track 0 has to be read between the two calls: the talking clip is
        // looked for after the first and the idle clip after the second.
        foreach (var hurt in new[] { false, true })
        {
            du.StateMachine!.StateData!.IsUnhealthy = hurt;
            du.SetupRestSpine(du.Skeleton!);
            asked.Add(($"rest sway hurt {hurt}", du.GetCurrentTrackEntry(1), 1));
            asked.Add(($"rest talking hurt {hurt}", du.GetCurrentTrackEntry(0), 0));
            du.SetRestIdleAnimations(du.Skeleton!);
            asked.Add(($"rest idle hurt {hurt}", du.GetCurrentTrackEntry(0), 0));
        }
        // The side is set before the four calls, so that falling, lying and both ways of rising
        // are asked for with no side eaten, with the left and with the right.
        foreach (var eaten in s_sides)
        {
            du.GatorEatPosition = eaten;
            Ask($"fall eaten {eaten}", du.PlayFallDownAnimation);
            Ask($"down eaten {eaten}", du.PlayKnockedDownIdleAnimation);
            Ask($"get up eaten {eaten}", du.PlayGetUpAnimation);
            Ask($"fake get-up eaten {eaten}", du.PlayFakeGetUpAnimation);
        }
        return asked;
    }

    /// <summary>
    /// The equality works both ways: a name the code asks for that is not in the data fails, and so
    /// does a clip in the data that no request reached. Adding a clip to the skeleton therefore
    /// also needs a request in EveryRequest.
    /// </summary>
    [Fact]
    public void Every_clip_his_code_can_ask_for_is_in_his_skeleton_and_the_file_holds_no_other()
    {
        var asked = EveryRequest();

        // Runs before the checks that dereference the entry, so a missing clip fails with the name
        // of its call instead of a null reference.
        Assert.Empty(asked.Where(a => a.Entry is null).Select(a => a.Call));
        Assert.All(asked, a => Assert.Equal(a.Track, a.Entry!.TrackIndex));
        var names = asked.Select(a => a.Entry!.AnimationName).Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(DereverUdaSkeleton.Data.Animations.Select(a => a.Name).Order(StringComparer.Ordinal), names);
        Assert.Empty(_ring.World.Errors);
    }

    /// <summary>
    /// First hands the clips' events to the handler directly, without running frames, then checks
    /// the clips by name for the events his attacks depend on.
    /// </summary>
    [Fact]
    public void He_handles_every_event_of_his_clips_and_each_attack_clip_carries_what_its_code_waits_for()
    {
        var du = _ring.Du;
        var data = DereverUdaSkeleton.Data;
        var seen = new SortedSet<string>();
        foreach (var clip in data.Animations)
        {
            // The clip is put on track 0 so that the handler gets a real track entry along with
            // the event.
            var entry = du.Skeleton!.AnimationState!.SetAnimation(0, clip, false);
            foreach (var e in clip.Events)
            {
                Assert.True(du.OnSpineEvent(entry, e), $"{clip.Name}: {e.Name}");
                seen.Add(e.Name);
            }
        }
        // The set must match exactly, so a new event name in the skeleton fails here until it is
        // added to the list, and so does one that no clip carries any longer.
        Assert.Equal(["hide_gator", "jab", "mat_impact", "special", "take_jug", "tell_off", "tell_on", "vulnerable_off", "vulnerable_on"], seen);
        Assert.DoesNotContain(_ring.World.Warnings, w => w.Contains("Unknown event", StringComparison.Ordinal));

        // The clip must exist: an unknown name ends in a null reference here, not in an empty
        // list.
        string[] Events(string clip) => data.FindAnimation(clip)!.Events.Select(e => e.Name).ToArray();
        var throws = data.Animations.Select(a => a.Name).Where(n => n.EndsWith("_throw", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so the count makes sure that the checks below have
        // their clips. It must be changed when a throw clip is added or removed.
        Assert.Equal(11, throws.Count);
        // Asks for exactly one jab per throw and allows other events beside it; the swing throws
        // are left out because they carry a special instead.
        Assert.All(throws.Where(n => !n.StartsWith("2_swing", StringComparison.Ordinal)), n => Assert.Single(Events(n), "jab"));
        Assert.All(new[] { "2_swing_l_throw", "2_swing_r_throw" }, n => Assert.Single(Events(n), "special"));
        Assert.All(new[] { "2_swing_l_windup", "2_swing_r_windup" }, n => Assert.Contains("hide_gator", Events(n)));
        Assert.All(new[] { "1_take_jug_l", "1_take_jug_r" }, n => Assert.Single(Events(n), "take_jug"));
        Assert.All(new[] { "qx_fall", "2_counter_punch_eat_l", "2_counter_punch_eat_r" }, n => Assert.Single(Events(n), "mat_impact"));
        // Every windup he can be countered in shows its tell; the retaliation's answer to a counter does not.
        var windups = data.Animations.Select(a => a.Name).Where(n => n.EndsWith("_windup", StringComparison.Ordinal) && n != "2_retaliate_windup");
        // Only the names beginning with tell are compared, in clip order, so each windup must open
        // its tell once and then close it once, whatever other events it has.
        Assert.All(windups, n => Assert.Equal(["tell_on", "tell_off"], Events(n).Where(e => e.StartsWith("tell", StringComparison.Ordinal))));
        Assert.DoesNotContain(Events("2_retaliate_windup"), e => e.StartsWith("tell", StringComparison.Ordinal));
    }
}
