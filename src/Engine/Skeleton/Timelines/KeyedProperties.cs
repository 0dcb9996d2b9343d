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

    /// <summary>The indices set in <see cref="Bones"/>, <see cref="SlotColors"/>, <see cref="SlotAttachments"/>, in order.</summary>
    public int[] BoneList { get; private set; } = [];
    public int[] SlotColorList { get; private set; } = [];
    public int[] SlotAttachmentList { get; private set; } = [];

    public static KeyedProperties Of(SkeletonData data)
    {
        var keys = new KeyedProperties(data.Bones.Count, data.Slots.Count);
        foreach (var animation in data.Animations)
            foreach (var timeline in animation.Timelines)
                timeline.MarkKeyed(keys);
        keys.BoneList = Set(keys.Bones);
        keys.SlotColorList = Set(keys.SlotColors);
        keys.SlotAttachmentList = Set(keys.SlotAttachments);
        return keys;
    }

    private static int[] Set(bool[] flags)
    {
        var list = new List<int>();
        for (var i = 0; i < flags.Length; i++)
            if (flags[i]) list.Add(i);
        return list.ToArray();
    }
}
