using System.Globalization;
using Deepgate.Engine.Random;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Roster;

/// <summary>What the hero tab shows of a record and what its buttons do to it: choosing, the re-roll and the unlock price.</summary>
public static class RosterRules
{
    public const string ChooseCaption = "选中";
    public const string LockedCaption = "未解锁";
    public const string FullMessage = "属性已满";
    public const string NoCoinsMessage = "金币不足";
    public const float MessageSeconds = 1.2f;

    public const int ReRollCost = 3000;
    public const int GrowthCap = 100;

    /// <summary>Each growth re-roll draws from −2 inclusive to 4 exclusive.</summary>
    public const int ReRollLow = -2, ReRollHigh = 4;

    public enum ReRollCheck { Locked, Full, NoCoins, Ready }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string EnterCaption(PlayerData hero) => hero.islock == 1 ? LockedCaption : ChooseCaption;

    public static string Title(PlayerData hero) => DisplayName.Of(hero.name) + hero.tedian;

    /// <summary>"初始120 成长+3/级": the level-1 value and the growth per level ("成长-2/级" below 0).</summary>
    public static string StatLine(int initial, int growth) => "初始" + I(initial) + " 成长" + (growth < 0 ? "" : "+") + I(growth) + "/级";

    public static string WeaponLine(PlayerData hero) => "初始武器：" + hero.wuqi;

    public static string BattleLine(PlayerData hero) => "场次" + I(hero.number);

    public static float GrowthBar(int growth) => growth / 100f;

    /// <summary>Battles toward the achievement goal as a fraction; 0 when the goal is 0.</summary>
    public static float BattleProgress(PlayerData hero) => hero.chengjiuNumber == 0 ? 0f : hero.number / (float)hero.chengjiuNumber;

    /// <summary>A re-roll change as shown: "+0", "+3", "-2".</summary>
    public static string Change(int v) => v >= 0 ? "+" + I(v) : I(v);

    /// <summary>Whether a re-roll of the shown hero may go ahead with these coins.</summary>
    public static ReRollCheck CheckReRoll(PlayerData hero, int coins)
    {
        if (hero.islock == 1) return ReRollCheck.Locked;
        if (hero.atk_add == GrowthCap && hero.hp_add == GrowthCap && hero.defense_add == GrowthCap) return ReRollCheck.Full;
        if (coins < ReRollCost) return ReRollCheck.NoCoins;
        return ReRollCheck.Ready;
    }

    /// <summary>The three draws, in order attack, hit points, defence.</summary>
    public static (int Atk, int Hp, int Def) DrawReRoll() =>
        (Rng.Range(ReRollLow, ReRollHigh), Rng.Range(ReRollLow, ReRollHigh), Rng.Range(ReRollLow, ReRollHigh));

    /// <summary>Adds the changes to the growths; nothing rises above 100 and there is no floor.</summary>
    public static void ApplyReRoll(PlayerData hero, int atk, int hp, int def)
    {
        hero.atk_add = Math.Min(GrowthCap, hero.atk_add + atk);
        hero.hp_add = Math.Min(GrowthCap, hero.hp_add + hp);
        hero.defense_add = Math.Min(GrowthCap, hero.defense_add + def);
        LoadManager.MarkChanged(hero);
    }

    /// <summary>
    /// Chooses the hero of the next battle; the battle's class follows it. Re-selecting the current hero (every
    /// showing of the panel does) is no change of the record.
    /// </summary>
    public static void Choose(MainData data, LoadManager? load, int hero)
    {
        if (hero < 0 || hero >= data.playerDataList.Count) return;
        if (data.playerNumber != hero) LoadManager.MarkChanged(data);
        data.playerNumber = hero;
        if (load != null) load.battle_playerType = data.playerDataList[hero].type;
    }
}
