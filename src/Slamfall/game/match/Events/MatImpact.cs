using Rodidu.Events;

namespace Slamfall.Match.Events;

/// <summary>A falling opponent's body hits the mat; the camera jolts unless the impact is silent.</summary>
public sealed class MatImpact : AGameEvent<MatImpact>
{
    public MatImpact(bool silent)
    {
        Name = "MatImpact";
        IsSilent = silent;
    }

    public bool IsSilent { get; private set; }

    /// <summary>Dispatches the impact from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(bool silent)
    {
        var e = TakeSpare() ?? new MatImpact(silent);
        e.IsSilent = silent;
        e.DispatchAsSpare();
    }
}
