using System.Text.Json.Nodes;

namespace Engine.Skeleton;

/// <summary>Builds the ordinary clip objects the templates expand to.</summary>
public static class TemplateClip
{
    /// <summary>A clip that moves one bone through <paramref name="poses"/> (rotate and translate keys).</summary>
    public static JsonObject BoneMotion(float duration, string bone, params ReadOnlySpan<ClipPose> poses)
    {
        var rotate = new JsonArray();
        var translate = new JsonArray();
        foreach (var p in poses)
        {
            var ease = KeyEaseCurves.NameOf(p.Ease);
            rotate.Add(new JsonObject { ["time"] = p.Time, ["angle"] = p.Angle, ["ease"] = ease });
            translate.Add(new JsonObject { ["time"] = p.Time, ["x"] = p.X, ["y"] = p.Y, ["ease"] = ease });
        }
        return new JsonObject
        {
            ["duration"] = duration,
            ["bones"] = new JsonObject { [bone] = new JsonObject { ["rotate"] = rotate, ["translate"] = translate } },
            ["events"] = new JsonArray(),
        };
    }

    /// <summary>
    /// The call's "bone" easing from its setup pose into the offset "angle", "x", "y" over "duration" and holding it.
    /// </summary>
    public static JsonObject BoneInto(ClipTemplateArgs args, float fallbackDuration, out float duration)
    {
        duration = Math.Max(0.01f, args.Number("duration", fallbackDuration));
        return BoneMotion(duration, args.RequireText("bone"), new ClipPose(0f, 0f, 0f, 0f, KeyEase.Out),
            new ClipPose(duration, args.Number("angle", 0f), args.Number("x", 0f), args.Number("y", 0f)));
    }

    /// <summary>
    /// The call's "bone" snapping from "fromAngle", "fromX", "fromY" to "angle", "x", "y" at "hitTime" (given back in
    /// <paramref name="hitTime"/>) and back to its setup pose by the end of "duration".
    /// </summary>
    public static JsonObject BoneSnap(ClipTemplateArgs args, float fallbackDuration, float fallbackHitTime, out float hitTime)
    {
        var duration = Math.Max(0.01f, args.Number("duration", fallbackDuration));
        hitTime = Math.Clamp(args.Number("hitTime", fallbackHitTime), 0f, duration);
        return BoneMotion(duration, args.RequireText("bone"),
            new ClipPose(0f, args.Number("fromAngle", 0f), args.Number("fromX", 0f), args.Number("fromY", 0f), KeyEase.In),
            new ClipPose(hitTime, args.Number("angle", 0f), args.Number("x", 0f), args.Number("y", 0f), KeyEase.Out),
            new ClipPose(duration, 0f, 0f, 0f));
    }

    /// <summary>The name a clip file gives <paramref name="ease"/> ("linear", "in", "out" ...).</summary>
    public static string EaseName(KeyEase ease) => KeyEaseCurves.NameOf(ease);

    /// <summary>Adds an event to an expanded clip when <paramref name="name"/> is given.</summary>
    public static void AddEvent(JsonObject clip, string? name, float time)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (clip["events"] is not JsonArray events) clip["events"] = events = new JsonArray();
        events.Add(new JsonObject { ["name"] = name, ["time"] = time });
    }
}
