using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Builds the confirmation dialog's object tree in code: a dim backdrop that swallows clicks, a paper card with a
/// thick ink outline and a drop shadow, the message, and a row of badges that reads cancel, alternative confirm,
/// confirm from left to right; a hidden badge leaves the others centred.
/// </summary>
public static class RodiduConfirmationDialogTemplate
{
    public const string DialogName = "RodiduConfirmationDialog";

    /// <summary>The factory's template of the confirmation dialog.</summary>
    public static readonly RodiduDialogTemplate Template = new(typeof(RodiduConfirmationDialog), DialogName, Build);

    private static readonly Color Ink = Color.FromBytes(28, 22, 38);
    private static readonly Color Paper = Color.FromBytes(255, 244, 214);
    private static readonly Vector2 CardSize = new(1180f, 600f);
    private static readonly Vector2 ButtonSize = new(340f, 140f);
    private const float ButtonSpacing = 36f;

    public static RodiduConfirmationDialog Build()
    {
        var root = UIObject.Create(DialogName);
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>();

        var shade = UIObject.CreateStretched("ScreenShade", root.Transform).AddComponent<Image>();
        shade.Color = Color.Black.WithAlpha(0.62f);

        var center = new Vector2(0.5f, 0.5f);
        var shadow = UIObject.CreateAt("CardShadow", root.Transform, center, CardSize, new Vector2(18f, 22f)).AddComponent<Image>();
        shadow.Color = Ink.WithAlpha(0.85f);
        shadow.Roundness = 0.12f;
        shadow.RaycastTarget = false;

        var card = UIObject.CreateAt("Card", root.Transform, center, CardSize).AddComponent<Image>();
        card.Color = Paper;
        card.Roundness = 0.12f;
        card.OutlineColor = Ink;
        card.OutlineWidth = 12f;

        var message = UIObject.CreateAt("Message", card.Transform, new Vector2(0.5f, 0f), new Vector2(940f, 300f), new Vector2(0f, 210f))
            .AddComponent<RodiduText>();
        message.FontSize = 50f;
        message.Color = Ink;

        var dialog = root.AddComponent<RodiduConfirmationDialog>();
        dialog.Message = message;
        var row = UIObject.CreateAt("ButtonRow", card.Transform, center, new Vector2(CardSize.X - 60f, ButtonSize.Y + 20f), new Vector2(0f, 190f))
            .AddComponent<HorizontalLayoutGroup>();
        row.Spacing = ButtonSpacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var cancel = Badge("btn_cancel", row.Transform, Color.FromBytes(236, 84, 74), Color.FromBytes(255, 122, 106));
        var altConfirm = Badge("btn_alt_confirm", row.Transform, Color.FromBytes(74, 150, 236), Color.FromBytes(112, 186, 255));
        var confirm = Badge("btn_confirm", row.Transform, Color.FromBytes(88, 196, 92), Color.FromBytes(128, 232, 120));
        cancel.AddClickListener(() => dialog.OnCancelPressed(cancel));
        altConfirm.AddClickListener(() => dialog.OnAltConfirmPressed(altConfirm));
        confirm.AddClickListener(() => dialog.OnConfirmPressed(confirm));
        dialog.CancelButton = cancel;
        dialog.AltConfirmButton = altConfirm;
        dialog.ConfirmButton = confirm;
        dialog.FirstFocusItem = confirm;
        return dialog;
    }

    private static RodiduBadgeButton Badge(string name, Transform row, Color color, Color highlighted) =>
        Badge(name, row, ButtonSize, color, highlighted);

    /// <summary>A badge button of the dialogs' look: a rounded plate with a thick rim, an upper-case display label, growing when highlighted.</summary>
    public static RodiduBadgeButton Badge(string name, Transform parent, Vector2 size, Color color, Color highlighted)
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), size);
        var image = go.AddComponent<Image>();
        image.Roundness = 0.6f;
        image.OutlineWidth = 10f;
        // The label comes first: the button takes its colour as the normal text colour when it wakes.
        var label = UIObject.CreateStretched("btn_lbl", go.Transform).AddComponent<RodiduText>();
        label.UpperCase = true;
        label.FontSize = 58f;
        label.Font = FontKind.Display;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 5f;

        var button = go.AddComponent<RodiduBadgeButton>();
        button.Navigation = NavigationMode.Explicit;
        // The badge shows its states itself: it grows and takes a bright rim.
        button.Transition = SelectableTransition.None;
        button.NormalColor = color;
        button.HighlightedColor = highlighted;
        button.NormalOutlineColor = Ink;
        button.HighlightedOutlineColor = Color.FromBytes(255, 214, 64);

        button.ApplyLook();
        return button;
    }
}
