/*
 * Turns pointer, key and drag input on one board item into scale animations, clicks and board
 * panning. RememberRestPlacement must run before the first highlight, since the unhighlight uses
 * the parent, sibling index and scale it stores. The Play methods stop the sequences that would
 * compete for the same scale, build a new one and keep it in a field that is cleared when the
 * sequence is killed. A drag that gets past the distance test drops the press and highlight, then
 * goes to the controller's drag handler until it ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.Utils.Random;
using Slamfall.Scenes;

namespace Slamfall.GUI.MatchSelectScene.Buttons;

/// <summary>
/// What the board's photos and clippings share: they grow and lift into the board's highlighted layer when pointed
/// at or selected, shrink when pressed, click only from their release and submit animations, pan the board to
/// themselves when selected by keys or pad, and hand a drag of at least <see cref="MinimumDragDistance"/> pixels to
/// the board (a shorter one still clicks on release). Scales apply to <see cref="ScaledTransform"/>.
/// </summary>
public abstract class CrazyBoardItemButton : RodiduButton
{
    public const float HighlightFactor = 1.3f;
    public const string HighlightSound = "UI/transition_paper_slide_1";
    public const string UnhighlightSound = "UI/transition_folder_slide";

    private MatchSelectController? _crazyboardController;
    /// <summary>
    /// True from the moment a drag passes MinimumDragDistance until OnEndDrag; the engine's own
    /// begin-drag event does not set it.
    /// </summary>
    private bool _isDragging;
    private Transform? _defaultParent;
    private int _defaultSiblingIndex;

    /// <summary>
    /// A sequence field goes back to null through its OnKill callback, so a null field means there
    /// is nothing left to stop, and the kill methods can use a plain null-conditional call.
    /// </summary>
    protected Sequence? _showHighlightSequence;
    protected Sequence? _hideHighlightSequence;
    protected Sequence? _submitSequence;
    protected Sequence? _pointerUpSequence;
    protected Sequence? _pointerDownSequence;

    /// <summary>Distance in pixels from the press point before a drag begins.</summary>
    public float MinimumDragDistance { get; set; } = 10f;

    public virtual MatchSelectController? CrazyboardController
    {
        get => _crazyboardController;
        set => _crazyboardController = value;
    }

    /// <summary>The child whose scale the animations change ("img_photo", "ArticleImage").</summary>
    public abstract RectTransform? ScaledTransform { get; }


    protected abstract string ItemLogName { get; }

    public Vector3 DefaultScale { get; protected set; } = Vector3.One;
    public float DefaultRotation { get; protected set; }
    public Vector3 HighlightScale { get; protected set; } = new(HighlightFactor);
    public Transform? DefaultParent => _defaultParent;
    public bool IsDraggingBoard => _isDragging;

    /// <summary>A tap never clicks through the pointer-click path: only the release and submit animations click.</summary>
    public override bool TryClickButton() => false;

    /// <summary>The click itself, from the animations.</summary>
    protected virtual void Click() => base.TryClickButton();

    /// <summary>Remembers where the item rests on the board.</summary>
    protected void RememberRestPlacement()
    {
        _defaultParent = Transform.Parent;
        _defaultSiblingIndex = Transform.SiblingIndex;
        var scaled = ScaledTransform;
        // Without a scaled child the parent and sibling index are still remembered, while the
        // scales keep their initial values of 1 and 1.3.
        if (scaled.IsNull()) return;
        DefaultScale = scaled.LocalScale;
        DefaultRotation = scaled.LocalRotation;
        // A child resting at scale 0.5 gets a highlight scale of 0.65; the animations multiply
        // that again for their overshoot and dip.
        HighlightScale = DefaultScale * HighlightFactor;
    }

    public override void OnSelect(BaseEventData eventData)
    {
        var controller = CrazyboardController;
        if (WillHighlight(eventData) && controller.IsAlive())
        {
            // Moving the board by the opposite of the item's position brings the item to the
            // middle: an item at (200, -50) asks for (-200, 50). The value is in board units at
            // zoom 1, as PanTo expects, and PanTo applies the zoom and the edges.
            var anchored = ((RectTransform)Transform).AnchoredPosition;
            controller.PanTo(-anchored, 0.3f);
        }
        base.OnSelect(eventData);
    }

    /// <summary>
    /// Just logs. The board drag is started from OnDrag, once the pointer has moved far enough to
    /// be told apart from a tap.
    /// </summary>
    public override void OnBeginDrag(PointerEventData eventData) =>
        RodiduDebug.LogError(string.Format("{0}.OnBeginDrag(): TRYING DRAG! WillUnhighlight: {1}", ItemLogName, IsHighlighted));

    public override void OnDrag(PointerEventData eventData)
    {
        RodiduDebug.LogError(string.Format("{0}.OnDrag(): HERE _isDragging: {1}", ItemLogName, IsDraggingAny));
        if (!_isDragging)
        {
            var offset = eventData.Position - eventData.PressPosition;
            RodiduDebug.LogError(string.Format("{0}.OnDrag(): HERE delta: {1}  vs eventData.delta: {2}", ItemLogName, offset, eventData.Delta));
            // The test is strict: an offset of (6, 7), about 9.2 pixels, is still a tap, and (6,
            // 8), exactly 10, starts the drag. The event that crosses the limit is spent on the
            // begin call, so the handler gets its first OnDrag with the next event.
            if (offset.Length() < MinimumDragDistance) return;
            BeginBoardDrag(eventData);
            return;
        }
        var handler = BoardDragHandler;
        if (handler.IsAlive()) handler.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        // A drag that stayed under the limit was never handed to the board, so there is nothing to
        // end and the item's highlight is left alone.
        if (!_isDragging) return;
        _isDragging = false;
        EndSharedDrag(this);
        var handler = BoardDragHandler;
        if (handler.IsAlive()) handler.OnEndDrag(eventData);
        var over = IsPointerOver(eventData);
        RodiduDebug.LogError(string.Format("Photo End Drag:   _isHighlighted: {0}   _isDragging: {1}   WillHighlight: {2}   IsPointerOver: {3}",
            IsHighlighted, _isDragging, WillHighlight(eventData), over));
        // BeginBoardDrag took the highlight away, so it is given back here if the pointer came to
        // rest on this item; otherwise the item stays at rest.
        if (!WillHighlight(eventData) || !over) return;
        SetHighlightedFlag(true);
        PlayHighlightAnimation();
    }

    private Rodidu.GUI.Listeners.RodiduDragListener? BoardDragHandler
    {
        get
        {
            var controller = CrazyboardController;
            return controller.IsNull() ? null : controller.DragHandler;
        }
    }

    private void BeginBoardDrag(PointerEventData eventData)
    {
        RodiduDebug.LogError(string.Format("{0}.OnBeginDragInternal(): TRYING DRAG! WillUnhighlight: {1}", ItemLogName, IsHighlighted));
        // Press and highlight are both dropped before the board is told. While the item stays
        // unhighlighted, PlayUnpressedAnimation returns before adding its click, so letting go
        // after a drag does not open anything.
        SetPressedFlag(false);
        _isDragging = true;
        BeginSharedDrag(this);
        if (IsHighlighted)
        {
            RodiduDebug.LogError(ItemLogName + ".OnBeginDragInternal(): TRYING UNHIGHLIGHT!");
            SetHighlightedFlag(false);
            PlayUnhighlightAnimation();
        }
        var handler = BoardDragHandler;
        if (handler.IsAlive()) handler.OnBeginDrag(eventData);
    }

    private bool IsPointerOver(PointerEventData eventData)
    {
        // The raycast can hit a child such as the image, so the walk goes up through the parents
        // until it meets this object. No raycast result counts as not over.
        for (var t = eventData.PointerCurrentRaycast.IsNull() ? null : eventData.PointerCurrentRaycast.Transform; t != null; t = t.Parent)
            if (t.GameObject == GameObject) return true;
        return false;
    }

    // ---- animations -----------------------------------------------------------------------------------------------

    public override void PlayHighlightAnimation()
    {
        // An unhighlight left running would fight over the scale and, on completing, move the item
        // back out of the highlighted layer.
        KillBeforeHighlight();
        var controller = CrazyboardController;
        var layer = controller.IsNull() ? null : controller.HighlightedElementsTransform;
        // The highlighted layer lies on the board's placement, so the item keeps its place as it moves there.
        if (layer != null && Transform.Parent != layer)
        {
            Transform.SetParent(layer, false);
            Transform.SetAsLastSibling();
        }
        var scaled = ScaledTransform;
        if (scaled.IsNull()) return;
        var sequence = Tweens.Sequence();
        // From a rest scale of 1 the child grows to 1.43 in 0.2 seconds and settles at 1.3 by
        // 0.28, with the sound at 0.05. OnHighlightShown waits for the end, so a photo's sway
        // starts once the size has settled.
        sequence.Append(scaled.TweenLocalScale(HighlightScale * 1.1f, 0.2f).SetEase(Ease.InQuad));
        sequence.Append(scaled.TweenLocalScale(HighlightScale, 0.08f).SetEase(Ease.OutQuad));
        sequence.InsertCallback(0.05f, static () => PlayPaperSound(HighlightSound));
        sequence.SetEase(Ease.Linear).SetTarget(this).SetLink(GameObject);
        sequence.OnComplete(OnHighlightShown).OnKill(() => _showHighlightSequence = null);
        _showHighlightSequence = sequence;
    }

    public override void PlayUnhighlightAnimation()
    {
        KillBeforeUnhighlight();
        var scaled = ScaledTransform;
        if (scaled.IsNull())
        {
            // With nothing to scale there is no sequence whose completion could bring the item
            // home, so it goes back at once.
            ReturnToRest();
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.Append(scaled.TweenLocalScale(HighlightScale * 1.075f, 0.1f).SetEase(Ease.OutQuad));
        sequence.Append(scaled.TweenLocalScale(DefaultScale, 0.25f).SetEase(Ease.InQuad));
        sequence.InsertCallback(0.15f, static () => PlayPaperSound(UnhighlightSound));
        sequence.SetTarget(this).SetLink(GameObject);
        // The item stays in the highlighted layer for the whole 0.35 seconds of shrinking and
        // changes parent at the end, so it is not tucked back among its neighbours while still
        // enlarged.
        sequence.OnComplete(ReturnToRest).OnKill(() => _hideHighlightSequence = null);
        _hideHighlightSequence = sequence;
    }

    public override void PlayPressedAnimation()
    {
        KillPressSequences();
        var scaled = ScaledTransform;
        if (scaled.IsNull()) return;
        var sequence = Tweens.Sequence();
        sequence.Append(scaled.TweenLocalScale(HighlightScale * 0.9f, 0.075f).SetEase(Ease.OutCubic));
        sequence.SetTarget(this).SetLink(GameObject).OnKill(() => _pointerDownSequence = null);
        _pointerDownSequence = sequence;
    }

    public override void PlayUnpressedAnimation(bool shouldClick = true)
    {
        // An item that lost its highlight, for instance to a board drag, neither clicks nor
        // animates on release.
        if (!IsHighlighted) return;
        KillPressSequences();
        var scaled = ScaledTransform;
        var sequence = Tweens.Sequence();
        // The click sits at the very start of the sequence and does not depend on the scaled
        // child, so an item without one still clicks.
        if (shouldClick) sequence.InsertCallback(0f, Click);
        if (scaled.IsAlive())
        {
            sequence.Insert(0.05f, scaled.TweenLocalScale(HighlightScale * 1.075f, 0.08f).SetEase(Ease.InQuad));
            sequence.Insert(0.13f, scaled.TweenLocalScale(HighlightScale, 0.17f).SetEase(Ease.OutQuad));
        }
        sequence.SetTarget(this).SetLink(GameObject).OnKill(() => _pointerUpSequence = null);
        _pointerUpSequence = sequence;
    }

    public override void PlaySubmissionAnimation()
    {
        KillPressSequences();
        var scaled = ScaledTransform;
        var sequence = Tweens.Sequence();
        if (scaled.IsAlive()) sequence.Insert(0f, scaled.TweenLocalScale(HighlightScale * 0.9f, 0.075f).SetEase(Ease.OutCubic));
        // The click falls inside the 0.075 second dip, and the rebound runs from 0.1 to 0.35.
        // Unlike the release animation, this one does not ask for a highlight.
        sequence.InsertCallback(0.05f, Click);
        if (scaled.IsAlive())
        {
            sequence.Insert(0.1f, scaled.TweenLocalScale(HighlightScale * 1.075f, 0.08f).SetEase(Ease.InQuad));
            sequence.Insert(0.18f, scaled.TweenLocalScale(HighlightScale, 0.17f).SetEase(Ease.OutQuad));
        }
        sequence.SetTarget(this).SetLink(GameObject).OnKill(() => _submitSequence = null);
        _submitSequence = sequence;
    }

    /// <summary>
    /// Press, release and submit drive the same scale, so whichever starts next stops the other
    /// two. The highlight sequences are left running.
    /// </summary>
    public virtual void KillPressSequences()
    {
        _submitSequence?.Kill();
        _pointerUpSequence?.Kill();
        _pointerDownSequence?.Kill();
    }

    /// <summary>What a highlight stops first: a photo only its unhighlight, a clipping both.</summary>
    protected virtual void KillBeforeHighlight() => _hideHighlightSequence?.Kill();

    /// <summary>
    /// Hook for what must stop before shrinking; a photo ends its sway here and turns back to its
    /// rest rotation.
    /// </summary>
    protected virtual void KillBeforeUnhighlight() { }

    protected virtual void OnHighlightShown() { }

    /// <summary>Back under the board's layer where the item rests, at its place among its siblings.</summary>
    protected void ReturnToRest()
    {
        // Does nothing if no rest place was remembered or the item is already there. The parent is
        // set first because the sibling index counts within the new parent.
        if (_defaultParent == null || Transform.Parent == _defaultParent) return;
        Transform.SetParent(_defaultParent, false);
        Transform.SiblingIndex = _defaultSiblingIndex;
    }

    private static void PlayPaperSound(string sound) =>
        Rodidu.Audio.SoundController.Instance.PlaySound(sound, RodiduRandom.Volume(), RodiduRandom.ExtremePitch());
}
