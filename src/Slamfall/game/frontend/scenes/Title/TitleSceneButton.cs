/*
 * Runs a button's looks and its clicks from tween sequences. The Play methods stop the opposing
 * animation, set the glow's starting look and hand a builder to Run, which keeps the sequence in a
 * field and restarts it next time. The release and submit sequences call Click, which goes on to
 * the base class's click. Because sequences are reused, the slide distance and text colours read
 * while building stay in force until DropHighlightSequences is called. A subclass can change the
 * highlight by overriding the prepare and build methods.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.Scenes.States;
using Rodidu.Utils.Properties;

namespace Slamfall.GUI.TitleScene.Buttons;

/// <summary>
/// The animated menu and list button: a glow sweeps in behind it while it is focused or pointed at, its text slides
/// right and lights up, and a press glow pops when it is pressed or submitted. It clicks only from those animations
/// (on pointer release, or 0.05 s into a submit), never on the engine's own click notice.
/// </summary>
public class TitleSceneButton : RodiduButton
{
    /// <summary>
    /// These names tie the class to the children that the button template creates; the two glow
    /// properties below find their images by them.
    /// </summary>
    public const string HighlightGlowPath = "btn_glow";
    public const string SelectionGlowPath = "btn_select";

    private Image? _highlightGlow;
    private Image? _selectionGlow;
    private int _highlightTranslation = 75;
    private Sequence? _showHighlight;
    private Sequence? _hideHighlight;
    private Sequence? _submit;
    private Sequence? _pointerDown;
    private Sequence? _pointerUp;

    /// <summary>
    /// Looked up among the children on first use and then kept in the field. The result can be
    /// null, so the methods here check it and leave the glow out of the animation.
    /// </summary>
    public Image? HighlightGlow => SetProperty.FindChildSetIfNull(this, ref _highlightGlow, HighlightGlowPath);

    public Image? SelectionGlow => SetProperty.FindChildSetIfNull(this, ref _selectionGlow, SelectionGlowPath);

    public Color HighlightedTextColor { get; set; } = Color.White;

    /// <summary>
    /// How far the label slides right on highlight. TitleSceneButtonTemplate.EndLabelShortOf also
    /// reads it to shorten the label's box, so set it before that call.
    /// </summary>
    public virtual int HighlightTranslation
    {
        get => _highlightTranslation;
        set => _highlightTranslation = value;
    }

    protected override string _textObjectPath => "btn_layout/btn_lbl";

    /// <summary>The base's click path never clicks this button: its animations do.</summary>
    public override bool TryClickButton() => false;

    /// <summary>The base button's click: the listeners, when the button is interactable, active and no drag runs.</summary>
    protected bool Click() => base.TryClickButton();

    public override bool Initialize()
    {
        var glow = HighlightGlow;
        if (glow.IsAlive() && glow.Transform is RectTransform rect)
        {
            // The glow reaches under a notch on the left of the screen.
            var canvas = ParentCanvas;
            // The safe area is divided by the canvas scale to get layout units: an inset of 90 at
            // scale 1.5 gives 60. Without a canvas, or with a scale of zero or less, 1 is used,
            // which avoids dividing by zero.
            var scale = canvas.IsNull() || canvas.ScaleFactor <= 0f ? 1f : canvas.ScaleFactor;
            var inset = Screen.SafeArea.X / scale;
            // Widening by the inset and moving left by the same amount keeps the glow's right end
            // in place, because the template puts its pivot on the left edge. Both changes add to
            // the current values, so this counts on running once per button.
            rect.SizeDelta += new Vector2(inset, 0f);
            rect.AnchoredPosition -= new Vector2(inset, 0f);
        }
        return base.Initialize();
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (SceneStateController.isQuitting || Text == null) return;
        // States other than disabled and highlighted, such as pressed or selected, get the normal
        // colour here; the highlight sequence then brings in the lit colour.
        SetTextColor(state switch
        {
            SelectionState.Disabled => DisabledTextColor,
            SelectionState.Highlighted => HighlightedTextColor,
            _ => NormalTextColor,
        });
    }

    public override void PlayHighlightAnimation()
    {
        // Both highlight sequences write the same scale, margin and text colour, so the opposing
        // one has to stop first or they would fight over the values.
        _hideHighlight?.Pause();
        PrepareHighlight();
        Run(ref _showHighlight, BuildShowHighlight);
    }

    public override void PlayUnhighlightAnimation()
    {
        _showHighlight?.Pause();
        Run(ref _hideHighlight, BuildHideHighlight);
    }

    public override void PlayPressedAnimation()
    {
        // A release still running would shrink the glow and switch it off under the new press.
        _pointerUp?.Pause();
        PopSelectionGlow();
        Run(ref _pointerDown, () => GrowSelectionGlow(Tweens.Sequence(), 0f));
    }

    public override void PlayUnpressedAnimation(bool shouldClick = true)
    {
        _pointerDown?.Pause();
        var glow = SelectionGlow;
        // The end of an earlier release or submit switched the glow off, so it must be on again
        // for the shrinking to be seen.
        if (glow.IsAlive()) glow.Enabled = true;
        Run(ref _pointerUp, () =>
        {
            var sequence = Tweens.Sequence();
            if (shouldClick) sequence.InsertCallback(0f, () => Click());
            return ShrinkSelectionGlow(sequence, 0.05f, 0.3f);
        });
    }

    public override void PlaySubmissionAnimation()
    {
        _pointerDown?.Pause();
        PopSelectionGlow();
        Run(ref _submit, () =>
        {
            var sequence = GrowSelectionGlow(Tweens.Sequence(), 0f);
            // The click falls at the moment the glow reaches full height, before it starts to
            // shrink at 0.1 s.
            sequence.InsertCallback(0.05f, () => Click());
            return ShrinkSelectionGlow(sequence, 0.1f, 0.35f);
        });
    }

    /// <summary>The highlight's own start: the glow shown from nothing across, the text back at its place.</summary>
    protected virtual void PrepareHighlight()
    {
        var glow = HighlightGlow;
        if (glow.IsAlive())
        {
            // The hide animation leaves the glow with no height and no alpha, and the show
            // animation moves only its width. Without this reset a second highlight would stay
            // invisible.
            glow.Enabled = true;
            glow.Transform.LocalScale = new Vector3(0f, 1f, 1f);
            glow.Color = glow.Color.WithAlpha(1f);
        }
        var layout = ButtonLayout;
        if (layout.IsAlive()) layout.Padding = new RectOffset(0, layout.Padding.Right, layout.Padding.Top, layout.Padding.Bottom);
    }

    protected virtual Sequence BuildShowHighlight() => BuildShowHighlight(HighlightTranslation);

    /// <summary>
    /// Lets an override of the version without parameters choose another distance and keep the
    /// rest. The glow takes 0.5 s, the slide and the colour 0.3 s, and all three start together.
    /// </summary>
    protected Sequence BuildShowHighlight(int translation)
    {
        var sequence = Tweens.Sequence();
        var glow = HighlightGlow;
        if (glow.IsAlive())
            sequence.Insert(0f, Tweens.To(() => glow.Transform.LocalScale.X, x => SetScaleX(glow.Transform, x), 1f, 0.5f).SetEase(Ease.OutCubic));
        InsertMargin(sequence, translation, 0.3f);
        sequence.Insert(0f, Tweens.To(() => TextColor, SetTextColor, HighlightedTextColor, 0.3f).SetEase(Ease.OutQuad));
        return sequence;
    }

    protected virtual Sequence BuildHideHighlight()
    {
        var sequence = Tweens.Sequence();
        var glow = HighlightGlow;
        if (glow.IsAlive())
        {
            // The glow closes by height and fades, keeping its width, so it leaves differently
            // from how it swept in.
            sequence.Insert(0f, Tweens.To(() => glow.Transform.LocalScale.Y, y => SetScaleY(glow.Transform, y), 0f, 0.25f).SetEase(Ease.OutCubic));
            sequence.Insert(0f, glow.TweenAlpha(0f, 0.25f).SetEase(Ease.OutCubic));
        }
        InsertMargin(sequence, 0, 0.15f);
        sequence.Insert(0f, Tweens.To(() => TextColor, SetTextColor, NormalTextColor, 0.15f).SetEase(Ease.OutQuad));
        return sequence;
    }

    /// <summary>Builds a sequence once and keeps it (not killed when done); later calls restart it.</summary>
    protected void Run(ref Sequence? sequence, Func<Sequence> build)
    {
        if (sequence is { IsActive: true })
        {
            sequence.Restart();
            return;
        }
        // With auto-kill off, a finished sequence stays active and can be restarted above. Setting
        // this button as the target is what lets OnDestroy kill it through Tweens.Kill(this).
        sequence = build().SetTarget(this).SetLink(GameObject).SetAutoKill(false);
    }

    /// <summary>Forgets the highlight's sequences, so the next highlight builds them afresh (with the colours of then).</summary>
    protected void DropHighlightSequences()
    {
        // Killed before the fields are cleared, since afterwards nothing here could stop a
        // sequence that is still running.
        _showHighlight?.Kill();
        _hideHighlight?.Kill();
        _showHighlight = null;
        _hideHighlight = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        // Reads the fields and not the properties, so that no child is searched for while the
        // button is being destroyed.
        foreach (var glow in new[] { _highlightGlow, _selectionGlow })
        {
            if (glow.IsNull()) continue;
            Tweens.Kill(glow);
            Tweens.Kill(glow.Transform);
        }
    }

    private void InsertMargin(Sequence sequence, int to, float duration)
    {
        var layout = ButtonLayout;
        if (layout.IsNull()) return;
        sequence.Insert(0f, Tweens.To(() => layout.Padding.Left, v => SetMargin(layout!, v), to, duration).SetEase(Ease.OutQuad));
    }

    private static void SetMargin(LayoutGroup layout, float value)
    {
        var margin = (int)MathF.Round(value);
        var padding = layout.Padding;
        // The right padding is the negative of the left, so the label moves without losing width:
        // 75 on the left and -75 on the right leave the inner width as it was.
        layout.Padding = new RectOffset(margin, -margin, padding.Top, padding.Bottom);
        LayoutRebuilder.MarkLayoutForRebuild(layout.RectTransform);
    }

    private void PopSelectionGlow()
    {
        var glow = SelectionGlow;
        if (glow.IsNull()) return;
        glow.Transform.LocalScale = Vector3.Zero;
        glow.Enabled = true;
    }

    private Sequence GrowSelectionGlow(Sequence sequence, float at)
    {
        var glow = SelectionGlow;
        if (glow.IsNull()) return sequence;
        sequence.Insert(at, Tweens.To(() => glow.Transform.LocalScale.Y, y => SetScaleY(glow.Transform, y), 1f, 0.05f).SetEase(Ease.OutCubic));
        sequence.Insert(at, Tweens.To(() => glow.Transform.LocalScale.X, x => SetScaleX(glow.Transform, x), 1f, 0.075f).SetEase(Ease.OutCubic));
        return sequence;
    }

    /// <summary>
    /// The width takes longest, 0.25 s, so hideAt should be at least 0.25 after at. The callers
    /// pass 0.05 with 0.3 and 0.1 with 0.35, which hides the glow just as it reaches zero.
    /// </summary>
    private Sequence ShrinkSelectionGlow(Sequence sequence, float at, float hideAt)
    {
        var glow = SelectionGlow;
        if (glow.IsNull()) return sequence;
        sequence.Insert(at, Tweens.To(() => glow.Transform.LocalScale.Y, y => SetScaleY(glow.Transform, y), 0f, 0.15f).SetEase(Ease.OutCubic));
        sequence.Insert(at, Tweens.To(() => glow.Transform.LocalScale.X, x => SetScaleX(glow.Transform, x), 0f, 0.25f).SetEase(Ease.OutCubic));
        sequence.InsertCallback(hideAt, () => glow.Enabled = false);
        return sequence;
    }

    /// <summary>
    /// Reads the current scale and replaces only X, because a tween on Y may be running on the same
    /// transform at the same time.
    /// </summary>
    private static void SetScaleX(Transform transform, float x)
    {
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }

    private static void SetScaleY(Transform transform, float y)
    {
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(scale.X, y, scale.Z);
    }
}
