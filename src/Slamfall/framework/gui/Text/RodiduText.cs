using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Debug;
using Rodidu.GUI.Animators.Text;
using Rodidu.GUI.Constants;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Events;

namespace Rodidu.GUI.Text;

/// <summary>
/// The localised label: shows a <see cref="DynamicString"/> on the <see cref="RichText"/> of its object and builds
/// it again whenever the string, its swaps or the language change. Every rebuild lays the text out at once, so
/// <see cref="TextInfo"/> and <see cref="Length"/> describe the new text when the call returns. It is also the
/// label's animation entry point; the per-character work is done by the <see cref="RodiduTextAnimator"/> of the
/// same object, added on demand while the game plays.
/// </summary>
public class RodiduText : Behaviour
{
    /// <summary>Seconds: the shortest run of the length-based typewriter.</summary>
    public const float MINIMUM_TYPEWRITER_TIME = 1.5f;

    private RichText? _text;
    private DynamicString _string = new("", false, null);
    private RodiduTextAnimator? _textAnimator;
    // Made once (texts shown and hidden during a fight subscribe without garbage); a copied text makes its own.
    private LanguageSettingChanged.Dispatcher? _onLanguageChanged;
    protected bool _displayWarnings = true;

    /// <summary>
    /// The rich text of this object, found on first use and kept. A label object always carries one, so code that
    /// builds a label adds only the label: a missing rich text is added here, also before the object wakes.
    /// </summary>
    public RichText? Text
    {
        get
        {
            if (_text.IsAlive() || IsDestroyed) return _text;
            _text = GetComponent<RichText>();
            if (_text.IsNull())
            {
                _text = GameObject.AddComponent<RichText>();
                _text.RaycastTarget = false;
            }
            return _text;
        }
    }

    /// <summary>The smallest size a one-line label shrinks to unless told otherwise, in pixels of the 1920 x 1080 canvas.</summary>
    public const float MinimumFitSize = 18f;

    /// <summary>
    /// The one-line label's fit: it shrinks down to <paramref name="minSize"/> (never under <see cref="MinimumFitSize"/>)
    /// rather than break a word, and still too wide it shows its key's shorter text (see <see cref="OneLineFit"/>);
    /// false when it has no text.
    /// </summary>
    public bool FitOneLine(float minSize = 20f)
    {
        var text = Text;
        if (text == null) return false;
        text!.WordWrap = false;
        text.AutoSize = true;
        text.FontSizeMin = Math.Min(FontSize, Math.Max(minSize, MinimumFitSize));
        text.FontSizeMax = FontSize;
        var fit = GetComponent<OneLineFit>();
        if (fit.IsNull()) fit = GameObject.AddComponent<OneLineFit>();
        fit!.Watch(this);
        return true;
    }

    /// <summary>The source of the displayed text; setting it does not rebuild.</summary>
    public DynamicString String
    {
        get => _string;
        set => _string = value ?? new DynamicString("", false, null);
    }

    /// <summary>The animator of this object; while the game plays one is added when there is none.</summary>
    public RodiduTextAnimator? TextAnimator
    {
        get
        {
            if (_textAnimator != null) return _textAnimator;
            var found = SetProperty.GetComponentSetIfNull(this, ref _textAnimator);
            if (found == null && Application.IsPlaying) _textAnimator = GameObject.AddComponent<RodiduTextAnimator>();
            return _textAnimator;
        }
    }

    public bool DisplayWarnings
    {
        get => _displayWarnings;
        set => _displayWarnings = value;
    }

    /// <summary>The text as last built and shown.</summary>
    public string BuiltText => HasText ? _text.Text : "";

    /// <summary>Shows the built text in capitals.</summary>
    public bool UpperCase { get; set; }

    public RectTransform? RectTransform => HasText ? _text.RectTransform : null;

    public Vector3 LocalScale
    {
        get => HasText ? _text.Transform.LocalScale : Vector3.Zero;
        set { if (Text.IsAlive()) Text.Transform.LocalScale = value; }
    }

    public float Alpha
    {
        get => HasText ? _text.Alpha : 1f;
        set { if (Text.IsAlive()) Text.Alpha = value; }
    }

    public Color Color
    {
        get => HasText ? _text.Color : Color.White;
        set { if (Text.IsAlive()) Text.Color = value; }
    }

    public float FontSize
    {
        get => HasText ? _text.FontSize : 32f;
        set { if (Text.IsAlive()) Text.FontSize = value; }
    }

    public FontKind Font
    {
        get => HasText ? _text.Font : FontKind.Body;
        set { if (Text.IsAlive()) Text.Font = value; }
    }

    public Color OutlineColor
    {
        get => HasText ? _text.OutlineColor : Color.Black;
        set { if (Text.IsAlive()) Text.OutlineColor = value; }
    }

    public float OutlineWidth
    {
        get => HasText ? _text.OutlineWidth : 0f;
        set { if (Text.IsAlive()) Text.OutlineWidth = value; }
    }

