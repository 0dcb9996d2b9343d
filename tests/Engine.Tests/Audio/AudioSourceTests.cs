/*
 * Checks a source's playback life: how long it plays, how it loops, pauses, fades and stops, and
 * how its settings are kept in range. Each test drives sources through an AudioRig by stepping
 * headless frames of 1/60 s. Timing tests measure game time until the source stops, and sound
 * tests read the recorded blocks. Tests that look at exact samples skip the limiter's latency
 * first, since the mix comes out that much late.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Tolerance for measured durations: a stop is only noticed between frames, so it can be up to
    /// a frame off.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The half-second clip is built at the given rate, so only pitch changes its duration: 0.5 /
    /// 1.5 = 1/3 s, at 48000 as at 44100.
    /// </summary>
    [Theory]
    [InlineData(1f, 44100, 0.5f)]
    [InlineData(2f, 44100, 0.25f)]
    [InlineData(0.5f, 44100, 1f)]
    [InlineData(1f, 22050, 0.5f)]
    [InlineData(1.5f, 48000, 1f / 3f)]
    // Unheard (the output keeps nothing): the voices move on unrendered, ending as they would.
    [InlineData(1f, 44100, 0.5f, false)]
    [InlineData(1.5f, 48000, 1f / 3f, false)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch_whatever_its_sample_rate(float pitch, int clipRate, float seconds, bool heard = true)
    {
        _rig.Output.Recording = heard;
        var source = _rig.Source(AudioRig.Constant(0.5f, 0.5f, clipRate));
        source.Pitch = pitch;
        source.Play();

        Assert.True(source.IsPlaying);
        Assert.InRange(_rig.SecondsUntilStopped(source), seconds - Frame, seconds + Frame);
        Assert.Equal(0f, source.Time);
    }

    private static AudioClip Sine(float hz, float level, float seconds)
    {
        var samples = Synthesis.Samples(seconds, AudioRig.Rate);
        Synthesis.AddTone(samples, AudioRig.Rate, Waveform.Sine, hz, hz, level);
        return new AudioClip("sine", samples, 1, AudioRig.Rate);
    }

    /// <summary>
    /// A cut must not click. The steepest step of this sine is about 0.5 * 2π * 230 / 44100 =
    /// 0.016, so the limit is near 0.033, while a hard cut at a crest would jump by 0.5.
    /// </summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("restart")]
    [InlineData("clip change")]
    [InlineData("disable")]
    public void Cutting_a_playing_source_makes_no_step_over_twice_its_wave_s_own(string cut)
    {
        var source = _rig.Source(Sine(230f, 0.5f, 2f));
        source.Loop = true;
        source.Play();
        var mix = new List<float>();
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _rig.Host.Step();
                // Every second sample is taken, so the list holds the left channel only and
                // neighbours are consecutive in time.
                for (var s = 0; s < _rig.Output.LastBlock.Length; s += 2) mix.Add(_rig.Output.LastBlock[s]);
            }
        }
        Run(5);
        var before = mix.Count;
        switch (cut)
        {
            case "stop": source.Stop(); break;
            case "restart": source.Play(); break;
            case "clip change": source.Clip = Sine(230f, 0.5f, 1f); break;
            default: source.Enabled = false; break;
        }
        Run(3);

        static float LargestStep(List<float> mix, int from, int to)
        {
            var step = 0f;
            // Each sample is compared with the one before it, so starting at the cut includes the
            // join itself, and index 0 has to be skipped.
            for (var i = Math.Max(1, from); i < to; i++) step = MathF.Max(step, MathF.Abs(mix[i] - mix[i - 1]));
            return step;
        }
        // The 10 ms before the cut are 441 samples, over two periods of the 230 Hz wave (about 192
        // samples each), so its steepest slope is included.
        var local = LargestStep(mix, before - AudioRig.Rate / 100, before);
        // Guards against a silent source, which would have no step to compare.
        Assert.True(local > 0.01f);
        Assert.InRange(LargestStep(mix, before, mix.Count), 0f, 2f * local);
    }

    [Fact]
    public void A_fade_in_brings_a_started_source_up_from_silence_over_its_time()
    {
        var source = _rig.Source(AudioRig.Constant(0.4f, 1f));
        source.Play();
        source.FadeIn(0.02f);
        var block = new List<float>();
        // Three blocks cover 50 ms, enough for the latest read at 30 ms plus the latency.
        for (var i = 0; i < 3; i++)
        {
            _rig.Host.Step();
            block.AddRange(_rig.Output.LastBlock.ToArray());
        }

        var late = new Limiter(AudioRig.Rate).Latency;
        // Turns seconds after the start into a left sample index: 0.01 s is frame 441 after the
        // latency, doubled for the two channels. Halfway through the 0.02 s fade, that should be
        // about half of 0.4.
        float At(float seconds) => block[2 * (late + (int)(seconds * AudioRig.Rate))];
        Assert.InRange(At(0f), 0f, 0.001f);
        Assert.InRange(At(0.01f), 0.18f, 0.22f);
        Assert.Equal(0.4f, At(0.03f), 1e-5f);
    }

    /// <summary>
    /// Each output frame advances half a clip sample, so the ramp rises by 0.00005 a frame. Frame 3
    /// lies between samples 1 and 2 and must give 0.00015; repeating the nearest sample would miss
    /// by far more than the tolerance.
    /// </summary>
    [Fact]
    public void A_clip_at_half_the_output_rate_is_interpolated_between_its_samples()
    {
        var ramp = new float[22050];
        for (var i = 0; i < ramp.Length; i++) ramp[i] = i * 0.0001f;
        var source = _rig.Source(new AudioClip("ramp", ramp, 1, 22050));
        source.Play();
        _rig.Host.Step();

        var block = _rig.Output.LastBlock;
        var late = new Limiter(AudioRig.Rate).Latency;
        for (var frame = 0; frame < 20; frame++)
            Assert.Equal(frame * 0.00005f, block[2 * (frame + late)], 1e-6f);
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_length_and_its_time_wraps()
    {
        var source = _rig.Source(AudioRig.Constant(0.5f, 0.2f));
        source.Loop = true;
        source.Play();
        // 45 frames are 0.75 s: three full passes of the 0.2 s clip and 0.15 s into the fourth.
        _rig.Host.RunFrames(45);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.15f - 0.01f, 0.15f + 0.01f);
        Assert.Equal(0.5f, _rig.Peak(), 1e-5f);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("stop")]
    [InlineData("remove clip")]
    public void A_source_goes_silent_when_stopped_destroyed_deactivated_or_disabled(string how)
    {
        var source = _rig.Source(AudioRig.Constant(0.5f, 5f));
        // Looping rules out the clip's own end as the reason for the silence.
        source.Loop = true;
        source.Play();
        _rig.Host.RunFrames(2);
        Assert.Equal(0.5f, _rig.LastLeft, 1e-5f);

        switch (how)
        {
            case "destroy": EngineObject.Destroy(source.GameObject); break;
            case "deactivate": source.GameObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            case "stop": source.Stop(); break;
            case "remove clip": source.Clip = null; break;
        }
        // Two frames to leave, one more for the limiter's look-ahead to empty.
        _rig.Host.RunFrames(3);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, _rig.Peak());
        // The voice must be released as well, not just play silently.
        Assert.Equal(0, AudioSystem.Current.VoiceCount);
    }

    [Fact]
    public void Pausing_holds_the_position_and_unpausing_goes_on_from_it()
    {
        var source = _rig.Source(AudioRig.Constant(0.5f, 1f));
        source.Play();
        // Half of the one-second clip is played before the pause, so half a second must remain
        // after it.
        _rig.Host.RunFrames(30);
        source.Pause();
        var heldAt = source.Time;
        _rig.Host.RunFrames(30);

        Assert.False(source.IsPlaying);
        Assert.Equal(heldAt, source.Time);
        Assert.Equal(0f, _rig.Peak());

        source.UnPause();
        Assert.InRange(_rig.SecondsUntilStopped(source), 0.5f - Frame, 0.5f + Frame);
    }

    [Fact]
    public void Play_restarts_a_playing_clip_from_its_beginning()
    {
        var source = _rig.Source(AudioRig.Constant(0.5f, 1f));
        source.Play();
        _rig.Host.RunFrames(30);
        source.Play();

        // The position is back at zero at once, before any frame runs, and the full second then
        // plays again.
        Assert.Equal(0f, source.Time);
        Assert.InRange(_rig.SecondsUntilStopped(source), 1f - Frame, 1f + Frame);
    }

    [Fact]
    public void A_source_starts_by_itself_only_when_asked_to()
    {
        var clip = AudioRig.Constant(0.5f, 1f);
        var quiet = new GameObject("Quiet").AddComponent<AudioSource>();
        quiet.Clip = clip;
        var holder = new GameObject("Eager");
        // The holder is inactive while its source is set up, so the clip and PlayOnAwake are in
        // place before activation starts it.
        holder.SetActive(false);
        var eager = holder.AddComponent<AudioSource>();
        eager.Clip = clip;
        eager.PlayOnAwake = true;
        holder.SetActive(true);
        _rig.Host.RunFrames(2);

        Assert.False(quiet.IsPlaying);
        Assert.True(eager.IsPlaying);
    }

    [Fact]
    public void A_copied_source_does_not_play_until_told()
    {
        var source = _rig.Source(AudioRig.Constant(0.25f, 1f));
        source.Play();
        _rig.Host.RunFrames(2);

        var copy = EngineObject.Instantiate(source);

        Assert.Same(source.Clip, copy.Clip);
        Assert.False(copy.IsPlaying);
        copy.Play();
        _rig.Host.RunFrames(2);
        // Both sources sound now: 0.25 + 0.25 = 0.5, so the copy plays without stopping the first.
        Assert.Equal(0.5f, _rig.LastLeft, 1e-5f);
    }

    [Fact]
    public void Settings_stay_in_their_ranges()
    {
        var source = _rig.Source(null);
        source.Volume = 1.5f;
        source.Pitch = -2f;
        source.PanStereo = -3f;
        source.Priority = 300;
        source.SpatialBlend = 2f;
        // Set after 1.5 was clamped to 1: NaN is ignored and the volume stays at 1. The order
        // matters, as a later valid value would hide what NaN did.
        source.Volume = float.NaN;

        Assert.Equal((1f, 0f, -1f, 256, 1f), (source.Volume, source.Pitch, source.PanStereo, source.Priority, source.SpatialBlend));
    }
}
