/*
 * Drives the music controller singleton inside a GameWorld that xUnit builds afresh for each case,
 * and disposes it afterwards. Cases start, fade, duck, mute or stop a track, let the host run
 * frames so that timed changes happen, then look at two things: what the controller says it is
 * playing, and what the audio sources really do. The two can differ, because a track fading to
 * silence is forgotten by the controller at once while its source still sounds. The first case
 * goes further and measures the recorded mix.
 */
using Engine.Core;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Audio;

public sealed class MusicControllerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public MusicControllerTests()
    {
        _world.StartSceneStates();
        Slamfall.Audio.GameSounds.RegisterAll();
    }

    public void Dispose() => _world.Dispose();

    private static MusicController Music => MusicController.Instance;

    /// <summary>
    /// Returns the idle sources too, so callers filter on IsPlaying before they count tracks.
    /// </summary>
    private static List<Engine.Audio.AudioSource> Sources(MusicType type) => AudioController.Instance.GetAllAudioSources(type.Path);

    [Fact]
    public void A_track_comes_in_from_silence_over_about_twenty_milliseconds()
    {
        // The recording output goes in before the track starts; otherwise the beginning of the
        // ramp would be missed.
        var output = new Engine.Audio.NullAudioOutput(44100, 1024) { Recording = true };
        Engine.Audio.AudioSystem.Current.Output = output;
        var clip = Engine.Audio.AudioResources.Load(MusicType.TitleMusic.Path)!;
        Music.PlayMusic(MusicType.TitleMusic);
        var left = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _world.Host.RunFrames(1);
            var block = output.LastBlock.ToArray();
            // Samples are interleaved left and right, so a step of two keeps the left channel.
            for (var s = 0; s < block.Length; s += 2) left.Add(block[s]);
        }

        // The mix against the clip, a stretch at a time, from where the mix begins (the limiter's look-ahead delays it).
        var onset = left.FindIndex(s => s != 0f);
        // The clip may open with silence. Skipping its zeros lines its first audible sample up
        // with the onset of the mix.
        var start = 0;
        while (clip.Samples[start] == 0f) start++;
        // Gives the gain over a window in seconds after the onset, as the root of the mix's energy
        // over the clip's. From 0.03 to 0.04 is roughly samples 1323 to 1764.
        double Ratio(float from, float to)
        {
            double mix = 0, made = 0;
            for (var f = (int)(from * 44100); f < (int)(to * 44100); f++)
            {
                mix += left[onset + f] * (double)left[onset + f];
                made += clip.Samples[start + f] * (double)clip.Samples[start + f];
            }
            return Math.Sqrt(mix / made);
        }
        // Dividing by the gain after the ramp cancels the constant mixer level. On a straight 20
        // ms ramp the gain is near 3/20 = 0.15 around 3 ms and near 0.5 around 10 ms, which the
        // two ranges allow for.
        Assert.InRange(Ratio(0.002f, 0.004f) / Ratio(0.03f, 0.04f), 0.05, 0.3);
        Assert.InRange(Ratio(0.009f, 0.011f) / Ratio(0.03f, 0.04f), 0.4, 0.6);
    }

    [Fact]
    public void The_same_music_asked_for_twice_keeps_playing_and_after_a_fade_to_silence_starts_again()
    {
        var first = Music.PlayMusic(MusicType.TitleMusic);
        _world.Host.RunFrames(10);
        var position = Sources(MusicType.TitleMusic)[0].Time;

        Assert.Equal(first, Music.PlayMusic(MusicType.TitleMusic));
        Assert.True(Sources(MusicType.TitleMusic)[0].Time >= position);

        Music.FadeMusicTo(0f, 0.5f);
        // The fade has only been asked for, with no frame run, yet the controller already reports
        // no music. That is why the next request starts a new track instead of keeping the old
        // one.
        Assert.Equal((MusicType.None, -1), (Music.Type, Music.MusicGuid));
        Music.PlayMusic(MusicType.TitleMusic);

        Assert.Equal(MusicType.TitleMusic, Music.Type);
        // Two sources sound: the old one still fading and the new one.
        Assert.Equal(2, Sources(MusicType.TitleMusic).Count(s => s.IsPlaying));
    }

    [Fact]
    public void A_track_faded_to_silence_stops_when_its_fade_ends()
    {
        Music.PlayMusic(MusicType.NewsMusic);
        Music.FadeMusicTo(0f, 0.5f);

        // At 60 frames a second this is about 0.67 s, longer than the 0.5 s fade.
        _world.Host.RunFrames(40);

        Assert.DoesNotContain(Sources(MusicType.NewsMusic), s => s.IsPlaying);
    }

    [Fact]
    public void Fading_in_the_same_music_again_leaves_the_old_track_going_down()
    {
        Music.PlayMusic(MusicType.TitleMusic);
        Music.FadeMusicTo(0f, 0.5f);
        // The second track starts at volume 0, and the next fade must raise it alone. If that fade
        // caught the old track as well, two sources would still be playing after the 60 frames.
        Music.PlayMusic(MusicType.TitleMusic, 0f);
        Music.FadeMusicTo(1f, 0.75f);

        _world.Host.RunFrames(60);

        var playing = Assert.Single(Sources(MusicType.TitleMusic), s => s.IsPlaying);
        Assert.Equal(1f, playing.Volume, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_the_music_or_asking_for_none_stops_its_track_and_frees_the_channel(bool askForNone)
    {
        Music.PlayMusic(MusicType.FightMusicGenericIntro);

        if (askForNone) Assert.Equal(-1, Music.PlayMusic(MusicType.None));
        else Music.StopMusic();

        Assert.Empty(_world.Lines(Engine.Core.LogKind.Error));
        Assert.Equal((MusicType.None, -1), (Music.Type, Music.MusicGuid));
        Assert.DoesNotContain(Sources(MusicType.FightMusicGenericIntro), s => s.IsPlaying);
    }

    /// <summary>
    /// Ducking out goes to -6 dB, or to -20 dB when full; ducking back in returns to 0 dB. A paused
    /// channel ignores the request and keeps its -80 dB snapshot.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Playing", "HalfDucked", -6f)]
    [InlineData(true, true, "Playing", "FullDucked", -20f)]
    [InlineData(false, false, "HalfDucked", "Playing", 0f)]
    [InlineData(false, false, "Paused", "Paused", -80f)]
    public void Ducking_moves_the_music_to_its_snapshot_and_a_paused_channel_stays_paused(bool duckOut, bool full, string from, string state, float decibels)
    {
        Music.State = from switch { "HalfDucked" => MusicState.HalfDucked, "Paused" => MusicState.Paused, _ => MusicState.Playing };

        Music.DuckMusic(duckOut, 0.5f, full);
        _world.Host.RunFrames(40);

        Assert.Equal(state, Music.State.Name);
        Assert.Equal(Engine.Audio.Decibels.ToGain(decibels), Music.MusicGroup!.SnapshotGain, 3);
    }

    [Fact]
    public void Nothing_plays_while_the_application_quits()
    {
        Rodidu.Scenes.States.SceneStateController.Instance.IsQuitting = true;

        Assert.Equal(-1, Music.PlayMusic(MusicType.TitleMusic));
        Assert.Equal(MusicType.None, Music.Type);
    }

    /// <summary>
    /// The expected numbers fit -80 + 71 * (1 + ln(volume) / 4), floored at -80. For 0.5 that is
    /// -80 + 71 * 0.8267 = -21.3034; for 0.015 the logarithm is about -4.2, below -4, so the floor
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(1f, -9f)]
    [InlineData(0.5f, -21.3034f)]
    [InlineData(0.005f, -80f)]
    [InlineData(0.015f, -80f)]
    public void Volumes_map_to_mixer_levels(float volume, float decibels) =>
        Assert.Equal(decibels, MusicController.ToDecibels(volume), 3);

    [Fact]
    public void The_volume_is_clamped_and_muting_silences_until_unmuted()
    {
        Music.PlayMusic(MusicType.TitleMusic);
        var mixer = Music.MusicGroup!.AudioMixer;

        Music.SetMusicVolume(1.5f);
        Assert.Equal(1f, Music.MusicVolume);
        // Muting overrides the level without losing the volume: unmuting brings back -9 dB, the
        // level of the clamped volume 1.
        Music.SetMusicMuted(true);
        mixer.GetFloat(MusicController.VolumeParameter, out var muted);
        Music.SetMusicMuted(false);
        mixer.GetFloat(MusicController.VolumeParameter, out var unmuted);

        Assert.Equal((-80f, -9f), (muted, unmuted));
    }
}
