/*
 * Checks the battle's number rules without a stage: damage of a hit on a monster, the weapon
 * multiplier, contact damage to the hero, drop odds and the draw of a boss skill. The rules draw
 * from the shared Rng, so the exact tests seed it, read the coming draws themselves, seed it again
 * and then call the rule. That ties them to the order of the draws as well as the formula. The
 * odds tests count many draws and allow a margin.
 */
using Deepgate.Engine.Random;
using Deepgate.Game.Battle;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Battle;

public sealed class MonsterDamageTests
{
    // The two draws of a hit, read off a source seeded the same way: the spread first, the critical roll second.
    private static (int Spread, int Roll) Draws(int seed)
    {
        // Reading the draws uses them up, so callers must seed again before calling the code under
        // test.
        Rng.Seed(seed);
        // The order counts, and tuple parts are evaluated from left to right. The upper bounds are
        // exclusive: the spread is 20 to 24 and the roll 0 to 99.
        return (Rng.Range(20, 25), Rng.Range(0, 100));
    }

    /// <summary>
    /// The base is attack minus defense, at least 45. With a spread of 22, the fifth row gives 22 +
    /// 4 × 400 = 1622 and the last gives (22 + 2 × 400) × 4 = 3288. The spread is doubled too, but
    /// not multiplied by m.
    /// </summary>
    [Theory]
    // atk, defense, m, rampage, weakness, expected base factor
    [InlineData(500, 100, 1, false, false, 400, 1)]
    [InlineData(10, 100, 1, false, false, 45, 1)]    // the base never falls below 45
    [InlineData(145, 100, 1, false, false, 45, 1)]
    [InlineData(146, 100, 1, false, false, 46, 1)]
    [InlineData(500, 100, 4, false, false, 400, 1)]
    [InlineData(500, 100, 1, true, false, 400, 2)]
    [InlineData(500, 100, 1, false, true, 400, 2)]
    [InlineData(500, 100, 2, true, true, 400, 4)]    // rampage and weakness together quadruple
    public void A_hit_is_spread_plus_multiplier_times_base_then_doubled(int atk, int def, int m, bool rampage, bool weakness, int baseDamage, int factor)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            var (spread, _) = Draws(seed);
            Rng.Seed(seed);
            // A chance of −1 lies below every roll and so rules out a critical hit.
            var hit = MonsterDamage.Hit(atk, def, m, rampage, weakness, crit: -1f);
            Assert.False(hit.Critical);
            Assert.Equal((spread + m * baseDamage) * factor, hit.Damage);
        }
    }

    [Fact]
    public void The_critical_roll_is_the_second_draw_and_multiplies_by_one_and_a_half_truncated()
    {
        for (int seed = 1; seed <= 300; seed++)
        {
            var (spread, roll) = Draws(seed);
            Rng.Seed(seed);
            var hit = MonsterDamage.Hit(100, 0, 1, false, false, crit: 0.3f);
            // The limit itself counts, so a chance of 0.3 makes 31 of the 100 rolls critical.
            bool crit = roll <= 30;
            Assert.Equal(crit, hit.Critical);
            int plain = spread + 100;
            // A plain hit of 121 becomes 181.5 and is cut to 181.
            Assert.Equal(crit ? (int)(plain * 1.5) : plain, hit.Damage);
        }
    }

    [Fact]
    public void With_no_critical_chance_a_roll_of_zero_is_still_critical()
    {
        // Looks for a seed whose second draw is 0; First throws if there is none in the range.
        int seed = Enumerable.Range(1, 10000).First(s => Draws(s).Roll == 0);
        Rng.Seed(seed);
        Assert.True(MonsterDamage.Hit(100, 0, 1, false, false, crit: 0f).Critical);
        seed = Enumerable.Range(1, 10000).First(s => Draws(s).Roll == 1);
        Rng.Seed(seed);
        Assert.False(MonsterDamage.Hit(100, 0, 1, false, false, crit: 0f).Critical);
    }

    /// <summary>
    /// The multiplier is (1 + level / 10) × type, cut to a whole number: level 2 with type 3 gives
    /// 3.6 and so 3. Types 0 and 1 do not use it and stay at 1, although the formula would give 0
    /// for type 0. Only the entry with the projectile's own name counts.
    /// </summary>
    public static IEnumerable<object?[]> Multipliers() => new[]
    {
        new object?[] { new[] { ("weapon3", 4, 3) }, "weapon3", 4 },   // truncate(1.4 × 3)
        new object?[] { new[] { ("weapon3", 10, 2) }, "weapon3", 4 },
        new object?[] { new[] { ("weapon3", 5, 2) }, "weapon3", 3 },
        new object?[] { new[] { ("weapon3", 9, 1) }, "weapon3", 1 },   // type 1 leaves it at 1
        new object?[] { new[] { ("weapon3", 9, 0) }, "weapon3", 1 },
        new object?[] { new[] { ("weapon1", 9, 5) }, "weapon3", 1 },   // no entry (a pet's shot)
        new object?[] { new[] { ("weapon1", 1, 2), ("weapon3", 2, 3) }, "weapon3", 3 },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void The_weapon_multiplier_comes_from_the_projectiles_equipment_entry((string Name, int Level, int Type)[] entries, string projectile, int expected)
    {
        var list = entries.Select(e => new ZhuangbeiData { name = e.Name, level = e.Level, type = e.Type }).ToList();
        Assert.Equal(expected, MonsterDamage.WeaponMultiplier(list, projectile));
    }

    /// <summary>
    /// Below the hero's defense a floor applies, 5 for the body and 30 for a piece. A result above
    /// half the hero's maximum is then replaced by a fifth or a third of that maximum, not of the
    /// damage. With 9 hit points the floors of 5 and 30 both exceed 4.5, leaving 9 / 5 = 1 and 9 /
    /// 3 = 3.
    /// </summary>
    [Theory]
    // atk, hero defense, hero max hp, body value, piece value (never dodged)
    [InlineData(120, 20, 1000, 100, 100)]
    [InlineData(20, 20, 1000, 0, 0)]       // equal: 0, which the hero shows as a dodge
    [InlineData(19, 20, 1000, 5, 30)]      // below: the floor
    [InlineData(520, 20, 1000, 500, 500)]  // exactly half is not cut
    [InlineData(521, 20, 1000, 200, 333)]  // above half: a fifth (body) or a third (piece)
    [InlineData(19, 20, 9, 1, 3)]          // the floor itself is cut on a frail hero
    public void Contact_damage_is_attack_minus_defense_with_floor_and_cap(int atk, int def, int hpMax, int body, int piece)
    {
        Rng.Seed(3);
        Assert.Equal(body, MonsterDamage.Body(atk, def, hpMax, dodge: -1f));
        Assert.Equal(piece, MonsterDamage.Piece(atk, def, hpMax, dodge: -1f));
    }

    [Fact]
    public void The_dodge_roll_comes_first_and_zero_dodges_even_without_dodge_chance()
    {
        for (int seed = 1; seed <= 300; seed++)
        {
            Rng.Seed(seed);
            // Reads the first draw, which Body will meet again after the same seed. If Body drew
            // anything before its dodge roll, the two would no longer match.
            int d = Rng.Range(0, 100);
            Rng.Seed(seed);
            int v = MonsterDamage.Body(120, 20, 1000, dodge: 0.25f);
            // The limit is included here too, so a chance of 0.25 dodges on 26 of 100 rolls.
            Assert.Equal(d <= 25 ? 0 : 100, v);
            Rng.Seed(seed);
            Assert.Equal(d == 0 ? 0 : 100, MonsterDamage.Body(120, 20, 1000, dodge: 0f));
        }
    }

    [Fact]
    public void Drop_odds_follow_the_table_over_many_draws()
    {
        Rng.Seed(7);
        const int n = 240000;
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < n; i++)
        {
            // The callback stands for the weighted list and returns a marker, so its share can be
            // counted apart from the fixed names.
            string s = MonsterDrops.Pick(crate: false, () => "LIST");
            counts[s] = counts.GetValueOrDefault(s) + 1;
        }
        var rare = new[] { "armor0_0", "armor0_1", "armor0_2", "armor3", "armor4", "armor5", "armor6", "armor7", "armor8" };
        // Comparing the sets of names fails on an unknown drop as well as on one that never came
        // up.
        Assert.Equal(new[] { "LIST", "armor0" }.Concat(rare).OrderBy(x => x), counts.Keys.OrderBy(x => x));
        Near(counts["LIST"], n / 3.0);
        // A third of the draws, 80000, go to the list. Of the other 160000, each of the nine rare
        // items takes 1 in 800, which is 200, and armor0 takes the remaining 791 in 800, which is
        // 158200.
        Near(counts["armor0"], n * 2.0 / 3.0 * 791.0 / 800.0);
        foreach (var r in rare) Near(counts[r], n * 2.0 / 3.0 / 800.0);

        counts.Clear();
        for (int i = 0; i < n / 4; i++)
        {
            string s = MonsterDrops.Pick(crate: true, () => "LIST");
            counts[s] = counts.GetValueOrDefault(s) + 1;
        }
        // The second argument of Range is a count, so this is weapon2 to weapon31. Of 60000 crate
        // draws 20000 go to the list and about 1333 to each weapon.
        var weapons = Enumerable.Range(2, 30).Select(i => "weapon" + i).ToList();
        Assert.Equal(weapons.Append("LIST").OrderBy(x => x), counts.Keys.OrderBy(x => x));
        Near(counts["LIST"], n / 12.0);
        foreach (var w in weapons) Near(counts[w], n / 4.0 * 2.0 / 3.0 / 30.0);
    }

    // Within five standard deviations of a binomial count.
    private static void Near(int count, double expected)
    {
        // The root of the expected count is slightly more than the true binomial deviation, so the
        // band errs on the wide side.
        double sd = Math.Sqrt(expected);
        Assert.InRange(count, expected - 5 * sd, expected + 5 * sd);
    }

    [Fact]
    public void A_boss_slot_of_zero_draws_one_of_the_five_body_skills_evenly()
    {
        Rng.Seed(11);
        var seen = new int[5];
        // Using the skill as an index needs the five body skills to have the enum values 0 to 4;
        // any other skill would throw here.
        for (int i = 0; i < 5000; i++) seen[(int)MonsterSkills.FromSlot(0)]++;
        // 1000 of each are expected, and 150 either way is a little over five standard deviations.
        foreach (int c in seen) Assert.InRange(c, 850, 1150);
        Assert.Equal(BossSkill.FireWall, MonsterSkills.FromSlot(1));
        Assert.Equal(BossSkill.Darts, MonsterSkills.FromSlot(10));
    }
}
