using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "hitReaction": the rig takes a blow on its "side": an upper hit snaps the head away and squashes the figure, a
/// lower one folds the torso over the belly; then it recovers to the guard. Parameters: "duration" (0.35 s),
/// "exaggeration", and "impactEvent" raised at "impactTime" (0).
/// </summary>
public sealed class HitReactionClipTemplate : IClipTemplate
{
    public string Name => "hitReaction";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var c = new RigClip(args, 0.35f);
        var d = c.Duration;
        var s = c.Side;
        var snap = d * 0.15f;
        c.Pose(RigClip.Root, 0f).Pose(RigClip.Root, snap, x: -s * 8f, scaleX: 1.1f, scaleY: 0.9f, ease: KeyEase.Out)
            .Pose(RigClip.Root, d * 0.45f, x: -s * 5f, scaleX: 0.97f, scaleY: 1.03f).Pose(RigClip.Root, d);
        if (c.Lower)
        {
            c.Pose(RigClip.Torso, 0f).Pose(RigClip.Torso, snap, angle: -s * 4f, y: 10f, scaleY: 0.86f, ease: KeyEase.Out).Pose(RigClip.Torso, d);
            c.Pose(RigClip.Head, 0f).Pose(RigClip.Head, snap, y: 22f, scaleX: 1.05f, scaleY: 0.95f, ease: KeyEase.Out).Pose(RigClip.Head, d);
        }
        else
        {
            c.Pose(RigClip.Torso, 0f).Pose(RigClip.Torso, snap, angle: -s * 10f, ease: KeyEase.Out).Pose(RigClip.Torso, d);
            c.Pose(RigClip.Head, 0f).Pose(RigClip.Head, snap, angle: -s * 24f, x: -s * 22f, y: -6f, scaleX: 0.92f, scaleY: 1.08f, ease: KeyEase.Out)
                .Pose(RigClip.Head, d);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var (_, fore, glove) = RigClip.Limbs(side);
            c.Pose(fore, 0f).Pose(fore, snap, x: side * 12f, y: 14f, ease: KeyEase.Out).Pose(fore, d);
            c.Pose(glove, 0f).Pose(glove, snap, x: side * 22f, y: 30f, ease: KeyEase.Out).Pose(glove, d);
        }
        c.Event("impactEvent", "impactTime", 0f);
        return c.Build(loop: false);
    }
}
