using Rodidu.Events;

namespace Rodidu.Inputs.Events;

/// <summary>The back button or key went down, or (with <see cref="DidRelease"/>) came up again.</summary>
public class BackButtonPressed : AGameEvent<BackButtonPressed>
{
    public BackButtonPressed(bool didRelease = false)
    {
        Name = "BackButtonPressed";
        DidRelease = didRelease;
    }

    public bool DidRelease { get; }
}
