namespace Engine.Audio;

/// <summary>
/// Adds one voice to a stereo block: linear-interpolation resampling (pitch and clip rate in one step size), a
/// gain ramp from the voice's last gains to the new ones, so volume changes and fades do not click, and the voice's
/// own fade in or out (a voice that fades out to silence has ended).
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>Mixes the voice into <paramref name="mix"/> (interleaved stereo); true when a clip without loop ended or the voice faded out.</summary>
    public static bool Render(ref Voice voice, AudioClip clip, bool loop, double step, Span<float> mix, float left, float right)
    {
        var count = clip.Frames;
        if (count == 0) return Ended(ref voice);
        var frames = mix.Length / 2;
        var gainLeft = voice.HasGain ? voice.GainLeft : left;
        var gainRight = voice.HasGain ? voice.GainRight : right;
        var stepLeft = (left - gainLeft) / frames;
        var stepRight = (right - gainRight) / frames;
        voice.GainLeft = left;
        voice.GainRight = right;
        voice.HasGain = true;

        var data = clip.Data;
        var stereo = clip.Channels == 2;
        var pos = voice.Position;
        var fade = voice.Fade;
        var fadeStep = voice.FadeStep;
        for (var f = 0; f < frames; f++)
        {
            gainLeft += stepLeft;
            gainRight += stepRight;
            if (fadeStep != 0f)
            {
                fade += fadeStep;
                if (fade >= 1f) (fade, fadeStep) = (1f, 0f);
                else if (fade <= 0f) return Ended(ref voice);
            }
            var i0 = (int)pos;
            var t = (float)(pos - i0);
            var i1 = i0 + 1;
            if (i1 >= count) i1 = loop ? 0 : -1;
            float sampleLeft, sampleRight;
            if (stereo)
            {
                sampleLeft = Lerp(data[2 * i0], i1 < 0 ? 0f : data[2 * i1], t);
                sampleRight = Lerp(data[2 * i0 + 1], i1 < 0 ? 0f : data[2 * i1 + 1], t);
            }
            else
            {
                sampleLeft = sampleRight = Lerp(data[i0], i1 < 0 ? 0f : data[i1], t);
            }
            mix[2 * f] += sampleLeft * gainLeft * fade;
            mix[2 * f + 1] += sampleRight * gainRight * fade;
            pos += step;
            if (pos < count) continue;
            if (!loop) return Ended(ref voice);
            pos %= count;
        }
        voice.Position = pos;
        voice.Fade = fade;
        voice.FadeStep = fadeStep;
        return false;
    }

    /// <summary>Moves the voice on by <paramref name="frames"/> as <see cref="Render"/> would, without a sample; true when a clip without loop ended.</summary>
    public static bool Skip(ref Voice voice, AudioClip clip, bool loop, double step, int frames, float left, float right)
    {
        var count = clip.Frames;
        if (count == 0) return Ended(ref voice);
        voice.GainLeft = left;
        voice.GainRight = right;
        voice.HasGain = true;
        voice.Unfaded();
        var pos = voice.Position + step * frames;
        if (pos >= count)
        {
            if (!loop) return Ended(ref voice);
            pos %= count;
        }
        voice.Position = pos;
        return false;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static bool Ended(ref Voice voice)
    {
        voice.Position = 0;
        return true;
    }
}
