using System.Text.Json.Nodes;

namespace Engine.Skeleton;

/// <summary>
/// "throw": one bone snaps from a start pose ("fromAngle", "fromX", "fromY", default the setup pose: where a windup
/// left it) to the extended pose ("angle", "x", "y") at "hitTime", then recovers to setup by "duration".
/// Parameters: "bone" (required), "duration" (0.3 s), "hitTime" (0.1 s), and "hitEvent", an event name raised at
/// "hitTime".
/// </summary>
public sealed class ThrowClipTemplate : IClipTemplate
{
    public string Name => "throw";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var bone = args.RequireText("bone");
        var duration = Math.Max(0.01f, args.Number("duration", 0.3f));
        var hit = Math.Clamp(args.Number("hitTime", 0.1f), 0f, duration);
        var clip = TemplateClip.BoneMotion(duration, bone,
            new ClipPose(0f, args.Number("fromAngle", 0f), args.Number("fromX", 0f), args.Number("fromY", 0f), KeyEase.In),
            new ClipPose(hit, args.Number("angle", 0f), args.Number("x", 0f), args.Number("y", 0f), KeyEase.Out),
            new ClipPose(duration, 0f, 0f, 0f));
        TemplateClip.AddEvent(clip, args.Text("hitEvent"), hit);
        return clip;
    }
}
