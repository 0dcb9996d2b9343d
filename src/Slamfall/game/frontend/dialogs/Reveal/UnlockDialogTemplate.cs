/*
 * Builds the reveal dialog's object tree in code and returns its UnlockDialog component. Template
 * ties the dialog type and name to Build, which lays out the stage and then hands the header,
 * label, icon and item slot to the component. Sunburst draws the backdrop from vector shapes. The
 * item slot, the coins and the player figure are created inactive, so a freshly built dialog has
 * an empty middle until one of them is switched on. Offsets grow downwards: the icon at y -440
 * stands above the label at y 350.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Slamfall.PlayerCustomization.SpineUtils;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The reveal: a dark stage with a sunburst, the item's icon on a badge, its header on a ribbon, the picture frame
/// or the player figure in the middle, and the big label that slams down at the bottom. "Tap to continue" waits in
/// the corner. The whole dialog fades through its canvas group.
/// </summary>
public static class UnlockDialogTemplate
{
    public const string DialogName = "UnlockDialog";
    public const string CoinsSkeleton = "fedcred_coins";
    public static readonly RodiduDialogTemplate Template = new(typeof(UnlockDialog), DialogName, Build);

    /// <summary>
    /// Runs once, before the first use of Build or Template, so the contrast shader is declared
    /// before any part of the dialog exists. Reading the two constants does not trigger it.
    /// </summary>
    static UnlockDialogTemplate() => Shader.Declare(ColoredSprite.ContrastShaderName);

    public static UnlockDialog Build()
    {
        var root = Root(DialogName, 0.82f, canvasGroup: true);
        var stage = Place("16x9", root.Transform, new Vector2(1920f, 1080f));
        var burst = Place("img_burst", stage.Transform, new Vector2(1100f, 1100f), new Vector2(0f, -20f)).AddComponent<Image>();
        burst.Sprite = Sunburst();
        burst.RaycastTarget = false;
        var ribbon = Card("img_ribbon", stage.Transform, new Vector2(1000f, 120f), new Vector2(0f, -330f), GameDialogLook.Red, 0.5f);
        var header = Title("lbl_header", ribbon.Transform, new Vector2(940f, 110f), Vector2.Zero, 62f, "", Paper);
        var icon = Place("img_header_icon", stage.Transform, new Vector2(200f, 200f), new Vector2(0f, -440f)).AddComponent<Image>();
        icon.RaycastTarget = false;

        var bounds = Place("img_unlockable_bounds", stage.Transform, new Vector2(420f, 420f), new Vector2(0f, 20f));
        // Stretched over the 420 by 420 bounds, so resizing the bounds resizes the item picture
        // too.
        var slot = UIObject.CreateStretched("img_item", bounds.Transform).AddComponent<Image>();
        slot.RaycastTarget = false;
        slot.GameObject.SetActive(false);
        var coins = Place("spine_fedcred_coins", bounds.Transform, new Vector2(10f, 10f), new Vector2(0f, 60f)).AddComponent<SkeletonGraphic>();
        coins.SkeletonDataName = CoinsSkeleton;
        coins.RaycastTarget = false;
        coins.GameObject.SetActive(false);

        // Hangs on the root beside the 16x9 stage, so hiding or moving the stage leaves the figure
        // as it is.
        var figure = Place("PlayerCharacter", root.Transform, new Vector2(10f, 10f), new Vector2(0f, 300f));
        var graphic = figure.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataName = "player";
        graphic.MeshScale = 0.62f;
        figure.AddComponent<SkeletonGraphicCustomizationController>();
        figure.SetActive(false);

        var label = Title("lbl_label", stage.Transform, new Vector2(1700f, 170f), new Vector2(0f, 350f), 84f, "", Gold);
        label.UpperCase = false;
        // The anchor is the bottom right corner, so the offset is measured back from there: 340 to
        // the left and 50 up.
        var hint = Text("lbl_tap_hint", stage.Transform, new Vector2(600f, 60f), new Vector2(-340f, -50f), 36f, Paper.WithAlpha(0.75f), "tap_to_continue",
            anchor: new Vector2(1f, 1f));
        hint.Font = FontKind.Body;

        var dialog = root.AddComponent<UnlockDialog>();
        dialog.ChallengeCompleteHeader = header;
        dialog.ChallengeLabel = label;
        dialog.HeaderIcon = icon;
        dialog.ItemImages.Add(slot);
        return dialog;
    }

    private static Sprite Sunburst()
    {
        var shapes = new List<SpriteShape>
        {
            new(SpriteShapeKind.Ellipse, new Rect(0.1f, 0.1f, 0.8f, 0.8f), Color.FromBytes(255, 214, 64).WithAlpha(0.18f)),
        };
        // Twelve wedges 30 degrees apart and 11.25 degrees wide leave gaps of 18.75 degrees. Their
        // points lie in a unit square around (0.5, 0.5) with radius 0.5: for i = 3 the first edge
        // stands at 90 degrees and ends at (0.5, 1).
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var b = a + MathF.PI / 16f;
            shapes.Add(new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, Color.FromBytes(255, 196, 48).WithAlpha(0.22f))
            {
                Points = [new(0.5f, 0.5f), new(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f), new(0.5f + MathF.Cos(b) * 0.5f, 0.5f + MathF.Sin(b) * 0.5f)],
            });
        }
        shapes.Add(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.3f, 0.3f, 0.4f, 0.4f), Color.White.WithAlpha(0.12f)));
        return new Sprite("reveal_sunburst", [.. shapes]);
    }
}
