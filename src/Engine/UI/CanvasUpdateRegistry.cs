using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout rebuilds and canvas elements waiting for the next canvas update, per world. An update runs the
/// pre-layout stage of the registered elements, rebuilds every marked layout root (until none is marked), then the
/// post-layout stage; each registration is served once. The canvases run it before drawing;
/// <see cref="Canvas.ForceUpdateCanvases"/> runs it at once.
/// </summary>
public sealed class CanvasUpdateRegistry
{
    private static readonly ConditionalWeakTable<World, CanvasUpdateRegistry> s_registries = new();

    private readonly List<ICanvasElement> _elements = new();
    private readonly List<ICanvasElement> _running = new();
    private readonly List<RectTransform> _layoutRoots = new();
    private readonly List<RectTransform> _rebuilding = new();
    private bool _updating;

    public static CanvasUpdateRegistry In(World world) => s_registries.GetValue(world, static _ => new CanvasUpdateRegistry());

    /// <summary>Whether a layout rebuild is running now (size changes made by layouts mark nothing then).</summary>
    public bool IsRebuildingLayout { get; internal set; }

    public static void RegisterCanvasElementForLayoutRebuild(ICanvasElement element)
    {
        var registry = In(World.Current);
        if (!registry._elements.Contains(element)) registry._elements.Add(element);
    }

    public static void UnregisterCanvasElementForRebuild(ICanvasElement element) => In(World.Current)._elements.Remove(element);

    internal void MarkLayoutRoot(RectTransform root)
    {
        if (!_layoutRoots.Contains(root)) _layoutRoots.Add(root);
    }

    public void PerformUpdate()
    {
        if (_updating) return;
        if (_elements.Count == 0 && _layoutRoots.Count == 0) return;
        _updating = true;
        try
        {
            _running.Clear();
            _running.AddRange(_elements);
            _elements.Clear();
            RunStage(CanvasUpdate.Prelayout);
            // A layout may move things that mark another root; a few rounds settle any sane tree.
            for (var round = 0; round < 4 && _layoutRoots.Count > 0; round++)
            {
                _rebuilding.Clear();
                _rebuilding.AddRange(_layoutRoots);
                _layoutRoots.Clear();
                IsRebuildingLayout = true;
                try
                {
                    for (var i = 0; i < _rebuilding.Count; i++)
                        if (_rebuilding[i] != null) LayoutRebuilder.Rebuild(_rebuilding[i]);
                }
                finally
                {
                    IsRebuildingLayout = false;
                }
            }
            _rebuilding.Clear();
            RunStage(CanvasUpdate.Layout);
            RunStage(CanvasUpdate.PostLayout);
            for (var i = 0; i < _running.Count; i++)
                if (!_running[i].IsDestroyed) _running[i].LayoutComplete();
            _running.Clear();
        }
        finally
        {
            _updating = false;
        }
    }

    private void RunStage(CanvasUpdate stage)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var element = _running[i];
            if (element.IsDestroyed) continue;
            try
            {
                element.Rebuild(stage);
            }
            catch (Exception ex)
            {
                EngineLog.LogException(ex, element as EngineObject);
            }
        }
    }
}
