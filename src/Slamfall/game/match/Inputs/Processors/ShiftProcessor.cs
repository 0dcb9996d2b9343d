using Engine.Input;

namespace Slamfall.Inputs.Processors;

/// <summary>Adds <see cref="shift"/> to the value.</summary>
public sealed class ShiftProcessor : InputProcessor
{
    public float shift = 1f;

    public override float Process(float value) => value + shift;
}
