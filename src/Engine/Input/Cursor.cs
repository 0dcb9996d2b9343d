namespace Engine.Input;

/// <summary>
/// The mouse pointer's visibility, applied by the window backend. The pointer is never locked or captured: a
/// desktop player keeps it for the rest of the desktop whatever device they play with.
/// </summary>
public static class Cursor
{
    public static bool Visible { get; set; } = true;
}
