using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Hud;

/// <summary>Entering a battle: the switch from the menu to the battle layer and the per-battle reset.</summary>
public sealed class BattleEntry
{
    private readonly UIManager ui;

    public BattleEntry(UIManager ui) => this.ui = ui;

    /// <summary>Switches from the menu to the battle layer and starts the battle's numbers.</summary>
    public void EnterMap()
    {
        ui.battleUI?.SetActive(true);
        ui.Tabs.HideAllPanels();
        ui.bgUI?.SetActive(false);
        ui.mainUI?.SetActive(false);
        try
        {
            InitBattleData();
            ui.Levels.UpdateBattleUI();
        }
        catch (Exception e)
        {
            Log.Error("### battle start failed: " + e);
        }
    }

    /// <summary>Resets the per-battle values, empties the equipment bar and computes the hero's starting stats.</summary>
    public void InitBattleData()
    {
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### battle start without a save record");
            return;
        }
        BattleSetup.ResetBattleValues(load);
        ui.BattleHud.ClockCarry = 0f;
        BattleEnd.Reset();
        BattleTally.Reset();
        ui.Choices.ClearChoices();
        ui.BattleWidgets.ClearEquipmentBar();
        ui.Levels.PlayerLevelAdd(true);
        BattleSetup.AdoptHeroClass(load);
        PassiveBaseline.Capture(load);
    }
}
