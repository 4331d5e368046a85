using Deepgate.Engine.Scene;
using Deepgate.Game.State;

namespace Deepgate.Game.Weapons;

/// <summary>
/// How every passive item's rule is undone. For each row of <see cref="PassiveTable"/> with a rule, the value it
/// would hold without that item: what it held when the item last set it, plus whatever else changed it since
/// (levels, stat pickups, the pet's skills). The item's rule is worked on that value, and when the item leaves
/// (fed to the pet) the value goes back to it.
/// </summary>
public static class PassiveBaseline
{
    private struct Slot
    {
        public bool Ruled;
        public double Without, Written;
    }

    private static readonly Slot[] slots = new Slot[PassiveTable.Count];

    static PassiveBaseline()
    {
        World.StaticResets.Add(() => Array.Clear(slots));
    }

    /// <summary>What the value of row <paramref name="row"/> would hold now had its item never set it.</summary>
    public static double Without(LoadManager l, int row)
    {
        var slot = slots[row];
        double now = PassiveTable.Rows[row].Rule!.Value.Read(l);
        return slot.Ruled ? slot.Without + (now - slot.Written) : now;
    }

    /// <summary>The item of row <paramref name="row"/> sets its value to <paramref name="value"/>, worked on <paramref name="without"/>.</summary>
    public static void Set(LoadManager l, int row, double without, double value)
    {
        var v = PassiveTable.Rows[row].Rule!.Value;
        v.Write(l, value);
        slots[row] = new Slot { Ruled = true, Without = without, Written = v.Read(l) };
    }

    /// <summary>
    /// The item <paramref name="id"/> left: its value goes back to what it would be without it, everything
    /// else that changed it kept. False for an id that rules no value, or one that never set it.
    /// </summary>
    public static bool Restore(LoadManager l, string id)
    {
        int row = RowOf(id);
        if (row < 0 || !slots[row].Ruled) return false;
        Undo(l, row);
        return true;
    }

    /// <summary>
    /// Battle start, once the starting values are computed: no item rules anything yet. A value carried from
    /// battle to battle loses the share an item gave it in the last battle here.
    /// </summary>
    public static void Capture(LoadManager l)
    {
        for (int row = 0; row < slots.Length; row++)
            if (slots[row].Ruled && PassiveTable.Rows[row].Rule!.Value.CarriedOver) Undo(l, row);
        Array.Clear(slots);
    }

    /// <summary>Index of the row with a rule for <paramref name="id"/> (exact match), or −1.</summary>
    public static int RowOf(string? id)
    {
        var rows = PassiveTable.Rows;
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].Rule != null && rows[i].Id == id) return i;
        return -1;
    }

    private static void Undo(LoadManager l, int row)
    {
        PassiveTable.Rows[row].Rule!.Value.Write(l, Without(l, row));
        slots[row].Ruled = false;
    }
}
