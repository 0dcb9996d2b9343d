/*
 * Switches a slot's attachment at key times: AddKey keeps the keys sorted, and Apply scans for the
 * last key reached and hands its name to the slot, without blending.
 */
namespace Engine.Skeleton;

/// <summary>Keys that switch a slot's attachment by name (null: nothing shown), each held until the next.</summary>
public sealed class AttachmentTimeline(int slotIndex) : Timeline
{
    private readonly List<(float Time, string? Name)> _keys = new();

    public int SlotIndex { get; } = slotIndex;

    public IReadOnlyList<(float Time, string? Name)> Keys => _keys;

    public override float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public void AddKey(float time, string? attachmentName)
    {
        time = Math.Max(0f, time);
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > time) i--;
        // An equal time overwrites the key, so times stay strictly increasing and one name applies
        // at each.
        if (i > 0 && _keys[i - 1].Time == time) _keys[i - 1] = (time, attachmentName);
        else _keys.Insert(i, (time, attachmentName));
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!attachments || _keys.Count == 0) return;
        // Starting at 0 makes the first key apply early too: with keys at 0.2 and 0.5, time 0.1
        // shows the first and 0.5 the second.
        var i = 0;
        while (i + 1 < _keys.Count && _keys[i + 1].Time <= time) i++;
        skeleton.SlotArray[SlotIndex].ShowAttachment(_keys[i].Name);
    }

    internal override void MarkKeyed(KeyedProperties keys) => keys.SlotAttachments[SlotIndex] = true;

    internal override bool FitsIn(SkeletonData data) => SlotIndex >= 0 && SlotIndex < data.Slots.Count;
}
