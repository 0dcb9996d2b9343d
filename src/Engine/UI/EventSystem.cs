using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The UI's pointer and selection hub: the current selection and ray casts of the screen (reference pixels,
/// 1920x1080) against the graphics of the enabled canvases. <see cref="Current"/> is the event system enabled
/// last in the running world; put one in every scene that has interactive UI.
/// </summary>
public class EventSystem : Behaviour
{
    private readonly List<RaycastResult> _pointerHits = new();
    private GameObject? _selected;

    /// <summary>The active event system of the running world enabled last, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var systems = WorldList<EventSystem>.In(World.Current);
            for (var i = systems.Count - 1; i >= 0; i--)
                if (systems[i].IsActiveAndEnabled) return systems[i];
            return null;
        }
    }

    /// <summary>The selected object, or null when nothing is selected or it has been destroyed.</summary>
    public GameObject? CurrentSelectedGameObject => _selected == null ? null : _selected;

    public void SetSelectedGameObject(GameObject? selected) => _selected = selected;

    public void ClearSelection() => _selected = null;

    /// <summary>Every ray-cast target graphic containing <paramref name="screenPoint"/>, front to back, into <paramref name="results"/> (cleared first).</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) =>
        GraphicRaycaster.RaycastAll(World.Current, screenPoint, results);

    /// <summary>Whether the mouse is over a ray-cast target graphic.</summary>
    public bool IsPointerOverGameObject()
    {
        RaycastAll(World.Current.Input.MousePosition, _pointerHits);
        var over = _pointerHits.Count > 0;
        _pointerHits.Clear();
        return over;
    }

    /// <summary>Subclasses that override this call the base, which makes the system current.</summary>
    protected override void OnEnable() => WorldList<EventSystem>.Add(this);

    protected override void OnDisable() => WorldList<EventSystem>.Remove(this);
}
