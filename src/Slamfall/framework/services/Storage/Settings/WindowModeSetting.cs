namespace Rodidu.Storage.Settings;

/// <summary>Window mode; stored and shown by the settings dialog, not applied to the window.</summary>
public enum WindowModeSetting
{
    Borderless = 0,
    Fullscreen = 1,
    Windowed = 2,
}
