/*
 * Pins the tables a new game starts with, the rules that level up towers and pets, the player id
 * and the rank bonuses. Most tests take a finished record from TestGames.NewGame and compare rows
 * or formulas with literal values. Random values come from the shared Rng, so a test either checks
 * their range or seeds Rng, runs the code, seeds it again and repeats the draws by hand. Such a
 * replay works while number, order and bounds of the draws stay the same, so a draw added or moved
 * in NewGameTables breaks it.
 */
using Deepgate.Engine.Random;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public class NewGameTablesTests
{
    [Fact]
    public void New_game_has_the_fixed_list_counts_and_only_the_first_hero_and_pet()
    {
        MainData data = TestGames.NewGame();
        // The 17 redeem codes are the two built from the player id plus the 15 from the settings.
        Assert.Equal(
            new[] { 17, 16, 16, 20, 2, 4, 41, 21 },
            new[]
            {
                data.cdkeyDataList.Count, data.playerDataList.Count, data.trialDataList.Count, data.bossDataList.Count,
                data.towerDataList.Count, data.chongwuDataList.Count, data.specialtyDataList.Count, data.talentDataList.Count,
            });
        // Null means no problem: a fresh record has to pass the shape check of SaveRecovery, so a
        // changed list count must be changed there as well.
        Assert.Null(SaveRecovery.ShapeProblem(data));

        // Collecting the indexes that are open and comparing them with { 0 } proves both halves at
        // once: entry 0 is open and the others are not. For heroes 0 in islock means open, while
        // pets use isDone.
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, 16).Where(i => data.playerDataList[i].islock == 0));
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, 4).Where(i => data.chongwuDataList[i].isDone));
        Assert.All(data.trialDataList.Concat(data.bossDataList).Concat(data.towerDataList), m => Assert.False(m.isDone));
        Assert.All(data.cdkeyDataList, c => Assert.False(c.isUse));
        Assert.All(data.specialtyDataList, s => Assert.Equal(0f, s.level));
        Assert.All(data.talentDataList, t => Assert.Equal(0, t.level));
        Assert.All(data.playerDataList, p => Assert.Equal((0.15f, 0, 1), (p.speed, p.number, p.chengjiuNumber)));
        Assert.All(data.trialDataList.Concat(data.bossDataList), m => Assert.Equal(0, m.level));
        Assert.All(data.bossDataList.Concat(data.trialDataList), m => Assert.Equal("", m.bossSkill));
    }

    [Theory]
    [InlineData(0, "小剑", 1, "[战士]", "防御+50%", "火云剑", "weapon31", 120, 100, 100, 3, 6, 6)]
    [InlineData(2, "西西", 4, "[法师]", "恢复+100%", "暗金法杖", "weapon9", 155, 100, 10, 7, 3, 5)]
    [InlineData(7, "暗徒", 3, "[刺客]", "移速+5%", "绿魔匕首", "weapon23", 190, 150, 40, 10, 2, 2)]
    [InlineData(9, "咩咩", 4, "[法师]", "移速+10%", "烈焰法杖", "weapon11", 165, 120, 10, 15, 0, 0)]
    [InlineData(12, "阿苏", 5, "(全能)", "暴击率+5%", "冰霜盾", "weapon19", 170, 120, 50, 3, 5, 8)]
    [InlineData(15, "暗光", 5, "(全能)", "攻击频率+10%", "白骨匕首", "weapon24", 170, 120, 50, 5, 5, 5)]
    public void Hero_rows(int index, string name, int type, string tedian, string tianfu, string wuqi, string prefab,
        int atk, int hp, int def, int atkAdd, int hpAdd, int defAdd)
    {
        // The index is the zero-based place in the list, which is also what the record's
        // playerNumber refers to when a hero is chosen.
        PlayerData p = TestGames.NewGame().playerDataList[index];
        Assert.Equal((name, type, tedian, tianfu, wuqi, prefab), (p.name, p.type, p.tedian, p.tianfu, p.wuqi, p.wuqiPrefab));
        Assert.Equal((atk, hp, def, atkAdd, hpAdd, defAdd), (p.atk, p.hp, p.defense, p.atk_add, p.hp_add, p.defense_add));
        Assert.Equal(index == 0 ? 0 : 1, p.islock);
    }

    [Theory]
    [InlineData(0, 1, "毒蝎", 175, 600, 50000, 100, 93, 82, 83, 94)]
    [InlineData(3, 4, "水鬼", 143, 2000, 120000, 600, 119, 115, 148, 184)]
    [InlineData(7, 3, "畸軋", 110, 6000, 180000, 1200, 190, 184, 171, 160)]
    [InlineData(10, 1, "寂魅", 6, 7000, 190000, 1300, 103, 105, 108, 109)]
    [InlineData(15, 1, "垌凹", 39, 15000, 360000, 1800, 53, 65, 58, 59)]
    [InlineData(19, 1, "饕食", 66, 20000, 460000, 2400, 55, 67, 64, 89)]
    public void Boss_rows(int index, int type, string name, int number, int atk, int hp, int dfe, int m1, int m2, int m3, int m4)
    {
        MapData b = TestGames.NewGame().bossDataList[index];
        Assert.Equal((type, name, number, atk, hp, dfe), (b.type, b.bossName, b.bossNumber, b.bossAtk, b.bossHp, b.bossDfe));
        Assert.Equal((m1, m2, m3, m4), (b.monsterNumber1, b.monsterNumber2, b.monsterNumber3, b.monsterNumber4));
    }

    [Fact]
    public void Boss_stages_1_and_3_share_their_monsters()
    {
        MainData data = TestGames.NewGame();
        // Row 3 is pinned in Boss_rows with 119, 115, 148 and 184, so row 1 must hold these four
        // as well.
        MapData a = data.bossDataList[1], b = data.bossDataList[3];
        Assert.Equal((a.monsterNumber1, a.monsterNumber2, a.monsterNumber3, a.monsterNumber4),
            (b.monsterNumber1, b.monsterNumber2, b.monsterNumber3, b.monsterNumber4));
    }

    [Fact]
    public void Trial_stages_follow_their_formulas()
    {
        MainData data = TestGames.NewGame();
        for (int i = 0; i < 16; i++)
        {
            MapData t = data.trialDataList[i];
            // The stage index starts at 0. For the last stage, 15, the formulas give number 35,
            // attack 1900, health 49500 and defence 750, with monsters 48, 64, 76 and 80.
            Assert.Equal(("迷宫守卫", 20 + i, 400 + 100 * i, 45000 + 300 * i, 50 * i), (t.bossName, t.bossNumber, t.bossAtk, t.bossHp, t.bossDfe));
            Assert.Equal((3 + 3 * i, 4 + 4 * i, 1 + 5 * i, 5 + 5 * i), (t.monsterNumber1, t.monsterNumber2, t.monsterNumber3, t.monsterNumber4));
            // The first five stages have the fixed types 1 to 5; the other eleven draw theirs, so
            // just the range can be checked here.
            if (i < 5) Assert.Equal(i + 1, t.type);
            else Assert.InRange(t.type, 1, 5);
        }
    }

    [Fact]
    public void Random_draws_happen_in_the_fixed_order()
    {
        // Replay the same seed by hand: trial types 5..15, then two towers and four pets of five draws each.
        Rng.Seed(1234);
        // The id is given outright, because NewPlayerId takes a draw of its own from the same Rng
        // and would shift the sequence.
        var data = new MainData { id = "1" };
        NewGameTables.BuildAll(data, TestGames.Settings());

        Rng.Seed(1234);
        // The upper bound is exclusive, so this draws 1 to 5. Eleven draws are used up here before
        // the towers begin.
        for (int i = 5; i < 16; i++) Assert.Equal(Rng.Range(1, 6), data.trialDataList[i].type);
        foreach (MapData e in data.towerDataList.Concat(data.chongwuDataList))
        {
            Assert.Equal(Rng.Range(1, 199), e.bossNumber);
            // Tuple elements are evaluated from left to right, so the four draws are replayed in
            // the order of the monster fields. With the boss number that makes five per entry, and
            // 11 + 6 × 5 = 41 in all.
            Assert.Equal(
                (Rng.Range(1, 199), Rng.Range(1, 199), Rng.Range(1, 199), Rng.Range(1, 199)),
                (e.monsterNumber1, e.monsterNumber2, e.monsterNumber3, e.monsterNumber4));
        }
    }

    [Fact]
    public void Towers_and_pets_start_as_level_one_entries()
    {
        MainData data = TestGames.NewGame();
        Assert.Equal(new[] { "Boss", "迷宫守卫" }, data.towerDataList.Select(t => t.bossName));
        Assert.All(data.chongwuDataList, p => Assert.Equal("Boss", p.bossName));
        foreach (MapData e in data.towerDataList.Concat(data.chongwuDataList))
        {
            Assert.Equal((1, 1, 100, 10000, 50), (e.type, e.level, e.bossAtk, e.bossHp, e.bossDfe));
            // The numbers are drawn with Range(1, 199), whose upper end is excluded, hence 198.
            foreach (int n in new[] { e.bossNumber, e.monsterNumber1, e.monsterNumber2, e.monsterNumber3, e.monsterNumber4 })
                Assert.InRange(n, 1, 198);
        }
    }

    [Theory]
    [InlineData(1, 1, 2, 2, 100, 20000, 20)]
    [InlineData(4, 5, 5, 1, 250, 50000, 50)]
    [InlineData(9, 3, 10, 4, 500, 100000, 100)]
    public void Level_up_rule(int level, int type, int newLevel, int newType, int atk, int hp, int dfe)
    {
        // Towers and pets share one rule. The level rises by one and the type moves on by one,
        // going from 5 back to 1. Attack, health and defence are 50, 10000 and 10 times the new
        // level: level 10 gives 500, 100000 and 100.
        MainData data = TestGames.NewGame();
        // Just level and type are preset, while the figures stay those of level 1. The expected
        // values can therefore come from the new level alone, not from adding to the old figures.
        data.towerDataList[1].level = level;
        data.towerDataList[1].type = type;
        data.chongwuDataList[0].level = level;
        data.chongwuDataList[0].type = type;
        NewGameTables.LevelUpTowerData(data, 1);
        NewGameTables.LevelUpChongwuData(data, 0);
        foreach (MapData e in new[] { data.towerDataList[1], data.chongwuDataList[0] })
        {
            Assert.Equal((newLevel, newType, atk, hp, dfe), (e.level, e.type, e.bossAtk, e.bossHp, e.bossDfe));
            Assert.InRange(e.bossNumber, 1, 198);
            Assert.InRange(e.monsterNumber4, 1, 198);
        }
        // The neighbouring tower must stay untouched, and the pet must still be owned after its
        // entry is rewritten.
        Assert.Equal(1, data.towerDataList[0].level);
        Assert.True(data.chongwuDataList[0].isDone);
    }

    [Fact]
    public void Level_up_of_a_missing_entry_is_ignored()
    {
        MainData data = TestGames.NewGame();
        // There are two towers, so index 2 is one past the end, and -1 lies before the start. Both
        // calls must return without throwing and leave the six entries at level 1.
        NewGameTables.LevelUpTowerData(data, 2);
        NewGameTables.LevelUpChongwuData(data, -1);
        Assert.All(data.towerDataList.Concat(data.chongwuDataList), e => Assert.Equal(1, e.level));
    }

    [Fact]
    public void Redeem_codes_are_the_two_personal_ones_then_the_settings_codes()
    {
        MainData data = TestGames.NewGame();
        var names = data.cdkeyDataList.Select(c => c.name).ToArray();
        // The personal codes contain the player id, so the id must be set before the tables are
        // built.
        Assert.Equal("bc" + data.id, names[0]);
        Assert.Equal("pj" + data.id, names[1]);
        Assert.Equal(TestGames.Codes, names.Skip(2));
    }

    [Fact]
    public void Player_id_is_utc_seconds_then_a_five_digit_draw()
    {
        Rng.Seed(99);
        // The 999 ms must be cut off, not rounded up: the instant is second 1767225600.
        var when = new DateTime(2026, 1, 1, 0, 0, 0, 999, DateTimeKind.Utc);
        string id = NewGameTables.NewPlayerId(when);
        Rng.Seed(99);
        Assert.Equal("1767225600" + Rng.Range(10000, 99999), id);
        // Ten digits of seconds and five of the draw, which starts at 10000 and so never has
        // fewer.
        Assert.Equal(15, id.Length);

        // A local time means the same instant.
        Rng.Seed(99);
        // Seeding again repeats the draw, so the ids can differ just by how the time is converted.
        Assert.Equal(id, NewGameTables.NewPlayerId(when.ToLocalTime()));
    }

    [Theory]
    [InlineData(1, 5, 2, 3, 1, 0)]
    [InlineData(25, 125, 50, 75, 25, 2)]
    [InlineData(10, 50, 20, 30, 10, 1)]
    public void Rank_bonuses_follow_the_rank_level(int level, int hp, int atk, int def, int huifu, int tenth)
    {
        var data = new MainData { ch_Level = level };
        RankBonuses.Apply(data);
        // The last figure is the level divided by ten as a whole number, so level 25 gives 2 and
        // level 1 gives 0. It goes into both ch_baoji and ch_shanbi.
        Assert.Equal((hp, atk, def, huifu, tenth, tenth), (data.ch_hp, data.ch_atk, data.ch_defense, data.ch_huifu, data.ch_baoji, data.ch_shanbi));
    }
}
