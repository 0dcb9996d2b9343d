/*
 * An upper, lower or neutral height, stored in one byte; default is NEUTRAL.
 */
namespace Slamfall.Utils;

public enum VerticalPosition : byte
{
    NEUTRAL = 0,
    UPPER = 1,
    LOWER = 2,
}
