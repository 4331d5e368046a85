/*
 * Pins down the static wave rules of TilemapManager, which need no scene or booted game. A wave
 * number selects a monster kind and a level, and a stage record with that level gives the
 * monster's stats. Flyers and the exit cell have rules of their own. Expected values are written
 * out as plain numbers, so changing a formula means working these tables out again.
 */
using System.Numerics;
using Deepgate.Game.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Map;

public sealed class WaveRuleTests
{
    [Fact]
    public void Wave_numbers_pick_the_monster_kind_with_later_rules_overriding_earlier_ones()
    {
        // Indexed by wave number. Wave 6 divides by 2 and 3 and expects kind 3, wave 12 also
        // divides by 4 and expects kind 4, and waves such as 5 and 7 expect kind 1.
        int[] expected = { 4, 1, 2, 3, 4, 1, 3, 1, 4, 3, 2, 1, 4 };
        var record = new MapData { monsterNumber1 = 11, monsterNumber2 = 22, monsterNumber3 = 33, monsterNumber4 = 44 };
        for (int t = 0; t <= 12; t++)
        {
            Assert.Equal(expected[t], TilemapManager.WaveKind(t));
            Assert.Equal("m" + expected[t] * 11, TilemapManager.WaveMonsterName(record, t));
        }
    }

    [Fact]
    public void Monster_level_follows_the_wave_number()
    {
        // Multiples of 4 expect the wave number itself, other multiples of 3 half of it, and the
        // remaining even numbers a third, rounded down: 8 gives 8, 9 gives 4 and 10 gives 3.
        int[] expected = { 0, 0, 0, 1, 4, 1, 3, 1, 8, 4, 3, 2, 12 };
        for (int t = 0; t <= 12; t++) Assert.Equal(expected[t], TilemapManager.MonsterLevel(t));
    }

    [Theory]
    // e ≠ 0: normal; e = 0: elite. Integer divisions truncate before the level factor.
    [InlineData(3999, 50999, 2999, 0, 7, 1, 33, 150, 2)]
    [InlineData(3999, 50999, 2999, 0, 0, 2, 103, 1509, 29)]
    [InlineData(3999, 50999, 2999, 4, 1, 1, 45, 350, 10)]
    [InlineData(3999, 50999, 2999, 4, 0, 2, 115, 3545, 145)]
    [InlineData(999, 99, 99, 12, 49, 1, 30, 100, 0)]
    [InlineData(999, 99, 99, 12, 0, 2, 100, 1000, 0)]
    public void Wave_monster_stats_use_integer_arithmetic(int bossAtk, int bossHp, int bossDfe, int k, int e,
        int type, int atk, int hp, int defense)
    {
        var record = new MapData { bossAtk = bossAtk, bossHp = bossHp, bossDfe = bossDfe };
        // With k = 4 the factor is 5, so a normal monster's defence is 2999 / 1000 = 2, times 5 =
        // 10; multiplying first would give 14. An elite's life is 1000 + 50999 / 100 × 5 = 3545.
        Assert.Equal((type, atk, hp, defense), TilemapManager.MonsterStats(record, k, e));
    }

    [Fact]
    public void Huge_records_saturate_instead_of_wrapping()
    {
        var record = new MapData { bossAtk = int.MaxValue, bossHp = int.MaxValue, bossDfe = int.MaxValue };
        // Even the attack, at 2147483 × 2001, is about 4.3 billion and passes the int limit.
        var s = TilemapManager.MonsterStats(record, 2000, 0);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (s.Atk, s.Hp, s.Defense));
    }

    [Theory]
    [InlineData(0, 0, 0, 5f, -10f)]
    [InlineData(0, 3, 1, 1.9f, -12.1f)]
    [InlineData(1, 0, 1, -4f, 10f)]
    [InlineData(1, 2, 0, -3.6f, 11.4f)]
    [InlineData(2, 1, 1, -6.7f, 9.3f)]
    [InlineData(2, 3, 0, -7.1f, 7.9f)]
    [InlineData(3, 0, 1, 6f, -10f)]
    [InlineData(3, 3, 1, 8.1f, -7.9f)]
    public void Flyer_formations_place_rows_and_columns_beside_the_hero(int r, int i, int j, float x, float y)
    {
        // Each step of i shifts both axes by 0.7 and each step of j shifts x by 1. For r = 0, i =
        // 3, j = 1 that is 5 - 2.1 - 1 = 1.9 and -10 - 2.1 = -12.1.
        var o = TilemapManager.FlyOffset(r, i, j);
        Assert.Equal(x, o.X, 4);
        Assert.Equal(y, o.Y, 4);
    }

    [Fact]
    public void Flyers_take_a_thousandth_of_the_boss_values_on_a_fixed_base()
    {
        var record = new MapData { bossAtk = 4999, bossHp = 60500, bossDfe = 777 };
        // Attack is 150 + 4, life 200 + 60 and defence 20 + 0, since each division drops its
        // remainder.
        Assert.Equal((154, 260, 20), TilemapManager.FlyerStats(record));
    }

    [Fact]
    public void The_exit_is_the_first_cell_farther_than_every_earlier_one_beyond_three_units_else_the_start()
    {
        var hero = new Vector3(0f, 0f, 0f);
        var start = new Vector3(0.5f, 0.5f, 0f);
        var cells = new List<Vector3>
        {
            new(2f, 0f, 0f), new(0f, 4f, 0f), new(-4f, 0f, 0f), new(3f, 3f, 0f), new(0f, -5f, 0f), new(5f, 0f, 0f),
        };
        // (0, 4) beats 3; (-4, 0) only ties it; (3, 3) at 4.24 beats it; (0, -5) beats that; (5, 0) only ties.
        Assert.Equal(new Vector3(0f, -5f, 0f), TilemapManager.FarthestCell(cells, hero, start));

        // A cell at exactly 3 units is not beyond the limit, so none qualifies and the start is
        // returned.
        var near = new List<Vector3> { new(3f, 0f, 0f), new(1f, 1f, 0f), new(0f, -2f, 0f) };
        Assert.Equal(start, TilemapManager.FarthestCell(near, hero, start));
    }
}
