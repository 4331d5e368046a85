using System.Numerics;

namespace Deepgate.Game.Weapons;

// The shapes of the weapons' own numbers, one record per kind of pattern. The values are in each weapon's
// row of WeaponTable; the pattern in weapons/Patterns reads them from there. What a whole family shares
// (art turn angles, the spinners' turn, the orbit plane) stays with the family's pattern code.

/// <summary>What every weapon row carries: the numbers particular to that weapon.</summary>
public abstract record WeaponNumbers;

/// <summary>A count that grows with the level: level div <see cref="Every"/> + <see cref="Plus"/>.</summary>
public readonly record struct ByLevel(int Every, int Plus)
{
    public int At(int level) => level / Every + Plus;
}

// ---- rays ----

/// <summary>Cross of rays in turn right, up, down, left; every fourth one <see cref="Shift"/> further sideways, flying <see cref="Overshoot"/> past the range.</summary>
public sealed record RayCross(ByLevel Rays, float Shift, float Overshoot) : WeaponNumbers;

/// <summary>
/// Screen-edge volley: per wave three arrows from the middle of each edge, the side ones <see cref="Spacing"/>
/// off the middle plus <see cref="Spacing"/> per wave, each flying <see cref="Inward"/> into the screen.
/// </summary>
public sealed record EdgeVolley(ByLevel Waves, float Spacing, float Inward) : WeaponNumbers;

/// <summary>
/// Fan in the facing direction: one shot per angle per wave (angles in degrees, <see cref="Right"/> when the
/// hero faces right); a flight lasts speed ÷ <see cref="FlightDivisor"/>, waves <see cref="WaveGap"/> apart.
/// </summary>
public sealed record Fan(ByLevel Waves, float[] Right, float[] Left, float SpinTurn, float FlightDivisor, float WaveGap, int Plays) : WeaponNumbers;

/// <summary>
/// Falling column: <see cref="Shards"/> shards a wave, <see cref="Spacing"/> apart, from <see cref="Height"/>
/// above the hero down to <see cref="Height"/> + range below; shard j of wave r waits <see cref="Stagger"/> × (r + j).
/// </summary>
public sealed record Column(ByLevel Waves, int Shards, float Spacing, float Height, float Stagger) : WeaponNumbers;

/// <summary>
/// Shots along one axis: of level-many even directions only those near the axis fire, from
/// <see cref="StartScale"/> growing to <see cref="GrownScale"/>, range − <see cref="Inset"/> far at speed × <see cref="FlightFactor"/>.
/// </summary>
public sealed record AxisShots(bool Vertical, float Inset, float FlightFactor, float StartScale, float GrownScale, int Plays) : WeaponNumbers;

// ---- rings ----

/// <summary>Spinning ring burst: evenly spaced pieces, each play taking speed × <see cref="FlightFactor"/> seconds.</summary>
public sealed record SpinRing(ByLevel Pieces, float FlightFactor) : WeaponNumbers;

/// <summary>A spinning ring whose pieces, when done, split into two more fired as a ring of level <see cref="SplitLevel"/> and range <see cref="SplitDistance"/>.</summary>
public sealed record SplitRing(ByLevel Pieces, float FlightFactor, int SplitLevel, float SplitDistance) : WeaponNumbers;

/// <summary>Spiral: each angle <see cref="Skew"/> degrees past the even spacing; range − <see cref="Inset"/> far at speed ÷ <see cref="SpeedDivisor"/>.</summary>
public sealed record Spiral(ByLevel Pieces, int Skew, float Inset, float SpeedDivisor) : WeaponNumbers;

/// <summary>A ring that fires only inside (<see cref="Diagonals"/>) or only outside the diagonal bands; range − <see cref="Inset"/> at speed × <see cref="SpeedFactor"/>.</summary>
public sealed record BandRing(ByLevel Pieces, float Inset, float SpeedFactor, bool Diagonals) : WeaponNumbers;

// ---- sweeps, scatters, streams ----

/// <summary>Pieces out <see cref="Overshoot"/> past the range and back, alternating sides, <see cref="Stagger"/> apart.</summary>
public sealed record Sweep(ByLevel Pieces, float Overshoot, float Stagger, bool Horizontal) : WeaponNumbers;

