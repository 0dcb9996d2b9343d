namespace Engine.Skeleton;

/// <summary>One animated property of a clip: a bone's rotation, position or scale, or a slot's colour or attachment.</summary>
public abstract class Timeline
{
    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>
    /// Poses the skeleton for <paramref name="time"/>, blending from the property's present value by
    /// <paramref name="alpha"/> (1 replaces it). Attachment keys ignore alpha and apply only when
    /// <paramref name="attachments"/> is set.
    /// </summary>
    internal abstract void Apply(Skeleton skeleton, float time, float alpha, bool attachments);

    internal abstract void MarkKeyed(KeyedProperties keys);

    /// <summary>Whether the bone or slot it keys exists in <paramref name="data"/>.</summary>
    internal abstract bool FitsIn(SkeletonData data);
}
