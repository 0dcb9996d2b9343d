namespace Slamfall.Utils.Tutorials;

/// <summary>How a lesson prompt is presented; the display keeps <see cref="StayOn"/> and <see cref="HardStop"/> prompts until dismissed.</summary>
public enum TutorialPromptType
{
    Normal = 0,
    StayOn = 1,
    HardStop = 2,
}
