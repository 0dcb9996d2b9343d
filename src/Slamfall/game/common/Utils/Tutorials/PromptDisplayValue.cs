namespace Slamfall.Utils.Tutorials;

/// <summary>How often one lesson's prompt was raised in this run.</summary>
public class PromptDisplayValue
{
    public PromptDisplayValue(TutorialCompletions completion, int promptCount)
    {
        Completion = completion;
        PromptCount = promptCount;
    }

    public TutorialCompletions Completion { get; set; }

    public int PromptCount { get; set; }
}
