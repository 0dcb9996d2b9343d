/*
 * Covers game objects as a tree: finding objects and components, copying whole trees with
 * Instantiate, and how destroyed objects compare with null. The copying tests fill small component
 * types, declared at the end, with references of different kinds, then check which of them the
 * copy shares and which it gets anew. The headless host is created before each test and disposed
 * after it, though no test here steps a frame.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class ObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ObjectTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Children_are_found_by_name_and_by_path_and_objects_by_full_path()
    {
        var root = new GameObject("ControlCanvas");
        var a = new GameObject("A");
        a.Transform.SetParent(root.Transform);
        var b = new GameObject("B");
        b.Transform.SetParent(a.Transform);

        Assert.Same(a.Transform, root.Transform.Find("A"));
        // A bare name looks only at direct children, and B is a grandchild; it takes the path
        // "A/B" to reach it.
        Assert.Null(root.Transform.Find("B"));
        Assert.Same(b.Transform, root.Transform.Find("A/B"));
        Assert.Same(b, GameObject.Find("ControlCanvas/A/B"));
        Assert.Equal("ControlCanvas/A/B", b.Transform.FullPath);
        Assert.Equal("B (GameObject)", b.ToString());
    }

    [Fact]
    public void Components_are_found_in_children_and_parents_with_or_without_inactive_ones()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        var probe = child.AddComponent<Probe>();
        child.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        var rootProbe = root.AddComponent<Probe>();
        // The search starts at the child itself, whose own probe is passed over as inactive, and
        // goes on up to the root.
        Assert.Same(rootProbe, child.GetComponentInParent<Probe>());
        // With inactive ones allowed, the same search stops at the first step, on the child's own
        // probe.
        Assert.Same(probe, child.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Equal(new[] { rootProbe }, EngineObject.FindAll<Probe>());
        Assert.Equal(2, EngineObject.FindAll<Probe>(includeInactive: true).Count);
    }

    [Fact]
    public void Instantiate_copies_the_tree_with_components_and_points_inner_references_at_the_copies()
    {
        var template = new GameObject("Card");
        var holder = template.AddComponent<Holder>();
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(template.Transform);
        // Points inside the tree being copied, so the copy has to point at its own icon. A plain
        // copy of the field would still lead to the template's.
        holder.Target = icon;
        holder.Items.Add(1);
        template.Transform.LocalPosition = new System.Numerics.Vector3(5, 6, 0);

        var copy = EngineObject.Instantiate(template);
        // The template's holder woke once on being added. The copy takes over that 1 along with
        // the other fields and then wakes itself, which makes 2.
        var copyHolder = copy.GetComponent<Holder>()!;

        Assert.Equal("Card(Clone)", copy.Name);
        Assert.NotSame(holder, copyHolder);
        Assert.Same(copy.Transform.Find("Icon")!.GameObject, copyHolder.Target);
        Assert.NotSame(holder.Items, copyHolder.Items);
        Assert.Equal(template.Transform.LocalPosition, copy.Transform.LocalPosition);
        Assert.NotEqual(template.InstanceId, copy.InstanceId);
        // Fields are copied as they stand, then the copy wakes on its own.
        Assert.Equal(holder.Wakes + 1, copyHolder.Wakes);
    }

    [Fact]
    public void An_object_copied_under_itself_holds_one_copy_of_the_children_it_had()
    {
        var label = new GameObject("Label");
        new GameObject("Shine").Transform.SetParent(label.Transform);

        // The new parent is the object being copied. If the copy were attached before the children
        // were gone through, it would turn up among them and be copied into itself.
        var copy = EngineObject.Instantiate(label, label.Transform);

        // Only the original gains a child; the copy has just the Shine that was there before.
        Assert.Equal(new[] { "Shine", "Label(Clone)" }, label.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(new[] { "Shine" }, copy.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void A_copy_changed_in_its_plain_data_leaves_the_template_untouched()
    {
        var template = new GameObject("Fighter");
        var inner = new GameObject("Glove");
        inner.Transform.SetParent(template.Transform);
        var outside = new GameObject("Ring");
        var service = new SharedService();
        var corner = new Corner { Name = "red", Seconds = [1f, 2f], Owner = inner, Venue = outside };
        var loadout = template.AddComponent<Loadout>();
        loadout.Main = corner;
        // The same object in two fields: the copy should have one new corner in both, not two
        // equal ones.
        loadout.Again = corner;
        loadout.Corners.Add(new Corner { Name = "blue" });
        loadout.Rounds = [[1, 2], [3]];
        loadout.Service = service;

        var copy = EngineObject.Instantiate(template).GetComponent<Loadout>()!;
        // The changes below reach each depth in turn: a field, an array in an object, an object in
        // a list, the list itself and an array within an array. Anything still shared would show
        // up in the template.
        copy.Main!.Name = "changed";
        copy.Main.Seconds![0] = 9f;
        copy.Corners[0].Name = "changed";
        copy.Corners.Add(new Corner());
        copy.Rounds![0][0] = 9;

        // The copy now has two corners and the template still one, so the lists themselves are
        // separate too.
        Assert.Equal(("red", 1f, "blue", 1, 1), (corner.Name, corner.Seconds[0], loadout.Corners[0].Name, loadout.Corners.Count, loadout.Rounds[0][0]));
        // Engine objects are pointed at the copies inside the tree and shared outside it, also deep in the data.
        Assert.Same(copy.Transform.Find("Glove")!.GameObject, copy.Main.Owner);
        Assert.Same(outside, copy.Main.Venue);
        // What the template shared the copy shares; what is no plain data stays one object.
        Assert.Same(copy.Main, copy.Again);
        Assert.Same(service, copy.Service);
    }

    [Fact]
    public void A_destroyed_component_reads_as_null_through_every_test()
    {
        var go = new GameObject("G");
        var probe = go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(probe);
        Behaviour? asBase = probe;
        // Typed as object, where == would compare references and call the destroyed probe not
        // null.
        object asObject = probe;
        Assert.True(asBase == null);
        Assert.False(asBase != null);
        Assert.False(asBase);
        Assert.True(asObject.IsNull());
        Assert.Null(go.GetComponent<Probe>());
        // Destroying the component leaves the game object that carried it alive.
        Assert.True(go);
    }

    public sealed class Holder : Behaviour
    {
        public GameObject? Target;
        /// <summary>
        /// Readonly, yet the copy must end up with a list of its own.
        /// </summary>
        public readonly List<int> Items = new();
        public int Wakes;

        /// <summary>
        /// Counts wakes in a field that is itself copied, so the count goes on from the template's
        /// value.
        /// </summary>
        protected override void Awake() => Wakes++;
    }

    /// <summary>
    /// Marked serializable and copied through all its fields, while the engine objects it refers to
    /// are redirected or shared.
    /// </summary>
    [Serializable]
    public sealed class Corner
    {
        public string Name = "";
        public float[]? Seconds;
        public GameObject? Owner;
        public GameObject? Venue;
    }

    /// <summary>
    /// Carries no serializable mark, unlike Corner, and the copy keeps the same instance. It needs
    /// no members, as only its identity is compared.
    /// </summary>
    public sealed class SharedService
    {
    }

    public sealed class Loadout : Behaviour
    {
        public Corner? Main;
        public Corner? Again;
        public readonly List<Corner> Corners = new();
        public int[][]? Rounds;
        public SharedService? Service;
    }
}
