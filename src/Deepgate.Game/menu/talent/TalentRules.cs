using System.Globalization;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Talent;

/// <summary>The scroll shop's prices, texts and what a purchase does to the stock.</summary>
public static class TalentRules
{
    /// <summary>The scroll kinds a battle can use, and so the shop sells.</summary>
    public const int KindCount = 7;

    public const string BuyCaption = "购买";
    public const string OwnedPrefix = "已获得";
    public const string NoCoinsMessage = "金币不足";
    public const float MessageSeconds = 1.2f;

    /// <summary>Kind n costs n × 100 + 2000 coins.</summary>
    public static int Price(int kind) => kind * 100 + 2000;

    public static string OwnedText(int count) => OwnedPrefix + count.ToString(CultureInfo.InvariantCulture);

    public static string PriceText(int kind) => Price(kind).ToString(CultureInfo.InvariantCulture);

    public enum BuyResult { Bought, NoCoins, NoKind }

    /// <summary>Whether kind <paramref name="kind"/> may be bought with these coins; exactly the price is enough.</summary>
    public static BuyResult Check(MainData data, int kind)
    {
        if (kind < 0 || kind >= data.talentDataList.Count) return BuyResult.NoKind;
        return data.coin < Price(kind) ? BuyResult.NoCoins : BuyResult.Bought;
    }

    /// <summary>One more scroll of the kind in stock (the coins are taken by the caller, through the counter).</summary>
    public static void AddScroll(MainData data, int kind)
    {
        data.talentDataList[kind].level = RecordRanges.Add(data.talentDataList[kind].level, 1);
        LoadManager.MarkChanged(data);
    }
}
