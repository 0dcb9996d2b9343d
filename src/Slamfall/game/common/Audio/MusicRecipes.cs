using Engine.Audio;

namespace Slamfall.Audio;

/// <summary>
/// The music, from a small step sequencer: each track is a song of parts (an intro, verses, a bridge, a breakdown,
/// variations of them and an ending) played in the order of its form, with a drum fill closing each part and a crash
/// opening the next. Every part has its own chords, drums, bass line and lead, sixteen steps to the bar. Notes ringing past the song's end are
/// folded back onto its start, so the loop runs on without a cut.
/// </summary>
internal static class MusicRecipes
{
    public const int Rate = SoundRecipes.Rate;

    /// <summary>
    /// One part of a song: its length in bars, the chord root of each bar (cycled), and its patterns, one char per
    /// step: drums and bass sixteen steps (cycled), the lead across the part (digits are scale steps, '-' holds the
    /// note a step longer). <paramref name="Pad"/> holds each bar's chord instead of stabbing it; a part without
    /// drums has no fill either.
    /// </summary>
    public sealed record Part(
        int Bars,
        float[] Roots,
        string Kick,
        string Snare,
        string Hat,
        string Bass,
        string Lead,
        string Stabs = "x.......x.......",
        bool Pad = false,
        float LeadOctave = 2f);

    /// <summary>A song: tempo, chord and lead scale (ratios to the root), the lead's sound, its parts by letter and the form they play in.</summary>
    public sealed record Song(
        float Bpm,
        float[] Chord,
        float[] LeadScale,
        Waveform LeadShape,
        float LeadLevel,
        IReadOnlyDictionary<char, Part> Parts,
        string Form);

    /// <summary>
    /// A song in sections, none of them heard twice in one time round: a four-bar intro on the verse's chords (pads,
    /// hats and a pulse), the verse (its lead phrase, then the phrase again with a cadence home), the bridge, a
    /// four-bar breakdown on the bridge's chords with an echo of the verse's tune, the verse come back a step higher
    /// over the bridge's drums, a solo (the verse's and the bridge's tunes played backwards over the bridge's
    /// chords), the bridge an octave up over half-time drums, and a four-bar ending on the verse's chords.
    /// </summary>
    public static Song Build(float bpm, float[] chord, float[] scale, Waveform shape, float level, Part verse, Part bridge, string form = "IABRVCWE")
    {
        var lead = verse.Lead;
        var parts = new Dictionary<char, Part>
        {
            ['I'] = verse with { Bars = 4, Kick = "", Snare = "", Bass = "x.......x.......", Lead = "", Pad = true },
            ['A'] = verse with { Bars = 8, Lead = lead + lead[..^16] + "1-----------...." },
            ['B'] = bridge with { Bars = 8 },
            ['R'] = bridge with { Bars = 4, Kick = "", Snare = "", Hat = "", Bass = "x.......x.......", Lead = Echo(lead), Pad = true },
            ['V'] = verse with { Bars = 8, Kick = bridge.Kick, Snare = bridge.Snare, Hat = bridge.Hat, Lead = Shift(lead, 2) + Shift(lead[..^16], 1) + "3-----------...." },
            ['C'] = bridge with { Bars = 8, Hat = verse.Hat, Bass = verse.Bass, Stabs = "x.....x.....x...", Lead = Backwards(lead) + Backwards(bridge.Lead) },
            ['W'] = bridge with { Bars = 8, Kick = "x.........x.....", Snare = "........x.......", LeadOctave = 4f, Lead = bridge.Lead + Shift(bridge.Lead, 1) },
            ['E'] = verse with { Bars = 4, Kick = "x...x...x...x...", Stabs = "x...x...x...x...", Lead = Echo(Shift(lead, 2)) },
        };
        return new Song(bpm, chord, scale, shape, level, parts, form);
    }

