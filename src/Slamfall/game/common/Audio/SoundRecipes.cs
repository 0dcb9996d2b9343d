using Engine.Audio;

namespace Slamfall.Audio;

/// <summary>
/// The recipes every effect is synthesised from: punch thuds, whooshes, block clicks, bells, blips and breaths.
/// Each takes a seeded generator, so a variant is a stable shift of the recipe's parameters.
/// </summary>
internal static class SoundRecipes
{
    public const int Rate = 44100;

    /// <summary>A short bright tick with a falling pitch: the button press.</summary>
    public static float[] Click(NoiseGenerator rng)
    {
        var s = Synthesis.Samples(0.06f, Rate);
        Synthesis.AddTone(s, Rate, Waveform.Sine, 1500f * rng.Range(0.97f, 1.03f), 900f, 0.8f);
        Synthesis.AddTone(s, Rate, Waveform.Square, 3000f, 2400f, 0.08f);
        Synthesis.ApplyDecay(s, Rate, 0.009f);
        Synthesis.ApplyAdsr(s, Rate, 0.001f, 0f, 1f, 0.01f);
        return s;
    }

    /// <summary>Two notes a fifth apart, rising (forward) or falling (back).</summary>
    public static float[] Blip(NoiseGenerator rng, float low, bool rising)
    {
        var s = Synthesis.Samples(0.2f, Rate);
        var tune = rng.Range(0.99f, 1.01f);
        var first = (rising ? low : low * 1.5f) * tune;
        var second = (rising ? low * 1.5f : low) * tune;
        Note(s, 0f, 0.09f, Waveform.Sine, first, 0.7f);
        Note(s, 0.07f, 0.13f, Waveform.Sine, second, 0.8f);
        Note(s, 0.07f, 0.13f, Waveform.Square, second * 2f, 0.05f);
        return s;
    }

    /// <summary>Filtered noise swelling and sweeping in pitch: wipes, punches thrown and dodges.</summary>
    public static float[] Whoosh(NoiseGenerator rng, float seconds, float fromHz, float toHz, float peakAt)
    {
        var s = Synthesis.Samples(seconds * rng.Range(0.92f, 1.08f), Rate);
        Synthesis.AddNoise(s, rng);
        Synthesis.LowPass(s, Rate, fromHz, toHz);
        Synthesis.LowPass(s, Rate, fromHz * 1.5f, toHz * 1.5f);
        Synthesis.HighPass(s, Rate, fromHz * 0.4f, toHz * 0.4f);
        Synthesis.ApplyAdsr(s, Rate, seconds * peakAt, seconds * (1f - peakAt) * 0.6f, 0.35f, seconds * 0.35f);
        return s;
    }

    /// <summary>A low sine falling in pitch under a short burst of filtered noise: a glove landing.</summary>
    public static float[] Thud(NoiseGenerator rng, float seconds, float startHz, float endHz, float noiseLevel, float noiseCutoff)
    {
        var s = Synthesis.Samples(seconds, Rate);
        var pitch = rng.Range(0.9f, 1.1f);
        Synthesis.AddTone(s, Rate, Waveform.Sine, startHz * pitch, endHz * pitch, 1f);
        Synthesis.ApplyDecay(s, Rate, seconds * 0.25f);
        var burst = Synthesis.Samples(seconds * 0.45f, Rate);
        Synthesis.AddNoise(burst, rng, noiseLevel);
        Synthesis.LowPass(burst, Rate, noiseCutoff * rng.Range(0.85f, 1.15f), noiseCutoff * 0.15f);
        Synthesis.ApplyDecay(burst, Rate, seconds * 0.06f);
        Synthesis.Mix(s, burst);
        Synthesis.ApplyAdsr(s, Rate, 0.002f, 0f, 1f, seconds * 0.3f);
        return s;
    }

