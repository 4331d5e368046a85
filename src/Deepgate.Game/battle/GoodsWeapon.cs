using Deepgate.Game.Content.Hud;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>
/// A weapon pickup: one more level of the weapon, or the weapon itself at level 1, while the equipment
/// levels together stay below the capacity; the equipment bar rebuilds its cell with the new level.
/// </summary>
public static class GoodsWeapon
{
    /// <summary>Sum of every equipment level, uncapped.</summary>
    public static int Total(List<ZhuangbeiData> list) => Equipment.Total(list);

    /// <summary>Gains the weapon; false, changing nothing, when the equipment is already at capacity.</summary>
    public static bool Take(LoadManager load, string name)
    {
        var list = load.zhuangbeiData;
        if (Total(list) >= load.battle_playerZhuangbeiNumber) return false;
        Equipment.Add(list, name, EquipmentCatalog.TypeOf(name));
        BattleTally.Gained(name);
        return true;
    }
}
