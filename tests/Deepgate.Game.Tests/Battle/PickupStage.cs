using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Tests.Hud;

namespace Deepgate.Game.Tests.Battle;

/// <summary>A battle with hero 0 at the origin, its life box in place, and pickups dropped the way monsters drop them.</summary>
internal static class PickupStage
{
    public static BattleGame Open()
    {
        var g = new BattleGame();
        g.Start(0);
        g.RealHeroBox();
        g.UI.UpdateBattleUI();
        Assert.NotNull(g.UI.playerTitle);
        // The hero driver picks the hero up on its next frame.
        g.Harness.Step();
        Assert.Same(TilemapManager.Instantiate!.player, PlayerManager.Instantiate!.player);
        return g;
    }

    public static GoodsController Drop(this BattleGame g, string name, Vector3 at)
    {
        TilemapManager.Instantiate!.CreateTrap(at, name);
        var pickup = PoolsManager.Instantiate!.trapPools.Last(o => o.Name == name && o.ActiveSelf);
        Assert.Equal(at, pickup.Transform.Position);
        return pickup.GetComponent<GoodsController>()!;
    }

    public static SceneObject Hero => TilemapManager.Instantiate!.player!;
}
