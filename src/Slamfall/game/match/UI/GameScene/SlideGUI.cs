using Rodidu.Events;

namespace Slamfall.GUI.Events;

/// <summary>Moves the HUD's sliding pieces off-screen (or back); pieces marked as the player's can be left in place.</summary>
public sealed class SlideGUI : AGameEvent<SlideGUI>
{
    public SlideGUI(bool slideOut, bool withPlayerGui = true, bool withAnimation = true)
    {
        Name = "SlideGUI";
        SlideOut = slideOut;
        WithPlayerGui = withPlayerGui;
        WithAnimation = withAnimation;
    }

    public bool SlideOut { get; }

    public bool WithPlayerGui { get; }

    public bool WithAnimation { get; }
}
