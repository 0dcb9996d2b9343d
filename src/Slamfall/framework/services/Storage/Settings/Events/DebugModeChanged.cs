namespace Rodidu.Storage.Settings.Events;

/// <summary>The debug mode changed; the debug-only GUI elements show or hide on it.</summary>
public class DebugModeChanged : ASettingEvent<DebugModeChanged, DebugSetting>
{
    public DebugModeChanged(RodiduSettingsController controller, DebugSetting settingOldValue, DebugSetting settingNewValue)
        : base(controller, settingOldValue, settingNewValue) => Name = "DebugModeChanged";
}
