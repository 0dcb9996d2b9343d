using Engine.Core;
using Engine.UI;
using Slamfall.GUI.NewsScene;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.Scenes;

/// <summary>Builds "NewsScene": the broadcast view under "NewsGUI" on a screen-wide canvas, whose root holds the news controller.</summary>
public static class NewsSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = ScreenCanvas("NewsCanvas", "NewsGUI", 10, out var gui);
        NewsDialogueViewBuilder.Build(gui);
        // Last, so that the view it looks for exists when it wakes.
        root.AddComponent<NewsController>();
    }
}
