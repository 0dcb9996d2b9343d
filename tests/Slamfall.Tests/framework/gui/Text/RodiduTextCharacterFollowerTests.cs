/*
 * Checks that a marker object stays attached to one character of a label. Marker creates the
 * follower under the label, and Expected works out the place independently from the label's
 * character info. A frame has to run after creating the marker or changing the text, because the
 * follower takes its position during the update.
 */
using System.Numerics;
using Engine.UI;
using Rodidu.GUI.Constants;
using Rodidu.GUI.Text;

namespace Slamfall.Tests.Framework.Text;

public sealed class RodiduTextCharacterFollowerTests : IDisposable
{
    private static readonly Vector3 Offset = new(3f, 4f, 0f);
    private readonly LabelWorld _world = new();

    public void Dispose() => _world.Dispose();

    private RodiduTextCharacterFollower Marker(RodiduText label, int index, GuiConstants.PositionSide side)
    {
        var marker = UIObject.CreateAt("Marker", label.Transform, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f)).AddComponent<RodiduTextCharacterFollower>();
        marker.CharacterIndex = index;
        marker.AnchoredPosition = side;
        marker.Offset = Offset;
        return marker;
    }

    /// <summary>
    /// The offset's Y is subtracted because canvas Y runs opposite to the text's own: an offset of
    /// (3, 4) adds 3 to X and takes 4 from Y.
    /// </summary>
    private static Vector2 Expected(RodiduText label, int character, Func<Engine.UI.RichTextCharacter, Vector3> point) =>
        label.Text!.LocalToCanvas(point(label.TextInfo!.CharacterInfo[character])) + new Vector2(Offset.X, -Offset.Y);

    /// <summary>
    /// An index of -1 or one past the end falls back to the last character. Indices count laid-out
    /// characters and not markup, so "&lt;b&gt;Hi&lt;/b&gt;" ends at 1 and index 7 is out of range
    /// although the string has 9 characters.
    /// </summary>
    [Theory]
    [InlineData("Hello", -1, 4)]
    [InlineData("Hello", 99, 4)]
    [InlineData("Hello", 1, 1)]
    [InlineData("<b>Hi</b>", -1, 1)]
    [InlineData("<b>Hi</b>", 7, 1)]
    public void A_follower_sits_on_its_character_or_the_last_one_that_exists(string text, int index, int followed)
    {
        var label = _world.Literal(text);
        var marker = Marker(label, index, GuiConstants.PositionSide.BottomLeft);

        _world.Run(0.1f);

        Assert.Equal(Expected(label, followed, c => c.BottomLeft), marker.RectTransform!.Rect.Center);
    }

    [Fact]
    public void A_follower_keeps_its_place_when_the_text_changes_and_defaults_to_the_centre()
    {
        var label = _world.Literal("Jab");
        var marker = Marker(label, 2, GuiConstants.PositionSide.None);
        _world.Run(0.1f);

        label.SetStringKey("Uppercut", false);
        _world.Run(0.1f);

        // With PositionSide.None the marker uses the midpoint between the bottom left and top
        // right corners. Index 2 is kept through the change, so it moves from the "b" of "Jab" to
        // the second "p" of "Uppercut".
        var expected = Expected(label, 2, c => (c.BottomLeft + c.TopRight) / 2f);
        Assert.Equal(expected.X, marker.RectTransform!.Rect.Center.X, 3);
        Assert.Equal(expected.Y, marker.RectTransform.Rect.Center.Y, 3);
    }
}
