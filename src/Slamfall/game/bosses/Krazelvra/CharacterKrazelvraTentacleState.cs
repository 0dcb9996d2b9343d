using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.Krazelvra;

/// <summary>Where a tentacle of the sea monster is: in reach, pulled back out of reach, or under water.</summary>
public enum TentacleBackgroundState
{
    Invalid = -1,
    Foreground = 0,
    Background = 1,
    Submerged = 2,
}

/// <summary>One tentacle of the sea monster: a track of her skeleton, the attack it throws in the combo, its windows and daze.</summary>
public class CharacterKrazelvraTentacleState
{
    /// <summary>Stands for no tentacle at all (a position that is not one of the four corners).</summary>
    public static readonly CharacterKrazelvraTentacleState invalid = new(EventPosition.neutral, -1)
    {
        AttackIndex = -1,
        BackgroundState = TentacleBackgroundState.Invalid,
    };

    public CharacterKrazelvraTentacleState(EventPosition position, int trackIndex)
    {
        Position = position;
        TrackIndex = trackIndex;
    }

    public EventPosition Position { get; }

    public int TrackIndex { get; }

    /// <summary>The tentacle attack it throws in the current combo; -1 once countered in it.</summary>
    public int AttackIndex { get; set; }

    public TentacleBackgroundState BackgroundState { get; set; } = TentacleBackgroundState.Foreground;

    public bool IsVulnerable { get; set; }

    public bool IsTell { get; set; }

    public bool IsDazed { get; set; }

    public bool IsValid => TrackIndex >= 0;

    public override string ToString() => $"Tentacle[{Position}, track {TrackIndex}, attack {AttackIndex}, {BackgroundState}]";
}
