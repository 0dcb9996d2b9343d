/*
 * Samples a bone's keyed angle and passes setup rotation plus that angle to the bone, which blends
 * it in by alpha.
 */
namespace Engine.Skeleton;

/// <summary>Keys of a bone's rotation, in degrees added to its setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex) : KeyframeTimeline<float>
{
    public int BoneIndex { get; } = boneIndex;

    internal override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!TrySample<FloatKeyMix>(time, out var angle)) return;
        var bone = skeleton.BoneArray[BoneIndex];
        // Adding to the setup rotation keeps repeated calls from accumulating: setup 30 with key
        // 15 targets 45 each time.
        bone.BlendRotation(bone.Data.Rotation + angle, alpha);
    }

    internal override void MarkKeyed(KeyedProperties keys) => keys.Bones[BoneIndex] = true;

    internal override bool FitsIn(SkeletonData data) => BoneIndex >= 0 && BoneIndex < data.Bones.Count;
}