    /// <summary>
    /// A glove landing: the body's thud with a smack on top, a few milliseconds of noise and a snapped tone between
    /// about 300 Hz and 3 kHz, so the hit still cuts through on small speakers that lose the body.
    /// </summary>
    public static float[] Punch(NoiseGenerator rng, float seconds, float startHz, float endHz, float noiseCutoff, float smack)
    {
        var s = Thud(rng, seconds, startHz, endHz, 1f, noiseCutoff);
        AddSmack(s, rng, 0f, smack, noiseCutoff * 0.75f);
        // The body and the smack stack in the first milliseconds and would set the clip's peak alone: rounded off as
        // a whole, the hit reaches its loudness under the clip ceiling.
        Round(s, PunchDrive);
        return s;
    }

    // How hard a punch is rounded off: enough to take about 4 dB off its crest.
    private const float PunchDrive = 2f;

    /// <summary>
    /// A fighter hitting the canvas: a long deep thump, the canvas's broad slap, a smaller bounce and the ropes
    /// rattling; <paramref name="weight"/> 1 is a knock-down, more is the fall that ends a match, deeper and longer.
    /// </summary>
    public static float[] BodyFall(NoiseGenerator rng, float weight)
    {
        var seconds = 0.55f + 0.45f * (weight - 1f);
        var s = Synthesis.Samples(seconds + 0.2f, Rate);
        var boom = Synthesis.Samples(seconds, Rate);
        Synthesis.AddTone(boom, Rate, Waveform.Sine, 92f / weight, 30f / weight, 1f);
        Synthesis.AddTone(boom, Rate, Waveform.Sine, 184f / weight, 60f / weight, 0.3f);
        Synthesis.ApplyDecay(boom, Rate, seconds * 0.3f);
        Synthesis.ApplyAdsr(boom, Rate, 0.003f, 0f, 1f, seconds * 0.3f);
        Synthesis.Mix(s, boom);
        // The canvas: wide, dull noise, longer than a glove's smack.
        var canvas = Synthesis.Samples(0.16f, Rate);
        Synthesis.AddNoise(canvas, rng, 0.9f);
        Synthesis.HighPass(canvas, Rate, 200f, 150f);
        Synthesis.LowPass(canvas, Rate, 2400f, 700f);
        Synthesis.ApplyDecay(canvas, Rate, 0.025f);
        Synthesis.ApplyAdsr(canvas, Rate, 0.002f, 0f, 1f, 0.04f);
        Synthesis.Normalize(canvas, 1.1f);
        Synthesis.Mix(s, canvas);
        // The body bounces once, a fifth as hard, a moment later.
        var bounceAt = (int)(rng.Range(0.1f, 0.13f) * weight * Rate);
        var bounce = Thud(rng, 0.2f, 110f / weight, 45f / weight, 0.6f, 1600f);
        Synthesis.Mix(s.AsSpan(bounceAt), bounce, 0.35f);
        // The ropes and ring posts shake: quick woody knocks fading out.
        for (var i = 0; i < 3 + (int)(2f * (weight - 1f)); i++)
        {
            var at = (int)((0.03f + i * rng.Range(0.05f, 0.08f)) * Rate);
            if (at >= s.Length) break;
            var knock = BlockClick(rng, 0.05f, rng.Range(260f, 380f));
            Synthesis.Mix(s.AsSpan(at), knock, 0.22f * MathF.Pow(0.65f, i));
        }
        AddSmack(s, rng, 0f, 1.4f, 1400f);
        return s;
    }

    /// <summary>A damped click with a woody knock: a glove meeting a guard.</summary>
    public static float[] BlockClick(NoiseGenerator rng, float seconds, float knockHz)
    {
        var s = Synthesis.Samples(seconds, Rate);
        Synthesis.AddNoise(s, rng, 0.9f);
        Synthesis.HighPass(s, Rate, 1200f, 800f);
        Synthesis.ApplyDecay(s, Rate, 0.008f);
        var knock = Synthesis.Samples(seconds, Rate);
        Synthesis.AddTone(knock, Rate, Waveform.Square, knockHz, knockHz * 0.7f, 0.5f);
        Synthesis.LowPass(knock, Rate, 1800f, 600f);
        Synthesis.ApplyDecay(knock, Rate, seconds * 0.18f);
        Synthesis.Mix(s, knock);
        Synthesis.ApplyAdsr(s, Rate, 0.001f, 0f, 1f, seconds * 0.3f);
        return s;
    }

