/*
 * Exercises the sound controller through real audio sources and mixer groups, in a world made and
 * disposed for each case. Plays go in by short name and are looked up under the "Sounds/" prefix,
 * where the sources show volume, pitch, loop and group. The rule most easily broken is that plays
 * of one variant family within a single frame share one voice, so several cases depend on exactly
 * when a frame is run. Two theories cover names and reverb moves, and a recording controller
 * stands in where only the chosen name matters.
 */
using Engine.Audio;
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Slamfall.Audio;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Audio;

public sealed class SoundControllerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public SoundControllerTests()
    {
        _world.StartSceneStates();
        GameSounds.RegisterAll();
    }

    public void Dispose() => _world.Dispose();

    private static SoundController Sounds => SoundController.Instance;

    /// <summary>
    /// The query is lazy: it looks at the sources when enumerated, so the same call made after a
    /// stop sees the new state.
    /// </summary>
    private static IEnumerable<AudioSource> Playing(string fullName) =>
        AudioController.Instance.GetAllAudioSources(fullName).Where(s => s.IsPlaying);

    [Fact]
    public void A_sound_plays_under_the_prefix_on_the_effects_group_and_stops_by_the_pair_it_answered()
    {
        var (fullName, handle) = Sounds.PlaySound("UI/click", 0.7f, 1.2f);

        var source = Assert.Single(Playing("Sounds/UI/click"));
        Assert.Equal("Sounds/UI/click", fullName);
        Assert.Equal((0.7f, 1.2f, "sfx"), (source.Volume, source.Pitch, source.OutputAudioMixerGroup!.Name));

        // The answered name already carries the prefix, so it goes to the stop method that adds
        // none.
        Sounds.StopSoundNoPrefix(fullName, handle);
        Assert.Empty(Playing(fullName));
    }

    /// <summary>
    /// With 0 or 1 variants the name is played as it stands, without a suffix; with 3, one of _0,
    /// _1 and _2 is appended.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "UI/click" })]
    [InlineData(1, new[] { "UI/click" })]
    [InlineData(3, new[] { "Generic/windup_punch_0", "Generic/windup_punch_1", "Generic/windup_punch_2" })]
    public void Sound_data_with_two_or_more_variants_picks_one_of_them(int variants, string[] allowed)
    {
        var sounds = new Engine.Core.GameObject("Sounds").AddComponent<RecordingSoundController>();
        var name = variants >= 2 ? "Generic/windup_punch" : "UI/click";

        // Repeated so that every variant turns up: with even picks, the chance of missing a given
        // one of three in 40 plays is about 1 in 10 million.
        for (var i = 0; i < 40; i++) sounds.PlaySound(new AudioData(name, variants: variants));

        Assert.Equal(allowed.Order(), sounds.Played.Distinct().Order());
    }

    /// <summary>
    /// The event's float is used as pitch only above zero; 0 and -2 fall back to 1. The extension
    /// is dropped from the file name, and an Int of -1 plays exactly the named file.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    public void A_skeleton_audio_event_plays_at_its_float_as_pitch_when_positive(float value, float pitch)
    {
        Sounds.HandleSpineAudioEvent(new TimelineEvent("hit", 0f) { Audio = "Generic/punch_hook_3.wav", Int = -1, Float = value, Volume = 0.6f });

        var source = Assert.Single(Playing("Sounds/Generic/punch_hook_3"));
        Assert.Equal((pitch, 0.6f), (source.Pitch, source.Volume));
    }

    /// <summary>
    /// Sums over the whole family, because a random play may have landed on any of its variants.
    /// </summary>
    private static int PlayingVariants(string family, int count) =>
        Enumerable.Range(0, count).Sum(i => Playing("Sounds/" + family + "_" + i).Count());

    [Fact]
    public void Plays_of_one_family_in_one_frame_are_one_voice_and_the_next_frame_starts_another()
    {
        var first = Sounds.PlayRandomSound("Generic/punch_hook", 4);
        var second = Sounds.PlayRandomSound("Generic/punch_hook", 4, 0.9f);
        Sounds.PlaySound("Generic/punch_jab_1");

        // The second request, though it asks for another volume, gets the first one's name and
        // handle back. The jab belongs to another family and so has its own voice in the same
        // frame.
        Assert.Equal(first, second);
        Assert.Equal((1, 1), (PlayingVariants("Generic/punch_hook", 4), PlayingVariants("Generic/punch_jab", 4)));

        // One frame ends the sharing, so the next play adds a voice beside the first, which is
        // still sounding.
        _world.Host.RunFrames(1);
        Sounds.PlayRandomSound("Generic/punch_hook", 4);
        Assert.Equal(2, PlayingVariants("Generic/punch_hook", 4));

        // A one-shot stopped in its frame is no voice to join: the next play of its family is heard.
        Sounds.StopAllSounds();
        Sounds.PlaySound("Generic/punch_hook_2");
        Assert.Equal(1, PlayingVariants("Generic/punch_hook", 4));
    }

    [Fact]
    public void A_variants_first_play_in_a_family_already_heard_allocates_nothing()
    {
        // Every variant's source made and idle, so only the join's own work is measured.
        for (var i = 0; i < 4; i++)
            AudioController.Instance.PlaySound("Sounds/Generic/punch_hook_" + i, 1f, 1f, false, 256, 0f, Sounds.SfxGroup);
        Sounds.StopAllSounds();
        Sounds.PlaySound("Generic/punch_hook_0");
        // Moves past the frame of the first play; without it the measured play would join that
        // voice and variant 3 would not sound.
        _world.Host.RunFrames(1);

        // The counter covers this thread only, and nothing but the play stands between the two
        // readings. Asserts stay after the second reading because they may allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sounds.PlaySound("Generic/punch_hook_3");
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Single(Playing("Sounds/Generic/punch_hook_3"));
        Assert.Equal(0, made);
    }

    /// <summary>
    /// The ambience group's gain is the effects gain times its own level, so turning the effects
    /// down lowers the ambience with them. The level must stay at -6 dB or lower, about half the
    /// amplitude.
    /// </summary>
    [Fact]
    public void An_ambience_plays_looping_on_its_own_group_inside_the_effects_and_under_them()
    {
        var (fullName, _) = Sounds.PlayAmbience("UI/click", 0.7f);

        var source = Assert.Single(Playing(fullName));
        Assert.Equal((AudioMixer.AmbienceGroupName, true, 0.7f), (source.OutputAudioMixerGroup!.Name, source.Loop, source.Volume));
        Assert.Equal(Sounds.SfxGroup!.Gain * Decibels.ToGain(SoundController.AmbienceLevelDecibels), source.OutputAudioMixerGroup.Gain, 5);
        Assert.True(SoundController.AmbienceLevelDecibels <= -6f);
    }

    [Fact]
    public void Stopping_everything_stops_the_music_too()
    {
        MusicController.Instance.PlayMusic(MusicType.TitleMusic);
        Sounds.PlaySound("UI/click");

        Sounds.StopAllSounds();

        Assert.Empty(Playing("Music/title_music"));
        Assert.Empty(Playing("Sounds/UI/click"));
    }

    [Fact]
    public void Without_an_effects_group_the_volume_and_mute_change_nothing()
    {
        Sounds.SetSfxVolume(0.5f);
        AudioMixer.Main.GetFloat(SoundController.VolumeParameter, out var before);
        // From here on the setters have no group to act on. Both the kept volume of 0.5 and the
        // mixer level must survive a new volume, a mute and an unmute.
        Sounds.SfxGroup = null;

        Sounds.SetSfxVolume(1f);
        Sounds.SetSfxMuted(true);
        Sounds.SetSfxMuted(false);

        AudioMixer.Main.GetFloat(SoundController.VolumeParameter, out var after);
        Assert.Equal((0.5f, before), (Sounds.SfxVolume, after));
    }

    /// <summary>
    /// Reverb on means a -1 dB snapshot, off means 0 dB, and a paused channel keeps -80 dB. The 30
    /// frames last 0.5 s, twice the transition.
    /// </summary>
    [Theory]
    [InlineData(true, "Playing", "Reverb", -1f)]
    [InlineData(false, "Reverb", "Playing", 0f)]
    [InlineData(false, "Paused", "Paused", -80f)]
    public void The_reverb_moves_the_effects_to_its_snapshot_and_a_paused_channel_stays_paused(bool on, string from, string state, float decibels)
    {
        Sounds.State = from switch { "Reverb" => SfxState.Reverb, "Paused" => SfxState.Paused, _ => SfxState.Playing };

        Sounds.Reverb(on, 0.25f);
        _world.Host.RunFrames(30);

        Assert.Equal(state, Sounds.State.Name);
        Assert.Equal(Decibels.ToGain(decibels), Sounds.SfxGroup!.SnapshotGain, 3);
    }
}
