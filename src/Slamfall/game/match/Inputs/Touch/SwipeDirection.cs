/*
 * Classifies a touch's movement: NONE is undecided, INVALID stops further swipe detection.
 */
namespace Slamfall.Inputs.Touch;

public enum SwipeDirection : byte
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    LEFT = 3,
    RIGHT = 4,
    INVALID = 255,
}
