
namespace Slamfall.Match.Missions;

/// <summary>
/// The missions' clock: Pacific time is UTC minus 8 hours all year round, so every player's mission day turns over
/// at the same moment. The UTC source can be replaced, which is how a fixed date is generated again.
/// </summary>
public static class MissionClock
{
    private static readonly TimeSpan PacificOffset = TimeSpan.FromHours(-8);
    private static readonly Func<DateTime> SystemUtc = static () => DateTime.UtcNow;

    internal static void ResetStatics() => UtcNow = SystemUtc;

    public static Func<DateTime> UtcNow { get; set; } = SystemUtc;

    /// <summary>The Pacific wall-clock time, of unspecified kind: it is no UTC moment.</summary>
    public static DateTime Pacific => DateTime.SpecifyKind(UtcNow() + PacificOffset, DateTimeKind.Unspecified);
}
