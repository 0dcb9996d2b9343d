/*
 * Grades an error event; the numbers rise with severity, but ErrorEvent writes the name.
 */
namespace Engine.Services.GameAnalytics;

public enum ErrorSeverity
{
    Undefined = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
}
