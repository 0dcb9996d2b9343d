/*
 * Drives the actions of the InputRig asset through a headless host and checks which callbacks
 * fire, in what order, and how binding lookups and overrides behave. A test changes device state
 * on _rig.Host, lets frames run with Step, RunFrames or TapKey, then compares the "Action:Phase"
 * log that _rig.Of filters by action. Changes made between two steps reach the actions in the same
 * frame, so where the Step calls stand is part of what is tested. Binding indexes are positions
 * among one action's own bindings in InputRig.Json.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputActionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with an empty
    /// log and an asset without overrides.
    /// </summary>
    private readonly InputRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Only sets the state; nothing reaches the actions until the caller steps the host. A word
    /// outside the four cases throws, so a typo in the inline data fails instead of pressing
    /// nothing.
    /// </summary>
    private void Press(string control, bool down)
    {
        switch (control)
        {
            case "up": _rig.Host.SetKey(Key.Up, down); break;
            case "z": _rig.Host.SetKey(Key.Z, down); break;
            case "dpadUp": _rig.Host.SetGamepadButton(0, GamepadButton.DpadUp, down); break;
            case "west": _rig.Host.SetGamepadButton(0, GamepadButton.FaceWest, down); break;
            default: throw new ArgumentException(control);
        }
    }

    [Theory]
    [InlineData("up", "z", "High")]
    [InlineData("dpadUp", "west", "High")]
    public void A_chord_fires_only_its_own_action_and_keeps_the_lone_key_silent_until_let_go(string modifier, string button, string expected)
    {
        // The modifier is held for a whole frame before the button, which is what makes this the
        // chord and not the lone key.
        Press(modifier, true);
        _rig.Host.Step();
        Press(button, true);
        _rig.Host.Step();
        Press(modifier, false);
        _rig.Host.Step(); // the modifier goes first: the lone key must not fire now
        Press(button, false);
        _rig.Host.Step();

        // Checks everything logged except Back, so a stray callback from Lean, Move or Contact
        // would fail here as well.
        Assert.Equal([expected + ":Started", expected + ":Performed", expected + ":Canceled"], _rig.Calls.Where(c => !c.StartsWith("Back")).ToList());
        Assert.Empty(_rig.Of("Low"));
    }

    [Theory]
    [InlineData("up", "z")]
    [InlineData("dpadUp", "west")]
    public void The_button_alone_or_held_before_the_modifier_is_the_lone_key(string modifier, string button)
    {
        // The reverse order of the chord test: the button has already started Low when the
        // modifier arrives, and the late modifier must neither cancel Low nor start High.
        Press(button, true);
        _rig.Host.Step();
        Press(modifier, true);
        _rig.Host.Step();
        Press(button, false);
        Press(modifier, false);
        _rig.Host.Step();

        Assert.Equal(["Low:Started", "Low:Performed", "Low:Canceled"], _rig.Of("Low"));
        Assert.Empty(_rig.Of("High"));
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_is_one_full_press()
    {
        _rig.Host.Step();
        // No Step runs between the press and the release, so the next frame must still show the
        // key as down and the one after it as released.
        _rig.Host.QueueKeyPress(Key.Z);
        _rig.Host.Step();
        Assert.Equal(["Low:Started", "Low:Performed"], _rig.Of("Low"));
        _rig.Host.Step();
        Assert.Equal(["Low:Started", "Low:Performed", "Low:Canceled"], _rig.Of("Low"));
        // A further frame adds nothing, which shows the release was delivered once.
        _rig.Host.Step();
        Assert.Equal(3, _rig.Of("Low").Count);
    }

    [Fact]
    public void A_mouse_click_pressed_and_released_between_two_frames_is_one_full_press()
    {
        // The raw mouse state is checked next to the Contact action, since both must spread the
        // click over two frames: pressed in the first, released in the second.
        var mouse = _rig.Host.World.Input;
        _rig.Host.Step();
        _rig.Host.QueueMousePress(MouseButton.Left);
        _rig.Host.Step();
        Assert.True(mouse.WasMousePressed(MouseButton.Left));
        Assert.Equal(["Contact:Started", "Contact:Performed"], _rig.Of("Contact"));
        _rig.Host.Step();
        Assert.True(mouse.WasMouseReleased(MouseButton.Left));
        _rig.Host.Step();

        Assert.Equal(["Contact:Started", "Contact:Performed", "Contact:Canceled"], _rig.Of("Contact"));
        Assert.False(mouse.IsMouseDown(MouseButton.Left));
    }

    /// <summary>
    /// The index counts the composite entry itself. High holds composite 0 with parts upArrow 1 and
    /// z 2, so z gives 2 there but 0 in Low, where it is the first binding. A control that no
    /// binding names gives -1.
    /// </summary>
    [Theory]
    [InlineData("High", InputDeviceKind.Keyboard, "upArrow", 1)]
    [InlineData("High", InputDeviceKind.Keyboard, "z", 2)]
    [InlineData("Low", InputDeviceKind.Keyboard, "z", 0)]
    [InlineData("Low", InputDeviceKind.Gamepad, "buttonWest", 1)]
    [InlineData("Low", InputDeviceKind.Keyboard, "x", -1)]
    [InlineData("Back", InputDeviceKind.Keyboard, "escape", 0)]
    [InlineData("Back", InputDeviceKind.Gamepad, "buttonEast", 0)]
    public void A_control_is_found_among_the_bindings_that_name_it_composite_parts_and_usages_included(string action, InputDeviceKind kind, string control, int index)
    {
        // The pad must be connected and a frame run before a gamepad can be found among the
        // devices.
        _rig.Host.SetGamepadConnected(0, true);
        _rig.Host.Step();
        var device = InputSystem.Current.Devices.First(d => d.Kind == kind);

        Assert.Equal(index, _rig[action].GetBindingIndexForControl(device.GetControl(control)));
        Assert.Equal(-1, _rig[action].GetBindingIndexForControl(null));
    }

    [Fact]
    public void A_control_is_found_by_the_binding_that_overrides_its_path()
    {
        var keyboard = InputSystem.Current.Devices.First(d => d.Kind == InputDeviceKind.Keyboard);
        // The override replaces the path for lookups: x is now found at index 0, and z, the path
        // in the asset, no longer is.
        _rig["Low"].ApplyBindingOverride(0, "<Keyboard>/x");

        Assert.Equal(0, _rig["Low"].GetBindingIndexForControl(keyboard.GetControl("x")));
        Assert.Equal(-1, _rig["Low"].GetBindingIndexForControl(keyboard.GetControl("z")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_usage_answers_escape_and_the_east_face_button(bool keyboard)
    {
        if (keyboard) _rig.Host.SetKey(Key.Escape, true);
        else _rig.Host.SetGamepadButton(0, GamepadButton.FaceEast, true);
        _rig.Host.Step();
        Assert.Equal(["Back:Started", "Back:Performed"], _rig.Of("Back"));
        // Both devices match the same single binding, so only the active control tells which of
        // them pressed it.
        var control = _rig["Back"].ActiveControl!;
        Assert.Equal(keyboard ? InputDeviceKind.Keyboard : InputDeviceKind.Gamepad, control.Device.Kind);
    }

    /// <summary>
    /// Lean is bound to the left half of the stick with AxisDeadzone(min=0.3). A push of 0.2 lies
    /// inside the dead zone, 0.8 becomes (0.8 - 0.3) / 0.625 = 0.8 and passes the press point, and
    /// 0.9 to the right is not a push to the left.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, false)]
    [InlineData(-0.6f, false)] // (0.6 - 0.3) / (0.925 - 0.3) = 0.48, under the press point
    [InlineData(-0.8f, true)]
    [InlineData(0.9f, false)]
    public void A_dead_zone_parameter_from_the_binding_text_shapes_the_stick_press(float x, bool pressed)
    {
        _rig.Host.SetGamepadConnected(0, true);
        _rig.Host.SetGamepadAxis(0, GamepadAxis.LeftX, x);
        _rig.Host.Step();
        Assert.Equal(pressed, _rig["Lean"].IsPressed());
    }

    [Fact]
    public void Pass_through_actions_perform_on_every_change_and_a_press_interaction_gives_them_start_and_cancel()
    {
        // Move performs for (10, 20) and again for (30, 20). The idle frame and the release at an
        // unchanged position add nothing, hence two calls over four frames.
        _rig.Host.SetMouse(new Vector2(10, 20));
        _rig.Host.Step();
        _rig.Host.SetMouse(new Vector2(30, 20), leftDown: true);
        _rig.Host.Step();
        _rig.Host.Step();
        _rig.Host.SetMouse(new Vector2(30, 20), leftDown: false);
        _rig.Host.Step();

        Assert.Equal(["Move:Performed", "Move:Performed"], _rig.Of("Move"));
        Assert.Equal(new Vector2(30, 20), _rig["Move"].ReadValue<Vector2>());
        // Contact is a pass-through action too, but its Press interaction turns the button into
        // one start, one perform and one cancel.
        Assert.Equal(["Contact:Started", "Contact:Performed", "Contact:Canceled"], _rig.Of("Contact"));
    }

    [Fact]
    public void Overrides_round_trip_by_binding_id_even_into_an_asset_whose_bindings_moved()
    {
        _rig["Low"].ApplyBindingOverride(0, "<Keyboard>/x");
        var json = _rig.Asset.SaveBindingOverridesAsJson();

        // The same bindings in another order: the override follows the id, not the index.
        const string z = "{ \"id\": \"00000000-0000-0000-0000-000000000007\", \"path\": \"<Keyboard>/z\", \"action\": \"Low\", \"groups\": \"Keyboard&Mouse\" },";
        const string west = "{ \"id\": \"00000000-0000-0000-0000-000000000008\", \"path\": \"<Gamepad>/buttonWest\", \"action\": \"Low\", \"groups\": \"Gamepad\" },";
        // Replace does nothing when the text is not found, so this guards against the asset text
        // drifting away from the copy above.
        Assert.Contains(z, InputRig.Json);
        // Swaps the two bindings by way of "@", which does not occur in the asset text. Replacing
        // them directly would leave two equal entries after the first step.
        var moved = InputActionAsset.FromJson(InputRig.Json.Replace(z, "@").Replace(west, z).Replace("@", west));
        var low = moved.FindAction("Low")!;
        Assert.Equal("<Gamepad>/buttonWest", low.Bindings[0].Path);
        moved.LoadBindingOverridesFromJson(json);

        // The override was saved from index 0 and lands on index 1, where the binding with that id
        // now stands; the gamepad binding at index 0 keeps its own path.
        Assert.Equal("<Keyboard>/x", low.Bindings[1].EffectivePath);
        Assert.Equal("<Gamepad>/buttonWest", low.Bindings[0].EffectivePath);
        // A second load drops the override that the first one placed.
        moved.LoadBindingOverridesFromJson("");
        Assert.False(low.Bindings[1].HasOverrides);
    }

    [Fact]
    public void An_overridden_binding_listens_to_its_new_key_only()
    {
        _rig["Low"].ApplyBindingOverride(0, "<Keyboard>/x");
        _rig.Host.TapKey(Key.Z);
        Assert.Empty(_rig.Of("Low"));
        _rig.Host.TapKey(Key.X);
        // One full tap logs three calls: Started, Performed and Canceled.
        Assert.Equal(3, _rig.Of("Low").Count);
    }

    /// <summary>
    /// The first text is not JSON at all; the second parses but holds a number where the bindings
    /// belong. Both must surface as a JsonException or a type derived from it, hence ThrowsAny.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"bindings\": 5}")]
    public void Unreadable_override_text_throws_and_changes_nothing(string text)
    {
        _rig["Low"].ApplyBindingOverride(0, "<Keyboard>/x");
        Assert.ThrowsAny<JsonException>(() => _rig.Asset.LoadBindingOverridesFromJson(text));
        // The override made before the failed load is still there, so loading must read the whole
        // text before it touches the bindings.
        Assert.Equal("<Keyboard>/x", _rig["Low"].Bindings[0].EffectivePath);
    }

    [Fact]
    public void A_disabled_action_is_silent_and_disabling_a_held_one_cancels_it()
    {
        _rig.Host.SetKey(Key.Z, true);
        _rig.Host.Step();
        _rig["Low"].Disable();
        // Checked without a step in between: Disable itself has to fire the cancel.
        Assert.Equal("Low:Canceled", _rig.Of("Low").Last());
        _rig.Host.SetKey(Key.Z, false);
        _rig.Host.Step();
        _rig.Host.TapKey(Key.Z);
        // The count stays at the three calls of the first press, so neither the release nor a new
        // tap gets through.
        Assert.Equal(3, _rig.Of("Low").Count);
    }

    /// <summary>
    /// The three cases cover a key, a stick behind a dead zone and a mouse button under a
    /// pass-through action. All controls are held throughout, and the log of one action is checked.
    /// </summary>
    [Theory]
    [InlineData("Low")]
    [InlineData("Lean")]
    [InlineData("Contact")]
    public void An_action_enabled_again_while_its_control_is_held_starts_though_the_control_did_not_change(string action)
    {
        _rig.Host.SetGamepadConnected(0, true);
        _rig.Host.SetKey(Key.Z, true);
        _rig.Host.SetGamepadAxis(0, GamepadAxis.LeftX, -1f);
        _rig.Host.SetMouse(new Vector2(10, 20), leftDown: true);
        _rig.Host.RunFrames(3);
        _rig[action].Disable();
        // These frames pass with the controls held still, so after Enable there is no change left
        // to react to; the action must read the current state to start again.
        _rig.Host.RunFrames(3);
        _rig[action].Enable();
        _rig.Host.RunFrames(3);

        Assert.Equal([action + ":Started", action + ":Performed", action + ":Canceled", action + ":Started", action + ":Performed"], _rig.Of(action));
        Assert.True(_rig[action].IsPressed());
    }

    /// <summary>
    /// The first asset binds to an action its map does not declare, the second gives an action an
    /// unknown type. Either must fail while the asset is built, not later when it is enabled.
    /// </summary>
    [Theory]
    [InlineData("{\"maps\":[{\"name\":\"M\",\"actions\":[],\"bindings\":[{\"path\":\"<Keyboard>/a\",\"action\":\"Missing\"}]}]}")]
    [InlineData("{\"maps\":[{\"name\":\"M\",\"actions\":[{\"name\":\"A\",\"type\":\"Sideways\"}]}]}")]
    public void An_asset_text_naming_an_unknown_action_or_type_fails_to_build(string json) =>
        Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));

    [Fact]
    public void A_focused_text_field_keeps_typed_keys_from_the_actions_until_it_lets_go()
    {
        var canvas = Engine.UI.UIObject.Create("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var field = Engine.UI.UIObject.CreateAt("Field", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 60f))
            .AddComponent<Engine.UI.InputField>();
        _rig.Host.Step();
        _rig.Host.SetKey(Key.Z, true);
        _rig.Host.Step();
        field.ActivateInputField();
        _rig.Host.Step();
        // The held key lets go as the field takes the keyboard, and a new press while typing starts nothing.
        Assert.Equal(["Low:Started", "Low:Performed", "Low:Canceled"], _rig.Of("Low"));
        _rig.Host.SetKey(Key.Z, false);
        _rig.Host.Step();
        // Z goes up and down again while the field has the keyboard, and the count must stay at
        // three.
        _rig.Host.SetKey(Key.Z, true);
        _rig.Host.Step();
        Assert.Equal(3, _rig.Of("Low").Count);

        // Z is still held at this point, so Low starts again once the field lets go, without a new
        // press.
        field.DeactivateInputField();
        _rig.Host.Step();
        Assert.Equal(["Low:Started", "Low:Performed", "Low:Canceled", "Low:Started", "Low:Performed"], _rig.Of("Low"));

        _rig.Host.SetKey(Key.Z, false);
        _rig.Host.Step();
        field.ActivateInputField();
        // A field that was activated and whose object is then switched off must not keep the
        // keyboard. The release above made six calls, and the new press adds Started and
        // Performed, giving eight.
        field.GameObject.SetActive(false);
        _rig.Host.SetKey(Key.Z, true);
        _rig.Host.Step();
        Assert.Equal(8, _rig.Of("Low").Count);
    }
}
