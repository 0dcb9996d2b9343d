/*
 * Checks how skins are merged, copied and packed, and how a tint reaches the draw list. A skin
 * maps a slot index and a name to an attachment, so the tests build small skins with SkinOf and
 * then compare attachments by reference to tell sharing from copying. PackedSkin adds ownership on
 * top: it copies the shapes and counts its holders, and its skin is emptied when the count reaches
 * zero.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using SkeletonPose = Engine.Skeleton.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class SkinCombiningTests
{
    /// <summary>
    /// The attachments are static and shared by the tests, so no test may change them; the tint
    /// test colours a packed copy instead. RedGlove and GoldGlove carry the same name so that they
    /// compete for one entry when both sit in slot 0.
    /// </summary>
    private static readonly EllipseAttachment RedGlove = new("glove", Vector2.Zero, new Vector2(10f)) { Fill = Color.Red };
    private static readonly EllipseAttachment GoldGlove = new("glove", Vector2.Zero, new Vector2(12f)) { Fill = Color.Yellow };
    private static readonly EllipseAttachment Cap = new("cap", Vector2.Zero, new Vector2(6f));
    private static readonly BoundingBoxAttachment Hitbox = new("hitbox", [0f, 0f, 4f, 0f, 4f, 4f, 0f, 4f]);

    /// <summary>
    /// Files each attachment under its own name, so two entries with the same slot and name would
    /// leave only one in the skin.
    /// </summary>
    private static Skin SkinOf(string name, params (int Slot, Attachment Attachment)[] entries)
    {
        var skin = new Skin(name);
        foreach (var (slot, attachment) in entries) skin.SetAttachment(slot, attachment.Name, attachment);
        return skin;
    }

    [Fact]
    public void Adding_a_skin_adds_its_entries_and_replaces_those_of_the_same_slot_and_name()
    {
        var combined = SkinOf("look", (0, RedGlove));

        combined.AddSkin(SkinOf("gold", (0, GoldGlove), (1, Cap)));

        Assert.Same(GoldGlove, combined.GetAttachment(0, "glove"));
        Assert.Same(Cap, combined.GetAttachment(1, "cap"));
        // "glove" was replaced in place and "cap" was added: 1 + 1 = 2 entries, not 3.
        Assert.Equal(2, combined.Count);
        Assert.Equal([("cap", (Attachment)Cap)], combined.EntriesOfSlot(1));
    }

    [Fact]
    public void A_copied_skin_shares_the_attachments_but_not_the_entries_and_clearing_it_leaves_the_source()
    {
        var source = SkinOf("source", (0, RedGlove), (1, Cap));

        var copy = source.CopySkin("copy");
        // Removing from the copy must not touch the source, whose count is still 2 below.
        copy.RemoveAttachment(1, "cap");
        Assert.Same(RedGlove, copy.GetAttachment(0, "glove"));
        Assert.Equal(2, source.Count);

        copy.Clear();
        Assert.Equal(0, copy.Count);
        Assert.Equal(2, source.Count);
    }

    [Fact]
    public void A_packed_skin_owns_copies_of_its_shapes_so_a_tint_reaches_no_other_skin()
    {
        var source = SkinOf("source", (0, RedGlove), (1, Hitbox));

        var packed = PackedSkin.Pack(source, "packed");
        var glove = (ShapeAttachment)packed.Skin.GetAttachment(0, "glove")!;
        // Tints the packed copy; RedGlove must keep its white tint, since other skins may hold
        // that same object.
        glove.Tint = Color.Blue;

        Assert.NotSame(RedGlove, glove);
        Assert.Equal(Color.White, RedGlove.Tint);
        Assert.Equal(RedGlove.Fill, glove.Fill);
        // A bounding box draws nothing and carries no colour: the very same object is carried over.
        Assert.Same(Hitbox, packed.Skin.GetAttachment(1, "hitbox"));
        // Of leads from a skin back to the pack that owns it, and gives null for a skin that was
        // not made by packing.
        Assert.Same(packed, PackedSkin.Of(packed.Skin));
        Assert.Null(PackedSkin.Of(source));
    }

    [Fact]
    public void A_packed_skin_is_emptied_only_when_its_last_holder_lets_go()
    {
        var packed = PackedSkin.Pack(SkinOf("source", (0, RedGlove)), "packed");
        // Pack already counts as one holder, so this makes two and the skin survives the first
        // Release.
        Assert.True(packed.Retain());

        packed.Release();
        Assert.False(packed.IsReleased);
        Assert.Equal(1, packed.Skin.Count);

        packed.Release();
        // One Release more than there are holders: the count stays at 0 instead of going negative.
        packed.Release();
        Assert.True(packed.IsReleased);
        Assert.Equal(0, packed.Skin.Count);
        Assert.Equal(0, packed.Users);
        // A released pack can't be revived: Retain refuses, and its skin no longer leads back to
        // it.
        Assert.False(packed.Retain());
        Assert.Null(PackedSkin.Of(packed.Skin));
    }

    [Fact]
    public void A_tint_multiplies_the_fill_and_leaves_the_outline_its_ink()
    {
        var data = new SkeletonData("figure");
        var root = new BoneData("root");
        data.AddBone(root);
        var slot = new SlotData("shirt_main", root) { AttachmentName = "shirt_main" };
        data.AddSlot(slot);
        // With a white fill the product equals the tint itself, 1 x 0.2, 1 x 0.4 and 1 x 0.6,
        // which is the colour expected of the second command.
        var shirt = new EllipseAttachment("shirt_main", Vector2.Zero, new Vector2(10f)) { Fill = new Color(1f, 1f, 1f), Outline = Color.Black, OutlineWidth = 2f };
        data.DefaultSkin.SetAttachment(slot, "shirt_main", shirt);
        shirt.Tint = new Color(0.2f, 0.4f, 0.6f);
        var list = new DrawList();

        new SkeletonDrawer().Draw(new SkeletonPose(data), new GameObject("Placement").Transform, list);

        // The outline's ring is laid first, the fill over its inner part.
        Assert.Equal(Color.Black, list.Commands[0].Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), list.Commands[1].Color);
    }
}
