using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// "dazed": a looping wobble with the guard dropped: the head rolls, the body sways, the gloves hang low.
/// "side" picks where the sway starts. Parameters: "duration" of one sway (1.2 s), "exaggeration". The clip loops.
/// </summary>
public sealed class DazedClipTemplate : IClipTemplate
{
    public string Name => "dazed";

    public JsonObject? Expand(ClipTemplateArgs args)
    {
        var c = new RigClip(args, 1.2f);
        var d = c.Duration;
        var s = c.Side;
        c.Pose(RigClip.Root, 0f).Pose(RigClip.Root, d * 0.25f, x: s * 10f).Pose(RigClip.Root, d * 0.75f, x: -s * 10f).Pose(RigClip.Root, d);
        c.Pose(RigClip.Torso, 0f, y: 8f).Pose(RigClip.Torso, d * 0.25f, angle: s * 6f, y: 8f).Pose(RigClip.Torso, d * 0.75f, angle: -s * 6f, y: 8f)
            .Pose(RigClip.Torso, d, y: 8f);
        c.Pose(RigClip.Head, 0f, y: 10f).Pose(RigClip.Head, d * 0.25f, angle: s * 16f, y: 10f).Pose(RigClip.Head, d * 0.75f, angle: -s * 16f, y: 10f)
            .Pose(RigClip.Head, d, y: 10f);
        foreach (var side in new[] { -1f, 1f })
        {
            var (arm, fore, glove) = RigClip.Limbs(side);
            c.Pose(arm, 0f, angle: -side * 8f).Pose(arm, d * 0.5f, angle: -side * 12f).Pose(arm, d, angle: -side * 8f);
            c.Pose(fore, 0f, y: 30f).Pose(fore, d * 0.5f, y: 34f).Pose(fore, d, y: 30f);
            c.Pose(glove, 0f, x: side * 8f, y: 62f).Pose(glove, d * 0.5f, x: side * 12f, y: 70f).Pose(glove, d, x: side * 8f, y: 62f);
        }
        return c.Build(loop: true);
    }
}
