/*
 * Turns four button parts, read through the context, into a direction of length zero or about one.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Four buttons as a direction: right minus left, up minus down; diagonals are normalised.</summary>
public sealed class Vector2Composite : InputBindingComposite
{
    /// <summary>
    /// These hold part numbers for the context, not button states.
    /// </summary>
    public int up;
    public int down;
    public int left;
    public int right;

    public override bool IsVector => true;

    public override float ReadValue(in InputBindingCompositeContext context) => ReadVector(context).Length();

    public override Vector2 ReadVector(in InputBindingCompositeContext context)
    {
        // Opposite buttons held together cancel to 0.
        var v = new Vector2(
            (context.ReadValueAsButton(right) ? 1f : 0f) - (context.ReadValueAsButton(left) ? 1f : 0f),
            (context.ReadValueAsButton(up) ? 1f : 0f) - (context.ReadValueAsButton(down) ? 1f : 0f));
        // Up plus right, (1, 1), becomes about (0.71, 0.71); zero skips Normalize, which would
        // give NaN.
        return v.X != 0f && v.Y != 0f ? Vector2.Normalize(v) : v;
    }
}
