/*
 * Builds a plain backdrop and a status label, then lets a private behaviour open three
 * confirmation dialogs, each with a priority one above the last. Build runs first and hands the
 * label over through a property. Start touches the service singletons, creates the dialogs and
 * shifts their cards apart. From then on Update polls the dialog controller and rewrites the
 * label, while the button callbacks only leave their text in a field for Update to show.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Templates;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// A notice, a yes/no dialog opened from it and a three-button dialog opened from that, cascaded so that all three
/// show: the back key (Escape, or the pad's east button) closes only the top one, one at a time.
/// </summary>
public sealed class DialogStackScene : VisualTestScene
{
    public override string Name => "DialogStack";

    public override string Description => "a notice, a yes/no and a three-button dialog stacked; Escape closes only the top one";

    public override void Build(Scene scene)
    {
        var canvas = UIObject.Create("Backdrop");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 0;
        var backdrop = UIObject.CreateStretched("Paper", canvas.Transform).AddComponent<Image>();
        backdrop.Color = Color.FromBytes(64, 120, 196);
        // Keeps the backdrop out of pointer hit tests, so it cannot take clicks.
        backdrop.RaycastTarget = false;
        // The status line draws above the dialogs, so it stays readable under their shades.
        var over = UIObject.Create("StatusCanvas");
        ((RectTransform)over.Transform).Stretch();
        over.AddComponent<Canvas>().SortingOrder = 5000;
        var status = UIObject.CreateAt("Status", over.Transform, new Vector2(0.5f, 0f), new Vector2(1700f, 90f), new Vector2(0f, 70f)).AddComponent<Label>();
        status.FontSize = 40f;
        status.Color = RodiduSprites.Paper;
        // The label is assigned only after AddComponent has returned, so Status is nullable and
        // Update returns early while it is null.
        new GameObject(nameof(DialogStackOpener)).AddComponent<DialogStackOpener>().Status = status;
    }

    private sealed class DialogStackOpener : Behaviour
    {
        /// <summary>
        /// Offset between neighbouring cards; Place multiplies it by -1, 0 or 1.
        /// </summary>
        private static readonly Vector2 Cascade = new(150f, 90f);

        public Label? Status { get; set; }

        protected override void Start()
        {
            _ = SceneStateController.Instance;
            _ = RodiduStorageController.Instance;
            _ = RodiduSettingsController.Instance;
            var factory = RodiduDialogFactory.Instance;
            var notice = factory.CreateConfirmationDialog(DynamicString.FromString("A notice: the bell rang, round one is over."), () => Report("notice: okay"))!;
            // The priority is derived from the dialog below, so the stack order holds whatever the
            // notice was given: a notice at 5 leads to 6 here and 7 for the third.
            var yesNo = factory.CreateConfirmationDialog(DynamicString.FromString("Yes or no: throw in the towel?"), () => Report("yes/no: confirm"),
                () => Report("yes/no: cancel"), priority: notice.Priority + 1)!;
            var three = factory.CreateConfirmationDialog(DynamicString.FromString("Three ways out: rematch, rest, or run?"), () => Report("three: confirm"),
                () => Report("three: alternative"), "okay", () => Report("three: cancel"), priority: yesNo.Priority + 1)!;
            Place(notice, -1);
            Place(yesNo, 0);
            Place(three, 1);
            Report("three dialogs open");
        }

        protected override void Update()
        {
            if (Status == null) return;
            var top = RodiduDialogController.Instance.TopDialog;
            var count = RodiduDialogController.Instance.GetOpenedDialogs().Count;
            // With no dialog open TopDialog is null, and the sorting order part is left out
            // instead of being read from nothing.
            var text = _last + "   |   open: " + count + (top == null ? "" : ", top sorting order " + top!.CanvasComponent!.SortingOrder);
            // Assigns the text only when it differs, since this runs every frame.
            if (text != Status!.Text) Status.Text = text;
        }

        /// <summary>
        /// The latest report, kept because Update rebuilds the whole line each frame.
        /// </summary>
        private string _last = "";

        private void Report(string what)
        {
            _last = what;
            RodiduDebug.Log("DialogStackScene: " + what);
        }

        // Only the cards move: each dialog's shade still covers the whole screen.
        private static void Place(RodiduDialog dialog, int step)
        {
            // Card and shadow get the same offset so they stay together; a dialog lacking either
            // child is skipped for that name.
            foreach (var name in new[] { "Card", "CardShadow" })
            {
                var card = dialog.Transform.Find(name);
                if (card == null) continue;
                var p = card!.LocalPosition;
                // From (0, 0), step -1 gives (-150, 90) and step 1 gives (150, -90); Z is kept.
                card.LocalPosition = new Vector3(p.X + Cascade.X * step, p.Y - Cascade.Y * step, p.Z);
            }
        }
    }
}
