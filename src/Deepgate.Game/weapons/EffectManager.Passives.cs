using Deepgate.Game.State;

namespace Deepgate.Game.Weapons;

// Passive items: each one carried raises one battle value (its row of PassiveTable), worked on what that
// value would be without it.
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
        int row = PassiveBaseline.RowOf(name);
        if (row < 0) return false;
        double without = PassiveBaseline.Without(load, row);
        double raised = PassiveTable.Rows[row].Rule!.Raise(without, v, load.mainData);
        PassiveBaseline.Set(load, row, without, Math.Max(without, raised));
        return true;
    }
}
