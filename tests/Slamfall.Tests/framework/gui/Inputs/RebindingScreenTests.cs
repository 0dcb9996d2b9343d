/*
 * Checks the rebinding screen: what a row's buttons display for keyboard and pad bindings, and how
 * a rebind is started, cancelled and reset. RebindingWorld supplies the rows, the overlay and the
 * actions, and the tests find a row by its action and binding id. Pad pictures depend on the
 * controller used last, which is state of the controls manager, so the constructor sets it before
 * a test reads a row.
 */
using Engine.Core;
using Rodidu.Inputs;
using Slamfall.Tests.Framework.Inputs;

namespace Slamfall.Tests.Framework.GUI.Inputs;

public sealed class RebindingScreenTests : IDisposable
{
    private readonly RebindingWorld _w = new();

    public RebindingScreenTests() => RodiduControlsManager.Instance.LastUsedController = ControlType.XboxController;

    public void Dispose() => _w.Dispose();

    /// <summary>What the picture shows: its printed label, or the name of the mark drawn in its place.</summary>
    private static string? Picture(Engine.UI.Image? icon)
    {
        // A missing icon and a hidden one both count as no picture.
        if (icon == null || !icon!.GameObject.ActiveSelf) return null;
        var label = icon.Transform.Find("lbl_picture")!.GameObject.GetComponent<Engine.UI.Label>()!.Text;
        // An empty label means that a mark is drawn instead, and the sprite's name identifies it.
        return label.Length > 0 ? label : icon.Sprite!.Name;
    }

    /// <summary>
    /// A keyboard chord is written out in the text. A pad chord leaves only the plus sign there,
    /// between a modifier picture and a button picture.
    /// </summary>
    [Theory]
    [InlineData(RebindingWorld.PunchBLZ, "Z", null, null)]
    [InlineData(RebindingWorld.PunchTLUpZ, "Up Arrow + Z", null, null)]
    [InlineData(RebindingWorld.PunchBLPadWest, null, null, "X")]
    [InlineData(RebindingWorld.PunchTLPadChord, "+", "pad_DpadUp", "X")]
    public void Keyboard_bindings_show_text_and_pad_bindings_the_pictures_of_the_last_used_controller(string bindingId, string? text, string? modifier, string? button)
    {
        // The row lookup needs the action as well as the binding id, so the action is worked out
        // from the id.
        var action = bindingId is RebindingWorld.PunchBLZ or RebindingWorld.PunchBLPadWest ? RebindingWorld.Actions.PunchBL : RebindingWorld.Actions.PunchTL;

        var binding = _w.Row(action, bindingId).RebinderButton!;

        Assert.Equal(text, _w.Text(binding.Text));
        Assert.Equal(modifier, Picture(binding.ModifierIcon));
        Assert.Equal(button, Picture(binding.ButtonIcon));
    }

    [Theory]
    [InlineData(ControlType.XboxController, "X")]
    [InlineData(ControlType.PSController, "pad_FaceWest")]
    [InlineData(ControlType.GenericController, "pad_FaceWest")]
    public void A_pad_chord_shows_the_drawn_d_pad_arm_and_the_face_button_by_its_letter_or_its_place(ControlType family, string button)
    {
        RodiduControlsManager.Instance.LastUsedController = family;
        var binding = _w.Row(RebindingWorld.Actions.PunchTL, RebindingWorld.PunchTLPadChord).RebinderButton!;
        // Refreshed by hand so that the pictures follow the family set above.
        binding.InputRebinder!.UpdateBindingDisplay();

        Assert.Equal("pad_DpadUp", Picture(binding.ModifierIcon));
        Assert.Equal(button, Picture(binding.ButtonIcon));
    }

