/*
 * Checks how group levels, pan and snapshots turn into the samples that reach the output. Each
 * test case gets its own AudioRig, plays clips of one constant level, steps headless frames and
 * reads the last recorded block, so a sample shows the clip level times the gains it passed.
 * Blocks hold left and right samples in turn. Reads come at least two frames after a start,
 * because the limiter's look-ahead delays the mix.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Expected gains are 10^(dB/20), so -6 dB gives 0.50119, but -80 dB and below must be silent.
    /// The plain formula would give 0.0001 at -80 dB, a sample of 0.00002, which the tolerance of
    /// 0.00001 rejects.
    /// </summary>
    [Theory]
    [InlineData("sfx", "SfxVolume", 0f, 1f)]
    [InlineData("sfx", "SfxVolume", 1f, 1.12202f)]
    [InlineData("sfx", "SfxVolume", -6f, 0.50119f)]
    [InlineData("music", "MusicVolume", -20f, 0.1f)]
    [InlineData("music", "MusicVolume", -80f, 0f)]
    [InlineData("music", "MusicVolume", -200f, 0f)]
    [InlineData("Master", "MasterVolume", -9f, 0.35481f)]
    public void A_group_level_in_decibels_scales_the_source_volume(string group, string parameter, float decibels, float gain)
    {
        Assert.True(_rig.Mixer.SetFloat(parameter, decibels));
        // Clip level 0.4 times source volume 0.5 makes the 0.2 that the group gain scales.
        _rig.Source(AudioRig.Constant(0.4f, 1f), group, volume: 0.5f).Play();
        _rig.Host.RunFrames(2);

        // One frame is 44100 / 60 = 735 samples for each of two channels.
        Assert.Equal(735 * 2, _rig.Output.LastBlock.Length);
        foreach (var sample in _rig.Output.LastBlock) Assert.Equal(0.2f * gain, sample, 1e-5f);
        Assert.True(_rig.Mixer.GetFloat(parameter, out var stored));
        // The level reads back as it was set, even -200, which sounds the same as -80.
        Assert.Equal(decibels, stored);
    }

    [Fact]
    public void The_master_level_covers_both_channels_and_a_silenced_channel_leaves_the_other_heard()
    {
        var music = _rig.Source(AudioRig.Constant(0.3f, 1f), "music");
        var sfx = _rig.Source(AudioRig.Constant(0.2f, 1f), "sfx");
        music.Play();
        sfx.Play();
        // The master gain multiplies the group gains: sfx comes out at 0.2 * 0.50119 = 0.1002, and
        // music adds nothing.
        _rig.Mixer.SetFloat("MasterVolume", -6f);
        _rig.Mixer.SetFloat("MusicVolume", -80f);
        _rig.Host.RunFrames(2);

        Assert.Equal(0.2f * 0.50119f, _rig.LastLeft, 1e-5f);
        Assert.True(music.IsPlaying);
        // An unknown parameter and a NaN level are both refused through the return value, not by
        // an exception.
        Assert.False(_rig.Mixer.SetFloat("VoiceVolume", 0f));
        Assert.False(_rig.Mixer.SetFloat("MusicVolume", float.NaN));
        Assert.False(_rig.Mixer.GetFloat("VoiceVolume", out _));
    }

    /// <summary>
    /// Pan only lowers the side it moves away from; the near side stays at full gain. At -0.25 the
    /// left keeps 1 and the right gets 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    public void Pan_balances_left_and_right(float pan, float left, float right)
    {
        var source = _rig.Source(AudioRig.Constant(0.5f, 1f));
        source.PanStereo = pan;
        source.Play();
        _rig.Host.RunFrames(2);

        Assert.Equal(0.5f * left, _rig.LastLeft, 1e-5f);
        Assert.Equal(0.5f * right, _rig.LastRight, 1e-5f);
    }

    [Fact]
    public void A_snapshot_transition_moves_its_group_level_linearly_over_its_duration()
    {
        var music = _rig.Source(AudioRig.Constant(0.5f, 5f), "music");
        var sfx = _rig.Source(AudioRig.Constant(0.25f, 5f), "sfx");
        // Hard panning gives each group an output channel of its own, so left shows only music and
        // right only sfx.
        sfx.PanStereo = 1f;
        music.PanStereo = -1f;
        music.Play();
        sfx.Play();
        var halfDucked = Decibels.ToGain(-6f);

        _rig.Mixer.FindSnapshot("music", "HalfDucked")!.TransitionTo(1f);
        // Thirty frames are half of the one-second transition. The level moves linearly in gain,
        // not in decibels: halfway is 0.5 * (1 + 0.50119) / 2 = 0.375, whereas -3 dB would give
        // about 0.354.
        _rig.Host.RunFrames(30);
        // The mix reaches the output a few milliseconds late (the limiter's look-ahead).
        Assert.Equal(0.5f * (1f + halfDucked) / 2f, _rig.LastLeft, 2e-3f);
        Assert.True(_rig.Mixer.FindGroup("music")!.InTransition);

        _rig.Host.RunFrames(30);
        Assert.False(_rig.Mixer.FindGroup("music")!.InTransition);
        // The transition has ended, but the last block still holds delayed samples from before its
        // end; one more frame clears them and allows the tighter tolerance.
        _rig.Host.RunFrames(1);
        Assert.Equal(0.5f * halfDucked, _rig.LastLeft, 1e-4f);
        Assert.Equal(0.25f, _rig.LastRight, 1e-5f);
        Assert.False(_rig.Mixer.FindGroup("music")!.InTransition);
    }

    [Fact]
    public void Paused_snapshots_silence_their_channel_and_playing_brings_it_back_even_at_time_scale_zero()
    {
        var sfx = _rig.Source(AudioRig.Constant(0.5f, 5f), "sfx");
        sfx.Play();
        // With game time stopped, the 0.25 s transition must still finish within 20 frames (0.33
        // s), so it can't depend on scaled time.
        Engine.Core.Time.TimeScale = 0f;

        _rig.Mixer.FindSnapshot("sfx", "Paused")!.TransitionTo(0.25f);
        _rig.Host.RunFrames(20);
        Assert.Equal(0f, _rig.Peak());
        Assert.True(sfx.IsPlaying);

        _rig.Mixer.FindSnapshot("sfx", "Playing")!.TransitionTo(0f);
        _rig.Host.RunFrames(2);
        Assert.Equal(0.5f, _rig.LastLeft, 1e-5f);
    }

    [Fact]
    public void Every_channel_has_its_snapshots_and_an_unknown_one_is_null()
    {
        foreach (var name in new[] { "Playing", "Paused", "HalfDucked", "FullDucked" })
            Assert.NotNull(_rig.Mixer.FindSnapshot("music", name));
        foreach (var name in new[] { "Playing", "Paused", "Reverb" })
            Assert.NotNull(_rig.Mixer.FindSnapshot("sfx", name));
        Assert.Null(_rig.Mixer.FindSnapshot("sfx", "HalfDucked"));
        // Compared as gains, so the check holds for any full duck deeper than -6 dB.
        Assert.True(Decibels.ToGain(_rig.Mixer.FindSnapshot("music", "FullDucked")!.LevelDecibels) < Decibels.ToGain(-6f));
    }

    [Fact]
    public void Many_loud_sources_are_kept_below_full_scale()
    {
        // Ten sources at 0.9 add up to 9, far above full scale. The lower bound of 0.85 also fails
        // a limiter that turns the mix down too far.
        for (var i = 0; i < 10; i++) _rig.Source(AudioRig.Constant(0.9f, 1f)).Play();
        // The onset's swing between samples is caught too; a fifth of a second on, its release has settled.
        _rig.Host.RunFrames(12);

        Assert.InRange(_rig.Peak(), 0.85f, Limiter.Ceiling + 1e-6f);
    }

    [Fact]
    public void Mixing_many_frames_allocates_nothing()
    {
        var stereo = new AudioClip("stereo", new float[2 * 4410], 2, 22050);
        for (var i = 0; i < 6; i++)
        {
            var source = _rig.Source(i % 2 == 0 ? AudioRig.Constant(0.1f, 0.3f) : stereo, i % 3 == 0 ? "music" : "sfx");
            // The last two sources don't loop. At pitches 1.75 and 2 they end after about 0.17 s
            // and 0.1 s, leaving four loops and the loud one: the five voices expected at the end.
            source.Loop = i < 4;
            source.Pitch = 0.75f + 0.25f * i;
            source.PanStereo = -0.5f + 0.2f * i;
            source.Play();
        }
        // A loud loop, restarted now and then: the bus compressor, the limiter's interpolation and the fading out of
        // cut voices all work.
        var loud = _rig.Source(AudioRig.Constant(0.95f, 0.5f));
        loud.Loop = true;
        loud.Play();
        _rig.Mixer.FindSnapshot("music", "FullDucked")!.TransitionTo(2f);
        _rig.Host.RunFrames(10);

        // The least of three windows: a one-off (a lazy set-up, the runtime's own work) lands in one window, while
        // garbage made every frame shows in all of them.
        var perFrame = double.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            // Counts only what this thread allocates, over 40 * 5 = 200 frames in each window.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 40; i++)
            {
                loud.Play();
                _rig.Host.RunFrames(5);
            }
            perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / 200.0);
        }

        // Eight bytes is less than the smallest object, so even one allocation in every frame
        // fails.
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");
        Assert.Equal(5, AudioSystem.Current.VoiceCount);
    }
}
