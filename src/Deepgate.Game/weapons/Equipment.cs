using Deepgate.Engine.Scene;
using Deepgate.Game.State;

namespace Deepgate.Game.Weapons;

/// <summary>One change of the equipment list: the item, the level it holds now (0 once it left), raised or lowered.</summary>
public readonly record struct EquipmentChange(string Id, int Level, bool Raised);

/// <summary>
/// The hero's equipment list (the record's <c>zhuangbeiData</c>): at most one record per id, in order of first
/// gain. Every gain and every loss of a level goes through here (level-up choices, weapon pickups, the starting
/// weapon, feeding the pet) and is announced by <see cref="Changed"/>, which the equipment bar listens to.
/// </summary>
public static class Equipment
{
    /// <summary>After every change; the bar rebuilds a raised item's cell and relabels a lowered one.</summary>
    public static event Action<EquipmentChange>? Changed;

    static Equipment()
    {
        World.StaticResets.Add(() => Changed = null);
    }

    /// <summary>Raises the record of that id by one level, or appends it at level 1 with <paramref name="type"/>; returns the record.</summary>
    public static ZhuangbeiData Add(List<ZhuangbeiData> list, string name, int type)
    {
        // A list that somehow holds the id twice is raised throughout, as it was before there was one place for this.
        ZhuangbeiData? raised = null;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].name != name) continue;
            list[i].level++;
            raised = list[i];
        }
        if (raised == null)
        {
            raised = new ZhuangbeiData { name = name, level = 1, type = type };
            list.Add(raised);
        }
        Changed?.Invoke(new EquipmentChange(name, raised.level, Raised: true));
        return raised;
    }

    /// <summary>Lowers the record of that id by one level and removes it at 0; false, changing nothing, when there is none.</summary>
    public static bool Lower(List<ZhuangbeiData> list, string name)
    {
        bool found = false;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].name != name) continue;
            found = true;
            if (--list[i].level <= 0) list.RemoveAt(i);
        }
        if (found) Changed?.Invoke(new EquipmentChange(name, LevelOf(list, name), Raised: false));
        return found;
    }

    /// <summary>Sum of all levels: what the pickup capacity and the equipment total count.</summary>
    public static int Total(List<ZhuangbeiData> list)
    {
        int total = 0;
        for (int i = 0; i < list.Count; i++) total += list[i].level;
        return total;
    }

    /// <summary>The level the list holds under a name (the last such record), 0 when none.</summary>
    public static int LevelOf(List<ZhuangbeiData> list, string name)
    {
        int level = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].name == name) level = list[i].level;
        return level;
    }
}
