/*
 * Checks how bones get their world placement from the chain of their parents, and how attachments
 * follow them. Chain builds a skeleton of three bones whose positions can be worked out by hand.
 * World values are a snapshot: changing a bone or the skeleton alters nothing in them until
 * UpdateWorldTransform runs, so the tests call it after each change and before they read. A newly
 * built skeleton already has its values.
 */
using System.Numerics;
using Engine.Skeleton;
using SkeletonPose = Engine.Skeleton.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class WorldTransformTests
{
    /// <summary>
    /// The root stands at (100, 50), the arm 10 along the root's x axis and the hand 20 along the
    /// arm's. armScale stretches only the arm's x axis, and so the distance to the hand. The box on
    /// the hand is 10 by 10, from x 0 to 10 and y -5 to 5.
    /// </summary>
    private static (SkeletonData Data, SlotData Box) Chain(float rootRotation, float armRotation, float handRotation, float armScale = 1f)
    {
        var data = new SkeletonData("chain");
        var root = new BoneData("root") { X = 100f, Y = 50f, Rotation = rootRotation };
        var arm = new BoneData("arm", root) { X = 10f, Rotation = armRotation, ScaleX = armScale };
        var hand = new BoneData("hand", arm) { X = 20f, Rotation = handRotation };
        data.AddBone(root);
        data.AddBone(arm);
        data.AddBone(hand);
        var box = new SlotData("fist_box", hand) { AttachmentName = "box" };
        data.AddSlot(box);
        data.DefaultSkin.SetAttachment(box, "box", new BoundingBoxAttachment("box", [0f, -5f, 10f, -5f, 10f, 5f, 0f, 5f]));
        return (data, box);
    }

    /// <summary>
    /// In the row with scale 2, the root's 90 degrees put the arm at (100, 60); the arm then points
    /// along 180 degrees, and its 20 x 2 = 40 puts the hand at (60, 60). In the last row the arm
    /// lies along -30 degrees and the hand along -30 + 60 = 30, where 20 becomes (17.32, 10).
    /// </summary>
    public static TheoryData<float, float, float, float, Vector2, Vector2, float> Chains => new()
    {
        // root, arm, hand rotations, arm scale -> arm world position, hand world position, hand world rotation
        { 0f, 0f, 0f, 1f, new Vector2(110f, 50f), new Vector2(130f, 50f), 0f },
        { 90f, 0f, 0f, 1f, new Vector2(100f, 60f), new Vector2(100f, 80f), 90f },
        { 90f, 90f, 0f, 1f, new Vector2(100f, 60f), new Vector2(80f, 60f), 180f },
        { 90f, 90f, 0f, 2f, new Vector2(100f, 60f), new Vector2(60f, 60f), 180f },
        { 90f, 90f, 45f, 1f, new Vector2(100f, 60f), new Vector2(80f, 60f), 225f },
        { -30f, 60f, -30f, 1f, new Vector2(100f + 10f * 0.8660254f, 50f - 5f), new Vector2(100f + 8.660254f + 17.320508f, 45f + 10f), 0f },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Bones_take_their_world_placement_through_the_rotated_and_scaled_parent_chain(
        float rootRotation, float armRotation, float handRotation, float armScale, Vector2 armAt, Vector2 handAt, float handRotationInWorld)
    {
        var skeleton = new SkeletonPose(Chain(rootRotation, armRotation, handRotation, armScale).Data);

        AssertNear(armAt, skeleton.FindBone("arm")!.WorldPosition);
        AssertNear(handAt, skeleton.FindBone("hand")!.WorldPosition);
        // Brings the difference into -180 to 180, so that equal directions match whatever turn
        // they are reported in: -135 against 225 gives -360, which becomes 0.
        var turn = ((skeleton.FindBone("hand")!.WorldRotation - handRotationInWorld) % 360f + 540f) % 360f - 180f;
        Assert.InRange(turn, -0.01f, 0.01f);
    }

    [Fact]
    public void Bounding_box_corners_follow_the_posed_bone()
    {
        var (data, boxSlot) = Chain(90f, 90f, 0f);
        var skeleton = new SkeletonPose(data);
        var slot = skeleton.Slots[boxSlot.Index];
        var box = Assert.IsType<BoundingBoxAttachment>(slot.Attachment);
        // Four corners of x and y make 8 values.
        Span<float> corners = stackalloc float[8];

        box.ComputeWorldVertices(slot, corners);
        // The hand points left (world rotation 180): its local +x is world -x, its local +y is world -y.
        Assert.Equal(new[] { 80f, 65f, 70f, 65f, 70f, 55f, 80f, 55f }, Round(corners));

        skeleton.FindBone("arm")!.Rotation = 0f;
        // The corners are computed from the bone's last world values, so without this call they
        // would still show the old pose.
        skeleton.UpdateWorldTransform();
        box.ComputeWorldVertices(slot, corners);
        // With the arm at 0 the hand sits at (100, 80) and points up at 90 degrees: the corner (0,
        // -5) turns into (5, 0) and lands at (105, 80).
        Assert.Equal(new[] { 105f, 80f, 105f, 90f, 95f, 90f, 95f, 80f }, Round(corners));
    }

    [Fact]
    public void A_negative_skeleton_scale_mirrors_the_figure()
    {
        var skeleton = new SkeletonPose(Chain(0f, 0f, 0f).Data) { ScaleX = -1f, X = 500f };
        skeleton.UpdateWorldTransform();

        // The chain reaches x 130 unmirrored; negated and moved by 500 that is 370.
        AssertNear(new Vector2(370f, 50f), skeleton.FindBone("hand")!.WorldPosition);
        // The mirroring shows up in the sign of the bone's y scale, although it was the skeleton's
        // ScaleX that was set.
        Assert.True(skeleton.FindBone("hand")!.WorldScaleY < 0f);
        var hand = skeleton.FindBone("hand")!;
        // Going to world space and back must return the same point in a mirrored bone too.
        AssertNear(new Vector2(5f, 2f), hand.WorldToLocal(hand.LocalToWorld(new Vector2(5f, 2f))));
    }

    public static TheoryData<string> Changes => ["arm x", "arm rotation", "arm scale", "arm setup pose", "skeleton x", "skeleton scale"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void World_values_are_those_of_the_last_update_until_the_next_whatever_changes_meanwhile(string change)
    {
        var skeleton = new SkeletonPose(Chain(90f, 90f, 0f).Data);
        var arm = skeleton.FindBone("arm")!;
        var hand = skeleton.FindBone("hand")!;
        // Moves the arm away from its setup rotation of 90, so that "arm setup pose" has something
        // to restore. The baseline position of the hand is taken from this pose.
        arm.Rotation = 0f;
        skeleton.UpdateWorldTransform();
        var before = hand.WorldPosition;

        Action apply = change switch
        {
            "arm x" => () => arm.X = 40f,
            "arm rotation" => () => arm.Rotation = 45f,
            "arm scale" => () => arm.ScaleX = 3f,
            "arm setup pose" => arm.SetToSetupPose,
            "skeleton x" => () => skeleton.X = -200f,
            _ => () => skeleton.ScaleX = -1f,
        };
        apply();

        // The change is made but not yet applied: the hand must still report the old position, and
        // may move only after the update below.
        Assert.Equal(before, hand.WorldPosition);
        skeleton.UpdateWorldTransform();
        Assert.NotEqual(before, hand.WorldPosition);
        // A second skeleton that never saw the earlier pose gets the same local values. Equal
        // results show that the update left nothing stale behind.
        var fresh = new SkeletonPose(skeleton.Data) { X = skeleton.X, ScaleX = skeleton.ScaleX };
        foreach (var bone in skeleton.Bones)
        {
            var twin = fresh.Bones[bone.Data.Index];
            (twin.X, twin.Y, twin.Rotation, twin.ScaleX, twin.ScaleY) = (bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);
        }
        fresh.UpdateWorldTransform();
        Assert.Equal(fresh.FindBone("hand")!.WorldPosition, hand.WorldPosition);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    private static float[] Round(Span<float> values)
    {
        var result = new float[values.Length];
        // Rounding removes the small errors of the trigonometry, and adding 0 turns a negative
        // zero into a plain one.
        for (var i = 0; i < values.Length; i++) result[i] = MathF.Round(values[i], 3) + 0f;
        return result;
    }
}
