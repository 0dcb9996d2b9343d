namespace Rodidu.Storage.Settings.Constants;

public static class SettingsConstants
{
    /// <summary>The unset resolution (-1 x -1 at 0 Hz); it never passes the resolution test, so a first start stores the screen's.</summary>
    public static readonly ResolutionSetting ResolutionDefault = ResolutionSetting.Default;
}
