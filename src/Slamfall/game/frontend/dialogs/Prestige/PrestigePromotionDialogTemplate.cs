/*
 * Builds the promotion dialog's whole widget tree in code: a root, a paper card with its rim and
 * header, then the badge, three text lines and the close button. Template pairs the dialog type
 * and name with Build, which returns the finished component.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>The promotion: a gold-rimmed certificate with the rank's badge, its name in big letters, a subtitle, a quip and a close badge.</summary>
public static class PrestigePromotionDialogTemplate
{
    public const string DialogName = "PrestigePromotionDialog";
    public static readonly RodiduDialogTemplate Template = new(typeof(PrestigePromotionDialog), DialogName, Build);

    public static PrestigePromotionDialog Build()
    {
        var root = Root(DialogName, 0.75f);
        var card = Card("bg_certificate", root.Transform, new Vector2(1240f, 920f), Vector2.Zero, Paper, 0.05f);
        var inner = Place("img_border", card.Transform, new Vector2(1150f, 830f)).AddComponent<Image>();
        // The fill is clear, so that just the gold outline shows, as a rim inside the card.
        inner.Color = Color.Clear;
        inner.Roundness = 0.04f;
        inner.OutlineColor = Gold;
        inner.OutlineWidth = 12f;
        inner.RaycastTarget = false;
        Title("lbl_promoted", card.Transform, new Vector2(1000f, 100f), new Vector2(0f, -360f), 70f, "prestige_promotion_header", GameDialogLook.Red);
        var badge = Place("img_promotion_badge", root.Transform, new Vector2(300f, 300f), new Vector2(0f, -150f)).AddComponent<Image>();
        badge.RaycastTarget = false;
        // Name, subtitle and quip start out empty: Build knows no rank, so their text has to be
        // set on the built dialog.
        Title("lbl_promotion_name", root.Transform, new Vector2(1100f, 130f), new Vector2(0f, 60f), 104f, "", Gold);
        Text("lbl_promotion_subtitle", root.Transform, new Vector2(1050f, 80f), new Vector2(0f, 160f), 50f, Ink, "");
        Text("lbl_promotion_quip", root.Transform, new Vector2(1000f, 110f), new Vector2(0f, 250f), 40f, Ink.WithAlpha(0.8f), "", font: Engine.Rendering.FontKind.Body);
        var close = Button("btn_close", root.Transform, new Vector2(0f, 370f), new Vector2(380f, 110f), "okay", Green);
        var dialog = root.AddComponent<PrestigePromotionDialog>();
        // The dialog component is added before this line because the click handler captures it and
        // passes it the pressed button.
        close.AddClickListener(() => dialog.OnClosePressed(close));
        dialog.CloseButton = close;
        return dialog;
    }
}
