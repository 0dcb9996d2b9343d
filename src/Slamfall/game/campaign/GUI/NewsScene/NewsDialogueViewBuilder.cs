using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Slamfall.GUI.Speech;
using Slamfall.GUI.Story;

namespace Slamfall.GUI.NewsScene;

/// <summary>Builds the news dialogue view under a canvas: the broadcast skeleton filling the screen and the label and glove over its box.</summary>
public static class NewsDialogueViewBuilder
{
    public const string BroadcastSkeletonName = "news_broadcast";

    /// <summary>The view over the shipped broadcast set, or over <paramref name="broadcast"/> when given.</summary>
    public static NewsDialogueView Build(Transform parent, SkeletonData? broadcast = null)
    {
        var root = UIObject.CreateStretched(nameof(NewsDialogueView), parent);
        var skeleton = UIObject.CreateStretched(NewsDialogueView.SkeletonChildName, root.Transform).AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        if (broadcast is null)
        {
            skeleton.SkeletonDataName = BroadcastSkeletonName;
            skeleton.AnimationState?.SetAnimation(0, "anchor_idle", true);
        }
        else
        {
            skeleton.SkeletonData = broadcast;
        }
        var box = UIObject.CreateAt("bg_dialogue_box", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(1500f, 190f), new Vector2(0f, 390f));
        var label = StoryDialogueViewBuilder.Label(box.Transform, "lbl_news_dialogue", new Vector2(0.5f, 0.5f), new Vector2(1380f, 160f), 44f, FontKind.Body, StoryDialogueViewBuilder.Ink);
        label.Text!.Align = TextAlign.Left;
        label.Text.WordWrap = true;
        var inset = UIObject.CreateAt("img_glove_inset", box.Transform, new Vector2(1f, 1f), new Vector2(60f, 52f), new Vector2(-56f, -40f));
        var image = inset.AddComponent<Image>();
        image.Color = StoryDialogueViewBuilder.Red;
        image.Roundness = 0.8f;
        image.OutlineColor = StoryDialogueViewBuilder.Ink;
        image.OutlineWidth = 5f;
        inset.AddComponent<TapToContinueImage>();
        return root.AddComponent<NewsDialogueView>();
    }
}
