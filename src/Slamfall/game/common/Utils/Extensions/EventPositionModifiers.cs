namespace Slamfall.Utils.Extensions;

public static class EventPositionModifiers
{
    /// <summary>UPPER and LOWER swapped; anything else becomes NEUTRAL.</summary>
    public static VerticalPosition Invert(this VerticalPosition position) => position switch
    {
        VerticalPosition.UPPER => VerticalPosition.LOWER,
        VerticalPosition.LOWER => VerticalPosition.UPPER,
        _ => VerticalPosition.NEUTRAL,
    };

    /// <summary>LEFT and RIGHT swapped; anything else becomes NEUTRAL.</summary>
    public static HorizontalPosition Invert(this HorizontalPosition position) => position switch
    {
        HorizontalPosition.LEFT => HorizontalPosition.RIGHT,
        HorizontalPosition.RIGHT => HorizontalPosition.LEFT,
        _ => HorizontalPosition.NEUTRAL,
    };
}
