using System.Numerics;
using Engine.Skeleton;

namespace Rodidu.Utils.Spine;

/// <summary>Follows a bone of a world skeleton at a fixed <see cref="Offset"/>: in local space under the skeleton, else in world space.</summary>
public class BoneOffsetFollower : BoneFollower
{
    public Vector3 Offset;

    protected override void LateUpdate()
    {
        // On the frame the base first finds its bone it only initialises, so there is no followed position to offset.
        var wasValid = Valid;
        base.LateUpdate();
        if (!wasValid || !Valid) return;
        if (SkeletonTransformIsParent) Transform.LocalPosition += Offset;
        else Transform.Position += Offset;
    }
}
