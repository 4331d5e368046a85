using System.Numerics;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Battle;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Shots at the nearest monsters; each weapon's own numbers are in its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Art points up-left (135°); turning it by this much plus the flight angle points it along the flight.</summary>
    public const float AimArtTurn = 225f;

    /// <summary>Shots at the nearest monsters a little past the range, each to where its monster stood.</summary>
    public void Weapon9(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var bolts = WeaponTable.NumbersOf<AimedBolts>(9);
        AtNearest(startPoint, bolts.Shots, level, distance + bolts.ReachPastRange, speed, name, legs: 0);
    }

    /// <summary>Shots through the nearest monsters within a fixed radius, each flying on past its monster.</summary>
    public void Weapon16(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var shots = WeaponTable.NumbersOf<PiercingShots>(16);
        AtNearest(startPoint, shots.Shots, level, shots.Radius, speed, name, shots.Legs);
    }

    // Aimed bolts (no legs) turn toward their monster and stop where it stood; piercing shots keep their turn
    // and fly on for their legs.
    private static void AtNearest(Vector3 p, ByLevel shots, int level, float radius, float speed, string name, int legs)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var targets = pools.GetNearestObject(p, radius);
        int n = Math.Min(shots.At(level), targets.Count);
        for (int i = 0; i < n; i++)
        {
            var g = targets[i].Value.Transform.LocalPosition;
            var piece = Launch(name, p);
            if (piece == null) return;
            if (legs > 0)
            {
                piece.Move(g, speed).SetSpeedBased().SetEase(Ease.Linear).SetLoops(legs, LoopType.Incremental).OnComplete(piece.Return);
                continue;
            }
            piece.Transform.LocalRotation = AimRotation(p, g);
            piece.Move(g, speed).SetSpeedBased().OnComplete(piece.Return);
        }
    }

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
}
