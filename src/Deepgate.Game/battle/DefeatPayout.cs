using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>
/// What a defeat pays (the coins picked up plus 200, 3 experience per kill) is owed from the moment the
/// defeat screen opens, and kept in the record, saved at the end of that frame. It is paid exactly once: when the
/// player leaves the screen, at the quit-time save if the game closes with it up, or at the next start after
/// the game was killed. A revive undoes the defeat, so nothing is owed after it; the battle's next defeat
/// owes the whole battle again.
/// </summary>
public static class DefeatPayout
{
    public const int ConsolationCoins = 200;
    public const int ExpPerKill = 3;

    public static bool IsOwed(MainData data) => data.defeatCoin > 0 || data.defeatExp > 0;

    /// <summary>The defeat screen opened: its payment is owed from now on.</summary>
    public static void Owe(LoadManager load)
    {
        var data = load.mainData;
        data.defeatCoin = RecordRanges.Add(Math.Max(0, load.battle_playerCoin), ConsolationCoins);
        data.defeatExp = RecordRanges.Add(0, Math.Max(0, load.battle_monsterNumber) * ExpPerKill);
        LoadManager.MarkChanged(data);
    }

    /// <summary>The defeat was undone, or the battle ended another way that pays for itself: nothing owed.</summary>
    public static void Forgive(MainData data)
    {
        bool owed = IsOwed(data);
        data.defeatCoin = 0;
        data.defeatExp = 0;
        if (owed) LoadManager.MarkChanged(data);
    }

    /// <summary>
    /// Pays what is owed and clears it: coins through the title-bar counter when there is a menu, else straight
    /// into the record. False when nothing was owed. A payment outside the defeat screen is logged with <paramref name="when"/>.
    /// </summary>
    public static bool Pay(MainData data, UIManager? ui, string? when = null)
    {
        if (!IsOwed(data)) return false;
        int coin = Math.Max(0, data.defeatCoin), exp = Math.Max(0, data.defeatExp);
        Forgive(data);
        if (ui != null) ui.ChangeCoinNumber(coin);
        else data.coin = RecordRanges.Add(data.coin, coin);
        data.ch_exp = RecordRanges.Add(data.ch_exp, exp);
        if (when != null) Log.Info("defeat paid " + when + ": " + coin + " coins, " + exp + " experience");
        return true;
    }
}
