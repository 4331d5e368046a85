using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Random;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>
/// What a landed pickup grants, decided by its name alone: the first row whose key the name contains.
/// "armor0_0" to "armor0_2" come before "armor0", which they also contain; the stat pickups are the rows of
/// <see cref="PassiveTable"/>, each adding to the value its item sets.
/// </summary>
public static class GoodsGrant
{
    public const string WeaponKey = "weapon";
    public const string WeaponsFullTitle = "[武器已满]";

    /// <summary>Scroll kinds a pickup may add to.</summary>
    public const int ScrollKinds = 7;

    /// <summary>
    /// One kind of pickup: the key its name contains, the title it shows (none for experience) and its effect
    /// (none for a weapon, which <see cref="GoodsWeapon"/> takes and which may find the bar full).
    /// </summary>
    public sealed record Row(string Key, string? Title, Action<LoadManager>? Grant);

    /// <summary>The rows in the order they are tried.</summary>
    public static readonly Row[] Rows = BuildRows(PassiveTable.Pickups());

    /// <summary>The rows with these stat pickups, in id order, between the fixed ones and the experience gem.</summary>
    public static Row[] BuildRows(IEnumerable<StatPickup> pickups)
    {
        var rows = new List<Row>
        {
            new(WeaponKey, null, null),
            new("armor0_0", "[护盾修复]", static l => l.battle_playerHp = BattleTally.Heal(l.battle_playerHp, Math.Min(l.battle_playerHpMax, l.battle_playerHp + l.battle_playerHpMax / 4))),
            new("armor0_1", "[金币+]", static l => l.battle_playerCoin += 500),
            new("armor0_2", "[卷轴+]", AddScroll),
        };
        foreach (var p in pickups.OrderBy(p => p.Id, StringComparer.Ordinal))
            rows.Add(new Row(p.Id, p.Title, p.Grant));
        rows.Add(new("armor0", null, static l => l.battle_playerExp += 13));
        return rows.ToArray();
    }

    /// <summary>Index of the row a name takes, or −1 when it matches none.</summary>
    public static int RowOf(string name) => RowOf(Rows, name);

    public static int RowOf(Row[] rows, string name)
    {
        for (int i = 0; i < rows.Length; i++)
            if (name.Contains(rows[i].Key, StringComparison.Ordinal)) return i;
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
        int index = RowOf(name);
        if (index < 0) return null;
        var row = Rows[index];
        string? title = row.Title;
        if (row.Grant != null) row.Grant(load);
        else if (!GoodsWeapon.Take(load, name)) title = WeaponsFullTitle;
        if (title != null) UIManager.Instantiate?.ShowPlayerTitleText(title);
        return title;
    }

    private static void AddScroll(LoadManager load)
    {
        var stock = load.mainData.talentDataList;
        int kind = Rng.Range(0, ScrollKinds);
        if (kind < stock.Count)
        {
            stock[kind].level += 1;
            load.MarkChanged();
        }
        else Log.Error("### no scroll stock of kind " + kind);
        var ui = UIManager.Instantiate;
        if (ui == null) return;
        ui.UpdateBattleUI();
        // The HUD's refresh also rewrites the scroll list's counts once that list exists.
        ui.UpdateJuanzhouPanel();
    }
}
