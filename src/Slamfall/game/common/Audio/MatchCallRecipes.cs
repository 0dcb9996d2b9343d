using Engine.Audio;

namespace Slamfall.Audio;

/// <summary>The ring's calls around the centre label: bells, the announcer's shouts and the thud of a body on the mat.</summary>
public static class MatchCallRecipes
{
    private const int Rate = SoundRecipes.Rate;

    /// <summary>The ring bell struck <paramref name="strikes"/> times, a quick "ding" apart.</summary>
    public static float[] RingBell(NoiseGenerator rng, int strikes)
    {
        const float gap = 0.2f;
        var s = Synthesis.Samples(0.9f + gap * (strikes - 1), Rate);
        for (var i = 0; i < strikes; i++)
            Synthesis.Mix(s.AsSpan(Offset(i * gap)), SoundRecipes.Bell(rng, 0.9f, 1180f, 0.22f), 0.8f);
        return s;
    }

    /// <summary>An announcer's shout: a rough, falling vowel of <paramref name="syllables"/> beats over a punchy thud.</summary>
    public static float[] Shout(NoiseGenerator rng, int syllables, float voiceHz, float seconds)
    {
        var s = Synthesis.Samples(seconds + 0.1f, Rate);
        var beat = seconds / syllables;
        var pitch = voiceHz * rng.Range(0.92f, 1.08f);
        for (var i = 0; i < syllables; i++)
        {
            var hz = pitch * (1f + 0.18f * (syllables - 1 - i) / Math.Max(1, syllables - 1));
            SoundRecipes.Note(s, i * beat, beat * 0.92f, Waveform.Saw, hz, 0.34f);
            SoundRecipes.Note(s, i * beat, beat * 0.92f, Waveform.Square, hz * 2.01f, 0.08f);
        }
        Synthesis.LowPass(s, Rate, 2600f, 1400f);
        Synthesis.Mix(s, SoundRecipes.Thud(rng, 0.25f, 150f, 55f, 0.7f, 2400f), 0.6f);
        return s;
    }

    /// <summary>The verdict: a rising major arpeggio for a win, a sagging minor one for a loss, each under a bell.</summary>
    public static float[] Verdict(NoiseGenerator rng, bool win)
    {
        var s = Synthesis.Samples(1.2f, Rate);
        float[] steps = win ? [1f, 1.26f, 1.5f, 2f] : [1.5f, 1.335f, 1.189f, 1f];
        var root = (win ? 392f : 330f) * rng.Range(0.99f, 1.01f);
        for (var i = 0; i < steps.Length; i++)
            SoundRecipes.Note(s, i * 0.12f, i == steps.Length - 1 ? 0.6f : 0.14f, win ? Waveform.Square : Waveform.Saw, root * steps[i], 0.25f);
        Synthesis.Mix(s, SoundRecipes.Bell(rng, 1.2f, win ? 1568f : 784f, 0.2f), 0.4f);
        return s;
    }

    /// <summary>A heavy body landing on the canvas: a deep thud with a slap of noise.</summary>
    public static float[] MatImpact(NoiseGenerator rng) => SoundRecipes.Thud(rng, 0.45f, 95f, 32f, 1.3f, 1800f);

    private static int Offset(float seconds) => (int)(seconds * Rate);
}
