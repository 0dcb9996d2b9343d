namespace Rodidu.States;

/// <summary>Which state changes a state reports to analytics; <see cref="Info"/> sends entering and leaving.</summary>
[Flags]
public enum AnalyticsLogLevel
{
    None = 0,
    Error = 1,
    Warn = 2,
    Info = 4,
    Verbose = 7,
}
