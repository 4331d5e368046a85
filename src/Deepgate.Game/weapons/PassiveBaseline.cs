namespace Deepgate.Game.Weapons;

/// <summary>The eight battle values a passive item can rule, in the order of their ids "other1" to "other8".</summary>
public enum PassiveStat { Atk, AtkRange, Defense, MoveSpeed, HpMax, Revert, Crit, Dod }

/// <summary>
/// For each battle value a passive item rules, the value it would hold without that item: what it held when
/// the item last set it, plus whatever else changed it since (levels, stat pickups, the pet's skills). The
/// item's rule is worked on that value, and when the item leaves (fed to the pet) the value goes back to it.
/// </summary>
public static class PassiveBaseline
{
    private static readonly string[] Ids = { "other1", "other2", "other3", "other4", "other5", "other6", "other7", "other8" };

    private struct Slot
    {
        public bool Ruled;
        public double Without, Written;
    }

    private static readonly Slot[] slots = new Slot[Ids.Length];

    static PassiveBaseline()
    {
        World.StaticResets.Add(() => Array.Clear(slots));
    }

    /// <summary>The value an item id rules; false for ids without a rule (exact match).</summary>
    public static bool TryStat(string? id, out PassiveStat stat)
    {
        int k = id == null ? -1 : Array.IndexOf(Ids, id);
        stat = (PassiveStat)Math.Max(k, 0);
        return k >= 0;
    }

    public static double Read(LoadManager l, PassiveStat s) => s switch
    {
        PassiveStat.Atk => l.battle_playerAtk,
        PassiveStat.AtkRange => l.battle_playerAtkRange,
        PassiveStat.Defense => l.battle_playerDefense,
        PassiveStat.MoveSpeed => l.battle_playerMoveSpeed,
        PassiveStat.HpMax => l.battle_playerHpMax,
        PassiveStat.Revert => l.battle_playerRevert,
        PassiveStat.Crit => l.battle_playerCrit,
        _ => l.battle_playerDod,
    };

    private static void Write(LoadManager l, PassiveStat s, double x)
    {
        switch (s)
        {
            case PassiveStat.Atk: l.battle_playerAtk = (int)x; break;
            case PassiveStat.AtkRange: l.battle_playerAtkRange = (float)x; break;
            case PassiveStat.Defense: l.battle_playerDefense = (int)x; break;
            case PassiveStat.MoveSpeed: l.battle_playerMoveSpeed = (float)x; break;
            case PassiveStat.HpMax: l.battle_playerHpMax = (int)x; break;
            case PassiveStat.Revert: l.battle_playerRevert = (int)x; break;
            case PassiveStat.Crit: l.battle_playerCrit = (float)x; break;
            default: l.battle_playerDod = (float)x; break;
        }
    }

    /// <summary>What the value would hold now had no passive item ever set it.</summary>
    public static double Without(LoadManager l, PassiveStat s)
    {
        var slot = slots[(int)s];
        double now = Read(l, s);
        return slot.Ruled ? slot.Without + (now - slot.Written) : now;
    }

    /// <summary>An item sets the value to <paramref name="value"/>, worked on <paramref name="without"/>.</summary>
    public static void Set(LoadManager l, PassiveStat s, double without, double value)
    {
        Write(l, s, value);
        slots[(int)s] = new Slot { Ruled = true, Without = without, Written = Read(l, s) };
    }

    /// <summary>
    /// The item <paramref name="id"/> left: its value goes back to what it would be without it, everything
    /// else that changed it kept. False for an id that rules no value, or one that never set it.
    /// </summary>
    public static bool Restore(LoadManager l, string id)
    {
        if (!TryStat(id, out var s) || !slots[(int)s].Ruled) return false;
        Write(l, s, Without(l, s));
        slots[(int)s].Ruled = false;
        return true;
    }

    /// <summary>
    /// Battle start, once the starting values are computed: no item rules anything yet. The attack range is
    /// carried from battle to battle, so the share an item gave it in the last battle leaves it here.
    /// </summary>
    public static void Capture(LoadManager l)
    {
        if (slots[(int)PassiveStat.AtkRange].Ruled) Write(l, PassiveStat.AtkRange, Without(l, PassiveStat.AtkRange));
        Array.Clear(slots);
    }
}
