/*
 * Flashes the indicator's image when a punch event asks for GUI and matches this zone, replacing
 * the base class's touch handling with a single blink.
 */
using Engine.Tweening;
using Slamfall.Inputs.Events;

namespace Slamfall.GUI.GameScene;

/// <summary>Blinks the zone of each punch the player throws; punches replayed without their GUI stay dark.</summary>
public class PunchTapIndicator : ScreenTapIndicator
{
    /// <summary>
    /// The base version is not called on purpose of effect: ScreenTapped is never subscribed here,
    /// so a plain touch does not light the zone.
    /// </summary>
    protected override void OnEnable() => ControlPunch.AddListener(OnControlPunch);

    protected override void OnDisable() => ControlPunch.RemoveListener(OnControlPunch, 0);

    public override void PlayFadeOutAnimation()
    {
        var image = Image;
        if (image == null) return;
        image.Enabled = true;
        image.Color = image.Color.WithAlpha(1f);
        _fadeOutTween = Replay(_fadeOutTween, image, static i => i.TweenAlpha(0f, 0.1f).SetDelay(0.05f).OnComplete(() => i.Enabled = false));
    }

    public virtual void OnControlPunch(ControlPunch gameEvent)
    {
        if (gameEvent.ShowGui && gameEvent.Position.Equals(TapPosition)) PlayFadeOutAnimation();
    }
}
