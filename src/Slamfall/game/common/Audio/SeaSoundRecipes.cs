using Engine.Audio;

namespace Slamfall.Audio;

/// <summary>The sea monster's fight: waves, a creaking raft, thunder, splashes and bubbles, all from filtered noise and tones.</summary>
internal static class SeaSoundRecipes
{
    private const int Rate = SoundRecipes.Rate;

    /// <summary>
    /// A loop of swells: low-passed noise rising and falling about <paramref name="swells"/> times, rougher when
    /// <paramref name="storm"/>. The swells are three slow waves of unrelated counts laid over each other, so no two
    /// come alike within the loop.
    /// </summary>
    public static float[] Waves(NoiseGenerator rng, float seconds, int swells, bool storm)
    {
        var s = Synthesis.Samples(seconds, Rate);
        Synthesis.AddNoise(s, rng);
        Synthesis.LowPass(s, Rate, storm ? 1400f : 700f, storm ? 1100f : 600f);
        Synthesis.LowPass(s, Rate, storm ? 1800f : 900f, storm ? 1500f : 800f);
        // Whole cycles of each wave across the clip, so the loop joins without a seam.
        int[] cycles = [swells, swells * 8 / 5 + 1, swells * 13 / 5 + 2];
        float[] depths = [0.22f, 0.14f, 0.09f];
        Span<float> starts = [rng.Range(0f, MathF.Tau), rng.Range(0f, MathF.Tau), rng.Range(0f, MathF.Tau)];
        for (var i = 0; i < s.Length; i++)
        {
            var at = MathF.Tau * i / s.Length;
            var swell = 0.5f;
            for (var w = 0; w < cycles.Length; w++) swell += depths[w] * MathF.Sin(at * cycles[w] + starts[w]);
            s[i] *= swell;
        }
        if (storm)
        {
            var rumble = Synthesis.Samples(seconds, Rate);
            Synthesis.AddNoise(rumble, rng, 0.8f);
            Synthesis.LowPass(rumble, Rate, 180f, 160f);
            Synthesis.Mix(s, rumble, 0.8f);
        }
        return StartAtQuietestSeam(s);
    }

    /// <summary>The loop turned to start where it passes closest to silence, so it neither clicks on at its first play nor jumps where it wraps.</summary>
    private static float[] StartAtQuietestSeam(float[] loop)
    {
        var best = 0;
        var quietest = float.MaxValue;
        for (var i = 1; i < loop.Length; i++)
        {
            var level = MathF.Abs(loop[i - 1]) + MathF.Abs(loop[i]);
            if (level >= quietest) continue;
            quietest = level;
            best = i;
        }
        var turned = new float[loop.Length];
        loop.AsSpan(best).CopyTo(turned);
        loop.AsSpan(0, best).CopyTo(turned.AsSpan(loop.Length - best));
        return turned;
    }

    /// <summary>The raft's ropes and planks: a loop of slow, wavering low creaks.</summary>
    public static float[] Creaking(NoiseGenerator rng, float seconds)
    {
        var s = Synthesis.Samples(seconds, Rate);
        // About one creak every other second, at uneven places.
        var count = Math.Max(1, (int)(seconds * 0.6f));
        for (var c = 0; c < count; c++)
        {
            var length = rng.Range(0.35f, 0.6f);
            var creak = Synthesis.Samples(length, Rate);
            var pitch = rng.Range(90f, 150f);
            Synthesis.AddTone(creak, Rate, Waveform.Square, pitch, pitch * rng.Range(1.15f, 1.5f), 0.25f);
            Synthesis.AddTone(creak, Rate, Waveform.Sine, pitch * 2.02f, pitch * 2.6f, 0.2f);
            Synthesis.LowPass(creak, Rate, 1200f, 900f);
            Synthesis.ApplyAdsr(creak, Rate, length * 0.3f, length * 0.3f, 0.6f, length * 0.3f);
            var at = (int)((c + rng.Range(0.05f, 0.4f)) * seconds / count * Rate);
            Synthesis.Mix(s.AsSpan(Math.Min(at, s.Length - creak.Length)), creak);
        }
        return s;
    }

    /// <summary>Thunder: a crack of bright noise into a long low rumble; the heavy one lower and longer.</summary>
    public static float[] Thunder(NoiseGenerator rng, bool heavy)
    {
        var seconds = heavy ? 3.2f : 2.4f;
        var s = Synthesis.Samples(seconds, Rate);
        var crack = Synthesis.Samples(0.25f, Rate);
        Synthesis.AddNoise(crack, rng);
        Synthesis.HighPass(crack, Rate, 1500f, 600f);
        Synthesis.ApplyDecay(crack, Rate, 0.05f);
        // The crack swells in over 3 ms rather than starting on a step.
        var rise = (int)(0.003f * Rate);
        for (var i = 0; i < rise; i++) crack[i] *= (float)i / rise;
        Synthesis.Mix(s, crack, 0.8f);
        var rumble = Synthesis.Samples(seconds, Rate);
        Synthesis.AddNoise(rumble, rng);
        Synthesis.LowPass(rumble, Rate, heavy ? 260f : 380f, heavy ? 90f : 140f);
        Synthesis.LowPass(rumble, Rate, heavy ? 320f : 420f, heavy ? 110f : 160f);
        Synthesis.ApplyAdsr(rumble, Rate, 0.08f, seconds * 0.3f, 0.6f, seconds * 0.6f);
        for (var i = 0; i < rumble.Length; i++) rumble[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 2.3f * i / Rate);
        Synthesis.Mix(s, rumble, 1.6f);
        return s;
    }

    /// <summary>Water thrown up and falling back: a burst of noise with a hollow low thump under it.</summary>
    public static float[] Splash(NoiseGenerator rng, float seconds, float thumpHz)
    {
        var s = Synthesis.Samples(seconds, Rate);
        Synthesis.AddNoise(s, rng);
        Synthesis.LowPass(s, Rate, 5200f, 1400f);
        Synthesis.HighPass(s, Rate, 300f, 200f);
        Synthesis.ApplyAdsr(s, Rate, 0.02f, seconds * 0.3f, 0.45f, seconds * 0.6f);
        var thump = Synthesis.Samples(seconds * 0.5f, Rate);
        Synthesis.AddTone(thump, Rate, Waveform.Sine, thumpHz, thumpHz * 0.45f, 0.9f);
        Synthesis.ApplyDecay(thump, Rate, seconds * 0.12f);
        Synthesis.Mix(s, thump);
        return s;
    }

    /// <summary>Bubbles rising: a loop of short sine blips sweeping up in pitch.</summary>
    public static float[] Bubbles(NoiseGenerator rng, float seconds)
    {
        var s = Synthesis.Samples(seconds, Rate);
        var count = (int)(seconds * 14f);
        for (var b = 0; b < count; b++)
        {
            var length = rng.Range(0.03f, 0.07f);
            var blip = Synthesis.Samples(length, Rate);
            var pitch = rng.Range(350f, 900f);
            Synthesis.AddTone(blip, Rate, Waveform.Sine, pitch, pitch * rng.Range(1.6f, 2.4f), rng.Range(0.3f, 0.6f));
            Synthesis.ApplyAdsr(blip, Rate, 0.004f, length * 0.4f, 0.5f, length * 0.4f);
            var at = (int)(rng.Range(0f, seconds - length) * Rate);
            Synthesis.Mix(s.AsSpan(at), blip);
        }
        return s;
    }
}
