using System.Numerics;
using Deepgate.Engine.Physics;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Tests.Battle;

public sealed class PoolStockTests
{
    [Fact]
    public void A_pool_in_use_is_stocked_a_few_clones_a_frame_that_sleep_until_handed_out()
    {
        using var g = PickupStage.Open();
        var pools = PoolsManager.Instantiate!;
        string path = PoolsManager.TrapPath + "armor0";
        for (int i = 0; i < 8; i++) g.Drop("armor0", new Vector3(30f + i, 30f, 0f));
        int bodies = PhysicsWorld2D.Current.BodyCount;

        g.Harness.Step();
        Assert.Equal(PoolStock.PerFrame, pools.Stock.Count(path));
        g.Harness.Step(3);
        // As many as the pool holds of it, and no more; asleep, so no body and no collider in the world yet.
        Assert.Equal(8, pools.Stock.Count(path));
        Assert.Equal(bodies, PhysicsWorld2D.Current.BodyCount);

        var pickup = g.Drop("armor0", new Vector3(40f, 30f, 0f));
        Assert.Equal(7, pools.Stock.Count(path));
        Assert.Same(pools.trapsParent!.Transform, pickup.Transform.Parent);
        Assert.True(pickup.Owner.ActiveInHierarchy);
        Assert.Equal(bodies + 1, PhysicsWorld2D.Current.BodyCount);
        Assert.Equal(9, pools.trapPools.Count);

        // The end of the battle takes the stock with it.
        pools.CleanPools();
        Assert.Equal(0, pools.Stock.Count(path));
    }
}
