/*
 * Covers the control bindings from the shipped assets through saving and loading to the custom
 * composite and processor. The tests on the shipped controls change bindings on the shared
 * SlamfallControlsHandler.Controls, then tap keys on the rig's host and read the resulting events
 * from the rig. The composite and processor tests build a small asset of their own from
 * InvertedJson and read action values directly.
 */
using Engine.Input;
using Rodidu.Debug.Constants;
using Rodidu.Inputs;
using Rodidu.Storage;
using Slamfall.Inputs;
using Slamfall.Inputs.Processors;

namespace Slamfall.Tests.Game.Match.Inputs;

public sealed class ControlBindingsTests : IDisposable
{
    private readonly MatchInputRig _rig = new(touch: false);

    public void Dispose() => _rig.Dispose();

    private static SlamfallControls Controls => SlamfallControlsHandler.Controls;

    [Fact]
    public void Both_shipped_assets_build_with_every_action_and_unique_binding_ids()
    {
        Assert.Equal(25, Controls.GameControls.Map.Actions.Count);
        Assert.Equal(5, Controls.ControlSchemes.Count);
        foreach (var asset in new[] { Controls.Asset, EventSystemHandler.Controls.Asset })
        {
            // Saved overrides are stored under the binding's id, so an empty or repeated id could
            // put a player's key on the wrong binding.
            var ids = asset.Bindings.Select(b => b.Id).ToList();
            Assert.DoesNotContain(Guid.Empty, ids);
            Assert.Equal(ids.Count, ids.Distinct().Count());
        }
        Assert.Equal(11, Controls.GameControls.PunchTL.Bindings.Count);
        Assert.Equal("<Gamepad>/leftShoulder", Controls.GameControls.PunchTL.Bindings[10].Path);
    }

    [Fact]
    public void Bindings_saved_to_the_data_folder_are_read_again_at_the_next_wake()
    {
        var punch = Controls.GameControls.PunchBL;
        punch.ApplyBindingOverride(0, "<Keyboard>/q");
        SlamfallControlsHandler.SaveControlBindings();
        // Removes the live override after saving, so that only the stored text can bring Q back.
        punch.RemoveBindingOverride(0);

        // A new scene's handler wakes and loads the saved text.
        new Engine.Core.GameObject("NextScene").AddComponent<SlamfallControlsHandler>();
        Assert.Equal("<Keyboard>/q", punch.Bindings[0].EffectivePath);
        _rig.Host.TapKey(Key.Q);
        // The override replaces the default Z on this binding, so only the tap on Q may give a
        // punch.
        _rig.Host.TapKey(Key.Z);
        Assert.Equal(["Punch LOWER LEFT"], _rig.Controls);
        var stored = RodiduStorageController.Instance.GetString(ControlBindingsStore.FileName, "match_bindings", "");
        Assert.Contains(punch.Bindings[0].Id.ToString(), stored);
    }

    /// <summary>
    /// The first text is not JSON at all; the other three parse but have the wrong shape, so
    /// catching parse errors alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"bindings\":null}")]
    [InlineData("{\"bindings\":[null]}")]
    public void Damaged_saved_bindings_are_logged_once_cleared_and_replaced_by_the_defaults(string damaged)
    {
        // As in the player build: the line must reach the log without the debug switch.
        DebugConstants.ForcePrintDebugLogs = false;
        using var log = new Engine.Core.LogCapture();
        // A live override is in place before loading, so finding Z again below shows that a failed
        // load also drops overrides already applied.
        Controls.GameControls.PunchBL.ApplyBindingOverride(0, "<Keyboard>/q");
        RodiduStorageController.Instance.SetString(ControlBindingsStore.FileName, "match_bindings", damaged);

        SlamfallControlsHandler.LoadControlBindings();

        Assert.Single(log.Messages(Engine.Core.LogKind.Error), m => m.Contains("match_bindings"));
        Assert.Equal("<Keyboard>/z", Controls.GameControls.PunchBL.Bindings[0].EffectivePath);
        // The fallback "missing" would come back if the entry were gone, so the entry has to stay
        // in storage with its damaged text cleared.
        Assert.Equal("", RodiduStorageController.Instance.GetString(ControlBindingsStore.FileName, "match_bindings", "missing"));
        _rig.Host.TapKey(Key.Z);
        Assert.Equal(["Punch LOWER LEFT"], _rig.Controls);
    }

    [Fact]
    public void Missing_ui_bindings_keep_the_default_ui_controls()
    {
        EventSystemHandler.LoadControlBindings("bindings", EventSystemHandler.Controls);
        Assert.DoesNotContain(EventSystemHandler.Controls.Bindings, b => b.HasOverrides);
    }

    /// <summary>
    /// Action A is a composite of Left Shift as modifier and B as button; action S is the N key
    /// passed through the Shift processor.
    /// </summary>
    private const string InvertedJson = """
    { "name": "T", "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Value" }, { "name": "S", "type": "Value" } ], "bindings": [
      { "id": "00000000-0000-0000-0000-000000000001", "path": "InvertedModifier", "action": "A", "isComposite": true },
      { "id": "00000000-0000-0000-0000-000000000002", "name": "modifier", "path": "<Keyboard>/leftShift", "action": "A", "isPartOfComposite": true },
      { "id": "00000000-0000-0000-0000-000000000003", "name": "button", "path": "<Keyboard>/b", "action": "A", "isPartOfComposite": true },
      { "id": "00000000-0000-0000-0000-000000000004", "path": "<Keyboard>/n", "processors": "Shift(shift=0.25)", "action": "S" } ] } ] }
    """;

    /// <summary>
    /// In the last case B alone gives 1, adding Shift keeps it, letting go of B gives 0, and
    /// pressing B again with Shift still held stays at 0. What counts is the modifier at the moment
    /// of the press.
    /// </summary>
    [Theory]
    [InlineData("+LeftShift +B", 0f)] // modifier first: nothing
    [InlineData("+B +LeftShift", 1f)] // button first: stays on with the modifier added
    [InlineData("+B +LeftShift -B +B", 0f)] // let go and pressed again under the modifier: off
    public void The_inverted_modifier_counts_the_button_only_when_the_modifier_was_up(string script, float expected)
    {
        // Registration comes before parsing, so that the names InvertedModifier and Shift in the
        // text can be resolved.
        SlamfallInputRegistration.Register();
        var asset = InputActionAsset.FromJson(InvertedJson);
        var action = asset.FindAction("A")!;
        asset.Enable();
        foreach (var step in script.Split(' '))
        {
            // The sign gives down or up and the rest must be an exact Key name, or Enum.Parse
            // throws. Each change gets its own frame, which keeps the order of presses visible to
            // the composite.
            _rig.Host.SetKey(Enum.Parse<Key>(step[1..]), step[0] == '+');
            _rig.Host.Step();
        }
        Assert.Equal(expected, action.ReadValue<float>(), 3);
    }

    [Fact]
    public void The_shift_processor_adds_its_amount_from_the_binding_text()
    {
        SlamfallInputRegistration.Register();
        var asset = InputActionAsset.FromJson(InvertedJson);
        asset.Enable();
        _rig.Host.SetKey(Key.N, true);
        _rig.Host.Step();
        // A held key reads 1, and the processor adds 0.25 to it.
        Assert.Equal(1.25f, asset.FindAction("S")!.ReadValue<float>(), 3);
    }
}
