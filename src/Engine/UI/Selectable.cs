using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A UI element that can be selected and navigated to with moves (keys, gamepad). Each move direction leads to a
/// neighbour by its <see cref="Navigation"/> mode: the explicit links, or the nearest enabled, interactable
/// selectable in that direction by the geometry of their rectangles.
/// </summary>
public class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    public Selectable? SelectOnUp { get; set; }
    public Selectable? SelectOnDown { get; set; }
    public Selectable? SelectOnLeft { get; set; }
    public Selectable? SelectOnRight { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Whether the element takes input now; its own flag, and whatever later widgets add to it.</summary>
    public virtual bool IsInteractable() => Interactable;

    /// <summary>Makes this the current event system's selection (nothing happens without an event system).</summary>
    public void Select()
    {
        var events = EventSystem.Current;
        if (events == null) return;
        events.SetSelectedGameObject(GameObject);
    }

    /// <summary>The neighbour a move in <paramref name="direction"/> leads to, or null.</summary>
    public virtual Selectable? FindSelectableOn(MoveDirection direction)
    {
        if (direction == MoveDirection.None) return null;
        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        return Navigation switch
        {
            NavigationMode.Explicit => ExplicitLink(direction),
            NavigationMode.Automatic => FindSelectable(ToVector(direction)),
            NavigationMode.Horizontal when horizontal => FindSelectable(ToVector(direction)),
            NavigationMode.Vertical when !horizontal => FindSelectable(ToVector(direction)),
            _ => null,
        };
    }

    /// <summary>
    /// The enabled, interactable selectable (not navigation mode None) nearest in <paramref name="direction"/>
    /// (canvas pixels, y down): its centre lies beyond this element's edge, and a sideways offset counts twice
    /// the distance along the direction.
    /// </summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (direction == Vector2.Zero) return null;
        var dir = Vector2.Normalize(direction);
        var own = RectTransform;
        if (own == null) return null;
        var rect = own.Rect;
        var start = rect.Center + dir * new Vector2(rect.Width / 2f, rect.Height / 2f);
        Selectable? best = null;
        var bestCost = float.PositiveInfinity;
        var all = WorldList<Selectable>.In(World.Current);
        for (var i = 0; i < all.Count; i++)
        {
            var other = all[i];
            if (ReferenceEquals(other, this) || !other.IsActiveAndEnabled || !other.IsInteractable()) continue;
            if (other.Navigation == NavigationMode.None) continue;
            var otherRect = other.RectTransform;
            if (otherRect == null) continue;
            var offset = otherRect.Rect.Center - start;
            var along = Vector2.Dot(offset, dir);
            if (along <= 0f) continue;
            var across = MathF.Abs(offset.X * dir.Y - offset.Y * dir.X);
            var cost = along + 2f * across;
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = other;
        }
        return best;
    }

    /// <summary>Subclasses that override this call the base, which makes the element reachable by navigation.</summary>
    protected override void OnEnable() => WorldList<Selectable>.Add(this);

    protected override void OnDisable() => WorldList<Selectable>.Remove(this);

    private Selectable? ExplicitLink(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => SelectOnLeft,
        MoveDirection.Up => SelectOnUp,
        MoveDirection.Right => SelectOnRight,
        MoveDirection.Down => SelectOnDown,
        _ => null,
    };

    private static Vector2 ToVector(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => new Vector2(-1f, 0f),
        MoveDirection.Up => new Vector2(0f, -1f),
        MoveDirection.Right => new Vector2(1f, 0f),
        _ => new Vector2(0f, 1f),
    };
}
