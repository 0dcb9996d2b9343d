namespace Engine.Tweening;

/// <summary>
/// The sequences of one owner, built again and again (a bubble's show): <see cref="Next"/> gives an empty sequence
/// as <see cref="Tweens.Sequence"/> does, reusing one that has ended and that the engine has let go of, so that
/// steady shows make no garbage. A reused sequence lets go of the tweens it held, and the slots that made them
/// reuse them too. The sequences belong to the slot: keep none after it ended.
/// </summary>
public sealed class SequenceSlot
{
    // The sequence that a new show kills stays listed until the engine's pass ends, beside the one the show makes;
    // two shows in one frame leave two listed.
    private const int Kept = 3;

    private readonly List<Sequence> _sequences = new(Kept);

    /// <summary>
    /// Makes a free sequence ahead, with room for <paramref name="items"/> items, so that the first show makes no
    /// garbage either; nothing once the slot has one.
    /// </summary>
    public void Prepare(int items)
    {
        if (_sequences.Count > 0) return;
        var made = new Sequence();
        made.Reserve(items);
        made.KillNow();
        _sequences.Add(made);
    }

    public Sequence Next()
    {
        foreach (var sequence in _sequences)
        {
            if (!sequence.IsFree) continue;
            sequence.Empty();
            TweenRunner.For(Core.World.Current).Add(sequence);
            return sequence;
        }
        var made = Tweens.Sequence();
        if (_sequences.Count < Kept) _sequences.Add(made);
        return made;
    }
}
