using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.Shop;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs.Shop;

/// <summary>
/// The shop card as a paper tag: a gold glow behind it while highlighted, the title on top, the item's picture,
/// one of three bodies (description, stat lines, colour swatches), the rarity and price plate at the bottom and a
/// hatched veil with a padlock over locked items.
/// </summary>
public static class ShopCardTemplate
{
    public static readonly Vector2 CardSize = new(390f, 480f);

    /// <summary>Swatch names carry the customizer type they show and the pattern their colour matches.</summary>
    public static readonly string[] SwatchNames = ["skin_SkinColor", "hair_HairColor", "ClothingColors_main", "ClothingColors_trim"];

    public static ShopCard Build(Transform parent)
    {
        var go = UIObject.CreateAt("card_shop_template", parent, Centre, CardSize);
        var glow = go.AddComponent<Image>();
        glow.Color = Gold;
        glow.Roundness = 0.1f;
        glow.Enabled = false;
        var layout = Place("layout_card", go.Transform, CardSize - new Vector2(20f, 20f));
        var body = layout.AddComponent<Image>();
        body.Color = Paper;
        body.Roundness = 0.08f;
        body.OutlineColor = Ink;
        body.OutlineWidth = 8f;

        var title = Text("lbl_title", layout.Transform, new Vector2(340f, 58f), new Vector2(0f, -196f), 34f, Ink, "");
        title.UpperCase = true;
        // A long name shrinks onto one line: a second one rose over the tag's top rim.
        FitOneLine(title, 18f);
        var imageArea = Place("layout_image", layout.Transform, new Vector2(200f, 170f), new Vector2(0f, -82f));
        var disc = imageArea.AddComponent<Image>();
        disc.Color = Ink.WithAlpha(0.08f);
        disc.Roundness = 1f;
        disc.RaycastTarget = false;
        var picture = Place("img_item", imageArea.Transform, new Vector2(170f, 170f)).AddComponent<Image>();
        picture.RaycastTarget = false;

        var generic = Place("layout_generic", layout.Transform, new Vector2(340f, 130f), new Vector2(0f, 70f));
        var genericText = Text("lbl_description", generic.Transform, new Vector2(340f, 130f), Vector2.Zero, 26f, Ink, "", font: FontKind.Body);

        var equippables = Place("layout_equippables", layout.Transform, new Vector2(340f, 140f), new Vector2(0f, 74f));
        var equippableText = Text("lbl_description", equippables.Transform, new Vector2(340f, 56f), new Vector2(0f, -44f), 22f, Ink, "", font: FontKind.Body);
        var statsArea = Place("StatValuesBounds", equippables.Transform, new Vector2(340f, 80f), new Vector2(0f, 28f));
        var grid = statsArea.AddComponent<GridLayoutGroup>();
        // One stat a row, the card's width each: the longer stat names ran past a half-width cell.
        grid.CellSize = new Vector2(340f, 36f);
        grid.Spacing = new Vector2(8f, 4f);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        var statLabel = Text("lbl_stat_value_template", statsArea.Transform, new Vector2(340f, 36f), Vector2.Zero, 24f, Ink, "", font: FontKind.Body);
        FitOneLine(statLabel);

        var palette = Place("layout_clothing_colors", layout.Transform, new Vector2(340f, 140f), new Vector2(0f, 70f));
        var swatches = new List<Image>();
        for (var i = 0; i < SwatchNames.Length; i++)
        {
            var swatch = Place(SwatchNames[i], palette.Transform, new Vector2(86f, 86f), new Vector2(-108f + 72f * i, -6f)).AddComponent<Image>();
            swatch.Roundness = 1f;
            swatch.OutlineColor = Ink;
            swatch.OutlineWidth = 6f;
            swatch.RaycastTarget = false;
            swatches.Add(swatch);
        }
        var paletteText = Text("lbl_colors", palette.Transform, new Vector2(340f, 40f), new Vector2(0f, 56f), 22f, Ink, "", font: FontKind.Body);

        var info = Place("layout_info", layout.Transform, new Vector2(340f, 64f), new Vector2(0f, 184f)).AddComponent<Image>();
        info.Color = Color.White;
        info.Roundness = 0.5f;
        info.OutlineColor = Ink;
        info.OutlineWidth = 6f;
        info.RaycastTarget = false;
        var rarity = Text("lbl_rarity", info.Transform, new Vector2(180f, 52f), new Vector2(-74f, 0f), 22f, Ink, "");
        rarity.UpperCase = true;
        // The price keeps right of its coin, shrinking when long ("4.5 mil"); the coin stays where it stood.
        var price = Text("lbl_price", info.Transform, new Vector2(92f, 52f), new Vector2(112f, 0f), 32f, Ink, "");
        FitOneLine(price);
        var inset = Place("img_fedcred_inset", price.Transform, new Vector2(40f, 40f), new Vector2(-70f, 0f)).AddComponent<Image>();
        inset.Sprite = RevealIcons.Load(PlayerCurrencyDisplayItem.FedcredIconPath);
        inset.RaycastTarget = false;

        var veil = Place("layout_locked_veil", layout.Transform, CardSize - new Vector2(20f, 20f));
        var veilImage = veil.AddComponent<Image>();
        veilImage.Color = Ink.WithAlpha(0.55f);
        veilImage.Roundness = 0.08f;
        veilImage.RaycastTarget = false;
        var padlock = Place("img_padlock", veil.Transform, new Vector2(120f, 140f), new Vector2(0f, -70f)).AddComponent<Image>();
        padlock.Sprite = Padlock;
        padlock.RaycastTarget = false;

        // The template stays asleep: each copy of the pool wakes as itself, so its tap listener is its own.
        go.SetActive(false);
        var card = go.AddComponent<ShopCard>();
        card.Transition = SelectableTransition.None;
        card.Navigation = NavigationMode.Explicit;
        card.ItemImage = [picture];
        card.ColorImages = swatches;
        card.Description = [genericText, equippableText];
        card.ColorLabels = [paletteText];
        paletteText.SetStringKey("shop_colors_label");
        _ = statLabel;
        return card;
    }

    private static readonly Sprite Padlock = new("shop_padlock",
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.24f, 0.04f, 0.52f, 0.56f), Color.Clear) { Roundness = 1f, Outline = Gold, OutlineWidth = 14f },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.1f, 0.4f, 0.8f, 0.56f), Gold) { Roundness = 0.2f, Outline = Ink, OutlineWidth = 8f },
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.42f, 0.56f, 0.16f, 0.16f), Ink),
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.47f, 0.66f, 0.06f, 0.16f), Ink));
}
