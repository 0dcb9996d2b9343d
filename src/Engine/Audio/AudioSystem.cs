using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The world's sound, advanced once per frame as a frame system: snapshot transitions move, then every playing
/// <see cref="AudioSource"/> is mixed (resampled for pitch and clip rate, panned, scaled by its volume and its
/// group's level) into exactly the frames the <see cref="Output"/> asks for; a bus compressor turns a pile-up down
/// gently, a look-ahead true-peak limiter keeps it under full scale and a soft clipper stays behind it as the last
/// guard. A stopped or restarted voice fades out over a few milliseconds instead of cutting off. All buffers are made
/// when the output is set, so mixing allocates nothing. Registered with the world the
/// first time audio is used; the host sets the backend's output, otherwise a <see cref="NullAudioOutput"/> consumes it.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    // Guards against an output that never stops asking.
    private const int MaxBlocksPerFrame = 1024;

    // Voices cut by a stop or a restart, fading out: a few milliseconds each, so a full list only cuts the newest at once.
    private const int MaxTails = 32;
    private const float TailSeconds = 0.005f;

    private readonly List<AudioSource> _voices = new();
    private readonly Tail[] _tails = new Tail[MaxTails];
    private int _tailCount;
    private BusCompressor? _compressor;
    private IAudioOutput _output = null!;
    private float[] _mix = [];
    private float[] _voice = [];
    private float[] _send = [];
    private Reverb? _reverb;
    private Limiter? _limiter;
    private int _reverbRate;
    // Blocks left until the room's tail has died away after the last send.
    private int _tailBlocks;

    public AudioSystem()
    {
        Output = new NullAudioOutput();
    }

    /// <summary>The running world's audio system, registered on first use.</summary>
    public static AudioSystem Current => For(World.Current);

    public int Order => FrameSystemOrder.Audio;

    public static AudioSystem For(World world) => world.GetOrAddSystem<AudioSystem>();

    public AudioMixer Mixer { get; } = new();

    /// <summary>Where the mix goes; setting null restores a silent <see cref="NullAudioOutput"/>.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            _output = value ?? new NullAudioOutput();
            var frames = Math.Max(1, _output.BlockFrames);
            if (_mix.Length < frames * 2)
            {
                _mix = new float[frames * 2];
                _voice = new float[frames * 2];
                _send = new float[frames * 2];
            }
            if (_reverbRate != _output.SampleRate)
            {
                _reverb = new Reverb(_output.SampleRate);
                _limiter = new Limiter(_output.SampleRate);
                _compressor = new BusCompressor(_output.SampleRate);
                _reverbRate = _output.SampleRate;
            }
        }
    }

    /// <summary>Sources being mixed (a source stopped this frame leaves at the next mix).</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The lowest gain the bus compressor and the limiter together gave the last frame's mix (1: untouched).</summary>
    public float LowestGain { get; private set; } = 1f;

    public void Advance(World world)
    {
        var elapsed = world.Clock.UnscaledDeltaTime;
        Mixer.Advance(elapsed);
        var blockFrames = Math.Min(Math.Max(1, _output.BlockFrames), _mix.Length / 2);
        double frameSeconds = elapsed;
        LowestGain = 1f;
        for (var block = 0; block < MaxBlocksPerFrame; block++)
        {
            var wanted = _output.FramesWanted(frameSeconds);
            frameSeconds = 0;
            if (wanted <= 0) break;
            var frames = Math.Min(wanted, blockFrames);
            var span = _mix.AsSpan(0, frames * 2);
            MixBlock(span, _output.KeepsSound);
            _output.Submit(span);
        }
    }

    internal void Enqueue(AudioSource source) => _voices.Add(source);

    /// <summary>Takes over a voice a source cuts, to fade it out from where it is over a few milliseconds.</summary>
    internal void FadeOut(Voice voice, AudioClip clip, bool loop, float pitch)
    {
        if (_tailCount == MaxTails || !_output.KeepsSound || voice.Fade <= 0f) return;
        voice.FadeStep = -voice.Fade / MathF.Max(1f, TailSeconds * _output.SampleRate);
        _tails[_tailCount++] = new Tail(voice, clip, loop, pitch);
    }

    private void MixTails(Span<float> mix, double outputRate)
    {
        for (var i = _tailCount - 1; i >= 0; i--)
        {
            ref var tail = ref _tails[i];
            var step = tail.Pitch * tail.Clip.SampleRate / outputRate;
            if (!VoiceRenderer.Render(ref tail.Voice, tail.Clip, tail.Loop, step, mix, tail.Voice.GainLeft, tail.Voice.GainRight)) continue;
            tail = _tails[--_tailCount];
            _tails[_tailCount] = default;
        }
    }

    // Unheard, the voices only move on as if mixed (clips end on time), the block stays silent and so does the room.
    private void MixBlock(Span<float> mix, bool heard)
    {
        mix.Clear();
        var send = _send.AsSpan(0, mix.Length);
        var sending = false;
        double outputRate = _output.SampleRate;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var source = _voices[i];
            var clip = source.Clip;
            if (!source.IsPlaying || clip is null)
            {
                Drop(i);
                continue;
            }
            var group = source.OutputAudioMixerGroup ?? Mixer.Master;
            var gain = source.Volume * group.Gain;
            var pan = source.PanStereo;
            var left = pan > 0f ? gain * (1f - pan) : gain;
            var right = pan < 0f ? gain * (1f + pan) : gain;
            var step = source.Pitch * clip.SampleRate / outputRate;
            var share = group.EffectiveReverbSend;
            bool ended;
            if (!heard)
            {
                ended = VoiceRenderer.Skip(ref source.Voice, clip, source.Loop, step, mix.Length / 2, left, right);
            }
            else if (share <= 0f)
            {
                ended = VoiceRenderer.Render(ref source.Voice, clip, source.Loop, step, mix, left, right);
            }
            else
            {
                // A voice sent to the room is rendered apart once, then added dry and, scaled, to the send.
                if (!sending) send.Clear();
                sending = true;
                var voice = _voice.AsSpan(0, mix.Length);
                voice.Clear();
                ended = VoiceRenderer.Render(ref source.Voice, clip, source.Loop, step, voice, left, right);
                for (var s = 0; s < voice.Length; s++)
                {
                    mix[s] += voice[s];
                    send[s] += voice[s] * share;
                }
            }
            if (!ended) continue;
            source.Finish();
            Drop(i);
        }
        if (!heard)
        {
            if (_tailBlocks > 0) _reverb?.Clear();
            _tailBlocks = 0;
            Array.Clear(_tails, 0, _tailCount);
            _tailCount = 0;
            _limiter?.Clear();
            _compressor?.Clear();
            return;
        }
        if (_tailCount > 0) MixTails(mix, outputRate);
        if (sending) _tailBlocks = TailBlocks(mix.Length / 2);
        if (_reverb is not null && _tailBlocks > 0)
        {
            if (!sending) send.Clear();
            _reverb.Process(send, mix);
            _tailBlocks--;
        }
        if (_compressor is not null && _limiter is not null)
        {
            _compressor.Process(mix);
            _limiter.Process(mix);
            LowestGain = MathF.Min(LowestGain, _compressor.LowestGain * _limiter.LowestGain);
        }
        SoftClipper.Process(mix);
    }

    // About two seconds of blocks: long enough for the room to fall silent.
    private int TailBlocks(int blockFrames) => 2 * _output.SampleRate / Math.Max(1, blockFrames) + 1;

    // Swap with the last voice: the list is walked from the end, so the moved voice was already mixed.
    private void Drop(int index)
    {
        _voices[index].Voice.Queued = false;
        var last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
    }

    private struct Tail(Voice voice, AudioClip clip, bool loop, float pitch)
    {
        public Voice Voice = voice;
        public readonly AudioClip Clip = clip;
        public readonly bool Loop = loop;
        public readonly float Pitch = pitch;
    }
}
