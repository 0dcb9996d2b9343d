using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Slamfall.Audio;

namespace Slamfall.Bench;

/// <summary>
/// The sound's cost: one second of 16 game voices mixed (pitched, panned, some looping, through the limiter), one
/// 60 Hz frame's share of it, the synthesis of every clip, and the first screen's part of it.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private HeadlessHost? _host;
    private OneSecondOutput? _output;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _output = new OneSecondOutput();
        AudioSystem.Current.Output = _output;
        GameSounds.RegisterAll();
        var names = GameSounds.Paths;
        for (var i = 0; i < 16; i++)
        {
            var source = new GameObject("Voice" + i).AddComponent<AudioSource>();
            source.Clip = AudioResources.Load(names[(i * 7) % names.Count]);
            source.Loop = true;
            source.Pitch = 0.8f + 0.03f * i;
            source.PanStereo = (i % 5 - 2) * 0.3f;
            source.Play();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void MixOneSecondOf16Voices()
    {
        _output!.Frames = 44100;
        AudioSystem.Current.Advance(_host!.World);
    }

    [Benchmark]
    public void MixOneFrameOf16Voices()
    {
        _output!.Frames = 735;
        AudioSystem.Current.Advance(_host!.World);
    }

    [Benchmark]
    public int SynthesiseEveryClip() => GameSounds.Synthesize().AudioClips.Count;

    /// <summary>The share of the synthesis the launch's workers make before the rest, which waits for the first interactive frame.</summary>
    [Benchmark]
    public int SynthesiseTheFirstScreensClips() => GameSounds.SynthesizeFirstScreen().AudioClips.Count;

    /// <summary>An output that takes exactly the frames set for the next mix.</summary>
    private sealed class OneSecondOutput : IAudioOutput
    {
        public int Frames;

        public int SampleRate => 44100;

        public int BlockFrames => 1024;

        public int FramesWanted(double elapsedSeconds) => Frames;

        public void Submit(ReadOnlySpan<float> interleavedStereo) => Frames -= interleavedStereo.Length / 2;
    }
}
