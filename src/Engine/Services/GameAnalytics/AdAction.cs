/*
 * Names what happened to an ad; AdEvent writes the member's name, not its number.
 */
namespace Engine.Services.GameAnalytics;

public enum AdAction
{
    Undefined = 0,
    Clicked = 1,
    Show = 2,
    FailedShow = 3,
    RewardReceived = 4,
}
