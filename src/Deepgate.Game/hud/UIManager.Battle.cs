using System.Globalization;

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
    public float battleTempTime;

    public const string ZhuangbeiCellPath = EquipmentCatalog.CellPathPrefix;

    // The hero box's parts, found again whenever the map builds a new box.
    private UIFollow? playerBoxFollow;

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
        load.battle_playerCoin = 0;
        load.battle_monsterNumber = 0;
        load.battle_gameOver = false;
        load.battle_mapLevel = 1;
        load.battle_time = 300f;
        load.battle_playerLevel = 1;
        load.battle_playerExp = 0;
        load.battle_playerAtkSpeed = 2f;
        load.zhuangbeiData = new List<ZhuangbeiData>();
        battleTempTime = 0f;
        ClearEquipmentBar();
        PlayerLevelAdd(true);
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
    public static int ExpToNextLevel(int level) => level * level * 4 + 30;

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
            PlayerLevelAdd(false);
        }
        var c = CultureInfo.InvariantCulture;
        if (battleLevelText != null) battleLevelText.Text = "等级" + load.battle_playerLevel.ToString(c);
        if (battleExpSlider != null) battleExpSlider.Value = load.battle_playerExp / (float)need;
        if (battleMonsterNumText != null) battleMonsterNumText.Text = load.battle_monsterNumber.ToString(c);
        if (battleTimeText != null) battleTimeText.Text = ClockText.FormatSToHMS(load.battle_time);
        if (battkeChongwuText != null)
            battkeChongwuText.Text = "萌宠" + (data.chongwuDataList.Count > 0 ? data.chongwuDataList[0].level : 0).ToString(c);
        if (zhuangbeiText != null)
            zhuangbeiText.Text = WeaponTotal(load.zhuangbeiData).ToString(c) + "/" + load.battle_playerZhuangbeiNumber.ToString(c);
        if (juanzhouText != null) juanzhouText.Text = ScrollTotal(data.talentDataList).ToString(c) + "/100";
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

    /// <summary>Shows the hero's hit points on its floating box: the bar's fill and the number.</summary>
    public void UpdatePlayerBoxSlider()
    {
        var load = LoadManager.Instantiate;
        var follow = PlayerBoxFollow();
        if (load == null || follow == null) return;
        int hp = load.battle_playerHp, max = load.battle_playerHpMax;
        if (follow.slider != null) follow.slider.Value = max > 0 ? hp / (float)max : 0f;
        if (follow.hp != null) follow.hp.Text = hp.ToString(CultureInfo.InvariantCulture);
    }

    private UIFollow? PlayerBoxFollow()
    {
        var box = TilemapManager.Instantiate?.playerUIFollow;
        if (box == null || box.IsDestroyed) box = SceneObject.Find("Canvas/PlayerBox");
        if (box == null)
        {
            playerBoxFollow = null;
            return null;
        }
        if (playerBoxFollow == null || !playerBoxFollow.IsAlive || playerBoxFollow.Owner != box)
            playerBoxFollow = box.GetComponent<UIFollow>();
        return playerBoxFollow;
    }

    /// <summary>A short title over the hero.</summary>
    public void ShowPlayerTitleText(string s)
    {
        // The title line of the hero box comes with the rest of the battle display.
        Log.Info("hero title: " + s);
    }

    /// <summary>Redraws the scroll counts of the scroll list.</summary>
    public void UpdateJuanzhouPanel()
    {
        // The scroll list is not built yet; the HUD total is redrawn by the next display refresh.
    }
}
