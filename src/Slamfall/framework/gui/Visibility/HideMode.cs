namespace Rodidu.GUI;

/// <summary>When a <see cref="DebugModeVisibilityListener"/> hides its target.</summary>
public enum HideMode
{
    AlwaysHide = 0,
    HideOnDebug = 1,
    HideOnNormal = 2,
    NeverHide = 3,
}