/// <summary>Drops at random within <see cref="Spread"/> of the hero per axis, each falling <see cref="Fall"/>, <see cref="Stagger"/> apart.</summary>
public sealed record Rain(ByLevel Drops, float Spread, float Fall, float Scale, float Stagger) : WeaponNumbers;

/// <summary>Blasts each a random step of up to <see cref="Step"/> per axis from the one before, each lasting <see cref="Seconds"/>.</summary>
public sealed record BlastChain(ByLevel Blasts, float Step, float Seconds, float Stagger) : WeaponNumbers;

/// <summary>Pieces toward the aim arrow at <see cref="Speed"/> units a second, <see cref="Plays"/> plays far, <see cref="Stagger"/> apart.</summary>
public sealed record AimStream(ByLevel Pieces, float Speed, float Stagger, int Plays, bool Spins) : WeaponNumbers;

// ---- orbits ----

/// <summary>Orbiting cross: rings of four blades, each ring <see cref="RingStep"/> further out.</summary>
public sealed record CrossOrbit(ByLevel Rings, float RingStep) : WeaponNumbers
{
    /// <summary>Radius of ring k; the outermost (k = rings − 1) is placed first.</summary>
    public float Radius(float distance, int k) => distance + RingStep * k;
}

/// <summary>One orbit of spinning pieces at radius range − <see cref="Inset"/>, one spin every <see cref="SpinSeconds"/>.</summary>
public sealed record SpinnerRing(ByLevel Pieces, float Inset, float SpinSeconds) : WeaponNumbers
{
    public float Radius(float distance) => distance - Inset;
}

/// <summary>An aura on the hero: sized by the attack range, or of one size when <see cref="FixedScale"/> is set.</summary>
public sealed record Aura(float? FixedScale) : WeaponNumbers;

// ---- aimed shots ----

/// <summary>Bolts at the nearest monsters within range + <see cref="ReachPastRange"/>, at most <see cref="Shots"/>.</summary>
public sealed record AimedBolts(ByLevel Shots, float ReachPastRange) : WeaponNumbers;

/// <summary>Shots through the nearest monsters within <see cref="Radius"/>, flying on <see cref="Legs"/> times the way.</summary>
public sealed record PiercingShots(ByLevel Shots, float Radius, int Legs) : WeaponNumbers;

// ---- throws ----

/// <summary>
/// Lob against the facing: out between <see cref="MinReach"/> and the range over <see cref="Seconds"/>, up between
/// <see cref="MinRise"/> and <see cref="MaxRise"/>, and from <see cref="FallAt"/> down to the rise + <see cref="Drop"/> below its start.
/// </summary>
public sealed record Lob(
    ByLevel Throws, float Seconds, float RiseSeconds, float FallAt, float FallSeconds, float Drop,
    float MinReach, float MinRise, float MaxRise, float SpinTurn, float SpinSeconds, float Stagger) : WeaponNumbers
{
    /// <summary>Height the lob ends at: rise + drop below its start.</summary>
    public float LandingY(float startY, float rise) => startY - (rise + Drop);
}

/// <summary>Boomerang with the facing: <see cref="Out"/> ahead, then from <see cref="BackAt"/> back to the range behind the hero.</summary>
public sealed record Boomerang(ByLevel Throws, float Seconds, float Out, float LegSeconds, float BackAt, float SpinTurn, float Stagger) : WeaponNumbers;

/// <summary>
/// Pairs of throws along a bent path, first to the <see cref="FirstSide"/> (−1 left, +1 right), then the
/// other. The path is the start itself when <see cref="FromHero"/>, then each bend as an offset mirrored
/// to the side. The spin starts with the throw or, when <see cref="SpinWaits"/>, with its delay.
/// </summary>
public sealed record ArcThrow(
    ByLevel Pairs, float Stagger, float FirstSide, float SpinTurn, bool SpinWaits, float Seconds,
    bool FromHero, Vector2[] Bends) : WeaponNumbers
{
    public int Points => Bends.Length + (FromHero ? 1 : 0);

    /// <summary>The path of one throw from p to the side s (±1); z stays p.z.</summary>
    public void FillPath(Vector3 p, float s, Vector3[] into)
    {
        int k = 0;
        if (FromHero) into[k++] = p;
        foreach (var b in Bends) into[k++] = new Vector3(p.X + b.X * s, p.Y + b.Y * s, p.Z);
    }
}
