using Engine.Core;

namespace Engine.Skeleton;

/// <summary>The setup state of a slot: the bone it rides on, its colour, its draw order and its default attachment.</summary>
public sealed class SlotData
{
    public SlotData(string name, BoneData bone)
    {
        Name = name;
        Bone = bone;
    }

    public int Index { get; internal set; } = -1;
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Lower draws first; slots of equal order draw in the order they were added.</summary>
    public int DrawOrder { get; set; }
    /// <summary>Name of the attachment shown in the setup pose, looked up through the skins; null shows nothing.</summary>
    public string? AttachmentName { get; set; }
}
