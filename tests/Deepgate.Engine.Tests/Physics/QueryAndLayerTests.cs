/*
 * Checks which colliders meet and which ones queries return. The layer tests set the world's pair
 * tables, then run the host and read positions and ContactCounter totals, since blocking and
 * reporting are separate settings. The query tests call OverlapCircle and Raycast on a fixed scene
 * without running any step, so colliders must be findable as soon as they are added.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

[Collection("World")]
public sealed class QueryAndLayerTests
{
    [Theory]
    [InlineData(true, 1, false)]   // layers 1 and 2 collide by default
    [InlineData(false, 1, true)]   // switched off: the ball passes through
    [InlineData(false, 3, false)]  // the ball moved to layer 3 after creation, which still collides
    public void The_layer_matrix_decides_which_layers_touch(bool collide12, int ballLayerLater, bool passes)
    {
        var host = new HeadlessHost();
        var physics = World2D;
        physics.SetLayerCollision(1, 2, collide12);
        // Set as (1, 2) and read as (2, 1), so the table must be symmetric.
        Assert.Equal(collide12, physics.GetLayerCollision(2, 1));

        var ball = new SceneObject("ball") { Layer = 1 };
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        ball.AddComponent<RigidBody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.4f;
        ball.AddComponent<Pusher>().Velocity = new Vector2(4f, 0f);
        var counter = ball.AddComponent<ContactCounter>();
        var wall = StaticBox("wall", new Vector2(2f, 0.5f), Vector2.One);
        wall.Layer = 2;
        // Layers change after the colliders exist, so the collision filter must follow the change
        // and not keep the layer from creation.
        ball.Layer = ballLayerLater;

        host.RunSeconds(1.5f);

        // Speed 4 for 1.5 s would carry the ball to about x = 6. The wall's near face at x = 1.5
        // stops it near x = 1.1, so 3 separates the two outcomes.
        Assert.Equal(passes, X(ball) > 3f);
        Assert.Equal(passes ? 0 : 1, counter.Enters);
    }

    [Theory]
    // Two overlapping balls; contacts of layer 8 with itself are not reported. Solid pairs push apart either way.
    [InlineData(8, 8, false, false)]
    [InlineData(8, 0, false, true)]
    [InlineData(0, 0, false, true)]
    [InlineData(8, 8, true, false)]
    [InlineData(8, 3, true, true)]
    public void Unreported_layer_pairs_still_push_but_call_nobody(int layerA, int layerB, bool trigger, bool heard)
    {
        var host = new HeadlessHost();
        // Mutes only the pair of layer 8 with itself. Layer 8 against another layer is still
        // reported.
        World2D.SetLayerContactsReported(8, 8, false);
        Assert.False(World2D.GetLayerContactsReported(8, 8));
        Assert.True(World2D.GetLayerContactsReported(8, 0));
        var a = Ball("a", new Vector2(0f, 0f));
        // The centres start 0.3 apart while the radii add up to 0.8, so a solid pair has to be
        // pushed apart.
        var b = Ball("b", new Vector2(0.3f, 0f), trigger: trigger);
        a.Layer = layerA;
        b.Layer = layerB;
        var ca = a.AddComponent<ContactCounter>();
        var cb = b.AddComponent<ContactCounter>();

        Steps(host, 5);

        Assert.Equal(heard, ca.Enters + ca.Triggers > 0);
        Assert.Equal(heard, cb.Enters + cb.Triggers > 0);
        // Triggers are not pushed, so the distance check below holds for solid pairs only.
        if (trigger) return;
        // IsTouching follows the reporting setting too: a muted pair answers false although it is
        // still being separated.
        Assert.Equal(heard, a.GetComponent<Collider2D>()!.IsTouching(b.GetComponent<Collider2D>()!));
        Assert.True(X(b) - X(a) > 0.5f, $"the balls stayed {X(b) - X(a)} apart");
    }

    [Fact]
    public void OverlapCircle_lists_each_collider_once_and_honours_layer_masks_and_triggers()
    {
        new HeadlessHost();
        var physics = World2D;
        var layer = Walls(new Vector2Int(0, 0), new Vector2Int(0, 1), new Vector2Int(2, 0));
        var walls = layer.GetComponent<TileLayerCollider2D>()!;
        // Cells merge only along a row. (0, 0) and (2, 0) have a gap between them and (0, 1) is in
        // another row, which gives three boxes.
        Assert.Equal(3, walls.BoxCount);
        var zone = StaticBox("zone", new Vector2(1.5f, 0.5f), new Vector2(0.5f, 0.5f), trigger: true);
        zone.Layer = 4;
        var results = new List<Collider2D> { walls }; // stale entries are cleared

        // The circle reaches all three wall boxes, yet they belong to one collider and count once.
        // The zone is the second result.
        Assert.Equal(2, physics.OverlapCircle(new Vector2(1.5f, 1f), 1f, results));
        Assert.Contains(walls, results);
        Assert.Contains(zone.GetComponent<Collider2D>()!, results);

        Assert.Equal(1, physics.OverlapCircle(new Vector2(1.5f, 1f), 1f, results, includeTriggers: false));
        // The mask has one bit per layer, so 1 << 4 selects layer 4 and drops the walls.
        Assert.Equal(1, physics.OverlapCircle(new Vector2(1.5f, 1f), 1f, results, layerMask: 1 << 4));
        Assert.Same(zone.GetComponent<Collider2D>(), results[0]);
        // The circle ends at y = 2.6, above the highest wall top at y = 2.
        Assert.Equal(0, physics.OverlapCircle(new Vector2(1.5f, 3f), 0.4f, results));
    }

    [Fact]
    public void Raycast_finds_the_nearest_solid_collider_and_skips_triggers()
    {
        new HeadlessHost();
        var physics = World2D;
        Walls(Column(5, -2, 2));
        StaticBox("near wall", new Vector2(8f, 0.5f), Vector2.One);
        StaticBox("mist", new Vector2(2f, 0.5f), Vector2.One, trigger: true);

        // The direction has length 2, yet the distance below is 5, so Raycast must normalise it
        // and measure in world units. The ray passes the trigger and meets the column before the
        // box at x = 7.5.
        Assert.True(physics.Raycast(new Vector2(0f, 0.5f), new Vector2(2f, 0f), 20f, out var hit));
        Assert.IsType<TileLayerCollider2D>(hit.Collider);
        Assert.Equal(5f, hit.Point.X, 2);
        Assert.Equal(5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);

        Assert.True(physics.Raycast(new Vector2(0f, 0.5f), Vector2.UnitX, 20f, out hit, includeTriggers: true));
        Assert.Equal("mist", hit.Object.Name);
        // The first collider on this path begins at x = 1.5, beyond the ray's length of 1.
        Assert.False(physics.Raycast(new Vector2(0f, 0.5f), Vector2.UnitX, 1f, out _));
        Assert.False(physics.Raycast(new Vector2(0f, 0.5f), -Vector2.UnitX, 20f, out _));
    }
}
