/*
 * Shows one clipping and turns buttons, keys, wheel, pinch and drag into a zoom level and a pan
 * position. Zoom requests meet in ZoomTo, which clamps them and either applies them at once or
 * tweens through SetZoomLevel; movement meets in SetPan, which clamps it and moves the page.
 * SetZoomLevel ends in SetPan as well, so the page is brought back within its bounds after each
 * change of scale. Update reads the zoom keys and plays out the fling that OnEndDrag leaves in
 * _panInertia. While _isPinching is set, the drag handlers do nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Slamfall.Scenes;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// One newspaper clipping of the pin board at full size: zoomed by buttons, keys, the wheel or a pinch, panned by
/// dragging with a fling. The match-select screen keeps one viewer for all its clippings; zoom and pan stay as they
/// were from one clipping to the next. The clipping's texts are named after its picture: the picture's name plus
/// "_headline" and "_body".
/// </summary>
public class CrazyBoardArticleDialog : RodiduDialog
{
    public const string HeadlineSuffix = "_headline";
    public const string BodySuffix = "_body";

    private RectTransform? _articleTransform;
    private float _zoomLevel = 1f;
    private float _targetZoomLevel = 1f;
    private bool _isPinching;
    private float _startPinchZoomLevel = 1f;
    /// <summary>
    /// Movement left over from a fling. Update uses it up through StepInertia, and a new drag or
    /// pinch sets it to zero so the page stops under the finger.
    /// </summary>
    private Vector2 _panInertia;
    private float _panDamping = 0.4f;
    /// <summary>
    /// The last position after clamping, from which the fling goes on.
    /// </summary>
    private Vector2 _targetPanPosition;
    private Vector3 startMousePosition;
    private Vector2 startRectPosition;
    private Tweener<float>? _zoomTween;

    public Image? ArticleImage { get; set; }
    public RodiduText? HeadlineLabel { get; set; }
    public RodiduText? BodyLabel { get; set; }

    /// <summary>
    /// X is the lower and Y the upper limit handed to ClampZoom.
    /// </summary>
    public Vector2 ZoomLevelBounds { get; set; } = new(0.35f, 2f);

    public RectTransform? ArticleTransform
    {
        get
        {
            // Fetched on first use because the template assigns ArticleImage only after the
            // component exists. Once found it is kept, so a later change of ArticleImage does not
            // replace it.
            if (_articleTransform == null && ArticleImage != null) _articleTransform = (RectTransform)ArticleImage.Transform;
            return _articleTransform;
        }
    }

    public float ZoomLevel
    {
        get => _zoomLevel;
        // A duration of zero ends a running tween and applies the zoom immediately.
        set => ZoomTo(value, 0f);
    }

    public float TargetZoomLevel => _targetZoomLevel;
    public Vector2 PanInertia => _panInertia;
    public bool IsPinching => _isPinching;

    public virtual bool Setup(Sprite? articleSprite)
    {
        if (!SetupDialog(this)) return false;
        SetArticleSprite(articleSprite);
        return true;
    }

    /// <summary>Shows <paramref name="articleSprite"/>; a missing picture, or the one already shown, changes nothing.</summary>
    public void SetArticleSprite(Sprite? articleSprite)
    {
        var image = ArticleImage;
        // The check comes before any assignment, so the picture and its two texts change together
        // or not at all.
        if (articleSprite == null || image.IsNull() || image.Sprite == articleSprite) return;
        image.Sprite = articleSprite;
        if (HeadlineLabel.IsAlive()) HeadlineLabel.SetStringKey(articleSprite.Name + HeadlineSuffix);
        if (BodyLabel.IsAlive()) BodyLabel.SetStringKey(articleSprite.Name + BodySuffix);
    }

    /// <summary>Closes once per opening.</summary>
    public override void CloseDialog()
    {
        if (IsNotInteractable) return;
        base.CloseDialog();
    }

    public virtual void OnZoomInPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ZoomTo(ZoomPanMath.NextZoomStep(_targetZoomLevel, 1f), 0.3f);
    }

    public virtual void OnZoomOutPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ZoomTo(ZoomPanMath.NextZoomStep(_targetZoomLevel, -1f), 0.3f);
    }

    /// <summary>
    /// The wheel's delta is added to the zoom unscaled: from 0.5, a delta of 1 asks for 1.5.
    /// </summary>
    public void OnScroll(PointerEventData eventData) => ZoomTo(_targetZoomLevel + eventData.ScrollDelta.Y, 0.1f);

    public void OnBeginPinchToZoom()
    {
        _isPinching = true;
        _startPinchZoomLevel = _targetZoomLevel;
        _panInertia = Vector2.Zero;
    }

    /// <summary>
    /// The value is a factor on the zoom held when the pinch began, not on the previous step: a
    /// start of 0.8 and a factor of 1.5 give 1.2.
    /// </summary>
    public void OnPinchToZoom(float zoom) => ZoomTo(_startPinchZoomLevel * zoom, 0.1f);

    public void OnEndPinchToZoom() => _isPinching = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var article = ArticleTransform;
        if (_isPinching || article.IsNull()) return;
        startMousePosition = new Vector3(eventData.Position, 0f);
        startRectPosition = article.AnchoredPosition;
        _panInertia = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_isPinching) return;
        // Measured from where the drag began, not summed from deltas: a page at x 50 with the
        // pointer moved from 300 to 340 goes to 90. After a drag beyond the limit, the page stays
        // at the edge until the pointer has come back that far.
        SetPan(startRectPosition + (eventData.Position - new Vector2(startMousePosition.X, startMousePosition.Y)));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_isPinching) return;
        RodiduDebug.LogError(string.Format(nameof(CrazyBoardArticleDialog) + ".OnEndDrag(eventData): HERE! Delta: {0} startMousePosition: {1} currentMousePosition: {2} ",
            eventData.Delta, startMousePosition, eventData.Position));
        var fling = ZoomPanMath.FlingOf(eventData.Delta);
        if (fling != Vector2.Zero) _panInertia = fling;
    }

    public void ZoomTo(float zoom, float duration)
    {
        // The running tween is stopped first, so two tweens never write the zoom at once.
        _zoomTween?.Kill();
        _targetZoomLevel = ZoomPanMath.ClampZoom(zoom, ZoomLevelBounds);
        if (duration <= 0f)
        {
            SetZoomLevel(_targetZoomLevel);
            return;
        }
        _zoomTween = Tweens.To(() => _zoomLevel, SetZoomLevel, _targetZoomLevel, duration).SetEase(Ease.OutQuad).SetTarget(this).SetLink(GameObject);
        _zoomTween.OnKill(() => _zoomTween = null);
    }

    /// <summary>Scales the clipping about the screen's centre.</summary>
    public void SetZoomLevel(float zoom)
    {
        var old = _zoomLevel;
        _targetZoomLevel = _zoomLevel = ZoomPanMath.ClampZoom(zoom, ZoomLevelBounds);
        var article = ArticleTransform;
        if (article.IsNull()) return;
        article.LocalScale = new Vector3(_zoomLevel);
        var position = article.AnchoredPosition;
        // The pan grows with the scale so that the point at the centre stays there: a pan of 100
        // at zoom 1 becomes 200 at zoom 2, before clamping. An old zoom of 0 would divide by zero,
        // so the position is then kept. The new scale is set beforehand because SetPan clamps
        // using this same transform.
        SetPan(old == 0f ? position : position * (_zoomLevel / old));
    }

    public void SetPan(Vector2 position)
    {
        _targetPanPosition = ZoomPanMath.ClampToScreenBounds(ArticleTransform, position);
        if (ArticleTransform.IsAlive()) ArticleTransform.AnchoredPosition = _targetPanPosition;
    }

    protected override void Update()
    {
        // Only the keys depend on navigation being allowed; a fling runs on regardless.
        if (CanHandleNavigationEvents())
        {
            var direction = ZoomPanMath.ZoomKeyDirection(World.Current.Input, _zoomLevel, ZoomLevelBounds);
            if (direction != 0f) ZoomTo(ZoomPanMath.NextZoomStep(_targetZoomLevel, direction), 0.3f);
        }
        // Each step is added to the clamped position, so a fling against the edge builds up no
        // hidden offset.
        if (ZoomPanMath.StepInertia(ref _panInertia, _panDamping, out var step)) SetPan(_targetPanPosition + step);
    }
}
