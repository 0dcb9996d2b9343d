namespace Slamfall.Characters.Opponents;

/// <summary>A value seen as <typeparamref name="T"/>, cast again only when the value changes; none when it is of another kind.</summary>
internal struct TypedView<T> where T : class
{
    private T? _typed;

    public T? Of(object? value)
    {
        if (!ReferenceEquals(_typed, value)) _typed = value as T;
        return _typed;
    }
}
