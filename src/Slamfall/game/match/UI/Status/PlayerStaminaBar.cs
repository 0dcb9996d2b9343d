/*
 * Shows one player's stamina as a fill fraction and switches the low-stamina and winded texts with
 * it. Assigning a character snaps the bar to that character's stamina; after that, stamina events
 * drive it while the component is enabled, and the handler compares the old fill with the new one
 * to act only on crossings of zero and of the low threshold. Match pause events reach the bar and
 * its texts through StatusBarPause. The wiggle and slide animations run apart from the stamina
 * logic.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Status;
using Rodidu.GUI.Text;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players;
using Slamfall.Match.Events;

namespace Slamfall.GUI.Status;

/// <summary>
/// The player's stamina: a loss drains the bar, a gain shows at once. Below 15 % it pulses red with a low-stamina
/// text; at zero the winded text takes over.
/// </summary>
public class PlayerStaminaBar : RodiduStatusBar
{
    public const float LowStaminaFraction = 0.15f;
    public const float DrainPerSecond = 2.5f;

    private static readonly Color PulseColor = new(1f, 0f, 0f, 1f);

    private CharacterPlayer? _character;
    /// <summary>
    /// Non-null from the first play until StopWiggleAnimation, which is how a second play knows to
    /// restart it instead of building another.
    /// </summary>
    private Sequence? _wiggleSequence;
    private float _wiggleStartAngle;

    /// <summary>Visible while stamina is zero.</summary>
    public RodiduText? WindedText;

    /// <summary>Visible while stamina is low.</summary>
    public GameObject? LowStaminaText;

    public CharacterPlayer? Character
    {
        get => _character;
        set
        {
            // Setting the same character again leaves the fill alone; setting null keeps the last
            // fill on screen, and later stamina events are then ignored.
            if (_character == value) return;
            _character = value;
            if (value != null) ForceSet(value.Stamina / value.MaxStamina);
        }
    }

    protected override void Awake() => FlashMaxFill = LowStaminaFraction;

    protected override void OnEnable()
    {
        base.OnEnable();
        FlashMaxFill = LowStaminaFraction;
        StaminaChanged.AddListener(OnStaminaChanged);
        // The full name is needed because this class has a method called OnMatchPauseChanged,
        // which the short name would find here instead of the event type.
        Slamfall.Match.Events.OnMatchPauseChanged.AddListener(OnMatchPauseChanged);
    }

    protected override void Start()
    {
        if (_character != null) ForceSet(_character.Stamina / _character.MaxStamina);
    }

    protected override void OnDisable()
    {
        FlashMaxFill = LowStaminaFraction;
        StaminaChanged.RemoveListener(OnStaminaChanged, 0);
        Slamfall.Match.Events.OnMatchPauseChanged.RemoveListener(OnMatchPauseChanged, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _wiggleSequence?.Kill();
        if (WindedText != null) WindedText.KillTweens();
        PlayerSpecialBar.KillObjectTweens(LowStaminaText);
    }

    public override void Pause()
    {
        base.Pause();
        CharacterHealthBar.PauseText(WindedText, true);
        PlayerSpecialBar.PauseObjectTweens(LowStaminaText, true);
    }

    public override void Resume()
    {
        base.Resume();
        CharacterHealthBar.PauseText(WindedText, false);
        PlayerSpecialBar.PauseObjectTweens(LowStaminaText, false);
    }

    public virtual void OnMatchPauseChanged(OnMatchPauseChanged gameEvent) => StatusBarPause.Apply(this, gameEvent);

    /// <summary>A quick shake of the bar, for ever; for the HUD's own animation events.</summary>
    public virtual void PlayWiggleAnimation()
    {
        if (_wiggleSequence != null)
        {
            _wiggleSequence.Restart();
            _wiggleSequence.Play();
            return;
        }
        var wiggle = Tweens.Sequence().SetTarget(this);
        _wiggleStartAngle = Transform.LocalRotation;
        // The steps add up from the starting angle: from 0 the bar turns to 5, 0, -5 and back to
        // 0, 0.07 s each. Ending where it began lets the 0.28 s loop repeat without a jump.
        var angle = _wiggleStartAngle;
        (float Step, Ease Ease)[] steps = [(5f, Ease.OutQuad), (-5f, Ease.InOutQuad), (-5f, Ease.InOutQuad), (5f, Ease.InQuad)];
        foreach (var (step, ease) in steps)
        {
            angle += step;
            wiggle.Append(Transform.TweenLocalRotation(angle, 0.07f).SetEase(ease));
        }
        wiggle.SetLoops(-1).SetAutoKill(false);
        _wiggleSequence = wiggle;
        wiggle.Play();
    }

    public virtual void StopWiggleAnimation()
    {
        if (_wiggleSequence == null) return;
        _wiggleSequence.Kill();
        _wiggleSequence = null;
        // Killing can stop the bar mid-swing, so the angle saved when the sequence was built is
        // put back.
        Transform.LocalRotation = _wiggleStartAngle;
    }

    public virtual void PlaySlideAnimation(bool slideUp)
    {
        var rect = (RectTransform)Transform;
        // The offset counts from the bar's present position, so a finished slide one way is undone
        // by one the other way.
        var target = rect.AnchoredPosition + new Vector2(0f, slideUp ? 200f : -200f);
        Tweens.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, target, 0.1f).SetTarget(this);
    }

    private void OnStaminaChanged(StaminaChanged gameEvent)
    {
        if (_character == null || gameEvent.Character != _character) return;
        // Must be read before Set hands the bar its new value, as the crossings below compare the
        // two.
        var previous = Value;
        var next = gameEvent.CurrentValue / _character.MaxStamina;
        Set(next, next > previous ? 0f : DrainPerSecond, 0.4f);
        var threshold = FlashMaxFill;
        if (next > 0f && FloatComparison.Approximately(previous, 0f))
        {
            if (next <= threshold) SetShown(LowStaminaText, true);
            if (WindedText != null) WindedText.GameObject.SetActive(false);
        }
        else if (previous > 0f && FloatComparison.Approximately(next, 0f))
        {
            SetShown(LowStaminaText, false);
            if (WindedText != null) WindedText.GameObject.SetActive(true);
        }
        // Acts only on the crossing, with the threshold itself counted as low: at 100 maximum, 20
        // to 15 starts the pulse, 15 to 10 changes nothing here, and 10 to 16 stops it.
        if (previous > threshold && next <= threshold)
        {
            FlashAndPulse(PulseColor);
            SetShown(LowStaminaText, true);
        }
        else if (previous <= threshold && next > threshold)
        {
            StopFlashAndPulse();
            SetShown(LowStaminaText, false);
        }
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null) target.SetActive(shown);
    }
}
