using N = Deepgate.Game.Weapons.PatternNumbers;

namespace Deepgate.Game.Weapons;

// Throws: lobs, boomerangs and the curved and zig-zag pairs.
public sealed partial class EffectManager
{
    /// <summary>Lobbed throws to the side the hero turns its back on: up, a short hang, and down below the start.</summary>
    public void Weapon5(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        if (PoolsManager.Instantiate == null) return;
        float dir = N.LobDirection(HeroFacesLeft());
        int throws = N.LobThrows(level);
        for (int i = 0; i < throws; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            float rx = Rng.Range(N.LobMinReach, distance);
            float ry = Rng.Range(N.LobMinRise, N.LobMaxRise);
            Tweens.Sequence()
                .Insert(0f, t.DoLocalMoveX(startPoint.X + dir * rx, N.LobSeconds).SetEase(Ease.Linear))
                .Insert(0f, t.DoLocalMoveY(startPoint.Y + ry, N.LobRiseSeconds).SetEase(Ease.OutCirc))
                .Insert(N.LobFallAt, t.DoLocalMoveY(N.LobLandingY(startPoint.Y, ry), N.LobFallSeconds).SetEase(Ease.InCirc))
                .Insert(0f, WeaponPiece.Spin(t, N.LobSpinTurn, N.LobSpinSeconds, N.LobStagger * i))
                // Targeted at the piece, so its hit component's stop on deactivation ends the whole flight.
                .SetTarget(t)
                .SetRecyclable()
                .OnComplete(piece.Return);
        }
    }

    /// <summary>Boomerangs thrown ahead by 2.5, then back past the hero to the range behind it.</summary>
    public void Weapon8(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        if (PoolsManager.Instantiate == null) return;
        float dir = N.BoomerangDirection(HeroFacesLeft());
        int throws = N.BoomerangThrows(level);
        for (int i = 0; i < throws; i++)
        {
            float d = N.BoomerangStagger * i;
            var piece = Launch(name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            Tweens.Sequence()
                // Keeps the height and holds the sequence open for its full length.
                .Insert(0f, t.DoLocalMoveY(startPoint.Y, N.BoomerangSeconds).SetEase(Ease.Linear))
                .Insert(0f, t.DoLocalMoveX(startPoint.X + N.BoomerangOut * dir, N.BoomerangLegSeconds).SetDelay(d).SetEase(Ease.OutCirc))
                .Insert(N.BoomerangBackAt, t.DoLocalMoveX(startPoint.X - distance * dir, N.BoomerangLegSeconds).SetDelay(d).SetEase(Ease.InCirc))
                .Insert(0f, WeaponPiece.Spin(t, N.BoomerangSpinTurn, N.BoomerangSeconds, d))
                .SetTarget(t)
                .SetRecyclable()
                .OnComplete(piece.Return);
        }
    }

    /// <summary>Pairs of blades curving out to both sides, one pair more every two levels.</summary>
    public void Weapon22(Vector3 startPoint, int level, float distance, float speed, string name) =>
        ArcPairs(startPoint, N.CurvedPairs(level), N.CurvedStagger, speed, name, zigZag: false);

    /// <summary>Pairs of daggers zig-zagging out right and left, a tenth of a second apart.</summary>
    public void Weapon24(Vector3 startPoint, int level, float distance, float speed, string name) =>
        ArcPairs(startPoint, N.ZigZagPairs(level), N.ZigZagStagger, speed, name, zigZag: true);

    // Each pair throws to the first side (left for the curves, right for the zig-zags), then the other.
    private static void ArcPairs(Vector3 p, int pairs, float stagger, float speed, string name, bool zigZag)
    {
        if (PoolsManager.Instantiate == null) return;
        for (int r = 0; r < pairs; r++)
        {
            if (!ArcPathThrow(p, firstSide: true, speed, stagger * r, name, zigZag)) return;
            if (!ArcPathThrow(p, firstSide: false, speed, stagger * r, name, zigZag)) return;
        }
    }

    private static bool ArcPathThrow(Vector3 p, bool firstSide, float speed, float delay, string name, bool zigZag)
    {
        var piece = Launch(name, p);
        if (piece == null) return false;
        var t = piece.Transform;
        var arc = piece;
        var path = zigZag ? arc.ZigZagPath : arc.CurvedPath;
        if (zigZag) N.ZigZagPath(p, firstSide, path);
        else N.CurvedPath(p, firstSide, path);
        // The curved blades spin from the moment they are out; the daggers wait for their turn.
        WeaponPiece.Spin(t, zigZag ? N.ZigZagSpinTurn : N.CurvedSpinTurn, N.ThrowSpinSeconds(speed), zigZag ? delay : 0f);
        t.DoLocalPath(path, zigZag ? N.ZigZagSeconds : N.CurvedSeconds, PathType.CatmullRom, N.PathResolution)
            .SetRecyclable().SetDelay(delay).SetEase(Ease.InCubic).OnComplete(arc.StopAndReturn);
        return true;
    }
}
