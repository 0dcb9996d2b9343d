using System.Numerics;

namespace Engine.Skeleton;

/// <summary>Keys of a bone's position, as offsets added to its setup position (parent space).</summary>
public sealed class TranslateTimeline(int boneIndex) : KeyframeTimeline<Vector2>
{
    public int BoneIndex { get; } = boneIndex;

    internal override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!TrySample(time, out var offset)) return;
        var bone = skeleton.BoneArray[BoneIndex];
        bone.X += (bone.Data.X + offset.X - bone.X) * alpha;
        bone.Y += (bone.Data.Y + offset.Y - bone.Y) * alpha;
    }

    internal override void MarkKeyed(KeyedProperties keys) => keys.Bones[BoneIndex] = true;

    internal override bool FitsIn(SkeletonData data) => BoneIndex >= 0 && BoneIndex < data.Bones.Count;

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
