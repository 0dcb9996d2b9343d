using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Settings for a whole subtree of UI: its alpha multiplies the colours drawn below it, a false
/// <see cref="Interactable"/> turns the selectables below it off, and a false <see cref="BlocksRaycasts"/> lets
/// pointers pass through its graphics. Nested groups combine, unless one ignores its parents.
/// </summary>
public class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the combination here: the groups above this one have no say below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on <paramref name="go"/> and above allow interaction.</summary>
    public static bool AllowsInteraction(GameObject go) => Combine(go, static g => g.Interactable);

    /// <summary>Whether the groups on <paramref name="go"/> and above let its graphics be hit.</summary>
    public static bool AllowsRaycasts(GameObject go) => Combine(go, static g => g.BlocksRaycasts);

    /// <summary>The product of the alphas of the groups on <paramref name="go"/> and above.</summary>
    public static float CombinedAlpha(GameObject go)
    {
        var alpha = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var group = EnabledOn(t.GameObject);
            if (group == null) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>The enabled group on <paramref name="go"/> itself, or null.</summary>
    internal static CanvasGroup? EnabledOn(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) return group;
        return null;
    }

    private static bool Combine(GameObject go, Func<CanvasGroup, bool> allows)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var group = EnabledOn(t.GameObject);
            if (group == null) continue;
            if (!allows(group)) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}
