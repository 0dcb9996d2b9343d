using Engine.Core;
using Engine.UI;
using Slamfall.GUI.NewsScene;

namespace Slamfall.Scenes;

/// <summary>Builds "NewsScene": the broadcast view under "NewsGUI" on a screen-wide canvas, whose root holds the news controller.</summary>
public static class NewsSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = UIObject.Create("NewsCanvas");
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>().SortingOrder = 10;
        var gui = UIObject.CreateStretched("NewsGUI", root.Transform);
        NewsDialogueViewBuilder.Build(gui.Transform);
        // Last, so that the view it looks for exists when it wakes.
        root.AddComponent<NewsController>();
    }
}
