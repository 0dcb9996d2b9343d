namespace Rodidu.Debug;

/// <summary>Print and analytics level of a log call.</summary>
public enum LogLevel
{
    None = -1,
    Default = 0,
    Forced = 1,
}
