/*
 * Checks what a turn about the Y axis does to a RectTransform's measured size and to point
 * conversion between a parent and its child. The size cases follow width × cos(angle): 200 × cos
 * 60° = 100, the same for -60°, and 0 at 90°, while the height stays 100.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.Core;

public sealed class TransformTurnTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 200f)]
    [InlineData(60f, 100f)]
    [InlineData(90f, 0f)]
    [InlineData(-60f, 100f)]
    public void Turning_about_y_narrows_an_element_to_the_cosine_and_leaves_its_height(float degrees, float width)
    {
        var element = (RectTransform)UIObject.CreateAt("card", UIObject.Create("root").Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 100f)).Transform;
        element.LocalRotationY = degrees;

        Assert.Equal(width, element.Rect.Width, 2);
        Assert.Equal(100f, element.Rect.Height, 2);
    }

    [Fact]
    public void A_turned_transform_maps_points_there_and_back()
    {
        var parent = new GameObject("parent").Transform;
        // Both turns are set so that the inverse has to undo them together and in the right order;
        // with a single turn, a wrong order would go unnoticed.
        parent.LocalRotationY = 60f;
        parent.LocalRotation = 30f;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, keepWorldPosition: false);
        child.LocalPosition = new Vector3(10f, 4f, 0f);

        var world = child.Position;
        Assert.Equal(child.LocalPosition.X, parent.InverseTransformPoint(world).X, 3);
        Assert.Equal(child.LocalPosition.Y, parent.InverseTransformPoint(world).Y, 3);
    }
}
