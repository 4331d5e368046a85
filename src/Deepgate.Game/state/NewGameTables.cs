/*
 * Builds the starting tables of a new game record and raises tower and pet entries one level at a
 * time. BuildAll runs the builders one after another on the same MainData, and each builder
 * assigns one list. Heroes and bosses are copied from the private row tables at the end of the
 * class, trials come from formulas over their index, and tower and pet entries share
 * NewLevelOneEntry. The level-up methods work later on those tower and pet lists, changing the
 * chosen entry in place through LevelUp. The data's id must be set before the redeem codes are
 * built.
 */
using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;

namespace Deepgate.Game.State;

/// <summary>
/// Fills a fresh <see cref="MainData"/> with the content of a new game, and holds the level-up rule
/// of tower entries and pets. Every builder replaces its list; none reads the old content.
/// The random draws happen in a fixed order, so a seeded run builds the same game.
/// </summary>
public static class NewGameTables
{
    /// <summary>
    /// Two personal codes plus FixedCodeCount, 2 + 15 = 17. Here it only presizes the list; the
    /// real length follows the codes in the settings.
    /// </summary>
    public const int CDKeyCount = 17;
    /// <summary>
    /// Only a capacity hint in InitPlayerData. The number of heroes built is the length of the
    /// Heroes table, so a change there needs a matching change here. BossCount stands in the same
    /// relation to Bosses.
    /// </summary>
    public const int HeroCount = 16;
    /// <summary>
    /// Sets the loop length in InitTrialData, so changing it changes both the number of trials and
    /// the number of random draws made before the tower is built.
    /// </summary>
    public const int TrialCount = 16;
    public const int BossCount = 20;
    public const int TowerCount = 2;
    public const int PetCount = 4;
    public const int SpecialtyCount = 41;
    public const int TalentCount = 21;

    /// <summary>Number of fixed redeem codes that follow the two personal ones.</summary>
    public const int FixedCodeCount = 15;

    public const string MazeGuardName = "迷宫守卫";
    public const string BossEntryName = "Boss";

    /// <summary>Runs the eight builders in the order a new game needs (codes embed the id, so it must be set).</summary>
    public static void BuildAll(MainData data, GameSettings settings)
    {
        InitCDKeyData(data, settings);
        InitPlayerData(data);
        // Trials, tower and pets are the builders that draw random numbers: 11 for the trials
        // after the fifth, then 2 × 5 for the tower, then 4 × 5 for the pets. Swapping these
        // three, or adding a draw between them, changes what a given seed builds; the other
        // builders can move without that effect.
        InitTrialData(data);
        InitBossData(data);
        InitTowerData(data);
        InitSpecialtyData(data);
        InitTalentData(data);
        InitChongwuData(data);
    }

    /// <summary>Whole UTC seconds since 1970 followed by a five-digit draw, as decimal text.</summary>
    public static string NewPlayerId(DateTime utcNow)
    {
        // Only a Local time is converted. An Unspecified one is taken to be UTC already.
        DateTime utc = utcNow.Kind == DateTimeKind.Local ? utcNow.ToUniversalTime() : utcNow;
        long ticks = utc.Ticks - DateTime.UnixEpoch.Ticks;
        // Integer division rounds toward zero, so times before 1970 are shifted first to round
        // down. One tick before the epoch gives (-1 - 10000000 + 1) / 10000000 = -1, where plain
        // division would give 0.
        long seconds = ticks >= 0 ? ticks / TimeSpan.TicksPerSecond : (ticks - TimeSpan.TicksPerSecond + 1) / TimeSpan.TicksPerSecond;
        int suffix = Rng.Range(10000, 99999);
        // The two parts are joined as text, not added: 1000000000 seconds and a draw of 12345 give
        // "100000000012345". The invariant culture keeps the text independent of the machine's
        // regional settings.
        return seconds.ToString(CultureInfo.InvariantCulture) + suffix.ToString(CultureInfo.InvariantCulture);
    }

