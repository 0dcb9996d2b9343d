namespace Engine.Input;

/// <summary>
/// Interactive rebinding of one binding of an action: it waits for the next button the player presses on any
/// device, skips the excluded controls, and puts the chosen control's path in place of the binding as an override.
/// The chosen press is taken from the plain bindings until it is let go, so the key that picks a binding does not
/// also act on the screen that asked for it. Nothing is applied on cancel; disposing drops the operation silently.
/// </summary>
public sealed class InputActionRebindingOperation : IDisposable
{
    private readonly List<string> _excluded = new();
    private Action<InputActionRebindingOperation>? _onCancel;
    private Action<InputActionRebindingOperation>? _onComplete;
    private IDisposable? _listening;

    internal InputActionRebindingOperation(InputAction action, int bindingIndex)
    {
        Action = action;
        BindingIndex = bindingIndex;
        // The parts of a composite (a modifier and its button, the four directions) are buttons whatever the action reads.
        ExpectedControlType = action.Bindings[bindingIndex].IsPartOfComposite ? "Button"
            : string.IsNullOrEmpty(action.ExpectedControlType) ? null : action.ExpectedControlType;
    }

    public InputAction Action { get; }
    public int BindingIndex { get; }

    /// <summary>The kind of control the binding wants ("Button" for a composite's part), or null when any will do.</summary>
    public string? ExpectedControlType { get; private set; }

    /// <summary>The control the player chose, once completed.</summary>
    public InputControl? SelectedControl { get; private set; }

    public IReadOnlyList<string> ExcludedPaths => _excluded;
    public bool Started { get; private set; }
    public bool Completed { get; private set; }
    public bool Canceled { get; private set; }

    /// <summary>Never accepts a control <paramref name="path"/> names ("&lt;Mouse&gt;/*", "*/anyKey").</summary>
    public InputActionRebindingOperation WithControlsExcluding(string path)
    {
        if (!string.IsNullOrWhiteSpace(path)) _excluded.Add(path);
        return this;
    }

    public InputActionRebindingOperation WithExpectedControlType(string? controlType)
    {
        ExpectedControlType = string.IsNullOrEmpty(controlType) ? null : controlType;
        return this;
    }

    public InputActionRebindingOperation OnCancel(Action<InputActionRebindingOperation> callback)
    {
        _onCancel = callback;
        return this;
    }

    public InputActionRebindingOperation OnComplete(Action<InputActionRebindingOperation> callback)
    {
        _onComplete = callback;
        return this;
    }

    public InputActionRebindingOperation Start()
    {
        if (Started) return this;
        Started = true;
        _listening = InputSystem.Current.OnAnyButtonPress(OnButton);
        return this;
    }

    /// <summary>Stops waiting and runs the cancel callback; nothing when it already ended.</summary>
    public void Cancel()
    {
        if (!IsWaiting) return;
        Stop();
        Canceled = true;
        _onCancel?.Invoke(this);
    }

    /// <summary>Stops waiting without any callback.</summary>
    public void Dispose()
    {
        Stop();
        _onCancel = null;
        _onComplete = null;
    }

    private bool IsWaiting => Started && !Completed && !Canceled && _listening is not null;

    private void OnButton(InputControl control)
    {
        if (!IsWaiting || !control.IsButton || IsExcluded(control)) return;
        Stop();
        SelectedControl = control;
        control.IsConsumed = true;
        Action.ApplyBindingOverride(BindingIndex, InputControlPath.ForControl(control));
        Completed = true;
        _onComplete?.Invoke(this);
    }

    private bool IsExcluded(InputControl control)
    {
        foreach (var path in _excluded)
            if (InputControlPath.Matches(path, control)) return true;
        return false;
    }

    private void Stop()
    {
        _listening?.Dispose();
        _listening = null;
    }
}
