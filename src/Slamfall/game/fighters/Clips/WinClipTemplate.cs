using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "win": both gloves thrown up over the head, pumping, with a little hop on every beat; the glove of "side" pumps
/// first. Parameters: "duration" of one pump (0.8 s), "exaggeration", and "cheerEvent" raised at "cheerTime" (the
/// top of the hop, 30% in). The clip loops.
/// </summary>
public sealed class WinClipTemplate : IClipTemplate
{
    public string Name => "win";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var c = new RigClip(args, 0.8f);
        var d = c.Duration;
        var s = c.Side;
        c.Pose(RigClip.Root, 0f, scaleX: 1.05f, scaleY: 0.95f).Pose(RigClip.Root, d * 0.3f, y: -24f, scaleX: 0.96f, scaleY: 1.05f, ease: KeyEase.Out)
            .Pose(RigClip.Root, d * 0.6f, ease: KeyEase.In).Pose(RigClip.Root, d, scaleX: 1.05f, scaleY: 0.95f);
        c.Pose(RigClip.Head, 0f, y: -6f).Pose(RigClip.Head, d * 0.3f, angle: s * 6f, y: -10f).Pose(RigClip.Head, d * 0.7f, angle: -s * 6f, y: -10f)
            .Pose(RigClip.Head, d, y: -6f);
        foreach (var side in new[] { -1f, 1f })
        {
            var (arm, fore, glove) = RigClip.Limbs(side);
            var first = side == s ? 0f : d * 0.5f;
            c.Pose(arm, 0f, angle: side * 110f).Pose(arm, d * 0.5f, angle: side * 118f).Pose(arm, d, angle: side * 110f);
            c.Pose(fore, 0f, angle: -side * 125f).Pose(fore, d, angle: -side * 125f);
            c.Pose(glove, 0f, scaleX: first == 0f ? 1.2f : 1f, scaleY: first == 0f ? 1.2f : 1f)
                .Pose(glove, d * 0.5f, scaleX: first == 0f ? 1f : 1.2f, scaleY: first == 0f ? 1f : 1.2f)
                .Pose(glove, d, scaleX: first == 0f ? 1.2f : 1f, scaleY: first == 0f ? 1.2f : 1f);
        }
        c.Event("cheerEvent", "cheerTime", d * 0.3f);
        return c.Build(loop: true);
    }
}
