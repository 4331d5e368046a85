namespace Deepgate.Game.Menu;

/// <summary>
/// Starting a battle from the menu: pay the stamina, count the battle on the selected hero, build the map,
/// switch to the battle screen, show the goal banner and start the stage music.
/// </summary>
public static class StageEntry
{
    public const int StaminaCost = 10;
    public const string BossGoal = "任务目标:击败Boss";
    public const string MazeGoal = "任务目标:找到出口";
    public const string BossMusic = "Music/m2";
    public const string MazeMusic = "Music/m3";

    /// <summary>Takes the stamina and counts the battle; false (the stamina offer shown) when there is too little.</summary>
    public static bool TryPay()
    {
        var ui = UIManager.Instantiate;
        var data = LoadManager.Instantiate?.mainData;
        if (ui == null || data == null)
        {
            Log.Error("### a stage was entered before the menu and the save were ready");
            return false;
        }
        if (data.ph < StaminaCost)
        {
            ui.ShowPHPanel();
            return false;
        }
        ui.ChangePhNumber(-StaminaCost);
        if (data.playerNumber >= 0 && data.playerNumber < data.playerDataList.Count)
            data.playerDataList[data.playerNumber].number++;
        else
            Log.Error("### selected hero " + data.playerNumber + " has no record");
        return true;
    }

    /// <summary>Builds the map and hands over to the battle screen (after <see cref="TryPay"/> succeeded).</summary>
    public static void Begin(string mapPath, int number, int mapType, string goal, string music)
    {
        var ui = UIManager.Instantiate;
        var load = LoadManager.Instantiate;
        var map = TilemapManager.Instantiate;
        if (map == null) Log.Error("### no map builder for " + mapPath);
        else map.CreateMap(mapPath, number);
        ui?.EnterMap();
        if (load != null) load.battle_mapType = mapType;
        ui?.ShowPopup_Boss0(goal);
        AudioManager.Instantiate?.PlayMusic(music, load?.mainData.bgmValue ?? 1f);
    }
}
