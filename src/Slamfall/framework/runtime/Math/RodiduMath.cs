// In Rodidu.Utils rather than a namespace of its own: a namespace named Math there would hide System.Math from
// every file under Rodidu.Utils.
namespace Rodidu.Utils;

/// <summary>Easing curves used by the game's own animations.</summary>
public static class RodiduMath
{
    /// <summary>1 - (1 - t)²; <paramref name="t"/> is not clamped.</summary>
    public static float QuadraticEaseOut(float t) => 1f - (1f - t) * (1f - t);
}