    public static void InitCDKeyData(MainData data, GameSettings settings)
    {
        var list = new List<CDKeyData>(CDKeyCount)
        {
            new CDKeyData { isUse = false, name = "bc" + data.id },
            new CDKeyData { isUse = false, name = "pj" + data.id },
        };
        IReadOnlyList<string> codes = settings.RedeemCodes;
        // A wrong count is only logged. The list still takes whatever the settings hold, so 14
        // fixed codes give 16 entries.
        if (codes.Count != FixedCodeCount)
            Log.Warn("redeem codes: expected " + FixedCodeCount + " fixed codes in the settings, found " + codes.Count);
        for (int i = 0; i < codes.Count; i++)
            list.Add(new CDKeyData { isUse = false, name = codes[i] });
        // Assigned only once the list is complete, so an exception while building leaves the
        // previous list in place.
        data.cdkeyDataList = list;
    }

    public static void InitPlayerData(MainData data)
    {
        var list = new List<PlayerData>(HeroCount);
        for (int i = 0; i < Heroes.Length; i++)
        {
            HeroRow row = Heroes[i];
            // An islock of 0 means owned, the same test RecordRanges.FirstUnlockedHero makes. Its
            // fallback to hero 0 relies on the first row being the unlocked one.
            list.Add(new PlayerData
            {
                islock = i == 0 ? 0 : 1,
                name = row.Name,
                type = row.Type,
                speed = 0.15f,
                wuqi = row.Wuqi,
                wuqiPrefab = row.WuqiPrefab,
                atk = row.Atk,
                hp = row.Hp,
                defense = row.Defense,
                atk_add = row.AtkAdd,
                hp_add = row.HpAdd,
                defense_add = row.DefenseAdd,
                tedian = row.Tedian,
                tianfu = row.Tianfu,
                number = 0,
                chengjiuNumber = 1,
            });
        }
        data.playerDataList = list;
    }

    public static void InitTrialData(MainData data)
    {
        var list = new List<MapData>(TrialCount);
        for (int i = 0; i < TrialCount; i++)
        {
            // The first five trials show the five styles in order; later ones draw theirs.
            int type = i < 5 ? i + 1 : Rng.Range(1, 6);
            // The figures grow linearly with the index. Trial 0 has attack 400, health 45000 and
            // defence 0; trial 15 has 400 + 1500 = 1900, 45000 + 4500 = 49500 and 750.
            list.Add(new MapData
            {
                isDone = false,
                type = type,
                level = 0,
                bossName = MazeGuardName,
                bossNumber = 20 + i,
                bossAtk = 400 + 100 * i,
                bossHp = 45000 + 300 * i,
                bossDfe = 50 * i,
                monsterNumber1 = 3 + 3 * i,
                monsterNumber2 = 4 + 4 * i,
                monsterNumber3 = 1 + 5 * i,
                monsterNumber4 = 5 + 5 * i,
            });
        }
        data.trialDataList = list;
    }

    public static void InitBossData(MainData data)
    {
        var list = new List<MapData>(BossCount);
        for (int i = 0; i < Bosses.Length; i++)
        {
            BossRow row = Bosses[i];
            list.Add(new MapData
            {
                isDone = false,
                type = row.Type,
                level = 0,
                bossName = row.Name,
                bossNumber = row.Number,
                bossAtk = row.Atk,
                bossHp = row.Hp,
                bossDfe = row.Dfe,
                monsterNumber1 = row.M1,
                monsterNumber2 = row.M2,
                monsterNumber3 = row.M3,
                monsterNumber4 = row.M4,
            });
        }
        data.bossDataList = list;
    }

    public static void InitTowerData(MainData data)
    {
        // The position is the number LevelUpTowerData takes: 0 for the boss entry, 1 for the maze
        // guard. The initializer evaluates them in this order, so the boss entry gets the earlier
        // draws.
        data.towerDataList = new List<MapData>(TowerCount)
        {
            NewLevelOneEntry(BossEntryName),
            NewLevelOneEntry(MazeGuardName),
        };
    }

    public static void InitSpecialtyData(MainData data)
    {
        var list = new List<SpecialtyData>(SpecialtyCount);
        for (int i = 0; i < SpecialtyCount; i++) list.Add(new SpecialtyData { level = 0f });
        data.specialtyDataList = list;
    }

    public static void InitTalentData(MainData data)
    {
        var list = new List<TalentData>(TalentCount);
        for (int i = 0; i < TalentCount; i++) list.Add(new TalentData { level = 0 });
        data.talentDataList = list;
    }

