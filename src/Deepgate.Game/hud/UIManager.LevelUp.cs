using System.Globalization;

namespace Deepgate.Game.Menu;

// Hero levels: the starting stats of a battle and each level gained in it.
public sealed partial class UIManager
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>Hero classes as the records store them.</summary>
    public const int Warrior = 1, Archer = 2, Assassin = 3, Mage = 4;

    // Weapon ids a level-up adds to the drop list, by class; draws pick the k-th id, k from 1.
    private static readonly string[] WarriorDrops = Ids(1, 2, 3, 4, 5, 19, 20);
    private static readonly string[] ArcherDrops = Ids(5, 6, 8, 15, 16, 17, 18);
    private static readonly string[] AssassinDrops = Ids(7, 21, 22, 23, 24, 25, 26, 30);
    private static readonly string[] MageDrops = Ids(9, 10, 11, 12, 13, 14, 27, 28, 29);
    private static readonly string[] AnyDrops = Ids(Enumerable.Range(1, 30).ToArray());

    private static string[] Ids(params int[] numbers) =>
        numbers.Select(n => "weapon" + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>With <paramref name="isInit"/> the battle's starting stats; otherwise one level gained.</summary>
    public void PlayerLevelAdd(bool isInit)
    {
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### hero level change without a save record");
            return;
        }
        var hero = FindHeroRecord(load.mainData);
        if (hero == null) return;
        load.battle_playerData = hero;
        if (isInit) StartStats(load, hero);
        else LevelUp(load, hero);
    }

    /// <summary>The record of the hero in play, found by the hero object's name (its hero number).</summary>
    private static PlayerData? FindHeroRecord(MainData data)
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

    private void StartStats(LoadManager load, PlayerData hero)
    {
        var data = load.mainData;
        AddStartingWeapon(load, hero.wuqiPrefab);

        var specialties = data.specialtyDataList;
        float startLevel = specialties.Count > 16 ? specialties[16].level : 0f;
        load.battle_playerLevel = (int)(startLevel * 5f) + 1;
        int l = load.battle_playerLevel - 1;
        load.battle_playerAtk = hero.atk + data.ch_atk + hero.atk_add * l;
        load.battle_playerDefense = hero.defense + hero.defense_add * l + data.ch_defense;
        load.battle_playerHp = load.battle_playerHpMax = hero.hp + hero.hp_add * l + data.ch_hp;
        load.battle_playerMoveSpeed = hero.speed;
        load.battle_playerRevert = data.ch_huifu + 5;
        load.battle_playerCrit = data.ch_baoji * 0.001f + 0.05f;
        load.battle_playerDod = data.ch_shanbi * 0.001f + 0.05f;

        for (int i = 0; i < specialties.Count; i++) ApplySpecialty(load, hero, i, specialties[i].level);
        ApplyTrait(load, hero.tianfu);
        var pets = data.chongwuDataList;
        for (int i = 0; i < pets.Count; i++) load.battle_playerAtk += pets[i].level;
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

    private static bool Is(PlayerData hero, int cls) => hero.type == cls;

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>One specialty's battle-start effect; <paramref name="v"/> is its level.</summary>
    private void ApplySpecialty(LoadManager load, PlayerData hero, int i, float v)
    {
        float factor = 1f + 0.2f * v;
        switch (i)
        {
            case 0:
                load.battle_playerZhuangbeiNumber = (int)(v * 50f) + 50;
                var drops = DropList();
                if (drops != null)
                    for (int k = 0; k < 4; k++) drops.Add(hero.wuqiPrefab);
                break;
            case 1 when Is(hero, Warrior):
            case 2 when Is(hero, Archer):
            case 3 when Is(hero, Mage):
            case 4 when Is(hero, Assassin):
            case 15:
                load.battle_playerAtk = (int)(load.battle_playerAtk * factor);
                if (i == 15) Log.Info("###攻击加强:" + F(factor));
                break;
            case 5:
                load.battle_playerRevert = (int)(factor * load.battle_playerRevert);
                break;
            case 6:
                load.battle_playerCrit += 0.05f * v;
                break;
            case 7:
                load.battle_playerAtkRange += 0.2f * v;
                break;
            case 8:
                load.battle_playerDod += 0.05f * v;
                break;
            case 9 when Is(hero, Warrior):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###战士移动速度:" + F(factor));
                break;
            case 10 when Is(hero, Archer):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###射手移动速度:" + F(factor));
                break;
            case 11 when Is(hero, Mage):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###法师移动速度:" + F(factor));
                break;
            case 12 when Is(hero, Assassin):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###刺客移动速度:" + F(factor));
                break;
            case 13:
                load.battle_playerDefense = (int)(load.battle_playerDefense * factor);
                Log.Info("###防御加强:" + F(factor));
                break;
            case 14:
                load.battle_playerHp = load.battle_playerHpMax = (int)(load.battle_playerHpMax * factor);
                Log.Info("###护盾加强:" + F(factor));
                break;
            case 17 when Is(hero, Warrior):
                Log.Info("###战士进入地图时,奖励卷轴[撼地]:0~" + GiveScrolls(load.mainData, 2, v).ToString(CultureInfo.InvariantCulture));
                break;
            case 18 when Is(hero, Archer):
                GiveScrolls(load.mainData, 0, v);
                Log.Info("###射手进入地图时,奖励卷轴[回复]:0~" + F(5f * v));
                break;
            case 19 when Is(hero, Mage):
                GiveScrolls(load.mainData, 1, v);
                Log.Info("###法师进入地图时,奖励卷轴[闪现]:0~" + F(5f * v));
                break;
        }
    }

    /// <summary>Adds 1 to trunc(5v) scrolls of a kind to the saved stock (the draw gives 1 on an empty range).</summary>
    private int GiveScrolls(MainData data, int kind, float v)
    {
        int n = Rng.Range(1, (int)(5f * v) + 1);
        if (kind < data.talentDataList.Count) data.talentDataList[kind].level += n;
        else Log.Error("### no scroll stock of kind " + kind);
        UpdateJuanzhouPanel();
        return n;
    }

    private static void ApplyTrait(LoadManager load, string tianfu)
    {
        switch (tianfu)
        {
            case "防御+50%": load.battle_playerDefense = (int)(load.battle_playerDefense * 1.5f); break;
            case "暴击+5%": load.battle_playerCrit += 0.05f; break;
            case "移速+10%": load.battle_playerMoveSpeed *= 1.1f; break;
            case "恢复+100%": load.battle_playerRevert *= 2; break;
            case "攻击频率+10%": load.battle_playerAtkSpeed *= 1.1f; break;
        }
    }

    /// <summary>The battle's weapon drop list on the hero driver (made when missing).</summary>
    private static List<string>? DropList()
    {
        var hero = PlayerManager.Instantiate;
        if (hero == null)
        {
            Log.Error("### no hero driver for the weapon drop list");
            return null;
        }
        return hero.zhuangbeiList ??= new List<string>();
    }

    private void LevelUp(LoadManager load, PlayerData hero)
    {
        AddLevelDrops(load.battle_playerType);
        load.battle_playerLevel += 1;
        load.battle_playerAtk += hero.atk_add;
        load.battle_playerDefense += hero.defense_add;
        load.battle_playerHpMax += hero.hp_add;
        ApplyPassiveItems();
        // Each level earns one passive-item choice, taken when the player asks for it.
        PendingChoices++;
        ShowPlayerTitleText("[升级]");
        LevelUpBurst.Play(playerTitle);
        int guide = load.mainData.guideType;
        if (guide < 3 || guide == 9) GuideManager.Instantiate?.BeginGudie();
        UpdatePlayerBoxSlider();
    }

    /// <summary>Weapon ids a level adds to the drop list: two draws for a class hero, five for a versatile one.</summary>
    private static void AddLevelDrops(int playerType)
    {
        var (ids, draws) = playerType switch
        {
            Warrior => (WarriorDrops, 2),
            Archer => (ArcherDrops, 2),
            Assassin => (AssassinDrops, 2),
            Mage => (MageDrops, 2),
            _ => (AnyDrops, 5),
        };
        var drops = DropList();
        for (int i = 0; i < draws; i++)
        {
            int k = Rng.Range(1, ids.Length + 1);
            drops?.Add(ids[k - 1]);
        }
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
