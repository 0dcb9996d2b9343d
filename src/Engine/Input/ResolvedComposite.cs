using System.Numerics;

namespace Engine.Input;

/// <summary>A composite binding with the controls of each part, evaluated once per frame before the plain bindings.</summary>
internal sealed class ResolvedComposite
{
    private readonly List<(int Part, InputControl Control, InputProcessor[] Processors)> _parts = new();

    public ResolvedComposite(InputBinding binding, InputBindingComposite composite, InputProcessor[] processors)
    {
        Binding = binding;
        Composite = composite;
        Processors = processors;
    }

    public InputBinding Binding { get; }
    public InputBindingComposite Composite { get; }
    public InputProcessor[] Processors { get; }
    public float Value { get; private set; }
    public Vector2 Vector { get; private set; }

    /// <summary>Whether this frame's evaluation gave another value than the last one.</summary>
    public bool Changed { get; private set; }

    /// <summary>The part control that actuated the composite last ("z" of up arrow + z), or null.</summary>
    public InputControl? Control { get; private set; }

    public void AddPart(int part, InputControl control, InputProcessor[] processors) => _parts.Add((part, control, processors));

    public float PartValue(int part)
    {
        var best = 0f;
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].Part != part) continue;
            var v = MathF.Abs(InputRegistry.Apply(_parts[i].Processors, _parts[i].Control.Value));
            if (v > best) best = v;
        }
        return best;
    }

    public bool PartPressedThisFrame(int part)
    {
        for (var i = 0; i < _parts.Count; i++)
            if (_parts[i].Part == part && _parts[i].Control.WasPressedThisFrame) return true;
        return false;
    }

    public void Evaluate()
    {
        var context = new InputBindingCompositeContext(this);
        var wasActuated = Value >= InputControl.PressPoint;
        var previous = Vector;
        if (Composite.IsVector)
        {
            Vector = InputRegistry.Apply(Processors, Composite.ReadVector(context));
            Value = Vector.Length();
        }
        else
        {
            Value = InputRegistry.Apply(Processors, Composite.ReadValue(context));
            Vector = new Vector2(Value, 0f);
        }
        Changed = Vector != previous;
        Control = null;
        for (var i = 0; i < _parts.Count; i++)
        {
            if (!_parts[i].Control.IsPressed) continue;
            Control = _parts[i].Control;
            if (Composite.ChordButtonPart == 0 || _parts[i].Part == Composite.ChordButtonPart) break;
        }
        // A chord that fires takes its button from the plain bindings until the button is let go.
        var chord = Composite.ChordButtonPart;
        if (chord == 0 || wasActuated || Value < InputControl.PressPoint) return;
        for (var i = 0; i < _parts.Count; i++)
            if (_parts[i].Part == chord && _parts[i].Control.IsPressed) _parts[i].Control.IsConsumed = true;
    }
}