    public RichTextInfo? TextInfo => HasText ? _text.TextInfo : null;

    /// <summary>Length of the shown text in 16-bit units, markup included.</summary>
    public int Length => HasText ? _text.Length : 0;

    [MemberNotNullWhen(true, nameof(_text))]
    private bool HasText => _text.IsAlive();

    // ---- string operations: each changes the string, rebuilds and answers the displayed text ----

    public virtual string SetString(DynamicString dynamicString)
    {
        String = dynamicString;
        return SetTextString(DisplayWarnings);
    }

    public virtual string SetStringNoLog(DynamicString dynamicString)
    {
        String = dynamicString;
        return SetTextString(false);
    }

    public virtual string SetStringKey(string stringKey, bool stringIsKey = true)
    {
        _string.StringKey = stringKey;
        _string.StringIsFromKey = stringIsKey;
        return SetTextString(DisplayWarnings);
    }

    public virtual string SetStringSwaps(List<DynamicStringSwap> stringSwaps)
    {
        _string.StringSwaps = stringSwaps;
        return SetTextString(DisplayWarnings);
    }

    public virtual string SetStringSwaps(DynamicStringSwap[] stringSwaps) => SetStringSwaps(new List<DynamicStringSwap>(stringSwaps));

    public virtual string AddStringSwap(DynamicStringSwap stringSwap)
    {
        _string.AddStringSwap(stringSwap);
        return SetTextString(DisplayWarnings);
    }

    public virtual string AddStringSwaps(List<DynamicStringSwap> stringSwaps)
    {
        _string.AddStringSwaps(stringSwaps);
        return SetTextString(DisplayWarnings);
    }

    public virtual string AddStringSwaps(DynamicStringSwap[] stringSwaps)
    {
        _string.AddStringSwaps(stringSwaps);
        return SetTextString(DisplayWarnings);
    }

    public virtual string ReplaceStringSwaps(List<DynamicStringSwap> stringSwaps)
    {
        _string.ReplaceStringSwaps(stringSwaps);
        return SetTextString(DisplayWarnings);
    }

    public virtual string ReplaceStringSwaps(DynamicStringSwap[] stringSwaps)
    {
        _string.ReplaceStringSwaps(stringSwaps);
        return SetTextString(DisplayWarnings);
    }

    public string UpdateMoneyString(float value)
    {
        _string.UpdateMoneyString(value);
        return SetTextString(DisplayWarnings);
    }

    public virtual string ResetString() => SetTextString(DisplayWarnings);

    public virtual void OnLanguageChanged(LanguageSettingChanged gameEvent) => ResetString();

    public virtual string SetTextString(bool withWarning = true) => BuildDynamicString(_string, withWarning);

