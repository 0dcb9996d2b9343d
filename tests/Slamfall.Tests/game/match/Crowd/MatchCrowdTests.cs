/*
 * Checks how the crowd's excitement follows fight events, and how that level drives its animation
 * tracks, camera flashes and sounds; the colouring of the rows of fans is tested as well. Each
 * test gets a fresh world with a recording sound channel and two built fighters, then calls
 * StartCrowd, which steps the world once so the crowd is running before an event goes out. Happen
 * turns a phrase from the test data into the event it stands for. Tests that need exact
 * attachments or timed events pass in a skeleton from Figure; the others load the one named
 * "crowd".
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Match;
using Slamfall.Match.Events;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.Crowd;

/// <summary>The sound channel with the sounds asked for and their volumes.</summary>
public sealed class VolumeRecordingSoundController : SoundController
{
    /// <summary>
    /// Calls in the order they came. Nothing here empties the list, so a test that wants the newest
    /// entries skips the count it noted before.
    /// </summary>
    public List<(string Name, float Volume)> Played { get; } = new();

    /// <summary>
    /// Does not call the base method, so a request is noted and nothing is played. Pitch, loop,
    /// priority and target are dropped, and the result carries an empty name and 0.
    /// </summary>
    public override (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, bool loop = false,
        int priority = 256, float spatialBlend = 0f, Transform? target = null)
    {
        Played.Add((soundName, volume));
        return ("", 0);
    }
}

public sealed class MatchCrowdTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly TestPlayer _player;
    private readonly TestOpponent _opponent;
    private readonly VolumeRecordingSoundController _sounds;

    public MatchCrowdTests()
    {
        // First, so the fighters find this sound channel rather than building their own.
        _sounds = new GameObject("Sounds").AddComponent<VolumeRecordingSoundController>();
        _player = TestPlayer.Create();
        _player.Build();
        _opponent = TestOpponent.Create();
        _opponent.Build();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Puts the skeleton on the object before the crowd, since a crowd that starts without one
    /// removes its own object. Data passed in is used directly; with null the skeleton is found by
    /// name.
    /// </summary>
    private MatchCrowd StartCrowd(SkeletonData? data = null)
    {
        var go = new GameObject("Crowd");
        var skeleton = go.AddComponent<SkeletonAnimation>();
        if (data is null) skeleton.SkeletonDataName = "crowd";
        else skeleton.SkeletonData = data;
        var crowd = go.AddComponent<MatchCrowd>();
        _world.Host.Step();
        return crowd;
    }

    private static RoundEnd RoundOver() => new(null, 1);

    /// <summary>Slots wearing the named attachments, and the crowd's clips with the given events on "idle".</summary>
    private static SkeletonData Figure(string[] attachments, params TimelineEvent[] idleEvents)
    {
        var data = new SkeletonData("crowd_fixture");
        var root = new BoneData("root");
        data.AddBone(root);
        foreach (var name in attachments)
        {
            // The slot's own name begins with "slot_", so a row can be recognised by its
            // attachment name alone. The grey with alpha 0.6 makes it visible whether a slot was
            // coloured and whether its alpha survived.
            var slot = new SlotData("slot_" + name, root) { AttachmentName = name, Color = new Color(0.5f, 0.5f, 0.5f, 0.6f) };
            data.AddSlot(slot);
            data.DefaultSkin.SetAttachment(slot, name, new EllipseAttachment(name, Vector2.Zero, new Vector2(10f, 10f)));
        }
        var idle = new Animation("idle", 1f);
        foreach (var e in idleEvents) idle.AddEvent(e);
        data.AddAnimation(idle);
        // These clips are empty and exist so that the crowd can play them by name; the events
        // under test sit on "idle" alone.
        foreach (var clip in new[] { "excited", "cameras_idle", "cameras_excited", "cameras_excited_haze" }) data.AddAnimation(new Animation(clip, 1f));
        return data;
    }

    /// <summary>
    /// The expected values are totals that include the start of 0.1, so an opponent's fall adds 2.0
    /// and reads 2.1. A health gain leaves the level alone, and a round end would take it to -0.3
    /// but stops at the floor of 0.1.
    /// </summary>
    [Theory]
    [InlineData("player loses health", 0.4f)]
    [InlineData("opponent loses health", 0.15f)]
    [InlineData("dazed opponent loses health", 0.25f)]
    [InlineData("player gains health", 0.1f)]
    [InlineData("player special lands", 0.9f)]
    [InlineData("opponent special lands", 1.5f)]
    [InlineData("player falls", 1.6f)]
    [InlineData("opponent falls", 2.1f)]
    [InlineData("player falls technically", 3f)]
    [InlineData("opponent falls technically", 3f)]
    [InlineData("round ends", 0.1f)]
    public void Fight_events_raise_the_excitement_from_its_start_of_0_1(string happening, float expected)
    {
        var crowd = StartCrowd();
        Assert.Equal(0.1f, crowd.GetExcitement(), 4);

        Happen(happening);

        Assert.Equal(expected, crowd.GetExcitement(), 4);
    }

    /// <summary>
    /// The phrase must match a case exactly, as one that matches none dispatches nothing and leaves
    /// the level at its start.
    /// </summary>
    private void Happen(string happening)
    {
        switch (happening)
        {
            case "player loses health": new HealthChanged(_player, 100f, 90f, StatModifySource.Punch).Dispatch(); break;
            case "opponent loses health": new HealthChanged(_opponent, 100f, 90f, StatModifySource.Punch).Dispatch(); break;
            case "dazed opponent loses health":
                // The event does not say that the fighter is dazed, so the state has to be set
                // before it goes out; the gain is then 0.15 instead of 0.05.
                _opponent.StateMachine!.SetDazedState(1f);
                new HealthChanged(_opponent, 100f, 90f, StatModifySource.Punch).Dispatch();
                break;
            case "player gains health": new HealthChanged(_player, 80f, 90f, StatModifySource.Reset).Dispatch(); break;
            case "player special lands": new SpecialHit(_player, null, default, 0).Dispatch(); break;
            case "opponent special lands": new SpecialHit(_opponent, null, default, 0).Dispatch(); break;
            case "player falls": new FallingDown(_player).Dispatch(); break;
            case "opponent falls": new FallingDown(_opponent).Dispatch(); break;
            case "player falls technically":
                // The flag lives on the fighter's state machine, as the event carries just the
                // fighter, and it must be set before the dispatch.
                _player.StateMachine!.WasTechnicalSlamfall = true;
                new FallingDown(_player).Dispatch();
                break;
            case "opponent falls technically":
                _opponent.StateMachine!.WasTechnicalSlamfall = true;
                new FallingDown(_opponent).Dispatch();
                break;
            case "round ends": RoundOver().Dispatch(); break;
        }
    }

    [Fact]
    public void A_dazed_window_that_closed_counts_as_ordinary_again()
    {
        var crowd = StartCrowd();
        // The window is opened for 1 second but left at once for idle, so the hit must count by
        // the present state and add 0.05, not the dazed 0.15.
        _opponent.StateMachine!.SetDazedState(1f);
        _opponent.StateMachine.SetIdleState();
        _world.Host.Step();
        Assert.False(_opponent.IsDazed);

        new HealthChanged(_opponent, 100f, 90f, StatModifySource.Punch).Dispatch();

        Assert.Equal(0.15f, crowd.GetExcitement(), 4);
    }

    /// <summary>
    /// Alpha is the level capped at 1.4, and speed is the level held between 1 and 1.4. Level 0.6
    /// gives alpha 0.6 at normal speed; level 3 gives 1.4 for both, while the stored level stays 3.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 1f)]
    [InlineData(0.6f, 0.6f, 1f)]
    [InlineData(1.2f, 1.2f, 1.2f)]
    [InlineData(3f, 1.4f, 1.4f)]
    public void The_excited_loop_fades_in_with_the_level_and_speeds_up_above_1_up_to_1_4(float level, float alpha, float speed)
    {
        var crowd = StartCrowd();

        crowd.SetExcitement(level);

        Assert.Equal("excited", crowd.ExcitedTrack!.AnimationName);
        Assert.Equal(alpha, crowd.ExcitedTrack.Alpha, 4);
        Assert.Equal(speed, crowd.ExcitedTrack.TimeScale, 4);
        Assert.Equal(level, crowd.GetExcitement(), 4);
    }

    [Fact]
    public void The_level_never_drops_below_0_1_and_a_round_end_takes_0_4_off()
    {
        var crowd = StartCrowd();
        crowd.SetExcitement(1f);
        RoundOver().Dispatch();
        Assert.Equal(0.6f, crowd.GetExcitement(), 4);

        // Here 0.3 less 0.4 would be -0.1, so the floor of 0.1 takes over; the direct change of -5
        // below meets the same floor.
        crowd.SetExcitement(0.3f);
        RoundOver().Dispatch();
        Assert.Equal(0.1f, crowd.GetExcitement(), 4);

        crowd.ModifyExcitement(-5f);
        Assert.Equal(0.1f, crowd.GetExcitement(), 4);
    }

    [Fact]
    public void The_crowd_starts_its_loops_and_a_flash_burst_falls_back_to_the_idle_flashes()
    {
        var crowd = StartCrowd();
        var state = crowd.GetComponent<SkeletonAnimation>()!.AnimationState!;
        // The position in the list is the track index: idle on 0, excited on 1, nothing on 2 and
        // 3, camera flashes on 4.
        Assert.Equal(["idle", "excited", null, null, "cameras_idle"], state.Tracks.Select(t => t?.AnimationName));

        crowd.SetExcitementFlashesOn(haze: true);

        Assert.Equal("cameras_excited_haze", state.GetCurrent(4)!.AnimationName);
        Assert.Equal("cameras_idle", state.GetCurrent(4)!.Next!.AnimationName);
        // During the burst CameraFlashTrack already points at the queued idle flashes, not at the
        // clip now playing.
        Assert.Same(state.GetCurrent(4)!.Next, crowd.CameraFlashTrack);
    }

    [Fact]
    public void Audio_events_play_their_sound_or_a_random_variant_at_their_volume_or_at_half()
    {
        // An Int of 3 asks for a variant numbered 0 to 2, added to the name after an underscore.
        // Without an Int the name is used as it is, and without a Float the volume is 0.5. The
        // third event is not named "audio", so it must stay silent.
        StartCrowd(Figure([],
            new TimelineEvent("audio", 0.1f) { String = "Match/crowd_cheer", Int = 3, Float = 0.4f },
            new TimelineEvent("audio", 0.2f) { String = "Match/camera_flash" },
            new TimelineEvent("footstep", 0.3f) { String = "Match/crowd_murmur" }));

        // Twenty frames of 0.02 make 0.4 seconds: past the last event at 0.3 and short of the
        // clip's full second, so no event can come round twice.
        _world.Host.RunFrames(20, 0.02f);

        Assert.Equal(2, _sounds.Played.Count);
        Assert.Matches("^Match/crowd_cheer_[0-2]$", _sounds.Played[0].Name);
        Assert.Equal(0.4f, _sounds.Played[0].Volume);
        Assert.Equal(("Match/camera_flash", 0.5f), _sounds.Played[1]);
    }

    [Theory]
    [InlineData("player falls", "cameras_excited")]
    [InlineData("opponent falls", "cameras_excited")]
    [InlineData("opponent falls technically", "cameras_excited_haze")]
    public void A_fall_sets_off_a_burst_of_flashes_that_falls_back_to_the_idle_ones(string happening, string burst)
    {
        var crowd = StartCrowd();

        Happen(happening);

        var flashes = crowd.GetComponent<SkeletonAnimation>()!.AnimationState!.GetCurrent(MatchCrowd.CameraFlashTrackIndex)!;
        Assert.Equal(burst, flashes.AnimationName);
        Assert.Equal("cameras_idle", flashes.Next!.AnimationName);
    }

    [Fact]
    public void The_shipped_crowd_murmurs_and_cheers_at_uneven_times_and_levels_and_roars_at_a_fall()
    {
        StartCrowd();
        var heard = new List<(float At, string Name, float Volume)>();
        // Steps one frame at a time to stamp each sound with its time, counted from 0 in every
        // call. The name is cut at its last underscore to drop the variant, so
        // "Match/crowd_cheer_2" becomes "Match/crowd_cheer"; a name with no underscore would
        // throw.
        void Listen(float seconds)
        {
            for (var t = 0f; t < seconds; t += 0.02f)
            {
                var before = _sounds.Played.Count;
                _world.Host.RunFrames(1, 0.02f);
                foreach (var (name, volume) in _sounds.Played.Skip(before)) heard.Add((t, name[..name.LastIndexOf('_')], volume));
            }
        }

        Listen(20f);
        Assert.All(new[] { "Match/crowd_murmur", "Match/crowd_cheer" }, sound =>
        {
            var plays = heard.Where(h => h.Name == sound).ToList();
            // Gaps are rounded to a tenth of a second so that a single frame's difference seldom
            // counts as a new one. Three distinct gaps and three distinct volumes rule out a plain
            // repeating loop.
            var gaps = plays.Zip(plays.Skip(1), (a, b) => MathF.Round(b.At - a.At, 1)).Distinct().Count();
            Assert.True(gaps >= 3 && plays.Select(p => p.Volume).Distinct().Count() >= 3, $"{sound}: {plays.Count} plays, {gaps} different gaps");
        });
        Assert.DoesNotContain(heard, h => h.Name == "Match/crowd_roar" && h.Volume > 0.5f);

        // Emptied so that a quiet roar from the first 20 seconds cannot satisfy the check after
        // the fall.
        heard.Clear();
        Happen("opponent falls");
        Listen(1f);
        Assert.Contains(heard, h => h.Name == "Match/crowd_roar" && h.At < 0.2f);
    }

    [Fact]
    public void Rows_of_fans_take_their_layer_colour_on_bodies_and_arms_and_keep_their_alpha()
    {
        // Five names probe the edges of the rule: an arm with a further suffix still counts, a
        // head does not, and layer 6 has no colour. L12 must not be read as layer 1.
        var crowd = StartCrowd(Figure(["L1_body", "L3_arm", "L5_arm_raised", "L6_body", "L2_head", "L12_body"]));
        var slots = crowd.GetComponent<SkeletonAnimation>()!.Skeleton!.Slots.ToDictionary(s => s.Data.AttachmentName!, s => s.Color);
        var grey = new Color(0.5f, 0.5f, 0.5f, 0.6f);

        Assert.Equal(crowd.LayerColors[0] with { A = 0.6f }, slots["L1_body"]);
        Assert.Equal(crowd.LayerColors[2] with { A = 0.6f }, slots["L3_arm"]);
        Assert.Equal(crowd.LayerColors[4] with { A = 0.6f }, slots["L5_arm_raised"]);
        Assert.Equal(grey, slots["L6_body"]);
        Assert.Equal(grey, slots["L2_head"]);
        Assert.Equal(grey, slots["L12_body"]);
    }

    [Fact]
    public void The_shipped_crowd_has_every_clip_the_code_plays_and_colours_its_five_rows()
    {
        var crowd = StartCrowd();
        var skeleton = crowd.GetComponent<SkeletonAnimation>()!.Skeleton!;

        // The clips are asked for by name, so one renamed in the crowd's data fails here with its
        // name as the message.
        foreach (var clip in new[] { "idle", "excited", "cameras_idle", "cameras_excited", "cameras_excited_haze" })
            Assert.True(skeleton.Data.HasAnimation(clip), clip);
        for (var layer = 1; layer <= 5; layer++)
        {
            var body = skeleton.Slots.First(s => s.Data.AttachmentName == $"L{layer}_body");
            var c = crowd.LayerColors[layer - 1];
            // Alpha is left out because the colouring keeps whatever alpha the slot had.
            Assert.Equal((c.R, c.G, c.B), (body.Color.R, body.Color.G, body.Color.B));
        }
    }

    [Fact]
    public void Without_a_skeleton_the_crowd_logs_and_removes_its_object()
    {
        var go = new GameObject("Crowd");
        go.AddComponent<MatchCrowd>();
        _world.Host.Step();

        // The variable still holds a reference, so this relies on the engine's own == operator,
        // which reports a destroyed object as null; Assert.Null would look at the reference
        // itself.
        Assert.True(go == null);
        Assert.True(_world.Log.Contains(LogKind.Error, "Crowd: Missing components!"));
    }
}
