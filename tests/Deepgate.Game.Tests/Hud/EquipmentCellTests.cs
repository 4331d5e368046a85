/*
 * Checks the equipment cell prefabs against the tables that refer to them by id, reading the
 * loaded prefabs without instantiating them.
 */
using Deepgate.Engine.Resources;
using Deepgate.Engine.UI;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Hud;

public sealed class EquipmentCellTests
{
    [Fact]
    public void Every_equipment_cell_has_its_data_an_icon_and_a_level_label_as_second_child()
    {
        using var g = new GameHarness().Boot();
        // The ids are the weapon table's rows, other1 to other12 and the two awards; a new weapon
        // row therefore needs a cell prefab too.
        var ids = WeaponTable.Rows.Select(r => r.Id)
            .Concat(Enumerable.Range(1, 12).Select(i => "other" + i)).Concat(new[] { "award1", "award2" });
        foreach (var id in ids)
        {
            var cell = Resources.Load("Prefabs/UI/ZhuangBeiCell/" + id);
            Assert.NotNull(cell);
            var data = cell!.GetComponent<JZData>();
            Assert.NotNull(data);
            Assert.False(string.IsNullOrEmpty(data!.name), id);
            Assert.False(string.IsNullOrEmpty(data.message), id);
            // Only weapons have their type checked, and it must be 1, 2 or 3.
            if (id.StartsWith("weapon")) Assert.InRange(data.type, 1, 3);
            Assert.NotNull(cell.GetComponent<Button>());
            // Child order is part of the contract: icon first, level label second. The choice
            // panel tests read the level by that index.
            Assert.NotNull(cell.Transform.GetChild(0).Owner.GetComponent<Image>()?.Sprite);
            Assert.NotNull(cell.Transform.GetChild(1).Owner.GetComponent<Label>());
        }
    }

    [Fact]
    public void Each_heros_starting_weapon_cell_bears_the_weapon_name_of_the_hero_table()
    {
        using var g = new GameHarness().Boot();
        var data = new MainData();
        NewGameTables.InitPlayerData(data);
        foreach (var hero in data.playerDataList)
        {
            // The hero row names both the prefab and the weapon, and the two must agree. A missing
            // prefab yields null and fails the comparison instead of throwing.
            var cell = Resources.Load("Prefabs/UI/ZhuangBeiCell/" + hero.wuqiPrefab);
            Assert.Equal(hero.wuqi, cell?.GetComponent<JZData>()?.name);
        }
    }
}
