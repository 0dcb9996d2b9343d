using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Animators.Text;

/// <summary>
/// Animates one label character by character: runs its vertex effects after every frame's updates (the editor's
/// curve, then the editor's gradient, then run-time effects by age), reports each finished effect once in the frame
/// it finishes and drops it, and keeps a copy of the unanimated vertices for effects that start from them. Also
/// builds the shrink-to and impact sequences that move the whole label.
/// </summary>
public class RodiduTextAnimator : Behaviour
{
    public const string ImpactSuffix = "(impact)";

    private static readonly Predicate<ATextVertexEffect?> s_finished = e => e == null || e.IsEffectDone();

    private readonly List<ATextVertexEffect?> _pass = new();
    private readonly List<ATextVertexEffect?> _notice = new();
    private bool _noticeBusy;
    private Action<RichText>? _onTextChanged;
    private RodiduText? _text;
    private TextAnimationType _animationType = TextAnimationType.None;
    private bool _paused;
    private float _animationDuration = 10f;
    private RichTextMeshInfo[]? _cachedMeshInfo;
    private bool _useGradientColor;
    private TextGradientEffect? _gradientVertexEffect;
    private bool _useTextCurve;
    private TextCurveEffect? _curveVertexEffect;
    private TextFadeToEffect? _fadeToVertexEffect;
    private TextTypewriterEffect? _typewriter;
    private List<ATextVertexEffect?> _vertexEffects = new();
    private bool _textHasChanged;
    private bool _meshNeedsUpdate = true;

    public enum TextAnimationType
    {
        Invalid = -1,
        None = 0,
        FadeIn = 1,
        FadeOut = 2,
        Typewriter = 10,
    }

    public RodiduText? Text => SetProperty.GetComponentSetIfNull(this, ref _text);

    public RichText? TextMesh => Text.IsAlive() ? Text.Text : null;

    public RichTextInfo? TextMeshInfo => TextMesh != null ? TextMesh.TextInfo : null;

    public TextAnimationType AnimationType { get => _animationType; set => _animationType = value; }
    public float AnimationDuration { get => _animationDuration; set => _animationDuration = value; }
    public bool UseGradientColor { get => _useGradientColor; set => _useGradientColor = value; }
    public TextGradientEffect? GradientVertexEffect { get => _gradientVertexEffect; set => _gradientVertexEffect = value; }
    public bool UseTextCurve { get => _useTextCurve; set => _useTextCurve = value; }
    public TextCurveEffect? CurveVertexEffect { get => _curveVertexEffect; set => _curveVertexEffect = value; }
    public TextFadeToEffect? FadeToVertexEffect { get => _fadeToVertexEffect; set => _fadeToVertexEffect = value; }
    public bool TextHasChanged { get => _textHasChanged; set => _textHasChanged = value; }
    public bool MeshNeedsUpdate { get => _meshNeedsUpdate; set => _meshNeedsUpdate = value; }

    public bool IsPaused
    {
        get => _paused;
        set
        {
            _paused = value;
            SetPaused(value);
        }
    }

    /// <summary>The curve (when used), the gradient (when used), then the run-time effects, as a new list.</summary>
    public List<ATextVertexEffect?> VertexEffects
    {
        get
        {
            var list = new List<ATextVertexEffect?>(_vertexEffects.Count + 2);
            FillEffects(list);
            return list;
        }
        set => _vertexEffects = value ?? new List<ATextVertexEffect?>();
    }

    /// <summary>A copy of the text mesh's vertices, taken again after the text changed.</summary>
    public RichTextMeshInfo[]? CachedMeshInfo
    {
        get
        {
            var info = TextMeshInfo;
            if (info == null) return null;
            if (_cachedMeshInfo != null && !_textHasChanged) return _cachedMeshInfo;
            RodiduDebug.Log("Animator Mesh Needs Cached!");
            _cachedMeshInfo = info.CopyMeshInfoVertexData();
            _textHasChanged = _cachedMeshInfo == null || _cachedMeshInfo.Length == 0;
            return _cachedMeshInfo;
        }
    }

    public virtual void SetPaused(bool paused) => RodiduDebug.Log("RodiduTextAnimator.SetPaused " + (paused ? "true" : "false"));

