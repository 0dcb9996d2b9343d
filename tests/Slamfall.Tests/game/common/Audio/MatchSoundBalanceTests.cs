using System.Globalization;
using Engine.Audio;
using Rodidu.Audio;
using Slamfall.Audio;
using Slamfall.Characters.Opponents.Backgrounds;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Audio;

/// <summary>
/// A bot's whole match against the sea monster (music, crowd, voices and her storm sea all running), recorded through
/// the engine's mixer at the default volumes once per family of sounds, the others' clips silenced: the match replays
/// alike from its seed, so each recording is one family's share of the same fight.
/// </summary>
public sealed class MatchSoundBalanceTests(ITestOutputHelper output)
{
    private const int Rate = 44100;

    private static readonly string[] Ambience =
    [
        KrazelvraBackgroundController.WoodCreakingSound, KrazelvraBackgroundController.WaveAmbienceSound,
        KrazelvraBackgroundController.StormWavesAmbienceSound, KrazelvraBackgroundController.ThunderclapSound,
        KrazelvraBackgroundController.ThunderclapHeavySound,
    ];

    /// <summary>The family a clip is heard as in a fight.</summary>
    private static string FamilyOf(string path)
    {
        foreach (var sound in Ambience)
            if (path.EndsWith(sound, StringComparison.Ordinal)) return "ambience";
        return SoundGroups.Of(path) switch
        {
            SoundGroup.Punches => "punches",
            SoundGroup.Whooshes => "whooshes",
            SoundGroup.Voices or SoundGroup.Calls => "voices",
            SoundGroup.Music => "music",
            SoundGroup.Crowd => "crowd",
            _ => "other",
        };
    }

    /// <summary>The match's mix with only <paramref name="family"/>'s clips heard (interleaved stereo).</summary>
    private static float[] RecordMatch(string family)
    {
        using var session = BotMatch.Open(CharacterType.Krazelvra, 0, BotSkill.Good);
        var recorder = new NullAudioOutput(Rate, 1024) { Recording = true };
        AudioSystem.Current.Output = recorder;
        GameSounds.Preload(AudioController.Instance);
        // The settings' defaults: half of each slider.
        SoundController.Instance.SetSfxVolume(0.5f);
        MusicController.Instance.SetMusicVolume(0.5f);
        SilenceAllBut(family);
        var mix = new List<float>(Rate * 2 * 120);
        for (var frame = 0; frame < 60 * 900 && session.Harness.Results == null; frame++)
        {
            session.Run(BotMatch.Step);
            foreach (var s in recorder.LastBlock) mix.Add(s);
        }
        return [.. mix];
    }

    // Every clip outside the family is swapped for silence of its length, in the cache and in the sources made already,
    // so the match itself runs exactly as heard whole.
    private static void SilenceAllBut(string family)
    {
        var controller = AudioController.Instance;
        var silenced = new Dictionary<AudioClip, AudioClip>();
        var clips = controller.AudioClips.AudioClipDictionary;
        foreach (var path in clips.Keys.ToList())
        {
            if (clips[path].Clip is not { } clip || FamilyOf(path) == family) continue;
            var silence = new AudioClip(clip.Name, new float[clip.Samples.Length], clip.Channels, clip.SampleRate);
            silenced[clip] = silence;
            clips[path] = new AudioClipWithPath(silence, path);
        }
        foreach (var sources in controller.AudioSources.Values)
            foreach (var source in sources)
                if (source.Clip is { } clip && silenced.TryGetValue(clip, out var silence)) source.Clip = silence;
    }

    [Fact]
    public void Over_a_match_at_the_default_volumes_the_punches_stand_over_every_bed_and_the_whooshes_well_under_them()
    {
        string[] families = ["punches", "whooshes", "voices", "ambience", "music", "crowd"];
        var lufs = families.ToDictionary(f => f, f => Loudness.Integrated(RecordMatch(f), Rate, 2));
        output.WriteLine(string.Join(", ", families.Select(f => f + " " + lufs[f].ToString("0.0", CultureInfo.InvariantCulture) + " LUFS")));

        Assert.All(["voices", "ambience", "music", "crowd"], bed =>
            Assert.True(lufs["punches"] - lufs[bed] >= 3f, $"punches {lufs["punches"]:0.0} against {bed} {lufs[bed]:0.0} LUFS"));
        Assert.True(lufs["punches"] - lufs["whooshes"] >= 6f, $"punches {lufs["punches"]:0.0} against whooshes {lufs["whooshes"]:0.0} LUFS");
    }
}