    public static void InitChongwuData(MainData data)
    {
        var list = new List<MapData>(PetCount);
        for (int i = 0; i < PetCount; i++)
        {
            // The entry arrives with isDone false, and the flag is then set by position.
            MapData pet = NewLevelOneEntry(BossEntryName);
            // Only the first pet comes with a new game.
            pet.isDone = i == 0;
            list.Add(pet);
        }
        data.chongwuDataList = list;
    }

    /// <summary>A level-1 tower or pet entry; five draws: boss number, then the four monsters.</summary>
    public static MapData NewLevelOneEntry(string name)
    {
        var entry = new MapData { isDone = false, type = 1, level = 1, bossName = name };
        entry.bossNumber = Rng.Range(1, 199);
        entry.bossAtk = 100 * entry.level;
        entry.bossHp = 10000 * entry.level;
        entry.bossDfe = 50 * entry.level;
        entry.monsterNumber1 = Rng.Range(1, 199);
        entry.monsterNumber2 = Rng.Range(1, 199);
        entry.monsterNumber3 = Rng.Range(1, 199);
        entry.monsterNumber4 = Rng.Range(1, 199);
        return entry;
    }

    public static void LevelUpTowerData(MainData data, int number) => LevelUp(data.towerDataList, number, "tower");

    public static void LevelUpChongwuData(MainData data, int number) => LevelUp(data.chongwuDataList, number, "pet");

    /// <summary>
    /// Changes the entry in place, so the list needs no reassignment. The name and isDone stay as
    /// they were, and isDone is not consulted.
    /// </summary>
    private static void LevelUp(List<MapData>? list, int number, string what)
    {
        // The null test must come before Count, and the range tests before the indexing. A refused
        // call returns before any draw, so it leaves the random sequence untouched.
        if (list == null || number < 0 || number >= list.Count || list[number] == null)
        {
            Log.Warn("level-up of " + what + " " + number + " skipped: no such entry");
            return;
        }
        MapData entry = list[number];
        // Raised first because the stats below are computed from the new level. Going from 1 to 2
        // gives attack 50 × 2 = 100 and health 10000 × 2 = 20000.
        entry.level = entry.level + 1;
        entry.type = entry.type + 1;
        // Keeps the type within 1 to 5. An entry that started at level 1 with type 1 reaches type
        // 5 at level 5 and returns to type 1 at level 6.
        if (entry.type > 5) entry.type = 1;
        entry.bossNumber = Rng.Range(1, 199);
        // Deliberately gentler than the level-1 build (100 / 50 per level).
        entry.bossAtk = 50 * entry.level;
        entry.bossHp = 10000 * entry.level;
        // Computed afresh from the level, not added to the old value: a level-1 entry with 50 has
        // 20 at level 2, and 60 at level 6.
        entry.bossDfe = 10 * entry.level;
        entry.monsterNumber1 = Rng.Range(1, 199);
        entry.monsterNumber2 = Rng.Range(1, 199);
        entry.monsterNumber3 = Rng.Range(1, 199);
        entry.monsterNumber4 = Rng.Range(1, 199);
    }

    /// <summary>
    /// Rows are filled by position, and the six trailing numbers are all int, so the compiler does
    /// not notice two swapped values.
    /// </summary>
    private readonly record struct HeroRow(
        string Name, int Type, string Tedian, string Tianfu, string Wuqi, string WuqiPrefab,
        int Atk, int Hp, int Defense, int AtkAdd, int HpAdd, int DefenseAdd);

    private readonly record struct BossRow(
        int Type, string Name, int Number, int Atk, int Hp, int Dfe, int M1, int M2, int M3, int M4);

