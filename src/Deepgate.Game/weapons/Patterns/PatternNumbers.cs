namespace Deepgate.Game.Weapons;

/// <summary>
/// The numbers of the orbiting, aimed and thrown weapons: piece counts by level, ring offsets, aim angles,
/// throw paths and timings. Pure arithmetic, so the shapes can be checked without a battle.
/// </summary>
public static class PatternNumbers
{
    /// <summary>Local z of every orbit piece, so the ring draws in front of the hero's shadow plane.</summary>
    public const float OrbitZ = 1f;

    /// <summary>Rings of the orbiting cross move out by this much per extra ring.</summary>
    public const float CrossRingStep = 0.8f;

    /// <summary>Degrees every spinner, orbiting or thrown, turns per loop of its spin.</summary>
    public const float SpinnerTurn = 1360f;

    /// <summary>Seconds between the starts of two neighbouring spinners of one ring.</summary>
    public const float SpinnerStagger = 0.01f;

    /// <summary>The fixed aura ignores level and range.</summary>
    public const float FixedAuraScale = 3f;

    /// <summary>Aimed shots look this much farther than the attack range.</summary>
    public const float AimReach = 3f;

    /// <summary>Piercing shots look this far, whatever the attack range.</summary>
    public const float PierceRadius = 5f;

    /// <summary>A piercing shot flies three times the way to its target.</summary>
    public const int PierceLegs = 3;

    /// <summary>Art points up-left (135°); turning it by this much plus the flight angle points it along the flight.</summary>
    public const float AimArtTurn = 225f;

    /// <summary>One orbit of spinning pieces: count = level div divisor + extra at radius distance − inset.</summary>
    public readonly record struct SpinnerRing(int Divisor, int Extra, float Inset, float SpinSeconds)
    {
        public int Count(int level) => level / Divisor + Extra;
        public float Radius(float distance) => distance - Inset;
    }

    public static readonly SpinnerRing Weapon7Ring = new(2, 2, 0.3f, 1.5f);
    public static readonly SpinnerRing Weapon20Ring = new(4, 3, 0.5f, 2.5f);
    public static readonly SpinnerRing Weapon27Ring = new(3, 2, 0.25f, 2.5f);

    // ---- orbits ----

    public static int CrossRings(int level) => level / 4 + 1;

    /// <summary>Radius of ring k of the cross; the outermost (k = level div 4) is placed first.</summary>
    public static float CrossRadius(float distance, int k) => distance + CrossRingStep * k;

    /// <summary>Piece j (0 to 3) of a cross ring of radius r: left, right, up, down, each blade pointing outward.</summary>
    public static Vector3 CrossOffset(float r, int j) => j switch
    {
        0 => new Vector3(-r, 0f, OrbitZ),
        1 => new Vector3(r, 0f, OrbitZ),
        2 => new Vector3(0f, r, OrbitZ),
        _ => new Vector3(0f, -r, OrbitZ),
    };

    public static float CrossRotation(int j) => j switch { 0 => 45f, 1 => -135f, 2 => -45f, _ => 135f };

    /// <summary>Angle in whole degrees of piece i of n: the step is 360 div n.</summary>
    public static int RingAngle(int i, int n) => n > 0 ? 360 / n * i : 0;

    /// <summary>Offset of piece i of an n-piece ring of radius r.</summary>
    public static Vector3 RingOffset(int i, int n, float r)
    {
        float a = RingAngle(i, n) * MathF.PI / 180f;
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), OrbitZ);
    }

    // ---- aimed and piercing shots ----

    public static int AimedCount(int level, int targets) => Math.Min(level / 3 + 2, targets);

    public static int PiercingCount(int level, int targets) => Math.Min(level / 3 + 3, targets);

    /// <summary>
    /// Angle in degrees (0 to 180) between g − p and +x, negative when g lies below p, 0 when they meet.
    /// </summary>
    public static float FlightAngle(Vector3 p, Vector3 g)
    {
        float dx = g.X - p.X, dy = g.Y - p.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        if (len < 1e-5f) return 0f;
        float a = MathF.Acos(Math.Clamp(dx / len, -1f, 1f)) * 180f / MathF.PI;
        return g.Y < p.Y ? -a : a;
    }

    /// <summary>Rotation z that points an aimed shot from p at g.</summary>
    public static float AimRotation(Vector3 p, Vector3 g) => FlightAngle(p, g) + AimArtTurn;

    // ---- throws ----

    /// <summary>Lobbed throws go against the facing: +1 (right) when the hero faces left.</summary>
    public static float LobDirection(bool facingLeft) => facingLeft ? 1f : -1f;

    /// <summary>Boomerangs go with the facing: −1 (left) when the hero faces left.</summary>
    public static float BoomerangDirection(bool facingLeft) => facingLeft ? -1f : 1f;

    public static int LobThrows(int level) => level / 3 + 1;

    public static int BoomerangThrows(int level) => level / 4 + 1;

    public static int CurvedPairs(int level) => level / 2 + 1;

    public static int ZigZagPairs(int level) => level / 3 + 2;

    public const float LobSeconds = 1.5f, LobRiseSeconds = 0.75f, LobFallAt = 1f, LobFallSeconds = 0.75f, LobDrop = 3f;
    public const float LobSpinTurn = 360f, LobSpinSeconds = 1.2f, LobStagger = 0.2f;
    public const float LobMinRise = 1f, LobMaxRise = 3.5f, LobMinReach = 1f;

    public const float BoomerangSeconds = 1.5f, BoomerangOut = 2.5f, BoomerangLegSeconds = 0.75f, BoomerangBackAt = 1f;
    public const float BoomerangSpinTurn = 1000f, BoomerangStagger = 0.2f;

    public const float CurvedSpinTurn = 1160f, CurvedSeconds = 2f, CurvedStagger = 0.2f;
    public const float ZigZagSpinTurn = 1460f, ZigZagSeconds = 4f, ZigZagStagger = 0.1f;
    public const int PathResolution = 10;

    /// <summary>Seconds of one spin of a thrown blade: half the projectile speed value.</summary>
    public static float ThrowSpinSeconds(float speed) => speed * 0.5f;

    /// <summary>Height the lob ends at: ry + 3 below its start.</summary>
    public static float LobLandingY(float startY, float rise) => startY - (rise + LobDrop);

    /// <summary>The three points of one curved throw after its start p; z stays p.z.</summary>
    public static void CurvedPath(Vector3 p, bool left, Vector3[] into)
    {
        float s = left ? -1f : 1f;
        into[0] = new Vector3(p.X + 0.3f * s, p.Y, p.Z);
        into[1] = new Vector3(p.X + 1.6f * s, p.Y - 2.5f * s, p.Z);
        into[2] = new Vector3(p.X + 4f * s, p.Y + 1.5f * s, p.Z);
    }

    /// <summary>The six points of one zig-zag throw (the first is the start itself); z stays p.z.</summary>
    public static void ZigZagPath(Vector3 p, bool right, Vector3[] into)
    {
        float s = right ? 1f : -1f;
        into[0] = p;
        into[1] = new Vector3(p.X + 1f * s, p.Y + 0.5f * s, p.Z);
        into[2] = new Vector3(p.X + 2f * s, p.Y - 1f * s, p.Z);
        into[3] = new Vector3(p.X + 3f * s, p.Y + 1f * s, p.Z);
        into[4] = new Vector3(p.X + 4f * s, p.Y - 1f * s, p.Z);
        into[5] = new Vector3(p.X + 5f * s, p.Y + 1f * s, p.Z);
    }

    public const int CurvedPoints = 3, ZigZagPoints = 6;
}
