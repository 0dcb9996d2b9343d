using Rodidu.Events;

namespace Rodidu.Storage.Settings.Events;

/// <summary>A setting's change, raised after the new value is stored; old and new may be equal.</summary>
public abstract class ASettingEvent<T, V> : AGameEvent<T> where T : class
{
    protected ASettingEvent(RodiduSettingsController controller, V settingOldValue, V settingNewValue)
    {
        Name = "ASettingEvent";
        Controller = controller;
        SettingOldValue = settingOldValue;
        SettingNewValue = settingNewValue;
    }

    public RodiduSettingsController Controller { get; }

    public V SettingOldValue { get; }

    public V SettingNewValue { get; }
}
