/*
 * Carries the round number and controller to listeners; a null controller stays null, without a
 * scene search.
 */
using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The round is over.</summary>
public sealed class RoundEnd : MatchEvent<RoundEnd>
{
    public RoundEnd(Behaviour? controller, int round) : base(controller)
    {
        Name = "RoundEnd";
        Round = round;
    }

    public int Round { get; }
}
