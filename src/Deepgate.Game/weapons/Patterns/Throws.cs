using System.Numerics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Battle;
using Deepgate.Game.Weapons.Patterns;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Throws: lobs, boomerangs and the curved and zig-zag pairs; each weapon's own numbers are in its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Points every thrown path is smoothed through per segment.</summary>
    public const int PathResolution = 10;

    /// <summary>Lobbed throws go against the facing: +1 (right) when the hero faces left.</summary>
    public static float LobDirection(bool facingLeft) => facingLeft ? 1f : -1f;

    /// <summary>Boomerangs go with the facing: −1 (left) when the hero faces left.</summary>
    public static float BoomerangDirection(bool facingLeft) => facingLeft ? -1f : 1f;

    /// <summary>Lobbed throws to the side the hero turns its back on: up, a short hang, and down below the start.</summary>
    public void Weapon5(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        if (PoolsManager.Instantiate == null) return;
        var lob = WeaponTable.NumbersOf<Lob>(5);
        float dir = LobDirection(HeroFacesLeft());
        int throws = lob.Throws.At(level);
        for (int i = 0; i < throws; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            float rx = Rng.Range(lob.MinReach, distance);
            float ry = Rng.Range(lob.MinRise, lob.MaxRise);
            Tweens.Sequence()
                .Insert(0f, t.DoLocalMoveX(startPoint.X + dir * rx, lob.Seconds).SetEase(Ease.Linear))
                .Insert(0f, t.DoLocalMoveY(startPoint.Y + ry, lob.RiseSeconds).SetEase(Ease.OutCirc))
                .Insert(lob.FallAt, t.DoLocalMoveY(lob.LandingY(startPoint.Y, ry), lob.FallSeconds).SetEase(Ease.InCirc))
                .Insert(0f, WeaponPiece.Spin(t, lob.SpinTurn, lob.SpinSeconds, lob.Stagger * i))
                // Targeted at the piece, so its hit component's stop on deactivation ends the whole flight.
                .SetTarget(t)
                .SetRecyclable()
                .OnComplete(piece.Return);
        }
    }

    /// <summary>Boomerangs thrown ahead, then back past the hero to the range behind it.</summary>
    public void Weapon8(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        if (PoolsManager.Instantiate == null) return;
        var boomerang = WeaponTable.NumbersOf<Boomerang>(8);
        float dir = BoomerangDirection(HeroFacesLeft());
        int throws = boomerang.Throws.At(level);
        for (int i = 0; i < throws; i++)
        {
            float d = boomerang.Stagger * i;
            var piece = Launch(name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            Tweens.Sequence()
                // Keeps the height and holds the sequence open for its full length.
                .Insert(0f, t.DoLocalMoveY(startPoint.Y, boomerang.Seconds).SetEase(Ease.Linear))
                .Insert(0f, t.DoLocalMoveX(startPoint.X + boomerang.Out * dir, boomerang.LegSeconds).SetDelay(d).SetEase(Ease.OutCirc))
                .Insert(boomerang.BackAt, t.DoLocalMoveX(startPoint.X - distance * dir, boomerang.LegSeconds).SetDelay(d).SetEase(Ease.InCirc))
                .Insert(0f, WeaponPiece.Spin(t, boomerang.SpinTurn, boomerang.Seconds, d))
                .SetTarget(t)
                .SetRecyclable()
                .OnComplete(piece.Return);
        }
    }

    /// <summary>Pairs of blades curving out to both sides, one pair more every two levels.</summary>
    public void Weapon22(Vector3 startPoint, int level, float distance, float speed, string name) =>
        ArcPairs(WeaponTable.NumbersOf<ArcThrow>(22), startPoint, level, speed, name);

    /// <summary>Pairs of daggers zig-zagging out right and left.</summary>
    public void Weapon24(Vector3 startPoint, int level, float distance, float speed, string name) =>
        ArcPairs(WeaponTable.NumbersOf<ArcThrow>(24), startPoint, level, speed, name);

    // Each pair throws to the first side, then the other.
    private static void ArcPairs(ArcThrow arc, Vector3 p, int level, float speed, string name)
    {
        if (PoolsManager.Instantiate == null) return;
        int pairs = arc.Pairs.At(level);
        for (int r = 0; r < pairs; r++)
        {
            if (!ArcPathThrow(arc, p, arc.FirstSide, speed, arc.Stagger * r, name)) return;
            if (!ArcPathThrow(arc, p, -arc.FirstSide, speed, arc.Stagger * r, name)) return;
        }
    }

    private static bool ArcPathThrow(ArcThrow arc, Vector3 p, float side, float speed, float delay, string name)
    {
        var piece = Launch(name, p);
        if (piece == null) return false;
        var t = piece.Transform;
        var path = piece.Path(arc.Points);
        arc.FillPath(p, side, path);
        WeaponPiece.Spin(t, arc.SpinTurn, WeaponPiece.SpinSeconds(speed), arc.SpinWaits ? delay : 0f);
        t.DoLocalPath(path, arc.Seconds, PathType.CatmullRom, PathResolution)
            .SetRecyclable().SetDelay(delay).SetEase(Ease.InCubic).OnComplete(piece.StopAndReturn);
        return true;
    }
}
