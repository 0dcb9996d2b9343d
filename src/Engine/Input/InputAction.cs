using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A named action of a map ("PunchTL") with its bindings. While enabled, the <see cref="InputSystem"/> evaluates it
/// once per frame from the bound controls and calls <see cref="started"/>, <see cref="performed"/> and
/// <see cref="canceled"/> the moment the phase changes.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> _bindings = new();
    private readonly List<ResolvedComposite> _composites = new();
    private readonly List<(InputControl Control, InputProcessor[] Processors, InputBinding Binding)> _controls = new();
    private bool _pressed;
    private float _value;
    private Vector2 _vector;
    private double _startTime;
    // The controls this action reads, each told to call MarkInputChanged when it changes.
    private readonly List<InputControl> _watched = new();
    // Due for evaluation in the next frame: a control changed, or the last evaluation changed something.
    private bool _inputChanged = true;
    private bool _evaluationDue;

    internal InputAction(InputActionMap map, string name, Guid id, InputActionType type, string expectedControlType,
        string interactions, string processors)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        Interactions = interactions;
        Processors = processors;
    }

    /// <summary>An action of its own, outside any asset, with one binding ("/*/{Back}").</summary>
    public static InputAction Standalone(string name, InputActionType type, string bindingPath, string interactions = "")
    {
        var asset = InputActionAsset.Empty(name);
        var map = asset.AddMap(name);
        var action = new InputAction(map, name, Guid.NewGuid(), type, "", interactions, "");
        map.AddAction(action);
        var binding = new InputBinding { Id = Guid.NewGuid(), Path = bindingPath, Action = name };
        action.AddBinding(binding);
        map.AddBinding(binding);
        return action;
    }

    public event Action<CallbackContext>? started;
    public event Action<CallbackContext>? performed;
    public event Action<CallbackContext>? canceled;

    public InputActionMap Map { get; }
    public string Name { get; }
    public Guid Id { get; }
    public InputActionType Type { get; }
    public string ExpectedControlType { get; }
    public string Interactions { get; }
    public string Processors { get; }
    public IReadOnlyList<InputBinding> Bindings => _bindings;
    public bool Enabled { get; private set; }
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>The control that drove the action last, or null.</summary>
    public InputControl? ActiveControl { get; private set; }

    /// <summary>Phases follow presses (press point 0.5) for buttons and for actions with a "Press" interaction.</summary>
    public bool HasPressInteraction { get; private set; }

    public bool IsVectorAction => ExpectedControlType is "Vector2" or "Delta" or "Stick" or "Dpad";

    public bool IsPressed() => _pressed;

    public T ReadValue<T>() where T : struct =>
        new CallbackContext(this, ActiveControl, Phase, 0, 0, _value, _vector).ReadValue<T>();

    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        _inputChanged = true;
        InputSystem.Current.Register(this);
    }

    public void Disable()
    {
        if (!Enabled) return;
        var wasPressed = _pressed;
        Enabled = false;
        InputSystem.Current.Unregister(this);
        ResetState();
        Phase = InputActionPhase.Disabled;
        if (wasPressed) canceled?.Invoke(Context(InputActionPhase.Canceled, InputSystem.Current.Time));
    }

    /// <summary>Puts <paramref name="path"/> in place of the binding at <paramref name="bindingIndex"/> of this action.</summary>
    public void ApplyBindingOverride(int bindingIndex, string path)
    {
        if (bindingIndex < 0 || bindingIndex >= _bindings.Count) throw new ArgumentOutOfRangeException(nameof(bindingIndex));
        _bindings[bindingIndex].OverridePath = path;
        InputSystem.Current.MarkBindingsChanged();
        InputSystem.Current.NotifyActionChange(this, InputActionChange.BoundControlsChanged);
    }

    public void RemoveBindingOverride(int bindingIndex)
    {
        var binding = _bindings[bindingIndex];
        binding.OverridePath = null;
        binding.OverrideInteractions = null;
        binding.OverrideProcessors = null;
        InputSystem.Current.MarkBindingsChanged();
        InputSystem.Current.NotifyActionChange(this, InputActionChange.BoundControlsChanged);
    }

    /// <summary>Waits for the player's next button and binds it at <paramref name="bindingIndex"/>; call Start on the result.</summary>
    public InputActionRebindingOperation PerformInteractiveRebinding(int bindingIndex)
    {
        if (bindingIndex < 0 || bindingIndex >= _bindings.Count) throw new ArgumentOutOfRangeException(nameof(bindingIndex));
        return new InputActionRebindingOperation(this, bindingIndex);
    }

    /// <summary>
    /// What a player reads for the binding at <paramref name="bindingIndex"/> ("Z", "Up Arrow + Z" for a composite),
    /// with the device layout ("Keyboard") and control path ("z"; a composite's parts joined by ';') it leads to.
    /// </summary>
    public string GetBindingDisplayString(int bindingIndex, out string deviceLayoutName, out string controlPath,
        DisplayStringOptions options = DisplayStringOptions.None)
    {
        deviceLayoutName = "";
        controlPath = "";
        if (bindingIndex < 0 || bindingIndex >= _bindings.Count) return "";
        var binding = _bindings[bindingIndex];
        if (!binding.IsComposite)
        {
            deviceLayoutName = InputControlPath.DeviceLayout(binding.EffectivePath);
            controlPath = InputControlPath.ControlName(binding.EffectivePath);
            return InputControlDisplayNames.OfPath(binding.EffectivePath, options);
        }
        var names = new List<string>();
        var paths = new List<string>();
        for (var i = bindingIndex + 1; i < _bindings.Count && _bindings[i].IsPartOfComposite; i++)
        {
            var part = _bindings[i].EffectivePath;
            if (deviceLayoutName.Length == 0) deviceLayoutName = InputControlPath.DeviceLayout(part);
            names.Add(InputControlDisplayNames.OfPath(part, options));
            paths.Add(InputControlPath.ControlName(part));
        }
        controlPath = string.Join(";", paths);
        return string.Join(" + ", names);
    }

    public string GetBindingDisplayString(int bindingIndex, DisplayStringOptions options = DisplayStringOptions.None) =>
        GetBindingDisplayString(bindingIndex, out _, out _, options);

    /// <summary>The index of the binding with the id, or -1.</summary>
    public int GetBindingIndex(Guid id)
    {
        for (var i = 0; i < _bindings.Count; i++)
            if (_bindings[i].Id == id) return i;
        return -1;
    }

    /// <summary>
    /// The index of the first binding whose path names <paramref name="control"/> (a composite's parts included), or
    /// -1: whether a press of that control would drive this action.
    /// </summary>
    public int GetBindingIndexForControl(InputControl? control)
    {
        if (control is null) return -1;
        var devices = new[] { control.Device };
        var found = new List<InputControl>();
        for (var i = 0; i < _bindings.Count; i++)
        {
            if (_bindings[i].IsComposite) continue;
            found.Clear();
            InputControlPath.Resolve(_bindings[i].EffectivePath, devices, found);
            if (found.Contains(control)) return i;
        }
        return -1;
    }

    public override string ToString() => Map.Name + "/" + Name;

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    /// <summary>Finds the controls of every binding among the connected devices; run when devices or bindings change.</summary>
    internal void Resolve(IReadOnlyList<InputDevice> devices, InputBinding? mask)
    {
        _composites.Clear();
        _controls.Clear();
        foreach (var control in _watched) control.Unwatch(this);
        _watched.Clear();
        _inputChanged = true;
        HasPressInteraction = Type == InputActionType.Button || Mentions(Interactions, "Press");
        var found = new List<InputControl>();
        ResolvedComposite? composite = null;
        var partNames = new List<string>();
        foreach (var binding in _bindings)
        {
            if (binding.IsComposite)
            {
                composite = null;
                partNames.Clear();
                var made = InputRegistry.CreateComposite(binding.EffectivePath);
                if (made is null || (mask is not null && !CompositeMatches(binding, mask))) continue;
                composite = new ResolvedComposite(binding, made, InputRegistry.CreateProcessors(binding.EffectiveProcessors));
                _composites.Add(composite);
                continue;
            }
            if (binding.IsPartOfComposite)
            {
                if (composite is null) continue;
                var index = partNames.FindIndex(n => string.Equals(n, binding.Name, StringComparison.OrdinalIgnoreCase));
                if (index < 0)
                {
                    partNames.Add(binding.Name);
                    index = partNames.Count - 1;
                    if (!InputRegistry.AssignPart(composite.Composite, binding.Name, index + 1))
                        Core.EngineLog.LogError($"Input: composite of {this} has no part '{binding.Name}'.");
                }
                found.Clear();
                InputControlPath.Resolve(binding.EffectivePath, devices, found);
                var partProcessors = InputRegistry.CreateProcessors(binding.EffectiveProcessors);
                foreach (var c in found)
                {
                    composite.AddPart(index + 1, c, partProcessors);
                    WatchControl(c);
                }
                continue;
            }
            composite = null;
            if (mask is not null && !binding.Matches(mask)) continue;
            if (Mentions(binding.EffectiveInteractions, "Press")) HasPressInteraction = true;
            found.Clear();
            InputControlPath.Resolve(binding.EffectivePath, devices, found);
            var processors = InputRegistry.CreateProcessors(binding.EffectiveProcessors);
            foreach (var c in found)
            {
                _controls.Add((c, processors, binding));
                WatchControl(c);
            }
        }
    }

    private void WatchControl(InputControl control)
    {
        if (_watched.Contains(control)) return;
        _watched.Add(control);
        control.Watch(this);
    }

    /// <summary>A bound control changed (its value, last value or consumption): the action is due for evaluation.</summary>
    internal void MarkInputChanged() => _inputChanged = true;

    /// <summary>
    /// Evaluates the composites when the action is due this frame. An action whose controls held still since an
    /// evaluation that changed nothing would come to the same again, so it is left alone.
    /// </summary>
    internal void EvaluateCompositesIfDue()
    {
        if (!_inputChanged) return;
        _inputChanged = false;
        _evaluationDue = true;
        for (var i = 0; i < _composites.Count; i++) _composites[i].Evaluate();
    }

    /// <summary>Whether the action is due this frame (a chord may have consumed one of its controls since its composites ran).</summary>
    internal bool TakeEvaluationDue()
    {
        var due = _evaluationDue || _inputChanged;
        _evaluationDue = false;
        _inputChanged = false;
        return due;
    }

    /// <summary>Computes this frame's value and raises the phase callbacks it changes; one that changes anything is due again next frame.</summary>
    internal void Evaluate(double time)
    {
        var value = _value;
        var vector = _vector;
        var pressed = _pressed;
        var phase = Phase;
        var active = ActiveControl;
        EvaluateBindings(time);
        if (value != _value || vector != _vector || pressed != _pressed || phase != Phase || active != ActiveControl) _inputChanged = true;
        for (var i = 0; i < _composites.Count; i++)
            if (_composites[i].Changed) _inputChanged = true;
    }

    private void EvaluateBindings(double time)
    {
        var bestValue = 0f;
        var bestVector = Vector2.Zero;
        InputControl? bestControl = null;
        InputControl? changed = null;
        var changedValue = 0f;
        var changedVector = Vector2.Zero;
        for (var i = 0; i < _composites.Count; i++)
        {
            var c = _composites[i];
            // A release reports the control that was active, with the composite's rest value.
            if (changed is null && c.Changed && (c.Control ?? ActiveControl) is not null)
            {
                changed = c.Control ?? ActiveControl;
                changedValue = c.Value;
                changedVector = c.Vector;
            }
            if (c.Value > bestValue || (bestControl is null && c.Control is not null && c.Value > 0f))
            {
                bestValue = c.Value;
                bestVector = c.Vector;
                bestControl = c.Control;
            }
        }
        for (var i = 0; i < _controls.Count; i++)
        {
            var (control, processors, _) = _controls[i];
            float value;
            Vector2 vector;
            if (control.IsConsumed)
            {
                value = 0f;
                vector = Vector2.Zero;
            }
            else if (control.IsVector)
            {
                vector = InputRegistry.Apply(processors, control.Vector);
                value = vector.Length();
            }
            else
            {
                value = MathF.Abs(InputRegistry.Apply(processors, control.Value));
                vector = new Vector2(value, 0f);
            }
            if (changed is null && control.Value != control.PreviousValue)
            {
                changed = control;
                changedValue = value;
                changedVector = vector;
            }
            if (value > bestValue)
            {
                bestValue = value;
                bestVector = vector;
                bestControl = control;
            }
        }

        if (Type == InputActionType.PassThrough && !HasPressInteraction)
        {
            if (changed is null) return;
            ActiveControl = changed;
            _value = changedValue;
            _vector = changedVector;
            _pressed = changedValue >= InputControl.PressPoint;
            Phase = InputActionPhase.Performed;
            Raise(performed, InputActionPhase.Performed, time);
            return;
        }

        var previousValue = _value;
        var previousVector = _vector;
        if (bestControl is not null) ActiveControl = bestControl;
        _value = bestValue;
        _vector = bestVector;
        if (HasPressInteraction)
        {
            var pressed = bestValue >= InputControl.PressPoint;
            if (pressed == _pressed) return;
            _pressed = pressed;
            if (pressed)
            {
                _startTime = time;
                Phase = InputActionPhase.Started;
                Raise(started, InputActionPhase.Started, time);
                if (!Enabled || !_pressed) return;
                Phase = InputActionPhase.Performed;
                Raise(performed, InputActionPhase.Performed, time);
            }
            else
            {
                Phase = InputActionPhase.Canceled;
                Raise(canceled, InputActionPhase.Canceled, time);
                if (Enabled) Phase = InputActionPhase.Waiting;
            }
            return;
        }

        // Value actions: started when actuated, performed on each change, canceled at rest.
        var actuated = bestValue > 0f;
        if (actuated && !_pressed)
        {
            _pressed = true;
            _startTime = time;
            Phase = InputActionPhase.Started;
            Raise(started, InputActionPhase.Started, time);
            Phase = InputActionPhase.Performed;
            Raise(performed, InputActionPhase.Performed, time);
        }
        else if (actuated && (previousValue != bestValue || previousVector != bestVector))
        {
            Raise(performed, InputActionPhase.Performed, time);
        }
        else if (!actuated && _pressed)
        {
            _pressed = false;
            Phase = InputActionPhase.Canceled;
            Raise(canceled, InputActionPhase.Canceled, time);
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
    }

    // A callback may change anything: the action is evaluated again next frame.
    private void Raise(Action<CallbackContext>? callback, InputActionPhase phase, double time)
    {
        _inputChanged = true;
        callback?.Invoke(Context(phase, time));
    }

    private CallbackContext Context(InputActionPhase phase, double time) =>
        new(this, ActiveControl, phase, time, _startTime, _value, _vector);

    private void ResetState()
    {
        _inputChanged = true;
        _pressed = false;
        _value = 0f;
        _vector = Vector2.Zero;
    }

    private static bool CompositeMatches(InputBinding composite, InputBinding mask) =>
        mask.Groups.Length == 0 || composite.Groups.Length == 0 || composite.Matches(mask);

    private static bool Mentions(string list, string name)
    {
        foreach (var entry in InputRegistry.SplitList(list))
            if (string.Equals(InputRegistry.CallName(entry), name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
