/*
 * Checks what granting a weapon does to the carried records in zhuangbeiData and to the cells of
 * the equipment bar. GoodsGrant.Grant returns null when the weapon is taken and a title when it is
 * refused; a frame is then stepped before the cells are read. Records and cells are compared
 * separately because their order can differ.
 */
using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Battle;

public sealed class WeaponPickupTests
{
    private static string LevelText(SceneObject cell) => cell.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text;

    /// <summary>
    /// Copies names and levels into a new list, so a snapshot taken before a grant is not changed
    /// by it.
    /// </summary>
    private static List<(string, int)> Records(LoadManager l) => l.zhuangbeiData.Select(z => (z.name, z.level)).ToList();

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void A_weapon_is_refused_once_the_levels_reach_the_capacity(int capAboveTotal, bool taken)
    {
        using var g = PickupStage.Open();
        var l = g.Load;
        l.zhuangbeiData[0].level = 4;
        l.zhuangbeiData.Add(new ZhuangbeiData { name = "other2", level = 3 });
        // Capacity is measured against the sum of levels, 4 + 3 = 7, not the number of weapons.
        // Capacities of 7 and 6 refuse, and 8 leaves room for one more level.
        l.battle_playerZhuangbeiNumber = 7 + capAboveTotal;
        var before = Records(l);

        var title = GoodsGrant.Grant("weapon9");

        Assert.Equal(taken ? null : "[武器已满]", title);
        if (taken) Assert.Equal(before.Append(("weapon9", 1)), Records(l));
        else Assert.Equal(before, Records(l));
        g.Harness.Step();
        // "other2" was added to the records only, so it has no cell: three records give two cells
        // here.
        Assert.Equal(taken ? 2 : 1, g.Cells().Count);
    }

    [Fact]
    public void A_carried_weapon_rises_a_level_and_a_new_one_joins_at_level_1_after_the_others()
    {
        using var g = PickupStage.Open();
        var l = g.Load;
        Assert.Equal(("weapon31", 1), Records(l).Single());
        int type31 = l.zhuangbeiData[0].type;

        Assert.Null(GoodsGrant.Grant("weapon31"));
        g.Harness.Step();
        Assert.Equal(new[] { ("weapon31", 2) }, Records(l));
        var cell = Assert.Single(g.Cells());
        Assert.Equal(("weapon31", "2"), (cell.Name, LevelText(cell)));

        Assert.Null(GoodsGrant.Grant("weapon9"));
        g.Harness.Step();
        Assert.Equal(new[] { ("weapon31", 2), ("weapon9", 1) }, Records(l));
        // The new record's type must come from the weapon's own cell prefab.
        var nine = Resources.Load("Prefabs/UI/ZhuangBeiCell/weapon9")!.GetComponent<JZData>()!.type;
        Assert.Equal((type31, nine), (l.zhuangbeiData[0].type, l.zhuangbeiData[1].type));

        // Raising the first weapon again rebuilds its cell at the end of the bar; the record keeps its place.
        GoodsGrant.Grant("weapon31");
        g.Harness.Step();
        Assert.Equal(new[] { ("weapon31", 3), ("weapon9", 1) }, Records(l));
        var cells = g.Cells();
        Assert.Equal(new[] { ("weapon9", "1"), ("weapon31", "3") }, cells.Select(c => (c.Name, LevelText(c))));
        foreach (var c in cells)
        {
            Assert.Equal(Vector3.One, c.Transform.LocalScale);
            // A second listener on a rebuilt cell would make one tap act twice.
            Assert.Equal(1, c.GetComponent<Button>()!.onClick.ListenerCount);
        }
    }

    [Fact]
    public void Past_nine_cells_the_bar_widens_for_each_weapon_gained()
    {
        using var g = PickupStage.Open();
        for (int w = 1; w <= 11; w++) GoodsGrant.Grant("weapon" + w);
        g.Harness.Step();
        Assert.Equal(12, g.Cells().Count);
        // The starting weapon and eleven new ones make 12 cells, three past the nine that fit, so
        // the bar grows by three cell widths.
        Assert.Equal(3 * ZhuangbeiPanel.CellWidth, ((RectTransform)g.Content.Transform).OffsetMax.X);
    }
}
