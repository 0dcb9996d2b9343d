using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

/// <summary>
/// Two one-bone templates the engine's fixture files call (the engine has none of its own): "test_into" eases a bone
/// into a pose ("startEvent" at 0, "endEvent" at the end) and "test_snap" snaps it there and back ("hitEvent").
/// </summary>
public static class TestClipTemplates
{
    public static void Register()
    {
        ClipTemplates.Register(new Template("test_into", args =>
        {
            var clip = TemplateClip.BoneInto(args, 0.5f, out var duration);
            TemplateClip.AddEvent(clip, args.Text("startEvent"), 0f);
            TemplateClip.AddEvent(clip, args.Text("endEvent"), duration);
            return clip;
        }));
        ClipTemplates.Register(new Template("test_snap", args =>
        {
            var clip = TemplateClip.BoneSnap(args, 0.3f, 0.1f, out var hit);
            TemplateClip.AddEvent(clip, args.Text("hitEvent"), hit);
            return clip;
        }));
    }

    private sealed class Template(string name, Func<ClipTemplateArgs, JsonObject?> expand) : IClipTemplate
    {
        public string Name => name;

        public JsonObject? Expand(ClipTemplateArgs args) => expand(args);
    }
}
