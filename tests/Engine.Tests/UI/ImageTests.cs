/*
 * Checks that an image is left out of the frame only when its outline is off screen too. One
 * theory shifts a box from the middle, runs a frame and counts the draw commands.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A 200x200 image moved from the middle of the screen (960, 540); its outline reaches 5 pixels further.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-1200f, 0f, false)]
    [InlineData(0f, 700f, false)]
    [InlineData(-1064f, 0f, true)]
    [InlineData(1068f, 640f, false)]
    public void An_image_wholly_off_screen_adds_nothing(float dx, float dy, bool drawn)
    {
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        var image = UIObject.CreateAt("Box", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f)).AddComponent<Image>();
        image.OutlineWidth = 10f;
        ((RectTransform)image.Transform).AnchoredPosition = new Vector2(dx, dy);

        _host.Step();

        // With its outline the box spans x 855 to 1065. Moved by -1064 it still shows 1 pixel;
        // moved by 1068 it starts at 1923, past the right edge at 1920, and that alone is enough.
        Assert.Equal(drawn ? 2 : 0, _host.LastFrame.Count);
    }
}
