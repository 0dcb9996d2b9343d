using System.Text.Json.Nodes;

namespace Engine.Skeleton;

/// <summary>
/// "idle": a looping bob of one bone. Parameters: "bone" (default "root"), "duration" (1 s), "bob" (pixels up at
/// mid-loop, 6), "sway" (degrees at mid-loop, 0).
/// </summary>
public sealed class IdleClipTemplate : IClipTemplate
{
    public string Name => "idle";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var bone = args.Text("bone") ?? "root";
        var duration = Math.Max(0.05f, args.Number("duration", 1f));
        var bob = args.Number("bob", 6f);
        var sway = args.Number("sway", 0f);
        return TemplateClip.BoneMotion(duration, bone,
            new ClipPose(0f, 0f, 0f, 0f, KeyEase.InOut),
            new ClipPose(duration / 2f, sway, 0f, -bob, KeyEase.InOut),
            new ClipPose(duration, 0f, 0f, 0f));
    }
}
