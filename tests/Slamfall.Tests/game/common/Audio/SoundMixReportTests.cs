using System.Globalization;
using System.Text;
using Engine.Audio;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Slamfall.Audio;
using Xunit.Abstractions;
using static Slamfall.Tests.Game.Audio.SoundMixRig;

namespace Slamfall.Tests.Game.Audio;

/// <summary>
/// Renders the whole sound table and the pile-ups of a fight through the mixer, and reports peak and loudness per
/// group and what the mix does to them (run with a detailed console logger to read the table).
/// </summary>
public sealed class SoundMixReportTests(ITestOutputHelper output)
{
    private const string Hook = "Generic/punch_hook_0";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private sealed record ClipFigures(string Path, SoundGroup Group, float Peak, float Lufs, float Seconds);

    private static List<ClipFigures> MeasureTable() =>
        GameSounds.RegisterAll().AudioClips.Select(entry =>
        {
            var clip = entry.Clip!;
            var group = SoundGroups.Of(entry.Path);
            var lufs = group == SoundGroup.Music
                ? Loudness.Integrated(clip.Samples, clip.SampleRate, clip.Channels)
                : Loudness.Momentary(clip.Samples, clip.SampleRate, clip.Channels);
            return new ClipFigures(entry.Path, group, Loudness.Peak(clip.Samples), lufs, clip.Length);
        }).ToList();

    [Fact]
    public void The_table_is_levelled_by_group_under_a_clip_ceiling()
    {
        var clips = MeasureTable();
        var report = new StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"{clips.Count} clips; loudness in LUFS (effects: loudest 400 ms, music: whole track)");
        report.AppendLine("group    clips  LUFS min  median    max  spread  peak max  loudest / quietest");
        foreach (var group in clips.GroupBy(c => c.Group).OrderBy(g => g.Key))
        {
            var sorted = group.OrderBy(c => c.Lufs).ToList();
            report.AppendLine(string.Format(Invariant, "{0,-8} {1,5} {2,9:0.0} {3,7:0.0} {4,6:0.0} {5,7:0.0} {6,9:0.00}  {7} / {8}",
                group.Key, sorted.Count, sorted[0].Lufs, sorted[sorted.Count / 2].Lufs, sorted[^1].Lufs, sorted[^1].Lufs - sorted[0].Lufs,
                sorted.Max(c => c.Peak), sorted[^1].Path, sorted[0].Path));
        }
        report.AppendLine("track                               length   LUFS  peak  loudness of each 4 s (parts and breakdowns)");
        foreach (var music in clips.Where(c => c.Group == SoundGroup.Music))
        {
            var clip = Engine.Audio.AudioResources.Load(music.Path)!;
            var windows = new List<string>();
            for (var at = 0; at + 4 * clip.SampleRate <= clip.Frames; at += 4 * clip.SampleRate)
                windows.Add(Loudness.Integrated(clip.Samples.Slice(at, 4 * clip.SampleRate), clip.SampleRate).ToString("0", Invariant));
            report.AppendLine(string.Format(Invariant, "  {0,-32} {1,5:0.0} s {2,6:0.0} {3,5:0.00}  {4}", music.Path, music.Seconds, music.Lufs, music.Peak,
                string.Join(" ", windows)));
        }
        output.WriteLine(report.ToString());

