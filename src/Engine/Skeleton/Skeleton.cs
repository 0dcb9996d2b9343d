using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: bones, slots in draw order, the current skin and a colour.
/// <see cref="X"/>, <see cref="Y"/>, <see cref="ScaleX"/> and <see cref="ScaleY"/> place the root bone (a negative
/// scale mirrors the figure). Call <see cref="UpdateWorldTransform"/> after changing the pose; the bones' world values
/// are worked out when first read after it. Likewise the pose a skeleton component's update asks of its animation state
/// is applied when a bone or slot is first read or changed after it, so a skeleton nobody looks at is never posed.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly Slot[] _drawOrder;
    private float _x, _y, _scaleX = 1f, _scaleY = 1f;
    // The world transform asked for by the last update and not worked out yet: nothing has read it since.
    private bool _worldPending;
    // The pose asked for by the last update and not applied yet: the clips to apply, in order, with their times and weights.
    private PoseStep[] _poseSteps = new PoseStep[4];
    private int _poseStepCount;
    private bool _posePending;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var bd = data.Bones[i];
            _bones[i] = new Bone(bd, this, bd.Parent is null ? null : _bones[bd.Parent.Index]);
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var sd = data.Slots[i];
            _slots[i] = new Slot(sd, this, _bones[sd.Bone.Index]);
        }
        _drawOrder = _slots.OrderBy(s => s.Data.DrawOrder).ThenBy(s => s.Index).ToArray();
        Keys = KeyedProperties.Of(data);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Slot> Slots => _slots;
    /// <summary>Slots back to front.</summary>
    public IReadOnlyList<Slot> DrawOrder => _drawOrder;
    public Bone? RootBone => _bones.Length > 0 ? _bones[0] : null;

    /// <summary>The named skin in use, searched before the default skin; null uses the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tint of the whole figure, multiplied into every slot.</summary>
    public Color Color { get; set; } = Color.White;

    public float X { get => _x; set => _x = SettledFor(value); }
    public float Y { get => _y; set => _y = SettledFor(value); }
    public float ScaleX { get => _scaleX; set => _scaleX = SettledFor(value); }
    public float ScaleY { get => _scaleY; set => _scaleY = SettledFor(value); }

    /// <summary>Which properties some clip of the data keys; the animation state owns those.</summary>
    internal KeyedProperties Keys { get; }

    internal Bone[] BoneArray => _bones;
    internal Slot[] SlotArray => _slots;
    internal Slot[] DrawOrderArray => _drawOrder;

    public Bone? FindBone(string? name)
    {
        foreach (var b in _bones)
            if (b.Data.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string? name)
    {
        foreach (var s in _slots)
            if (s.Data.Name == name) return s;
        return null;
    }

    /// <summary>Switches to the named skin (null or empty: the default skin alone); an unknown name is logged and changes nothing.</summary>
    public bool SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            SetSkin((Skin?)null);
            return true;
        }
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            EngineLog.LogError($"Skeleton '{Data.Name}': no skin '{name}'.");
            return false;
        }
        SetSkin(ReferenceEquals(skin, Data.DefaultSkin) ? null : skin);
        return true;
    }

    /// <summary>Uses <paramref name="skin"/> before the default skin; every slot keeps the name it shows and takes that name's new attachment.</summary>
    public void SetSkin(Skin? skin)
    {
        SettlePose();
        Skin = skin;
        foreach (var s in _slots) s.ResolveAttachment();
    }

    /// <summary>The attachment of that name for the slot, from the current skin, else the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in the slot (null: nothing). An unknown slot or attachment is logged and changes nothing.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        SettlePose();
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            EngineLog.LogError($"Skeleton '{Data.Name}': no slot '{slotName}'.");
            return false;
        }
        if (attachmentName is not null && GetAttachment(slot.Index, attachmentName) is null)
        {
            EngineLog.LogError($"Skeleton '{Data.Name}': slot '{slotName}' has no attachment '{attachmentName}'.");
            return false;
        }
        slot.ShowAttachment(attachmentName);
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots) s.SetToSetupPose();
    }

    /// <summary>
    /// Takes every bone's world transform from its local pose as it is now, parents first. The work is done when a
    /// world value is first read, or before the pose or placement changes, whichever comes first.
    /// </summary>
    public void UpdateWorldTransform() => _worldPending = true;

    /// <summary>Works out the pending world transform, if any.</summary>
    internal void SettleWorldTransform()
    {
        SettlePose();
        if (!_worldPending) return;
        _worldPending = false;
        var bones = _bones;
        for (var i = 0; i < bones.Length; i++) bones[i].UpdateWorldTransform();
    }

    /// <summary>Settles the pending world transform and gives <paramref name="value"/>: for setters of what it is worked out from.</summary>
    internal float SettledFor(float value)
    {
        SettleWorldTransform();
        return value;
    }

    /// <summary>
    /// Drops the pending world transform unworked: the caller poses the skeleton anew and asks for the world
    /// transform again before any code can read it.
    /// </summary>
    internal void DiscardPendingWorldTransform() => _worldPending = false;

    /// <summary>
    /// Starts a pose to be applied when the skeleton is next read or changed, in place of one still pending: clips
    /// key only what <see cref="ResetKeyedProperties"/> puts back, so a pose nobody saw leaves no trace in the next.
    /// </summary>
    internal void BeginPose()
    {
        _poseStepCount = 0;
        _posePending = true;
    }

    /// <summary>Adds a clip to the pose begun: applied at <paramref name="time"/> with <paramref name="alpha"/>, after those added before.</summary>
    internal void AddPoseStep(Animation animation, float time, float alpha, bool attachments)
    {
        if (_poseStepCount == _poseSteps.Length) Array.Resize(ref _poseSteps, _poseSteps.Length * 2);
        _poseSteps[_poseStepCount++] = new PoseStep(animation, time, alpha, attachments);
    }

    /// <summary>Applies the pending pose, if any: the keyed properties from the setup pose, then each clip in order.</summary>
    internal void SettlePose()
    {
        if (_posePending) ApplyPendingPose();
    }

    private void ApplyPendingPose()
    {
        _posePending = false;
        ResetKeyedProperties();
        for (var i = 0; i < _poseStepCount; i++)
        {
            ref readonly var step = ref _poseSteps[i];
            step.Animation.Apply(this, step.Time, step.Alpha, step.Attachments);
        }
    }

    private readonly record struct PoseStep(Animation Animation, float Time, float Alpha, bool Attachments);

    /// <summary>Puts back the setup values of what clips key, so each apply starts from the same pose.</summary>
    internal void ResetKeyedProperties()
    {
        var keys = Keys;
        foreach (var i in keys.BoneList) _bones[i].SetToSetupPoseUnsettled();
        foreach (var i in keys.SlotColorList)
        {
            var s = _slots[i];
            s.Color = s.Data.Color;
        }
        foreach (var i in keys.SlotAttachmentList)
        {
            var s = _slots[i];
            s.ShowAttachment(s.Data.AttachmentName);
        }
    }

    public override string ToString() => Data.Name;
}
