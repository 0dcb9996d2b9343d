using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "taunt": the figure leans in with its chin out, beckons twice with the glove of "side" and shakes its head.
/// Parameters: "duration" (1.2 s), "exaggeration", and "tauntEvent" raised at "tauntTime" (the first beckon, 30% in).
/// </summary>
public sealed class TauntClipTemplate : IClipTemplate
{
    public string Name => "taunt";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var c = new RigClip(args, 1.2f);
        var d = c.Duration;
        var s = c.Side;
        var (_, fore, glove) = RigClip.Limbs(s);
        c.Pose(RigClip.Torso, 0f).Pose(RigClip.Torso, d * 0.2f, angle: -s * 6f, y: 4f).Pose(RigClip.Torso, d * 0.8f, angle: -s * 6f, y: 4f).Pose(RigClip.Torso, d);
        c.Pose(RigClip.Head, 0f).Pose(RigClip.Head, d * 0.2f, y: -12f, scaleX: 1.05f, scaleY: 1.05f)
            .Pose(RigClip.Head, d * 0.4f, angle: 12f, y: -12f).Pose(RigClip.Head, d * 0.55f, angle: -12f, y: -12f)
            .Pose(RigClip.Head, d * 0.7f, angle: 8f, y: -10f).Pose(RigClip.Head, d);
        c.Pose(fore, 0f).Pose(fore, d * 0.2f, x: -s * 20f, y: -20f).Pose(fore, d * 0.8f, x: -s * 20f, y: -20f).Pose(fore, d);
        c.Pose(glove, 0f).Pose(glove, d * 0.2f, x: -s * 40f, y: -40f)
            .Pose(glove, d * 0.3f, x: -s * 30f, y: -62f, scaleX: 1.15f, scaleY: 1.15f).Pose(glove, d * 0.4f, x: -s * 40f, y: -40f)
            .Pose(glove, d * 0.5f, x: -s * 30f, y: -62f, scaleX: 1.15f, scaleY: 1.15f).Pose(glove, d * 0.6f, x: -s * 40f, y: -40f)
            .Pose(glove, d);
        c.Event("tauntEvent", "tauntTime", d * 0.3f);
        return c.Build(loop: false);
    }
}
