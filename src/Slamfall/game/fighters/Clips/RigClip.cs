using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// Builds the clip a whole-figure template expands to, on the figure rig: the bones "root" (at the feet), "torso",
/// "head", "armL", "foreL", "gloveL", "armR", "foreR", "gloveR", "legL" and "legR" (L on the left of the screen).
/// A call may rename them with a "rig" object (role to bone name). Every pose is an offset from the setup pose:
/// an angle, a move and a scale, multiplied by the call's "exaggeration" (1 by default; scales grow from 1).
/// </summary>
public sealed class RigClip
{
    public const string Root = "root";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string LegL = "legL";
    public const string LegR = "legR";

    private readonly ClipTemplateArgs _args;
    private readonly Dictionary<string, (JsonArray Rotate, JsonArray Translate, JsonArray Scale)> _bones = new();
    private readonly JsonArray _events = new();

    public RigClip(ClipTemplateArgs args, float fallbackDuration)
    {
        _args = args;
        Duration = Math.Max(0.05f, args.Number("duration", fallbackDuration));
        Exaggeration = Math.Clamp(args.Number("exaggeration", 1f), 0f, 4f);
        var side = args.Text("side") ?? "right";
        if (side is not ("left" or "right")) args.Fail($"'side' must be \"left\" or \"right\", not \"{side}\"");
        Side = side == "left" ? -1f : 1f;
        var height = args.Text("height") ?? "upper";
        if (height is not ("upper" or "lower")) args.Fail($"'height' must be \"upper\" or \"lower\", not \"{height}\"");
        Lower = height == "lower";
    }

    public float Duration { get; }

    public float Exaggeration { get; }

    /// <summary>-1 for the left of the screen, 1 for the right.</summary>
    public float Side { get; }

    public bool Lower { get; }

    /// <summary>The arm, forearm and glove roles of a side (-1 left, 1 right).</summary>
    public static (string Arm, string Fore, string Glove) Limbs(float side) => side < 0f ? ("armL", "foreL", "gloveL") : ("armR", "foreR", "gloveR");

    /// <summary>A time parameter, kept inside the clip.</summary>
    public float Time(string key, float fallback) => Math.Clamp(_args.Number(key, fallback), 0f, Duration);

    /// <summary>
    /// A pose of one role at a time: angle and move are scaled by the exaggeration, the scale's distance from 1 too.
    /// Keys of one role must come in time order.
    /// </summary>
    public RigClip Pose(string role, float time, float angle = 0f, float x = 0f, float y = 0f, float scaleX = 1f, float scaleY = 1f,
        KeyEase ease = KeyEase.InOut)
    {
        var bone = BoneName(role);
        if (!_bones.TryGetValue(bone, out var keys)) _bones[bone] = keys = (new JsonArray(), new JsonArray(), new JsonArray());
        var e = Exaggeration;
        var easeName = TemplateClip.EaseName(ease);
        time = Math.Clamp(time, 0f, Duration);
        keys.Rotate.Add(new JsonObject { ["time"] = time, ["angle"] = angle * e, ["ease"] = easeName });
        keys.Translate.Add(new JsonObject { ["time"] = time, ["x"] = x * e, ["y"] = y * e, ["ease"] = easeName });
        keys.Scale.Add(new JsonObject { ["time"] = time, ["x"] = 1f + (scaleX - 1f) * e, ["y"] = 1f + (scaleY - 1f) * e, ["ease"] = easeName });
        return this;
    }

    /// <summary>Adds the event named by the call's <paramref name="nameKey"/> (when given) at the time of its <paramref name="timeKey"/>.</summary>
    public RigClip Event(string nameKey, string timeKey, float fallbackTime)
    {
        var name = _args.Text(nameKey);
        if (!string.IsNullOrEmpty(name)) _events.Add(new JsonObject { ["name"] = name, ["time"] = Time(timeKey, fallbackTime) });
        return this;
    }

    public JsonObject Build(bool loop)
    {
        var bones = new JsonObject();
        foreach (var (bone, keys) in _bones)
            bones[bone] = new JsonObject { ["rotate"] = keys.Rotate, ["translate"] = keys.Translate, ["scale"] = keys.Scale };
        return new JsonObject { ["duration"] = Duration, ["loop"] = loop, ["bones"] = bones, ["events"] = _events };
    }

    private string BoneName(string role) => _args.RigBone(role);
}
