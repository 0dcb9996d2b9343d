namespace Engine.Skeleton;

public sealed partial class Skin
{
    /// <summary>A new skin named <paramref name="name"/> holding the same entries (the same attachment objects).</summary>
    public Skin CopySkin(string name)
    {
        var copy = new Skin(name);
        copy.AddSkin(this);
        return copy;
    }

    /// <summary>Adds every entry of <paramref name="other"/>; an entry of the same slot and name replaces the one held.</summary>
    public void AddSkin(Skin? other)
    {
        if (other is null || ReferenceEquals(other, this)) return;
        foreach (var (key, attachment) in other._attachments) _attachments[key] = attachment;
    }

    /// <summary>Removes every entry.</summary>
    public void Clear() => _attachments.Clear();

    /// <summary>The entries of one slot as (attachment name, attachment).</summary>
    public IEnumerable<(string Name, Attachment Attachment)> EntriesOfSlot(int slotIndex)
    {
        foreach (var (key, value) in _attachments)
            if (key.Slot == slotIndex) yield return (key.Name, value);
    }
}
