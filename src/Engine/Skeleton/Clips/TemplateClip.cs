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

    /// <summary>Adds an event to an expanded clip when <paramref name="name"/> is given.</summary>
    public static void AddEvent(JsonObject clip, string? name, float time)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (clip["events"] is not JsonArray events) clip["events"] = events = new JsonArray();
        events.Add(new JsonObject { ["name"] = name, ["time"] = time });
    }
}
