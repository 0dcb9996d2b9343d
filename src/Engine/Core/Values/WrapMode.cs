namespace Engine.Core;

/// <summary>What an <see cref="AnimationCurve"/> gives for times before its first or after its last key.</summary>
public enum WrapMode : byte
{
    /// <summary>The end key's value.</summary>
    Once,
    /// <summary>The curve repeats.</summary>
    Loop,
}
