using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "idle": a looping guard. With "bone", a bob of that bone ("bob" pixels up at mid-loop, 6; "sway" degrees, 0).
/// Without it the rig breathes: the torso rises and stretches a little, the head follows, the gloves bob a beat
/// behind. Parameters: "duration" (1 s), "exaggeration". The clip loops.
/// </summary>
public sealed class IdleClipTemplate : IClipTemplate
{
    public string Name => "idle";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        if (args.Has("bone")) return SingleBone(args);
        var c = new RigClip(args, 1f);
        var d = c.Duration;
        c.Pose(RigClip.Torso, 0f).Pose(RigClip.Torso, d * 0.5f, y: -5f, scaleX: 0.99f, scaleY: 1.03f).Pose(RigClip.Torso, d);
        c.Pose(RigClip.Head, 0f).Pose(RigClip.Head, d * 0.5f, angle: 2f, y: -2f).Pose(RigClip.Head, d);
        foreach (var side in new[] { -1f, 1f })
        {
            var (_, _, glove) = RigClip.Limbs(side);
            c.Pose(glove, 0f, y: 3f).Pose(glove, d * 0.25f, y: 6f).Pose(glove, d * 0.75f, y: -4f).Pose(glove, d, y: 3f);
        }
        return c.Build(loop: true);
    }

    private static JsonObject SingleBone(ClipTemplateArgs args)
    {
        var bone = args.RequireText("bone");
        var duration = Math.Max(0.05f, args.Number("duration", 1f));
        var bob = args.Number("bob", 6f);
        var sway = args.Number("sway", 0f);
        var clip = TemplateClip.BoneMotion(duration, bone,
            new ClipPose(0f, 0f, 0f, 0f, KeyEase.InOut),
            new ClipPose(duration / 2f, sway, 0f, -bob, KeyEase.InOut),
            new ClipPose(duration, 0f, 0f, 0f));
        clip["loop"] = true;
        return clip;
    }
}
