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

    public bool IsSilent { get; }
}
