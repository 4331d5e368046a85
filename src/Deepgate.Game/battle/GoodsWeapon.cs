using System.Globalization;

namespace Deepgate.Game.Battle;

/// <summary>
/// A weapon pickup: one more level of the weapon, or the weapon itself at level 1, while the equipment
/// levels together stay below the capacity; its cell in the equipment bar is rebuilt with the new level.
/// </summary>
public static class GoodsWeapon
{
    /// <summary>Where the new cell is put before it joins the bar's row.</summary>
    public static readonly Vector3 CellStart = new(0f, 35f, 0f);

    /// <summary>Sum of every equipment level, uncapped.</summary>
    public static int Total(List<ZhuangbeiData> list) => EffectManager.ZhuangbeiTotal(list);

    /// <summary>Gains the weapon; false, changing nothing, when the equipment is already at capacity.</summary>
    public static bool Take(LoadManager load, string name)
    {
        var list = load.zhuangbeiData;
        if (Total(list) >= load.battle_playerZhuangbeiNumber) return false;

        var ui = UIManager.Instantiate;
        var content = ui?.EquipmentContent;
        if (content != null) DestroyCells(content, name);

        int newLevel = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].name != name) continue;
            list[i].level += 1;
            newLevel = list[i].level;
        }

        var cell = content == null ? null : Resources.Instantiate(UIManager.ZhuangbeiCellPath + name, content.Transform);
        if (cell == null) Log.Error("### no equipment cell for " + name);
        else cell.Transform.LocalPosition = CellStart;

        if (newLevel == -1)
        {
            newLevel = 1;
            // Without its cell the weapon still counts; its damage class is then the plain one.
            list.Add(new ZhuangbeiData { name = name, level = 1, type = cell?.GetComponent<JZData>()?.type ?? 0 });
            BattleTally.Gained(name);
        }
        if (cell != null) PlaceCell(ui!, cell, name, newLevel);
        return true;
    }

    private static void DestroyCells(SceneObject content, string name)
    {
        var cells = content.Transform.Children;
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            var c = cells[i].Owner;
            if (c.Name == name && !c.IsDestroyQueued) SceneObject.Destroy(c);
        }
    }

    private static void PlaceCell(UIManager ui, SceneObject cell, string name, int level)
    {
        var t = cell.Transform;
        var label = t.ChildCount > 1 ? t.GetChild(1).Owner.GetComponent<Label>() : null;
        if (label != null) label.Text = level.ToString(CultureInfo.InvariantCulture);
        else Log.Error("### equipment cell " + name + " has no level label");
        cell.Name = name;
        t.LocalScale = Vector3.One;
        var bar = ZhuangbeiPanel.Instantiate ?? ui.zhuangbeiPanel?.GetComponent<ZhuangbeiPanel>();
        if (bar != null) bar.AddListener(cell);
        else Log.Error("### no equipment bar to listen to " + name);
    }
}
