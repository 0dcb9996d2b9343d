namespace Rodidu.Storage.Settings.Events;

/// <summary>Any setting but the debug mode changed.</summary>
public class SettingChanged : ASettingEvent<SettingChanged, object?>
{
    public SettingChanged(RodiduSettingsController controller, object? settingOldValue, object? settingNewValue)
        : base(controller, settingOldValue, settingNewValue) => Name = "SettingChanged";
}
