using Deepgate.Engine.Random;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>The result of one projectile hit on a monster.</summary>
public readonly record struct HitResult(int Damage, bool Critical);

/// <summary>
/// The numbers of every exchange of damage between the hero and the monsters. Random draws are taken from
/// the shared <see cref="Rng"/> in a fixed order, so a seeded run repeats exactly.
/// </summary>
public static class MonsterDamage
{
    /// <summary>A hit never works from less than this, however strong the armour.</summary>
    public const int MinHitBase = 45;

    /// <summary>Contact damage when the hero's defense covers the attack (body, boss-skill piece).</summary>
    public const int BodyFloorDamage = 5, PieceFloorDamage = 30;

    /// <summary>
    /// The weapon multiplier of a projectile: its equipment entry of type 2 or more gives
    /// (1 + 0.1 × level) × type, truncated; anything else (pets, type 0 or 1, no entry) gives 1.
    /// </summary>
    public static int WeaponMultiplier(List<ZhuangbeiData>? equipment, string projectileName)
    {
        if (equipment == null) return 1;
        for (int i = 0; i < equipment.Count; i++)
        {
            var e = equipment[i];
            if (e == null || e.name != projectileName) continue;
            if (e.type < 2) return 1;
            return (int)((1f + 0.1f * e.level) * e.type);
        }
        return 1;
    }

    /// <summary>
    /// Damage of one hit. Draws, in order: the spread 20..24, then the critical roll 0..99.
    /// Rampage and weakness each double before the critical ×1.5.
    /// </summary>
    public static HitResult Hit(int playerAtk, int defense, int multiplier, bool rampage, bool weakness, float crit)
    {
        int baseDamage = playerAtk - defense;
        if (baseDamage < MinHitBase) baseDamage = MinHitBase;
        int r = Rng.Range(20, 25);
        int damage = r + multiplier * baseDamage;
        if (rampage) damage *= 2;
        if (weakness) damage *= 2;
        int c = Rng.Range(0, 100);
        bool critical = crit * 100f >= c;
        if (critical) damage = (int)(damage * 1.5);
        return new HitResult(damage, critical);
    }

    /// <summary>A monster body pressing on the hero: dodge roll 0..99, then attack minus defense (5 at least
    /// when not dodged), cut to a fifth of the maximum when above half of it. 0 is a dodge.</summary>
    public static int Body(int atk, int playerDefense, int playerHpMax, float dodge) =>
        Contact(atk, playerDefense, playerHpMax, dodge, BodyFloorDamage, 5);

    /// <summary>A boss-skill piece touching the hero: as a body, but 30 at least and cut to a third.</summary>
    public static int Piece(int atk, int playerDefense, int playerHpMax, float dodge) =>
        Contact(atk, playerDefense, playerHpMax, dodge, PieceFloorDamage, 3);

    private static int Contact(int atk, int playerDefense, int playerHpMax, float dodge, int floor, int capDivisor)
    {
        int d = Rng.Range(0, 100);
        int value;
        if (dodge * 100f >= d) value = 0;
        else
        {
            int diff = atk - playerDefense;
            value = diff >= 0 ? diff : floor;
        }
        if (value > playerHpMax / 2) value = playerHpMax / capDivisor;
        return value;
    }
}
