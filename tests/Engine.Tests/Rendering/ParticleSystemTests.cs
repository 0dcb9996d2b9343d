/*
 * Drives ParticleSystem through its public controls and checks particle counts, states and draw
 * commands. Most tests build a system with Make, start it with Play and move its time by hand with
 * Simulate, so the expected counts follow from simple sums of the steps. The frame-loop test
 * instead turns AutoUpdate on and lets the host advance and draw the system. xUnit creates a new
 * class instance for each test, so each one gets its own host, and Dispose closes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a system with manual time, a fixed seed and a lifetime of exactly 0.5 seconds at
    /// position (100, 200). The setup callback runs last, so a test can override any of these
    /// defaults. Nothing is emitted until the test calls Play.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem>? setup = null)
    {
        var system = new GameObject("Sparks").AddComponent<ParticleSystem>();
        system.AutoUpdate = false;
        system.Transform.Position = new Vector3(100, 200, 0);
        system.Lifetime = ParticleRange.Exactly(0.5f);
        system.Seed = 7;
        setup?.Invoke(system);
        return system;
    }

    /// <summary>
    /// Draws into a fresh list and copies the commands to an array, so the result holds only this
    /// system's commands and can be counted and indexed.
    /// </summary>
    private static DrawCommand[] Drawn(ParticleSystem system)
    {
        var list = new DrawList();
        system.Draw(list);
        return list.Commands.ToArray();
    }

    [Fact]
    public void Bursts_fire_at_their_times_and_the_emitter_ends_after_its_duration_while_particles_live_on()
    {
        var system = Make(s =>
        {
            s.Duration = 0.3f;
            s.Lifetime = ParticleRange.Exactly(1f);
            // The bursts are listed with the later one first, so firing must depend on their times
            // and not on their order in the array.
            s.Bursts = [new ParticleBurst(0.2f, 3), new ParticleBurst(0f, 5)];
        });

        // Play itself fires the burst at time 0, before any Simulate call, which gives 5 particles
        // at once.
        system.Play();
        Assert.Equal(5, system.ParticleCount);
        system.Simulate(0.1f);
        Assert.Equal(5, system.ParticleCount);
        // Time is now 0.1 + 0.15 = 0.25, past the burst at 0.2, so 5 + 3 = 8.
        system.Simulate(0.15f);
        Assert.Equal(8, system.ParticleCount);
        // Time reaches 0.35, beyond the duration of 0.3. Emission ends, but the particles live for
        // 1 second, so the system still counts as playing until the last one dies.
        system.Simulate(0.1f);

        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        system.Simulate(1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void A_looping_emitter_fires_its_bursts_every_cycle_and_a_steady_rate_adds_its_count_per_second()
    {
        var looping = Make(s =>
        {
            s.Looping = true;
            s.Duration = 0.5f;
            // A lifetime of 10 seconds outlasts the run, so no particle dies and the live count
            // equals the number emitted. The same holds for the stream below.
            s.Lifetime = ParticleRange.Exactly(10f);
            s.Bursts = [new ParticleBurst(0f, 2)];
        });
        var stream = Make(s =>
        {
            s.Duration = 2f;
            s.Lifetime = ParticleRange.Exactly(10f);
            s.RateOverTime = 10f;
        });
        looping.Play();
        stream.Play();

        // Sixty steps of 1/60 add up to 1 second. The looping system fires 2 particles at 0, 0.5
        // and 1.0, giving 6, and the stream emits 10 per second for 1 second, giving 10.
        for (var i = 0; i < 60; i++)
        {
            looping.Simulate(1f / 60f);
            stream.Simulate(1f / 60f);
        }

        Assert.Equal(6, looping.ParticleCount);
        Assert.Equal(10, stream.ParticleCount);
        Assert.True(looping.IsEmitting);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var system = Make(s => s.Bursts = [new ParticleBurst(0f, 4)]);
        system.Play();

        // The two steps straddle the lifetime of 0.5: at 0.49 all particles live, at 0.51 none do.
        system.Simulate(0.49f);
        Assert.Equal(4, system.ParticleCount);
        system.Simulate(0.02f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_paused_system_freezes_and_play_resumes_it_without_firing_its_bursts_again()
    {
        var system = Make(s => s.Bursts = [new ParticleBurst(0f, 4)]);
        system.Play();
        system.Simulate(0.2f);

        system.Pause();
        // One second is twice the lifetime, so the 4 particles survive only if paused time isn't
        // counted.
        system.Simulate(1f);
        Assert.True(system.IsPaused);
        Assert.False(system.IsPlaying);
        Assert.Equal(4, system.ParticleCount);

        // Play after a pause continues from 0.2. A restart would fire the burst at 0 again and
        // show more than 4 particles. The next step brings the age to 0.51, past the lifetime.
        system.Play();
        Assert.False(system.IsPaused);
        Assert.Equal(4, system.ParticleCount);
        system.Simulate(0.31f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 4)]
    public void Stop_ends_emission_and_clears_the_particles_unless_told_to_keep_them(bool clear, int left)
    {
        // The second burst is due at 0.1, after the stop. The later step of 0.2 passes that time,
        // so a count of 4 rather than 8 proves that emission ended, while 0.2 is still short
        // enough for the kept particles to live.
        var system = Make(s => s.Bursts = [new ParticleBurst(0f, 4), new ParticleBurst(0.1f, 4)]);
        system.Play();

        system.Stop(clear);
        system.Simulate(0.2f);

        Assert.False(system.IsEmitting);
        Assert.Equal(left, system.ParticleCount);
    }

    [Fact]
    public void Play_pause_and_stop_reach_the_systems_on_child_objects()
    {
        var parent = Make(s => s.Bursts = [new ParticleBurst(0f, 2)]);
        var child = Make(s => s.Bursts = [new ParticleBurst(0f, 3)]);
        // Only the parent is called from here on, so each state seen on the child must have been
        // passed down through the transform hierarchy.
        child.Transform.SetParent(parent.Transform);

        parent.Play();
        Assert.Equal(3, child.ParticleCount);
        parent.Pause();
        Assert.True(child.IsPaused);
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop();

        Assert.Equal(0, child.ParticleCount);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void A_full_system_skips_new_particles()
    {
        var system = Make(s =>
        {
            s.MaxParticles = 10;
            // A burst of 25 meets a limit of 10: the first 10 fill the system and the other 15 are
            // dropped.
            s.Bursts = [new ParticleBurst(0f, 25)];
        });

        system.Play();

        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void Colour_and_size_follow_the_particles_age_and_motion_follows_speed_and_gravity()
    {
        var system = Make(s =>
        {
            s.Bursts = [new ParticleBurst(0f, 1)];
            s.Lifetime = ParticleRange.Exactly(1f);
            s.Speed = ParticleRange.Exactly(100f);
            // Direction 0 with no spread sends the particle along positive X, so its horizontal
            // path is exactly predictable and gravity acts on Y alone.
            s.Direction = 0f;
            s.Spread = 0f;
            s.Gravity = new Vector2(0, 200);
            s.StartSize = ParticleRange.Exactly(10f);
            s.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 3f));
            s.ColorOverLifetime = new Gradient([new(Color.Red, 0f), new(Color.Blue, 1f)], [new(1f, 0f), new(1f, 1f)]);
        });
        system.Play();

        // Half of the 1 second lifetime passes. X becomes 100 + 100 * 0.5 = 150, and the colour is
        // halfway from red to blue, so both channels are near 0.5.
        system.Simulate(0.5f);

        var circle = Assert.Single(Drawn(system));
        Assert.Equal(DrawCommandKind.Circle, circle.Kind);
        Assert.Equal(150f, circle.Center.X, 0.5f);
        Assert.True(circle.Center.Y > 200f, "gravity pulls the particle down the screen");
        Assert.Equal(0.5f, circle.Color.R, 0.05f);
        Assert.Equal(0.5f, circle.Color.B, 0.05f);
        // The start size is 10, so half the width can pass 15 only when the size curve, which
        // rises from 1 to 3, has been applied.
        Assert.True(circle.Rect.Width / 2f > 15f, "the size grows along its curve");
    }

    /// <summary>
    /// One particle is drawn per case. The star alone needs several commands: six, all of them
    /// polygons.
    /// </summary>
    [Theory]
    [InlineData(ParticleShape.Circle, DrawCommandKind.Circle, 1)]
    [InlineData(ParticleShape.Ring, DrawCommandKind.CircleOutline, 1)]
    [InlineData(ParticleShape.Streak, DrawCommandKind.Line, 1)]
    [InlineData(ParticleShape.Droplet, DrawCommandKind.Ellipse, 1)]
    [InlineData(ParticleShape.Star, DrawCommandKind.Polygon, 6)]
    public void Each_shape_draws_as_its_commands(ParticleShape shape, DrawCommandKind kind, int commands)
    {
        var system = Make(s =>
        {
            s.Shape = shape;
            s.Bursts = [new ParticleBurst(0f, 1)];
        });
        system.Play();

        var drawn = Drawn(system);

        Assert.Equal(commands, drawn.Length);
        Assert.All(drawn, c => Assert.Equal(kind, c.Kind));
    }

    [Fact]
    public void In_the_frame_loop_it_advances_by_itself_and_is_drawn()
    {
        var system = Make(s =>
        {
            // Overrides the manual setting from Make, so the host's frames move the system and no
            // Simulate call is needed.
            s.AutoUpdate = true;
            s.Duration = 0.1f;
            s.Bursts = [new ParticleBurst(0f, 3)];
        });
        system.Play();

        _host.Step(0.1f);
        Assert.Equal(3, _host.LastFrame.Commands.ToArray().Count(c => c.Kind == DrawCommandKind.Circle));
        // 40 frames of 0.02 add 0.8 seconds, longer than the lifetime of 0.5, so all particles are
        // gone and the system has stopped by itself.
        _host.RunFrames(40, 0.02f);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        var system = Make(s =>
        {
            s.Looping = true;
            s.RateOverTime = 200f;
            s.Shape = ParticleShape.Star;
            s.OutlineWidth = 2f;
            s.ColorOverLifetime = new Gradient([new(Color.Yellow, 0f), new(Color.Red, 1f)], [new(1f, 0f), new(0f, 1f)]);
            s.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0.3f));
            s.Bursts = [new ParticleBurst(0f, 30)];
        });
        var list = new DrawList();
        system.Play();
        // A warm-up of 2 seconds of effect time, so buffers can grow to their working size and the
        // code has run before measuring starts. Without it, one-time allocations would be counted
        // as per-frame cost.
        for (var i = 0; i < 120; i++)
        {
            system.Simulate(1f / 60f);
            list.Clear();
            system.Draw(list);
        }

        // The counter covers the current thread only, so work on other threads does not disturb
        // the result. The measured loop repeats the warm-up steps exactly and reuses the same draw
        // list.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            system.Simulate(1f / 60f);
            list.Clear();
            system.Draw(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
