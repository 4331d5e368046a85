/*
 * Follows equipment changes from the list itself, through the Changed event, to the bar on screen.
 * The first two tests work on bare lists, while the last plays a battle and changes the list
 * through pickups and pet feeding. GameEquipment is an alias because Deepgate.Game.Tests.Battle
 * has an Equipment class too, whose Describe prints a list as id:level pairs. Changed is static,
 * so a listener must be removed again after use.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Battle;
using Deepgate.Game.Tests.Hud;
using Deepgate.Game.Weapons;

using GameEquipment = Deepgate.Game.Weapons.Equipment;

namespace Deepgate.Game.Tests.Weapons;

public sealed class EquipmentTests
{
    [Fact]
    public void The_equipment_list_keeps_one_record_per_id_in_order_of_first_gain()
    {
        var list = new List<ZhuangbeiData>();
        GameEquipment.Add(list, "weapon5", 2);
        GameEquipment.Add(list, "other3", 0);
        // The id is already held, so this raises the existing record from level 1 to 2 and returns
        // it. The 9 is ignored and the type stays 2, as first given.
        var again = GameEquipment.Add(list, "weapon5", 9);

        Assert.Equal(new[] { "weapon5", "other3" }, list.Select(r => r.name));
        Assert.Same(list[0], again);
        Assert.Equal((2, 2), (again.level, again.type));
        // The total sums levels, not records: 2 for weapon5 and 1 for other3.
        Assert.Equal(3, GameEquipment.Total(list));

        Assert.True(GameEquipment.Lower(list, "other3"));
        // The first call took other3 from 1 to 0 and removed it, so the second finds nothing to
        // lower and returns false.
        Assert.False(GameEquipment.Lower(list, "other3"));
        Assert.Equal(new[] { "weapon5" }, list.Select(r => r.name));
    }

    // Steps ("+id" adds, "-id" lowers), the changes announced (id:level, + raised, - lowered), the list after.
    [Theory]
    [InlineData("+weapon1,+weapon1,+other2", "weapon1:1+,weapon1:2+,other2:1+", "weapon1:2,other2:1")]
    [InlineData("+weapon1,+weapon1,-weapon1,-weapon1", "weapon1:1+,weapon1:2+,weapon1:1-,weapon1:0-", "")]
    [InlineData("-weapon1,+other1,-other2", "other1:1+", "other1:1")]
    public void Every_change_of_the_list_is_announced_once_with_the_level_left(string steps, string announced, string after)
    {
        var list = new List<ZhuangbeiData>();
        var seen = new List<string>();
        void Listen(EquipmentChange c) => seen.Add(c.Id + ":" + c.Level + (c.Raised ? "+" : "-"));
        _ = new HeadlessHost(); // a fresh world: no bar of an earlier game listens
        GameEquipment.Changed += Listen;
        try
        {
            foreach (var step in steps.Split(','))
            {
                if (step[0] == '+') GameEquipment.Add(list, step[1..], 0);
                else GameEquipment.Lower(list, step[1..]);
            }
        }
        finally { GameEquipment.Changed -= Listen; }
        // Lowering an id that is not held announces nothing, which is why the third case has one
        // entry for three steps.
        Assert.Equal(announced, string.Join(",", seen));
        Assert.Equal(after, Battle.Equipment.Describe(list));
    }

    [Fact]
    public void The_bar_shows_each_record_once_with_its_level_whichever_way_the_list_changed()
    {
        using var g = new BattleGame();
        g.Sturdy();
        string w = g.Load.zhuangbeiData[0].name;
        // Reads the cells in display order; the level label is on the second child of each cell.
        string Bar() => string.Join(",", g.Cells().Select(c => c.Name + ":" + c.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text));

        // The starting weapon, two pickups of another weapon, one of them fed back, the starting weapon raised last.
        Assert.Equal(w + ":1", Bar());
        Assert.True(GoodsWeapon.Take(g.Load, "weapon2"));
        Assert.True(GoodsWeapon.Take(g.Load, "weapon2"));
        Assert.Equal(w + ":1,weapon2:2", Bar());
        Assert.True(PetFeed.Feed(g.Load, "weapon2"));
        Assert.True(GoodsWeapon.Take(g.Load, w));
        g.Harness.Step();

        // The bar and the list order differently: raising the starting weapon moves its cell to
        // the end, while its record keeps first place in the list.
        Assert.Equal("weapon2:1," + w + ":2", Bar());
        Assert.Equal(w + ":2,weapon2:1", Battle.Equipment.Describe(g.Load.zhuangbeiData));
        Assert.DoesNotContain(g.Lines, l => l.Contains("equipment"));
    }
}
