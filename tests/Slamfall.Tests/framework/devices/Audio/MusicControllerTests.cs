using Engine.Core;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Audio;

public sealed class MusicControllerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public MusicControllerTests() => _world.StartSceneStates();

    public void Dispose() => _world.Dispose();

    private static MusicController Music => MusicController.Instance;

    [Fact]
    public void The_same_music_asked_for_twice_keeps_playing_and_after_a_fade_to_silence_starts_again()
    {
        var first = Music.PlayMusic(MusicType.TitleMusic);
        Assert.Equal(first, Music.PlayMusic(MusicType.TitleMusic));

        Music.FadeMusicTo(0f, 0.5f);
        Assert.Equal(MusicType.None, Music.Type);
        var again = Music.PlayMusic(MusicType.TitleMusic);

        Assert.NotEqual(first, again);
        Assert.Equal(MusicType.TitleMusic, Music.Type);
    }

    [Fact]
    public void A_faded_track_is_removed_once_its_fade_has_ended()
    {
        Music.PlayMusic(MusicType.NewsMusic);
        Music.FadeMusicTo(0f, 0.5f);
        Assert.Equal(1, Music.Transform.ChildCount);

        _world.Host.RunFrames(40);

        Assert.Equal(0, Music.Transform.ChildCount);
    }

    [Fact]
    public void Nothing_plays_while_the_application_quits()
    {
        Rodidu.Scenes.States.SceneStateController.Instance.IsQuitting = true;

        Assert.Equal(-1, Music.PlayMusic(MusicType.TitleMusic));
        Assert.Equal(MusicType.None, Music.Type);
    }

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
        Music.SetMusicMuted(true);
        mixer.GetFloat(MusicController.VolumeParameter, out var muted);
        Music.SetMusicMuted(false);
        mixer.GetFloat(MusicController.VolumeParameter, out var unmuted);

        Assert.Equal((-80f, -9f), (muted, unmuted));
    }
}
