using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "throw": the punch itself. With "bone", that bone snaps from a start pose ("fromAngle", "fromX", "fromY") to the
/// extended pose ("angle", "x", "y") at "hitTime" and recovers by the end. Without it the rig drives the glove of
/// "side" from where a windup left it to the middle and toward the viewer (growing), at head ("height" upper) or
/// body (lower) height, with a squash of the whole figure on the hit. Parameters: "duration" (0.3 s), "hitTime"
/// (0.1 s), "exaggeration", and "hitEvent", the event name raised at "hitTime".
/// </summary>
public sealed class ThrowClipTemplate : IClipTemplate
{
    public string Name => "throw";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        if (args.Has("bone")) return SingleBone(args);
        var c = new RigClip(args, 0.3f);
        var d = c.Duration;
        var hit = c.Time("hitTime", 0.1f);
        var s = c.Side;
        var (arm, fore, glove) = RigClip.Limbs(s);
        var (_, otherFore, otherGlove) = RigClip.Limbs(-s);
        var lift = c.Lower ? 25f : -30f;
        var reach = c.Lower ? 85f : -5f;
        c.Pose(RigClip.Root, 0f, scaleX: 0.97f, scaleY: 1.03f).Pose(RigClip.Root, hit, scaleX: 1.07f, scaleY: 0.94f, ease: KeyEase.Out)
            .Pose(RigClip.Root, d, ease: KeyEase.InOut);
        c.Pose(RigClip.Torso, 0f, angle: s * 6f).Pose(RigClip.Torso, hit, angle: -s * 9f, y: 4f, ease: KeyEase.Out).Pose(RigClip.Torso, d);
        c.Pose(RigClip.Head, 0f, angle: -s * 4f, y: 4f).Pose(RigClip.Head, hit, angle: s * 6f, x: -s * 10f, y: 6f, ease: KeyEase.Out).Pose(RigClip.Head, d);
        c.Pose(arm, 0f, angle: -s * 10f).Pose(arm, hit, angle: s * 8f, ease: KeyEase.Out).Pose(arm, d);
        c.Pose(fore, 0f, x: s * 12f, y: lift * 0.4f).Pose(fore, hit, x: -s * 34f, y: reach * 0.5f, ease: KeyEase.Out).Pose(fore, d);
        c.Pose(glove, 0f, x: s * 26f, y: lift * 0.9f, scaleX: 0.9f, scaleY: 0.9f)
            .Pose(glove, hit, x: -s * 62f, y: reach, scaleX: 1.85f, scaleY: 1.75f, ease: KeyEase.Out)
            .Pose(glove, hit + (d - hit) * 0.35f, x: -s * 58f, y: reach, scaleX: 1.7f, scaleY: 1.7f)
            .Pose(glove, d);
        c.Pose(otherFore, 0f).Pose(otherFore, hit, x: s * 6f, y: 6f).Pose(otherFore, d);
        c.Pose(otherGlove, 0f).Pose(otherGlove, hit, x: s * 10f, y: 10f, scaleX: 0.95f, scaleY: 0.95f).Pose(otherGlove, d);
        c.Event("hitEvent", "hitTime", 0.1f);
        return c.Build(loop: false);
    }

    private static JsonObject SingleBone(ClipTemplateArgs args)
    {
        var clip = TemplateClip.BoneSnap(args, 0.3f, 0.1f, out var hit);
        TemplateClip.AddEvent(clip, args.Text("hitEvent"), hit);
        return clip;
    }
}
