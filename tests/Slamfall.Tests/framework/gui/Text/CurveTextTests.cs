/*
 * Checks how text is bent along a curve by comparing the label's mesh vertices with the unbent
 * corners in its character info. Bent builds a label, adds the curve component and runs one frame
 * so the bend is applied. The label's MeshVersion then shows whether later frames rebuilt the
 * mesh. Lift measures how high a character was raised, and Lean how far it was tilted.
 */
using Engine.Core;
using Rodidu.GUI.Text;

namespace Slamfall.Tests.Framework.Text;

public sealed class CurveTextTests : IDisposable
{
    private readonly LabelWorld _world = new();

    public void Dispose() => _world.Dispose();

    private (RodiduText Label, CurveText Curve) Bent(string text)
    {
        var label = _world.Literal(text);
        var curve = label.GameObject.AddComponent<CurveText>();
        _world.Run(0.1f);
        return (label, curve);
    }

    /// <summary>How far the character's top-left vertex was moved up from its unbent corner.</summary>
    private static float Lift(RodiduText label, int character)
    {
        var ch = label.TextInfo!.CharacterInfo[character];
        // A character's vertices follow each other from VertexIndex, with the top left at +1 and
        // the top right at +2. TopLeft keeps the place from before the bend.
        return LabelWorld.Vertices(label)[ch.VertexIndex + 1].Y - ch.TopLeft.Y;
    }

    /// <summary>
    /// Positive when the top right corner is higher than the top left, so the character climbs to
    /// the right; 0 means level.
    /// </summary>
    private static float Lean(RodiduText label, int character)
    {
        var ch = label.TextInfo!.CharacterInfo[character];
        var v = LabelWorld.Vertices(label);
        return v[ch.VertexIndex + 2].Y - v[ch.VertexIndex + 1].Y;
    }

    [Fact]
    public void The_default_arch_lifts_the_middle_by_sixty_and_leans_each_half_with_the_curve()
    {
        var (label, _) = Bent("ABCDE");

        Assert.Equal(60f, Lift(label, 2), 1);
        Assert.Equal(0f, Lean(label, 2), 1);
        Assert.True(Lean(label, 0) > 1f, "the left half leans up");
        Assert.True(Lean(label, 4) < -1f, "the right half leans down");
        Assert.Equal(Lean(label, 0), -Lean(label, 4), 2);
    }

    /// <summary>
    /// The lifts scale with the magnitude and with the middle key: magnitude 60 gives 120 and a key
    /// value of 3 gives 90, against 60 by default. Seven letters move the middle to index 3.
    /// Changing the first key does not trigger a new bend, so the mesh version stays the same, as
    /// it does for "nothing", which matches no case of the switch.
    /// </summary>
    [Theory]
    [InlineData("text", 3, 60f)]
    [InlineData("magnitude", 2, 120f)]
    [InlineData("middle key", 2, 90f)]
    [InlineData("first key", 2, 60f)]
    [InlineData("nothing", 2, 60f)]
    public void The_bend_is_redone_when_the_text_the_magnitude_or_the_middle_key_changes(string change, int middle, float lift)
    {
        var (label, curve) = Bent("ABCDE");
        var version = label.Text!.MeshVersion;

        switch (change)
        {
            case "text": label.SetStringKey("ABCDEFG", false); break;
            case "magnitude": curve.Magnitude = 60f; break;
            case "middle key": curve.VertexCurve.MoveKey(1, new Keyframe(0.5f, 3f)); break;
            case "first key": curve.VertexCurve.MoveKey(0, new Keyframe(0f, 1f)); break;
        }
        _world.Run(0.2f);

        Assert.Equal(lift, Lift(label, middle), 1);
        Assert.Equal(change is "first key" or "nothing", label.Text.MeshVersion == version);
    }

    [Fact]
    public void An_empty_label_waits_frame_by_frame_without_bending()
    {
        // With no characters there is nothing to bend, and ten frames of waiting must not rebuild
        // the mesh.
        var (label, _) = Bent("");
        var version = label.Text!.MeshVersion;

        _world.Run(1f);

        Assert.Equal(version, label.Text.MeshVersion);
        Assert.Equal(0, label.TextInfo!.MeshInfo[0].VertexCount);
    }
}
