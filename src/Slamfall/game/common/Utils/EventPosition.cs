using System.Numerics;
using Rodidu.Utils.Random;
using Slamfall.Utils.Extensions;

namespace Slamfall.Utils;

/// <summary>
/// The direction of a punch, block, dodge, special or tap. Equality is loose: a NEUTRAL axis matches any value
/// of that axis, so it is not transitive (upper-left equals left, left equals lower-left, upper-left does not
/// equal lower-left), and the hash follows the exact pair. Never key a dictionary or set by positions without
/// <see cref="EventPositionExactComparer"/>; use <see cref="ExactlyEquals(EventPosition)"/> for strict tests.
/// </summary>
public struct EventPosition : IEquatable<EventPosition>
{
    public static readonly EventPosition neutral = new(VerticalPosition.NEUTRAL, HorizontalPosition.NEUTRAL);
    public static readonly EventPosition upper = new(VerticalPosition.UPPER, HorizontalPosition.NEUTRAL);
    public static readonly EventPosition lower = new(VerticalPosition.LOWER, HorizontalPosition.NEUTRAL);
    public static readonly EventPosition upperLeft = new(VerticalPosition.UPPER, HorizontalPosition.LEFT);
    public static readonly EventPosition left = new(VerticalPosition.NEUTRAL, HorizontalPosition.LEFT);
    public static readonly EventPosition lowerLeft = new(VerticalPosition.LOWER, HorizontalPosition.LEFT);
    public static readonly EventPosition upperRight = new(VerticalPosition.UPPER, HorizontalPosition.RIGHT);
    public static readonly EventPosition right = new(VerticalPosition.NEUTRAL, HorizontalPosition.RIGHT);
    public static readonly EventPosition lowerRight = new(VerticalPosition.LOWER, HorizontalPosition.RIGHT);
    public static readonly EventPosition defaultSpecial = upperRight;
    public static readonly EventPosition defaultBlock = neutral;

    public VerticalPosition verticalPosition;
    public HorizontalPosition horizontalPosition;

    public EventPosition(HorizontalPosition horizontal) : this(VerticalPosition.NEUTRAL, horizontal) { }

    public EventPosition(VerticalPosition vertical) : this(vertical, HorizontalPosition.NEUTRAL) { }

    public EventPosition(VerticalPosition vertical, HorizontalPosition horizontal)
    {
        verticalPosition = vertical;
        horizontalPosition = horizontal;
    }

    /// <summary>The quadrant of a screen point measured from the centre; a point on an axis counts as left or low.</summary>
    public EventPosition(Vector2 fromCentre)
        : this(fromCentre.Y > 0f ? VerticalPosition.UPPER : VerticalPosition.LOWER, fromCentre.X > 0f ? HorizontalPosition.RIGHT : HorizontalPosition.LEFT) { }

    public readonly bool Equals(EventPosition other) => Equals(other.verticalPosition) && Equals(other.horizontalPosition);

    public readonly bool Equals(VerticalPosition other) => other == VerticalPosition.NEUTRAL || verticalPosition == VerticalPosition.NEUTRAL || other == verticalPosition;

    public readonly bool Equals(HorizontalPosition other) => other == HorizontalPosition.NEUTRAL || horizontalPosition == HorizontalPosition.NEUTRAL || other == horizontalPosition;

    public override readonly bool Equals(object? obj) => obj is EventPosition other && Equals(other);

    public readonly bool ExactlyEquals(EventPosition other) => verticalPosition == other.verticalPosition && horizontalPosition == other.horizontalPosition;

    public readonly bool ExactlyEquals(VerticalPosition other) => verticalPosition == other;

    public readonly bool ExactlyEquals(HorizontalPosition other) => horizontalPosition == other;

    /// <summary>The hash of the exact pair: loosely equal positions may hash apart.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(verticalPosition, horizontalPosition);

    /// <summary>Replaces the vertical axis of this position and returns it.</summary>
    public EventPosition Set(VerticalPosition other)
    {
        verticalPosition = other;
        return this;
    }

    public readonly EventPosition Invert() => new(verticalPosition.Invert(), horizontalPosition.Invert());

    public readonly EventPosition InvertVertical() => new(verticalPosition.Invert(), horizontalPosition);

    public readonly EventPosition InvertHorizontal() => new(verticalPosition, horizontalPosition.Invert());

    /// <summary>The same height, left or right at even odds.</summary>
    public readonly EventPosition RandomHorizontal() =>
        new(verticalPosition, RodiduRandom.RandomChance(50f) ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT);

    public override readonly string ToString() => $"EventPosition[{verticalPosition}, {horizontalPosition}]";

    public static implicit operator VerticalPosition(EventPosition position) => position.verticalPosition;

    public static implicit operator HorizontalPosition(EventPosition position) => position.horizontalPosition;

    public static implicit operator EventPosition(VerticalPosition vertical) => new(vertical);

    public static implicit operator EventPosition(HorizontalPosition horizontal) => new(horizontal);

    public static bool operator ==(EventPosition a, EventPosition b) => a.Equals(b);

    public static bool operator !=(EventPosition a, EventPosition b) => !a.Equals(b);

    public static bool operator ==(EventPosition a, VerticalPosition b) => a.Equals(b);

    public static bool operator !=(EventPosition a, VerticalPosition b) => !a.Equals(b);

    public static bool operator ==(VerticalPosition a, EventPosition b) => b.Equals(a);

    public static bool operator !=(VerticalPosition a, EventPosition b) => !b.Equals(a);

    public static bool operator ==(EventPosition a, HorizontalPosition b) => a.Equals(b);

    public static bool operator !=(EventPosition a, HorizontalPosition b) => !a.Equals(b);

    public static bool operator ==(HorizontalPosition a, EventPosition b) => b.Equals(a);

    public static bool operator !=(HorizontalPosition a, EventPosition b) => !b.Equals(a);
}
