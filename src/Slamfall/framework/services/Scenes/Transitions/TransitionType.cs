namespace Rodidu.Scenes.Transitions;

/// <summary>The animations that cover the screen at the start of a change ("out") and uncover it at the end ("in").</summary>
public enum TransitionType
{
    None = 0,
    WipeOutLeft = 1,
    WipeOutRight = 2,
    WipeOutLeftSlow = 3,
    WipeOutRightSlow = 4,
    WipeInLeft = 5,
    WipeInRight = 6,
    WipeInZipper = 7,
    WipeOutFightEnd = 8,
    FadeIn = 9,
    FadeOut = 10,
}
