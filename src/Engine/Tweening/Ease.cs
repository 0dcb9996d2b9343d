namespace Engine.Tweening;

/// <summary>How a tween's progress is shaped over its duration. "In" starts slowly, "Out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>
    /// Blinks between the start and the end value: the overshoot (rounded, at least 1) is the number of times the
    /// value reaches the end, the last one at the end of the tween.
    /// </summary>
    Flash,

    InQuart,
    OutQuart,
    InOutCirc,

    /// <summary>Overshoots the end by the overshoot amount, then settles back.</summary>
    OutBack,

    /// <summary>Springs past the end and rings down to it; period 0 means 0.3 of the duration.</summary>
    OutElastic,

    OutCirc,

    /// <summary>Pulls back from the start by the overshoot amount, then races to the end.</summary>
    InBack,
}
