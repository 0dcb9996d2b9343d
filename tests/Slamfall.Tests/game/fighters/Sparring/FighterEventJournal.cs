using Rodidu.Events;
using Slamfall.Characters.Events;

namespace Slamfall.Tests.Game.Fighters.Sparring;

/// <summary>Writes down every fighter event as "Event(fighter)", in dispatch order, heard at a priority above the fighters'.</summary>
public sealed class FighterEventJournal
{
    public readonly List<string> Lines = new();

    public static FighterEventJournal Follow()
    {
        var journal = new FighterEventJournal();
        journal.Hear<PunchStarted>(); journal.Hear<PunchHitCheck>(); journal.Hear<PunchHit>(); journal.Hear<PunchBlocked>();
        journal.Hear<PunchMissed>(); journal.Hear<PunchEnded>(); journal.Hear<HealthChanged>(); journal.Hear<FallingDown>();
        journal.Hear<KnockedDown>(); journal.Hear<GettingBackUp>(); journal.Hear<GotBackUp>(); journal.Hear<KnockedOut>();
        return journal;
    }

    /// <summary>The lines about one event kind, or about one fighter.</summary>
    public IEnumerable<string> Of(string prefixOrFighter) => Lines.Where(l => l.StartsWith(prefixOrFighter, StringComparison.Ordinal) || l.Contains("(" + prefixOrFighter + ")"));

    private void Hear<T>() where T : ACharacterEvent<T> =>
        AGameEvent<T>.AddListener(e => Lines.Add(typeof(T).Name + "(" + e.Character.GameObject.Name + ")"), 10);
}
