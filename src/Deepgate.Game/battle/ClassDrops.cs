using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;
using Deepgate.Game.Map;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>
/// The weapon ids each level gained adds to the battle's drop list, by hero class (each row of
/// <see cref="WeaponTable"/> names the lists it is on). Draws come from the shared <see cref="Rng"/>, so a
/// seeded run repeats.
/// </summary>
public static class ClassDrops
{
    /// <summary>Hero classes as the records store them.</summary>
    public const int Warrior = 1, Archer = 2, Assassin = 3, Mage = 4;

    // Draws pick the k-th id, k from 1; each list is the rows on it, in table order.
    private static readonly string[] WarriorDrops = On(DropLists.Warrior);
    private static readonly string[] ArcherDrops = On(DropLists.Archer);
    private static readonly string[] AssassinDrops = On(DropLists.Assassin);
    private static readonly string[] MageDrops = On(DropLists.Mage);
    private static readonly string[] AnyDrops = On(DropLists.Anyone);

    private static string[] On(DropLists list) =>
        WeaponTable.Rows.Where(r => (r.Drops & list) != 0).Select(r => r.Id).ToArray();

    /// <summary>The ids a class draws from, and how many draws a level gives: two for a class hero, five for a versatile one.</summary>
    public static (string[] Ids, int Draws) For(int playerType) => playerType switch
    {
        Warrior => (WarriorDrops, 2),
        Archer => (ArcherDrops, 2),
        Assassin => (AssassinDrops, 2),
        Mage => (MageDrops, 2),
        _ => (AnyDrops, 5),
    };

    /// <summary>Adds one level's draws to <paramref name="drops"/>; the draws are taken even without a list.</summary>
    public static void AddLevelDrops(int playerType, List<string>? drops)
    {
        var (ids, draws) = For(playerType);
        for (int i = 0; i < draws; i++)
        {
            int k = Rng.Range(1, ids.Length + 1);
            drops?.Add(ids[k - 1]);
        }
    }

    /// <summary>The battle's weapon drop list on the hero driver (made when missing).</summary>
    public static List<string>? DropList()
    {
        var hero = PlayerManager.Instantiate;
        if (hero == null)
        {
            Log.Error("### no hero driver for the weapon drop list");
            return null;
        }
        return hero.zhuangbeiList ??= new List<string>();
    }
}
