/*
 * Exercises the audio controller's bookkeeping by sound name: a pool of sources on one player
 * object per name, handles, fades, clip caching and parenting, plus the clip cache on its own. The
 * test class is constructed anew for each test, so each gets its own world with the game's sounds
 * registered, disposed afterwards. Time moves only when a test runs frames on the world's host, so
 * plays made without frames between them overlap.
 */
using Engine.Audio;
using Engine.Core;
using Rodidu.Audio;
using Slamfall.Audio;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Audio;

public sealed class AudioControllerTests : IDisposable
{
    private const string Jab = "Sounds/Generic/punch_jab_0";
    private readonly GameWorld _world = new();

    public AudioControllerTests()
    {
        _world.StartSceneStates();
        GameSounds.RegisterAll();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept, so it is the controller of the world now running.
    /// </summary>
    private static AudioController Audio => AudioController.Instance;

    private static List<AudioSource> Sources(string name) => Audio.GetAllAudioSources(name);

    [Fact]
    public void Playing_a_name_again_while_it_plays_adds_a_source_on_the_same_player_with_the_same_handle()
    {
        var first = Audio.PlaySound(Jab);
        var second = Audio.PlaySound(Jab);

        Assert.Equal(first, second);
        Assert.Equal(2, Sources(Jab).Count(s => s.IsPlaying));
        // Both sources sit on one object, which is why one handle stands for the two of them.
        Assert.Single(Sources(Jab).Select(s => s.GameObject).Distinct());
        Assert.Equal("AudioPlayer(" + Jab + ")", Audio.AudioSourceObjects[Jab].Name);
    }

    [Fact]
    public void A_finished_source_is_reused_before_a_new_one_is_made()
    {
        Audio.PlaySound(Jab);
        // Long enough for the jab to end; otherwise the next play would add a second source, as in
        // the test above.
        _world.Host.RunFrames(30);

        Audio.PlaySound(Jab);

        Assert.Single(Sources(Jab));
    }

    [Fact]
    public void Rapid_plays_of_one_name_take_over_the_oldest_source_once_the_pool_is_full()
    {
        // No frame runs inside the loop, so no source finishes and the pool really fills up. The
        // half volume tells these plays from the later one at full volume.
        for (var i = 0; i < AudioController.MaxSourcesPerName; i++) Audio.PlaySound(Jab, volume: 0.5f);
        var oldest = Sources(Jab)[0];
        // Moves the playback position off zero, so that a position of zero below shows a restart
        // and not a source left untouched.
        _world.Host.RunFrames(1);

        Audio.PlaySound(Jab, 1f);

        Assert.Equal(AudioController.MaxSourcesPerName, Sources(Jab).Count);
        // The first source in the list now carries the new play's volume, so it was taken over in
        // place.
        Assert.Equal(1f, oldest.Volume);
        Assert.Equal(0f, oldest.Time, 3);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Stopping_by_handle_stops_every_source_of_the_name_and_another_number_stops_none(bool ownHandle, int stillPlaying)
    {
        var handle = Audio.PlaySound(Jab);
        Audio.PlaySound(Jab);

        // The handle has to match the name's player: its own stops both sources, a different
        // number leaves both playing.
        Audio.StopSound(Jab, ownHandle ? handle : handle + 12345);

        Assert.Equal(stillPlaying, Sources(Jab).Count(s => s.IsPlaying));
    }

    [Fact]
    public void Changing_a_name_never_played_leaves_an_empty_list_under_it()
    {
        Audio.StopSound("Sounds/UI/never");
        Audio.SetSoundVolume("Sounds/UI/never_either", 0.5f);
        Audio.SetSoundPitch("Sounds/UI/nor_this", 2f);

        // Each of the three calls made the entry itself, without a source or a play.
        Assert.All(new[] { "Sounds/UI/never", "Sounds/UI/never_either", "Sounds/UI/nor_this" },
            name => Assert.Empty(Audio.AudioSources[name]));
    }

    /// <summary>
    /// The cut-off lies between 0.005 and 0.02: a fade ending at or below the first stops the
    /// sources, one ending at the second leaves them playing at that volume.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.005f, false)]
    [InlineData(0.02f, true)]
    public void A_fade_to_near_silence_stops_the_sources_when_it_ends(float endVolume, bool playing)
    {
        const string Music = "Music/title_music";
        Audio.PlaySound(Music, true);
        Audio.PlaySound(Music, true);

        Audio.FadeSoundTo(Music, endVolume, 0.25f);
        // Has to outlast the quarter-second fade, since the stop comes at its end.
        _world.Host.RunFrames(30);

        Assert.All(Sources(Music), s =>
        {
            Assert.Equal(playing, s.IsPlaying);
            if (playing) Assert.Equal(endVolume, s.Volume, 4);
        });
    }

    [Fact]
    public void A_second_fade_replaces_the_first()
    {
        const string Music = "Music/title_music";
        Audio.PlaySound(Music, true);
        Audio.FadeSoundTo(Music, 0f, 1f);
        _world.Host.RunFrames(10);

        Audio.FadeSoundTo(Music, 0.8f, 0.2f);
        // Runs on past the point where the first fade would have reached zero. Were it still
        // active, it would have pulled the volume down and stopped the source.
        _world.Host.RunFrames(90);

        var source = Assert.Single(Sources(Music));
        Assert.True(source.IsPlaying);
        Assert.Equal(0.8f, source.Volume, 4);
    }

    [Fact]
    public void Caching_sounds_answers_whether_every_name_got_a_source()
    {
        Assert.True(Audio.CacheSounds(Array.Empty<string>()));
        Assert.False(Audio.CacheSounds(null));

        // The blank name makes the answer false but does not end the work: the name after it still
        // gets its source and clip.
        Assert.False(Audio.CacheSounds(["Sounds/UI/click", " ", "Sounds/UI/navigation_back"]));

        Assert.Single(Sources("Sounds/UI/click"));
        Assert.NotNull(Sources("Sounds/UI/navigation_back")[0].Clip);
    }

    [Fact]
    public void A_sound_without_a_clip_plays_silently_and_its_load_is_tried_once()
    {
        var handle = Audio.PlaySound("Sounds/UI/not_made");
        Audio.PlaySound("Sounds/UI/not_made");

        // The handle is the instance id of the name's player object, given out even when there is
        // no clip.
        Assert.Equal(handle, Audio.AudioSourceObjects["Sounds/UI/not_made"].InstanceId);
        Assert.All(Sources("Sounds/UI/not_made"), s => Assert.Null(s.Clip));
        // Two plays but one error line, so the second did not repeat the failed load.
        Assert.Single(_world.Lines(LogKind.Error), m => m.Contains("No Clip Found for Sounds/UI/not_made", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_entry_for_a_path_already_cached_keeps_the_first_and_logs_nothing()
    {
        var cache = new AudioClipCache();
        var first = new AudioClipWithPath(new AudioClip("a", new float[8], 1, 8000), "Sounds/UI/x");
        cache.AddAudioClip(first);
        // Counted after the first add, so only a line logged by the duplicate could change it.
        var before = _world.Log.Entries.Count;

        cache.AddAudioClip(new AudioClipWithPath(new AudioClip("b", new float[8], 1, 8000), "Sounds/UI/x"));

        Assert.Same(first, Assert.Single(cache.AudioClips));
        Assert.Equal(before, _world.Log.Entries.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Invalid_cache_entries_are_refused_with_a_warning(bool removing)
    {
        var cache = new AudioClipCache();
        var noClip = new AudioClipWithPath((AudioClip?)null, "Sounds/UI/x");

        // Adding and removing refuse an entry without a clip alike, with the same warning.
        if (removing) cache.RemoveAudioClip(noClip);
        else cache.AddAudioClip(noClip);

        Assert.Empty(cache.AudioClips);
        Assert.Contains(_world.Lines(LogKind.Warning), m => m.Contains("clipWithPath is null or invalid", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_attached_to_a_target_hangs_under_it_until_played_without_one()
    {
        var target = new GameObject("Boss").Transform;

        Audio.PlaySound(Jab, 1f, 1f, false, 256, 0f, null, target);
        // Read before the next play, because that play moves this same player object back under
        // the controller.
        var attached = Audio.AudioSourceObjects[Jab].Transform.Parent;
        Audio.PlaySound(Jab, 1f, 1f, false, 256, 0f, null, null);

        Assert.Equal(target, attached);
        Assert.Equal(Audio.Transform, Audio.AudioSourceObjects[Jab].Transform.Parent);
    }
}
