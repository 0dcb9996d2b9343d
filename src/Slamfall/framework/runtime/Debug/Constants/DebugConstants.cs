namespace Rodidu.Debug.Constants;

public static class DebugConstants
{
    /// <summary>
    /// Prints every message the logger handles, whatever its print level. The game never sets it; tests switch it
    /// on to read the log (after making their host: the world's reset turns it off again).
    /// </summary>
    public static bool ForcePrintDebugLogs { get; set; }

    internal static void ResetStatics() => ForcePrintDebugLogs = false;
}
