/*
 * Checks the pose that clips, tracks, skins and colours produce on a small figure. Tests add clips
 * to the shared data, play them on an AnimationState, advance it with Update and write the result
 * to a skeleton with Apply, then read bones and slots. SkeletonPlayer wraps that state and
 * skeleton behind one Update, and its test compares late reads with prompt ones. The later tests
 * cover skin swaps and the colour handed to the draw list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using SkeletonPose = Engine.Skeleton.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class PoseTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so clips, slots and skins added
    /// here do not leak into the next case.
    /// </summary>
    private readonly SkeletonData _data = TestFigures.WithPlainClips(("idle", 1f));
    private readonly BoneData _arm;
    private readonly SlotData _glove;

    public PoseTests()
    {
        _arm = _data.FindBone("arm")!;
        _glove = _data.FindSlot("glove")!;
    }

    /// <summary>
    /// Builds a one-second clip turning the arm from 0 to the given angle and registers it in the
    /// shared data, which must happen before a test plays it by name. The ease sits on the first
    /// key because a key's ease shapes the span up to the next key.
    /// </summary>
    private Animation Swing(string name, KeyEase ease, float angle = 40f)
    {
        var rotate = new RotateTimeline(_arm.Index);
        rotate.AddKey(0f, 0f, ease);
        rotate.AddKey(1f, angle);
        var clip = new Animation(name, 1f);
        clip.AddTimeline(rotate);
        _data.AddAnimation(clip);
        return clip;
    }

    /// <summary>A new skeleton and state playing the clips on tracks 0, 1 ..., posed after <paramref name="seconds"/>.</summary>
    private (SkeletonPose Skeleton, AnimationState State) Posed(float seconds, params string[] clips)
    {
        var skeleton = new SkeletonPose(_data);
        var state = new AnimationState(_data);
        // The position of a name in the list is its track number, so later names override earlier
        // ones where they key the same bone.
        for (var track = 0; track < clips.Length; track++) state.SetAnimation(track, clips[track], false);
        state.Update(seconds);
        state.Apply(skeleton);
        return (skeleton, state);
    }

    [Theory]
    [InlineData(KeyEase.Linear, 20f)]
    [InlineData(KeyEase.Stepped, 0f)]
    [InlineData(KeyEase.In, 10f)]
    [InlineData(KeyEase.Out, 30f)]
    [InlineData(KeyEase.InOut, 20f)]
    public void A_key_eases_toward_the_next_one(KeyEase ease, float angleHalfway)
    {
        // The swing runs to 40 degrees and is read halfway. Linear gives 20, stepped holds the
        // first key at 0, ease-in has covered a quarter (10) and ease-out three quarters (30).
        Swing("swing", ease);
        var (skeleton, _) = Posed(0.5f, "swing");
        Assert.Equal(angleHalfway, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 10f)]
    [InlineData(1f, 40f)]
    [InlineData(1.4f, 40f)]
    public void A_layers_alpha_blends_it_over_the_tracks_below_and_poses_fully_from_1_up(float alpha, float angle)
    {
        // The lower track holds the arm at 0, so the result is alpha times 40: 0.25 gives 10. An
        // alpha of 1.4 would give 56 if it were not limited while blending, yet the entry still
        // reports 1.4 afterwards.
        Swing("swing", KeyEase.Linear);
        Swing("still", KeyEase.Linear, 0f);
        var skeleton = new SkeletonPose(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, "still", false);
        state.SetAnimation(1, "swing", false)!.Alpha = alpha;

        state.Update(1f);
        state.Apply(skeleton);

        Assert.Equal(alpha, state.GetCurrent(1)!.Alpha);
        Assert.Equal(angle, skeleton.FindBone("arm")!.Rotation, 3);
    }

    public static TheoryData<string> ChangesBeforeTheFirstRead => ["nothing", "clip set", "time moved", "alpha", "bone written", "second update"];

    [Theory]
    [MemberData(nameof(ChangesBeforeTheFirstRead))]
    public void A_components_pose_reads_as_it_stood_at_its_update_whatever_changes_before_the_first_read(string change)
    {
        Swing("swing", KeyEase.Linear);
        Swing("lift", KeyEase.Linear, -40f);
        var fade = new ColorTimeline(_glove.Index);
        fade.AddKey(0f, Color.Red);
        fade.AddKey(1f, Color.Blue);
        _data.FindAnimation("swing")!.AddTimeline(fade);
        // Both players share the clip data but own their skeleton and state, so a change to the
        // subject cannot reach the twin.
        SkeletonPlayer Playing()
        {
            var player = new SkeletonPlayer();
            player.SetData(_data, rebuild: true);
            player.State!.SetAnimation(0, "swing", false);
            return player;
        }
        // The twin is read at once after each update, so it poses as an eager skeleton would.
        var twin = Playing();
        var subject = Playing();
        twin.Update(0.5f);
        var (rotation, hand, colour) = Read(twin.Skeleton!);
        subject.Update(0.5f);

        // Fetched before the switch, so the time and alpha cases change the very entry that was
        // playing during the update. "nothing" matches no case and serves as the baseline.
        var entry = subject.State!.GetCurrent(0)!;
        switch (change)
        {
            case "clip set": subject.State.SetAnimation(0, "lift", false); break;
            case "time moved": entry.TrackTime = 0.9f; break;
            case "alpha": entry.Alpha = 0.25f; break;
            case "bone written": subject.Skeleton!.FindBone("arm")!.Rotation = 5f; break;
            // A second update replaces the first as the moment to be read. Both players move on to
            // 0.75 seconds, and the expected values are taken again from the twin.
            case "second update":
                subject.Update(0.25f);
                twin.Update(0.25f);
                (rotation, hand, colour) = Read(twin.Skeleton!);
                break;
        }

        var read = Read(subject.Skeleton!);
        // A rotation written by hand must survive the delayed posing, while the hand position and
        // the slot colour still come from the update. The comparison has no tolerance because both
        // players should run the same arithmetic.
        Assert.Equal(change == "bone written" ? 5f : rotation, read.Rotation);
        Assert.Equal(hand, read.Hand);
        Assert.Equal(colour, read.Colour);
    }

    private static (float Rotation, Vector2 Hand, Color Colour) Read(SkeletonPose skeleton) =>
        (skeleton.FindBone("arm")!.Rotation, skeleton.FindBone("hand")!.WorldPosition, skeleton.FindSlot("glove")!.Color);

    [Fact]
    public void What_a_clip_keys_returns_to_setup_when_the_track_is_cleared_but_a_tint_set_by_code_stays()
    {
        Swing("swing", KeyEase.Linear);
        var (skeleton, state) = Posed(0.5f, "swing");
        // The clip keys rotation only. The blue tint is therefore code's own, and neither the
        // Apply that follows nor the one after clearing may reset it.
        skeleton.FindSlot("glove")!.Color = Color.Blue;
        state.Apply(skeleton);
        Assert.Equal(20f, skeleton.FindBone("arm")!.Rotation, 3);

        state.ClearTrack(0);
        // Clearing the track is followed by another Apply, and it is after this pass that the arm
        // is read back at its setup rotation.
        state.Apply(skeleton);

        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(Color.Blue, skeleton.FindSlot("glove")!.Color);
    }

    [Fact]
    public void A_higher_track_overrides_what_it_keys_until_it_is_cleared()
    {
        Swing("guard_low", KeyEase.Linear, 10f);
        Swing("guard_high", KeyEase.Linear, 50f);
        // After one second both clips stand on their last key, 10 and 50, and track 1 wins. Once
        // it is cleared, the value of track 0 shows through.
        var (skeleton, state) = Posed(1f, "guard_low", "guard_high");
        Assert.Equal(50f, skeleton.FindBone("arm")!.Rotation, 3);

        state.ClearTrack(1);
        state.Apply(skeleton);
        Assert.Equal(10f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void A_mix_blends_the_old_pose_into_the_new_one_over_its_duration()
    {
        var hold = new TranslateTimeline(_arm.Index);
        // A single key holds the arm 100 to the right of its setup X of 10, for the whole clip.
        hold.AddKey(0f, new Vector2(100f, 0f));
        var guard = new Animation("guard", 1f);
        guard.AddTimeline(hold);
        _data.AddAnimation(guard);
        var skeleton = new SkeletonPose(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, "guard", true);
        state.Update(0.1f);

        // The mix length is set on the new entry before the next Update, so the whole blend runs
        // with it. After 0.1 of 0.4 seconds a quarter is done and 75 of the 100 offset remains,
        // giving 85; another 0.3 seconds ends the mix at 10.
        state.SetAnimation(0, "idle", true)!.MixDuration = 0.4f;
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Equal(10f + 75f, skeleton.FindBone("arm")!.X, 3);
        state.Update(0.3f);
        state.Apply(skeleton);
        Assert.Equal(10f, skeleton.FindBone("arm")!.X, 3);
    }

    [Fact]
    public void A_named_skin_replaces_and_adds_attachments_and_the_default_skin_takes_them_back()
    {
        // The slot asks for "cap", which the default skin does not have. It starts empty, gets
        // filled by the gold skin and empties again on the way back.
        var hat = new SlotData("hat", _arm) { AttachmentName = "cap" };
        _data.AddSlot(hat);
        var gold = new Skin("gold");
        gold.SetAttachment(_glove, "glove", new EllipseAttachment("glove", Vector2.Zero, new Vector2(12f)) { Fill = Color.Yellow });
        gold.SetAttachment(hat, "cap", new RoundedRectangleAttachment("cap", Vector2.Zero, new Vector2(20f, 8f), 3f));
        _data.AddSkin(gold);
        var skeleton = new SkeletonPose(_data);
        Assert.Null(skeleton.FindSlot("hat")!.Attachment);

        skeleton.SetSkin("gold");
        Assert.Equal(Color.Yellow, ((ShapeAttachment)skeleton.FindSlot("glove")!.Attachment!).Fill);
        Assert.Equal("cap", skeleton.FindSlot("hat")!.Attachment!.Name);

        skeleton.SetSkin("default");
        Assert.Equal(Color.Red, ((ShapeAttachment)skeleton.FindSlot("glove")!.Attachment!).Fill);
        Assert.Null(skeleton.FindSlot("hat")!.Attachment);
    }

    [Fact]
    public void Skeleton_and_slot_colours_tint_what_is_drawn_and_alpha_zero_hides_it()
    {
        var skeleton = new SkeletonPose(_data) { Color = new Color(1f, 1f, 1f, 0.5f) };
        skeleton.FindSlot("glove")!.Color = new Color(0.5f, 1f, 1f);
        var list = new DrawList();
        var placement = new GameObject("Placement").Transform;

        new SkeletonDrawer().Draw(skeleton, placement, list);
        // The colours multiply: the glove's red (1, 0, 0) by the slot's (0.5, 1, 1), with the
        // skeleton's alpha of 0.5, gives (0.5, 0, 0, 0.5).
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), list.Commands[0].Color);

        skeleton.FindSlot("glove")!.Color = Color.Clear;
        // Without this the command from the first draw would still be in the list and the count
        // could not be 0.
        list.Clear();
        new SkeletonDrawer().Draw(skeleton, placement, list);
        Assert.Equal(0, list.Count);

        skeleton.SetToSetupPose();
        Assert.Equal(Color.White, skeleton.FindSlot("glove")!.Color);
    }
}
