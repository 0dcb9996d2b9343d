/*
 * Checks how lookups and changes by name behave when the name is unknown. Playing a missing or
 * foreign clip must give null, log an error and leave the track as it was. Plain finds must return
 * null or false without logging, while failed changes to skin, slot or attachment return false and
 * log.
 */
using Engine.Core;
using Engine.Skeleton;
using SkeletonPose = Engine.Skeleton.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class MissingNameTests
{
    private readonly AnimationState _state = new(TestFigures.WithPlainClips(("idle", 1f)));

    public static TheoryData<string> Calls => new() { "set", "add", "set on track 7", "add behind a playing clip" };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Playing_a_clip_the_skeleton_lacks_logs_an_error_and_gives_null_leaving_the_track_alone(string call)
    {
        var playing = _state.SetAnimation(0, "idle", true)!;
        // Capture starts after the setup call, so the single error counted below comes from the
        // tested call.
        using var log = new LogCapture();

        var entry = call switch
        {
            "set" => _state.SetAnimation(0, "uppercut", false),
            "add" => _state.AddAnimation(0, "uppercut", false, 0f),
            "set on track 7" => _state.SetAnimation(7, "uppercut", true),
            _ => _state.AddAnimation(0, "uppercut", true, 0.5f),
        };

        Assert.Null(entry);
        var error = Assert.Single(log.Messages(LogKind.Error));
        Assert.Contains("no clip 'uppercut'", error);
        Assert.Same(playing, _state.GetCurrent(0));
        Assert.Null(playing.Next);
    }

    [Fact]
    public void A_clip_of_another_skeleton_is_refused_and_logged()
    {
        // The foreign clip shares the name "idle" with a clip the state does have, so a check by
        // name would let it through; the refusal must look at which skeleton data owns it.
        var other = TestFigures.WithPlainClips(("idle", 1f)).FindAnimation("idle")!;
        using var log = new LogCapture();

        Assert.Null(_state.SetAnimation(0, other, true));
        Assert.Null(_state.AddAnimation(0, other, true, 0f));
        Assert.Equal(2, log.Messages(LogKind.Error).Count(m => m.Contains("belongs to another skeleton")));
        Assert.Null(_state.GetCurrent(0));
    }

    [Fact]
    public void Looking_names_up_is_quiet_but_changing_to_a_missing_skin_slot_or_attachment_is_logged()
    {
        var data = TestFigures.WithPlainClips(("idle", 1f));
        var skeleton = new SkeletonPose(data);
        using var log = new LogCapture();

        Assert.Null(data.FindAnimation("uppercut"));
        Assert.False(data.HasAnimation("uppercut"));
        Assert.Null(skeleton.FindBone("tail"));
        Assert.Null(skeleton.FindSlot("tail"));
        // Checked before the setters run, so the three errors counted later belong to them.
        Assert.Empty(log.Entries);

        Assert.False(skeleton.SetSkin("gold"));
        Assert.False(skeleton.SetAttachment("tail", "tuft"));
        Assert.False(skeleton.SetAttachment("glove", "mitten"));
        Assert.Equal(3, log.Messages(LogKind.Error).Count());
        // A refused attachment name must not empty the slot.
        Assert.Equal("glove", skeleton.FindSlot("glove")!.Attachment!.Name);
    }
}
