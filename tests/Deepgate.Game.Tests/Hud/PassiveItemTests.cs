using Deepgate.Game.State;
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

    /// <summary>The field each of "other1" to "other8" raises.</summary>
    private static readonly string[] Ruled = Fields[..8];

    /// <summary>
    /// Brings int and float fields to double, so one comparison serves them all.
    /// </summary>
    private static double Read(LoadManager l, string field) => Convert.ToDouble(typeof(LoadManager).GetField(field)!.GetValue(l));

    private static Dictionary<string, double> ReadAll(LoadManager l) => Fields.ToDictionary(f => f, f => Read(l, f));

    private static void LevelUp(BattleGame g)
    {
        g.Load.battle_playerExp = Deepgate.Game.Hud.LevelUpRules.ExpToNextLevel(g.Load.battle_playerLevel);
        g.UI.UpdateBattleUI();
    }

    /// <summary>
    /// A battle whose hero has nothing beyond its record and rank bonuses (no trait, pets at level 0, no
    /// specialty), raised to <paramref name="heroLevel"/> by level-ups.
    /// </summary>
    private static BattleGame PlainBattle(int heroLevel)
    {
        var g = new BattleGame();
        var d = g.Data;
        var hero = d.playerDataList[0];
        (hero.tianfu, hero.atk, hero.atk_add, hero.defense, hero.defense_add, hero.hp, hero.hp_add, hero.speed) =
            ("", 120, 3, 50, 2, 200, 10, 0.15f);
        foreach (var pet in d.chongwuDataList) pet.level = 0;
        (d.ch_atk, d.ch_defense, d.ch_hp, d.ch_huifu, d.ch_baoji, d.ch_shanbi) = (0, 7, 11, 2, 3, 4);
        g.Start(0);
        while (g.Load.battle_playerLevel < heroLevel) LevelUp(g);
        return g;
    }

    // Item, its level, hero level, the one field it sets ("" for none) and the value: for a plain hero the
    // item's own table values (attack 120 + 3 a level, rank bonuses defence 7, hp 11, crit 3, dodge 4).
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

    [Theory]
    [MemberData(nameof(Rules))]
    public void For_a_plain_hero_each_passive_item_sets_its_table_value_and_other_ids_change_nothing(string id, int v, int n, string field, double expected)
    {
        using var g = PlainBattle(n);
        var l = g.Load;
        l.zhuangbeiData.Add(new ZhuangbeiData { name = id, level = v });
        var before = ReadAll(l);

        EffectManager.Instantiate!.PropertyZhuangbei();

        foreach (var f in Fields)
        {
            if (f == field) Assert.Equal(expected, Read(l, f), 4);
            else Assert.Equal(before[f], Read(l, f), 4);
        }
    }

    [Fact]
    public void A_list_without_passive_items_leaves_every_value_as_it_was()
    {
        using var g = PlainBattle(2);
        var before = ReadAll(g.Load);
        EffectManager.Instantiate!.PropertyZhuangbei();
        Assert.All(Fields, f => Assert.Equal(before[f], Read(g.Load, f), 4));
    }

    // Hero (its trait), item, level, the field and the value: the item works on what the battle start gave
    // (trait, pets at level 1 adding 4 attack) instead of dropping it.
    public static TheoryData<int, string, int, string, double> TraitRows => new()
    {
        { 0, "other3", 1, "battle_playerDefense", 165 },   // 防御+50%: 150, never 110
        { 0, "other1", 1, "battle_playerAtk", 136 },       // 124 with the pets
        { 2, "other6", 1, "battle_playerRevert", 11 },     // 恢复+100%: 10, never 6
        { 1, "other7", 1, "battle_playerCrit", 0.15 },     // 暴击+5%: 0.1
        { 3, "other4", 1, "battle_playerMoveSpeed", 0.15 * 1.1 * 1.1 }, // 移速+10%
        { 5, "other1", 2, "battle_playerAtk", 172 },       // 攻击频率+10%: 144 × 1.2
        { 7, "other4", 1, "battle_playerMoveSpeed", 0.165 }, // "移速+5%" is no trait the battle knows
    };

    [Theory]
    [MemberData(nameof(TraitRows))]
    public void A_passive_item_raises_the_value_the_heros_battle_start_gave(int hero, string id, int v, string field, double expected)
    {
        using var g = new BattleGame();
        g.Start(hero);
        g.Load.zhuangbeiData.Add(new ZhuangbeiData { name = id, level = v });
        EffectManager.Instantiate!.PropertyZhuangbei();
        Assert.Equal(expected, Read(g.Load, field), 4);
    }

    // One hero of each trait (7: a trait text the battle does not know) with all eight items at a level.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 5)]
    [InlineData(1, 1)]
    [InlineData(1, 5)]
    [InlineData(2, 1)]
    [InlineData(2, 5)]
    [InlineData(3, 1)]
    [InlineData(3, 5)]
    [InlineData(5, 1)]
    [InlineData(5, 5)]
    [InlineData(7, 1)]
    [InlineData(7, 5)]
    public void No_passive_item_ever_lowers_what_the_battle_start_gave_not_even_after_level_ups(int hero, int v)
    {
        using var g = new BattleGame();
        g.Data.ch_Level = 4;
        (g.Data.ch_atk, g.Data.ch_defense, g.Data.ch_hp, g.Data.ch_huifu) = (8, 12, 20, 4);
        g.Start(hero);
        var l = g.Load;
        var start = ReadAll(l);
        for (int k = 1; k <= 8; k++) l.zhuangbeiData.Add(new ZhuangbeiData { name = "other" + k, level = v });

        EffectManager.Instantiate!.PropertyZhuangbei();
        foreach (var f in Ruled)
        {
            // At level 1 the range item's table value (1.3) is below the start's 1.5: it then adds nothing.
            if (v == 1 && f == "battle_playerAtkRange") Assert.Equal(start[f], Read(l, f), 5);
            else Assert.True(Read(l, f) > start[f], f + " did not rise above " + start[f]);
        }

        var record = l.battle_playerData!;
        LevelUp(g);
        Assert.True(l.battle_playerAtk >= start["battle_playerAtk"] + record.atk_add);
        Assert.True(l.battle_playerDefense >= start["battle_playerDefense"] + record.defense_add);
        Assert.True(l.battle_playerHpMax >= start["battle_playerHpMax"] + record.hp_add);
        Assert.All(Ruled, f => Assert.True(Read(l, f) >= start[f], f + " fell below the battle start"));
    }

    [Fact]
    public void A_pickup_bonus_taken_while_the_item_is_carried_stays_and_is_raised_with_the_rest_at_the_next_level_up()
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        l.zhuangbeiData.Add(new ZhuangbeiData { name = "other1", level = 1 });
        EffectManager.Instantiate!.PropertyZhuangbei();
        Assert.Equal(136, l.battle_playerAtk);
        Deepgate.Game.Battle.GoodsGrant.Grant("armor1");
        Assert.Equal(156, l.battle_playerAtk);

        LevelUp(g);
        Assert.Equal(2, l.battle_playerLevel);
        // 124 + 20 from the pickup + 3 for the level, then 10% more.
        Assert.Equal((124 + 20 + 3) * 11 / 10, l.battle_playerAtk);
    }
}
