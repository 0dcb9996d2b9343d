/*
 * Builds the results folder's object tree in code and wires it to a MatchResultsDialog. Build
 * works from the outside in: the full-screen root, the sliding folder, its paper sheet, then the
 * rows on the sheet, with Row and TapeRow making the repeated pieces. The dialog component is
 * added last, once the objects it needs exist, and receives them through its properties. Texts
 * that depend on the match are only placed here; the dialog fills them in when it is set up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs.GameScene;

/// <summary>
/// The results folder: a manila case file with "CASE CLOSED" on its tab, the verdict in big letters beside the
/// grade stamp, the clock and real time, the tale of the tape (dealt, what, taken) and the Retry and Continue
/// badges. Rows 2 to 8 are the pieces the opening stamps in one after another.
/// </summary>
public static class MatchResultsDialogTemplate
{
    public const string DialogName = "MatchResultsDialog";
    /// <summary>
    /// Build is handed over as a delegate, and the type named here has to match the dialog
    /// component that it returns.
    /// </summary>
    public static readonly RodiduDialogTemplate Template = new(typeof(MatchResultsDialog), DialogName, Build);

    public const string CaseClosedSkeleton = "case_closed";

    private static readonly Color StampRed = Color.FromBytes(200, 36, 40);

    public static MatchResultsDialog Build()
    {
        var root = Root(DialogName);
        // Holds what slides with the folder. The shade and the case-closed picture hang on the
        // outer root instead, so they stay put while this one moves.
        var folderRoot = Stretched("root", root.Transform);
        var folder = Folder("img_folder", folderRoot, new Vector2(1440f, 980f), new Vector2(0f, 20f));
        // The title is as tall as the tab: the tab goes in front of the folder, so that its rim runs under the tab, not through the letters.
        folderRoot.Find("img_folder_tab")!.SiblingIndex = folder.Transform.SiblingIndex + 1;
        // Centred on the tab: its x is -1440 / 2 + 260 = -460, and 380 fits inside the tab's 420
        // width. Title already allows shrinking to half of 50; this call sets the lower limit to
        // 30 instead.
        FitOneLine(Title("lbl_case_closed", folderRoot, new Vector2(380f, 80f), new Vector2(-460f, -450f), 50f, "case_closed", Paper), 30f);
        // Rows are children of the sheet, so they share its slight tilt and their offsets count
        // from its centre. The sheet is 980 - 110 = 870 tall, which leaves 435 either way; the
        // button row, at 360 and 150 tall, ends exactly there.
        var sheet = folder.Transform.Find("sheet")!;

        var row2 = Row("row_2", sheet, new Vector2(1240f, 190f), new Vector2(0f, -330f));
        // Centred on the sheet, between the stamp and its mirror.
        var results = Title("lbl_results", row2.Transform, new Vector2(680f, 180f), Vector2.Zero, 120f, "", Gold);
        // Sits on the sheet rather than in the second row, as it has its own scaling animation and
        // would otherwise be scaled twice. Its left edge is at 470 - 115 = 355, just clear of the
        // verdict, which ends at 340.
        var stampGo = Place("img_stamp", sheet, new Vector2(230f, 230f), new Vector2(470f, -340f));
        var stamp = stampGo.AddComponent<Image>();
        stamp.Color = StampRed;
        stamp.RaycastTarget = false;
        stamp.Transform.LocalRotation = -14f;
        var grade = stampGo.AddComponent<Slamfall.GUI.CharacterMatchGradeWidget>();
        grade.GradeStamp = stamp;
        // Two pictures per grade give the widget something to choose between. The zero-star set is
        // left empty, so grade 0 shows no stamp.
        grade.OneStarStamps = [Ring("stamp_one_a", StampRed, 1), Ring("stamp_one_b", Color.FromBytes(170, 30, 70), 1)];
        grade.TwoStarStamps = [Ring("stamp_two_a", StampRed, 2), Ring("stamp_two_b", Color.FromBytes(170, 30, 70), 2)];
        grade.ThreeStarStamps = [Ring("stamp_three_a", StampRed, 3), Ring("stamp_three_b", Color.FromBytes(200, 120, 20), 3)];

        var row3 = Row("row_3", sheet, new Vector2(1240f, 120f), new Vector2(0f, -190f));
        // The clock and real times are 600 wide at 310 either side of the centre, leaving a gap of
        // 20. The dialog swaps the times into their texts.
        var clock = Text("lbl_clock_time", row3.Transform, new Vector2(600f, 100f), new Vector2(-310f, 0f), 44f, Ink, "results_clock_time_taken");
        var real = Text("lbl_real_time", row3.Transform, new Vector2(600f, 100f), new Vector2(310f, 0f), 44f, Ink, "results_real_time_taken");

        var row4 = Row("row_4", sheet, new Vector2(1240f, 90f), new Vector2(0f, -80f), underline: true);
        // The headings use the same x offsets, -420, 0 and 420, as the columns in TapeRow; move
        // them together or the table falls out of line.
        Text("lbl_dealt_header", row4.Transform, new Vector2(360f, 80f), new Vector2(-420f, 0f), 46f, Blue, "results_dealt");
        Text("lbl_tape_header", row4.Transform, new Vector2(420f, 80f), Vector2.Zero, 46f, Ink, "results_tale_of_the_tape");
        Text("lbl_taken_header", row4.Transform, new Vector2(360f, 80f), new Vector2(420f, 0f), 46f, Red, "results_taken");

        // The rows are 92 tall and 100 apart, which leaves 8 between them.
        var (row5, damageDealt, damageTaken) = TapeRow("row_5", sheet, 20f, "results_damage", "results_damage_taken");
        var (row6, punchesDealt, punchesTaken) = TapeRow("row_6", sheet, 120f, "results_punches", "results_punches_taken");
        var (row7, specialsDealt, specialsTaken) = TapeRow("row_7", sheet, 220f, "results_specials", "results_specials_taken");

        // A lone Retry (after a loss) stands centred.
        var row8 = ButtonRow("row_8", sheet, new Vector2(1240f, 150f), new Vector2(0f, 360f), 80f).GameObject;
        // The offset is zero because the row's layout group places the buttons.
        var retry = Button("btn_retry", row8.Transform, Vector2.Zero, new Vector2(380f, 130f), "retry", Gold);
        var next = Button("btn_continue", row8.Transform, Vector2.Zero, new Vector2(380f, 130f), "continue", Green);
        // Button sets explicit navigation, so without these links left and right would not move
        // between the two.
        LinkRow(retry, next);
        // Button has already fitted the labels with a margin of 16; fitting again replaces that
        // with the wider row margin.
        FitLabel(retry, margin: RowLabelMargin);
        FitLabel(next, margin: RowLabelMargin);

        // After a win the gavel closes the case before the folder slides up.
        var gavel = Place("spine_case_closed", root.Transform, new Vector2(10f, 10f)).AddComponent<SkeletonGraphic>();
        gavel.SkeletonDataName = CaseClosedSkeleton;
        gavel.RaycastTarget = false;
        // Hidden until the opening animation shows it after a victory.
        gavel.GameObject.SetActive(false);

        // The dialog checks these references before use, so one left unset goes missing on screen
        // without an error.
        var dialog = root.AddComponent<MatchResultsDialog>();
        dialog.CaseClosedSpine = gavel;
        // The folder's root, not the dialog's: the animations move only this one.
        dialog.RootTransform = folderRoot;
        dialog.RetryButton = retry;
        dialog.ContinueButton = next;
        dialog.MatchGradeWidget = grade;
        dialog.Row2 = row2;
        dialog.ResultsLabel = results;
        dialog.Row3 = row3;
        dialog.ClockTimeTakenLabel = clock;
        dialog.RealTimeTakenLabel = real;
        dialog.Row4 = row4;
        dialog.Row5 = row5;
        dialog.DamageDealtLabel = damageDealt;
        dialog.DamageTakenLabel = damageTaken;
        dialog.Row6 = row6;
        dialog.PunchesDealtLabel = punchesDealt;
        dialog.PunchesTakenLabel = punchesTaken;
        dialog.Row7 = row7;
        dialog.SpecialsDealtLabel = specialsDealt;
        dialog.SpecialsTakenLabel = specialsTaken;
        dialog.Row8 = row8;
        // The button passes itself along so that the dialog can ignore the press while it is
        // untappable.
        retry.AddClickListener(() => dialog.OnRetryPressed(retry));
        next.AddClickListener(() => dialog.OnContinuePressed(next));
        // Suits a victory; after a defeat the dialog moves the focus to Retry.
        dialog.FirstFocusItem = next;
        return dialog;
    }

    private static GameObject Row(string name, Transform sheet, Vector2 size, Vector2 offset, bool underline = false)
    {
        var row = Place(name, sheet, size, offset);
        if (!underline) return row;
        // Half the row's height below its centre puts the line on the bottom edge: 45 for a row 90
        // tall.
        var line = Place("img_underline", row.Transform, new Vector2(size.X, 6f), new Vector2(0f, size.Y / 2f)).AddComponent<Image>();
        line.Color = Ink.WithAlpha(0.7f);
        line.RaycastTarget = false;
        return row;
    }

    /// <summary>
    /// Returns only the row and the two labels that change. "Dealt" starts as a literal 0 that the
    /// dialog overwrites, while "taken" has a localised text whose {content} the dialog fills; the
    /// middle label stays fixed.
    /// </summary>
    private static (GameObject Row, RodiduText Dealt, RodiduText Taken) TapeRow(string name, Transform sheet, float y, string whatKey, string takenKey)
    {
        var row = Place(name, sheet, new Vector2(1240f, 92f), new Vector2(0f, y));
        var band = Place("img_band", row.Transform, new Vector2(1240f, 84f)).AddComponent<Image>();
        band.Color = GameDialogLook.Manila.WithAlpha(0.25f);
        band.Roundness = 0.4f;
        band.RaycastTarget = false;
        var dealt = Text("lbl_dealt", row.Transform, new Vector2(360f, 84f), new Vector2(-420f, 0f), 58f, Blue, "0", isKey: false);
        Text("lbl_what", row.Transform, new Vector2(420f, 84f), Vector2.Zero, 44f, Ink, whatKey, font: Engine.Rendering.FontKind.Body);
        var taken = Text("lbl_taken", row.Transform, new Vector2(360f, 84f), new Vector2(420f, 0f), 58f, Red, takenKey);
        return (row, dealt, taken);
    }
}
