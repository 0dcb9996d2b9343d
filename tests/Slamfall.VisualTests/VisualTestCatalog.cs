/*
 * Finds the scenes by reflection when the catalog is first used and keeps that one instance of
 * each, so Find returns a shared object, or null for an unknown name.
 */
using System.Reflection;

namespace Slamfall.VisualTests;

/// <summary>Every <see cref="VisualTestScene"/> of this program, sorted by name.</summary>
public static class VisualTestCatalog
{
    public static IReadOnlyList<VisualTestScene> All { get; } = Discover();

    public static VisualTestScene? Find(string name) =>
        All.FirstOrDefault(scene => string.Equals(scene.Name, name, StringComparison.OrdinalIgnoreCase));

    private static List<VisualTestScene> Discover()
    {
        var scenes = typeof(VisualTestScene).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(VisualTestScene)) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (VisualTestScene)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        // Names are grouped ignoring case because Find compares them that way; "Poses" and "poses"
        // would otherwise both match and the first would hide the second.
        var duplicate = scenes.GroupBy(s => s.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new InvalidOperationException($"Two visual test scenes are named '{duplicate.Key}'.");
        return scenes;
    }
}
