namespace Slamfall.Utils;

/// <summary>
/// Reads and writes a value of data that may be missing: with none, a read gives <c>none</c> and a write is dropped.
/// The accessors are meant to be static lambdas, so a call allocates nothing.
/// </summary>
public static class OptionalData
{
    public static T Read<TData, T>(TData? data, Func<TData, T> read, T none) where TData : class =>
        data is { } present ? read(present) : none;

    public static void Write<TData, T>(TData? data, Action<TData, T> write, T value) where TData : class
    {
        if (data is { } present) write(present, value);
    }
}
