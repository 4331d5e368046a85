namespace Deepgate.Game.Menu;

// Battle side of the UI hub: entering a battle, the per-battle reset and the battle display.
public sealed partial class UIManager
{
    public SceneObject? battleUI;
    public Label? battleLevelText;
    public Slider? battleExpSlider;
    public Label? battleMonsterNumText;
    public Label? battleTimeText;
    public Label? battkeChongwuText;
    public Label? zhuangbeiText;
    public Label? juanzhouText;

    /// <summary>The equipment bar, and the content every weapon cell is placed under.</summary>
    public SceneObject? zhuangbeiPanel, zhuangbeiPanelContent;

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
        for (int i = 0; i < panelList.Count; i++) panelList[i].SetActive(false);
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
        var data = load.mainData;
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
        if (battleLevelText != null) battleLevelText.Text = HudTexts.Level(load.battle_playerLevel);
        if (battleExpSlider != null) battleExpSlider.Value = load.battle_playerExp / (float)need;
        if (battleMonsterNumText != null) battleMonsterNumText.Text = NumberText.Of(load.battle_monsterNumber);
        if (battleTimeText != null) battleTimeText.Text = ClockText.FormatSToHMS(load.battle_time);
        if (battkeChongwuText != null)
            battkeChongwuText.Text = HudTexts.Pet(data.chongwuDataList.Count > 0 ? data.chongwuDataList[0].level : 0);
        if (zhuangbeiText != null)
            zhuangbeiText.Text = HudTexts.Weapons(WeaponTotal(load.zhuangbeiData), load.battle_playerZhuangbeiNumber);
        if (juanzhouText != null) juanzhouText.Text = HudTexts.Scrolls(ScrollTotal(data.talentDataList));
        UpdatePlayerBoxSlider();
    }

    /// <summary>Sum of the equipment levels as the display counts it: never past 99.</summary>
    public static int WeaponTotal(List<ZhuangbeiData> list)
    {
        int total = 0;
        for (int i = 0; i < list.Count; i++) total = Math.Min(99, total + list[i].level);
        return total;
    }

    /// <summary>Sum of the scroll stock as the display counts it: never past 99.</summary>
    public static int ScrollTotal(List<TalentData> list)
    {
        int total = 0;
        for (int i = 0; i < list.Count; i++) total = Math.Min(99, total + list[i].level);
        return total;
    }
}