    /// <summary>A few inharmonic partials ringing out: the ring bell and the perfect block's ping.</summary>
    public static float[] Bell(NoiseGenerator rng, float seconds, float fundamental, float halfLife)
    {
        var s = Synthesis.Samples(seconds, Rate);
        AddBell(s, 0f, seconds, fundamental * rng.Range(0.99f, 1.01f), halfLife);
        return s;
    }

    /// <summary>A vowel on a breathy voice, falling in pitch: a winded gasp.</summary>
    public static float[] Gasp(NoiseGenerator rng, float voiceHz)
    {
        var s = Synthesis.Samples(0.55f, Rate);
        var voice = Synthesis.Samples(0.55f, Rate);
        Synthesis.AddTone(voice, Rate, Waveform.Saw, voiceHz * 1.2f, voiceHz * 0.8f, 0.5f);
        Synthesis.LowPass(voice, Rate, 1400f, 500f);
        Synthesis.LowPass(voice, Rate, 1600f, 600f);
        Synthesis.Mix(s, voice);
        var breath = Synthesis.Samples(0.55f, Rate);
        Synthesis.AddNoise(breath, rng, 0.6f);
        Synthesis.LowPass(breath, Rate, 2500f, 900f);
        Synthesis.HighPass(breath, Rate, 400f, 400f);
        Synthesis.Mix(s, breath);
        Synthesis.ApplyAdsr(s, Rate, 0.06f, 0.15f, 0.55f, 0.3f);
        return s;
    }

    /// <summary>A pitch slide, filtered: time bending slower (falling) or back to speed (rising).</summary>
    public static float[] TimeBend(NoiseGenerator rng, float fromHz, float toHz, float seconds)
    {
        var s = Synthesis.Samples(seconds, Rate);
        Synthesis.AddTone(s, Rate, Waveform.Saw, fromHz, toHz, 0.5f);
        Synthesis.AddTone(s, Rate, Waveform.Saw, fromHz * 1.007f, toHz * 1.007f, 0.5f);
        Synthesis.AddTone(s, Rate, Waveform.Sine, fromHz * 0.5f, toHz * 0.5f, 0.6f);
        Synthesis.LowPass(s, Rate, fromHz * 4f, toHz * 4f);
        var air = Synthesis.Samples(seconds, Rate);
        Synthesis.AddNoise(air, rng, 0.25f);
        Synthesis.LowPass(air, Rate, fromHz * 3f, toHz * 3f);
        Synthesis.Mix(s, air);
        Synthesis.ApplyAdsr(s, Rate, seconds * 0.15f, seconds * 0.3f, 0.7f, seconds * 0.4f);
        return s;
    }

    /// <summary>A heavy thud, a ringing bell and a crackle together: the special landing.</summary>
    public static float[] SpecialHit(NoiseGenerator rng)
    {
        var s = Thud(rng, 0.8f, 140f, 38f, 1.2f, 4000f);
        AddSmack(s, rng, 0f, 2f, 2000f);
        AddBell(s, 0.01f, 0.75f, 620f, 0.16f, 0.45f);
        var sparkle = Synthesis.Samples(0.5f, Rate);
        Synthesis.AddNoise(sparkle, rng, 0.3f);
        Synthesis.HighPass(sparkle, Rate, 3000f, 6000f);
        Synthesis.ApplyDecay(sparkle, Rate, 0.07f);
        // A millisecond's rise: under the smack the noise's first sample would stand out as a step.
        Synthesis.ApplyAdsr(sparkle, Rate, 0.001f, 0f, 1f, 0.01f);
        Synthesis.Mix(s, sparkle);
        return s;
    }

    /// <summary>The heavy wipe landing: a deep thud with a metallic clang on top.</summary>
    public static float[] Slam(NoiseGenerator rng)
    {
        var s = Thud(rng, 0.6f, 110f, 36f, 1.1f, 3000f);
        AddBell(s, 0f, 0.55f, 240f, 0.09f, 0.35f);
        return s;
    }

