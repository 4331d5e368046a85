/*
 * Checks that EffectManager.Fire sends each listed id to its own pattern, by counting the active
 * pieces left in the orbit or effect pool.
 */
using System.Numerics;

namespace Deepgate.Game.Tests.Weapons;

public sealed class BladeDispatchTests
{
    // Id, pieces the dispatcher's call places at level 1 with range 1.5 and one monster near.
    [Theory]
    [InlineData("weapon3", 4, true)]
    [InlineData("weapon5", 1, false)]
    [InlineData("weapon7", 2, true)]
    [InlineData("weapon8", 1, false)]
    [InlineData("weapon9", 1, false)]
    [InlineData("weapon16", 1, false)]
    [InlineData("weapon20", 3, true)]
    [InlineData("weapon22", 2, false)]
    [InlineData("weapon24", 4, false)]
    [InlineData("weapon27", 2, true)]
    [InlineData("weapon29", 1, true)]
    [InlineData("weapon30", 1, true)]
    public void The_dispatcher_fires_each_of_these_weapons_from_its_own_pool(string id, int pieces, bool orbit)
    {
        var s = new ArcsStage();
        // The aimed weapon9 fires nothing without a target; this one is about 1.41 away, inside
        // its reach of 1.5 + 3.
        s.Monster(1f, 1f);
        Assert.True(s.Fx.Fire(id, Vector3.Zero, 1, 1.5f, 2f));
        Assert.Equal(pieces, (orbit ? s.Orbit(id) : s.Effects(id)).Count);
        // Catches a weapon that also leaves pieces in the other pool, which the count above would
        // miss.
        Assert.Empty(orbit ? s.Effects(id) : s.Orbit(id));
    }
}
