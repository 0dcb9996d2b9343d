/*
 * Builds skeleton data in code, so the tests need no asset files. Data makes the bones, slot, box
 * and clips, and Clips calls it with a stock box; Graphic or World then puts the result on a UI or
 * a scene object.
 */
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;

namespace Slamfall.Tests.Framework.Spine;

/// <summary>Skeletons made in code for the skeleton helpers: a root, a "hand" bone, a "hitbox" slot and the given clips.</summary>
public static class SpineFigures
{
    public static SkeletonData Data(float[] boxCorners, params (string Name, float Seconds)[] clips)
    {
        var data = new SkeletonData("figure");
        var root = new BoneData("root");
        data.AddBone(root);
        // The position is relative to root, and the offset follower test counts on (20, 5).
        data.AddBone(new BoneData("hand", root) { X = 20f, Y = 5f });
        // The attachment name must equal the key used in the default skin below, or the slot would
        // not find its box.
        var slot = new SlotData("hitbox", root) { AttachmentName = "box" };
        data.AddSlot(slot);
        data.DefaultSkin.SetAttachment(slot, "box", new BoundingBoxAttachment("box", boxCorners));
        foreach (var (name, seconds) in clips) data.AddAnimation(new Animation(name, seconds));
        return data;
    }

    /// <summary>
    /// A 10 by 10 box, for tests that only care about the clips.
    /// </summary>
    public static SkeletonData Clips(params (string Name, float Seconds)[] clips) => Data([0, 0, 10, 0, 10, 10, 0, 10], clips);

    public static SkeletonGraphic Graphic(SkeletonData data)
    {
        // The figure is placed under a canvas, and tests use that canvas as the parent for their
        // own UI objects.
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var graphic = UIObject.Create("Figure", canvas.Transform).AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = data;
        return graphic;
    }

    public static SkeletonAnimation World(SkeletonData data)
    {
        var figure = new GameObject("Figure").AddComponent<SkeletonAnimation>();
        figure.SkeletonData = data;
        return figure;
    }
}
