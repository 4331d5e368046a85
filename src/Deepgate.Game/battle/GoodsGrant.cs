namespace Deepgate.Game.Battle;

/// <summary>
/// What a landed pickup grants, decided by its name alone: the first row whose key the name contains.
/// "armor0_0" to "armor0_2" come before "armor0", which they also contain.
/// </summary>
public static class GoodsGrant
{
    public const string WeaponKey = "weapon";
    public const string WeaponsFullTitle = "[武器已满]";

    /// <summary>Scroll kinds a pickup may add to.</summary>
    public const int ScrollKinds = 7;

    /// <summary>The rows in the order they are tried, with the title each shows (none for experience).</summary>
    public static readonly (string Key, string? Title)[] Rows =
    {
        (WeaponKey, null),
        ("armor0_0", "[护盾修复]"),
        ("armor0_1", "[金币+]"),
        ("armor0_2", "[卷轴+]"),
        ("armor1", "[攻击+]"),
        ("armor2", "[范围+]"),
        ("armor3", "[防御+]"),
        ("armor4", "[恢复+]"),
        ("armor5", "[移速+]"),
        ("armor6", "[护盾+]"),
        ("armor7", "[闪避+]"),
        ("armor8", "[暴击+]"),
        ("armor0", null),
    };

    /// <summary>Index of the row a name takes, or −1 when it matches none.</summary>
    public static int RowOf(string name)
    {
        for (int i = 0; i < Rows.Length; i++)
            if (name.Contains(Rows[i].Key, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Applies the pickup's effect and shows its title; returns the title shown, if any.</summary>
    public static string? Grant(string name)
    {
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### pickup " + name + " landed without a save record");
            return null;
        }
        int row = RowOf(name);
        if (row < 0) return null;
        string? title = Rows[row].Title;
        switch (Rows[row].Key)
        {
            case WeaponKey:
                if (!GoodsWeapon.Take(load, name)) title = WeaponsFullTitle;
                break;
            case "armor0_0":
                load.battle_playerHp = BattleTally.Heal(load.battle_playerHp, Math.Min(load.battle_playerHpMax, load.battle_playerHp + load.battle_playerHpMax / 4));
                break;
            case "armor0_1": load.battle_playerCoin += 500; break;
            case "armor0_2": AddScroll(load); break;
            case "armor1": load.battle_playerAtk += 20; break;
            case "armor2": load.battle_playerAtkRange += 0.1f; break;
            case "armor3": load.battle_playerDefense += 10; break;
            case "armor4": load.battle_playerRevert += 20; break;
            case "armor5": load.battle_playerMoveSpeed += 0.01f; break;
            case "armor6": load.battle_playerHpMax += 20; break;
            case "armor7": load.battle_playerDod += 0.01f; break;
            case "armor8": load.battle_playerCrit += 0.01f; break;
            case "armor0": load.battle_playerExp += 13; break;
        }
        if (title != null) UIManager.Instantiate?.ShowPlayerTitleText(title);
        return title;
    }

    private static void AddScroll(LoadManager load)
    {
        var stock = load.mainData.talentDataList;
        int kind = Rng.Range(0, ScrollKinds);
        if (kind < stock.Count) stock[kind].level += 1;
        else Log.Error("### no scroll stock of kind " + kind);
        var ui = UIManager.Instantiate;
        if (ui == null) return;
        ui.UpdateBattleUI();
        // The HUD's refresh also rewrites the scroll list's counts once that list exists.
        ui.UpdateJuanzhouPanel();
    }
}
