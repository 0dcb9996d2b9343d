using Engine.Core;

namespace Rodidu.Storage.Settings;

/// <summary>
/// A screen resolution as the settings store it: width, height and refresh rate (member names are those of the
/// save file). Stored and shown only; the window is never resized from it.
/// </summary>
public class ResolutionSetting : IEquatable<ResolutionSetting>
{
    public ResolutionSetting() { }

    public ResolutionSetting(int width, int height, uint refreshRateHz) : this(width, height, new RefreshRate(refreshRateHz, 1)) { }

    public ResolutionSetting(int width, int height, RefreshRate refreshRate)
    {
        this.width = width;
        this.height = height;
        this.refreshRate = refreshRate;
    }

    /// <summary>The engine reports whole hertz, kept as that number over 1.</summary>
    public ResolutionSetting(Resolution resolution) : this(resolution.Width, resolution.Height, (uint)Math.Max(0, resolution.RefreshRate)) { }

    public static ResolutionSetting Default => new();

    public int width { get; set; } = -1;

    public int height { get; set; } = -1;

    public RefreshRate refreshRate { get; set; } = new(0, 1);

    public override bool Equals(object? obj) => obj is ResolutionSetting other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(width, height, refreshRate.numerator, refreshRate.denominator);

    public virtual bool Equals(ResolutionSetting? other) =>
        other is not null && width == other.width && height == other.height && RatesEqual(refreshRate, other.refreshRate);

    public static bool operator ==(ResolutionSetting? left, ResolutionSetting? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(ResolutionSetting? left, ResolutionSetting? right) => !(left == right);

    // Equal fractions are equal rates (60/1 and 120/2); a rate over 0 equals only another over 0.
    private static bool RatesEqual(RefreshRate a, RefreshRate b)
    {
        if (a.denominator == 0 || b.denominator == 0) return a.denominator == 0 && b.denominator == 0;
        return (ulong)a.numerator * b.denominator == (ulong)b.numerator * a.denominator;
    }
}
