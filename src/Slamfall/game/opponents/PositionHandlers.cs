using Engine.Skeleton;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// Clip handlers that act on a position (or a side), each made the first time its exact position is asked for and
/// kept: an opponent that hangs one on its clips at every attack makes none after the first few.
/// </summary>
public sealed class PositionHandlers(Func<EventPosition, Action<TrackEntry>> make)
{
    private const int Kinds = 3;

    private readonly Action<TrackEntry>?[] _made = new Action<TrackEntry>?[Kinds * Kinds];

    public Action<TrackEntry> For(EventPosition position)
    {
        var vertical = (int)position.verticalPosition;
        var horizontal = (int)position.horizontalPosition;
        if (vertical >= Kinds || horizontal >= Kinds) return make(position);
        return _made[vertical * Kinds + horizontal] ??= make(position);
    }

    public Action<TrackEntry> For(HorizontalPosition side) => For(new EventPosition(side));
}
