using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>The per-battle values a battle starts from, and the hero record it is fought with.</summary>
public static class BattleSetup
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>The battle numbers every battle starts from, and an empty equipment record.</summary>
    public static void ResetBattleValues(LoadManager load)
    {
        load.battle_playerCoin = 0;
        load.battle_monsterNumber = 0;
        load.battle_gameOver = false;
        load.battle_mapLevel = 1;
        load.battle_time = 300f;
        load.battle_playerLevel = 1;
        load.battle_playerExp = 0;
        load.battle_playerAtkSpeed = 2f;
        load.zhuangbeiData = new List<ZhuangbeiData>();
    }

    /// <summary>The class follows the hero in play, so drops and weaknesses are right even when the roster was never opened.</summary>
    public static void AdoptHeroClass(LoadManager load)
    {
        if (load.battle_playerData != null) load.battle_playerType = load.battle_playerData.type;
    }

    /// <summary>The record of the hero in play, found by the hero object's name (its hero number).</summary>
    public static PlayerData? FindHeroRecord(MainData data)
    {
        var list = data.playerDataList;
        var hero = TilemapManager.Instantiate?.player;
        string? name = hero == null || hero.IsDestroyed ? null : hero.Name;
        if (name != null
            && int.TryParse(name.Replace(CloneSuffix, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            && n >= 0 && n < list.Count)
            return list[n];
        // Without a readable hero object the selected hero is the best guess; the battle still starts.
        int k = data.playerNumber;
        Log.Error("### hero object '" + (name ?? "none") + "' names no hero record; using hero " + k);
        return k >= 0 && k < list.Count ? list[k] : null;
    }
}
