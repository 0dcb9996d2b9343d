/*
 * Checks that a replacement material put into a figure's override map scales the outlines it
 * draws. OutlinedFigure builds a one-slot skeleton with an outline 4 wide, and OutlineWidths draws
 * it into a fresh list and returns the thickness of each outline command. The tests compare those
 * widths before and after changing the map or the material in it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class MaterialOverrideTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SkeletonAnimation OutlinedFigure()
    {
        var data = new SkeletonData("outlined");
        var root = new BoneData("root");
        data.AddBone(root);
        // The name must match the attachment registered in the default skin below; that match is
        // how the slot gets its shape.
        var body = new SlotData("body", root) { AttachmentName = "body" };
        data.AddSlot(body);
        data.DefaultSkin.SetAttachment(body, "body",
            // A see-through fill, so the outline is drawn as a line of its own width (an opaque one is laid under the fill).
            new EllipseAttachment("body", Vector2.Zero, new Vector2(40f, 40f)) { Fill = Color.Red.WithAlpha(0.5f), Outline = Color.Black, OutlineWidth = 4f });
        var figure = new GameObject("Figure").AddComponent<SkeletonAnimation>();
        figure.SkeletonData = data;
        return figure;
    }

    /// <summary>
    /// Other draw commands, such as the fill, are filtered out, so an empty array means no outline
    /// was drawn.
    /// </summary>
    private static float[] OutlineWidths(SkeletonAnimation figure)
    {
        var list = new DrawList();
        figure.Draw(list);
        return list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.PolygonOutline).Select(c => c.Thickness).ToArray();
    }

    /// <summary>
    /// The material's value multiplies the shape's width: 4 x 0.5 gives 2. At 0 the outline command
    /// is left out entirely, not issued with zero thickness.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 4f })]
    [InlineData(0.5f, new[] { 2f })]
    [InlineData(0f, new float[0])]
    public void A_replacement_material_scales_every_outline_of_the_skeleton_by_its_outline_width(float width, float[] expected)
    {
        var figure = OutlinedFigure();
        var source = figure.Material;
        Assert.Equal([4f], OutlineWidths(figure));

        var copy = new Material(source) { Name = source.Name + "_clone" };
        copy.SetFloat(SkeletonAnimation.OutlineWidthProperty, width);
        // The map is keyed by the material being replaced, so the figure's own material must be
        // fetched first and used as the key.
        figure.CustomMaterialOverride[source] = copy;
        Assert.Same(copy, figure.DrawnMaterial);
        Assert.Equal(expected, OutlineWidths(figure));

        // A change to the copy shows at the next draw; an emptied map draws the skeleton as it is.
        copy.SetFloat(SkeletonAnimation.OutlineWidthProperty, 2f);
        // The factor replaces the earlier one and applies to the shape's 4, giving 8 whatever the
        // row's width was.
        Assert.Equal([8f], OutlineWidths(figure));
        figure.CustomMaterialOverride.Clear();
        Assert.Equal([4f], OutlineWidths(figure));
    }

    [Fact]
    public void A_material_without_the_outline_width_keeps_the_outlines_as_the_shapes_give_them()
    {
        var figure = OutlinedFigure();
        // This material never gets the property set. It must act as a factor of 1, since reading
        // it as 0 would make the outlines vanish.
        figure.CustomMaterialOverride[figure.Material] = new Material(Shader.Default, "plain");
        Assert.Equal([4f], OutlineWidths(figure));
        Assert.Equal(1f, figure.Material.GetFloat(SkeletonAnimation.OutlineWidthProperty));
    }
}
