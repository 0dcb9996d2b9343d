/*
 * Samples a bone's keyed offset and passes setup position plus offset to the bone, to blend by
 * alpha.
 */
using System.Numerics;

namespace Engine.Skeleton;

/// <summary>Keys of a bone's position, as offsets added to its setup position (parent space).</summary>
public sealed class TranslateTimeline(int boneIndex) : KeyframeTimeline<Vector2>
{
    public int BoneIndex { get; } = boneIndex;

    internal override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!TrySample<Vector2KeyMix>(time, out var offset)) return;
        var bone = skeleton.BoneArray[BoneIndex];
        var data = bone.Data;
        bone.BlendPosition(data.X + offset.X, data.Y + offset.Y, alpha);
    }

    /// <summary>
    /// Rotation, scale and position keys share this one flag per bone.
    /// </summary>
    internal override void MarkKeyed(KeyedProperties keys) => keys.Bones[BoneIndex] = true;

    /// <summary>
    /// Apply and MarkKeyed index by BoneIndex unchecked, so this must hold for the data they work
    /// on.
    /// </summary>
    internal override bool FitsIn(SkeletonData data) => BoneIndex >= 0 && BoneIndex < data.Bones.Count;
}
