namespace Engine.Skeleton;

/// <summary>Something a slot can show: a vector shape or a bounding box. Attachments are shared by every skeleton of a data.</summary>
public abstract partial class Attachment
{
    protected Attachment(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