    /// <summary>Regenerates the text mesh when it was marked for it; true when it did.</summary>
    public virtual bool CheckForMeshUpdate()
    {
        var mesh = TextMesh;
        var info = TextMeshInfo;
        if (mesh == null || info == null || !_meshNeedsUpdate) return false;
        RodiduDebug.Log("Animator Mesh Needs Update!");
        _meshNeedsUpdate = false;
        mesh.ForceMeshUpdate();
        if (info.MeshInfo.Length >= 2)
        {
            _cachedMeshInfo = info.CopyMeshInfoVertexData();
            _textHasChanged = false;
        }
        return true;
    }

    public void AddVertexEffect(ATextVertexEffect? effect)
    {
        if (effect == null)
        {
            RodiduDebug.LogError("RodiduTextAnimator.AddVertexEffect effect is null!");
            return;
        }
        _vertexEffects.Add(effect);
    }

    public void RemoveVertexEffect(ATextVertexEffect? effect)
    {
        if (effect == null)
        {
            RodiduDebug.LogError("RodiduTextAnimator.RemoveVertexEffect effect is null!");
            return;
        }
        _vertexEffects.Remove(effect);
    }

    public void RemoveAllVertexEffects() => _vertexEffects.Clear();

    public void FadeAllCharactersTo(float alpha, float duration = 0f)
    {
        _fadeToVertexEffect = new TextFadeToEffect(this, alpha, duration);
        AddVertexEffect(_fadeToVertexEffect);
    }

    public void PlayTypewriterAnimation(float duration, float delay = 0f, Action? onTypewriterComplete = null)
    {
        // The last typing is played again once it is off the list (finished or removed); a copied animator's is its original's.
        var effect = _typewriter;
        if (effect != null && effect.TextAnimator == this && !_vertexEffects.Contains(effect) && !_pass.Contains(effect)) effect.Replay(duration, delay);
        else effect = _typewriter = new TextTypewriterEffect(this, duration, delay);
        if (onTypewriterComplete != null) effect.OnEffectFinished += onTypewriterComplete;
        AddVertexEffect(effect);
    }

    /// <summary>After <paramref name="delay"/>, scales the label to <paramref name="endScale"/>, fading it in from transparent when asked.</summary>
    public Sequence CreateShrinkToSequence(float duration, float endScale, float delay = 0.3f, bool withFadeIn = true, Action? onComplete = null)
    {
        var label = Text!;
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.AppendInterval(delay);
        sequence.Append(label.DOScale(endScale, duration));
        if (withFadeIn)
        {
            sequence.InsertCallback(delay, () => label.Color = label.Color.WithAlpha(0f));
            sequence.Insert(delay, label.DOFade(1f, duration));
        }
        if (onComplete != null) sequence.OnComplete(onComplete);
        return sequence;
    }

    public void PlayShrinkToAnimation(float duration, float endScale, float delay = 0.3f, bool withFadeIn = true, Action? onComplete = null) =>
        CreateShrinkToSequence(duration, endScale, delay, withFadeIn, onComplete).Play();

    /// <summary>
    /// Faint copies of the label, started one after another, that stretch wide and fade out; the copies are
    /// destroyed as they finish and the callback runs after the last fade.
    /// </summary>
    public Sequence CreateImpactSequence(float duration, int numberOfImpacts = 4, Action? onComplete = null)
    {
        var sequence = Tweens.Sequence().SetTarget(this).SetEase(Ease.Linear);
        GameObject? previous = null;
        for (var i = 0; i < numberOfImpacts; i++)
        {
            var copy = Instantiate(previous != null ? previous : GameObject, Transform);
            copy.Name = GameObject.Name + ImpactSuffix;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            var copyText = copy.GetComponent<RichText>();
            if (copyText != null)
            {
                copyText.Color = copyText.Color.WithAlpha(0.15f);
                var rect = copyText.RectTransform;
                if (rect != null)
                {
                    rect.AnchoredPosition = Vector2.Zero;
                    rect.SizeDelta = Vector2.Zero;
                    rect.AnchorMin = Vector2.Zero;
                    rect.AnchorMax = Vector2.One;
                }
            }
            var at = duration / (2f * numberOfImpacts) * i;
            var gone = copy;
            sequence.Insert(at, copy.Transform.TweenLocalScale(new Vector3(5f, 1.5f, 0f), duration * 0.5f)
                .SetEase(Ease.InOutQuad).OnComplete(() => Destroy(gone)));
            if (copyText != null) sequence.Insert(at, copyText.TweenAlpha(0f, duration * 0.6f));
            previous = copy;
        }
        sequence.OnComplete(() =>
        {
            DestroyImpactClones(false);
            onComplete?.Invoke();
        });
        return sequence;
    }

