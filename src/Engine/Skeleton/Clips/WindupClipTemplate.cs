using System.Text.Json.Nodes;

namespace Engine.Skeleton;

/// <summary>
/// "windup": one bone eases from its setup pose into a cocked pose and holds it (the tell). Parameters: "bone"
/// (required), "duration" (0.5 s), "angle", "x", "y" (the cocked offset), and optional event names "tellStart"
/// (at 0) and "tellEnd" (at the end) that bracket the tell.
/// </summary>
public sealed class WindupClipTemplate : IClipTemplate
{
    public string Name => "windup";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var bone = args.RequireText("bone");
        var duration = Math.Max(0.01f, args.Number("duration", 0.5f));
        var clip = TemplateClip.BoneMotion(duration, bone,
            new ClipPose(0f, 0f, 0f, 0f, KeyEase.Out),
            new ClipPose(duration, args.Number("angle", 0f), args.Number("x", 0f), args.Number("y", 0f)));
        TemplateClip.AddEvent(clip, args.Text("tellStart"), 0f);
        TemplateClip.AddEvent(clip, args.Text("tellEnd"), duration);
        return clip;
    }
}
