/*
 * Moves a shield image between its resting place and mid-screen as the block zone is pressed and
 * released, on top of the light inherited from ScreenTapIndicator. Awake measures both positions,
 * and OnScreenTapped then starts the fade and the slide together. The player's fall sends the
 * shield back and makes taps count for nothing until the player gets up or a round ending or match
 * restart resets the display. Each direction keeps its own tween, and starting one pauses the
 * other because both write the same position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Events;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players;
using Slamfall.Inputs.Events;
using Slamfall.Match.Events;

namespace Slamfall.GUI.GameScene;

/// <summary>The block zone's light, which also slides a shield to the middle of the screen while the block is held.</summary>
public class BlockHoldIndicator : ScreenTapIndicator
{
    public const string ShieldName = "shield_img";

    private Image? _shieldImage;
    private Vector2 _startingShieldPosition;
    private Vector2 _centerShieldPosition;
    private Tween? _slideShieldInTween;
    private Tween? _slideShieldOutTween;
    /// <summary>
    /// True from the start of a slide-in to the start of a slide-out, so it tells the direction
    /// last asked for, not whether the shield has arrived.
    /// </summary>
    private bool _isShieldSlideIn;
    private bool _playerIsKnockedDown;

    public Image? ShieldImage
    {
        get
        {
            // Looked up by child name on first use and then kept; while no such child exists the
            // result stays null and each read searches again.
            if (_shieldImage != null) return _shieldImage;
            var child = Transform.Find(ShieldName);
            if (child != null) _shieldImage = child.GameObject.GetComponent<Image>();
            return _shieldImage;
        }
        set => _shieldImage = value;
    }

    public bool IsShieldSlideIn => _isShieldSlideIn;

    protected override void Awake()
    {
        base.Awake();
        var shield = ShieldImage;
        if (shield == null || shield.RectTransform == null) return;
        // Must be read before any slide moves the shield, since this is the place every slide-out
        // returns to.
        _startingShieldPosition = shield.RectTransform.AnchoredPosition;
        var canvas = GetComponentInParent<Canvas>();
        // The screen width is in pixels but anchored positions are in canvas units, hence the
        // division: 1920 pixels at a scale of 1.5 gives a centre of 640. With no canvas or a scale
        // of zero or less, 1 is used, which avoids dividing by zero.
        var scale = canvas == null || canvas.ScaleFactor <= 0f ? 1f : canvas.ScaleFactor;
        _centerShieldPosition = new Vector2(Screen.Width / 2f / scale, _startingShieldPosition.Y);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _slideShieldInTween?.Kill();
        _slideShieldOutTween?.Kill();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FallingDown.AddListener(OnCharacterFallingDown);
        GotBackUp.AddListener(OnCharacterGetBackUp);
        RoundEnding.AddListener(OnRoundEnding);
        MatchRestarting.AddListener(OnMatchRestarting);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FallingDown.RemoveListener(OnCharacterFallingDown, 0);
        GotBackUp.RemoveListener(OnCharacterGetBackUp, 0);
        RoundEnding.RemoveListener(OnRoundEnding, 0);
        MatchRestarting.RemoveListener(OnMatchRestarting, 0);
    }

    public override void OnScreenTapped(ScreenTapped gameEvent)
    {
        // Releases are dropped too while the player is down; the fall has already sent the shield
        // back by then.
        if (_playerIsKnockedDown || !gameEvent.Touch.EventPosition.Equals(TapPosition)) return;
        if (gameEvent.DidRelease)
        {
            PlayFadeOutAnimation();
            PlayShieldSlideOutAnimation();
        }
        else
        {
            PlayFadeInAnimation();
            PlayShieldSlideInAnimation();
        }
    }

    public virtual void OnCharacterFallingDown(FallingDown gameEvent)
    {
        if (gameEvent.Character is not CharacterPlayer) return;
        _playerIsKnockedDown = true;
        if (_isShieldSlideIn) PlayShieldSlideOutAnimation();
    }

    public virtual void OnCharacterGetBackUp(GotBackUp gameEvent)
    {
        if (gameEvent.Character is CharacterPlayer) _playerIsKnockedDown = false;
    }

    public virtual void ResetDisplay(IGameEvent gameEvent)
    {
        _playerIsKnockedDown = false;
        if (_isShieldSlideIn) PlayShieldSlideOutAnimation();
    }

    public virtual void PlayShieldSlideInAnimation()
    {
        // ReplayShield kills only the tween of its own direction, so the opposite one has to be
        // paused here or both would pull at the shield.
        _slideShieldOutTween?.Pause();
        _isShieldSlideIn = true;
        _slideShieldInTween = ReplayShield(_slideShieldInTween, _centerShieldPosition, 0.1f, Ease.OutQuad);
    }

    public virtual void PlayShieldSlideOutAnimation()
    {
        _slideShieldInTween?.Pause();
        _isShieldSlideIn = false;
        _slideShieldOutTween = ReplayShield(_slideShieldOutTween, _startingShieldPosition, 0.25f, Ease.InQuad);
    }

    private Tween? ReplayShield(Tween? kept, Vector2 to, float duration, Ease ease)
    {
        var shield = ShieldImage;
        var rect = shield == null ? null : shield.RectTransform;
        // Without a shield the caller gets its old tween back and its field stays as it was.
        if (rect == null) return kept;
        // Each slide starts from wherever the shield is, so a kept tween is rebuilt rather than replayed from a stale start.
        kept?.Kill();
        return Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, duration).SetEase(ease).SetTarget(rect);
    }

    private void OnRoundEnding(RoundEnding gameEvent) => ResetDisplay(gameEvent);

    private void OnMatchRestarting(MatchRestarting gameEvent) => ResetDisplay(gameEvent);
}