    /// <summary>Shows <paramref name="dynamicString"/> without storing it.</summary>
    public virtual string BuildDynamicString(DynamicString dynamicString, bool withWarning = true)
    {
        var text = Text;
        var built = dynamicString.BuildString(withWarning);
        if (UpperCase) built = built.ToUpperInvariant();
        if (text == null) return built;
        var changed = !string.Equals(text.Text, built, StringComparison.Ordinal);
        text.Text = built;
        // A layout around the label sizes itself to the new text.
        if (changed && Transform is RectTransform rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
        // The animator hears of the new mesh before it is made: marked afterwards, the copy that a curve takes of
        // the unbent vertices inside the regeneration notice would count as stale, and the next copy would be bent.
        if (_textAnimator != null)
        {
            _textAnimator.MeshNeedsUpdate = false;
            _textAnimator.TextHasChanged = true;
        }
        text.ForceMeshUpdate();
        return text.Text;
    }

    // ---- animations, through the animator ----

    public void SetTextAnimationsPaused(bool paused)
    {
        var animator = TextAnimator;
        if (animator == null) LogNoAnimator("RodiduText.PauseTextAnimations()");
        else animator.IsPaused = paused;
    }

    public void RemoveAllVertexEffects()
    {
        var animator = TextAnimator;
        if (animator == null) LogNoAnimator("RodiduText.RemoveAllVertexEffects()");
        else animator.RemoveAllVertexEffects();
    }

    public void FadeAllCharactersTo(float alpha, float duration = 0f)
    {
        var animator = TextAnimator;
        if (animator == null) LogNoAnimator("RodiduText.FadeAllCharactersTo(float, float)");
        else animator.FadeAllCharactersTo(alpha, duration);
    }

    public void PlayTypewriterAnimation(float duration, float delay = 0f, Action? onTypewriterComplete = null)
    {
        var animator = TextAnimator;
        if (animator == null) LogNoAnimator("RodiduText.PlayTypewriterAnimation(float, NimbusAction)");
        else animator.PlayTypewriterAnimation(duration, delay, onTypewriterComplete);
    }

    public void PlayTypewriterAnimation(float delay = 0f, Action? onTypewriterComplete = null) =>
        PlayTypewriterAnimation(TypewriterDuration(GuiConstants.DefaultTypewriterCharacterDelay), delay, onTypewriterComplete);

    public void PlayFastTypewriterAnimation(float delay = 0f, Action? onTypewriterComplete = null) =>
        PlayTypewriterAnimation(TypewriterDuration(GuiConstants.FastTypewriterCharacterDelay), delay, onTypewriterComplete);

    public void PlayFasterTypewriterAnimation(float delay = 0f, Action? onTypewriterComplete = null) =>
        PlayTypewriterAnimation(TypewriterDuration(GuiConstants.FasterTypewriterCharacterDelay), delay, onTypewriterComplete);

    public Sequence? CreateShrinkToSequence(float duration, float endScale, float delay = 0.3f, bool withFadeIn = true, Action? onComplete = null)
    {
        var animator = TextAnimator;
        return animator == null ? null : animator.CreateShrinkToSequence(duration, endScale, delay, withFadeIn, onComplete);
    }

    public void PlayShrinkToAnimation(float duration, float endScale, float delay = 0.3f, bool withFadeIn = true, Action? onComplete = null)
    {
        var animator = TextAnimator;
        if (animator != null) animator.PlayShrinkToAnimation(duration, endScale, delay, withFadeIn, onComplete);
    }

    public Sequence? CreateImpactSequence(float duration, int numberOfImpacts = 4, Action? onComplete = null)
    {
        var animator = TextAnimator;
        return animator == null ? null : animator.CreateImpactSequence(duration, numberOfImpacts, onComplete);
    }

    public void PlayImpactAnimation(float duration, int numberOfImpacts = 4, Action? onComplete = null)
    {
        var animator = TextAnimator;
        if (animator != null) animator.PlayImpactAnimation(duration, numberOfImpacts, onComplete);
    }

    public void DestroyImpactClones(bool immediate = false)
    {
        var animator = TextAnimator;
        if (animator != null) animator.DestroyImpactClones(immediate);
    }

    // ---- tweens of the label itself ----

    private static readonly Func<RodiduText, Color> s_color = static l => l.Color;
    private static readonly Action<RodiduText, Color> s_setColor = static (l, c) => l.Color = c;
    private TweenSlot<RodiduText, Color>? _fades;

    public Tweener<Color> DOFade(float endValue, float duration)
    {
        _ = Text!;
        return Tweens.To(this, s_color, s_setColor, Color.WithAlpha(endValue), duration).SetLink(GameObject).SetTarget(this);
    }

    /// <summary>
    /// As <see cref="DOFade"/>, for a label faded again and again: ended fades are reused, so keep the tween no longer
    /// than it runs and put it in no sequence.
    /// </summary>
    public Tweener<Color> DOFadeReused(float endValue, float duration)
    {
        _ = Text!;
        if (!ReferenceEquals(_fades?.State, this)) _fades = Tweens.Slot(this, s_color, s_setColor);
        return _fades.To(Color.WithAlpha(endValue), duration).SetLink(GameObject).SetTarget(this);
    }

    public Tweener<Vector3> DOScale(float endValue, float duration) =>
        Tweens.To(this, static l => l.LocalScale, static (l, s) => l.LocalScale = s, Vector3.One * endValue, duration).SetLink(GameObject).SetTarget(this);

    public void KillTweens()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        var animator = TextAnimator;
        if (animator == null) return;
        Tweens.Kill(animator);
        Tweens.Kill(animator.Transform);
    }

    // ---- life cycle ----

    protected override void Awake()
    {
        _ = Text;
        RebuildUnlessEditorText();
    }

    private LanguageSettingChanged.Dispatcher LanguageListener =>
        _onLanguageChanged is { } kept && ReferenceEquals(kept.Target, this) ? kept : _onLanguageChanged = OnLanguageChanged;

    protected override void OnEnable()
    {
        if (Text.IsAlive()) Text.Enabled = true;
        LanguageSettingChanged.AddListener(LanguageListener);
        RebuildUnlessEditorText();
    }

    protected override void OnDisable()
    {
        if (HasText) _text.Enabled = false;
        LanguageSettingChanged.RemoveListener(LanguageListener, 0);
    }

    /// <summary>Length-based duration: the built string's length (markup counted) at the given delay, never under the minimum.</summary>
    private float TypewriterDuration(float characterDelay) => Math.Max(characterDelay * _string.Length, MINIMUM_TYPEWRITER_TIME);

    /// <summary>A literal with empty text leaves the text the label was given when it was built.</summary>
    private void RebuildUnlessEditorText()
    {
        if (_string.StringIsFromKey || !string.IsNullOrEmpty(_string.StringKey)) SetTextString(DisplayWarnings);
    }

    private void LogNoAnimator(string operation) =>
        RodiduDebug.LogError(operation + ": ERROR! No TextAnimator component was found for '" + GameObject.Name + "'");
}