        // Each clip sits at its group's loudness, or under it where that loudness would peak over the clip ceiling.
        Assert.All(clips, c =>
        {
            var ceiling = SoundGroups.CeilingOf(c.Group);
            Assert.True(c.Peak <= ceiling + 1e-4f, $"{c.Path} peaks at {c.Peak}");
            var target = SoundGroups.TargetLufs(c.Group);
            Assert.True(Math.Abs(c.Lufs - target) < 0.1f || (c.Lufs < target && c.Peak > ceiling - 1e-3f),
                $"{c.Path}: {c.Lufs:0.0} LUFS against {target} in {c.Group}");
        });
    }

    [Fact]
    public void Pile_ups_are_turned_down_never_squared_off()
    {
        var one = Record(Sounds(Hook), 0.5f);
        var two = Record(Voices(Hook, Hook), 0.5f);
        var sixteen = Record(Voices(Enumerable.Repeat(Hook, 16).ToArray()), 0.5f);
        var onePeak = Loudness.Peak(one);
        var report = new StringBuilder();
        report.AppendLine(string.Format(Invariant, "one hook: peak {0:0.000}, crest {1:0.0} dB", onePeak, CrestDecibels(one)));
        foreach (var (name, mix, count) in new[] { ("two hooks", two, 2), ("sixteen hooks", sixteen, 16) })
            report.AppendLine(string.Format(Invariant, "{0}: peak {1:0.000}, turned down {2:0.0} dB from {3:0.00}, crest {4:0.0} dB",
                name, Loudness.Peak(mix), Decibels(Loudness.Peak(mix) / (onePeak * count)), onePeak * count, CrestDecibels(mix)));

        // A typical moment of a fight: the round's music, the crowd, a hook landing, the opponent's mumble, a dodge.
        string[] moment = ["Match/crowd_murmur_0", Hook, "Generic/dodge", "Dialogue/krazelvra_talk_0"];
        var together = Record(() =>
        {
            Music(MusicType.FightMusicGenericEvens)();
            Sounds(moment)();
        }, 1f);
        var apart = Sum([Record(Music(MusicType.FightMusicGenericEvens), 1f), .. moment.Select(m => Record(Sounds(m), 1f))]);
        report.AppendLine(string.Format(Invariant, "fight moment (music, crowd, hook, dodge, voice): peak {0:0.000} (apart {1:0.000}), difference {2:0.0} dB",
            Loudness.Peak(together), Loudness.Peak(apart), ErrorDecibels(together, apart)));
        output.WriteLine(report.ToString());

        // The soft clipper's knee is 0.9: the bus stage and the limiter keep every pile-up under it, as a sine-like
        // shape, and at full volume only lean on a fight's usual moment.
        Assert.InRange(onePeak, 0.3f, 0.85f);
        Assert.All(new[] { two, sixteen }, mix => Assert.InRange(Loudness.Peak(mix), 0.75f, 0.9f));
        Assert.True(CrestDecibels(sixteen) > CrestDecibels(one) - 1f, $"crest {CrestDecibels(sixteen):0.0} dB");
        Assert.True(ErrorDecibels(together, apart) < -20f, $"the moment is changed by the mix: {ErrorDecibels(together, apart):0.0} dB");
    }

    [Fact]
    public void A_flurry_of_sixteen_punches_over_four_voices_keeps_within_six_decibels_and_under_minus_one_dBTP()
    {
        // Four voices talk while sixteen punches land, one every other frame (faster than any hand), jabs and hooks
        // in turn, at full volume.
        string[] voices = ["Dialogue/krazelvra_talk_0", "Coach/coach_dialogue_3", "Dialogue/anchor_talk_1", "Match/crowd_cheer_0"];
        var mix = Record(Sounds(voices), 1.2f, frame =>
        {
            if (frame % 2 == 1 && frame < 32) SoundController.Instance.PlaySound((frame % 4 == 1 ? "Generic/punch_jab_" : "Generic/punch_hook_") + frame / 2 % 4);
        }, out var lowestGain);

        output.WriteLine(string.Format(Invariant, "flurry: lowest gain {0:0.0} dB, true peak {1:0.00} dBTP",
            Decibels(lowestGain), Decibels(Loudness.TruePeak(mix, 2))));
        Assert.True(Decibels(lowestGain) >= -6f, $"turned down {Decibels(lowestGain):0.0} dB");
        Assert.True(Loudness.TruePeak(mix, 2) <= Engine.Audio.Decibels.ToGain(-1f) + 1e-4f, $"true peak {Decibels(Loudness.TruePeak(mix, 2)):0.00} dBTP");
    }
}
