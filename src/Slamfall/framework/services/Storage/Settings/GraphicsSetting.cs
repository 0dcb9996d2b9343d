namespace Rodidu.Storage.Settings;

/// <summary>Graphics quality; stored and shown by the settings dialog, not applied to the renderer.</summary>
public enum GraphicsSetting
{
    Low = 0,
    High = 1,
}
