namespace Engine.Input;

public enum InputActionType
{
    /// <summary>Started when actuated, performed on every change, canceled when back at rest.</summary>
    Value,

    /// <summary>Started and performed when pressed past the press point, canceled when let go.</summary>
    Button,

    /// <summary>Performed on every change of any bound control; a "Press" interaction gives it button phases.</summary>
    PassThrough,
}
