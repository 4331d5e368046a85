namespace Deepgate.Game.Menu;

// Hero levels: the starting stats of a battle and each level gained in it.
public sealed partial class UIManager
{
    /// <summary>Hero classes as the records store them.</summary>
    public const int Warrior = ClassDrops.Warrior, Archer = ClassDrops.Archer, Assassin = ClassDrops.Assassin, Mage = ClassDrops.Mage;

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

    private void StartStats(LoadManager load, PlayerData hero)
    {
        AddStartingWeapon(load, hero.wuqiPrefab);
        if (LevelUpRules.StartStats(load, hero)) UpdateJuanzhouPanel();
        UpdatePlayerBoxSlider();
    }

    /// <summary>The hero's starting weapon: its record at level 1 and its cell at the start of the bar.</summary>
    private void AddStartingWeapon(LoadManager load, string id)
    {
        var record = new ZhuangbeiData { name = id, level = 1 };
        var content = EquipmentContent;
        var cell = content == null ? null : Resources.Instantiate(ZhuangbeiCellPath + id, content.Transform);
        if (content == null) Log.Error("### no equipment bar for the starting weapon " + id);
        if (cell != null)
        {
            cell.Name = id;
            var t = cell.Transform;
            var label = t.ChildCount > 1 ? t.GetChild(1).Owner.GetComponent<Label>() : null;
            if (label != null) label.Text = "1";
            t.LocalScale = Vector3.One;
            record.type = cell.GetComponent<JZData>()?.type ?? 0;
            var bar = ZhuangbeiPanel.Instantiate ?? zhuangbeiPanel?.GetComponent<ZhuangbeiPanel>();
            bar?.AddListener(cell);
        }
        load.zhuangbeiData.Add(record);
    }

    private void LevelUp(LoadManager load, PlayerData hero)
    {
        ClassDrops.AddLevelDrops(load.battle_playerType, ClassDrops.DropList());
        LevelUpRules.AddLevel(load, hero);
        ApplyPassiveItems();
        // Each level earns one passive-item choice, taken when the player asks for it.
        PendingChoices++;
        ShowPlayerTitleText("[升级]");
        LevelUpBurst.Play(playerTitle);
        int guide = load.mainData.guideType;
        if (guide < 3 || guide == 9) GuideManager.Instantiate?.BeginGudie();
        UpdatePlayerBoxSlider();
    }

    /// <summary>Level-up choices earned and not yet asked for; the battle's choice button shows them.</summary>
    public int PendingChoices;

    /// <summary>Queues one choice panel per pending choice; the first opens now, the rest follow one by one.</summary>
    public void ShowPendingChoices()
    {
        int n = PendingChoices;
        PendingChoices = 0;
        for (int i = 0; i < n; i++) ShowUpPanel();
    }

    /// <summary>The battle is torn down: no choice is pending or queued, and open choice panels go.</summary>
    public void ClearChoices()
    {
        PendingChoices = 0;
        ShowUpPanelNumber = 0;
        UpPanel.DestroyAll(canvas);
    }

    private static void ApplyPassiveItems()
    {
        EffectManager.Instantiate?.PropertyZhuangbei();
    }
}
