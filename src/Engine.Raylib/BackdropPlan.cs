namespace Engine.Raylib;

/// <summary>
/// When the picture of a frame's unchanged leading commands (see <see cref="UnchangedPrefix"/>) is kept, and when the
/// kept one is shown instead of drawing them. A picture is kept once the unchanged run has stayed the same length two
/// frames in a row, so a run that changes every frame costs no copies; it is shown while its commands stay unchanged.
/// </summary>
internal sealed class BackdropPlan
{
    private int _lastUnchanged = -1;

    /// <summary>How many leading commands the kept picture holds; 0 for none.</summary>
    public int Kept { get; private set; }

    /// <summary>
    /// For a frame whose first <paramref name="unchanged"/> commands are the last frame's: how many to take from the kept
    /// picture (0: draw them all), and after how many to keep the picture of the frame so far (-1: none).
    /// </summary>
    public (int Reuse, int KeepAt) For(int unchanged)
    {
        if (Kept > unchanged) Kept = 0;
        var keepAt = unchanged > Kept && unchanged == _lastUnchanged ? unchanged : -1;
        _lastUnchanged = unchanged;
        return (Kept, keepAt);
    }

    /// <summary>The picture of the first <paramref name="commands"/> commands was kept.</summary>
    public void Keep(int commands) => Kept = commands;
}
