/*
 * Checks the component that scales a sprite to the camera's view and then turns itself off. The
 * constructor supplies the main camera, Backdrop builds a configured sprite, and stepping the host
 * runs the scaler, whose result is read from its scale and transform.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Rodidu.Cameras;
using Rodidu.GUI;
using Slamfall.Tests.Support;
using Sprite = Engine.UI.Sprite;

namespace Slamfall.Tests.Framework.Gui.Effects;

public sealed class SpriteScalerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public SpriteScalerTests()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<RodiduCamera>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The sprite's size is set on the renderer, so the 4 x 4 texture does not decide the scale.
    /// The scaled position of 10 lets a test see that the offset grows with the scale.
    /// </summary>
    private RodiduSpriteScaler Backdrop(RodiduSpriteScaler.ScaleType type, Vector2 size, Vector2 margins = default)
    {
        var go = new GameObject("Backdrop");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture("bg", PixelTexture.Generate("bg", 4, 4, (_, _) => new Color32(40, 40, 80)));
        renderer.Size = size;
        var scaler = go.AddComponent<RodiduSpriteScaler>();
        scaler.Type = type;
        scaler.Margins = margins;
        scaler.ScaledPosition = new Vector2(10f, 0f);
        return scaler;
    }

    /// <summary>
    /// The view measures 1920 x 1080 units. A height of 540 needs 1080 / 540 = 2, and a width of
    /// 1000 with a margin of 80 needs (1920 + 80) / 1000 = 2.
    /// </summary>
    [Theory]
    [InlineData(RodiduSpriteScaler.ScaleType.FitHeight, 1080f, 0f, 1f)]
    [InlineData(RodiduSpriteScaler.ScaleType.FitHeight, 540f, 0f, 2f)]
    [InlineData(RodiduSpriteScaler.ScaleType.FitWidth, 1000f, 80f, 2f)]
    [InlineData(RodiduSpriteScaler.ScaleType.Default, 10f, 0f, 1f)]
    public void The_sprite_is_scaled_to_fit_the_view_by_width_or_height_plus_margins(RodiduSpriteScaler.ScaleType type, float side, float margin, float expected)
    {
        var scaler = Backdrop(type, new Vector2(side, side), new Vector2(margin, 0f));
        _world.Host.Step();
        Assert.Equal(expected, scaler.Scale, 4);
        Assert.Equal(expected, scaler.Transform.LocalScale.X, 4);
        // Skipped at scale 1, which covers the default type.
        if (expected != 1f) Assert.Equal(10f * expected, scaler.Transform.Position.X, 3);
    }

    [Fact]
    public void It_measures_for_its_first_two_frames_then_switches_itself_off()
    {
        var scaler = Backdrop(RodiduSpriteScaler.ScaleType.FitHeight, new Vector2(1080f, 1080f));
        _world.Host.Step();
        Assert.True(scaler.Enabled);
        _world.Host.Step();
        Assert.False(scaler.Enabled);
        Assert.False(scaler.IsFirstUpdate);
    }
}
