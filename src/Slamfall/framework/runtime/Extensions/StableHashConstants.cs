namespace Rodidu.Utils.Extensions;

/// <summary>
/// The constants of <see cref="RodiduStringExtensions.GetStableHashCode"/>. Every save file's checksum and the
/// player-skin cache are made with them: changing any value invalidates every player's saves.
/// </summary>
public static class StableHashConstants
{
    /// <summary>Starting value of both accumulators.</summary>
    public const long Seed = unchecked((long)0xcbf29ce484222325UL);

    /// <summary>Multiplier applied to an accumulator before a code unit is mixed in.</summary>
    public const long StepMultiplier = 0x100000001b3L;

    /// <summary>Multiplier of the odd-position accumulator in the final sum.</summary>
    public const long FinalMultiplier = unchecked((long)0x9e3779b97f4a7c15UL);
}
