/*
 * Builds the text from a stat's parts and its rounded value.
 */
namespace Rodidu.Stats;

/// <summary>The "(base ± bonus) × factor = value" text of a stat.</summary>
internal static class StatText
{
    private const string Pattern = "({0:0.####} {1} {2:0.####}) \u00d7 {3:0.0###} = {4:0.####}{5}";

    public static string Format(AStat stat, bool isPercentage)
    {
        // Factor stays unscaled: as a percentage, base 0.2, bonus -0.05 and factor 2 give (20 - 5)
        // × 2.0 = 30%.
        var scale = isPercentage ? 100f : 1f;
        return string.Format(
            Pattern,
            stat.Base * scale,
            stat.Bonus < 0f ? '-' : '+',
            Math.Abs(stat.Bonus) * scale,
            stat.Factor,
            stat.ValueF * scale,
            isPercentage ? "%" : "");
    }
}
