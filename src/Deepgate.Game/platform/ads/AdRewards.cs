using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>What each reward kind grants, and the unlocks a video and a coin purchase share.</summary>
public static class AdRewards
{
    public const int StaminaReward = 100;
    public const int RouletteSpins = 3;

    /// <summary>The revive's scroll effect: the flash around the hero with its teleport.</summary>
    public const string ReviveScroll = "2";

    /// <summary>Grants the reward of <see cref="LoadManager.shopType"/> for <see cref="LoadManager.shop_1"/>.</summary>
    public static void Grant(LoadManager load)
    {
        var data = load.mainData;
        var ui = UIManager.Instantiate;
        Log.Info("video reward granted: kind " + load.shopType + ", index " + load.shop_1);
        switch (load.shopType)
        {
            case SDKManager.KindPet:
                UnlockPet(data, load.shop_1);
                break;
            case SDKManager.KindHero:
                UnlockHero(data, load.shop_1);
                break;
            case SDKManager.KindRoulette:
                data.ch_nubmer = RouletteSpins;
                LoadManager.MarkChanged(data);
                // The draws are the record's; with no menu to show the wheel they wait for the daily tab.
                if (ui != null) ui.ShowRoulePanel();
                break;
            case SDKManager.KindStamina:
                if (ui != null) ui.ChangePhNumber(StaminaReward);
                else Log.Error("### stamina reward with no menu: not paid");
                break;
            case SDKManager.KindRevive:
                Revive(load);
                break;
            default:
                Log.Error("### unknown reward kind " + load.shopType + ": nothing granted");
                break;
        }
    }

    /// <summary>Unlocks hero <paramref name="index"/>, selects it and redraws the hero panel; false for no such hero.</summary>
    public static bool UnlockHero(MainData data, int index)
    {
        if (index < 0 || index >= data.playerDataList.Count)
        {
            Log.Error("### hero " + index + " has no record: nothing unlocked");
            return false;
        }
        data.playerDataList[index].islock = 0;
        data.playerNumber = index;
        LoadManager.MarkChanged(data);
        Refresh(UIManager.Instantiate?.playerPanel);
        return true;
    }

    /// <summary>Unlocks pet <paramref name="index"/> and redraws the pet panel; false for no such pet.</summary>
    public static bool UnlockPet(MainData data, int index)
    {
        if (index < 0 || index >= data.chongwuDataList.Count)
        {
            Log.Error("### pet " + index + " has no record: nothing unlocked");
            return false;
        }
        data.chongwuDataList[index].isDone = true;
        LoadManager.MarkChanged(data);
        Refresh(UIManager.Instantiate?.chongwuPanel);
        return true;
    }

    private static void Refresh(SceneObject? panel)
    {
        if (panel == null || panel.IsDestroyQueued) return;
        panel.GetComponent<IPanelRefresh>()?.UpdateUI();
    }

    /// <summary>True while a battle is on screen with its hero on the map.</summary>
    public static bool InBattle()
    {
        var ui = UIManager.Instantiate;
        var map = TilemapManager.Instantiate;
        return ui?.battleUI != null && ui.battleUI.ActiveInHierarchy && map?.player != null && !map.player.IsDestroyed;
    }

    /// <summary>
    /// Back to the battle with full hit points: the flash scroll, and every monster but the boss dies. Only a hero
    /// that fell in the battle on screen can be revived; anywhere else the reward is lost (and logged).
    /// </summary>
    private static void Revive(LoadManager load)
    {
        if (!InBattle() || !load.battle_gameOver || BattleEnd.Ended)
        {
            Log.Warn("### revive reward with no fallen hero in a battle: nothing granted");
            return;
        }
        var ui = UIManager.Instantiate!;
        CloseDefeatScreens(ui);
        load.battle_gameOver = false;
        DefeatPayout.Forgive(load.mainData);
        load.battle_playerHp = load.battle_playerHpMax;
        ui.UpdatePlayerBoxSlider();
        ui.UpdatePlayerBoxCircle(ReviveScroll);
        UIManager.KillAllMonsters();
    }

    /// <summary>
    /// A revive that ended without its reward brings the defeat screen back, so the battle never runs on with the
    /// hero at 0 hit points and the revive can be tried again.
    /// </summary>
    public static void ReopenDefeatIfStillDown()
    {
        var load = LoadManager.Instantiate;
        var ui = UIManager.Instantiate;
        if (load == null || ui == null) return;
        if (!InBattle() || BattleEnd.Ended || !load.battle_gameOver || load.battle_playerHp > 0 || LiveDefeatScreen(ui) != null) return;
        Log.Info("revive ended without its reward: the defeat screen comes back");
        ui.ShowGameOver();
    }

    public static GameOver? LiveDefeatScreen(UIManager ui)
    {
        if (ui.canvas == null) return null;
        var children = ui.canvas.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var o = children[i].Owner;
            if (o.IsDestroyQueued) continue;
            var screen = o.GetComponent<GameOver>();
            if (screen != null) return screen;
        }
        return null;
    }

    private static void CloseDefeatScreens(UIManager ui)
    {
        for (var screen = LiveDefeatScreen(ui); screen != null; screen = LiveDefeatScreen(ui))
            SceneObject.Destroy(screen.Owner);
    }
}
