/*
 * Checks what instantiating copies, what it redirects and what it shares. A small component
 * holding references, a list and an array is put on a source tree, the tree is cloned, and the
 * fields of the copy are compared with the source. Templates, live objects and single components
 * all serve as the source.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tests.Scene;

[Collection("World")]
public sealed class CloneTests
{
    /// <summary>
    /// Has one field for each case the cloner must handle: objects inside and outside the tree,
    /// another component, a list of references, an array and a string.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Holder? Peer;
        public List<SceneObject> Items = new();
        public int[] Numbers = { 1, 2, 3 };
        public string Title = "t";
    }

    [Fact]
    public void Clone_copies_the_tree_remaps_inner_references_and_copies_lists()
    {
        // Only the constructor's effect is wanted: it sets up the world for the objects made next,
        // and no frames are stepped.
        _ = new HeadlessHost();
        var outside = new SceneObject("outside");
        var root = SceneObject.CreateTemplate("Panel");
        var child = new SceneObject("child", root.Transform);
        var grand = new SceneObject("grand", child.Transform);
        var h = root.AddComponent<Holder>();
        var hc = child.AddComponent<Holder>();
        h.Inside = grand;
        h.Outside = outside;
        h.Peer = hc;
        h.Items.Add(child);
        // The list mixes an inner and an outer object, so its elements must be redirected one by
        // one.
        h.Items.Add(outside);

        var copy = SceneObject.Instantiate(root);
        var ch = copy.GetComponent<Holder>()!;
        var copyChild = copy.Transform.GetChild(0).Owner;

        Assert.Equal("Panel(Clone)", copy.Name);
        Assert.Equal("child", copyChild.Name);
        // A reference into the source tree must lead to the matching object in the copy, while one
        // to an object outside the tree is kept as it is.
        Assert.Same(copyChild.Transform.GetChild(0).Owner, ch.Inside);
        Assert.Same(outside, ch.Outside);
        Assert.Same(copyChild.GetComponent<Holder>(), ch.Peer);
        Assert.NotSame(h.Items, ch.Items);
        Assert.Same(copyChild, ch.Items[0]);
        Assert.Same(outside, ch.Items[1]);
        // A separate array with equal contents, so writing to one holder's numbers leaves the
        // other's alone.
        Assert.NotSame(h.Numbers, ch.Numbers);
        Assert.Equal(h.Numbers, ch.Numbers);
        Assert.Same(copy, ch.Owner);

        // The template is untouched by changes to the copy.
        ch.Items.Clear();
        Assert.Equal(2, h.Items.Count);
    }

    [Fact]
    public void Cloning_a_live_object_keeps_active_flags_and_places_it_under_the_parent()
    {
        _ = new HeadlessHost();
        var pool = new SceneObject("pool");
        var live = new SceneObject("bullet");
        var off = new SceneObject("off", live.Transform);
        off.SetActive(false);
        live.Transform.Position = new System.Numerics.Vector3(3, 4, 0);

        var copy = SceneObject.Instantiate(live, pool.Transform);
        Assert.Same(pool.Transform, copy.Transform.Parent);
        Assert.False(copy.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.True(copy.IsLive);

        // The position given here replaces the source's own (3, 4, 0).
        var placed = SceneObject.Instantiate(live, new System.Numerics.Vector3(7, 8, 0));
        Assert.Equal(new System.Numerics.Vector3(7, 8, 0), placed.Transform.Position);
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_matching_component_of_the_copy()
    {
        _ = new HeadlessHost();
        var t = SceneObject.CreateTemplate("cell");
        var holder = t.AddComponent<Holder>();
        holder.Title = "first";
        // Passing a component clones its whole object, which is why the owner's name gains the
        // suffix.
        var copy = SceneObject.Instantiate(holder);
        Assert.NotSame(holder, copy);
        Assert.Equal("first", copy.Title);
        Assert.Equal("cell(Clone)", copy.Owner.Name);
    }
}
