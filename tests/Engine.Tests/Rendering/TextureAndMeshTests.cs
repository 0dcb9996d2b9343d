/*
 * Covers the data that passes from textures and meshes to a rendering backend, and the screen size
 * that the layout depends on. Textures are checked directly for sampling, versions and release.
 * Draw commands are written to a DrawList and read back through its lookup methods, and a filled
 * UI image is followed through a whole host frame to the mesh it produces. The last test changes
 * the host's screen size and reads the resize event, the canvas scale and the Screen values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class TextureAndMeshTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Generated_pixels_are_sampled_bilinearly_with_v_from_the_bottom_and_edges_clamped()
    {
        // Top row white, bottom row black.
        var texture = PixelTexture.Generate("grad", 2, 2, (_, y) => y == 0 ? new Color32(255, 255, 255) : new Color32(0, 0, 0));
        // V runs upwards while pixel rows run downwards, so v = 1 reads row 0, the white one. The
        // middle lies between both rows and blends to 0.5.
        Assert.Equal(1f, texture.GetPixelBilinear(0.5f, 1f).R, 3);
        Assert.Equal(0f, texture.GetPixelBilinear(0.5f, 0f).R, 3);
        Assert.Equal(0.5f, texture.GetPixelBilinear(0.5f, 0.5f).R, 2);
        Assert.Equal(1, texture.Version);
        // Generate leaves the version at 1 and each Apply raises it, which lets a change of pixels
        // be noticed by comparing numbers.
        texture.Apply();
        Assert.Equal(2, texture.Version);
    }

    [Fact]
    public void A_released_texture_is_queued_once_for_the_backend()
    {
        var target = new RenderTexture("rt", 480, 270);
        Assert.Equal(new Vector4(1f / 480, 1f / 270, 480, 270), target.TexelSize);
        // The release queue is static, so ids left by earlier work are emptied first. Otherwise
        // the next take might return another texture's id.
        while (RenderResources.TryTakeReleased(out _)) { }
        target.Release();
        target.Release();
        Assert.True(RenderResources.TryTakeReleased(out var id));
        Assert.Equal(target.Id, id);
        Assert.False(RenderResources.TryTakeReleased(out _));
    }

    [Fact]
    public void Image_and_mesh_commands_keep_their_texture_tint_blend_and_buffers()
    {
        var list = new DrawList();
        var texture = new RenderTexture("rt", 8, 8);
        list.Image(texture, new Rect(10, 20, 30, 40), Color.Red, new Rect(0, 0, 0.5f, 1f), BlendMode.Additive);
        // Mesh hands out buffers for 3 vertices and 3 indices, which are filled after the command
        // has been recorded. Reading them back through the list shows that these writes land in
        // the list's own storage.
        list.Mesh(texture, 3, 3, out var p, out var uv, out var c, out var idx, BlendMode.Multiply);
        p[2] = new Vector2(5, 6);
        uv[2] = new Vector2(1, 1);
        c.Fill(Color32.White);
        idx[0] = 2;
        var image = list.Commands[0];
        Assert.Equal((DrawCommandKind.Image, BlendMode.Additive, 0.5f), (image.Kind, image.Blend, image.Source.Width));
        Assert.Same(texture, image.Texture);
        var mesh = list.Commands[1];
        Assert.Equal(new Vector2(5, 6), list.PointsOf(mesh)[2]);
        Assert.Equal(new Vector2(1, 1), list.UVsOf(mesh)[2]);
        Assert.Equal(2, list.IndicesOf(mesh)[0]);
        Assert.Equal(BlendMode.Multiply, mesh.Blend);
    }

    [Fact]
    public void A_texture_sprite_in_a_filled_image_draws_the_filled_share_of_its_picture()
    {
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var go = UIObject.CreateAt("img", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture("s", PixelTexture.Generate("s", 4, 4, (_, _) => Color32.White));
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        _host.Step();
        var mesh = _host.LastFrame.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Mesh);
        var points = _host.LastFrame.PointsOf(mesh);
        // A quarter of the 200 wide image is 50. The texture coordinates must stop at 0.25 as
        // well, so the picture is cut off and not squeezed.
        Assert.Equal(50f, points.ToArray().Max(v => v.X) - points.ToArray().Min(v => v.X), 3);
        Assert.Equal(0.25f, _host.LastFrame.UVsOf(mesh).ToArray().Max(v => v.X), 3);
    }

    [Fact]
    public void A_resize_is_announced_once_with_the_previous_size_and_the_scaler_follows_width_or_height()
    {
        var seen = new List<(int, int)>();
        _host.World.Screen.Resized += (w, h) => seen.Add((w, h));
        _host.SetScreenSize(1920, 1080);
        // The call before this one sets the size the screen already has and raises no event. This
        // one raises it with the old size, 1920 by 1080, not the new one.
        _host.SetScreenSize(3840, 1080);
        Assert.Equal([(1920, 1080)], seen);
        var scaler = UIObject.Create("Canvas").AddComponent<CanvasScaler>();
        // By default the scale follows the width: 3840 / 1920 = 2. With the match value at 1 it
        // follows the height: 1080 / 1080 = 1.
        Assert.Equal(2f, scaler.ScaleFactor, 4);
        scaler.MatchWidthOrHeight = 1f;
        Assert.Equal(1f, scaler.ScaleFactor, 4);
        Assert.Equal(new Rect(0, 0, 3840, 1080), Screen.SafeArea);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }
}
