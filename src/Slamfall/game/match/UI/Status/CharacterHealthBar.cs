/*
 * Draws one fighter's health as a fraction of its maximum and keeps a low-health text and a row of
 * knock-down pips in step with match events. Character must be set before Start, which builds the
 * pips, while OnEnable and OnDisable add and remove the match listeners. OnHealthChanged turns an
 * event into a fraction and a rate for Set, and OnValueChanged stores the value and picks the drop
 * or the rise animation. The danger text is driven separately, by comparing the old and new
 * fractions with _lowHealthFactor.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.GUI;
using Rodidu.GUI.Status;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Events;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Match.Events;

namespace Slamfall.GUI.Status;

/// <summary>
/// A fighter's health: a hit drops the fill at once while the trailing fill follows, healing fills up smoothly, a
/// danger text blinks at low health and a row of pips counts the knock-downs of the round.
/// </summary>
public class CharacterHealthBar : RodiduStatusBar
{
    public const string PipBoundsName = "bounds_kd_pips";
    public const string FirstPipName = "Pip0";
    /// <summary>
    /// In bar fractions per second: a rise from 0.2 to 0.63 takes 0.43 / 2.15 = 0.2 s.
    /// </summary>
    public const float HealingPerSecond = 2.15f;
    /// <summary>
    /// Also in bar fractions per second, so the trail needs 0.4 s to cover a loss of 0.2.
    /// </summary>
    public const float DamagePerSecond = 0.5f;
    public const float TrailDelay = 0.4f;

    private const float FlashStartAlpha = 238f / 255f;

    private ACharacter? _character;
    /// <summary>
    /// The limit itself counts as low: a fraction of exactly this value shows the danger text.
    /// </summary>
    private float _lowHealthFactor = 0.15f;
    private RodiduText? _dangerText;
    private DangerFades? _dangerFades;
    private RectTransform? _pipBounds;
    private bool _pipBoundsLookedUp;
    private CharacterKnockdownPip? _firstPip;
    private bool _firstPipLookedUp;
    /// <summary>
    /// Empty until Start has run with a fighter and both pip objects; the length is then the
    /// fighter's knock-down maximum.
    /// </summary>
    private CharacterKnockdownPip[] _pips = [];
    private int _roundKnockdowns;

    public ACharacter? Character
    {
        get => _character;
        set
        {
            // Setting the same fighter again does not refresh the bar, and setting null leaves the
            // last value on show.
            if (_character == value) return;
            _character = value;
            if (value != null) ForceSet(HealthFraction(value));
        }
    }

    public float LowHealthFactor { get => _lowHealthFactor; set => _lowHealthFactor = value; }

    public RodiduText? DangerText { get => _dangerText; set => _dangerText = value; }

    public int RoundKnockdowns => _roundKnockdowns;

    public IReadOnlyList<CharacterKnockdownPip> Pips => _pips;

    /// <summary>The pip area; without one set, an object named "bounds_kd_pips" (under this bar first, then anywhere).</summary>
    public RectTransform? PipBounds
    {
        get
        {
            // The flag records that the search was made, not that it succeeded, so a missing
            // object costs one scene-wide search and one warning. A value assigned later is still
            // returned, because the field is tested first.
            if (_pipBounds != null || _pipBoundsLookedUp) return _pipBounds;
            _pipBoundsLookedUp = true;
            _pipBounds = FindNamed(GameObject.GetComponentsInChildren<RectTransform>(true));
            if (_pipBounds == null) _pipBounds = FindNamed(FindAll<RectTransform>(true));
            if (_pipBounds == null) RodiduDebug.LogWarning("CharacterHealthBar.PipBounds: no object named " + PipBoundsName, this);
            return _pipBounds;
        }
        set => _pipBounds = value;
    }

    public CharacterKnockdownPip? FirstPip
    {
        get
        {
            if (_firstPip != null || _firstPipLookedUp) return _firstPip;
            _firstPipLookedUp = true;
            // Reading PipBounds may run its own search first; without an area there is no child to
            // look for and the result stays null.
            var bounds = PipBounds;
            var child = bounds == null ? null : bounds.Find(FirstPipName);
            _firstPip = child == null ? null : child.GameObject.GetComponent<CharacterKnockdownPip>();
            if (_firstPip == null) RodiduDebug.LogWarning("CharacterHealthBar.FirstPip: no child " + FirstPipName, this);
            return _firstPip;
        }
        set => _firstPip = value;
    }

    protected override void Awake()
    {
        // This listener lasts from Awake to OnDestroy, so a disabled bar still refreshes when a
        // scene transition ends. The match listeners come and go with OnEnable and OnDisable.
        if (!SceneStateController.isQuitting) SetEventListeners();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!SceneStateController.isQuitting) SetDisableableEventListeners();
    }

    protected override void Start()
    {
        // Runs once, so a fighter or pip area assigned after this point gets no pips built.
        if (_character == null || PipBounds == null || FirstPip == null) return;
        var count = _character.MaxKnockdownsTQX;
        if (count <= 0)
        {
            PipBounds.GameObject.SetActive(false);
            return;
        }
        _pips = new CharacterKnockdownPip[count];
        // The existing pip serves as the first and as the template for the rest: a maximum of 3
        // gives Pip0 plus the copies Pip1 and Pip2.
        _pips[0] = FirstPip;
        for (var i = 1; i < count; i++)
        {
            var copy = Instantiate(FirstPip.GameObject, PipBounds);
            copy.Name = "Pip" + i;
            _pips[i] = copy.GetComponent<CharacterKnockdownPip>()!;
        }
        // Must follow the building of the row, as it may hide the area again: a maximum of 1
        // builds a single pip and then hides it.
        RefreshPipsAndValue();
    }

    protected override void OnDisable()
    {
        if (!SceneStateController.isQuitting) ClearDisableableEventListeners();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (SceneStateController.isQuitting) return;
        ClearEventListeners();
        // The danger blink loops without end, so it has to be killed here or it would go on
        // addressing a text whose bar is gone.
        if (_dangerText != null) _dangerText.KillTweens();
    }

    public override void Pause()
    {
        base.Pause();
        PauseText(_dangerText, true);
    }

    public override void Resume()
    {
        base.Resume();
        PauseText(_dangerText, false);
    }

    public override float OnValueChanged(float oldValue, float newValue, float changePerSecond = 0.5f, float fadedForegroundDelay = 0.4f)
    {
        // Stored before either animation starts, because both take their target from RenderedValue
        // and not from newValue. An unchanged value takes the damage path.
        StoreValue(newValue);
        return oldValue >= newValue
            ? AnimateHealthDamaged(changePerSecond, fadedForegroundDelay)
            : AnimateHealthHealed(changePerSecond, fadedForegroundDelay);
    }

    protected virtual void SetEventListeners() => SceneTransitionEnding.AddListener(OnSceneTransitionEnding, -1);

    protected virtual void ClearEventListeners() => SceneTransitionEnding.RemoveListener(OnSceneTransitionEnding, -1);

    /// <summary>
    /// An override that adds a listener here needs the matching removal in
    /// ClearDisableableEventListeners, or the bar would be called while disabled.
    /// </summary>
    protected virtual void SetDisableableEventListeners()
    {
        HealthChanged.AddListener(OnHealthChanged);
        FallingDown.AddListener(OnFallingDown);
        RoundEnd.AddListener(OnRoundEnd);
        MatchRestart.AddListener(OnMatchRestart);
        Slamfall.Match.Events.OnMatchPauseChanged.AddListener(OnMatchPauseChanged);
    }

    protected virtual void ClearDisableableEventListeners()
    {
        HealthChanged.RemoveListener(OnHealthChanged, 0);
        FallingDown.RemoveListener(OnFallingDown, 0);
        RoundEnd.RemoveListener(OnRoundEnd, 0);
        MatchRestart.RemoveListener(OnMatchRestart, 0);
        Slamfall.Match.Events.OnMatchPauseChanged.RemoveListener(OnMatchPauseChanged, 0);
    }

    public virtual void OnMatchPauseChanged(OnMatchPauseChanged gameEvent) => StatusBarPause.Apply(this, gameEvent);

    /// <summary>The fill drops at once; the trailing fill follows after the delay and the flash overlay blinks out.</summary>
    public virtual float AnimateHealthDamaged(float changePerSecond, float fadedForegroundDelay)
    {
        var rendered = RenderedValue;
        var fill = FillImage;
        var fade = BgFadeImage;
        var flash = FillFlashImage;
        if (IsFilled(fill)) fill.fillAmount = rendered;
        var duration = 0f;
        var fadeTakesPart = IsFilled(fade);
        if (fadeTakesPart)
        {
            // A second hit while the trail is still moving replaces its tween, and the new one
            // starts from wherever the trail has got to.
            Tweens.Kill(fade.Graphic);
            // The distance is measured from the drawn trail, not the previous value. With the
            // trail at 1.0 and a new value of 0.8, a rate of 0.5 gives 0.4 s; the delay comes on
            // top and is not part of the returned time.
            duration = MathF.Abs(rendered - fade.fillAmount) / changePerSecond;
            fade.DOFillAmountReused(rendered, duration)?.SetDelay(fadedForegroundDelay).SetEase(Ease.OutQuad);
        }
        if (IsFilled(flash) && rendered <= FlashMaxFill)
        {
            // The trail is still at its old level here because its tween has only just been made,
            // so the flash also covers the stretch being lost.
            if (fadeTakesPart) flash.fillAmount = fade.fillAmount;
            flash.SetOpacity(FlashStartAlpha);
            Tweens.Kill(flash.Graphic);
            flash.DOFadeReused(0f, DEFAULT_FLASH_FADE_DURATION)?.SetDelay(DEFAULT_FLASH_DELAY).OnComplete(FlashFaded);
        }
        return duration;
    }

    /// <summary>The fill rises smoothly; the trailing fill and the flash are left as they are.</summary>
    public virtual float AnimateHealthHealed(float changePerSecond, float fadedForegroundDelay)
    {
        var fill = FillImage;
        if (!IsFilled(fill)) return 0f;
        var rendered = RenderedValue;
        // Ends an earlier rise so that two tweens do not pull at the same fill; the new one
        // continues from the level now drawn.
        Tweens.Kill(fill.Graphic);
        var duration = MathF.Abs(rendered - fill.fillAmount) / changePerSecond;
        fill.DOFillAmountReused(rendered, duration)?.SetEase(Ease.OutQuad);
        return duration;
    }

    public void UpdateKnockdownPips(int roundKnockdowns)
    {
        if (roundKnockdowns == _roundKnockdowns) return;
        _roundKnockdowns = roundKnockdowns;
        // The first roundKnockdowns pips are on and the rest off: 2 of 3 lights indexes 0 and 1. A
        // count above the row's length lights them all, and 0 clears the row.
        for (var i = 0; i < _pips.Length; i++) _pips[i].Toggled = i < roundKnockdowns;
    }

    private void OnSceneTransitionEnding(SceneTransitionEnding gameEvent) => RefreshPipsAndValue();

    private void RefreshPipsAndValue()
    {
        if (_character == null) return;
        var bounds = PipBounds;
        // Only hides the row; nothing in this class switches it back on.
        if (bounds != null && (_character.MaxKnockdownsTQX < 2 || _character.AllHitsAreInstantSlamfalls())) bounds.GameObject.SetActive(false);
        var fraction = HealthFraction(_character);
        ForceSet(fraction);
        SnapDangerText(fraction);
    }

    private void OnHealthChanged(HealthChanged gameEvent)
    {
        // Every enabled bar hears every fighter's change, so the event's fighter is asked whether
        // this bar is its own.
        if (_character == null || !gameEvent.Character.OwnsHealthBar(this)) return;
        // Read before Set replaces it, since the threshold test below needs the fraction from
        // before the change.
        var previous = Value;
        var next = gameEvent.CurrentValue / _character.MaxHealth;
        // The source picks the rate, not the direction: a rise from any source other than Reset or
        // Healing still runs at the damage rate.
        var rate = gameEvent.Source switch
        {
            StatModifySource.Reset => 0f,
            StatModifySource.Healing => HealingPerSecond,
            _ => DamagePerSecond,
        };
        Set(next, rate, TrailDelay);
        if (gameEvent.Source == StatModifySource.Reset) SnapDangerText(next);
        else UpdateDangerText(previous, next);
    }

    // A reset or a refresh leaves no fade running: above the line the text goes at once, below it blinks as after a hit.
    private void SnapDangerText(float value)
    {
        var text = _dangerText;
        if (text == null) return;
        // A text that is fading out is still active and so counts as shown; a reset above the
        // limit then cuts the fade short and hides it at once.
        var shown = text.GameObject.ActiveSelf;
        if (value > _lowHealthFactor && shown)
        {
            text.KillTweens();
            text.GameObject.SetActive(false);
        }
        else if (value <= _lowHealthFactor && !shown) ShowDangerText(text);
    }

    // A hit that crosses no threshold touches nothing; one that does reuses the text's fades and the callbacks below.
    private void UpdateDangerText(float previous, float next)
    {
        var text = _dangerText;
        if (text == null) return;
        // Only a crossing acts. With the limit at 0.15, going from 0.20 to 0.10 shows the text,
        // 0.10 to 0.05 leaves the blink undisturbed, and 0.10 to 0.30 hides it.
        if (previous > _lowHealthFactor && next <= _lowHealthFactor) ShowDangerText(text);
        else if (previous <= _lowHealthFactor && next > _lowHealthFactor) HideDangerText(text);
    }

    private void ShowDangerText(RodiduText text)
    {
        // A fade-out still under way must end first, or its Hidden callback would switch the text
        // off again.
        text.KillTweens();
        text.GameObject.SetActive(true);
        text.Color = Color.White.WithAlpha(0f);
        // Up from clear once, then between full and a quarter for as long as the danger lasts.
        text.DOFadeReused(1f, 0.3f).SetEase(Ease.Linear).OnComplete(FadesOf(text).Pulse);
    }

    private void HideDangerText(RodiduText text)
    {
        // Stops the endless blink, which would otherwise compete with the fade-out over the text's
        // opacity.
        text.KillTweens();
        text.DOFadeReused(0f, 0.15f).OnComplete(FadesOf(text).Hidden);
    }

    // Made once per text: a copied bar, whose text is another, makes its own.
    private DangerFades FadesOf(RodiduText text) =>
        _dangerFades is { } fades && ReferenceEquals(fades.Text, text) ? fades : _dangerFades = new DangerFades(text);

    /// <summary>What the danger text's fades call when they end.</summary>
    private sealed class DangerFades
    {
        /// <summary>
        /// Both callbacks capture this one text, so the object cannot serve another; FadesOf
        /// compares Text and makes a new one when it differs.
        /// </summary>
        public DangerFades(RodiduText text)
        {
            Text = text;
            // Each leg lasts 0.3 s, so a full blink takes 0.6 s; it never completes by itself and
            // stops only when the text's tweens are killed.
            Pulse = () => text.DOFadeReused(0.25f, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            Hidden = () => text.GameObject.SetActive(false);
        }

        public RodiduText Text { get; }

        public Action Pulse { get; }

        public Action Hidden { get; }
    }

    private void OnFallingDown(FallingDown gameEvent)
    {
        // Takes the fighter's own total instead of adding one, so a repeated event cannot count a
        // knock-down twice.
        if (_character != null && gameEvent.Character == _character) UpdateKnockdownPips(_character.RoundKnockdowns);
    }

    private void OnRoundEnd(RoundEnd gameEvent) => UpdateKnockdownPips(0);

    private void OnMatchRestart(MatchRestart gameEvent) => UpdateKnockdownPips(0);

    private static float HealthFraction(ACharacter character) => character.Health / character.MaxHealth;

    /// <summary>
    /// The fill amount only affects an image of the Filled type; a missing image or one of another
    /// type is left out of the animations.
    /// </summary>
    private static bool IsFilled(RodiduImageReference image) => image != null && image.type == ImageType.Filled;

    private static RectTransform? FindNamed(List<RectTransform> candidates)
    {
        foreach (var candidate in candidates)
            if (candidate.GameObject.Name == PipBoundsName) return candidate;
        return null;
    }

    internal static void PauseText(RodiduText? text, bool paused)
    {
        // Tweens may be registered on the text or on its transform, so both are paused or resumed.
        // Pausing keeps their progress, and a blink carries on from where it stopped.
        if (text == null) return;
        if (paused)
        {
            Tweens.Pause(text);
            Tweens.Pause(text.Transform);
        }
        else
        {
            Tweens.Play(text);
            Tweens.Play(text.Transform);
        }
    }
}
