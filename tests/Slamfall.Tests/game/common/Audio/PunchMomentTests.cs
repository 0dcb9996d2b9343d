/*
 * Plays a bot match against each of three opponents and fails if landed-punch sounds start so
 * close together that they blur into one. While the session runs, its end condition doubles as a
 * probe that polls the audio controller's sources and notes each start with its frame. Afterwards
 * the starts are grouped into moments by their distance in frames, and a moment may hold only one.
 */
using Engine.Audio;
using Rodidu.Audio;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Audio;

/// <summary>Real bot matches mixed headless through the engine's mixer: every landed punch is heard as one hit.</summary>
public sealed class PunchMomentTests(ITestOutputHelper output)
{
    // The sounds of a landed punch (a whiff is a miss).
    private static readonly string[] PunchFamilies = [SoundController.SoundsPrefix + "Generic/punch_jab", SoundController.SoundsPrefix + "Generic/punch_hook"];

    // Starts closer than this belong to one moment: a second one is heard as a flam, not as another punch.
    private const int MomentFrames = 6;

    [Theory]
    [InlineData(CharacterType.Krazelvra)]
    [InlineData(CharacterType.VizIdaz)]
    [InlineData(CharacterType.VodaZivore)]
    public void Each_punch_moment_starts_one_punch_voice_in_one_frame(CharacterType opponent)
    {
        using var session = BotMatch.Open(opponent, 0, BotSkill.Good);
        AudioSystem.Current.Output = new NullAudioOutput(44100, 1024) { Recording = true };
        var starts = new List<(int Frame, string Clip)>();
        var heard = new Dictionary<AudioSource, float>();
        var frame = 0;
        session.RunUntil(() =>
        {
            frame++;
            foreach (var (name, sources) in AudioController.Instance.AudioSources)
            {
                if (!PunchFamilies.Any(f => name.StartsWith(f, StringComparison.Ordinal))) continue;
                foreach (var source in sources)
                {
                    // -1 marks a source that was not playing at the last look.
                    var was = heard.TryGetValue(source, out var time) ? time : -1f;
                    if (!source.IsPlaying)
                    {
                        // Forgetting a stopped source lets its next play count as a new start.
                        heard.Remove(source);
                        continue;
                    }
                    // A playback time that went backwards, say from 0.20 to 0.01, means the source
                    // was restarted without being seen stopped.
                    if (source.Time < was || was < 0f) starts.Add((frame, name));
                    heard[source] = source.Time;
                }
            }
            return session.Harness.Results != null;
        }, 60f);

        var moments = new List<List<(int Frame, string Clip)>>();
        foreach (var start in starts)
        {
            // The distance is taken from the moment's latest start, so starts at frames 10, 15 and
            // 20 form one moment, while 10 and 17 form two.
            if (moments.Count > 0 && start.Frame - moments[^1][^1].Frame <= MomentFrames) moments[^1].Add(start);
            else moments.Add([start]);
        }
        var flams = moments.Where(m => m.Count > 1).ToList();
        output.WriteLine($"{moments.Count} punch moments, {flams.Count} with more than one voice: "
                         + string.Join("; ", flams.Take(5).Select(m => string.Join(", ", m.Select(s => $"{s.Clip} at frame {s.Frame}")))));
        // Without enough punches the check for flams would pass on an almost silent match.
        Assert.True(moments.Count >= 10, $"only {moments.Count} punch moments in the match");
        Assert.Empty(flams);
    }
}
