using Rodidu.Utils.Singleton;

namespace Rodidu.Storage.Settings;

/// <summary>The player's settings. So far only the debug mode, kept in memory until the save files exist.</summary>
public class RodiduSettingsController : RodiduSingletonPersistent<RodiduSettingsController>
{
    private DebugSetting _debugMode = DebugSetting.None;

    public DebugSetting DebugMode
    {
        get => _debugMode;
        set => SetDebugMode(value);
    }

    public virtual void SetDebugMode(DebugSetting debugSetting) => _debugMode = debugSetting;
}
