using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>
/// What each weapon and each pet's orbs did in the battle in play, and the battle's totals, for the damage
/// report. Fixed arrays indexed by source (weapon number − 1, then one per pet), cleared when a battle
/// starts, so counting a hit is a name check and a few additions.
/// </summary>
public static class BattleTally
{
    public static readonly int WeaponSources = WeaponTable.Count;
    public const int PetSources = 4;
    public static readonly int Sources = WeaponSources + PetSources;

    private const string WeaponPrefix = "weapon";

    private static readonly long[] damage = new long[Sources];
    private static readonly int[] kills = new int[Sources];
    private static readonly int[] hits = new int[Sources];

    // Game time each source was first held; NaN while it has not been.
    private static readonly double[] heldSince = new double[Sources];

    private static double startedAt;

    /// <summary>Hit points the hero lost to monsters (every value the hit window took).</summary>
    public static long Taken { get; private set; }

    /// <summary>Hit points the hero got back, counted only as far as they filled the bar.</summary>
    public static long Healed { get; private set; }

    static BattleTally()
    {
        World.StaticResets.Add(Reset);
        // No clock is read here: a type first touched outside a run must not make a world.
        Array.Fill(heldSince, double.NaN);
    }

    private static double Now => GameTime.TimeAsDouble;

    /// <summary>A battle starts: nothing counted, its clock starts now.</summary>
    public static void Reset()
    {
        Array.Clear(damage);
        Array.Clear(kills);
        Array.Clear(hits);
        Array.Fill(heldSince, double.NaN);
        Taken = Healed = 0;
        startedAt = Now;
    }

    /// <summary>
    /// The source of a projectile: weapon n ("weapon1".."weapon31") gives n − 1, pet p's orb ("weapon100" + p)
    /// gives <see cref="WeaponSources"/> + p; anything else −1. Reads the name in place, allocating nothing.
    /// </summary>
    public static int SourceOf(string? name)
    {
        if (name == null || name.Length < 7 || name.Length > 9 || !name.StartsWith(WeaponPrefix, StringComparison.Ordinal)) return -1;
        if (name[6] == '0') return -1;
        int n = 0;
        for (int i = 6; i < name.Length; i++)
        {
            int d = name[i] - '0';
            if ((uint)d > 9) return -1;
            n = n * 10 + d;
        }
        if (n <= WeaponSources) return n - 1;
        int pet = n - 100;
        return name.Length == 9 && (uint)pet < PetSources ? WeaponSources + pet : -1;
    }

    /// <summary>The projectile name of a source: its weapon id, or its pet's orb.</summary>
    public static string IdOf(int source) =>
        source < WeaponSources ? WeaponTable.Rows[source].Id : EffectManager.PetOrbPrefix + (source - WeaponSources).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One projectile hit of <paramref name="amount"/>; <paramref name="killed"/> when it took the last hit points.</summary>
    public static void Hit(string projectileName, int amount, bool killed)
    {
        int s = SourceOf(projectileName);
        if (s < 0) return;
        damage[s] += amount;
        hits[s]++;
        if (killed) kills[s]++;
        // A source that hit without being seen joining (the pet's orbs) counts as held from the start.
        if (double.IsNaN(heldSince[s])) heldSince[s] = startedAt;
    }

    /// <summary>A weapon (or pet orb) joins the equipment; its damage per second counts from now.</summary>
    public static void Gained(string id)
    {
        int s = SourceOf(id);
        if (s >= 0 && double.IsNaN(heldSince[s])) heldSince[s] = Now;
    }

    /// <summary>The hero loses <paramref name="value"/> hit points.</summary>
    public static void Took(int value)
    {
        if (value > 0) Taken += value;
    }

    /// <summary>Hit points go from <paramref name="before"/> to <paramref name="after"/> by healing; returns <paramref name="after"/>.</summary>
    public static int Heal(int before, int after)
    {
        if (after > before) Healed += (long)after - before;
        return after;
    }

    public static long DamageOf(int source) => damage[source];

    public static int KillsOf(int source) => kills[source];

    public static int HitsOf(int source) => hits[source];

    /// <summary>Seconds of battle time since the battle started.</summary>
    public static double Elapsed => Math.Max(0d, Now - startedAt);

    /// <summary>Seconds the source has been held; 0 when it never was.</summary>
    public static double HeldSeconds(int source)
    {
        double since = heldSince[source];
        return double.IsNaN(since) ? 0d : Math.Max(0d, Now - since);
    }
}
