namespace Engine.Skeleton;

/// <summary>
/// Attachments by slot and attachment name. <see cref="SkeletonData.DefaultSkin"/> always exists; a named skin
/// set on a skeleton is searched first and the default skin after it, so it replaces or adds attachments.
/// </summary>
public sealed partial class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }

    public int Count => _attachments.Count;

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => _attachments[(slotIndex, name)] = attachment;

    public void SetAttachment(SlotData slot, string name, Attachment attachment) => SetAttachment(slot.Index, name, attachment);

    public Attachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    public bool RemoveAttachment(int slotIndex, string name) => _attachments.Remove((slotIndex, name));

    /// <summary>Every entry as (slot index, attachment name, attachment).</summary>
    public IEnumerable<(int SlotIndex, string Name, Attachment Attachment)> Entries()
    {
        foreach (var (key, value) in _attachments) yield return (key.Slot, key.Name, value);
    }

    public override string ToString() => Name;
}
