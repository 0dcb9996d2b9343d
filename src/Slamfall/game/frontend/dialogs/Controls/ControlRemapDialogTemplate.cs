/*
 * Builds the control remap screen in code and offers it as a template whose build step is Build.
 * Build lays out the board, calls Column once per device for a header, a revert badge and the
 * binding rows, wires the pieces into a ControlRemapDialog, and finally calls Link to join the
 * separate buttons into one focus map. The order matters: each row takes the capture overlay as it
 * is made, and Link needs both finished columns. The rows come from two binding tables, whose
 * action names are looked up in the game's input asset.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Inputs.Rebinding;
using Rodidu.GUI.Templates;
using Slamfall.Inputs;
using Slamfall.Inputs.Rebinding;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The control remap: a blue board with the gamepad column on the left and the keyboard column on the right,
/// each headed by its name and its revert badge, nine rows of two bindings each, the capture prompt over all, and
/// the close badge. Up and down move within a column; left and right move along a row and across the columns.
/// </summary>
public static class ControlRemapDialogTemplate
{
    public const string DialogName = "ControlRemapDialog";
    /// <summary>
    /// Holds Build as a delegate, so creating this field builds no UI; that happens when the
    /// template invokes it.
    /// </summary>
    public static readonly RodiduDialogTemplate Template = new(typeof(ControlRemapDialog), DialogName, Build);

    /// <summary>
    /// Shrinks a whole column with its rows: the 96-unit row pitch becomes 67.2 units on the board,
    /// so nine rows take about 605 units instead of 864.
    /// </summary>
    private const float ColumnScale = 0.7f;

    /// <summary>Action, main and alternative binding id: the gamepad's.</summary>
    public static readonly (string Action, string Main, string Alternative)[] GamepadRows =
    [
        ("PunchTL", "57733af6-5d18-53b3-a7ef-63931a54752e", "cb6e8889-b90d-5835-8347-985742376607"),
        ("PunchTR", "eeade8c0-dcf5-551f-ab2d-b3b945213230", "961c9f93-16ee-5025-b900-dd4906c75414"),
        ("PunchBL", "d9935a1f-5fe8-570c-8808-d9573695bd29", "6c4161f2-1c74-58df-8aab-ecdf844fcf06"),
        ("PunchBR", "a16d1c92-8aa2-5dc3-91df-e5eb4c7bd3ce", "525fa286-de2e-531a-a6ec-fab395e82337"),
        ("DodgeL", "19dc6597-07ef-5420-850b-3f23cd691b65", "4ba09aad-2f8b-5cb8-ac57-22c0703a2598"),
        ("DodgeR", "9a88000a-cb98-5ce3-8ce9-79d110dc9350", "5cd06bf6-3122-58e0-b25b-9585dec8b091"),
        ("BlockT", "617a0ac4-1510-54ee-8189-e1e46022329e", "637b2287-56cc-547b-87d2-628f017b9932"),
        ("BlockB", "3ab5f22e-fd5a-54e6-a250-778057b3f4f2", "d48394ca-8e34-5052-b57e-88122bc1e44b"),
        ("Special", "b53a5b27-ccec-5e72-ab17-13976b11b034", "2b4b1a7b-f841-5fa1-8ca9-f1b679de9680"),
    ];

    /// <summary>Action, main and alternative binding id: the keyboard's.</summary>
    public static readonly (string Action, string Main, string Alternative)[] KeyboardRows =
    [
        ("PunchTL", "9ac99118-1587-58f9-be82-aaa84dcd7822", "079ae27c-dfc0-5516-a7ea-7f95577854dc"),
        ("PunchTR", "09feafcb-3564-506b-8483-27f43395f252", "9628fbf8-e4d6-52b4-add7-2cf113ba1c91"),
        ("PunchBL", "95ce8b6a-82b1-514c-96a0-46eed3d28396", "6abf69b3-791a-5ae3-bee7-817f779cb131"),
        ("PunchBR", "a0678d7b-8fa9-52cb-841a-92e6c8ffbc20", "687588fb-6104-5eab-adbe-4df52fe95adf"),
        ("DodgeL", "ff710068-ffe6-578b-bf60-9ec37d359a8b", "923f6eb9-af07-5a4b-af2f-c26e59353313"),
        ("DodgeR", "ec06d1a6-e91e-557b-87ca-3915e0dbb253", "e66ebfd5-b91e-5e57-a1a7-22cc32f7e95e"),
        ("BlockT", "4a896232-faae-506f-afb2-b5418857acef", "f78393d7-12e2-559a-90b8-099d98a18383"),
        ("BlockB", "cdcb4cad-4ec2-540f-acf3-4b7090c720a7", "1ec64f97-970e-5c21-8970-0e5d2eda140f"),
        ("Special", "77d7b845-281b-5cd6-8405-37747ee89093", "952d2df5-1259-5b63-bb91-80426b79ee4a"),
    ];

    public static ControlRemapDialog Build()
    {
        var root = Root(DialogName, 0.7f);
        var board = Card("bg_board", root.Transform, new Vector2(1880f, 1020f), Vector2.Zero, Color.FromBytes(46, 88, 150), 0.04f);
        Title("lbl_title", root.Transform, new Vector2(900f, 100f), new Vector2(0f, -445f), 76f, "controls", Gold);
        var exit = Button("btn_exit", root.Transform, new Vector2(-790f, -440f), new Vector2(200f, 90f), "back", Red);

        // The prompt is made first and raised last, so the rows can be handed it as they are built.
        var overlay = RodiduRebindingTemplates.Overlay(root.Transform);
        var actions = SlamfallControlsHandler.Controls.Asset;
        // The mirrored offsets put the column centres 924 units apart, which leaves 24 units
        // between the two 900-wide headers.
        var (padRevert, padRows) = Column("layout_gamepad", board.Transform, -462f, "gamepad", GamepadRows, actions, overlay);
        var (keyRevert, keyRows) = Column("layout_keyboard", board.Transform, 462f, "keyboard", KeyboardRows, actions, overlay);
        overlay.Transform.SetAsLastSibling();

        var dialog = root.AddComponent<ControlRemapDialog>();
        dialog.ExitButton = exit;
        dialog.RebinderOverlay = overlay;
        // The rows are copied into the dialog's own lists, which have no setter. OpenDialog
        // searches these lists for its first focus, so they must be filled before the dialog
        // opens.
        dialog.ControllerRebinderRows.AddRange(padRows);
        dialog.KeyboardRebinderRows.AddRange(keyRows);
        exit.AddClickListener(() => dialog.OnClosePressed(exit));
        // Each badge passes itself along, because the dialog checks that it can be tapped and
        // gives it the focus back when the player answers no.
        padRevert.AddClickListener(() => dialog.RevertControllerBindings(padRevert));
        keyRevert.AddClickListener(() => dialog.RevertKeyboardBindings(keyRevert));
        Link(padRows, keyRows, padRevert, keyRevert, exit);
        return dialog;
    }

    /// <summary>
    /// Returns the revert badge beside the rows, since the caller still has to attach its click
    /// handler and link it to the rows.
    /// </summary>
    private static (RodiduButton Revert, List<RodiduRebinderRow> Rows) Column(string name, Transform board, float x, string headerKey,
        (string Action, string Main, string Alternative)[] bindings, InputActionAsset actions, RodiduInputRebinderOverlay overlay)
    {
        var header = Place(name + "_header", board, new Vector2(900f, 90f), new Vector2(x, -330f));
        Title("lbl_header", header.Transform, new Vector2(520f, 90f), new Vector2(-150f, 0f), 56f, headerKey, Paper);
        var revert = Button("btn_revert", header.Transform, new Vector2(300f, 0f), new Vector2(250f, 84f), "revert", Gold);
        var column = Place(name, board, new Vector2(RodiduRebindingTemplates.RowSize.X, 96f * bindings.Length), new Vector2(x, 100f));
        column.Transform.LocalScale = new Vector3(ColumnScale, ColumnScale, 1f);
        var rows = new List<RodiduRebinderRow>();
        for (var i = 0; i < bindings.Length; i++)
        {
            var (action, main, alternative) = bindings[i];
            var found = actions.FindAction(action);
            // An action missing from the asset is skipped and leaves a gap, because positions
            // follow the table index. Both tables name the same actions in the same order, so a
            // skip hits both columns alike and rows at equal list positions still share an action.
            if (found is null) continue;
            // Centres the rows on the column: with nine, the first sits at -384, the fifth at 0
            // and the last at 384. Dividing by 2f keeps the half step that an even count needs.
            rows.Add(RodiduRebindingTemplates.Row<SlamfallInputRebinder>("row_" + action, column.Transform,
                new Vector2(0f, 96f * (i - (bindings.Length - 1) / 2f)), found, main, alternative, overlay));
        }
        return (revert, rows);
    }

    private static void Link(List<RodiduRebinderRow> pad, List<RodiduRebinderRow> keys, RodiduButton padRevert, RodiduButton keyRevert, RodiduButton exit)
    {
        LinkColumn(pad, padRevert);
        LinkColumn(keys, keyRevert);
        // Stops at the shorter column, so surplus rows in the longer one get no crossing link.
        for (var i = 0; i < Math.Min(pad.Count, keys.Count); i++)
        {
            // The columns meet at the gamepad's alternative button and the keyboard's main button,
            // so those two point at each other.
            pad[i].RebinderAltButton!.SelectOnRight = keys[i].RebinderButton;
            keys[i].RebinderButton!.SelectOnLeft = pad[i].RebinderAltButton;
        }
        LinkRow(exit, padRevert, keyRevert);
        // Down from the back button enters the gamepad side through its revert badge, whose own
        // down link leads to the first row.
        exit.SelectOnDown = padRevert;
    }

    /// <summary>
    /// Expects both buttons on each row; a null one would throw here.
    /// </summary>
    private static void LinkColumn(List<RodiduRebinderRow> rows, RodiduButton revert)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var main = rows[i].RebinderButton!;
            var alt = rows[i].RebinderAltButton!;
            main.Navigation = alt.Navigation = NavigationMode.Explicit;
            // The top row leads up to the revert badge and the bottom row has no target below, so
            // focus does not wrap around. Main and alternative buttons each keep to their own
            // vertical lane.
            main.SelectOnUp = i > 0 ? rows[i - 1].RebinderButton : revert;
            main.SelectOnDown = i + 1 < rows.Count ? rows[i + 1].RebinderButton : null;
            alt.SelectOnUp = i > 0 ? rows[i - 1].RebinderAltButton : revert;
            alt.SelectOnDown = i + 1 < rows.Count ? rows[i + 1].RebinderAltButton : null;
            main.SelectOnRight = alt;
            alt.SelectOnLeft = main;
        }
        // With no rows there is nothing to enter, and the check also keeps rows[0] from throwing
        // on an empty list.
        if (rows.Count > 0) revert.SelectOnDown = rows[0].RebinderButton;
    }
}
