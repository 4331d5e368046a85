using System.Globalization;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Settings;

/// <summary>What the settings tab's presses do to the record, and the texts of the settings and profile popups.</summary>
public static class SetPanelRules
{
    public const string EncyclopediaTitle = "装备图鉴\n";
    public const string FullScreenAdsMessage = "只播全屏视频广告";
    public const string MixedAdsMessage = "混合广告播放";
    public const float MessageSeconds = 1.2f;
    public const int MixedAds = 1, FullScreenAds = 2;

    /// <summary>The volume a switch stands for: off (its mark shown) is 0, on is 1.</summary>
    public static float Volume(bool offMarkShown) => offMarkShown ? 0f : 1f;

    /// <summary>Whether a saved volume shows the off mark: anything but full volume does.</summary>
    public static bool ShowsOffMark(float volume) => volume != 1f;

    /// <summary>The advertising mode and its message when the full-screen-only mark is (now) shown or hidden.</summary>
    public static (int Type, string Message) AdMode(bool markShown) =>
        markShown ? (FullScreenAds, FullScreenAdsMessage) : (MixedAds, MixedAdsMessage);

    /// <summary>The text under the encyclopedia for a message.</summary>
    public static string MessageText(string message) => EncyclopediaTitle + message;

    /// <summary>An encyclopedia cell's message: the item's name and its own description.</summary>
    public static string CellMessage(string name, string description) => name + ":" + description;

    /// <summary>
    /// The profile lines: name, id, unlocked heroes, talent level (whole 0.2 steps of every specialty,
    /// truncated in 32-bit float), scroll count and adventurer level.
    /// </summary>
    public static string ProfileText(MainData data)
    {
        int unlocked = 0;
        foreach (var p in data.playerDataList)
            if (p.islock == 0) unlocked++;
        int talent = 0;
        foreach (var s in data.specialtyDataList)
            talent += (int)(s.level * 5f);
        int scrolls = 0;
        foreach (var t in data.talentDataList)
            scrolls += t.level;
        var c = CultureInfo.InvariantCulture;
        return "名字:" + DisplayName.Of(data.name)
            + "\nid:" + data.id
            + "\n解锁角色:" + unlocked.ToString(c)
            + "\n天赋等级:" + talent.ToString(c)
            + "\n卷轴数量:" + scrolls.ToString(c)
            + "\n冒险等级:" + data.ch_Level.ToString(c);
    }
}
