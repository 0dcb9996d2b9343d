/*
 * Builds the article viewer and connects its input to CrazyBoardArticleDialog. Build makes the
 * page and its two texts, adds the dialog, then puts the drag, wheel and pinch listeners on the
 * full-screen shade and not on the page, so a gesture works wherever it starts. The buttons come
 * last and pass their clicks to the same dialog. ZoomIcon is separate and public because it draws
 * the icon from shapes for any button it is given.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Listeners;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The article viewer: the clipping as a full newspaper page in the middle of a dark screen, its headline and story
/// on it, with zoom buttons and a close button in the corners. Dragging anywhere pans the page, the wheel and a
/// pinch zoom it.
/// </summary>
public static class CrazyBoardArticleDialogTemplate
{
    public const string DialogName = "CrazyBoardArticleDialog";
    public static readonly Vector2 PageSize = new(1180f, 1420f);
    public static readonly RodiduDialogTemplate Template = new(typeof(CrazyBoardArticleDialog), DialogName, Build);

    public static CrazyBoardArticleDialog Build()
    {
        var root = Root(DialogName, 0.75f);
        // Root must create a child named ScreenShade; if it is missing, this line throws.
        var shade = root.Transform.Find("ScreenShade")!.GameObject;
        var page = Place("ArticleImage", root.Transform, PageSize).AddComponent<Image>();
        // A blank page stands in until SetArticleSprite brings a clipping. The texts start empty
        // as well, since their keys come from the clipping's name.
        page.Sprite = CrazyBoardArticleSprites.Page("article_blank");
        var headline = Text("lbl_headline", page.Transform, new Vector2(1040f, 260f), new Vector2(0f, -440f), 78f, Ink, "", font: FontKind.Display);
        headline.UpperCase = true;
        // On a page 1180 wide and 1420 high, the story spans x -540 to 80 and y -180 to 640. That
        // leaves 50 free on the left, 70 below, and the right-hand part of the page open.
        var body = Text("lbl_body", page.Transform, new Vector2(620f, 820f), new Vector2(-230f, 230f), 38f, Ink, "", font: FontKind.Body);
        var richBody = body.Text;
        if (richBody.IsAlive())
        {
            richBody.WordWrap = true;
            richBody.Align = TextAlign.Left;
        }

        var dialog = root.AddComponent<CrazyBoardArticleDialog>();
        dialog.ArticleImage = page;
        dialog.HeadlineLabel = headline;
        dialog.BodyLabel = body;

        // The whole screen takes the drags and the wheel; the page moves under them.
        var drag = shade.AddComponent<RodiduDragListener>();
        // The dialog must exist before these lines, as its methods are the handlers. Begin, move
        // and end have to be connected together: OnDrag relies on the start positions that
        // OnBeginDrag stores.
        drag.OnBeginDragEvent.Add(dialog.OnBeginDrag);
        drag.OnDragEvent.Add(dialog.OnDrag);
        drag.OnEndDragEvent.Add(dialog.OnEndDrag);
        var wheel = shade.AddComponent<ScrollWheelListener>();
        wheel.OnMouseScroll.Add(dialog.OnScroll);
        var pinch = shade.AddComponent<PinchZoomListener>();
        pinch.OnBeginPinchZoom.Add(dialog.OnBeginPinchToZoom);
        pinch.OnPinchZoom.Add(dialog.OnPinchToZoom);
        pinch.OnEndPinchZoom.Add(dialog.OnEndPinchToZoom);
        // The page lies over the shade and would otherwise catch the pointer, keeping drags and
        // the wheel from the listeners.
        page.RaycastTarget = false;

        var zoomIn = Button("btn_zoom_in", root.Transform, new Vector2(820f, 300f), new Vector2(120f, 120f), "", Gold);
        ZoomIcon(zoomIn.Transform, plus: true);
        var zoomOut = Button("btn_zoom_out", root.Transform, new Vector2(820f, 440f), new Vector2(120f, 120f), "", Gold);
        ZoomIcon(zoomOut.Transform, plus: false);
        var close = Button("btn_close", root.Transform, new Vector2(820f, -420f), new Vector2(200f, 110f), "close", Red);
        zoomIn.AddClickListener(() => dialog.OnZoomInPressed(zoomIn));
        zoomOut.AddClickListener(() => dialog.OnZoomOutPressed(zoomOut));
        close.AddClickListener(() => dialog.OnClosePressed(close));
        // Focus runs down from close to zoom in to zoom out, and back up the same way.
        close.SelectOnDown = zoomIn;
        zoomIn.SelectOnUp = close;
        zoomIn.SelectOnDown = zoomOut;
        zoomOut.SelectOnUp = zoomIn;
        dialog.FirstFocusItem = close;
        return dialog;
    }

    /// <summary>A magnifier with a plus or a minus, for the zoom buttons of the board and the viewer.</summary>
    public static void ZoomIcon(Transform button, bool plus)
    {
        var icon = Place("btn_icn", button, new Vector2(76f, 76f)).AddComponent<Image>();
        // Positions are fractions of the icon, and the order matters: the handle comes first so
        // that the white lens covers its inner end. The lens runs from 0.05 to 0.71, so its centre
        // is 0.38, and the bar from 0.2 to 0.56 is centred there too.
        var shapes = new List<SpriteShape>
        {
            new(SpriteShapeKind.Polyline, new Rect(0.6f, 0.6f, 0.35f, 0.35f), Color.Clear) { Points = [new(0f, 0f), new(1f, 1f)], Outline = Ink, OutlineWidth = 14f },
            new(SpriteShapeKind.Ellipse, new Rect(0.05f, 0.05f, 0.66f, 0.66f), Color.White) { Outline = Ink, OutlineWidth = 9f },
            new(SpriteShapeKind.RoundedRectangle, new Rect(0.2f, 0.34f, 0.36f, 0.08f), Ink) { Roundness = 1f },
        };
        // The upright bar is the level one with its axes swapped, so both cross at 0.38 and form
        // the plus.
        if (plus) shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.34f, 0.2f, 0.08f, 0.36f), Ink) { Roundness = 1f });
        icon.Sprite = new Sprite(plus ? "icon_zoom_in" : "icon_zoom_out", [.. shapes]);
        // The icon lets the pointer through, so a press on it reaches the button beneath.
        icon.RaycastTarget = false;
    }
}