    [Theory]
    [InlineData(ControlType.XboxController)]
    [InlineData(ControlType.PSController)]
    [InlineData(ControlType.GenericController)]
    public void Every_pad_picture_prints_only_what_the_font_has_and_no_two_controls_look_alike(ControlType family)
    {
        // Loads the display face from the font folder beside the test binaries, so the glyph check
        // runs against a real font.
        var face = new Engine.Rendering.FontFileMetrics(System.IO.Path.Combine(AppContext.BaseDirectory, "assets", Engine.Rendering.FontFiles.Folder))
            .Face(Engine.Rendering.FontKind.Display);
        var icons = Rodidu.Inputs.Controllers.RodiduGamepadIconController.Instance;
        var pictures = Rodidu.Inputs.Controllers.RodiduGamepadIconController.StandardControlPaths.Select(p => icons.GetGamepadIcon(family, p)!).ToList();

        // An empty label passes this check, which is why the next one demands a mark in that case.
        Assert.All(pictures, p => Assert.True(p.Label.All(c => face.HasGlyph(c)), $"'{p.Label}' has a character the font lacks"));
        Assert.All(pictures, p => Assert.True(p.Label.Length > 0 || p.Mark != Rodidu.Inputs.Controllers.GamepadPictureMark.None, "a picture shows nothing"));
        // Label and mark are compared as a pair: two controls may share one of them but not both.
        Assert.Equal(pictures.Count, pictures.Select(p => (p.Label, p.Mark)).Distinct().Count());
    }

    [Fact]
    public void A_control_without_a_picture_logs_the_icon_error_and_shows_nothing()
    {
        // Set before the row is fetched, because the test goes on to look for the error in the
        // log.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = true;
        var binding = _w.Row(RebindingWorld.Actions.DodgeL, RebindingWorld.DodgeLStick).RebinderButton!;

        Assert.Null(Picture(binding.ButtonIcon));
        Assert.Null(_w.Text(binding.Text));
        Assert.Contains(_w.Rig.World.Lines(LogKind.Error), l => l.Contains("Could not find sprite for controlPath: 'leftStick/left'"));
    }

    [Fact]
    public void Cancelling_with_no_rebind_under_way_only_hides_the_overlay()
    {
        // Shown by hand, since no rebind has opened it.
        _w.Overlay.GameObject.SetActive(true);

        _w.Overlay.CancelRebinding();

        Assert.False(_w.Overlay.GameObject.ActiveSelf);
        Assert.False(_w.Overlay.IsRebinding);
    }

    [Fact]
    public void A_row_without_an_alternative_button_updates_and_resets_its_primary_one()
    {
        var punch = RebindingWorld.Actions.PunchBL;
        // Replaces the Z key at index 0 before the row is fetched, so the row has an override to
        // show and then to remove.
        punch.ApplyBindingOverride(0, "<Keyboard>/q");
        var row = _w.Row(punch, RebindingWorld.PunchBLZ);
        Assert.True(row.RebinderAltButton == null);
        Assert.Equal("Q", _w.Text(row.RebinderButton!.Text));

        row.ResetBindings();

        Assert.Equal("Z", _w.Text(row.RebinderButton.Text));
    }

    [Fact]
    public void Clicking_a_binding_button_starts_its_rebind_and_the_back_key_cancels_it_through_the_overlay()
    {
        var row = _w.Row(RebindingWorld.Actions.PunchBL, RebindingWorld.PunchBLZ);
        // Reacts to the press and ignores the release, so one tap of the key cancels once.
        Rodidu.Inputs.Events.BackButtonPressed.AddListener(e => { if (!e.DidRelease) _w.Overlay.CancelRebinding(); });
        var centre = row.RebinderButton!.RectTransform!.Rect.Center;

        // Press and release get a step each, so that the button sees the mouse go down in one
        // frame and up in a later one.
        _w.Host.SetMouse(centre, leftDown: true);
        _w.Host.Step();
        _w.Host.SetMouse(centre, leftDown: false);
        _w.Host.Step();
        Assert.True(_w.Overlay.IsRebinding);
        _w.Tap(Engine.Input.Key.Escape);

        Assert.False(_w.Overlay.IsRebinding);
        // The cancelled rebind leaves the binding on its earlier key, and Escape is not taken as
        // the new one.
        Assert.Equal("<Keyboard>/z", RebindingWorld.Actions.PunchBL.Bindings[0].EffectivePath);
    }
}
