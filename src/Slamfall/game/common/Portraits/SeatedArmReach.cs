using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.GUI;

/// <summary>
/// A staging clip moves a seated fighter's glove by translating it. Where the glove hangs at the end of an arm (the
/// glove the only child of a forearm, the forearm the only child of an upper arm), the glove would leave its forearm;
/// here each such translate turns into rotations of the upper arm and the forearm that carry the glove to the keyed
/// spot (or as near as the arm reaches), so the arm stays joined. The arm bends to the side it bends at rest.
/// </summary>
public static class SeatedArmReach
{
    private static readonly string[] s_gloves = ["glove_l", "glove_r"];

    /// <summary>Rewrites <paramref name="clips"/> for the skeleton <paramref name="data"/> they belong to; true when a key changed.</summary>
    public static bool Apply(JsonObject clips, SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        skeleton.UpdateWorldTransform();
        var changed = false;
        foreach (var (_, clip) in clips)
        {
            if (clip?["bones"] is not JsonObject bones) continue;
            foreach (var (boneName, timelines) in bones.ToArray())
            {
                if (!s_gloves.Any(g => boneName.EndsWith(g, StringComparison.Ordinal))) continue;
                if (timelines?["translate"] is not JsonArray keys) continue;
                if (Limb(skeleton, data, boneName) is not var (arm, fore, glove)) continue;
                if (bones.ContainsKey(arm.Name) || bones.ContainsKey(fore.Name)) continue;
                var armKeys = new JsonArray();
                var foreKeys = new JsonArray();
                foreach (var key in keys)
                {
                    var offset = new Vector2(Value(key, "x"), Value(key, "y"));
                    var (armTurn, foreTurn) = Reach(arm, fore, glove, offset);
                    armKeys.Add(Key(key, armTurn));
                    foreKeys.Add(Key(key, foreTurn));
                }
                ((JsonObject)timelines).Remove("translate");
                bones[arm.Name] = new JsonObject { ["rotate"] = armKeys };
                bones[fore.Name] = new JsonObject { ["rotate"] = foreKeys };
                changed = true;
            }
        }
        return changed;
    }

    private static (Bone Arm, Bone Fore, Bone Glove)? Limb(Skeleton skeleton, SkeletonData data, string gloveName)
    {
        var glove = skeleton.FindBone(gloveName);
        if (glove?.Parent is not { Parent: { } arm } fore) return null;
        bool OnlyChild(Bone parent, Bone child) => data.Bones.Count(b => b.Parent == parent.Data) == 1 && child.Parent == parent;
        return OnlyChild(fore, glove) && OnlyChild(arm, fore) ? (arm, fore, glove) : null;
    }

    // The turns (degrees, in the bones' own frames) that bring the glove from its rest spot to rest + offset, the
    // offset given in the forearm's frame as the translate key was.
    private static (float Arm, float Fore) Reach(Bone arm, Bone fore, Bone glove, Vector2 offset)
    {
        var a = arm.WorldPosition;
        var e = fore.WorldPosition;
        var g = glove.WorldPosition;
        var target = fore.LocalToWorld(glove.Data.X * Vector2.UnitX + glove.Data.Y * Vector2.UnitY + offset);
        float upper = Vector2.Distance(a, e), lower = Vector2.Distance(e, g);
        if (upper < 1e-3f || lower < 1e-3f) return (0f, 0f);
        var toTarget = target - a;
        var reach = Math.Clamp(toTarget.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        var direction = toTarget.LengthSquared() > 1e-6f ? Vector2.Normalize(toTarget) : Vector2.Normalize(g - a);
        // The elbow on the side the arm bends at rest.
        var side = Cross(g - a, e - a) < 0f ? -1f : 1f;
        var along = (upper * upper - lower * lower + reach * reach) / (2f * reach);
        var across = MathF.Sqrt(MathF.Max(upper * upper - along * along, 0f));
        var normal = new Vector2(-direction.Y, direction.X) * side;
        var elbow = a + direction * along + normal * across;
        var hand = a + direction * reach;
        // A mirrored parent turns its children the other way round.
        var mirror = arm.Parent is { } p && p.A * p.D - p.B * p.C < 0f ? -1f : 1f;
        var armTurn = Turn(e - a, elbow - a) * mirror;
        var foreTurn = (Turn(g - e, hand - elbow) - Turn(e - a, elbow - a)) * mirror;
        return (armTurn, foreTurn);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float Turn(Vector2 from, Vector2 to)
    {
        var angle = (MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X)) * 180f / MathF.PI;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }

    private static float Value(JsonNode? key, string name) => key?[name]?.GetValue<float>() ?? 0f;

    private static JsonObject Key(JsonNode? key, float angle)
    {
        var turned = new JsonObject { ["time"] = Value(key, "time"), ["angle"] = MathF.Round(angle, 2) };
        if (key?["ease"] is { } ease) turned["ease"] = ease.DeepClone();
        return turned;
    }
}
