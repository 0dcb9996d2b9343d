/*
 * Samples a bone's keyed scale factors and passes their product with the setup scale to the bone,
 * to blend by alpha.
 */
using System.Numerics;

namespace Engine.Skeleton;

/// <summary>Keys of a bone's scale, as factors of its setup scale (1, 1 keeps it).</summary>
public sealed class ScaleTimeline(int boneIndex) : KeyframeTimeline<Vector2>
{
    public int BoneIndex { get; } = boneIndex;

    internal override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!TrySample<Vector2KeyMix>(time, out var factor)) return;
        var bone = skeleton.BoneArray[BoneIndex];
        var data = bone.Data;
        // Each axis multiplies separately: setup 2 with factor 1.5 targets 3, and a setup scale of
        // 0 stays 0.
        bone.BlendScale(data.ScaleX * factor.X, data.ScaleY * factor.Y, alpha);
    }

    internal override void MarkKeyed(KeyedProperties keys) => keys.Bones[BoneIndex] = true;

    internal override bool FitsIn(SkeletonData data) => BoneIndex >= 0 && BoneIndex < data.Bones.Count;
}