    /// <summary>
    /// The announcer's round call: a bell strike, a sung "rouund" on a rising vowel, then one pip per round counted
    /// (none for round 0), climbing a little in pitch so the count can be followed by ear.
    /// </summary>
    public static float[] RoundCall(NoiseGenerator rng, int round)
    {
        var pips = Math.Clamp(round, 0, 10);
        var seconds = 0.75f + pips * 0.085f + 0.15f;
        var s = Synthesis.Samples(seconds, Rate);
        AddBell(s, 0f, Math.Min(seconds, 0.9f), 880f, 0.12f, 0.5f);
        Vowel(s, rng, 0.12f, 0.42f, 150f, 190f);
        for (var i = 0; i < pips; i++)
            Note(s, 0.6f + i * 0.085f, 0.07f, Waveform.Square, 520f * MathF.Pow(1.06f, i), 0.28f);
        return s;
    }

    /// <summary>The announcer giving up on a count: the "rouund" call, then a comic slide (down, wobbling or up-and-down).</summary>
    public static float[] ShrugCall(NoiseGenerator rng, int kind)
    {
        var s = Synthesis.Samples(1.1f, Rate);
        AddBell(s, 0f, 0.9f, 880f, 0.12f, 0.4f);
        Vowel(s, rng, 0.12f, 0.4f, 150f, 190f);
        var (from, to) = kind switch { 0 => (260f, 120f), 1 => (180f, 180f), _ => (200f, 320f) };
        Vowel(s, rng, 0.58f, 0.45f, from, to, wobble: kind == 1);
        return s;
    }

    /// <summary>Comic gibberish of a few quick syllables at a speaker's voice pitch: a dialogue's talking sound.</summary>
    public static float[] Babble(NoiseGenerator rng, float voiceHz)
    {
        var s = Synthesis.Samples(0.62f, Rate);
        var at = 0f;
        for (var i = 0; i < 4; i++)
        {
            var length = rng.Range(0.08f, 0.13f);
            var from = voiceHz * rng.Range(0.85f, 1.3f);
            Vowel(s, rng, at, length, from, from * rng.Range(0.8f, 1.2f));
            at += length + rng.Range(0.02f, 0.05f);
        }
        return s;
    }

    /// <summary>A cat's "me-ow": a nasal vowel that rises, then falls away with a wobble.</summary>
    public static float[] Meow(NoiseGenerator rng, float voiceHz)
    {
        var s = Synthesis.Samples(0.5f, Rate);
        var top = voiceHz * rng.Range(1.4f, 1.6f);
        Vowel(s, rng, 0f, 0.16f, voiceHz, top);
        Vowel(s, rng, 0.14f, 0.34f, top, voiceHz * 0.7f, wobble: true);
        return s;
    }

    /// <summary>A cartoon cat fight: hisses, yowls and paw thumps tumbling over each other.</summary>
    public static float[] CatBrawl(NoiseGenerator rng, float seconds)
    {
        var s = Synthesis.Samples(seconds, Rate);
        for (var at = 0f; at < seconds - 0.3f; at += rng.Range(0.12f, 0.22f))
        {
            var start = (int)(at * Rate);
            switch ((int)(rng.NextFloat() * 3f))
            {
                case 0:
                {
                    var hiss = new float[(int)(rng.Range(0.12f, 0.22f) * Rate)];
                    Synthesis.AddNoise(hiss, rng, 0.5f);
                    Synthesis.HighPass(hiss, Rate, 3000f, 4500f);
                    Synthesis.ApplyAdsr(hiss, Rate, 0.01f, 0.05f, 0.6f, 0.06f);
                    Synthesis.Mix(s.AsSpan(start), hiss.AsSpan(0, Math.Min(hiss.Length, s.Length - start)));
                    break;
                }
                case 1:
                    Vowel(s, rng, at, rng.Range(0.18f, 0.3f), rng.Range(500f, 800f), rng.Range(350f, 700f), wobble: true);
                    break;
                default:
                {
                    var thump = Thud(rng, 0.12f, 160f, 60f, 0.8f, 2200f);
                    Synthesis.Mix(s.AsSpan(start), thump.AsSpan(0, Math.Min(thump.Length, s.Length - start)), 0.7f);
                    break;
                }
            }
        }
        return s;
    }

