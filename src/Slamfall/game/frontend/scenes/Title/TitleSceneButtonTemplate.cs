using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.GUI.TitleScene.Buttons;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.Scenes;

/// <summary>
/// The menu and list button of the title and the screens beside it: a see-through hit area with an accent stripe,
/// the glow that sweeps in behind it, the press glow and the upper-case label that slides right.
/// </summary>
public static class TitleSceneButtonTemplate
{
    /// <summary>Where the label starts, right of the accent stripe.</summary>
    public const float LabelLeftInset = 110f;

    /// <summary>The label's box: the child of the button that lays the label out.</summary>
    public const string LabelLayoutName = "btn_layout";

    /// <summary>
    /// The label's box runs from <paramref name="leftInset"/> to <paramref name="rightInset"/> short of the button's right
    /// edge, less the highlight's slide, so a highlighted label stays clear of what sits at the button's end.
    /// </summary>
    public static void EndLabelShortOf(TitleSceneButton button, float rightInset, float leftInset = LabelLeftInset)
    {
        if (button.Transform.Find(LabelLayoutName) is not RectTransform box) return;
        var right = rightInset + button.HighlightTranslation;
        box.SizeDelta = new Vector2(-leftInset - right, box.SizeDelta.Y);
        box.AnchoredPosition = new Vector2((leftInset - right) / 2f, box.AnchoredPosition.Y);
    }

    public static readonly Color Cream = Color.FromBytes(255, 236, 196);

    /// <summary>The share of the highlight glow's width that its gold wedge takes at the right end.</summary>
    public const float GlowWedgeShare = 0.14f;

    public static T Build<T>(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string key, Color accent, float fontSize,
        bool isKey = true, bool asleep = false) where T : TitleSceneButton, new()
    {
        var go = UIObject.CreateAt(name, parent, anchor, size, offset);
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var stripe = Place("img_stripe", go.Transform, new Vector2(26f, size.Y * 0.75f), new Vector2(-size.X / 2f + 60f, 0f)).AddComponent<Image>();
        stripe.Color = accent;
        stripe.Roundness = 0.4f;
        stripe.OutlineColor = Ink;
        stripe.OutlineWidth = 5f;
        stripe.RaycastTarget = false;
        var glowGo = UIObject.CreateAt(TitleSceneButton.HighlightGlowPath, go.Transform, new Vector2(0f, 0.5f), new Vector2(size.X, size.Y - 8f), new Vector2(size.X / 2f, 0f));
        ((RectTransform)glowGo.Transform).Pivot = new Vector2(0f, 0.5f);
        ((RectTransform)glowGo.Transform).AnchoredPosition = Vector2.Zero;
        var glow = glowGo.AddComponent<Image>();
        glow.Sprite = new Sprite("title_glow_" + name,
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, accent.WithAlpha(0.85f)) { Roundness = 0.25f, Outline = Ink, OutlineWidth = 6f },
            new SpriteShape(SpriteShapeKind.Polygon, new Rect(1f - GlowWedgeShare, 0f, GlowWedgeShare, 1f), Gold) { Points = [new(0.3f, 0f), new(1f, 0f), new(0.7f, 1f), new(0f, 1f)] });
        glow.RaycastTarget = false;
        glow.Enabled = false;
        glowGo.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var select = Place(TitleSceneButton.SelectionGlowPath, go.Transform, size + new Vector2(20f, 10f)).AddComponent<Image>();
        select.Color = Color.White.WithAlpha(0.55f);
        select.Roundness = 0.3f;
        select.RaycastTarget = false;
        select.Enabled = false;
        var layoutGo = UIObject.CreateStretched(LabelLayoutName, go.Transform);
        // The label starts right of the accent stripe.
        ((RectTransform)layoutGo.Transform).SizeDelta = new Vector2(-LabelLeftInset, 0f);
        ((RectTransform)layoutGo.Transform).AnchoredPosition = new Vector2(LabelLeftInset / 2f, 0f);
        var layout = layoutGo.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(0, 0, 0, 0);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = true;
        var label = Text<RodiduText>("btn_lbl", layoutGo.Transform, size, Vector2.Zero, fontSize, Cream, key, isKey);
        label.UpperCase = true;
        label.ResetString();
        label.OutlineColor = Ink;
        label.OutlineWidth = fontSize / 8.5f;
        label.Text!.Align = TextAlign.Left;
        // A long name shrinks onto one line: a second one ran down over the next button.
        label.FitOneLine(fontSize / 2f);
        label.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        if (asleep) go.SetActive(false);
        var button = go.AddComponent<T>();
        button.Navigation = NavigationMode.Explicit;
        button.Transition = SelectableTransition.None;
        // The hit area is see-through: the button is tappable all the same.
        button.IgnoreButtonAlpha = true;
        button.HighlightedTextColor = Color.White;
        return button;
    }
}
