using System.Globalization;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Daily;

/// <summary>The adventurer rank: titles, the level check, bought points, and the roulette's prizes and wheel.</summary>
public static class DailyRules
{
    public const int PointsPerLevel = 3000;
    public const int PricePerLevel = 100, PointsBoughtPerLevel = 200;
    public const string VideoMessage = "每日抽取战斗道具";

    /// <summary>The rank titles: a title covers levels from its first level up to the next title's.</summary>
    public static readonly (int First, string Title)[] Titles =
    {
        (1, "冒险者"), (11, "冒险家"), (21, "探险者"), (31, "探险家"), (41, "大师"), (51, "宗师"),
        (61, "人王"), (71, "人皇"), (81, "半神"), (91, "天神"), (101, "神王"), (121, "创世神"),
    };

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The title of rank <paramref name="level"/> and the level within its band.</summary>
    public static (string Title, int Shown) Title(int level)
    {
        int t = 0;
        for (int i = 1; i < Titles.Length; i++)
            if (level >= Titles[i].First) t = i;
        return (Titles[t].Title, level - (Titles[t].First - 1));
    }

    public static string LevelText(int level)
    {
        var (title, shown) = Title(level);
        return title + I(shown) + "级";
    }

    public static long Threshold(int level) => (long)level * PointsPerLevel;

    /// <summary>At most one rank per call: the points for the level are spent and the bonuses follow the new level.</summary>
    public static bool TryLevelUp(MainData data)
    {
        long need = Threshold(data.ch_Level);
        if (data.ch_exp < need || data.ch_Level == int.MaxValue) return false;
        data.ch_exp = (int)(data.ch_exp - need);
        data.ch_Level++;
        RankBonuses.Apply(data);
        LoadManager.MarkChanged(data);
        return true;
    }

    public static string BonusText(MainData d) =>
        "攻击:" + I(d.ch_atk) + "\n防御:" + I(d.ch_defense) + "\n护盾:" + I(d.ch_hp) + "\n恢复:" + I(d.ch_huifu)
        + "\n暴击:" + I(d.ch_baoji) + "\n闪避:" + I(d.ch_shanbi);

    public static float Progress(MainData d) => (float)(d.ch_exp / (double)Threshold(d.ch_Level));

    public static string ProgressText(MainData d) => I(d.ch_exp) + "/" + I(Threshold(d.ch_Level));

    public static string RateText(int level) => "探险值:+" + I((long)level * 10) + "/分钟";

    public static long Price(int level) => (long)level * PricePerLevel;

    public static long PointsBought(int level) => (long)level * PointsBoughtPerLevel;

    public static string PointsText(int level) => "获得" + I(PointsBought(level)) + "探险值";

    /// <summary>Buys points for coins when there are enough; false (nothing changed) otherwise. The caller takes the coins.</summary>
    public static bool CanBuyPoints(MainData d) => d.coin >= Price(d.ch_Level);

    public static void AddPoints(MainData d, long points)
    {
        d.ch_exp = (int)Math.Min(int.MaxValue, d.ch_exp + points);
        LoadManager.MarkChanged(d);
    }

    // ---- the roulette ----

    public const int Segments = 8;
    public const float SegmentDegrees = 45f;
    public const int FreeSpins = 3;
    public const float SpinSeconds = 3.8f;
    public const string AdCaption = "看广告+3";
    public const string TomorrowCaption = "明天再来";
    public const string SpinCaption = "抽奖";
    public const string SpinMusic = SoundBank.SpinMusic;
    public const string MenuMusic = SoundBank.MenuMusic;

    /// <summary>What segment i pays: the message and the amounts.</summary>
    public readonly record struct Prize(string Message, int Red, int Blue, int Purple, int Green, int Coins, int Stamina, int Points);

    public static readonly Prize[] Prizes =
    {
        new("绿宝石+1", 0, 0, 0, 1, 0, 0, 0),
        new("全部获得", 1, 1, 1, 1, 3000, 10, 10000),
        new("探险值+10000", 0, 0, 0, 0, 0, 0, 10000),
        new("体力+10", 0, 0, 0, 0, 0, 10, 0),
        new("金币+3000", 0, 0, 0, 0, 3000, 0, 0),
        new("紫宝石+1", 0, 0, 1, 0, 0, 0, 0),
        new("蓝宝石+1", 0, 1, 0, 0, 0, 0, 0),
        new("红宝石+1", 1, 0, 0, 0, 0, 0, 0),
    };

    /// <summary>Where a spin from angle <paramref name="from"/> ends for a draw a of 1 to 8: four full turns back, then a steps of 45°.</summary>
    public static float EndAngle(float from, int a) => from - SegmentDegrees * a - 1440f;

    public static float Normalize(float z)
    {
        z %= 360f;
        return z < 0f ? z + 360f : z;
    }

    /// <summary>The segment an angle points at; from 337.5° on that is segment 0 again.</summary>
    public static int SegmentAt(float z) => (int)(Normalize(z) + 22.5f) / (int)SegmentDegrees % Segments;

    /// <summary>The spin button's first line and the count shown for <paramref name="spins"/> spins left.</summary>
    public static (string? Caption, string Count) SpinTexts(int spins)
    {
        string? caption = spins <= 0 ? AdCaption : SpinCaption;
        if (spins < -5) caption = TomorrowCaption;
        return (caption, "(可转" + I(Math.Max(0, spins)) + "次)");
    }

    /// <summary>Pays the gem and point parts of a prize; coins and stamina go through the menu's counters.</summary>
    public static void PayRecord(MainData d, in Prize p)
    {
        d.redGem = RecordRanges.Add(d.redGem, p.Red);
        d.blueGem = RecordRanges.Add(d.blueGem, p.Blue);
        d.purpleGem = RecordRanges.Add(d.purpleGem, p.Purple);
        d.greenGem = RecordRanges.Add(d.greenGem, p.Green);
        d.ch_exp = RecordRanges.Add(d.ch_exp, p.Points);
        LoadManager.MarkChanged(d);
    }
}
