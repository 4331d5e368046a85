using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>The totals the battle display counts: sums of levels that never show past 99.</summary>
public static class HudTotals
{
    public const int Cap = 99;

    /// <summary>Sum of the equipment levels as the display counts it.</summary>
    public static int WeaponTotal(List<ZhuangbeiData> list) => CappedSum(list, static z => z.level);

    /// <summary>Sum of the scroll stock as the display counts it.</summary>
    public static int ScrollTotal(List<TalentData> list) => CappedSum(list, static t => t.level);

    // Capped at every step, as the display adds them one by one.
    private static int CappedSum<T>(List<T> list, Func<T, int> level)
    {
        int total = 0;
        for (int i = 0; i < list.Count; i++) total = Math.Min(Cap, total + level(list[i]));
        return total;
    }
}
