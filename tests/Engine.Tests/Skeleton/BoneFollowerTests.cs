/*
 * Attaches followers to bones of a figure standing at (400, 200) and checks where they end up
 * after host frames. The Follower helper builds one either at the scene root or under a given
 * parent, at depth 7, and sets its skeleton and bone name after adding the component. Because of
 * that order a follower needs one step to find its bone and another to move to it, so tests step
 * twice before comparing positions.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class BoneFollowerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SkeletonAnimation _figure;

    public BoneFollowerTests()
    {
        _figure = new GameObject("Figure").AddComponent<SkeletonAnimation>();
        _figure.SkeletonData = TestFigures.WithPlainClips(("idle", 1f));
        _figure.Transform.LocalPosition = new Vector3(400f, 200f, 0f);
    }

    public void Dispose() => _host.Dispose();

    private BoneFollower Follower(string bone, Transform? parent = null)
    {
        var go = new GameObject("Follower");
        if (parent != null) go.Transform.SetParent(parent, keepWorldPosition: false);
        // A depth unlike the figure's 0 shows that following changes x and y but leaves z alone.
        go.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
        var follower = go.AddComponent<BoneFollower>();
        follower.SkeletonAnimation = _figure;
        follower.BoneName = bone;
        return follower;
    }

    [Fact]
    public void A_follower_sits_on_its_bone_after_each_frame_keeping_its_depth()
    {
        var follower = Follower("hand");
        // This step lets the follower find its bone; the pose is changed only afterwards.
        _host.Step();
        _figure.Skeleton!.FindBone("arm")!.Rotation = 90f;
        _figure.Skeleton.UpdateWorldTransform();

        _host.Step();

        Assert.True(follower.Valid);
        Assert.False(follower.SkeletonTransformIsParent);
        // The arm sits 10 to the right of the figure and the hand 20 further along it. Turned by
        // 90 degrees, those 20 point along y: 400 + 10 and 200 + 20 give (410, 220). The tolerance
        // absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(410f, 220f, 7f), follower.Transform.Position) < 0.01f, follower.Transform.Position.ToString());
        Assert.Equal(90f, follower.Transform.LocalRotation, 3);
    }

    [Fact]
    public void A_follower_under_the_skeleton_follows_in_local_space()
    {
        var follower = Follower("hand", _figure.Transform);

        // Its reference was set after it woke: the first step finds the bone, the next follows it.
        _host.RunFrames(2);

        Assert.True(follower.SkeletonTransformIsParent);
        // The hand's offset of 10 + 20 is used directly as local position; the parent's (400, 200)
        // then gives 430 in the world, not added twice.
        Assert.Equal(new Vector3(30f, 0f, 7f), follower.Transform.LocalPosition);
        Assert.Equal(new Vector3(430f, 200f, 7f), follower.Transform.Position);
    }

    [Fact]
    public void A_follower_of_a_missing_bone_stays_put_and_is_invalid_until_the_bone_exists()
    {
        var follower = Follower("tail");
        follower.FollowRotation = false;

        _host.RunFrames(2);
        Assert.False(follower.Valid);
        Assert.Equal(new Vector3(0f, 0f, 7f), follower.Transform.Position);

        // Changing the name is enough to recover: the next step finds the bone and turns Valid
        // true, and the one after moves the follower to 400 + 10.
        follower.BoneName = "arm";
        _host.Step();
        Assert.True(follower.Valid);
        _host.Step();
        Assert.Equal(new Vector3(410f, 200f, 7f), follower.Transform.Position);
    }
}
