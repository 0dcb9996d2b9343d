/*
 * Progression states whose member names, not numbers, reach the JSON through ProgressionEvent.
 */
namespace Engine.Services.GameAnalytics;

public enum ProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
