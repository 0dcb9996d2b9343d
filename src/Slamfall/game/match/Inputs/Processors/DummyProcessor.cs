using System.Numerics;
using Engine.Input;

namespace Slamfall.Inputs.Processors;

/// <summary>Leaves the value as it is; its fields show every kind of processor parameter in the binding editor.</summary>
public sealed class DummyProcessor : InputProcessor
{
    public int IntegerTest = 1;
    public float floatTest = 1f;
    public bool boolTest;
    public int uninitializedTest;
    public Vector3 vector3Test = Vector3.Zero;

    public void SetIntegerTest(int value) => IntegerTest = value;

    public override float Process(float value) => value;
}
