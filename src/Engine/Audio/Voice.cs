namespace Engine.Audio;

/// <summary>Where a source is in its clip, the gains it was last mixed with (the mixer ramps from them) and its fade.</summary>
internal struct Voice
{
    /// <summary>Read position in clip frames.</summary>
    public double Position;
    public float GainLeft;
    public float GainRight;
    public bool HasGain;
    /// <summary>True while the source is in the mixer's list.</summary>
    public bool Queued;
    /// <summary>The fade's level, 0..1, moved by <see cref="FadeStep"/> each frame; a voice fading out ends at 0.</summary>
    public float Fade;
    public float FadeStep;

    /// <summary>A voice at full level from its first frame.</summary>
    public void Unfaded()
    {
        Fade = 1f;
        FadeStep = 0f;
    }
}
