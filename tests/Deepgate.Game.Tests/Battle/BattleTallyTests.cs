/*
 * Checks BattleTally, whose static counters hold damage, hits and kills per source, along with hit
 * points taken and healed and the seconds a weapon was held. One test maps projectile names to
 * source indices. The others play on a MonsterStage and compare the counters with the hit points
 * that monsters or the hero really lost or regained. Since the counters are static, each of these
 * calls BattleTally.Reset once its stage is built and before the first hit.
 */
using System.Numerics;
using Deepgate.Game.Battle;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Battle;

public sealed class BattleTallyTests
{
    /// <summary>
    /// Sources run without a gap over two name ranges: weapon1 to weapon31 give 0 to 30 (number
    /// minus 1) and weapon100 to weapon103 give 31 to 34 (number minus 69). A leading zero, a
    /// trailing space or a number between the ranges gives −1, as do empty and null.
    /// </summary>
    [Theory]
    [InlineData("weapon1", 0)]
    [InlineData("weapon10", 9)]
    [InlineData("weapon31", 30)]
    [InlineData("weapon100", 31)]
    [InlineData("weapon103", 34)]
    [InlineData("weapon32", -1)]
    [InlineData("weapon104", -1)]
    [InlineData("weapon0", -1)]
    [InlineData("weapon01", -1)]
    [InlineData("weapon1000", -1)]
    [InlineData("weapon", -1)]
    [InlineData("other1", -1)]
    [InlineData("weapon1 ", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void A_projectile_name_gives_its_weapon_or_pet_orb_and_nothing_else_counts(string? name, int source)
    {
        Assert.Equal(source, BattleTally.SourceOf(name));
        // The way back from index to name is checked for real sources only, as −1 stands for no
        // name.
        if (source >= 0) Assert.Equal(name, BattleTally.IdOf(source));
    }

    // Projectile name, source it is counted under (−1: none).
    [Theory]
    [InlineData("weapon7", 6)]
    [InlineData("weapon102", 33)]
    [InlineData("other3", -1)]
    public void A_hit_adds_its_damage_and_one_hit_to_the_projectile_s_source(string name, int source)
    {
        using var s = new MonsterStage();
        BattleTally.Reset();
        var m = s.Spawn(new Vector2(3f, 0f), hp: 1000);
        s.Projectile(new Vector2(3f, 0f), name: name, durability: 1);
        s.Game.Step(2);
        Assert.True(m.hp < 1000);

        for (int i = 0; i < BattleTally.Sources; i++)
        {
            bool mine = i == source;
            // For "other3" the source is −1, so no index matches and all counters must stay at 0
            // although the monster did lose hit points.
            Assert.Equal(mine ? 1000 - m.hp : 0, BattleTally.DamageOf(i));
            Assert.Equal(mine ? 1 : 0, BattleTally.HitsOf(i));
            Assert.Equal(0, BattleTally.KillsOf(i));
        }
    }

    [Fact]
    public void The_kill_goes_to_the_hit_that_takes_the_last_hit_points_and_overkill_still_counts_as_dealt()
    {
        using var s = new MonsterStage();
        BattleTally.Reset();
        var weak = s.Spawn(new Vector2(3f, 0f), hp: 10);
        var strong = s.Spawn(new Vector2(-3f, 0f), hp: 100000);
        s.Projectile(new Vector2(-3f, 0f), name: "weapon4", durability: 1);
        s.Projectile(new Vector2(3f, 0f), name: "weapon4", durability: 1);
        s.Game.Step(2);
        s.Seconds(0.5f);

        Assert.Equal(0, weak.hp);
        Assert.Equal(1, s.Load.battle_monsterNumber);
        // Index 3 is weapon4: two hits, one on each monster, but only the weak one dies.
        Assert.Equal((2, 1), (BattleTally.HitsOf(3), BattleTally.KillsOf(3)));
        // Attack 100 on defense 0, no critical: each hit is 120..124, and the killing one counts whole, not just the 10 it took.
        Assert.InRange(100000 - strong.hp, 120, 124);
        // Taking the strong monster's loss from the total leaves the hit on the weak one. With
        // hits of 122 and 123 the total is 245 and the rest is 123, although only 10 hit points
        // were there to lose.
        Assert.InRange(BattleTally.DamageOf(3) - (100000 - strong.hp), 120, 124);
    }

    // A weapon of each family the hero fires on its own, at level 3, for a few volleys into a crowd that cannot die.
    [Theory]
    [InlineData("weapon1")]
    [InlineData("weapon5")]
    [InlineData("weapon13")]
    [InlineData("weapon22")]
    [InlineData("weapon29")]
    public void Over_a_headless_fight_every_hit_point_the_crowd_loses_is_counted_under_what_took_it(string weapon)
    {
        using var s = new MonsterStage();
        s.Load.zhuangbeiData = new List<ZhuangbeiData> { new() { name = weapon, level = 3, type = 1 } };
        BattleTally.Reset();
        // Starts the holding time that HeldSeconds reports at the end, about 7 seconds later.
        BattleTally.Gained(weapon);
        var crowd = new List<MonsterController>();
        for (int i = 0; i < 12; i++)
        {
            // Twelve monsters stand 30 degrees apart on rings of radius 1.2, 2.2 and 3.2, so
            // weapons of short and long reach both find targets.
            float a = i * MathF.Tau / 12f;
            crowd.Add(s.Spawn(new Vector2(MathF.Cos(a), MathF.Sin(a)) * (1.2f + i % 3), hp: 10_000_000, atk: 0));
        }
        s.Seconds(7f);

        long lost = crowd.Sum(m => 10_000_000L - m.hp);
        long counted = Enumerable.Range(0, BattleTally.Sources).Sum(BattleTally.DamageOf);
        int source = BattleTally.SourceOf(weapon);
        Assert.True(BattleTally.DamageOf(source) > 0, weapon + " did no damage");
        Assert.Equal(lost, counted);
        Assert.True(BattleTally.HitsOf(source) > 0);
        // Only weapon sources are held to zero hits here; damage under the remaining sources is
        // still part of the total compared above.
        Assert.Equal(0, Enumerable.Range(0, BattleTally.WeaponSources).Where(i => i != source).Sum(BattleTally.HitsOf));
        Assert.InRange(BattleTally.HeldSeconds(source), 6.9, 7.1);
    }

    [Fact]
    public void Damage_taken_is_what_the_hit_window_let_through_and_healing_only_what_filled_the_bar()
    {
        using var s = new MonsterStage();
        BattleTally.Reset();
        var load = s.Load;
        load.battle_playerHpMax = 1000;
        load.battle_playerHp = 1000;

        s.UI.ShowEffectBlood(40);
        s.UI.ShowEffectBlood(70); // inside the 0.4-second window: lost
        Assert.Equal((960, 40L), (load.battle_playerHp, BattleTally.Taken));
        // Lets the 0.4-second window run out, so that the zero below is judged as a dodge and not
        // dropped by the window.
        s.Seconds(0.5f);
        s.UI.ShowEffectBlood(0); // a dodge
        Assert.Equal(40L, BattleTally.Taken);

        // Two clock steps heal 960 to 980 to 1000, which makes 40. The third finds a full bar, so
        // its 20 must not be counted.
        load.battle_playerRevert = 100; // 20 a second
        s.UI.Display.ClockStep(1f);
        s.UI.Display.ClockStep(1f);
        Assert.Equal((1000, 40L), (load.battle_playerHp, BattleTally.Healed));
        s.UI.Display.ClockStep(1f); // already full
        Assert.Equal(40L, BattleTally.Healed);
    }
}
