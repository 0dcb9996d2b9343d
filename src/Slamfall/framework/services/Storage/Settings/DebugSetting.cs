namespace Rodidu.Storage.Settings;

/// <summary>The player's debug-mode setting: how much of the log the developer console shows.</summary>
public enum DebugSetting
{
    None = 0,
    Exception = 1,
    Error = 2,
    Warning = 3,
    Verbose = 4,
}
