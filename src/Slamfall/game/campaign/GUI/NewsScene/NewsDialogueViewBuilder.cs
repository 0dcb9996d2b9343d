using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.GUI.Speech;
using Slamfall.GUI.Story;

namespace Slamfall.GUI.NewsScene;

/// <summary>
/// Builds the news dialogue view under a canvas: the broadcast skeleton filling the screen, the label, the speaker's
/// name and the glove over its box, and the headlines running through its ticker.
/// </summary>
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
        // The studio screen (760 x 400 at (0, -170) in the set) shows the reported fighter at its left, beside the headline bars.
        var picture = UIObject.CreateAt(NewsDialogueView.ScreenPictureName, root.Transform, new Vector2(0.5f, 0.5f), new Vector2(330f, 330f), new Vector2(-190f, -170f))
            .AddComponent<Image>();
        picture.RaycastTarget = false;
        picture.Enabled = false;
        ScreenLettering(root.Transform);
        // The box (1500 x 190 at (0, 370) in the set) ends above the ticker band.
        var box = UIObject.CreateAt("bg_dialogue_box", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(1500f, 190f), new Vector2(0f, 370f));
        var label = StoryDialogueViewBuilder.Label(box.Transform, "lbl_news_dialogue", new Vector2(0.5f, 0.5f), new Vector2(1380f, 160f), 44f, FontKind.Body, StoryDialogueViewBuilder.Ink);
        label.Text!.Align = TextAlign.Left;
        label.Text.WordWrap = true;
        StoryDialogueViewBuilder.TapGlove(box.Transform, new Vector2(52f, 60f), new Vector2(-56f, -42f));
        // The speaker's name on the box's red tab (300 x 48 at (-560, -96) in the set).
        var speaker = StoryDialogueViewBuilder.Label(box.Transform, NewsDialogueView.SpeakerLabelName, new Vector2(0.5f, 0.5f), new Vector2(272f, 44f), 30f,
            FontKind.Display, Color.White);
        ((RectTransform)speaker.Transform).AnchoredPosition = new Vector2(-560f, -96f);
        speaker.UpperCase = true;
        speaker.OutlineColor = StoryDialogueViewBuilder.Ink;
        speaker.OutlineWidth = 3f;
        speaker.Text!.WordWrap = false;
        speaker.Text.AutoSize = true;
        speaker.Text.FontSizeMin = 18f;
        speaker.Text.FontSizeMax = 30f;
        Ticker(root.Transform);
        return root.AddComponent<NewsDialogueView>();
    }

    // The show's name on the screen's red bar (330 x 62 at (170, -258) in the set) and its strapline on the yellow one (290 x 34 at (150, -190)).
    private static void ScreenLettering(Transform root)
    {
        var show = StoryDialogueViewBuilder.Label(root, "lbl_screen_show", new Vector2(0.5f, 0.5f), new Vector2(300f, 56f), 40f, FontKind.Display, Color.White);
        ((RectTransform)show.Transform).AnchoredPosition = new Vector2(170f, -258f);
        show.UpperCase = true;
        show.OutlineColor = StoryDialogueViewBuilder.Ink;
        show.OutlineWidth = 4f;
        show.SetStringKey(NewsDialogueView.ScreenShowKey);
        show.FitOneLine();
        var strap = StoryDialogueViewBuilder.Label(root, "lbl_screen_strap", new Vector2(0.5f, 0.5f), new Vector2(270f, 32f), 24f, FontKind.Display, StoryDialogueViewBuilder.Ink);
        ((RectTransform)strap.Transform).AnchoredPosition = new Vector2(150f, -190f);
        strap.UpperCase = true;
        strap.SetStringKey(NewsDialogueView.ScreenStrapKey);
        strap.FitOneLine();
    }

    // The set's ticker band (1920 x 70, 505 below the centre) with its red flash (240 wide at its left end).
    private static void Ticker(Transform root)
    {
        var flash = StoryDialogueViewBuilder.Label(root, "lbl_ticker_flash", new Vector2(0.5f, 0.5f), new Vector2(220f, 60f), 34f, FontKind.Display, Color.White);
        ((RectTransform)flash.Transform).AnchoredPosition = new Vector2(-840f, 505f);
        flash.UpperCase = true;
        flash.Text!.WordWrap = false;
        flash.Text.AutoSize = true;
        flash.Text.FontSizeMin = 18f;
        flash.Text.FontSizeMax = 34f;
        flash.SetStringKey(NewsDialogueView.TickerFlashKey);

        var band = UIObject.CreateAt("img_ticker_band", root, new Vector2(0.5f, 0.5f), new Vector2(1680f, 70f), new Vector2(120f, 505f));
        band.AddComponent<RectMask>();
        var headlines = UIObject.CreateAt("lbl_ticker", band.Transform, new Vector2(0f, 0.5f), new Vector2(10f, 60f)).AddComponent<RodiduText>();
        var rect = (RectTransform)headlines.Transform;
        rect.Pivot = new Vector2(0f, 0.5f);
        headlines.FontSize = 34f;
        headlines.Font = FontKind.Body;
        headlines.Color = Color.FromBytes(255, 236, 170);
        headlines.Text!.WordWrap = false;
        headlines.Text.Align = TextAlign.Left;
        headlines.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        headlines.SetStringKey(NewsDialogueView.TickerKey);
        var ticker = band.AddComponent<NewsTicker>();
        ticker.Band = (RectTransform)band.Transform;
        ticker.Label = headlines.Text;
        rect.AnchoredPosition = new Vector2(0f, 0f);
    }
}
