using Engine.Hosting;
using Engine.Rendering;

namespace Slamfall.VisualTests;

/// <summary>
/// A backend whose clock moves one sixtieth of a second per presented frame, so two builds draw the same frames and
/// their screenshots can be compared pixel for pixel. Its frame times mean nothing.
/// </summary>
public sealed class SteppedBackend(IBackend inner) : WrappedBackend(inner)
{
    private const double Step = 1.0 / 60.0;
    private double _clock;

    public override double Clock => _clock;

    public override void Present(DrawList list)
    {
        Inner.Present(list);
        _clock += Step;
    }

    public override void Wait(double seconds) => Inner.Wait(0.0);
}
