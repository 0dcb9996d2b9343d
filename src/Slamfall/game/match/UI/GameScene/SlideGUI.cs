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

    public bool SlideOut { get; private set; }

    public bool WithPlayerGui { get; private set; }

    public bool WithAnimation { get; private set; }

    /// <summary>Dispatches the event from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(bool slideOut, bool withPlayerGui = true, bool withAnimation = true)
    {
        var e = TakeSpare() ?? new SlideGUI(slideOut, withPlayerGui, withAnimation);
        (e.SlideOut, e.WithPlayerGui, e.WithAnimation) = (slideOut, withPlayerGui, withAnimation);
        e.DispatchAsSpare();
    }
}
