/*
 * Samples a slot's colour keys and writes the result to the slot; without keys the slot is left
 * untouched.
 */
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>Keys of a slot's colour (it replaces the setup colour while the clip plays).</summary>
public sealed class ColorTimeline(int slotIndex) : KeyframeTimeline<Color>
{
    public int SlotIndex { get; } = slotIndex;

    internal override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!TrySample<ColorKeyMix>(time, out var color)) return;
        var slot = skeleton.SlotArray[SlotIndex];
        // Below 1 the blend starts from the slot's present colour, so the order in which clips are
        // applied affects the result.
        slot.Color = alpha >= 1f ? color : Color.Lerp(slot.Color, color, alpha);
    }

    internal override void MarkKeyed(KeyedProperties keys) => keys.SlotColors[SlotIndex] = true;

    internal override bool FitsIn(SkeletonData data) => SlotIndex >= 0 && SlotIndex < data.Slots.Count;
}
