using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>The wallet piece: the gold fedcred coin with its letter and the balance beside it, on a paper tag where it stands alone.</summary>
public static class FedcredWalletTemplate
{
    public const string ObjectName = "widget_fedcred_wallet";
    public static readonly Vector2 Size = new(240f, 60f);

    /// <summary>The piece centred at <paramref name="offset"/>; <paramref name="tagged"/> puts it on its own tag, for a screen with no card behind it.</summary>
    public static FedcredWallet Build(Transform parent, Vector2 offset, bool tagged)
    {
        var piece = Place(ObjectName, parent, Size, offset);
        if (tagged) Card("bg_tag", piece.Transform, Size + new Vector2(24f, 20f), Vector2.Zero, Paper, 0.5f).RaycastTarget = false;
        var coin = Place("img_fedcred_coin", piece.Transform, new Vector2(40f, 40f), new Vector2(-Size.X / 2f + 20f, 0f)).AddComponent<Image>();
        Inked(coin, Gold, 1f, 4f);
        Text("lbl_fedcred_letter", coin.Transform, new Vector2(40f, 40f), new Vector2(0f, -1f), 28f, Ink, "F", isKey: false);
        var count = Text(FedcredWallet.CountLabelName, piece.Transform, new Vector2(Size.X - 50f, Size.Y), new Vector2(25f, 0f), 36f, Ink, "money_string_format",
            font: FontKind.Body);
        count.Text!.Align = TextAlign.Left;
        FitOneLine(count);
        return piece.AddComponent<FedcredWallet>();
    }
}
