namespace Engine.Audio;

/// <summary>
/// A small room for the effects bus: four damped feedback combs in parallel and two all-passes in series per side,
/// the right side's delays a little longer so the tail spreads across the stereo field. Buffers are made once for
/// the output rate, so processing allocates nothing.
/// </summary>
internal sealed class Reverb
{
    private const float Feedback = 0.78f;
    private const float Damping = 0.25f;
    private const float AllPassFeedback = 0.5f;
    private const int StereoSpread = 23;

    // Delay lengths in samples at 44.1 kHz, mutually prime so the echoes do not line up.
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly Line[] _combs;
    private readonly Line[] _allPasses;

    public Reverb(int sampleRate)
    {
        var scale = sampleRate / 44100f;
        _combs = new Line[CombLengths.Length * 2];
        _allPasses = new Line[AllPassLengths.Length * 2];
        for (var i = 0; i < CombLengths.Length; i++)
        {
            _combs[2 * i] = new Line((int)(CombLengths[i] * scale));
            _combs[2 * i + 1] = new Line((int)((CombLengths[i] + StereoSpread) * scale));
        }
        for (var i = 0; i < AllPassLengths.Length; i++)
        {
            _allPasses[2 * i] = new Line((int)(AllPassLengths[i] * scale));
            _allPasses[2 * i + 1] = new Line((int)((AllPassLengths[i] + StereoSpread) * scale));
        }
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> (interleaved stereo) into <paramref name="mix"/>.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> mix)
    {
        for (var f = 0; f < send.Length / 2; f++)
        {
            for (var side = 0; side < 2; side++)
            {
                var input = send[2 * f + side] * 0.25f;
                var wet = 0f;
                for (var c = side; c < _combs.Length; c += 2) wet += _combs[c].Comb(input);
                for (var a = side; a < _allPasses.Length; a += 2) wet = _allPasses[a].AllPass(wet);
                mix[2 * f + side] += wet;
            }
        }
    }

    /// <summary>Empties the room: every delay line silent.</summary>
    public void Clear()
    {
        foreach (var line in _combs) line.Clear();
        foreach (var line in _allPasses) line.Clear();
    }

    private sealed class Line(int length)
    {
        private readonly float[] _buffer = new float[Math.Max(1, length)];
        private int _index;
        private float _low;

        public float Comb(float input)
        {
            var output = _buffer[_index];
            _low = output * (1f - Damping) + _low * Damping;
            _buffer[_index] = input + _low * Feedback;
            if (++_index == _buffer.Length) _index = 0;
            return output;
        }

        public void Clear()
        {
            Array.Clear(_buffer);
            _index = 0;
            _low = 0f;
        }

        public float AllPass(float input)
        {
            var delayed = _buffer[_index];
            var output = delayed - input;
            _buffer[_index] = input + delayed * AllPassFeedback;
            if (++_index == _buffer.Length) _index = 0;
            return output;
        }
    }
}
