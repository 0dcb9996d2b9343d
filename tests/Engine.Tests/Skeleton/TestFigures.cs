using System.Numerics;
using Engine.Core;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

/// <summary>Small skeletons built in code, and the repository's shipped skeleton files.</summary>
internal static class TestFigures
{
    /// <summary>
    /// A root with an "arm" and a "hand" on it, a "glove" slot on the hand, and the given clips. Each clip is a
    /// name, a length and its events (name at time).
    /// </summary>
    public static SkeletonData WithClips(params (string Name, float Duration, (string Name, float Time)[] Events)[] clips)
    {
        var data = new SkeletonData("figure");
        var root = new BoneData("root");
        var arm = new BoneData("arm", root) { X = 10f };
        var hand = new BoneData("hand", arm) { X = 20f };
        data.AddBone(root);
        data.AddBone(arm);
        data.AddBone(hand);
        var glove = new SlotData("glove", hand) { AttachmentName = "glove" };
        data.AddSlot(glove);
        data.DefaultSkin.SetAttachment(glove, "glove", new EllipseAttachment("glove", Vector2.Zero, new Vector2(10f, 10f)) { Fill = Color.Red });
        foreach (var (name, duration, events) in clips)
        {
            var clip = new Animation(name, duration);
            foreach (var (eventName, time) in events) clip.AddEvent(new TimelineEvent(eventName, time));
            data.AddAnimation(clip);
        }
        return data;
    }

    /// <summary>Clips without events, by name and length.</summary>
    public static SkeletonData WithPlainClips(params (string Name, float Duration)[] clips) =>
        WithClips(clips.Select(c => (c.Name, c.Duration, Array.Empty<(string, float)>())).ToArray());

    /// <summary>The assets folder of the test output, holding the skeleton fixtures.</summary>
    public static string FixtureAssets => Path.Combine(AppContext.BaseDirectory, "assets");
}
