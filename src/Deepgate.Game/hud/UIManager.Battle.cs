namespace Deepgate.Game.Menu;

// Battle side of the UI hub: entering a battle, the per-battle reset and the battle display.
public sealed partial class UIManager
{
    /// <summary>The battle layer's widgets; the properties below are the names the game and its tests use.</summary>
    public BattleHudWidgets BattleWidgets { get; } = new();

    public SceneObject? battleUI { get => BattleWidgets.battleUI; set => BattleWidgets.battleUI = value; }
    public Label? battleLevelText { get => BattleWidgets.battleLevelText; set => BattleWidgets.battleLevelText = value; }
    public Slider? battleExpSlider { get => BattleWidgets.battleExpSlider; set => BattleWidgets.battleExpSlider = value; }
    public Label? battleMonsterNumText { get => BattleWidgets.battleMonsterNumText; set => BattleWidgets.battleMonsterNumText = value; }
    public Label? battleTimeText { get => BattleWidgets.battleTimeText; set => BattleWidgets.battleTimeText = value; }
    public Label? battkeChongwuText { get => BattleWidgets.battkeChongwuText; set => BattleWidgets.battkeChongwuText = value; }
    public Label? zhuangbeiText { get => BattleWidgets.zhuangbeiText; set => BattleWidgets.zhuangbeiText = value; }
    public Label? juanzhouText { get => BattleWidgets.juanzhouText; set => BattleWidgets.juanzhouText = value; }
    public SceneObject? zhuangbeiPanel { get => BattleWidgets.zhuangbeiPanel; set => BattleWidgets.zhuangbeiPanel = value; }
    public SceneObject? zhuangbeiPanelContent { get => BattleWidgets.zhuangbeiPanelContent; set => BattleWidgets.zhuangbeiPanelContent = value; }

    /// <summary>Seconds accumulated toward the next battle second.</summary>
    public float battleTempTime
    {
        get => BattleHud.ClockCarry;
        set => BattleHud.ClockCarry = value;
    }

    public const string ZhuangbeiCellPath = EquipmentCatalog.CellPathPrefix;

    /// <summary>Switches from the menu to the battle layer and starts the battle's numbers.</summary>
    public void EnterMap()
    {
        battleUI?.SetActive(true);
        Tabs.HideAllPanels();
        bgUI?.SetActive(false);
        mainUI?.SetActive(false);
        try
        {
            InitBattleData();
            UpdateBattleUI();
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
        battleTempTime = 0f;
        BattleEnd.Reset();
        ClearChoices();
        ClearEquipmentBar();
        PlayerLevelAdd(true);
        BattleSetup.AdoptHeroClass(load);
        PassiveBaseline.Capture(load);
    }

    /// <summary>The content the weapon cells live under (the bar's own, should the field not be wired).</summary>
    public SceneObject? EquipmentContent => zhuangbeiPanelContent ?? ZhuangbeiPanel.Instantiate?.content;

    private void ClearEquipmentBar()
    {
        var content = EquipmentContent;
        if (content == null)
        {
            Log.Error("### no equipment bar to clear");
            return;
        }
        content.Transform.DestroyChildren();
        // The bar only ever widens while cells are added; a fresh battle starts narrow again.
        if (content.Transform is RectTransform rt) rt.OffsetMax = new Vector2(0f, rt.OffsetMax.Y);
    }

    /// <summary>Experience needed at a level to reach the next one.</summary>
    public static int ExpToNextLevel(int level) => LevelUpRules.ExpToNextLevel(level);

    /// <summary>The level check, then every figure of the battle display, then the hero's life bar.</summary>
    public void UpdateBattleUI()
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        int need = ExpToNextLevel(load.battle_playerLevel);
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
        BattleWidgets.ShowFigures(load, need);
        UpdatePlayerBoxSlider();
    }

    /// <summary>Sum of the equipment levels as the display counts it: never past 99.</summary>
    public static int WeaponTotal(List<ZhuangbeiData> list) => HudTotals.WeaponTotal(list);

    /// <summary>Sum of the scroll stock as the display counts it: never past 99.</summary>
    public static int ScrollTotal(List<TalentData> list) => HudTotals.ScrollTotal(list);
}