    // The tune moved up the scale by <paramref name="steps"/>, its rhythm kept.
    private static string Shift(string lead, int steps)
    {
        var shifted = lead.ToCharArray();
        for (var i = 0; i < shifted.Length; i++)
            if (shifted[i] is >= '1' and <= '9') shifted[i] = (char)Math.Min('9', shifted[i] + steps);
        return new string(shifted);
    }

    // The tune's notes in reverse order, each with its own length, so a held note stays held.
    private static string Backwards(string lead)
    {
        var notes = new List<string>();
        for (var i = 0; i < lead.Length;)
        {
            var end = i + 1;
            if (lead[i] is >= '1' and <= '9')
                while (end < lead.Length && lead[end] == '-') end++;
            notes.Add(lead[i..end]);
            i = end;
        }
        notes.Reverse();
        return string.Concat(notes);
    }

    // The tune thinned to its half-bar notes, each held: the breakdown's memory of the verse.
    private static string Echo(string lead)
    {
        var echo = new char[lead.Length];
        for (var i = 0; i < lead.Length; i++)
            echo[i] = i % 8 == 0 && lead[i] is >= '1' and <= '9' ? lead[i] : i % 8 is > 0 and < 6 && echo[i - i % 8] != '.' ? '-' : '.';
        return new string(echo);
    }

    /// <summary>The song's length in seconds, once through its form.</summary>
    public static float Seconds(Song song) => Bars(song) * 16 * StepSeconds(song);

    public static float[] Render(Song song, NoiseGenerator rng)
    {
        var step = StepSeconds(song);
        var s = new float[(int)MathF.Round(Seconds(song) * Rate)];
        var notes = new Notes(song);
        var kit = new Kit(rng);
        var bar = 0;
        for (var p = 0; p < song.Form.Length; p++)
        {
            var part = song.Parts[song.Form[p]];
            var drums = part.Kick.Length + part.Snare.Length + part.Hat.Length > 0;
            if (drums) Mix(s, bar * 16 * step, kit.Crash, 0.5f);
            for (var b = 0; b < part.Bars; b++, bar++)
            {
                var root = part.Roots[b % part.Roots.Length];
                var barStart = bar * 16 * step;
                var fill = drums && b == part.Bars - 1;
                if (part.Pad) Mix(s, barStart, notes.Get(Sound.Pad, root, step * 16), 1f);
                for (var i = 0; i < 16; i++)
                {
                    var at = barStart + i * step;
                    if (!part.Pad && Hit(part.Stabs, i)) Mix(s, at, notes.Get(Sound.Stab, root, step * 3), 1f);
                    if (fill && i >= 12)
                    {
                        Fill(s, kit, at, step, i - 12, (bar + p) % 3);
                        continue;
                    }
                    if (Hit(part.Kick, i)) Mix(s, at, kit.Kick, 1f);
                    if (Hit(part.Snare, i)) Mix(s, at, kit.Snare[i % kit.Snare.Length], 1f);
                    if (Hit(part.Hat, i)) Mix(s, at, kit.Hat[i % kit.Hat.Length], part.Hat[i % part.Hat.Length] == 'X' ? 1f : 0.55f);
                    if (Hit(part.Bass, i)) Mix(s, at, notes.Get(Sound.Bass, root / 2f * BassInterval(part.Bass[i % part.Bass.Length]), step * 1.6f), 1f);
                }
                Lead(s, notes, song, part, b, barStart, step, root);
            }
        }
        return s;
    }

    private static int Bars(Song song)
    {
        var bars = 0;
        foreach (var key in song.Form) bars += song.Parts[key].Bars;
        return bars;
    }

    private static float StepSeconds(Song song) => 60f / song.Bpm / 4f;

    private static bool Hit(string pattern, int i) => pattern.Length > 0 && pattern[i % pattern.Length] is not '.' and not ' ';

    // 'x' root, 'o' the octave, 'f' the fifth, 't' the minor third.
    private static float BassInterval(char c) => c switch { 'o' => 2f, 'f' => 1.5f, 't' => 1.189f, _ => 1f };