    /// <summary>
    /// Row order is the hero number, and the first row is the hero a new game owns. Moving rows
    /// changes both.
    /// </summary>
    private static readonly HeroRow[] Heroes =
    {
        new("小剑", 1, "[战士]", "防御+50%", "火云剑", "weapon31", 120, 100, 100, 3, 6, 6),
        new("嗷弓", 2, "[射手]", "暴击+5%", "冰霜弓", "weapon15", 140, 120, 20, 5, 5, 5),
        new("西西", 4, "[法师]", "恢复+100%", "暗金法杖", "weapon9", 155, 100, 10, 7, 3, 5),
        new("暗刺", 3, "[刺客]", "移速+10%", "烈焰匕首", "weapon21", 180, 150, 40, 10, 5, 5),
        new("阿杰", 1, "[战士]", "防御+50%", "烈火剑", "weapon3", 130, 110, 80, 5, 5, 8),
        new("阿坤", 2, "[射手]", "攻击频率+10%", "白金弓", "weapon16", 140, 80, 50, 10, 3, 10),
        new("伊木", 4, "[法师]", "攻击频率+10%", "烈焰法杖", "weapon10", 145, 120, 50, 15, 3, 3),
        new("暗徒", 3, "[刺客]", "移速+5%", "绿魔匕首", "weapon23", 190, 150, 40, 10, 2, 2),
        new("萌萌", 4, "[法师]", "暴击率+5%", "紫芒法典", "weapon14", 165, 100, 10, 8, 8, 8),
        new("咩咩", 4, "[法师]", "移速+10%", "烈焰法杖", "weapon11", 165, 120, 10, 15, 0, 0),
        new("困困", 4, "[法师]", "暴击率+5%", "冰霜法杖", "weapon27", 155, 120, 30, 15, 1, 1),
        new("光子", 4, "[法师]", "恢复+100%", "泡泡机", "weapon28", 165, 120, 40, 8, 6, 5),
        new("阿苏", 5, "(全能)", "暴击率+5%", "冰霜盾", "weapon19", 170, 120, 50, 3, 5, 8),
        new("蜻蜓", 5, "(全能)", "恢复+100%", "流星弩", "weapon17", 165, 120, 50, 6, 3, 6),
        new("美娜", 5, "(全能)", "防御+50%", "绿魔法杖", "weapon12", 165, 115, 50, 5, 5, 5),
        new("暗光", 5, "(全能)", "攻击频率+10%", "白骨匕首", "weapon24", 170, 120, 50, 5, 5, 5),
    };

    /// <summary>
    /// Row order is the boss order in the list. Attack rises with each row, while health and
    /// defence never fall. Types run 1 to 5 three times, and the last five rows are all type 1.
    /// </summary>
    private static readonly BossRow[] Bosses =
    {
        new(1, "毒蝎", 175, 600, 50000, 100, 93, 82, 83, 94),
        new(2, "飞蝇", 120, 1000, 60000, 250, 119, 115, 148, 184),
        new(3, "嗜血", 112, 1300, 80000, 400, 167, 149, 132, 137),
        new(4, "水鬼", 143, 2000, 120000, 600, 119, 115, 148, 184),
        new(5, "白熊", 173, 3000, 130000, 800, 113, 101, 107, 106),
        new(1, "鹏袅", 124, 4000, 140000, 900, 122, 152, 192, 157),
        new(2, "魔龙", 99, 5000, 160000, 1000, 193, 195, 198, 179),
        new(3, "畸軋", 110, 6000, 180000, 1200, 190, 184, 171, 160),
        new(4, "魔雾", 73, 6500, 180000, 1300, 133, 95, 148, 79),
        new(5, "鲅吞", 16, 6600, 190000, 1300, 43, 95, 91, 39),
        new(1, "寂魅", 6, 7000, 190000, 1300, 103, 105, 108, 109),
        new(2, "魅绯", 88, 8000, 200000, 1400, 43, 55, 68, 48),
        new(3, "渭冀", 91, 9000, 210000, 1400, 13, 35, 68, 29),
        new(4, "庹偲", 93, 10000, 250000, 1500, 13, 25, 38, 79),
        new(5, "咤庹", 49, 12000, 260000, 1600, 23, 95, 18, 29),
        new(1, "垌凹", 39, 15000, 360000, 1800, 53, 65, 58, 59),
        new(1, "衮捣", 94, 17000, 400000, 1900, 33, 95, 168, 139),
        new(1, "欧古", 88, 18000, 420000, 2000, 23, 165, 51, 159),
        new(1, "星奈", 33, 19000, 440000, 2200, 133, 166, 155, 144),
        new(1, "饕食", 66, 20000, 460000, 2400, 55, 67, 64, 89),
    };
}
