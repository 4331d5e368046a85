using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Hud;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Battle;

/// <summary>Puts items into the battle's equipment list and bar the way the game does.</summary>
internal static class Equipment
{
    /// <summary>Raises an item to <paramref name="level"/>: weapons through their pickup, passive items as a choice would.</summary>
    public static void Give(BattleGame g, string id, int level)
    {
        var list = g.Load.zhuangbeiData;
        if (PetFeed.IsWeapon(id))
        {
            while (PetFeed.LevelOf(list, id) < level) Assert.True(GoodsWeapon.Take(g.Load, id));
            return;
        }
        foreach (var c in g.Cells().Where(c => c.Name == id)) SceneObject.Destroy(c);
        list.RemoveAll(e => e.name == id);
        list.Add(new ZhuangbeiData { name = id, level = level });
        var cell = Resources.Instantiate(UIManager.ZhuangbeiCellPath + id, g.Content.Transform)!;
        cell.Name = id;
        cell.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text = level.ToString();
        ZhuangbeiPanel.Instantiate!.AddListener(cell);
    }

    /// <summary>"id:level" pairs of the list, in order.</summary>
    public static string Describe(List<ZhuangbeiData> list) => string.Join(",", list.Select(e => e.name + ":" + e.level));
}
