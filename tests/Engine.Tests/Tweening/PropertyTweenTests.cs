/*
 * Drives the tween extensions of transforms and graphics through a headless host and compares the
 * properties halfway. Each test sets a start state, makes linear tweens of one second and runs two
 * frames of 0.25, so every expected value is the midpoint. The tweens are then killed through the
 * transform or image itself, which shows that the extensions set it as the target.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class PropertyTweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Transform_tweens_move_scale_and_turn_and_belong_to_the_transform()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var t = new GameObject("Child").Transform;
        t.SetParent(parent.Transform, keepWorldPosition: false);

        // The target is a world position: the child goes from x = 100 to 110, so halfway it is at
        // 105, which is 5 relative to its parent at 100.
        t.TweenPosition(new Vector3(110f, 20f, 0f), 1f).SetEase(Ease.Linear);
        t.TweenLocalScale(3f, 1f).SetEase(Ease.Linear);
        // The angle is tweened as a plain number, without wrapping at 360 or taking the shorter
        // way, so halfway to 450 is 225.
        t.TweenLocalRotation(450f, 1f).SetEase(Ease.Linear);
        _host.RunFrames(2, 0.25f);

        Assert.Equal(new Vector3(5f, 10f, 0f), t.LocalPosition);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(225f, t.LocalRotation);
        Assert.Equal(3, Tweens.Kill(t, complete: true));
        Assert.Equal(new Vector3(110f, 20f, 0f), t.Position);
    }

    [Fact]
    public void Graphic_tweens_change_the_colour_or_only_its_alpha()
    {
        var image = UIObject.Create("Veil").AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f, 0f);

        image.TweenAlpha(1f, 1f).SetEase(Ease.Linear);
        _host.RunFrames(2, 0.25f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.Color);

        // Killing without completing leaves alpha at 0.5, so the colour tween starts there and
        // reaches 0.75 halfway to 1.
        Tweens.Kill(image);
        image.TweenColor(new Color(0f, 0f, 1f, 1f), 1f).SetEase(Ease.Linear);
        _host.RunFrames(2, 0.25f);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.75f), image.Color);
    }
}
