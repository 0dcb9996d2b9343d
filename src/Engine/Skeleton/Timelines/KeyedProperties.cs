namespace Engine.Skeleton;

/// <summary>
/// Bones and slot properties keyed by at least one clip of a data. The animation state resets them to the setup
/// pose before applying its tracks; everything else is left to the code that sets it (a tint, a swapped glove).
/// </summary>
internal sealed class KeyedProperties
{
    private KeyedProperties(int bones, int slots)
    {
        Bones = new bool[bones];
        SlotColors = new bool[slots];
        SlotAttachments = new bool[slots];
    }

    public bool[] Bones { get; }
    public bool[] SlotColors { get; }
    public bool[] SlotAttachments { get; }

    public static KeyedProperties Of(SkeletonData data)
    {
        var keys = new KeyedProperties(data.Bones.Count, data.Slots.Count);
        foreach (var animation in data.Animations)
            foreach (var timeline in animation.Timelines)
                timeline.MarkKeyed(keys);
        return keys;
    }
}
