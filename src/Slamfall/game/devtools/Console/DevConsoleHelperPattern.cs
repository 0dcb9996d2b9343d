namespace Rodidu.Debug.Console;

/// <summary>A sequence of corner taps and what happens when the taps so far end with it.</summary>
public class DevConsoleHelperPattern
{
    private readonly List<ConsoleHelperPatternPosition> _consoleHelperPattern = new();

    public DevConsoleHelperPattern()
    {
    }

    public DevConsoleHelperPattern(IEnumerable<ConsoleHelperPatternPosition> positions, Action? onPatternMatch = null)
    {
        _consoleHelperPattern.AddRange(positions);
        if (onPatternMatch is not null) OnPatternMatch += onPatternMatch;
    }

    public List<ConsoleHelperPatternPosition> ConsoleHelperPattern => _consoleHelperPattern;

    /// <summary>Raised when the sequence is recognised.</summary>
    public event Action? OnPatternMatch;

    /// <summary>
    /// True, after raising <see cref="OnPatternMatch"/>, when <paramref name="taps"/> ends with this sequence, whatever
    /// came before it; an empty sequence matches any taps.
    /// </summary>
    public bool CheckIsMatch(List<ConsoleHelperPatternPosition> taps)
    {
        if (taps.Count < _consoleHelperPattern.Count) return false;
        for (int p = _consoleHelperPattern.Count - 1, t = taps.Count - 1; p >= 0; p--, t--)
            if (_consoleHelperPattern[p] != taps[t]) return false;
        OnPatternMatch?.Invoke();
        return true;
    }
}
