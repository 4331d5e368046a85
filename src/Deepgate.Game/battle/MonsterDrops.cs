using Deepgate.Engine.Random;

namespace Deepgate.Game.Battle;

/// <summary>What a dying monster leaves behind. Names are built once so a mass kill allocates no strings.</summary>
public static class MonsterDrops
{
    public const string Common = "armor0";

    private static readonly string[] Weapons = Build(32, i => "weapon" + i);
    private static readonly string[] Rare = Build(9, i => i <= 2 ? "armor0_" + i : "armor" + i);

    private static string[] Build(int n, Func<int, string> name)
    {
        var a = new string[n];
        for (int i = 0; i < n; i++) a[i] = name(i);
        return a;
    }

    /// <summary>
    /// One in three: a name from the battle's drop list (<paramref name="fromDropList"/>, asked only then).
    /// Otherwise a crate gives "weapon2".."weapon31"; a monster draws 0..799: 0..2 "armor0_0".."armor0_2",
    /// 3..8 "armor3".."armor8", anything else "armor0".
    /// </summary>
    public static string Pick(bool crate, Func<string> fromDropList)
    {
        if (Rng.Range(0, 3) == 0) return fromDropList();
        if (crate) return Weapons[Rng.Range(2, 32)];
        int e = Rng.Range(0, 800);
        return e <= 8 ? Rare[e] : Common;
    }
}
