namespace Engine.Skeleton;

/// <summary>
/// A skin built for a figure that owns copies of its attachments, so they can be tinted for that figure alone, and
/// that several holders share: a cache that hands it out and every skeleton that shows it. Each holder calls
/// <see cref="Retain"/> once and <see cref="Release"/> once; the last release empties the skin, so replacing a
/// cache entry never takes the attachments from a skeleton that still shows them.
/// </summary>
public sealed class PackedSkin
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Skin, PackedSkin> s_owners = new();

    private PackedSkin(Skin skin) => Skin = skin;

    public Skin Skin { get; }

    /// <summary>How many holders still keep it.</summary>
    public int Users { get; private set; }

    /// <summary>True once the last holder let go; the skin is empty from then on.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>
    /// A skin named <paramref name="name"/> with a copy of every entry of <paramref name="source"/>, held once by the
    /// caller. Bounding boxes draw nothing and are never tinted, so they are carried over as they are.
    /// </summary>
    public static PackedSkin Pack(Skin source, string name)
    {
        var skin = new Skin(name);
        foreach (var (slot, attachmentName, attachment) in source.Entries())
            skin.SetAttachment(slot, attachmentName, attachment is ShapeAttachment ? attachment.Copy() : attachment);
        var packed = new PackedSkin(skin) { Users = 1 };
        s_owners.AddOrUpdate(skin, packed);
        return packed;
    }

    /// <summary>The packed skin that owns <paramref name="skin"/>, or null for any other skin.</summary>
    public static PackedSkin? Of(Skin? skin) => skin is not null && s_owners.TryGetValue(skin, out var packed) ? packed : null;

    /// <summary>One more holder; false (nothing held) once released.</summary>
    public bool Retain()
    {
        if (IsReleased) return false;
        Users++;
        return true;
    }

    /// <summary>One holder fewer; the last one empties the skin.</summary>
    public void Release()
    {
        if (IsReleased || Users <= 0) return;
        Users--;
        if (Users > 0) return;
        IsReleased = true;
        Skin.Clear();
        s_owners.Remove(Skin);
    }

    public override string ToString() => $"{Skin.Name} ({Users} users{(IsReleased ? ", released" : "")})";
}
