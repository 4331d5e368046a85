using System.Globalization;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Specialty;

/// <summary>The specialties' gem colours, texts, locks and the upgrade step.</summary>
public static class SpecialtyRules
{
    public const string UpgradeCaption = "升级";
    public const string LockedCaption = "未解锁";
    public const string MaxCaption = "满级";
    public const string NoGemsMessage = "宝石不足";
    public const float Step = 0.2f;

    /// <summary>The specialties that have a text and a cell on the tab.</summary>
    public const int ShownCount = 21;

    public const string Red = "redGem", Blue = "blueGem", Purple = "purpleGem", Green = "greenGem";

    /// <summary>The gem field a step of specialty <paramref name="k"/> costs: by k mod 4, 1 red, 2 blue, 3 purple, 0 green.</summary>
    public static string Gem(int k) => (k % 4) switch { 1 => Red, 2 => Blue, 3 => Purple, _ => Green };

    public static string CostText(int k) => (k % 4) switch
    {
        1 => "升级消耗1个红宝石",
        2 => "升级消耗1个蓝宝石",
        3 => "升级消耗1个紫宝石",
        _ => "升级消耗1个绿宝石",
    };

    // Numbers in the general short form with 7 significant digits, so 0.6 × 50 reads "30".
    private static string G(float v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>What specialty <paramref name="k"/> gives at level <paramref name="v"/>; empty for a number without a text.</summary>
    public static string Message(int k, float v) => k switch
    {
        0 => "武器携带数量+" + G(v * 50f),
        1 => "战士伤害+" + G(v * 20f) + "%",
        2 => "射手伤害+" + G(v * 20f) + "%",
        3 => "法师伤害+" + G(v * 20f) + "%",
        4 => "刺客伤害+" + G(v * 20f) + "%",
        5 => "回复效果+" + G(v * 20f) + "%",
        6 => "暴击率+" + G(v * 5f) + "%",
        7 => "攻击范围+" + (v * 0.2f).ToString("F2", CultureInfo.InvariantCulture),
        8 => "闪避率+" + G(v * 5f) + "%",
        9 => "战士移动速度+" + G(v * 20f) + "%",
        10 => "射手移动速度+" + G(v * 20f) + "%",
        11 => "法师移动速度+" + G(v * 20f) + "%",
        12 => "刺客移动速度+" + G(v * 20f) + "%",
        13 => "防御加强+" + G(v * 20f) + "%",
        14 => "护盾加强+" + G(v * 20f) + "%",
        15 => "攻击加强+" + G(v * 20f) + "%",
        16 => "初始等级提升+" + G(v * 5f),
        17 => "战士进入地图时,奖励卷轴[撼地]:0~" + G(v * 5f),
        18 => "射手进入地图时,奖励卷轴[回复]:0~" + G(v * 5f),
        19 => "法师进入地图时,奖励卷轴[闪现]:0~" + G(v * 5f),
        20 => "刺客进入地图时,奖励卷轴[穿墙]:0~" + G(v * 5f),
        _ => "",
    };

    /// <summary>The text the tab opens with, for specialty 0.</summary>
    public static string OpeningMessage(float v0) => "携带武器最大+" + G(v0 * 50f);

    /// <summary>Steps taken out of five, as a cell's bar reads it: "3/5".</summary>
    public static string StepsText(float v) => G(v * 5f) + "/5";

    private static float Level(List<SpecialtyData> list, int k) => k >= 0 && k < list.Count ? list[k].level : 0f;

    /// <summary>
    /// The upgrade caption of specialty <paramref name="k"/>: specialty 0 opens 1 to 20, above 20 each needs the
    /// one four before it; a specialty at level 1 is full whatever its lock.
    /// </summary>
    public static string Caption(List<SpecialtyData> list, int k)
    {
        string caption;
        if (k == 0) caption = UpgradeCaption;
        else if (k <= 20) caption = Level(list, 0) > 0f ? UpgradeCaption : LockedCaption;
        else caption = Level(list, k - 4) > 0f ? UpgradeCaption : LockedCaption;
        return Level(list, k) >= 1f ? MaxCaption : caption;
    }

    public static int Gems(MainData data, string gem) => gem switch
    {
        Red => data.redGem,
        Blue => data.blueGem,
        Purple => data.purpleGem,
        _ => data.greenGem,
    };

    /// <summary>Takes one gem of a colour; false (nothing taken) when there is none.</summary>
    public static bool TakeGem(MainData data, string gem)
    {
        if (Gems(data, gem) <= 0) return false;
        switch (gem)
        {
            case Red: data.redGem--; break;
            case Blue: data.blueGem--; break;
            case Purple: data.purpleGem--; break;
            default: data.greenGem--; break;
        }
        LoadManager.MarkChanged(data);
        return true;
    }

    public enum UpgradeResult { Raised, NoGems, Refused }

    /// <summary>
    /// One upgrade press on specialty <paramref name="k"/>: decided by the specialty's own caption (never by a
    /// stale one), it takes one gem of its colour and adds a step.
    /// </summary>
    public static UpgradeResult Upgrade(MainData data, int k)
    {
        var list = data.specialtyDataList;
        if (k < 0 || k >= list.Count || Caption(list, k) != UpgradeCaption || list[k].level >= 1f) return UpgradeResult.Refused;
        if (!TakeGem(data, Gem(k))) return UpgradeResult.NoGems;
        list[k].level += Step;
        LoadManager.MarkChanged(data);
        return UpgradeResult.Raised;
    }
}
