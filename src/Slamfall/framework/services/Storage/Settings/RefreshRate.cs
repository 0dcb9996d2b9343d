namespace Rodidu.Storage.Settings;

/// <summary>A display refresh rate as a fraction, so rates such as 59.94 Hz (60000 / 1001) stay exact.</summary>
public struct RefreshRate
{
    public RefreshRate(uint numerator, uint denominator)
    {
        this.numerator = numerator;
        this.denominator = denominator;
    }

    public uint numerator { readonly get; set; }

    public uint denominator { readonly get; set; }

    /// <summary>The rate in hertz; written to save files for people reading them, ignored when read back.</summary>
    public readonly double value => (double)numerator / denominator;
}
