using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "block": both gloves close together in front of the face ("height" upper) or the belly (lower), shifted a little
/// toward "side", the figure hunched behind them; held to the end. Parameters: "duration" (0.3 s), "exaggeration",
/// and "blockEvent" raised at "blockTime" (when the gloves close, 40% in).
/// </summary>
public sealed class BlockClipTemplate : IClipTemplate
{
    public string Name => "block";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var c = new RigClip(args, 0.3f);
        var d = c.Duration;
        var s = c.Side;
        var closed = d * 0.4f;
        var y = c.Lower ? 95f : -12f;
        c.Pose(RigClip.Root, 0f).Pose(RigClip.Root, closed, scaleX: 1.04f, scaleY: 0.95f, ease: KeyEase.Out).Pose(RigClip.Root, d, scaleX: 1.03f, scaleY: 0.96f);
        c.Pose(RigClip.Torso, 0f).Pose(RigClip.Torso, closed, angle: s * 3f, y: 6f, ease: KeyEase.Out).Pose(RigClip.Torso, d, angle: s * 3f, y: 6f);
        c.Pose(RigClip.Head, 0f).Pose(RigClip.Head, closed, y: 12f, ease: KeyEase.Out).Pose(RigClip.Head, d, y: 12f);
        foreach (var side in new[] { -1f, 1f })
        {
            var (_, fore, glove) = RigClip.Limbs(side);
            var x = -side * 34f + s * 10f;
            c.Pose(fore, 0f).Pose(fore, closed, x: x * 0.5f, y: y * 0.5f, ease: KeyEase.Out).Pose(fore, d, x: x * 0.5f, y: y * 0.5f);
            c.Pose(glove, 0f).Pose(glove, closed, x: x, y: y, scaleX: 1.2f, scaleY: 1.2f, ease: KeyEase.Out).Pose(glove, d, x: x, y: y, scaleX: 1.18f, scaleY: 1.18f);
        }
        c.Event("blockEvent", "blockTime", closed);
        return c.Build(loop: false);
    }
}
