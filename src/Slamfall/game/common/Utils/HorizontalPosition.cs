/*
 * A left, right or neutral side, stored in one byte; default is NEUTRAL.
 */
namespace Slamfall.Utils;

public enum HorizontalPosition : byte
{
    NEUTRAL = 0,
    LEFT = 1,
    RIGHT = 2,
}
