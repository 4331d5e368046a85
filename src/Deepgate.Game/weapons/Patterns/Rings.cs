namespace Deepgate.Game.Weapons;

// Rings: pieces leave the hero at evenly spaced angles and fly three plays outward (incremental).
public sealed partial class EffectManager
{
    /// <summary>Spinning ring burst: L + 2 spinning pieces, three plays of the attack range outward.</summary>
    public void Weapon2(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        int n = level + 2;
        int step = 360 / n;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) continue;
            WeaponPiece.Spin(piece.Transform, 1360f, speed * 0.5f, 0.01f * i);
            piece.Move(startPoint + distance * Direction(step * i), speed * 0.5f)
                .SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental)
                .OnComplete(piece.StopAndReturn);
        }
    }

    /// <summary>
    /// Splitting ring burst: like <see cref="Weapon2"/> with one piece per eight levels; with
    /// <paramref name="isRep"/> each piece that completes splits into two small ones that split no more.
    /// </summary>
    public void Weapon6(Vector3 startPoint, int level, float distance, float speed, string name, bool isRep)
    {
        int n = level / 8 + 1;
        int step = 360 / n;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) continue;
            piece.splitSpeed = speed;
            piece.splitName = name;
            WeaponPiece.Spin(piece.Transform, 1360f, speed * 0.5f, 0.01f * i);
            piece.Move(startPoint + distance * Direction(step * i), speed * 0.5f)
                .SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental)
                .OnComplete(isRep ? piece.Split : piece.StopAndReturn);
        }
    }

    /// <summary>Widening spiral: each angle 10° past the even spacing, so the ring is lopsided into a spiral.</summary>
    public void Weapon15(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        int n = level / 5 + 5;
        int step = 360 / n + 10;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) continue;
            WeaponPiece.Spin(piece.Transform, 1360f, speed * 0.5f, 0.01f * i);
            piece.Move(startPoint + (distance - 0.7f) * Direction(step * i), speed / 1.5f)
                .SetSpeedBased().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental)
                .OnComplete(piece.StopAndReturn);
        }
    }

    /// <summary>Ring without the diagonals: angles strictly inside the four diagonal bands are skipped.</summary>
    public void Weapon17(Vector3 startPoint, int level, float distance, float speed, string name) =>
        BandRing(startPoint, level / 2 + 2, distance - 0.4f, speed * 1.5f, name, diagonals: false);

    /// <summary>Diagonals-only ring: only the angles strictly inside the diagonal bands fire.</summary>
    public void Weapon18(Vector3 startPoint, int level, float distance, float speed, string name) =>
        BandRing(startPoint, level / 2 + 2, distance - 0.2f, speed * 2f, name, diagonals: true);

    /// <summary>True for an angle strictly inside 30–60, 120–150, 210–240 or 300–330 degrees.</summary>
    public static bool InDiagonalBand(int degrees) =>
        (degrees > 30 && degrees < 60) || (degrees > 120 && degrees < 150)
        || (degrees > 210 && degrees < 240) || (degrees > 300 && degrees < 330);

    private static void BandRing(Vector3 p, int m, float reach, float speed, string name, bool diagonals)
    {
        int step = 360 / m;
        for (int i = 0; i < m; i++)
        {
            int a = step * i;
            if (InDiagonalBand(a) != diagonals) continue;
            var piece = Launch(name, p);
            piece?.Move(p + reach * Direction(a), speed)
                .SetSpeedBased().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental)
                .OnComplete(piece.StopAndReturn);
        }
    }
}
