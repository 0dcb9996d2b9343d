using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Everything shared by the skeletons of one kind: bones (parents first), slots, skins and clips. Built in code
/// through the Add methods or read from a file by <see cref="SkeletonDataLoader"/>. Entries that do not fit (a
/// duplicate name, a parent or bone from elsewhere) are logged and left out, so bad data never stops a load.
/// Finish building before making skeletons from it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<Skin> _skins = new();
    private readonly List<Animation> _animations = new();
    private readonly Dictionary<string, BoneData> _bonesByName = new();
    private readonly Dictionary<string, SlotData> _slotsByName = new();
    private readonly Dictionary<string, Animation> _animationsByName = new();

    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin(DefaultSkinName);
        _skins.Add(DefaultSkin);
    }

    public string Name { get; }
    public Skin DefaultSkin { get; }
    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    /// <summary>The default skin first, then the named skins in the order they were added.</summary>
    public IReadOnlyList<Skin> Skins => _skins;
    public IReadOnlyList<Animation> Animations => _animations;

    public bool AddBone(BoneData bone)
    {
        if (bone.Index >= 0 || _bonesByName.ContainsKey(bone.Name))
            return Reject($"bone '{bone.Name}' is already defined");
        if (bone.Parent is { } parent && (parent.Index < 0 || parent.Index >= _bones.Count || !ReferenceEquals(_bones[parent.Index], parent)))
            return Reject($"bone '{bone.Name}' has parent '{parent.Name}', which is not a bone defined before it");
        bone.Index = _bones.Count;
        _bones.Add(bone);
        _bonesByName[bone.Name] = bone;
        return true;
    }

    public bool AddSlot(SlotData slot)
    {
        if (slot.Index >= 0 || _slotsByName.ContainsKey(slot.Name))
            return Reject($"slot '{slot.Name}' is already defined");
        if (slot.Bone.Index < 0 || slot.Bone.Index >= _bones.Count || !ReferenceEquals(_bones[slot.Bone.Index], slot.Bone))
            return Reject($"slot '{slot.Name}' rides on bone '{slot.Bone.Name}', which is not one of this skeleton's bones");
        slot.Index = _slots.Count;
        _slots.Add(slot);
        _slotsByName[slot.Name] = slot;
        return true;
    }

    public bool AddSkin(Skin skin)
    {
        if (FindSkin(skin.Name) is not null) return Reject($"skin '{skin.Name}' is already defined");
        _skins.Add(skin);
        return true;
    }

    public bool AddAnimation(Animation animation)
    {
        if (_animationsByName.ContainsKey(animation.Name)) return Reject($"clip '{animation.Name}' is already defined");
        foreach (var timeline in animation.Timelines)
            if (!timeline.FitsIn(this)) return Reject($"clip '{animation.Name}' keys a bone or slot this skeleton does not have");
        _animations.Add(animation);
        _animationsByName[animation.Name] = animation;
        return true;
    }

    public BoneData? FindBone(string? name) => name is not null && _bonesByName.TryGetValue(name, out var b) ? b : null;

    public SlotData? FindSlot(string? name) => name is not null && _slotsByName.TryGetValue(name, out var s) ? s : null;

    public Skin? FindSkin(string? name)
    {
        foreach (var skin in _skins)
            if (skin.Name == name) return skin;
        return null;
    }

    /// <summary>The clip of that name, or null (no log: this is a query; playing a missing name is what logs).</summary>
    public Animation? FindAnimation(string? name) => name is not null && _animationsByName.TryGetValue(name, out var a) ? a : null;

    public bool HasAnimation(string? name) => FindAnimation(name) is not null;

    public override string ToString() => Name;

    private bool Reject(string what)
    {
        EngineLog.LogError($"Skeleton '{Name}': {what}; skipped.");
        return false;
    }
}
