/*
 * Checks the colliders that a tile layer produces. TileLayerCollider2D joins neighbouring filled
 * cells of a row into one box, and the tests watch BoxCount and point queries while cells are set
 * and cleared. Other cases push a ball against a wall, move the whole grid and add the components
 * in reverse order. A cell (x, y) covers the unit square from (x, y) to (x + 1, y + 1), so probes
 * at .5 hit cell centres.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

[Collection("World")]
public sealed class WallTests
{
    [Fact]
    public void A_pushed_circle_stops_at_a_tile_wall_and_passes_once_the_tile_is_cleared()
    {
        var host = new HeadlessHost();
        var layer = Walls(Column(3, -3, 3));
        var ball = Ball("ball", new Vector2(0f, 0.5f), radius: 0.4f);
        // At speed 4 for 2 s the ball would reach x = 8 if nothing stopped it.
        ball.AddComponent<Pusher>().Velocity = new Vector2(4f, 0f);

        host.RunSeconds(2f);
        // Wall face at x = 3; the circle rests against it.
        Assert.InRange(X(ball), 2.5f, 2.62f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        // Clearing this cell opens y = 0 to 1. The ball spans y = 0.1 to 0.9, so it fits through
        // without touching the cells above and below.
        layer.SetTile(new Vector2Int(3, 0), null);
        host.RunSeconds(1f);
        Assert.True(X(ball) > 4f, $"ball stuck at {X(ball)}");
    }

    [Fact]
    public void Row_runs_split_and_merge_as_cells_change()
    {
        var host = new HeadlessHost();
        var cells = new List<Vector2Int>();
        for (int x = 0; x < 10; x++) cells.Add(new Vector2Int(x, 0));
        cells.Add(new Vector2Int(0, 2));
        var layer = Walls(cells.ToArray());
        var walls = layer.GetComponent<TileLayerCollider2D>()!;
        var physics = World2D;
        // One box for the ten cells of row 0 and one for the single cell in row 2.
        Assert.Equal(2, walls.BoxCount);

        // Removing a middle cell leaves runs 0 to 3 and 5 to 9. The new count is read without a
        // step, so the boxes must be up to date after SetTile.
        layer.SetTile(new Vector2Int(4, 0), null);
        Assert.Equal(3, walls.BoxCount);
        Assert.Null(physics.OverlapPoint(new Vector2(4.5f, 0.5f)));
        Assert.Same(walls, physics.OverlapPoint(new Vector2(3.5f, 0.5f)));
        Assert.Same(walls, physics.OverlapPoint(new Vector2(5.5f, 0.5f)));

        // Refilling the gap joins both runs again, and the next two cells extend existing runs, so
        // the count returns to 2.
        layer.SetTile(new Vector2Int(4, 0), Wall);
        layer.SetTile(new Vector2Int(10, 0), Wall);
        layer.SetTile(new Vector2Int(1, 2), Wall);
        Assert.Equal(2, walls.BoxCount);
        Assert.Same(walls, physics.OverlapPoint(new Vector2(10.5f, 0.5f)));
        Assert.Same(walls, physics.OverlapPoint(new Vector2(1.5f, 2.5f)));

        // Clearing cells at both ends shortens the run to 1 to 9 but does not split it.
        layer.SetTile(new Vector2Int(0, 0), null);
        layer.SetTile(new Vector2Int(10, 0), null);
        Assert.Equal(2, walls.BoxCount);
        Assert.Null(physics.OverlapPoint(new Vector2(0.5f, 0.5f)));
        Assert.Null(physics.OverlapPoint(new Vector2(10.5f, 0.5f)));
        Assert.Same(walls, physics.OverlapPoint(new Vector2(9.5f, 0.5f)));

        layer.ClearAllTiles();
        Assert.Equal(0, walls.BoxCount);
        Assert.Equal(0, walls.ShapeCount);
        // Runs a frame with a collider that has no shapes left, which must not throw.
        host.Step();
    }

    [Fact]
    public void A_moved_wall_layer_carries_its_walls_along()
    {
        var host = new HeadlessHost();
        var layer = Walls(new Vector2Int(0, 0));
        // Moves the grid object at the root and not the layer, so the collider has to notice a
        // change in its parent.
        layer.Owner.Transform.Root.Position = new Vector3(5f, 0f, 0f);
        host.Step(2);

        Assert.NotNull(World2D.OverlapPoint(new Vector2(5.5f, 0.5f)));
        Assert.Null(World2D.OverlapPoint(new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void A_wall_collider_added_before_its_layer_picks_the_layer_up()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("Walls");
        // No layer exists yet when the collider is added, so it must find one later and log no
        // error.
        var walls = o.AddComponent<TileLayerCollider2D>();
        var layer = o.AddComponent<TileLayer>();
        layer.SetTile(new Vector2Int(2, 2), Wall);
        Steps(host, 1);

        Assert.Same(layer, walls.Layer);
        Assert.Same(walls, World2D.OverlapPoint(new Vector2(2.5f, 2.5f)));
        Assert.Equal(0, Log.ErrorCount);
    }
}
