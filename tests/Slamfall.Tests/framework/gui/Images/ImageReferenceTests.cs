/*
 * Checks the wrapper that lets code handle different kinds of image graphic through one reference.
 * The tests cover its equality with null, with other references and with the graphic itself, then
 * tweening, fill and colour access, and the search for a child graphic. Several of them destroy
 * the graphic while the wrapper object lives on, since the wrapper then compares equal to null
 * without being null.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Images;

public sealed class ImageReferenceTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Image NewImage(string name = "img") => UIObject.Create(name).AddComponent<Image>();

    /// <summary>
    /// The comparison depends on the operand order, so callers that want to detect a destroyed
    /// graphic must write the reference on the left.
    /// </summary>
    [Fact]
    public void A_reference_to_a_destroyed_graphic_equals_null_on_the_left_but_null_on_the_left_never_equals_a_reference()
    {
        var image = NewImage();
        var reference = new RodiduImageReference(image);
        Assert.False(reference == null);
        EngineObject.DestroyImmediate(image.GameObject);
        Assert.True(reference == null);
        Assert.False(null == reference);
        // Parsed as (reference != null) == false, so it checks that the inequality operator agrees
        // with the equality operator above.
        Assert.True(reference != null == false);
        Assert.True(null != reference);
    }

    [Fact]
    public void References_are_equal_by_graphic_and_a_reference_equals_its_graphic_object()
    {
        var image = NewImage();
        var a = new RodiduImageReference(image);
        var b = new RodiduImageReference(image);
        Assert.True(a == b);
        Assert.True(a.Equals((object)image));
        Assert.True(a.Equals(image));
        // Since a reference equals its graphic, the two must share a hash code to work as the same
        // key in a hashed collection.
        Assert.Equal(image.GetHashCode(), a.GetHashCode());
        Assert.False(a.Equals((object)NewImage("other")));
        Assert.False(a.Equals((object?)null));
        Assert.True(new RodiduImageReference() == new RodiduImageReference());
    }

    [Fact]
    public void Tweens_killed_paused_and_played_through_the_reference_reach_the_graphics_own_tweens()
    {
        var image = NewImage();
        var reference = new RodiduImageReference(image);
        // The tween is started on the image itself, so the counts of 1 below show that passing the
        // reference finds tweens it did not start.
        var fade = image.TweenAlpha(0f, 1f);
        Assert.Equal(1, Tweens.Pause(reference));
        Assert.False(fade.IsPlaying);
        Assert.Equal(1, Tweens.Play(reference));
        Assert.Equal(1, Tweens.Kill(reference));
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void A_sliced_filled_image_reports_the_filled_type_and_a_plain_image_its_own()
    {
        var sliced = new RodiduImageReference(UIObject.Create("s").AddComponent<RodiduSlicedFilledImage>());
        var plain = NewImage();
        Assert.Equal(ImageType.Filled, sliced.GetImageType());
        Assert.Equal(ImageType.Simple, new RodiduImageReference(plain).GetImageType());
        // Opacity is held to at most 1, so 3 is stored as 1.
        sliced.SetOpacity(3f);
        Assert.Equal(1f, sliced.color.A);
        sliced.fillAmount = 0.25f;
        Assert.Equal(0.25f, sliced.fillAmount);
    }

    [Fact]
    public void A_missing_graphic_gives_the_neutral_answers_and_an_unsupported_one_warns()
    {
        var missing = new RodiduImageReference();
        Assert.Equal(Color.White, missing.color);
        Assert.Equal(0f, missing.fillAmount);
        Assert.Null(missing.transform);
        Assert.Null(missing.DOFade(0f, 1f));
        // A label is a graphic but not an image kind the reference can fill: the answer is still
        // 0, with a warning in the log.
        var label = UIObject.Create("lbl").AddComponent<Label>();
        var unsupported = new RodiduImageReference(label);
        Assert.Equal(0f, unsupported.GetFillAmount());
        Assert.Contains(_world.Lines(LogKind.Warning), l => l.Contains("Unsupported Graphic type"));
    }

    [Fact]
    public void Finding_replaces_a_reference_whose_graphic_was_destroyed_before_looking_for_the_child()
    {
        var parent = UIObject.Create("bar").AddComponent<Image>();
        var old = NewImage("old");
        var child = UIObject.Create("Fill", parent.Transform).AddComponent<Image>();
        RodiduImageReference? reference = new(old);
        // Keeps the first wrapper, because the call below may overwrite the variable it receives
        // by ref.
        var before = reference;
        EngineObject.DestroyImmediate(old.GameObject);
        var found = RodiduImageReference.FindGraphicSetIfNull(ref reference, parent, "Fill");
        Assert.NotSame(before, found);
        Assert.True(found.Equals(child));
    }
}
