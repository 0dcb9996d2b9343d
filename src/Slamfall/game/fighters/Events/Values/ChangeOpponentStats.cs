using System.Numerics;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The dispatcher changes its opponent's values by the vector; every other fighter applies it, without its own factors when told to.</summary>
public class ChangeOpponentStats : ACharacterEvent<ChangeOpponentStats>
{
    public ChangeOpponentStats(ACharacter character, EventPosition position, int attackIndex, Vector3 statChanges,
        StatModifySource source = StatModifySource.Draining, bool ignoreFactors = false) : base(character)
    {
        Name = "ACharacterChangeOpponentStat";
        Position = position;
        AttackIndex = attackIndex;
        StatChanges = statChanges;
        Source = source;
        IgnoreFactors = ignoreFactors;
    }

    public EventPosition Position { get; }

    public int AttackIndex { get; }

    public Vector3 StatChanges { get; }

    public StatModifySource Source { get; }

    public bool IgnoreFactors { get; }
}
