/*
 * Checks how the effects and music controllers turn a volume or a mute into a level on the main
 * mixer. Levels are read back from the mixer itself, so a value that is kept but not applied would
 * fail.
 */
using Engine.Audio;
using Rodidu.Audio;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Audio;

public sealed class VolumeSettingsTests : IDisposable
{
    private readonly GameWorld _world = new();

    public VolumeSettingsTests() => _world.StartSceneStates();

    public void Dispose() => _world.Dispose();

    private static float Level(string parameter)
    {
        AudioMixer.Main.GetFloat(parameter, out var decibels);
        return decibels;
    }

    /// <summary>
    /// The kept volume is clamped to 0 to 2, but the level tops out at 1 dB: 1.5 is kept as 1.5 and
    /// sounds like 1. The 0.5 row fits -80 + 81 * (1 + ln(0.5) / 4) = -13.0362.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, -13.0362f)]
    [InlineData(0f, 0f, -80f)]
    [InlineData(-3f, 0f, -80f)]
    [InlineData(5f, 2f, 1f)]
    public void Effect_volumes_are_kept_within_0_to_2_and_reach_the_mixer_in_decibels(float volume, float kept, float decibels)
    {
        var sounds = SoundController.Instance;

        sounds.SetSfxVolume(volume);

        Assert.Equal(kept, sounds.SfxVolume);
        Assert.Equal(decibels, Level(SoundController.VolumeParameter), 3);
    }

    [Fact]
    public void Muting_effects_silences_them_and_unmuting_restores_the_kept_volume()
    {
        var sounds = SoundController.Instance;
        sounds.SetSfxVolume(0.5f);

        sounds.SetSfxMuted(true);
        var muted = Level(SoundController.VolumeParameter);
        // A volume set while muted is stored but not heard; unmuting then gives its 1 dB, not the
        // level of the earlier 0.5.
        sounds.SetSfxVolume(1f);
        var stillMuted = Level(SoundController.VolumeParameter);
        sounds.SetSfxMuted(false);

        Assert.Equal((-80f, -80f, 1f), (muted, stillMuted, Level(SoundController.VolumeParameter)));
    }

    [Fact]
    public void The_music_volume_and_mute_apply_before_any_track_plays()
    {
        var music = MusicController.Instance;

        music.SetMusicVolume(0.5f);
        var level = Level(MusicController.VolumeParameter);
        music.SetMusicMuted(true);

        Assert.Equal(0.5f, music.MusicVolume);
        Assert.Equal(-21.3034f, level, 3);
        Assert.True(music.MusicMuted);
        Assert.Equal(-80f, Level(MusicController.VolumeParameter));
    }
}
