namespace Engine.Skeleton;

public abstract partial class Attachment
{
    /// <summary>
    /// An attachment of its own with the same look: the shape it describes is shared (it never changes after
    /// loading), its tint is separate, so tinting the copy leaves every skeleton of the data alone.
    /// </summary>
    public Attachment Copy() => (Attachment)MemberwiseClone();
}
