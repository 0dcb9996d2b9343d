using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Status;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The level-up card: the player's portrait in the current outfit, the rank, "Level N" with the next level beside
/// it, the experience count over a fat bar, and the stat rows that turn into old value, green arrow, new value.
/// The widgets sit at the child paths the player card reads.
/// </summary>
public static class PlayerLevelUpDialogTemplate
{
    public const string DialogName = "PlayerLevelUpDialog";
    public static readonly RodiduDialogTemplate Template = new(typeof(PlayerLevelUpDialog), DialogName, Build);

    private static readonly Color Arrow = Color.FromBytes(46, 170, 80);

    public static PlayerLevelUpDialog Build()
    {
        var (root, _, wallet) = PlayerCardLook.Wallet(DialogName, PlayerCardLook.CardSize + new Vector2(80f, 80f), Vector2.Zero);
        var (_, level, stats) = PlayerCardLook.FrontCard(wallet.Transform, Vector2.Zero);
        // The level-up has no detailed card: its place stays empty.
        var bottom = Place("layout_bottom_card", wallet.Transform, new Vector2(10f, 10f), new Vector2(0f, 500f));
        Place("img_prestige_badge", bottom.Transform, new Vector2(10f, 10f)).AddComponent<Image>().Enabled = false;

        var next = Place("layout_next_level", level.Transform, new Vector2(300f, 100f), new Vector2(320f, 0f));
        next.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.MiddleLeft;
        var arrow = Place("img_next_arrow", next.Transform, new Vector2(80f, 70f)).AddComponent<Image>();
        arrow.Sprite = ArrowSprite("level_arrow", Gold);
        arrow.RaycastTarget = false;
        Title("lbl_next_level_count", next.Transform, new Vector2(200f, 100f), Vector2.Zero, 84f, "player_next_level_count", Gold);
        var row = PlayerCardLook.Row<PlayerStatLevelUpLabel>(stats, PlayerCardLook.StatCell + new Vector2(0f, 8f), 32f);
        var rowNext = Place("layout_next_level", row.Transform, new Vector2(200f, 60f), new Vector2(190f, 0f));
        var green = Place("img_green_arrow", rowNext.Transform, new Vector2(44f, 40f), new Vector2(-60f, 0f)).AddComponent<Image>();
        green.Sprite = ArrowSprite("stat_arrow", Arrow);
        green.RaycastTarget = false;
        var value = Text("lvl_next_level_count", rowNext.Transform, new Vector2(140f, 60f), new Vector2(40f, 0f), 36f, Arrow, "", font: FontKind.Display);
        value.GameObject.SetActive(false);
        green.GameObject.SetActive(false);

        return root.AddComponent<PlayerLevelUpDialog>();
    }

    private static Sprite ArrowSprite(string name, Color fill) => new(name,
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.05f, 0.3f, 0.55f, 0.4f), fill) { Points = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], Outline = Ink, OutlineWidth = 4f },
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.5f, 0.1f, 0.45f, 0.8f), fill) { Points = [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)], Outline = Ink, OutlineWidth = 4f });
}