    /// <summary>Adds a note with a quick attack and release at <paramref name="at"/> seconds.</summary>
    public static void Note(Span<float> into, float at, float seconds, Waveform shape, float hz, float level, int rate = Rate)
    {
        var start = (int)(at * rate);
        if (start >= into.Length) return;
        var length = Math.Min((int)(seconds * rate), into.Length - start);
        var tone = new float[length];
        Synthesis.AddTone(tone, rate, shape, hz, hz, level);
        Synthesis.ApplyAdsr(tone, rate, 0.004f, seconds * 0.3f, 0.6f, seconds * 0.4f);
        Synthesis.Mix(into[start..], tone);
    }

    // The smack of a hit: band-passed noise and a snapped falling tone, gone in a few tens of milliseconds.
    private static void AddSmack(Span<float> into, NoiseGenerator rng, float at, float level, float brightHz)
    {
        var start = (int)(at * Rate);
        var length = Math.Min((int)(0.08f * Rate), into.Length - start);
        if (length <= 0) return;
        var smack = new float[length];
        Synthesis.AddNoise(smack, rng);
        Synthesis.HighPass(smack, Rate, 380f, 300f);
        Synthesis.HighPass(smack, Rate, 380f, 300f);
        Synthesis.LowPass(smack, Rate, brightHz * rng.Range(0.9f, 1.1f), brightHz * 0.6f);
        Synthesis.LowPass(smack, Rate, brightHz * 1.4f, brightHz * 0.8f);
        var snap = brightHz * 0.6f * rng.Range(0.92f, 1.08f);
        Synthesis.AddTone(smack, Rate, Waveform.Sine, snap, snap * 0.55f, 0.35f);
        Synthesis.ApplyDecay(smack, Rate, 0.012f);
        Synthesis.ApplyAdsr(smack, Rate, 0.0005f, 0f, 1f, 0.015f);
        // Levelled to its own peak (the filters take most of the noise's level) and rounded off, so the smack is
        // dense rather than spiky: it adds loudness to the hit without raising its peak much.
        Round(smack, 2.5f, level);
        Synthesis.Mix(into[start..], smack);
    }

    // Levelled to its own peak, then bent through a tanh of the given drive back to that peak times level: dense
    // rather than spiky.
    private static void Round(Span<float> samples, float drive, float level = 1f)
    {
        Synthesis.Normalize(samples, 1f);
        var round = MathF.Tanh(drive);
        foreach (ref var x in samples) x = level * MathF.Tanh(drive * x) / round;
    }

