namespace Deepgate.Game.Weapons;

// Passive items: each one carried raises one battle value, worked on what that value would be without it.
public sealed partial class EffectManager
{
    /// <summary>
    /// Applies the passive items of the equipment list to the battle values, in list order. Each rule works on
    /// the value as it would stand without the item (the battle start with trait, specialties, rank and pets,
    /// then levels, pickups and pet skills), so an item never lowers what it raises. Ids without a rule change nothing.
    /// </summary>
    public void PropertyZhuangbei()
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        var list = load.zhuangbeiData;
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            if (record != null) ApplyPassive(load, record.name, record.level);
        }
    }

    /// <summary>One passive item's rule at level <paramref name="v"/>; false for an id that has none.</summary>
    public static bool ApplyPassive(LoadManager load, string name, int v)
    {
        if (!PassiveBaseline.TryStat(name, out var stat)) return false;
        double without = PassiveBaseline.Without(load, stat);
        PassiveBaseline.Set(load, stat, without, Raise(stat, without, v, load.mainData));
        return true;
    }

    /// <summary>
    /// What an item at level <paramref name="v"/> makes of <paramref name="w"/>, the value without it; never
    /// less than w. A hero whose value is the plain one from its record and rank gets exactly the item's
    /// table value (attack 120 at level 1: 132; range 1.5 at level 2: 1.6); anything added on top is kept,
    /// and multiplied along where the item multiplies.
    /// </summary>
    public static double Raise(PassiveStat stat, double w, int v, MainData d)
    {
        float f = (float)w;
        double raised = stat switch
        {
            PassiveStat.Atk => Raised((int)w, d.ch_atk, v),
            PassiveStat.Defense => Raised((int)w, d.ch_defense, v),
            PassiveStat.HpMax => Raised((int)w, d.ch_hp, v),
            PassiveStat.MoveSpeed => (1f + 0.1f * v) * f,
            // The table's range at low levels is below the starting range: it then adds nothing.
            PassiveStat.AtkRange => Math.Max(1f + 0.3f * v, LoadManager.StartAtkRange) + (f - LoadManager.StartAtkRange),
            PassiveStat.Revert => (int)w + v,
            PassiveStat.Crit => 0.05f * v + 0.05f + d.ch_baoji * 0.001f + (f - (0.05f + d.ch_baoji * 0.001f)),
            _ => 0.05f * v + 0.05f + d.ch_shanbi * 0.001f + (f - (0.05f + d.ch_shanbi * 0.001f)),
        };
        return Math.Max(w, raised);
    }

    /// <summary>
    /// The rank bonus plus trunc((w − rank) × (1 + 0.1 × v)): the rank bonus is not multiplied, as in the
    /// item's table. Worked in whole tenths so that 120 at level 3 gives 156 and not the 155 a float factor
    /// of 1.3 would truncate to.
    /// </summary>
    private static int Raised(int w, int rank, int v) => (int)(rank + (long)(w - rank) * (10 + v) / 10);
}
