/*
 * Runs two components that follow a skeleton: one copies a bounding box's size to a UI rectangle,
 * the other keeps an object at an offset from a bone. Both do their work during frames, so each
 * test sets everything up, steps the host and then reads the transform. The expected numbers come
 * from the figures built by SpineFigures.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Spine;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Spine;

public sealed class SkeletonFollowersTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(new float[] { -50, -20, 50, -20, 50, 20, -50, 20 }, 50f, 20f)]
    [InlineData(new float[] { -50, -20, 50, -20, 50, 20 }, 7f, 7f)]
    public void A_sizer_takes_the_size_of_a_four_corner_box_at_the_mesh_scale_and_ignores_other_boxes(float[] corners, float width, float height)
    {
        var skeleton = SpineFigures.Graphic(SpineFigures.Data(corners, ("idle", 1f)));
        skeleton.MeshScale = 0.5f;
        var holder = UIObject.Create("Sized", skeleton.Transform.Parent);
        ((RectTransform)holder.Transform).SizeDelta = new Vector2(7f, 7f);
        var sizer = holder.AddComponent<BoundingBoxSizerGraphic>();
        // These names must match the slot and attachment that SpineFigures.Data creates.
        sizer.slotName = "hitbox";
        sizer.boundingBoxName = "box";
        sizer.SkeletonGraphic = skeleton;

        _world.Host.RunFrames(2);

        Assert.Equal(new Vector2(width, height), ((RectTransform)holder.Transform).Rect.Size);
    }

    [Fact]
    public void An_offset_follower_under_its_skeleton_sits_the_offset_away_from_the_bone_every_frame()
    {
        var figure = SpineFigures.World(SpineFigures.Clips(("idle", 1f)));
        var go = new GameObject("Follower");
        go.Transform.SetParent(figure.Transform, keepWorldPosition: false);
        var follower = go.AddComponent<BoneOffsetFollower>();
        follower.SkeletonAnimation = figure;
        follower.BoneName = "hand";
        follower.Offset = new Vector3(0f, 1f, 0f);

        // The first frame only finds the bone.
        _world.Host.Step();
        // Repeated frames show that the offset does not pile up: the bone at (20, 5) plus (0, 1)
        // stays (20, 6).
        for (var frame = 0; frame < 3; frame++)
        {
            _world.Host.Step();
            Assert.Equal(new Vector3(20f, 6f, 0f), go.Transform.LocalPosition);
        }
    }
}
