using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Inputs.Rebinding;
using Rodidu.GUI.Inputs.Rebinding.Buttons;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Rebinding;

namespace Rodidu.GUI.Templates;

/// <summary>
/// Builds the rebinding screen's pieces in code: a row with the action's title and its two binding buttons (each
/// with its rebinder, its click wired to the rebind and the rebinder's display to the button), and the overlay that
/// asks for the new control.
/// </summary>
public static class RodiduRebindingTemplates
{
    public static readonly Vector2 RowSize = new(1280f, 96f);
    public static readonly Vector2 BindingButtonSize = new(330f, 84f);

    private static readonly Color RowPaper = Color.FromBytes(255, 236, 190);
    private static readonly Color ButtonPaper = Color.FromBytes(255, 250, 238);
    private static readonly Color Warning = Color.FromBytes(214, 52, 52);

    /// <summary>
    /// A row for <paramref name="action"/> with the bindings of ids <paramref name="bindingId"/> and (when given)
    /// <paramref name="altBindingId"/>; the rebinders are of type <typeparamref name="T"/>.
    /// </summary>
    public static RodiduRebinderRow Row<T>(string name, Transform parent, Vector2 offset, InputAction action, string bindingId, string? altBindingId,
        RodiduInputRebinderOverlay? overlay) where T : RodiduInputRebinder, new()
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), RowSize, offset);
        go.AddComponent<Image>().Sprite = RodiduSprites.Panel(name + "_panel", RowPaper, roundness: 0.4f, rim: 6f);
        var header = UIObject.CreateAt("lbl_action_header", go.Transform, new Vector2(0f, 0.5f), new Vector2(560f, 80f), new Vector2(320f, 0f))
            .AddComponent<RodiduText>();
        header.FontSize = 42f;
        header.Font = FontKind.Display;
        header.Color = RodiduSprites.Ink;
        // The primary binding's rebinder writes the row's title.
        BindingButton<T>("btn_binding", go.Transform, new Vector2(100f, 0f), bindingId, overlay).InputRebinder!.ActionHeader = header;
        if (altBindingId is not null) BindingButton<T>("btn_alt_binding", go.Transform, new Vector2(455f, 0f), altBindingId, overlay);
        // The row wakes last, so it hands its action to buttons that already exist.
        var row = go.AddComponent<RodiduRebinderRow>();
        row.ActionReference = action;
        return row;
    }

    /// <summary>The prompt over the screen: a dim shade, a card with the prompt and, under it, the already-bound message.</summary>
    public static RodiduInputRebinderOverlay Overlay(Transform parent)
    {
        var go = UIObject.CreateStretched("RebinderOverlay", parent);
        go.AddComponent<Image>().Color = Color.Black.WithAlpha(0.55f);
        var card = UIObject.CreateAt("Card", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(1100f, 420f)).AddComponent<Image>();
        card.Sprite = RodiduSprites.Panel("rebind_card", RodiduSprites.Paper, roundness: 0.2f, rim: 12f);
        var prompt = UIObject.CreateAt("PromptMessage", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(980f, 150f), new Vector2(0f, -70f))
            .AddComponent<RodiduText>();
        prompt.FontSize = 54f;
        prompt.Font = FontKind.Display;
        prompt.Color = RodiduSprites.Ink;
        var bound = UIObject.CreateAt("AlreadyBoundMessage", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(980f, 130f), new Vector2(0f, 90f))
            .AddComponent<RodiduText>();
        bound.FontSize = 40f;
        bound.Color = Warning;
        bound.GameObject.SetActive(false);
        var overlay = go.AddComponent<RodiduInputRebinderOverlay>();
        go.SetActive(false);
        return overlay;
    }

    private static RodiduRebinderButton BindingButton<T>(string name, Transform row, Vector2 offset, string bindingId, RodiduInputRebinderOverlay? overlay)
        where T : RodiduInputRebinder, new()
    {
        var go = UIObject.CreateAt(name, row, new Vector2(0.5f, 0.5f), BindingButtonSize, offset);
        go.AddComponent<Image>().Sprite = RodiduSprites.Panel(name + "_paper", ButtonPaper, roundness: 0.5f);
        var label = UIObject.CreateStretched("btn_lbl", go.Transform).AddComponent<RodiduText>();
        label.FontSize = 32f;
        label.Font = FontKind.Display;
        label.Color = RodiduSprites.Ink;
        Picture("btn_icn_modifier", go.Transform, new Vector2(-85f, 0f));
        Picture("btn_icn", go.Transform, new Vector2(85f, 0f));
        var rebinder = go.AddComponent<T>();
        rebinder.BindingId = bindingId;
        rebinder.RebinderOverlay = overlay;
        var button = go.AddComponent<RodiduRebinderButton>();
        var lit = RodiduSprites.Panel(name + "_lit", ButtonPaper, roundness: 0.5f, rim: 10f, rimColor: RodiduSprites.Gold);
        button.Transition = SelectableTransition.SpriteSwap;
        button.SpriteState = new SpriteState { HighlightedSprite = lit, SelectedSprite = lit, PressedSprite = lit };
        rebinder.OnUpdateBindingUI += button.OnUpdateBindingUI;
        button.AddClickListener(rebinder.StartInteractiveRebind);
        return button;
    }

    private static void Picture(string name, Transform parent, Vector2 offset)
    {
        var image = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), new Vector2(72f, 72f), offset).AddComponent<Image>();
        image.RaycastTarget = false;
        var text = UIObject.CreateStretched(RodiduRebinderButton.PictureLabelName, image.Transform).AddComponent<Label>();
        text.FontSize = 36f;
        text.Font = FontKind.Display;
        image.GameObject.SetActive(false);
    }
}
