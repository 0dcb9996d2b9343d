namespace Rodidu.Utils.Singleton;

/// <summary>
/// The statics of the framework's generic holders (a singleton's instance, an event class's listeners), one set per
/// closed type: each closed type adds its reset here when first used, as no fixed list can name them all.
/// <see cref="ResetAll"/> is one entry of the game's one list of the statics reset with the world.
/// </summary>
public static class GameStatics
{
    private static readonly object _lock = new();
    private static readonly List<Action> _resets = new();

    /// <summary>Adds a closed type's reset, once, from its static constructor.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (_lock) _resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (_lock) resets = _resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
