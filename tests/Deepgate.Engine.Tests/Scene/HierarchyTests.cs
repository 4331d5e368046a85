/*
 * Checks the transform tree: sibling order, lookup by path, and the conversion between local and
 * world space. The tests build small trees of objects and need a host only for the world it sets
 * up; no frames are stepped.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tests.Scene;

[Collection("World")]
public sealed class HierarchyTests
{
    [Fact]
    public void Children_keep_sibling_order_and_can_be_moved_first_or_last()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", root.Transform);
        var c = new SceneObject("c", root.Transform);

        // From a, b, c the first move gives c, a, b and the second gives c, b, a.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();

        Assert.Equal(new[] { "c", "b", "a" }, root.Transform.Children.Select(t => t.Owner.Name));
        Assert.Same(b.Transform, root.Transform.GetChild(1));
        Assert.Equal(2, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Find_by_path_walks_child_names_and_world_find_wants_active_objects()
    {
        _ = new HeadlessHost();
        var grid = new SceneObject("Map");
        var g = new SceneObject("Grid", grid.Transform);
        var ground = new SceneObject("GroundTilemap", g.Transform);

        Assert.Same(ground.Transform, grid.Transform.Find("Grid/GroundTilemap"));
        Assert.Null(grid.Transform.Find("Grid/Missing"));
        Assert.Same(ground, SceneObject.Find("Map/Grid/GroundTilemap"));

        // Only the middle object is switched off. Walking down from a transform ignores active
        // flags, but the world lookup fails for the object below it too, even though that object's
        // own flag is untouched.
        g.SetActive(false);
        Assert.Same(ground.Transform, grid.Transform.Find("Grid/GroundTilemap"));
        Assert.Null(SceneObject.Find("Map/Grid/GroundTilemap"));
    }

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        _ = new HeadlessHost();
        var p = new SceneObject("p");
        p.Transform.Position = new Vector3(10, 0, 0);
        p.Transform.LocalRotation = 90;
        p.Transform.LocalScale = new Vector3(2, 2, 1);
        var c = new SceneObject("c", p.Transform);
        c.Transform.LocalPosition = new Vector3(1, 0, 0);

        var w = c.Transform.Position;
        // The child's local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2), then moved
        // by (10, 0) to (10, 2). Another order of steps would give another point.
        Assert.Equal(10f, w.X, 4);
        Assert.Equal(2f, w.Y, 4);

        c.Transform.Position = new Vector3(10, -4, 0);
        // Setting the world position runs the steps backwards: (10, -4) less (10, 0) is (0, -4),
        // turned by -90 degrees is (-4, 0), and halved is (-2, 0).
        Assert.Equal(-2f, c.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, c.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_not_to()
    {
        _ = new HeadlessHost();
        var p = new SceneObject("p");
        p.Transform.Position = new Vector3(5, 5, 0);
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(1, 2, 0);

        o.Transform.SetParent(p.Transform);
        Assert.Equal(new Vector3(1, 2, 0), o.Transform.Position);
        // Keeping the world point means recomputing the local one: (1, 2) - (5, 5) = (-4, -3).
        Assert.Equal(new Vector3(-4, -3, 0), o.Transform.LocalPosition);

        var q = new SceneObject("q");
        q.Transform.SetParent(p.Transform, worldPositionStays: false);
        // With the flag off the local position stays at zero, so the object jumps to its new
        // parent's position.
        Assert.Equal(new Vector3(5, 5, 0), q.Transform.Position);
    }
}
