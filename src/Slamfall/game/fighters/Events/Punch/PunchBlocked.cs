using System.Numerics;
using Engine.Skeleton;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>Answer: the punch was blocked, perfectly or not.</summary>
public class PunchBlocked : ABlockedAnswerEvent<PunchBlocked>
{
    private const string EventName = "ACharacterPunchBlocked";

    public PunchBlocked(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex, EventPosition blockPosition,
        bool perfectBlocked, Vector3 statChanges)
        : base(character, track, attackPosition, attackIndex, blockPosition, perfectBlocked, statChanges) => Name = EventName;

    public PunchBlocked(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex, EventPosition blockPosition,
        bool perfectBlocked)
        : this(character, track, attackPosition, attackIndex, blockPosition, perfectBlocked, CharacterStatConstants.PunchBlockStatChanges) { }

    public PunchBlocked(PunchHitCheck gameEvent, EventPosition blockPosition, bool perfectBlocked)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, blockPosition, perfectBlocked,
            FromCheck(CharacterStatConstants.PunchBlockStatChanges, gameEvent.StatChanges)) { }

    public PunchBlocked(PunchHitCheck gameEvent, EventPosition blockPosition, bool perfectBlocked, Vector3 statChanges)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, blockPosition, perfectBlocked, statChanges) { }

    /// <summary>As <see cref="PunchHit.Raise"/>, for a block.</summary>
    public static void Raise(PunchHitCheck check, EventPosition blockPosition, bool perfectBlocked, Vector3? statChanges = null)
    {
        var changes = statChanges ?? FromCheck(CharacterStatConstants.PunchBlockStatChanges, check.StatChanges);
        var e = TakeSpare() ?? new PunchBlocked(check, blockPosition, perfectBlocked, changes);
        e.Fill(check.Character, check.Track, check.Position, check.AttackIndex, blockPosition, perfectBlocked, changes);
        e.DispatchAsSpare();
    }

    public override StatModifySource AttackSource => StatModifySource.Punch;
}
