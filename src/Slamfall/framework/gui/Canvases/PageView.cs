using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Scenes.States;

namespace Rodidu.GUI;

/// <summary>
/// A horizontal pager of its child pages, driven by drags: a drag past a fifth of a page moves by the pages begun in
/// its direction, a shorter one springs back, each with a smooth step over <see cref="easing"/> seconds.
/// </summary>
public class PageView : Behaviour, IDragHandler, IEndDragHandler
{
    public Vector3 panelLocation;
    public float percentThreshold = 0.2f;
    public float easing = 0.5f;
    public float width;
    public float margins;
    public int pageIdx;

    private Vector2 _measuredSize = new(float.NaN);

    /// <summary>The number of pages: the panel's child objects.</summary>
    public int PageCount => Transform.Children.Count;

    protected override void Start()
    {
        // The pager scrolls smoothest a frame above the display's rate; the scene-state controller owns the target.
        SceneStateController.Instance.RequestFrameRate(61, nameof(PageView));
        Measure();
        panelLocation = Transform.Position;
        RodiduDebug.Log("PageView.margins: " + margins);
        RodiduDebug.Log("PageView.width: " + width);
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (Transform is RectTransform rt && rt.Size != _measuredSize) Measure();
        var difference = data.PressPosition.X - data.Position.X;
        Transform.Position = new Vector3(panelLocation.X - difference, panelLocation.Y, panelLocation.Z);
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        var children = PageCount;
        var page = width + margins;
        var p = page != 0f ? (data.PressPosition.X - data.Position.X) / page : 0f;
        var k = p > 0f ? (int)MathF.Floor(p) + 1 : (int)MathF.Floor(p);
        var min = -pageIdx;
        var max = children - 1 - pageIdx;
        RodiduDebug.Log("percentage: " + p);
        RodiduDebug.Log("widthMultiplier: " + k);
        RodiduDebug.Log("minMultiplier: " + min);
        RodiduDebug.Log("maxMultiplier: " + max);
        k = Math.Clamp(k, min, Math.Max(min, max));
        RodiduDebug.Log("widthMultiplier-Capped: " + k);
        var target = panelLocation;
        if (p > percentThreshold && pageIdx < children - 1)
        {
            pageIdx = Math.Min(pageIdx + k, children - 1);
            target = new Vector3(panelLocation.X - page * k, panelLocation.Y, panelLocation.Z);
        }
        else if (p < -percentThreshold && pageIdx > 0)
        {
            pageIdx = Math.Max(pageIdx + k, 0);
            target = new Vector3(panelLocation.X - page * k, panelLocation.Y, panelLocation.Z);
        }
        StartRoutine(SmoothMove(Transform.Position, target, easing));
        panelLocation = target;
    }

    /// <summary>Moves the panel from <paramref name="startPos"/> to <paramref name="endPos"/> with a smooth step, landing exactly.</summary>
    public IEnumerator SmoothMove(Vector3 startPos, Vector3 endPos, float duration)
    {
        var t = 0f;
        while (t <= duration)
        {
            t += Time.DeltaTime;
            var s = duration > 0f ? Math.Clamp(t / duration, 0f, 1f) : 1f;
            s = 3f * s * s - 2f * s * s * s;
            Transform.Position = startPos + (endPos - startPos) * s;
            yield return null;
        }
    }

    private void Measure()
    {
        var group = GetComponent<HorizontalLayoutGroup>();
        if (group != null) margins = group.Spacing;
        var children = PageCount;
        if (Transform is RectTransform rt)
        {
            _measuredSize = rt.Size;
            width = children > 0 ? (rt.Size.X - margins * (children - 1)) / children : rt.Size.X;
        }
    }
}