    public void PlayImpactAnimation(float duration, int numberOfImpacts = 4, Action? onComplete = null) =>
        CreateImpactSequence(duration, numberOfImpacts, onComplete).Play();

    public void DestroyImpactClones(bool immediate)
    {
        var name = GameObject.Name + ImpactSuffix;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name != name) continue;
            if (!immediate)
            {
                Destroy(child);
                continue;
            }
            DestroyImmediate(child);
            i--;
        }
    }

    /// <summary>Listener of the rich texts' regeneration notice: effects that were applied apply themselves again.</summary>
    public void OnTextChanged(RichText obj)
    {
        if (obj != TextMesh) return;
        _textHasChanged = true;
        // A list of its own: the notice may come from inside the late update's pass, or from inside a notice.
        var list = _noticeBusy ? new List<ATextVertexEffect?>() : _notice;
        var outer = !_noticeBusy;
        _noticeBusy = true;
        try
        {
            FillEffects(list);
            foreach (var effect in list) effect?.OnTextChanged();
        }
        finally
        {
            list.Clear();
            if (outer) _noticeBusy = false;
        }
    }

    public virtual void OnInspectorChanged()
    {
        foreach (var effect in VertexEffects) effect?.OnAnimatorValidate(this, true);
        _meshNeedsUpdate = true;
        CheckForMeshUpdate();
        if (!Application.IsPlaying && TextMesh != null) OnTextChanged(TextMesh);
    }

    protected override void Awake()
    {
        // A copy of a label (an impact copy) gets the editor's effects' settings but none of the running ones,
        // which belong to the original's animator.
        if (_curveVertexEffect != null && _curveVertexEffect.TextAnimator != null && _curveVertexEffect.TextAnimator != this) _useTextCurve = false;
        if (_gradientVertexEffect != null && _gradientVertexEffect.TextAnimator != null && _gradientVertexEffect.TextAnimator != this) _useGradientColor = false;
        if (_vertexEffects.Count > 0 && _vertexEffects[0]?.TextAnimator != this) _vertexEffects = new List<ATextVertexEffect?>();
    }

    protected override void Start()
    {
        if (!Application.IsPlaying) return;
        _meshNeedsUpdate = true;
        foreach (var effect in VertexEffects) effect?.ApplyEffect();
        if (_animationType == TextAnimationType.Typewriter) PlayTypewriterAnimation(_animationDuration, 0f, null);
    }

    protected override void OnEnable()
    {
        // A copied animator shares its template's delegate at first.
        if (!ReferenceEquals(_onTextChanged?.Target, this)) _onTextChanged = OnTextChanged;
        RichText.TextChanged += _onTextChanged;
        if (_useTextCurve && _curveVertexEffect != null) _curveVertexEffect.IsDirty = true;
        if (_useGradientColor && _gradientVertexEffect != null) _gradientVertexEffect.IsDirty = true;
        foreach (var effect in _vertexEffects) if (effect != null) effect.IsDirty = true;
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(_onTextChanged?.Target, this)) RichText.TextChanged -= _onTextChanged;
        if (_useTextCurve && _curveVertexEffect != null) _curveVertexEffect.IsApplied = false;
        if (_useGradientColor && _gradientVertexEffect != null) _gradientVertexEffect.IsApplied = false;
        foreach (var effect in _vertexEffects) if (effect != null) effect.IsApplied = false;
    }

    protected override void LateUpdate()
    {
        if (_paused) return;
        // A snapshot: effects added while this pass runs wait for the next frame.
        FillEffects(_pass);
        var delta = Time.DeltaTime;
        foreach (var effect in _pass)
        {
            if (effect == null) continue;
            effect.OnUpdate(delta);
            if (effect.IsEffectDone()) effect.InvokeEffectFinished();
        }
        _pass.Clear();
        _vertexEffects.RemoveAll(s_finished);
    }

    private void FillEffects(List<ATextVertexEffect?> list)
    {
        list.Clear();
        if (_useTextCurve) list.Add(_curveVertexEffect);
        if (_useGradientColor) list.Add(_gradientVertexEffect);
        list.AddRange(_vertexEffects);
    }
}
