namespace Engine.Audio;

/// <summary>Oscillator shapes of <see cref="Synthesis.AddTone"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
}
