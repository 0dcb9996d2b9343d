using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter began a special.</summary>
public class SpecialStarted : AAttackStartedEvent<SpecialStarted>
{
    public SpecialStarted(ACharacter character, EventPosition position, int attackIndex, float timeToEvent)
        : base(character, position, attackIndex, timeToEvent) => Name = "ACharacterSpecialStarted";

    /// <summary>Dispatches the start from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, EventPosition position, int attackIndex, float timeToEvent)
    {
        var e = TakeSpare() ?? new SpecialStarted(character, position, attackIndex, timeToEvent);
        e.Fill(character, position, attackIndex, timeToEvent);
        e.DispatchAsSpare();
    }

    public override StatModifySource AttackSource => StatModifySource.Special;
}
