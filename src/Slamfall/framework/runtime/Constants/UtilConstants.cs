namespace Rodidu.Utils.Constants;

/// <summary>Global switches of the lazy reference setters and the reflection helpers.</summary>
public static class UtilConstants
{
    public static readonly bool UseSafePropertySetters = true;
    public static readonly bool UseSafeReflectionCalls = true;
}
