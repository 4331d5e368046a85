using System.Numerics;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Weapons.Patterns;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Rings: pieces leave the hero at evenly spaced angles and fly three plays outward (incremental); each
// weapon's own numbers are in its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Every ring flies this many plays outward.</summary>
    public const int RingPlays = 3;

    /// <summary>Spinning ring burst: spinning pieces, three plays of the attack range outward.</summary>
    public void Weapon2(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var ring = WeaponTable.NumbersOf<SpinRing>(2);
        int n = ring.Pieces.At(level);
        int step = 360 / n;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) continue;
            WeaponPiece.Spin(piece.Transform, WeaponPiece.SpinnerTurn, WeaponPiece.SpinSeconds(speed), WeaponPiece.SpinnerStagger * i);
            piece.Move(startPoint + distance * Direction(step * i), speed * ring.FlightFactor)
                .SetEase(Ease.Linear).SetLoops(RingPlays, LoopType.Incremental)
                .OnComplete(piece.StopAndReturn);
        }
    }

    /// <summary>
    /// Splitting ring burst: like <see cref="Weapon2"/> with fewer pieces; with <paramref name="isRep"/> each
    /// piece that completes splits into two small ones that split no more.
    /// </summary>
    public void Weapon6(Vector3 startPoint, int level, float distance, float speed, string name, bool isRep)
    {
        var ring = WeaponTable.NumbersOf<SplitRing>(6);
        int n = ring.Pieces.At(level);
        int step = 360 / n;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) continue;
            piece.splitSpeed = speed;
            piece.splitName = name;
            WeaponPiece.Spin(piece.Transform, WeaponPiece.SpinnerTurn, WeaponPiece.SpinSeconds(speed), WeaponPiece.SpinnerStagger * i);
            piece.Move(startPoint + distance * Direction(step * i), speed * ring.FlightFactor)
                .SetEase(Ease.Linear).SetLoops(RingPlays, LoopType.Incremental)
                .OnComplete(isRep ? piece.Split : piece.StopAndReturn);
        }
    }

    /// <summary>Widening spiral: each angle a little past the even spacing, so the ring is lopsided into a spiral.</summary>
    public void Weapon15(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var spiral = WeaponTable.NumbersOf<Spiral>(15);
        int n = spiral.Pieces.At(level);
        int step = 360 / n + spiral.Skew;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) continue;
            WeaponPiece.Spin(piece.Transform, WeaponPiece.SpinnerTurn, WeaponPiece.SpinSeconds(speed), WeaponPiece.SpinnerStagger * i);
            piece.Move(startPoint + (distance - spiral.Inset) * Direction(step * i), speed / spiral.SpeedDivisor)
                .SetSpeedBased().SetEase(Ease.Linear).SetLoops(RingPlays, LoopType.Incremental)
                .OnComplete(piece.StopAndReturn);
        }
    }

    /// <summary>Ring without the diagonals: angles strictly inside the four diagonal bands are skipped.</summary>
    public void Weapon17(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireBandRing(WeaponTable.NumbersOf<BandRing>(17), startPoint, level, distance, speed, name);

    /// <summary>Diagonals-only ring: only the angles strictly inside the diagonal bands fire.</summary>
    public void Weapon18(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireBandRing(WeaponTable.NumbersOf<BandRing>(18), startPoint, level, distance, speed, name);

    /// <summary>True for an angle strictly inside 30–60, 120–150, 210–240 or 300–330 degrees.</summary>
    public static bool InDiagonalBand(int degrees) =>
        (degrees > 30 && degrees < 60) || (degrees > 120 && degrees < 150)
        || (degrees > 210 && degrees < 240) || (degrees > 300 && degrees < 330);

    private static void FireBandRing(BandRing band, Vector3 p, int level, float distance, float speed, string name)
    {
        int m = band.Pieces.At(level);
        float reach = distance - band.Inset, pace = speed * band.SpeedFactor;
        int step = 360 / m;
        for (int i = 0; i < m; i++)
        {
            int a = step * i;
            if (InDiagonalBand(a) != band.Diagonals) continue;
            var piece = Launch(name, p);
            piece?.Move(p + reach * Direction(a), pace)
                .SetSpeedBased().SetEase(Ease.Linear).SetLoops(RingPlays, LoopType.Incremental)
                .OnComplete(piece.StopAndReturn);
        }
    }
}
