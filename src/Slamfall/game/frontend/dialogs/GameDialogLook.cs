using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The game dialogs' shared pieces, built in code as their templates: a full-screen root with its shade, paper
/// cards and manila folders with an ink rim, comic lettering and bright paper buttons. Offsets are from the centre
/// of the parent (y down), sizes in reference pixels of the 1920 x 1080 canvas.
/// </summary>
public static class GameDialogLook
{
    public static readonly Color Ink = RodiduSprites.Ink;
    public static readonly Color Paper = RodiduSprites.Paper;
    public static readonly Color Manila = Color.FromBytes(236, 196, 120);
    public static readonly Color ManilaDark = Color.FromBytes(206, 160, 86);
    public static readonly Color Red = Color.FromBytes(236, 84, 74);
    public static readonly Color Green = Color.FromBytes(88, 196, 92);
    public static readonly Color Blue = Color.FromBytes(74, 150, 236);
    public static readonly Color Gold = RodiduSprites.Gold;
    public static readonly Color Grey = Color.FromBytes(200, 194, 184);

    /// <summary>The room a dialog's row badge keeps between its label and its sides.</summary>
    public const float RowLabelMargin = 30f;
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The dialog's full-screen object with a canvas and the dimming "ScreenShade".</summary>
    public static GameObject Root(string name, float shadeAlpha = 0.5f, bool canvasGroup = false)
    {
        var root = UIObject.Create(name);
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>();
        if (canvasGroup) root.AddComponent<CanvasGroup>();
        var shade = UIObject.CreateStretched("ScreenShade", root.Transform).AddComponent<Image>();
        shade.Color = Color.Black.WithAlpha(shadeAlpha);
        return root;
    }

    /// <summary>A screen's full-screen canvas drawn at <paramref name="sortingOrder"/>, with its stretched GUI root <paramref name="gui"/> inside.</summary>
    public static GameObject ScreenCanvas(string canvasName, string guiName, int sortingOrder, out RectTransform gui)
    {
        var root = UIObject.Create(canvasName);
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        gui = Stretched(guiName, root.Transform);
        return root;
    }

    public static RectTransform Stretched(string name, Transform parent) => (RectTransform)UIObject.CreateStretched(name, parent).Transform;

    public static GameObject Place(string name, Transform parent, Vector2 size, Vector2 offset = default, Vector2? anchor = null) =>
        UIObject.CreateAt(name, parent, anchor ?? Centre, size, offset);

