using System.Globalization;
using Deepgate.Game.Menu.Specialty;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Exchange;

/// <summary>The gem exchange, the battle-count achievement and the redeem codes: what each press does to the record.</summary>
public static class ExchangeRules
{
    public const int CoinsPerGem = 1000;

    public const string AchievementReady = "升级";
    public const string AchievementPending = "未完成";
    public const string NotEnoughBattles = "战斗次数不足";
    public const int AchievementStep = 10;
    public const int AchievementBonus = 20;

    public const string CodeUsed = "兑换码已使用";
    public const string CodeInvalid = "兑换码无效";
    public const float CodeInvalidSeconds = 10f;
    public const float MessageSeconds = 1.2f;

    /// <summary>Takes one gem of the colour for <see cref="CoinsPerGem"/> coins; false (nothing changes) with none.</summary>
    public static bool ExchangeGem(MainData data, string gem) => SpecialtyRules.TakeGem(data, gem);

    public static string AchievementMessage(PlayerData hero) =>
        "战斗次数:" + hero.number.ToString(CultureInfo.InvariantCulture) + "/" + hero.chengjiuNumber.ToString(CultureInfo.InvariantCulture)
        + "\n(完成奖励三维属性+20)";

    public static string AchievementCaption(PlayerData hero) =>
        hero.number < hero.chengjiuNumber ? AchievementPending : AchievementReady;

    /// <summary>Pays one achievement step: +20 base attack, hit points and defence; the goal moves on by 10 battles.</summary>
    public static void PayAchievement(PlayerData hero)
    {
        hero.chengjiuNumber += AchievementStep;
        hero.atk += AchievementBonus;
        hero.hp += AchievementBonus;
        hero.defense += AchievementBonus;
        LoadManager.MarkChanged(hero);
    }

    /// <summary>Coins a code pays by its text: personal "pj" codes, then "bc" codes, then the fixed ones.</summary>
    public static int CodeCoins(string code)
    {
        if (code.Contains("pj", StringComparison.Ordinal)) return 400000;
        if (code.Contains("bc", StringComparison.Ordinal)) return 2600000;
        return 20000;
    }

    public static string CoinsMessage(int coins) => "金币+" + coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a redeem press found; <see cref="Coins"/> is what it pays (0 unless a fresh code matched).</summary>
    public readonly record struct RedeemResult(string Message, float Seconds, int Coins);

    /// <summary>
    /// Looks the typed text up in the ledger (exact, case-sensitive, untrimmed) and marks the first matching
    /// code used. One press settles one entry, even should a ledger hold a code twice.
    /// </summary>
    public static RedeemResult Redeem(List<CDKeyData> ledger, string typed)
    {
        for (int i = 0; i < ledger.Count; i++)
        {
            var record = ledger[i];
            if (!string.Equals(record.name, typed, StringComparison.Ordinal)) continue;
            if (record.isUse) return new RedeemResult(CodeUsed, MessageSeconds, 0);
            int coins = CodeCoins(record.name);
            record.isUse = true;
            return new RedeemResult(CoinsMessage(coins), MessageSeconds, coins);
        }
        return new RedeemResult(CodeInvalid, CodeInvalidSeconds, 0);
    }
}
