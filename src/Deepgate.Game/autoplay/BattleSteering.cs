using System.Numerics;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// Picks the joystick direction for the bot: away from nearby monsters, toward pickups when nothing is
/// close, and never into a wall. Directions are the joystick's eight (index into <see cref="Directions"/>);
/// -1 means let go of the stick.
/// </summary>
public sealed class BattleSteering
{
    /// <summary>The eight stick directions as axis signs (x right, y up in the world).</summary>
    public static readonly Vector2[] Directions =
    {
        new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1), new(1, -1),
    };

    /// <summary>Monsters farther than this are ignored.</summary>
    public const float DangerRadius = 6f;

    /// <summary>With no monster this close, the bot goes for pickups.</summary>
    public const float SafeRadius = 3f;

    /// <summary>Pickups farther than this are not chased.</summary>
    public const float PickupRadius = 12f;

    /// <summary>How far ahead a direction is judged.</summary>
    public const float Lookahead = 1.5f;

    public readonly List<Vector2> Monsters = new();
    public readonly List<Vector2> Pickups = new();

    /// <summary>Whether a world point lies on a walkable cell.</summary>
    public Func<Vector2, bool> Walkable = _ => true;

    /// <summary>The hero's step per hop on each axis (the probe margins of the wall test build on it).</summary>
    public float Step = 0.1f;

    /// <summary>The middle of the map: monsters pour in from the edges, and corners are where the hero gets trapped.</summary>
    public Vector2 Centre;

    /// <summary>Whether <see cref="Centre"/> is known.</summary>
    public bool HasCentre;

    /// <summary>Chooses a direction from <paramref name="hero"/>; <paramref name="current"/> is kept unless another is clearly better.</summary>
    public int Choose(Vector2 hero, int current)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < Monsters.Count; i++) nearest = MathF.Min(nearest, Vector2.Distance(hero, Monsters[i]));
        bool threatened = nearest < DangerRadius;
        int pickup = threatened && nearest < SafeRadius ? -1 : NearestPickup(hero);
        if (!threatened && pickup < 0) return -1;

        int best = -1;
        float bestScore = float.NegativeInfinity;
        for (int d = 0; d < Directions.Length; d++)
        {
            var move = EffectiveMove(hero, Directions[d]);
            if (move == Vector2.Zero) continue;
            float score = Score(hero, Vector2.Normalize(move), pickup);
            if (d == current) score += 0.15f;
            // Turning onto a pure axis lifts the finger for a few frames: worth it only when clearly better.
            else if (current >= 0 && DropsAnAxis(Directions[current], Directions[d])) score -= 0.3f;
            if (score > bestScore)
            {
                bestScore = score;
                best = d;
            }
        }
        return best;
    }

    /// <summary>The axes that the game's wall test would let through for a stick direction.</summary>
    public Vector2 EffectiveMove(Vector2 hero, Vector2 dir)
    {
        float s = Step;
        float x = dir.X, y = dir.Y;
        if (x > 0 && !Walkable(hero + new Vector2(s + 0.1f, 0))) x = 0;
        if (x < 0 && !Walkable(hero + new Vector2(-0.1f - s, 0))) x = 0;
        if (y > 0 && !Walkable(hero + new Vector2(0, s))) y = 0;
        if (y < 0 && !Walkable(hero + new Vector2(0, -0.3f - s))) y = 0;
        return new Vector2(x, y);
    }

    private float Score(Vector2 hero, Vector2 n, int pickup)
    {
        // Open floor ahead: a direction that runs into a wall soon corners the hero.
        int open = 0;
        const int probes = 6;
        for (int k = 1; k <= probes; k++)
        {
            if (!Walkable(hero + n * (k * 0.75f))) break;
            open++;
        }
        var ahead = hero + n * MathF.Min(Lookahead, open * 0.75f);
        float danger = 0f;
        for (int i = 0; i < Monsters.Count; i++)
        {
            float now = Vector2.Distance(hero, Monsters[i]);
            // Far monsters count a little, so the hero runs for the gaps in a crowd.
            if (now >= DangerRadius * 2f) continue;
            float later = Vector2.Distance(ahead, Monsters[i]);
            danger += (now < DangerRadius ? 1f : 0.2f) / (later * later + 0.05f);
        }
        float score = -danger * 10f + open * 0.4f - Crowding(ahead) * 0.6f;
        if (HasCentre) score -= Vector2.Distance(ahead, Centre) * 0.15f;
        if (pickup >= 0)
        {
            var toward = Pickups[pickup] - hero;
            float len = toward.Length();
            if (len > 1e-4f) score += Vector2.Dot(n, toward / len) * 1.5f;
        }
        return score;
    }

    /// <summary>Blocked points on a ring around <paramref name="p"/>: walls close by leave no room to turn.</summary>
    private int Crowding(Vector2 p)
    {
        int blocked = 0;
        for (int i = 0; i < Directions.Length; i++)
            if (!Walkable(p + Vector2.Normalize(Directions[i]) * 1.5f)) blocked++;
        return blocked;
    }

    /// <summary>Whether a turn leaves an axis at 0 that was moving (the joystick would keep its old step).</summary>
    public static bool DropsAnAxis(Vector2 from, Vector2 to) => (from.X != 0 && to.X == 0) || (from.Y != 0 && to.Y == 0);

    private int NearestPickup(Vector2 hero)
    {
        int best = -1;
        float bestDist = PickupRadius;
        for (int i = 0; i < Pickups.Count; i++)
        {
            float d = Vector2.Distance(hero, Pickups[i]);
            if (d < bestDist)
            {
                bestDist = d;
                best = i;
            }
        }
        return best;
    }
}
