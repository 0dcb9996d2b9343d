using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text input field. While focused it takes the characters typed each frame, Backspace removes the last
/// one (repeating while held), Enter submits and Escape lets go of the focus. Clicking inside the field focuses it,
/// clicking elsewhere lets go. The text is shown on <see cref="TextComponent"/> with a blinking caret at its end,
/// or <see cref="Placeholder"/> while the field is empty. While focused it takes the keyboard from the input actions.
/// </summary>
public class InputField : Selectable
{
    private const float BackspaceRepeatDelay = 0.45f;
    private const float BackspaceRepeatInterval = 0.04f;
    private const float CaretBlinkPeriod = 1.06f;

    private string _text = "";
    private string? _withCaret;
    private bool _focused;
    private int _focusFrame = -1;
    private float _backspaceHeld;
    private float _nextBackspaceRepeat;

    /// <summary>Raised with the new text whenever the text changes, by typing or through <see cref="Text"/>.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when Enter is pressed in the focused field.</summary>
    public event Action<string>? Submitted;

    /// <summary>Where the text is shown; the field writes its text (and caret) there every frame.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown instead of the text while the field is empty and not focused.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Longest text the field takes by typing (0: no limit).</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => _focused && IsActiveAndEnabled;

    /// <summary>The text; setting it raises <see cref="ValueChanged"/> when it differs.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Sets the text without raising <see cref="ValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string text) => SetText(text ?? "", notify: false);

    /// <summary>Empties the field, raising <see cref="ValueChanged"/> when it held text.</summary>
    public void Clear() => Text = "";

    /// <summary>
    /// Gives the field the typing focus and makes it the event system's selection. Characters typed in the frame of
    /// the call are not taken: they belong to whatever opened the field (a toggle key, for one).
    /// </summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (!_focused) _focusFrame = Time.FrameCount;
        _focused = true;
        InputSystem.Current.CaptureKeyboard(this);
        _backspaceHeld = 0f;
        Select();
    }

    /// <summary>Takes the typing focus away; the event system's selection moves off the field when it held it.</summary>
    public void DeactivateInputField()
    {
        _focused = false;
        InputSystem.Current.ReleaseKeyboard(this);
        var events = EventSystem.Current;
        if (events != null && events.CurrentSelectedGameObject == GameObject) events.ClearSelection();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _focused = false;
        InputSystem.Current.ReleaseKeyboard(this);
    }

    protected override void Update()
    {
        var input = World.Current.Input;
        HandlePointer(input);
        if (IsFocused && _focusFrame != Time.FrameCount) HandleTyping(input);
        ShowText();
    }

    private void HandlePointer(InputState input)
    {
        if (!input.WasMousePressed(MouseButton.Left)) return;
        var rect = RectTransform;
        if (rect == null) return;
        if (rect.Rect.Contains(input.MousePosition)) ActivateInputField();
        else if (_focused) DeactivateInputField();
    }

    private void HandleTyping(InputState input)
    {
        if (input.WasKeyPressed(Key.Escape))
        {
            DeactivateInputField();
            return;
        }
        var typed = input.TypedText;
        if (typed.Length > 0) Append(typed);
        HandleBackspace(input);
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.KeypadEnter))
        {
            // Submitting lets go of the focus; a handler that wants the next line at once activates the field again.
            var submitted = _text;
            DeactivateInputField();
            Submitted?.Invoke(submitted);
        }
    }

    private void Append(string typed)
    {
        var text = _text;
        foreach (var c in typed)
        {
            // Line breaks and other control characters have no place on one line.
            if (char.IsControl(c)) continue;
            if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
            text += c;
        }
        SetText(text, notify: true);
    }

    private void HandleBackspace(InputState input)
    {
        if (!input.IsKeyDown(Key.Backspace))
        {
            _backspaceHeld = 0f;
            return;
        }
        var first = input.WasKeyPressed(Key.Backspace);
        if (first)
        {
            _backspaceHeld = 0f;
            _nextBackspaceRepeat = BackspaceRepeatDelay;
        }
        else
        {
            _backspaceHeld += Time.UnscaledDeltaTime;
            if (_backspaceHeld < _nextBackspaceRepeat) return;
            _nextBackspaceRepeat += BackspaceRepeatInterval;
        }
        if (_text.Length == 0) return;
        // A surrogate pair is one character to the player.
        var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        SetText(_text[..^cut], notify: true);
    }

    private void ShowText()
    {
        var empty = _text.Length == 0;
        if (Placeholder != null) Placeholder.Enabled = empty && !IsFocused;
        if (TextComponent == null) return;
        var caretOn = IsFocused && Time.UnscaledTime % CaretBlinkPeriod < CaretBlinkPeriod / 2;
        // The text with its caret is made once per change, not once per frame.
        if (caretOn && (_withCaret is null || _withCaret.Length != _text.Length + 1 || !_withCaret.StartsWith(_text, StringComparison.Ordinal)))
            _withCaret = _text + "|";
        TextComponent.Text = caretOn ? _withCaret! : _text;
    }

    private void SetText(string text, bool notify)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
        if (text == _text) return;
        _text = text;
        if (notify) ValueChanged?.Invoke(text);
    }
}
