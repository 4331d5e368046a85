using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Guide;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Hud;

/// <summary>Hero levels: the starting stats of a battle, the level check and each level gained in it.</summary>
public sealed class HeroLevels
{
    private readonly UIManager ui;

    public HeroLevels(UIManager ui) => this.ui = ui;

    /// <summary>With <paramref name="isInit"/> the battle's starting stats; otherwise one level gained.</summary>
    public void PlayerLevelAdd(bool isInit)
    {
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### hero level change without a save record");
            return;
        }
        var hero = BattleSetup.FindHeroRecord(load.mainData);
        if (hero == null) return;
        load.battle_playerData = hero;
        if (isInit) StartStats(load, hero);
        else LevelUp(load, hero);
    }

    /// <summary>The level check, then every figure of the battle display, then the hero's life bar.</summary>
    public void UpdateBattleUI()
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        int need = LevelUpRules.ExpToNextLevel(load.battle_playerLevel);
        if (load.battle_playerExp >= need)
        {
            load.battle_playerExp -= need;
            try
            {
                PlayerLevelAdd(false);
            }
            catch (Exception e)
            {
                Log.Error("### level-up failed: " + e.Message);
            }
        }
        ui.BattleWidgets.ShowFigures(load, need);
        ui.HeroBox.ShowHp();
    }

    private void StartStats(LoadManager load, PlayerData hero)
    {
        AddStartingWeapon(load, hero.wuqiPrefab);
        if (LevelUpRules.StartStats(load, hero)) ui.BattleWidgets.ShowScrollCounts();
        ui.HeroBox.ShowHp();
    }

    /// <summary>The hero's starting weapon at level 1; the bar shows its cell first in the row.</summary>
    private static void AddStartingWeapon(LoadManager load, string id)
    {
        Equipment.Add(load.zhuangbeiData, id, EquipmentCatalog.TypeOf(id));
        BattleTally.Gained(id);
    }

    private void LevelUp(LoadManager load, PlayerData hero)
    {
        ClassDrops.AddLevelDrops(load.battle_playerType, ClassDrops.DropList());
        LevelUpRules.AddLevel(load, hero);
        EffectManager.Instantiate?.PropertyZhuangbei();
        // Each level earns one passive-item choice, taken when the player asks for it.
        ui.Choices.PendingChoices++;
        ui.ShowPlayerTitleText("[升级]");
        LevelUpBurst.Play(ui.HeroBox.playerTitle);
        int guide = load.mainData.guideType;
        if (guide < 3 || guide == 9) GuideManager.Instantiate?.BeginGudie();
        ui.HeroBox.ShowHp();
    }
}
