/*
 * Records what each of the boss's tentacles is doing and moves it between its layers.
 * GetTentacleState is the way in by position: it finds or makes the record, and the callers then
 * read or change its flags, attack index or layer. The moves play or queue clips on the corner's
 * skeleton track and note the new layer, so clip and record have to change together. Setting or
 * moving all four walks KrazelvraClips.Corners, while the clearing methods and the Any queries
 * walk only the records made so far. ResetAttackFlags also resets the scream flag and the state
 * machine's combo states.
 */
using Engine.Skeleton;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Her four tentacles: one record each, made on first use, and their moves between the foreground (in reach), the
// background (pulled back) and under water. The operations on all four go lower-left, lower-right, upper-left, upper-right.
public partial class CharacterKrazelvra
{
    /// <summary>2 lower-left, 3 lower-right, 4 upper-left, 5 otherwise (loose equality: a neutral position gives 2).</summary>
    public static int GetTentacleTrackIndex(EventPosition position)
    {
        // The order of the tests decides the result, because loose equality lets a position with a
        // neutral axis match more than one corner. A caller that needs a real corner has to check
        // for neutral first, as GetTentacleState does.
        if (position == EventPosition.lowerLeft) return TentacleBLTrackIndex;
        if (position == EventPosition.lowerRight) return TentacleBRTrackIndex;
        if (position == EventPosition.upperLeft) return TentacleTLTrackIndex;
        return TentacleTRTrackIndex;
    }

    /// <summary>The tentacles made so far, in the order they were first used.</summary>
    public IReadOnlyList<CharacterKrazelvraTentacleState> TentacleStates => _tentacleStates;

