using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Status;
using Rodidu.Utils.Extensions;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players;
using Slamfall.Match.Events;

namespace Slamfall.GUI.Status;

/// <summary>
/// The player's special charge. Reaching the cost of a special flashes the bar without end, plays a chime and a
/// bloom ripple and shows the "max" text; spending the charge, or a reset below the cost, ends all of that.
/// </summary>
public class PlayerSpecialBar : RodiduStatusBar
{
    public const string FilledSound = "Player/special_bar_filled";
    public const float FlashDelay = 0.09f;
    public const float FlashDuration = 0.2f;

    private CharacterPlayer? _character;
    private Sequence? _rippleSequence;

    /// <summary>The ripple drawn when the bar fills.</summary>
    public Image? Bloom;

    /// <summary>Visible while a special can be thrown.</summary>
    public GameObject? MaxSpecialText;

    public CharacterPlayer? Character
    {
        get => _character;
        set
        {
            if (_character == value) return;
            _character = value;
            if (value != null) ForceSet(value.SpecialCharge / value.MaxSpecialCharge);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SpecialChargeChanged.AddListener(OnSpecialChargeChanged);
        Slamfall.Match.Events.OnMatchPauseChanged.AddListener(OnMatchPauseChanged);
    }

    protected override void Start()
    {
        if (_character != null) ForceSet(_character.SpecialCharge / _character.MaxSpecialCharge);
    }

    protected override void OnDisable()
    {
        SpecialChargeChanged.RemoveListener(OnSpecialChargeChanged, 0);
        Slamfall.Match.Events.OnMatchPauseChanged.RemoveListener(OnMatchPauseChanged, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _rippleSequence?.Kill();
        KillObjectTweens(MaxSpecialText);
    }

    public override void Pause()
    {
        base.Pause();
        PauseObjectTweens(MaxSpecialText, true);
    }

    public override void Resume()
    {
        base.Resume();
        PauseObjectTweens(MaxSpecialText, false);
    }

    public virtual void OnMatchPauseChanged(OnMatchPauseChanged gameEvent) => StatusBarPause.Apply(this, gameEvent);

    /// <summary>The bloom swells six times over and fades out in half a second; built once, restarted after.</summary>
    public virtual void PlayBloomRippleAnimation()
    {
        var bloom = Bloom;
        if (bloom == null) return;
        bloom.Enabled = true;
        bloom.Transform.LocalScale = Vector3.One;
        if (_rippleSequence != null)
        {
            _rippleSequence.Restart();
            _rippleSequence.Play();
            return;
        }
        var ripple = Tweens.Sequence().SetTarget(this);
        ripple.Insert(0f, bloom.Transform.TweenLocalScale(new Vector3(6f, 6f, 6f), 0.5f));
        ripple.Insert(0f, bloom.TweenAlpha(0f, 0.5f));
        ripple.AppendCallback(() => bloom.Enabled = false);
        ripple.SetAutoKill(false);
        _rippleSequence = ripple;
        ripple.Play();
    }

    private void OnSpecialChargeChanged(SpecialChargeChanged gameEvent)
    {
        if (_character == null || gameEvent.Character != _character) return;
        var previous = Value;
        var next = gameEvent.CurrentValue / _character.MaxSpecialCharge;
        FlashMaxFill = _character.SpecialChargeCost / _character.MaxSpecialCharge;
        if (gameEvent.SetInstantly)
        {
            Set(next, 0f, 0f);
            // A reset below the cost would otherwise leave the ready flash running over a bar that cannot be spent.
            if (next < FlashMaxFill) StopFlash();
        }
        else
        {
            Set(next, next < previous ? 2f : 0.5f, 0.4f);
        }
        var textShown = MaxSpecialText.IsAlive() && MaxSpecialText.ActiveSelf;
        if (textShown && next < FlashMaxFill)
        {
            MaxSpecialText!.SetActive(false);
        }
        else if (!textShown && RodiduSystemExtensions.FastApproximatelyOrGreaterThan(next, FlashMaxFill, 0.0001f))
        {
            SoundController.Instance.PlaySound(FilledSound, 0.8f, 1f, false, 256, 0f);
            Flash(true, FlashDelay, FlashDuration);
            PlayBloomRippleAnimation();
            if (MaxSpecialText.IsAlive()) MaxSpecialText.SetActive(true);
        }
    }

    internal static void PauseObjectTweens(GameObject? target, bool paused)
    {
        if (target == null) return;
        if (paused)
        {
            Tweens.Pause(target);
            Tweens.Pause(target.Transform);
        }
        else
        {
            Tweens.Play(target);
            Tweens.Play(target.Transform);
        }
    }

    internal static void KillObjectTweens(GameObject? target)
    {
        if (target == null) return;
        Tweens.Kill(target);
        Tweens.Kill(target.Transform);
    }
}
