/*
 * Covers the helpers that fill a field passed by reference when it holds nothing usable, by
 * searching children, components, parents or loaded objects, and those that store a value and tell
 * whether it changed. Each lookup test builds a small object tree, calls the helper with a local
 * variable as the field, then checks the variable, the returned object or the warnings. Log lines
 * come from the GameWorld, so it must exist before the helper runs.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Properties;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Properties;

public sealed class SetPropertyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so no test sees another's objects
    /// or warnings.
    /// </summary>
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Asks the world anew on every access, so read it after the call under test.
    /// </summary>
    private IEnumerable<string> Warnings => _world.Lines(LogKind.Warning);

    [Fact]
    public void A_child_is_found_by_relative_path_but_a_bare_grandchild_name_finds_nothing_and_warns()
    {
        var owner = OwnerBehaviour.Create("Panel");
        var child = new GameObject("Scroll View");
        child.Transform.SetParent(owner.Transform);
        new GameObject("Viewport").Transform.SetParent(child.Transform);

        GameObject? byPath = null;
        GameObject? byBareName = null;
        // The path is walked from the owner, whose own name is not part of it. A bare name reaches
        // direct children only, which is why Viewport, one level deeper, is missed.
        SetProperty.FindChildSetIfNull(owner, ref byPath, "Scroll View/Viewport");
        SetProperty.FindChildSetIfNull(owner, ref byBareName, "Viewport");

        Assert.Equal("Viewport", byPath!.Name);
        Assert.True(byBareName == null);
        Assert.Contains("SetProperty.FindChildSetIfNull: No SceneObject named Viewport found!", Warnings);
    }

    [Fact]
    public void A_field_holding_a_destroyed_object_is_looked_up_again_and_a_live_one_is_kept()
    {
        var owner = OwnerBehaviour.Create();
        var first = UIObject.Create("Pip0", owner.Transform).AddComponent<Image>();
        Image? field = null;

        Assert.Same(first, SetProperty.FindChildSetIfNull(owner, ref field, "Pip0"));
        // The field still refers to the destroyed image at this point; the helper must treat that
        // as empty and search again.
        EngineObject.DestroyImmediate(first.GameObject);
        var second = UIObject.Create("Pip0", owner.Transform).AddComponent<Image>();
        Assert.Same(second, SetProperty.FindChildSetIfNull(owner, ref field, "Pip0"));
        // Another child of the same name must not displace the live object already in the field.
        UIObject.Create("Pip0", owner.Transform).AddComponent<Image>();
        Assert.Same(second, SetProperty.FindChildSetIfNull(owner, ref field, "Pip0"));
    }

    [Fact]
    public void Components_are_found_on_the_owner_or_up_its_parents_including_inactive_ones()
    {
        var root = OwnerBehaviour.Create("Root");
        var canvas = root.GameObject.AddComponent<Canvas>();
        var leaf = OwnerBehaviour.Create("Leaf");
        leaf.Transform.SetParent(root.Transform);
        root.GameObject.SetActive(false);

        Canvas? onLeaf = null;
        Canvas? above = null;
        // This search stays on the leaf itself, so the Canvas on its parent does not count and a
        // warning follows. The next call climbs to the root and finds it although the root is
        // inactive.
        SetProperty.GetComponentSetIfNull(leaf, ref onLeaf);
        SetProperty.GetParentComponentSetIfNull(leaf, ref above);

        Assert.True(onLeaf == null);
        Assert.Contains("SetProperty.GetComponentSetIfNull: No Canvas component found!", Warnings);
        Assert.Same(canvas, above);
    }

    [Theory]
    [InlineData("bounds_kd_pips")]
    [InlineData("GameOverlay/Hud/bounds_kd_pips")]
    public void Loaded_objects_are_found_by_bare_name_or_full_path(string name)
    {
        var overlay = new GameObject("GameOverlay");
        var hud = new GameObject("Hud");
        hud.Transform.SetParent(overlay.Transform);
        var pips = new GameObject("bounds_kd_pips");
        pips.Transform.SetParent(hud.Transform);
        // The target is inactive as well as nested, and both forms of the name must still reach
        // it.
        pips.SetActive(false);

        GameObject? found = null;
        SetProperty.FindObjectSetIfNull(ref found, name);

        Assert.Same(pips, found);
    }

    [Fact]
    public void A_missing_loaded_object_warns_on_every_read_until_it_exists()
    {
        Label? label = null;
        // A failed search leaves the field null, so the next call searches again and warns again.
        // Without a name the search goes by type alone, and the warning then names just the type.
        SetProperty.FindObjectSetIfNull(ref label, "btn_shop");
        SetProperty.FindObjectSetIfNull(ref label);

        Assert.Contains("SetProperty.FindObjectSetIfNull: No Label SceneObject found with name/path: btn_shop!", Warnings);
        Assert.Contains("SetProperty.FindObjectSetIfNull: No Label SceneObject found!", Warnings);
        var made = UIObject.Create("btn_shop").AddComponent<Label>();
        Assert.Same(made, SetProperty.FindObjectSetIfNull(ref label, "btn_shop"));
    }

    [Fact]
    public void Rect_transform_caches_answer_none_for_a_missing_component_and_warn_twice_for_a_missing_child()
    {
        var owner = UIObject.Create("Owner").AddComponent<Image>();
        RectTransform? cached = null;
        Assert.Same(owner.Transform, SetProperty.GetCachedRectTransform(owner, ref cached));

        EngineObject.DestroyImmediate(owner.GameObject);
        // The cache was filled above, yet a destroyed owner gets null, not the stale transform.
        Assert.Null(SetProperty.GetCachedRectTransform(owner, ref cached));

        var other = UIObject.Create("Other").AddComponent<Image>();
        RectTransform? child = null;
        Assert.Null(SetProperty.GetCachedRectTransformFromChild(other, ref child, "Missing"));
        // The whole list is compared, so this also proves that the calls on the first owner logged
        // nothing. The missing child is reported first, then the missing RectTransform.
        Assert.Equal(new[]
        {
            "SetProperty.GetCachedRectTransformFromChild(): WARNING! No SceneObject named Missing found!",
            "SetProperty.GetCachedRectTransformFromChild(): WARNING! SceneObject 'Missing' does not have a RectTransform to cache!",
        }, Warnings);
    }

    [Fact]
    public void Lookups_without_an_owner_warn_and_leave_the_field_alone()
    {
        var kept = new GameObject("Kept");
        GameObject? field = kept;

        // The answer is null although the field holds a live object, so the return value and the
        // field can differ here. The cast gives the bare null a type to choose the overload by.
        Assert.Null(SetProperty.FindChildSetIfNull((Component?)null, ref field, "x"));
        Assert.Same(kept, field);
        Assert.Contains("SetProperty.FindChildSetIfNull(): ScriptComponent owner is null!", Warnings);
    }

    [Theory]
    [InlineData(3, 3, false, 3)]
    [InlineData(3, 4, true, 4)]
    public void SetStruct_stores_and_answers_true_only_for_a_different_value(int current, int next, bool changed, int stored)
    {
        // The parameter itself serves as the field, so it holds the stored value afterwards.
        Assert.Equal(changed, SetProperty.SetStruct(ref current, next));
        Assert.Equal(stored, current);
    }

    [Fact]
    public void SetClass_answers_whether_the_reference_changed()
    {
        var a = new GameObject("A");
        GameObject? field = null;

        // Null over null is no change, whereas clearing a filled field is.
        Assert.False(SetProperty.SetClass(ref field, null));
        Assert.True(SetProperty.SetClass(ref field, a));
        Assert.False(SetProperty.SetClass(ref field, a));
        Assert.True(SetProperty.SetClass(ref field, null));
        Assert.Null(field);
    }

    [Fact]
    public void The_path_of_a_component_joins_the_names_from_the_root()
    {
        var root = new GameObject("ControlCanvas");
        var splash = OwnerBehaviour.Create("SplashScreen");
        splash.Transform.SetParent(root.Transform);

        Assert.Equal("ControlCanvas/SplashScreen", SetProperty.GetPath(splash));
        // A null component gives an empty path instead of failing.
        Assert.Equal("", SetProperty.GetPath(null));
    }
}
