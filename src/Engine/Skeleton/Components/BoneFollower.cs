using System.Numerics;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Keeps its object on a bone of a <see cref="Engine.Skeleton.SkeletonAnimation"/> every frame, in late update, after the
/// skeletons were posed. It follows the bone's position (its own depth is kept), and as asked its rotation and
/// scale. It is <see cref="Valid"/> while the skeleton and the bone exist; while not, each frame's step only tries
/// to find them again.
/// </summary>
public class BoneFollower : Behaviour
{
    public SkeletonAnimation? SkeletonAnimation { get; set; }
    public string BoneName { get; set; } = "";
    public bool FollowPosition { get; set; } = true;
    public bool FollowRotation { get; set; } = true;
    public bool FollowScale { get; set; }
    public bool InitializeOnAwake { get; set; } = true;

    public bool Valid { get; private set; }
    public Bone? Bone { get; private set; }

    /// <summary>Whether the skeleton's transform is this object's parent (the bone is then followed in local space).</summary>
    public bool SkeletonTransformIsParent =>
        SkeletonAnimation.IsAlive() && Transform.Parent != null && Transform.Parent == SkeletonAnimation.Transform;

    /// <summary>Finds the bone by <see cref="BoneName"/> in the skeleton as it is now.</summary>
    public void Initialize()
    {
        Bone = null;
        Valid = false;
        var animation = SkeletonAnimation;
        if (animation.IsNull() || animation.Skeleton is not { } skeleton || string.IsNullOrEmpty(BoneName)) return;
        Bone = skeleton.FindBone(BoneName);
        Valid = Bone is not null;
    }

    protected override void Awake()
    {
        if (InitializeOnAwake) Initialize();
    }

    /// <summary>The per-frame step: follow the bone, or try to find it again. Overrides call this first.</summary>
    protected override void LateUpdate()
    {
        var animation = SkeletonAnimation;
        if (!Valid || animation.IsNull() || Bone is null || !ReferenceEquals(Bone.Skeleton, animation.Skeleton))
        {
            Initialize();
            return;
        }
        Follow(animation, Bone);
    }

    private void Follow(SkeletonAnimation animation, Bone bone)
    {
        var t = Transform;
        if (SkeletonTransformIsParent)
        {
            if (FollowPosition) t.LocalPosition = new Vector3(bone.WorldX, bone.WorldY, t.LocalPosition.Z);
            if (FollowRotation) t.LocalRotation = bone.WorldRotation;
            if (FollowScale) t.LocalScale = new Vector3(bone.WorldScaleX, bone.WorldScaleY, t.LocalScale.Z);
            return;
        }
        var skeletonTransform = animation.Transform;
        var parent = t.Parent;
        if (FollowPosition)
        {
            var p = skeletonTransform.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0f));
            t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        }
        if (FollowRotation)
            t.LocalRotation = skeletonTransform.Rotation + bone.WorldRotation - (parent.IsNull() ? 0f : parent.Rotation);
        if (FollowScale)
        {
            var world = skeletonTransform.LossyScale * new Vector3(bone.WorldScaleX, bone.WorldScaleY, 1f);
            var under = parent.IsNull() ? Vector3.One : parent.LossyScale;
            t.LocalScale = new Vector3(Divide(world.X, under.X), Divide(world.Y, under.Y), t.LocalScale.Z);
        }
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
