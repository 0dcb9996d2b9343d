/*
 * Runs the rebinding of one match control from the prompt to the saved override.
 * StartInteractiveRebind notes the current paths and calls PerformInteractiveRebind, which listens
 * for one control; a composite passes through it once per part. OnRebindComplete moves on to the
 * next part or hands over to OnBindingComplete, which checks for duplicates and saves, while
 * OnRebindCanceled puts the noted paths back. Enabled rebinders share a static list and one
 * ActionChange subscription, through which a change of bound controls redraws the rebinders it
 * concerns.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Rodidu.GUI.Inputs.Rebinding;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Reflection;
using Slamfall.Inputs;

namespace Rodidu.Inputs.Rebinding;

/// <summary>
/// Lets the player change one binding of one action of the match controls by pressing the wanted control. It shows
/// the binding as a localised label, rebinds a button-with-modifier composite part by part, refuses a control that
/// another binding of the asset already uses (and asks again), restores the old paths on cancel or refusal, resets
/// to the default, and saves the match overrides after every accepted change and every reset.
/// </summary>
public class RodiduInputRebinder : Behaviour
{
    public const string GenericHeaderStringKey = "generic_header";
    public const string CompositeLabelStringKey = "binding_control_composite";
    public const string WaitingStringKey = "waiting";
    public const string GenericPromptStringKey = "binding_waiting_prompt_generic";
    public const string PromptStringKey = "binding_waiting_prompt";
    public const string AlreadyBoundStringKey = "binding_already_bound";
    public const string ButtonPartStringKey = "binding_control_button";
    public const string ModifierPartStringKey = "binding_control_modifier";
    public const string ActionTitlePrefix = "controls_";
    public const string PartPrefix = "binding_control_";

    /// <summary>The title keys of the match actions a binding can belong to ("controls_" and the lower-case action name).</summary>
    public static readonly string[] ActionTitleStringKeys =
    [
        "controls_punchtl", "controls_punchtr", "controls_punchbl", "controls_punchbr", "controls_dodgel", "controls_dodger",
        "controls_blockt", "controls_blockb", "controls_special", "controls_punchmodifier", "controls_pausematch",
        "controls_leftjoystickup", "controls_leftjoystickdown", "controls_leftjoystickleft", "controls_leftjoystickright",
        "controls_rightjoystickup", "controls_rightjoystickdown", "controls_rightjoystickleft", "controls_rightjoystickright",
        "controls_primaryposition", "controls_primarydelta", "controls_secondaryposition", "controls_secondarydelta",
    ];

    /// <summary>The label keys of every key and gamepad button a binding can show (the snake case of its display string).</summary>
    public static readonly string[] BindingDisplayStringKeys = Enum.GetValues<Key>().Select(InputDevice.KeyControlName)
        .Concat(InputDevice.GamepadButtonNames).Where(name => name.Length > 0)
        .Select(name => DisplayKey(InputControlDisplayNames.Of(name))).Distinct().ToArray();

    /// <summary>
    /// Controls that no rebinding accepts: the escape key, everything on the mouse, and a control
    /// named anyKey on whatever device, which would otherwise answer in place of the key really
    /// pressed.
    /// </summary>
    private static readonly string[] s_excludedPaths = ["<Keyboard>/escape", "<Mouse>/*", "*/anyKey"];
    /// <summary>
    /// Filled in OnEnable and emptied in OnDisable; OnActionChange walks it to find the displays to
    /// redraw.
    /// </summary>
    private static readonly List<RodiduInputRebinder> s_rebinders = new();
    /// <summary>
    /// True while the one static ActionChange handler is attached, so that several enabled
    /// rebinders do not attach it several times.
    /// </summary>
    private static bool s_listening;

    private InputAction? _actionReference;
    private string _bindingId = "";
    private string _overrideBindingId = "";
    private DisplayStringOptions _displayStringOptions;
    private RodiduText? _actionHeader;
    private RodiduText? _bindingLabel;
    /// <summary>
    /// The path accepted for the previous part of the composite being rebound; null at the start of
    /// a rebinding and for a plain binding. It is excluded while the next part is listened for.
    /// </summary>
    private string? _chosenModifierPath;
    /// <summary>
    /// The effective paths from before the rebinding, noted by StartInteractiveRebind and read by
    /// Restore and OnRebindCanceled. The modifier stays null for a plain binding, and RestorePath
    /// then does nothing with it.
    /// </summary>
    private string? _lastModifierPath;
    private string? _lastButtonPath;

    /// <summary>
    /// Forgets the rebinders and the flag without detaching the handler, so the next OnEnable
    /// attaches it to whatever InputSystem.Current is at that moment.
    /// </summary>
    internal static void ResetStatics()
    {
        s_rebinders.Clear();
        s_listening = false;
    }

    /// <summary>Names the action to rebind: only its name is used, to find the action of that name in the match controls.</summary>
    public InputAction? ActionReference
    {
        get => _actionReference;
        set
        {
            _actionReference = value;
            UpdateActionLabel();
            UpdateBindingDisplay();
        }
    }

    /// <summary>The id (GUID text) of the binding to rebind; <see cref="OverrideBindingId"/> when that one is set.</summary>
    public string BindingId
    {
        get => string.IsNullOrWhiteSpace(_overrideBindingId) ? _bindingId : _overrideBindingId;
        set
        {
            _bindingId = value ?? "";
            UpdateBindingDisplay();
        }
    }

    /// <summary>
    /// Takes precedence over the plain id as long as it is not blank; setting null or an empty text
    /// gives the plain id its effect back.
    /// </summary>
    public string OverrideBindingId
    {
        get => _overrideBindingId;
        set
        {
            _overrideBindingId = value ?? "";
            UpdateBindingDisplay();
        }
    }

    /// <summary>
    /// Handed to every lookup of a display string here, for the label as well as for the
    /// already-bound message.
    /// </summary>
    public DisplayStringOptions DisplayStringOptions
    {
        get => _displayStringOptions;
        set
        {
            _displayStringOptions = value;
            UpdateBindingDisplay();
        }
    }

    public RodiduText? ActionHeader
    {
        get => _actionHeader;
        set
        {
            _actionHeader = value;
            UpdateActionLabel();
        }
    }

    public RodiduText? BindingLabel
    {
        get => _bindingLabel;
        set
        {
            _bindingLabel = value;
            UpdateBindingDisplay();
        }
    }

    /// <summary>
    /// Optional: without an overlay the waiting text is written into the binding label, and a
    /// duplicate is refused without a message.
    /// </summary>
    public RodiduInputRebinderOverlay? RebinderOverlay { get; set; }

    /// <summary>The display was refreshed: the rebinder, the label (none for an unbound binding), the device layout and the control path.</summary>
    public event Action<RodiduInputRebinder, DynamicString?, string, string>? OnUpdateBindingUI;

    /// <summary>
    /// Raised after the exclusions are in place and just before the operation starts, so a listener
    /// can still adjust the operation.
    /// </summary>
    public event Action<RodiduInputRebinder, InputActionRebindingOperation>? OnStartRebind;
    public event Action<RodiduInputRebinder, InputActionRebindingOperation>? OnStopRebind;

    /// <summary>The rebinding under way, or none.</summary>
    public InputActionRebindingOperation? OngoingRebind { get; private set; }

    /// <summary>The shared match controls whose actions the rebinders change.</summary>
    [CallsGame("the rebinders change the game's match controls")]
    public static InputActionAsset MatchAsset => SlamfallControlsHandler.Controls.Asset;

    // The touch contacts are not rebound: they are the screen itself.
    [CallsGame("the rebinders change the game's match controls")]
    private static bool IsTouchContact(InputAction action) =>
        action == SlamfallControlsHandler.Controls.GameControls.PrimaryContact || action == SlamfallControlsHandler.Controls.GameControls.SecondaryContact;

    [CallsGame("every accepted change is saved with the game's match controls")]
    private static void SaveMatchBindings() => SlamfallControlsHandler.SaveControlBindings();

    /// <summary>Every enabled rebinder.</summary>
    public static IReadOnlyList<RodiduInputRebinder> EnabledRebinders => s_rebinders;

    // ---- resolving --------------------------------------------------------------------------

    /// <summary>The action of the match controls named like the referenced one, and the index of the configured binding.</summary>
    public bool ResolveActionAndBinding([NotNullWhen(true)] out InputAction? action, out int bindingIndex)
    {
        // The index is -1 on every failure, but the action can be non-null with a false result,
        // namely when the action exists and the id is blank or unknown. Callers must go by the
        // returned value.
        bindingIndex = -1;
        action = FindAction();
        if (action is null || string.IsNullOrWhiteSpace(BindingId)) return false;
        bindingIndex = IndexOfId(action, BindingId);
        return bindingIndex >= 0;
    }

    private InputAction? FindAction()
    {
        // The reference may be another instance of the action, so the name leads to the one in the
        // shared asset. The comparison is case-sensitive and the first match wins; without a name
        // or a match the result is null.
        var name = _actionReference?.Name;
        if (string.IsNullOrWhiteSpace(name)) return null;
        foreach (var action in MatchAsset.Actions)
            if (action.Name == name) return action;
        return null;
    }

    private static int IndexOfId(InputAction action, string id)
    {
        var bindings = action.Bindings;
        for (var i = 0; i < bindings.Count; i++)
            if (string.Equals(bindings[i].Id.ToString(), id.Trim().Trim('{', '}'), StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    // ---- composite helpers ------------------------------------------------------------------

    /// <summary>(modifier index, button index) of the binding at <paramref name="compositeIndex"/>: (-1, the index) for a plain binding.</summary>
    public static (int Modifier, int Button) GetCompositeIndices(IReadOnlyList<InputBinding> bindings, int compositeIndex)
    {
        // Walks the parts that follow the composite and stops at the first binding that is not a
        // part. With a composite at 2, its modifier at 3 and its button at 4 the result is (3, 4);
        // a plain binding at 2 followed by a non-part gives (-1, 2). A composite without a button
        // part gives its own index as the button. The index passed in must not be that of a part,
        // because the walk would then go on through its siblings.
        var modifier = -1;
        var button = compositeIndex;
        for (var i = compositeIndex + 1; i < bindings.Count && bindings[i].IsPartOfComposite; i++)
        {
            if (string.Equals(bindings[i].Name, "modifier", StringComparison.OrdinalIgnoreCase)) modifier = i;
            else if (string.Equals(bindings[i].Name, "button", StringComparison.OrdinalIgnoreCase)) button = i;
        }
        return (modifier, button);
    }

    /// <summary>The effective (modifier, button) paths of the binding; no modifier path for a plain binding.</summary>
    public static (string? Modifier, string? Button) GetCompositePaths(IReadOnlyList<InputBinding> bindings, int compositeIndex)
    {
        var (m, b) = GetCompositeIndices(bindings, compositeIndex);
        var modifier = m < 0 ? null : bindings[m].EffectivePath;
        // The range check covers an index outside the list, which GetCompositeIndices hands back
        // unchanged as the button.
        var button = b >= 0 && b < bindings.Count ? bindings[b].EffectivePath : null;
        return (modifier, button);
    }

    /// <summary>The index of the composite a part belongs to; -1 when there is none.</summary>
    public static int FindParentComposite(int partIndex, IReadOnlyList<InputBinding> bindings)
    {
        // Parts come after their composite, so the search goes backwards: from part 4 through 3 to
        // a composite at 2. It does not check that the start is a part, and a plain binding behind
        // some composite would find that one too, so callers test IsPartOfComposite first. An
        // index past the end starts at the last binding.
        for (var i = Math.Min(partIndex, bindings.Count - 1); i >= 0; i--)
            if (bindings[i].IsComposite) return i;
        return -1;
    }

    /// <summary>The action of the match controls holding a binding with the same id, and its index there.</summary>
    public static InputAction? FindActionForBinding(InputBinding binding, out int bindingIndex)
    {
        // Searches by id rather than by path, because two bindings can share a path, and a path
        // changes with its override.
        foreach (var action in MatchAsset.Actions)
        {
            bindingIndex = action.GetBindingIndex(binding.Id);
            if (bindingIndex >= 0) return action;
        }
        bindingIndex = -1;
        return null;
    }

    /// <summary>
    /// Overrides only the modifier part of a composite. A blank path is ignored, and a plain
    /// binding has no modifier, so it is just redrawn. Nothing is saved here.
    /// </summary>
    public void SetModifierPath(InputAction action, int bindingIndex, string? modifierPath)
    {
        if (string.IsNullOrWhiteSpace(modifierPath)) return;
        if (action.Bindings[bindingIndex].IsComposite)
        {
            var (m, _) = GetCompositeIndices(action.Bindings, bindingIndex);
            if (m >= 0) action.ApplyBindingOverride(m, modifierPath);
        }
        UpdateBindingDisplay();
    }

    public void SetButtonPath(InputAction action, int bindingIndex, string? buttonPath)
    {
        if (string.IsNullOrWhiteSpace(buttonPath))
        {
            RodiduDebug.LogError("RodiduInputRebinder.SetButtonPath(action, bindingIndex, modifierPath): ERROR! buttonPath must be non-null!");
            return;
        }
        // A composite without a button part yields its own index here, which the next check
        // rejects: an override belongs on a part or a plain binding, not on the composite entry.
        var target = action.Bindings[bindingIndex].IsComposite ? GetCompositeIndices(action.Bindings, bindingIndex).Button : bindingIndex;
        if (target < 0 || action.Bindings[target].IsComposite)
        {
            RodiduDebug.LogError(string.Format("RodiduInputRebinder.SetButtonPath(action, bindingIndex, modifierPath): ERROR! No valid button binding found for '{0}' at {1}!", action, target));
            return;
        }
        action.ApplyBindingOverride(target, buttonPath);
        UpdateBindingDisplay();
    }

    // ---- display ----------------------------------------------------------------------------

    /// <summary>The action's title: "generic_header" with the action's "controls_" text and no value.</summary>
    public void UpdateActionLabel()
    {
        if (_actionHeader.IsNull()) return;
        var action = FindAction();
        // The lower-case name has to agree with the spelling in ActionTitleStringKeys: an action
        // named PunchTL gives "controls_punchtl". Without an action the header gets an empty text
        // that is not looked up as a key.
        var title = action is null ? "" : ActionTitlePrefix + action.Name.ToLowerInvariant();
        _actionHeader.SetString(new DynamicString(GenericHeaderStringKey,
        [
            new DynamicStringSwap("{header}", title, withIsFromKey: action is not null),
            new DynamicStringSwap("{value}", "", withIsFromKey: false),
        ]));
    }

    /// <summary>Shows the binding's label and tells <see cref="OnUpdateBindingUI"/> which controls it leads to.</summary>
    public void UpdateBindingDisplay()
    {
        DynamicString? label = null;
        var deviceLayoutName = "";
        var controlPath = "";
        var action = FindAction();
        if (action is not null)
        {
            var index = string.IsNullOrWhiteSpace(BindingId) ? -1 : IndexOfId(action, BindingId);
            // A known action with an unknown binding leaves the label as it is and raises no
            // event, whereas a missing action goes on below and empties the label.
            if (index < 0 || index >= action.Bindings.Count) return;
            var (m, b) = GetCompositeIndices(action.Bindings, index);
            if (m < 0)
            {
                var display = action.GetBindingDisplayString(b, out deviceLayoutName, out controlPath, _displayStringOptions);
                // A blank display string gives no label at all, so listeners receive null and can
                // tell an unbound binding from a bound one.
                label = LabelKey(display);
            }
            else
            {
                var modifier = action.GetBindingDisplayString(m, out var modifierLayout, out var modifierPath, _displayStringOptions);
                var button = action.GetBindingDisplayString(b, out var buttonLayout, out var buttonPath, _displayStringOptions);
                // One layout name has to stand for both parts: the modifier's, or the button's
                // when the modifier is unbound and has none.
                deviceLayoutName = modifierLayout.Length > 0 ? modifierLayout : buttonLayout;
                // Both control paths travel in one string, modifier first, so a listener must
                // split at the semicolon. With one part unbound the semicolon is still there.
                controlPath = modifierPath + ";" + buttonPath;
                label = new DynamicString(CompositeLabelStringKey,
                [
                    new DynamicStringSwap("{modifier}", DisplayKey(modifier)),
                    new DynamicStringSwap("{button}", DisplayKey(button)),
                ]);
            }
        }
        if (_bindingLabel.IsAlive()) _bindingLabel.SetStringNoLog(label ?? DynamicString.FromString(""));
        OnUpdateBindingUI?.Invoke(this, label, deviceLayoutName, controlPath);
    }

    /// <summary>The string key of a display string: its snake case ("Up Arrow" gives "up_arrow").</summary>
    public static string DisplayKey(string displayString) => displayString.ToSnakeCase() ?? "";

    private static DynamicString? LabelKey(string displayString) =>
        string.IsNullOrWhiteSpace(displayString) ? null : new DynamicString(DisplayKey(displayString));

    // ---- rebinding --------------------------------------------------------------------------

    public void StartInteractiveRebind()
    {
        if (!ResolveActionAndBinding(out var action, out var index)) return;
        // A modifier left over from an earlier rebinding would otherwise stay excluded in this
        // one.
        _chosenModifierPath = null;
        (_lastModifierPath, _lastButtonPath) = GetCompositePaths(action.Bindings, index);
        if (action.Bindings[index].IsComposite)
        {
            // The composite entry itself takes no control, so listening begins at its first part;
            // a composite without parts is left alone.
            var first = index + 1;
            if (first >= action.Bindings.Count || !action.Bindings[first].IsPartOfComposite) return;
            PerformInteractiveRebind(action, first, allCompositeParts: true);
        }
        else PerformInteractiveRebind(action, index, allCompositeParts: false);
    }

    /// <summary>Cancels the rebinding under way (its cancel handling runs) and drops it.</summary>
    public void CancelRebind()
    {
        var operation = OngoingRebind;
        if (operation is null) return;
        // Cancel runs OnRebindCanceled, which normally clears OngoingRebind by itself. The
        // comparison below clears it only if it still holds this operation, so a different one put
        // there meanwhile is kept.
        operation.Cancel();
        operation.Dispose();
        if (OngoingRebind == operation) OngoingRebind = null;
    }

    /// <summary>Removes the binding's overrides (a composite's on all its parts), shows the default and saves.</summary>
    public void ResetToDefault()
    {
        if (!ResolveActionAndBinding(out var action, out var index)) return;
        // The overrides sit on the parts, so each part is cleared in turn up to the first binding
        // that belongs to no composite part.
        if (action.Bindings[index].IsComposite)
            for (var i = index + 1; i < action.Bindings.Count && action.Bindings[i].IsPartOfComposite; i++)
                action.RemoveBindingOverride(i);
        else action.RemoveBindingOverride(index);
        UpdateBindingDisplay();
        SaveMatchBindings();
    }

    private void PerformInteractiveRebind(InputAction action, int bindingIndex, bool allCompositeParts)
    {
        // Only one operation runs per rebinder, so one still under way is cancelled first, which
        // also restores its paths. The action is then switched off while its control is being
        // chosen; the cancel and the complete handling both switch it on again.
        CancelRebind();
        action.Disable();
        // Declared before the chain so that the two callbacks can capture it. It is assigned
        // before Start is called, so they see the operation and not null.
        InputActionRebindingOperation? operation = null;
        operation = action.PerformInteractiveRebinding(bindingIndex)
            .OnCancel(_ => OnRebindCanceled(operation!, action, bindingIndex))
            .OnComplete(_ => OnRebindComplete(operation!, action, bindingIndex, allCompositeParts));
        OngoingRebind = operation;
        var binding = action.Bindings[bindingIndex];
        // A part's key comes from its name, for example "binding_control_modifier"; a plain
        // binding is described as a button.
        var partKey = binding.IsPartOfComposite ? PartPrefix + binding.Name.ToLowerInvariant() : ButtonPartStringKey;
        var overlay = RebinderOverlay;
        if (overlay.IsNull())
        {
            if (_bindingLabel.IsAlive()) _bindingLabel.SetStringNoLog(new DynamicString(WaitingStringKey));
        }
        else
        {
            var message = operation.ExpectedControlType is null
                ? new DynamicString(GenericPromptStringKey)
                : new DynamicString(PromptStringKey,
                [
                    new DynamicStringSwap("{part}", partKey),
                    new DynamicStringSwap("{action}", ActionTitlePrefix + action.Name.ToLowerInvariant()),
                ]);
            overlay.DisplayPrompt(this, message);
        }
        foreach (var path in s_excludedPaths) operation.WithControlsExcluding(path);
        // While the second part of a composite is asked for, the control taken for the first is
        // refused, so one key cannot fill both roles.
        if (_chosenModifierPath is not null) operation.WithControlsExcluding(_chosenModifierPath);
        OnStartRebind?.Invoke(this, operation);
        operation.Start();
    }

    private void OnRebindCanceled(InputActionRebindingOperation operation, InputAction action, int bindingIndex)
    {
        var binding = action.Bindings[bindingIndex];
        // Cancelling at a later part must undo the earlier ones too: if the modifier was already
        // accepted and the player cancels at the button, both go back to the paths noted at the
        // start. Nothing has been saved by then, because saving waits for the last part.
        if (binding.IsPartOfComposite)
        {
            var parent = FindParentComposite(bindingIndex, action.Bindings);
            if (parent >= 0) Restore(action, parent);
        }
        else RestorePath(action, bindingIndex, _lastButtonPath);
        action.Enable();
        OnStopRebind?.Invoke(this, operation);
        HidePrompt();
        UpdateBindingDisplay();
        DropOperation(operation);
    }

    private void OnRebindComplete(InputActionRebindingOperation operation, InputAction action, int bindingIndex, bool allCompositeParts)
    {
        OnStopRebind?.Invoke(this, operation);
        action.Enable();
        HidePrompt();
        // Has to come before the next part starts: PerformInteractiveRebind begins with
        // CancelRebind, which would otherwise cancel and dispose the operation that has just
        // completed.
        DropOperation(operation);
        // For a composite at 2 with parts at 3 and 4, completing 3 asks for 4, and completing 4
        // finds no further part and goes on to the duplicate check. The check therefore sees the
        // whole combination, not a half-changed one.
        var next = bindingIndex + 1;
        if (allCompositeParts && next < action.Bindings.Count && action.Bindings[next].IsPartOfComposite)
        {
            // The modifier just chosen cannot also be the button.
            _chosenModifierPath = action.Bindings[bindingIndex].EffectivePath;
            PerformInteractiveRebind(action, next, allCompositeParts: true);
            return;
        }
        OnBindingComplete(action, bindingIndex);
        OnStopRebind?.Invoke(this, operation);
    }

    /// <summary>Refuses a duplicate (asking again) or saves the accepted binding at once.</summary>
    public void OnBindingComplete(InputAction action, int bindingIndex)
    {
        if (action.Bindings[bindingIndex].IsPartOfComposite)
        {
            // From here on the composite entry stands for the whole binding, because the duplicate
            // check compares modifier and button together and skips single parts.
            bindingIndex = FindParentComposite(bindingIndex, action.Bindings);
            if (bindingIndex < 0)
            {
                UpdateBindingDisplay();
                return;
            }
        }
        var duplicate = CheckForDuplicateBinding(action, bindingIndex);
        UpdateBindingDisplay();
        // After a refusal the old paths are back and a new rebinding has been asked for, so there
        // is no accepted change to save.
        if (!duplicate) SaveMatchBindings();
    }

    /// <summary>
    /// Whether another binding of the match controls (the same action's others included) uses the same controls in
    /// either role. A duplicate restores the old paths, shows the already-bound message and asks again.
    /// </summary>
    public bool CheckForDuplicateBinding(InputAction action, int bindingIndex)
    {
        // Goes back to the paths noted by the last StartInteractiveRebind and then restarts the
        // configured binding, so the arguments should name that same binding. The search ends at
        // the first match.
        var binding = action.Bindings[bindingIndex];
        var (modifier, button) = EntryPaths(action.Bindings, bindingIndex);
        foreach (var other in MatchAsset.Actions)
        {
            if (IsTouchContact(other)) continue;
            var bindings = other.Bindings;
            for (var i = 0; i < bindings.Count; i++)
            {
                var candidate = bindings[i];
                // The binding itself is recognised by its id, and parts are skipped because their
                // composite entry already speaks for them.
                if (candidate.Id == binding.Id || candidate.IsPartOfComposite) continue;
                var (otherModifier, otherButton) = EntryPaths(bindings, i);
                if (!SamePair(modifier, button, otherModifier, otherButton)) continue;
                ReportDuplicate(candidate);
                // The restore must precede the restart, which notes the current paths as the old
                // ones; the other way round the refused control would become the path a later
                // cancel returns to.
                Restore(action, bindingIndex);
                StartInteractiveRebind();
                return true;
            }
        }
        return false;
    }

    private static (string Modifier, string Button) EntryPaths(IReadOnlyList<InputBinding> bindings, int index)
    {
        // An empty modifier marks a plain binding, so a plain A key does not clash with Shift and
        // A: the buttons agree, but the modifiers "" and Shift do not.
        if (!bindings[index].IsComposite) return ("", bindings[index].EffectivePath);
        var (m, b) = GetCompositePaths(bindings, index);
        return (m ?? "", b ?? "");
    }

    // Equal, or the same two controls with the roles swapped; an unbound entry matches nothing.
    private static bool SamePair(string modifier, string button, string otherModifier, string otherButton)
    {
        // Without this check two unbound entries would count as equal, their paths all being
        // empty. With it, Shift as modifier and A as button match both the same pair and A as
        // modifier with Shift as button.
        if (button.Length == 0 && modifier.Length == 0) return false;
        return (PathEquals(button, otherButton) && PathEquals(modifier, otherModifier))
               || (PathEquals(button, otherModifier) && PathEquals(modifier, otherButton));
    }

    private static bool PathEquals(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private void ReportDuplicate(InputBinding other)
    {
        var overlay = RebinderOverlay;
        if (overlay.IsNull()) return;
        var otherAction = FindActionForBinding(other, out var otherIndex);
        if (otherAction is null) return;
        // The taken controls are named in capitals, in the language of the moment.
        var taken = string.Join(" + ", PartIndices(otherAction.Bindings, otherIndex)
            .Select(i => new DynamicString(DisplayKey(otherAction.GetBindingDisplayString(i, _displayStringOptions))).BuildString(withWarning: false)))
            .ToUpperInvariant();
        var message = new DynamicString(AlreadyBoundStringKey,
        [
            new DynamicStringSwap("{binding}", taken, withIsFromKey: false),
            new DynamicStringSwap("{action}", ActionTitlePrefix + otherAction.Name.ToLowerInvariant()),
        ]);
        overlay.DisplayAlreadyBound(message);
    }

    private static IEnumerable<int> PartIndices(IReadOnlyList<InputBinding> bindings, int index)
    {
        var (m, b) = GetCompositeIndices(bindings, index);
        // The modifier comes first, so the message names the controls in the usual reading order;
        // a plain binding yields just its own index.
        if (m >= 0) yield return m;
        yield return b;
    }

    private void Restore(InputAction action, int bindingIndex)
    {
        if (action.Bindings[bindingIndex].IsComposite)
        {
            var (m, b) = GetCompositeIndices(action.Bindings, bindingIndex);
            if (m >= 0) RestorePath(action, m, _lastModifierPath);
            if (b >= 0) RestorePath(action, b, _lastButtonPath);
        }
        else RestorePath(action, bindingIndex, _lastButtonPath);
    }

    // The default path comes back as no override at all, so the saved overrides hold only real changes.
    private static void RestorePath(InputAction action, int index, string? path)
    {
        // Null means that no path was noted for this role, so there is nothing to put back. An
        // empty path is a real value, an unbound control, and is restored like the others.
        if (path is null) return;
        if (path == action.Bindings[index].Path) action.RemoveBindingOverride(index);
        else action.ApplyBindingOverride(index, path);
    }

    private void HidePrompt()
    {
        var overlay = RebinderOverlay;
        if (overlay.IsAlive()) overlay.HidePrompt();
    }

    private void DropOperation(InputActionRebindingOperation operation)
    {
        // Clears the property only while it still holds this operation; a listener of OnStopRebind
        // may have put another one in its place.
        if (OngoingRebind == operation) OngoingRebind = null;
    }

    // ---- life cycle -------------------------------------------------------------------------

    protected virtual void SetEventListeners() { }
    protected virtual void ClearEventListeners() { }

    /// <summary>
    /// A subclass that overrides this pair has to call the base methods to keep the redraw on a
    /// change of control type, and must add and remove its listeners in matching pairs.
    /// </summary>
    protected virtual void SetDisableableEventListeners() => ControlTypeChanged.AddListener(OnControlTypeChanged, 0);

    protected virtual void ClearDisableableEventListeners() => ControlTypeChanged.RemoveListener(OnControlTypeChanged, 0);

    protected override void Awake()
    {
        if (!SceneStateController.isQuitting) SetEventListeners();
    }

    protected override void OnDestroy()
    {
        // While the game is quitting the life cycle methods do nothing, so they do not reach into
        // systems that may already be torn down.
        if (SceneStateController.isQuitting) return;
        ClearEventListeners();
        Tweens.Kill(this);
        Tweens.Kill(Transform);
    }

    protected override void OnEnable()
    {
        if (SceneStateController.isQuitting) return;
        // The first enabled rebinder attaches the shared handler. The check comes before the list
        // grows, as the count would otherwise never be zero here.
        if (s_rebinders.Count == 0 && !s_listening)
        {
            InputSystem.Current.ActionChange += OnActionChange;
            s_listening = true;
        }
        s_rebinders.Add(this);
        SetDisableableEventListeners();
        UpdateActionLabel();
        UpdateBindingDisplay();
    }

    protected override void OnDisable()
    {
        if (SceneStateController.isQuitting) return;
        // Dropped without its cancel or complete handling: the screen is going away.
        OngoingRebind?.Dispose();
        OngoingRebind = null;
        // Removal comes before the count, so the last rebinder to go is the one that detaches the
        // shared handler.
        s_rebinders.Remove(this);
        if (s_rebinders.Count == 0 && s_listening)
        {
            InputSystem.Current.ActionChange -= OnActionChange;
            s_listening = false;
        }
        ClearDisableableEventListeners();
    }

    private void OnControlTypeChanged(ControlTypeChanged gameEvent) => UpdateBindingDisplay();

    private static void OnActionChange(object changed, InputActionChange change)
    {
        if (change != InputActionChange.BoundControlsChanged) return;
        // Works on a copy, because a redraw raises OnUpdateBindingUI, and a listener that enables
        // or disables a rebinder would change the list during the loop.
        foreach (var rebinder in s_rebinders.ToArray())
        {
            var action = rebinder.FindAction();
            if (action is null) continue;
            // The change can be reported for a single action, a whole map or the entire asset; a
            // rebinder is concerned when its action is that action or lies within that map or
            // asset.
            var concerned = changed switch
            {
                InputAction a => a == action,
                InputActionMap m => action.Map == m,
                InputActionAsset asset => action.Map.Asset == asset,
                _ => false,
            };
            if (concerned) rebinder.UpdateBindingDisplay();
        }
    }
}