    private static void AddBell(Span<float> into, float at, float seconds, float fundamental, float halfLife, float level = 1f)
    {
        // Ratios of a struck bar's partials: inharmonic, so it rings rather than sings.
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.40f, 8.93f];
        ReadOnlySpan<float> levels = [0.6f, 0.3f, 0.15f, 0.08f];
        var start = (int)(at * Rate);
        var length = Math.Min((int)(seconds * Rate), into.Length - start);
        if (length <= 0) return;
        var bell = new float[length];
        for (var i = 0; i < ratios.Length; i++)
        {
            var partial = new float[length];
            Synthesis.AddTone(partial, Rate, Waveform.Sine, fundamental * ratios[i], fundamental * ratios[i], levels[i] * level);
            Synthesis.ApplyDecay(partial, Rate, halfLife / (1f + i * 0.6f));
            Synthesis.Mix(bell, partial);
        }
        Synthesis.ApplyAdsr(bell, Rate, 0.001f, 0f, 1f, seconds * 0.2f);
        Synthesis.Mix(into[start..], bell);
    }

    // A voiced vowel: a buzzing saw through two formant-like low-passes, opening as it goes.
    private static void Vowel(Span<float> into, NoiseGenerator rng, float at, float seconds, float fromHz, float toHz, bool wobble = false)
    {
        var start = (int)(at * Rate);
        var length = Math.Min((int)(seconds * Rate), into.Length - start);
        if (length <= 0) return;
        var voice = new float[length];
        if (wobble)
        {
            var quarter = length / 4;
            for (var q = 0; q < 4; q++)
                Synthesis.AddTone(voice.AsSpan(q * quarter, q == 3 ? length - 3 * quarter : quarter), Rate, Waveform.Saw,
                    q % 2 == 0 ? fromHz * 1.12f : fromHz * 0.9f, q % 2 == 0 ? fromHz * 0.9f : fromHz * 1.12f, 0.6f);
        }
        else
        {
            Synthesis.AddTone(voice, Rate, Waveform.Saw, fromHz, toHz, 0.6f);
        }
        Synthesis.LowPass(voice, Rate, 500f, 1100f);
        Synthesis.LowPass(voice, Rate, 700f, 1400f);
        var breath = new float[length];
        Synthesis.AddNoise(breath, rng, 0.05f);
        Synthesis.LowPass(breath, Rate, 1500f, 1500f);
        Synthesis.Mix(voice, breath);
        Synthesis.ApplyAdsr(voice, Rate, 0.03f, seconds * 0.3f, 0.8f, seconds * 0.3f);
        Synthesis.Mix(into[start..], voice);
    }

    /// <summary>
    /// Many voices at once: band-passed noise whose loudness wobbles slowly, with a few vowel-like hums on top; the
    /// more <paramref name="excitement"/>, the brighter, louder and more swelling it gets.
    /// </summary>
    public static float[] Crowd(NoiseGenerator rng, float seconds, float excitement)
    {
        var s = Synthesis.Samples(seconds * rng.Range(0.95f, 1.05f), Rate);
        Synthesis.AddNoise(s, rng);
        var top = 900f + 1600f * excitement;
        Synthesis.LowPass(s, Rate, top * rng.Range(0.9f, 1.1f), top * 0.8f);
        Synthesis.HighPass(s, Rate, 220f, 260f);
        for (var v = 0; v < 4; v++)
        {
            var hum = Synthesis.Samples(seconds, Rate);
            var pitch = rng.Range(180f, 420f) * (1f + 0.4f * excitement);
            Synthesis.AddTone(hum, Rate, Waveform.Sine, pitch, pitch * rng.Range(0.95f, 1.25f), 0.04f + 0.05f * excitement);
            Synthesis.Mix(s, hum);
        }
        var rateHz = rng.Range(1.5f, 3.5f);
        for (var i = 0; i < s.Length; i++)
            s[i] *= 0.7f + 0.3f * MathF.Sin(MathF.Tau * rateHz * i / Rate);
        Synthesis.ApplyAdsr(s, Rate, seconds * (0.15f + 0.2f * excitement), seconds * 0.2f, 0.8f, seconds * 0.35f);
        return s;
    }

    /// <summary>A camera shutter: a sharp double click with a short hiss of the flash charging.</summary>
    public static float[] CameraFlash(NoiseGenerator rng)
    {
        var s = Synthesis.Samples(0.18f, Rate);
        var click = Synthesis.Samples(0.02f, Rate);
        Synthesis.AddNoise(click, rng);
        Synthesis.HighPass(click, Rate, 2500f, 2500f);
        Synthesis.ApplyDecay(click, Rate, 0.003f);
        // A millisecond's rise, so the shutter does not start on a step.
        Synthesis.ApplyAdsr(click, Rate, 0.001f, 0f, 1f, 0.002f);
        Synthesis.Mix(s, click);
        var second = (int)(Rate * rng.Range(0.05f, 0.07f));
        Synthesis.Mix(s.AsSpan(second), click, 0.7f);
        var hiss = Synthesis.Samples(0.18f, Rate);
        Synthesis.AddTone(hiss, Rate, Waveform.Sine, 5200f * rng.Range(0.95f, 1.05f), 7400f, 0.05f);
        Synthesis.ApplyDecay(hiss, Rate, 0.05f);
        Synthesis.Mix(s, hiss);
        return s;
    }
}
