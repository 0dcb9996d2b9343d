using Engine.Audio;

namespace Slamfall.Audio;

/// <summary>
/// Short looping tracks from a small step sequencer: a drum kit, a bass line, chord stabs and a lead, each track
/// its own key, tempo and pattern. Every note ends inside the loop, so the clip's end runs cleanly into its start.
/// </summary>
internal static class MusicRecipes
{
    public const int Rate = SoundRecipes.Rate;

    /// <summary>What makes one track: tempo, bars of sixteen steps, chord roots per bar, and the patterns (one char per step).</summary>
    public sealed record Track(
        float Bpm,
        float[] BarRoots,
        float[] Chord,
        string Kick,
        string Snare,
        string Hat,
        string Bass,
        string Lead,
        float[] LeadScale,
        Waveform LeadShape = Waveform.Square,
        float LeadLevel = 0.18f);

    public static float[] Render(Track track, NoiseGenerator rng)
    {
        var step = 60f / track.Bpm / 4f;
        var bars = track.BarRoots.Length;
        var s = Synthesis.Samples(step * 16 * bars, Rate);
        for (var bar = 0; bar < bars; bar++)
        {
            var root = track.BarRoots[bar];
            var barStart = bar * 16 * step;
            Chord(s, barStart, step * 3, root, track.Chord);
            Chord(s, barStart + step * 8, step * 3, root, track.Chord);
            for (var i = 0; i < 16; i++)
            {
                var at = barStart + i * step;
                if (Hit(track.Kick, i)) Kick(s, at);
                if (Hit(track.Snare, i)) Snare(s, at, rng);
                if (Hit(track.Hat, i)) Hat(s, at, rng, track.Hat[i % track.Hat.Length] == 'X' ? 0.22f : 0.12f);
                if (Hit(track.Bass, i)) Bass(s, at, step * 1.6f, root / 2f * BassInterval(track.Bass[i % track.Bass.Length]));
                var lead = track.Lead[(bar * 16 + i) % track.Lead.Length];
                if (lead is >= '1' and <= '9')
                    SoundRecipes.Note(s, at, step * 1.8f, track.LeadShape, root * 2f * track.LeadScale[(lead - '1') % track.LeadScale.Length],
                        track.LeadLevel, Rate);
            }
        }
        return s;
    }

    private static bool Hit(string pattern, int i) => pattern.Length > 0 && pattern[i % pattern.Length] is not '.' and not ' ';

    // 'x' root, 'o' the octave, 'f' the fifth, 't' the minor third.
    private static float BassInterval(char c) => c switch { 'o' => 2f, 'f' => 1.5f, 't' => 1.189f, _ => 1f };

    private static void Kick(Span<float> into, float at)
    {
        var start = (int)(at * Rate);
        var length = Math.Min((int)(0.2f * Rate), into.Length - start);
        if (length <= 0) return;
        var k = new float[length];
        Synthesis.AddTone(k, Rate, Waveform.Sine, 130f, 42f, 0.9f);
        Synthesis.ApplyDecay(k, Rate, 0.045f);
        Synthesis.Mix(into[start..], k);
    }

    private static void Snare(Span<float> into, float at, NoiseGenerator rng)
    {
        var start = (int)(at * Rate);
        var length = Math.Min((int)(0.16f * Rate), into.Length - start);
        if (length <= 0) return;
        var n = new float[length];
        Synthesis.AddNoise(n, rng, 0.45f);
        Synthesis.HighPass(n, Rate, 900f, 900f);
        Synthesis.AddTone(n, Rate, Waveform.Sine, 220f, 160f, 0.25f);
        Synthesis.ApplyDecay(n, Rate, 0.03f);
        Synthesis.Mix(into[start..], n);
    }

    private static void Hat(Span<float> into, float at, NoiseGenerator rng, float level)
    {
        var start = (int)(at * Rate);
        var length = Math.Min((int)(0.05f * Rate), into.Length - start);
        if (length <= 0) return;
        var n = new float[length];
        Synthesis.AddNoise(n, rng, level);
        Synthesis.HighPass(n, Rate, 6000f, 6000f);
        Synthesis.ApplyDecay(n, Rate, 0.01f);
        Synthesis.Mix(into[start..], n);
    }

    private static void Bass(Span<float> into, float at, float seconds, float hz)
    {
        var start = (int)(at * Rate);
        var length = Math.Min((int)(seconds * Rate), into.Length - start);
        if (length <= 0) return;
        var b = new float[length];
        Synthesis.AddTone(b, Rate, Waveform.Saw, hz, hz, 0.35f);
        Synthesis.AddTone(b, Rate, Waveform.Sine, hz / 2f, hz / 2f, 0.3f);
        Synthesis.LowPass(b, Rate, 900f, 250f);
        Synthesis.ApplyAdsr(b, Rate, 0.005f, seconds * 0.4f, 0.5f, seconds * 0.3f);
        Synthesis.Mix(into[start..], b);
    }

    private static void Chord(Span<float> into, float at, float seconds, float root, float[] intervals)
    {
        var start = (int)(at * Rate);
        var length = Math.Min((int)(seconds * Rate), into.Length - start);
        if (length <= 0) return;
        var c = new float[length];
        foreach (var ratio in intervals)
        {
            Synthesis.AddTone(c, Rate, Waveform.Saw, root * ratio, root * ratio, 0.07f);
            Synthesis.AddTone(c, Rate, Waveform.Saw, root * ratio * 1.004f, root * ratio * 1.004f, 0.05f);
        }
        Synthesis.LowPass(c, Rate, 2400f, 700f);
        Synthesis.ApplyAdsr(c, Rate, 0.01f, seconds * 0.3f, 0.6f, seconds * 0.4f);
        Synthesis.Mix(into[start..], c);
    }
}
