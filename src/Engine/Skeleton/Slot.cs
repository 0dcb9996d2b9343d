using Engine.Core;

namespace Engine.Skeleton;

/// <summary>A slot of a <see cref="Skeleton"/>: the bone it rides on, its colour and the attachment it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        Skeleton = skeleton;
        Bone = bone;
        _color = data.Color;
    }

    private Color _color;
    private Attachment? _attachment;
    private string? _attachmentName;

    public SlotData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public int Index => Data.Index;

    /// <summary>Tint multiplied into the attachment's colours (alpha 0 hides the slot).</summary>
    public Color Color
    {
        get
        {
            Skeleton.SettlePose();
            return _color;
        }
        set
        {
            Skeleton.SettlePose();
            _color = value;
        }
    }

    /// <summary>The attachment shown, or null.</summary>
    public Attachment? Attachment
    {
        get
        {
            Skeleton.SettlePose();
            return _attachment;
        }
    }

    /// <summary>
    /// The name the slot shows. Kept when the current skins lack it (<see cref="Attachment"/> is then null), so a
    /// skin set later that adds it makes it appear.
    /// </summary>
    public string? AttachmentName
    {
        get
        {
            Skeleton.SettlePose();
            return _attachmentName;
        }
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        ShowAttachment(Data.AttachmentName);
    }

    /// <summary>Shows the named attachment as the skins resolve it; null shows nothing.</summary>
    internal void ShowAttachment(string? name)
    {
        Skeleton.SettlePose();
        if (name == _attachmentName && (name is null || _attachment is not null)) return;
        _attachmentName = name;
        _attachment = name is null ? null : Skeleton.GetAttachment(Data.Index, name);
    }

    /// <summary>Looks the current name up again (after a skin change).</summary>
    internal void ResolveAttachment() => _attachment = _attachmentName is null ? null : Skeleton.GetAttachment(Data.Index, _attachmentName);

    public override string ToString() => Name;
}