    // What rings past the song's end comes back in at its start, as it would on the next time round.
    private static void Mix(Span<float> into, float at, float[] sound, float level)
    {
        var start = (int)(at * Rate) % into.Length;
        Synthesis.Mix(into[start..], sound, level);
        var past = into.Length - start;
        if (past < sound.Length) Synthesis.Mix(into, sound.AsSpan(past), level);
    }

    // The last beat of a part: a snare roll climbing, toms falling, or a kick-and-snare pickup.
    private static void Fill(Span<float> into, Kit kit, float at, float step, int index, int shape)
    {
        var rise = 0.55f + 0.15f * index;
        switch (shape)
        {
            case 0:
                Mix(into, at, kit.Snare[index % kit.Snare.Length], rise);
                Mix(into, at + step / 2f, kit.Snare[(index + 1) % kit.Snare.Length], rise * 0.7f);
                break;
            case 1:
                Mix(into, at, kit.Toms[index], 0.9f);
                break;
            default:
                Mix(into, at, index % 2 == 0 ? kit.Kick : kit.Snare[index % kit.Snare.Length], rise);
                if (index == 3) Mix(into, at + step / 2f, kit.Snare[0], 0.9f);
                break;
        }
    }

    private static void Lead(Span<float> into, Notes notes, Song song, Part part, int bar, float barStart, float step, float root)
    {
        if (part.Lead.Length == 0) return;
        for (var i = 0; i < 16; i++)
        {
            var at = (bar * 16 + i) % part.Lead.Length;
            var c = part.Lead[at];
            if (c is < '1' or > '9') continue;
            var held = 1;
            while (held < 8 && part.Lead[(at + held) % part.Lead.Length] == '-') held++;
            var degree = c - '1';
            var octave = 1 + degree / song.LeadScale.Length;
            var hz = root * part.LeadOctave * song.LeadScale[degree % song.LeadScale.Length] * octave;
            Mix(into, barStart + i * step, notes.Get(Sound.Lead, hz, step * (held + 0.8f)), 1f);
        }
    }

    private enum Sound
    {
        Lead,
        Bass,
        Stab,
        Pad,
    }

    /// <summary>The song's pitched notes, each made once: a verse plays the same few chords and notes many times.</summary>
    private sealed class Notes(Song song)
    {
        private readonly Dictionary<(Sound, float, float), float[]> _made = new();

        public float[] Get(Sound sound, float hz, float seconds)
        {
            if (_made.TryGetValue((sound, hz, seconds), out var made)) return made;
            made = Synthesis.Samples(seconds, Rate);
            switch (sound)
            {
                case Sound.Lead: Lead(made, seconds, hz); break;
                case Sound.Bass: Bass(made, seconds, hz); break;
                case Sound.Stab: Chord(made, seconds, hz, 1f, 2400f); break;
                default: Chord(made, seconds, hz, 0.6f, 900f); break;
            }
            _made[(sound, hz, seconds)] = made;
            return made;
        }

        // A lead pitch's tone, made again only when a longer note asks for it: a shorter note is its start under an
        // envelope of its own length.
        private readonly Dictionary<float, float[]> _leadTones = new();

        private void Lead(Span<float> n, float seconds, float hz)
        {
            if (!_leadTones.TryGetValue(hz, out var tone) || tone.Length < n.Length)
            {
                tone = new float[n.Length];
                Synthesis.AddTone(tone, Rate, song.LeadShape, hz, hz, song.LeadLevel);
                // An octave of sine under a soft low-pass keeps the lead singing rather than buzzing.
                Synthesis.AddTone(tone, Rate, Waveform.Sine, hz * 2f, hz * 2f, song.LeadLevel * 0.15f);
                Synthesis.LowPass(tone, Rate, 5200f, 2600f);
                _leadTones[hz] = tone;
            }
            tone.AsSpan(0, n.Length).CopyTo(n);
            Synthesis.ApplyAdsr(n, Rate, 0.006f, seconds * 0.3f, 0.65f, Math.Min(0.12f, seconds * 0.4f));
        }