    /// <summary>A row that lines its buttons up <paramref name="spacing"/> apart and centred, so that those still shown stay centred when some are hidden.</summary>
    public static HorizontalLayoutGroup ButtonRow(string name, Transform parent, Vector2 size, Vector2 offset, float spacing)
    {
        var row = Place(name, parent, size, offset).AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>Fills <paramref name="image"/> and rims it in ink; a picture that catches no pointer unless told.</summary>
    public static Image Inked(Image image, Color fill, float roundness, float outlineWidth, Color? ink = null, bool raycastTarget = false)
    {
        image.Color = fill;
        image.Roundness = roundness;
        image.OutlineColor = ink ?? Ink;
        image.OutlineWidth = outlineWidth;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A card of <paramref name="fill"/> with a thick ink rim and a drop shadow.</summary>
    public static Image Card(string name, Transform parent, Vector2 size, Vector2 offset, Color fill, float roundness = 0.08f, float rotation = 0f)
    {
        var shadow = Place(name + "_shadow", parent, size, offset + new Vector2(16f, 20f)).AddComponent<Image>();
        shadow.Color = Ink.WithAlpha(0.8f);
        shadow.Roundness = roundness;
        shadow.RaycastTarget = false;
        shadow.Transform.LocalRotation = rotation;
        var card = Inked(Place(name, parent, size, offset).AddComponent<Image>(), fill, roundness, 10f, raycastTarget: true);
        card.Transform.LocalRotation = rotation;
        return card;
    }

    /// <summary>A manila case folder: its tab on top (<paramref name="tabWidth"/> wide, its centre that far in from the left), the paper sheet inside.</summary>
    public static Image Folder(string name, Transform parent, Vector2 size, Vector2 offset, float tabWidth = 420f, float tabCentre = 260f)
    {
        var tab = Place(name + "_tab", parent, new Vector2(tabWidth, 110f), offset + new Vector2(-size.X / 2f + tabCentre, -size.Y / 2f + 10f)).AddComponent<Image>();
        tab.Color = ManilaDark;
        tab.Roundness = 0.35f;
        tab.OutlineColor = Ink;
        tab.OutlineWidth = 10f;
        var folder = Card(name, parent, size, offset, Manila, 0.04f);
        var sheet = Place("sheet", folder.Transform, size - new Vector2(90f, 110f), new Vector2(14f, 22f)).AddComponent<Image>();
        sheet.Color = Paper;
        sheet.Roundness = 0.02f;
        sheet.OutlineColor = Ink.WithAlpha(0.5f);
        sheet.OutlineWidth = 4f;
        sheet.RaycastTarget = false;
        sheet.Transform.LocalRotation = -1.2f;
        return folder;
    }

    /// <summary>A localised text of <paramref name="key"/> (a literal when <paramref name="isKey"/> is false).</summary>
    public static T Text<T>(string name, Transform parent, Vector2 size, Vector2 offset, float fontSize, Color color, string key, bool isKey = true,
        FontKind font = FontKind.Display, Vector2? anchor = null) where T : RodiduText, new()
    {
        var text = Place(name, parent, size, offset, anchor).AddComponent<T>();
        text.FontSize = fontSize;
        text.Font = font;
        text.Color = color;
        if (key.Length > 0) text.SetStringKey(key, isKey);
        return text;
    }

    public static RodiduText Text(string name, Transform parent, Vector2 size, Vector2 offset, float fontSize, Color color, string key, bool isKey = true,
        FontKind font = FontKind.Display, Vector2? anchor = null) => Text<RodiduText>(name, parent, size, offset, fontSize, color, key, isKey, font, anchor);

    /// <summary>Big comic lettering: white with a thick ink outline.</summary>
    public static RodiduText Title(string name, Transform parent, Vector2 size, Vector2 offset, float fontSize, string key, Color? color = null)
    {
        var text = Text(name, parent, size, offset, fontSize, color ?? Color.White, key);
        text.UpperCase = true;
        text.ResetString();
        text.OutlineColor = Ink;
        text.OutlineWidth = fontSize / 9f;
        // A title keeps to one line: a long one shrinks, then takes its shorter text.
        text.FitOneLine(fontSize / 2f);
        return text;
    }

    /// <summary>A paper button with a localised label; pointed at or selected its rim turns gold.</summary>
    public static T Button<T>(string name, Transform parent, Vector2 offset, Vector2 size, string labelKey, Color fill) where T : RodiduButton, new()
    {
        var button = RodiduWidgetTemplates.Button<T>(name, parent, offset, size, "", fill);
        var label = button.GameObject.Transform.Find("btn_lbl")!.GameObject.GetComponent<RodiduText>()!;
        label.UpperCase = true;
        label.SetStringKey(labelKey);
        FitLabel(button);
        button.Navigation = NavigationMode.Explicit;
        return button;
    }

    /// <summary>
    /// The button's label shrinks to fit on one line rather than break a long word, and keeps
    /// <paramref name="margin"/> and its own outline from the button's sides.
    /// </summary>
    public static void FitLabel(RodiduButton button, float minSize = 24f, float margin = 16f)
    {
        var label = button.Text;
        if (label == null || !FitOneLine(label!, minSize)) return;
        var text = label!.Text!;
        if (text.RectTransform != null) text.RectTransform!.SizeDelta = new Vector2(-2f * (margin + label.OutlineWidth), 0f);
    }

    /// <summary>The label shrinks down to <paramref name="minSize"/> to stay on one line rather than break a word; false when it has no text yet.</summary>
    public static bool FitOneLine(RodiduText label, float minSize = 20f) => label.FitOneLine(minSize);

    public static RodiduButton Button(string name, Transform parent, Vector2 offset, Vector2 size, string labelKey, Color fill) =>
        Button<RodiduButton>(name, parent, offset, size, labelKey, fill);

    /// <summary>Links the buttons left to right; hidden ones are skipped by the buttons themselves.</summary>
    public static void LinkRow(params RodiduButton?[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            if (button == null) continue;
            button!.SelectOnLeft = i > 0 ? buttons[i - 1] : null;
            button.SelectOnRight = i + 1 < buttons.Length ? buttons[i + 1] : null;
        }
    }

    /// <summary>A round badge with an ink rim, for icons and stamps.</summary>
    public static Sprite Ring(string name, Color ink, int stars)
    {
        var shapes = new List<SpriteShape>
        {
            new(SpriteShapeKind.Ellipse, SpriteShape.Whole, Color.Clear) { Outline = ink, OutlineWidth = 14f },
            new(SpriteShapeKind.Ellipse, new Rect(0.09f, 0.09f, 0.82f, 0.82f), ink.WithAlpha(0.08f)) { Outline = ink, OutlineWidth = 5f },
        };
        for (var i = 0; i < stars; i++)
        {
            var x = 0.5f + (i - (stars - 1) / 2f) * 0.24f - 0.1f;
            shapes.Add(new SpriteShape(SpriteShapeKind.Polygon, new Rect(x, i == 1 && stars == 3 ? 0.26f : 0.32f, 0.2f, 0.2f), ink)
            {
                Points = [new(0.5f, 0f), new(1f, 0.45f), new(0.5f, 1f), new(0f, 0.45f)],
            });
        }
        shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.16f, 0.6f, 0.68f, 0.14f), ink) { Roundness = 0.3f });
        return new Sprite(name, [.. shapes]);
    }
}
