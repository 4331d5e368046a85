using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Map;
using Deepgate.Game.State;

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
    public const string BossMusic = SoundBank.BattleMusic;
    public const string MazeMusic = SoundBank.MazeMusic;

    /// <summary>Shown when a stage cannot be built; nothing is paid.</summary>
    public const string CannotStartMessage = "关卡无法开启";

    /// <summary>
    /// Takes the stamina and counts the battle; false (the stamina offer shown) when there is too little,
    /// and false without paying when the battle could not start (no hero to place, no map builder, no
    /// template for <paramref name="mapPath"/> when it is given).
    /// </summary>
    public static bool TryPay(string? mapPath = null)
    {
        var ui = UIManager.Instantiate;
        var data = LoadManager.Instantiate?.mainData;
        if (ui == null || data == null)
        {
            Log.Error("### a stage was entered before the menu and the save were ready");
            return false;
        }
        string? problem = StartProblem(data, mapPath);
        if (problem != null)
        {
            Log.Error("### the stage cannot start: " + problem + "; no stamina taken");
            ui.ShowPopupMessage(CannotStartMessage, 1.2f);
            return false;
        }
        if (data.ph < StaminaCost)
        {
            ui.ShowPHPanel();
            return false;
        }
        ui.ChangePhNumber(-StaminaCost);
        var hero = data.playerDataList[data.playerNumber];
        hero.number = RecordRanges.Add(hero.number, 1);
        LoadManager.MarkChanged(data);
        return true;
    }

    /// <summary>Why a battle could not be built now, or null when it can.</summary>
    public static string? StartProblem(MainData data, string? mapPath)
    {
        var map = TilemapManager.Instantiate;
        if (map == null) return "there is no map builder";
        var heroes = data.playerDataList;
        if (heroes == null || data.playerNumber < 0 || data.playerNumber >= heroes.Count || heroes[data.playerNumber] == null)
            return "selected hero " + data.playerNumber + " has no record";
        string heroPath = TilemapManager.HeroFolder + data.playerNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!Resources.Has(heroPath)) return "there is no hero template " + heroPath;
        if (mapPath != null)
        {
            string template = TilemapManager.ParseMapPath(mapPath, map.tileNumber).Template;
            if (!Resources.Has(template)) return "there is no map template " + template;
        }
        return null;
    }

    /// <summary>
    /// Builds the map and hands over to the battle screen (after <see cref="TryPay"/> succeeded). The map list
    /// sets the stage kind before the goal banner; the challenge chooser and the pet trial show the banner
    /// first (<paramref name="bannerFirst"/>).
    /// </summary>
    public static void Begin(string mapPath, int number, int mapType, string goal, string music, bool bannerFirst = false)
    {
        var ui = UIManager.Instantiate;
        var load = LoadManager.Instantiate;
        var map = TilemapManager.Instantiate;
        if (map == null) Log.Error("### no map builder for " + mapPath);
        else map.CreateMap(mapPath, number);
        ui?.EnterMap();
        if (bannerFirst) ui?.ShowPopup_Boss0(goal);
        if (load != null) load.battle_mapType = mapType;
        if (!bannerFirst) ui?.ShowPopup_Boss0(goal);
        AudioManager.Instantiate?.PlayMusic(music, load?.mainData.bgmValue ?? 1f);
    }
}