        private static void Bass(Span<float> b, float seconds, float hz)
        {
            Synthesis.AddTone(b, Rate, Waveform.Saw, hz, hz, 0.35f);
            Synthesis.AddTone(b, Rate, Waveform.Sine, hz / 2f, hz / 2f, 0.3f);
            Synthesis.LowPass(b, Rate, 900f, 250f);
            Synthesis.ApplyAdsr(b, Rate, 0.005f, seconds * 0.4f, 0.5f, seconds * 0.3f);
        }

        private void Chord(Span<float> c, float seconds, float root, float level, float brightness)
        {
            foreach (var ratio in song.Chord)
            {
                Synthesis.AddTone(c, Rate, Waveform.Saw, root * ratio, root * ratio, 0.07f * level);
                Synthesis.AddTone(c, Rate, Waveform.Saw, root * ratio * 1.004f, root * ratio * 1.004f, 0.05f * level);
            }
            Synthesis.LowPass(c, Rate, brightness, brightness * 0.3f);
            Synthesis.ApplyAdsr(c, Rate, seconds > 1f ? 0.15f : 0.01f, seconds * 0.3f, 0.6f, seconds * 0.4f);
        }
    }

    /// <summary>The drums, made once per song: every hit of one drum plays the same few samples.</summary>
    private sealed class Kit
    {
        public readonly float[] Kick;
        public readonly float[][] Snare;
        public readonly float[][] Hat;
        public readonly float[][] Toms;
        public readonly float[] Crash;

        public Kit(NoiseGenerator rng)
        {
            Kick = Synthesis.Samples(0.22f, Rate);
            Synthesis.AddTone(Kick, Rate, Waveform.Sine, 130f, 42f, 0.9f);
            Synthesis.ApplyDecay(Kick, Rate, 0.05f);
            Snare = new float[4][];
            Hat = new float[4][];
            for (var i = 0; i < 4; i++)
            {
                var snare = Synthesis.Samples(0.18f, Rate);
                Synthesis.AddNoise(snare, rng, 0.45f);
                Synthesis.HighPass(snare, Rate, 900f, 900f);
                Synthesis.AddTone(snare, Rate, Waveform.Sine, 220f, 160f, 0.25f);
                Synthesis.ApplyDecay(snare, Rate, 0.032f);
                Snare[i] = snare;
                var hat = Synthesis.Samples(0.06f, Rate);
                Synthesis.AddNoise(hat, rng, 0.2f);
                Synthesis.HighPass(hat, Rate, 6500f, 6500f);
                Synthesis.ApplyDecay(hat, Rate, 0.011f);
                Hat[i] = hat;
            }
            Toms = new float[4][];
            for (var i = 0; i < 4; i++)
            {
                var tom = Synthesis.Samples(0.3f, Rate);
                var hz = 220f * MathF.Pow(0.8f, i);
                Synthesis.AddTone(tom, Rate, Waveform.Sine, hz, hz * 0.7f, 0.7f);
                Synthesis.AddNoise(tom, rng, 0.08f);
                Synthesis.ApplyDecay(tom, Rate, 0.07f);
                Toms[i] = tom;
            }
            Crash = Synthesis.Samples(1.6f, Rate);
            Synthesis.AddNoise(Crash, rng, 0.22f);
            Synthesis.HighPass(Crash, Rate, 4000f, 2500f);
            Synthesis.LowPass(Crash, Rate, 12000f, 6000f);
            Synthesis.ApplyDecay(Crash, Rate, 0.35f);
            Synthesis.ApplyAdsr(Crash, Rate, 0.002f, 0f, 1f, 0.4f);
        }
    }
}
