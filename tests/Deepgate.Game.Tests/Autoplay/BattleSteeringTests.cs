/*
 * Checks BattleSteering, which picks one of eight walking directions from the positions of
 * monsters, pickups and walls. The cases fill its lists around a fixed hero and accept a set of
 * directions, so small changes in scoring do not break them. A separate test covers how
 * EffectiveMove drops a blocked axis.
 */
using System.Numerics;
using Deepgate.Game.Autoplay;

namespace Deepgate.Game.Tests.Autoplay;

public sealed class BattleSteeringTests
{
    private static readonly Vector2 Hero = new(10.5f, 10.5f);

    /// <summary>
    /// Directions run counterclockwise in eighths of a turn: 0 is right, 2 up, 4 left and 6 down;
    /// -1 means letting go of the joystick.
    /// </summary>
    public static TheoryData<string, float[], float[], float, int[]> Cases => new()
    {
        // name, monsters (x,y pairs relative to the hero), pickups, wall column x (relative; 0 = none), allowed directions
        { "nothing near: let go", [], [], 0f, [-1] },
        { "monster right: go left", [1f, 0f], [], 0f, [3, 4, 5] },
        { "monster above: go down", [0f, 1.2f], [], 0f, [5, 6, 7] },
        { "monster right, wall left: along the wall, not into it", [1f, 0f], [], -1f, [1, 2, 3, 5, 6, 7] },
        { "pickup up-left, no monster: fetch it", [], [-3f, 3f], 0f, [2, 3, 4] },
        { "monster next to the pickup: flee, not fetch", [-1f, 0f], [-2f, 0f], 0f, [0, 1, 7] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bot_kites_monsters_fetches_pickups_and_keeps_off_walls(string name, float[] monsters, float[] pickups, float wallX, int[] allowed)
    {
        var s = new BattleSteering();
        for (int i = 0; i + 1 < monsters.Length; i += 2) s.Monsters.Add(Hero + new Vector2(monsters[i], monsters[i + 1]));
        for (int i = 0; i + 1 < pickups.Length; i += 2) s.Pickups.Add(Hero + new Vector2(pickups[i], pickups[i + 1]));
        if (wallX != 0f)
        {
            // Wall right beside the hero: the joystick's side probe already hits it.
            float limit = Hero.X + wallX * 0.15f;
            // For wallX = -1 the limit is 10.5 - 0.15 = 10.35, and points at or left of it are
            // blocked.
            s.Walkable = p => p.X > limit;
        }
        int d = s.Choose(Hero, -1);
        Assert.True(allowed.Contains(d), $"{name}: chose {d}");
        // A direction whose blocked axes leave no movement would pin the hero to the wall.
        if (d >= 0) Assert.NotEqual(Vector2.Zero, s.EffectiveMove(Hero, BattleSteering.Directions[d]));
    }

    [Fact]
    public void A_blocked_axis_is_dropped_the_way_the_joysticks_wall_test_drops_it()
    {
        var s = new BattleSteering { Step = 0.1f, Walkable = p => p.Y < 11f };
        // One step up from 10.95 would pass 11, so only X remains; from 10.5 both axes are free.
        Assert.Equal(new Vector2(1, 0), s.EffectiveMove(new Vector2(10.5f, 10.95f), new Vector2(1, 1)));
        Assert.Equal(new Vector2(1, 1), s.EffectiveMove(new Vector2(10.5f, 10.5f), new Vector2(1, 1)));
    }
}
