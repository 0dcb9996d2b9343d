using Engine.Core;

namespace Rodidu.Utils.Singleton;

/// <summary>
/// The one reset of the framework's static state: listener lists of every game event class, stored singleton
/// instances and test switches register their reset here when first used. The reset runs whenever a host makes
/// another world current or ends its own, so a test's new <c>HeadlessHost</c> starts from a clean world (set
/// switches such as <c>DebugConstants.ForcePrintDebugLogs</c> after creating the host). Tests may also call
/// <see cref="ResetForTests"/> directly.
/// </summary>
public static class GameStatics
{
    private static readonly object _lock = new();
    private static readonly List<Action> _resets = new();

    static GameStatics() => World.CurrentChanged += ResetForTests;

    /// <summary>Adds a reset; each static holder registers once, from its static constructor.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (_lock) _resets.Add(reset);
    }

    public static void ResetForTests()
    {
        Action[] resets;
        lock (_lock) resets = _resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
