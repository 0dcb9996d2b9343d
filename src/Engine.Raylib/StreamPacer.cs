namespace Engine.Raylib;

/// <summary>
/// How far the sound pushed to the device runs ahead of the clock, in frames. Each frame adds the real time played;
/// a block may go out while the sound ahead is less than one block, and never more than two blocks of lead build
/// up however long a frame took, so a stall is not paid back as a burst of mixing.
/// </summary>
internal sealed class StreamPacer
{
    private readonly int _rate;
    private readonly int _block;
    private double _due;

    public StreamPacer(int rate, int block)
    {
        _rate = rate;
        _block = block;
        // A new stream is primed with two blocks before anything has played.
        _due = 2.0 * block;
    }

    /// <summary>
    /// True when another block should be pushed. <paramref name="elapsedSeconds"/> is the frame's real time on the
    /// first call of a frame and 0 on the calls after it.
    /// </summary>
    public bool Wants(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) _due = Math.Min(_due + elapsedSeconds * _rate, 2.0 * _block);
        return _due > 0;
    }

    public void Submitted(int frames) => _due -= frames;
}
