/*
 * Checks that PropertyZhuangbei recomputes one battle value for each passive item carried and
 * leaves the others alone. Battle fills the state with known base numbers and conspicuous
 * sentinels, the test sets the item list, and the fields are compared before and after the call.
 * The last test goes through UpdateBattleUI instead, to show that a level-up triggers the same
 * computation.
 */
using Deepgate.Game.State;
using Deepgate.Game.Tests.Hud;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Hud;

public sealed class PassiveItemTests
{
    /// <summary>
    /// The names are looked up by reflection, so they must match the LoadManager fields exactly; a
    /// renamed field makes Read throw.
    /// </summary>
    private static readonly string[] Fields =
    {
        "battle_playerAtk", "battle_playerAtkRange", "battle_playerDefense", "battle_playerMoveSpeed",
        "battle_playerHpMax", "battle_playerRevert", "battle_playerCrit", "battle_playerDod", "battle_playerHp",
    };

    /// <summary>
    /// Brings int and float fields to double, so one comparison serves them all.
    /// </summary>
    private static double Read(LoadManager l, string field) => Convert.ToDouble(typeof(LoadManager).GetField(field)!.GetValue(l));

    /// <summary>A battle with a known hero record and rank bonuses, every battle value at a sentinel.</summary>
    private static BattleGame Battle(int heroLevel)
    {
        var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        // Round base numbers keep the expected values easy to work out by hand. They replace the
        // hero record that Start chose.
        l.battle_playerData = new PlayerData { atk = 120, atk_add = 3, defense = 50, defense_add = 2, hp = 200, hp_add = 10, speed = 0.15f };
        var d = g.Data;
        (d.ch_atk, d.ch_defense, d.ch_hp, d.ch_huifu, d.ch_baoji, d.ch_shanbi) = (0, 7, 11, 2, 3, 4);
        // The level decides how often the record's increments count: level 1 adds none, level 4
        // adds three. The values set after it are far from any expected result, so a field that
        // was not written, or was added to instead of replaced, is noticed.
        l.battle_playerLevel = heroLevel;
        (l.battle_playerAtk, l.battle_playerDefense, l.battle_playerHpMax, l.battle_playerRevert, l.battle_playerHp) = (999, 999, 999, 999, 500);
        (l.battle_playerAtkRange, l.battle_playerMoveSpeed, l.battle_playerCrit, l.battle_playerDod) = (9f, 9f, 9f, 9f);
        return g;
    }

    // Item, its level, hero level, the one field it sets ("" for none) and the value.
    public static TheoryData<string, int, int, string, double> Rules => new()
    {
        { "other1", 1, 1, "battle_playerAtk", 132 },
        { "other1", 5, 1, "battle_playerAtk", 180 },
        { "other1", 3, 1, "battle_playerAtk", 156 },
        { "other1", 3, 4, "battle_playerAtk", 167 },
        { "other2", 2, 1, "battle_playerAtkRange", 1.6 },
        { "other2", 5, 7, "battle_playerAtkRange", 2.5 },
        { "other3", 1, 1, "battle_playerDefense", 7 + 55 },
        { "other3", 4, 3, "battle_playerDefense", 7 + 75 },
        { "other4", 2, 1, "battle_playerMoveSpeed", 0.18 },
        { "other5", 1, 1, "battle_playerHpMax", 11 + 220 },
        { "other5", 3, 2, "battle_playerHpMax", 11 + 273 },
        { "other6", 3, 1, "battle_playerRevert", 10 },
        { "other7", 1, 1, "battle_playerCrit", 0.103 },
        { "other8", 2, 1, "battle_playerDod", 0.154 },
        { "other9", 3, 1, "", 0 },
        { "other10", 1, 1, "", 0 },
        { "other11", 5, 1, "", 0 },
        { "other12", 2, 1, "", 0 },
        { "award1", 1, 1, "", 0 },
        { "award2", 4, 1, "", 0 },
        { "weapon5", 3, 1, "", 0 },
        { "Other1", 1, 1, "", 0 },
    };

    /// <summary>
    /// Attack, defence and maximum hit points are the hero's value at this level times (10 + item
    /// level) / 10, cut to a whole number, plus the rank bonus. For other1 at item level 3 and hero
    /// level 4: 120 + 3 * 3 = 129, times 1.3 is 167.7, so 167. For other3 at 4 and 3: 50 + 2 * 2 =
    /// 54, times 1.4 is 75.6, so 75, plus 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_passive_item_sets_its_one_value_afresh_and_other_ids_change_nothing(string id, int v, int n, string field, double expected)
    {
        using var g = Battle(n);
        var l = g.Load;
        // A weapon stands first, so the item must be found behind an entry that sets nothing.
        l.zhuangbeiData = new List<ZhuangbeiData> { new() { name = "weapon1", level = 2 }, new() { name = id, level = v } };
        var before = Fields.ToDictionary(f => f, f => Read(l, f));

        EffectManager.Instantiate!.PropertyZhuangbei();

        foreach (var f in Fields)
        {
            // With an empty field name no field matches, so each one must keep its sentinel. This
            // covers unknown ids and "Other1", which shows that case matters.
            if (f == field) Assert.Equal(expected, Read(l, f), 4);
            else Assert.Equal(before[f], Read(l, f), 4);
        }
    }

    [Fact]
    public void A_list_without_passive_items_leaves_every_value_as_it_was()
    {
        using var g = Battle(1);
        var before = Fields.ToDictionary(f => f, f => Read(g.Load, f));
        EffectManager.Instantiate!.PropertyZhuangbei();
        Assert.All(Fields, f => Assert.Equal(before[f], Read(g.Load, f), 4));
    }

    [Fact]
    public void A_pickup_bonus_falls_back_to_the_recomputed_attack_at_the_next_level_up_while_the_item_is_carried()
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        l.zhuangbeiData.Add(new ZhuangbeiData { name = "other1", level = 1 });
        // Stands for a pickup: added straight to the current attack and recorded nowhere else,
        // which is why a recomputation loses it.
        l.battle_playerAtk += 20;
        l.battle_playerExp = 34;
        g.UI.UpdateBattleUI();

        var hero = l.battle_playerData!;
        Assert.Equal(2, l.battle_playerLevel);
        // The expected attack has no trace of the 20. The product is formed before the division by
        // 10, so only the final fraction is cut.
        Assert.Equal(g.Data.ch_atk + (int)((hero.atk + hero.atk_add) * 11L / 10), l.battle_playerAtk);
    }
}
