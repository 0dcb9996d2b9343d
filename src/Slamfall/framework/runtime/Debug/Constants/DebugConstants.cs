using Rodidu.Utils.Singleton;

namespace Rodidu.Debug.Constants;

public static class DebugConstants
{
    /// <summary>
    /// Prints every message the logger handles, whatever its print level. The game never sets it; tests switch it
    /// on to read the log, and the framework's reset turns it off again.
    /// </summary>
    public static bool ForcePrintDebugLogs;

    static DebugConstants() => GameStatics.RegisterReset(static () => ForcePrintDebugLogs = false);
}
