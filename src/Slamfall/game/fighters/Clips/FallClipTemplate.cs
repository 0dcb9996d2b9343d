using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "fall": the figure topples toward "side" about its feet, arms flung up, hits the mat with a squash and a small
/// bounce, and lies there. Parameters: "duration" (0.8 s), "exaggeration" (how far it rolls and squashes; the
/// topple itself stays a lying-down), and "impactEvent" raised at "impactTime" (0.6 s: the mat impact).
/// </summary>
public sealed class FallClipTemplate : IClipTemplate
{
    public const float LyingAngle = 86f;

    public string Name => "fall";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var c = new RigClip(args, 0.8f);
        var d = c.Duration;
        var s = c.Side;
        var impact = c.Time("impactTime", Math.Min(0.6f, d * 0.75f));
        var e = Math.Max(c.Exaggeration, 0.01f);
        var lying = s * LyingAngle / e;
        var after = Math.Min(d, impact + (d - impact) * 0.4f);
        c.Pose(RigClip.Root, 0f).Pose(RigClip.Root, impact * 0.3f, angle: -s * 6f / e, scaleX: 0.95f, scaleY: 1.05f, ease: KeyEase.Out)
            .Pose(RigClip.Root, impact, angle: lying, scaleX: 1.14f, scaleY: 0.8f, ease: KeyEase.In)
            .Pose(RigClip.Root, after, angle: lying - s * 4f / e, y: -10f, scaleX: 0.96f, scaleY: 1.04f, ease: KeyEase.Out)
            .Pose(RigClip.Root, d, angle: lying);
        c.Pose(RigClip.Head, 0f).Pose(RigClip.Head, impact, angle: -s * 20f, ease: KeyEase.In).Pose(RigClip.Head, after, angle: -s * 8f).Pose(RigClip.Head, d, angle: -s * 12f);
        foreach (var side in new[] { -1f, 1f })
        {
            var (arm, fore, glove) = RigClip.Limbs(side);
            c.Pose(arm, 0f).Pose(arm, impact * 0.6f, angle: side * 60f).Pose(arm, impact, angle: side * 30f, ease: KeyEase.In).Pose(arm, d, angle: side * 20f);
            c.Pose(fore, 0f).Pose(fore, impact * 0.6f, angle: -side * 30f).Pose(fore, d, angle: -side * 10f);
            c.Pose(glove, 0f).Pose(glove, impact, scaleX: 1.1f, scaleY: 0.9f, ease: KeyEase.In).Pose(glove, d);
        }
        c.Pose(RigClip.LegL, 0f).Pose(RigClip.LegL, impact, angle: -12f).Pose(RigClip.LegL, d, angle: -8f);
        c.Pose(RigClip.LegR, 0f).Pose(RigClip.LegR, impact, angle: 12f).Pose(RigClip.LegR, d, angle: 8f);
        c.Event("impactEvent", "impactTime", impact);
        return c.Build(loop: false);
    }
}
