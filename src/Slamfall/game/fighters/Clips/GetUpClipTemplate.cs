using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "getUp": from lying on its "side" (where a fall left it) the figure pushes up to one knee's height, stands with
/// a stretch and settles into the guard. Parameters: "duration" (0.8 s), "exaggeration" (the stretch), and
/// "upEvent" raised at "upTime" (when it is on its feet, 80% in).
/// </summary>
public sealed class GetUpClipTemplate : IClipTemplate
{
    public string Name => "getUp";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var c = new RigClip(args, 0.8f);
        var d = c.Duration;
        var s = c.Side;
        var e = Math.Max(c.Exaggeration, 0.01f);
        var lying = s * FallClipTemplate.LyingAngle / e;
        var up = c.Time("upTime", d * 0.8f);
        c.Pose(RigClip.Root, 0f, angle: lying).Pose(RigClip.Root, d * 0.4f, angle: lying * 0.45f, y: 6f, scaleY: 0.9f, ease: KeyEase.InOut)
            .Pose(RigClip.Root, up, scaleX: 0.95f, scaleY: 1.07f, ease: KeyEase.Out).Pose(RigClip.Root, d);
        c.Pose(RigClip.Head, 0f, angle: -s * 12f).Pose(RigClip.Head, d * 0.4f, angle: s * 10f, y: 6f).Pose(RigClip.Head, up, y: -4f).Pose(RigClip.Head, d);
        foreach (var side in new[] { -1f, 1f })
        {
            var (arm, fore, glove) = RigClip.Limbs(side);
            c.Pose(arm, 0f, angle: side * 20f).Pose(arm, d * 0.4f, angle: -side * 10f).Pose(arm, d);
            c.Pose(fore, 0f, angle: -side * 10f).Pose(fore, d * 0.4f, y: 20f).Pose(fore, d);
            c.Pose(glove, 0f).Pose(glove, d * 0.4f, y: 40f).Pose(glove, d);
        }
        c.Pose(RigClip.LegL, 0f, angle: -8f).Pose(RigClip.LegL, d * 0.4f, angle: -20f).Pose(RigClip.LegL, d);
        c.Pose(RigClip.LegR, 0f, angle: 8f).Pose(RigClip.LegR, d * 0.4f, angle: 20f).Pose(RigClip.LegR, d);
        c.Event("upEvent", "upTime", up);
        return c.Build(loop: false);
    }
}
