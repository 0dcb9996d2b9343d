namespace Engine.Hosting;

/// <summary>
/// Thrown by <see cref="IBackend.Open"/> when there is no display to open a window on. Nothing has touched the
/// window when it is thrown, so the program can say why and stop instead of crashing in the native library.
/// </summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException(string reason) : base(reason)
    {
    }
}
