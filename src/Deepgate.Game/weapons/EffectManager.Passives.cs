namespace Deepgate.Game.Weapons;

// Passive items: each one carried sets one battle value afresh from the hero record, the rank bonuses and its level.
public sealed partial class EffectManager
{
    /// <summary>
    /// Applies the passive items of the equipment list to the battle values, in list order. Every rule
    /// replaces the field with a value recomputed from the hero record, so what pickups or levels added to
    /// it before is gone while the item is carried. Ids without a rule change nothing.
    /// </summary>
    public void PropertyZhuangbei()
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        var hero = load.battle_playerData;
        if (hero == null)
        {
            Log.Error("### passive items applied without a hero record");
            return;
        }
        var list = load.zhuangbeiData;
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            if (record != null) ApplyPassive(load, hero, record.name, record.level);
        }
    }

    /// <summary>One passive item's rule; false for an id that has none.</summary>
    public static bool ApplyPassive(LoadManager load, PlayerData hero, string name, int v)
    {
        var data = load.mainData;
        int n = load.battle_playerLevel;
        switch (name)
        {
            case "other1":
                load.battle_playerAtk = data.ch_atk + Raised(hero.atk + hero.atk_add * (n - 1), v);
                return true;
            case "other2":
                load.battle_playerAtkRange = 1f + 0.3f * v;
                return true;
            case "other3":
                load.battle_playerDefense = data.ch_defense + Raised(hero.defense + hero.defense_add * (n - 1), v);
                return true;
            case "other4":
                load.battle_playerMoveSpeed = (1f + 0.1f * v) * hero.speed;
                return true;
            case "other5":
                // The maximum only: hit points above the new maximum stay where they are.
                load.battle_playerHpMax = data.ch_hp + Raised(hero.hp + hero.hp_add * (n - 1), v);
                return true;
            case "other6":
                load.battle_playerRevert = v + data.ch_huifu + 5;
                return true;
            case "other7":
                load.battle_playerCrit = 0.05f * v + 0.05f + data.ch_baoji * 0.001f;
                return true;
            case "other8":
                load.battle_playerDod = 0.05f * v + 0.05f + data.ch_shanbi * 0.001f;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// trunc(stat × (1 + 0.1 × v)), worked in whole tenths so that 120 at level 3 gives 156 and not the
    /// 155 a float factor of 1.3 would truncate to.
    /// </summary>
    private static int Raised(int stat, int v) => (int)((long)stat * (10 + v) / 10);
}