    /// <summary>The record of a corner, made on first use; the invalid record (and an error) for any other position.</summary>
    public CharacterKrazelvraTentacleState GetTentacleState(EventPosition position)
    {
        // One neutral axis is enough to refuse, since such a position names no single tentacle.
        // Without this test GetTentacleTrackIndex would still hand out a track, and an extra
        // record would share it with a real corner.
        if (position.verticalPosition == VerticalPosition.NEUTRAL || position.horizontalPosition == HorizontalPosition.NEUTRAL)
        {
            if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra)
                + ".GetTentacleState({0}): ERROR! HERE! Attempting to get Tentacle State for invalid tentacle position!", position));
            // Callers get a record and not null, so plain reads work without a check; the setters
            // test IsValid first, so that this record keeps its own values.
            return CharacterKrazelvraTentacleState.invalid;
        }
        foreach (var tentacle in _tentacleStates)
            if (tentacle.Position.ExactlyEquals(position)) return tentacle;
        var created = new CharacterKrazelvraTentacleState(position, GetTentacleTrackIndex(position));
        // Even a plain query can add a record here, so a corner must not be asked for the first
        // time while _tentacleStates is being enumerated: the enumeration would throw at its next
        // step.
        _tentacleStates.Add(created);
        return created;
    }

    public void SetTentacleVulnerable(EventPosition position, bool value)
    {
        var t = GetTentacleState(position);
        if (t.IsValid) t.IsVulnerable = value;
    }

    public void SetTentacleTell(EventPosition position, bool value)
    {
        var t = GetTentacleState(position);
        if (t.IsValid) t.IsTell = value;
    }

    public void SetTentacleDazed(EventPosition position, bool value)
    {
        var t = GetTentacleState(position);
        if (t.IsValid) t.IsDazed = value;
    }

    public bool GetTentacleVulnerable(EventPosition position) => GetTentacleState(position).IsVulnerable;

    public bool GetTentacleTell(EventPosition position) => GetTentacleState(position).IsTell;

    public bool GetTentacleDazed(EventPosition position) => GetTentacleState(position).IsDazed;

    /// <summary>
    /// Asks only the records already made; with none made the answer is false.
    /// </summary>
    public bool AnyTentacleVulnerable => Any(static t => t.IsVulnerable);

    public bool AnyTentacleTell => Any(static t => t.IsTell);

    public bool AnyTentacleDazed => Any(static t => t.IsDazed);

    public void ClearAllTentacleVulnerables()
    {
        // Walks the list without a lookup, so clearing makes no new records.
        foreach (var t in _tentacleStates) t.IsVulnerable = false;
    }

    public void ClearAllTentacleTells()
    {
        foreach (var t in _tentacleStates) t.IsTell = false;
    }

    public void ClearAllTentacleDazes()
    {
        foreach (var t in _tentacleStates) t.IsDazed = false;
    }

    /// <summary>
    /// A negative index marks a countered tentacle: BackgroundTentacle and ResetTentacle test for
    /// it to decide whether the recovery clip has to come first.
    /// </summary>
    public int GetTentacleAttackIndex(EventPosition position) => GetTentacleState(position).AttackIndex;

    public void SetTentacleAttackIndex(EventPosition position, int index)
    {
        var t = GetTentacleState(position);
        if (t.IsValid) t.AttackIndex = index;
    }

    public TentacleBackgroundState GetTentacleBackgroundState(EventPosition position) => GetTentacleState(position).BackgroundState;

    /// <summary>
    /// Changes the record only and plays no clip, so the caller has to make the picture match.
    /// </summary>
    public void SetTentacleBackgroundState(EventPosition position, TentacleBackgroundState state)
    {
        var t = GetTentacleState(position);
        if (t.IsValid) t.BackgroundState = state;
    }

    public void SetTentaclesBackgroundState(TentacleBackgroundState state)
    {
        // Looks each corner up, so a record that does not exist yet is made and gets the state
        // too.
        foreach (var corner in KrazelvraClips.Corners) SetTentacleBackgroundState(corner, state);
    }

    public void ResetTentacleAttackFlags(EventPosition position)
    {
        // The layer is left alone. Zeroing the index also drops the mark of a counter, so a
        // recovery clip is played only if ResetTentacle or BackgroundTentacle runs before this.
        var t = GetTentacleState(position);
        if (!t.IsValid) return;
        t.AttackIndex = 0;
        t.IsVulnerable = false;
        t.IsTell = false;
        t.IsDazed = false;
    }

    /// <summary>Every attack and special starts clean: no combo, no tentacle countered or dazed, no scream.</summary>
    public void ResetAttackFlags()
    {
        _lastTentaclePosition = EventPosition.neutral;
        foreach (var corner in KrazelvraClips.Corners) ResetTentacleAttackFlags(corner);
        _isScreaming = false;
        StateMachine?.ResetTentacleComboStates();
    }

    private bool Any(Func<CharacterKrazelvraTentacleState, bool> flag)
    {
        foreach (var t in _tentacleStates)
            if (flag(t)) return true;
        return false;
    }

    // ---- moving between the layers ------------------------------------------------------------------------------------

    /// <summary>Pulls an in-reach tentacle back out of reach (a countered one first recovers from its daze).</summary>
    public void BackgroundTentacle(EventPosition position)
    {
        var t = GetTentacleState(position);
        // A repeated call finds the tentacle in the background and returns, so the clips are not
        // queued twice; one under water stays there.
        if (t.BackgroundState != TentacleBackgroundState.Foreground) return;
        if (t.AttackIndex < 0)
        {
            // With index -1 the recovery plays now and the pull-back waits behind it; with index 0
            // the pull-back starts at once. The background idle is queued last in both cases.
            PlayTentacleDazedToIdleAnimation(position);
            AddTentacleBackgroundStartAnimation(position);
        }
        else PlayTentacleBackgroundStartAnimation(position);
        AddTentacleBackgroundIdleAnimation(position);
        // Set while the clips are still running, so queries see the layer the tentacle is heading
        // for, not the one on screen.
        t.BackgroundState = TentacleBackgroundState.Background;
    }

    public void BackgroundTentacles()
    {
        foreach (var corner in KrazelvraClips.Corners) BackgroundTentacle(corner);
    }

    /// <summary>The two tentacles outside the knot: lower-right and upper-left for a tangle on the left, else lower-left and upper-right.</summary>
    public void BackgroundNonTangledTentacles(HorizontalPosition horizontal)
    {
        // A neutral side takes the else branch, as the right side does.
        if (horizontal == HorizontalPosition.LEFT)
        {
            BackgroundTentacle(EventPosition.lowerRight);
            BackgroundTentacle(EventPosition.upperLeft);
        }
        else
        {
            BackgroundTentacle(EventPosition.lowerLeft);
            BackgroundTentacle(EventPosition.upperRight);
        }
    }

    public void ForegroundTentacle(EventPosition position)
    {
        var t = GetTentacleState(position);
        // A submerged tentacle is not raised here; that takes EmergeTentacle.
        if (t.BackgroundState != TentacleBackgroundState.Background) return;
        PlayTentacleBackgroundEndAnimation(position);
        AddTentacleIdleAnimation(position);
        t.BackgroundState = TentacleBackgroundState.Foreground;
    }

    public void ForegroundTentacles()
    {
        foreach (var corner in KrazelvraClips.Corners) ForegroundTentacle(corner);
    }

    /// <summary>Back to its idle in reach, from wherever it was in the combo.</summary>
    public void ResetTentacle(EventPosition position)
    {
        var t = GetTentacleState(position);
        if (!t.IsValid) return;
        // The index is read but not cleared. At zero or above nothing new starts, and the idle
        // below is queued behind the clip now playing.
        if (t.AttackIndex < 0) PlayTentacleDazedToIdleAnimation(position);
        AddTentacleIdleAnimation(position);
        t.BackgroundState = TentacleBackgroundState.Foreground;
    }

    public void ResetTentacles()
    {
        foreach (var corner in KrazelvraClips.Corners) ResetTentacle(corner);
    }

    public void SubmergeTentacle(EventPosition position)
    {
        var t = GetTentacleState(position);
        if (!t.IsValid) return;
        // The dive clip depends on the layer it starts from; a tentacle already under water plays
        // none.
        if (t.BackgroundState == TentacleBackgroundState.Background) PlayTentacleBackgroundSubmergeAnimation(position);
        else if (t.BackgroundState == TentacleBackgroundState.Foreground) PlayTentacleSubmergeAnimation(position);
        // Queued and not set, so the dive is shown before the track is emptied.
        AddEmptyAnimation(t.TrackIndex);
        t.BackgroundState = TentacleBackgroundState.Submerged;
    }

    public void SubmergeTentacles()
    {
        foreach (var corner in KrazelvraClips.Corners) SubmergeTentacle(corner);
    }

    /// <summary>An underwater tentacle comes up, after <paramref name="delay"/> seconds (gone meanwhile); it is in reach when the emerge starts.</summary>
    public void EmergeTentacle(EventPosition position, float delay)
    {
        var t = GetTentacleState(position);
        if (t.BackgroundState != TentacleBackgroundState.Submerged) return;
        TrackEntry? emerge;
        if (delay > 0f)
        {
            // With a delay of 0.85 the track is emptied now, so that no old clip shows during the
            // wait; at zero or below the emerge plays directly.
            SetEmptyAnimation(t.TrackIndex);
            emerge = AddTentacleEmergeAnimation(position, delay);
        }
        else emerge = PlayTentacleEmergeAnimation(position);
        AddTentacleIdleAnimation(position);
        // Without an entry there is no Start event to wait for, so the layer changes here. A
        // delayed tentacle counts as submerged until Start fires, and BackgroundTentacle ignores
        // it until then.
        if (emerge is null) t.BackgroundState = TentacleBackgroundState.Foreground;
        else emerge.Start += _ => t.BackgroundState = TentacleBackgroundState.Foreground;
    }

    public void EmergeTentacles(float delay)
    {
        foreach (var corner in KrazelvraClips.Corners) EmergeTentacle(corner, delay);
    }
}
