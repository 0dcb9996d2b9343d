using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "windup": the fighter cocks one glove and holds it (the tell). With "bone", that one bone eases into the offset
/// "angle", "x", "y"; without it the rig (<see cref="RigClip"/>) pulls the glove of "side" back and up ("height"
/// upper) or down (lower), twisting the torso away. Parameters: "duration" (0.5 s), "exaggeration", and the event
/// names "tellStart" and "tellEnd" raised at "tellStartTime" (0) and "tellEndTime" (the end), bracketing the tell.
/// </summary>
public sealed class WindupClipTemplate : IClipTemplate
{
    public string Name => "windup";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        if (args.Has("bone")) return SingleBone(args);
        var c = new RigClip(args, 0.5f);
        var d = c.Duration;
        var s = c.Side;
        var (arm, fore, glove) = RigClip.Limbs(s);
        var lift = c.Lower ? 25f : -30f;
        c.Pose(RigClip.Root, 0f).Pose(RigClip.Root, d * 0.6f, scaleX: 0.96f, scaleY: 1.04f, ease: KeyEase.Out).Pose(RigClip.Root, d, scaleX: 0.97f, scaleY: 1.03f);
        c.Pose(RigClip.Torso, 0f).Pose(RigClip.Torso, d * 0.6f, angle: s * 7f, ease: KeyEase.Out).Pose(RigClip.Torso, d, angle: s * 6f);
        c.Pose(RigClip.Head, 0f).Pose(RigClip.Head, d * 0.6f, angle: -s * 5f, y: 4f, ease: KeyEase.Out).Pose(RigClip.Head, d, angle: -s * 4f, y: 4f);
        c.Pose(arm, 0f).Pose(arm, d * 0.6f, angle: -s * 12f, ease: KeyEase.Out).Pose(arm, d, angle: -s * 10f);
        c.Pose(fore, 0f).Pose(fore, d * 0.6f, x: s * 14f, y: lift * 0.4f, ease: KeyEase.Out).Pose(fore, d, x: s * 12f, y: lift * 0.4f);
        c.Pose(glove, 0f).Pose(glove, d * 0.6f, x: s * 30f, y: lift, scaleX: 0.88f, scaleY: 0.88f, ease: KeyEase.Out)
            .Pose(glove, d, x: s * 26f, y: lift * 0.9f, scaleX: 0.9f, scaleY: 0.9f);
        c.Event("tellStart", "tellStartTime", 0f).Event("tellEnd", "tellEndTime", d);
        return c.Build(loop: false);
    }

    private static JsonObject SingleBone(ClipTemplateArgs args)
    {
        var clip = TemplateClip.BoneInto(args, 0.5f, out var duration);
        TemplateClip.AddEvent(clip, args.Text("tellStart"), Math.Clamp(args.Number("tellStartTime", 0f), 0f, duration));
        TemplateClip.AddEvent(clip, args.Text("tellEnd"), Math.Clamp(args.Number("tellEndTime", duration), 0f, duration));
        return clip;
    }
}
