namespace Engine.Audio;

/// <summary>
/// Where the mixed sound goes: interleaved stereo floats at <see cref="SampleRate"/>. Once per frame the mixer asks
/// <see cref="FramesWanted"/> and submits that many frames, in blocks of at most <see cref="BlockFrames"/>, asking
/// again after each block until the answer is 0.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>The most frames one <see cref="Submit"/> takes.</summary>
    int BlockFrames { get; }

    /// <summary>
    /// Frames the output can take now. <paramref name="elapsedSeconds"/> is the frame's real time on the first call
    /// of a frame and 0 on the calls after it.
    /// </summary>
    int FramesWanted(double elapsedSeconds);

    /// <summary>
    /// False when the submitted sound is thrown away unheard: the mixer then only moves the voices on by the frames
    /// asked for, without rendering them, and submits silence.
    /// </summary>
    bool KeepsSound => true;

    /// <summary>Takes interleaved left/right samples; the span is only valid during the call.</summary>
    void Submit(ReadOnlySpan<float> interleavedStereo);
}
