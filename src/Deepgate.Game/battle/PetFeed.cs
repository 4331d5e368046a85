using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>
/// Feeding one level of an equipment item to the pet, read from and written to the equipment records
/// (never from a cell's label, which a pickup may have rebuilt meanwhile).
/// </summary>
public static class PetFeed
{
    public static bool IsWeapon(string id) => WeaponTable.IsWeaponId(id);

    /// <summary>
    /// Feeding is refused when the whole list holds one level or less, or when the item is a weapon and the
    /// weapons hold one level or less together: the hero never loses its last weapon.
    /// </summary>
    public static bool Refused(List<ZhuangbeiData> list, string name)
    {
        int total = 0, weapons = 0;
        for (int i = 0; i < list.Count; i++)
        {
            total += list[i].level;
            if (IsWeapon(list[i].name)) weapons += list[i].level;
        }
        return total <= 1 || (IsWeapon(name) && weapons <= 1);
    }

    /// <summary>The level the list holds under a name (the last such record), 0 when none.</summary>
    public static int LevelOf(List<ZhuangbeiData> list, string name) => Equipment.LevelOf(list, name);

    /// <summary>
    /// Takes one level of the item: at level 1 it leaves the list and the bar, otherwise its cells show the
    /// level left (the bar follows <see cref="Equipment.Changed"/>). A passive item's effects are recomputed, its
    /// value falling back first to what it would be without the item when it left; hit points never stay above
    /// the maximum. False, changing nothing, when refused or when no item of that name is held.
    /// </summary>
    public static bool Feed(LoadManager load, string name)
    {
        var list = load.zhuangbeiData;
        if (Refused(list, name)) return false;
        if (!Equipment.Lower(list, name)) return false;

        int left = LevelOf(list, name);
        var ui = UIManager.Instantiate;
        if (!IsWeapon(name))
        {
            if (left <= 0) PassiveBaseline.Restore(load, name);
            EffectManager.Instantiate?.PropertyZhuangbei();
            // A lower maximum takes the hit points above it at once, not at the next battle second.
            load.battle_playerHp = Math.Min(load.battle_playerHp, load.battle_playerHpMax);
        }
        ui?.UpdateBattleUI();
        load.eatNumber += 1;
        return true;
    }
}
