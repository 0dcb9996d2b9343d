/*
 * Names the ad's format; AdEvent writes the member's name, so renaming one changes the output.
 */
namespace Engine.Services.GameAnalytics;

public enum AdType
{
    Undefined = 0,
    Video = 1,
    RewardedVideo = 2,
    Interstitial = 3,
    Banner = 4,
}
